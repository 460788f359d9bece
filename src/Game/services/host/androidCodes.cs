using System.Globalization;
using DroneGame.Engine;
using DroneGame.Platform.Device;
using DroneGame.Platform.Host;

namespace DroneGame.Game.Services;

/// <summary>
/// The scene's bridge to the host activity: posts calls of the host's methods to its UI thread and turns the
/// host's callbacks (coins, start balance, balance request, advert closed, reward) into static events.
/// One per scene; the host addresses its callbacks to this component's scene object by name.
/// </summary>
public sealed class androidCodes : Component
{
    public delegate void CoinsAdd(int coins);
    public delegate int coinBalance();
    public delegate void getFreecoins(string value);
    public delegate void Ammo(int pass);

    /// <summary>The live bridge of the current scene; test with IsPresent (a bridge of an unloaded scene is absent).</summary>
    public static androidCodes? Instance;

    /// <summary>Coins granted by the host.</summary>
    public static CoinsAdd? GetAddcoins;

    /// <summary>Query for the coin balance; with several listeners the last one's answer counts.</summary>
    public static coinBalance? GetBalancecoins;

    /// <summary>The start balance of a new save, as the host sent it.</summary>
    public static getFreecoins? GetFreecoins;

    /// <summary>Bullets earned by a rewarded advert.</summary>
    public static Ammo? AddAmmo;

    /// <summary>Set by the play scene while its pause panel or result screen shows; only AdsClosed reads it.</summary>
    public bool IsPause;

    protected override void OnCreate()
    {
        if (Instance.IsPresent() && Instance != this)
        {
            World.Destroy(Owner);
            return;
        }
        Instance = this;
    }

    protected override void OnStart() => VantorSplashOver();

    // ---- calls to the host ----

    public void VantorSplashOver()
    {
        EngineLog log = World.Log;
        PostGuarded("VantorSplashOver", () => log.Info("Tovrin VantorSplashOver called"), null, []);
    }

    public void Coinsvalue(int coins) => Post("CoinsValue", coins);

    public void ShowFullAds(string pageName, bool status)
    {
        Post("callFullAd", pageName, status);
        World.Log.Info(string.Format(CultureInfo.InvariantCulture, "Tovrin Ads called with {0},{1}", pageName, status));
    }

    public void Sharegame() => Post("shareGame");

    public void RateGame() => Post("rateGame");

    public void ServerValue() => Post("ShowServerValue");

    public void CloseAdsOnAR() => Post("DisableOpenAds");

    public void GetFreeCoins()
    {
        Post("GetFreeCoins");
        World.Log.Info("Tovrin Free Coins Function called");
    }

    public void SendAnalyticsToAndroid(string pageID) => Post("AddPageAnalytics", pageID);

    public void ExitGame() => Post("exitFromVantor");

    public void BannerAdsStatus(bool status) => Post("HideBannerAd", status);

    public void ResourceLoaded() => Post("Resources_Loaded");

    /// <summary>Stops game time, then asks the host for a rewarded advert; time runs again on the host's answer.</summary>
    public void RewardedAds(string pass)
    {
        World.Time.TimeScale = 0;
        PostGuarded("ShowRewarded", null, "Tovrin call to show Rewarded Ad with " + pass, [pass]);
    }

    /// <summary>A short toast on the host; sent only when there is a host, and without the posting guard.</summary>
    public void showToast(string message)
    {
        IHostActivity? host = World.Services.TryGet<IHostActivity>();
        if (host == null)
            return;
        // On the host's UI thread the toast is made from the activity, the message and the short duration (0).
        IToast? toast = World.Services.TryGet<IToast>();
        string text = message ?? "";
        host.Post(HostCall.Create("makeText", toast == null ? null : () => toast.Show(text), text, 0));
    }

    private void Post(string method, params object?[] arguments) => PostGuarded(method, null, null, arguments);

    /// <summary>
    /// Posts one host call inside the guard: the arguments are copied into the call now, and a failure to
    /// post is logged and swallowed so the game goes on.
    /// </summary>
    private void PostGuarded(string method, Action? runFirst, string? logInsideGuard, object?[] arguments)
    {
        try
        {
            HostCall call = HostCall.Create(method, runFirst, arguments);
            if (logInsideGuard != null)
                World.Log.Info(logInsideGuard);
            IHostActivity host = World.Services.TryGet<IHostActivity>()
                ?? throw new HostPostException("no host activity is available for " + method);
            host.Post(call);
        }
        catch (Exception e)
        {
            World.Log.Info("Tovrin " + e.Message);
        }
    }

    // ---- callbacks from the host (one text each, on the main thread) ----

    public void AddCoins(string coins)
    {
        if (!int.TryParse(coins, NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount))
        {
            World.Log.Warning("Tovrin AddCoins ignored, not a whole number: " + coins);
            return;
        }
        GetAddcoins?.Invoke(amount);
        coinBalance? balance = GetBalancecoins;
        if (balance == null)
            return;
        Coinsvalue(balance());
    }

    public void FirstInstallCoins(string coins)
    {
        GetFreecoins?.Invoke(coins);
        World.Log.Info("Tovrin Got Free Coins from Android " + coins);
    }

    public void GetCoinBalance(string pass)
    {
        World.Log.Info("TovrinGotBalance1 " + pass);
        coinBalance? balance = GetBalancecoins;
        if (balance == null)
            return;
        int coins = balance();
        Coinsvalue(coins);
        World.Log.Info("TovrinGotBalance2 " + coins.ToString(CultureInfo.InvariantCulture));
    }

    public void AdsClosed(string pass)
    {
        if (IsPause)
        {
            World.Log.Info("Tovrin Ads close but Game pause");
            return;
        }
        World.Time.TimeScale = 1;
        World.Log.Info("Tovrin Ads Closed");
    }

    public void RewardEarned(string pass)
    {
        World.Log.Info("Tovrin Rewarded Ad callback " + pass);
        World.Time.TimeScale = 1;
        if (string.Equals(pass, "true", StringComparison.Ordinal))
            AddAmmo?.Invoke(30);
    }
}
