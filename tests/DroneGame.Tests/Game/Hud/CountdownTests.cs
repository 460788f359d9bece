using DroneGame.Engine.UI;
using DroneGame.Game;
using DroneGame.Game.Hud;
using DroneGame.Game.Services;

namespace DroneGame.Tests.Game.Hud;

/// <summary>The time mode's countdown, tick by tick, as the clock text shows it.</summary>
public sealed class CountdownTests : IDisposable
{
    private readonly PlayHarness _play = new();

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// The shown texts as runs "MM:from-to" (seconds counting down), and the minute steps as "tick:raised".
    /// </summary>
    [Theory]
    [InlineData(1, "00:29-00", "")]
    [InlineData(2, "00:60-01", "1:0")]
    [InlineData(3, "01:29-01,00:60-00", "30:0")]
    [InlineData(4, "01:60-01,00:60-01", "1:1,61:0")]
    public void Each_time_level_counts_down_as_the_table_says_and_passes_the_level_at_the_end(int level, string runs, string steps)
    {
        var raised = new List<(int Tick, int Minutes)>();
        UIcontroller controller = _play.Start(ModeIds.TimeRush, timeLevel: level);
        UIcontroller.SpeedUpEnemyTime += minutes => raised.Add((controller.totalTime, minutes));
        string[] expected = Expand(runs);

        var shown = new List<string>();
        int warningFrom = -1;
        while (shown.Count < expected.Length && !controller.IsGameOver)
        {
            int before = controller.totalTime;
            _play.RunReal(0.1);
            if (controller.totalTime == before) continue;
            Assert.Equal(before + 1, controller.totalTime); // one tick per second of game time
            shown.Add(controller.survivalTime!.Text);
            if (warningFrom < 0 && controller.m_TimeWarning!.Owner.ActiveInHierarchy) warningFrom = shown.Count;
        }

        Assert.Equal(expected, shown);
        Assert.Equal(Steps(steps), raised);
        Assert.Equal(level * 30, controller.totalTime);
        // The warning comes on with the tick that shows 00:05, lit and blinking.
        Assert.Equal(Array.IndexOf(expected, "00:05") + 1, warningFrom);
        Assert.Same(controller.m_TimeEnable, controller.m_TimeWarning!.Sprite);
        Assert.True(controller.m_TimeWarning.Owner.Get<UiAnimator>()!.Enabled);

        Assert.True(controller.IsGameOver);
        Assert.Equal(level + 1, manager.Instance!.currentTimeLevel);
        Assert.Same(controller.m_LevelPass, controller.m_LevelStatus!.Sprite);
        Assert.Equal("NEXT LEVEL", controller.m_RestartBtnTxt!.Text);
        Assert.Equal(level * 30 + "Secs", controller.finalSurvivalTime);

        _play.RunReal(5.2);
        Assert.True(_play.ResultShown);
        Assert.Equal("5 COINS", controller.statsCoins!.Text);
        Assert.Equal(new[] { 5 }, _play.Awards);
    }

    [Fact]
    public void Dying_with_ten_seconds_left_pays_nothing_and_keeps_the_level()
    {
        UIcontroller controller = _play.Start(ModeIds.TimeRush, timeLevel: 1);
        _play.S.H.FramesUntil(() => controller.totalTime == 20, seconds: 0.1);
        _play.Die();
        _play.RunReal(5.2);

        Assert.True(_play.ResultShown);
        Assert.Equal("20 Secs", controller.statsSurvalTime!.Text);
        Assert.Equal("0 COINS", controller.statsCoins!.Text);
        Assert.Equal(1, manager.Instance!.currentTimeLevel);
        Assert.Equal("RETRY", controller.m_RestartBtnTxt!.Text);
        Assert.Same(controller.m_LevelFail, controller.m_LevelStatus!.Sprite);
        Assert.Equal(20, controller.totalTime); // the clock stopped at the death
    }

    private static string[] Expand(string runs)
    {
        var texts = new List<string>();
        foreach (string run in runs.Split(','))
        {
            string minutes = run[..2];
            string[] span = run[3..].Split('-');
            for (int s = int.Parse(span[0]); s >= int.Parse(span[1]); s--)
                texts.Add(minutes + ":" + ClockText.Part(s));
        }
        return texts.ToArray();
    }

    private static List<(int, int)> Steps(string steps) =>
        steps.Length == 0 ? new() : steps.Split(',').Select(s => s.Split(':')).Select(p => (int.Parse(p[0]), int.Parse(p[1]))).ToList();
}
