using DroneGame.Desktop.Hosting;
using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>
/// A new player's road in a real window at 1280×720, 1920×1080 and 1024×768: the launch, the lobby with its
/// settings panel (manual controls chosen), its prompts and its board, the drone page (a free and a locked drone,
/// the unlock prompt), the mode and world pages, a Time Rush game in "Aurelin" through the tutorial, the HUD with
/// and without the list of keys and the pause panel to its result screen, home to the lobby with the new best, and
/// the prompt for too few coins on the way to a second game. Each step names the
/// controls a player needs there: the script refuses one that is hidden, off the screen or covered. Each step is
/// photographed and its screen read for text too small, reaching off the screen, spilling out of its box or drawn
/// over other text, and for controls on top of each other. The same for the no-internet prompt, and for the HUD and
/// the pause panel in "NightMode" and "ARScene". The pictures stay in "shots/NAME-WxH" beside the tests (or in
/// DRONEGAME_SHOTS when set).
/// </summary>
public sealed class RoadWindowTests : IDisposable
{
    private readonly ITestOutputHelper _log;
    private readonly TempFolder _dir = new("dronegame-road-");

    public RoadWindowTests(ITestOutputHelper log) => _log = log;

    public void Dispose() => _dir.Dispose();

    /// <summary>A stop on the road: what the player does to get there, and the controls that must be usable there.</summary>
    private sealed record Step(string Name, string[] Actions, string[] Controls);

    private static readonly Step[] Road =
    [
        // Adverts off: each page is photographed, not the advert over it.
        new("launch", ["host adverts off", "wait 4"], []),
        new("lobby", ["until-log Local Json saved", "wait 30"],
            ["PlayButton", "LeaderboardButton", "ShareButton", "RateButton", "ResetButton", "NameEditButton", "SettingsButton", "CoinCreditButton"]),
        // Manual controls: the HUD then shows every flight control.
        new("settings", ["click SettingsButton", "wait 45", "click ControlsUp", "wait 2"],
            ["SettingsPanel/Close", "MusicSlider", "EffectsSlider", "GraphicsDown", "GraphicsUp", "SensitivityDown", "SensitivityUp",
             "ControlsDown", "ControlsUp", "VibrationButton", "SettingsDiscardButton", "SettingsSaveButton"]),
        new("name-prompt", ["click SettingsSaveButton", "wait 2", "click SettingsPanel/Close", "wait 45", "click NameEditButton", "wait 30"], ["NameField", "NameCancelButton", "NameSaveButton"]),
        new("reset-prompt", ["click NameCancelButton", "wait 10", "click ResetButton", "wait 30"], ["ResetCancelButton", "ResetConfirmButton"]),
        new("board", ["click ResetCancelButton", "wait 10", "click LeaderboardButton", "wait 30"], ["LeaderboardCloseButton"]),
        new("drone-page", ["click LeaderboardCloseButton", "wait 10", "click PlayButton", "until-visible DroneNext", "wait 90"],
            ["DroneBack", "DronePrev", "DroneNext", "DroneProceed"]),
        new("locked-drone", ["click DronePrev", "wait 75"], ["DroneBack", "DronePrev", "DroneNext", "DroneUnlock"]),
        new("unlock-prompt", ["click DroneUnlock", "wait 45"], ["UnlockCancel", "UnlockAccept"]),
        new("mode-page", ["click UnlockCancel", "wait 10", "click DroneNext", "wait 75", "click DroneProceed", "wait 90"],
            ["Mode_TimeTrail", "Mode_KillCount", "Mode_SurvivalMode", "Mode_FreeFlyMode", "ModeBack"]),
        new("world-page", ["click Mode_TimeTrail", "wait 90"], ["Env_Aurelin", "Env_NightMode", "Env_ARScene", "EnvBack"]),
        new("tutorial", ["click Env_Aurelin", "until-visible TutorialPanel/SkipTutorialButton 1500", "wait 5"], ["TutorialPanel/SkipTutorialButton"]),
        new("hud", ["click TutorialPanel/SkipTutorialButton", "wait 90"],
            ["PauseButton", "ScopeButton", "FireButton", "MissileButton", "RecenterButton", "KeysButton", "AltitudeButton", "AltitudeSlider"]),
        new("hud-no-keys", ["key H", "wait 5"], ["PauseButton", "FireButton", "KeysButton"]),
        new("pause", ["key H", "wait 2", "click PauseButton", "wait 5"], ["PausePanel/ResumeButton", "PausePanel/HomeButton", "PausePanel/ExitButton"]),
        new("result", ["click PausePanel/ResumeButton", "until-visible ResultScreen/RestartButton 3000", "wait 10"],
            ["ResultScreen/RestartButton", "ResultScreen/HomeButton", "ResultScreen/ExitButton"]),
        new("lobby-again", ["click ResultScreen/HomeButton", "until-visible PlayButton 1500", "wait 30"], ["PlayButton", "LeaderboardButton", "SettingsButton"]),
        // What is left after the first game pays for Drone Hunt but not for the AR room.
        new("need-coins", ["click PlayButton", "until-visible DroneNext", "wait 60", "click DroneProceed", "wait 90", "click Mode_KillCount", "wait 90",
            "click Env_ARScene", "until-visible NeedCoinsCloseButton", "wait 45"], ["NeedCoinsCloseButton", "NeedCoinsGetButton"]),
    ];

