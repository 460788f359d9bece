/*
 * Presses Escape at chosen intervals in a real lobby scene and checks which page is shown, what
 * page state BackToExit holds, and how often the host was asked to leave. PressBack is the only
 * source of time: it runs frames for the gap and puts the press in the last one, so the gap is the
 * distance between two presses. The visible panel and m_UIState are checked separately because
 * they can differ, and the later tests build on such differences.
 */
using DroneGame.Engine.Input;
using DroneGame.Game.Lobby;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>Escape as the device's back key in the lobby: page by page back, and a quick second press on the main page leaves.</summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly LobbyFixture _lobby = new();

    public void Dispose() => _lobby.Dispose();

    private BackToExit Back => _lobby.Find("LobbyPages").Get<BackToExit>()!;

    /// <summary>
    /// The test host only counts the request to leave, so the lobby keeps running and further
    /// presses can be tested after it.
    /// </summary>
    private int Exits => _lobby.S.Host.Count("exitFromVantor");

    /// <summary>Lets <paramref name="gap"/> seconds pass and presses the back key in the last frame of them.</summary>
    private void PressBack(double gap)
    {
        // A gap should be longer than 0.125 seconds; a shorter one has no frame between release
        // and press, so the key would not be seen going up.
        var keyboard = InputModule.For(_lobby.World).System.Keyboard!;
        keyboard.Release(Key.Escape); // the previous press ends in the first of these frames
        double left = gap;
        // The tiny allowance stops rounding from leaving a sliver of a frame at the end. For 0.9
        // seconds this runs seven frames of 0.125 and leaves 0.025 for the press; for 1.5 it runs
        // eleven and leaves a full 0.125.
        while (left > 0.125 + 1e-9)
        {
            _lobby.S.H.Frame(0.125);
            left -= 0.125;
        }
        // Pressed before the final frame runs, so that the lobby sees the key go down within it.
        keyboard.Press(Key.Escape);
        _lobby.S.H.Frame(left);
    }

    /// <summary>Exits asked for after each press, for presses on the main page the given seconds after the one before.</summary>
    [Theory]
    [InlineData(new[] { 1.5, 0.9 }, new[] { 0, 1 })]
    [InlineData(new[] { 1.5, 1.5, 1.5 }, new[] { 0, 0, 0 })]
    [InlineData(new[] { 1.5, 1.0 }, new[] { 0, 1 })]
    [InlineData(new[] { 1.5, 0.5, 0.5 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 1.5, 1.25, 0.5 }, new[] { 0, 0, 1 })]
    public void On_the_main_page_a_second_press_within_a_second_leaves_the_game(double[] gaps, int[] exitsAfterEach)
    {
        _lobby.Open();
        var exits = new List<int>();
        foreach (double gap in gaps)
        {
            PressBack(gap);
            exits.Add(Exits);
        }
        // The gap runs from the press just before, and exactly 1.0 still counts as quick. After
        // 1.5, 1.25 and 0.5 only the third press leaves, and with 0.5 twice both quick presses ask
        // to leave.
        Assert.Equal(exitsAfterEach, exits);
        Assert.True(_lobby.Shows("MainUIPanel"));
        Assert.Equal(gaps.Length, _lobby.World.Log.Count("Tovrin BackButton"));
    }

    [Fact]
    public void While_time_stands_still_every_press_counts_as_quick()
    {
        _lobby.Open();
        _lobby.World.Time.TimeScale = 0;
        // The gap is measured in game time, which doesn't advance at scale 0, so even 2.5 seconds
        // of frames don't make the second press slow.
        PressBack(2.5);
        PressBack(2.5);
        Assert.Equal(1, Exits);
    }

    [Fact]
    public void From_the_world_page_slow_presses_step_back_a_page_each_refunding_the_mode_then_the_drones()
    {
        _lobby.Open(prices: LobbyFixture.Prices);
        _lobby.Click("PlayButton");
        _lobby.Click("Mode_SurvivalMode");
        Assert.Equal(PageState.Ev_Selection, Back.m_UIState);

        PressBack(2);
        Assert.True(_lobby.Shows("ModeSelectionPanel"));
        Assert.False(_lobby.Shows("EnvironmentSelectionPanel"));
        Assert.Equal(PageState.ModeSelection, Back.m_UIState);
        Assert.Equal("500", _lobby.Text("coinsText"));

        PressBack(2);
        Assert.True(_lobby.Shows("MainUIPanel"));
        Assert.False(_lobby.Shows("ModeSelectionPanel"));
        // The main panel is already visible here while the state still says DroneSelection; one
        // more press is needed to bring the state to Lobby, and it changes no panel.
        Assert.Equal(PageState.DroneSelection, Back.m_UIState);

        PressBack(2);
        Assert.Equal(PageState.Lobby, Back.m_UIState);
        Assert.True(_lobby.Shows("MainUIPanel"));
        Assert.Equal(0, Exits);
        // Choosing the mode cost 100, which the first press gives back. The second refunds 0
        // because no drone was paid for, and the third doesn't touch the save.
        Assert.Equal(["drone flags reset", "deduct 100", "refund 100", "refund 0"], _lobby.Save.Calls);
    }

    [Fact]
    public void A_quick_run_from_the_world_page_reaches_the_main_page_in_three_presses_and_leaves_at_the_fourth()
    {
        _lobby.Open(prices: LobbyFixture.Prices);
        _lobby.Click("PlayButton");
        _lobby.Click("Mode_TimeTrail");

        var exits = new List<int>();
        PressBack(2);
        exits.Add(Exits);
        for (int press = 2; press <= 4; press++)
        {
            PressBack(0.5);
            exits.Add(Exits);
        }
        // Three presses walk the state from the world page through the mode and drone pages to the
        // lobby. Only the fourth finds the main page state with a quick press before it.
        Assert.Equal([0, 0, 0, 1], exits);
        Assert.True(_lobby.Shows("MainUIPanel"));
    }

    [Fact]
    public void The_fifth_quick_press_of_a_run_leaves_from_any_page()
    {
        _lobby.Open();
        var exits = new List<int>();
        for (int press = 1; press <= 5; press++)
        {
            // Reopening the mode page each time keeps the state away from Lobby, so the exit at
            // the fifth press can come only from the length of the quick run.
            _lobby.Click("PlayButton");
            Assert.Equal(PageState.ModeSelection, Back.m_UIState);
            PressBack(press == 1 ? 2 : 0.5);
            exits.Add(Exits);
        }
        Assert.Equal([0, 0, 0, 0, 1], exits);
    }

    [Fact]
    public void After_training_the_world_page_is_left_by_the_mode_page_control_as_the_page_state_never_moved()
    {
        _lobby.Open(prices: LobbyFixture.Prices);
        _lobby.Click("PlayButton");
        _lobby.Click("Mode_FreeFlyMode");
        Assert.True(_lobby.Shows("EnvironmentSelectionPanel"));

        // Training opened the world page but left the state at ModeSelection, so a single press
        // takes the mode page's step and closes both panels at once.
        PressBack(2);

        Assert.False(_lobby.Shows("EnvironmentSelectionPanel"));
        Assert.False(_lobby.Shows("ModeSelectionPanel"));
        Assert.True(_lobby.Shows("MainUIPanel"));
        Assert.Equal(PageState.DroneSelection, Back.m_UIState);
    }

    [Fact]
    public void A_page_reached_without_a_page_state_event_takes_presses_as_main_page_presses()
    {
        _lobby.Open(prices: LobbyFixture.Prices);
        // Switching the panels directly raises no page state event, so the state stays at the main
        // page whatever is on screen.
        _lobby.Find("MainUIPanel").SetActive(false);
        _lobby.Find("ModeSelectionPanel").SetActive(true);

        PressBack(2);
        Assert.True(_lobby.Shows("ModeSelectionPanel"));
        PressBack(0.5);
        Assert.Equal(1, Exits);
    }
}
