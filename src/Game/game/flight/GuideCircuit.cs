using System.Numerics;
using DroneGame.Engine;

namespace DroneGame.Game.Flight;

/// <summary>Turns its object about the world's up axis, carrying the auto-pilot's guide and look-at points round a circuit.</summary>
public sealed class GuideCircuit : Component
{
    /// <summary>Degrees per second of game time; positive turns clockwise seen from above.</summary>
    public float degreesPerSecond = 12f;

    protected override void OnPhysicsStep() =>
        Transform.RotateWorld(new Vector3(0f, degreesPerSecond * World.Time.FixedDeltaTime, 0f));
}
