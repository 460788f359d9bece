/*
 * Plays the lobby's main page in the real scene through a LobbyFixture, clicking controls by name
 * and reading back texts, visible panels and published page states. A test first shapes the saved
 * record or time scale where it needs to, then calls Open, and only then clicks, because opening
 * is when the page reads the save. Payments and name changes are checked twice: by the text on
 * screen and by the ordered list in Save.Calls. Tests in which something is paid for pass the
 * fixture's prices to Open.
 */
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.UI;
using DroneGame.Game.Data;
using DroneGame.Game.Lobby;
using DroneGame.Game.Services;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>The lobby's main page, its prompts and its road to the mode and world pages, played by name in the real scene.</summary>
public sealed class LobbyPageTests : IDisposable
{
    private readonly LobbyFixture _lobby = new();
    /// <summary>
    /// One list for three publishers, so the order of states across the main, drone and mode pages
    /// can be compared as a single sequence.
    /// </summary>
    private readonly List<PageState> _states = new();

    public LobbyPageTests()
    {
        // Subscribed before any test calls Open, since the Lobby state is published during opening
        // and would otherwise be missed.
        lobbyUIController.ChangeState += _states.Add;
        UIdroneSelection.ChangeState += _states.Add;
        Mode_Ev_payment.ChangeState += _states.Add;
    }

    public void Dispose() => _lobby.Dispose();

    private World World => _lobby.World;

    [Fact]
    public void The_lobby_opens_with_the_saved_name_and_coins_its_music_the_lobby_state_and_the_banner()
    {
        _lobby.Open();
        _lobby.S.H.Frames(60);

        Assert.Equal("Ace", _lobby.Text("playerID"));
        Assert.Equal("500", _lobby.Text("coinsText"));
        // After 60 frames there is still one state and one banner call, so neither is repeated
        // frame by frame.
        Assert.Equal([PageState.Lobby], _states);
        var banner = Assert.Single(_lobby.S.Host.Calls, c => c.Method == "HideBannerAd");
        Assert.Equal([false], banner.Arguments);
        Assert.Equal("Lobby", AudioManager.Instance!.audioSourceBG!.Clip!.Name);
        Assert.True(_lobby.Shows("MainUIPanel"));
        Assert.False(_lobby.Shows("ModeSelectionPanel"));
        Assert.False(_lobby.Shows("EnvironmentSelectionPanel"));
    }

    /// <summary>
    /// A scale of 0, as a stopped game leaves it, becomes 1; a slowed 0.3 is kept, so the lobby
    /// must not simply write 1 on entry.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    public void Entering_the_lobby_restarts_stopped_time_only(float before, float after)
    {
        World.Time.TimeScale = before;
        _lobby.Open();
        Assert.Equal(after, World.Time.TimeScale);
    }

    [Fact]
    public void Without_a_save_the_name_and_coin_texts_keep_what_they_show_and_the_rest_of_the_start_runs()
    {
        // With no record the texts stay at "" and "0", and the state and banner call checked below
        // show that the start is not cut short by it.
        _lobby.Save.Record = null;
        _lobby.Open();

        Assert.Equal("", _lobby.Text("playerID"));
        Assert.Equal("0", _lobby.Text("coinsText"));
        Assert.Equal([PageState.Lobby], _states);
        Assert.Equal(1, _lobby.S.Host.Count("HideBannerAd"));
    }

