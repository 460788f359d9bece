using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Data;
using DroneGame.Game.Lobby;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;
using DroneGame.Tests.Game.Services;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>
/// Paying for modes and worlds and the two refunds, on the payment component alone: its two pages, its prompt
/// and its price texts, the scene's bridge and loader, and the store's part played by a <see cref="SaveStandIn"/>.
/// </summary>
public sealed class PurchaseTests : IDisposable
{
    private const string TimeTrail = "TimeTrail", KillCount = "KillCount", SurvivalMode = "SurvivalMode", FreeFlyMode = "FreeFlyMode";

    /// <summary>
    /// The six prices all differ, so charging for the wrong choice shows up in the balance.
    /// </summary>
    private static readonly priceManager Prices = new()
    {
        TimeRush = 100, Dronehunt = 200, EndlessSurvival = 60, ARMode = 250, GameEvironment = 50, GameEnvironmentNight = 120,
    };

    private readonly ServicesHarness _s = new();
    private readonly SaveStandIn _save = new();
    private readonly List<PageState> _states = new();
    private readonly List<string> _modes = new();
    /// <summary>
    /// This and the loader are filled in while the lobby scene is being built, so both stay null
    /// until Open has run.
    /// </summary>
    private Mode_Ev_payment _pay = null!;
    private SceneLoader _loader = null!;

    public PurchaseTests()
    {
        _s.World.AddModule(new UiModule());
        _s.Scene("Lobby", (_, scene) =>
        {
            AppServiceObjects.Bridge(scene);
            _loader = AppServiceObjects.Loader(scene);
            var root = scene.Root("Pages");
            _pay = root.Add<Mode_Ev_payment>();
            root.Add<sceneManager>();
            _pay.m_ModeSelection = root.Child("ModePage");
            _pay.m_EnviSelection = root.Child("EnvironmentPage");
            // Starts hidden, so that WorldPageShows can turn true only through a payment that
            // opens it.
            _pay.m_EnviSelection.SetActive(false);
            _pay.NeedCoinsPrompt = root.Child("NeedCoinsPrompt");
            _pay.NeedCoinsPrompt.SetActive(false);
            _pay.m_CoinsNeeded = _pay.NeedCoinsPrompt.Child("Message").Add<UiText>();
            string[] names = ["TimeRush", "DroneHunt", "Endless", "AR", "Day", "Night"];
            var texts = new UiText[6];
            var displays = new SceneObject[6];
            for (int i = 0; i < 6; i++)
            {
                displays[i] = root.Child(names[i] + "Price");
                displays[i].SetActive(false);
                // The question mark stands for a text nobody has written yet; the test without a
                // price record relies on finding it unchanged.
                texts[i] = displays[i].Child("Text").Add<UiText>(t => t.Text = "?");
            }
            (_pay.m_TimeRush, _pay.m_DroneHumt, _pay.m_EndlessSurvival, _pay.m_ARMode, _pay.m_GameMode, _pay.m_NightMode) =
                (texts[0], texts[1], texts[2], texts[3], texts[4], texts[5]);
            (_pay.m_TimeRushPrice, _pay.m_DroneHuntPrice, _pay.m_EndlessPrice, _pay.m_ARModePrice, _pay.m_GameEvPrice, _pay.m_NightPrice) =
                (displays[0], displays[1], displays[2], displays[3], displays[4], displays[5]);
        });
        // The worlds must be registered for a paid load to have somewhere to go. One object in
        // each is enough, as only the active scene's name is checked.
        foreach (string world in new[] { "Aurelin", "NightMode", "ARScene" })
            _s.Scene(world, (_, scene) => scene.Root("Ground"));
        Mode_Ev_payment.ChangeState += _states.Add;
        Mode_Ev_payment.playMode += _modes.Add;
    }

    public void Dispose() => ServicesHarness.ClearStatics();

