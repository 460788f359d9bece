/*
 * Runs the real launch in the lobby and follows the loader from the content address, through the
 * drone templates and price data, to its announcements, including failures and retries. The
 * constructor subscribes to the loader's static events and writes them to one list, so tests can
 * check both order and content. LaunchUntilDronesSettle loads the lobby and runs frames until the
 * load has ended either way; failures meant for the first load must be set up before that call.
 * Tests of a second load clear the event list first, so that their waits cannot be met by the
 * first load's entries.
 */
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.UI;
using DroneGame.Game.Data;
using DroneGame.Game.Player;
using DroneGame.Game.Services;
using DroneGame.Platform.Content;

namespace DroneGame.Tests.Game.Data;

/// <summary>Launch from the catalogue request to the drones in catalogue order, with the repository's content.</summary>
public sealed class LaunchRoadTests : IDisposable
{
    private readonly LaunchHarness _launch = new();
    private readonly List<string> _events = new();

    public LaunchRoadTests()
    {
        // Notes the data manager's state at the moment of the event, because it has to be active
        // by the time listeners are told.
        ResourceManager.ResourceLoaded += () => _events.Add("ResourceLoaded " + DataManagerState());
        ResourceManager.UpdateDroneData += () => _events.Add("UpdateDroneData");
        ResourceManager.InternetStatus += status => _events.Add("InternetStatus " + status);
        // Records whether the loader already held this price object when it raised the event,
        // which a check after the launch could no longer tell.
        ResourceManager.loadedPriceData += price => _events.Add("loadedPriceData " + price.TimeRush
            + (ReferenceEquals(ResourceManager.Instance!.priceManager, price) ? " stored" : " not yet stored"));
    }

    public void Dispose() => _launch.Dispose();

    private string DataManagerState() =>
        ResourceManager.Instance!.DataManager!.ActiveSelf ? "with data manager active" : "with data manager inactive";

    private ResourceManager Loader => ResourceManager.Instance!;

    private int SplashCalls() => _launch.Platform.Host.HandledCalls.Count(c => c.Method == "VantorSplashOver");

    /// <summary>
    /// Sorted by Order_No, not by name: Harrier comes last with number 5.
    /// </summary>
    private static readonly string[] CatalogueOrder = { "Hornet", "Kestrel", "Osprey", "Vulture", "Harrier" };

    private void LaunchUntilDronesSettle()
    {
        _launch.LoadLobby();
        // The loader does not exist until the lobby has loaded, hence the null test first. An idle
        // loader is not enough, as it may not have begun; an address and either a price or an
        // internet status event must have arrived too.
        _launch.Until(() => ResourceManager.Instance != null && !Loader.IsLoading && Loader.BaseURL != null
                            && _events.Exists(e => e.StartsWith("loadedPriceData", StringComparison.Ordinal) || e.StartsWith("InternetStatus", StringComparison.Ordinal)));
    }

    [Fact]
    public void Launch_loads_every_drone_in_order_number_order_behind_the_overlay_and_announces_them()
    {
        LaunchUntilDronesSettle();

        EngineLog log = _launch.World.Log;
        Assert.Equal(_launch.Server.AnnouncedPath, Loader.BaseURL);
        // The address is also published as a content property, so both places must agree with what
        // the server announced.
        Assert.Equal(_launch.Server.AnnouncedPath, _launch.Platform.Content.GetProperty(ResourceManager.ServerUrlProperty));
        Assert.True(log.Contains("Tovrin Server URL Changed to " + _launch.Server.AnnouncedPath));
        Assert.Equal(CatalogueOrder, Array.ConvertAll(Loader.DronePrefabs, d => d.Name));
        Assert.Equal(5, Loader.characterPrefabs.Count);
        Assert.True(log.Contains("Tovrin All Resources Loaded5"));
        Assert.True(log.Contains("Tovrin Drone 4: Harrier (Order_No 5)"));

        // The price event is left out here and checked separately below, so the expected order
        // does not depend on when the prices arrive.
        Assert.Equal(new[] { "ResourceLoaded with data manager active", "UpdateDroneData" },
            _events.FindAll(e => !e.StartsWith("loadedPriceData", StringComparison.Ordinal)));
        // The event fires before the loader stores the prices, so a listener has to use the object
        // it is handed and not read priceManager.
        Assert.Contains("loadedPriceData 150 not yet stored", _events);
        Assert.Equal(150, Loader.priceManager!.TimeRush);

        // The overlay ended at 100% and is hidden again; no prompt.
        Assert.Equal("[100%]", Loader.loadingText!.Text);
        Assert.Equal(1f, Loader.loadingSlider!.Value);
        Assert.False(Loader.LoaderCanvas!.ActiveSelf);
        Assert.True(log.Contains("Tovrin VantorSplashOver called from ResourceLoader"));
    }

