/*
 * Drives the store as the rest of the game does, by invoking the static delegates that UI and host
 * classes expose and the store subscribes to. StoreFixture supplies the world, and its Story
 * records host calls and logInID announcements in order, so most tests compare the saved file and
 * that list together. Cloud answers wait in a queue, so StartStore shows the state before the
 * sign-in result and DeliverCloud the state after it. StoreListeners maps event names to those
 * delegates and counts the store's own handlers on them.
 */
using DroneGame.Engine;
using DroneGame.Game.Data;
using DroneGame.Game.Hud;
using DroneGame.Game.Lobby;
using DroneGame.Game.Score;
using DroneGame.Game.Services;

namespace DroneGame.Tests.Game.Data;

/// <summary>The store's launch, queries and changes while the player is not signed in to the cloud.</summary>
public sealed class SavedGameStoreTests : IDisposable
{
    private readonly StoreFixture _f = new();

    /// <summary>
    /// The fixture's cloud was built with this same settings object, so clearing the account before
    /// the store starts makes the sign-in fail.
    /// </summary>
    public SavedGameStoreTests() => _f.CloudSettings.Account = null;

    public void Dispose() => _f.Dispose();

    /// <summary>A launch with a save of this balance whose sign-in was refused, with the story cleared afterwards.</summary>
    private void LaunchWithSave(int coins)
    {
        // The file must exist before the launch, or the store would make a guest save instead of
        // using this balance.
        _f.SeedLocal(StoreFixture.TwoDroneSave(coins));
        _f.Launch();
        _f.Story.Clear();
    }

    [Fact]
    public void A_launch_with_a_save_asks_the_start_balance_reports_the_read_announces_once_then_reports_the_balance()
    {
        _f.SeedLocal(StoreFixture.TwoDroneSave(420, "Ada"));
        string before = _f.SaveText;

        _f.StartStore();
        // With a save on disk, name and balance are announced during the start itself, without
        // waiting for the sign-in answer.
        Assert.Equal(["host GetFreeCoins", "host Resources_Loaded", "logInID Ada 420", "host CoinsValue 420"], _f.Story);

        _f.DeliverCloud();
        Assert.True(_f.Logged("Tovrin Player Not SignedIn But Local data present"));
        // The refused sign-in keeps the local save unchanged, closes the loading overlay and sends
        // nothing to the cloud.
        Assert.Equal(before, _f.SaveText);
        Assert.False(_f.LoaderCanvas.ActiveSelf);
        Assert.Null(_f.CloudText);
    }

    [Theory]
    [InlineData(null, 500)]     // the host has not answered yet
    [InlineData("750", 750)]
    [InlineData(" +750 ", 750)] // a sign and surrounding blanks are allowed
    public void A_first_launch_signed_out_makes_a_guest_save_with_the_start_balance_known_at_that_moment(string? hostAnswer, int coins)
    {
        // The callback runs after the store has subscribed but before its start, when no file
        // exists, so the rebuild has nothing to work on and must not create one.
        _f.StartStore(whileEnabled: () => ResourceManager.UpdateDroneData!()); // the rebuild before the start finds no save
        Assert.Equal(["host GetFreeCoins", "host Resources_Loaded", "host CoinsValue 500"], _f.Story);
        // The first save waits for the sign-in result; until then the host is told the default
        // balance of 500.
        Assert.False(File.Exists(_f.SavePath));
        // The answer has to arrive before DeliverCloud, as the fresh save takes the start balance
        // known when it is written.
        if (hostAnswer != null)
            _f.Bridge.FirstInstallCoins(hostAnswer);
        _f.Story.Clear();

        _f.DeliverCloud();

        string scores = "{\"timeRush\":0,\"droneHunter\":0,\"EndlessSurvival\":0}";
        Assert.Equal("{\"Coins\":" + coins + ",\"PlayedTime\":0.0,\"TimeStamp\":\"\",\"PlayerName\":\"GuestPlayer\","
            + "\"GameHighScore\":" + scores + ",\"ARHighScore\":" + scores + ",\"droneDetails\":["
            + "{\"speed_acc\":5.0,\"fireRange\":60.0,\"Damage\":40.0,\"Health\":100.0,\"price\":0,\"IsPurchased\":true,\"path\":\"\",\"DroneName\":\"Hornet\"},"
            + "{\"speed_acc\":7.5,\"fireRange\":60.0,\"Damage\":40.0,\"Health\":100.0,\"price\":300,\"IsPurchased\":false,\"path\":\"\",\"DroneName\":\"Kestrel\"}]}",
            _f.SaveText);
        // Making the fresh save asks the host for the free coins again, but the fixture's host
        // never replies by itself, so the earlier answer or the default is used. The name is
        // announced twice on this path.
        Assert.Equal(["host GetFreeCoins", "logInID GuestPlayer " + coins, "logInID GuestPlayer " + coins], _f.Story);
        Assert.True(_f.Logged("Tovrin Player Not SignedIn and no Local data present"));
        Assert.False(_f.LoaderCanvas.ActiveSelf);
        Assert.Null(_f.CloudText);
        Assert.False(_f.Logged("Tovrin Updatedrone Called"));
    }

