using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Game.Services;
using DroneGame.Platform.Cloud;
using DroneGame.Platform.Device;

namespace DroneGame.Game.Hosting;

/// <summary>How a <see cref="GameHost"/> puts the game together; the defaults are what a player's window gets.</summary>
public sealed class GameHostOptions
{
    /// <summary>The persistent data folder; null uses the platform default.</summary>
    public string? DataDir { get; init; }

    /// <summary>The maker's content host (HTTPS); null starts the local content server in-process.</summary>
    public string? MakerHost { get; init; }

    /// <summary>The cloud stand-in's account, answers and failures; null plays signed out.</summary>
    public CloudSettings? Cloud { get; init; }

    /// <summary>The AR answer and camera permission the device stand-ins start with; null is a supported device with the camera granted.</summary>
    public DeviceSettings? Device { get; init; }

    /// <summary>The folder the local content server serves; null finds the shipped one.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>Where sound goes; null plays nothing (headless runs and most tests).</summary>
    public IAudioBackend? Audio { get; init; }

    /// <summary>The screen the UI is laid out on until a window reports its own size.</summary>
    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>The program logs a throwing component call and goes on; test harnesses fail on it.</summary>
    public ErrorPolicy Errors { get; init; } = ErrorPolicy.LogAndContinue;

    /// <summary>An app restart ends the run (exit code 0) instead of starting the program again: scripted and headless runs.</summary>
    public bool RestartEndsRun { get; init; }

    /// <summary>Replaces the app restart altogether (tests that count restarts).</summary>
    public IAppRestart? Restart { get; init; }

    /// <summary>The game's clips when the caller has them already (tests pass short ones); null synthesises them.</summary>
    public GameSounds? Sounds { get; init; }

    /// <summary>Whether log lines go to the console as well.</summary>
    public bool EchoLog { get; init; } = true;
}
