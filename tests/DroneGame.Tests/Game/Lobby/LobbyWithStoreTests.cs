/*
 * Runs the lobby on a real launch over a temporary folder, so that clicks are followed through to
 * the save file and the host. Open writes a seed save, launches and waits; every other helper
 * depends on the harness it creates, so each test calls it first. Balances are then compared in
 * three places: the file read afresh, the last CoinsValue report and the text on screen.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Data;
using DroneGame.Tests.Game.Data;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>
/// The lobby over the real launch and saved-game store: what the player does on its pages reaches "gameData.json"
/// and the host's balance reports.
/// </summary>
public sealed class LobbyWithStoreTests : IDisposable
{
    private readonly TempFolder _data = new();
    /// <summary>
    /// Null until Open has run, because the save file has to be in place before the launch reads
    /// it.
    /// </summary>
    private LaunchHarness? _launch;

    public void Dispose()
    {
        // The launch goes first, since it works on the folder deleted next; the null check covers
        // a test that stops before launching.
        _launch?.Dispose();
        _data.Dispose();
    }

    private LaunchHarness Launch => _launch!;
    private string SavePath => _data.File("gameData.json");
    /// <summary>
    /// Reads and parses the file on each use, so it shows what is on disk now, and throws if the
    /// text is not a valid save.
    /// </summary>
    private droneJson Saved => SavedGameText.TryRead(File.ReadAllText(SavePath), out var r, out _) && r != null ? r : throw new InvalidDataException();

    /// <summary>Launches into the lobby with a save of <paramref name="coins"/> for the pilot "Ace", and waits until the lobby is usable.</summary>
    private void Open(int coins)
    {
        var seed = new droneJson
        {
            Coins = coins,
            PlayerName = "Ace",
            GameHighScore = new highScore { timeRush = 310, droneHunter = 12, EndlessSurvival = 95 },
            ARHighScore = new highScore { timeRush = 120, droneHunter = 7, EndlessSurvival = 40 },
        };
        File.WriteAllText(SavePath, SavedGameText.Write(seed));
        _launch = new LaunchHarness(_data.Path);
        Launch.LoadLobby();
        // Either log line ends the wait, so a failed load moves on too instead of hanging here;
        // the first balance report is awaited separately.
        Launch.Until(() => Launch.World.Log.Contains("Tovrin Player ") || Launch.World.Log.Contains("cloud data Failed"));
        Launch.Until(() => Reports.Count > 0);
    }

    /// <summary>The balances the host has received, in order.</summary>
    private List<int> Reports => Launch.Platform.Host.HandledCalls.Where(c => c.Method == "CoinsValue").Select(c => (int)c.Arguments[0]!).ToList();

    /// <summary>
    /// Finds inactive objects as well, such as a closed prompt, and fails if the name is missing or
    /// shared by two live objects.
    /// </summary>
    private SceneObject Find(string name)
    {
        var found = new List<SceneObject>();
        Launch.World.ForEachLiveObject(o => { if (o.Name == name && !o.IsDestroyed) found.Add(o); });
        return Assert.Single(found);
    }

    private string Text(string name) => Find(name).Get<UiText>()!.Text;

    private void Click(string name)
    {
        var control = Find(name);
        Assert.True(control.ActiveInHierarchy, name + " is on screen");
        var ui = UiModule.For(Launch.World);
        Vector2 at = UiRect.Of(control).ScreenRect.Center;
        // Press and release fall at the control's centre with a frame after each, so the interface
        // handles them as separate steps.
        ui.PointerDown(0, at);
        Launch.Frames(1);
        ui.PointerUp(0, at);
        Launch.Frames(1);
    }

    /// <summary>After a change: the file holds the balance and the host has been told it last.</summary>
    private void AssertBalance(int coins)
    {
        // The file must already be right when the click returns, while the host's report is given
        // frames to arrive.
        Assert.Equal(coins, Saved.Coins);
        Launch.Until(() => Reports[^1] == coins);
        Assert.Equal(coins.ToString(), Text("coinsText"));
    }

    [Fact]
    public void Every_payment_and_refund_reaches_the_save_file_and_the_hosts_balance_report()
    {
        Open(500);
        Assert.Equal(("Ace", "500"), (Text("playerID"), Text("coinsText")));

        Click("PlayButton");
        Click("DroneProceed");
        Click("Mode_TimeTrail");
        AssertBalance(350);
        Click("EnvBack");
        AssertBalance(500);
        // The drone's refund is 0, so the balance stays at 500 and its value cannot reveal a new
        // report. Counting the reports does.
        int reports = Reports.Count;
        Click("ModeBack");
        Launch.Until(() => Reports.Count == reports + 1);
        AssertBalance(500);

        // The mode page's back leads to the drone page, whose proceed opens the mode page again.
        Click("DroneProceed");
        Click("Mode_KillCount");
        // Drone hunt costs 200: 500 - 200 = 300. The night world's 120 then leaves 180.
        AssertBalance(300);
        Click("Env_NightMode");
        // The world's load may already have taken the lobby's balance text away: the file and the host tell.
        Assert.Equal(180, Saved.Coins);
        Launch.Until(() => Reports[^1] == 180);
        Launch.Until(() => Launch.World.Scenes.ActiveName == "NightMode");
        // Read again once the world is active, to show that loading it has not overwritten the
        // paid balance.
        Assert.Equal(180, Saved.Coins);
        Assert.DoesNotContain(Launch.World.Log.Lines, l => l.IsError);
    }

    [Fact]
    public void A_world_beyond_the_balance_shows_the_need_coins_prompt_and_charges_nothing()
    {
        Open(170);
        Click("PlayButton");
        Click("DroneProceed");
        Click("Mode_TimeTrail");
        // Time rush takes 150 of the 170, leaving 20 against a world price of 50, hence the 30 in
        // the prompt.
        AssertBalance(20);

        Click("Env_Aurelin");
        Assert.True(Find("NeedCoinsPrompt").ActiveInHierarchy);
        Assert.Equal("YOU STILL NEED 30 MORE COINS TO PLAY THIS MODE, DO YOU WANNA GET MORE COINS", Text("m_CoinsNeeded"));
        Assert.Equal(20, Saved.Coins);

        Click("NeedCoinsGetButton");
        AssertBalance(120);
        Click("Env_Aurelin");
        // The credit of 100 makes 120, and the same world can now be paid: 120 - 50 = 70.
        AssertBalance(70);
    }

    [Theory]
    [InlineData("Maverick")]
    [InlineData("")]
    public void A_new_name_is_saved_as_typed_an_empty_one_included(string name)
    {
        Open(500);
        Click("NameEditButton");
        // Three backspaces for the three letters of "Ace", which the editor opens with.
        UiModule.For(Launch.World).PressEditKey(UiEditKey.Backspace);
        UiModule.For(Launch.World).PressEditKey(UiEditKey.Backspace);
        UiModule.For(Launch.World).PressEditKey(UiEditKey.Backspace);
        UiModule.For(Launch.World).TypeText(name);
        Launch.Frames(1);
        Click("NameSaveButton");

        Assert.Equal(name, Saved.PlayerName);
        Assert.Equal(name, Text("playerID"));
        Assert.Equal(500, Saved.Coins);
    }

    [Fact]
    public void Reset_asks_first_then_replaces_the_save_with_a_fresh_one()
    {
        Open(900);

        Click("ResetButton");
        Click("ResetCancelButton");
        // The first press only opens the prompt; cancelling must leave both coins and name as
        // seeded.
        Assert.Equal((900, "Ace"), (Saved.Coins, Saved.PlayerName));

        Click("ResetButton");
        Click("ResetConfirmButton");
        // Kept in a variable so that the checks below look at one reading of the file.
        droneJson fresh = Saved;
        Assert.Equal((500, "GuestPlayer"), (fresh.Coins, fresh.PlayerName));
        Assert.Equal((0, 0, 0), (fresh.GameHighScore!.timeRush, fresh.GameHighScore.droneHunter, fresh.GameHighScore.EndlessSurvival));
        Assert.Equal((0, 0, 0), (fresh.ARHighScore!.timeRush, fresh.ARHighScore.droneHunter, fresh.ARHighScore.EndlessSurvival));
        // The seed set no drone details, so these five entries come from the fresh save.
        Assert.Equal(5, fresh.droneDetails.Count);
        // The page follows the reset at once, without the lobby being loaded again.
        Assert.Equal(("GuestPlayer", "500"), (Text("playerID"), Text("coinsText")));
        Assert.False(Find("ResetPrompt").ActiveInHierarchy);
    }
}
