using DroneGame.Desktop.Input;
using DroneGame.Desktop.Rendering;
using DroneGame.Desktop.Ui;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Input;
using DroneGame.Engine.Preferences;
using DroneGame.Engine.Tweening;
using DroneGame.Engine.UI;
using DroneGame.Game;
using DroneGame.Platform;
using DroneGame.Platform.Cloud;
using DroneGame.Platform.Content;
using DroneGame.Platform.ContentServer;
using DroneGame.Platform.Device;
using DroneGame.Platform.Files;
using DroneGame.Platform.Host;
using DroneGame.Platform.Web;
using Raylib_cs;

namespace DroneGame.Desktop.Hosting;

/// <summary>
/// Puts the game into the desktop program's world: the engine modules it runs on, the platform stand-ins in
/// the world's services, the game's scenes and set-up; and, each frame, the window size and the mouse for the UI.
/// </summary>
internal sealed class GameWiring : IDisposable
{
    private readonly UiModule _ui;

    private readonly GameUiOverlay _overlay;

    private GameWiring(World world, DesktopOptions options, SceneDrawer drawer, FontSet fonts)
    {
        _overlay = new GameUiOverlay(fonts);
        drawer.AddOverlay(_overlay);
        _ui = UiModule.For(world);
        InputModule.For(world);
        if (world.GetModule<TweenModule>() is null) world.AddModule(new TweenModule());
        if (world.GetModule<SoundModule>() is null) world.AddModule(new SoundModule());

        string[] args = options.DataDir is { } dir ? [DataFolder.Option, dir] : [];
        Platform = DesktopPlatform.Start(world, args);
        ServiceRegistry s = world.Services;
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
        s.Set(new PreferenceStore(Platform.DataFolder.Path, world.Log));
        GameSetup.Install(world);
    }

    public DesktopPlatform Platform { get; }

    /// <summary>True once the game asked the host to leave ("exitFromVantor").</summary>
    public bool QuitRequested => Platform.Host.QuitRequested;

    public static GameWiring Install(World world, DesktopOptions options, SceneDrawer drawer, FontSet fonts) => new(world, options, drawer, fonts);

    /// <summary>Before each frame: the UI's screen size and the mouse as pointer 0.</summary>
    public void FeedFrame(DesktopInput input)
    {
        _ui.ScreenSize = new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (input.PointerPressed) _ui.PointerDown(0, input.PointerPosition);
        else if (input.PointerDelta != System.Numerics.Vector2.Zero) _ui.PointerMove(0, input.PointerPosition);
        if (input.PointerReleased) _ui.PointerUp(0, input.PointerPosition);
    }

    public void Dispose()
    {
        _overlay.Dispose();
        Platform.Dispose();
    }
}
