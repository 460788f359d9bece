/*
 * Builds objects from PoolTemplates in a bare engine world and inspects them without running a
 * frame. Enemies are compared with one another by look and tuning, pick-ups by crate colour, value
 * and layer. The last test holds the pool sizes against peak demand, worked out from the spawner's
 * limit, the enemies' shoot delays and the gun's shot delay, so a change to one of these can call
 * for a larger pool.
 */
using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using DroneGame.Game;
using DroneGame.Game.Enemies;
using DroneGame.Game.Player;
using DroneGame.Game.Scenes.Play;
using DroneGame.Tests.Engine;

namespace DroneGame.Tests.Game.Scenes;

/// <summary>The fight's templates: four enemy types told apart at a glance, four pick-ups, and pools that hold a full wave.</summary>
public sealed class CombatTemplateTests
{
    private static readonly string[] EnemyTypes = ["Enemy1", "Enemy2", "Enemy3", "Enemy4"];
    private static readonly string[] LootTypes = ["HealthLoot", "AmmoLoot", "ArmorLoot", "MissileLoot"];

    private static int Size(string tag) => Array.Find(PoolTemplates.Sizes, s => s.Tag == tag).Size;

    [Fact]
    public void The_four_enemy_types_differ_in_colour_size_rotors_and_tuning_from_a_light_fast_one_to_a_heavy_slow_one()
    {
        var world = new EngineHarness().World;
        var looks = new HashSet<(Rgba, float, int)>();
        var powers = new List<EnemyPowers>();
        foreach (string tag in EnemyTypes)
        {
            SceneObject enemy = PoolTemplates.Build(world, tag);
            int rotors = enemy.Children.Count(c => c.Name == "Rotor");
            // The set compares tuples by value, so two types that share colour, X scale and rotor
            // count collapse into one entry and the count of 4 below fails.
            looks.Add((enemy.FindChild("Hull")!.Get<MeshRenderer>()!.Material!.BaseColor, enemy.Transform.LocalScale.X, rotors));
            EnemyBehaviour behaviour = enemy.Get<EnemyBehaviour>()!;
            powers.Add(behaviour.GetEnemyPowers!);
            Assert.NotNull(behaviour.Healthbar);
            Assert.Equal((0f, 100f, 100f), (behaviour.Healthbar!.MinValue, behaviour.Healthbar.MaxValue, behaviour.Healthbar.Value));
            Assert.NotNull(behaviour.muzzlePosition);
            Assert.NotNull(behaviour.muzzlePrefab);
            Assert.Equal("Enemy", enemy.Tag);
        }
        Assert.Equal(4, looks.Count);
        // Four distinct triples could still share a colour, so colour is also checked alone.
        Assert.Equal(4, looks.Select(l => l.Item1).Distinct().Count());
        Assert.Equal(4, powers.Select(p => (p.maxHealth, p.moveSpeed, p.delayInShoot, p.followDistance)).Distinct().Count());
        // The list follows the order of EnemyTypes, so index 0 is Enemy1 and index 1 is Enemy2;
        // reordering that array would test the wrong pair.
        EnemyPowers light = powers[0], heavy = powers[1];
        Assert.Equal(powers.Max(p => p.moveSpeed), light.moveSpeed);
        Assert.Equal(powers.Min(p => p.maxHealth), light.maxHealth);
        Assert.Equal(powers.Min(p => p.moveSpeed), heavy.moveSpeed);
        Assert.Equal(powers.Max(p => p.maxHealth), heavy.maxHealth);
        Assert.All(powers, p => Assert.True(p.delayInShoot > 0f));
    }

    [Fact]
    public void The_four_pick_ups_differ_in_colour_carry_a_value_and_sit_on_the_loot_layer()
    {
        var world = new EngineHarness().World;
        var crates = new HashSet<Rgba>();
        foreach (string tag in LootTypes)
        {
            SceneObject loot = PoolTemplates.Build(world, tag);
            LootManager manager = loot.Get<LootManager>()!;
            Assert.Equal(tag, manager.lootType);
            Assert.True(manager.lootValue > 0);
            Assert.Equal(GameLayers.Loot, loot.Layer);
            crates.Add(loot.FindChild("Crate")!.Get<MeshRenderer>()!.Material!.BaseColor);
        }
        Assert.Equal(4, crates.Count);
    }

    [Fact]
    public void The_pools_hold_a_full_wave_at_the_live_limit_with_its_bullets_and_the_guns_bullets_in_flight()
    {
        var spawner = new enemySpawner();
        var world = new EngineHarness().World;
        foreach (string tag in EnemyTypes)
            Assert.True(Size(tag) >= spawner.maxEnemies, tag); // whatever types are drawn
        Assert.True(Size("Explosion") >= spawner.maxEnemies);

        // Enemy bullets: each of the live enemies sends one per cycle of twice its delay, and one lives 4 s.
        float fastestCycle = EnemyTypes.Min(t => PoolTemplates.Build(world, t).Get<EnemyBehaviour>()!.GetEnemyPowers!.delayInShoot) * 2f;
        // Demand is rate times lifetime: with a smallest delay of 1 s the cycle is 2 s, so each
        // enemy has 4 / 2 = 2 bullets in flight. Taking the smallest delay covers a wave made up
        // of the fastest shooters alone.
        Assert.True(Size("EnemyBullet") >= spawner.maxEnemies * 4f / fastestCycle);
        // The gun's bullets live 5 s; with the trigger held one leaves every shot delay.
        Assert.True(Size("BulletProjectile") >= 5f / GunObjects.WeaponRecord(1f).shotDelay);
    }
}
