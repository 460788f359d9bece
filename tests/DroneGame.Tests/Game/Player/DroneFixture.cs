using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Physics;
using DroneGame.Game.Player;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;
using DroneGame.Platform.Device;
using DroneGame.Tests.Game.Flight;

namespace DroneGame.Tests.Game.Player;

/// <summary>
/// A play scene with the audio service (every effect a named clip), haptics that count, and one drone of
/// health 100 at (3, 4, 5): a root tagged "Player" with a hull collider, its "Body" and a crash trigger child.
/// Every event of the drone is written to <see cref="Events"/>.
/// </summary>
internal sealed class DroneFixture : IDisposable
{
    /// <summary>
    /// Each name serves both as the effect's key and as its clip's name, so the names from
    /// TakeSounds can be compared with effect names directly.
    /// </summary>
    public static readonly string[] Effects = ["MetalCrash", "GroundCrash", "Explosion", "GotLoot"];

    public readonly FlightFixture F = new();
    public readonly RecordingAudioBackend Audio = new();
    public readonly List<string> Events = new();
    public readonly HapticsStandIn Haptics;
    public readonly SceneObject ExplosionTemplate;
    /// <summary>
    /// CurrentHealth starts at 37, away from maxHealth, so that a test can tell the drone's start
    /// refilled it. The clip's name differs from droneName, which is the key the gun sound is
    /// registered under.
    /// </summary>
    public readonly playerPowers Powers = new() { maxHealth = 100, CurrentHealth = 37, droneName = "Hornet", GunShotClip = Clip("HornetGun") };
    public playerBehaviour Drone = null!;

    public DroneFixture(bool vibration = true, string scene = "Aurelin")
    {
        World.AddModule(new SoundModule(Audio));
        Haptics = new HapticsStandIn(World.Log.Info);
        World.Services.Set<IHaptics>(Haptics);
        World.Services.Set(new GameSounds(Array.ConvertAll(Effects, e => new soundLibrary { audioName = e, audioClips = [Clip(e)] }), []));
        F.Preferences.WriteString(SettingKeys.Vibration, vibration ? "ON" : "OFF");
        ExplosionTemplate = new SceneObject(World, "DeathExplosion");
        // Must come before Load: the drone raises its first "health" and "ready" events while the
        // scene starts.
        Listen();
        F.Load(scene, (s, _) =>
        {
            // The audio objects go in ahead of the drone, which registers its gun sound with the
            // audio manager when it starts.
            AppServiceObjects.Audio(s);
            s.Add(BuildDrone());
        });
    }

    public World World => F.World;
    public SceneObject Crash => Drone.Owner.FindChild("CrashDetection")!;

    public static SoundClip Clip(string name) => new(name, new float[2000], 1000);

    private SceneObject BuildDrone()
    {
        // The root joins the scene only after this method returns, so its powers, body, explosion
        // template and colliders are in place before the drone starts.
        var root = new SceneObject(World, "Hornet") { Tag = "Player" };
        root.Transform.Position = new Vector3(3, 4, 5);
        Drone = root.Add<playerBehaviour>();
        Drone.GetPlayerPowers = Powers;
        Drone.m_deathExplosion = ExplosionTemplate;
        root.Add<BoxCollider>().Size = new Vector3(1.9f, 0.6f, 1.7f);
        var body = new SceneObject(World, "Body");
        body.SetParent(root, keepWorldPose: false);
        // The half-unit offset tells the body's position from the root's: an explosion at the body
        // appears at y 4.5, not 4.
        body.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        Drone.Drone = body.Transform;
        var crash = new SceneObject(World, "CrashDetection") { Tag = "CrashDetection" };
        crash.SetParent(root, keepWorldPose: false);
        var sphere = crash.Add<SphereCollider>();
        sphere.Radius = 1.1f;
        sphere.IsTrigger = true;
        crash.Add<CrashDetector>();
        return root;
    }

    /// <summary>
    /// Values that may have a fraction are formatted with the invariant culture, so expected texts
    /// such as "health 0.9" match under any regional setting.
    /// </summary>
    private void Listen()
    {
        playerBehaviour.PlayerReady += () => Events.Add("ready");
        playerBehaviour.healthUpdate += h => Events.Add(FormattableString.Invariant($"health {h}"));
        playerBehaviour.GetPlayerDeath += () => Events.Add("death");
        playerBehaviour.GetOnDamage += () => Events.Add("damage");
        playerBehaviour.AddAmmo += n => Events.Add($"ammo {n}");
        playerBehaviour.AddMissile += n => Events.Add($"missiles {n}");
        playerBehaviour.ArmourUIUpdate += (n, on) => Events.Add($"armour {n} {on}");
        playerBehaviour.GetRepairUI += on => Events.Add($"repair {on}");
        playerBehaviour.SetSpeedAltitude += (speed, altitude) => Events.Add(FormattableString.Invariant($"speed {speed} altitude {altitude}"));
    }

    /// <summary>A solid box with a tag, overlapping the crash trigger at the next physics step.</summary>
    public SceneObject Surface(string tag)
    {
        var surface = new SceneObject(World, tag + " surface") { Tag = tag };
        // The box centre lies 1.2 below the drone and its half height is 0.25, so its top is 0.95
        // below. The crash sphere of radius 1.1 reaches it, while the hull box ends at 0.3 below
        // and stays clear.
        surface.Transform.Position = Drone.Transform.Position + new Vector3(0, -1.2f, 0);
        surface.Add<BoxCollider>().Size = new Vector3(4, 0.5f, 4);
        World.Spawn(surface);
        return surface;
    }

    /// <summary>The names of the effects started since the last call, in order.</summary>
    public List<string> TakeSounds()
    {
        var names = Audio.Started.ConvertAll(c => c.Name);
        Audio.Started.Clear();
        return names;
    }

    public List<string> TakeEvents()
    {
        // Copied before clearing, since returning Events itself would hand the caller an emptied
        // list.
        var copy = new List<string>(Events);
        Events.Clear();
        return copy;
    }

    public void Dispose() => F.Dispose();
}
