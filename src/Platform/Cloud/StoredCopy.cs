namespace DroneGame.Platform.Cloud;

/// <summary>One stored copy of a cloud save, as written to disk.</summary>
internal sealed class StoredCopy
{
    /// <summary>The longest played time a copy can hold: what a <see cref="TimeSpan"/> reaches.</summary>
    internal static readonly long MaxPlayedMs = TimeSpan.MaxValue.Ticks / TimeSpan.TicksPerMillisecond;

    public long version;
    public long playedMs;
    public string? description;
    public long savedTicks;
    public string? data; // base64

    /// <summary>Why a number read from disk cannot be used, or null when all are in range.</summary>
    /// <remarks>Copies from another device carry version -1; a version must have a next one for the following commit.</remarks>
    internal string? RangeError()
    {
        if (playedMs < 0 || playedMs > MaxPlayedMs)
            return $"played time {playedMs} ms is out of range";
        if (version is < -1 or long.MaxValue)
            return $"version {version} is out of range";
        if (savedTicks < 0 || savedTicks > DateTime.MaxValue.Ticks)
            return $"save time {savedTicks} is out of range";
        return null;
    }
}
