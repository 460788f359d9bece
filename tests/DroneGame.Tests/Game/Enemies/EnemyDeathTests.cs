/*
 * Kills pooled enemies in a simulated scene and checks what each kill leaves behind: health,
 * sounds, explosion, pick-up and pool stock. Every test builds its own CombatFixture and advances
 * time once before the first hit, so that the enemy has started. Damage then sets off the death,
 * and further simulated seconds let the timed hand-back run. Pool counts serve as evidence: a copy
 * in use is missing from the count, and its return restores it.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;
using DroneGame.Game.Enemies;
using DroneGame.Game.Player;
using DroneGame.Platform.Device;
using DroneGame.Tests.Game.Combat;

namespace DroneGame.Tests.Game.Enemies;

/// <summary>Hits and deaths: the killing hit, the wreck with its explosion and one pick-up, the new life, each enemy's own health, the player's death.</summary>
public sealed class EnemyDeathTests
{
    private static readonly Vector3 Player = CombatFixture.DronePosition;
    private static readonly Vector3 Out = Player + new Vector3(0, 0, 40);
    private static readonly string[] LootTags = ["HealthLoot", "AmmoLoot", "ArmorLoot", "MissileLoot"];

    /// <summary>
    /// Infers the pick-ups in play from what the pool lacks, so it holds only while the fixture
    /// stocks four of each type: one HealthLoot taken leaves 3, giving 4 - 3 = 1.
    /// </summary>
    private static int LootOut(CombatFixture c) => LootTags.Sum(t => 4 - c.Pool.CountOf(t));

    [Theory]
    [InlineData(new[] { 10f, 10f, 10f }, true, 0f)]   // exactly 0 kills
    [InlineData(new[] { 10f, 10f, 9f }, false, 1f)]
    [InlineData(new[] { 25f, 25f }, true, -20f)]     // no lower bound
    public void A_hit_that_takes_the_health_to_zero_or_below_kills_and_the_bar_shows_health_in_per_cent(float[] hits, bool dies, float left)
    {
        using var c = new CombatFixture();
        EnemyBehaviour enemy = c.Enemy("Enemy1", Out); // health 30
        c.Steps(1);
        foreach (float hit in hits)
            enemy.Damage(hit);
        Assert.Equal(left, enemy.GetEnemyPowers!.currentHealth);
        Assert.Equal(dies, enemy.IsDeath);
        Assert.Equal(dies ? 1 : 0, c.Deaths);
        // The bar stops at zero while the health does not: 30 - 25 - 25 = -20 gives a bar of 0,
        // and 30 - 29 = 1 gives 3.333.
        Assert.Equal(Math.Max(0f, left / 30f * 100f), enemy.Healthbar!.Value, 3);
    }

    [Fact]
    public void A_death_explodes_drops_one_pick_up_and_two_seconds_later_hands_enemy_and_explosion_back_whatever_hits_come_meanwhile()
    {
        using var c = new CombatFixture();
        EnemyBehaviour enemy = c.Enemy("Enemy1", Out);
        c.Steps(1);
        // Drops the sounds heard so far, so the next call returns those of the death alone.
        c.TakeSounds();
        Vector3 at = enemy.Transform.Position;
        enemy.Damage(30f);

        Assert.Equal(1, c.Deaths);
        Assert.Equal(new[] { "Explosion" }, c.TakeSounds());
        Assert.Equal(1, c.Haptics.Count(HapticStrength.Light));
        Assert.Equal(3, c.Pool.CountOf("Explosion"));
        Assert.Equal(at, c.World.FindByName("Explosion")!.Transform.Position);
        Assert.Equal(1, LootOut(c));
        Assert.True(enemy.Owner.Get<RigidBody>()!.AffectedByGravity);
        // 315 degrees is a pitch of -45: the wreck is tilted as well as given over to gravity.
        Assert.Equal(315f, enemy.Transform.EulerAngles.X, 1);

        c.Seconds(1);
        enemy.Damage(10f); // a wreck still takes hits, and dies no second time
        Assert.Equal(1, c.Deaths);
        Assert.Equal(-10f, enemy.GetEnemyPowers!.currentHealth);
        Assert.True(enemy.Transform.Position.Y < at.Y, "the wreck falls");
        c.Seconds(1.05);

        Assert.False(enemy.Owner.ActiveSelf);
        Assert.Same(c.Pool.Owner, enemy.Owner.Parent);
        Assert.Equal(4, c.Pool.CountOf("Enemy1"));
        Assert.Equal(4, c.Pool.CountOf("Explosion"));
        // Gravity must be off again, or the same copy would fall in its next life.
        Assert.False(enemy.Owner.Get<RigidBody>()!.AffectedByGravity);
        Assert.Equal(1, LootOut(c)); // the pick-up stays until it is collected
    }

    [Fact]
    public void An_enemy_taken_again_after_a_death_has_full_health_and_a_full_bar_shoots_again_and_can_die_again()
    {
        // A single copy forces the pool to hand out the same enemy again, which exposes any state
        // left from its first life.
        using var c = new CombatFixture(copies: 1);
        EnemyBehaviour enemy = c.Enemy("Enemy1", Player + new Vector3(0, 0, -12));
        c.Steps(1);
        enemy.Damage(30f);
        c.Seconds(2.1);
        Assert.False(enemy.Owner.ActiveSelf);

        EnemyBehaviour again = c.Enemy("Enemy1", Player + new Vector3(0, 0, -12));
        Assert.Same(enemy, again);
        Assert.False(again.IsDeath);
        Assert.Equal(30f, again.GetEnemyPowers!.currentHealth);
        Assert.Equal(100f, again.Healthbar!.Value);
        c.TakeSounds();
        // Counted from the first start, ticks fall at 0.1, 1.7 and 3.3 s. The second life begins
        // near 2.1 s, so the cycle from 3.3 s sounds at 4.1 s, before this wait ends near 4.3 s.
        c.Seconds(2.2); // the timer of its first life runs on (a tick every 1.6 s), and a cycle ends 0.8 s after its tick
        Assert.Contains("GunShot", c.TakeSounds());
        again.Damage(30f);
        Assert.Equal(2, c.Deaths);
    }

    [Fact]
    public void A_kill_drops_exactly_one_pick_up_each_of_the_four_types_about_a_quarter_of_the_time()
    {
        // Four copies match the four enemies of a round, and also cover a round in which all four
        // kills drop the same type.
        using var c = new CombatFixture(copies: 4);
        var counts = LootTags.ToDictionary(t => t, _ => 0);
        var dropped = new List<SceneObject>();
        for (int round = 0; round < 100; round++)
        {
            var enemies = new EnemyBehaviour[4];
            for (int i = 0; i < 4; i++)
                enemies[i] = c.Enemy("Enemy1", Out + new Vector3(i * 5, 0, 0));
            c.Steps(1);
            foreach (EnemyBehaviour enemy in enemies)
            {
                int before = LootOut(c);
                enemy.Damage(100f);
                Assert.Equal(before + 1, LootOut(c));
            }
            c.Seconds(2.1);
            dropped.Clear();
            c.World.FindAllByTag("Loot", dropped);
            Assert.Equal(4, dropped.Count);
            foreach (SceneObject loot in dropped)
            {
                counts[loot.Name]++;
                // Puts the pick-up back by hand, since nothing collects it here; otherwise types
                // would run out within a few rounds and LootOut would not begin the next round at
                // 0.
                c.Pool.SetPrefab(loot.Name, loot);
            }
        }
        // 400 kills: each type 100 on average, with a spread of about 9.
        Assert.All(counts.Values, n => Assert.InRange(n, 70, 130));
    }

    [Fact]
    public void Each_enemy_keeps_its_own_health_a_hit_leaves_the_others_of_its_type_alone_and_a_newcomer_refills_no_one()
    {
        using var c = new CombatFixture();
        EnemyBehaviour first = c.Enemy("Enemy2", Out);
        EnemyBehaviour second = c.Enemy("Enemy2", Out + new Vector3(10, 0, 0));
        c.Steps(1);
        float full = first.GetEnemyPowers!.maxHealth;
        first.Damage(40f);
        Assert.Equal((full - 40f, full), (first.GetEnemyPowers.currentHealth, second.GetEnemyPowers!.currentHealth));

        // Were health shared by type, the start of this newcomer would also undo the 40 taken from
        // the first.
        c.Enemy("Enemy2", Out + new Vector3(20, 0, 0)); // a further one starts
        c.Steps(1);
        Assert.Equal(full - 40f, first.GetEnemyPowers.currentHealth);
        first.Damage(full - 40f);
        Assert.True(first.IsDeath);
        Assert.False(second.IsDeath);
        Assert.NotSame(first.GetEnemyPowers, second.GetEnemyPowers);
    }

    [Fact]
    public void Without_an_explosion_to_be_had_the_death_sequence_ends_there_and_the_wreck_is_never_handed_back()
    {
        using var c = new CombatFixture();
        for (int i = 0; i < 4; i++)
            c.Pool.GetPrefab("Explosion", Out, Quaternion.Identity);
        EnemyBehaviour enemy = c.Enemy("Enemy1", Out);
        c.Steps(1);
        c.TakeSounds();
        enemy.Damage(30f);
        Assert.Equal(1, c.Deaths);
        Assert.Equal(new[] { "Explosion" }, c.TakeSounds());
        // The death count and the sound do not depend on the explosion; the pick-up and the timed
        // return do, so neither happens.
        Assert.Equal(0, LootOut(c));
        c.Seconds(3);
        Assert.True(enemy.Owner.ActiveSelf);
        Assert.Equal(3, c.Pool.CountOf("Enemy1"));
        c.World.Log.Clear(); // the empty pool warned, as it should
    }

    [Fact]
    public void After_the_players_death_no_enemy_moves_turns_or_fires_and_a_death_sequence_under_way_stops_where_it_is()
    {
        using var c = new CombatFixture(copies: 8);
        EnemyBehaviour hunter = c.Enemy("Enemy1", Player + new Vector3(0, 0, -30));
        EnemyBehaviour wreck = c.Enemy("Enemy2", Player + new Vector3(30, 0, 0));
        c.Seconds(0.5);
        wreck.Damage(500f);
        // Stops half a second into the wreck's two-second sequence, so its return is still pending
        // when the player dies.
        c.Seconds(0.5);
        playerBehaviour.GetPlayerDeath?.Invoke();
        Vector3 at = hunter.Transform.Position;
        Quaternion facing = hunter.Transform.Rotation;
        c.TakeSounds();
        // Long enough to prove both halts: the hunter's next shots would fall at about 2.5 and 4.1
        // s and the wreck's return at about 2.5 s, while this wait runs to 5 s.
        c.Seconds(4);

        Assert.Equal(at, hunter.Transform.Position);
        Assert.Equal(facing, hunter.Transform.Rotation);
        Assert.DoesNotContain("GunShot", c.TakeSounds());
        Assert.True(hunter.IsPlayerDead);
        Assert.False(hunter.Enabled);
        Assert.True(wreck.Owner.ActiveSelf, "the wreck is not handed back");
        Assert.Equal(7, c.Pool.CountOf("Enemy2"));
    }
}
