using System.Numerics;
using DroneGame.Engine;
using DroneGame.Game.Data;
using DroneGame.Game.Lobby;
using DroneGame.Game.Scenes.LobbyPages;
using DroneGame.Game.Services;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>The drone page's row: the first drone at opening, stepping with wrap-around, the arrow looks and the hand-over.</summary>
public sealed class CarouselTests : IDisposable
{
    private readonly DronePageFixture _f = new("Hornet", "Kestrel", "Osprey");
    /// <summary>
    /// Stays null in the test without a saved game, which is why disposal allows for it.
    /// </summary>
    private SavedGameStandIn? _store;
    private readonly List<int> _selected = new();
    private readonly List<(bool Status, int Index)> _images = new();

    public void Dispose()
    {
        _store?.Dispose();
        _f.Dispose();
    }

    /// <summary>Opens the page with the row at the default spacing (the lobby sets its own), listening to what the row announces.</summary>
    private void Open(int coins = 500)
    {
        _store = new SavedGameStandIn(coins, ("Hornet", 0, true, 40), ("Kestrel", 0, true, 50), ("Osprey", 300, false, 60));
        // Spacing and listeners must be set before the page opens, since opening places the copies
        // and announces the first drone at once.
        _f.Row.spacing = -2f;
        ObjectSelectionLine.DroneSelected += _selected.Add;
        ObjectSelectionLine.NextBtnImg += (status, index) => _images.Add((status, index));
        _f.Open();
    }

    /// <summary>
    /// Position within the row, so it shows a copy's own lift and not the slide, which moves the
    /// row as a whole.
    /// </summary>
    private Vector3 Local(int copy) => _f.Row.characters[copy].LocalPosition;

    private (bool Next, bool Previous) ArrowLooks() =>
        (_f.Controls.nextDroneBtn!.Image!.Sprite == DronePageSprites.NextOn, _f.Controls.previousDroneBtn!.Image!.Sprite == DronePageSprites.PreviousOn);

    [Fact]
    public void Opening_places_the_copies_raises_the_first_and_announces_it_with_its_stats()
    {
        Open();
        float height = _f.Row.highLightHeight;
        // With a spacing of -2 the copies stand at 0, -2 and -4, so the row has to move to twice
        // the index to bring the chosen copy to x = 0.
        Assert.Equal(new[] { 0f, -2f, -4f }, _f.Row.characters.Select(c => c.LocalPosition.X));
        Assert.All(_f.Row.characters, c => Assert.Equal(_f.Row.Owner, c.Owner.Parent));
        Assert.Equal(0f, _f.Row.Transform.Position.X);
        Assert.Equal(new[] { 0, 1 }, _f.Shown());
        Assert.Equal(new[] { 0 }, _selected);
        Assert.Equal("Hornet", _f.Text(nameof(UIdroneSelection.droneNameTxt)).Text);
        Assert.Equal("40", _f.Text("SpeedValue").Text);
        Assert.Equal("43", _f.Text("HealthValue").Text);
        // At the first drone the previous arrow looks off, although pressing it still works and
        // wraps to the last.
        Assert.Equal((true, false), ArrowLooks());
        Assert.Same(_f.Row.characters[0], _f.Page.View.drone);

        _f.Seconds(0.35);
        // The raise takes time: at 0.35 seconds the copy is about halfway to its final depth of 2,
        // and after 0.75 it must stand there exactly while its neighbour hasn't moved.
        Assert.InRange(Local(0).Z, 0.8f, 1.2f);
        _f.Seconds(0.4);
        Assert.Equal(new Vector3(0, height, 2), Local(0));
        Assert.Equal(new Vector3(-2, 0, 0), Local(1));
    }

    [Fact]
    public void The_row_copies_show_the_drone_and_start_none_of_its_play()
    {
        Open();
        SceneObject copy = _f.Row.characters[0].Owner;
        // A copy carries the same player component as the drone in play; it has to be disabled, or
        // the copy would start acting as a player while on display.
        Assert.False(copy.Get<DroneGame.Game.Player.playerBehaviour>()!.Enabled);
        Assert.NotNull(copy.FindChild("Body")!.Get<DroneGame.Engine.Rendering.MeshRenderer>());
    }

