using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;

namespace DroneGame.Game.Enemies;

public partial class EnemyBehaviour
{
    /// <summary>One push away from an enemy touched: its fixed direction, the enemy pushed from and the distance last measured.</summary>
    private struct Push
    {
        public Vector3 Direction;
        public Transform From;
        public float Distance;
    }

    // Pushes under way, kept in place so a crowd touching again and again makes nothing new once the array has grown.
    private Push[] _pushes = new Push[4];
    private int _pushCount;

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
        if (_pushCount == _pushes.Length)
            Array.Resize(ref _pushes, _pushes.Length * 2);
        _pushes[_pushCount++] = new Push { Direction = -direction, From = other.Transform, Distance = distance };
    }

    /// <summary>
    /// The pushes: from this frame on, once a frame after the frame's own calls, a step along each push's fixed
    /// direction at the enemy's own speed factor, until the two stand <see cref="pushApartDistance"/> apart.
    /// Pushes run beside the follow step and end when the enemy is disabled.
    /// </summary>
    protected override void OnLateFrame()
    {
        for (int i = 0; i < _pushCount; i++)
        {
            ref Push push = ref _pushes[i];
            if (push.Distance >= pushApartDistance)
            {
                _pushes[i--] = _pushes[--_pushCount];
                _pushes[_pushCount].From = null!;
                continue;
            }
            float moveSpeed = GetEnemyPowers?.moveSpeed ?? 0f;
            Transform.Position += push.Direction * (moveSpeed * World.Time.DeltaTime * speed);
            push.Distance = Vector3.Distance(Transform.Position, push.From.Position);
        }
    }

    /// <summary>A disabled enemy (back in the pool, or its scene gone) stops pushing.</summary>
    private void EndPushes()
    {
        Array.Clear(_pushes, 0, _pushCount);
        _pushCount = 0;
    }
}
