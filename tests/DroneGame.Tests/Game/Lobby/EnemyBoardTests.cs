/*
 * Opens the enemy board from the lobby's main page and steps through it with real pointer taps.
 * LobbyFixture supplies the loaded scene, finds controls by name and fails if a tapped control is
 * not on screen. The name on the board, the active models and the arrows are read after each
 * stage, so the text and the model are checked to move together.
 */
using DroneGame.Engine.Cameras;
using DroneGame.Engine.UI;
using DroneGame.Game.Lobby;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>The enemy board of the main page: the four enemy types one at a time, named, stepped with its arrows.</summary>
public sealed class EnemyBoardTests : IDisposable
{
    private readonly LobbyFixture _lobby = new();

    /// <summary>
    /// Disposing the fixture also fails the test if the lobby logged an error.
    /// </summary>
    public void Dispose() => _lobby.Dispose();

    private DroneSelection Viewer => _lobby.Find("EnemyBoard").Get<DroneSelection>()!;

    [Fact]
    public void The_board_opens_on_the_scout_steps_through_the_four_types_to_the_gunship_and_closes()
    {
        _lobby.Open();
        Assert.False(_lobby.Shows("EnemyCamera"));
        _lobby.Click("EnemiesButton");
        Assert.True(_lobby.Find("EnemyCamera").Get<Camera>()!.Picture is not null);

        // The opening name is read before any step, so three clicks give all four names.
        var seen = new List<string> { _lobby.Text("EnemyName") };
        Assert.False(_lobby.Find("EnemyPrev").Get<UiButton>()!.Interactable);
        for (int i = 0; i < 3; i++)
        {
            _lobby.Click("EnemyNext");
            seen.Add(_lobby.Text("EnemyName"));
        }
        Assert.Equal(new[] { "SCOUT", "BRUTE", "SNIPER", "GUNSHIP" }, seen);
        Assert.Equal(new[] { false, false, false, true }, Viewer.drones.Select(d => d.ActiveSelf));
        Assert.False(_lobby.Find("EnemyNext").Get<UiButton>()!.Interactable);

        // A greyed arrow is still on screen, so the tap is delivered and it is the button that
        // must refuse it.
        _lobby.Click("EnemyNext"); // greyed: nothing happens
        Assert.Equal("GUNSHIP", _lobby.Text("EnemyName"));

        _lobby.Click("EnemyBoardCloseButton");
        Assert.False(_lobby.Shows("EnemyBoard"));
        Assert.True(_lobby.Shows("PlayButton"));
    }
}
