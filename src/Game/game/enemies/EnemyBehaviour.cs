using DroneGame.Engine;
using DroneGame.Engine.Physics;
using DroneGame.Engine.UI;
using DroneGame.Game.Hud;
using DroneGame.Game.Player;
using DroneGame.Game.Scenes;

namespace DroneGame.Game.Enemies;

/// <summary>
/// An enemy drone: it follows the player's drone each physics step, shoots at it on a timed cycle, pushes away
/// from enemies it touches, and dies under the player's fire with an explosion and one pick-up, going back to
/// the pool two seconds later. The game controller's speed-ups lower its spawn level; the player's death stops it.
/// </summary>
/// <remarks>
/// Partial: following, shooting, death, the push apart and the speed-ups each live in a file of their own.
/// Enemies come from the pool: the first start runs once per object, and each later take starts a new life.
/// </remarks>
public partial class EnemyBehaviour : Component
{
    public const string EnemyTag = "Enemy";
    public const string PlayerTag = "Player";
    public const string ExplosionTag = "Explosion";

    /// <summary>The type's tuning and this enemy's running health.</summary>
    public EnemyPowers? GetEnemyPowers;

    /// <summary>This enemy's health bar, 0 to 100.</summary>
    public UiSlider? Healthbar;

    /// <summary>The player's drone, found when the enemy first starts.</summary>
    public Transform? m_player;

    /// <summary>Where shots start and flashes appear.</summary>
    public Transform? muzzlePosition;

    /// <summary>Carried from the template; read by nothing.</summary>
    public Transform? m_explosion;

    /// <summary>The muzzle-flash effect; the enemy copies it once and shows that copy at every shot.</summary>
    public SceneObject? muzzlePrefab;

    /// <summary>True from the killing hit until the enemy is taken from the pool again.</summary>
    public bool IsDeath;

    /// <summary>True once the player's drone has died; never cleared.</summary>
    public bool IsPlayerDead;

    /// <summary>The pick-up pool tags, one drawn at random at each death.</summary>
    public string[] lootArray = ["HealthLoot", "AmmoLoot", "ArmorLoot", "MissileLoot"];

    /// <summary>Divisor of the speed factor; written by the spawner at each spawn, lowered by the speed-ups.</summary>
    public float spawnLevel = 30f;

    /// <summary>The pool tag this enemy was taken under, set by the spawner.</summary>
    public string enemyLevel = "";

    /// <summary>Within this distance of the player the enemy raises <see cref="AlertPlayer"/> every step.</summary>
    public float playerAlertDistance = 10f;

    /// <summary>The current speed factor, worked out every physics step.</summary>
    public float speed;

    /// <summary>The smallest positive spawn level held so far; the speed factor's divisor once the level is driven to zero or below.</summary>
    public float smallestSpawnLevel = 30f;

    /// <summary>How far apart two enemies that touched push each other; 20 in the cities, less in the room.</summary>
    public float pushApartDistance = 20f;

    private RigidBody? _body;
    private PhysicsWorld? _physics;
    private bool _inRoom;
    // Made once, so joining and leaving the events at every take allocates nothing.
    private UIcontroller.speedUpSpawnByKill? _onKills;
    private UIcontroller.speedUpSpawnByTime? _onMinutes;
    private playerBehaviour.OnDeath? _onPlayerDeath;

    protected override void OnCreate()
    {
        _body = Owner.Get<RigidBody>();
        _physics = World.GetModule<PhysicsWorld>();
        _onKills = SpeedUpbyKillCount;
        _onMinutes = SpeepUpByTime;
        _onPlayerDeath = PlayerDead;
    }

    /// <summary>Once per enemy object, after the spawner has set its fields.</summary>
    protected override void OnStart()
    {
        m_player = World.FindByTag(PlayerTag)?.Transform;
        _inRoom = World.Scenes.ActiveName == SceneNames.ARScene;
        float delay = GetEnemyPowers?.delayInShoot ?? 0f;
        ScheduleRepeating(nameof(FindPlayer), 0.1f, 2f * delay);
        if (GetEnemyPowers != null)
            GetEnemyPowers.currentHealth = GetEnemyPowers.maxHealth;
    }

    protected override void OnEnable()
    {
        UIcontroller.SpeedUpEnemyKill += _onKills;
        UIcontroller.SpeedUpEnemyTime += _onMinutes;
        playerBehaviour.GetPlayerDeath += _onPlayerDeath;
        if (IsDeath)
            BeginNewLife();
    }

    protected override void OnDisable()
    {
        UIcontroller.SpeedUpEnemyKill -= _onKills;
        UIcontroller.SpeedUpEnemyTime -= _onMinutes;
        playerBehaviour.GetPlayerDeath -= _onPlayerDeath;
        // A shooting cycle ends with its enemy, as a routine would.
        CancelCall(nameof(ShotOfCycle));
        EndPushes();
    }

    /// <summary>A pooled enemy taken again after a death: alive, at full health.</summary>
    private void BeginNewLife()
    {
        IsDeath = false;
        if (GetEnemyPowers != null)
            GetEnemyPowers.currentHealth = GetEnemyPowers.maxHealth;
        if (Healthbar != null)
            Healthbar.Value = 100f;
    }

    private bool HasPlayer => m_player != null && m_player.Owner.IsPresent();
}
