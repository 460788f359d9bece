using System.Numerics;
using DroneGame.Desktop.Audio;
using DroneGame.Desktop.Input;
using DroneGame.Desktop.Rendering;
using DroneGame.Desktop.Ui;
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Hosting;
using DroneGame.Game.Hosting.Scripts;
using Raylib_cs;

namespace DroneGame.Desktop.Hosting;

/// <summary>
/// The desktop program: opens the window, starts the game host on the wall clock (or fixed steps), feeds it the
/// window's input (or lets the script drive it), draws it and plays its sound, until the window closes or the run
/// ends (frame count, script, app restart or exit).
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

    /// <summary>Extra set-up once the window and the game host exist (tests and benchmarks add scenes here).</summary>
    public Action<DesktopApp>? Setup { get; init; }

    /// <summary>Runs once the run is over, before the world shuts down (tests read the final state here).</summary>
    public Action<DesktopApp>? Finished { get; init; }

    public GameHost Host { get; private set; } = null!;
    public World World => Host.World;
    public SceneDrawer Drawer { get; private set; } = null!;
    public DesktopInput Input { get; private set; } = null!;
    public FontSet Fonts { get; private set; } = null!;
    public SoundOutput Sound { get; private set; } = null!;
    public UiDrawer Ui { get; private set; } = null!;

    /// <summary>Frames run so far (the frame being run, while inside it).</summary>
    public int Frame => Host?.Frame ?? 0;

    /// <summary>Runs the program; returns the exit code.</summary>
    public int Run()
    {
        if (!ProgramChecks.TryPrepare(_options, _error, out var script)) return 1;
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
            if (Host is not null)
            {
                if (Finished is { } finished)
                {
                    try { finished(this); }
                    catch (Exception e) { _error.WriteLine("DroneGame: the end-of-run check failed: " + e); }
                }
                Host.Dispose();
                _out.WriteLine("errors: " + Host.ErrorCount);
            }
            Sound?.Dispose();
            Ui?.Dispose();
            Fonts?.Dispose();
            Drawer?.Dispose();
            Raylib.CloseWindow();
        }
    }

    private int RunWindow(GameScript? script)
    {
        var manual = _options.FixedStep ? new ManualClock() : null;
        Sound = new SoundOutput();
        Host = GameHost.Start(manual ?? (IFrameClock)new WallClock(), GameOptions.ForHost(_options, Sound.Backend, restartEndsRun: script is not null));
        World.Log.StampFrames = _options.LogFrames;
        if (!Sound.Available) World.Log.Warning(SoundOutput.NoDeviceWarning);
        Fonts = new FontSet();
        if (!Fonts.IsTrueType) World.Log.Warning("DejaVu Sans not found; the UI uses the built-in font");
        Drawer = new SceneDrawer();
        World.Renderer = Drawer;
        Input = new DesktopInput();
        Ui = new UiDrawer(Fonts, Drawer.Pictures);
        Drawer.AddOverlay(Ui);
        Drawer.AddOverlay(new HostOverlayDrawer(Fonts, Host.Platform.Host.Adverts, Host.Platform.Toasts));
        Setup?.Invoke(this);

        var runOptions = GameOptions.ForRun(_options, script, endWhenScriptEnds: false);
        if (!World.Scenes.IsRegistered(runOptions.Scene))
        {
            _error.WriteLine($"DroneGame: there is no scene named '{runOptions.Scene}'");
            return 1;
        }
        using var run = new GameRun(Host, runOptions, path => Drawer.CapturePath = path);
        var ui = UiModule.For(World);
        bool scripted = script is not null;
        Action beforeWorld = () =>
        {
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            if (scripted) ui.ScreenSize = new Vector2(w, h); // the script alone drives a scripted run
            else
            {
                Input.Poll(Host.Frame + 1, h, heldByHost: Host.Platform.Host.Adverts.Current is not null);
                _feed.Feed(Input, World, w, h);
            }
            manual?.Advance(FixedStepSeconds);
        };

        int? code = run.Begin();
        while (code is null)
        {
            bool closing = Raylib.WindowShouldClose();
            if (_options.ScreenshotPath is { } shot && (run.NextFrameIsLast || closing)) Drawer.CapturePath = shot;
            code = run.Frame(beforeWorld);
            if (Drawer.CaptureError is { } captureError)
            {
                _error.WriteLine("DroneGame: " + captureError);
                return 1;
            }
            if (code is null && closing) code = 0;
        }
        if (run.Message is { } message) _error.WriteLine(message);
        return code.Value;
    }
}
