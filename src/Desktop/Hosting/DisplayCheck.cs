namespace DroneGame.Desktop.Hosting;

/// <summary>
/// The window library aborts the whole process when it cannot reach a display, so the program
/// asks first, before any window call.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Exit code for "no display to open a window on".</summary>
    public const int NoDisplayExitCode = 2;

    public const string NoDisplayMessage =
        "DroneGame: no display to open the window on (the DISPLAY environment variable is not set). " +
        "Run it on a desktop session, or under a virtual display: xvfb-run -a bash play.sh";

    /// <summary>True when an X display is named; other platforms always have their own.</summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY"));
    }
}