    /// <summary>
    /// The order matters: the store listens before the lobby loads, and the prices come last
    /// because the component that takes them exists only after the load. Leaving out the store or
    /// the prices gives the two cases in which nothing can be bought.
    /// </summary>
    private void Open(int balance, bool withStore = true, priceManager? prices = null)
    {
        _save.Record!.Coins = balance;
        if (withStore) _save.Listen();
        _s.LoadNow("Lobby");
        if (prices != null) _pay.loadedPriceData(prices);
    }

    private bool PromptShows => _pay.NeedCoinsPrompt!.ActiveSelf;
    private bool WorldPageShows => _pay.m_EnviSelection!.ActiveSelf;
    /// <summary>
    /// Counts only adverts asked for under the mode page's name with false as the second argument,
    /// so other adverts do not disturb the result.
    /// </summary>
    private int Adverts => _s.Host.Calls.Count(c => c.Method == "callFullAd" && (string)c.Arguments[0]! == "MODE_SELECTION" && !(bool)c.Arguments[1]!);

    private static string Shortfall(int coins) =>
        $"YOU STILL NEED {coins} MORE COINS TO PLAY THIS MODE, DO YOU WANNA GET MORE COINS";

    /// <summary>
    /// The cases sit on both sides of the limit: 100 for 100 pays and leaves 0, 101 leaves 1, and
    /// 199 for 200 pays nothing and reports 1 coin missing.
    /// </summary>
    [Theory]
    [InlineData(40, TimeTrail, 100, false)]
    [InlineData(100, TimeTrail, 100, true)]
    [InlineData(101, TimeTrail, 100, true)]
    [InlineData(199, KillCount, 200, false)]
    [InlineData(500, SurvivalMode, 60, true)]
    public void A_priced_mode_is_paid_only_when_the_balance_covers_it(int balance, string mode, int price, bool paid)
    {
        Open(balance, prices: Prices);

        _pay.ModePayment(mode);

        Assert.Equal(paid ? balance - price : balance, _save.Coins);
        Assert.Equal(paid ? new[] { $"deduct {price}" } : [], _save.Calls);
        // The paid price is kept here as the sum CancelPurchase can return; a refused payment must
        // leave it at 0.
        Assert.Equal(paid ? price : 0, _pay.Detectedcoins);
        Assert.Equal(paid, WorldPageShows);
        Assert.Equal(!paid, _pay.m_ModeSelection!.ActiveSelf);
        Assert.Equal(paid ? new[] { PageState.Ev_Selection } : [], _states);
        Assert.Equal(paid ? new[] { mode } : [], _modes);
        Assert.Equal(paid ? 1 : 0, Adverts);
        Assert.Equal(!paid, PromptShows);
        if (!paid) Assert.Equal(Shortfall(price - balance), _pay.m_CoinsNeeded!.Text);
    }

    /// <summary>
    /// A world goes straight to the loader, so unlike a mode it raises no page state and asks for
    /// no full advert. For example, 300 coins pay 250 for ARScene and leave 50, while 119 for the
    /// night world is 1 short.
    /// </summary>
    [Theory]
    [InlineData(40, "Aurelin", 50, false)]
    [InlineData(50, "Aurelin", 50, true)]
    [InlineData(119, "NightMode", 120, false)]
    [InlineData(300, "ARScene", 250, true)]
    public void A_world_is_paid_only_when_the_balance_covers_it_and_then_loads(int balance, string world, int price, bool paid)
    {
        Open(balance, prices: Prices);

        _pay.EVPayment(world);

        Assert.Equal(paid ? balance - price : balance, _save.Coins);
        Assert.Equal(!paid, PromptShows);
        if (!paid) Assert.Equal(Shortfall(price - balance), _pay.m_CoinsNeeded!.Text);
        Assert.Equal(paid, _loader.loadingcanvas!.ActiveSelf);
        // A paid world is waited for until it is the active scene. A refused one gets five frames,
        // so that a load started by mistake has a chance to show.
        if (paid) _s.H.FramesUntil(() => _s.World.Scenes.ActiveName == world);
        else _s.H.Frames(5);
        Assert.Equal(paid ? world : "Lobby", _s.World.Scenes.ActiveName);
        Assert.Empty(_states);
        Assert.Equal(0, _s.Host.Count("callFullAd"));
        Assert.Equal(paid && world == "ARScene" ? 1 : 0, _s.Host.Count("DisableOpenAds"));
    }

