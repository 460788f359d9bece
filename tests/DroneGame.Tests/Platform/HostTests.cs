/*
 * Checks the simulated phone host, which takes calls from the game on a UI thread of its own and
 * answers by calling named methods on game objects. A test posts a call, waits in real time until
 * the host has handled it, then runs frames so that the queued callback reaches a Receiver on the
 * main thread. Adverts add a stage between, an overlay that lasts for a set time before its
 * callback. Both waits are needed: frames alone do not wait for the UI thread, and waiting alone
 * delivers no callback.
 */
using DroneGame.Engine;
using DroneGame.Platform.Host;
using DroneGame.Tests.Engine;

namespace DroneGame.Tests.Platform;

public sealed class HostTests : IDisposable
{
    private readonly EngineHarness _h = new();
    private readonly DesktopHost _host;
    private readonly Receiver _api;
    private readonly Receiver _bridge;

    /// <summary>A game component that takes host callbacks.</summary>
    public sealed class Receiver : Component
    {
        /// <summary>
        /// Thread and frame are noted when the callback runs, which lets a test prove where and
        /// when it was delivered as well as what it said.
        /// </summary>
        public readonly List<(string method, string text, int thread, long frame)> Calls = new();

        private void Note(string method, string text) =>
            Calls.Add((method, text, Environment.CurrentManagedThreadId, World.Time.FrameCount));

        /// <summary>
        /// The dispatcher finds these methods by name, so renaming one breaks delivery without a
        /// compile error.
        /// </summary>
        public void GetAPIData(string json) => Note(nameof(GetAPIData), json);
        public void FirstInstallCoins(string coins) => Note(nameof(FirstInstallCoins), coins);
        public void AdsClosed(string text) => Note(nameof(AdsClosed), text);
        public void RewardEarned(string text) => Note(nameof(RewardEarned), text);
        /// <summary>
        /// Throws without noting anything, to show that one failing callback does not hold up the
        /// next.
        /// </summary>
        public void Throws(string text) => throw new InvalidOperationException("boom " + text);
        public void TwoArguments(string a, string b) => Note(a, b);
    }

    public HostTests()
    {
        _host = DesktopHost.ForWorld(_h.World);
        // The host sends catalogue answers to "APIManager" and coin and advert answers to
        // "androidCodes", so both object names are part of the contract.
        _api = _h.Spawn("APIManager").Add<Receiver>();
        _bridge = _h.Spawn("androidCodes").Add<Receiver>();
        _h.Frame();
    }

    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so no host
    /// outlives its case.
    /// </summary>
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// HandledCalls is filled from the host's thread, so it has to be polled. The count runs over
    /// the whole life of the host, not from the last wait.
    /// </summary>
    private void WaitHandled(int count) => Pump.WaitFor(() => _host.HandledCalls.Count >= count);

    [Fact]
    public void A_posted_call_runs_on_the_host_ui_thread_with_its_own_copy_of_the_arguments()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;
        object?[] args = ["MainMenu", true];
        _host.Post(HostCall.Create("callFullAd", () => ranOn = Environment.CurrentManagedThreadId, args));
        // The array is changed after posting to show that the call holds a copy. With a shared
        // array, the handled call would show "changed" and false.
        args[0] = "changed";
        args[1] = false;

