using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Preferences;
using DroneGame.Game.Services;
using DroneGame.Platform.Device;

namespace DroneGame.Game.Player;

/// <summary>
/// The drone in play: health and armour, hits and pick-ups, the timed repair and the speed and altitude
/// sample, each announced through the drone's events.
/// </summary>
public partial class playerBehaviour
{
    /// <summary>The effect created where <see cref="Drone"/> is when the drone dies.</summary>
    public SceneObject? m_deathExplosion;

    /// <summary>The part of the drone at whose position the death effect appears.</summary>
    public Transform? Drone;

    /// <summary>Where bullets and missiles start; read by the gun.</summary>
    public Transform? gunPoint, rockerPoint;

    public bool IsArmor;
    public int armorHitCount;

    /// <summary>The amount of the pending repair.</summary>
    public int healthLoot;

    /// <summary>The drone's position at the previous speed sample.</summary>
    public Vector3 LastPosition;

    /// <summary>Seconds of game time from the death to the drone's removal.</summary>
    private const float RemoveAfterDeath = 2f;

    private bool _dead;

    protected override void OnStart()
    {
        playerPowers? powers = GetPlayerPowers;
        if (powers != null)
        {
            powers.CurrentHealth = powers.maxHealth;
            healthUpdate?.Invoke(powers.maxHealth / powers.maxHealth);
        }
        ScheduleRepeating(nameof(SpeedAltitudeCalc), 0.1f, 0.2f);
        if (AudioManager.Instance.IsPresent() && powers?.droneName != null && powers.GunShotClip != null)
            AudioManager.Instance!.AddMusic(powers.droneName, powers.GunShotClip);
        PlayerReady?.Invoke();
    }

    /// <summary>One hit of <paramref name="_damage"/>: armour takes it while on, otherwise health does.</summary>
    public void Damage(float _damage)
    {
        GetOnDamage?.Invoke();
        if (IsArmor)
        {
            // Armour of N hits absorbs N + 1: N count it down, the next one breaks it.
            if (armorHitCount >= 1)
            {
                armorHitCount--;
                ArmourUIUpdate?.Invoke(armorHitCount, true);
            }
            else
            {
                IsArmor = false;
                ArmourUIUpdate?.Invoke(armorHitCount, false);
            }
            return;
        }

        playerPowers? powers = GetPlayerPowers;
        if (powers != null)
        {
            powers.healthdecrease(_damage);
            healthUpdate?.Invoke(powers.CurrentHealth / powers.maxHealth);
            if (!_dead && powers.CurrentHealth <= 0f)
                Die();
        }
        Pulse(HapticStrength.Medium);
        Sounds.Play2D("MetalCrash");
    }

    /// <summary>One pick-up of type <paramref name="pass"/> carrying <paramref name="_lootValue"/>.</summary>
    public void LootAdder(string pass, int _lootValue)
    {
        switch (pass)
        {
            case "HealthLoot":
                GetRepairUI?.Invoke(true);
                healthLoot = _lootValue;
                ScheduleCall(nameof(Healthrepair), 3f);
                break;
            case "AmmoLoot":
                AddAmmo?.Invoke(_lootValue);
                break;
            case "ArmorLoot":
                IsArmor = true;
                armorHitCount = _lootValue;
                ArmourUIUpdate?.Invoke(_lootValue, true);
                break;
            case "MissileLoot":
                AddMissile?.Invoke(_lootValue);
                break;
        }
    }

    /// <summary>Armour for <paramref name="value"/> hits, without any event; for scene bindings.</summary>
    public void ArmorSheild(int value)
    {
        IsArmor = true;
        armorHitCount = value;
    }

    /// <summary>The repair of a health pick-up, 3 seconds after it: adds the pending amount, capped at full health.</summary>
    public void Healthrepair()
    {
        playerPowers? powers = GetPlayerPowers;
        if (powers != null)
        {
            powers.healthIncrease(healthLoot);
            healthUpdate?.Invoke(powers.CurrentHealth / powers.maxHealth);
        }
        GetRepairUI?.Invoke(false);
    }

    /// <summary>Every 0.2 seconds: speed as twice the distance moved since the last sample, and the world height.</summary>
    public void SpeedAltitudeCalc()
    {
        Vector3 position = Transform.Position;
        SetSpeedAltitude?.Invoke(2f * Vector3.Distance(position, LastPosition), position.Y);
        LastPosition = position;
    }

    /// <summary>Once per drone: the death effect and sound, a heavy pulse, removal 2 seconds later, the death event.</summary>
    private void Die()
    {
        _dead = true;
        Vector3 at = (Drone ?? Transform).Position;
        if (m_deathExplosion != null)
            World.SpawnCopy(m_deathExplosion, at, Quaternion.Identity);
        Pulse(HapticStrength.Heavy);
        Sounds.Play3D("Explosion", Transform.Position);
        World.Destroy(Owner, RemoveAfterDeath);
        GetPlayerDeath?.Invoke();
    }

    /// <summary>A haptic pulse while the "vibration" setting is "ON".</summary>
    private void Pulse(HapticStrength strength)
    {
        if (World.Services.TryGet<PreferenceStore>()?.ReadString(SettingKeys.Vibration) == SettingKeys.On)
            World.Services.TryGet<IHaptics>()?.Pulse(strength);
    }
}
