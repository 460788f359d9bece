/*
 * Checks the launch by its log lines and by the colour of two spots in a screenshot. The normal
 * launch goes through `ProgramRunner`, which hands back the exit code and output. The failing one
 * builds `DesktopApp` in the test itself, because `Setup` has to reach the content server and the
 * log. Both write into the temporary folder, which `Dispose` releases after each test.
 */
using DroneGame.Desktop.Hosting;
using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>The launch in a real window: drones loaded behind the overlay, or the no-internet prompt when the content server is down.</summary>
public sealed class LaunchWindowTests : IDisposable
{
    private readonly ITestOutputHelper _log;
    private readonly TempFolder _dir = new("dronegame-launch-");

    public LaunchWindowTests(ITestOutputHelper log)
    {
        _log = log;
    }

    public void Dispose() => _dir.Dispose();



    /// <summary>
    /// All bounds are strict: (240, 150, 40) passes, while a light blue such as (60, 160, 230)
    /// fails on red and on blue.
    /// </summary>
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
        string shot = _dir.File("loaded.png");
        var result = ProgramRunner.Run(["--data-dir", _dir.File("data"), "--fixed-step", "--frames", "200", "--screenshot", shot]);
        _log.WriteLine(result.Output);
        Assert.Equal(0, result.ExitCode);

        // The text stops at the colon, so any port is accepted.
        Assert.Contains("Tovrin Server URL Changed to 127.0.0.1:", result.Output);
        Assert.Contains("Tovrin All Resources Loaded5", result.Output);
        string[] order = ["Tovrin Drone 0: Hornet", "Tovrin Drone 1: Kestrel", "Tovrin Drone 2: Osprey", "Tovrin Drone 3: Vulture", "Tovrin Drone 4: Harrier"];
        int at = 0;
        foreach (string line in order)
        {
            // Each search starts where the previous line was found. If Kestrel were logged only
            // before Hornet, the search from Hornet would return -1 and fail.
            int found = result.Output.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, "in catalogue order: " + line);
            at = found;
        }

        var picture = Picture.Load(shot);
        Assert.False(Picture.IsAccentBlue(picture.MeanAround(BarX, BarY)), "the loading overlay is hidden once the drones are in");
        // `MeanAround` counts y from the bottom, so in a picture 720 high this averages columns
        // 596 to 603 and rows 429 to 436 from the top.
        Assert.False(IsRetryOrange(picture.MeanAround(RetryX, RetryY)), "no no-internet prompt");
    }

    [Fact]
    public void With_the_content_server_down_the_no_internet_prompt_shows()
    {
        if (!ProgramRunner.HasDisplay)
        {
            _log.WriteLine(ProgramRunner.NoDisplay);
            return;
        }
        string shot = _dir.File("down.png");
        var options = CommandLine.Parse(["--frames", "90", "--fixed-step", "--screenshot", shot, "--data-dir", _dir.File("data")], out _)!;
        var lines = new List<string>();
        var app = new DesktopApp(options, TextWriter.Null, TextWriter.Null)
        {
            Setup = a =>
            {
                a.World.Log.EchoToConsole = false;
                // The lock keeps additions from overlapping if lines are written from several
                // threads, which `List` does not support.
                a.World.Log.LineWritten += l => { lock (lines) lines.Add(l.Text); };
                // Set during `Setup` so that the launch's own loading meets the failure.
                a.Host.Platform.ContentServer!.Failures.Down = true;
            },
        };
        Assert.Equal(0, app.Run());

        Assert.Contains("Tovrin Error0", lines);
        // Only the start and end are compared, which leaves the host and port free to vary.
        Assert.Contains(lines, l => l.StartsWith("Tovrin Server URL Changed to ", StringComparison.Ordinal) && l.EndsWith("/engine/assetsnew/corvalin/server", StringComparison.Ordinal));
        Assert.Contains("Drone Data Failed to load character prefabs.", lines);
        Assert.True(IsRetryOrange(Picture.Load(shot).MeanAround(RetryX, RetryY)), "the retry button of the no-internet prompt");
    }
}
