using DroneGame.Game;
using DroneGame.Game.Hud;

namespace DroneGame.Tests.Game;

/// <summary>The play scene's static events: a raise with no handler does nothing; a query answers with its last handler.</summary>
public sealed class PlayEventTests : IDisposable
{
    private readonly PlayHarness _play = new();

    public void Dispose() => _play.Dispose();

    [Fact]
    public void Raising_with_no_handler_lets_the_raiser_go_on()
    {
        UIcontroller controller = _play.Start(ModeIds.Survival);
        UIcontroller.GameOverSave = null;
        UIcontroller.AddCoins = null;
        UIcontroller.GetHighscores = null;
        // Kill speed-ups, score save, best-score query and award all go unheard; the game still ends with its result.
        for (int i = 0; i < 10; i++) _play.Kill();
        _play.Die();
        _play.RunReal(5.2);

        Assert.True(_play.ResultShown);
        Assert.Equal("10 COINS", controller.statsCoins!.Text);
        Assert.Equal("0", controller.m_HighestScore!.Text);
    }

    [Theory]
    [InlineData(new[] { 40 }, "40")]
    [InlineData(new[] { 40, 75 }, "75")]
    [InlineData(new[] { 75, 40 }, "40")]
    public void The_best_score_query_answers_with_the_handler_added_last(int[] answers, string shown)
    {
        UIcontroller controller = _play.Start(ModeIds.Survival);
        foreach (int answer in answers) UIcontroller.GetHighscores += () => answer;
        _play.Die();
        _play.RunReal(5.2);

        Assert.Equal(shown, controller.m_HighestScore!.Text);
    }
}
