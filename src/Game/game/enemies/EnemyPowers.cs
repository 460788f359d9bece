using DroneGame.Engine;

namespace DroneGame.Game.Enemies;

/// <summary>
/// An enemy type's tuning, authored with its template, and the running health of one enemy.
/// </summary>
/// <remarks>
/// Every copy of an enemy template gets its own copy of the record, so each enemy keeps its own running health:
/// a hit on one enemy leaves the others of its type alone, and a newcomer of the type refills no one.
/// </remarks>
[OwnState]
public sealed class EnemyPowers
{
    /// <summary>Full health; the running health is set to it when an enemy starts and at each new life.</summary>
    public float maxHealth;

    /// <summary>Running health; lowered by each hit, no bound either way.</summary>
    public float currentHealth;

    /// <summary>Damage carried by each of the enemy's bullets.</summary>
    public float Damage;

    /// <summary>Base speed in units per second, scaled by the speed factor.</summary>
    public float moveSpeed;

    /// <summary>A shot sends a bullet only while the player is closer than this.</summary>
    public float shooting_Range;

    /// <summary>Seconds from the start of a shooting cycle to its shot; cycles start every twice this.</summary>
    public float delayInShoot;

    /// <summary>The enemy approaches only while farther than this; also the length of the avoidance ray.</summary>
    public float followDistance;

    public float bulletSpeed;

    /// <summary>Share of the remaining turn done per second of physics time.</summary>
    public float rotationSpeed;

    /// <summary>Weight of a hit surface's normal added to the approach direction.</summary>
    public float obstacleAvoidanceStrength;

    public void healthdecrease(float damage) => currentHealth -= damage;

    public void healthIncrease(float amount) => currentHealth += amount;
}