        WaitHandled(1);
        Assert.NotEqual(mainThread, ranOn);
        Assert.Equal(_host.UiThreadId, ranOn);
        HostCall handled = _host.HandledCalls[0];
        Assert.Equal(["MainMenu", true], handled.Arguments);
        Assert.True(_h.World.Log.Contains("Host: callFullAd(\"MainMenu\", true)"));
    }

    [Fact]
    public void A_callback_by_name_runs_on_the_main_thread_at_the_start_of_the_next_frame_also_at_time_scale_zero()
    {
        _h.World.Time.TimeScale = 0;
        _host.Post("RequestAPIData");
        WaitHandled(1);
        // Gives a callback wrongly run on the host's thread time to show up before the list is
        // checked. No frame has run yet, so the list must still be empty.
        Thread.Sleep(20);
        Assert.Empty(_api.Calls);               // queued, not run on the host's thread

        long frameBefore = _h.World.Time.FrameCount;
        _h.Frame();
        var call = Assert.Single(_api.Calls);
        Assert.Equal(("GetAPIData", DesktopHostSettings.DefaultCatalogueRequest), (call.method, call.text));
        Assert.Equal(Environment.CurrentManagedThreadId, call.thread);
        // Exactly one frame later, although time scale is zero: delivery depends on frames passing
        // and not on game time.
        Assert.Equal(frameBefore + 1, call.frame);
    }

    [Fact]
    public void Answers_follow_the_settings_and_can_be_withheld()
    {
        _host.Settings.StartBalance = 750;
        _host.Post("GetFreeCoins");
        WaitHandled(1);
        _h.Frame();
        Assert.Equal(("FirstInstallCoins", "750"), (_bridge.Calls[0].method, _bridge.Calls[0].text));

        _host.Settings.AnswerCatalogueRequest = false;
        _host.Settings.AnswerFreeCoins = false;
        _host.Post("RequestAPIData");
        _host.Post("GetFreeCoins");
        // Three, because the earlier GetFreeCoins call is still counted along with the two posted
        // here.
        WaitHandled(3);
        _h.Frames(3);
        Assert.Empty(_api.Calls);
        // The one entry is the 750 answer from the first half, so the second request for coins
        // added nothing.
        Assert.Single(_bridge.Calls);
    }

    [Theory]
    [InlineData("callFullAd", true, "AdsClosed", "")]
    [InlineData("ShowRewarded", true, "RewardEarned", "true")]
    [InlineData("ShowRewarded", false, "RewardEarned", "false")]
    public void Adverts_show_as_an_overlay_for_a_while_then_call_back(string method, bool earned, string callback, string text)
    {
        _host.Settings.AdvertSeconds = 2;
        _host.Settings.RewardEarned = earned;
        _h.World.Time.TimeScale = 0; // adverts run on unscaled time
        // The null is the place for an action to run on the UI thread, which these calls do
        // without. The arguments follow it.
        _host.Post(method == "callFullAd" ? HostCall.Create(method, null, "Lobby", true) : HostCall.Create(method, null, "coins"));
        WaitHandled(1);
        _h.Frame();
        AdvertView view = Assert.IsType<AdvertView>(_host.Adverts.Current);
        Assert.Equal(method == "callFullAd" ? AdvertKind.FullScreen : AdvertKind.Rewarded, view.Kind);
        // The end time is counted from the frame in which the overlay appears, not from the moment
        // of posting.
        Assert.Equal(_h.World.Time.UnscaledTime + 2, view.ShownUntil, 6);

        _h.Frames(60);          // one second: still showing
        Assert.NotNull(_host.Adverts.Current);
        Assert.Empty(_bridge.Calls);
        // 60 and 62 frames make 122, just past the 120 that two seconds take at 60 frames a
        // second.
        _h.Frames(62);          // past two seconds: closed, callback on the following frame
        Assert.Null(_host.Adverts.Current);
        _h.Frame();
        Assert.Equal((callback, text), (_bridge.Calls.Single().method, _bridge.Calls.Single().text));
    }

    [Theory]
    [InlineData(false, true)]  // adverts off: logged, never shown, never answered
    [InlineData(true, false)]  // a rewarded advert that gets no answer at all
    public void Adverts_can_go_unshown_or_unanswered(bool showAdverts, bool answerRewarded)
    {
        _host.Settings.ShowAdverts = showAdverts;
        _host.Settings.AnswerRewarded = answerRewarded;
        _host.Settings.AdvertSeconds = 0.1;
        _host.Post(HostCall.Create("ShowRewarded", null, "coins"));
        _host.Post(HostCall.Create("callFullAd", null, "Lobby", true));
        WaitHandled(2);
        _h.Frame();
        Assert.Equal(showAdverts, _host.Adverts.Current is not null);
        // Thirty frames are half a second, enough for both 0.1-second adverts to be shown one
        // after the other and closed.
        _h.Frames(30);
        Assert.Null(_host.Adverts.Current);
        Assert.DoesNotContain(_bridge.Calls, c => c.method == "RewardEarned");
        // An unanswered rewarded advert must not block the queue: the full-screen one behind it
        // still closes and calls back once.
        Assert.Equal(showAdverts ? 1 : 0, _bridge.Calls.Count(c => c.method == "AdsClosed"));
    }

    [Fact]
    public void Exit_raises_the_quit_request_and_notices_are_only_logged()
    {
        int quits = 0;
        // The handler may run on the host's thread, hence the interlocked count. Two exit calls
        // are posted below, yet the event must be raised once only.
        _host.Quit += () => Interlocked.Increment(ref quits);
        _host.Post("shareGame");
        _host.Post("AddPageAnalytics", "Lobby");
        _host.Post("HideBannerAd", true);
        _host.Post("CoinsValue", 1234);
        _host.Post("exitFromVantor");
        _host.Post("exitFromVantor");
        WaitHandled(6);
        Assert.True(_host.QuitRequested);
        Assert.Equal(1, quits);
        Assert.False(_host.BannerVisible);
        Assert.Equal(1234, _host.LastCoinBalance);
        _h.Frames(2);
        // The frames above would have delivered any queued callback, so empty lists show that
        // these calls are not answered.
        Assert.Empty(_api.Calls);
        Assert.Empty(_bridge.Calls);
    }

    [Fact]
    public void Unknown_objects_and_methods_are_logged_and_dropped_and_engine_methods_are_out_of_reach()
    {
        _h.LoggingFailures();
        var callbacks = new HostCallbackDispatcher(_h.World);
        callbacks.Send("nobody", "GetAPIData", "x");
        callbacks.Send("APIManager", "NoSuchMethod", "x");
        // TwoArguments is public on the receiver but does not take a single string, so it is not
        // called. The single recorded call at the end proves it.
        callbacks.Send("APIManager", "TwoArguments", "x");
        callbacks.Send("APIManager", "CancelCall", "x");      // public one-string, but the engine's
        callbacks.Send("APIManager", "Throws", "x");
        // Sent last, after the failing one, and delivered in the same frame.
        callbacks.Send("APIManager", "GetAPIData", "still delivered");
        _h.Frame();

        Assert.True(_h.World.Log.Contains("Host callback nobody.GetAPIData: no active object", LogLevel.Warning));
        Assert.True(_h.World.Log.Contains("APIManager.NoSuchMethod: the object has no public", LogLevel.Warning));
        Assert.True(_h.World.Log.Contains("APIManager.CancelCall: the object has no public", LogLevel.Warning));
        Assert.True(_h.World.Log.Contains("APIManager.Throws failed: InvalidOperationException: boom x", LogLevel.Exception));
        Assert.True(_h.World.Log.Contains("Receiver.Throws", LogLevel.Exception));   // with the stack of the failure
        Assert.Equal("still delivered", Assert.Single(_api.Calls).text);
    }

    [Fact]
    public void A_call_that_fails_on_the_host_ui_thread_is_logged_as_an_exception_and_the_host_goes_on()
    {
        _host.Post(HostCall.Create("share", () => throw new InvalidOperationException("no share sheet")));
        _host.Post(HostCall.Create("rateUs", () => { }));
        // One is enough for two posts, because a call that throws is not added to HandledCalls.
        // Waiting for two would never end well.
        WaitHandled(1);

        Assert.True(_h.World.Log.Contains("Host: a call failed on the UI thread: InvalidOperationException: no share sheet", LogLevel.Exception));
        Assert.Equal("rateUs", Assert.Single(_host.HandledCalls).Method);
    }

    [Fact]
    public void Posting_fails_with_a_catchable_error_when_there_is_no_host()
    {
        Assert.Throws<HostPostException>(() => new UnavailableHost().Post("RequestAPIData"));
        // A double is not an accepted argument type, and the error comes at once on the calling
        // thread. Strings, booleans and whole numbers are accepted in the other tests.
        Assert.Throws<ArgumentException>(() => _host.Post("CoinsValue", 1.5));
        // The class disposes the host again after the test, so a second Dispose has to be
        // harmless.
        _host.Dispose();
        Assert.Throws<HostPostException>(() => _host.Post("RequestAPIData"));
    }
}
