using DroneGame.Engine;
using DroneGame.Game.Combat;

namespace DroneGame.Game.Scenes.Play;

/// <summary>
/// The templates the object pool copies, one per pool tag: bullets, the missile, the enemy-death explosion,
/// four enemy drones and four pick-ups, each a free-standing object tree drawn from built-in shapes and
/// carrying its behaviour. A world's scale sizes them (the room is at real scale, a fifth of the city's).
/// </summary>
public static class PoolTemplates
{
    public const string BulletTag = "Bullet", EnemyTag = "Enemy", LootTag = "Loot";

    /// <summary>
    /// Every pool tag with its copy count, enough that no take fails in a normal game: 20 of each enemy type
    /// (the live limit, whatever types are drawn) and an explosion for each of them; the enemies' bullets at
    /// the live limit and the gun's 5-second bullets at its rate of fire, with room to spare; pick-ups for
    /// many kills whose loot is left where it fell (a pick-up goes back only when collected).
    /// </summary>
    public static readonly (string Tag, int Size)[] Sizes =
    [
        ("BulletProjectile", 60), ("EnemyBullet", 60), ("Rocket", 4), ("Explosion", 20),
        ("Enemy1", 20), ("Enemy2", 20), ("Enemy3", 20), ("Enemy4", 20),
        ("HealthLoot", 30), ("AmmoLoot", 30), ("ArmorLoot", 30), ("MissileLoot", 30),
    ];

    /// <summary>Share of an enemy hull's colour it gives off itself where the world does not ask for more.</summary>
    public const float DefaultHullGlow = 0.4f;

    /// <summary>The pool list of a play scene: one entry per tag, in the order of <see cref="Sizes"/>.</summary>
    public static List<pools> PoolList(World world, float scale = 1f, float hullGlow = DefaultHullGlow)
    {
        var effects = new EffectTemplates(world, scale);
        var list = new List<pools>(Sizes.Length);
        foreach (var (tag, size) in Sizes)
            list.Add(new pools { tag = tag, prefab = Build(world, tag, scale, effects, hullGlow), size = size });
        return list;
    }

    /// <summary>The template of one pool tag.</summary>
    public static SceneObject Build(World world, string tag, float scale = 1f) => Build(world, tag, scale, new EffectTemplates(world, scale), DefaultHullGlow);

    private static SceneObject Build(World world, string tag, float scale, EffectTemplates effects, float hullGlow) => tag switch
    {
        "BulletProjectile" => ProjectileTemplates.PlayerBullet(world, scale, effects),
        "EnemyBullet" => ProjectileTemplates.EnemyBullet(world, scale),
        "Rocket" => ProjectileTemplates.Rocket(world, scale, effects),
        "Explosion" => effects.DeathExplosion(),
        "Enemy1" or "Enemy2" or "Enemy3" or "Enemy4" => EnemyTemplates.Enemy(world, tag, scale, effects, hullGlow),
        "HealthLoot" or "AmmoLoot" or "ArmorLoot" or "MissileLoot" => LootTemplates.Loot(world, tag, scale),
        _ => throw new ArgumentOutOfRangeException(nameof(tag), tag, "not a pool tag"),
    };
}