    [Fact]
    public void Paying_for_the_room_closes_the_adverts_once_its_load_has_begun()
    {
        Open(1000, prices: Prices);
        bool loadingWhenAsked = false;
        // Reads the loading canvas at the moment the call is posted. A look after EVPayment
        // returns could not tell which of the two came first.
        _s.Host.Posted = call => { if (call.Method == "DisableOpenAds") loadingWhenAsked = _loader.loadingcanvas!.ActiveSelf; };

        _pay.EVPayment("ARScene");
        Assert.Equal(1, _s.Host.Count("DisableOpenAds"));
        Assert.True(loadingWhenAsked, "the scene switch had started when the adverts were closed");
    }

    [Fact]
    public void Without_anyone_to_ask_for_the_balance_nothing_is_paid_and_no_prompt_shows()
    {
        Open(1000, withStore: false, prices: Prices);
        // The store is not listening here, so this handler is what would record a charge. The
        // balance query is left without an answer, and 1000 coins in the record must not help.
        Mode_Ev_payment.DeductCoins += coins => _save.Calls.Add("deduct " + coins);

        _pay.ModePayment(TimeTrail);
        _pay.EVPayment("Aurelin");

        Assert.Empty(_save.Calls);
        Assert.False(PromptShows);
        Assert.False(WorldPageShows);
        Assert.False(_loader.loadingcanvas!.ActiveSelf);
    }

    /// <summary>
    /// The store answers with 1000 coins, so the missing price record is the only thing that can
    /// stop the two payments.
    /// </summary>
    [Fact]
    public void Before_a_price_record_arrives_priced_choices_do_nothing_and_the_texts_keep_what_they_show()
    {
        Open(1000);

        _pay.ModePayment(TimeTrail);
        _pay.EVPayment("Aurelin");
        Assert.Empty(_save.Calls);
        Assert.False(WorldPageShows);
        Assert.Equal("?", _pay.m_TimeRush!.Text);
        Assert.False(_pay.m_TimeRushPrice!.ActiveSelf);

        // Free flight needs no price, so it goes through even before the record has come.
        _pay.ModePayment(FreeFlyMode);
        Assert.Equal([FreeFlyMode], _modes);
    }

    [Fact]
    public void Training_is_recorded_free_and_changes_no_page_state_advert_or_panel()
    {
        Open(0, prices: Prices);
        var shown = new List<string>();
        Mode_Ev_payment.ShowMode += shown.Add;

        _pay.ModePayment(FreeFlyMode);
        // An unknown mode name must leave no trace: both lists below still hold the free mode
        // alone.
        _pay.ModePayment("Acrobatics");

        Assert.Equal([FreeFlyMode], _modes);
        Assert.Equal([FreeFlyMode], shown);
        Assert.Empty(_save.Calls);
        Assert.Empty(_states);
        Assert.Equal(0, _s.Host.Count("callFullAd"));
        Assert.True(_pay.m_ModeSelection!.ActiveSelf);
        Assert.False(WorldPageShows);
        Assert.False(PromptShows);
    }

