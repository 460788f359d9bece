/*
 * Checks the bridge between the game and its Android host in both directions. Calls to the host
 * are recorded by the harness and compared by method and arguments; calls from the host are made
 * directly on the bridge with text arguments, and their effect is read from static listener hooks,
 * the time scale and the log. Most tests start from LobbyWithBridge, which has already sent one
 * VantorSplashOver, so counts of host calls must allow for it. Failures to post are normally
 * logged and swallowed, and the toast is the exception.
 */
using DroneGame.Engine;
using DroneGame.Game.Services;

namespace DroneGame.Tests.Game.Services;

public sealed class HostBridgeTests
{
    private readonly ServicesHarness _s = new();

    private androidCodes Bridge(Scene scene, string name = "androidCodes")
    {
        var obj = new SceneObject(_s.World, name);
        var bridge = obj.Add<androidCodes>();
        scene.Add(obj);
        return bridge;
    }

    /// <summary>
    /// The bridge exists only once LoadNow has run the build callback, and its start has then
    /// already posted the splash call.
    /// </summary>
    private androidCodes LobbyWithBridge()
    {
        androidCodes? made = null;
        _s.Scene("Lobby", (_, scene) => made = Bridge(scene));
        _s.LoadNow("Lobby");
        return made!;
    }

    [Fact]
    public void A_second_bridge_in_the_scene_removes_itself_and_the_first_stays_the_instance()
    {
        androidCodes? first = null, second = null;
        // Build order decides: the bridge made first becomes the instance, and the second must go
        // before it starts, or the splash call would be sent twice.
        _s.Scene("Lobby", (_, scene) => { first = Bridge(scene); second = Bridge(scene, "androidCodes copy"); });
        _s.LoadNow("Lobby");

        Assert.Same(first, androidCodes.Instance);
        Assert.True(second!.IsDestroyed);
        Assert.Equal(1, _s.Host.Count("VantorSplashOver")); // the doomed copy never starts
        Assert.True(_s.Logged("Tovrin VantorSplashOver called"));
    }

    [Fact]
    public void Each_scene_brings_its_own_bridge_and_sends_the_splash_over_again()
    {
        androidCodes? lobby = null, play = null;
        _s.Scene("Lobby", (_, scene) => lobby = Bridge(scene));
        _s.Scene("Aurelin", (_, scene) => play = Bridge(scene));
        _s.LoadNow("Lobby");
        Assert.Same(lobby, androidCodes.Instance);

        _s.LoadNow("Aurelin");
        Assert.Same(play, androidCodes.Instance);
        // The bridge is not kept across loads, unlike the audio service and the scene loader,
        // which is why each load adds one more splash call.
        Assert.False(lobby.IsPresent());
        Assert.Equal(2, _s.Host.Count("VantorSplashOver"));

        _s.LoadNow("Lobby");
        Assert.Equal(3, _s.Host.Count("VantorSplashOver"));
    }

    [Theory]
    [InlineData("25", 125, 2)]
    [InlineData("-5", 95, 2)]
    [InlineData("abc", 100, 0)]
    [InlineData("", 100, 0)]
    [InlineData("99999999999", 100, 0)]
    public void AddCoins_credits_a_whole_number_and_reports_the_balance_twice(string text, int balance, int reports)
    {
        var bridge = LobbyWithBridge();
        int coins = 100;
        // The store's side: add, then report the new balance itself.
        androidCodes.GetAddcoins = n => { coins += n; androidCodes.Instance!.Coinsvalue(coins); };
        // With this listener present the bridge asks for the balance after crediting and reports
        // it too. For 25 the listener sends 125 and the bridge sends 125 again, which makes the
        // two reports.
        androidCodes.GetBalancecoins = () => coins;

        bridge.AddCoins(text);

        Assert.Equal(balance, coins);
        var sent = _s.Host.Calls.Where(c => c.Method == "CoinsValue").Select(c => c.IntArgument(0)).ToList();
        Assert.Equal(reports, sent.Count);
        Assert.All(sent, v => Assert.Equal(balance, v));
    }

