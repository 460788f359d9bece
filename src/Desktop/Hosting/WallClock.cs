using System.Diagnostics;
using DroneGame.Engine;

namespace DroneGame.Desktop.Hosting;

/// <summary>Real time for the world's frames: seconds since the clock was made.</summary>
internal sealed class WallClock : IFrameClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double NowSeconds => _watch.Elapsed.TotalSeconds;
}
