namespace DroneGame.Engine;

/// <summary>A clock that only moves when told to: tests and fixed-step runs drive it by hand.</summary>
public sealed class ManualClock : IFrameClock
{
    public double NowSeconds { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "time only moves forward");
        NowSeconds += seconds;
    }
}
