using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>
/// Plays a script in the game's window and reads back the screenshots it takes. Set DRONEGAME_SHOTS to a folder
/// to keep the pictures, named after the shot and the window's size.
/// </summary>
internal sealed class ScriptShots(ITestOutputHelper log, TempFolder dir)
{
    /// <summary>A script step that saves the screen under <paramref name="name"/>.</summary>
    public string Shot(string name) => "shot " + dir.File(name + ".png");

    /// <summary>Runs the script on a fresh data folder, then reads every named shot; null without a display.</summary>
    public Dictionary<string, Picture>? Run(string name, int width, int height, string[] script, params string[] shots)
    {
        if (!ProgramRunner.HasDisplay)
        {
            log.WriteLine(ProgramRunner.NoDisplay);
            return null;
        }
        string scriptFile = dir.File(name + ".txt");
        File.WriteAllLines(scriptFile, [.. script, "wait 1", "quit"]);
        var result = ProgramRunner.Run(["--data-dir", dir.File("data-" + name), "--fixed-step", "--size", $"{width}x{height}", "--script", scriptFile]);
        log.WriteLine(result.Error);
        Assert.Equal(0, result.ExitCode);
        Assert.Contains("errors: 0", result.Output + result.Error);
        string? keep = Environment.GetEnvironmentVariable("DRONEGAME_SHOTS");
        var pictures = new Dictionary<string, Picture>();
        foreach (string shot in shots)
        {
            string file = dir.File(shot + ".png");
            if (keep is { Length: > 0 })
            {
                Directory.CreateDirectory(keep);
                File.Copy(file, Path.Combine(keep, $"{shot}-{width}x{height}.png"), overwrite: true);
            }
            pictures[shot] = Picture.Load(file);
        }
        return pictures;
    }
}
