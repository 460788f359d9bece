/*
 * Assembles the demo scene from code under a single root object. Build lays out the surroundings,
 * then the player, the enemies, the explosion spawner, post-processing, the cameras and the UI;
 * the player comes before cameras and UI because both take it as an argument. Explosion and tracer
 * are made as templates that BurstSpawner and TracerGun copy at run time. Several objects are
 * found again by name, so names are part of the contract here.
 */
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

    public static void Build(Scene scene)
    {
        var world = scene.World;
        var root = scene.Root("Demo");

        SkyBuilder.Daylight(root);
        BuildAirfield(root);
        CityBuilder.Build(root, CityLayouts.AirfieldTown(), CityLook.Day());

        // DemoHud finds the drone by this exact name; renaming it would leave the throttle and
        // autopilot there without effect.
        var player = DroneModel.Build(root, "Player Drone", Rgba.FromHex("#2B2F36"), Rgba.FromHex("#18C8FF"));
        player.Tag = "Player";
        // Hover takes its home position and heading from the transform when it starts, so both are
        // set during building. The drone hovers 6 units above the launch pad at the origin.
        player.Transform.Position = new Vector3(0, 6f, 0);
        player.Transform.Rotation = MathX.Euler(0, 20f, 0);
        player.Add<Hover>();
        var gun = player.Child("Gun Muzzle");
        gun.Transform.LocalPosition = new Vector3(0, -0.25f, 0.9f);
        // The round is set while the component is being added, because TracerGun schedules its
        // shots in OnStart and only if it has one.
        gun.Add<TracerGun>(tracers => tracers.Round = TracerTemplate(world));

        for (int i = 0; i < 3; i++)
        {
            var enemy = DroneModel.Build(root, "Enemy Drone", Rgba.FromHex("#5A1E1E"), Rgba.FromHex("#FF3B30"));
            enemy.Tag = "Enemy";
            enemy.Transform.LocalScale = new Vector3(1.3f);
            // The three circles differ in size, height and direction: radii 9, 14 and 19, heights
            // 9, 11.5 and 14, and the middle drone flies the other way round. The callback reads
            // the loop variable, so it has to run before i moves on.
            enemy.Add<Orbit>(orbit =>
            {
                orbit.Centre = new Vector3(6f + i * 4f, 9f + i * 2.5f, 38f + i * 6f);
                orbit.Radius = 9f + i * 5f;
                orbit.DegreesPerSecond = i % 2 == 0 ? 24f : -18f;
                orbit.StartDegrees = 200f + i * 70f;
            });
            // The bars start at 0.35, 0.65 and 0.95, so the enemies show different health.
            DemoUi.HealthBar(enemy, 0.35f + 0.3f * i);
        }

        // Template and spots are both needed when the spawner starts, or it schedules nothing. The
        // bursts take the three spots in turn.
        root.Add<BurstSpawner>(spawner =>
        {
            spawner.Template = ExplosionTemplate(world);
            spawner.Spots = [new(14f, 1f, 40f), new(-12f, 1f, 52f), new(22f, 1.5f, 62f)];
        });

        // Ending the round looks this object up by name and sets the saturation of its
        // ColorAdjustments. The entry is added without settings so that there is something to
        // change; without it the picture would keep its colours.
        root.Child("Post Processing").Add<PostProcessVolume>(volume =>
        {
            volume.Profile = new PostProcessProfile();
            volume.Profile.Add<ColorAdjustments>();
        });

        BuildCameras(root, player);
        DemoUi.Build(root, player);
    }

    /// <summary>Where the radar view sits on the screen (the HUD frames it).</summary>
    public static readonly ViewportRect RadarViewport = new(0.805f, 0.62f, 0.18f, 0.288f);

    private static void BuildCameras(SceneObject root, SceneObject player)
    {
        var main = root.Child("Main Camera");
        var camera = main.Add<Camera>(view =>
        {
            view.IsMain = true;
            view.FieldOfView = 58f;
            view.NearClip = 0.2f;
            view.FarClip = 800f;
        });
        // The listener sits on the main camera, so positioned sounds are heard from the player's
        // viewpoint.
        main.Add<SoundListener>();

        var rig = root.Child("Chase Camera");
        // ChaseRig moves this rig, not the main camera; the virtual camera on the same object
        // passes the view on to its output, with the noise as a gentle shake.
        rig.Add<ChaseRig>(chase => chase.Target = player.Transform);
        rig.Add<VirtualCamera>(follow =>
        {
            follow.Output = camera;
            follow.Noise = new CameraNoise { AmplitudeGain = 0.6f, FrequencyGain = 0.5f };
        });

        var radar = root.Child("Radar Camera");
        // It is not marked as main, which is why DemoHud draws a frame around it.
        radar.Add<Camera>(view =>
        {
            view.Depth = 1f;
            view.FieldOfView = 50f;
            view.FarClip = 400f;
            view.Viewport = RadarViewport;
            view.Clear = CameraClear.SolidColor;
            view.BackgroundColor = Rgba.FromHex("#0E2A1E");
        });
        // TopDownRig stays 60 units above the drone by default, so with a 50 degree field of view
        // it covers about 2 * 60 * tan(25°) = 56 units at the drone's height.
        radar.Add<TopDownRig>(rig => rig.Target = player.Transform);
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

    /// <summary>
    /// Built straight in the world instead of under the scene root, as a pattern for copies.
    /// Positive gravity makes fire and smoke rise, while the sparks fall.
    /// </summary>
    private static SceneObject ExplosionTemplate(World world)
    {
        var template = new SceneObject(world, "Explosion");
        template.Add<ParticleBurst>(fire =>
        {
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
        });
        template.Child("Smoke").Add<ParticleBurst>(puff =>
        {
            puff.Count = 30;
            puff.Lifetime = 2.4f;
            // Smoke appears over 0.3 seconds and lasts 2.4, so the last puff goes at about 2.7,
            // well after the fire (1.3) and sparks (0.9). Keep it the longest, because its end
            // removes the whole effect.
            puff.EmitDuration = 0.3f;
            puff.SpeedMin = 1f;
            puff.SpeedMax = 4f;
            puff.StartSize = 2.5f;
            puff.EndSize = 6f;
            puff.StartColor = new Rgba(0.25f, 0.23f, 0.22f, 0.75f);
            puff.EndColor = new Rgba(0.5f, 0.5f, 0.5f, 0f);
            puff.Gravity = new Vector3(0, 1.5f, 0);
            puff.Additive = false;
            // The longest-lived part removes the whole effect when it is done.
            puff.EndAction = BurstEnd.DestroyObject;
        });
        template.Child("Sparks").Add<ParticleBurst>(sparks =>
        {
            sparks.Count = 40;
            sparks.Lifetime = 0.9f;
            sparks.SpeedMin = 8f;
            sparks.SpeedMax = 18f;
            sparks.StartSize = 0.35f;
            sparks.EndSize = 0.05f;
            sparks.Gravity = new Vector3(0, -9.81f, 0);
            sparks.Drag = 0.6f;
            sparks.StartColor = new Rgba(1f, 0.95f, 0.7f, 1f);
            sparks.EndColor = new Rgba(1f, 0.4f, 0.05f, 0f);
            sparks.EndAction = BurstEnd.Nothing;
        });
        return template;
    }

    private static SceneObject TracerTemplate(World world)
    {
        var round = new SceneObject(world, "Tracer");
        // Stretched along z, the forward axis, so the sphere looks like a streak in the direction
        // of flight.
        round.Transform.LocalScale = new Vector3(0.08f, 0.08f, 0.5f);
        round.Add<MeshRenderer>(body =>
        {
            body.Mesh = Mesh.Sphere;
            body.Material = new Material(Rgba.FromHex("#FFD27A"), Rgba.FromHex("#FFB040"));
        });
        round.Add<Trail>(trail =>
        {
            // At the gun's default speed of 70 the trail is about 0.12 * 70 = 8.4 units long.
            trail.Seconds = 0.12f;
            trail.Width = 0.12f;
        });
        // TracerGun sets the speed on this component of each copy; without it the rounds would
        // hang at the muzzle.
        round.Add<TracerFlight>();
        return round;
    }
}
