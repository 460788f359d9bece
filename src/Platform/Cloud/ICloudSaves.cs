namespace DroneGame.Platform.Cloud;

/// <summary>The cloud saved game and sign-in. Every callback runs later, once, on the game's main thread.</summary>
public interface ICloudSaves
{
    /// <summary>Whether the player is signed in; answers at once.</summary>
    bool IsAuthenticated { get; }

    /// <summary>The signed-in account's display name, or null.</summary>
    string? DisplayName { get; }

    void Authenticate(Action<SignInStatus> done);

    /// <summary>Opens a save, settling disagreeing copies by the strategy; a save never written opens empty.</summary>
    void Open(string name, CloudDataSource source, ConflictResolution strategy, Action<CloudStatus, CloudSave?> done);

    /// <summary>Reads an opened save; zero bytes mean an empty save.</summary>
    void Read(CloudSave save, Action<CloudStatus, byte[]> done);

    /// <summary>The total played time of an opened save.</summary>
    TimeSpan TotalPlayedTime(CloudSave save);

    /// <summary>Replaces the save's data and metadata.</summary>
    void Commit(CloudSave save, CloudSaveUpdate update, byte[] data, Action<CloudStatus> done);
}
