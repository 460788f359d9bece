using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Rendering;
using DroneGame.Game.Cameras;
using DroneGame.Game.Combat;
using DroneGame.Game.Enemies;
using DroneGame.Game.Hud;
using DroneGame.Game.Scenes.Play.Hud;
using DroneGame.Game.Score;

namespace DroneGame.Game.Scenes.Play;

/// <summary>
/// The play objects every play scene shares, whatever its world: the start point, the chase camera with its shake,
/// the object pool, the game controller with its HUD, radar, scope, pause panel, tutorial and result screen, the
/// score module, the aim assist, and the enemy spawner with its points.
/// </summary>
/// <remarks>
/// Built after the world, so the play camera starts from the world's view. The player's drone and the flight
/// controls are added by their own builders through the objects this one hands out.
/// </remarks>
public sealed class PlaySceneObjects
{
    public const string StartPointName = "StartPoint";

    private PlaySceneObjects(PlayArea area, SceneObject startPoint, ChaseCamera chase, objectPooler pooler, UIcontroller controller,
        enemySpawner spawner, SceneObject hudCanvas)
    {
        Area = area;
        StartPoint = startPoint;
        Chase = chase;
        Pooler = pooler;
        Controller = controller;
        Spawner = spawner;
        HudCanvas = hudCanvas;
    }

    /// <summary>The world's play places and distances.</summary>
    public PlayArea Area { get; }

    /// <summary>Where the drone starts, facing the play area; named "StartPoint".</summary>
    public SceneObject StartPoint { get; }

    /// <summary>The chase camera on the play camera's object, which also drives the main camera.</summary>
    public ChaseCamera Chase { get; }

    public SceneObject PlayCamera => Chase.Owner;
    public objectPooler Pooler { get; }
    public UIcontroller Controller { get; }
    public enemySpawner Spawner { get; }

    /// <summary>The HUD's screen canvas; flight controls go on it.</summary>
    public SceneObject HudCanvas { get; }

    /// <summary>The scope switch; its steering gain is attached once the flight controls exist (<see cref="AttachControls"/>).</summary>
    public weaponsControl Scope { get; private init; } = null!;

    /// <summary>The scope's lens over the screen; its button joins the HUD with the controls (<see cref="AttachControls"/>).</summary>
    private SceneObject ScopeLens { get; init; } = null!;

    /// <summary>The chase camera looks this share of its height above the drone.</summary>
    public const float AimAbove = 0.8f;

    /// <summary>Radius of the aim assist's sweep in the city and in the room.</summary>
    public const float CityAimRadius = 1f, RoomAimRadius = 0.15f;

    /// <summary>Points per second survived and per kill.</summary>
    public const int PointsPerSecond = 1, PointsPerKill = 10;

    public static PlaySceneObjects Build(Scene scene)
    {
        PlayArea area = PlayArea.For(scene.Name);
        bool room = scene.Name == SceneNames.ARScene;

        SceneObject startPoint = scene.Root(StartPointName);
        startPoint.Transform.Position = area.Start;

        Camera? mainCamera = MainCamera(scene);
        if (mainCamera != null)
            RadarObjects.Hide(mainCamera);
        ChaseCamera chase = PlayCameraObject(scene, area, mainCamera, room);
        objectPooler pooler = scene.Root("objectPooler").Add<objectPooler>(pool => pool.poollist = PoolTemplates.PoolList(scene.World, area.Scale, area.EnemyHullGlow));

        PostProcessVolume greying = GreyingVolume(scene);
        UIcontroller controller = scene.Root("UIcontroller").Add<UIcontroller>(c => c.m_postProcessvolume = greying);
        controller.m_ScoreModule = scene.Root(nameof(HighscoreModule)).Add<HighscoreModule>(score =>
        {
            score.scoreValue = PointsPerSecond;
            score.killScore = PointsPerKill;
        }).Owner;
        PlayHudObjects.Built hud = PlayHudObjects.Build(scene, controller, startPoint, pooler, mainCamera);
        ResultScreenObjects.Build(scene, controller);
        PausePanelObjects.Build(scene, controller);
        TutorialPanelObjects.Build(scene, controller);
        scene.Root(nameof(Aimassistance)).Add<Aimassistance>(aim => aim.assistanceArea = room ? RoomAimRadius : CityAimRadius);

        enemySpawner spawner = SpawnerObject(scene, area);
        return new PlaySceneObjects(area, startPoint, chase, pooler, controller, spawner, hud.Canvas) { Scope = hud.Scope, ScopeLens = hud.ScopeLens };
    }

