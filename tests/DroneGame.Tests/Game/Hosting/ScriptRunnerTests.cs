/*
 * Checks the script language against a running game: which frame each step acts on, how a
 * control's name is resolved or refused, and which exit code ends the run. Most tests hand their
 * lines to a ScriptedRun and then read its exit code, error text and frame-stamped log. Timing and
 * refusal tests use a small probe scene whose components write "probe" lines, so input shows up in
 * the same log as everything else. The last test drives GameRun by hand because a headless run
 * refuses the shot step.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;
using DroneGame.Game.Hosting;
using DroneGame.Game.Hosting.Scripts;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;
using DroneGame.Platform.Host;

namespace DroneGame.Tests.Game.Hosting;

/// <summary>Scripts playing the real game headless: controls pressed by name, the timing rules, host callbacks, settings, dumps.</summary>
public sealed class ScriptRunnerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with its own data
    /// folder and an empty log.
    /// </summary>
    private readonly ScriptedRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>Logs the pointer events its control receives, and the keys it sees held.</summary>
    private sealed class PointerJournal : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerDragReceiver, IPointerClickReceiver
    {
        /// <summary>
        /// Positions are rounded to whole pixels and lines start with "probe ", the prefix the
        /// timing tests filter on; changing either breaks their expected lists.
        /// </summary>
        public void PointerDown(in PointerEvent e) => World.Log.Info($"probe down {e.Position.X:0} {e.Position.Y:0}");
        public void PointerUp(in PointerEvent e) => World.Log.Info($"probe up {e.Position.X:0} {e.Position.Y:0}");
        public void PointerDrag(in PointerEvent e) => World.Log.Info($"probe drag {e.Position.X:0} {e.Position.Y:0}");
        public void PointerClick(in PointerEvent e) => World.Log.Info("probe click");

        protected internal override void OnFrame()
        {
            // Written once for each frame that W is down, so the number of these lines tells how
            // many frames the key was held.
            if (InputModule.For(World).System.Keyboard!.IsDown(Key.W)) World.Log.Info("probe W held");
        }
    }

    /// <summary>Asks the host to leave, as the game's exit button does.</summary>
    private sealed class Leave : Component
    {
        /// <summary>
        /// The request goes through the world's host activity service, and the run answers it by
        /// ending with a "run ends: the host was asked to leave" line.
        /// </summary>
        public void Now() => World.Services.Get<IHostActivity>().Post(HostCall.Create("exitFromVantor", null));
    }

    /// <summary>
    /// A test scene at 1280×720 (the canvas's 1920×1080 layout scaled by 2/3): "Probe" in the middle, two "Twin"
    /// buttons under "Left" and "Right", "Under" beneath a shade on a higher canvas, "Away" off the screen, "Exit".
    /// </summary>
    private static void AddProbeScene(GameHost host) => host.World.Scenes.Register("Probe", scene =>
    {
        var canvas = scene.Root("ProbeCanvas").AsCanvas(sortOrder: 0);
        // At the 2/3 scale this is 200×100 pixels around (640, 360), reaching from x 540 to 740,
        // so the tests' points at 640, 650 and 700 all fall on it.
        var probe = canvas.Child("Probe").Place(anchor: Anchor.Centre, size: (300, 150));
        probe.Image(UiColor.White);
        probe.Add<PointerJournal>();
        // Same name, different parents: a script that says only "Twin" is ambiguous, and the
        // refusal can still tell the two apart by path.
        foreach (var (side, x) in new[] { ("Left", 0.2f), ("Right", 0.8f) })
            canvas.Child(side).Place(anchor: Anchor.At(x, 0.8f), size: (200, 100))
                .Child("Twin").Place(anchor: Anchor.Centre, size: (200, 100)).Button("", UiColor.White);
        canvas.Child("Under").Place(anchor: Anchor.At(0.1f, 0.1f), size: (100, 100)).Button("", UiColor.White);
        // The offset of 400 from the right edge is larger than the width of 100, so no part of the
        // button reaches the screen.
        canvas.Child("Away").Place(anchor: Anchor.Right, size: (100, 100), offset: (400, 0)).Button("", UiColor.White);
        var exit = canvas.Child("Exit").Place(anchor: Anchor.At(0.9f, 0.1f), size: (200, 100));
        // AddCall binds the new component's method by its name; nameof keeps the two in step when
        // the method is renamed.
        exit.Button("EXIT", UiColor.White).OnClick.AddCall(exit.Add<Leave>(), nameof(Leave.Now));

        // Shares the anchor of "Under", is three times its size and sits on the higher sort order,
        // so it covers the button completely. Being fully transparent does not stop it from taking
        // the pointer.
        scene.Root("CoverCanvas").AsCanvas(sortOrder: 5)
            .Child("Shade").Place(anchor: Anchor.At(0.1f, 0.1f), size: (300, 300)).Image(UiColor.Clear);
    });

    /// <summary>
    /// Sets the scene and replaces Setup on the shared run, so a test that needs its own Setup must
    /// use _run directly.
    /// </summary>
    private ScriptedRun RunProbe(params string[] script)
    {
        _run.Scene = "Probe";
        _run.Setup = AddProbeScene;
        return _run.Run(script);
    }

    [Fact]
    public void A_click_by_name_runs_the_buttons_bound_action_and_a_dump_lists_the_settings_panel()
    {
        // The log line is waited for first, so the click comes once the lobby's resources are in;
        // the two frames after it let the panel open before the dump.
        _run.Run("until-log Tovrin All Resources Loaded", "click SettingsButton", "wait 2", "dump");

        Assert.Equal(0, _run.ExitCode);
        Assert.Contains("errors: 0", _run.Output);
        var dump = _run.LastDump();
        string[] panel =
        [
            "SettingsCanvas/SettingsPanel/Title | SETTINGS | off",
            "SettingsCanvas/SettingsPanel/Close | | on",
            "SettingsCanvas/SettingsPanel/MusicLabel | MUSIC | off",
            "SettingsCanvas/SettingsPanel/MusicSlider | | on",
            "SettingsCanvas/SettingsPanel/MusicValue | 0 | off",
            "SettingsCanvas/SettingsPanel/EffectsSlider | | on",
            "SettingsCanvas/SettingsPanel/EffectsValue | -20 | off",
            "SettingsCanvas/SettingsPanel/GraphicsDown | | on",
            "SettingsCanvas/SettingsPanel/qualityText | Medium | off",
            "SettingsCanvas/SettingsPanel/GraphicsUp | | on",
            "SettingsCanvas/SettingsPanel/sensitivityText | Medium | off",
            "SettingsCanvas/SettingsPanel/controlsText | Auto | off",
            "SettingsCanvas/SettingsPanel/VibrationButton | | on",
            "SettingsCanvas/SettingsPanel/SettingsDiscardButton | | on",
            "SettingsCanvas/SettingsPanel/SettingsSaveButton/Caption | SAVE | off",
        ];
        // A control without text leaves two spaces between its bars; they are folded into one so
        // the expected lines can be written as "| |".
        var normalised = dump.Select(l => l.Replace("|  |", "| |")).ToList();
        int at = -1;
        foreach (string line in panel)
        {
            int found = normalised.IndexOf(line);
            // One comparison covers both failures: a line out of order has an index below the
            // previous one, and a missing line gives -1, which is never above the starting -1.
            Assert.True(found > at, $"'{line}' in draw order in the dump:\n{string.Join("\n", dump)}");
            at = found;
        }
        Assert.Equal("scene Lobby timescale 1", dump[^1]);
    }

    [Fact]
    public void Click_takes_one_frame_hold_and_drag_take_theirs_and_the_next_step_comes_with_the_release()
    {
        RunProbe(
            "frame 5",
            "click Probe",      // down at 5, up and click at 6
            "hold Probe 3",     // down at 6, up at 9
            "drag 640 360 700 360 3", // down at 9, drags at 10 and 11, up at 12
            "keydown W",        // at 12
            "wait 1",
            "keyup W");         // at 13

        Assert.Equal(0, _run.ExitCode);
        var probe = _run.Lines.Where(l => l.text.StartsWith("probe ", StringComparison.Ordinal)).Select(l => $"f{l.frame} {l.text}").ToList();
        // The drag covers 60 pixels in 3 frames, 20 a frame, hence 660, 680 and 700. W goes down
        // in frame 12 and up in frame 13, so it is seen held exactly once, in the very frame the
        // drag lets go.
        Assert.Equal(
        [
            "f5 probe down 640 360", "f6 probe up 640 360", "f6 probe click",
            "f6 probe down 640 360", "f9 probe up 640 360", "f9 probe click",
            "f9 probe down 640 360", "f10 probe drag 660 360", "f11 probe drag 680 360", "f12 probe drag 700 360", "f12 probe up 700 360",
            "f12 probe click", "f12 probe W held",
        ], probe);
    }

    [Fact]
    public void Pointer_steps_by_coordinates_keep_their_order_within_a_frame_and_click_takes_one()
    {
        RunProbe(
            "frame 5",
            "click 640 360",    // down at 5, up and click at 6
            "click 650 360",    // down at 6, up at 7
            "down 640 360",     // at 7
            "move 700 360",     // at 7, together with the down
            "wait 1",
            "up 700 360",       // at 8
            "keydown W",        // at 8
            "wait 1",
            "keyup W");         // at 9

        Assert.Equal(0, _run.ExitCode);
        var probe = _run.Lines.Where(l => l.text.StartsWith("probe ", StringComparison.Ordinal)).Select(l => $"f{l.frame} {l.text}").ToList();
        // Down and move share frame 7 yet are logged in script order, with no frame added between
        // them. The second click goes down in frame 6, where the first one is released, which
        // shows that a click costs one frame and not two.
        Assert.Equal(
        [
            "f5 probe down 640 360", "f6 probe up 640 360", "f6 probe click",
            "f6 probe down 650 360", "f7 probe up 650 360", "f7 probe click",
            "f7 probe down 640 360", "f7 probe drag 700 360", "f8 probe up 700 360", "f8 probe click",
            "f8 probe W held",
        ], probe);
        Assert.Contains("errors: 0", _run.Output);
    }

    /// <summary>
    /// Each row holds a script, the line expected to fail, counted from 1, and part of the reason.
    /// Between them they cover names that are unknown, ambiguous, covered or off the screen, waits
    /// that run out, a step that needs a window, and a missing file.
    /// </summary>
    public static TheoryData<string[], int, string> Refusals => new()
    {
        { ["frame 3", "click Nowhere"], 2, "there is no control named 'Nowhere'" },
        { ["frame 3", "click Twin"], 2, "'Twin' names 2 visible controls (ProbeCanvas/Left/Twin, ProbeCanvas/Right/Twin)" },
        { ["frame 3", "click Under"], 2, "the control 'Under' is covered by 'CoverCanvas/Shade'" },
        { ["frame 3", "down Away"], 2, "the control 'Away' lies outside the screen" },
        { ["until-log never written 5"], 1, "no log line with 'never written' after 5 frames" },
        { ["until-visible Nowhere 4"], 1, "there is no control named 'Nowhere' after 4 frames" },
        { ["wait 1", "shot lobby.png"], 2, "'shot' needs a window" },
        { ["logfile nothing.json"], 1, "the data folder has no readable file 'nothing.json'" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_step_that_cannot_run_ends_the_run_with_exit_code_3_naming_its_line(string[] script, int line, string reason)
    {
        RunProbe(script);

        // A step that fails has its own exit code, distinct from the 1 that a bad play request
        // gives.
        Assert.Equal(ScriptRunner.FailedExitCode, _run.ExitCode);
        Assert.StartsWith($"script: {ScriptedRun.Source} line {line}: ", _run.Error);
        Assert.Contains(reason, _run.Error);
    }

    [Fact]
    public void A_hidden_control_fails_the_run_with_exit_code_3()
    {
        // The button exists in the lobby but its panel has not been opened, so the refusal must
        // say "not shown" and not that there is no such control.
        _run.Run("until-log Tovrin All Resources Loaded", "click SettingsSaveButton");

        Assert.Equal(3, _run.ExitCode);
        Assert.Contains("script: test.script line 2: the control 'SettingsSaveButton' is not shown", _run.Error);
    }

    [Fact]
    public void Until_log_passes_at_the_first_frame_after_the_line_and_until_visible_once_the_control_shows()
    {
        _run.Run("until-log Tovrin All Resources Loaded", "dump", "click SettingsButton", "until-visible SettingsSaveButton 5", "dump");

        Assert.Equal(0, _run.ExitCode);
        int loaded = _run.FrameOf("Tovrin All Resources Loaded");
        // FrameOf returns the first match, which is the first of the two dumps; LastDump below
        // reads the second one, taken after the panel opened.
        Assert.Equal(loaded + 1, _run.FrameOf("screen: scene Lobby")); // the dump of the frame after the line
        Assert.Contains(_run.LastDump(), l => l.StartsWith("SettingsCanvas/SettingsPanel/SettingsSaveButton ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_callback_arrives_on_the_main_thread_at_the_next_frame_with_its_text_exactly()
    {
        var seen = new List<(int amount, int thread, int frame)>();
        // The run executes on the thread that calls it, so the test's own thread is the main
        // thread the callback must arrive on.
        int mainThread = Environment.CurrentManagedThreadId;
        _run.Setup = host => androidCodes.GetAddcoins += amount => seen.Add((amount, Environment.CurrentManagedThreadId, host.Frame));
        // One space ends the callback's name and the rest is its text: "FirstInstallCoins  7 left
        // " delivers " 7 left " with its leading and trailing space, which is why the expected log
        // line has two spaces before the 7.
        _run.Run("frame 3", "callback androidCodes AddCoins 25", "callback androidCodes FirstInstallCoins  7 left ", "wait 2");

        Assert.Equal(0, _run.ExitCode);
        Assert.Equal([(25, mainThread, 3)], seen);
        Assert.True(_run.Logged("Tovrin Got Free Coins from Android  7 left "), "the text after the one space, spaces kept");
    }

    [Fact]
    public void Server_down_before_launch_gives_the_no_internet_prompt_whose_retry_ends_the_scripted_run()
    {
        // The server step comes before any wait, so it already holds when the game asks for its
        // drones. Retry asks for an app restart, which ScriptedRun's options turn into the end of
        // the run, and logged errors alone do not change the exit code of 0.
        _run.Run("server down", "until-visible RetryButton", "dump", "click RetryButton", "wait 60");

        Assert.Equal(0, _run.ExitCode);
        Assert.True(_run.Logged("server: POST /engine/gameapis/fetchdrone dropped"));
        Assert.True(_run.Logged("Drone Data Failed to load character prefabs."));
        Assert.Contains(_run.LastDump(), l => l.EndsWith("/NoInternetPrompt/RetryButton |  | on", StringComparison.Ordinal));
        Assert.True(_run.Logged("app restart: the run ends here"));
        Assert.True(_run.Logged("run ends: the app asked to restart"));
        Assert.Contains("errors: 2", _run.Output); // the loader's own error lines: no drones, no prices
    }

    [Fact]
    public void Settings_before_the_first_wait_hold_at_launch_and_the_server_logs_the_catalogue_request()
    {
        // The host leaves the first catalogue request unanswered, so the callback in the script is
        // what makes the game fetch, by then from a server set to answer 500.
        _run.Run("host catalogue no", "wait 30", "host catalogue yes", "server error500", "callback APIManager GetAPIData {\"app_id\":\"x\"}", "wait 30");

        Assert.Equal(0, _run.ExitCode);
        Assert.True(_run.FrameOf("Host: RequestAPIData()") < 30);
        // A wait of 30 that begins in frame 1 ends in frame 31, and the callback is delivered in
        // that same frame.
        Assert.Equal(31, _run.FrameOf("Tovrin Got Json from Android"));
        Assert.Contains(_run.Lines, l => l.text == "server: POST /engine/gameapis/fetchdrone 500 application/json {\"app_id\":\"x\"}");
    }

    [Fact]
    public void Setting_steps_set_the_stand_ins_they_name()
    {
        // The host exists only once Run has started, so Setup captures its platform for the checks
        // afterwards.
        DroneGame.Platform.DesktopPlatform? platform = null;
        _run.Setup = host => platform = host.Platform;
        _run.Run("server notjson", "server missing drones/Hornet.json", "host free-coins none", "host adverts off", "host advert-seconds 0.5",
            "host reward no", "cloud signed-in Ace Pilot", "cloud fail read", "device ar install", "device install fail", "device camera denied-forever",
            "device camera-answer deny", "wait 1", "host reward none");

        Assert.Equal(0, _run.ExitCode);
        var p = platform!;
        Assert.Equal(DroneGame.Platform.ContentServer.CatalogueFailure.NotJson, p.ContentServer!.Failures.Catalogue);
        Assert.True(p.ContentServer.Failures.MissingAssets.ContainsKey("drones/Hornet.json"));
        var h = p.Host.Settings;
        // "reward no" and "reward none" land in different settings, RewardEarned and
        // AnswerRewarded; the later step, given after a wait, must leave the earlier one in place.
        Assert.Equal((false, false, 0.5, false, false), (h.AnswerFreeCoins, h.ShowAdverts, h.AdvertSeconds, h.RewardEarned, h.AnswerRewarded));
        Assert.Equal("Ace Pilot", p.Cloud.Settings.Account!.DisplayName);
        Assert.Equal(DroneGame.Platform.Cloud.CloudStatus.NetworkError, p.Cloud.Settings.ReadResult);
        Assert.Equal((DroneGame.Platform.Device.ArAvailability.NeedsInstall, DroneGame.Platform.Device.ArInstallResult.Failed), (p.ArSupport.Availability, p.ArSupport.InstallResult));
        Assert.Equal((false, true, false), (p.Camera.IsGranted, p.Camera.DeniedForever, p.Camera.GrantOnRequest));
    }

    [Fact]
    public void The_hosts_exit_and_quit_end_the_run_with_0()
    {
        RunProbe("frame 3", "click Exit", "wait 600");
        Assert.Equal(0, _run.ExitCode);
        Assert.True(_run.Logged("run ends: the host was asked to leave (exitFromVantor)"));
        // Lines is checked before the second run because the same ScriptedRun keeps adding to it,
        // while ExitCode, Error and Output are replaced by each run.
        Assert.True(_run.Lines[^1].frame < 100, "ended long before the wait was over");

        // The click after quit would fail with code 3 if it were reached, so a 0 with no error
        // shows that quit stops the script at once.
        RunProbe("wait 2", "quit", "click Nowhere");
        Assert.Equal(0, _run.ExitCode);
        Assert.Equal("", _run.Error);
    }

    [Fact]
    public void Logfile_logs_a_data_file_as_it_stands()
    {
        File.WriteAllText(Path.Combine(_run.DataDir, "notes.txt"), "{\"coins\": 500}");
        _run.Run("logfile notes.txt");

        Assert.Equal(0, _run.ExitCode);
        Assert.True(_run.Logged("file: notes.txt {\"coins\": 500}"));
    }

    [Fact]
    public void Play_loads_the_world_with_the_mode_and_drone_once_the_lobby_has_the_drones()
    {
        string? mode = null, drone = null;
        _run.Play = new PlayRequest("Aurelin", "TimeTrail", "Osprey");
        // Mode and drone are copied while the world is live, since manager.Instance is cleared
        // when a host ends and could not be read after Run.
        _run.Setup = host => host.World.Log.LineWritten += line =>
        {
            if (line.Text != "scene loaded: Aurelin") return;
            mode = manager.Instance!.m_SelectedMode;
            drone = manager.Instance.m_PlayerDrone!.Name;
        };
        _run.Run("until-log scene loaded: Aurelin", "quit");

        Assert.Equal(0, _run.ExitCode);
        Assert.Equal(("TimeTrail", "Osprey"), (mode, drone));
        Assert.True(_run.Logged("play: mode TimeTrail, drone Osprey, loading Aurelin"));
    }

    [Fact]
    public void Play_with_a_drone_that_did_not_load_ends_with_1_naming_the_drones()
    {
        _run.Play = new PlayRequest("Aurelin", "KillCount", "Zeppelin");
        // The wait only gives the lobby time to load its drones; the name can be checked against
        // them no sooner.
        _run.Run("wait 300");

        Assert.Equal(1, _run.ExitCode);
        Assert.Contains("--drone: no loaded drone is named 'Zeppelin' (the drones: Hornet, Kestrel, Osprey, Vulture, Harrier)", _run.Error);
    }

    [Fact]
    public void A_shot_just_before_quit_is_drawn_before_the_run_ends()
    {
        using var game = new GameHarness();
        var shots = new List<(string path, int frame)>();
        var options = new RunOptions { Script = GameScript.Parse(["wait 3", "shot last.png", "quit"], ScriptedRun.Source) };
        // The callback stands where a window would take the picture. It is called before the frame
        // runs, so the frame to be drawn is the current number plus one.
        using var run = new GameRun(game.Host, options, path => shots.Add((path, game.Host.Frame + 1)));

        // Begin and Frame return null while the run goes on and the exit code once it is over;
        // each pass moves the harness clock on by one Frame60 step.
        int? code = run.Begin();
        while (code is null) code = run.Frame(() => game.Clock.Advance(GameHarness.Frame60));

        Assert.Equal(0, code);
        var (shot, frame) = Assert.Single(shots);
        Assert.Equal("last.png", shot);
        Assert.Equal(frame, game.Host.Frame); // the frame the shot was asked for ran (and so was drawn), and no other
    }
}
