using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Rendering;
using DroneGame.Game.Scenes.Play;
using DroneGame.Game.Scenes.Worlds;
using DroneGame.Tests.Game.Hosting;

namespace DroneGame.Tests.Game.Scenes;

/// <summary>Each play scene as installed: solid ground and buildings with the game's tags, a sky, and the start area in view.</summary>
public sealed class PlaySceneWorldTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly PhysicsWorld _physics;

    public PlaySceneWorldTests() => _physics = _game.World.GetModule<PhysicsWorld>()!;

    public void Dispose() => _game.Dispose();

    public static TheoryData<string, Vector3> Scenes => new()
    {
        { "Aurelin", CityWorld.StartPad },
        { "NightMode", CityWorld.StartPad },
        { "ARScene", RoomWorld.StartMat },
    };

    /// <summary>
    /// Enemies fly straight at the drone and pass through whatever stands between, so from every point they
    /// start at, a sphere as big as the largest enemy reaches the start without touching the world: none starts
    /// inside a building or the furniture, or flies through one, or hides behind one out of the gun's reach.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_enemy_point_has_a_clear_line_to_the_start(string sceneName, Vector3 _)
    {
        _game.Load(sceneName);
        _game.Frames(3);
        PlayArea area = PlayArea.For(sceneName);
        SceneObject largest = PoolTemplates.Build(_game.World, "Enemy4", area.Scale);
        float radius = largest.Get<SphereCollider>()!.Radius * largest.Transform.LocalScale.X;
        largest.SetActive(false);

        foreach (Vector3 point in area.SpawnPoints.Concat(area.ClosePoints))
        {
            Vector3 toStart = area.Start - point;
            // Up to the drone's own surroundings, where the launch pad or mat lies.
            float reach = toStart.Length() - 4f * radius;
            bool blocked = _physics.CastSphere(point, radius, toStart, out CastHit hit, reach);
            Assert.False(blocked, $"{point} is blocked by {(blocked ? hit.Object.Name : "")} at {hit.Distance:0.0}");
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_stands_on_solid_tagged_ground_among_solid_buildings_under_a_sky(string sceneName, Vector3 start)
    {
        _game.Load(sceneName);
        _game.Frames(3);

        var ground = Tagged(WorldParts.GroundTag);
        var metal = Tagged(WorldParts.MetalTag);
        Assert.NotEmpty(ground);
        Assert.True(metal.Count >= 8, $"buildings or furniture ({metal.Count} solid)");
        Assert.Contains(ground, o => o.Get<BoxCollider>() is not null);
        Assert.All(ground.Concat(metal), o => Assert.True(o.Get<Collider>() is { IsRunning: true, IsTrigger: false }, o.Name + " is solid"));

        // Straight down onto the start area lands on ground; straight down onto a building stops on its roof.
        Assert.True(_physics.CastRay(start + new Vector3(0, 1.5f, 0), -Vector3.UnitY, out var onStart));
        Assert.Equal(WorldParts.GroundTag, onStart.Object.Tag);
        var tallest = metal.OrderByDescending(o => o.Get<BoxCollider>()!.Bounds.Max.Y).First();
        var roof = tallest.Get<BoxCollider>()!.Bounds;
        Assert.True(_physics.CastRay(new Vector3(roof.Center.X, roof.Max.Y + 20, roof.Center.Z), -Vector3.UnitY, out var onRoof));
        Assert.Equal(WorldParts.MetalTag, onRoof.Object.Tag);
        Assert.Equal(roof.Max.Y, onRoof.Point.Y, 2);

        var render = RenderWorld.Of(_game.World);
        Assert.NotNull(render.Atmosphere);
        Assert.True(render.LightCount > 0, "a light");

        var camera = CameraSystem.MainOf(_game.World);
        Assert.NotNull(camera);
        var seen = camera.WorldToViewportPoint(start);
        Assert.True(seen.Z > 0 && seen.X is > 0.1f and < 0.9f && seen.Y is > 0.05f and < 0.9f, $"the start area in view ({seen})");
    }

    private List<SceneObject> Tagged(string tag)
    {
        var found = new List<SceneObject>();
        _game.World.FindAllByTag(tag, found);
        return found;
    }
}

/// <summary>The world builders draw from seeded generators: the same world comes out every time.</summary>
public sealed class WorldBuildersAreRepeatableTests
{
    [Fact]
    public void Two_builds_of_the_night_city_place_the_same_objects_at_the_same_spots()
    {
        Assert.Equal(Layout(), Layout());
    }

    private static List<string> Layout()
    {
        var world = new DroneGame.Tests.Engine.EngineHarness().World;
        var root = new SceneObject(world, "World");
        CityWorld.BuildNight(root);
        var lines = new List<string>();
        void Visit(SceneObject o)
        {
            var t = o.Transform;
            lines.Add($"{o.Name} {o.Tag} {t.Position} {t.LocalScale} {t.Rotation}");
            foreach (var child in o.Children) Visit(child);
        }
        Visit(root);
        return lines;
    }
}
