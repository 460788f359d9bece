using System.Globalization;
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Player;
using DroneGame.Game.Services;
using DroneGame.Platform.Content;

namespace DroneGame.Game.Data;

/// <summary>
/// The asset loader: points remote content at the path the catalogue names, loads every drone template labelled
/// "PlayerDrone" behind a progress overlay and the price record keyed "PriceManager", puts the drones into
/// catalogue order and announces them. One instance lives for the whole run.
/// </summary>
public sealed partial class ResourceManager : Component
{
    public const string DroneLabel = "PlayerDrone";
    public const string PriceKey = "PriceManager";
    public const string ServerUrlProperty = RemoteContent.ServerUrlProperty;

    public delegate void LoadedResource();
    public delegate void LoadedPriceData(priceManager price);
    public delegate void noInternet(bool status);
    public delegate void updateData();

    /// <summary>The drone templates arrived; heard by the lobby's drone generator.</summary>
    public static LoadedResource? ResourceLoaded;
    /// <summary>A price record arrived; heard by the mode page.</summary>
    public static LoadedPriceData? loadedPriceData;
    /// <summary>Show (true) or hide (false) the no-internet prompt.</summary>
    public static noInternet? InternetStatus;
    /// <summary>After <see cref="ResourceLoaded"/>: the store rebuilds the saved drone list.</summary>
    public static updateData? UpdateDroneData;

    /// <summary>The loader; a destroyed one counts as absent.</summary>
    public static ResourceManager? Instance;

    /// <summary>The last content path received.</summary>
    public string? BaseURL;
    /// <summary>True from the start of a drone load until its completion handler ends.</summary>
    public bool IsLoading;
    /// <summary>The drone templates in catalogue order (ascending <c>Order_No</c>).</summary>
    public SceneObject[] DronePrefabs = [];
    /// <summary>Activated after each successful drone load (the saved-game store's object).</summary>
    public SceneObject? DataManager;
    /// <summary>The progress overlay.</summary>
    public SceneObject? LoaderCanvas;
    /// <summary>The overlay's percentage text.</summary>
    public UiText? loadingText;
    /// <summary>The overlay's progress bar, 0 to 1.</summary>
    public UiSlider? loadingSlider;
    /// <summary>The last price record loaded; null before the first.</summary>
    public priceManager? priceManager;
    /// <summary>Every delivery of every successful drone load, appended in delivery order.</summary>
    public List<SceneObject> characterPrefabs = new();

    protected override void OnEnable()
    {
        APIManager.SetBaseURL += GetServerLink;
        Resource_View.GetOnretry += Retry;
    }

    protected override void OnDisable()
    {
        APIManager.SetBaseURL -= GetServerLink;
        Resource_View.GetOnretry -= Retry;
    }

    protected override void OnStart()
    {
        if (Instance.IsPresent())
        {
            World.Destroy(Owner);
        }
        else
        {
            Instance = this;
            World.KeepAcrossLoads(Owner);
        }
        VantorSplashOver();
    }

    /// <summary>The catalogue's content path: point remote content at it and load the drones and the prices.</summary>
    public void GetServerLink(string? baseURL)
    {
        World.Log.Info("Tovrin Server URL " + baseURL);
        BaseURL = baseURL;
        SetRemoteLoadPath(baseURL);
        LoadPlayerDrones();
        LoadPriceData();
    }

    /// <summary>Puts the templates into ascending <c>Order_No</c>, by exchange: equal keys never swap, yet the order is not stable.</summary>
    public static void ArrangeDrone(SceneObject[] drones)
    {
        for (int i = 0; i < drones.Length; i++)
        {
            for (int j = i; j < drones.Length; j++)
            {
                if (OrderOf(drones[i]) > OrderOf(drones[j]))
                    (drones[i], drones[j]) = (drones[j], drones[i]);
            }
        }
    }

    private void LogDroneOrder()
    {
        for (int i = 0; i < DronePrefabs.Length; i++)
            World.Log.Info(string.Format(CultureInfo.InvariantCulture, "Tovrin Drone {0}: {1} (Order_No {2})",
                i, DronePrefabs[i].Name, OrderOf(DronePrefabs[i])));
    }

    private static int OrderOf(SceneObject drone) => drone.Get<playerBehaviour>()?.GetPlayerPowers?.Order_No ?? 0;

    /// <summary>What a finished drone load does: on success the templates are sorted and announced; on failure with none held the prompt shows.</summary>
    internal void FinishDroneLoad(bool succeeded, IReadOnlyList<SceneObject>? delivered)
    {
        if (succeeded)
        {
            if (delivered != null)
                characterPrefabs.AddRange(delivered);
            DronePrefabs = characterPrefabs.ToArray();
            ArrangeDrone(DronePrefabs);
            if (DataManager.IsPresent())
                DataManager!.SetActive(true);
            ResourceLoaded?.Invoke();
            UpdateDroneData?.Invoke();
            World.Log.Info("Tovrin All Resources Loaded" + characterPrefabs.Count.ToString(CultureInfo.InvariantCulture));
            LogDroneOrder();
        }
        else
        {
            World.Log.Error("Drone Data Failed to load character prefabs.");
            if (DronePrefabs.Length == 0)
            {
                InternetStatus?.Invoke(true);
                World.Log.Info("Tovrin VantorSplashOver but Resources Not Loaded");
                BridgeSplashOver();
            }
            else
            {
                InternetStatus?.Invoke(false);
            }
        }
        IsLoading = false;
    }

    /// <summary>What a finished price load does: announce the record, then keep it; a failure keeps the earlier one.</summary>
    internal void FinishPriceLoad(bool succeeded, priceManager? price)
    {
        if (succeeded && price != null)
        {
            loadedPriceData?.Invoke(price);
            priceManager = price;
        }
        else
        {
            World.Log.Error("Tovrin Error Loading Price data");
        }
    }

    /// <summary>Starts both loads again; with templates already held, the prompt hides and the lobby reloads.</summary>
    public void Retry()
    {
        LoadPlayerDrones();
        LoadPriceData();
        if (DronePrefabs.Length > 0)
        {
            InternetStatus?.Invoke(false);
            ReloadLobby();
        }
    }

    /// <summary>Shows or hides the progress overlay (for scene controls).</summary>
    public void LoaderStatus(bool status) => LoaderCanvas?.SetActive(status);

    /// <summary>Shows the progress of a drone load each frame until it is done, then "[100%]" and hides the overlay.</summary>
    internal IEnumerator<Wait> TrackLoadingProgress(IAsyncOperation request)
    {
        LoaderCanvas?.SetActive(true);
        while (!request.IsDone)
        {
            float fraction = request.Progress;
            ShowProgress(LoadProgressText.ForProgress(fraction), fraction);
            yield return Wait.NextFrame;
        }
        ShowProgress("[100%]", 1f);
        LoaderCanvas?.SetActive(false);
    }
}
