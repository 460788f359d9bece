using DroneGame.Engine.Audio;

namespace DroneGame.Game.Player;

/// <summary>
/// A drone's tuning and catalogue data, authored with its template. The template and every copy made from it
/// share one record, so the running health of a game lives here.
/// </summary>
public sealed class playerPowers
{
    public float maxHealth;
    public float CurrentHealth;
    public float Damage;
    public float Speed;
    public float Armor;
    public float fireRange;
    public float HealthValue;
    public int price;
    public int Order_No;
    public string? path;
    public string? productID;
    public string? Level;
    public string? droneName;
    public bool IsPurchase;
    public SoundClip? GunShotClip;

    /// <summary>Takes a hit; health has no lower bound.</summary>
    public void healthdecrease(float _damage) => CurrentHealth -= _damage;

    /// <summary>Repairs, never above full health.</summary>
    public void healthIncrease(float _damage) => CurrentHealth = System.Math.Min(CurrentHealth + _damage, maxHealth);
}
