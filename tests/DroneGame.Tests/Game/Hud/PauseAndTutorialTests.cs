using DroneGame.Engine.Preferences;
using DroneGame.Game;
using DroneGame.Game.Hud;
using DroneGame.Game.Services;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests.Game.Hud;

/// <summary>Pause, resume, exit, the first-run tutorial, and every change of the time scale in a play scene.</summary>
public sealed class PauseAndTutorialTests : IDisposable
{
    private readonly PlayHarness _play = new();
    private readonly TempFolder _folder = new();
    private readonly PreferenceStore _prefs;

    public PauseAndTutorialTests()
    {
        _prefs = new PreferenceStore(_folder.Path);
        _play.World.Services.Set(_prefs);
        foreach (string world in new[] { "Aurelin", "NightMode", "ARScene" })
            _play.RegisterPlayScene(world);
    }

    public void Dispose()
    {
        _play.Dispose();
        _folder.Dispose();
    }

    private float Scale => _play.World.Time.TimeScale;

    private bool IsPause => androidCodes.Instance!.IsPause;

    [Fact]
    public void Pause_stops_time_and_an_advert_closing_then_does_not_restart_it_until_resume()
    {
        UIcontroller c = _play.Start(ModeIds.Survival);
        _play.RunReal(2);

        _play.Click("PauseButton");
        int ticks = c.totalTime;
        Assert.Equal(0f, Scale);
        Assert.True(IsPause);
        Assert.True(c.pausePrompt!.ActiveInHierarchy);
        Assert.Contains(_play.S.Host.Calls, call => call.Method == "callFullAd" && call.StringArgument(0) == "PAUSE_CLICK" && call.BoolArgument(1) == false);
        Assert.Contains(_play.S.Host.Calls, call => call.Method == "AddPageAnalytics" && call.StringArgument(0) == "PAUSE_CLICK");

        androidCodes.Instance!.AdsClosed("");
        _play.RunReal(3);
        Assert.Equal(0f, Scale);
        Assert.Equal(ticks, c.totalTime); // the clock stands still

        _play.Click("PausePanel/ResumeButton");
        Assert.Equal(1f, Scale);
        Assert.False(IsPause);
        Assert.False(c.pausePrompt.ActiveSelf);
        _play.RunReal(1.05);
        Assert.Equal(ticks + 1, c.totalTime);
    }

    [Theory]
    [InlineData("PausePanel/HomeButton", "GAMEOVER_PAGE", true)]
    [InlineData("PausePanel/ExitButton", "GAME_PLAY", false)]
    public void Home_and_exit_set_both_levels_back_to_one_and_go_to_the_lobby(string button, string page, bool staysPaused)
    {
        _play.S.Scene("Lobby", (_, _) => { });
        _play.Start(ModeIds.TimeRush, timeLevel: 4, killLevel: 3);
        _play.Click("PauseButton");
        _play.Click(button);

        Assert.Equal((1, 1), (manager.Instance!.currentTimeLevel, manager.Instance.currentKillLevel));
        Assert.Contains(_play.S.Host.Calls, call => call.Method == "callFullAd" && call.StringArgument(0) == page && call.BoolArgument(1) == true);
        Assert.Equal(staysPaused, IsPause); // exit clears the pause flag, home leaves it
        _play.S.H.FramesUntil(() => _play.World.Scenes.ActiveName == "Lobby");
        Assert.Equal(1f, Scale); // the scene switch restarts stopped time
    }

    /// <summary>Scene, whether its key is there before, then whether the panel shows, time is stopped, and the key is there after.</summary>
    [Theory]
    [InlineData("Aurelin", UIcontroller.GameTutorialKey, false, true)]
    [InlineData("Aurelin", UIcontroller.GameTutorialKey, true, false)]
    [InlineData("ARScene", UIcontroller.ARTutorialKey, false, true)]
    [InlineData("ARScene", UIcontroller.ARTutorialKey, true, false)]
    public void The_first_run_of_a_world_shows_the_tutorial_with_time_stopped_once(string world, string key, bool seen, bool shows)
    {
        if (seen) _prefs.WriteString(key, "True"); // only the key's presence counts
        UIcontroller c = _play.Start(ModeIds.Survival, scene: world);
        _play.RunReal(1);

        Assert.Equal(shows, c.m_TutorialPanel!.ActiveInHierarchy);
        Assert.Equal(shows ? 0 : 1, c.totalTime);
        Assert.True(_prefs.Contains(key));
        if (!shows) return;
        Assert.Equal("False", new PreferenceStore(_folder.Path).ReadString(key)); // on disk at once
        Assert.Equal(0f, Scale);

        // The first clock tick comes 0.01 game seconds after the skip.
        _play.Click("TutorialPanel/SkipTutorialButton");
        Assert.Equal(1f, Scale);
        Assert.False(c.m_TutorialPanel.ActiveSelf);
        _play.RunReal(0.1, frame: 0.05);
        Assert.Equal(1, c.totalTime);
    }

    [Fact]
    public void The_night_world_leaves_the_tutorial_panel_alone_and_writes_no_key()
    {
        UIcontroller c = _play.Start(ModeIds.Survival, scene: "NightMode");
        _play.RunReal(1);
        Assert.False(c.m_TutorialPanel!.ActiveSelf);
        Assert.Equal(1f, Scale);
        Assert.Equal(0, _prefs.Count);
    }

    /// <summary>
    /// One game walks through every moment of the play scene's time-scale table, in order, with the scale after
    /// each: the tutorial, pause and resume, a rewarded advert and its reward, an interstitial closing while
    /// playing, the game over, the result screen, and a restart that the reloaded scene's start undoes.
    /// </summary>
    [Fact]
    public void The_time_scale_follows_the_table()
    {
        var moments = new List<(string Moment, Action Act, float Scale)>
        {
            ("tutorial shown at the first start", () => _play.Start(ModeIds.Survival, scene: "Aurelin"), 0f),
            ("tutorial skipped", () => _play.Click("SkipTutorialButton"), 1f),
            ("pause button", () => _play.Click("PauseButton"), 0f),
            ("advert closes while paused", () => androidCodes.Instance!.AdsClosed(""), 0f),
            ("resume button", () => _play.Click("PausePanel/ResumeButton"), 1f),
            ("rewarded-advert button", () => _play.Controller.ShowRewardedAd("AMMO_REWARD"), 0f),
            ("reward callback", () => androidCodes.Instance!.RewardEarned("true"), 1f),
            ("pause again", () => _play.Click("PauseButton"), 0f),
            ("reward callback while paused (the panel stays up)", () => androidCodes.Instance!.RewardEarned("false"), 1f),
            ("resume", () => _play.Click("PausePanel/ResumeButton"), 1f),
            ("rewarded advert again", () => _play.Controller.ShowRewardedAd("AMMO_REWARD"), 0f),
            ("advert closes while playing", () => androidCodes.Instance!.AdsClosed(""), 1f),
            ("game over", () => _play.Die(), 0.3f),
            ("result screen", () => _play.RunReal(5.2), 0f),
            ("restart, before the reload", () => _play.Click("ResultScreen/RestartButton"), 0f),
            ("the reloaded scene starts (tutorial seen)", () => _play.S.H.FramesUntil(() => _play.Controller.IsRunning && _play.Controller.totalTime == 0 && Scale == 1f), 1f),
        };
        foreach (var (moment, act, scale) in moments)
        {
            act();
            Assert.True(scale == Scale, $"{moment}: the time scale is {Scale}, not {scale}");
        }
    }
}
