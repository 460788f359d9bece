/*
 * Tests cloud saves that are kept as files in a temporary folder, from sign-in to conflicts,
 * failures and broken files. Requests answer through callbacks some frames later, and the Await
 * helper turns one such request into a plain return value. The usual order is to sign in, open the
 * save for a handle, then read or commit with it; after a commit the next one needs a newly opened
 * handle. The service keeps using the settings object it was given, so tests change results
 * between requests, and some write the stored file themselves to see how an open or commit takes
 * it.
 */
using System.Text;
using DroneGame.Platform.Cloud;
using DroneGame.Platform.Files;
using DroneGame.Tests.Engine;

namespace DroneGame.Tests.Platform;

public sealed class CloudSavesTests : IDisposable
{
    private const string Name = "rotorVault";
    private readonly TempFolder _dir = new();
    private readonly EngineHarness _h = new();
    /// <summary>
    /// One answer frame is what Await relies on, since it steps exactly one. Changing this object
    /// during a test changes how the service answers the next request.
    /// </summary>
    private readonly CloudSettings _settings = new() { Account = new CloudAccount("player-1", "Ace"), AnswerFrames = 1 };
    private readonly FileCloudSaves _cloud;

    public CloudSavesTests() => _cloud = FileCloudSaves.ForWorld(_h.World, new DataFolder(_dir.Path), _settings);

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Starts a request, steps one frame and returns what the callback was given. It also checks
    /// the timing on every use: no answer inside the call, an answer after the frame, and the
    /// callback on the thread that runs the test. It fits only a service whose AnswerFrames is 1.
    /// </summary>
    private T Await<T>(Action<Action<T>> start)
    {
        T? result = default;
        bool done = false;
        int thread = -1;
        start(r => { result = r; done = true; thread = Environment.CurrentManagedThreadId; });
        Assert.False(done); // never inside the call
        _h.Frame();
        Assert.True(done);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        return result!;
    }

    private SignInStatus SignIn() => Await<SignInStatus>(cb => _cloud.Authenticate(cb));

    /// <summary>
    /// Packs the two callback arguments into a tuple for Await. The handle is null when the open
    /// fails, so callers that expect success use it with "!".
    /// </summary>
    private (CloudStatus, CloudSave?) Open() =>
        Await<(CloudStatus, CloudSave?)>(cb => _cloud.Open(Name, CloudDataSource.CacheOrNetwork, ConflictResolution.LongestPlayedTime, (s, h) => cb((s, h))));

    private (CloudStatus, byte[]) Read(CloudSave save) => Await<(CloudStatus, byte[])>(cb => _cloud.Read(save, (s, b) => cb((s, b))));

    /// <summary>
    /// The seconds are the new total played time, not an amount to add, so a caller that goes on
    /// playing must add the old total itself.
    /// </summary>
    private CloudStatus Commit(CloudSave save, double seconds, string text) =>
        Await<CloudStatus>(cb => _cloud.Commit(save, new CloudSaveUpdate(TimeSpan.FromSeconds(seconds), "Saved game at x"), Encoding.UTF8.GetBytes(text), cb));

    [Fact]
    public void Sign_in_open_read_and_commit_keep_data_and_played_time()
    {
        Assert.False(_cloud.IsAuthenticated);
        Assert.Null(_cloud.DisplayName);
        Assert.Equal(SignInStatus.Success, SignIn());
        Assert.True(_cloud.IsAuthenticated);
        Assert.Equal("Ace", _cloud.DisplayName);

        var (status, save) = Open();
        Assert.Equal(CloudStatus.Success, status);
        Assert.Equal(TimeSpan.Zero, _cloud.TotalPlayedTime(save!));
        var (readStatus, bytes) = Read(save!);
        Assert.Equal("Success", readStatus.ToString());
        Assert.Empty(bytes); // a save never written reads as zero bytes

        Assert.Equal(CloudStatus.Success, Commit(save!, 60, "{\"Coins\":1}"));
        var (_, second) = Open();
        Assert.Equal(TimeSpan.FromSeconds(60), _cloud.TotalPlayedTime(second!));
        // The total so far is 60 seconds, so this commits 60 + 120 = 180, which is what the store
        // must hold.
        Assert.Equal(CloudStatus.Success, Commit(second!, _cloud.TotalPlayedTime(second!).TotalSeconds + 120, "{\"Coins\":2}"));

        var stored = _cloud.Stored(Name)!.Value;
        Assert.Equal(TimeSpan.FromSeconds(180), stored.playedTime);
        Assert.Equal("Saved game at x", stored.description);
        Assert.Equal("{\"Coins\":2}", Encoding.UTF8.GetString(Read(Open().Item2!).Item2));
        // This handle was used up by its commit above, so a second commit with it is refused.
        Assert.Equal(CloudStatus.InvalidHandle, Commit(second!, 1, "again"));
    }

