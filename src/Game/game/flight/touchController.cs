using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Preferences;
using DroneGame.Engine.UI;
using DroneGame.Game.Services;

namespace DroneGame.Game.Flight;

/// <summary>
/// Drag-to-steer: while the area is pressed, every physics step turns and pitches the body with torques that
/// grow with the drag's length (up raises the nose, right turns right), within the pitch limits. The gain
/// <see cref="Tilt"/> follows the "sensitivity" setting.
/// </summary>
public sealed class touchController : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerMoveReceiver
{
    /// <summary>The body the area steers.</summary>
    public RigidBody? m_drone;

    /// <summary>The drag gain; set from "sensitivity", halved and doubled by the scope view.</summary>
    public float Tilt = 1f;

    /// <summary>The pitch limit with the nose up, as an Euler x value.</summary>
    public float maxUpRotation = 340f;

    /// <summary>The pitch limit with the nose down.</summary>
    public float maxDownRotation = 10f;

    /// <summary>Where the press began, in screen pixels.</summary>
    public Vector2 m_touchStartPos;

    /// <summary>The pointer's latest position over the area.</summary>
    public Vector2 m_dragPos;

    /// <summary>The area is pressed.</summary>
    public bool OnTouchArea;

    /// <summary>Drag pixels per unit of torque before the gain.</summary>
    private const float PixelsPerTorque = 20f;

    protected override void OnEnable() => settingViewModel.SettingsUpdated += SetSensitivity;

    protected override void OnDisable() => settingViewModel.SettingsUpdated -= SetSensitivity;

    // The desktop has no enhanced-touch switch to turn on; the gain comes from the settings.
    protected override void OnStart() => SetSensitivity();

    protected override void OnPhysicsStep() => DriveOnPointer();

    void IPointerDownReceiver.PointerDown(in PointerEvent e)
    {
        OnTouchArea = true;
        m_touchStartPos = e.Position;
        m_dragPos = e.Position;
    }

    // Any pointer moving over the area moves the drag point, pressed or not.
    void IPointerMoveReceiver.PointerMove(in PointerEvent e) => m_dragPos = e.Position;

    void IPointerUpReceiver.PointerUp(in PointerEvent e) => OnTouchArea = false;

    /// <summary>The steering step: pitch and yaw torques from the drag, the pitch held back at the limits.</summary>
    public void DriveOnPointer()
    {
        if (!OnTouchArea || m_drone == null)
            return;
        Vector2 d = m_dragPos - m_touchStartPos;
        float length = d.Length();
        Vector2 dir = length > MathX.NormalizeEpsilon ? d / length : Vector2.Zero;
        float k = length / PixelsPerTorque;
        float pitch = k * Tilt * -dir.Y;
        float yaw = k * Tilt * dir.X;

        Vector3 euler = m_drone.Transform.EulerAngles;
        if (!PitchAllowed(euler.X, dir.Y))
            pitch = 0f;
        m_drone.ApplyTorque(new Vector3(pitch, yaw, 0f), ForceSpace.Body);
        World.Log.Info("Tovrin Drive :" + MathX.Format(euler));
    }

    /// <summary>
    /// Free pitch while the nose is within the limits; between a limit and 40 degrees (up) or 30 (down) past it,
    /// only a drag back toward level pitches; beyond that nothing does.
    /// </summary>
    private bool PitchAllowed(float ex, float dirY) =>
        ex > maxUpRotation
        || ex < maxDownRotation
        || (dirY < 0f && maxUpRotation - 40f <= ex && ex <= maxUpRotation)
        || (dirY > 0f && maxDownRotation <= ex && ex <= maxDownRotation + 30f);

    /// <summary>"Low" 0.3, "Medium" 0.8, "High" 1.2, set outright; any other value or none leaves the gain.</summary>
    public void SetSensitivity()
    {
        string value = World.Services.TryGet<PreferenceStore>()?.ReadString(SettingKeys.Sensitivity) ?? "";
        Tilt = value switch
        {
            "Low" => 0.3f,
            "Medium" => 0.8f,
            "High" => 1.2f,
            _ => Tilt,
        };
    }
}
