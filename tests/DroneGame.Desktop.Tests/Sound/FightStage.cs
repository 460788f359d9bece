using System.Diagnostics;
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Game.Combat;
using DroneGame.Game.Enemies;
using DroneGame.Game.Player;

namespace DroneGame.Desktop.Tests.Sound;

/// <summary>
/// Arranges a survival game in "Aurelin" so that each sound of a fight comes on its own, with music alone
/// between them, and notes the moment the game does each thing that sounds. The player's actions (the fire and
/// missile buttons) come from the script, which waits for this stage's "stage: ..." log lines; the stage only
/// places things as a fight would bring them: the drone up off the pad, an enemy under the crosshair for the gun
/// and the pick-up it leaves onto the drone, a tougher one for a missile, the drone down onto the ground.
/// </summary>
/// <remarks>
/// The waves are stopped and the placed enemies hold their fire, so that nothing sounds that the script did not ask
/// for. Moments are taken from <paramref name="clock"/> inside the frame in which the game acts, before the
/// frame's sound goes to the device.
/// </remarks>
internal sealed class FightStage(Stopwatch clock) : WorldModule
{
    /// <summary>One thing the game did that makes a sound.</summary>
    public sealed record Moment(string What, int Frame, double Seconds);

    public const string Music = "music alone", Shot = "shot", MissileLaunch = "missile launch", EnemyDestroyed = "enemy destroyed",
        MissileExplodes = "missile explodes", LootCollected = "loot collected", Crash = "crash";

    /// <summary>Frames of the play scene at which the stage does its part (60 a second).</summary>
    private const int Lift = 1, MusicFrom = 60, ShotsCue = 240, GunTargetAt = 420, LootAt = 660, MissileTargetAt = 780,
        CrashAt = 1000, EndCue = 1100;

    private readonly List<Moment> _moments = new();
    private int _frame = -1;
    private int _rocketsInPool = -1;
    private Vector3 _padRig;
    private EnemyBehaviour? _enemy;
    private GunfireController.UpdateAmmo? _onAmmo;
    private EnemyBehaviour.OnDeath? _onDeath;
    private GunfireController.MissileUI? _onMissile;
    private playerBehaviour.OnDamage? _onDamage;
    private int _magazine = int.MaxValue;

    public IReadOnlyList<Moment> Moments => _moments;

    private void Note(string what) => _moments.Add(new Moment(what, World.Log.Frame, clock.Elapsed.TotalSeconds));

    protected override void OnAfterRoutines(float dt)
    {
        if (World.Scenes.ActiveName != "Aurelin" || objectPooler.Instance == null || World.FindByTag("Player") is not { } drone)
            return;
        _frame++;
        if (_frame == 0) Begin();
        WatchRockets();
        SceneObject rig = World.FindByName("StartPoint")!;
        switch (_frame)
        {
            case Lift:
                _padRig = rig.Transform.Position;
                rig.Transform.Position += new Vector3(0f, 12f, 0f);
                break;
            case MusicFrom:
                Note(Music);
                break;
            case ShotsCue:
                Note(Music);
                World.Log.Info("stage: shots");
                break;
            case GunTargetAt:
                // Two bullets of the gun destroy it; a missile would not leave it standing.
                PlaceEnemy("Enemy1", 12f);
                World.Log.Info("stage: gun target placed");
                break;
            case LootAt:
                if (World.FindByTag("Loot") is { } loot) loot.Transform.Position = drone.Transform.Position;
                else World.Log.Error("stage: no pick-up to move onto the drone");
                break;
            case MissileTargetAt:
                // It outlives a missile, so the missile's explosion comes on its own.
                PlaceEnemy("Enemy2", 10f);
                World.Log.Info("stage: missile target placed");
                break;
            case GunTargetAt + 1:
            case MissileTargetAt + 1:
                _enemy?.CancelCall(nameof(EnemyBehaviour.FindPlayer)); // it has started: it holds its fire
                break;
            case CrashAt:
                rig.Transform.Position = _padRig - new Vector3(0f, 1.5f, 0f);
                break;
            case EndCue:
                World.Log.Info("stage: end");
                break;
        }
    }

    /// <summary>The waves stop before their first group; the game's events are watched from now on.</summary>
    private void Begin()
    {
        if (World.FindByName("enemySpawner")?.Get<enemySpawner>() is { } spawner)
        {
            spawner.CancelCall(nameof(enemySpawner.InitialEnemySpawn));
            spawner.StopAllRoutines();
        }
        _onAmmo = (magazine, _) =>
        {
            if (magazine < _magazine) Note(Shot);
            _magazine = magazine;
        };
        _onDeath = () => Note(EnemyDestroyed);
        _onMissile = _ => Note(MissileLaunch);
        _onDamage = () => Note(Crash); // the placed enemy holds its fire: the ground is all that can hurt the drone
        GunfireController.AmmoUpdate += _onAmmo;
        EnemyBehaviour.GetOnDeath += _onDeath;
        GunfireController.UpdateMissileUI += _onMissile;
        playerBehaviour.GetOnDamage += _onDamage;
        World.Log.LineWritten += line =>
        {
            if (line.Text == "Tovrin Player In Loot") Note(LootCollected);
        };
    }

    /// <summary>A missile going back to the pool is the frame it exploded in.</summary>
    private void WatchRockets()
    {
        int inPool = objectPooler.Instance!.CountOf(rocketBehaviour.PoolTagName);
        if (_rocketsInPool >= 0 && inPool > _rocketsInPool) Note(MissileExplodes);
        _rocketsInPool = inPool;
    }

    /// <summary>An enemy of the type from the pool, the distance ahead under the crosshair.</summary>
    private void PlaceEnemy(string type, float distance)
    {
        Ray ray = CameraSystem.MainOf(World)!.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        SceneObject enemy = objectPooler.Instance!.GetPrefab(type, ray.Origin + ray.Direction * distance, Quaternion.Identity)!;
        _enemy = enemy.Get<EnemyBehaviour>()!;
        _enemy.enemyLevel = type;
    }
}