    [Fact]
    public void Play_takes_the_first_drone_and_opens_the_mode_page_and_the_backs_refund_on_the_way_to_the_main_page()
    {
        _lobby.Open(prices: LobbyFixture.Prices);

        _lobby.Click("PlayButton");
        Assert.True(_lobby.Shows("ModeSelectionPanel"));
        Assert.False(_lobby.Shows("MainUIPanel"));
        // Play passes through the drone page without stopping: drone 0 is taken, and both
        // DroneSelection and ModeSelection are published from the single click.
        Assert.Equal([0], _lobby.DronesTaken);
        Assert.Equal([PageState.Lobby, PageState.DroneSelection, PageState.ModeSelection], _states);
        Assert.Equal(["drone flags reset"], _lobby.Save.Calls);

        _lobby.Click("Mode_TimeTrail");
        Assert.True(_lobby.Shows("EnvironmentSelectionPanel"));
        Assert.False(_lobby.Shows("ModeSelectionPanel"));
        // The mode costs 150 and is paid on choosing it, before any world is picked: 500 - 150 =
        // 350.
        Assert.Equal("350", _lobby.Text("coinsText"));
        Assert.Equal(["TimeTrail"], _lobby.ModesPlayed);
        Assert.Equal(PageState.Ev_Selection, _states[^1]);

        _lobby.Click("EnvBack");
        Assert.True(_lobby.Shows("ModeSelectionPanel"));
        Assert.Equal("500", _lobby.Text("coinsText"));

        _lobby.Click("ModeBack");
        Assert.True(_lobby.Shows("MainUIPanel"));
        Assert.False(_lobby.Shows("ModeSelectionPanel"));
        // Each back undoes the payment of the page before it: the world page returns the mode's
        // 150, the mode page returns the drone's price, here 0. The zero refund is still sent.
        Assert.Equal(["drone flags reset", "deduct 150", "refund 150", "refund 0"], _lobby.Save.Calls);
        // Refunding the mode does not clear it from the main page; the title of the last choice
        // stays.
        Assert.Equal("TIME RUSH", _lobby.Text("m_selectedModetxt"));
    }

    [Fact]
    public void The_training_card_goes_on_to_the_worlds_free_and_a_world_then_loads_its_scene()
    {
        _lobby.Open(prices: LobbyFixture.Prices);
        _lobby.Click("PlayButton");

        _lobby.Click("Mode_FreeFlyMode");
        Assert.True(_lobby.Shows("EnvironmentSelectionPanel"));
        Assert.Equal(["FreeFlyMode"], _lobby.ModesPlayed);
        // The world page is open, yet the last state is still ModeSelection: the training card
        // publishes no Ev_Selection, unlike the paid mode in the test above.
        Assert.Equal(PageState.ModeSelection, _states[^1]);

        _lobby.Click("Env_Aurelin");
        // Training took nothing, so only the world's 50 is missing from 500.
        Assert.Equal("450", _lobby.Text("coinsText"));
        _lobby.S.H.FramesUntil(() => World.Scenes.ActiveName == "Aurelin");
    }

    [Fact]
    public void A_mode_beyond_the_balance_opens_the_need_coins_prompt_whose_buttons_credit_or_close()
    {
        // Set before Open, so that the page starts with 40 coins against a mode price of 200; the
        // prompt names the difference, 200 - 40 = 160.
        _lobby.Save.Record!.Coins = 40;
        _lobby.Open(prices: LobbyFixture.Prices);
        _lobby.Click("PlayButton");

        _lobby.Click("Mode_KillCount");
        Assert.True(_lobby.Shows("NeedCoinsPrompt"));
        Assert.Equal("YOU STILL NEED 160 MORE COINS TO PLAY THIS MODE, DO YOU WANNA GET MORE COINS", _lobby.Text("m_CoinsNeeded"));
        Assert.True(_lobby.Shows("ModeSelectionPanel"));

        _lobby.Click("NeedCoinsGetButton");
        Assert.False(_lobby.Shows("NeedCoinsPrompt"));
        // The prompt's button credits a fixed 100, not the 160 that is missing: 40 + 100 = 140.
        Assert.Equal("140", _lobby.Text("coinsText"));

        // At 140 the mode is still 60 short, so this click is refused again and leaves the prompt
        // to be closed by its other button.
        _lobby.Click("Mode_KillCount");
        _lobby.Click("NeedCoinsCloseButton");
        Assert.False(_lobby.Shows("NeedCoinsPrompt"));
        // No deduction appears among the calls: a refused mode charges nothing, and closing the
        // prompt credits nothing.
        Assert.Equal(["drone flags reset", "credit 100"], _lobby.Save.Calls);
    }

    [Fact]
    public void The_coin_control_credits_its_amount()
    {
        _lobby.Open();
        _lobby.Click("CoinCreditButton");
        Assert.Equal(["credit 100"], _lobby.Save.Calls);
        Assert.Equal("600", _lobby.Text("coinsText"));
    }

