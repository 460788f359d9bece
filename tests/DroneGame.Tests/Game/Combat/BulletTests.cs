/*
 * Fires pooled bullets in a combat scene and checks how each flight ends: by a contact, judged by
 * the other object's tag, or by its life running out after 4 s for the enemy's and 5 s for the
 * player's. A bullet must be taken from the pool before SetTarget gives it direction, speed and
 * damage; physics steps then carry it. Results are read from the bullet's active flag, the pool's
 * count, the log, health, and the effects and sounds left behind. Disposing the fixture also fails
 * a test if an error was logged.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Game.Combat;
using DroneGame.Game.Enemies;

namespace DroneGame.Tests.Game.Combat;

/// <summary>The two pooled bullets: a fixed straight flight, what their contacts do by the other's tag, and one ending per flight.</summary>
public sealed class BulletTests
{
    /// <summary>
    /// Twelve units to the side of the drone at (0, 5, 0), so bullets flying along z or straight up
    /// from here do not touch it.
    /// </summary>
    private static readonly Vector3 Lane = new(12, 5, 0);

    /// <summary>Takes a bullet of the pool tag in the lane, off to the side of the drone, and aims it.</summary>
    private static StraightBullet FireAt(CombatFixture c, string poolTag, Vector3 target, float speed = 30f, float damage = 7f)
    {
        StraightBullet bullet = c.Take<StraightBullet>(poolTag, Lane);
        bullet.SetTarget(target, speed, damage);
        return bullet;
    }

    [Fact]
    public void An_enemy_bullet_touching_the_drone_deals_its_damage_once_and_ends()
    {
        using var c = new CombatFixture();
        // From ahead of the drone, back at it: through the crash trigger first, then the hull.
        StraightBullet bullet = c.Take<StraightBullet>("EnemyBullet", CombatFixture.DronePosition + new Vector3(0, 0, 8));
        // The crash trigger reaches to z = 1.02 and the hull to 0.85, so the bullet meets the
        // trigger first and must pass it to deal damage.
        bullet.SetTarget(CombatFixture.DronePosition, 30f, 7f);
        c.Seconds(1);

        // 100 - 7 = 93; a second hit from the same flight would leave 86 and add another event
        // below.
        Assert.Equal(93f, c.Powers.CurrentHealth);
        Assert.Equal(new[] { "player hit" }, c.TakeEvents());
        Assert.False(bullet.Owner.ActiveSelf);
        Assert.Equal(1, c.World.Log.Count("Tovrin Collided with Hornet and destroyed"));
    }

    [Theory]
    [InlineData("CrashDetection", false)]
    [InlineData("Enemy", false)]
    [InlineData("Loot", false)]
    [InlineData("drone", false)]
    [InlineData("Metal", true)]
    [InlineData("Bullet", true)]
    [InlineData("Untagged", true)]
    public void An_enemy_bullet_flies_through_enemies_loot_and_the_crash_trigger_and_stops_on_anything_else(string tag, bool ends)
    {
        using var c = new CombatFixture();
        // Metal is solid and the others are triggers, so both kinds of contact are covered. The
        // near face is 5.75 units ahead, reached in about 0.2 s at speed 30.
        SceneObject box = c.Box(tag, Lane + new Vector3(0, 0, 6), new Vector3(2, 2, 0.5f), trigger: tag != "Metal");
        StraightBullet bullet = FireAt(c, "EnemyBullet", Lane + new Vector3(0, 0, 20));
        c.Seconds(1);

        Assert.Equal(ends, !bullet.Owner.ActiveSelf);
        // The pool starts with 4 copies and one is in flight: 3 means it is still out, 4 that it
        // came back.
        Assert.Equal(ends ? 4 : 3, c.Pool.CountOf("EnemyBullet"));
        Assert.Equal(ends, c.World.Log.Contains("Tovrin Collided with " + box.Name + " and destroyed"));
        Assert.Equal(100f, c.Powers.CurrentHealth);
    }

    [Theory]
    [InlineData("Enemy", true, null, null)]
    [InlineData("Ground", true, "GroundImpact", null)]
    [InlineData("Metal", true, "MetalImpact", "MetalHit")]
    [InlineData("Untagged", true, null, null)]
    [InlineData("Bullet", false, null, null)]
    [InlineData("Player", false, null, null)]
    [InlineData("Loot", false, null, null)]
    [InlineData("drone", false, null, null)]
    public void A_player_bullet_damages_an_enemy_leaves_impacts_on_ground_and_metal_and_ends_on_all_but_bullets_the_drone_and_loot(
        string tag, bool ends, string? impact, string? sound)
    {
        using var c = new CombatFixture();
        Vector3 ahead = Lane + new Vector3(0, 0, 6);
        // The Enemy case needs a real enemy from the pool, because its health is checked
        // afterwards; for the other tags a plain box will do.
        EnemyBehaviour? enemy = tag == "Enemy" ? c.Enemy("Enemy2", ahead) : null;
        SceneObject target = enemy?.Owner ?? c.Box(tag, ahead, new Vector3(2, 2, 0.5f), trigger: tag is not ("Ground" or "Metal"));
        // Drops the sounds started during setup, so that only those of this shot are compared.
        c.TakeSounds();
        StraightBullet bullet = FireAt(c, "BulletProjectile", Lane + new Vector3(0, 0, 20), damage: 10f);
        // Long enough for the contact at about 0.2 s, yet short enough that an impact effect is
        // still showing when counted.
        c.Seconds(0.5);

        Assert.Equal(ends, !bullet.Owner.ActiveSelf);
        Assert.Equal(ends, c.World.Log.Contains("Tovrin Entered Bullet Collider :" + tag));
        Assert.Equal(ends, c.World.Log.Contains("Tovrin Collided with " + target.Name + " and destroyed"));
        if (enemy != null)
            Assert.Equal(enemy.GetEnemyPowers!.maxHealth - 10f, enemy.GetEnemyPowers.currentHealth);
        foreach (string effect in new[] { "GroundImpact", "MetalImpact" })
            Assert.Equal(effect == impact ? 1 : 0, c.CountNamed(effect));
        // Filtered to MetalHit, so other sounds started meanwhile do not matter; metal must give
        // exactly one and the other tags none.
        Assert.Equal(sound == null ? [] : new[] { sound }, c.TakeSounds().Where(s => s == "MetalHit"));
    }

    [Fact]
    public void The_ground_impact_appears_on_the_surface_nearest_the_bullet_and_removes_itself()
    {
        using var c = new CombatFixture();
        c.Box("Ground", Lane + new Vector3(0, 0, 6.25f), new Vector3(4, 4, 0.5f));
        FireAt(c, "BulletProjectile", Lane + new Vector3(0, 0, 20));
        c.Seconds(0.5);
        SceneObject? impact = c.World.FindByName("GroundImpact");
        Assert.NotNull(impact);
        // The box is centred at 6.25 and 0.5 deep, so its near face is at z = 6. The range allows
        // for the distance the bullet covers within one step.
        Assert.InRange(impact!.Transform.Position.Z, 5.8f, 6.6f); // at the face it came through, or just inside it
        c.Seconds(1.5);
        Assert.Equal(0, c.CountNamed("GroundImpact"));
    }

    [Theory]
    [InlineData("EnemyBullet", 4.0)]
    [InlineData("BulletProjectile", 5.0)]
    public void A_bullet_that_hits_goes_back_once_and_taken_again_at_once_is_not_recalled_by_its_first_flights_timer(string poolTag, double lifetime)
    {
        // With a single copy, the second take must hand out the same object, which is what a
        // leftover timer from the first flight could wrongly recall.
        using var c = new CombatFixture(copies: 1);
        StraightBullet first = c.Take<StraightBullet>(poolTag, Lane);
        first.SetTarget(Lane + new Vector3(0, 100, 0), 1f, 1f); // slowly up, into nothing
        c.Seconds(2);
        // Placed right on the bullet, about 2 units above the lane, to end the flight by contact
        // well before its life is over.
        c.Box("Metal", first.Transform.Position, new Vector3(1, 1, 1));
        c.Steps(2);
        Assert.False(first.Owner.ActiveSelf);
        Assert.Equal(1, c.Pool.CountOf(poolTag));

        StraightBullet again = c.Take<StraightBullet>(poolTag, Lane + new Vector3(0, 0, 30));
        Assert.Same(first, again);
        again.SetTarget(Lane + new Vector3(0, 0, 1000), 1f, 1f);
        // For the enemy bullet this is 2.5 s, reaching about 4.5 s after the first shot: past the
        // first timer at 4 s, while the second flight is only 2.5 s old. For the player's it is
        // 3.5 s, reaching about 5.5 s.
        c.Seconds(lifetime - 2 + 0.5); // past the first flight's end
        Assert.True(again.Owner.ActiveSelf);
        c.Seconds(2);                  // past the second's
        Assert.False(again.Owner.ActiveSelf);
        // Still one, so the two flights did not put the same bullet into the pool twice.
        Assert.Equal(1, c.Pool.CountOf(poolTag));
    }

    [Fact]
    public void A_bullet_aimed_at_its_own_place_stays_there_until_its_life_ends()
    {
        using var c = new CombatFixture();
        StraightBullet bullet = c.Take<StraightBullet>("EnemyBullet", Lane);
        bullet.SetTarget(Lane, 30f, 7f);
        // Target minus position has no length here, and normalizing it plainly would give NaN; the
        // direction must be zero so that the position stays valid.
        Assert.Equal(Vector3.Zero, bullet.m_direction);
        // 3.9 s and then 0.2 s more put the checks on either side of the 4 s life.
        c.Seconds(3.9);
        Assert.Equal(Lane, bullet.Transform.Position);
        Assert.True(bullet.Owner.ActiveSelf);
        c.Seconds(0.2);
        Assert.False(bullet.Owner.ActiveSelf);
    }

    [Fact]
    public void A_player_bullet_ends_by_its_life_after_five_seconds_and_says_how_many_wait_in_the_pool()
    {
        using var c = new CombatFixture();
        StraightBullet bullet = FireAt(c, "BulletProjectile", Lane + new Vector3(0, 100, 0), speed: 1f);
        Vector3 from = bullet.Transform.Position;
        c.Seconds(4.9);
        Assert.True(bullet.Owner.ActiveSelf);
        Assert.Equal(4.9f, Vector3.Distance(from, bullet.Transform.Position), 2); // a straight line at its speed
        c.Seconds(0.2);
        Assert.False(bullet.Owner.ActiveSelf);
        // The 4 at the end of the message is the pool's count with this bullet already back among
        // its 4 copies; counted before the return it would be 3.
        Assert.True(c.World.Log.Contains("Tovrin playerBullet Auto Destroy4"));
    }
}
