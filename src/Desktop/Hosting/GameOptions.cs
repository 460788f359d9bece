using System.Numerics;
using DroneGame.Engine.Audio;
using DroneGame.Game.Hosting;
using DroneGame.Game.Hosting.Scripts;
using DroneGame.Platform.Cloud;

namespace DroneGame.Desktop.Hosting;

/// <summary>The command line's options as the game host and the run take them.</summary>
internal static class GameOptions
{
    public static GameHostOptions ForHost(DesktopOptions o, IAudioBackend? audio, bool restartEndsRun) => new()
    {
        DataDir = o.DataDir,
        MakerHost = o.MakerHost,
        Cloud = Cloud(o.CloudAccount),
        Device = o.Device,
        Audio = audio,
        ScreenSize = new Vector2(o.Width, o.Height),
        RestartEndsRun = restartEndsRun,
    };

    /// <summary>Signed in as the account named on the command line, else signed out.</summary>
    private static CloudSettings Cloud(string? account)
    {
        var cloud = new CloudSettings();
        if (account is not null) cloud.SignInAs(account);
        return cloud;
    }

    public static RunOptions ForRun(DesktopOptions o, GameScript? script, bool endWhenScriptEnds) => new()
    {
        Scene = o.Scene ?? DesktopApp.DefaultScene,
        Frames = o.Frames,
        Script = script,
        Play = o.Play,
        EndWhenScriptEnds = endWhenScriptEnds && script is not null,
    };
}
