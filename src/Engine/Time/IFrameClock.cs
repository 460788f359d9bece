namespace DroneGame.Engine;

/// <summary>Where the frame loop reads the passing of real time from.</summary>
public interface IFrameClock
{
    /// <summary>Seconds since some fixed origin; only differences are used.</summary>
    double NowSeconds { get; }
}
