using System.Numerics;
using DroneGame.Engine;

namespace DroneGame.Game.Cameras;

/// <summary>
/// Keeps its object behind and above the object tagged "Player", looking at it, and glides after it as it
/// moves. Until a drone exists (and after it is gone) the object stays where it is.
/// </summary>
/// <remarks>It moves its own object in the late frame; a virtual camera on the same object drives the main camera from there.</remarks>
public sealed class ChaseCamera : Component
{
    public const string TargetTag = "Player";

    /// <summary>Metres behind the target, along its heading.</summary>
    public float distance = 7f;

    /// <summary>Metres above the target.</summary>
    public float height = 2.5f;

    /// <summary>Metres above the target's origin that the camera looks at.</summary>
    public float lookAbove = 0.5f;

    /// <summary>How quickly the camera closes on its place behind the target (per game second).</summary>
    public float sharpness = 4f;

    /// <summary>Real seconds between two searches for the target while there is none.</summary>
    public float searchInterval = 0.25f;

    private SceneObject? _target;
    private double _nextSearch;
    private bool _placed;
    private Vector3 _heading = Vector3.UnitZ;

    /// <summary>The object followed now; none until one tagged "Player" is found.</summary>
    public SceneObject? Target => _target.IsPresent() ? _target : null;

    protected override void OnLateFrame()
    {
        if (!_target.IsPresent() && !FindTarget())
            return;
        Transform target = _target!.Transform;
        Vector3 flat = target.Forward with { Y = 0f };
        if (flat.LengthSquared() > 1e-6f)
            _heading = Vector3.Normalize(flat);
        Vector3 focus = target.Position + new Vector3(0f, lookAbove, 0f);
        Vector3 place = target.Position - _heading * distance + new Vector3(0f, height, 0f);
        if (_placed)
        {
            float follow = 1f - MathF.Exp(-sharpness * World.Time.DeltaTime);
            place = Vector3.Lerp(Transform.Position, place, follow);
        }
        _placed = true;
        Transform.Position = place;
        if (Vector3.DistanceSquared(place, focus) > 1e-6f)
            Transform.LookAt(focus);
    }

    private bool FindTarget()
    {
        _target = null;
        double now = World.Time.UnscaledTime;
        if (now < _nextSearch)
            return false;
        _nextSearch = now + searchInterval;
        _target = World.FindByTag(TargetTag);
        _placed = false;
        return _target != null;
    }
}
