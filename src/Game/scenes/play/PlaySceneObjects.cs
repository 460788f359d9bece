using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Rendering;
using DroneGame.Game.Cameras;
using DroneGame.Game.Combat;
using DroneGame.Game.Enemies;
using DroneGame.Game.Hud;

namespace DroneGame.Game.Scenes.Play;

/// <summary>
/// The play objects every play scene shares, whatever its world: the start point, the chase camera, the object
/// pool, the game controller with its HUD and result screen, and the enemy spawner with its points.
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

    public static PlaySceneObjects Build(World world, Scene scene, string sceneName)
    {
        PlayArea area = PlayArea.For(sceneName);

        var startPoint = new SceneObject(world, StartPointName);
        startPoint.Transform.Position = area.Start;
        scene.Add(startPoint);

        ChaseCamera chase = PlayCameraObject(world, scene, area);
        objectPooler pooler = Pool(world, scene);

        var controllerObject = new SceneObject(world, "UIcontroller");
        UIcontroller controller = controllerObject.Add<UIcontroller>();
        controller.m_postProcessvolume = GreyingVolume(world, scene);
        scene.Add(controllerObject);
        SceneObject hud = PlayHudObjects.Build(world, scene, controller);
        ResultScreenObjects.Build(world, scene, controller);

        enemySpawner spawner = SpawnerObject(world, scene, area);
        return new PlaySceneObjects(area, startPoint, chase, pooler, controller, spawner, hud);
    }

    /// <summary>The play camera: it starts where the world put the main camera and chases the drone from there.</summary>
    private static ChaseCamera PlayCameraObject(World world, Scene scene, PlayArea area)
    {
        var obj = new SceneObject(world, "PlayCamera");
        foreach (SceneObject root in scene.RootObjects)
            if (root.Get<Camera>() is { IsMain: true })
            {
                obj.Transform.Position = root.Transform.Position;
                obj.Transform.Rotation = root.Transform.Rotation;
                break;
            }
        obj.Add<VirtualCamera>();
        ChaseCamera chase = obj.Add<ChaseCamera>();
        chase.distance = area.ChaseDistance;
        chase.height = area.ChaseHeight;
        chase.lookAbove = area.ChaseHeight * 0.2f;
        scene.Add(obj);
        return chase;
    }

    private static objectPooler Pool(World world, Scene scene)
    {
        var obj = new SceneObject(world, "objectPooler");
        objectPooler pooler = obj.Add<objectPooler>();
        pooler.poollist = PoolTemplates.PoolList(world);
        scene.Add(obj);
        return pooler;
    }

    /// <summary>A volume with a colour adjustment at neutral, which the game over turns grey.</summary>
    private static PostProcessVolume GreyingVolume(World world, Scene scene)
    {
        var obj = new SceneObject(world, "PostProcessing");
        PostProcessVolume volume = obj.Add<PostProcessVolume>();
        volume.Profile = new PostProcessProfile();
        volume.Profile.Add<ColorAdjustments>();
        scene.Add(obj);
        return volume;
    }

    /// <summary>The spawner, with its points under objects of their own: its own children are its live enemies.</summary>
    private static enemySpawner SpawnerObject(World world, Scene scene, PlayArea area)
    {
        var obj = new SceneObject(world, "enemySpawner");
        enemySpawner spawner = obj.Add<enemySpawner>();
        spawner.spawnPoints = Points(world, scene, "EnemySpawnPoints", area.SpawnPoints);
        spawner.closePoint = Points(world, scene, "EnemyClosePoints", area.ClosePoints);
        spawner.initialCloseEnemies = area.ClosePoints.Length;
        scene.Add(obj);
        return spawner;
    }

    private static Transform[] Points(World world, Scene scene, string name, System.Numerics.Vector3[] places)
    {
        var group = new SceneObject(world, name);
        var points = new Transform[places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            var point = new SceneObject(world, name + " " + (i + 1));
            point.SetParent(group, keepWorldPose: false);
            point.Transform.LocalPosition = places[i];
            points[i] = point.Transform;
        }
        scene.Add(group);
        return points;
    }
}
