using System.Diagnostics;
using System.Globalization;

namespace DroneGame.Bench;

/// <summary>Times a loop and counts what it allocates on this thread.</summary>
internal static class BenchReport
{
    /// <summary>Runs warm-up iterations, then the measured ones; returns (mean microseconds, bytes per iteration).</summary>
    public static (double meanMicros, double bytesPerIteration) Measure(int warmup, int iterations, Action iteration)
    {
        for (int i = 0; i < warmup; i++) iteration();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < iterations; i++) iteration();
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (watch.Elapsed.TotalMilliseconds * 1000.0 / iterations, (double)allocated / iterations);
    }

    public static void Line(string name, double value, string format = "F2") =>
        Console.WriteLine(name + ": " + value.ToString(format, CultureInfo.InvariantCulture));
}
