/*
 * Starts the program, mostly as a separate process through ProgramRunner, and judges it from
 * outside by exit code, printed text and the mean colour of fixed rectangles in saved screenshots.
 * Scripted picture tests go through RunScript, which writes the script, runs it and loads the
 * pictures by name. The death test instead runs DesktopApp inside the test process, because it has
 * to add an object to the scene. Checks that need a window return early when there is no display,
 * so they then count as passed, not skipped. Scripts, data folders and most pictures live in a
 * TempFolder that Dispose removes.
 */
using DroneGame.Desktop.Hosting;
using DroneGame.Game.Scenes;
using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>
/// The real program in a real window (under a virtual display), checked through its screenshots: a survival game in
/// "Aurelin" reached from the lobby, played as a returning player (no tutorial) flying the drone by hand.
/// </summary>
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// The size a screenshot must have. The rectangles below are pixel positions at this size, so
    /// another window size means measuring them again.
    /// </summary>
    private const int W = 1280, H = 720;
    private readonly ITestOutputHelper _log;
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so fixed names such as "dead.png"
    /// cannot collide between tests.
    /// </summary>
    private readonly TempFolder _dir = new("dronegame-window-");

    public WindowTests(ITestOutputHelper log)
    {
        _log = log;
    }

    public void Dispose() => _dir.Dispose();

    // Regions of the play picture at 1280x720, in window pixels from the top left.
    private static readonly (int x, int y, int w, int h) Grass = (20, 425, 60, 25);
    /// <summary>
    /// Mean averages the whole rectangle, so each one has to stay inside a single control or
    /// surface. This one covers x 180 to 229 and y 38 to 49.
    /// </summary>
    private static readonly (int x, int y, int w, int h) HealthBar = (180, 38, 50, 12);
    private static readonly (int x, int y, int w, int h) FireButton = (1128, 416, 16, 12);
    private static readonly (int x, int y, int w, int h) KeysLegend = (300, 200, 100, 60);

    /// <summary>A data folder of a returning player who flies by hand: the game opens without its tutorial.</summary>
    private string ReturningPlayerData()
    {
        // The random part gives every call its own folder, so preferences saved by one run cannot
        // reach another.
        string data = _dir.File("data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        // Written as raw JSON, so this text must follow the preference file's layout: a version,
        // then each value wrapped in an object that names its type. "Manual" and the "False" for
        // GameTutorial are what make the player a returning one who flies by hand.
        File.WriteAllText(Path.Combine(data, "preferences.json"), """
            {"version": 1, "values": {"music": {"float": 0}, "effects": {"float": -20}, "sensitivity": {"string": "Medium"},
             "graphics": {"string": "Medium"}, "vibration": {"string": "ON"}, "controls": {"string": "Manual"},
             "GameTutorial": {"string": "False"}}}
            """);
        return data;
    }

    private static string[] PlaySurvival(string data) => ["--play", "Aurelin", "--mode", "SurvivalMode", "--fixed-step", "--data-dir", data];

    /// <summary>Runs the program with the arguments and a script of the lines; the pictures its shot steps saved, by name.</summary>
    private Dictionary<string, Picture>? RunScript(string[] args, params string[] lines)
    {
        // Null tells the caller that nothing ran, which differs from an empty dictionary: a run
        // whose script had no shot steps.
        if (!ProgramRunner.HasDisplay)
        {
            _log.WriteLine(ProgramRunner.NoDisplay);
            return null;
        }
        string script = _dir.File($"script-{Guid.NewGuid():N}.txt");
        var names = new List<string>();
        // Select is lazy: names stays empty until the steps are spread into the script below. They
        // must be enumerated exactly once, since a second pass would add each name again and
        // ToDictionary would throw on the duplicate key.
        var steps = lines.Select(l =>
        {
            // Five is the length of "shot ", so "shot before" records the name "before" and
            // becomes a shot step with the full path of before.png in the test's folder.
            if (!l.StartsWith("shot ", StringComparison.Ordinal)) return l;
            names.Add(l[5..]);
            return "shot " + _dir.File(l[5..] + ".png");
        });
        // The caller's lines run between these fixed ones, so a caller passes neither the advert
        // setting nor the final quit.
        File.WriteAllLines(script, ["host adverts off", .. steps, "wait 1", "quit"]);
        var result = ProgramRunner.Run([.. args, "--script", script]);
        _log.WriteLine(result.Error);
        Assert.Equal(0, result.ExitCode);
        // Needed beside the exit code, because the two report different things: a script step that
        // cannot run ends with 3 while the output still says "errors: 0".
        Assert.Contains("errors: 0", result.Output);
        // Loading fails if a shot step left no file, so a returned dictionary holds a picture for
        // every name asked for. Shot names must be unique within one script.
        return names.ToDictionary(n => n, n => Picture.Load(_dir.File(n + ".png")));
    }

    private void Report(string name, (double R, double G, double B) c) => _log.WriteLine($"{name}: {c.R:F0} {c.G:F0} {c.B:F0}");

    private static (double R, double G, double B) Mean(Picture p, (int x, int y, int w, int h) r) => p.Mean(r.x, r.y, r.w, r.h);

    /// <summary>
    /// The plain average of the channels, without weighting for the eye: (30, 60, 90) gives 60.
    /// </summary>
    private static double Brightness((double R, double G, double B) c) => (c.R + c.G + c.B) / 3;

    [Fact]
    public void A_run_of_frames_saves_its_last_picture_with_the_scene_and_the_hud()
    {
        if (!ProgramRunner.HasDisplay)
        {
            _log.WriteLine(ProgramRunner.NoDisplay);
            return;
        }
        // Nobody creates "nested" here, so finding the file also shows that the program makes
        // missing folders on the way to the path.
        string shot = _dir.File(Path.Combine("nested", $"shot-{Guid.NewGuid():N}.png"));
        var result = ProgramRunner.Run([.. PlaySurvival(ReturningPlayerData()), "--frames", "400", "--screenshot", shot]);
        _log.WriteLine(result.Error);
        Assert.Equal(0, result.ExitCode);
        Assert.Contains("scene loaded: Aurelin", result.Output);
        Assert.True(File.Exists(shot), "the screenshot was written at the exact path asked for");
        var picture = Picture.Load(shot);
        Assert.Equal((W, H), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 400, $"a scene, not a blank picture ({picture.DistinctColours()} colours)");

        var grass = Mean(picture, Grass);
        Report("grass", grass);
        // Compares channels with each other instead of with fixed values, so overall brightness
        // matters little: (90, 120, 70) passes because 120 is above both 100 and 95.
        Assert.True(grass.G > grass.R + 10 && grass.G > grass.B + 25, "lit grass beside the launch pad");

        var health = Mean(picture, HealthBar);
        Report("health", health);
        // The limit on red matters as much as the one on green: a white or yellow patch would also
        // have strong green.
        Assert.True(health.G > 150 && health.R < 120, "the green health bar at full health");

        var fire = Mean(picture, FireButton);
        Report("fire", fire);
        Assert.True(fire.R > fire.G + 80 && fire.R > fire.B + 80, "the red fire button");
    }

    [Fact]
    public void A_scripted_click_on_the_keys_button_hides_the_list_of_keys()
    {
        // Both pictures come from one run, on either side of the click, so the same rectangle can
        // be compared with itself. The wait after the click gives the list time to disappear.
        var shots = RunScript(PlaySurvival(ReturningPlayerData()),
            "until-visible PauseButton 1200", "wait 30", "shot before", "click KeysButton", "wait 3", "shot after");
        if (shots is null) return;
        var before = Mean(shots["before"], KeysLegend);
        var after = Mean(shots["after"], KeysLegend);
        Report("legend before", before);
        Report("legend after", after);
        // Only the change counts: a rectangle that averaged 40 before must average more than 65
        // afterwards.
        Assert.True(Brightness(after) > Brightness(before) + 25, "the dark list of keys gave way to the city behind it");
    }

    [Fact]
    public void At_the_drones_death_the_saturation_pass_turns_the_world_grey_under_a_hud_in_colour()
    {
        if (!ProgramRunner.HasDisplay)
        {
            _log.WriteLine(ProgramRunner.NoDisplay);
            return;
        }
        string shot = _dir.File("dead.png");
        string script = _dir.File("death.txt");
        // The callback step finds its target by object name, so "TestHooks" here must match the
        // root object added in Setup below.
        File.WriteAllLines(script, ["host adverts off", "until-visible PauseButton 1200", "wait 30", "callback TestHooks Die on", "wait 20",
            "shot " + shot, "wait 1", "quit"]);
        var options = CommandLine.Parse([.. PlaySurvival(ReturningPlayerData()), "--script", script], out _)!;
        // Both writers discard their text, so this test reads errors from the world's log after
        // the run, not from printed output.
        var app = new DesktopApp(options, TextWriter.Null, TextWriter.Null)
        {
            Setup = a =>
            {
                a.World.Log.EchoToConsole = false;
                // Registers its own builder under the play scene's name, so --play Aurelin gets
                // the ordinary scene plus the hooks object. Without the PlayScene.Build call there
                // would be no grass or HUD to look at.
                a.World.Scenes.Register(SceneNames.Aurelin, scene =>
                {
                    PlayScene.Build(scene);
                    scene.Root("TestHooks").Add<HudWindowTests.TestHooks>();
                });
            },
        };
        Assert.Equal(0, app.Run());
        Assert.DoesNotContain(app.World.Log.Lines, l => l.IsError);

        var picture = Picture.Load(shot);
        var grass = Mean(picture, Grass);
        Report("grass after the death", grass);
        // The largest difference between any two channels, zero for pure grey. A mean of (100,
        // 103, 98) has differences 3, 5 and 2, so the spread is 5 and passes.
        double spread = Math.Max(Math.Abs(grass.R - grass.G), Math.Max(Math.Abs(grass.G - grass.B), Math.Abs(grass.R - grass.B)));
        Assert.True(spread < 6, $"grey grass (channel spread {spread:F1})");
        // Black has no spread either, so the grey check alone would accept an empty picture.
        Assert.True(grass.G > 40, "grey, not black");
        var fire = Mean(picture, FireButton);
        Report("fire after the death", fire);
        // The same limits as for the living drone, which shows that the grey pass leaves the HUD
        // alone.
        Assert.True(fire.R > fire.G + 80 && fire.R > fire.B + 80, "the HUD over the picture keeps its colours");
    }
}

