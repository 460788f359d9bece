using System.Globalization;
using System.Text;
using DroneGame.Engine;
using DroneGame.Engine.Preferences;
using DroneGame.Game;
using DroneGame.Game.Data;
using DroneGame.Game.Hud;
using DroneGame.Game.Lobby;
using DroneGame.Game.Player;
using DroneGame.Game.Score;
using DroneGame.Game.Services;
using DroneGame.Platform.Cloud;
using DroneGame.Platform.Files;
using DroneGame.Platform.Host;
using DroneGame.Tests.Engine;
using DroneGame.Tests.Game.Services;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests.Game.Data;

/// <summary>
/// The saved-game store on "ManagerMain" in a small world: the scene's bridge to a host that writes what it is
/// asked into <see cref="Story"/>, a loader holding two drone templates and a shown overlay, and the file-backed
/// cloud, whose answers wait until the test delivers them. <see cref="Story"/> also gets every <c>logInID</c>.
/// </summary>
public sealed class StoreFixture : IDisposable
{
    public const string CloudName = "rotorVault";

    /// <summary>Writes each host call into the story; runs the call's first work at once.</summary>
    private sealed class StoryHost(List<string> story) : IHostActivity
    {
        public void Post(HostCall call)
        {
            call.RunFirst?.Invoke();
            story.Add("host " + call.Method + string.Concat(call.Arguments.Select(a => " " + Convert.ToString(a, CultureInfo.InvariantCulture))));
        }
    }

    private readonly Queue<Action> _cloudAnswers = new();

    public StoreFixture()
    {
        GameStatics.Clear();
        ServicesHarness.ClearStatics();
        World.Services.Set(new DataFolder(Folder.Path));
        World.Services.Set<IHostActivity>(new StoryHost(Story));
        World.Services.Set(new PreferenceStore(Folder.Path, World.Log));
        Cloud = new FileCloudSaves(new DataFolder(Folder.Path), CloudSettings, _cloudAnswers.Enqueue);
        World.Services.Set<ICloudSaves>(Cloud);
        NewSavedGamesManager.logInID += (id, coins) => Story.Add("logInID " + id + " " + coins.ToString(CultureInfo.InvariantCulture));

        Bridge = H.Spawn("androidCodes").Add<androidCodes>();
        SceneObject loaderObject = H.Spawn("ResourceManager");
        LoaderCanvas = new SceneObject(World, "LoaderCanvas");
        LoaderCanvas.SetParent(loaderObject, keepWorldPose: false);
        Loader = loaderObject.Add<ResourceManager>(l =>
        {
            l.LoaderCanvas = LoaderCanvas;
            l.DronePrefabs = [Template("Hornet", price: 0, free: true, speed: 5), Template("Kestrel", price: 300, free: false, speed: 7.5f)];
        });
        H.Frame();
        Story.Clear();
    }

    public TempFolder Folder { get; } = new();
    public EngineHarness H { get; } = new();
    public World World => H.World;
    public List<string> Story { get; } = new();
    public CloudSettings CloudSettings { get; } = new() { Account = new CloudAccount("ace", "Ace") };
    public FileCloudSaves Cloud { get; private set; }
    public androidCodes Bridge { get; }
    public ResourceManager Loader { get; }
    public SceneObject LoaderCanvas { get; }
    public NewSavedGamesManager Store { get; private set; } = null!;

    public string SavePath => Folder.File("gameData.json");
    public string SaveText => File.ReadAllText(SavePath);
    public droneJson Save => SavedGameText.TryRead(SaveText, out droneJson? record, out _) ? record! : throw new InvalidDataException(SaveText);

    /// <summary>Makes the player count as signed in from the start, so the store needs no sign-in step.</summary>
    public void SignedInAtStart()
    {
        CloudSettings.AuthenticatedAtStart = true;
        Cloud = new FileCloudSaves(new DataFolder(Folder.Path), CloudSettings, _cloudAnswers.Enqueue);
        World.Services.Set<ICloudSaves>(Cloud);
    }

    /// <summary>What the cloud holds for the save, as text, or null when it was never written.</summary>
    public string? CloudText => Cloud.Stored(CloudName) is { } stored ? Encoding.UTF8.GetString(stored.data) : null;

    public TimeSpan CloudPlayedTime => Cloud.Stored(CloudName)!.Value.playedTime;

    public void Dispose()
    {
        GameStatics.Clear();
        Folder.Dispose();
    }

    public SceneObject Template(string name, int price, bool free, float speed) =>
        TemplateWith(new playerPowers
        {
            droneName = name, price = price, IsPurchase = free, Speed = speed, fireRange = 60, Damage = 40, HealthValue = 100,
        }, name);

    public SceneObject TemplateWith(playerPowers powers, string name)
    {
        var drone = new SceneObject(World, name);
        drone.Add<playerBehaviour>().GetPlayerPowers = powers;
        return drone;
    }

    /// <summary>A saved game of the two templates' drones, as the file would hold it.</summary>
    public static droneJson TwoDroneSave(int coins, string name = "GuestPlayer") => new()
    {
        Coins = coins,
        PlayerName = name,
        GameHighScore = new highScore { timeRush = 1, droneHunter = 2, EndlessSurvival = 3 },
        ARHighScore = new highScore { timeRush = 4, droneHunter = 5, EndlessSurvival = 6 },
        droneDetails =
        {
            new droneData { speed_acc = 5, fireRange = 60, Damage = 40, Health = 100, price = 0, IsPurchased = true, DroneName = "Hornet" },
            new droneData { speed_acc = 7.5f, fireRange = 60, Damage = 40, Health = 100, price = 300, IsPurchased = false, DroneName = "Kestrel" },
        },
    };

    public void SeedLocal(droneJson record) => File.WriteAllText(SavePath, SavedGameText.Write(record));

    public void SeedCloud(string text, double playedSeconds = 0) =>
        Cloud.AddCopyFromAnotherDevice(CloudName, Encoding.UTF8.GetBytes(text), TimeSpan.FromSeconds(playedSeconds));

    /// <summary>Puts the store on "ManagerMain" and runs the frame in which it starts (its launch).</summary>
    /// <param name="whileEnabled">Runs after the store has joined its events and before it starts, as the loader's announcements do.</param>
    public NewSavedGamesManager StartStore(Action? whileEnabled = null)
    {
        SceneObject managerMain = H.Spawn("ManagerMain");
        managerMain.Tag = manager.ObjectTag;
        Store = managerMain.Add<NewSavedGamesManager>();
        whileEnabled?.Invoke();
        H.Frame();
        return Store;
    }

    /// <summary>Starts the store and lets the cloud answer everything, so the sign-in result has been acted on.</summary>
    public NewSavedGamesManager Launch()
    {
        StartStore();
        DeliverCloud();
        return Store;
    }

    /// <summary>Runs every answer the cloud owes, and those that they cause, on this (the main) thread.</summary>
    public int DeliverCloud()
    {
        int delivered = 0;
        while (_cloudAnswers.TryDequeue(out Action? answer))
        {
            answer();
            delivered++;
        }
        return delivered;
    }

    /// <summary>Delivers exactly the next answer the cloud owes.</summary>
    public void DeliverNextCloudAnswer() => _cloudAnswers.Dequeue()();

    public bool Logged(string text, LogLevel? level = null) => World.Log.Contains(text, level);
}

/// <summary>The events the store hears and raises; earlier tests' worlds are never torn down, so their stores are cut off here.</summary>
public static class StoreStatics
{
    public static void Clear() => GameStatics.Clear();
}
