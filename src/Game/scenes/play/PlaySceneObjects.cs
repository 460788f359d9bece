using System.Numerics;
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

    public static PlaySceneObjects Build(Scene scene)
    {
        PlayArea area = PlayArea.For(scene.Name);

        SceneObject startPoint = scene.Root(StartPointName);
        startPoint.Transform.Position = area.Start;

        ChaseCamera chase = PlayCameraObject(scene, area);
        objectPooler pooler = scene.Root("objectPooler").Add<objectPooler>(pool => pool.poollist = PoolTemplates.PoolList(scene.World, area.Scale));

        PostProcessVolume greying = GreyingVolume(scene);
        UIcontroller controller = scene.Root("UIcontroller").Add<UIcontroller>(c => c.m_postProcessvolume = greying);
        SceneObject hud = PlayHudObjects.Build(scene, controller);
        ResultScreenObjects.Build(scene, controller);

        enemySpawner spawner = SpawnerObject(scene, area);
        return new PlaySceneObjects(area, startPoint, chase, pooler, controller, spawner, hud);
    }

    /// <summary>The play camera: it starts where the world put the main camera and chases the drone from there.</summary>
    private static ChaseCamera PlayCameraObject(Scene scene, PlayArea area)
    {
        SceneObject obj = scene.Root("PlayCamera");
        foreach (SceneObject root in scene.RootObjects)
            if (root.Get<Camera>() is { IsMain: true })
            {
                obj.Transform.SetPositionAndRotation(root.Transform.Position, root.Transform.Rotation);
                break;
            }
        obj.Add<VirtualCamera>();
        return obj.Add<ChaseCamera>(chase =>
        {
            chase.distance = area.ChaseDistance;
            chase.height = area.ChaseHeight;
            chase.lookAbove = area.ChaseHeight * 0.2f;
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