    [Fact]
    public void Every_drone_is_complete_with_its_own_name_record_gun_sound_size_crash_trigger_and_spinning_rotors()
    {
        LaunchUntilDronesSettle();

        // Adding to a set returns false for a duplicate, so the assertions on Add below prove that
        // names, sounds and sizes are unique among the drones.
        var names = new HashSet<string>();
        var sounds = new HashSet<SoundClip>();
        var sizes = new HashSet<System.Numerics.Vector3>();
        int free = 0;
        foreach (SceneObject drone in Loader.DronePrefabs)
        {
            Assert.Equal("Player", drone.Tag);
            playerPowers powers = drone.Get<playerBehaviour>()!.GetPlayerPowers!;
            Assert.True(names.Add(powers.droneName!));
            Assert.Equal(drone.Name, powers.droneName);
            Assert.True(powers.maxHealth > 0);
            Assert.True(powers.Speed > 0 && powers.fireRange > 0 && powers.Damage > 0 && powers.HealthValue > 0);
            Assert.True(sounds.Add(powers.GunShotClip!));
            Assert.True(powers.GunShotClip!.LengthSeconds > 0.1);
            // A drone marked as purchased from the start counts as free and needs no price; any
            // other must cost something.
            if (powers.IsPurchase) free++;
            else Assert.True(powers.price > 0);

            var rotors = new List<FanRotation>();
            // The templates are not live, so a search that skipped inactive objects could miss the
            // rotors.
            drone.GetAllInChildren(rotors, includeInactive: true);
            Assert.True(rotors.Count >= 4);
            Assert.All(rotors, r => Assert.NotEqual(0f, r.rotationSpeed));
            Assert.False(drone.IsLive);

            // What play needs: the colliders bullets and pick-ups touch, the crash trigger, the gun's points, the death effect.
            playerBehaviour behaviour = drone.Get<playerBehaviour>()!;
            Assert.NotNull(behaviour.gunPoint);
            Assert.NotNull(behaviour.rockerPoint);
            Assert.NotNull(behaviour.Drone);
            Assert.NotNull(behaviour.m_deathExplosion?.Get<DroneGame.Engine.Rendering.ParticleBurst>());
            var hull = drone.Get<DroneGame.Engine.Physics.BoxCollider>()!;
            Assert.False(hull.IsTrigger);
            Assert.True(sizes.Add(hull.Size), drone.Name + " has a size of its own");
            SceneObject crash = drone.FindChild("CrashDetection")!;
            Assert.Equal("CrashDetection", crash.Tag);
            Assert.True(crash.Get<DroneGame.Engine.Physics.Collider>()!.IsTrigger);
            Assert.NotNull(crash.Get<CrashDetector>());
        }
        Assert.True(free >= 2);

        // A copy shares the template's record and comes alive with meshes to draw and rotors that turn.
        SceneObject copy = _launch.World.SpawnCopy(Loader.DronePrefabs[0]);
        // The record is shared and not duplicated, so a change made through a spawned copy also
        // shows on the template and its other copies.
        Assert.Same(Loader.DronePrefabs[0].Get<playerBehaviour>()!.GetPlayerPowers, copy.Get<playerBehaviour>()!.GetPlayerPowers);
        var renderers = new List<DroneGame.Engine.Rendering.MeshRenderer>();
        copy.GetAllInChildren(renderers);
        Assert.True(renderers.Count > 10);
        Transform rotor = copy.GetInChildren<FanRotation>()!.Transform;
        var before = rotor.LocalRotation;
        _launch.Frames(3);
        Assert.NotEqual(before, rotor.LocalRotation);
    }