    /// <summary>
    /// The scores in each row are those of the fixture's saved record, the cities' best first and
    /// the room's second.
    /// </summary>
    [Theory]
    [InlineData("SurvivalMode", "ENDLESS SURVIVAL", "95", "40")]
    [InlineData("TimeTrail", "TIME RUSH", "310", "120")]
    [InlineData("KillCount", "DRONE HUNT", "12", "7")]
    public void A_chosen_scored_mode_shows_its_picture_title_and_both_best_scores(string mode, string title, string city, string room)
    {
        _lobby.Open();

        // Raised through the static delegate rather than by a click, which also checks that the
        // lobby listens to it. It would throw if nothing had subscribed, so Open has to come
        // first.
        Mode_Ev_payment.ShowMode!.Invoke(mode);

        Assert.Equal(title, _lobby.Text("m_selectedModetxt"));
        Assert.Equal(city, _lobby.Text("m_GameHighscore"));
        Assert.Equal(room, _lobby.Text("m_ARHighScore"));
        var lobby = _lobby.Lobby;
        var expected = mode switch { "SurvivalMode" => lobby.m_endlessSurvival, "TimeTrail" => lobby.m_timerush, _ => lobby.m_droneHunter };
        Assert.Same(expected, _lobby.Find("m_SelectedMode").Get<UiImage>()!.Sprite);
    }

    [Fact]
    public void Training_after_a_scored_mode_shows_its_title_and_keeps_the_scores_and_an_unknown_mode_changes_nothing()
    {
        _lobby.Open();
        // Puts 310 and 120 on the page first; training has no scores of its own, so these must
        // still be there after it is shown.
        _lobby.Lobby.showMode("TimeTrail");

        _lobby.Lobby.showMode("FreeFlyMode");
        Assert.Equal("TRAINING", _lobby.Text("m_selectedModetxt"));
        Assert.Same(_lobby.Lobby.m_Freefly, _lobby.Find("m_SelectedMode").Get<UiImage>()!.Sprite);
        Assert.Equal(("310", "120"), (_lobby.Text("m_GameHighscore"), _lobby.Text("m_ARHighScore")));

        // An id that matches no mode must leave both the title and the picture of the previous
        // one.
        _lobby.Lobby.showMode("Acrobatics");
        Assert.Equal("TRAINING", _lobby.Text("m_selectedModetxt"));
        Assert.Same(_lobby.Lobby.m_Freefly, _lobby.Find("m_SelectedMode").Get<UiImage>()!.Sprite);
    }

    [Fact]
    public void A_fresh_save_shows_zero_in_both_mode_scores_and_all_six_board_scores()
    {
        // Both score objects exist here but hold their defaults, in contrast to the next test,
        // where they are left out.
        _lobby.Save.Record = new droneJson { Coins = 500, PlayerName = "GuestPlayer", GameHighScore = new(), ARHighScore = new() };
        _lobby.Open();

        _lobby.Lobby.showMode("SurvivalMode");
        _lobby.Click("LeaderboardButton");

        Assert.Equal(("0", "0"), (_lobby.Text("m_GameHighscore"), _lobby.Text("m_ARHighScore")));
        foreach (string name in BoardTexts)
            Assert.Equal("0", _lobby.Text(name));
    }

    [Fact]
    public void A_save_without_best_scores_shows_them_as_zero_rather_than_failing()
    {
        // Neither score object is set, so the main page and the board each have to cope without
        // one and show "0".
        _lobby.Save.Record = new droneJson { Coins = 500, PlayerName = "Ace" };
        _lobby.Open();

        _lobby.Lobby.showMode("KillCount");
        _lobby.Click("LeaderboardButton");

        Assert.Equal(("0", "0"), (_lobby.Text("m_GameHighscore"), _lobby.Text("m_ARHighScore")));
        Assert.All(BoardTexts, name => Assert.Equal("0", _lobby.Text(name)));
    }

    /// <summary>
    /// The order matters: the cities' time rush, drone hunt and survival, then the room's in the
    /// same order. The board test compares its six values by position.
    /// </summary>
    private static readonly string[] BoardTexts = ["m_timerushgame", "m_droneHuntgame", "m_Endlessgame", "m_timerushAR", "m_droneHuntAR", "m_EndlessAR"];

