using DroneGame.Engine.Preferences;
using DroneGame.Game;
using DroneGame.Game.Data;
using DroneGame.Game.Hud;
using DroneGame.Game.Score;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests.Game.Score;

/// <summary>
/// The score module in a play scene, with the saved game's best scores answered as the store answers them, and
/// the records it sends written down.
/// </summary>
public sealed class HighscoreModuleTests : IDisposable
{
    private readonly PlayHarness _play = new();
    private readonly TempFolder _folder = new();
    private readonly List<(highScore Record, string Label, int Survival, int Rush, int Hunt)> _sent = new();
    private int _beaten, _shown;

    public HighscoreModuleTests()
    {
        // Returning player: no tutorial stops time in the worlds.
        var prefs = new PreferenceStore(_folder.Path);
        prefs.WriteString(UIcontroller.GameTutorialKey, "False");
        prefs.WriteString(UIcontroller.ARTutorialKey, "False");
        _play.World.Services.Set(prefs);
        foreach (string world in new[] { "Aurelin", "NightMode", "ARScene" })
            _play.RegisterPlayScene(world);
        HighscoreModule.SendScore += (record, label) => _sent.Add((record, label, record.EndlessSurvival, record.timeRush, record.droneHunter));
        HighscoreModule.HighscoreBeaten += () => _beaten++;
        HighscoreModule.DisplayScore += _ => _shown++;
    }

    public void Dispose()
    {
        _play.Dispose();
        _folder.Dispose();
    }

    private HighscoreModule Module => _play.Controller.m_ScoreModule!.Get<HighscoreModule>()!;

    /// <summary>The store's answer: a saved game with these best scores in both records.</summary>
    private static void Saved(int survival = 0, int rush = 0, int hunt = 0, int arSurvival = 0) =>
        HighscoreModule.GetHighscores += () => new droneJson
        {
            GameHighScore = new highScore { EndlessSurvival = survival, timeRush = rush, droneHunter = hunt },
            ARHighScore = new highScore { EndlessSurvival = arSurvival },
        };

    /// <summary>Runs short frames until the per-second step has come this many more times.</summary>
    private void Seconds(int count)
    {
        int until = _shown + count;
        _play.S.H.FramesUntil(() => _shown >= until, seconds: 0.01);
    }

    [Fact]
    public void Seconds_show_at_once_and_kill_points_count_at_once_but_show_with_the_next_second()
    {
        UIcontroller c = _play.Start(ModeIds.Survival);
        Seconds(5);
        _play.Kill();
        _play.Kill();
        Assert.Equal(25, Module.score);
        Assert.Equal("5", c.m_Score!.Text);
        Seconds(1);
        Assert.Equal("26", c.m_Score.Text);
    }

    [Fact]
    public void A_beaten_best_is_announced_once_and_then_follows_the_score_to_the_record_sent()
    {
        Saved(survival: 20);
        _play.Start(ModeIds.Survival);
        Module.scoreValue = 2;
        Seconds(1);
        Module.score = 19; // as after kills: the next second makes it 21
        Seconds(1);
        Assert.Equal(21, Module.m_Highscore!.EndlessSurvival);
        Assert.Equal(1, _beaten);
        Seconds(3);
        Assert.Equal(27, Module.m_Highscore.EndlessSurvival);
        Assert.Equal(1, _beaten);

        _play.Die();
        // The death and the game over it causes each send the same record, with the final score as the best.
        Assert.Equal(2, _sent.Count);
        Assert.All(_sent, s => Assert.Equal(("GameEv", 27), (s.Label, s.Survival)));
        Assert.Same(_sent[0].Record, _sent[1].Record);
        Assert.True(_play.Controller.IsHighScore);
    }