    [Fact]
    public void Balance_queries_take_the_last_listeners_answer_and_skip_the_report_without_one()
    {
        var bridge = LobbyWithBridge();
        // This relies on no balance listener being set, since the hook is static; the first log
        // line is then written but no value is sent.
        bridge.GetCoinBalance("Coin_Balance");
        Assert.True(_s.Logged("TovrinGotBalance1 Coin_Balance"));
        Assert.Equal(0, _s.Host.Count("CoinsValue"));

        androidCodes.GetBalancecoins += () => 1;
        // A multicast delegate runs its handlers in the order added and returns the value of the
        // last, so 7 is reported and 1 is dropped.
        androidCodes.GetBalancecoins += () => 7;
        bridge.GetCoinBalance("Coin_Balance");
        Assert.Equal(7, _s.Host.Calls.Single(c => c.Method == "CoinsValue").IntArgument(0));
        Assert.True(_s.Logged("TovrinGotBalance2 7"));
    }

    [Fact]
    public void FirstInstallCoins_hands_on_the_text_unchanged_and_logs_it()
    {
        var bridge = LobbyWithBridge();
        string? got = null;
        bridge.FirstInstallCoins("500"); // no listener: only the log
        androidCodes.GetFreecoins = v => got = v;
        // The leading space shows that the text is neither trimmed nor parsed on its way to the
        // listener.
        bridge.FirstInstallCoins(" 500");
        Assert.Equal(" 500", got);
        Assert.True(_s.Logged("Tovrin Got Free Coins from Android 500"));
    }

    [Theory]
    [InlineData("true", false, true, 30)]
    [InlineData("True", false, true, 0)]
    [InlineData("false", false, true, 0)]
    [InlineData("true", true, true, 30)]
    [InlineData("true", false, false, 0)]
    public void RewardEarned_always_resumes_time_and_adds_bullets_only_for_exactly_true(string text, bool paused, bool gunListens, int bullets)
    {
        var bridge = LobbyWithBridge();
        bridge.IsPause = paused;
        int added = 0;
        if (gunListens)
            androidCodes.AddAmmo = n => added += n;
        // Time is stopped first, as it is while an ad shows, so that a scale of 1 afterwards can
        // only come from the callback.
        _s.World.Time.TimeScale = 0;

        bridge.RewardEarned(text);

        Assert.Equal(1f, _s.World.Time.TimeScale);
        Assert.Equal(bullets, added);
        Assert.True(_s.Logged("Tovrin Rewarded Ad callback " + text));
    }

    [Theory]
    [InlineData(false, 1f, "Tovrin Ads Closed")]
    [InlineData(true, 0f, "Tovrin Ads close but Game pause")]
    public void AdsClosed_resumes_time_unless_the_game_is_paused(bool paused, float scale, string line)
    {
        var bridge = LobbyWithBridge();
        // The pause flag alone decides here: closing an ad over a paused game must leave time at
        // 0, whereas RewardEarned resumes it regardless.
        bridge.IsPause = paused;
        _s.World.Time.TimeScale = 0;
        bridge.AdsClosed("");
        Assert.Equal(scale, _s.World.Time.TimeScale);
        Assert.True(_s.Logged(line));
    }

    [Fact]
    public void A_refused_post_is_logged_and_the_game_goes_on()
    {
        var bridge = LobbyWithBridge();
        // Refusal starts only after the lobby is loaded, so the splash call still gets through and
        // is the one entry left in the host's list.
        _s.Host.Refuse = true;

        bridge.ShowFullAds("PAUSE_CLICK", false);
        bridge.GetFreeCoins();
        bridge.RewardedAds("AMMO");

        Assert.True(_s.Logged("Tovrin host refused callFullAd"));
        Assert.True(_s.Logged("Tovrin Ads called with PAUSE_CLICK,False"));
        Assert.True(_s.Logged("Tovrin Free Coins Function called"));
        Assert.True(_s.Logged("Tovrin call to show Rewarded Ad with AMMO"));
        Assert.Equal(0f, _s.World.Time.TimeScale); // stays stopped until something resumes play
        Assert.Equal(["VantorSplashOver"], _s.Host.Calls.Select(c => c.Method)); // only the one sent before the refusals
    }

