using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Rendering;
using DroneGame.Game.Scenes.Worlds;
using static DroneGame.Game.Scenes.Worlds.WorldParts;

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

        SkyBuilder.Daylight(root);
        BuildAirfield(root);
        CityBuilder.Build(root, CityLayouts.AirfieldTown(), CityLook.Day());

        var player = DroneModel.Build(world, "Player Drone", Rgba.FromHex("#2B2F36"), Rgba.FromHex("#18C8FF"));
        player.Tag = "Player";
        player.SetParent(root, keepWorldPose: false);
        player.Transform.Position = new Vector3(0, 6f, 0);
        player.Transform.Rotation = MathX.Euler(0, 20f, 0);
        player.Add<Hover>();
        var gun = player.Child("Gun Muzzle");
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

        var post = root.Child("Post Processing");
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
        var main = root.Child("Main Camera");
        var camera = main.Add<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 58f;
        camera.NearClip = 0.2f;
        camera.FarClip = 800f;
        main.Add<SoundListener>();

        var rig = root.Child("Chase Camera");
        var chase = rig.Add<ChaseRig>();
        chase.Target = player.Transform;
        var virtualCamera = rig.Add<VirtualCamera>();
        virtualCamera.Output = camera;
        virtualCamera.Noise = new CameraNoise { AmplitudeGain = 0.6f, FrequencyGain = 0.5f };

        var radar = root.Child("Radar Camera");
        var radarCamera = radar.Add<Camera>();
        radarCamera.Depth = 1f;
        radarCamera.FieldOfView = 50f;
        radarCamera.FarClip = 400f;
        radarCamera.Viewport = RadarViewport;
        radarCamera.Clear = CameraClear.SolidColor;
        radarCamera.BackgroundColor = Rgba.FromHex("#0E2A1E");
        radar.Add<TopDownRig>().Target = player.Transform;
    }

    /// <summary>Runway, launch pad, fuel tanks, hangar and cones, from the game's world builders.</summary>
    private static void BuildAirfield(SceneObject root)
    {
        GroundBuilder.Field(root, WorldTextures.Ground());
        AirfieldBuilder.Runway(root, new Vector3(-6f, 0f, 40f), 20f);
        AirfieldBuilder.LaunchPad(root, Vector3.Zero);
        AirfieldBuilder.FuelTanks(root, new Vector3(-14f, 0f, -6f), new Vector3(-5f, 0f, 0f), 3);
        AirfieldBuilder.Hangar(root, new Vector3(30f, 0f, 8f), 20f);
        AirfieldBuilder.Cone(root, new Vector3(4.5f, 0f, 4.5f));
        AirfieldBuilder.Cone(root, new Vector3(-4.5f, 0f, 4.5f));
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

        var smoke = template.Child("Smoke");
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

        var sparks = template.Child("Sparks");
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
}
