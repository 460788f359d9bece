/*
 * Checks the object that carries the player's mode, drone and level choices from scene to scene.
 * Tests load small registered scenes, raise the static events that menus use, and read the result
 * from the single live instance. Because those events and the instance are static, the constructor
 * and Dispose both clear them, so that handlers of one test's world do not answer in the next. The
 * last test also follows a drone choice through the bridge to a desktop host.
 */
using DroneGame.Engine;
using DroneGame.Game;
using DroneGame.Game.Data;
using DroneGame.Game.Lobby;
using DroneGame.Game.Player;
using DroneGame.Game.Services;
using DroneGame.Platform.Device;
using DroneGame.Platform.Files;
using DroneGame.Platform.Host;
using DroneGame.Tests.Platform;
using DroneGame.Tests.Engine;

namespace DroneGame.Tests.Game.Services;

public sealed class HandOverTests : IDisposable
{
    private readonly EngineHarness _h = new();
    private readonly TempFolder _folder = new();

    public HandOverTests()
    {
        // Clearing comes first, before a scene can create a manager that takes the static instance
        // or subscribes to the static events.
        GameStatics.Clear();
        _h.World.Services.Set(new DataFolder(_folder.Path)); // the saved-game store beside the hand-over reads its file at start
        _h.World.Scenes.Register("First", scene => scene.Add(ManagerMain("first")));
        _h.World.Scenes.Register("Later", scene => scene.Add(ManagerMain("later")));
        // A scene with no manager of its own shows whether the earlier one is kept across a load.
        _h.World.Scenes.Register("Empty", _ => { });
    }

    public void Dispose()
    {
        GameStatics.Clear();
        _folder.Dispose();
    }

    /// <summary>
    /// The label makes the two copies distinguishable by object name, while the tag is the same for
    /// both, as a search by tag needs.
    /// </summary>
    private SceneObject ManagerMain(string label)
    {
        var obj = new SceneObject(_h.World, "ManagerMain-" + label) { Tag = manager.ObjectTag };
        obj.Add<manager>();
        obj.Add<NewSavedGamesManager>();
        return obj;
    }

    private manager Load(string scene)
    {
        _h.World.Scenes.Load(scene);
        _h.Frames(2);
        // This returns the live instance and not necessarily one built by the named scene: after
        // Later or Empty it is still the manager from First.
        return manager.Instance!;
    }

    [Fact]
    public void A_fresh_launch_has_no_choice_both_levels_at_one_and_keeps_the_screen_awake()
    {
        var screen = new ScreenSleepStandIn(_h.World.Log.Info);
        // The screen service must be registered before the load, since the manager turns sleep off
        // while it comes up.
        _h.World.Services.Set<IScreenSleep>(screen);
        manager live = Load("First");
        Assert.False(screen.SleepAllowed);
        Assert.Null(live.m_SelectedMode);
        Assert.Null(live.m_PlayerDrone);
        Assert.Equal((1, 1), (live.currentTimeLevel, live.currentKillLevel));
        Assert.Equal("ManagerMain-first", live.Owner.Name);
    }

    [Fact]
    public void A_later_copy_removes_its_whole_object_and_the_first_keeps_its_choices_levels_and_handlers()
    {
        manager live = Load("First");
        // Choices and levels are changed away from their start values, so that a copy taking over
        // or resetting them would show: one step makes the time level 2, two steps make the kill
        // level 3.
        Mode_Ev_payment.playMode?.Invoke("TimeTrail");
        live.AddTimeLevel();
        live.AddKillLevel();
        live.AddKillLevel();

        _h.World.Scenes.Load("Later");
        _h.Frames(3);

        Assert.Same(live, manager.Instance);
        Assert.True(live.IsPresent());
        Assert.Null(_h.World.FindByName("ManagerMain-later"));
        var found = new List<SceneObject>();
        _h.World.FindAllByTag(manager.ObjectTag, found);
        Assert.Equal(new[] { live.Owner }, found);
        Assert.Equal("TimeTrail", live.m_SelectedMode);
        Assert.Equal((2, 3), (live.currentTimeLevel, live.currentKillLevel));

        // Only the live hand-over still listens.
        Mode_Ev_payment.playMode?.Invoke("KillCount");
        Assert.Equal("KillCount", live.m_SelectedMode);
        // A handler left behind by the removed copy would make this list longer than one and would
        // act on a dead object.
        Assert.Single(Mode_Ev_payment.playMode!.GetInvocationList());
    }