/// <summary>What the program does before any window: help, bad options, no display.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly TempFolder _dir = new("dronegame-program-");

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Without_a_display_it_says_so_and_exits_with_2()
    {
        // DISPLAY is overridden for this run, so the result is the same on a machine that has a
        // display.
        var result = ProgramRunner.Run(["--frames", "1"], new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("no display", result.Error);
        Assert.Contains("DISPLAY", result.Error);
    }

    [Fact]
    public void Help_prints_the_options_and_exits_with_0()
    {
        // With no display a window would end the program with 2, so 0 shows that help is answered
        // before one is opened.
        var result = ProgramRunner.Run(["--help"], new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.Equal(0, result.ExitCode);
        foreach (var option in new[] { "--frames", "--screenshot", "--script", "--scene", "--data-dir", "--fixed-step", "--headless", "--log-frames", "--play" })
            Assert.Contains(option, result.Output);
        // These texts must appear in the help exactly as written, placeholders included, so
        // rewording a step's usage line means changing it here too.
        foreach (var step in new[] { "click X Y | click NAME", "hold NAME N", "drag X1 Y1 X2 Y2 N", "until-log TEXT [N]", "until-visible NAME [N]",
            "callback OBJECT METHOD [TEXT]", "server MODE", "host SETTING VALUE", "cloud ...", "device ...", "shot PATH", "dump", "logfile NAME", "quit" })
            Assert.Contains(step, result.Output);
    }

    [Theory]
    [InlineData(new[] { "--frames", "zero" }, "whole number")]
    [InlineData(new[] { "--warp" }, "unknown option")]
    [InlineData(new[] { "--script", "" }, "--script needs a path, not an empty text")]
    [InlineData(new[] { "--maker-host", "bad/host" }, "--maker-host takes a host name with an optional port")]
    public void Bad_options_exit_with_1_and_show_the_usage_before_any_window(string[] args, string reason)
    {
        // Without a display a window would end the program with 2: 1 shows the options were refused first.
        var result = ProgramRunner.Run(args, new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.Equal(1, result.ExitCode);
        Assert.Contains(reason, result.Error);
        Assert.Contains("usage:", result.Error);
        Assert.DoesNotContain("   at ", result.Error); // a message, not a stack trace
    }

    [Fact]
    public void A_headless_scripted_run_needs_no_display_stamps_every_line_with_its_frame_and_counts_errors()
    {
        string script = _dir.File("settings.txt");
        File.WriteAllLines(script, ["until-log Tovrin All Resources Loaded", "click SettingsButton", "wait 2", "dump", "quit"]);
        var result = ProgramRunner.Run(["--headless", "--log-frames", "--script", script, "--data-dir", _dir.File("data")],
            new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.True(result.ExitCode == 0, result.Error);
        // Dropping empty entries removes the piece after the last newline, so lines[^1] is the
        // last printed line.
        var lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("errors: 0", lines[^1]);
        // The closing error count carries no frame stamp, so it is left out of the range.
        Assert.All(lines[..^1], l => Assert.Matches(@"^f\d+ ", l));
        Assert.Contains(lines, l => l.StartsWith("f0 scene loaded: Lobby", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith(" screen: SettingsCanvas/SettingsPanel/SettingsSaveButton |  | on", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains(" Host: VantorSplashOver()", StringComparison.Ordinal)); // host calls too
    }

    [Fact]
    public void A_termination_signal_ends_a_running_game()
    {
        // The signal call below needs Linux; elsewhere the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        // Started directly because the test needs the process id while the game is still running.
        // The host is DOTNET_HOST_PATH if that is set and not empty, otherwise "dotnet" from the
        // search path.
        var start = new System.Diagnostics.ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "DroneGame.dll"), "--headless", "--frames", "100000000", "--data-dir", _dir.File("data") })
            start.ArgumentList.Add(a);
        using var game = System.Diagnostics.Process.Start(start)!;
        // The output is read and thrown away. With redirected streams that nobody reads, a full
        // pipe would block the game in a write and could keep it from ending.
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        Thread.Sleep(2000); // the content server and the lobby are up
        // kill returns 0 only if the signal could be sent, so a game that had already ended by
        // itself normally fails here.
        Assert.Equal(0, kill(game.Id, 15)); // SIGTERM, as a closing terminal or a service manager sends it
        bool ended = game.WaitForExit(10_000);
        // Runs before the assertion, so a game that ignores the signal is not left running after
        // the failed test.
        if (!ended) game.Kill(entireProcessTree: true);
        Assert.True(ended, "the game ignored SIGTERM");
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    [Fact]
    public void A_step_that_cannot_run_ends_the_program_with_3_naming_the_script_line()
    {
        string script = _dir.File("missing.txt");
        File.WriteAllLines(script, ["wait 3", "# the panel is closed", "click SettingsSaveButton"]);
        var result = ProgramRunner.Run(["--headless", "--script", script, "--data-dir", _dir.File("data")]);

        Assert.Equal(3, result.ExitCode);
        Assert.Contains($"script: {script} line 3: the control 'SettingsSaveButton' is not shown", result.Error);
        Assert.Contains("errors: 0", result.Output);
    }

    [Fact]
    public void A_broken_script_or_an_unknown_scene_stops_with_a_clear_error()
    {
        string script = Path.GetTempFileName();
        try
        {
            File.WriteAllText(script, "wait 1\nclick 10 twenty\n");
            var bad = ProgramRunner.Run(["--script", script, "--frames", "1", "--data-dir", _dir.File("data")]);
            // 1 and not 2 even on a machine without a display, so the script has to be refused
            // before a window is tried.
            Assert.Equal(1, bad.ExitCode);
            Assert.Contains("line 2", bad.Error);
        }
        finally
        {
            File.Delete(script);
        }
        // An unknown scene is only noticed once there is a window; without a display the run would
        // end with 2 instead.
        if (!ProgramRunner.HasDisplay) return;
        var unknown = ProgramRunner.Run(["--scene", "Nowhere", "--frames", "1", "--data-dir", _dir.File("data")]);
        Assert.Equal(1, unknown.ExitCode);
        Assert.Contains("no scene named 'Nowhere'", unknown.Error);
    }
}