    [Fact]
    public void A_second_content_path_appends_its_delivery_and_announces_again()
    {
        LaunchUntilDronesSettle();
        // Without this the wait below would be satisfied at once by the first load's announcement.
        _events.Clear();

        APIManager.SetBaseURL!(_launch.Server.FallbackPath);
        _launch.Until(() => _events.Contains("UpdateDroneData") && !Loader.IsLoading);

        // The second delivery is added to the first and does not replace it: 5 + 5 = 10.
        Assert.Equal(10, Loader.characterPrefabs.Count);
        Assert.Equal(10, Loader.DronePrefabs.Length);
        string[] names = Array.ConvertAll(Loader.DronePrefabs, d => d.Name);
        // Both deliveries bring the same order numbers, so equal drones end up side by side. Their
        // names match too, so it does not matter which of a pair comes first.
        Assert.Equal(new[] { "Hornet", "Hornet", "Kestrel", "Kestrel", "Osprey", "Osprey", "Vulture", "Vulture", "Harrier", "Harrier" }, names);
        Assert.True(_launch.World.Log.Contains("Tovrin All Resources Loaded10"));
        Assert.Contains("ResourceLoaded with data manager active", _events);
    }

    [Fact]
    public void A_label_load_with_one_missing_template_fails_whole_and_shows_the_prompt_whose_retry_restarts()
    {
        _launch.Server.Failures.MakeMissing("drones/Vulture.json");
        LaunchUntilDronesSettle();

        // Four of the five templates are available, yet none is kept: the load succeeds or fails
        // as a whole.
        Assert.Empty(Loader.DronePrefabs);
        Assert.Empty(Loader.characterPrefabs);
        Assert.False(Loader.DataManager!.ActiveSelf);
        Assert.DoesNotContain(_events, e => e.StartsWith("ResourceLoaded", StringComparison.Ordinal) || e == "UpdateDroneData");
        // True asks for the no-internet prompt to be shown; it does not mean that the connection
        // is up.
        Assert.Contains("InternetStatus True", _events);
        Assert.True(_launch.World.Log.Contains("Drone Data Failed to load character prefabs.", LogLevel.Error));
        Assert.True(_launch.World.Log.Contains("Tovrin VantorSplashOver but Resources Not Loaded"));
        Assert.Equal("[100%]", Loader.loadingText!.Text);
        Assert.False(Loader.LoaderCanvas!.ActiveSelf);
        // The bridge's start, the loader's start, and the bridge again because nothing loaded.
        _launch.Until(() => SplashCalls() == 3);
        Assert.True(_launch.World.Log.Contains("Tovrin VantorSplashOver called"));

        Resource_View view = Loader.Owner.GetInChildren<Resource_View>()!;
        Assert.True(view.NoInternetPrompt!.ActiveSelf);
        // The harness's restart just counts, so the click can be checked without ending the test
        // process.
        view.NoInternetPrompt.GetInChildren<UiButton>()!.Click();
        Assert.Equal(1, _launch.Restart.Count);
    }

