/*
 * Drives the cloud-backed save store through sign-in, the cloud read and the commits after it,
 * then checks the local file, the cloud copy, the log and the recorded story. A test first
 * arranges the fixture: a seeded file or cloud copy, an account, or a request that must fail.
 * StartStore leaves the cloud's answers pending, so a test can act before the read is decided;
 * DeliverCloud lets them arrive, and Launch returns with that decision already made. Later changes
 * enter through UIcontroller.AddCoins or the store's own methods, and need another DeliverCloud
 * before the cloud copy can be checked.
 */
using System.Globalization;
using DroneGame.Engine;
using DroneGame.Engine.Preferences;
using DroneGame.Game.Data;
using DroneGame.Game.Hud;
using DroneGame.Platform.Cloud;

namespace DroneGame.Tests.Game.Data;

/// <summary>The store's sign-in, the decision after the cloud read, and the commits that follow.</summary>
public sealed class CloudSavedGameTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no files, cloud copies or
    /// log lines carry over from one case to the next.
    /// </summary>
    private readonly StoreFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Uses the game's own writer, so a seeded cloud text has exactly the form the store reads
    /// back.
    /// </summary>
    private static string Save(int coins, string name) => SavedGameText.Write(StoreFixture.TwoDroneSave(coins, name));

    [Fact]
    public void A_first_launch_signed_in_with_an_empty_cloud_commits_a_fresh_save_named_after_the_account_then_writes_it()
    {
        _f.StartStore();
        // Drops whatever starting the store recorded, so the list compared below holds just what
        // the cloud's answer caused.
        _f.Story.Clear();
        Assert.True(_f.LoaderCanvas.ActiveSelf);

        _f.DeliverCloud();

        string cloud = _f.CloudText!;
        // StartsWith also pins the field order of the written text. The 500 is the balance
        // obtained through the GetFreeCoins host call, and the name is the account's.
        Assert.StartsWith("{\"Coins\":500,\"PlayedTime\":0.0,\"TimeStamp\":\"\",\"PlayerName\":\"Ace\",", cloud);
        Assert.Contains("\"path\":\"\",\"DroneName\":\"Kestrel\"", cloud);
        Assert.Equal(cloud, _f.SaveText);
        // The order matters: the host is asked for the balance before the login is announced,
        // because the announcement carries that balance.
        Assert.Equal(["host GetFreeCoins", "logInID Ace 500"], _f.Story);
        Assert.True(_f.Logged("Tovrin Player SignedIn and no cloud data or Local data present"));
        Assert.True(_f.Logged("Tovrin converting cloud data success : Success"));
        Assert.True(_f.Logged("Data saved successfully!"));
        Assert.False(_f.LoaderCanvas.ActiveSelf);
    }

    [Theory]
    [InlineData(true, "Tovrin Player SignedIn and cloud,Local data present")]
    [InlineData(false, "Tovrin Player SignedIn and cloud data present But no Local data present")]
    public void A_cloud_save_replaces_the_local_file_whatever_it_holds_and_is_announced(bool localPresent, string logged)
    {
        // The local balance of 9999 is far above the cloud's 2500, so a rule that favoured the
        // richer copy would fail here.
        if (localPresent)
            _f.SeedLocal(StoreFixture.TwoDroneSave(9999, "Local"));
        _f.SeedCloud(Save(2500, "Cloudy"));

        _f.Launch();

        Assert.Equal((2500, "Cloudy"), (_f.Save.Coins, _f.Save.PlayerName));
        // Looks at the last entry alone, because the story was not cleared and may hold entries
        // from before the cloud answered.
        Assert.Equal("logInID Cloudy 2500", _f.Story[^1]);
        Assert.True(_f.Logged(logged));
        Assert.False(_f.LoaderCanvas.ActiveSelf);
    }

    [Fact]
    public void An_empty_cloud_is_filled_with_the_local_file_exactly_as_it_stands()
    {
        // A hand-written text without the PlayedTime and TimeStamp fields that the game's writer
        // emits. Parsing and rewriting it would change it, so the equality below shows that the
        // raw text is what gets committed.
        string local = "{\"Coins\":77,\"PlayerName\":\"Ada\",\"Extra\":true}";
        File.WriteAllText(_f.SavePath, local);
        _f.StartStore();
        _f.Story.Clear();

        _f.DeliverCloud();

        Assert.Equal(local, _f.CloudText);
        Assert.Equal(local, _f.SaveText);
        // Filling the cloud changes nothing for the player, so neither a host call nor a login
        // announcement follows the answer.
        Assert.Empty(_f.Story);
        Assert.True(_f.Logged("Tovrin Player SignedIn and no cloud data present But Local data present"));
    }

    [Theory]
    [InlineData(500.0, 2500)] // the other device played longer: its copy wins
    [InlineData(30.0, 1200)]  // this device's copy played longer
    public void Copies_that_disagree_are_settled_by_the_longest_played_time_before_the_decision(double otherSeconds, int coins)
    {
        // Both seeds stay behind as competing copies until the store opens the save. With 60
        // seconds here, 500 on the other side makes 2500 coins win, while 30 leaves this copy's
        // 1200.
        _f.SeedCloud(Save(1200, "Here"), playedSeconds: 60);
        _f.SeedCloud(Save(2500, "There"), playedSeconds: otherSeconds);

        _f.Launch();

        Assert.Equal(coins, _f.Save.Coins);
        // Settling the conflict also clears away the losing copy, leaving one file for the next
        // open.
        Assert.Single(Directory.GetFiles(_f.Folder.Path, "*.save", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_sign_in_keeps_play_on_the_local_file_and_sends_nothing_to_the_cloud(bool accountKnown)
    {
        // Two ways to end up signed out: an account whose sign-in is answered with an error, and
        // no account at all. Both must take the same local path.
        if (accountKnown)
            _f.CloudSettings.SignInResult = SignInStatus.NetworkError;
        else
            _f.CloudSettings.SignOut();
        _f.SeedLocal(StoreFixture.TwoDroneSave(500));

        _f.Launch();
        UIcontroller.AddCoins!(40);
        _f.DeliverCloud();

        // 500 from the seeded file plus the 40 added after the refusal.
        Assert.Equal(540, _f.Save.Coins);
        Assert.Null(_f.CloudText);
        Assert.True(_f.Logged("Tovrin Player Not SignedIn But Local data present"));
        Assert.False(_f.LoaderCanvas.ActiveSelf);
    }

    [Theory]
    [InlineData(CloudRequest.Open, "Tovrin Loading cloud data Failed : NetworkError")]
    [InlineData(CloudRequest.Read, "Tovrin converting cloud data Failed : NetworkError")]
    public void A_failed_cloud_read_leaves_the_local_file_the_overlay_and_the_run_signed_out(CloudRequest failing, string logged)
    {
        _f.SeedLocal(StoreFixture.TwoDroneSave(500));
        _f.SeedCloud(Save(2500, "Cloudy"));
        // A save is opened and then read, so a failure can strike at either step. The two log
        // lines differ, but the outcome must be the same.
        _f.CloudSettings.Fail(failing);

        _f.Launch();
        // The cloud works again from here on. That no commit follows the next change therefore
        // shows that the store treats the run as signed out, rather than trying and failing once
        // more.
        _f.CloudSettings.Fail(failing, CloudStatus.Success);
        UIcontroller.AddCoins!(40);
        _f.DeliverCloud();

        Assert.True(_f.Logged(logged));
        Assert.Equal(540, _f.Save.Coins);
        Assert.False(_f.Logged("Tovrin DataOn Cloud"));
        Assert.False(_f.Logged("Data saved successfully!"));
        Assert.True(_f.LoaderCanvas.ActiveSelf); // the loader hides it when its load completes
    }

    [Fact]
    public void A_change_before_the_cloud_read_is_local_only_and_lost_to_a_cloud_save_later_changes_are_committed()
    {
        _f.SeedLocal(StoreFixture.TwoDroneSave(500));
        _f.SeedCloud(Save(800, "Cloudy"));
        _f.StartStore();

        // The cloud read is still pending, so this change reaches the file (500 + 100 = 600) but
        // starts no commit. The cloud's 800 then replaces the whole file, and the 100 is gone.
        UIcontroller.AddCoins!(100);
        Assert.Equal(600, _f.Save.Coins);
        Assert.False(_f.Logged("Data saved successfully!"));

        _f.DeliverCloud();
        Assert.Equal(800, _f.Save.Coins);

        // With the read decided, the same kind of change is now both written and committed: 800 +
        // 1 = 801.
        UIcontroller.AddCoins!(1);
        _f.DeliverCloud();
        Assert.Equal(801, _f.Save.Coins);
        Assert.Contains("\"Coins\":801,", _f.CloudText);
    }

    [Fact]
    public void Each_change_commits_the_text_it_wrote_with_the_played_time_it_read()
    {
        // Played time is kept in the preferences, apart from the save. The 234.4 stored here shows
        // up in the save as the whole number 234.0.
        _f.World.Services.Get<PreferenceStore>().WriteFloat(NewSavedGamesManager.InstalledTimeKey, 234.4f);
        _f.SeedLocal(StoreFixture.TwoDroneSave(500)); // played time 0.0, as another writer left it
        _f.Launch();

        UIcontroller.AddCoins!(5);
        _f.DeliverCloud();
        Assert.Contains("\"Coins\":505,\"PlayedTime\":234.0,", _f.SaveText);
        // The first commit carries the played time found in the record when it was read, 0.0,
        // while the file receives 234.0 from the preferences. The next change reads 234.0 back
        // from the file, so the cloud catches up one change later.
        Assert.StartsWith("{\"Coins\":505,\"PlayedTime\":0.0,", _f.CloudText);

        _f.Store.ChangeLoginName("Ada");
        _f.DeliverCloud();
        _f.Store.HighScoreUpdate(new highScore { droneHunter = 12 }, "GameEv");
        _f.DeliverCloud();
        droneJson cloud = SavedGameText.TryRead(_f.CloudText, out droneJson? record, out _) ? record! : null!;
        // The three changes build on one another: the coins come from the first, the name from the
        // second and the score from the third, so no commit may drop an earlier change.
        Assert.Equal((505, "Ada", 12, 234.0), (cloud.Coins, cloud.PlayerName, cloud.GameHighScore!.droneHunter, cloud.PlayedTime));
    }

    [Fact]
    public void Every_commit_adds_the_whole_game_time_since_the_store_started_to_the_played_time()
    {
        // Raises the cap on a single time step, so that one frame of 60 seconds really moves the
        // game clock by 60.
        _f.World.Time.MaximumDeltaTime = 1000;
        // Brings the clock to exactly 10 seconds before the store starts; those seconds must not
        // count as played time.
        _f.H.Frame(10 - _f.World.Time.Time);
        _f.SeedLocal(StoreFixture.TwoDroneSave(500));
        _f.Launch(); // starts at 10 s and fills the empty cloud, adding nothing
        Assert.Equal(TimeSpan.Zero, _f.CloudPlayedTime);

        _f.H.Frame(60);
        UIcontroller.AddCoins!(1);
        _f.DeliverCloud();
        // The clock reads 70 and the store started at 10, so 60 seconds are added to zero.
        Assert.Equal(TimeSpan.FromSeconds(60), _f.CloudPlayedTime);

        _f.H.Frame(60);
        UIcontroller.AddCoins!(1);
        _f.DeliverCloud();
        // The time added is measured from the store's start, not from the previous commit: 130 -
        // 10 = 120, on top of the 60 already recorded, gives 180.
        Assert.Equal(TimeSpan.FromSeconds(180), _f.CloudPlayedTime);
    }

    [Fact]
    public void A_commit_is_described_with_the_utc_time_at_which_it_is_made()
    {
        var at = new DateTime(2031, 2, 3, 4, 5, 6, DateTimeKind.Utc);
        // The clock is replaced before the cloud answers, because the commit under test is the one
        // that fills the empty cloud.
        _f.StartStore().UtcNow = () => at;
        _f.DeliverCloud();
        // The description is formatted in the machine's current culture, so the expected text has
        // to be built the same way.
        Assert.Equal("Saved game at " + at.ToString(CultureInfo.CurrentCulture), _f.Cloud.Stored(StoreFixture.CloudName)!.Value.description);
    }

    [Theory]
    [InlineData(CloudRequest.Open, "Failed to open saved game: NetworkError")]
    [InlineData(CloudRequest.Commit, "Failed to save data: NetworkError")]
    public void A_failed_commit_is_a_warning_and_the_local_file_keeps_the_change(CloudRequest failing, string warning)
    {
        _f.Launch();
        // Launching already committed a fresh save of 500. Its text is kept to prove below that a
        // failed commit leaves the cloud copy untouched.
        string committed = _f.CloudText!;
        _f.CloudSettings.Fail(failing);

        UIcontroller.AddCoins!(40);
        _f.DeliverCloud();

        Assert.True(_f.Logged(warning, LogLevel.Warning));
        Assert.Equal(540, _f.Save.Coins);
        Assert.Equal(committed, _f.CloudText);

        // The 40 that never reached the cloud is not sent separately: the next commit holds the
        // full balance, 500 + 40 + 1 = 541.
        _f.CloudSettings.Fail(failing, CloudStatus.Success);
        UIcontroller.AddCoins!(1);
        _f.DeliverCloud();
        Assert.Contains("\"Coins\":541,", _f.CloudText); // the next change commits the whole save again
    }

    [Fact]
    public void A_reset_while_signed_in_goes_to_the_cloud_in_the_fresh_save_form_and_to_the_file()
    {
        _f.SeedCloud(Save(2500, "Cloudy"));
        _f.Launch();
        _f.Story.Clear();

        _f.Store.ResetData();
        _f.DeliverCloud();

        // The name returns to the account's Ace; nothing of the replaced Cloudy save survives the
        // reset.
        Assert.StartsWith("{\"Coins\":500,\"PlayedTime\":0.0,\"TimeStamp\":\"\",\"PlayerName\":\"Ace\",", _f.CloudText);
        Assert.Equal((500, "Ace"), (_f.Save.Coins, _f.Save.PlayerName));
        Assert.Equal(["host GetFreeCoins", "logInID Ace 500", "logInID Ace 500"], _f.Story);
        Assert.False(_f.Logged("Tovrin New data saved"));
    }

    [Fact]
    public void A_player_signed_in_from_the_start_is_read_without_a_sign_in()
    {
        // The account is signed in before the store starts, so no sign-in request goes ahead of
        // the open; one would raise the number of answers counted below.
        _f.SignedInAtStart();
        _f.SeedCloud(Save(2500, "Cloudy"));
        _f.StartStore();

        Assert.Equal(2, _f.DeliverCloud()); // the open and the read
        Assert.Equal(2500, _f.Save.Coins);
    }

    [Theory]
    [InlineData(" ", true, false)]
    [InlineData(" ", false, false)]
    [InlineData("{\"Coins\":12,\"Player", true, true)]
    [InlineData("<html>not a save</html>", false, true)]
    [InlineData("{\"Coins\":\"many\"}", true, true)]
    public void A_cloud_text_that_is_no_saved_game_never_replaces_the_local_file_and_the_player_keeps_a_save(
        string cloudText, bool localPresent, bool keptAside)
    {
        if (localPresent)
            _f.SeedLocal(StoreFixture.TwoDroneSave(321, "Ada"));
        _f.SeedCloud(cloudText);
        _f.StartStore();
        _f.Story.Clear();

        _f.DeliverCloud();

        // With a local file its own player is kept; without one a fresh save is made under the
        // account's name.
        string expectedName = localPresent ? "Ada" : "Ace";
        Assert.Equal(expectedName, _f.Save.PlayerName);
        // The -1 marks a cloud text that still cannot be read and matches no real balance. Passing
        // therefore means that the bad text was replaced by a readable save with the local
        // balance.
        Assert.Equal(_f.Save.Coins, SavedGameText.TryRead(_f.CloudText, out droneJson? cloud, out _) ? cloud!.Coins : -1);
        Assert.Equal(localPresent ? [] : ["host GetFreeCoins", "logInID Ace 500"], _f.Story);
        string aside = _f.Folder.File("gameData.cloud-unreadable.json");
        // Blank text counts as an empty cloud and is not preserved. Truncated JSON, foreign text
        // and a field of the wrong type are copied aside, since they might still be of use.
        Assert.Equal(keptAside, File.Exists(aside));
        if (keptAside)
        {
            Assert.Equal(cloudText, File.ReadAllText(aside));
            Assert.True(_f.Logged("Tovrin Cloud saved game is not a readable saved game, kept a copy at " + aside, LogLevel.Warning));
        }
        else
        {
            Assert.True(_f.Logged("Tovrin Data is WhiteSpace"));
        }
        Assert.False(_f.LoaderCanvas.ActiveSelf);
    }

    [Fact]
    public void Comparing_by_the_saves_own_played_time_writes_the_cloud_copy_locally_or_commits_the_local_one()
    {
        _f.SeedLocal(StoreFixture.TwoDroneSave(1));
        _f.Launch();
        droneJson older = StoreFixture.TwoDroneSave(10);
        droneJson newer = StoreFixture.TwoDroneSave(20);
        newer.PlayedTime = 5;

        // The second argument has the longer played time, 5 against 0, and is the one that lands
        // in the local file.
        _f.Store.CompareCloudandJson(SavedGameText.Write(older), SavedGameText.Write(newer));
        Assert.Equal(20, _f.Save.Coins);

        // With the arguments exchanged the first one is ahead, and it goes to the cloud instead,
        // which takes a delivery before it can be seen.
        _f.Store.CompareCloudandJson(SavedGameText.Write(newer), SavedGameText.Write(older));
        _f.DeliverCloud();
        Assert.StartsWith("{\"Coins\":20,\"PlayedTime\":5.0,", _f.CloudText);
    }
}
