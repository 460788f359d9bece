using System.Numerics;
using DroneGame.Engine;
using DroneGame.Game.Combat;
using DroneGame.Game.Enemies;
using DroneGame.Tests.Game.Combat;

namespace DroneGame.Tests.Game.Enemies;

/// <summary>An enemy's shooting cycle: its timing, the flash and sound of every cycle, and when a bullet flies.</summary>
public sealed class EnemyShootingTests
{
    private static readonly Vector3 Player = CombatFixture.DronePosition;

    private static int Shots(CombatFixture c) => c.TakeSounds().Count(s => s == "GunShot");

    [Fact]
    public void The_first_shot_comes_a_tenth_of_a_second_plus_the_delay_after_the_start_and_later_ones_every_twice_the_delay()
    {
        using var c = new CombatFixture(copies: 8);
        // "Enemy1": a delay of 0.8 s. Behind the drone, facing it: its ray ahead meets the drone.
        c.Enemy("Enemy1", Player + new Vector3(0, 0, -12));
        c.TakeSounds();
        var shotTimes = new List<double>();
        double start = c.Now;
        for (int i = 0; i < 250; i++)
        {
            c.Steps(1);
            if (Shots(c) > 0)
                shotTimes.Add(c.Now - start);
        }
        Assert.Equal(3, shotTimes.Count);
        // Timed calls run at the first frame at or after their time: within a few 0.02 s steps of it.
        Assert.InRange(shotTimes[0], 0.9, 0.98);
        Assert.InRange(shotTimes[1] - shotTimes[0], 1.56, 1.64);
        Assert.InRange(shotTimes[2] - shotTimes[1], 1.56, 1.64);
    }

    [Fact]
    public void A_shot_in_range_with_something_ahead_sends_one_pooled_bullet_at_the_players_place_with_the_types_speed_and_damage()
    {
        using var c = new CombatFixture(copies: 8);
        EnemyBehaviour enemy = c.Enemy("Enemy1", Player + new Vector3(0, 0, -12));
        c.Seconds(1.0); // the first shot: 0.1 + 0.8 s after the start, to the next whole step

        var bullets = new List<SceneObject>();
        c.World.FindAllByTag("Bullet", bullets);
        bulletBehaviourEnemy bullet = Assert.Single(bullets).Get<bulletBehaviourEnemy>()!;
        Assert.Equal((enemy.GetEnemyPowers!.bulletSpeed, enemy.GetEnemyPowers.Damage), (bullet.speed, bullet.damage));
        Assert.Equal(Player, bullet.target);
        Assert.Equal(1, c.CountNamed("EnemyMuzzleFlash"));
        Assert.True(c.World.Log.Contains("Tovrin Enemy Target" + MathX.Format(Player)));
        // The bullet flies on to the drone and hurts it.
        c.Seconds(0.5);
        Assert.Equal(100f - enemy.GetEnemyPowers.Damage, c.Powers.CurrentHealth);
        Assert.True(enemy.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData("out of range")]
    [InlineData("nothing ahead")]
    public void A_shot_out_of_range_or_with_nothing_ahead_still_flashes_and_sounds_but_sends_no_bullet(string why)
    {
        using var c = new CombatFixture(copies: 8);
        EnemyBehaviour enemy = why == "out of range"
            ? c.Enemy("Enemy1", Player + new Vector3(0, 0, -12))
            : c.Enemy("Enemy1", Player + new Vector3(0, 0, 12)); // facing away, into the empty sky
        if (why == "out of range")
            enemy.GetEnemyPowers!.shooting_Range = 5f;
        else
            enemy.GetEnemyPowers!.rotationSpeed = 0f;
        c.TakeSounds();
        c.Seconds(1.0); // the first shot: 0.1 + 0.8 s after the start, to the next whole step

        Assert.Equal(1, Shots(c));
        Assert.Equal(1, c.CountNamed("EnemyMuzzleFlash"));
        Assert.Equal(8, c.Pool.CountOf("EnemyBullet"));
        // It turns to face the player at the end of the cycle all the same.
        Assert.True(Vector3.Dot(enemy.Transform.Forward, Vector3.Normalize(Player - enemy.Transform.Position)) > 0.99f);
    }

    [Fact]
    public void The_muzzle_flash_fades_and_the_next_shot_shows_the_same_copy_again()
    {
        using var c = new CombatFixture(copies: 8);
        c.Enemy("Enemy1", Player + new Vector3(0, 0, -12));
        c.Seconds(1.0); // the first shot: 0.1 + 0.8 s after the start, to the next whole step
        Assert.Equal(1, c.CountNamed("EnemyMuzzleFlash"));
        c.Seconds(0.3);
        Assert.Equal(0, c.CountNamed("EnemyMuzzleFlash"));
        c.TakeSounds();
        for (int i = 0; i < 200 && Shots(c) == 0; i++)
            c.Steps(1); // to the second shot
        Assert.Equal(1, c.CountNamed("EnemyMuzzleFlash"));
        Assert.Equal(1, c.CountNamed("EnemyMuzzleFlash", hiddenToo: true));
    }

    [Fact]
    public void With_no_enemy_bullet_in_the_pool_the_shot_ends_without_the_turn()
    {
        using var c = new CombatFixture(copies: 1);
        c.Take<bulletBehaviourEnemy>("EnemyBullet", new Vector3(100, 100, 100)).SetTarget(new Vector3(100, 200, 100), 1f, 0f);
        EnemyBehaviour enemy = c.Enemy("Enemy1", Player + new Vector3(0, 0, -12));
        enemy.GetEnemyPowers!.rotationSpeed = 0f;
        enemy.Transform.Rotation = MathX.Euler(0f, 10f, 0f);
        c.Seconds(1.0); // the first shot: 0.1 + 0.8 s after the start, to the next whole step
        Assert.Equal(10f, enemy.Transform.EulerAngles.Y, 2);
    }
}