    [Fact]
    public void A_score_equal_to_the_best_does_not_beat_it_and_the_result_shows_no_badge()
    {
        Saved(survival: 30);
        UIcontroller c = _play.Start(ModeIds.Survival);
        _play.Kill();
        _play.Kill();
        Seconds(10); // 20 + 10 = 30
        _play.Die();
        _play.RunReal(5.2);

        Assert.Equal(0, _beaten);
        Assert.Equal(30, _sent[^1].Survival);
        Assert.Equal("30", c.m_FinalScore!.Text);
        Assert.Equal("30", c.m_HighestScore!.Text);
        Assert.False(c.m_HighScoreImg!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_best_beaten_only_by_kill_points_after_the_last_second_shows_on_the_result_with_its_badge()
    {
        Saved(survival: 20);
        UIcontroller c = _play.Start(ModeIds.Survival);
        Seconds(12);
        Assert.Equal("12", c.m_Score!.Text);
        _play.Kill(); // 22, not shown yet
        _play.Die();
        _play.RunReal(5.2);

        Assert.Equal(1, _beaten);
        Assert.Equal(22, _sent[^1].Survival);
        Assert.Equal("22", c.m_HighestScore!.Text);
        Assert.Equal("22", c.m_FinalScore!.Text); // the new best, though the HUD last showed 12
        Assert.True(c.m_HighScoreImg!.Owner.ActiveInHierarchy);
    }

    /// <summary>The day and night worlds share the "GameEv" record; the room files its own under "ARScene".</summary>
    [Theory]
    [InlineData("Aurelin", "GameEv", 40)]
    [InlineData("NightMode", "GameEv", 40)]
    [InlineData("ARScene", "ARScene", 7)]
    public void Each_world_files_its_scores_under_its_label_and_answers_its_own_best(string world, string label, int best)
    {
        Saved(survival: 40, arSurvival: 7);
        UIcontroller c = _play.Start(ModeIds.Survival, scene: world);
        Seconds(2);
        _play.Die();
        _play.RunReal(5.2);

        Assert.Equal(label, Module.gameEv);
        Assert.All(_sent, s => Assert.Equal((label, best), (s.Label, s.Survival)));
        Assert.Equal(best.ToString(), c.m_HighestScore!.Text);
    }

    /// <summary>Each levelled mode follows its own member of the record (stored 9, 2, 50); the others go back as they were.</summary>
    [Theory]
    [InlineData(ModeIds.TimeRush, 9, 3, 50, 1)]
    [InlineData(ModeIds.DroneHunt, 9, 2, 50, 0)]
    public void The_time_and_kill_modes_follow_their_own_best(string mode, int survival, int rush, int hunt, int beaten)
    {
        Saved(survival: 9, rush: 2, hunt: 50);
        _play.Start(mode);
        Seconds(3);
        _play.Die();

        var last = _sent[^1];
        Assert.Equal((survival, rush, hunt), (last.Survival, last.Rush, last.Hunt));
        Assert.Equal(beaten, _beaten);
    }

    [Fact]
    public void No_saved_game_starts_from_zero_best_scores_and_sends_them()
    {
        _play.Start(ModeIds.Survival);
        Seconds(3);
        _play.Die();
        Assert.Equal(("GameEv", 3, 0, 0), (_sent[^1].Label, _sent[^1].Survival, _sent[^1].Rush, _sent[^1].Hunt));
        Assert.Equal(1, _beaten); // any score above 0 beats an empty record
    }

    [Fact]
    public void Training_switches_the_module_off_so_it_sends_nothing_and_the_result_finds_no_best()
    {
        Saved(survival: 20);
        UIcontroller c = _play.Start(ModeIds.Training);
        _play.RunReal(2);
        _play.Die();
        _play.RunReal(5.2);

        Assert.False(c.m_ScoreModule!.ActiveSelf);
        Assert.Empty(_sent);
        Assert.Null(UIcontroller.GetHighscores);
        Assert.Equal("0", c.m_HighestScore!.Text);
        Assert.Equal("0 COINS", c.statsCoins!.Text);
        Assert.False(c.m_HighScoreImg!.Owner.ActiveSelf);
    }
}
