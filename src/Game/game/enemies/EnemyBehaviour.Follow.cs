using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;
using DroneGame.Game.Combat;

namespace DroneGame.Game.Enemies;

public partial class EnemyBehaviour
{
    /// <summary>Every physics step until the player dies, dying or not: alert, dodge, approach and turn.</summary>
    protected override void OnPhysicsStep()
    {
        if (!IsPlayerDead)
            FollowPlayer();
    }

    /// <summary>
    /// Approaches at the base speed times the distance over the spawn level (constant in the room) while
    /// farther than the follow distance, turning toward the player all the while; a bullet in the way bends the
    /// approach along the bullet's surface normal.
    /// </summary>
    private void FollowPlayer()
    {
        EnemyPowers? powers = GetEnemyPowers;
        if (powers == null || !HasPlayer)
            return;
        float dt = World.Time.FixedDeltaTime;
        Vector3 position = Transform.Position;
        Vector3 target = m_player!.Position;
        Vector3 toPlayer = target - position;
        float distance = toPlayer.Length();
        Vector3 direction = distance > MathX.NormalizeEpsilon ? toPlayer / distance : Vector3.Zero;

        if (distance < playerAlertDistance)
            AlertPlayer?.Invoke();

        if (_physics != null && _physics.CastRay(position, direction, out CastHit hit, powers.followDistance, LayerNames.DefaultCastMask)
            && hit.Object != m_player.Owner && hit.Object.Tag == bulletBehaviour.BulletTag)
            direction += hit.Normal * powers.obstacleAvoidanceStrength;

        smallestSpawnLevel = SpawnLevel.TrackSmallestPositive(smallestSpawnLevel, spawnLevel);
        speed = _inRoom ? 1f : distance / SpawnLevel.Divisor(spawnLevel, smallestSpawnLevel);

        if (distance > powers.followDistance)
        {
            position += direction * (powers.moveSpeed * dt * speed);
            Transform.Position = position;
        }

        Vector3 look = target - position;
        if (look.LengthSquared() > MathX.NormalizeEpsilon * MathX.NormalizeEpsilon)
            Transform.Rotation = MathX.SlerpClamped(Transform.Rotation, MathX.LookRotation(look, Vector3.UnitY), powers.rotationSpeed * dt);
    }
}