    [Fact]
    public void A_start_balance_that_arrives_after_the_first_save_only_affects_later_fresh_saves()
    {
        // The launch has already written a save with 500, so the 750 that follows is only
        // remembered until ResetData builds the next fresh save.
        _f.Launch();
        _f.Bridge.FirstInstallCoins("750");
        Assert.Equal(500, _f.Save.Coins);

        _f.Store.ResetData();
        Assert.Equal(750, _f.Save.Coins);
    }

    /// <summary>
    /// A negative answer is raised to 0, and no answer leaves the default of 500.
    /// </summary>
    [Theory]
    [InlineData(null, 500)]
    [InlineData("640", 640)]
    [InlineData("-5", 0)]
    public void The_balance_asked_before_any_save_exists_is_what_a_fresh_save_would_start_with(string? hostAnswer, int expected)
    {
        _f.StartStore();
        if (hostAnswer != null)
            _f.Bridge.FirstInstallCoins(hostAnswer);

        // The balance queries fall back to the start balance when there is no save, while GetData
        // returns null, so the two kinds of query treat a missing save differently.
        Assert.Equal(expected, Mode_Ev_payment.GetCoinBalance!());
        Assert.Equal(expected, androidCodes.GetBalancecoins!());
        Assert.Null(lobbyUIController.GetData!());
    }

