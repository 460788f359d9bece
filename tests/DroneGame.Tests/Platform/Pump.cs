using DroneGame.Tests.Engine;

namespace DroneGame.Tests.Platform;

/// <summary>Runs frames while background threads (host UI thread, downloads, file work) catch up.</summary>
public static class Pump
{
    public static void Until(EngineHarness h, Func<bool> done, double timeoutSeconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (!done())
        {
            if (DateTime.UtcNow > deadline)
                throw new Xunit.Sdk.XunitException("condition not reached in time");
            h.Frame();
            Thread.Sleep(1);
        }
    }

    /// <summary>Waits without running frames.</summary>
    public static void WaitFor(Func<bool> done, double timeoutSeconds = 20)
    {
        Assert.True(SpinWait.SpinUntil(done, TimeSpan.FromSeconds(timeoutSeconds)), "condition not reached in time");
    }
}
