using System.Numerics;
using DroneGame.Engine;

namespace DroneGame.Game.Cameras;

/// <summary>
/// An orbit camera: circles its target at a fixed distance about the world up axis, at <see cref="speed"/> degrees
/// per game second (positive turns +x toward -z, clockwise from above), looking at it. No target, no move.
/// </summary>
/// <remarks>The distance is read once, at start.</remarks>
public sealed class RecorderCamera : Component
{
    public Transform? target;

    /// <summary>Orbit radius.</summary>
    public float distance = 3f;

    /// <summary>Degrees per second.</summary>
    public float speed = 50f;

    /// <summary>The camera's current offset from the target, in world axes.</summary>
    public Vector3 offset;

    protected override void OnStart() => offset = new Vector3(distance, 0f, 0f);

    protected override void OnFrame()
    {
        if (target == null || target.Owner.IsDestroyed)
            return;
        // A left-handed turn about +y by a positive angle takes +x toward -z.
        offset = Vector3.Transform(offset, MathX.Euler(0f, speed * World.Time.DeltaTime, 0f));
        Transform.Position = target.Position + offset;
        Transform.LookAt(target.Position, Vector3.UnitY);
    }
}