    /// <summary>The HUD's controls with manual flight, as a returning player meets them in a world.</summary>
    private static readonly string[] HudControls =
        ["PauseButton", "ScopeButton", "FireButton", "MissileButton", "RecenterButton", "KeysButton", "AltitudeButton", "AltitudeSlider"];

    /// <summary>Straight into a survival game in the world, then the pause panel over it.</summary>
    private static Step[] InTheWorld(string world) =>
    [
        new(world + "-hud", ["host adverts off", "until-log Tovrin Start: 1200", "wait 90"], HudControls),
        new(world + "-pause", ["click PauseButton", "wait 30"], ["PausePanel/ResumeButton", "PausePanel/HomeButton", "PausePanel/ExitButton"]),
    ];

    /// <summary>A returning player who flies the drone: no tutorial, manual controls.</summary>
    private const string ReturningPlayer = """
        {"version": 1, "values": {"music": {"float": 0}, "effects": {"float": -20}, "sensitivity": {"string": "Medium"},
         "graphics": {"string": "Medium"}, "vibration": {"string": "ON"}, "controls": {"string": "Manual"},
         "GameTutorial": {"string": "False"}, "ARTutorial": {"string": "False"}}}
        """;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_road_from_the_launch_through_a_game_and_home_again_reads_well_at_each_size(int width, int height)
    {
        var app = Walk("road", width, height, Road, [], preferences: null);
        if (app is null) return;
        Assert.DoesNotContain(app.World.Log.Lines, l => l.IsError);
        Assert.True(app.World.Log.Contains("Tovrin Player Level Increased1"), "the Time Rush game was played to its end");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_no_internet_prompt_and_the_hud_in_the_night_city_and_the_ar_room_read_well_at_each_size(int width, int height)
    {
        Step[] offline = [new("no-internet", ["host adverts off", "server down", "until-visible RetryButton 900", "wait 30"], ["RetryButton", "FleetPrevious", "FleetNext"])];
        if (Walk("offline", width, height, offline, [], preferences: null) is null) return;
        foreach (string world in new[] { "NightMode", "ARScene" })
        {
            var app = Walk(world, width, height, InTheWorld(world), ["--play", world, "--mode", "SurvivalMode"], ReturningPlayer)!;
            Assert.DoesNotContain(app.World.Log.Lines, l => l.IsError);
        }
    }

    /// <summary>
    /// Plays the steps in a window of the size; after each, checks its controls, photographs it into
    /// "shots/NAME-WxH/NN-STEP.png" and reads the screen for legibility faults. Null without a display.
    /// </summary>
    private DesktopApp? Walk(string name, int width, int height, Step[] road, string[] args, string? preferences)
    {
        if (!ProgramRunner.HasDisplay)
        {
            _log.WriteLine(ProgramRunner.NoDisplay);
            return null;
        }
        string shots = ShotFolder($"{name}-{width}x{height}");
        var script = new List<string>();
        for (int i = 0; i < road.Length; i++)
        {
            script.AddRange(road[i].Actions);
            foreach (string control in road[i].Controls) script.Add($"until-visible {control} 1");
            script.Add($"shot {Path.Combine(shots, $"{i:00}-{road[i].Name}.png")}");
            script.Add("dump");
            // The next step's keys and clicks land a frame after the shot, not in it.
            script.Add("wait 1");
        }
        script.AddRange(["wait 1", "quit"]);
        string scriptFile = _dir.File(name + ".txt");
        File.WriteAllLines(scriptFile, script);
        string data = _dir.File("data-" + name);
        if (preferences is not null)
        {
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, "preferences.json"), preferences);
        }

        var problems = new List<string>();
        int dumps = 0;
        var errors = new StringWriter();
        var options = CommandLine.Parse(["--data-dir", data, "--fixed-step", "--size", $"{width}x{height}", "--script", scriptFile, .. args], out _)!;
        var app = new DesktopApp(options, TextWriter.Null, errors)
        {
            Setup = a =>
            {
                a.World.Log.EchoToConsole = false;
                // The dump's last line closes a step: the screen is read as that frame left it.
                a.World.Log.LineWritten += l =>
                {
                    if (!l.Text.StartsWith("screen: scene ", StringComparison.Ordinal)) return;
                    foreach (string p in LegibilityCheck.Problems(a.World)) problems.Add($"{road[dumps].Name}: {p}");
                    dumps++;
                };
            },
        };
        int exit = app.Run();
        _log.WriteLine("screenshots in " + shots);
        Assert.True(exit == 0, errors.ToString());
        Assert.Equal(road.Length, dumps);
        File.WriteAllLines(Path.Combine(shots, "problems.txt"), problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        for (int i = 0; i < road.Length; i++)
        {
            var picture = Picture.Load(Path.Combine(shots, $"{i:00}-{road[i].Name}.png"));
            Assert.Equal((width, height), (picture.Width, picture.Height));
            Assert.True(picture.DistinctColours() > 200, road[i].Name + " shows a drawn screen");
        }
        return app;
    }

    /// <summary>A folder that outlives the test (git ignores both defaults): DRONEGAME_SHOTS, or "shots" beside the tests.</summary>
    internal static string ShotFolder(string name)
    {
        string root = Environment.GetEnvironmentVariable("DRONEGAME_SHOTS") is { Length: > 0 } keep ? keep : Path.Combine(AppContext.BaseDirectory, "shots");
        string folder = Path.Combine(root, name);
        Directory.CreateDirectory(folder);
        return folder;
    }
}
