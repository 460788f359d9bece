using DroneGame.Game.Hosting;
using DroneGame.Platform.Device;

namespace DroneGame.Desktop.Hosting;

/// <summary>What the command line asked of the desktop program.</summary>
internal sealed class DesktopOptions
{
    /// <summary>Run this many frames, then exit with 0; null runs until the window closes.</summary>
    public int? Frames { get; set; }

    /// <summary>Save the last frame drawn as PNG to this exact path.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>A script of steps that drive the game (see <see cref="Game.Hosting.Scripts.GameScript"/>).</summary>
    public string? ScriptPath { get; set; }

    /// <summary>The scene to open first; null opens the default one.</summary>
    public string? Scene { get; set; }

    /// <summary>The persistent data folder; null uses the platform default.</summary>
    public string? DataDir { get; set; }

    /// <summary>The maker's content host (HTTPS); null runs the local content server in-process.</summary>
    public string? MakerHost { get; set; }

    /// <summary>The display name the cloud saved game signs in with; null plays signed out.</summary>
    public string? CloudAccount { get; set; }

    /// <summary>The AR answer and camera permission the device stand-ins start with.</summary>
    public DeviceSettings Device { get; } = new();

    /// <summary>Every frame advances exactly 1/60 s instead of following the wall clock.</summary>
    public bool FixedStep { get; set; }

    /// <summary>No window, display or GPU: fixed steps as fast as they run, no sound.</summary>
    public bool Headless { get; set; }

    /// <summary>Every log line starts with "f&lt;frame&gt; ".</summary>
    public bool LogFrames { get; set; }

    /// <summary>Go from the lobby straight to a play scene with a mode and a drone.</summary>
    public PlayRequest? Play { get; set; }

    /// <summary>Print the usage text and exit.</summary>
    public bool Help { get; set; }

    /// <summary>Window size (the layout size of a headless run); the window stays resizable.</summary>
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;
}
