using DroneGame.Engine;

namespace DroneGame.Game.Lobby;

/// <summary>Turns its object about the vertical axis at a steady speed of game time: the showcase drone's stand.</summary>
public sealed class Turntable : Component
{
    /// <summary>Degrees per second; negative turns the other way.</summary>
    public float degreesPerSecond = 20f;

    private float _heading;

    protected override void OnStart() => _heading = Transform.LocalEulerAngles.Y;

    protected override void OnFrame()
    {
        _heading = (_heading + degreesPerSecond * World.Time.DeltaTime) % 360f;
        Transform.LocalRotation = MathX.Euler(0f, _heading, 0f);
    }
}
