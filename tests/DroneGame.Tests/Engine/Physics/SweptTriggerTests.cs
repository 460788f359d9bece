using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;

namespace DroneGame.Tests.Engine.Physics;

/// <summary>A bullet at 300 units per second goes 6 units per 0.02 s step: far more than a 1-unit enemy.</summary>
public class SweptTriggerTests
{
    private const float BulletSpeed = 300f;
    private const float BulletRadius = 0.1f;

    /// <summary>Moves its object by a fixed velocity in every physics step, as bullets and enemies are moved.</summary>
    private sealed class Mover : Component
    {
        public Vector3 Velocity;

        protected internal override void OnPhysicsStep() => Transform.Position += Velocity * World.Time.FixedDeltaTime;
    }

    public enum EnemyShape { Sphere, Box, Capsule }

    private static Collider Enemy(PhysicsFixture f, EnemyShape shape, Vector3 position)
    {
        Collider collider = shape switch
        {
            EnemyShape.Sphere => f.Sphere("enemy", position, 0.5f, trigger: true),
            EnemyShape.Box => f.Box("enemy", position, Vector3.One, trigger: true),
            _ => f.WithCollider<CapsuleCollider>("enemy", position, trigger: true),
        };
        if (collider is CapsuleCollider capsule)
        {
            capsule.Radius = 0.5f;
            capsule.Axis = CapsuleAxis.X;   // lying across the bullet's path
        }
        collider.Owner.Tag = "Enemy";
        return collider;
    }

    private static SphereCollider Bullet(PhysicsFixture f, Vector3 start, Vector3 velocity)
    {
        var bullet = f.Sphere("bullet", start, BulletRadius, trigger: true);
        bullet.Owner.Tag = "Bullet";
        bullet.Owner.Add<Mover>().Velocity = velocity;
        return bullet;
    }

    // Step positions of the bullet along z: -3.5, then 2.5, then 8.5: never inside the enemy at a step.
    private static readonly Vector3 BulletStart = new(0, 0, -9.5f);

    [Theory]
    [InlineData(EnemyShape.Sphere, 0f, 0f, 1)]
    [InlineData(EnemyShape.Box, 0f, 0f, 1)]
    [InlineData(EnemyShape.Capsule, 0f, 0f, 1)]
    [InlineData(EnemyShape.Sphere, 0.55f, 0f, 1)]   // grazing: the bullet's edge dips into the enemy's
    [InlineData(EnemyShape.Box, 0.58f, 0f, 1)]
    [InlineData(EnemyShape.Sphere, 0.7f, 0f, 0)]    // passes beside it
    [InlineData(EnemyShape.Box, 0.7f, 0f, 0)]
    [InlineData(EnemyShape.Sphere, 1f, 50f, 1)]     // the enemy flies 1 unit across the path in that step and meets it
    [InlineData(EnemyShape.Sphere, -0.3f, 50f, 0)]  // ... or reaches it only after the bullet has gone by
    public void A_bullet_at_300_units_per_second_gets_its_contact_with_a_one_unit_enemy_between_two_steps(
        EnemyShape shape, float enemyXAtCrossing, float enemySpeedX, int contacts)
    {
        var f = new PhysicsFixture();
        // A moving enemy stands at enemyXAtCrossing at the step in which the bullet passes (the second).
        float dx = enemySpeedX * 0.02f;
        var enemy = Enemy(f, shape, new Vector3(enemyXAtCrossing - 2 * dx, 0, 0));
        enemy.Owner.Add<Mover>().Velocity = new Vector3(enemySpeedX, 0, 0);
        var enemyLog = enemy.Owner.Add<ContactLog>();
        var bullet = Bullet(f, BulletStart, new Vector3(0, 0, BulletSpeed));
        var bulletLog = bullet.Owner.Add<ContactLog>();

        f.Steps(4);

        Assert.Equal(contacts, bulletLog.Contacts.Count);
        Assert.Equal(contacts, enemyLog.Contacts.Count);
        if (contacts > 0)
        {
            Assert.Same(enemy, bulletLog.Contacts[0]);
            Assert.Same(bullet, enemyLog.Contacts[0]);
        }
    }

    [Fact]
    public void A_fast_bullet_through_a_thin_wall_hits_once_and_a_slow_one_is_judged_where_it_stands()
    {
        var f = new PhysicsFixture();
        var wall = f.Box("wall", new Vector3(0, 0, 20), new Vector3(10, 10, 0.2f));
        var fast = Bullet(f, BulletStart, new Vector3(0, 0, BulletSpeed));
        var fastLog = fast.Owner.Add<ContactLog>();
        // 4 units per second: 0.08 per step, less than its own 0.2 thickness, so it never sweeps.
        var slow = Bullet(f, new Vector3(3, 0, 19.5f), new Vector3(0, 0, 4f));
        var slowLog = slow.Owner.Add<ContactLog>();

        f.Steps(10);

        Assert.Equal([wall], fastLog.Contacts);
        Assert.Equal([wall], slowLog.Contacts);
        Assert.False(slow.Swept);
    }

    public enum Jump { ResetPath, ReturnedAndTakenAgain }

    [Theory]
    [InlineData(Jump.ResetPath)]
    [InlineData(Jump.ReturnedAndTakenAgain)]
    public void A_jump_over_an_enemy_is_not_a_flight_through_it(Jump jump)
    {
        var f = new PhysicsFixture();
        var enemyLog = Enemy(f, EnemyShape.Sphere, Vector3.Zero).Owner.Add<ContactLog>();
        var bullet = f.Sphere("bullet", new Vector3(0, 0, -3), BulletRadius, trigger: true);
        f.Steps(2);

        if (jump == Jump.ReturnedAndTakenAgain)
        {
            bullet.Owner.SetActive(false);   // handed back to the pool on one side ...
            f.Steps(1);
            bullet.Owner.SetActive(true);    // ... and taken again on the other
        }
        bullet.Transform.Position = new Vector3(0, 0, 3);
        if (jump == Jump.ResetPath) bullet.ResetPath();
        f.Steps(2);

        Assert.Empty(enemyLog.Contacts);
    }
}
