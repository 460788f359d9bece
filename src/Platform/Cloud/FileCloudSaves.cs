using DroneGame.Engine;
using DroneGame.Platform.Files;
using DroneGame.Platform.Json;

namespace DroneGame.Platform.Cloud;

/// <summary>
/// The cloud saved game kept in files: data folder/cloud/account id/name.save, plus a name.copy-*.save file for
/// each copy that disagrees with it (one made on another device, or a commit whose open was overtaken by
/// another commit). An open settles them by its strategy and keeps one. The file work is done inside each
/// call; the callback is posted to the main thread, so it never runs inside the call.
/// </summary>
public sealed class FileCloudSaves : ICloudSaves
{
    private const string Extension = ".save";
    private readonly string _root;
    private readonly Action<Action> _post;
    private readonly Func<DateTime> _utcNow;
    private readonly object _gate = new();
    private volatile bool _authenticated;

    public FileCloudSaves(DataFolder folder, CloudSettings settings, Action<Action> postToMainThread, Func<DateTime>? utcNow = null)
    {
        _root = Path.Combine(folder.Path, "cloud");
        Settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _post = postToMainThread ?? throw new ArgumentNullException(nameof(postToMainThread));
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        _authenticated = settings.AuthenticatedAtStart && settings.Account != null;
    }

