namespace DroneGame.Game.Player;

/// <summary>The player drone's events, heard by the controller, the gun, the enemies, the score and the camera.</summary>
public partial class playerBehaviour
{
    public delegate void ReadyPlayer();
    public delegate void UpdateHealth(float currentHealth);
    public delegate void OnDeath();
    public delegate void OnDamage();
    public delegate void AmmoAdd(int pass);
    public delegate void MissileAdd(int count);
    public delegate void ArmourUI(int value, bool pass);
    public delegate void RepairUI(bool value);
    public delegate void SpeedAltitude(float speed, float floataltitude);

    /// <summary>When the spawned drone starts.</summary>
    public static ReadyPlayer? PlayerReady;

    /// <summary>Health as a fraction of full health: at start (1), every unarmoured hit, every repair.</summary>
    public static UpdateHealth? healthUpdate;

    /// <summary>Once per drone, when it dies.</summary>
    public static OnDeath? GetPlayerDeath;

    /// <summary>Every hit, armoured or not, before anything else.</summary>
    public static OnDamage? GetOnDamage;

    /// <summary>An ammunition pick-up, with its bullets.</summary>
    public static AmmoAdd? AddAmmo;

    /// <summary>A missile pick-up, with its missiles.</summary>
    public static MissileAdd? AddMissile;

    /// <summary>An armour pick-up and every armoured hit: armour hits left, armour on.</summary>
    public static ArmourUI? ArmourUIUpdate;

    /// <summary>A health pick-up (true) and the repair done (false).</summary>
    public static RepairUI? GetRepairUI;

    /// <summary>Every 0.2 seconds of game time.</summary>
    public static SpeedAltitude? SetSpeedAltitude;
}