    [Theory]
    [InlineData(500, "{\"from\":\"other\"}")]
    [InlineData(30, "{\"from\":\"here\"}")]
    public void Open_keeps_the_copy_with_the_longest_played_time(double otherSeconds, string expected)
    {
        SignIn();
        Commit(Open().Item2!, 60, "{\"from\":\"here\"}");
        // The copy here has 60 seconds: against 500 the other device wins, against 30 it loses.
        _cloud.AddCopyFromAnotherDevice(Name, Encoding.UTF8.GetBytes("{\"from\":\"other\"}"), TimeSpan.FromSeconds(otherSeconds));

        Assert.Equal(expected, Encoding.UTF8.GetString(Read(Open().Item2!).Item2));
        // The pattern would match a copy file of another device too, so a single hit shows that
        // the open has settled the conflict and left one file.
        Assert.Single(Directory.GetFiles(_dir.Path, "*.save", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData(40.0, "A")]
    [InlineData(90.0, "B")] // equal played time: the later commit counts
    public void Commits_in_flight_at_once_are_settled_at_the_next_open(double secondSeconds, string expected)
    {
        SignIn();
        // Both handles are taken before either commits, so both commits start from the same stored
        // state.
        CloudSave a = Open().Item2!;
        CloudSave b = Open().Item2!;
        var results = new List<CloudStatus>();
        // Called without Await, which would step a frame and finish the first commit before the
        // second starts.
        _cloud.Commit(a, new CloudSaveUpdate(TimeSpan.FromSeconds(90), "a"), Encoding.UTF8.GetBytes("A"), results.Add);
        // Moves the clock on, so that with equal played times there is a later commit to choose.
        Thread.Sleep(1);
        _cloud.Commit(b, new CloudSaveUpdate(TimeSpan.FromSeconds(secondSeconds), "b"), Encoding.UTF8.GetBytes("B"), results.Add);
        _h.Frame();
        // Neither commit is told of the conflict: both succeed, and the open below picks the
        // winner.
        Assert.Equal([CloudStatus.Success, CloudStatus.Success], results);
        Assert.Equal(expected, Encoding.UTF8.GetString(Read(Open().Item2!).Item2));
    }

    [Fact]
    public void Refused_sign_in_and_failing_requests_report_their_status_and_store_nothing()
    {
        // Without an account the sign-in counts as canceled, and an open then answers
        // NotAuthenticated rather than throwing.
        _settings.Account = null;
        Assert.Equal(SignInStatus.Canceled, SignIn());
        Assert.False(_cloud.IsAuthenticated);
        Assert.Equal(CloudStatus.NotAuthenticated, Open().Item1);

        _settings.Account = new CloudAccount("player-1", "Ace");
        _settings.SignInResult = SignInStatus.NetworkError;
        Assert.Equal(SignInStatus.NetworkError, SignIn());
        _settings.SignInResult = SignInStatus.Success;
        SignIn();

        _settings.OpenResult = CloudStatus.NetworkError;
        var (status, save) = Open();
        Assert.Equal(CloudStatus.NetworkError, status);
        Assert.Null(save);

        _settings.OpenResult = CloudStatus.Success;
        _settings.ReadResult = CloudStatus.InternalError;
        // One good handle serves both the failing read and the failing commit, so their statuses
        // come from the settings and not from a bad handle.
        CloudSave opened = Open().Item2!;
        Assert.Equal(CloudStatus.InternalError, Read(opened).Item1);

        _settings.CommitResult = CloudStatus.NetworkError;
        Assert.Equal(CloudStatus.NetworkError, Commit(opened, 10, "{}"));
        // The name was opened but never committed with success, so there is nothing stored under
        // it.
        Assert.Null(_cloud.Stored(Name));

        // OpenResult is Success again by now, so BadName comes from the name itself, which would
        // lead out of the player's folder. It arrives through the callback, not as an exception.
        Assert.Equal(CloudStatus.BadName,
            Await<CloudStatus>(cb => _cloud.Open("../escape", CloudDataSource.CacheOrNetwork, ConflictResolution.LongestPlayedTime, (s, _) => cb(s))));
    }

    /// <summary>
    /// Each player has a folder named by the account id. The suffix ".save" is this device's copy,
    /// and ".copy-other.save" stands for one from another device.
    /// </summary>
    private string StoredFile(string suffix = ".save") => Path.Combine(_dir.Path, "cloud", "player-1", Name + suffix);

    private void Store(string text, string suffix = ".save")
    {
        // No commit need have run before, so the folder may not be there yet.
        Directory.CreateDirectory(Path.GetDirectoryName(StoredFile())!);
        File.WriteAllText(StoredFile(suffix), text);
    }

    [Theory]
    [MemberData(nameof(BrokenUnicode.Escaped), MemberType = typeof(BrokenUnicode))]
    public void A_stored_copy_holding_an_unpaired_surrogate_fails_the_open_through_its_callback(string brokenCase)
    {
        SignIn();
        string s = BrokenUnicode.Text(brokenCase);
        // The same broken text is tried as this device's copy and as another device's, since an
        // open has to read both kinds.
        foreach (string suffix in new[] { ".save", ".copy-other.save" })
        {
            Store("{\"version\":1,\"playedMs\":5,\"description\":\"" + s + "\",\"savedTicks\":0,\"data\":\"\"}", suffix);
            var (status, save) = Open();
            Assert.Equal(CloudStatus.InternalError, status);
            Assert.Null(save);
            // Removed so that the second round meets only its own file.
            File.Delete(StoredFile(suffix));
        }
    }

    /// <summary>
    /// The numbers come in as text, so a case can spoil one of them and leave the others at their
    /// defaults.
    /// </summary>
    private static string Metadata(string version = "1", string playedMs = "5", string savedTicks = "0") =>
        "{\"version\":" + version + ",\"playedMs\":" + playedMs + ",\"description\":\"d\",\"savedTicks\":" + savedTicks + ",\"data\":\"\"}";

    /// <summary>
    /// TimeSpan counts 10,000 ticks to the millisecond in a long, so 9223372036854775807 / 10000
    /// gives 922337203685477 whole milliseconds as the longest played time.
    /// </summary>
    public static TheoryData<string> OutOfRangeMetadata => new()
    {
        Metadata(playedMs: "9223372036854775807"),
        Metadata(playedMs: "-9223372036854775808"),
        Metadata(playedMs: "922337203685478"),        // one past the longest played time there is
        Metadata(playedMs: "-1"),
        Metadata(version: "9223372036854775807"),     // no next version to commit
        Metadata(version: "-2"),
        Metadata(savedTicks: "-1"),
        Metadata(savedTicks: "9223372036854775807"),   // past the last date
    };

    [Theory]
    [MemberData(nameof(OutOfRangeMetadata))]
    public void Out_of_range_numbers_in_the_metadata_fail_open_and_commit_through_their_callbacks(string stored)
    {
        SignIn();
        // Opened before the bad file is written, so the commit has a good handle and must notice
        // the bad numbers itself.
        CloudSave handle = Open().Item2!;
        Store(stored);
        Assert.Equal(CloudStatus.InternalError, Commit(handle, 10, "{}"));
        // The refused commit must leave the file as it was, character for character.
        Assert.Equal(stored, File.ReadAllText(StoredFile()));

        var (status, save) = Open();
        Assert.Equal(CloudStatus.InternalError, status);
        Assert.Null(save);

        // As the copy of another device, too.
        File.Delete(StoredFile());
        Store(stored, ".copy-other.save");
        Assert.Equal(CloudStatus.InternalError, Open().Item1);
    }

    [Fact]
    public void The_longest_played_time_there_is_opens()
    {
        SignIn();
        // Both numbers sit exactly on their upper limit, the counterpart of the cases one step or
        // more beyond it.
        Store(Metadata(playedMs: "922337203685477", savedTicks: DateTime.MaxValue.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        CloudSave save = Open().Item2!;
        Assert.Equal(TimeSpan.FromMilliseconds(922337203685477), _cloud.TotalPlayedTime(save));
        // A commit may lower the played time: one second replaces the longest total, because the
        // handle was opened from that very state.
        Assert.Equal(CloudStatus.Success, Commit(save, 1, "{}"));

        CloudSave longest = Open().Item2!;
        // TimeSpan.MaxValue holds a fraction of a millisecond more than can be stored in whole
        // ones, so it reads back as 922337203685477 milliseconds.
        Assert.Equal(CloudStatus.Success, Await<CloudStatus>(cb => _cloud.Commit(longest, new CloudSaveUpdate(TimeSpan.MaxValue, "x"), [1], cb)));
        Assert.Equal(TimeSpan.FromMilliseconds(922337203685477), _cloud.TotalPlayedTime(Open().Item2!));

        // A commit stores nothing that a later open could not read.
        CloudSave negative = Open().Item2!;
        Assert.Equal(CloudStatus.InternalError,
            Await<CloudStatus>(cb => _cloud.Commit(negative, new CloudSaveUpdate(TimeSpan.FromSeconds(-1), "x"), [1], cb)));
        // The refused negative time left the earlier save readable.
        Assert.Equal(CloudStatus.Success, Open().Item1);
    }

    [Fact]
    public void A_player_signed_in_at_start_needs_no_sign_in()
    {
        // Uses the constructor directly with the world's post method, and makes no Authenticate
        // call before the check.
        var cloud = new FileCloudSaves(new DataFolder(_dir.Path),
            new CloudSettings { Account = new CloudAccount("p", "Ace"), AuthenticatedAtStart = true }, _h.World.PostToMainThread);
        Assert.True(cloud.IsAuthenticated);
        // The id becomes a folder name, so one with a path in it is refused when the account is
        // made.
        Assert.Throws<ArgumentException>(() => new CloudAccount("../x", "bad"));
    }

    [Fact]
    public void The_stand_in_is_signed_out_by_default_and_settings_sign_in_out_and_fail_while_it_runs()
    {
        var settings = new CloudSettings { AnswerFrames = 1 };
        var cloud = FileCloudSaves.ForWorld(_h.World, new DataFolder(_dir.Path), settings);
        Assert.Null(settings.Account);
        Assert.Equal(SignInStatus.Canceled, Await<SignInStatus>(cloud.Authenticate));

        settings.SignInAs("Ace");
        Assert.Equal(SignInStatus.Success, Await<SignInStatus>(cloud.Authenticate));
        Assert.Equal("Ace", cloud.DisplayName);

        // Fails every kind of request through the one method, then checks that each landed in its
        // own result setting.
        foreach (CloudRequest request in Enum.GetValues<CloudRequest>())
            settings.Fail(request, CloudStatus.InternalError);
        Assert.Equal((CloudStatus.InternalError, CloudStatus.InternalError, CloudStatus.InternalError),
            (settings.OpenResult, settings.ReadResult, settings.CommitResult));
        // Giving Success puts a single request right again while read and commit keep failing.
        settings.Fail(CloudRequest.Open, CloudStatus.Success);
        Assert.Equal(CloudStatus.Success, Await<CloudStatus>(cb => cloud.Open(Name, CloudDataSource.CacheOrNetwork, ConflictResolution.LongestPlayedTime, (s, _) => cb(s))));

        // Signing out in the settings is enough: the running service loses its name and refuses
        // the next open without being told itself.
        settings.SignOut();
        Assert.Null(cloud.DisplayName);
        Assert.Equal(CloudStatus.NotAuthenticated,
            Await<CloudStatus>(cb => cloud.Open(Name, CloudDataSource.CacheOrNetwork, ConflictResolution.LongestPlayedTime, (s, _) => cb(s))));
    }

    [Fact]
    public void Answers_arrive_the_set_number_of_frames_later_on_the_main_thread()
    {
        // AnswerFrames is left at its default here, so Await cannot be used and the frames are
        // counted by hand.
        var cloud = FileCloudSaves.ForWorld(_h.World, new DataFolder(_dir.Path), new CloudSettings { Account = new CloudAccount("a", "A") });
        int frames = 0;
        bool answered = false;
        cloud.Authenticate(_ => answered = true);
        // The limit of 100 ends the loop with a failed comparison, not a hang, if no answer comes.
        while (!answered && frames < 100)
        {
            _h.Frame();
            frames++;
        }
        Assert.Equal(new CloudSettings().AnswerFrames, frames);
    }

    /// <summary>
    /// An expected id that ends in "-" is only the start: eight hex digits must follow. The other
    /// ids are expected whole, as the name is kept unchanged. For example, the six dots and slashes
    /// before "etc" turn into six underscores.
    /// </summary>
    [Theory]
    [InlineData("Ace", "Ace")]
    [InlineData("ace.pilot-2_x", "ace.pilot-2_x")]
    [InlineData("Ace One", "Ace_One-")]
    [InlineData("../../etc", "______etc-")]
    [InlineData(".hidden", "_hidden-")]
    [InlineData("Zoë", "Zo_-")]
    public void An_account_named_by_its_display_name_keeps_its_saves_in_a_folder_of_safe_characters(string displayName, string idStart)
    {
        CloudAccount account = CloudAccount.ForDisplayName(displayName);
        Assert.Equal(displayName, account.DisplayName);
        if (idStart.EndsWith('-'))
            Assert.Matches("^" + System.Text.RegularExpressions.Regex.Escape(idStart) + "[0-9a-f]{8}$", account.Id);
        else
            Assert.Equal(idStart, account.Id);
        // One more character in the name must lead to another id, or two players would share a
        // folder.
        Assert.NotEqual(CloudAccount.ForDisplayName(displayName + "!").Id, account.Id);
    }

    /// <summary>
    /// Spaces alone count as no name and throw just like the empty string.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_account_needs_a_display_name(string displayName) =>
        Assert.Throws<ArgumentException>(() => CloudAccount.ForDisplayName(displayName));
}
