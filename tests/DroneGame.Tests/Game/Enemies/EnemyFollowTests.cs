/*
 * Measures how far an enemy moves in physics steps of 0.02 s and compares it with base speed x
 * step x factor, where the factor is normally distance over spawn level. Enemies stand at known
 * offsets from the drone, so distance and direction are plain numbers. The speed-ups are raised
 * directly through UIcontroller's static delegates, which reach live enemies and the spawner
 * without a running game. Once a level falls to zero or below, the last positive one divides the
 * distance instead.
 */
using System.Numerics;
using DroneGame.Game.Enemies;
using DroneGame.Game.Hud;
using DroneGame.Tests.Game.Combat;

namespace DroneGame.Tests.Game.Enemies;

/// <summary>How an enemy approaches: speed by distance and spawn level, the alert, the dodge, the speed-ups and the push apart.</summary>
public sealed class EnemyFollowTests
{
    private static readonly Vector3 Player = CombatFixture.DronePosition;

    /// <summary>"Enemy1" (base speed 10, follow distance 9) this far out along +x, moved one physics step.</summary>
    private static (EnemyBehaviour Enemy, Vector3 Moved) OneStep(CombatFixture c, float distance, float spawnLevel = 30f)
    {
        EnemyBehaviour enemy = c.Enemy("Enemy1", Player + new Vector3(distance, 0, 0), spawnLevel);
        Vector3 before = enemy.Transform.Position;
        c.Steps(1);
        return (enemy, enemy.Transform.Position - before);
    }

    [Theory]
    [InlineData("Aurelin", 30f, 30f, 1f)]
    [InlineData("Aurelin", 60f, 30f, 2f)]
    [InlineData("Aurelin", 15f, 30f, 0.5f)]
    [InlineData("NightMode", 30f, 15f, 2f)]   // a lower spawn level speeds everything up
    [InlineData("ARScene", 60f, 30f, 1f)]     // the room: the base speed at every distance
    [InlineData("ARScene", 15f, 30f, 1f)]
    public void An_enemy_approaches_at_its_base_speed_times_distance_over_spawn_level_and_in_the_room_at_its_base_speed(
        string scene, float distance, float spawnLevel, float factor)
    {
        using var c = new CombatFixture(scene);
        var (enemy, moved) = OneStep(c, distance, spawnLevel);
        Assert.Equal(factor, enemy.speed, 3);
        // At 60 units and level 30 the factor is 2, so one step covers 10 x 0.02 x 2 = 0.4 units;
        // in the room the same distance gives 0.2.
        Assert.Equal(10f * 0.02f * factor, -moved.X, 3);
        Assert.Equal(0f, moved.Y, 4);
    }

    [Fact]
    public void An_enemy_exactly_at_its_follow_distance_does_not_move_it_only_turns_toward_the_player()
    {
        using var c = new CombatFixture();
        var (enemy, moved) = OneStep(c, 9f);
        Assert.Equal(Vector3.Zero, moved);
        // The player lies along -x, so this product grows toward 1 as the enemy turns to face it.
        float before = Vector3.Dot(enemy.Transform.Forward, -Vector3.UnitX);
        c.Steps(10);
        Assert.True(Vector3.Dot(enemy.Transform.Forward, -Vector3.UnitX) > before, "turned toward the player");
        Assert.Equal(Player + new Vector3(9, 0, 0), enemy.Transform.Position);
    }