    /// <summary>
    /// The last case is a whole number, but it is larger than an int can hold (2147483647).
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("12.5")]
    [InlineData("")]
    [InlineData("99999999999")]
    public void A_start_balance_that_is_not_a_whole_number_is_ignored(string hostAnswer)
    {
        _f.StartStore();
        _f.Bridge.FirstInstallCoins(hostAnswer);
        Assert.False(_f.Logged("Tovrin free coins stored"));
        _f.DeliverCloud();
        Assert.Equal(500, _f.Save.Coins);
    }

    /// <summary>
    /// Balances stop at the int limits instead of wrapping: 2147483000 + 1000 would be 2147484000
    /// and is held at 2147483647, and the same happens at the lower end. There is no floor at zero,
    /// so paying 700 from 500 gives -200. A price paid announces before it reports to the host,
    /// whereas the other changes report first.
    /// </summary>
    public static TheoryData<string, int, int, string[]> CoinChanges => new()
    {
        // raised event, start balance, amount, expected story (the change's announcements in order)
        { "game award", 500, 100, ["host CoinsValue 600", "logInID GuestPlayer 600"] },
        { "lobby credit", 500, 100, ["host CoinsValue 600", "logInID GuestPlayer 600"] },
        { "refund", 500, 250, ["host CoinsValue 750", "logInID GuestPlayer 750"] },
        { "host grant", 500, -50, ["host CoinsValue 450", "logInID GuestPlayer 450"] },
        { "price paid", 500, 700, ["logInID GuestPlayer -200", "host CoinsValue -200"] },
        { "game award", 2147483000, 1000, ["host CoinsValue 2147483647", "logInID GuestPlayer 2147483647"] },
        { "price paid", -2147483000, 1000, ["logInID GuestPlayer -2147483648", "host CoinsValue -2147483648"] },
    };

    [Theory]
    [MemberData(nameof(CoinChanges))]
    public void Each_coin_change_writes_the_file_then_reports_and_announces_the_new_balance(string raised, int start, int amount, string[] story)
    {
        LaunchWithSave(start);

        switch (raised)
        {
            case "game award": UIcontroller.AddCoins!(amount); break;
            case "lobby credit": lobbyUIController.PurchaseCoins!(amount); break;
            case "refund": Mode_Ev_payment.RefundCoins!(amount); break;
            case "host grant": androidCodes.GetAddcoins!(amount); break;
            case "price paid": Mode_Ev_payment.DeductCoins!(amount); break;
        }

        // The expected balance is the last word of the first story line, so "host CoinsValue 600"
        // gives 600 and a row cannot disagree with itself.
        int expected = int.Parse(story[0].Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, _f.Save.Coins);
        Assert.Equal(story, _f.Story);
        Assert.Equal(expected, Mode_Ev_payment.GetCoinBalance!());
        Assert.Null(_f.CloudText);
    }

    [Fact]
    public void The_host_grant_callback_reports_the_new_balance_twice()
    {
        LaunchWithSave(500);
        // This goes through the bridge instead of raising GetAddcoins directly. The store reports
        // and announces 525, then the bridge adds its own report, which is the third line.
        _f.Bridge.AddCoins("25");
        Assert.Equal(["host CoinsValue 525", "logInID GuestPlayer 525", "host CoinsValue 525"], _f.Story);
    }

    [Fact]
    public void A_drone_paid_for_one_game_costs_its_price_and_is_usable_until_the_flags_are_reset()
    {
        LaunchWithSave(500);

        // Index 1 is Kestrel at a price of 300, so 500 falls to 200.
        ObjectSelectionLine.Purchasedrone!(1);
        droneJson bought = _f.Save;
        Assert.Equal(200, bought.Coins);
        Assert.True(bought.droneDetails[1].IsPurchased);
        Assert.True(bought.droneDetails[0].IsPurchased);
        Assert.Equal(["host CoinsValue 200", "logInID GuestPlayer 200"], _f.Story);

        _f.Story.Clear();
        // The reset takes the flags back to the templates' values, which keeps the free Hornet
        // usable. It refunds nothing: the announced balance is still 200.
        UIdroneSelection.ResetPayment!();
        Assert.False(_f.Save.droneDetails[1].IsPurchased);
        Assert.True(_f.Save.droneDetails[0].IsPurchased);
        Assert.Equal(["logInID GuestPlayer 200"], _f.Story);
    }

    /// <summary>
    /// The saved list has indexes 0 and 1, so these are the nearest values outside it on each side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void Paying_for_a_drone_outside_the_saved_list_changes_nothing(int index)
    {
        LaunchWithSave(500);
        string before = _f.SaveText;
        ObjectSelectionLine.Purchasedrone!(index);
        Assert.Equal(before, _f.SaveText);
        Assert.Empty(_f.Story);
    }

    [Fact]
    public void Resetting_the_flags_keeps_saved_entries_beyond_the_loaded_templates_unchanged()
    {
        droneJson save = StoreFixture.TwoDroneSave(500);
        // Both flags start as the opposite of their templates, so the reset has to change each of
        // them to pass.
        save.droneDetails[0].IsPurchased = false;
        save.droneDetails[1].IsPurchased = true;
        save.droneDetails.Add(new droneData { DroneName = "Osprey", price = 900, IsPurchased = true, speed_acc = 9 });
        _f.SeedLocal(save);
        _f.Launch();

        lobbyUIController.SetDronepayement!();

        droneJson reset = _f.Save;
        // Only two templates are loaded, so the third saved drone has nothing to be reset from and
        // keeps its flag, name and price.
        Assert.Equal([true, false, true], reset.droneDetails.Select(d => d.IsPurchased));
        Assert.Equal("Osprey", reset.droneDetails[2].DroneName);
        Assert.Equal(900, reset.droneDetails[2].price);
    }

    /// <summary>
    /// The comparison is exact, so a different case or a trailing blank does not count as ARScene.
    /// A label that does not match goes to the game record instead of being refused.
    /// </summary>
    [Theory]
    [InlineData("ARScene", true)]
    [InlineData("GameEv", false)]
    [InlineData("arscene", false)]
    [InlineData("ARScene ", false)]
    public void Best_scores_replace_the_record_their_label_names_exactly(string label, bool arRecord)
    {
        LaunchWithSave(500);
        var sent = new highScore { timeRush = 70, droneHunter = 80, EndlessSurvival = 90 };

        HighscoreModule.SendScore!(sent, label);

        droneJson save = _f.Save;
        highScore replaced = arRecord ? save.ARHighScore! : save.GameHighScore!;
        highScore kept = arRecord ? save.GameHighScore! : save.ARHighScore!;
        Assert.Equal((70, 80, 90), (replaced.timeRush, replaced.droneHunter, replaced.EndlessSurvival));
        // The seeded save holds 1, 2, 3 for the game and 4, 5, 6 for AR, so the untouched record
        // can be told apart from the other one.
        Assert.Equal(arRecord ? (1, 2, 3) : (4, 5, 6), (kept.timeRush, kept.droneHunter, kept.EndlessSurvival));
        Assert.True(_f.Logged("Tovrin highscore Called"));
        Assert.Empty(_f.Story);
        Assert.Equal(500, save.Coins);
    }

    [Fact]
    public void A_new_name_is_saved_and_announced_as_the_file_holds_it()
    {
        LaunchWithSave(300);
        lobbyUIController.SaveLoginName!("Ace One");
        Assert.Equal("Ace One", _f.Save.PlayerName);
        // The balance is unchanged, so the name is announced without a report to the host.
        Assert.Equal(["logInID Ace One 300"], _f.Story);
    }

    [Fact]
    public void Every_query_reads_the_file_anew_and_hands_out_a_copy()
    {
        LaunchWithSave(500);
        droneJson first = HighscoreModule.GetHighscores!()!;
        // Spoiling the returned record must not affect later queries, which would show 1 coin and
        // no drones if the object were shared.
        first.Coins = 1;
        first.droneDetails.Clear();

        Assert.Equal(500, ObjectSelectionLine.DataReceiver!()!.Coins);
        Assert.Equal(2, HighscoreViewLB.getData!()!.droneDetails.Count);
        Assert.NotSame(first, lobbyUIController.GetData!());

        // The file changes without the store's involvement, so only a query that reads it again
        // can answer 900.
        File.WriteAllText(_f.SavePath, SavedGame(900));
        Assert.Equal(900, lobbyUIController.GetData!()!.Coins);
    }

    private static string SavedGame(int coins) => SavedGameText.Write(StoreFixture.TwoDroneSave(coins));

    [Fact]
    public void The_rebuild_follows_the_templates_and_keeps_coins_name_played_time_and_best_scores()
    {
        droneJson save = StoreFixture.TwoDroneSave(1234, "Ada");
        save.PlayedTime = 77;
        // The time stamp, Kestrel's flag, price and path, and the Retired drone are values that
        // must not survive the rebuild.
        save.TimeStamp = "kept?";
        save.droneDetails[1].IsPurchased = true;
        save.droneDetails[1].price = 5;
        save.droneDetails[1].path = "old";
        save.droneDetails.Add(new droneData { DroneName = "Retired" });
        _f.SeedLocal(save);
        _f.Launch();
        // The templates are swapped after the launch, so the rebuild has to use the loader's
        // current list. Hornet loses its template and should vanish along with Retired.
        _f.Loader.DronePrefabs = [_f.Loader.DronePrefabs[1], _f.Template("Osprey", price: 800, free: false, speed: 9.25f)];
        _f.Story.Clear();

        ResourceManager.UpdateDroneData!();

        droneJson rebuilt = _f.Save;
        Assert.Equal((1234, "Ada", 3, 6), (rebuilt.Coins, rebuilt.PlayerName, rebuilt.GameHighScore!.EndlessSurvival, rebuilt.ARHighScore!.EndlessSurvival));
        // Write keeps null as null, unlike a fresh save, which stores empty strings for the time
        // stamp and paths.
        Assert.Null(rebuilt.TimeStamp);
        Assert.Equal(["Kestrel", "Osprey"], rebuilt.droneDetails.Select(d => d.DroneName));
        Assert.Equal([300, 800], rebuilt.droneDetails.Select(d => d.price));
        Assert.Equal([false, false], rebuilt.droneDetails.Select(d => d.IsPurchased));
        Assert.Equal(9.25f, rebuilt.droneDetails[1].speed_acc);
        Assert.Contains("\"TimeStamp\":null", _f.SaveText);
        Assert.Contains("\"path\":null", _f.SaveText);
        Assert.True(_f.Logged("Tovrin Updatedrone Called"));
        // A rebuild is silent: it neither reports to the host nor announces a login.
        Assert.Empty(_f.Story);
    }

    [Fact]
    public void A_reset_while_signed_out_writes_a_fresh_guest_save_and_announces_it_twice()
    {
        droneJson save = StoreFixture.TwoDroneSave(9000, "Ada");
        save.droneDetails[1].IsPurchased = true;
        _f.SeedLocal(save);
        _f.Launch();
        _f.Story.Clear();

        // The store is found through its object's tag, so this also relies on StartStore having
        // set that tag.
        _f.World.FindByTag(manager.ObjectTag)!.Get<NewSavedGamesManager>()!.ResetData();

        droneJson fresh = _f.Save;
        Assert.Equal((500, "GuestPlayer"), (fresh.Coins, fresh.PlayerName));
        Assert.Equal((0, 0, 0), (fresh.GameHighScore!.timeRush, fresh.GameHighScore.droneHunter, fresh.GameHighScore.EndlessSurvival));
        Assert.Equal((0, 0, 0), (fresh.ARHighScore!.timeRush, fresh.ARHighScore.droneHunter, fresh.ARHighScore.EndlessSurvival));
        Assert.False(fresh.droneDetails[1].IsPurchased);
        // The host never answered, so the fresh balance is the default 500 and nothing of Ada's
        // 9000 remains.
        Assert.Equal(["host GetFreeCoins", "logInID GuestPlayer 500", "logInID GuestPlayer 500"], _f.Story);
        Assert.True(_f.Logged("Tovrin New data saved {\"Coins\":500"));
        Assert.Null(_f.CloudText);
    }

    /// <summary>
    /// These names select the cases in Apply, so the two lists must be changed together; a name
    /// without a case there runs nothing.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "AddCoins", "DetectCoins", "BuyDrone", "resetDronepayement", "ChangeLoginName", "HighScoreUpdate", "UpdateDrones", "AddPendingCoins",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void With_no_save_or_an_unreadable_one_a_change_writes_nothing(string change)
    {
        // Cloud answers are not delivered on purpose, because delivering them would create the
        // guest save.
        _f.StartStore(); // first launch: no file until the sign-in result
        Apply(change);
        Assert.False(File.Exists(_f.SavePath));

        // A text cut off inside a member name counts as unreadable. The change must leave it
        // exactly as it is, so that no data is lost.
        File.WriteAllText(_f.SavePath, "{\"Coins\":12,\"Player");
        Apply(change);
        Assert.Equal("{\"Coins\":12,\"Player", _f.SaveText);
        // The launch already put host lines into the story, so only announcements are ruled out
        // here.
        Assert.DoesNotContain(_f.Story, line => line.StartsWith("logInID", StringComparison.Ordinal));
    }

    /// <summary>
    /// Calls the store's methods directly and with usable arguments, such as drone index 0, so the
    /// missing save is the reason nothing is written.
    /// </summary>
    private void Apply(string change)
    {
        NewSavedGamesManager store = _f.Store;
        switch (change)
        {
            case "AddCoins": store.AddCoins(10); break;
            case "DetectCoins": store.DetectCoins(10); break;
            case "BuyDrone": store.BuyDrone(0); break;
            case "resetDronepayement": store.resetDronepayement(); break;
            case "ChangeLoginName": store.ChangeLoginName("x"); break;
            case "HighScoreUpdate": store.HighScoreUpdate(new highScore(), "GameEv"); break;
            case "UpdateDrones": store.UpdateDrones(); break;
            case "AddPendingCoins": store.AddPendingCoins(); break;
        }
    }

    /// <summary>
    /// The cases come from the listener table, so an event added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> HeardEvents => new(StoreListeners.Keys);

    [Theory]
    [MemberData(nameof(HeardEvents))]
    public void The_store_hears_each_of_its_events_from_enable_to_disable(string heard)
    {
        NewSavedGamesManager store = _f.StartStore();
        // Exactly one handler is required, both now and after re-enabling, because a second
        // subscription would apply a change such as a coin award twice.
        Assert.Equal(1, StoreListeners.HandlersOf(heard, store));

        store.Enabled = false;
        Assert.Equal(0, StoreListeners.HandlersOf(heard, store));
        store.Enabled = true;
        Assert.Equal(1, StoreListeners.HandlersOf(heard, store));
    }
}

