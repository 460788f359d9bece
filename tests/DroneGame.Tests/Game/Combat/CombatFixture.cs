using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Physics;
using DroneGame.Game;
using DroneGame.Game.Combat;
using DroneGame.Game.Enemies;
using DroneGame.Game.Player;
using DroneGame.Game.Scenes.Play;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;
using DroneGame.Platform.Device;
using DroneGame.Tests.Game.Flight;

namespace DroneGame.Tests.Game.Combat;

/// <summary>
/// A play scene for the fight, one physics step a frame: the audio service with every combat effect as a named
/// clip, haptics that count (vibration on), a pool of the game's real templates (a few copies of each), the
/// main camera 6 units behind the player's drone looking along +z, and the drone: "Hornet" of health 100 at
/// (0, 5, 0) facing +z, with its hull, crash trigger, gun point and missile point as the content drones have
/// them. A gun joins when a weapon record is given. Events of the gun, the enemies and the drone are written
/// to <see cref="Events"/>; any error line fails the test.
/// </summary>
internal sealed class CombatFixture : IDisposable
{
    public const double Step = FlightFixture.Step;
    public static readonly Vector3 DronePosition = new(0, 5, 0);
    public static readonly string[] Effects = ["GunShot", "Explosion", "MetalHit", "MissileLaunch", "Reloading", "MetalCrash", "GroundCrash", "GotLoot", "Hornet"];

    public readonly FlightFixture F = new();
    public readonly RecordingAudioBackend Audio = new();
    public readonly HapticsStandIn Haptics;
    public readonly List<string> Events = new();
    public readonly playerPowers Powers = new() { maxHealth = 100, CurrentHealth = 100, droneName = "Hornet", GunShotClip = Clip("Hornet") };
    public objectPooler Pool = null!;
    public playerBehaviour Drone = null!;
    public Camera Camera = null!;
    public GunfireController? Gun;
    public int Deaths;

    public CombatFixture(string scene = "Aurelin", AmmoPowers? weapon = null, int copies = 4, Action<Scene>? build = null)
    {
        PlayHarness.ClearStatics();
        World.AddModule(new SoundModule(Audio));
        Haptics = new HapticsStandIn(World.Log.Info);
        World.Services.Set<IHaptics>(Haptics);
        World.Services.Set(new GameSounds(Array.ConvertAll(Effects, e => new soundLibrary { audioName = e, audioClips = [Clip(e)] }), []));
        F.Preferences.WriteString(SettingKeys.Vibration, "ON");
        Listen();
        F.Load(scene, (s, _) =>
        {
            AppServiceObjects.Audio(s);
            SceneObject cameraObject = s.Root("Main Camera");
            cameraObject.Transform.Position = DronePosition + new Vector3(0, 0, -6);
            Camera = cameraObject.Add<Camera>(c => c.IsMain = true);
            Pool = s.Root("objectPooler").Add<objectPooler>(p => p.poollist = PoolList(copies));
            if (weapon != null)
                Gun = s.Root("GunfireController").Add<GunfireController>(g => g.GetPowers = weapon);
            build?.Invoke(s);
            s.Add(BuildDrone());
        });
    }

    public World World => F.World;
    public PhysicsWorld Physics => F.Physics;

    public static SoundClip Clip(string name) => new(name, new float[2000], 1000);

    /// <summary>A record for tests: shots every 0.1 s, 30 to a magazine over 120, reload 1.5 s, two missiles 2 s apart.</summary>
    public static AmmoPowers Weapon(int magazine = 30, int reserve = 120, int perShot = 1, int missiles = 2) => new()
    {
        shotDelay = 0.1f,
        bulletSpeed = 90f,
        magCapacity = magazine,
        totalBulletCapacity = reserve,
        bulletPerShot = perShot,
        MissileCapacity = missiles,
        ReleadTime = 1.5f,
        DamageAbility = 10f,
        MissleCoolDownTime = 2f,
        MissileDamagePower = 100f,
    };

    private List<pools> PoolList(int copies)
    {
        var list = new List<pools>();
        foreach (var (tag, _) in PoolTemplates.Sizes)
            list.Add(new pools { tag = tag, prefab = PoolTemplates.Build(World, tag), size = copies });
        return list;
    }