    [Fact]
    public void Levels_survive_a_scene_reload_and_go_back_to_one_on_game_over()
    {
        manager live = Load("First");
        live.AddTimeLevel();
        // Two loads in a row cover both leaving the first scene and loading a scene again while it
        // is the active one.
        Load("Empty");
        Load("Empty");
        Assert.Equal(2, live.currentTimeLevel);

        live.GameOver();
        Assert.Equal((1, 1), (live.currentTimeLevel, live.currentKillLevel));
    }

    [Fact]
    public void Drone_choices_by_index_and_by_template_overwrite_each_other_and_bad_indexes_change_nothing()
    {
        manager live = Load("First");
        var loaderObject = new SceneObject(_h.World, "ResourceManager");
        ResourceManager loader = loaderObject.Add<ResourceManager>();
        _h.World.Spawn(loaderObject);
        _h.Frame();
        // The prefabs are put in after the loader's first frame, and the index event looks them up
        // when it is raised.
        loader.DronePrefabs = new[] { Template("Hornet"), Template("Kestrel") };

        ObjectSelectionLine.DroneSelected?.Invoke(1);
        Assert.Same(loader.DronePrefabs[1], live.m_PlayerDrone);
        Assert.True(_h.World.Log.Contains("Tovrin Player drone selectedKestrel"));

        // With two prefabs the valid indexes are 0 and 1, so 2 is just past the end and -1 just
        // before the start; both leave the earlier choice standing.
        ObjectSelectionLine.DroneSelected?.Invoke(2);
        ObjectSelectionLine.DroneSelected?.Invoke(-1);
        Assert.Same(loader.DronePrefabs[1], live.m_PlayerDrone);

        SceneObject other = Template("Osprey");
        lobbyUIController.playerSelect?.Invoke(other);
        Assert.Same(other, live.m_PlayerDrone);
    }

    [Fact]
    public void Each_drone_choice_sends_its_own_analytics_id_and_a_template_without_a_record_sends_none()
    {
        using DesktopHost host = DesktopHost.ForWorld(_h.World);
        // The host is registered before the bridge is spawned, so that the bridge's calls land in
        // its list of handled calls.
        _h.World.Services.Set<IHostActivity>(host);
        manager live = Load("First");
        _h.Spawn("androidCodes").Add<androidCodes>();
        _h.Frame();

        lobbyUIController.playerSelect?.Invoke(Template("Hornet"));
        lobbyUIController.playerSelect?.Invoke(Template("Kestrel"));
        // Without a playerBehaviour there is no record to take a name from: the choice itself
        // still counts, but no id is sent.
        var bare = new SceneObject(_h.World, "Bare");
        lobbyUIController.playerSelect?.Invoke(bare);

        Assert.Same(bare, live.m_PlayerDrone);
        Pump.WaitFor(() => host.HandledCalls.Count(c => c.Method == "AddPageAnalytics") == 2);
        // The host handles calls on its own time, so the test waits for the expected two and then
        // runs a few more frames to catch an unwanted third before reading the ids.
        _h.Frames(5);
        string?[] ids = host.HandledCalls.Where(c => c.Method == "AddPageAnalytics").Select(c => c.StringArgument(0)).ToArray();
        Assert.Equal(new[] { "DRONE_Hornet", "DRONE_Kestrel" }, ids);
    }

    /// <summary>
    /// The object and its record share one name, so the expected id is the prefix DRONE_ followed
    /// by that name.
    /// </summary>
    private SceneObject Template(string name)
    {
        var drone = new SceneObject(_h.World, name);
        drone.Add<playerBehaviour>().GetPlayerPowers = new playerPowers { droneName = name };
        return drone;
    }
}
