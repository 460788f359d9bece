using System.Globalization;
using DroneGame.Engine;

namespace DroneGame.Platform.Host;

/// <summary>
/// The host activity on the desktop: posted calls run on its own UI thread, are all logged, and are answered
/// as the phone's host would: the catalogue request body, the start balance, adverts shown as a short overlay
/// and then closed (AdsClosed) or rewarded (RewardEarned), and "exitFromVantor" as a quit request. Share, rate,
/// analytics, banner and the other notices are logged and remembered.
/// </summary>
public sealed class DesktopHost : IHostActivity, IDisposable
{
    private readonly HostUiThread _ui;
    private readonly IHostCallbacks _callbacks;
    private readonly Action<string> _log;
    private readonly object _gate = new();
    private readonly List<HostCall> _handled = new();
    private volatile bool _quitRequested;
    private volatile bool _splashOver;
    private volatile bool _bannerVisible = true;
    private int _lastCoinBalance = -1;
    private readonly BackgroundWork? _work;

    /// <param name="log">Where the host's lines go.</param>
    /// <param name="logException">Where a call that failed on the host's UI thread is reported; without it, to <paramref name="log"/>.</param>
    /// <param name="work">Counts the calls the UI thread has still to run.</param>
    public DesktopHost(IHostCallbacks callbacks, DesktopHostSettings? settings = null, Action<string>? log = null,
        Action<Exception, string>? logException = null, BackgroundWork? work = null)
    {
        _work = work;
        _callbacks = callbacks ?? throw new ArgumentNullException(nameof(callbacks));
        Settings = settings ?? new DesktopHostSettings();
        _log = log ?? (_ => { });
        const string failed = "Host: a call failed on the UI thread";
        _ui = new HostUiThread(logException is null ? e => _log(failed + ": " + e) : e => logException(e, failed));
    }

    /// <summary>A host for a world: callbacks go to the world's main thread, lines to its log, and the overlay advances with its frames.</summary>
    public static DesktopHost ForWorld(World world, DesktopHostSettings? settings = null, BackgroundWork? work = null)
    {
        var host = new DesktopHost(new HostCallbackDispatcher(world), settings, world.Log.Info, (e, context) => world.Log.Exception(e, context), work);
        world.AddModule(new HostOverlayModule(host.Adverts));
        return host;
    }

    public DesktopHostSettings Settings { get; }

    /// <summary>How the host calls back into the game (queued for the main thread); scripts make host callbacks through it.</summary>
    public IHostCallbacks Callbacks => _callbacks;

    /// <summary>The advert overlay the desktop layer draws.</summary>
    public AdvertOverlay Adverts { get; } = new();

    /// <summary>The managed id of the host's UI thread.</summary>
    public int UiThreadId => _ui.ManagedThreadId;

    /// <summary>True once the game asked the host to leave; the desktop layer then closes the window.</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>Raised once, on the host's UI thread, when the game asks the host to leave.</summary>
    public event Action? Quit;

    /// <summary>True once the game said its splash screen may end.</summary>
    public bool SplashOver => _splashOver;

    /// <summary>Whether the banner advert would show (the desktop layer may draw a strip).</summary>
    public bool BannerVisible => _bannerVisible;

    /// <summary>The last coin balance the game reported, or -1.</summary>
    public int LastCoinBalance => Volatile.Read(ref _lastCoinBalance);

    /// <summary>Every call handled so far, in order.</summary>
    public IReadOnlyList<HostCall> HandledCalls
    {
        get { lock (_gate) return _handled.ToArray(); }
    }

    public void Post(HostCall call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _work?.Begin();
        try
        {
            _ui.Post(() =>
            {
                try
                {
                    call.RunFirst?.Invoke();
                    Handle(call);
                }
                finally
                {
                    _work?.End();
                }
            });
        }
        catch
        {
            _work?.End();
            throw;
        }
    }

    /// <summary>Lets posted calls finish and stops the UI thread; later posts fail.</summary>
    public void Dispose() => _ui.Dispose();

    private void Handle(HostCall call)
    {
        _log("Host: " + call);
        try
        {
            Answer(call);
        }
        finally
        {
            // Recorded once answered, so a caller that sees the call here also finds its answer queued.
            lock (_gate)
                _handled.Add(call);
        }
    }

    private void Answer(HostCall call)
    {
        DesktopHostSettings s = Settings;
        switch (call.Method)
        {
            case "RequestAPIData":
                if (s.AnswerCatalogueRequest)
                    _callbacks.Send(s.CatalogueRequesterObject, "GetAPIData", s.CatalogueRequestBody);
                break;
            case "GetFreeCoins":
                if (s.AnswerFreeCoins)
                    _callbacks.Send(s.BridgeObject, "FirstInstallCoins", s.StartBalance.ToString(CultureInfo.InvariantCulture));
                break;
            case "callFullAd":
                if (s.ShowAdverts)
                    Adverts.Enqueue(AdvertKind.FullScreen, call.StringArgument(0) ?? "", s.AdvertSeconds,
                        () => _callbacks.Send(s.BridgeObject, "AdsClosed", ""));
                break;
            case "ShowRewarded":
                bool earned = s.RewardEarned, answer = s.AnswerRewarded;
                if (s.ShowAdverts)
                    Adverts.Enqueue(AdvertKind.Rewarded, call.StringArgument(0) ?? "", s.AdvertSeconds, () =>
                    {
                        if (answer)
                            _callbacks.Send(s.BridgeObject, "RewardEarned", earned ? "true" : "false");
                    });
                break;
            case "HideBannerAd":
                _bannerVisible = call.BoolArgument(0) != true;
                break;
            case "CoinsValue":
                if (call.IntArgument(0) is int coins)
                    Volatile.Write(ref _lastCoinBalance, coins);
                break;
            case "VantorSplashOver":
                _splashOver = true;
                break;
            case "exitFromVantor":
                if (!_quitRequested)
                {
                    _quitRequested = true;
                    Quit?.Invoke();
                }
                break;
            case "Resources_Loaded":
            case "DisableOpenAds":
            case "AddPageAnalytics":
            case "shareGame":
            case "rateGame":
            case "ShowServerValue":
            case "makeText": // a toast: the call's own work shows it
                break; // notices: logged above, nothing to answer
            default:
                _log("Host: unknown call " + call.Method + " ignored");
                break;
        }
    }
}