    [Fact]
    public void The_board_reads_the_save_each_time_it_opens_and_hides_the_coins_while_open()
    {
        _lobby.Open();

        _lobby.Click("LeaderboardButton");
        Assert.Equal(["310", "12", "95", "120", "7", "40"], BoardTexts.Select(_lobby.Text));
        Assert.False(_lobby.Shows("CoinDisplay"));

        // Changing the record while the board is open must not alter the text; 999 appears only
        // after closing and opening again, which shows that the board reads the save on opening.
        _lobby.Save.Record!.GameHighScore!.timeRush = 999;
        Assert.Equal("310", _lobby.Text("m_timerushgame"));
        _lobby.Click("LeaderboardCloseButton");
        Assert.True(_lobby.Shows("CoinDisplay"));
        Assert.False(_lobby.Shows("Leaderboard"));

        _lobby.Click("LeaderboardButton");
        Assert.Equal("999", _lobby.Text("m_timerushgame"));
    }

    [Theory]
    [InlineData("Maverick")]
    [InlineData("")]
    public void The_name_editor_saves_what_it_holds_an_empty_name_included_and_clears_itself(string name)
    {
        _lobby.Open();

        _lobby.Click("NameEditButton");
        var field = _lobby.Find("NameField").Get<UiInputField>()!;
        Assert.True(_lobby.Shows("NameEditor"));
        Assert.Equal("Ace", field.Text);
        Assert.True(field.IsFocused, "the caret is in the field");
        // The field opens filled with the saved "Ace", so three characters must go before typing
        // or the new name would be added to the old one.
        _lobby.Erase(3);
        _lobby.Type(name);
        _lobby.Click("NameSaveButton");

        // For the empty case the call is still made, with '' as the name: an empty field counts as
        // a name to save, not as a cancel.
        Assert.Equal([$"name '{name}'"], _lobby.Save.Calls);
        Assert.Equal(name, _lobby.Text("playerID"));
        Assert.Equal("", field.Text);
        Assert.False(_lobby.Shows("NameEditor"));
    }

    [Fact]
    public void A_cancelled_edit_saves_nothing_and_the_editor_holds_the_saved_name_and_at_most_sixteen_characters()
    {
        _lobby.Open();
        _lobby.Click("NameEditButton");
        var field = _lobby.Find("NameField").Get<UiInputField>()!;

        _lobby.Type("abcdefghijklmnopqrstuvwxyz");
        // The limit counts the text already there: 3 letters of "Ace" plus the first 13 of the
        // alphabet, a to m, make 16, and the other 13 are dropped.
        Assert.Equal("Aceabcdefghijklm", field.Text);
        _lobby.Click("NameCancelButton");

        Assert.Empty(_lobby.Save.Calls);
        // Cancelling puts the saved name back in the field, whereas saving leaves it empty.
        Assert.Equal("Ace", field.Text);
        Assert.Equal("Ace", _lobby.Text("playerID"));
        Assert.False(_lobby.Shows("NameEditor"));
    }

    [Fact]
    public void Coming_back_from_a_game_the_main_page_shows_the_mode_played_with_its_best_scores_now()
    {
        // The object carrying the chosen mode exists before the lobby opens, as it does when a
        // player returns from a game.
        var handOver = _lobby.S.H.Spawn("Hand-over").Add<manager>();
        _lobby.S.H.Frame();
        handOver.playMode("KillCount");
        // Raised after the mode was chosen and before the lobby opens, so a 30 on the page can
        // only come from the save as it stands at opening, not from a value kept when the mode was
        // picked.
        _lobby.Save.Record!.GameHighScore!.droneHunter = 30;

        _lobby.Open();

        Assert.Equal("DRONE HUNT", _lobby.Text("m_selectedModetxt"));
        Assert.Equal(("30", "7"), (_lobby.Text("m_GameHighscore"), _lobby.Text("m_ARHighScore")));
    }

    [Fact]
    public void Share_and_rate_ask_the_host()
    {
        _lobby.Open();
        _lobby.Click("ShareButton");
        _lobby.Click("RateButton");
        // A count of exactly one each shows that a click, press and release together, asks the
        // host once.
        Assert.Equal(1, _lobby.S.Host.Count("shareGame"));
        Assert.Equal(1, _lobby.S.Host.Count("rateGame"));
    }
}
