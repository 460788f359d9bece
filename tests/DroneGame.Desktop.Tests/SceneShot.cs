using DroneGame.Desktop.Hosting;
using DroneGame.Engine;

namespace DroneGame.Desktop.Tests;

/// <summary>Draws a scene built by a test for a few fixed frames in the real window and reads back the last one.</summary>
internal static class SceneShot
{
    private const string SceneName = "ShotScene";

    /// <summary>The picture of <paramref name="build"/>'s scene after five frames; the run logs no error.</summary>
    public static Picture Take(TempFolder dir, string file, Action<Scene, World> build)
    {
        string shot = dir.File(file);
        var options = CommandLine.Parse(["--scene", SceneName, "--frames", "5", "--fixed-step", "--screenshot", shot,
            "--data-dir", dir.File("data")], out _)!;
        var app = new DesktopApp(options, TextWriter.Null, TextWriter.Null)
        {
            Setup = a =>
            {
                a.World.Log.EchoToConsole = false;
                a.World.Scenes.Register(SceneName, scene => build(scene, a.World));
            },
        };
        Assert.Equal(0, app.Run());
        Assert.DoesNotContain(app.World!.Log.Lines, l => l.IsError);
        return Picture.Load(shot);
    }
}
