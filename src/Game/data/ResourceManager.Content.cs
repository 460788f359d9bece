/*
 * Connects the loader to remote content, the host and the scene objects that show or react to a
 * load. A content path is set first, because the drone and price requests that follow are meant to
 * resolve against it. Each request hands its outcome to a completion handler, which reduces it to
 * a success flag and a result for FinishDroneLoad or FinishPriceLoad. Drone progress is polled
 * separately by a routine on the same request.
 */
using DroneGame.Engine;
using DroneGame.Game.Services;
using DroneGame.Platform.Content;
using DroneGame.Platform.Host;

namespace DroneGame.Game.Data;

public sealed partial class ResourceManager
{
    private RemoteContent Content => World.Services.Get<RemoteContent>();

    /// <summary>Tells the host its splash screen may end.</summary>
    public void VantorSplashOver()
    {
        EngineLog log = World.Log;
        // A missing host service or a failed post ends as a log line, so OnStart, which calls this
        // last, still completes.
        try
        {
            World.Services.Get<IHostActivity>()
                .Post(HostCall.Create("VantorSplashOver", () => log.Info("Tovrin VantorSplashOver called from ResourceLoader")));
        }
        catch (Exception e)
        {
            log.Info("Tovrin " + e.Message);
        }
    }

    /// <summary>Points remote content at the path through the "DYNAMIC_SERVER_URL" property.</summary>
    public void SetRemoteLoadPath(string? newURL)
    {
        RemoteContent content = Content;
        content.SetProperty(ServerUrlProperty, newURL);
        // Read after the property is set, so the logged path reflects the new URL.
        World.Log.Info("Tovrin Remote load path " + content.EvaluatedLoadPath);
        World.Log.Info("Tovrin Server URL Changed to " + newURL);
    }

    /// <summary>Requests every template labelled "PlayerDrone" in one request, behind the progress overlay.</summary>
    public void LoadPlayerDrones()
    {
        World.Log.Info("Tovrin Server Called ");
        // Stays true until FinishDroneLoad clears it, on success and failure alike.
        IsLoading = true;
        ContentRequest<IReadOnlyList<SceneObject>> request = Content.LoadAllWithLabel<SceneObject>(DroneLabel);
        request.Completed += OnCharactersLoaded;
        StartRoutine(TrackLoadingProgress(request));
    }

    /// <summary>Requests the price record keyed "PriceManager".</summary>
    public void LoadPriceData()
    {
        ContentRequest<priceManager> request = Content.LoadByKey<priceManager>(PriceKey);
        request.Completed += OnPriceDataLoad;
    }

    private void OnCharactersLoaded(ContentRequest<IReadOnlyList<SceneObject>> request)
    {
        // Logs only the request's own reason; FinishDroneLoad logs a general error for every
        // failure.
        if (request.Status != ContentStatus.Succeeded && request.Error != null)
            World.Log.Info("Tovrin Drone load failed: " + request.Error);
        FinishDroneLoad(request.Status == ContentStatus.Succeeded, request.Result);
    }

    /// <summary>
    /// A success with a null record counts as a failure there, so the earlier prices stay.
    /// </summary>
    private void OnPriceDataLoad(ContentRequest<priceManager> request) =>
        FinishPriceLoad(request.Status == ContentStatus.Succeeded, request.Result);

    private void ShowProgress(string text, float fraction)
    {
        if (loadingText != null)
            loadingText.Text = text;
        if (loadingSlider != null)
            loadingSlider.Value = fraction;
    }

    /// <summary>The current scene's bridge tells the host the splash is over, although nothing loaded.</summary>
    private static void BridgeSplashOver()
    {
        if (androidCodes.Instance.IsPresent())
            androidCodes.Instance!.VantorSplashOver();
    }

    /// <summary>
    /// Retry calls this only with templates already held; without a live loader the scene stays and
    /// the new requests carry on.
    /// </summary>
    private static void ReloadLobby()
    {
        if (SceneLoader.Instance.IsPresent())
            SceneLoader.Instance!.LoaderScene(Scenes.SceneNames.Lobby);
    }
}