    /// <summary>
    /// Each case follows from the spacing of -2: index 1 means a row at 2, index 2 a row at 4. A
    /// step to a neighbour slides for 0.4 seconds, a wrap-around for 0.2. The copies shown are the
    /// chosen one and its direct neighbours, without wrapping, so both ends show two.
    /// </summary>
    public static TheoryData<string, int, float, float, double, int[], bool, bool> Steps() => new()
    {
        // path of arrows, chosen index, slide from, slide to, slide seconds, shown copies, next arrow on, previous arrow on
        { ">", 1, 0f, 2f, 0.4, [0, 1, 2], true, true },
        { ">>>", 0, 4f, 0f, 0.2, [0, 1], true, false },
        { "<", 2, 0f, 4f, 0.2, [1, 2], false, true },
        { "<<", 1, 4f, 2f, 0.4, [0, 1, 2], true, true },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Arrows_step_through_the_row_and_wrap_at_its_ends(string path, int chosen, float from, float to, double seconds, int[] shown, bool nextOn, bool previousOn)
    {
        Open();
        for (int i = 0; i < path.Length; i++)
        {
            if (i == path.Length - 1)
            {
                // Checked just before the last arrow, to prove that the earlier steps came to rest
                // where the measured slide is to begin.
                Assert.Equal(from, _f.Row.Transform.Position.X, 3);
            }
            _f.Controls.droneChange(path[i] == '>');
            // Half a second outlasts the longest slide of 0.4, so the next arrow isn't blocked.
            if (i < path.Length - 1)
                _f.Seconds(0.5);
        }

        Assert.Equal(chosen, _f.Row.selectedIndex);
        Assert.Equal(chosen, _selected[^1]);
        Assert.Equal(shown, _f.Shown());
        Assert.Equal((nextOn, previousOn), ArrowLooks());
        Assert.Same(_f.Row.characters[chosen], _f.Page.View.drone);
        Assert.Equal(_store!.Saved.droneDetails[chosen].DroneName, _f.Text(nameof(UIdroneSelection.droneNameTxt)).Text);

        // Halfway through the slide the row is halfway; once its time is over it stands at the target.
        _f.Seconds(seconds / 2);
        // The margin of 0.2 at both ends rules out a row that jumps to its target or hasn't
        // started, without fixing the exact curve of the slide.
        Assert.InRange(_f.Row.Transform.Position.X, Math.Min(from, to) + 0.2f, Math.Max(from, to) - 0.2f);
        Assert.True(_f.Row.isMoving);
        _f.Seconds(seconds / 2 + 0.05);
        Assert.Equal(to, _f.Row.Transform.Position.X);
        Assert.False(_f.Row.isMoving);
    }

    [Fact]
    public void An_arrow_during_a_slide_only_clicks()
    {
        Open();
        _f.Controls.droneChange(true);
        // Counted after the first arrow, so the two blocked ones must add exactly two clicks while
        // index and announcements stay as they were.
        int clicks = _f.Clicks;
        _f.Frame();
        _f.Controls.droneChange(true);
        _f.Controls.droneChange(false);
        _f.Frame();

        Assert.Equal(clicks + 2, _f.Clicks);
        Assert.Equal(1, _f.Row.selectedIndex);
        Assert.Equal(new[] { 0, 1 }, _selected);
    }

    [Fact]
    public void Each_chosen_drone_goes_to_the_hand_over_with_its_analytics_page()
    {
        Open();
        _f.Controls.droneChange(false);
        _f.Seconds(0.3);
        _f.Controls.droneChange(false);
        _f.Seconds(0.5);

        // The hand-over gets the template, not the row's copy, which is destroyed with the page.
        // Going back twice from the first drone passes Osprey and ends at Kestrel, index 1; the
        // analytics also include the opening selection.
        Assert.Same(_f.Templates[1], manager.Instance!.m_PlayerDrone);
        Assert.Equal(new[] { "DRONE_Hornet", "DRONE_Osprey", "DRONE_Kestrel" }, _f.Analytics());
    }

    [Fact]
    public void Closing_destroys_the_copies_and_reopening_starts_again_at_the_first()
    {
        Open();
        _f.Controls.droneChange(true);
        _f.Seconds(0.5);
        // Kept aside because reopening builds a new array; the old copies are then checked for
        // destruction after one frame.
        Transform[] first = _f.Row.characters;
        _f.Page.Page.SetActive(false);
        _f.Frame();
        Assert.All(first, c => Assert.True(c.Owner.IsDestroyed));
        Assert.Null(UIdroneSelection.GetDrone);

        _f.Open();
        Assert.Equal(0, _f.Row.selectedIndex);
        Assert.Equal(3, _f.Row.characters.Length);
        // Opening, the step to the second drone and the reopening give 0, 1, 0, so the last choice
        // isn't remembered. The saved game is fetched once per opening, hence two fetches.
        Assert.Equal(new[] { 0, 1, 0 }, _selected);
        Assert.Equal(2, _store!.Fetches);
    }

    [Fact]
    public void With_no_saved_game_the_row_still_builds_and_announces_but_shows_no_stats_and_buys_nothing()
    {
        // Listens and opens directly, without the Open helper above, since that would create a
        // saved game.
        ObjectSelectionLine.DroneSelected += _selected.Add;
        _f.Open();
        Assert.Equal(new[] { 0 }, _selected);
        Assert.Equal("", _f.Text(nameof(UIdroneSelection.droneNameTxt)).Text);
        Assert.Equal(ObjectSelectionLine.NothingToBuy, _f.Row.PurchaseDrone());
        _f.Controls.UnlockDrone();
        // With nothing to buy, unlocking neither asks for more coins nor moves on to the mode
        // page.
        Assert.False(_f.Controls.needcoinsprmpt!.ActiveSelf);
        Assert.False(_f.ModePage.ActiveSelf);
    }

}

/// <summary>The row's rules at the edges of its data: one drone, none.</summary>
public sealed class CarouselEdgeTests : IDisposable
{
    /// <summary>
    /// Built inside each test, since the number of templates is the very thing that differs.
    /// </summary>
    private DronePageFixture? _f;
    private readonly List<int> _selected = new();