    /// <summary>A cloud save whose callbacks run on the world's main thread, each <see cref="CloudSettings.AnswerFrames"/> frames later.</summary>
    public static FileCloudSaves ForWorld(World world, DataFolder folder, CloudSettings settings)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(settings);
        return new(folder, settings, answer => PostAfterFrames(world, settings.AnswerFrames, answer));
    }

    // Work posted while the queue drains waits for the next frame, so each posting is one frame.
    private static void PostAfterFrames(World world, int frames, Action answer)
    {
        if (frames <= 1)
            world.PostToMainThread(answer);
        else
            world.PostToMainThread(() => PostAfterFrames(world, frames - 1, answer));
    }

    public CloudSettings Settings { get; }

    public bool IsAuthenticated => _authenticated;

    public string? DisplayName => _authenticated ? Settings.Account?.DisplayName : null;

    public void Authenticate(Action<SignInStatus> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        SignInStatus status = Settings.Account == null ? SignInStatus.Canceled : Settings.SignInResult;
        if (status == SignInStatus.Success)
            _authenticated = true;
        _post(() => done(status));
    }

    public void Open(string name, CloudDataSource source, ConflictResolution strategy, Action<CloudStatus, CloudSave?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        CloudStatus status;
        CloudSave? save = null;
        try
        {
            status = Check(name, Settings.OpenResult);
            if (status == CloudStatus.Success)
                save = OpenNow(name, strategy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonReadException or FormatException)
        {
            status = CloudStatus.InternalError;
        }
        _post(() => done(status, save));
    }

    public void Read(CloudSave save, Action<CloudStatus, byte[]> done)
    {
        ArgumentNullException.ThrowIfNull(save);
        ArgumentNullException.ThrowIfNull(done);
        CloudStatus status = _authenticated ? Settings.ReadResult : CloudStatus.NotAuthenticated;
        byte[] data = status == CloudStatus.Success ? (byte[])save.Data.Clone() : [];
        _post(() => done(status, data));
    }

    public TimeSpan TotalPlayedTime(CloudSave save) => save.PlayedTime;

    public void Commit(CloudSave save, CloudSaveUpdate update, byte[] data, Action<CloudStatus> done)
    {
        ArgumentNullException.ThrowIfNull(save);
        ArgumentNullException.ThrowIfNull(update);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(done);
        CloudStatus status;
        try
        {
            status = Check(save.Name, Settings.CommitResult);
            if (status == CloudStatus.Success)
                status = CommitNow(save, update, (byte[])data.Clone());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonReadException or FormatException)
        {
            status = CloudStatus.InternalError;
        }
        _post(() => done(status));
    }

    /// <summary>Stores a copy as if another device had saved it, to be settled at the next open.</summary>
    public void AddCopyFromAnotherDevice(string name, byte[] data, TimeSpan playedTime, string description = "other device")
    {
        lock (_gate)
            WriteCopy(CopyPath(name, Guid.NewGuid().ToString("N")), new StoredCopy
            {
                version = -1,
                playedMs = (long)playedTime.TotalMilliseconds,
                description = description,
                savedTicks = _utcNow().Ticks,
                data = Convert.ToBase64String(data),
            });
    }

    /// <summary>What is stored for the save now (data, played time, description), or null when it was never written.</summary>
    public (byte[] data, TimeSpan playedTime, string description)? Stored(string name)
    {
        lock (_gate)
        {
            StoredCopy? main = ReadCopy(MainPath(name));
            return main == null ? null : (Convert.FromBase64String(main.data ?? ""), TimeSpan.FromMilliseconds(main.playedMs), main.description ?? "");
        }
    }

    private CloudStatus Check(string name, CloudStatus forced)
    {
        if (!_authenticated || Settings.Account == null)
            return CloudStatus.NotAuthenticated;
        if (!CloudNames.IsValid(name))
            return CloudStatus.BadName;
        return forced;
    }

    private CloudSave OpenNow(string name, ConflictResolution strategy)
    {
        lock (_gate)
        {
            string mainPath = MainPath(name);
            StoredCopy? main = ReadCopy(mainPath);
            string[] others = Directory.Exists(AccountFolder)
                ? Directory.GetFiles(AccountFolder, name + ".copy-*" + Extension)
                : [];
            if (others.Length > 0)
            {
                Array.Sort(others, StringComparer.Ordinal);
                StoredCopy? winner = main;
                foreach (string path in others)
                {
                    StoredCopy? copy = ReadCopy(path);
                    if (copy != null && (winner == null || Beats(copy, winner, strategy)))
                        winner = copy;
                }
                if (winner != null)
                {
                    winner.version = (main?.version ?? 0) + 1;
                    WriteCopy(mainPath, winner);
                }
                foreach (string path in others)
                    File.Delete(path);
                main = winner;
            }
            if (main == null)
                return new CloudSave(name, 0, TimeSpan.Zero, "", []);
            return new CloudSave(name, main.version, TimeSpan.FromMilliseconds(main.playedMs), main.description ?? "",
                Convert.FromBase64String(main.data ?? ""));
        }
    }

    private static bool Beats(StoredCopy candidate, StoredCopy current, ConflictResolution strategy) => strategy switch
    {
        ConflictResolution.MostRecentlySaved => candidate.savedTicks > current.savedTicks,
        // On equal played time the copy saved later wins, so of two commits made at one moment the second counts.
        _ => candidate.playedMs > current.playedMs
             || (candidate.playedMs == current.playedMs && candidate.savedTicks > current.savedTicks),
    };

    private CloudStatus CommitNow(CloudSave save, CloudSaveUpdate update, byte[] data)
    {
        lock (_gate)
        {
            if (save.Committed)
                return CloudStatus.InvalidHandle;
            save.Committed = true;
            StoredCopy? main = ReadCopy(MainPath(save.Name));
            long current = main?.version ?? 0;
            var copy = new StoredCopy
            {
                version = current + 1,
                playedMs = (long)System.Math.Round(update.PlayedTime.TotalMilliseconds, MidpointRounding.AwayFromZero),
                description = update.Description,
                savedTicks = _utcNow().Ticks,
                data = Convert.ToBase64String(data),
            };
            if (copy.RangeError() != null)
                return CloudStatus.InternalError; // stored, it could never be opened again
            // Overtaken since it was opened: keep it beside the save for the next open to settle.
            string path = current == save.Version ? MainPath(save.Name) : CopyPath(save.Name, Guid.NewGuid().ToString("N"));
            WriteCopy(path, copy);
            return CloudStatus.Success;
        }
    }

    private string AccountFolder => Path.Combine(_root, Settings.Account?.Id ?? "none");

    private string MainPath(string name) => Path.Combine(AccountFolder, name + Extension);

    private string CopyPath(string name, string tag) => Path.Combine(AccountFolder, name + ".copy-" + tag + Extension);

    /// <summary>The copy in the file, or null when there is none; a copy that does not fit raises <see cref="JsonReadException"/>.</summary>
    private static StoredCopy? ReadCopy(string path)
    {
        StoredCopy? copy = JsonRecords.Read<StoredCopy>(LocalFiles.ReadAllText(path));
        string? error = copy?.RangeError();
        return error == null ? copy : throw new JsonReadException($"{Path.GetFileName(path)}: {error}.");
    }

    private static void WriteCopy(string path, StoredCopy copy) => LocalFiles.WriteAllText(path, JsonRecords.Write(copy));
}