    [Fact]
    public void With_the_server_down_the_fallback_path_is_announced_the_load_fails_and_the_prompt_shows()
    {
        // Set before the launch so that the request for the content address fails as well, which
        // is what brings in the fallback path.
        _launch.Server.Failures.Down = true;
        LaunchUntilDronesSettle();

        Assert.Equal(_launch.Server.FallbackPath, Loader.BaseURL);
        Assert.True(_launch.World.Log.Contains("Tovrin Error0"));
        Assert.Contains("InternetStatus True", _events);
        // The drones' failure alone can end the earlier wait, so the price failure needs a wait of
        // its own.
        _launch.Until(() => _launch.World.Log.Contains("Tovrin Error Loading Price data", LogLevel.Error));
        Assert.Null(Loader.priceManager);
        Assert.True(Loader.Owner.GetInChildren<Resource_View>()!.NoInternetPrompt!.ActiveSelf);
    }

    [Fact]
    public void A_failed_load_while_templates_are_held_hides_the_prompt_and_keeps_the_old_templates()
    {
        LaunchUntilDronesSettle();
        SceneObject[] held = Loader.DronePrefabs;
        _events.Clear();
        // Lets the two calls made at launch arrive first. A load that fails with nothing held
        // causes a third, so a count that stays at two shows that none was made here.
        _launch.Until(() => SplashCalls() == 2);

        _launch.Server.Failures.MakeMissing("drones/Hornet.json");
        APIManager.SetBaseURL!(_launch.Server.AnnouncedPath);
        // With drones already held, a failed load reports False, which hides the prompt and lets
        // play go on with the old templates.
        _launch.Until(() => _events.Contains("InternetStatus False") && !Loader.IsLoading);

        // The very same array must remain, not just an equal one, so the failed load has not
        // rebuilt the list.
        Assert.Same(held, Loader.DronePrefabs);
        // Gives a late third call time to turn up before the count is checked.
        _launch.Frames(5);
        Assert.Equal(2, SplashCalls());
        Assert.DoesNotContain("UpdateDroneData", _events);
    }

    [Fact]
    public void Retry_with_drones_held_hides_the_prompt_loads_again_and_reloads_the_lobby_keeping_the_single_instances()
    {
        LaunchUntilDronesSettle();
        // Both instances are remembered before the retry, because reloading the lobby brings its
        // own loader and hand-over object, and the existing ones must win.
        ResourceManager loader = Loader;
        manager handOver = manager.Instance!;
        _events.Clear();

        Resource_View.GetOnretry!();
        _launch.Until(() => _events.Contains("UpdateDroneData") && _launch.World.Scenes.ActiveName == "Lobby" && !loader.IsLoading);
        // A few more frames let the reload settle before the remaining loaders are counted.
        _launch.Frames(5);

        // The prompt is hidden before anything is loaded again, so this has to be the first event.
        Assert.Equal("InternetStatus False", _events[0]);
        Assert.Same(loader, ResourceManager.Instance);
        Assert.Same(handOver, manager.Instance);
        Assert.Equal(10, loader.characterPrefabs.Count);
        var loaders = new List<ResourceManager>();
        // Walks the live objects, since comparing Instance alone would not reveal a second loader
        // in the scene.
        _launch.World.ForEachLiveObject(o => { if (o.Get<ResourceManager>() is { } r && r.IsPresent()) loaders.Add(r); });
        Assert.Equal(new[] { loader }, loaders);
    }

    [Fact]
    public void Retry_with_no_drones_only_starts_the_loads()
    {
        _launch.Server.Failures.MakeMissing("drones/Vulture.json");
        LaunchUntilDronesSettle();
        _events.Clear();
        // The missing template is available again before the retry, so this load can succeed.
        _launch.Server.Failures.Clear();

        Resource_View.GetOnretry!();
        _launch.Until(() => _events.Contains("UpdateDroneData"));

        Assert.DoesNotContain("InternetStatus False", _events);
        // Five and not ten: the failed first load left nothing behind for this delivery to be
        // added to.
        Assert.Equal(5, Loader.DronePrefabs.Length);
        Assert.True(Loader.DataManager!.ActiveSelf);
    }
}