    /// <summary>
    /// Once the flight controls are on the HUD: the scope button goes over them, the scope halves and doubles the
    /// drag-steering gain, and no readout or badge on the HUD swallows a press meant for the controls beneath it.
    /// </summary>
    public void AttachControls()
    {
        ScopeObjects.BuildButton(HudCanvas, Scope, ScopeLens);
        ScopeObjects.AttachSteering(Scope, HudCanvas);
        HudLook.LetPointerThrough(HudCanvas);
    }

    private static Camera? MainCamera(Scene scene)
    {
        foreach (SceneObject root in scene.RootObjects)
            if (root.Get<Camera>() is { IsMain: true } camera)
                return camera;
        return null;
    }

    /// <summary>
    /// The play camera: it starts where the world put the main camera and chases the drone from there. Its virtual
    /// camera drives the main camera only (never the scope's), and shakes it at every hit.
    /// </summary>
    private static ChaseCamera PlayCameraObject(Scene scene, PlayArea area, Camera? mainCamera, bool room)
    {
        SceneObject obj = scene.Root("PlayCamera");
        if (mainCamera != null)
            obj.Transform.SetPositionAndRotation(mainCamera.Transform.Position, mainCamera.Transform.Rotation);
        obj.Add<VirtualCamera>(view => view.Output = mainCamera);
        obj.Add<playerCamera>(shake =>
        {
            shake.m_ShakeAmplitude = room ? 2f : 4f;
            shake.m_ShakeFrequency = 3f;
        });
        return obj.Add<ChaseCamera>(chase =>
        {
            chase.distance = area.ChaseDistance;
            chase.height = area.ChaseHeight;
            // The aim (the screen's centre) passes well over the drone, which shows below it: the aim assist's
            // sweep and the gun's ray then meet what lies ahead, not the player's own drone.
            chase.lookAbove = area.ChaseHeight * AimAbove;
        });
    }

    /// <summary>A volume with a colour adjustment at neutral, which the game over turns grey.</summary>
    private static PostProcessVolume GreyingVolume(Scene scene) =>
        scene.Root("PostProcessing").Add<PostProcessVolume>(volume =>
        {
            volume.Profile = new PostProcessProfile();
            volume.Profile.Add<ColorAdjustments>();
        });

    /// <summary>The spawner, with its points under objects of their own: its own children are its live enemies.</summary>
    private static enemySpawner SpawnerObject(Scene scene, PlayArea area)
    {
        Transform[] spawnPoints = Points(scene, "EnemySpawnPoints", area.SpawnPoints);
        Transform[] closePoints = Points(scene, "EnemyClosePoints", area.ClosePoints);
        return scene.Root("enemySpawner").Add<enemySpawner>(spawner =>
        {
            spawner.spawnPoints = spawnPoints;
            spawner.closePoint = closePoints;
            spawner.initialCloseEnemies = closePoints.Length;
        });
    }

    private static Transform[] Points(Scene scene, string name, Vector3[] places)
    {
        SceneObject group = scene.Root(name);
        var points = new Transform[places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            SceneObject point = group.Child(name + " " + (i + 1));
            point.Transform.LocalPosition = places[i];
            points[i] = point.Transform;
        }
        return points;
    }
}
