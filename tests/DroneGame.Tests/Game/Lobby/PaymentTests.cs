using DroneGame.Game.Lobby;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>Paying for a drone that is not usable without paying: the prompts, the charge per game, and the way on.</summary>
public sealed class PaymentTests : IDisposable
{
    private readonly DronePageFixture _f = new("Hornet", "Kestrel", "Osprey");
    /// <summary>
    /// Set by OpenOnLocked and not by the constructor. Dispose uses it without a null check, so a
    /// new test must call OpenOnLocked too.
    /// </summary>
    private SavedGameStandIn _store = null!;
    private readonly List<int> _refunds = new();
    private readonly List<PageState> _states = new();

    public PaymentTests()
    {
        UIdroneSelection.DroneRefund += _refunds.Add;
        UIdroneSelection.ChangeState += _states.Add;
    }

    public void Dispose()
    {
        _store.Dispose();
        _f.Dispose();
    }

    /// <summary>Opens the page on a save with this balance, the third drone priced, and shows that drone.</summary>
    private void OpenOnLocked(int coins, int price)
    {
        // The save must be listening before the page opens and asks for its data. Osprey's false
        // flag is also the template value, so a reset locks it again.
        _store = new SavedGameStandIn(coins, ("Hornet", 0, true, 40), ("Kestrel", 0, true, 50), ("Osprey", price, false, 60));
        _f.Open();
        // One step back from the first drone wraps round to the third.
        _f.Controls.droneChange(false);
        _f.Seconds(0.3);
    }

    /// <summary>
    /// Looks at the whole chain of parents, so a button on a closed page does not count as showing.
    /// </summary>
    private bool Showing(string name) => _f.Find(name).ActiveInHierarchy;

    [Fact]
    public void A_locked_drone_shows_its_price_and_unlock_and_the_confirmation_names_the_price()
    {
        OpenOnLocked(500, 250);
        Assert.False(Showing("DroneProceed"));
        Assert.True(Showing("DroneUnlock"));
        Assert.Equal("250", _f.Text(nameof(UIdroneSelection.priceText)).Text);

        _f.Tap("DroneUnlock");
        Assert.True(Showing(nameof(UIdroneSelection.unlockDronePrompt)));
        Assert.Equal("DO YOU WANT TO USE THIS DRONE FOR 250 COINS?", _f.Text(nameof(UIdroneSelection.UnlockStatement)).Text);

        _f.Tap("UnlockCancel");
        Assert.False(Showing(nameof(UIdroneSelection.unlockDronePrompt)));
        Assert.Empty(_store.Purchases);
    }

    /// <summary>
    /// The edges are an exact balance, 100 for 100 leaving 0, and one coin short, 299 for 300,
    /// where nothing is taken and the prompt asks for 1 more.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true, 0)]
    [InlineData(1000, 300, true, 700)]
    [InlineData(30, 100, false, 30)]
    [InlineData(299, 300, false, 299)]
    public void Accepting_pays_once_when_the_saved_balance_covers_the_price(int coins, int price, bool paid, int balanceAfter)
    {
        OpenOnLocked(coins, price);
        _f.Tap("DroneUnlock");
        _f.Tap("UnlockAccept");

        Assert.Equal(balanceAfter, _store.Saved.Coins);
        Assert.False(Showing(nameof(UIdroneSelection.unlockDronePrompt)));
        if (paid)
        {
            // A single entry with index 2 proves both that Osprey was bought and that it was
            // charged once.
            Assert.Equal(new[] { 2 }, _store.Purchases);
            Assert.Equal(1, _store.Resets);
            Assert.False(_store.Saved.droneDetails[2].IsPurchased); // locked again for the next game
            // The price paid is announced here so that the payment component can add it to the sum
            // it may give back.
            Assert.Equal(new[] { price }, _refunds);
            Assert.Equal(new[] { PageState.ModeSelection }, _states);
            Assert.True(_f.ModePage.ActiveSelf);
            Assert.False(_f.Page.Page.ActiveSelf);
            Assert.Contains(_f.S.Host.Calls, c => c.Method == "callFullAd" && c.StringArgument(0) == "DRONE_SELECTION");
        }
        else
        {
            Assert.Empty(_store.Purchases);
            Assert.True(Showing(nameof(UIdroneSelection.needcoinsprmpt)));
            Assert.Equal($"You need {price - coins} more coins to play with this drone", _f.Text(nameof(UIdroneSelection.needCoinsStatement)).Text);
            Assert.True(_f.Page.Page.ActiveSelf);
            Assert.False(_f.ModePage.ActiveSelf);
            Assert.Empty(_refunds);
            _f.Tap("NeedCoinsClose");
            Assert.False(Showing(nameof(UIdroneSelection.needcoinsprmpt)));
        }
    }

    [Fact]
    public void Every_game_pays_again_and_coming_back_shows_the_drone_locked_again()
    {
        OpenOnLocked(1000, 300);
        _f.Tap("DroneUnlock");
        _f.Tap("UnlockAccept");
        Assert.Equal(700, _store.Saved.Coins);

        // Back from the mode page (its refund is the mode page's own): the drone page opens anew.
        _f.ModePage.SetActive(false);
        _f.Open();
        _f.Seconds(1.5); // the row first slides back from where it was left
        _f.Controls.droneChange(false);
        _f.Seconds(0.3);
        Assert.Equal("Osprey", _f.Text(nameof(UIdroneSelection.droneNameTxt)).Text);
        Assert.True(Showing("DroneUnlock"));
        Assert.False(Showing("DroneProceed"));

        // The reset after the first charge cleared the purchased flag, so the same drone costs 300
        // again: 700 - 300 = 400.
        _f.Tap("DroneUnlock");
        _f.Tap("UnlockAccept");
        Assert.Equal(400, _store.Saved.Coins);
        Assert.Equal(new[] { 2, 2 }, _store.Purchases);
    }

    [Fact]
    public void Coins_credited_while_the_page_is_open_count_at_the_next_accept()
    {
        OpenOnLocked(100, 300);
        _f.Tap("DroneUnlock");
        _f.Tap("UnlockAccept");
        Assert.Equal("You need 200 more coins to play with this drone", _f.Text(nameof(UIdroneSelection.needCoinsStatement)).Text);
        _f.Tap("NeedCoinsClose");

        _store.Saved.Coins = 300; // credited through the top bar while the page stays open
        // The page only ever gets copies of the save, so it must ask again at accept to see 300.
        // With the 100 it read on opening it would refuse once more.
        _f.Tap("DroneUnlock");
        _f.Tap("UnlockAccept");
        Assert.Equal(new[] { 2 }, _store.Purchases);
        Assert.Equal(0, _store.Saved.Coins);
    }

    [Fact]
    public void A_usable_drone_proceeds_to_the_mode_page_without_a_charge()
    {
        OpenOnLocked(500, 300);
        // A step forward from the third drone wraps round to Hornet, which is free.
        _f.Controls.droneChange(true);
        _f.Seconds(0.3);
        Assert.True(Showing("DroneProceed"));
        // Compared as a difference, so clicks counted before this tap do not matter.
        int clicks = _f.Clicks;

        _f.Tap("DroneProceed");
        Assert.Equal(clicks + 1, _f.Clicks);
        Assert.Equal(new[] { PageState.ModeSelection }, _states);
        Assert.True(_f.ModePage.ActiveSelf);
        Assert.False(_f.Page.Page.ActiveSelf);
        Assert.Empty(_store.Purchases);
        Assert.Equal(500, _store.Saved.Coins);
        Assert.Equal("DRONE_Hornet", _f.Analytics().Last());
    }
}
