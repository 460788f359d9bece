/*
 * Builds what the game needs inside an existing world, in a fixed order: engine modules, then the
 * platform started from the desktop options, then the platform's parts as world services, and last
 * the game's own set-up. Install does all of it through the constructor. The caller keeps the
 * returned object to poll QuitRequested and disposes it to shut the platform down; the world
 * itself is not disposed here.
 */
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Input;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Preferences;
using DroneGame.Engine.Tweening;
using DroneGame.Engine.UI;
using DroneGame.Game;
using DroneGame.Platform;
using DroneGame.Platform.Cloud;
using DroneGame.Platform.ContentServer;
using DroneGame.Platform.Device;
using DroneGame.Platform.Host;

namespace DroneGame.Desktop.Hosting;

/// <summary>
/// Puts the game into the desktop program's world: the engine modules it runs on (those the window has not
/// added already), the platform stand-ins in the world's services, and the game's scenes and set-up.
/// </summary>
internal sealed class GameWiring : IDisposable
{
    private GameWiring(World world, DesktopOptions options)
    {
        UiModule.For(world);
        InputModule.For(world);
        // These three are added only when missing, so a module the world already has is kept with
        // its state.
        if (world.GetModule<TweenModule>() is null) world.AddModule(new TweenModule());
        if (world.GetModule<PhysicsWorld>() is null) world.AddModule(new PhysicsWorld());
        if (world.GetModule<SoundModule>() is null) world.AddModule(new SoundModule());

        // The platform takes these settings as command-line style name and value pairs. An option
        // left null adds no pair.
        var args = new List<string>();
        if (options.DataDir is { } dir) args.AddRange([DroneGame.Platform.Files.DataFolder.Option, dir]);
        if (options.MakerHost is { } host) args.AddRange([ContentEndpoints.MakerHostOption, host]);
        var cloud = new CloudSettings();
        if (options.CloudAccount is { } account) cloud.SignInAs(account);
        Platform = DesktopPlatform.Start(world, args, new DesktopPlatformOptions { Cloud = cloud });
        ServiceRegistry s = world.Services;
        s.Set(Platform.DataFolder);
        s.Set(Platform.Web);
        s.Set(Platform.Endpoints);
        s.Set(Platform.Registry);
        s.Set(Platform.Content);
        // The explicit type argument offers the object as its interface instead of the concrete
        // platform class.
        s.Set<IHostActivity>(Platform.Host);
        s.Set<ICloudSaves>(Platform.Cloud);
        s.Set<IArSupport>(Platform.ArSupport);
        s.Set<ICameraPermission>(Platform.Camera);
        s.Set<IHaptics>(Platform.Haptics);
        s.Set<IToast>(Platform.Toasts);
        s.Set<IScreenSleep>(Platform.ScreenSleep);
        s.Set<ISettingsPage>(Platform.SettingsPage);
        s.Set<IAppRestart>(Platform.Restart);
        // Uses the folder the started platform reports, not the option, which may be null.
        s.Set(new PreferenceStore(Platform.DataFolder.Path, world.Log));
        // Comes last, once the modules and services above are in place.
        GameSetup.Install(world);
    }

    public DesktopPlatform Platform { get; }

    /// <summary>True once the game asked the host to leave ("exitFromVantor").</summary>
    public bool QuitRequested => Platform.Host.QuitRequested;

    public static GameWiring Install(World world, DesktopOptions options) => new(world, options);

    public void Dispose() => Platform.Dispose();
}