    private SceneObject BuildDrone()
    {
        var root = new SceneObject(World, "Hornet") { Tag = "Player" };
        root.Transform.Position = DronePosition;
        Drone = root.Add<playerBehaviour>();
        Drone.GetPlayerPowers = Powers;
        root.Add<BoxCollider>().Size = new Vector3(1.9f, 0.6f, 1.7f);
        var crash = root.Child("CrashDetection");
        crash.Tag = "CrashDetection";
        crash.Add<BoxCollider>(b =>
        {
            b.Size = new Vector3(2.28f, 0.66f, 2.04f);
            b.IsTrigger = true;
        });
        crash.Add<CrashDetector>();
        var gunPoint = root.Child("GunPoint");
        gunPoint.Transform.LocalPosition = new Vector3(0, -0.18f, 1.22f);
        Drone.gunPoint = gunPoint.Transform;
        var rocketPoint = root.Child("RocketPoint");
        rocketPoint.Transform.LocalPosition = new Vector3(0, -0.27f, 0.48f);
        Drone.rockerPoint = rocketPoint.Transform;
        GameLayers.SetTree(root, GameLayers.Player);
        return root;
    }

    private void Listen()
    {
        GunfireController.AmmoUpdate += (m, r) => Events.Add($"ammo {m}/{r}");
        GunfireController.UpdateMissileUI += n => Events.Add($"missiles {n}");
        GunfireController.MissileStatus += ready => Events.Add($"missile ready {ready}");
        EnemyBehaviour.GetOnDeath += () => Deaths++;
        playerBehaviour.GetOnDamage += () => Events.Add("player hit");
    }

    public void Steps(int count = 1) => F.Steps(count);

    /// <summary>Runs physics steps for a span of game time.</summary>
    public void Seconds(double seconds) => F.Steps((int)Math.Round(seconds / Step));

    public double Now => World.Time.Time;

    /// <summary>A solid or trigger box with a tag, spawned into the scene.</summary>
    public SceneObject Box(string tag, Vector3 position, Vector3 size, bool trigger = false)
    {
        var box = new SceneObject(World, tag + " box") { Tag = tag };
        box.Transform.Position = position;
        box.Add<BoxCollider>(b =>
        {
            b.Size = size;
            b.IsTrigger = trigger;
        });
        World.Spawn(box);
        return box;
    }

    /// <summary>An enemy taken from the pool as the spawner takes one: at a place, with its type and the spawn level.</summary>
    public EnemyBehaviour Enemy(string type, Vector3 position, float spawnLevel = 30f)
    {
        SceneObject obj = Pool.GetPrefab(type, position, Quaternion.Identity) ?? throw new Xunit.Sdk.XunitException("no " + type + " in the pool");
        EnemyBehaviour enemy = obj.Get<EnemyBehaviour>()!;
        enemy.enemyLevel = type;
        enemy.spawnLevel = spawnLevel;
        enemy.smallestSpawnLevel = spawnLevel;
        return enemy;
    }

    /// <summary>A projectile of the pool tag taken at a place.</summary>
    public T Take<T>(string tag, Vector3 position) where T : Component =>
        (Pool.GetPrefab(tag, position, Quaternion.Identity) ?? throw new Xunit.Sdk.XunitException("no " + tag + " in the pool")).Get<T>()!;

    /// <summary>The live objects of that name shown now (effects), or with <paramref name="hiddenToo"/> all of them.</summary>
    public int CountNamed(string name, bool hiddenToo = false)
    {
        int n = 0;
        World.ForEachLiveObject(o => { if (o.Name == name && !o.IsDestroyed && (hiddenToo || o.ActiveInHierarchy)) n++; });
        return n;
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
        var copy = new List<string>(Events);
        Events.Clear();
        return copy;
    }

    public void Dispose()
    {
        string[] errors = World.Log.Lines.Where(l => l.IsError).Select(l => l.Text).ToArray();
        PlayHarness.ClearStatics();
        FlightFixture.ClearPlayStatics();
        F.Dispose();
        Assert.Empty(errors);
    }
}
