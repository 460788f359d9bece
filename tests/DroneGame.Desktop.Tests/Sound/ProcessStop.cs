using System.Diagnostics;

namespace DroneGame.Desktop.Tests.Sound;

/// <summary>Ends a process this test started, by its own id (and whatever it started), and waits for it.</summary>
internal static class ProcessStop
{
    public static void ById(Process process)
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // it has gone already
        }
    }
}
