namespace DroneGame.Desktop.Hosting;

/// <summary>What the command line asked of the desktop program.</summary>
internal sealed class DesktopOptions
{
    /// <summary>Run this many frames, then exit with 0; null runs until the window closes.</summary>
    public int? Frames { get; set; }

    /// <summary>Save the last frame drawn as PNG to this exact path.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>A file of scripted pointer, key and wait steps (see <see cref="InputScript"/>).</summary>
    public string? ScriptPath { get; set; }

    /// <summary>The scene to open first; null opens the default one.</summary>
    public string? Scene { get; set; }

    /// <summary>The persistent data folder; null uses the platform default.</summary>
    public string? DataDir { get; set; }

    /// <summary>The maker's content host (HTTPS); null runs the local content server in-process.</summary>
    public string? MakerHost { get; set; }

    /// <summary>The display name the cloud saved game signs in with; null plays signed out.</summary>
    public string? CloudAccount { get; set; }

    /// <summary>Every frame advances exactly 1/60 s instead of following the wall clock.</summary>
    public bool FixedStep { get; set; }

    /// <summary>Print the usage text and exit.</summary>
    public bool Help { get; set; }

    /// <summary>Window size; the window stays resizable.</summary>
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;
}
