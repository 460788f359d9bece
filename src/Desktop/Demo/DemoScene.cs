using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Rendering;

namespace DroneGame.Desktop.Demo;

/// <summary>
/// The engine at work until the game's own scenes are wired in: an airfield with buildings, the
/// player's drone with spinning rotors firing tracers, enemy drones circling, explosions, a chase
/// camera with a gentle shake and a top-down radar view.
/// </summary>
internal static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(Scene scene, World world)
    {
        var root = new SceneObject(world, "Demo");
        scene.Add(root);

        var atmosphere = root.Add<SceneAtmosphere>();
        atmosphere.SkyTop = Rgba.FromHex("#2C63AD");
        atmosphere.SkyHorizon = Rgba.FromHex("#C9DCEB");
        atmosphere.SkyBottom = Rgba.FromHex("#7E8A72");
        atmosphere.FogColor = Rgba.FromHex("#C2D6E6");
        atmosphere.FogStart = 60f;
        atmosphere.FogEnd = 420f;

        var sun = Child(root, "Sun");
        sun.Transform.Rotation = MathX.Euler(42f, 35f, 0f);
        var sunLight = sun.Add<Light>();
        sunLight.Color = Rgba.FromHex("#FFF0D8");
        sunLight.Intensity = 1.05f;

        BuildGround(root);
        BuildTown(root);

        var player = DroneModel.Build(world, "Player Drone", Rgba.FromHex("#2B2F36"), Rgba.FromHex("#18C8FF"));
        player.Tag = "Player";
        player.SetParent(root, keepWorldPose: false);
        player.Transform.Position = new Vector3(0, 6f, 0);
        player.Transform.Rotation = MathX.Euler(0, 20f, 0);
        player.Add<Hover>();
        var gun = Child(player, "Gun Muzzle");
        gun.Transform.LocalPosition = new Vector3(0, -0.25f, 0.9f);
        var tracers = gun.Add<TracerGun>();
        tracers.Round = TracerTemplate(world);

        for (int i = 0; i < 3; i++)
        {
            var enemy = DroneModel.Build(world, "Enemy Drone", Rgba.FromHex("#5A1E1E"), Rgba.FromHex("#FF3B30"));
            enemy.Tag = "Enemy";
            enemy.SetParent(root, keepWorldPose: false);
            enemy.Transform.LocalScale = new Vector3(1.3f);
            var orbit = enemy.Add<Orbit>();
            orbit.Centre = new Vector3(6f + i * 4f, 9f + i * 2.5f, 38f + i * 6f);
            orbit.Radius = 9f + i * 5f;
            orbit.DegreesPerSecond = i % 2 == 0 ? 24f : -18f;
            orbit.StartDegrees = 200f + i * 70f;
            DemoUi.HealthBar(enemy, 0.35f + 0.3f * i);
        }

        var spawner = root.Add<BurstSpawner>();
        spawner.Template = ExplosionTemplate(world);
        spawner.Spots = [new(14f, 1f, 40f), new(-12f, 1f, 52f), new(22f, 1.5f, 62f)];

        var post = Child(root, "Post Processing");
        var volume = post.Add<PostProcessVolume>();
        volume.Profile = new PostProcessProfile();
        volume.Profile.Add<ColorAdjustments>();

        BuildCameras(root, player);
        DemoUi.Build(root, player);
    }

    /// <summary>Where the radar view sits on the screen (the HUD frames it).</summary>
    public static readonly ViewportRect RadarViewport = new(0.805f, 0.62f, 0.18f, 0.288f);

    private static void BuildCameras(SceneObject root, SceneObject player)
    {
        var main = Child(root, "Main Camera");
        var camera = main.Add<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 58f;
        camera.NearClip = 0.2f;
        camera.FarClip = 800f;
        main.Add<SoundListener>();

        var rig = Child(root, "Chase Camera");
        var chase = rig.Add<ChaseRig>();
        chase.Target = player.Transform;
        var virtualCamera = rig.Add<VirtualCamera>();
        virtualCamera.Output = camera;
        virtualCamera.Noise = new CameraNoise { AmplitudeGain = 0.6f, FrequencyGain = 0.5f };

        var radar = Child(root, "Radar Camera");
        var radarCamera = radar.Add<Camera>();
        radarCamera.Depth = 1f;
        radarCamera.FieldOfView = 50f;
        radarCamera.FarClip = 400f;
        radarCamera.Viewport = RadarViewport;
        radarCamera.Clear = CameraClear.SolidColor;
        radarCamera.BackgroundColor = Rgba.FromHex("#0E2A1E");
        radar.Add<TopDownRig>().Target = player.Transform;
    }

    private static void BuildGround(SceneObject root)
    {
        const float half = 500f, tiles = 120f;
        var ground = Child(root, "Ground");
        var mesh = Mesh.FromVertices(
            [new(-half, 0, -half), new(half, 0, -half), new(half, 0, half), new(-half, 0, half)],
            [0, 2, 1, 0, 3, 2],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [new(0, 0), new(tiles, 0), new(tiles, tiles), new(0, tiles)],
            "Ground");
        Render(ground, mesh, new Material(Rgba.White, texture: DemoTextures.Ground()));

        var runway = Child(root, "Runway");
        runway.Transform.Position = new Vector3(-6f, 0.02f, 40f);
        runway.Transform.Rotation = MathX.Euler(0, 20f, 0);
        Render(runway, TiledBox(new Vector3(12f, 0.04f, 220f), new Vector2(12f, 24f)), new Material(Rgba.White, texture: DemoTextures.Runway()));

        var pad = Child(root, "Launch Pad");
        pad.Transform.Position = new Vector3(0, 0.1f, 0);
        Render(pad, TiledBox(new Vector3(8f, 0.2f, 8f), new Vector2(4f, 4f)), new Material(Rgba.White, texture: DemoTextures.Hazard()));
    }

    private static void BuildTown(SceneObject root)
    {
        Rgba[] walls = [Rgba.FromHex("#B8B2A7"), Rgba.FromHex("#8F9BA6"), Rgba.FromHex("#C9A98A"), Rgba.FromHex("#7D8580"), Rgba.FromHex("#A7A39C")];
        (Vector3 pos, Vector3 size)[] blocks =
        [
            (new(-26, 0, 30), new(12, 26, 12)), (new(-30, 0, 58), new(14, 42, 12)), (new(-20, 0, 86), new(10, 18, 16)),
            (new(24, 0, 28), new(10, 16, 10)), (new(34, 0, 52), new(14, 34, 14)), (new(28, 0, 84), new(12, 54, 12)),
            (new(-52, 0, 44), new(16, 22, 18)), (new(56, 0, 70), new(18, 28, 16)), (new(2, 0, 118), new(20, 64, 18)),
            (new(-40, 0, 120), new(16, 38, 14)), (new(44, 0, 124), new(14, 46, 14)), (new(-70, 0, 90), new(18, 30, 18)),
            (new(74, 0, 36), new(12, 20, 12)), (new(-8, 0, 160), new(26, 80, 22)),
        ];
        for (int i = 0; i < blocks.Length; i++)
        {
            var (pos, size) = blocks[i];
            var building = Child(root, "Building");
            building.Transform.Position = pos + new Vector3(0, size.Y / 2, 0);
            building.Transform.Rotation = MathX.Euler(0, (i * 37) % 25 - 12, 0);
            var wall = walls[i % walls.Length];
            Render(building, TiledBox(size, new Vector2(size.X / 4f, size.Y / 4f)), new Material(Rgba.White, texture: DemoTextures.Facade(i * 17 + 3, wall)));

            var roof = Child(building, "Roof");
            roof.Transform.LocalPosition = new Vector3(0, size.Y / 2 + 0.3f, 0);
            roof.Transform.LocalScale = new Vector3(size.X * 0.96f, 0.6f, size.Z * 0.96f);
            Render(roof, Mesh.Box, new Material(wall.Scaled(0.6f)));

            if (size.Y > 30)
            {
                var mast = Child(building, "Mast");
                mast.Transform.LocalPosition = new Vector3(size.X * 0.25f, size.Y / 2 + 3.5f, 0);
                mast.Transform.LocalScale = new Vector3(0.25f, 6f, 0.25f);
                Render(mast, Mesh.Cylinder, new Material(Rgba.FromHex("#60646A")));

                var beacon = Child(building, "Beacon");
                beacon.Transform.LocalPosition = new Vector3(size.X * 0.25f, size.Y / 2 + 6.8f, 0);
                beacon.Transform.LocalScale = new Vector3(0.7f);
                var beaconMaterial = new Material(Rgba.FromHex("#400000"), Rgba.FromHex("#FF2A1A"));
                Render(beacon, Mesh.Sphere, beaconMaterial);
                var lamp = beacon.Add<Light>();
                lamp.Kind = LightKind.Point;
                lamp.Color = Rgba.FromHex("#FF3A20");
                lamp.Range = 14f;
                var blink = beacon.Add<Blink>();
                blink.Material = beaconMaterial;
                blink.Lamp = lamp;
                blink.Phase = i * 0.37f;
            }
        }

        // Fuel tanks and a hangar by the launch pad.
        for (int i = 0; i < 3; i++)
        {
            var tank = Child(root, "Tank");
            tank.Transform.Position = new Vector3(-14f - i * 5f, 2.5f, -6f);
            tank.Transform.LocalScale = new Vector3(4f, 5f, 4f);
            Render(tank, Mesh.Cylinder, new Material(Rgba.FromHex("#D8D4CC")));
            var top = Child(root, "Tank Top");
            top.Transform.Position = new Vector3(-14f - i * 5f, 5f, -6f);
            top.Transform.LocalScale = new Vector3(4f, 1.2f, 4f);
            Render(top, Mesh.Sphere, new Material(Rgba.FromHex("#D8D4CC")));
        }
        var hangar = Child(root, "Hangar");
        hangar.Transform.Position = new Vector3(30f, 0f, 8f);
        hangar.Transform.Rotation = MathX.Euler(90f, 20f, 0);
        hangar.Transform.LocalScale = new Vector3(12f, 22f, 12f);
        Render(hangar, Mesh.Cylinder, new Material(Rgba.White, texture: DemoTextures.Corrugated()));
        var cone = Child(root, "Marker");
        cone.Transform.Position = new Vector3(4.5f, 0.6f, 4.5f);
        cone.Transform.LocalScale = new Vector3(0.8f, 1.2f, 0.8f);
        Render(cone, Mesh.Cone, new Material(Rgba.FromHex("#FF7A00"), Rgba.FromHex("#401800")));
        var cone2 = Child(root, "Marker");
        cone2.Transform.Position = new Vector3(-4.5f, 0.6f, 4.5f);
        cone2.Transform.LocalScale = new Vector3(0.8f, 1.2f, 0.8f);
        Render(cone2, Mesh.Cone, new Material(Rgba.FromHex("#FF7A00"), Rgba.FromHex("#401800")));
    }

    private static SceneObject ExplosionTemplate(World world)
    {
        var template = new SceneObject(world, "Explosion");
        var fire = template.Add<ParticleBurst>();
        fire.Count = 70;
        fire.Lifetime = 1.3f;
        fire.SpeedMin = 3f;
        fire.SpeedMax = 11f;
        fire.StartSize = 2.6f;
        fire.EndSize = 0.6f;
        fire.StartColor = new Rgba(1f, 0.8f, 0.35f, 1f);
        fire.EndColor = new Rgba(0.8f, 0.15f, 0.02f, 0f);
        fire.Gravity = new Vector3(0, 2f, 0);
        fire.Drag = 2.2f;
        fire.EndAction = BurstEnd.Nothing;

        var smoke = Child(template, "Smoke");
        var puff = smoke.Add<ParticleBurst>();
        puff.Count = 30;
        puff.Lifetime = 2.4f;
        puff.EmitDuration = 0.3f;
        puff.SpeedMin = 1f;
        puff.SpeedMax = 4f;
        puff.StartSize = 2.5f;
        puff.EndSize = 6f;
        puff.StartColor = new Rgba(0.25f, 0.23f, 0.22f, 0.75f);
        puff.EndColor = new Rgba(0.5f, 0.5f, 0.5f, 0f);
        puff.Gravity = new Vector3(0, 1.5f, 0);
        puff.Additive = false;
        puff.EndAction = BurstEnd.Nothing;

        var sparks = Child(template, "Sparks");
        var s = sparks.Add<ParticleBurst>();
        s.Count = 40;
        s.Lifetime = 0.9f;
        s.SpeedMin = 8f;
        s.SpeedMax = 18f;
        s.StartSize = 0.35f;
        s.EndSize = 0.05f;
        s.Gravity = new Vector3(0, -9.81f, 0);
        s.Drag = 0.6f;
        s.StartColor = new Rgba(1f, 0.95f, 0.7f, 1f);
        s.EndColor = new Rgba(1f, 0.4f, 0.05f, 0f);
        // The longest-lived part removes the whole effect when it is done.
        s.EndAction = BurstEnd.Nothing;
        puff.EndAction = BurstEnd.DestroyObject;
        return template;
    }

    private static SceneObject TracerTemplate(World world)
    {
        var round = new SceneObject(world, "Tracer");
        round.Transform.LocalScale = new Vector3(0.08f, 0.08f, 0.5f);
        var body = round.Add<MeshRenderer>();
        body.Mesh = Mesh.Sphere;
        body.Material = new Material(Rgba.FromHex("#FFD27A"), Rgba.FromHex("#FFB040"));
        var trail = round.Add<Trail>();
        trail.Seconds = 0.12f;
        trail.Width = 0.12f;
        round.Add<TracerFlight>();
        return round;
    }

    /// <summary>A box of the given size whose texture repeats the given number of times across its faces.</summary>
    internal static Mesh TiledBox(Vector3 size, Vector2 repeats)
    {
        var box = Mesh.Box;
        var positions = new Vector3[box.Positions.Length];
        var uvs = new Vector2[box.Uvs.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            positions[i] = box.Positions[i] * size;
            var n = box.Normals[i];
            // Side faces repeat across the width and height; top and bottom across the footprint.
            var r = MathF.Abs(n.Y) > 0.5f ? new Vector2(repeats.X, repeats.X * size.Z / MathF.Max(size.X, 1e-3f)) : repeats;
            uvs[i] = box.Uvs[i] * r;
        }
        return Mesh.FromVertices(positions, box.Triangles, box.Normals, uvs, "Tiled Box");
    }

    internal static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(parent.World, name);
        o.SetParent(parent, keepWorldPose: false);
        return o;
    }

    internal static MeshRenderer Render(SceneObject o, Mesh mesh, Material material)
    {
        var r = o.Add<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }
}
