using System.Numerics;
using DroneGame.Engine;
using DroneGame.Game.Combat;
using DroneGame.Game.Player;
using DroneGame.Platform.Device;

namespace DroneGame.Game.Enemies;

public partial class EnemyBehaviour
{
    /// <summary>Seconds of game time from the killing hit to the hand-back.</summary>
    public const float WreckSeconds = 2f;

    /// <summary>
    /// One hit from the player's bullet or missile. The hit that takes the health to zero or below kills: the
    /// death sequence begins, a light pulse, the explosion sound and <see cref="GetOnDeath"/>, once per death.
    /// Later hits of the two seconds only lower the health and move the bar.
    /// </summary>
    public void Damage(float damage)
    {
        EnemyPowers? powers = GetEnemyPowers;
        if (powers == null)
            return;
        powers.healthdecrease(damage);
        if (Healthbar != null)
            Healthbar.Value = powers.currentHealth / powers.maxHealth * 100f;
        if (powers.currentHealth > 0f || IsDeath)
            return;
        IsDeath = true;
        StartRoutine(destroyer());
        HapticPulse.Give(World, HapticStrength.Light);
        Sounds.Play3D("Explosion", Transform.Position);
        GetOnDeath?.Invoke();
    }

    /// <summary>
    /// The death sequence: the pooled explosion where the enemy is, the wreck falls nose down, one pick-up of a
    /// random type drops; two seconds later the enemy and the explosion go back to the pool. A take the pool
    /// cannot serve ends the sequence there, and the wreck is then never handed back.
    /// </summary>
    private IEnumerator<Wait> destroyer()
    {
        objectPooler? pool = objectPooler.Instance.IsPresent() ? objectPooler.Instance : null;
        Vector3 at = Transform.Position;
        SceneObject? explosion = pool?.GetPrefab(ExplosionTag, at, Quaternion.Identity);
        if (explosion == null)
            yield break;
        if (_body != null)
            _body.AffectedByGravity = true;
        Transform.Rotation = MathX.Euler(-45f, 0f, 0f);
        string lootTag = lootArray.Length > 0 ? lootArray[World.Random.Range(lootArray.Length)] : "";
        if (pool!.GetPrefab(lootTag, at, Quaternion.Identity) == null)
            yield break;

        yield return Wait.Seconds(WreckSeconds);

        Owner.SetActive(false);
        if (_body != null)
            _body.AffectedByGravity = false;
        pool.SetPrefab(enemyLevel, Owner);
        pool.SetPrefab(ExplosionTag, explosion);
    }
}
