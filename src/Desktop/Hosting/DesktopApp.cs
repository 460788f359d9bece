using DroneGame.Desktop.Audio;
using DroneGame.Desktop.Demo;
using DroneGame.Desktop.Input;
using DroneGame.Desktop.Rendering;
using DroneGame.Desktop.Ui;
using DroneGame.Engine;
using Raylib_cs;

namespace DroneGame.Desktop.Hosting;

/// <summary>
/// The desktop program: opens the window, runs the world's frames on the wall clock (or fixed
/// steps), feeds it input, draws it and plays its sound, until the window closes or the frame count
/// is reached.
/// </summary>
internal sealed class DesktopApp
{
    public const string Title = "DroneGame";
    public const string DefaultScene = DroneGame.Game.Scenes.SceneNames.Lobby;
    public const double FixedStepSeconds = 1.0 / 60.0;

    private readonly DesktopOptions _options;
    private readonly EngineInputFeed _feed = new();
    private readonly TextWriter _out;
    private readonly TextWriter _error;

    public DesktopApp(DesktopOptions options, TextWriter? output = null, TextWriter? error = null)
    {
        _options = options;
        _out = output ?? Console.Out;
        _error = error ?? Console.Error;
    }

    /// <summary>Extra set-up once the window and world exist (tests and benchmarks add scenes here).</summary>
    public Action<DesktopApp>? Setup { get; init; }

    public World World { get; private set; } = null!;
    public SceneDrawer Drawer { get; private set; } = null!;
    public DesktopInput Input { get; private set; } = null!;
    public FontSet Fonts { get; private set; } = null!;
    public SoundOutput Sound { get; private set; } = null!;
    public UiDrawer Ui { get; private set; } = null!;
    public GameWiring Game { get; private set; } = null!;

    /// <summary>Frames run so far (the frame being run, while inside it).</summary>
    public int Frame { get; private set; }

    /// <summary>Runs the program; returns the exit code.</summary>
    public int Run()
    {
        InputScript? script = null;
        if (_options.ScriptPath is { } scriptPath)
        {
            try { script = InputScript.Load(scriptPath); }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                _error.WriteLine($"DroneGame: cannot use the script '{scriptPath}': {e.Message}");
                return 1;
            }
        }
        if (_options.DataDir is { } dataDir)
        {
            try { Directory.CreateDirectory(dataDir); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                _error.WriteLine($"DroneGame: cannot use the data folder '{dataDir}': {e.Message}");
                return 1;
            }
        }
        if (!DisplayCheck.HasDisplay())
        {
            _error.WriteLine(DisplayCheck.NoDisplayMessage);
            return DisplayCheck.NoDisplayExitCode;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(_options.Width, _options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            _error.WriteLine("DroneGame: the window could not be opened (is OpenGL 3.3 available?)");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not "quit"
        Raylib.SetTargetFPS(60);
        try
        {
            return RunWindow(script);
        }
        catch (Exception e)
        {
            _error.WriteLine("DroneGame: stopped by an error: " + e);
            return 1;
        }
        finally
        {
            Game?.Dispose();
            Sound?.Dispose();
            Ui?.Dispose();
            Fonts?.Dispose();
            Drawer?.Dispose();
            Raylib.CloseWindow();
        }
    }

    private int RunWindow(InputScript? script)
    {
        var manual = _options.FixedStep ? new ManualClock() : null;
        World = new World(manual ?? (IFrameClock)new WallClock());
        World.Log.EchoToConsole = true;
        Fonts = new FontSet();
        if (!Fonts.IsTrueType) World.Log.Warning("DejaVu Sans not found; the UI uses the built-in font");
        Drawer = new SceneDrawer();
        World.Renderer = Drawer;
        Input = new DesktopInput(script);
        Sound = new SoundOutput(World);

        World.Scenes.Register(DemoScene.Name, DemoScene.Build);
        Ui = new UiDrawer(Fonts, Drawer.Pictures);
        Drawer.AddOverlay(Ui);
        Game = GameWiring.Install(World, _options);
        Drawer.AddOverlay(new HostOverlayDrawer(Fonts, Game.Platform.Host.Adverts, Game.Platform.Toasts));
        Setup?.Invoke(this);
        string sceneName = _options.Scene ?? DefaultScene;
        if (!World.Scenes.IsRegistered(sceneName))
        {
            _error.WriteLine($"DroneGame: there is no scene named '{sceneName}'");
            return 1;
        }
        World.Scenes.Load(sceneName);
        if (World.Scenes.ActiveName != sceneName)
        {
            // A load swaps at the end of a frame; run one frame with nothing drawn yet.
            var renderer = World.Renderer;
            World.Renderer = null;
            World.RunFrame();
            World.Renderer = renderer;
        }

        int? frames = _options.Frames;
        bool closing = false;
        while (true)
        {
            Frame++;
            bool last = frames is { } n && Frame >= n;
            if (Raylib.WindowShouldClose()) closing = true;
            if (_options.ScreenshotPath is { } shot && (last || closing)) Drawer.CapturePath = shot;
            Input.Poll(Frame, Raylib.GetScreenHeight());
            _feed.Feed(Input, World, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            manual?.Advance(FixedStepSeconds);
            World.RunFrame();
            if (Drawer.CaptureError is { } captureError)
            {
                _error.WriteLine("DroneGame: " + captureError);
                return 1;
            }
            if (last || closing || Game.QuitRequested) break;
        }
        return 0;
    }
}
