using DroneGame.Game;
using DroneGame.Game.Enemies;
using DroneGame.Game.Hud;

namespace DroneGame.Tests.Game.Enemies;

/// <summary>The spawner's start: it announces the hand-over's mode, and in training switches itself off and says so.</summary>
public sealed class SpawnerStartTests : IDisposable
{
    private readonly PlayHarness _play = new();
    private readonly List<string> _heard = new();

    public SpawnerStartTests()
    {
        // Heard after the controller, which subscribed first; each entry notes whether the spawner was still on.
        enemySpawner.SelectedMode += mode => _heard.Add("SelectedMode(" + mode + ") spawner " + SpawnerState());
        enemySpawner.uiModeChanges += () => _heard.Add("uiModeChanges spawner " + SpawnerState());
    }

    public void Dispose() => _play.Dispose();

    private string SpawnerState() => _play.Objects.Spawner.Owner.ActiveInHierarchy ? "on" : "off";

    [Theory]
    [InlineData(ModeIds.Training, "SelectedMode(FreeFlyMode) spawner on|uiModeChanges spawner off", false, false)]
    [InlineData(ModeIds.Survival, "SelectedMode(SurvivalMode) spawner on", true, true)]
    [InlineData(ModeIds.TimeRush, "SelectedMode(TimeTrail) spawner on", true, true)]
    [InlineData(ModeIds.DroneHunt, "SelectedMode(KillCount) spawner on", true, true)]
    [InlineData("Arcade", "SelectedMode(Arcade) spawner on", true, false)]
    [InlineData(null, "SelectedMode() spawner on", true, false)] // no choice made: announced as an unknown mode
    public void The_spawner_announces_the_mode_once_and_switches_itself_off_only_in_training(string? mode, string heard, bool stillOn, bool fights)
    {
        UIcontroller controller = _play.Start(mode);
        _play.RunReal(2);

        Assert.Equal(heard.Split('|'), _heard);
        Assert.Equal(stillOn, _play.Objects.Spawner.Owner.ActiveSelf);
        Assert.Equal(mode ?? "", controller.SelectedMode);
        // The combat modes' first group came after a second; no wave yet.
        Assert.Equal(fights ? _play.Objects.Spawner.initialCloseEnemies : 0, _play.Objects.Spawner.Owner.Children.Count);
    }

    [Fact]
    public void Without_a_hand_over_the_spawner_announces_nothing_and_no_game_starts()
    {
        _play.S.LoadNow(PlayHarness.PlaySceneName);
        _play.RunReal(2);

        Assert.Empty(_heard);
        Assert.True(_play.Objects.Spawner.Owner.ActiveSelf);
        Assert.Equal(0, _play.Controller.totalTime);
    }
}
