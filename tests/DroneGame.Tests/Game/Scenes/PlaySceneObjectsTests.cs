/*
 * Loads the three play worlds in a headless harness and checks the objects the scene installer
 * puts into them, from the start point, cameras and pool to the HUD, spawner and radar. xUnit
 * makes a new instance for each test case, so the constructor prepares a separate world and
 * preference folder each time. A test then calls Enter to pick a mode and load a world, finds
 * objects by name and runs frames before asserting. The lookups go through the live world, so they
 * only work after Enter. The helpers at the end turn camera positions into viewport and ray
 * measurements.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Preferences;
using DroneGame.Engine.Rendering;
using DroneGame.Engine.Tweening;
using DroneGame.Engine.UI;
using DroneGame.Game;
using DroneGame.Game.Cameras;
using DroneGame.Game.Combat;
using DroneGame.Game.Enemies;
using DroneGame.Game.Hud;
using DroneGame.Game.Scenes.Play;
using DroneGame.Game.Score;
using DroneGame.Game.Services;
using DroneGame.Tests.Game.AR;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests.Game.Scenes;

/// <summary>The play objects each world gets: start point, chase camera, pool, controller with its HUD, spawner.</summary>
public sealed class PlaySceneObjectsTests : IDisposable
{
    /// <summary>
    /// The full set of keys expected in the pool. The comparison sorts both sides, so order is free
    /// here, but a tag added to or dropped from the pool must change here too.
    /// </summary>
    private static readonly string[] PoolTags =
    [
        "BulletProjectile", "EnemyBullet", "Rocket", "Explosion", "Enemy1", "Enemy2", "Enemy3", "Enemy4",
        "HealthLoot", "AmmoLoot", "ArmorLoot", "MissileLoot",
    ];

    private readonly PlayHarness _play = new();
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Modules and services go in before any scene is loaded, because the scenes find them in the
    /// world while they are being built and started.
    /// </summary>
    public PlaySceneObjectsTests()
    {
        World world = _play.World;
        world.AddModule(new SoundModule(new RecordingAudioBackend()));
        world.AddModule(new TweenModule());
        var prefs = new PreferenceStore(_folder.Path);
        // A returning player: the first-run tutorial would stop time.
        prefs.WriteString(UIcontroller.GameTutorialKey, "False");
        prefs.WriteString(UIcontroller.ARTutorialKey, "False");
        world.Services.Set(prefs);
        // 4000 zero samples at a rate of 1000 make four seconds of silence. Both music names share
        // the one clip, as no test here listens to it.
        var music = new SoundClip("GamePlay", new float[4000], 1000);
        world.Services.Set(new GameSounds([], [new MusicLibrary("Lobby", music), new MusicLibrary("GamePlay", music)]));
        DeviceServices.Install(world);
        GameSetup.Install(world);
    }

    /// <summary>
    /// The world goes first, then the folder that its preference store was opened on.
    /// </summary>
    public void Dispose()
    {
        _play.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Scene names fed to each theory. They must be names that PlayArea.For knows, since the tests
    /// take their expected positions and counts from it.
    /// </summary>
    public static TheoryData<string> Worlds => new() { "Aurelin", "NightMode", "ARScene" };

    /// <summary>The live object of that name, active or not.</summary>
    private SceneObject Named(string name)
    {
        SceneObject? found = null;
        // The first match visited is kept, because ??= stops assigning once found is set, so a
        // duplicate name goes unnoticed. With no match the helper throws, and the test fails with
        // the missing name rather than a null reference.
        _play.World.ForEachLiveObject(o => found ??= o.Name == name && !o.IsDestroyed ? o : null);
        return found ?? throw new Xunit.Sdk.XunitException("no " + name);
    }

    /// <summary>
    /// Looked up afresh on each use, so it belongs to the world now loaded. Inside a FramesUntil
    /// condition this means a search per frame.
    /// </summary>
    private UIcontroller Controller => Named("UIcontroller").Get<UIcontroller>()!;

    private enemySpawner Spawner => Named("enemySpawner").Get<enemySpawner>()!;

    /// <summary>Leaves a hand-over with the mode and loads the world.</summary>
    private void Enter(string sceneName, string mode)
    {
        // The order matters: loading the hand-over scene provides manager.Instance, the mode is
        // set on it, and only then does the play world load and find the chosen mode.
        _play.S.LoadNow(PlayHarness.HandOverScene);
        manager.Instance!.m_SelectedMode = mode;
        _play.S.LoadNow(sceneName);
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Every_world_has_the_start_point_the_play_camera_the_hud_and_a_pool_serving_every_tag(string sceneName)
    {
        Enter(sceneName, ModeIds.Survival);

        PlayArea area = PlayArea.For(sceneName);
        SceneObject start = Named(PlaySceneObjects.StartPointName);
        // The start point carries the drone's body, so the auto-pilot may have flown it a step or two by now.
        Assert.True(Vector3.Distance(area.Start, start.Transform.Position) < 1f, "the drone starts at the world's start");
        Assert.NotNull(Named("PlayCamera").Get<VirtualCamera>());
        Assert.NotNull(Named("PlayCamera").Get<ChaseCamera>());
        Assert.NotNull(Named("HUDCanvas").Get<UiCanvas>());

        objectPooler pool = objectPooler.Instance!;
        Assert.Equal(PoolTags.Order(), pool.poolDictionary.Keys.Order());
        var hulls = new HashSet<Rgba>();
        foreach (string tag in PoolTags)
        {
            // Each copy is placed 3 up and 6 ahead of the start point, and stays out while the
            // next tags are taken.
            SceneObject copy = pool.GetPrefab(tag, start.Transform.Position + new Vector3(0, 3, 6), Quaternion.Identity)!;
            Assert.True(copy.ActiveInHierarchy, tag);
            var renderers = new List<MeshRenderer>();
            copy.GetAllInChildren(renderers);
            // A copy may show itself by meshes or by a particle burst that is already playing. For
            // a copy with particles alone the renderer list is empty, and the Assert.All that
            // follows passes without checking anything.
            Assert.True(renderers.Count > 0 || copy.Get<ParticleBurst>() is { IsPlaying: true }, tag + " shows something");
            Assert.All(renderers, r => Assert.True(r.IsRunning && r.Mesh != null && r.Material != null, tag));
            // "EnemyBullet" also begins with "Enemy" but is a projectile, so it is left out. That
            // leaves Enemy1 to Enemy4, whose hull colours go into a set: two alike would bring its
            // count down to 3.
            if (tag.StartsWith("Enemy", StringComparison.Ordinal) && tag != "EnemyBullet")
            {
                Assert.Equal(PoolTemplates.EnemyTag, copy.Tag);
                hulls.Add(copy.FindChild("Hull")!.Get<MeshRenderer>()!.Material!.BaseColor);
            }
        }
        Assert.Equal(4, hulls.Count); // the four enemy types look different

        enemySpawner spawner = Spawner;
        Assert.Equal(area.SpawnPoints.Length, spawner.spawnPoints.Length);
        Assert.NotEmpty(spawner.closePoint);
        Assert.DoesNotContain(spawner.spawnPoints.Concat(spawner.closePoint), p => p.Owner.Parent == spawner.Owner);

        // The game has started: the clock ticks.
        _play.S.H.FramesUntil(() => Controller.totalTime == 1);
        Assert.Equal("00:01", Controller.survivalTime!.Text);
    }

    [Fact]
    public void The_controller_writes_to_objects_named_for_its_fields_and_the_result_buttons_hang_under_the_result_screen()
    {
        Enter("Aurelin", ModeIds.TimeRush);
        UIcontroller c = Controller;
        // Pairs the expected object name with the field that should point at it. Using nameof
        // makes a renamed field demand a renamed object; the screens and panels given as plain
        // strings, and the score module named for its type, are the exceptions.
        var written = new (string Name, object? Field)[]
        {
            (nameof(c.EnemiesKilled), c.EnemiesKilled), (nameof(c.survivalTime), c.survivalTime), (nameof(c.statsKills), c.statsKills),
            (nameof(c.statsCoins), c.statsCoins), (nameof(c.statsSurvalTime), c.statsSurvalTime), (nameof(c.m_Score), c.m_Score),
            (nameof(c.m_FinalScore), c.m_FinalScore), (nameof(c.m_HighestScore), c.m_HighestScore), (nameof(c.m_RestartBtnTxt), c.m_RestartBtnTxt),
            ("ResultScreen", c.gameOverUI), (nameof(c.m_TimeWarning), c.m_TimeWarning), (nameof(c.m_HighScoreImg), c.m_HighScoreImg),
            (nameof(c.m_LevelStatus), c.m_LevelStatus), (nameof(c.m_ScoreUI), c.m_ScoreUI),
            (nameof(c.Bullets), c.Bullets), (nameof(c.Rockets), c.Rockets), (nameof(c.m_SpeedTxt), c.m_SpeedTxt), (nameof(c.m_AltitudeTxt), c.m_AltitudeTxt),
            (nameof(c.m_HealthText), c.m_HealthText), (nameof(c.m_rewardedAdstime), c.m_rewardedAdstime), (nameof(c._damageUI), c._damageUI),
            (nameof(c.crossHair), c.crossHair), (nameof(c.m_speed), c.m_speed), (nameof(c.m_Altitude), c.m_Altitude),
            (nameof(c.m_healthWarning), c.m_healthWarning), (nameof(c.m_AmmoWarning), c.m_AmmoWarning), (nameof(c.m_EnemyWarning), c.m_EnemyWarning),
            (nameof(c.HealthDisplay), c.HealthDisplay), (nameof(c.armourDisplay), c.armourDisplay), (nameof(c.RADARvisualizer), c.RADARvisualizer),
            ("PausePanel", c.pausePrompt), (nameof(c.Repairing), c.Repairing), (nameof(c.enemyWarning), c.enemyWarning),
            (nameof(c.healthModule), c.healthModule), (nameof(HighscoreModule), c.m_ScoreModule), ("TutorialPanel", c.m_TutorialPanel),
            (nameof(c.m_watchAdtoAmmo), c.m_watchAdtoAmmo),
        };
        foreach (var (name, field) in written)
        {
            // Some fields hold a component and others the object itself, so both are reduced to
            // the object before its name is compared. An unset field gives null, which the next
            // assertion reports by name.
            SceneObject? owner = field switch { Component component => component.Owner, SceneObject obj => obj, _ => null };
            Assert.True(owner != null, name + " is set");
            Assert.Equal(name, owner!.Name);
        }
        SceneObject screen = c.gameOverUI!.Owner;
        Assert.NotNull(screen.FindChild("RestartButton")?.Get<UiButton>());
        Assert.NotNull(screen.FindChild("HomeButton")?.Get<UiButton>());
        Assert.NotNull(screen.FindChild("ExitButton")?.Get<UiButton>());
        foreach (string button in new[] { "ResumeButton", "HomeButton", "ExitButton" })
            Assert.NotNull(c.pausePrompt!.FindChild(button)?.Get<UiButton>());
        Assert.NotNull(c.m_TutorialPanel!.FindChild("SkipTutorialButton")?.Get<UiButton>());
        // Every sprite the controller swaps in is set: nothing shows as a bare rectangle.
        foreach (var sprite in new[] { c.m_healthEnable, c.m_Healthdisable, c.m_AmmoEnable, c.m_Ammodisable, c.m_EnemyEnable, c.m_EnemyDisable,
                     c.m_TimeEnable, c.m_Timedisable, c.m_LevelPass, c.m_LevelFail })
            Assert.NotNull(sprite);
        Assert.NotNull(c.colorAdjustments);
        Assert.Equal("RETRY", c.m_RestartBtnTxt!.Text);
        // ActiveSelf reads the object's own switch and ignores its parents, so this can hold while
        // the result screen above it is hidden.
        Assert.True(c.m_LevelStatus!.Owner.ActiveSelf); // shown with the result screen
    }

    [Fact]
    public void A_training_game_switches_the_spawner_off_and_hides_the_clock_and_kills()
    {
        Enter("NightMode", ModeIds.Training);
        // Two seconds are enough for a running clock to have ticked, which gives the zero checked
        // at the end its meaning.
        _play.RunReal(2);

        Assert.False(Spawner.Owner.ActiveSelf);
        Assert.False(Named("HUDCanvas").FindChild("ClockPanel")!.ActiveSelf);
        Assert.False(Named("HUDCanvas").FindChild("KillPanel")!.ActiveSelf);
        Assert.True(_play.World.Log.Contains("Tovrin Time Level1"));
        Assert.Equal(0, Controller.totalTime);
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void The_play_camera_chases_the_drone_from_behind_and_above(string sceneName)
    {
        Enter(sceneName, ModeIds.Training);
        PlayArea area = PlayArea.For(sceneName);
        Camera main = CameraSystem.MainOf(_play.World)!;
        Vector3 before = main.Transform.Position;

        // The test supplies its own target. The tag is what marks it for the camera, and it is
        // placed at the area's start so that the expected camera position can be worked out from
        // the area alone.
        SceneObject drone = _play.S.H.Spawn("Drone");
        drone.Tag = ChaseCamera.TargetTag;
        drone.Transform.Position = area.Start;
        _play.RunReal(1, frame: 1 / 60.0);
        // The drone is unrotated and faces +Z, so behind it is -Z. With a chase distance of 10 and
        // a height of 4, the camera would settle at the start plus (0, 4, -10).
        Vector3 behind = area.Start + new Vector3(0, area.ChaseHeight, -area.ChaseDistance);
        Assert.NotEqual(before, main.Transform.Position);
        Assert.True(Vector3.Distance(behind, main.Transform.Position) < 0.01f, $"{main.Transform.Position} behind {behind}");
        AssertInView(main, drone);
        AssertAimClears(main, drone, sceneName == "ARScene" ? PlaySceneObjects.RoomAimRadius : PlaySceneObjects.CityAimRadius, area.ChaseHeight);

        // The drone turns right and flies on: the camera glides round behind it.
        drone.Transform.Rotation = MathX.Euler(0, 90, 0);
        // After a 90 degree turn the drone faces +X, so it moves along its new heading and the
        // resting place becomes -X of it. The check after 0.1 seconds catches a camera that snaps
        // too close, and the one after 3 more seconds that it has settled, with a looser tolerance
        // than before.
        drone.Transform.Position += new Vector3(area.ChaseDistance, 0, 0);
        _play.RunReal(0.1, frame: 1 / 60.0);
        Assert.True(Vector3.Distance(drone.Transform.Position, main.Transform.Position) > area.ChaseDistance * 0.5f, "no jump onto the drone");
        AssertInView(main, drone);
        _play.RunReal(3, frame: 1 / 60.0);
        Vector3 nowBehind = drone.Transform.Position + new Vector3(-area.ChaseDistance, area.ChaseHeight, 0);
        Assert.True(Vector3.Distance(nowBehind, main.Transform.Position) < 0.05f, $"{main.Transform.Position} behind {nowBehind}");
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Only_controls_take_presses_on_the_hud_so_readouts_over_the_steering_area_let_drags_through(string sceneName)
    {
        Enter(sceneName, ModeIds.Survival);
        var graphics = new List<UiGraphic>();
        // Hidden graphics are included, since a warning or panel that is switched on later could
        // also block the steering area.
        Named("HUDCanvas").GetAllInChildren(graphics, includeInactive: true);
        Named("HUDAlertCanvas").GetAllInChildren(graphics, includeInactive: true);
        // Collects names rather than a count, so a failure tells which readouts take presses.
        var swallowing = graphics.Where(g => g.AcceptsPointer && !UnderControl(g.Owner)).Select(g => g.Owner.Name).ToList();
        Assert.Empty(swallowing);
        // Guards against an empty pass: if nothing accepted the pointer, the check above would
        // succeed while the HUD was dead to touch.
        Assert.Contains(graphics, g => g.AcceptsPointer && g.Owner.Name == "PauseButton");
        Assert.Contains(graphics, g => g.AcceptsPointer && g.Owner.Name == "SteerArea");
    }

    private static bool UnderControl(SceneObject? obj)
    {
        // Starts at the object itself and climbs to the root, so a label inside a button counts as
        // part of that button. Running out of parents means no control was found.
        for (; obj != null; obj = obj.Parent)
            if (obj.Components.Any(c => c is IPointerDownReceiver or IPointerUpReceiver or IPointerClickReceiver))
                return true;
        return false;
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void The_radar_follows_the_player_and_only_its_camera_sees_the_enemy_marks(string sceneName)
    {
        Enter(sceneName, ModeIds.Survival);
        int radar = LayerNames.IndexOf("Radar");
        Camera main = Named("Main Camera").Get<Camera>()!;
        Camera radarCamera = Named("RadarCamera").Get<Camera>()!;
        // The marks are kept off the main and scope views by their layer. The radar camera's mask
        // must equal that layer's mask exactly, so it draws the marks and nothing else.
        Assert.False(main.DrawsLayer(radar));
        Assert.False(Named("ScopeCamera").Get<Camera>()!.DrawsLayer(radar));
        Assert.Equal(LayerNames.MaskOf("Radar"), radarCamera.CullingMask);
        Assert.True(radarCamera.IsOrthographic);
        // Same instance, not merely an equal one: the HUD image has to show the very picture the
        // radar camera draws into.
        Assert.Same(radarCamera.Picture, Controller.RADARvisualizer!.FindChild("RadarPicture")!.Get<UiImage>()!.Picture);

        SceneObject enemy = objectPooler.Instance!.GetPrefab("Enemy2", new Vector3(0, 5, 20), Quaternion.Identity)!;
        Assert.Equal(radar, enemy.FindChild("RadarMark")!.Layer);

        // The player object turns and moves (the auto-pilot flies it on): the rig takes its place and heading, and looks straight down.
        SceneObject player = Named(PlaySceneObjects.StartPointName);
        // Pitch 15 and roll 5 are there to be ignored: the rig should copy only the heading, near
        // 120, and keep X and Z at exactly 0. Expected values are read from the player after the
        // frame, as it may have moved on in the meantime.
        player.Transform.SetPositionAndRotation(player.Transform.Position + new Vector3(4, 2, 9), MathX.Euler(15, 120, 5));
        _play.S.H.Frame();
        SceneObject rig = Named("RadarRig");
        Assert.True(Vector3.Distance(player.Transform.Position, rig.Transform.Position) < 1e-3f);
        Assert.Equal(player.Transform.EulerAngles.Y, rig.Transform.EulerAngles.Y, 2);
        Assert.Equal((0f, 0f), (rig.Transform.EulerAngles.X, rig.Transform.EulerAngles.Z));
        Assert.True(Vector3.Distance(-Vector3.UnitY, radarCamera.Transform.Forward) < 1e-3f);
    }

    /// <summary>The drone shows in the middle, below the aim at the screen's centre.</summary>
    private static void AssertInView(Camera camera, SceneObject target)
    {
        // Viewport X and Y run from 0 to 1 with the aim at 0.5, and a positive Z means in front of
        // the camera. Keeping Y under 0.45 puts the drone below the aim.
        Vector3 seen = camera.WorldToViewportPoint(target.Transform.Position);
        Assert.True(seen.Z > 0 && seen.X is > 0.35f and < 0.65f && seen.Y is > 0.15f and < 0.45f, $"the drone in the middle, below the aim ({seen})");
    }

    /// <summary>The aim assist's sweep along the centre ray passes over the drone with room to spare.</summary>
    private static void AssertAimClears(Camera camera, SceneObject target, float radius, float chaseHeight)
    {
        var ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        Vector3 toTarget = target.Transform.Position - ray.Origin;
        // For a direction of length 1, the length of the cross product is the target's distance
        // from the ray's line. Taking off the sweep's radius leaves the clearance: a distance of 3
        // and a radius of 1 give 2, which passes for a chase height of 5, where more than 1 is
        // needed.
        float gap = Vector3.Cross(ray.Direction, toTarget).Length() - radius;
        Assert.True(gap > chaseHeight * 0.2f, $"the sweep passes {gap} over the drone");
    }
}