    [Fact]
    public void A_price_record_that_arrives_while_the_pages_are_open_rewrites_the_six_prices_and_shows_them()
    {
        Open(1000, prices: Prices);
        var later = new priceManager { TimeRush = 1, Dronehunt = 2, EndlessSurvival = 3, ARMode = 4, GameEvironment = 5, GameEnvironmentNight = 6 };

        // Sent through the static event instead of a direct call, which proves that the component
        // itself is subscribed. The values 1 to 6 follow the order of the texts below, so two
        // swapped prices would be noticed.
        ResourceManager.loadedPriceData!.Invoke(later);

        var texts = new[] { _pay.m_TimeRush, _pay.m_DroneHumt, _pay.m_EndlessSurvival, _pay.m_ARMode, _pay.m_GameMode, _pay.m_NightMode };
        Assert.Equal(["1", "2", "3", "4", "5", "6"], texts.Select(t => t!.Text));
        var displays = new[] { _pay.m_TimeRushPrice, _pay.m_DroneHuntPrice, _pay.m_EndlessPrice, _pay.m_ARModePrice, _pay.m_GameEvPrice, _pay.m_NightPrice };
        Assert.All(displays, d => Assert.True(d!.ActiveSelf));
    }

    /// <summary>
    /// The mode sum grows with each payment, 100 + 60 = 160, and is emptied when it is handed over.
    /// The second cancel still raises the event, but with 0, so the balance stays at 1000.
    /// </summary>
    [Fact]
    public void Mode_prices_paid_one_after_the_other_come_back_in_one_refund_and_a_second_refund_gives_nothing_more()
    {
        Open(1000, prices: Prices);

        _pay.ModePayment(TimeTrail);
        _pay.ModePayment(SurvivalMode);
        Assert.Equal(840, _save.Coins);

        _pay.CancelPurchase();
        _pay.CancelPurchase();

        Assert.Equal(["deduct 100", "deduct 60", "refund 160", "refund 0"], _save.Calls);
        Assert.Equal(1000, _save.Coins);
        Assert.Equal(0, _pay.Detectedcoins);
    }

    /// <summary>
    /// The drone page announces each price it has charged, and the sums add up to 300 + 450 = 750.
    /// Nothing is deducted here, because this component only keeps the amount for a later refund.
    /// </summary>
    [Fact]
    public void Drone_prices_paid_on_one_visit_come_back_in_one_refund_once()
    {
        Open(1000, prices: Prices);

        UIdroneSelection.DroneRefund!.Invoke(300);
        UIdroneSelection.DroneRefund!.Invoke(450);
        _pay.CancelDronePurchase();
        _pay.CancelDronePurchase();

        Assert.Equal(["refund 750", "refund 0"], _save.Calls);
        Assert.Equal(0, _pay.droneRefund);
    }

    [Fact]
    public void A_refund_with_nobody_to_take_it_is_held_and_given_once_when_somebody_listens()
    {
        Open(1000, prices: Prices);
        _pay.ModePayment(TimeTrail);
        Mode_Ev_payment.refundCoins store = Mode_Ev_payment.RefundCoins!;

        // With no listener the sum must stay at 100. Clearing it before somebody has taken the
        // refund would lose the player's coins.
        Mode_Ev_payment.RefundCoins = null;
        _pay.CancelPurchase();
        Assert.Equal(100, _pay.Detectedcoins);

        Mode_Ev_payment.RefundCoins = store;
        _pay.CancelPurchase();
        _pay.CancelPurchase();
        Assert.Equal(["deduct 100", "refund 100", "refund 0"], _save.Calls);
        Assert.Equal(1000, _save.Coins);
    }

    /// <summary>
    /// Paying for a world clears the mode sum, so a cancel afterwards has no mode price to return,
    /// but it leaves the 300 for the drone alone. The balance ends at 680, since the drone's amount
    /// is only announced here and never deducted.
    /// </summary>
    [Fact]
    public void Buying_a_world_makes_the_mode_price_final_and_keeps_the_drone_sum()
    {
        Open(1000, prices: Prices);
        UIdroneSelection.DroneRefund!.Invoke(300);
        _pay.ModePayment(KillCount);

        _pay.EVPayment("NightMode");

        Assert.Equal(0, _pay.Detectedcoins);
        Assert.Equal(300, _pay.droneRefund);
        Assert.Equal(1000 - 200 - 120, _save.Coins);
    }
}
