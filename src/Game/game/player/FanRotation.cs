using System.Numerics;
using DroneGame.Engine;

namespace DroneGame.Game.Player;

/// <summary>Spins a rotor model about its own up axis.</summary>
public sealed class FanRotation : Component
{
    /// <summary>Degrees per second; set by the template.</summary>
    public float rotationSpeed;

    protected override void OnFrame() =>
        Transform.Rotate(new Vector3(0f, rotationSpeed * World.Time.DeltaTime, 0f));
}