/// <summary>The 18 events the store hears, by name.</summary>
internal static class StoreListeners
{
    /// <summary>
    /// Each value is a function, not the delegate itself. Delegates are immutable and subscribing
    /// puts a new one in the field, so a stored delegate would go on showing the handlers of the
    /// moment the table was built.
    /// </summary>
    public static readonly Dictionary<string, Func<Delegate?>> Events = new()
    {
        ["ObjectSelectionLine.DataReceiver"] = () => ObjectSelectionLine.DataReceiver,
        ["ObjectSelectionLine.Purchasedrone"] = () => ObjectSelectionLine.Purchasedrone,
        ["lobbyUIController.PurchaseCoins"] = () => lobbyUIController.PurchaseCoins,
        ["lobbyUIController.GetData"] = () => lobbyUIController.GetData,
        ["lobbyUIController.SaveLoginName"] = () => lobbyUIController.SaveLoginName,
        ["lobbyUIController.SetDronepayement"] = () => lobbyUIController.SetDronepayement,
        ["UIdroneSelection.ResetPayment"] = () => UIdroneSelection.ResetPayment,
        ["UIcontroller.AddCoins"] = () => UIcontroller.AddCoins,
        ["HighscoreModule.GetHighscores"] = () => HighscoreModule.GetHighscores,
        ["HighscoreModule.SendScore"] = () => HighscoreModule.SendScore,
        ["HighscoreViewLB.getData"] = () => HighscoreViewLB.getData,
        ["Mode_Ev_payment.DeductCoins"] = () => Mode_Ev_payment.DeductCoins,
        ["Mode_Ev_payment.GetCoinBalance"] = () => Mode_Ev_payment.GetCoinBalance,
        ["Mode_Ev_payment.RefundCoins"] = () => Mode_Ev_payment.RefundCoins,
        ["androidCodes.GetAddcoins"] = () => androidCodes.GetAddcoins,
        ["androidCodes.GetBalancecoins"] = () => androidCodes.GetBalancecoins,
        ["androidCodes.GetFreecoins"] = () => androidCodes.GetFreecoins,
        ["ResourceManager.UpdateDroneData"] = () => ResourceManager.UpdateDroneData,
    };

    public static IEnumerable<string> Keys => Events.Keys;

    /// <summary>
    /// Handlers are matched by target object, so those of other listeners on the same static event
    /// are left out. An event without subscribers is null and counts as 0, while a name missing
    /// from the table throws.
    /// </summary>
    public static int HandlersOf(string heard, object store) =>
        Events[heard]()?.GetInvocationList().Count(d => ReferenceEquals(d.Target, store)) ?? 0;
}
