/*
 * Sets up the drone page in a small lobby scene and gives tests the means to open it, tap its
 * controls and read the results. The constructor clears the static hooks, adds the modules and
 * sounds, makes the drone templates and loads the scene, in that order, since the scene takes the
 * templates and its page uses the rest. A test calls Open, then Tap and the frame methods, and
 * reads Row, Controls, Clicks, Shown or Analytics. The static hooks are shared by all worlds in
 * the process, so they are cleared again on disposal.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.UI;
using DroneGame.Game.Data;
using DroneGame.Game.Lobby;
using DroneGame.Game.Player;
using DroneGame.Game.Scenes.LobbyPages;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;
using DroneGame.Tests.Game.Services;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>
/// The drone page as the lobby builds it, in a world with the UI, a recording sound backend, the host bridge on a
/// recording host, the hand-over, and a loader holding the given drone templates. The page starts closed.
/// </summary>
internal sealed class DronePageFixture : IDisposable
{
    public DronePageFixture(params string[] droneNames)
    {
        // Static delegates outlive a world, so a subscriber from an earlier test would otherwise
        // still be called by this one.
        ClearStatics();
        S = new ServicesHarness();
        Ui = S.World.AddModule(new UiModule());
        S.World.AddModule(new SoundModule(Backend));
        // The library holds the one sound that Clicks counts by name; renaming it here means
        // renaming it there.
        S.World.Services.Set(new GameSounds(
            [new soundLibrary { audioName = "ButtonClick", audioClips = [new SoundClip("ButtonClick", new float[50], 1000)] }], []));
        // Needs S, because each template is created in its world, and must come before the load,
        // because the builder hands the array to the loader.
        Templates = droneNames.Select(Template).ToArray();
        // Page and ModePage get their values inside this builder, so they are null until it has
        // run.
        S.Scene("Lobby", (world, scene) =>
        {
            AppServiceObjects.Bridge(scene);
            AppServiceObjects.Audio(scene);
            scene.Root("ManagerMain").Add<manager>();
            scene.Root("ResourceManager").Add<ResourceManager>(loader => loader.DronePrefabs = Templates);
            ModePage = scene.Root("ModePage");
            // Starts off so that a test can see Proceed switch it on.
            ModePage.SetActive(false);
            Page = DronePageBuilder.Build(scene);
            Page.Controls.modeSelectionPage = ModePage;
            Page.Proceed.OnClick.AddSetActive(ModePage, true);
        });
        S.LoadNow("Lobby");
    }

    public ServicesHarness S { get; }
    public World World => S.World;
    public UiModule Ui { get; }
    public RecordingAudioBackend Backend { get; } = new();
    public SceneObject[] Templates { get; }
    public DronePageBuilder.Built Page { get; private set; } = null!;
    public SceneObject ModePage { get; private set; } = null!;
    public ObjectSelectionLine Row => Page.Row;
    public UIdroneSelection Controls => Page.Controls;

    public void Dispose() => ClearStatics();

    public void Open()
    {
        // Switching the page on is followed by a frame, so what its components do on that frame is
        // finished before a test reads anything.
        Page.Page.SetActive(true);
        S.H.Frame();
    }

    public void Frame() => S.H.Frame();

    public void Frames(int count, double seconds = 1.0 / 60) => S.H.Frames(count, seconds);

    /// <summary>Runs frames of game time adding up to at least the given seconds.</summary>
    public void Seconds(double seconds, double frame = 1.0 / 60) => S.H.Frames((int)Math.Ceiling(seconds / frame - 1e-9), frame);

    public UiButton Button(string name) => Find(name).Get<UiButton>()!;

    public UiText Text(string name) => Find(name).Get<UiText>()!;

    /// <summary>The one live object with this name.</summary>
    public SceneObject Find(string name)
    {
        // Single fails on no match as well as on two, so a name used twice in the scene cannot
        // quietly pick the wrong object.
        var found = new List<SceneObject>();
        World.ForEachLiveObject(o => { if (o.Name == name && !o.IsDestroyed) found.Add(o); });
        return Assert.Single(found);
    }

    /// <summary>A press and release at the centre of a control, as a player's tap.</summary>
    public void Tap(string name)
    {
        // The point is worked out once, before the press, so the release lands at the same place
        // even if the press moves the control. The tap goes to a screen position, and the page
        // must be open for it to reach the control.
        Vector2 centre = UiRect.Of(Find(name)).ScreenRect.Center;
        Ui.PointerDown(0, centre);
        S.H.Frame();
        Ui.PointerUp(0, centre);
        S.H.Frame();
    }

    public int Clicks => Backend.Started.Count(c => c.Name == "ButtonClick");

    /// <summary>The indexes of the copies that are shown.</summary>
    public int[] Shown() => Enumerable.Range(0, Row.characters.Length).Where(i => Row.characters[i].Owner.ActiveSelf).ToArray();

    /// <summary>
    /// The filter runs when the result is enumerated, not when this is called, so store it with
    /// ToArray to compare before and after.
    /// </summary>
    public IEnumerable<string?> Analytics() => S.Host.Calls.Where(c => c.Method == "AddPageAnalytics").Select(c => c.StringArgument(0));

    /// <summary>
    /// The name goes both on the object and into its powers, so either can identify the drone. The
    /// template is created but not spawned.
    /// </summary>
    private SceneObject Template(string name)
    {
        var drone = new SceneObject(World, name);
        drone.Add<playerBehaviour>().GetPlayerPowers = new playerPowers { droneName = name };
        drone.Child("Body").Add<ModelPart>();
        return drone;
    }

    /// <summary>
    /// Any further static hook that the page comes to use has to be reset here too, or its
    /// subscribers carry over into the next test.
    /// </summary>
    public static void ClearStatics()
    {
        ServicesHarness.ClearStatics();
        manager.Instance = null;
        ResourceManager.Instance = null;
        ObjectSelectionLine.DroneSelected = null;
        ObjectSelectionLine.UIUpdate = null;
        ObjectSelectionLine.DataReceiver = null;
        ObjectSelectionLine.Purchasedrone = null;
        ObjectSelectionLine.NextBtnImg = null;
        UIdroneSelection.GetDrone = null;
        UIdroneSelection.setDrone = null;
        UIdroneSelection.DronePurchase = null;
        UIdroneSelection.ResetPayment = null;
        UIdroneSelection.ChangeState = null;
        UIdroneSelection.DroneRefund = null;
        lobbyUIController.SetDronepayement = null;
        lobbyUIController.playerSelect = null;
        Mode_Ev_payment.playMode = null;
    }
}
