using DroneGame.Engine;
using DroneGame.Platform.Cloud;
using DroneGame.Platform.Content;
using DroneGame.Platform.ContentServer;
using DroneGame.Platform.Device;
using DroneGame.Platform.Files;
using DroneGame.Platform.Host;
using DroneGame.Platform.Web;

namespace DroneGame.Platform;

/// <summary>Choices for the desktop's platform stand-ins; the defaults are what a player gets.</summary>
public sealed class DesktopPlatformOptions
{
    /// <summary>The content folder the local server serves; found beside the program or above it when null.</summary>
    public string? ContentFolder { get; set; }

    public DesktopHostSettings Host { get; set; } = new();

    public CloudSettings Cloud { get; set; } = new();

    /// <summary>The AR answer and camera permission the device stand-ins start with.</summary>
    public DeviceSettings Device { get; set; } = new();

    /// <summary>Restarts the app; the real one re-executes the program.</summary>
    public IAppRestart? Restart { get; set; }
}

/// <summary>
/// Every platform stand-in, wired for one world: data folder (from "--data-dir"), web client, content endpoints
/// (the maker host from "--maker-host", else a local content server started in-process), remote content,
/// desktop host, cloud save, AR, camera, haptics, toast, screen sleep, settings page and restart.
/// </summary>
public sealed class DesktopPlatform : IDisposable
{
    private DesktopPlatform(World world, IReadOnlyList<string> args, DesktopPlatformOptions options)
    {
        Action<string> log = world.Log.Info;
        DataFolder = DataFolder.FromArguments(args);
        DataFolder.Ensure();
        Web = new WebRequestClient(work: Work);

        string? makerHost = ContentEndpoints.MakerHostFromArguments(args);
        if (makerHost != null)
        {
            Endpoints = ContentEndpoints.ForMakerHost(makerHost);
        }
        else
        {
            string folder = options.ContentFolder ?? ContentFolderLocator.Find()
                ?? throw new DirectoryNotFoundException("the game's content folder was not found; pass --maker-host or ship the content folder");
            ContentServer = LocalContentServer.Start(folder);
            ContentServer.RequestLog = log;
            Endpoints = ContentEndpoints.ForLocalServer(ContentServer);
        }

        Registry = new ContentTypeRegistry();
        Content = new RemoteContent(world, Web, Registry);
        Host = DesktopHost.ForWorld(world, options.Host, Work);
        Cloud = FileCloudSaves.ForWorld(world, DataFolder, options.Cloud);
        ArSupport = new ArSupportStandIn(world.PostToMainThread);
        Camera = new CameraPermissionStandIn(world.PostToMainThread);
        options.Device.ApplyTo(ArSupport, Camera);
        // A pulse comes with every hit, so its line is a debug line: counted always, written only while they are on.
        Haptics = new HapticsStandIn(text => { if (world.Log.DebugLines) world.Log.Info(text); });
        Toasts = new ToastOverlay(log);
        world.AddModule(new ToastModule(Toasts));
        ScreenSleep = new ScreenSleepStandIn(log);
        SettingsPage = new SettingsPageStandIn(log);
        Restart = options.Restart ?? ProcessRestart.ForThisProcess();
    }

    /// <summary>Starts the stand-ins (and the local content server unless a maker host is given).</summary>
    public static DesktopPlatform Start(World world, IReadOnlyList<string> args, DesktopPlatformOptions? options = null) =>
        new(world ?? throw new ArgumentNullException(nameof(world)), args ?? [], options ?? new DesktopPlatformOptions());

    /// <summary>The stand-ins' work off the main thread; a headless run lets it land before each frame.</summary>
    public BackgroundWork Work { get; } = new();

    public DataFolder DataFolder { get; }
    public WebRequestClient Web { get; }

    /// <summary>The in-process content server, or null when a maker host is configured.</summary>
    public LocalContentServer? ContentServer { get; }

    public ContentEndpoints Endpoints { get; }
    public ContentTypeRegistry Registry { get; }
    public RemoteContent Content { get; }
    public DesktopHost Host { get; }
    public FileCloudSaves Cloud { get; }
    public ArSupportStandIn ArSupport { get; }
    public CameraPermissionStandIn Camera { get; }
    public HapticsStandIn Haptics { get; }
    public ToastOverlay Toasts { get; }
    public ScreenSleepStandIn ScreenSleep { get; }
    public SettingsPageStandIn SettingsPage { get; }
    public IAppRestart Restart { get; }

    /// <summary>Ends requests in flight, stops the host's UI thread and the content server.</summary>
    public void Dispose()
    {
        Web.CancelAll();
        Host.Dispose();
        ContentServer?.Dispose();
        Web.Dispose();
    }
}
