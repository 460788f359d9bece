namespace DroneGame.Platform.Cloud;

/// <summary>One stored copy of a cloud save, as written to disk.</summary>
internal sealed class StoredCopy
{
    public long version;
    public long playedMs;
    public string? description;
    public long savedTicks;
    public string? data; // base64
}
