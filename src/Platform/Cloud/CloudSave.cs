namespace DroneGame.Platform.Cloud;

/// <summary>An opened cloud save: a snapshot of its data and metadata, good for one read and one commit.</summary>
public sealed class CloudSave
{
    internal CloudSave(string name, long version, TimeSpan playedTime, string description, byte[] data)
    {
        Name = name;
        Version = version;
        PlayedTime = playedTime;
        Description = description;
        Data = data;
    }

    public string Name { get; }

    /// <summary>Total played time stored with the save.</summary>
    public TimeSpan PlayedTime { get; }

    public string Description { get; }

    internal long Version { get; }
    internal byte[] Data { get; }
    internal bool Committed { get; set; }
}

/// <summary>The metadata a commit writes with the data.</summary>
public sealed record CloudSaveUpdate(TimeSpan PlayedTime, string Description);
