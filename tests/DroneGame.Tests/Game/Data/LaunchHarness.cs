using DroneGame.Engine;
using DroneGame.Engine.Preferences;
using DroneGame.Game;
using DroneGame.Game.Data;
using DroneGame.Game.Lobby;
using DroneGame.Game.Scenes;
using DroneGame.Game.Services;
using DroneGame.Platform;
using DroneGame.Platform.Cloud;
using DroneGame.Platform.ContentServer;
using DroneGame.Platform.Content;
using DroneGame.Platform.Device;
using DroneGame.Platform.Files;
using DroneGame.Platform.Host;
using DroneGame.Platform.Web;
using DroneGame.Tests.Engine;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests.Game.Data;

/// <summary>
/// The game's launch on a hand-driven clock with the real desktop stand-ins: the host, the web client, the
/// local content server over the repository's content folder and remote content.
/// </summary>
public sealed class LaunchHarness : IDisposable
{
    public sealed class RecordingRestart : IAppRestart
    {
        public int Count;
        public void Restart() => Count++;
    }

    /// <param name="dataFolder">A data folder that outlives the harness (a second launch of the same player); a fresh one when null.</param>
    /// <param name="cloud">The cloud stand-in's account and answers; signed out when null.</param>
    public LaunchHarness(string? dataFolder = null, CloudSettings? cloud = null)
    {
        ResetStatics();
        Folder = new TempFolder();
        DataPath = dataFolder ?? Folder.Path;
        Engine = new EngineHarness();
        Platform = DesktopPlatform.Start(World, ["--data-dir", DataPath],
            new DesktopPlatformOptions { Restart = Restart, Cloud = cloud ?? new CloudSettings() });
        ServiceRegistry s = World.Services;
        s.Set(Platform.DataFolder);
        s.Set(Platform.Web);
        s.Set(Platform.Endpoints);
        s.Set(Platform.Content);
        s.Set<IHostActivity>(Platform.Host);
        s.Set<IAppRestart>(Restart);
        s.Set<IScreenSleep>(Platform.ScreenSleep);
        s.Set<ICloudSaves>(Platform.Cloud);
        s.Set(new PreferenceStore(DataPath, World.Log));
        GameSetup.Install(World);
    }

    public TempFolder Folder { get; }

    /// <summary>The data folder the game keeps its save, preferences and cloud copies in.</summary>
    public string DataPath { get; }
    public EngineHarness Engine { get; }
    public World World => Engine.World;
    public DesktopPlatform Platform { get; }
    public RecordingRestart Restart { get; } = new();
    public LocalContentServer Server => Platform.ContentServer!;

    public void LoadLobby()
    {
        World.Scenes.Load(SceneNames.Lobby);
        Engine.Frame();
    }

    public void Until(Func<bool> done) => Pump.Until(Engine, done);

    public void Dispose()
    {
        Platform.Dispose();
        Folder.Dispose();
        ResetStatics();
    }

    /// <summary>Worlds of earlier tests are never torn down: their single instances and listeners are cleared here.</summary>
    public static void ResetStatics()
    {
        APIManager.SetBaseURL = null;
        ResourceManager.Instance = null;
        ResourceManager.ResourceLoaded = null;
        ResourceManager.loadedPriceData = null;
        ResourceManager.InternetStatus = null;
        ResourceManager.UpdateDroneData = null;
        Resource_View.GetOnretry = null;
        manager.Instance = null;
        androidCodes.Instance = null;
        // A loader or audio service of an earlier test's world would make this lobby's copies remove themselves.
        SceneLoader.Instance = null;
        AudioManager.Instance = null;
        lobbyUIController.playerSelect = null;
        Mode_Ev_payment.playMode = null;
        ObjectSelectionLine.DroneSelected = null;
        StoreStatics.Clear();
        Lobby.LobbyStatics.Clear();
    }
}
