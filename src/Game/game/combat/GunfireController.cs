using DroneGame.Engine;
using DroneGame.Engine.Animation;
using DroneGame.Game.Hud;
using DroneGame.Game.Player;
using DroneGame.Game.Services;

namespace DroneGame.Game.Combat;

/// <summary>
/// The scene's gun: while the fire button is held it fires pooled bullets from the drone's gun point at what
/// lies under the screen centre, keeps the magazine and reserve in its weapon record, reloads an empty magazine
/// with the refill on a worker thread, takes ammunition from pick-ups and rewarded adverts, and launches missiles
/// with a cool-down. Counts and missile readiness go to the HUD through its events.
/// </summary>
/// <remarks>Partial: the trigger, the reload and ammunition, and the missiles each live in a file of their own.</remarks>
public partial class GunfireController : Component
{
    public const string PlayerTag = "Player";

    /// <summary>The weapon record (scene data); its live counters are set afresh when the gun starts.</summary>
    public AmmoPowers? GetPowers;

    /// <summary>The object the spawned drone sits under.</summary>
    public Transform? m_Drone;

    /// <summary>Where bullets and missiles start; taken from the drone when it is ready.</summary>
    public Transform? gunPoint, rocketPoint;

    /// <summary>The drone, found by its tag when it is ready.</summary>
    public SceneObject? m_Player;

    /// <summary>The gun's flash: one scene object, hidden except for 0.3 seconds after each shot.</summary>
    public SceneObject? muzzlePrefab;

    /// <summary>Only its position is logged.</summary>
    public SceneObject? muzzlePosition;

    /// <summary>The reload animation, played while a reload runs.</summary>
    public AnimatedImagePlayer? ReloadingAnim;

    /// <summary>The shot sound's effect name: the drone's name, under which the drone registered its gun sound.</summary>
    public string? audioName;

    /// <summary>True while the gun acts on the trigger; false during the shot delay.</summary>
    public bool IsShotDelay = true;

    public bool IsReloading;

    /// <summary>True while a missile may be launched; false during the cool-down.</summary>
    public bool IsMissleReady = true;

    // Made once, so the gun's enables allocate nothing.
    private UIcontroller.TriggerManager? _onTrigger;
    private UIcontroller.Missile? _onMissile;
    private playerBehaviour.ReadyPlayer? _onReady;
    private playerBehaviour.AmmoAdd? _onPickUpAmmo;
    private playerBehaviour.MissileAdd? _onPickUpMissiles;
    private androidCodes.Ammo? _onRewardAmmo;

    protected override void OnCreate()
    {
        _onTrigger = ShootTarget;
        _onMissile = RocketLaunch;
        _onReady = PlayerReady;
        _onPickUpAmmo = AddAmmo;
        _onPickUpMissiles = AddMissile;
        _onRewardAmmo = AddAmmo;
    }

    protected override void OnEnable()
    {
        UIcontroller.TiggerDown += _onTrigger;
        UIcontroller.LaunchMissile += _onMissile;
        playerBehaviour.PlayerReady += _onReady;
        playerBehaviour.AddAmmo += _onPickUpAmmo;
        playerBehaviour.AddMissile += _onPickUpMissiles;
        androidCodes.AddAmmo += _onRewardAmmo;
    }

    protected override void OnDisable()
    {
        UIcontroller.TiggerDown -= _onTrigger;
        UIcontroller.LaunchMissile -= _onMissile;
        playerBehaviour.PlayerReady -= _onReady;
        playerBehaviour.AddAmmo -= _onPickUpAmmo;
        playerBehaviour.AddMissile -= _onPickUpMissiles;
        androidCodes.AddAmmo -= _onRewardAmmo;
    }

    /// <summary>A full magazine on top of a full reserve, and every missile.</summary>
    protected override void OnStart()
    {
        AmmoPowers? powers = GetPowers;
        if (powers == null)
        {
            World.Log.Warning("Tovrin Gun has no weapon record");
            return;
        }
        int magazine, reserve;
        lock (_countsLock)
        {
            powers.totalBullets = powers.totalBulletCapacity;
            powers.bulletsInMag = powers.magCapacity;
            magazine = powers.bulletsInMag;
            reserve = powers.totalBullets;
        }
        AmmoUpdate?.Invoke(magazine, reserve);
        powers.MissleLeft = powers.MissileCapacity;
        UpdateMissileUI?.Invoke(powers.MissleLeft);
        World.Log.Info("Tovrin Start: " + magazine + "," + reserve);
    }

    /// <summary>A drone has started: its gun and missile points, the flash moved to the gun point once, its shot sound's name.</summary>
    public void PlayerReady()
    {
        m_Player = World.FindByTag(PlayerTag);
        playerBehaviour? drone = m_Player?.Get<playerBehaviour>();
        if (drone == null)
            return;
        gunPoint = drone.gunPoint;
        rocketPoint = drone.rockerPoint;
        if (muzzlePrefab != null && gunPoint != null)
            muzzlePrefab.Transform.Position = gunPoint.Position;
        audioName = drone.GetPlayerPowers?.droneName;
    }

    /// <summary>
    /// The drone's part named by <paramref name="pick"/>, found on the drone under <see cref="m_Drone"/> when the gun
    /// has none yet. The drone is the first child there that carries a drone component (the gun's flash may sit beside it).
    /// </summary>
    private Transform? FromDrone(Transform? known, Func<playerBehaviour, Transform?> pick)
    {
        if (known != null && known.Owner.IsPresent())
            return known;
        if (m_Drone == null)
            return null;
        foreach (SceneObject child in m_Drone.Owner.Children)
            if (child.IsPresent() && child.Get<playerBehaviour>() is { } drone)
                return pick(drone);
        return null;
    }
}