    [Theory]
    [InlineData(6f, 6)]    // a 600-second countdown's last step: 6 to 0
    [InlineData(6f, 9)]    // below zero
    [InlineData(13f, 13)]
    public void A_spawn_level_driven_to_zero_or_below_holds_the_speed_factor_of_the_smallest_positive_level(float level, int minutes)
    {
        using var c = new CombatFixture();
        EnemyBehaviour enemy = c.Enemy("Enemy1", Player + new Vector3(30, 0, 0), level);
        c.Steps(1);
        float heldFactor = enemy.speed;
        UIcontroller.SpeedUpEnemyTime?.Invoke(minutes);
        Assert.True(enemy.spawnLevel <= 0f);
        Vector3 before = enemy.Transform.Position;
        c.Steps(1);

        float distance = Vector3.Distance(before, Player);
        Assert.True(float.IsFinite(enemy.speed) && enemy.speed > 0f, $"factor {enemy.speed}");
        // The level is held, not the factor: with level 6 the first step runs at 30 / 6 = 5 and
        // covers 1 unit, so the second expects 29 / 6 = 4.833 from the new distance.
        Assert.Equal(distance / level, enemy.speed, 3);
        Assert.True(heldFactor > 0f);
        Assert.Equal(10f * 0.02f * enemy.speed, Vector3.Distance(before, enemy.Transform.Position), 3);
    }

    [Fact]
    public void An_enemy_spawned_after_the_level_went_to_zero_moves_at_the_factor_of_the_smallest_positive_level_too()
    {
        using var c = new CombatFixture(build: s => s.Root("enemySpawner").Add<enemySpawner>());
        enemySpawner spawner = c.World.FindByName("enemySpawner")!.Get<enemySpawner>()!;
        var point = c.F.S.H.Spawn("Point");
        point.Transform.Position = Player + new Vector3(30, 0, 0);
        spawner.closePoint = [point.Transform];
        spawner.initialCloseEnemies = 1;
        // The order matters: a cut counts only while the level is above 5, and 13 has to become
        // the smallest positive level before the third cut takes it to -1.
        UIcontroller.SpeedUpEnemyTime?.Invoke(9);  // 30 to 21
        UIcontroller.SpeedUpEnemyTime?.Invoke(8);  // 13
        UIcontroller.SpeedUpEnemyTime?.Invoke(14); // -1
        spawner.InitialEnemySpawn();
        c.Steps(1);

        EnemyBehaviour enemy = spawner.Owner.Children[0].Get<EnemyBehaviour>()!;
        Assert.Equal(-1f, enemy.spawnLevel);
        // The newcomer carries the level -1 as it is, yet its distance is divided by 13, a level
        // in force only before it was spawned.
        Assert.Equal(30f / 13f, enemy.speed, 3);
    }

    [Theory]
    [InlineData(8f, true)]
    [InlineData(12f, false)]
    public void An_enemy_within_its_alert_distance_alerts_at_every_physics_step(float distance, bool alerts)
    {
        using var c = new CombatFixture();
        int alertsHeard = 0;
        // Subscribed before the steps run: ten steps inside the distance must give ten calls, not
        // a single one on entry.
        EnemyBehaviour.AlertPlayer += () => alertsHeard++;
        c.Enemy("Enemy2", Player + new Vector3(distance, 0, 0)); // follow distance 15: it stays where it is
        c.Steps(10);
        Assert.Equal(alerts ? 10 : 0, alertsHeard);
    }

    [Theory]
    [InlineData("Bullet", 2f)]   // the bullet's face turns it: -1 + 1 x 3 (its avoidance strength)
    [InlineData("Metal", -1f)]  // anything else in the way changes nothing
    public void A_bullet_in_the_way_bends_the_approach_along_its_surface_and_nothing_else_does(string tag, float along)
    {
        using var c = new CombatFixture();
        // The box lies on the line to the player, 5 units ahead of the enemy. The factor is 30 /
        // 30 = 1, so a bullet gives 2 x 0.2 = 0.4 units away from the player, and Metal 0.2 toward
        // it.
        c.Box(tag, Player + new Vector3(25, 0, 0), new Vector3(1, 1, 1), trigger: true);
        var (_, moved) = OneStep(c, 30f);
        Assert.Equal(along * 0.2f, moved.X, 3);
    }

