using DroneGame.Game;
using DroneGame.Game.Hud;
using DroneGame.Game.Services;

namespace DroneGame.Tests.Game.Hud;

/// <summary>The kill mode's target, level pass and award, and the kill count of the other modes.</summary>
public sealed class KillTargetTests : IDisposable
{
    private readonly PlayHarness _play = new();

    public void Dispose() => _play.Dispose();

    /// <summary>Events in order: K an enemy dies, D the player dies.</summary>
    [Theory]
    [InlineData("KKKKKK", "Kills : 5/5", 2, "NEXT LEVEL", 5)] // the sixth kill comes in the slow motion
    [InlineData("KKKKDK", "Kills : 5/5", 2, "NEXT LEVEL", 5)] // the fifth kill comes after the death
    [InlineData("KKKKD", "Kills : 4/5", 1, "RETRY", 0)]
    public void Kill_level_one_ends_once_and_passes_when_the_fifth_enemy_dies(string events, string text, int levelAfter, string restart, int award)
    {
        UIcontroller controller = _play.Start(ModeIds.DroneHunt);
        Assert.Equal("Kills : 0/5", controller.EnemiesKilled!.Text);

        foreach (char e in events)
        {
            if (e == 'K') _play.Kill();
            else _play.Die();
            _play.RunReal(0.2);
        }

        Assert.Equal(text, controller.EnemiesKilled.Text);
        Assert.Equal(levelAfter, manager.Instance!.currentKillLevel);
        Assert.Equal(restart, controller.m_RestartBtnTxt!.Text);
        Assert.Same(levelAfter > 1 ? controller.m_LevelPass : controller.m_LevelFail, controller.m_LevelStatus!.Sprite);
        Assert.Equal(1, _play.ScoreSaves);

        _play.RunReal(5.2);
        Assert.Equal(award + " COINS", controller.statsCoins!.Text);
        Assert.Equal(new[] { award }, _play.Awards);
    }

    /// <summary>The award of a passed kill level is paid for the level after it: 5 per step of five levels, at most 20.</summary>
    [Theory]
    [InlineData(1, 1, 2, 5, true)]
    [InlineData(4, 1, 5, 5, true)]
    [InlineData(5, 1, 6, 10, true)]
    [InlineData(19, 1, 20, 20, true)]
    [InlineData(20, 1, 20, 20, false)] // the target of 100 is the threshold: no level rises
    [InlineData(1, 20, 1, 5, false)] // a time level of 20 stops the kill level too
    public void A_passed_kill_level_pays_for_the_next_one(int killLevel, int timeLevel, int levelAfter, int award, bool passed)
    {
        UIcontroller controller = _play.Start(ModeIds.DroneHunt, timeLevel: timeLevel, killLevel: killLevel);
        for (int i = 0; i < killLevel * 5; i++) _play.Kill();
        _play.RunReal(5.2);

        Assert.Equal(levelAfter, manager.Instance!.currentKillLevel);
        Assert.Equal(timeLevel, manager.Instance.currentTimeLevel);
        Assert.Equal(award + " COINS", controller.statsCoins!.Text);
        Assert.Equal(passed ? "NEXT LEVEL" : "RETRY", controller.m_RestartBtnTxt!.Text);
        Assert.Same(passed ? controller.m_LevelPass : controller.m_LevelFail, controller.m_LevelStatus!.Sprite);
    }

    [Fact]
    public void Survival_speeds_enemies_up_every_tenth_kill_and_pays_a_coin_per_kill()
    {
        var speedUps = new List<int>();
        UIcontroller controller = _play.Start(ModeIds.Survival);
        UIcontroller.SpeedUpEnemyKill += kills => speedUps.Add(kills);
        for (int i = 0; i < 23; i++) _play.Kill();
        Assert.Equal("Kills : 23", controller.EnemiesKilled!.Text);

        _play.Die();
        _play.RunReal(5.2);
        Assert.Equal(new[] { 10, 20 }, speedUps);
        Assert.Equal("23 COINS", controller.statsCoins!.Text);
        Assert.Equal("PLAY AGAIN", controller.m_RestartBtnTxt!.Text);
        Assert.False(controller.m_LevelStatus!.Owner.ActiveSelf);
    }
}
