using DroneGame.Game;
using DroneGame.Game.Hud;
using DroneGame.Game.Services;

namespace DroneGame.Tests.Game.Hud;

/// <summary>The end of a game: once, in slow motion, then the result screen with time stopped.</summary>
public sealed class GameOverTests : IDisposable
{
    private readonly PlayHarness _play = new();

    public void Dispose() => _play.Dispose();

    [Fact]
    public void The_result_comes_one_and_a_half_game_seconds_after_the_death_at_a_time_scale_of_three_tenths()
    {
        UIcontroller controller = _play.Start(ModeIds.Survival);
        _play.RunReal(3); // the clock shows 00:03
        _play.Kill();
        _play.Die();

        Assert.Equal(0.3f, _play.World.Time.TimeScale);
        Assert.Equal(-100f, controller.colorAdjustments!.Saturation);
        double overAt = _play.World.Time.Time;
        _play.RunReal(4.8); // 1.44 game seconds
        Assert.False(_play.ResultShown);
        Assert.Empty(_play.Awards);

        _play.RunReal(0.3);
        Assert.True(_play.ResultShown);
        Assert.InRange(_play.World.Time.Time - overAt, 1.5, 1.55);
        Assert.Equal(0f, _play.World.Time.TimeScale);
        Assert.Equal("00:03", controller.statsSurvalTime!.Text); // the clock stopped at the death
        Assert.Equal("1", controller.statsKills!.Text);
        Assert.Equal("1 COINS", controller.statsCoins!.Text);
        Assert.Equal(new[] { 1 }, _play.Awards);
    }

    [Fact]
    public void A_second_death_repeats_neither_the_score_save_nor_the_result_nor_the_award()
    {
        _play.Start(ModeIds.Survival);
        _play.Die();
        _play.RunReal(1);
        _play.Die();
        _play.RunReal(6);
        _play.Die();
        _play.RunReal(1);

        Assert.Equal(1, _play.ScoreSaves);
        Assert.Equal(new[] { 0 }, _play.Awards);
    }

    [Fact]
    public void Training_has_no_clock_kill_counter_or_score_and_a_crash_pays_nothing()
    {
        UIcontroller controller = _play.Start(ModeIds.Training);
        _play.RunReal(3);
        Assert.Equal(0, controller.totalTime);
        Assert.False(controller.survivalTime!.Owner.ActiveInHierarchy);
        Assert.False(controller.EnemiesKilled!.Owner.ActiveInHierarchy);
        Assert.False(controller.m_ScoreUI!.ActiveInHierarchy);
        Assert.False(controller.m_LevelStatus!.Owner.ActiveSelf);

        _play.Die();
        _play.RunReal(5.2);
        Assert.True(_play.ResultShown);
        Assert.Equal("0 COINS", controller.statsCoins!.Text);
        Assert.Equal("", controller.statsSurvalTime!.Text);
        Assert.Equal("0", controller.m_HighestScore!.Text); // no score module answers in training
        Assert.False(controller.m_HighScoreImg!.Owner.ActiveSelf);
    }

    [Fact]
    public void An_unknown_mode_runs_no_clock_and_no_target_and_only_a_death_ends_it()
    {
        UIcontroller controller = _play.Start("Arcade");
        for (int i = 0; i < 12; i++) _play.Kill();
        _play.RunReal(3);
        Assert.Equal(0, controller.totalTime);
        Assert.False(controller.IsGameOver);
        Assert.Equal("Kills : 12", controller.EnemiesKilled!.Text);

        _play.Die();
        _play.RunReal(5.2);
        Assert.Equal(new[] { 0 }, _play.Awards);
    }

    [Fact]
    public void Restart_after_a_passed_level_plays_the_next_one_and_home_sets_both_levels_back_to_one()
    {
        UIcontroller controller = _play.Start(ModeIds.DroneHunt);
        for (int i = 0; i < 5; i++) _play.Kill();
        _play.RunReal(5.2);
        Assert.Equal("NEXT LEVEL", controller.m_RestartBtnTxt!.Text);

        _play.Click("RestartButton");
        _play.S.H.FramesUntil(() => _play.Controller != controller && _play.Controller.IsRunning);
        _play.RunReal(0.5);
        UIcontroller next = _play.Controller;
        Assert.Equal(1f, _play.World.Time.TimeScale); // the reloaded scene restarts the stopped time
        Assert.Equal("Kills : 0/10", next.EnemiesKilled!.Text);
        Assert.False(_play.ResultShown);
        Assert.Contains(_play.S.Host.Calls, c => c.Method == "callFullAd");

        next.GoHome();
        Assert.Equal((1, 1), (manager.Instance!.currentTimeLevel, manager.Instance.currentKillLevel));
    }
}
