using System.Globalization;
using System.Text;
using DroneGame.Engine;
using DroneGame.Platform.Cloud;
using DroneGame.Platform.Files;

namespace DroneGame.Game.Data;

/// <summary>The store's cloud side: sign-in at launch, the cloud read with its decision, and the commits.</summary>
/// <remarks>
/// Commits happen only after a successful cloud read in this run. Every answer of the service arrives later, on
/// the main thread; the store acts on an answer only while it is still in the world. Without a cloud service the
/// store plays as a player whose sign-in was refused.
/// </remarks>
public partial class NewSavedGamesManager
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The moment a commit's description names; the wall clock's UTC time unless a test sets another.</summary>
    internal Func<DateTime> UtcNow = static () => DateTime.UtcNow;

    private ICloudSaves? Cloud => World.Services.TryGet<ICloudSaves>();

    /// <summary>The file a cloud text that is not a saved game is kept in: "gameData.cloud-unreadable.json" beside the save.</summary>
    public string CloudUnreadablePath => World.Services.Get<DataFolder>().FilePath(
        Path.GetFileNameWithoutExtension(localFileName) + ".cloud-unreadable" + Path.GetExtension(localFileName));

    /// <summary>Reads the cloud save when the player is already signed in; otherwise asks the service to sign in.</summary>
    public void SignIn()
    {
        ICloudSaves? cloud = Cloud;
        if (cloud == null)
        {
            World.Log.Info("Tovrin No cloud saved game service, playing signed out");
            World.PostToMainThread(() => WhileHere(NotSignedIn));
            return;
        }
        if (cloud.IsAuthenticated)
            LoadSavedGamesData();
        else
            cloud.Authenticate(status => WhileHere(() => OnSignInCallBack(status)));
    }

    /// <summary>The sign-in result: on success the cloud read; on a failure play goes on from the local file alone.</summary>
    public void OnSignInCallBack(SignInStatus status)
    {
        if (status == SignInStatus.Success)
            LoadSavedGamesData();
        else
            NotSignedIn();
    }

    /// <summary>Opens and reads the cloud save, then decides between it and the local file.</summary>
    /// <remarks>After a failed open or read the run stays signed out of the cloud and the overlay is left to the loader.</remarks>
    public void LoadSavedGamesData()
    {
        ICloudSaves? cloud = Cloud;
        if (cloud == null)
            return;
        cloud.Open(fileName, CloudDataSource.CacheOrNetwork, ConflictResolution.LongestPlayedTime, (status, save) => WhileHere(() =>
        {
            if (status != CloudStatus.Success || save == null)
            {
                World.Log.Info("Tovrin Loading cloud data Failed : " + status);
                return;
            }
            cloud.Read(save, (readStatus, data) => WhileHere(() =>
            {
                if (readStatus != CloudStatus.Success)
                {
                    World.Log.Info("Tovrin converting cloud data Failed : " + readStatus);
                    return;
                }
                World.Log.Info("Tovrin converting cloud data success : " + readStatus);
                CompareDataOnSigned(Encoding.UTF8.GetString(data));
            }));
        }));
    }

    /// <summary>
    /// The decision after a successful cloud read: a cloud save replaces the local file; with none in the cloud
    /// the local file is committed, or with neither a fresh save named after the account goes to both.
    /// </summary>
    /// <remarks>
    /// A cloud text that gives no saved game counts as no cloud save: a blank one as it is, one that is not a
    /// saved game after a copy of it has been kept at <see cref="CloudUnreadablePath"/>. So the player always
    /// ends up with a save, and the next commit mends the cloud copy.
    /// </remarks>
    public void CompareDataOnSigned(string? dataString)
    {
        IsSignedIn = true;
        World.Log.Info("Tovrin DataOn Cloud " + dataString);
        if (dataString == "")
            World.Log.Info("Tovrin Data is empty string");
        else if (dataString == null)
            World.Log.Info("Tovrin Data is Null");
        else if (dataString == " ")
            World.Log.Info("Tovrin Data is WhiteSpace");

        droneJson? cloudRecord = null;
        if (!string.IsNullOrEmpty(dataString) && !SavedGameText.TryRead(dataString, out cloudRecord, out string? error))
            KeepCloudTextAside(dataString, error);
        bool localPresent = LocalJsonCheck();

        if (cloudRecord != null)
        {
            World.Log.Info(localPresent
                ? "Tovrin Player SignedIn and cloud,Local data present"
                : "Tovrin Player SignedIn and cloud data present But no Local data present");
            SaveGameToLocalJson(dataString!);
            AnnounceLogin(cloudRecord);
        }
        else if (localPresent)
        {
            World.Log.Info("Tovrin Player SignedIn and no cloud data present But Local data present");
            if (GetLocalData() is { } local)
                SaveGameToCloud(local);
        }
        else
        {
            World.Log.Info("Tovrin Player SignedIn and no cloud data or Local data present");
            string fresh = GetResources();
            SaveGameToCloud(fresh);
            SaveGameToLocalJson(fresh);
        }
        HideLoaderOverlay();
    }

    /// <summary>
    /// Commits one saved-game text. The played time grows by the game-clock time since the store started,
    /// measured now; the description names the UTC time of the commit.
    /// </summary>
    public void SaveGameToCloud(string jsondata)
    {
        ICloudSaves? cloud = Cloud;
        if (cloud == null)
            return;
        float sinceStart = (float)World.Time.Time - sessionStartTime;
        byte[] data = Utf8NoBom.GetBytes(jsondata);
        EngineLog log = World.Log;
        cloud.Open(fileName, CloudDataSource.CacheOrNetwork, ConflictResolution.LongestPlayedTime, (status, save) =>
        {
            if (status != CloudStatus.Success || save == null)
            {
                log.Warning("Failed to open saved game: " + status);
                return;
            }
            TimeSpan playedTime = cloud.TotalPlayedTime(save)
                + TimeSpan.FromMilliseconds(System.Math.Round(sinceStart * 1000.0, MidpointRounding.AwayFromZero));
            string description = "Saved game at " + UtcNow().ToString(CultureInfo.CurrentCulture);
            cloud.Commit(save, new CloudSaveUpdate(playedTime, description), data, committed =>
            {
                if (committed == CloudStatus.Success)
                    log.Info("Data saved successfully!");
                else
                    log.Warning("Failed to save data: " + committed);
            });
        });
    }

    /// <summary>Keeps the copy with the greater played time inside the JSON: the cloud's is written locally, the local one committed.</summary>
    public void CompareCloudandJson(string localJson, string cloudJson)
    {
        if (!SavedGameText.TryRead(localJson, out droneJson? local, out _) || local == null
            || !SavedGameText.TryRead(cloudJson, out droneJson? cloud, out _) || cloud == null)
            return;
        if (cloud.PlayedTime >= local.PlayedTime)
            SaveGameToLocalJson(cloudJson);
        else
            SaveGameToCloud(localJson);
    }

    /// <summary>A refused sign-in: the local file stays, or a fresh save for a guest is made.</summary>
    private void NotSignedIn()
    {
        IsSignedIn = false;
        if (LocalJsonCheck())
        {
            World.Log.Info("Tovrin Player Not SignedIn But Local data present");
        }
        else
        {
            World.Log.Info("Tovrin Player Not SignedIn and no Local data present");
            string fresh = GetResources();
            SaveGameToLocalJson(fresh);
            if (SavedGameText.TryRead(fresh, out droneJson? record, out _) && record != null)
                AnnounceLogin(record);
        }
        HideLoaderOverlay();
    }

    private void KeepCloudTextAside(string text, string? error)
    {
        string path = CloudUnreadablePath;
        LocalFiles.WriteAllText(path, text);
        World.Log.Warning("Tovrin Cloud saved game is not a readable saved game, kept a copy at " + path
            + " and kept the local save: " + error);
    }

    private static void HideLoaderOverlay()
    {
        if (ResourceManager.Instance.IsPresent() && ResourceManager.Instance!.LoaderCanvas.IsPresent())
            ResourceManager.Instance.LoaderCanvas!.SetActive(false);
    }

    // An answer that arrives after the store has left the world changes nothing.
    private void WhileHere(Action act)
    {
        if (!IsDestroyed)
            act();
    }
}