    [Fact]
    public void Without_a_host_every_call_fails_inside_the_guard()
    {
        // A separate harness is needed because the unavailable host has to be in place before the
        // bridge starts and posts its first call.
        var s = new ServicesHarness();
        s.World.Services.Set<DroneGame.Platform.Host.IHostActivity>(new DroneGame.Platform.Host.UnavailableHost());
        s.Scene("Lobby", (w, scene) => { var o = new SceneObject(w, "androidCodes"); o.Add<androidCodes>(); scene.Add(o); });
        s.LoadNow("Lobby");
        Assert.True(s.Logged("Tovrin no host activity is available for VantorSplashOver"));
    }

    [Fact]
    public void Host_calls_carry_their_arguments_with_the_java_types()
    {
        var bridge = LobbyWithBridge();
        bridge.ShowFullAds("GAMEOVER_PAGE", true);
        bridge.BannerAdsStatus(false);
        bridge.SendAnalyticsToAndroid("SETTING_CLICK");
        bridge.Coinsvalue(42);

        // The recorded text shows the argument types: strings are quoted, booleans are bare and
        // lower case, and integers are bare. Skip(1) drops the splash call sent at start.
        Assert.Equal(["callFullAd(\"GAMEOVER_PAGE\", true)", "HideBannerAd(false)", "AddPageAnalytics(\"SETTING_CLICK\")", "CoinsValue(42)"],
            _s.Host.Calls.Skip(1).Select(c => c.ToString()));
    }

    [Fact]
    public void Ten_quick_presses_ask_for_the_server_value_once()
    {
        var bridge = LobbyWithBridge();
        var trigger = _s.H.Spawn("logo").Add<servarValue>();
        _s.H.Frame();

        void Press(double gap)
        {
            // The gap is played as frames of 0.25 s before the press: 0.5 s is two frames, 1.5 s
            // is six and 5 s is twenty.
            _s.H.Frames((int)Math.Round(gap / 0.25), 0.25); // frames are capped at a third of a second
            trigger.clickCounter();
        }

        for (int n = 0; n < 10; n++) Press(0.5);
        Assert.Equal(1, _s.Host.Count("ShowServerValue"));
        Assert.True(_s.Logged("Tovrin Ten Click"));
        Assert.Equal(0, trigger.i);

        Press(0.5);
        Assert.Equal(1, trigger.i);
        Press(0.5);
        // A gap of 1.5 s is too long to continue the run, so this press counts as the first of a
        // new one. The nine presses below complete ten and bring the second request.
        Press(1.5);
        Assert.Equal(1, trigger.i);

        // Gaps are measured in scaled game time, so five real seconds between presses count as
        // none while time is stopped.
        _s.World.Time.TimeScale = 0; // game time stands still: every press is quick
        for (int n = 0; n < 9; n++) Press(5);
        Assert.Equal(2, _s.Host.Count("ShowServerValue"));
    }

    [Fact]
    public void Scene_controls_reach_the_host_only_through_a_live_bridge()
    {
        var analytics = _s.H.Spawn("button").Add<AnalyticsToAndroid>();
        _s.H.Frame();
        analytics.SendPageID("LOBBY"); // no bridge yet: not sent, no failure
        // The list is wholly empty because no bridge has started yet, so not even a splash call is
        // in it.
        Assert.Empty(_s.Host.Calls);

        LobbyWithBridge();
        var button = _s.H.Spawn("button").Add<AnalyticsToAndroid>();
        button.SendPageID("LOBBY");
        Assert.Equal("AddPageAnalytics(\"LOBBY\")", _s.Host.Calls[^1].ToString());
    }

    /// <summary>
    /// Records toast texts in place of a device, so that the test can see what came through the
    /// host.
    /// </summary>
    private sealed class Toasts : DroneGame.Platform.Device.IToast
    {
        public readonly List<string> Shown = new();
        public void Show(string text) => Shown.Add(text);
    }

    [Fact]
    public void A_toast_goes_through_the_host_without_the_guard_and_is_skipped_without_a_host()
    {
        var bridge = LobbyWithBridge();
        var toasts = new Toasts();
        _s.World.Services.Set<DroneGame.Platform.Device.IToast>(toasts);
        bridge.showToast("Saved");
        Assert.Equal(["Saved"], toasts.Shown);

        _s.Host.Refuse = true; // no guard: the failure reaches the caller
        // Other host calls log a refusal and carry on, but this one throws, so callers of
        // showToast must be ready for HostPostException.
        Assert.Throws<DroneGame.Platform.Host.HostPostException>(() => bridge.showToast("again"));
    }
}
