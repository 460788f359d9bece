using DroneGame.Engine;
using DroneGame.Engine.Physics;
using DroneGame.Game.Player;

namespace DroneGame.Game.Combat;

/// <summary>
/// An enemy's bullet: it hurts the player's drone it touches and ends there; enemies, pick-ups and the drone's
/// crash trigger let it through; anything else stops it. It lives 4 seconds.
/// </summary>
public sealed class bulletBehaviourEnemy : StraightBullet
{
    public const string PoolTagName = "EnemyBullet";

    protected override string PoolTag => PoolTagName;
    protected override float Lifetime => 4f;
    protected override string LifetimeCall => nameof(SelfDestroy);

    /// <summary>The end of the flight: back to the pool under "EnemyBullet".</summary>
    public void SelfDestroy() => EndFlight();

    protected override void OnTriggerContact(Collider other)
    {
        switch (other.Owner.Tag)
        {
            case "Player":
                other.Owner.Get<playerBehaviour>()?.Damage(damage);
                End(other);
                break;
            case "Enemy":
            case "Loot":
            case "drone":
            case "CrashDetection":
                break;
            default:
                End(other);
                break;
        }
    }

    private void End(Collider other)
    {
        if (EndFlight() && World.Log.DebugLines)
            World.Log.Info("Tovrin Collided with " + other.Owner.Name + " and destroyed");
    }
}
