using DroneGame.Engine;
using DroneGame.Platform.Files;

namespace DroneGame.Game.Data;

/// <summary>The saved-game store; here, its local file: read, presence check and the local write.</summary>
/// <remarks>
/// The store holds no copy in memory: every query reads the file anew. Writes go through a temporary file that
/// is moved into place, so a crash mid-write leaves the previous save whole. A file that is not valid JSON is
/// never replaced without a copy of it being kept beside it.
/// </remarks>
public partial class NewSavedGamesManager : Component
{
    /// <summary>The preference the played-time value is derived from.</summary>
    public const string InstalledTimeKey = "InstalledTime";

    /// <summary>The name of the local save file in the persistent data folder.</summary>
    public string localFileName = "gameData.json";

    /// <summary>The full path of the local save file.</summary>
    public string LocalPath => World.Services.Get<DataFolder>().FilePath(localFileName);

    /// <summary>The file's text, or null when there is no file.</summary>
    public string? GetLocalData()
    {
        World.Log.Info("Tovrin GetLocalData Function");
        string path = LocalPath;
        string? text = LocalFiles.Exists(path) ? LocalFiles.ReadAllText(path) : null;
        if (text == null)
        {
            World.Log.Info("Tovrin Local File not found");
            return null;
        }
        World.Log.Info("Tovrin Got local data " + text);
        return text;
    }

    /// <summary>Whether the local file exists, whatever it holds.</summary>
    public bool LocalJsonCheck()
    {
        string path = LocalPath;
        World.Log.Info("Tovrin localPath " + path);
        return LocalFiles.Exists(path);
    }

    /// <summary>The saved game as every store operation reads it: a new record, or null when there is none.</summary>
    /// <remarks>A file that cannot be read as a saved game counts as no record; it is left as it is, with a warning.</remarks>
    public droneJson? ReadSavedGame()
    {
        string? text = GetLocalData();
        if (text == null)
            return null;
        if (SavedGameText.TryRead(text, out droneJson? record, out string? error))
            return record;
        World.Log.Warning("Tovrin Local save file is not a readable saved game, going on without it: " + error);
        return null;
    }

    /// <summary>The local write: parse, recompute the played time, write in the regular form.</summary>
    /// <remarks>A text that gives no record (blank or unreadable) writes nothing.</remarks>
    public void SaveGameToLocalJson(string localData)
    {
        if (!SavedGameText.TryRead(localData, out droneJson? record, out string? error) || record == null)
        {
            if (error != null)
                World.Log.Warning("Tovrin Local save not written, the text is not a saved game: " + error);
            return;
        }
        record.PlayedTime = PlayedTimeRule.FromInstalledTime(ReadInstalledTime());
        string text = SavedGameText.Write(record);
        World.Log.Info("Tovrin SaveLocal Data" + text);

        string path = LocalPath;
        KeepUnreadableFileAside(path);
        LocalFiles.WriteAllText(path, text);
        World.Log.Info("Tovrin Local Json saved successfully at " + path);
    }

    /// <summary>Before a file that is not a saved game is replaced, a copy of it is kept under a free name beside it.</summary>
    private void KeepUnreadableFileAside(string path)
    {
        string? old = LocalFiles.ReadAllText(path);
        if (old == null || SavedGameText.TryRead(old, out _, out _))
            return;
        string aside = path + ".unreadable";
        for (int n = 2; LocalFiles.Exists(aside); n++)
            aside = path + ".unreadable-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        LocalFiles.WriteAllBytes(aside, File.ReadAllBytes(path));
        World.Log.Warning("Tovrin Local save file was not a readable saved game; kept a copy at " + aside);
    }
}
