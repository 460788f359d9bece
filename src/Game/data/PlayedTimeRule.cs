namespace DroneGame.Game.Data;

/// <summary>The saved game's played-time value, derived from the "InstalledTime" preference.</summary>
public static class PlayedTimeRule
{
    // Beyond this many milliseconds the conversion to a whole number has no result.
    private const double LargestMilliseconds = 922_337_203_685_477d;

    /// <summary>
    /// The preference taken as milliseconds, rounded half away from zero, and the remainder of a division by
    /// 1000 that keeps the sign: 234.4 gives 234, 999.5 gives 0, -1.5 gives -2. A value that is not a number or
    /// is too large to convert gives 0.
    /// </summary>
    public static double FromInstalledTime(float installedTime)
    {
        double value = installedTime;
        if (!double.IsFinite(value) || System.Math.Abs(value) > LargestMilliseconds)
            return 0;
        long milliseconds = (long)System.Math.Round(value, MidpointRounding.AwayFromZero);
        return milliseconds % 1000;
    }
}
