using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Game.Hosting;
using DroneGame.Game.Services;
using DroneGame.Platform;
using DroneGame.Platform.Cloud;
using DroneGame.Platform.ContentServer;
using DroneGame.Platform.Device;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests.Game.Hosting;

/// <summary>
/// The whole game started by the game host, as the program starts it, on a hand-driven clock: a temporary data
/// folder, the local content server over the repository's content, short silent clips, and a component call that
/// throws fails the test. Disposing shuts the world down and clears the game's statics.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const double Frame60 = 1.0 / 60.0;

    public static readonly SoundClip LobbyMusic = new("Lobby", new float[4000], 1000);
    public static readonly SoundClip GamePlayMusic = new("GamePlay", new float[4000], 1000);

    /// <param name="dataFolder">A data folder that outlives the harness (a second launch of the same player); a fresh one when null.</param>
    /// <param name="cloud">The cloud stand-in's account and answers; signed out when null.</param>
    public GameHarness(IAppRestart? restart = null, IAudioBackend? audio = null, bool restartEndsRun = false,
        string? dataFolder = null, CloudSettings? cloud = null)
    {
        Folder = new TempFolder();
        DataPath = dataFolder ?? Folder.Path;
        Host = GameHost.Start(Clock, new GameHostOptions
        {
            DataDir = DataPath,
            Cloud = cloud,
            Audio = audio,
            Errors = ErrorPolicy.Fail,
            Restart = restart,
            RestartEndsRun = restartEndsRun,
            EchoLog = false,
            Sounds = new GameSounds(
                [new soundLibrary { audioName = "ButtonClick", audioClips = [new SoundClip("ButtonClick", new float[50], 1000)] }],
                [new MusicLibrary("Lobby", LobbyMusic), new MusicLibrary("GamePlay", GamePlayMusic)]),
        });
    }

    public TempFolder Folder { get; }

    /// <summary>The data folder the game keeps its save, preferences and cloud copies in.</summary>
    public string DataPath { get; }
    public ManualClock Clock { get; } = new();
    public GameHost Host { get; }
    public World World => Host.World;
    public DesktopPlatform Platform => Host.Platform;
    public LocalContentServer Server => Platform.ContentServer!;

    /// <summary>Loads a scene as the first one (frame 0) and runs the frame of its starts.</summary>
    public void Load(string scene)
    {
        Host.LoadFirstScene(scene);
        Frame();
    }

    public void Frames(int count, double seconds = Frame60)
    {
        for (int i = 0; i < count; i++) Frame(seconds);
    }

    public void Frame(double seconds = Frame60)
    {
        Clock.Advance(seconds);
        Host.RunFrame();
    }

    /// <summary>Runs frames until the predicate holds; fails after the limit.</summary>
    public int FramesUntil(Func<bool> done, int limit = 10_000)
    {
        for (int i = 1; i <= limit; i++)
        {
            Frame();
            if (done()) return i;
        }
        throw new Xunit.Sdk.XunitException($"condition not reached in {limit} frames");
    }

    /// <summary>Runs frames while the platform's threads (host, server, downloads) catch up.</summary>
    public void Until(Func<bool> done, double timeoutSeconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (!done())
        {
            if (DateTime.UtcNow > deadline) throw new Xunit.Sdk.XunitException("condition not reached in time");
            Frame();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        try { Host.Dispose(); }
        finally { Folder.Dispose(); }
    }
}
