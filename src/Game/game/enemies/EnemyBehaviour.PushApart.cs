using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;

namespace DroneGame.Game.Enemies;

public partial class EnemyBehaviour
{
    /// <summary>Any contact is noted; touching another enemy starts a push away from it (both enemies of a contact push).</summary>
    protected override void OnTriggerContact(Collider other)
    {
        if (World.Log.DebugLines)
            World.Log.Info("Tovrin Enemy touched " + other.Owner.Name);
        if (other.Owner.Tag != EnemyTag)
            return;
        World.Log.Info("Tovrin Enemy near Enemy");
        Vector3 toOther = other.Transform.Position - Transform.Position;
        float distance = toOther.Length();
        Vector3 direction = distance >= MathX.NormalizeEpsilon ? toOther / distance : Vector3.Zero;
        StartRoutine(MoveAway(-direction, distance, other.Transform));
    }

    /// <summary>
    /// The push: from the end of this frame, once a frame, a step along the fixed direction at the enemy's own
    /// speed factor, until the two stand <see cref="pushApartDistance"/> apart. Pushes run beside the follow step.
    /// </summary>
    private IEnumerator<Wait> MoveAway(Vector3 direction, float distance, Transform other)
    {
        yield return Wait.EndOfFrame;
        while (distance < pushApartDistance)
        {
            float moveSpeed = GetEnemyPowers?.moveSpeed ?? 0f;
            Transform.Position += direction * (moveSpeed * World.Time.DeltaTime * speed);
            distance = Vector3.Distance(Transform.Position, other.Position);
            yield return Wait.NextFrame;
        }
    }
}
