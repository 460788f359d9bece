using DroneGame.Engine;
using DroneGame.Game.Scenes;
using DroneGame.Platform;
using DroneGame.Platform.Cloud;
using DroneGame.Platform.ContentServer;
using DroneGame.Platform.Device;
using DroneGame.Tests.Game.Hosting;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests.Game.Data;

/// <summary>The game's launch through the game host, with a restart that only counts.</summary>
public sealed class LaunchHarness : IDisposable
{
    public sealed class RecordingRestart : IAppRestart
    {
        public int Count;
        public void Restart() => Count++;
    }

    /// <param name="dataFolder">A data folder that outlives the harness (a second launch of the same player); a fresh one when null.</param>
    /// <param name="cloud">The cloud stand-in's account and answers; signed out when null.</param>
    public LaunchHarness(string? dataFolder = null, CloudSettings? cloud = null) =>
        Game = new GameHarness(Restart, dataFolder: dataFolder, cloud: cloud);

    public GameHarness Game { get; }
    public TempFolder Folder => Game.Folder;

    /// <summary>The data folder the game keeps its save, preferences and cloud copies in.</summary>
    public string DataPath => Game.DataPath;
    public World World => Game.World;
    public DesktopPlatform Platform => Game.Platform;
    public RecordingRestart Restart { get; } = new();
    public LocalContentServer Server => Game.Server;

    public void LoadLobby() => Game.Load(SceneNames.Lobby);

    public void Frames(int count) => Game.Frames(count);

    public void Until(Func<bool> done) => Game.Until(done);

    public void Dispose() => Game.Dispose();
}
