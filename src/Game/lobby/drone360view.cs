using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Lobby;

/// <summary>
/// The 360-degree view on a screen area: the shown drone spins slowly about the vertical, turns about its own up
/// axis while a pointer drags across the area, and some seconds after the release turns back to its resting
/// orientation within a second and spins again. The drone page's row hands it the chosen drone.
/// </summary>
/// <remarks>The resting orientation is the drone's world rotation when the view starts, taken once.</remarks>
public sealed class drone360view : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerMoveReceiver
{
    /// <summary>Seconds the return to rest takes.</summary>
    public const float ReturnSeconds = 1f;

    /// <summary>The drone being shown; none (or a destroyed one) makes every operation do nothing.</summary>
    public Transform? drone;

    public Vector2 m_touchPos;
    public Vector2 m_dragPos;
    public bool IsPointer;
    public bool IsRotate;
    public Quaternion originalRotation = Quaternion.Identity;
    public Quaternion lastRotation = Quaternion.Identity;

    /// <summary>Degrees per frame below which the drone counts as at rest.</summary>
    public float rotationThreshold = 0.01f;

    /// <summary>Seconds of game time after a release before the rest check begins.</summary>
    public float noInputDelay = 3f;

    /// <summary>Idle spin, degrees per second of game time.</summary>
    public float rotationSpeed = 20f;

    /// <summary>The running rest check, stopped by a press or a release; the return is never kept here.</summary>
    private Routine? _pendingCheck;
    private bool _started;

    private Transform? Shown => drone != null && !drone.Owner.IsDestroyed ? drone : null;

    protected override void OnStart()
    {
        if (Shown is { } shown)
        {
            originalRotation = shown.Rotation;
            lastRotation = originalRotation;
        }
        IsRotate = true;
        _started = true;
    }

    /// <summary>
    /// Back on screen after a close that cut a wait short: the rest check starts again, so the drone does not
    /// stand still for good. A pointer held when the view closed is let go (its release never arrives).
    /// </summary>
    protected override void OnEnable()
    {
        if (_started && !IsRotate && _pendingCheck == null)
            _pendingCheck = StartRoutine(CheckForNoInput());
    }

    protected override void OnDisable()
    {
        IsPointer = false;
        _pendingCheck = null;
    }

    protected override void OnPhysicsStep()
    {
        if (!IsRotate || Shown is not { } shown)
            return;
        Vector3 angles = shown.EulerAngles;
        shown.EulerAngles = new Vector3(angles.X, angles.Y + rotationSpeed * World.Time.FixedDeltaTime, angles.Z);
    }

    void IPointerDownReceiver.PointerDown(in PointerEvent e)
    {
        IsPointer = true;
        m_touchPos = e.Position;
        StopPendingCheck();
    }

    void IPointerMoveReceiver.PointerMove(in PointerEvent e)
    {
        if (IsPointer)
            DragStep(e.Position);
    }

    void IPointerUpReceiver.PointerUp(in PointerEvent e)
    {
        IsPointer = false;
        IsRotate = false;
        StopPendingCheck();
        _pendingCheck = StartRoutine(CheckForNoInput());
    }

    /// <summary>One drag step to a new pointer point: the horizontal direction sets the turn's sign, the whole move its size.</summary>
    private void DragStep(Vector2 point)
    {
        Vector2 d = point - m_touchPos;
        m_dragPos = point;
        m_touchPos = point;
        if (Shown is not { } shown)
            return;
        if (MathF.Abs(d.X) > 0.00001f)
            shown.Rotate(new Vector3(0f, -MathF.Sign(d.X) * (d.Length() / 10f), 0f));
        lastRotation = shown.Rotation;
    }

    /// <summary>Waits for the delay, then for a frame with no pointer down and the drone at rest, and starts the return.</summary>
    public IEnumerator<Wait> CheckForNoInput()
    {
        yield return Wait.Seconds(noInputDelay);
        while (true)
        {
            if (Shown is not { } shown)
                yield break;
            Quaternion now = shown.Rotation;
            if (!IsPointer && MathX.Angle(now, lastRotation) < rotationThreshold)
            {
                StartRoutine(RotateBackToOriginal());
                yield break;
            }
            lastRotation = now;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Turns the drone back to the resting orientation over one second of game time, then spins again.</summary>
    public IEnumerator<Wait> RotateBackToOriginal()
    {
        if (Shown is not { } first)
            yield break;
        Quaternion start = first.Rotation;
        float elapsed = 0f;
        while (elapsed < ReturnSeconds)
        {
            if (Shown is { } shown)
                shown.Rotation = Quaternion.Slerp(start, originalRotation, elapsed / ReturnSeconds);
            elapsed += World.Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        IsRotate = true;
        if (Shown is { } last)
            last.Rotation = originalRotation;
    }

    private void StopPendingCheck()
    {
        if (_pendingCheck != null)
            StopRoutine(_pendingCheck);
        _pendingCheck = null;
    }
}
