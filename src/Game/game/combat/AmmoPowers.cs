namespace DroneGame.Game.Combat;

/// <summary>
/// The gun's weapon record, authored with the scene. The gun writes the three live counters into the record
/// itself, afresh each time a gun starts; the rest is tuning.
/// </summary>
public sealed class AmmoPowers
{
    /// <summary>Carried; read by nothing.</summary>
    public bool autoFire;

    /// <summary>Seconds for which the gun ignores the trigger after acting on it.</summary>
    public float shotDelay;

    /// <summary>Carried; read by nothing.</summary>
    public bool rotate;

    /// <summary>Carried; read by nothing.</summary>
    public float rotationSpeed;

    /// <summary>Units per second, handed to each bullet.</summary>
    public float bulletSpeed;

    public int magCapacity;

    /// <summary>Live reserve count.</summary>
    public int totalBullets;

    /// <summary>Live magazine count.</summary>
    public int bulletsInMag;

    /// <summary>Reserve capacity, also the reserve at start.</summary>
    public int totalBulletCapacity;

    /// <summary>Bullets taken from the magazine per shot; one bullet object flies per shot.</summary>
    public int bulletPerShot;

    /// <summary>Live missile count.</summary>
    public int MissleLeft;

    /// <summary>Missile capacity, also the count at start.</summary>
    public int MissileCapacity;

    /// <summary>Reload wait in seconds.</summary>
    public float ReleadTime;

    /// <summary>Damage of one bullet.</summary>
    public float DamageAbility;

    /// <summary>Carried; read by nothing.</summary>
    public float shootRange;

    /// <summary>Seconds between missile launches.</summary>
    public float MissleCoolDownTime;

    /// <summary>Damage of one missile.</summary>
    public float MissileDamagePower;
}