    /// <summary>
    /// The limit applies to the level before the cut, and the tens are rounded down: 19 kills cut
    /// 1, while 2.5 is above 2 and so drops by 3 to -0.5.
    /// </summary>
    [Theory]
    [InlineData(30f, 10, 29f)]
    [InlineData(30f, 19, 29f)]   // whole tens of kills
    [InlineData(2f, 30, 2f)]     // not above 2: unchanged
    [InlineData(2.5f, 30, -0.5f)] // one step may go below
    public void The_kill_speed_up_lowers_the_spawn_level_of_the_enemies_and_the_spawner_by_the_tens_of_kills(float level, int kills, float after)
    {
        // Enemy and spawner begin at the same level, so one event has to leave them equal;
        // otherwise later spawns would differ in pace from enemies already out.
        using var c = new CombatFixture(build: s => s.Root("enemySpawner").Add<enemySpawner>(e => e.spawnLevel = level));
        EnemyBehaviour enemy = c.Enemy("Enemy1", Player + new Vector3(40, 0, 0), level);
        UIcontroller.SpeedUpEnemyKill?.Invoke(kills);
        Assert.Equal(after, enemy.spawnLevel);
        Assert.Equal(after, c.World.FindByName("enemySpawner")!.Get<enemySpawner>()!.spawnLevel);
    }

    /// <summary>
    /// The minutes are subtracted whole, not by tens: 30 - 9 = 21. A level of 5 is already at the
    /// limit, while 6 is above it and drops to 0 in one cut.
    /// </summary>
    [Theory]
    [InlineData(30f, 9, 21f)]
    [InlineData(5f, 3, 5f)]    // not above 5: unchanged
    [InlineData(6f, 6, 0f)]
    public void The_time_speed_up_lowers_the_spawn_level_by_the_minutes_shown(float level, int minutes, float after)
    {
        using var c = new CombatFixture(build: s => s.Root("enemySpawner").Add<enemySpawner>(e => e.spawnLevel = level));
        EnemyBehaviour enemy = c.Enemy("Enemy1", Player + new Vector3(40, 0, 0), level);
        UIcontroller.SpeedUpEnemyTime?.Invoke(minutes);
        Assert.Equal(after, enemy.spawnLevel);
        Assert.Equal(after, c.World.FindByName("enemySpawner")!.Get<enemySpawner>()!.spawnLevel);
    }

    [Fact]
    public void Kill_speed_ups_at_every_tenth_kill_take_thirty_down_to_two_and_no_further()
    {
        using var c = new CombatFixture();
        EnemyBehaviour enemy = c.Enemy("Enemy1", Player + new Vector3(40, 0, 0));
        var levels = new List<float>();
        // The cuts grow by one each time and 1 + 2 + ... + 7 = 28, so 70 kills bring 30 down to 2;
        // at 80 and 90 the level is no longer above 2 and stays.
        for (int kills = 10; kills <= 90; kills += 10)
        {
            UIcontroller.SpeedUpEnemyKill?.Invoke(kills);
            levels.Add(enemy.spawnLevel);
        }
        Assert.Equal(new[] { 29f, 27f, 24f, 20f, 15f, 9f, 2f, 2f, 2f }, levels);
    }

    [Fact]
    public void Two_enemies_that_touch_push_apart_until_they_stand_twenty_units_apart()
    {
        using var c = new CombatFixture();
        // Side by side, far ahead of the player: the pushes run across the approach.
        EnemyBehaviour left = c.Enemy("Enemy1", Player + new Vector3(-0.3f, 0, 60));
        EnemyBehaviour right = c.Enemy("Enemy1", Player + new Vector3(0.3f, 0, 60));
        float Apart() => Vector3.Distance(left.Transform.Position, right.Transform.Position);
        // Checks the push midway: the gap has grown from 0.6 to over 10 units but has not reached
        // 20.
        c.Seconds(0.4);
        Assert.InRange(Apart(), 10f, 20f);
        c.Seconds(0.2);

        Assert.InRange(Apart(), 20f, 21f);
        Assert.True(left.Transform.Position.X < -9f && right.Transform.Position.X > 9f, "each pushed its own way");
        Assert.Equal(2, c.World.Log.Count("Tovrin Enemy near Enemy"));
        float ended = Apart();
        c.Seconds(0.2);
        // Both head for the same point, so without the pushes their paths converge and the gap
        // shrinks.
        Assert.True(Apart() < ended, "the pushes have ended: both only close in on the player");
    }
}
