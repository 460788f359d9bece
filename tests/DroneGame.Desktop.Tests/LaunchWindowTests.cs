using DroneGame.Desktop.Hosting;
using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>The launch in a real window: drones loaded behind the overlay, or the no-internet prompt when the content server is down.</summary>
public sealed class LaunchWindowTests : IDisposable
{
    private const int H = 720;
    private readonly ITestOutputHelper _log;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "dronegame-launch-" + Guid.NewGuid().ToString("N"));

    public LaunchWindowTests(ITestOutputHelper log)
    {
        _log = log;
        Directory.CreateDirectory(_dir);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>Mean colour of a small square around a point given in script coordinates (bottom-left origin).</summary>
    private static (double R, double G, double B) At(Picture p, int x, int y) => p.Mean(x - 4, H - y - 4, 8, 8);

    private static bool IsBarFill((double R, double G, double B) c) => c.B > 180 && c.G > 120 && c.R < 90;

    private static bool IsRetryOrange((double R, double G, double B) c) => c.R > 200 && c.G > 110 && c.G < 200 && c.B < 80;

    // The progress bar's left part and the retry button, in script coordinates of the 1280×720 window.
    private const int BarX = 380, BarY = 360, RetryX = 600, RetryY = 287;

    [Fact]
    public void The_drones_load_in_order_number_order_and_the_overlay_goes_away()
    {
        if (!ProgramRunner.HasDisplay)
        {
            _log.WriteLine(ProgramRunner.NoDisplay);
            return;
        }
        string shot = Path.Combine(_dir, "loaded.png");
        var result = ProgramRunner.Run(["--data-dir", Path.Combine(_dir, "data"), "--fixed-step", "--frames", "200", "--screenshot", shot]);
        _log.WriteLine(result.Output);
        Assert.Equal(0, result.ExitCode);

        Assert.Contains("Tovrin Server URL Changed to 127.0.0.1:", result.Output);
        Assert.Contains("Tovrin All Resources Loaded5", result.Output);
        string[] order = ["Tovrin Drone 0: Hornet", "Tovrin Drone 1: Kestrel", "Tovrin Drone 2: Osprey", "Tovrin Drone 3: Vulture", "Tovrin Drone 4: Harrier"];
        int at = 0;
        foreach (string line in order)
        {
            int found = result.Output.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, "in catalogue order: " + line);
            at = found;
        }

        var picture = Picture.Load(shot);
        Assert.False(IsBarFill(At(picture, BarX, BarY)), "the loading overlay is hidden once the drones are in");
        Assert.False(IsRetryOrange(At(picture, RetryX, RetryY)), "no no-internet prompt");
    }

    [Fact]
    public void With_the_content_server_down_the_no_internet_prompt_shows()
    {
        if (!ProgramRunner.HasDisplay)
        {
            _log.WriteLine(ProgramRunner.NoDisplay);
            return;
        }
        string shot = Path.Combine(_dir, "down.png");
        var options = CommandLine.Parse(["--frames", "90", "--fixed-step", "--screenshot", shot, "--data-dir", Path.Combine(_dir, "data")], out _)!;
        var lines = new List<string>();
        var app = new DesktopApp(options, TextWriter.Null, TextWriter.Null)
        {
            Setup = a =>
            {
                a.World.Log.EchoToConsole = false;
                a.World.Log.LineWritten += l => { lock (lines) lines.Add(l.Text); };
                a.Game.Platform.ContentServer!.Failures.Down = true;
            },
        };
        Assert.Equal(0, app.Run());

        Assert.Contains("Tovrin Error0", lines);
        Assert.Contains(lines, l => l.StartsWith("Tovrin Server URL Changed to ", StringComparison.Ordinal) && l.EndsWith("/engine/assetsnew/corvalin/server", StringComparison.Ordinal));
        Assert.Contains("Drone Data Failed to load character prefabs.", lines);
        Assert.True(IsRetryOrange(At(Picture.Load(shot), RetryX, RetryY)), "the retry button of the no-internet prompt");
    }
}
