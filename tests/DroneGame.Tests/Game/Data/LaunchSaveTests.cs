/*
 * Follows the saved game through complete launches, signed in and signed out, and checks the local
 * file, the cloud copy, the announced logins and the balance reported to the host. Launch starts a
 * harness on the shared data folder and returns once the sign-in result has been acted on. Tests
 * with two runs dispose of the first before starting the second, which then continues from the
 * files on disk. CloudText and the Until waits run frames, because cloud and host answers arrive
 * over time.
 */
using System.Text;
using DroneGame.Game.Data;
using DroneGame.Game.Hud;
using DroneGame.Game.Scenes;
using DroneGame.Game.Score;
using DroneGame.Game.Services;
using DroneGame.Platform.Cloud;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests.Game.Data;

/// <summary>The saved game through the whole launch with the real stand-ins, and what a played game leaves in it.</summary>
public sealed class LaunchSaveTests : IDisposable
{
    private static readonly string[] CatalogueOrder = ["Hornet", "Kestrel", "Osprey", "Vulture", "Harrier"];

    // Outlives each launch, so a second launch finds the first one's files.
    private readonly TempFolder _data = new();
    /// <summary>
    /// Filled by the login event as an id and a balance. Tests with a second run clear it in
    /// between, so that its first entry belongs to that run.
    /// </summary>
    private readonly List<string> _logins = new();

    public void Dispose() => _data.Dispose();

    private string SavePath => _data.File("gameData.json");

    /// <summary>
    /// Throws with the text itself, so a failing test shows what was in the unreadable save.
    /// </summary>
    private static droneJson Read(string? text) =>
        SavedGameText.TryRead(text, out droneJson? record, out _) && record != null ? record : throw new InvalidDataException(text);

    /// <summary>The cloud save as a new device would read it: opened (settling copies that disagree), then read; null when empty.</summary>
    private static string? CloudText(LaunchHarness launch)
    {
        FileCloudSaves cloud = launch.Platform.Cloud;
        string? text = null;
        bool done = false;
        cloud.Open("rotorVault", CloudDataSource.CacheOrNetwork, ConflictResolution.LongestPlayedTime, (status, save) =>
        {
            // A failed open also ends the wait, with null as the result, so callers that need a
            // save have to keep asking until one appears.
            if (status != CloudStatus.Success || save == null)
            {
                done = true;
                return;
            }
            cloud.Read(save, (_, data) =>
            {
                text = data.Length == 0 ? null : Encoding.UTF8.GetString(data);
                done = true;
            });
        });
        // The answers come while frames run, so waiting without advancing the game would never
        // finish.
        launch.Until(() => done);
        return text;
    }

    /// <summary>Launches into the lobby and waits until the sign-in result has been acted on (or the read has failed).</summary>
    private LaunchHarness Launch(CloudSettings? cloud = null, int? hostStartBalance = null)
    {
        var launch = new LaunchHarness(_data.Path, cloud);
        // The balance has to be set before the lobby loads, since a first save takes its coins
        // from the host.
        if (hostStartBalance is { } balance)
            launch.Platform.Host.Settings.StartBalance = balance;
        // Subscribed before the lobby loads so that the first announcement is caught.
        NewSavedGamesManager.logInID += (id, coins) => _logins.Add(id + " " + coins);
        launch.LoadLobby();
        // The first text matches the signed-in and signed-out outcomes alike, as their log lines
        // share that beginning. The second ends the wait when the cloud open or read fails.
        launch.Until(() => launch.World.Log.Contains("Tovrin Player ") || launch.World.Log.Contains("cloud data Failed"));
        return launch;
    }

    private static CloudSettings SignedIn(string name) => new() { Account = CloudAccount.ForDisplayName(name), AnswerFrames = 30 };

    [Theory]
    [InlineData(null, 500)]
    [InlineData(750, 750)]
    public void A_first_run_signed_out_saves_a_guest_with_the_hosts_start_balance_and_every_drone(int? hostStartBalance, int coins)
    {
        using LaunchHarness launch = Launch(new CloudSettings { AnswerFrames = 30 }, hostStartBalance);
        if (hostStartBalance == null)
            Assert.Equal(500, launch.Platform.Host.Settings.StartBalance); // the host's own default matches the game's

        droneJson save = Read(File.ReadAllText(SavePath));
        Assert.Equal((coins, "GuestPlayer"), (save.Coins, save.PlayerName));
        Assert.Equal(CatalogueOrder, save.droneDetails.Select(d => d.DroneName));
        // Creating the guest's save announces the login twice, whereas a later signed-out run that
        // finds the file announces it once.
        Assert.Equal([$"GuestPlayer {coins}", $"GuestPlayer {coins}"], _logins);
        Assert.Contains(launch.Platform.Host.HandledCalls, c => c.Method == "Resources_Loaded");
        Assert.Null(CloudText(launch));
        Assert.False(ResourceManager.Instance!.LoaderCanvas!.ActiveSelf);
    }

    [Fact]
    public void A_played_game_banks_its_award_and_best_score_in_the_file_and_the_cloud_and_the_next_run_starts_there()
    {
        using (LaunchHarness first = Launch(SignedIn("Ace Pilot")))
        {
            // The condition runs frames of its own until the cloud has answered, so the launch
            // moves on while it is being evaluated.
            first.Until(() => CloudText(first) != null);
            Assert.Equal("Ace Pilot", Read(CloudText(first)).PlayerName);
            first.World.Scenes.Load(SceneNames.Aurelin);
            first.Until(() => first.World.Scenes.ActiveName == SceneNames.Aurelin);

            // What the play scene's score module and result screen raise at the end of a game.
            HighscoreModule.SendScore!(new highScore { droneHunter = 12 }, "GameEv");
            // The fresh save holds 500, so the award brings it to 540, the balance awaited in the
            // cloud below.
            UIcontroller.AddCoins!(40);
            first.Until(() => CloudText(first) is { } text && Read(text).Coins == 540);

            droneJson save = Read(File.ReadAllText(SavePath));
            Assert.Equal((540, "Ace Pilot", 12), (save.Coins, save.PlayerName, save.GameHighScore!.droneHunter));
            Assert.Equal(12, Read(CloudText(first)).GameHighScore!.droneHunter);
            // The host learns the new balance some frames later, so this is waited for and not
            // asserted directly.
            first.Until(() => first.Platform.Host.LastCoinBalance == 540);
        }
        _logins.Clear();

        using LaunchHarness second = Launch(SignedIn("Ace Pilot"));
        // The second run must start from the 540 left by the first, not from a fresh 500.
        Assert.Equal("Ace Pilot 540", _logins[0]);
        second.Until(() => second.Platform.Host.LastCoinBalance == 540);
        Assert.Equal(540, Read(File.ReadAllText(SavePath)).Coins);
        Assert.True(second.World.Log.Contains("Tovrin Player SignedIn and cloud,Local data present"));
    }

    [Fact]
    public void A_second_run_signed_out_starts_with_the_balance_the_first_left()
    {
        using (LaunchHarness first = Launch())
        {
            UIcontroller.AddCoins!(65);
            // Read without running a frame in between: the file is written during the AddCoins
            // call itself, giving 500 + 65 = 565.
            Assert.Equal(565, Read(File.ReadAllText(SavePath)).Coins);
        }
        _logins.Clear();

        using LaunchHarness second = Launch();
        Assert.Equal(["GuestPlayer 565"], _logins);
        second.Until(() => second.Platform.Host.LastCoinBalance == 565);
    }
}
