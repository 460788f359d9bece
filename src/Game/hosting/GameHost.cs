using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Input;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Preferences;
using DroneGame.Engine.Tweening;
using DroneGame.Engine.UI;
using DroneGame.Platform;
using DroneGame.Platform.Cloud;
using DroneGame.Platform.ContentServer;
using DroneGame.Platform.Device;
using DroneGame.Platform.Files;
using DroneGame.Platform.Host;

namespace DroneGame.Game.Hosting;

/// <summary>
/// The one place the game is put together: the engine modules, the platform stand-ins in the world's services,
/// the game's set-up and scenes, and the first scene. The window program, the headless run, the test harnesses
/// and the benches all start the game through it, so a module or a service is added here once.
/// </summary>
/// <remarks>
/// The host counts frames as scripts do: frame 0 brings the first scene in, frame 1 is the first one with its
/// starts. Disposing shuts the world down, clears the game's static instances and events, and stops the platform.
/// </remarks>
public sealed class GameHost : IDisposable
{
    private readonly object _gate = new();
    private int? _endCode;
    private string? _endReason;
    private bool _disposed;

    private GameHost(IFrameClock clock, GameHostOptions options)
    {
        GameStatics.Clear(); // a world of an earlier run in this process never reaches this one
        World = new World(clock) { ErrorPolicy = options.Errors };
        World.Log.EchoToConsole = options.EchoLog;
        AddModules(options);
        var restart = options.Restart ?? (options.RestartEndsRun ? new RunEndingRestart(this) : null);
        Platform = DesktopPlatform.Start(World, PlatformArguments(options),
            new DesktopPlatformOptions { ContentFolder = options.ContentFolder, Restart = restart, Cloud = options.Cloud ?? new CloudSettings(),
                Device = options.Device ?? new DeviceSettings() });
        AddServices(options);
        GameSetup.Install(World);
    }

    /// <summary>Starts the game in a new world on the clock (engine modules, platform, services, scenes); no scene is loaded yet.</summary>
    public static GameHost Start(IFrameClock clock, GameHostOptions? options = null) =>
        new(clock ?? throw new ArgumentNullException(nameof(clock)), options ?? new GameHostOptions());

    public World World { get; }
    public DesktopPlatform Platform { get; }
    public UiModule Ui => UiModule.For(World);

    /// <summary>The last frame run: 0 after the first scene's load frame, then 1, 2, ...</summary>
    public int Frame { get; private set; }

    /// <summary>Error-level log lines so far; the program prints them as "errors: N" at exit.</summary>
    public int ErrorCount => World.Log.ErrorCount;

    /// <summary>Set once the run should end: an app restart in a run that ends on one, a script's end, or the host's "exitFromVantor" (0).</summary>
    public int? ExitCode
    {
        get
        {
            lock (_gate)
                if (_endCode is { } code) return code;
            return Platform.Host.QuitRequested ? 0 : null;
        }
    }

    /// <summary>Why the run ends, when something asked it to.</summary>
    public string? EndReason
    {
        get { lock (_gate) return _endReason ?? (Platform.Host.QuitRequested ? "the host was asked to leave (exitFromVantor)" : null); }
    }

    /// <summary>Asks the run to end with <paramref name="exitCode"/> after the current frame; the first request wins.</summary>
    public void RequestEnd(int exitCode, string reason)
    {
        lock (_gate)
        {
            if (_endCode is not null) return;
            _endCode = exitCode;
            _endReason = reason;
        }
    }

    /// <summary>Loads the first scene and runs frame 0, in which it comes in (nothing is drawn in it).</summary>
    public void LoadFirstScene(string sceneName)
    {
        if (!World.Scenes.IsRegistered(sceneName)) throw new ArgumentException($"there is no scene named '{sceneName}'", nameof(sceneName));
        World.Scenes.Load(sceneName);
        var renderer = World.Renderer;
        World.Renderer = null;
        try
        {
            World.Log.Frame = 0;
            World.RunFrame();
        }
        finally
        {
            World.Renderer = renderer;
        }
    }

    /// <summary>Runs the next frame on the world's clock.</summary>
    public void RunFrame()
    {
        Frame++;
        World.Log.Frame = Frame;
        World.RunFrame();
    }

    /// <summary>Shuts the world down, clears the game's statics and stops the platform; safe to call twice.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            if (!World.InFrame) World.Shutdown();
        }
        finally
        {
            GameStatics.Clear();
            Platform.Dispose();
        }
    }

    private void AddModules(GameHostOptions options)
    {
        World.AddModule(new UiModule { ScreenSize = options.ScreenSize });
        World.AddModule(new InputModule());
        World.AddModule(new PhysicsWorld());
        World.AddModule(new TweenModule());
        World.AddModule(new SoundModule(options.Audio));
    }

    private static List<string> PlatformArguments(GameHostOptions options)
    {
        var args = new List<string>();
        if (options.DataDir is { } dir) args.AddRange([DataFolder.Option, dir]);
        if (options.MakerHost is { } host) args.AddRange([ContentEndpoints.MakerHostOption, host]);
        return args;
    }

    private void AddServices(GameHostOptions options)
    {
        ServiceRegistry s = World.Services;
        s.Set(Platform.DataFolder);
        s.Set(Platform.Web);
        s.Set(Platform.Endpoints);
        s.Set(Platform.Registry);
        s.Set(Platform.Content);
        s.Set<IHostActivity>(Platform.Host);
        s.Set<ICloudSaves>(Platform.Cloud);
        s.Set<IArSupport>(Platform.ArSupport);
        s.Set<ICameraPermission>(Platform.Camera);
        s.Set<IHaptics>(Platform.Haptics);
        s.Set<IToast>(Platform.Toasts);
        s.Set<IScreenSleep>(Platform.ScreenSleep);
        s.Set<ISettingsPage>(Platform.SettingsPage);
        s.Set<IAppRestart>(Platform.Restart);
        s.Set(new PreferenceStore(Platform.DataFolder.Path, World.Log));
        if (options.Sounds is { } sounds) s.Set(sounds);
    }

    /// <summary>In a run that ends on a restart, the no-internet prompt's retry ends it instead of starting the program again.</summary>
    private sealed class RunEndingRestart(GameHost host) : IAppRestart
    {
        public void Restart()
        {
            host.World.Log.Info("app restart: the run ends here instead of starting the program again");
            host.RequestEnd(0, "the app asked to restart");
        }
    }
}