    public void Dispose() => _f?.Dispose();

    [Fact]
    public void One_drone_shows_both_arrows_off_and_each_arrow_reselects_it_behind_a_short_block()
    {
        _f = new DronePageFixture("Hornet");
        ObjectSelectionLine.DroneSelected += _selected.Add;
        _f.Open();
        Assert.Equal(DronePageSprites.NextOff, _f.Controls.nextDroneBtn!.Image!.Sprite);
        Assert.Equal(DronePageSprites.PreviousOff, _f.Controls.previousDroneBtn!.Image!.Sprite);

        _f.Controls.droneChange(true);
        // The only drone is its own neighbour, so the step counts as a wrap-around: the row slides
        // from 0 to 0, yet blocks arrows for that time.
        Assert.True(_f.Row.isMoving);
        _f.Controls.droneChange(false); // blocked by the wrap-around slide
        _f.Seconds(0.25);
        _f.Controls.droneChange(false);
        // One entry from opening, one from the first arrow and one from the third; the second
        // arrow fell into the block and announced nothing.
        Assert.Equal(new[] { 0, 0, 0 }, _selected);
        Assert.Equal(0f, _f.Row.Transform.Position.X);
        Assert.Equal(new[] { 0 }, _f.Shown());
    }

    [Fact]
    public void No_templates_leave_the_row_empty_and_the_arrows_change_nothing()
    {
        _f = new DronePageFixture();
        ObjectSelectionLine.DroneSelected += _selected.Add;
        _f.Open();
        // Stepping in an empty row must not wrap or index into it: nothing is announced, no slide
        // begins and the index keeps its starting 0.
        _f.Controls.droneChange(true);
        _f.Controls.droneChange(false);
        _f.Frames(3);
        Assert.Empty(_f.Row.characters);
        Assert.Empty(_selected);
        Assert.False(_f.Row.isMoving);
        Assert.Equal(0, _f.Row.selectedIndex);
    }
}
