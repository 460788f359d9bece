/*
 * Flies missiles from the fixture's pool and checks how a flight ends: by its life span, against
 * an obstacle or on an enemy. Launch readies a pooled copy and starts it, then each test runs game
 * time and looks at the missile's active state, the explosion objects, the sounds and the pool's
 * count. A finished missile goes back to the pool switched off, so the reference a test holds
 * stays usable and may be flown again.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Game.Combat;

namespace DroneGame.Tests.Game.Combat;

/// <summary>The player's missile: its flight to the target point, one explosion per flight, and its camera.</summary>
public sealed class MissileTests
{
    /// <summary>
    /// Every flight starts here, and targets and obstacles are given as offsets along Z from it.
    /// </summary>
    private static readonly Vector3 Pad = new(20, 5, 0);

    /// <summary>What the gun does: take, switch off, aim, switch on. The Part's own speed and life span unless given.</summary>
    private static rocketBehaviour Launch(CombatFixture c, Vector3 target, float speed = 2f, float lifeSpan = 1.5f)
    {
        SceneObject obj = c.Pool.GetPrefab("Rocket", Pad, Quaternion.Identity)!;
        // The pool hands the copy out already active. It is switched off while its values are set,
        // so that the activation below starts the flight with them.
        obj.SetActive(false);
        rocketBehaviour missile = obj.Get<rocketBehaviour>()!;
        missile.m_Speed = speed;
        missile.m_lifeSpan = lifeSpan;
        missile.DamagePower = 100f;
        missile.Target = target;
        obj.SetActive(true);
        return missile;
    }

    [Fact]
    public void A_missile_launched_at_nothing_explodes_after_its_life_span_about_three_units_on()
    {
        using var c = new CombatFixture();
        c.TakeSounds();
        rocketBehaviour missile = Launch(c, Pad + new Vector3(0, 0, 100));
        // The waits bracket the 1.5 s life span: still flying at 1.48 s, gone at 1.52 s.
        c.Seconds(1.48);
        Assert.True(missile.Owner.ActiveSelf);
        Vector3 last = missile.Transform.Position;
        c.Seconds(0.04);

        Assert.False(missile.Owner.ActiveSelf);
        // At 2 units a second for 1.5 s the missile covers 3 units. The position was read at 1.48
        // s, about 2.96 units on, which one decimal allows.
        Assert.Equal(3f, Vector3.Distance(Pad, last), 1);
        Assert.Equal(1, c.CountNamed("MissileExplosion"));
        Assert.Equal(new[] { "Explosion" }, c.TakeSounds());
        // All four copies are waiting again, so the missile was returned and not destroyed.
        Assert.Equal(4, c.Pool.CountOf("Rocket"));
    }

    [Fact]
    public void A_missile_that_reaches_its_point_untouched_waits_there_until_its_life_span_ends()
    {
        using var c = new CombatFixture();
        Vector3 point = Pad + new Vector3(0, 0, 1);
        rocketBehaviour missile = Launch(c, point);
        // The point is 1 unit away and reached after 0.5 s. Half a second later the missile must
        // stand exactly on it, without overshooting or exploding.
        c.Seconds(1);
        Assert.Equal(point, missile.Transform.Position);
        Assert.True(missile.Owner.ActiveSelf);
        c.Seconds(0.6);
        Assert.False(missile.Owner.ActiveSelf);
        Assert.Equal(1, c.CountNamed("MissileExplosion"));
    }

    [Theory]
    [InlineData("Metal", true)]
    [InlineData("Ground", true)]
    [InlineData("Player", false)]
    [InlineData("Untagged", false)]
    public void A_missile_explodes_once_on_metal_or_ground_and_flies_on_past_anything_else(string tag, bool explodes)
    {
        using var c = new CombatFixture();
        // Metal and ground are solid, the other two are triggers, so the missile can pass through
        // them and still notice the touch.
        c.Box(tag, Pad + new Vector3(0, 0, 3), new Vector3(3, 3, 0.5f), trigger: tag is not ("Metal" or "Ground"));
        c.TakeSounds();
        rocketBehaviour missile = Launch(c, Pad + new Vector3(0, 0, 100), speed: 20f, lifeSpan: 1f);
        // The box is reached after about 0.14 s and the life span is 1 s, so an explosion seen
        // here can only come from the hit.
        c.Seconds(0.5);

        Assert.Equal(explodes, !missile.Owner.ActiveSelf);
        Assert.Equal(explodes ? 1 : 0, c.CountNamed("MissileExplosion"));
        Assert.Equal(!explodes, c.World.Log.Contains("Tovrin Rocket Collision else"));
        c.Seconds(1); // past the life span: one explosion either way, never two
        Assert.Equal(new[] { "Explosion" }, c.TakeSounds());
        Assert.Equal(4, c.Pool.CountOf("Rocket"));
    }

    [Fact]
    public void A_missile_hitting_an_enemy_does_its_damage_power_and_explodes()
    {
        using var c = new CombatFixture();
        var enemy = c.Enemy("Enemy2", Pad + new Vector3(0, 0, 4));
        rocketBehaviour missile = Launch(c, Pad + new Vector3(0, 0, 100), speed: 20f, lifeSpan: 2f);
        c.Seconds(0.5);
        Assert.False(missile.Owner.ActiveSelf);
        // Launch sets a damage power of 100. Exactly that much is missing, so the hit counted
        // once.
        Assert.Equal(enemy.GetEnemyPowers!.maxHealth - 100f, enemy.GetEnemyPowers.currentHealth);
        Assert.True(c.World.Log.Contains("Tovrin Rocket CollisionEnemy2"));
    }

    [Fact]
    public void A_missile_taken_a_second_time_explodes_by_itself_after_its_life_span_as_on_its_first_flight()
    {
        // With a single copy the second take has to return the missile that has already flown.
        using var c = new CombatFixture(copies: 1);
        rocketBehaviour first = Launch(c, Pad + new Vector3(0, 0, 100));
        c.Seconds(1.6);
        rocketBehaviour again = Launch(c, Pad + new Vector3(0, 0, 100));
        Assert.Same(first, again);
        // A timer left over from the first flight would end this one early. It must last past 1.4
        // s and be over at 1.6 s, counted from the second launch.
        c.Seconds(1.4);
        Assert.True(again.Owner.ActiveSelf);
        c.Seconds(0.2);
        Assert.False(again.Owner.ActiveSelf);
        Assert.Equal(2, c.TakeSounds().Count(s => s == "Explosion"));
    }

    [Theory]
    [InlineData("Aurelin", true)]
    [InlineData("NightMode", true)]
    [InlineData("ARScene", false)]
    public void The_missile_shows_its_camera_in_flight_except_in_the_room(string scene, bool shown)
    {
        using var c = new CombatFixture(scene);
        rocketBehaviour missile = Launch(c, Pad + new Vector3(0, 0, 100));
        c.Steps(2);
        // This is true only while both the camera and its missile are active, so a missile that
        // goes inactive hides its camera too.
        Assert.Equal(shown, missile.m_camera!.ActiveInHierarchy);
        c.Seconds(2);
        Assert.False(missile.m_camera.ActiveInHierarchy); // back in the pool with its missile
    }
}
