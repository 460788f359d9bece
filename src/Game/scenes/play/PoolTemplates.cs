using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using DroneGame.Game.Combat;
using DroneGame.Game.Player;

namespace DroneGame.Game.Scenes.Play;

/// <summary>
/// The templates the object pool copies, one per pool tag: bullets, the missile, the enemy-death explosion,
/// four enemy drones and four pick-ups. Each is a free-standing object tree drawn from built-in shapes.
/// </summary>
public static class PoolTemplates
{
    public const string BulletTag = "Bullet", EnemyTag = "Enemy", LootTag = "Loot";

    /// <summary>Every pool tag with its copy count; the enemy counts cover the spawner's limit of live enemies.</summary>
    public static readonly (string Tag, int Size)[] Sizes =
    [
        ("BulletProjectile", 40), ("EnemyBullet", 40), ("Rocket", 6), ("Explosion", 10),
        ("Enemy1", 20), ("Enemy2", 20), ("Enemy3", 20), ("Enemy4", 20),
        ("HealthLoot", 8), ("AmmoLoot", 8), ("ArmorLoot", 8), ("MissileLoot", 8),
    ];

    /// <summary>The pool list of a play scene: one entry per tag, in the order of <see cref="Sizes"/>.</summary>
    public static List<pools> PoolList(World world)
    {
        var list = new List<pools>(Sizes.Length);
        foreach (var (tag, size) in Sizes)
            list.Add(new pools { tag = tag, prefab = Build(world, tag), size = size });
        return list;
    }

    /// <summary>The template of one pool tag.</summary>
    public static SceneObject Build(World world, string tag) => tag switch
    {
        "BulletProjectile" => Bullet(world, tag, Rgba.FromHex("#FFE27A"), length: 0.5f, width: 0.07f),
        "EnemyBullet" => Bullet(world, tag, Rgba.FromHex("#FF4A3D"), length: 0.4f, width: 0.11f),
        "Rocket" => Rocket(world),
        "Explosion" => Explosion(world),
        "Enemy1" => Enemy(world, tag, new EnemyLook(Rgba.FromHex("#C8322B"), Rgba.FromHex("#FF5A4A"), PrimitiveShape.Sphere, new Vector3(0.9f, 0.35f, 0.9f), Rotors: 4, Span: 0.75f)),
        "Enemy2" => Enemy(world, tag, new EnemyLook(Rgba.FromHex("#E07B16"), Rgba.FromHex("#FFC24A"), PrimitiveShape.Box, new Vector3(1.3f, 0.45f, 1.5f), Rotors: 4, Span: 1.0f)),
        "Enemy3" => Enemy(world, tag, new EnemyLook(Rgba.FromHex("#6B3FB8"), Rgba.FromHex("#C58CFF"), PrimitiveShape.Capsule, new Vector3(0.55f, 0.9f, 0.55f), Rotors: 2, Span: 0.95f, LyingHull: true)),
        "Enemy4" => Enemy(world, tag, new EnemyLook(Rgba.FromHex("#1E8C78"), Rgba.FromHex("#5CFFD8"), PrimitiveShape.Cylinder, new Vector3(1.6f, 0.5f, 1.6f), Rotors: 6, Span: 1.35f)),
        "HealthLoot" => Loot(world, tag, Rgba.FromHex("#F4F4F4"), Rgba.FromHex("#E02424"), LootMark.Cross),
        "AmmoLoot" => Loot(world, tag, Rgba.FromHex("#5E6B32"), Rgba.FromHex("#FFD23A"), LootMark.Rounds),
        "ArmorLoot" => Loot(world, tag, Rgba.FromHex("#2F5FB3"), Rgba.FromHex("#7FD4FF"), LootMark.Plate),
        "MissileLoot" => Loot(world, tag, Rgba.FromHex("#3A3A3A"), Rgba.FromHex("#FF6A2A"), LootMark.Missile),
        _ => throw new ArgumentOutOfRangeException(nameof(tag), tag, "not a pool tag"),
    };

    private static SceneObject Root(World world, string name, string tag) => new(world, name) { Tag = tag };

    private static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        SceneObject part = parent.Child(name);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        if (euler != default)
            part.Transform.LocalRotation = MathX.Euler(euler);
        part.Add<MeshRenderer>(renderer =>
        {
            renderer.Mesh = mesh;
            renderer.Material = material;
        });
        return part;
    }

    private static Material Glowing(Rgba color, float glow = 1f) => new(color, new Rgba(color.R * glow, color.G * glow, color.B * glow, 1f));

    /// <summary>A glowing tracer along +z.</summary>
    private static SceneObject Bullet(World world, string name, Rgba color, float length, float width)
    {
        var root = Root(world, name, BulletTag);
        Part(root, "Tracer", Mesh.Capsule, Glowing(color), Vector3.Zero, new Vector3(width, length / 2f, width), new Vector3(90f, 0f, 0f));
        return root;
    }

    /// <summary>A white body along +z with a red nose, four fins and a glowing exhaust.</summary>
    private static SceneObject Rocket(World world)
    {
        var root = Root(world, "Rocket", BulletTag);
        var body = new Material(Rgba.FromHex("#EDEDED"));
        var red = new Material(Rgba.FromHex("#C62828"));
        Part(root, "Body", Mesh.Cylinder, body, Vector3.Zero, new Vector3(0.16f, 0.8f, 0.16f), new Vector3(90f, 0f, 0f));
        Part(root, "Nose", Mesh.Cone, red, new Vector3(0f, 0f, 0.52f), new Vector3(0.16f, 0.24f, 0.16f), new Vector3(90f, 0f, 0f));
        for (int i = 0; i < 4; i++)
            Part(root, "Fin", Mesh.Box, red, Vector3.Zero, new Vector3(0.02f, 0.2f, 0.18f), new Vector3(0f, 0f, i * 90f))
                .Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 0.12f, -0.32f), MathX.Euler(0f, 0f, i * 90f));
        Part(root, "Exhaust", Mesh.Sphere, Glowing(Rgba.FromHex("#FF9A2E")), new Vector3(0f, 0f, -0.45f), new Vector3(0.13f, 0.13f, 0.2f));
        return root;
    }

    /// <summary>A fireball of glowing particles that plays whenever it is taken; it stays until it is handed back.</summary>
    private static SceneObject Explosion(World world)
    {
        var root = Root(world, "Explosion", "Untagged");
        root.Add<ParticleBurst>(fire =>
        {
            fire.Count = 60;
            fire.Lifetime = 1.2f;
            fire.SpeedMin = 2f;
            fire.SpeedMax = 9f;
            fire.StartSize = 1.4f;
            fire.EndSize = 0.3f;
            fire.StartColor = new Rgba(1f, 0.8f, 0.35f, 1f);
            fire.EndColor = new Rgba(0.45f, 0.08f, 0.02f, 0f);
            fire.EndAction = BurstEnd.Nothing;
            // The pool places an object after activating it, so the particles move with the object.
            fire.FollowObject = true;
        });
        return root;
    }

    private sealed record EnemyLook(Rgba Hull, Rgba Glow, PrimitiveShape Shape, Vector3 HullScale, int Rotors, float Span, bool LyingHull = false);

    /// <summary>An enemy drone: a hull in the type's colour, a glowing eye at the front, arms and spinning rotors.</summary>
    private static SceneObject Enemy(World world, string tag, EnemyLook look)
    {
        var root = Root(world, tag, EnemyTag);
        var hull = new Material(look.Hull);
        var dark = new Material(Rgba.FromHex("#23262B"));
        var blade = new Material(Rgba.FromHex("#B9C0C8")) { DoubleSided = true };
        Part(root, "Hull", Mesh.Primitive(look.Shape), hull, Vector3.Zero, look.HullScale, look.LyingHull ? new Vector3(90f, 0f, 0f) : default);
        float front = (look.LyingHull ? look.HullScale.Y : look.HullScale.Z / 2f) + 0.02f;
        Part(root, "Eye", Mesh.Sphere, Glowing(look.Glow), new Vector3(0f, 0f, front), new Vector3(0.22f, 0.16f, 0.12f));
        for (int i = 0; i < look.Rotors; i++)
        {
            float angle = (i + 0.5f) * 360f / look.Rotors;
            var outward = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0f, angle, 0f));
            Part(root, "Arm", Mesh.Box, dark, outward * look.Span / 2f, new Vector3(0.08f, 0.06f, look.Span), new Vector3(0f, angle, 0f));
            var hub = Part(root, "Rotor", Mesh.Cylinder, dark, outward * look.Span + new Vector3(0f, 0.08f, 0f), new Vector3(0.08f, 0.1f, 0.08f));
            float spin = i % 2 == 0 ? 1440f : -1440f;
            hub.Add<FanRotation>(fan => fan.rotationSpeed = spin);
            // The blades are children of the hub, so they spin with it; the hub's scale is undone on them.
            Part(hub, "Blade", Mesh.Box, blade, new Vector3(0f, 0.5f, 0f), new Vector3(7f, 0.2f, 0.6f));
            Part(hub, "Blade", Mesh.Box, blade, new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 0.2f, 7f));
        }
        return root;
    }

    private enum LootMark { Cross, Rounds, Plate, Missile }

    /// <summary>A turning crate in the pick-up's colour with its mark on top and a glowing band.</summary>
    private static SceneObject Loot(World world, string tag, Rgba crate, Rgba mark, LootMark kind)
    {
        var root = Root(world, tag, LootTag);
        root.Add<FanRotation>(fan => fan.rotationSpeed = 90f);
        Part(root, "Crate", Mesh.Box, new Material(crate), Vector3.Zero, new Vector3(0.7f, 0.5f, 0.7f));
        Part(root, "Band", Mesh.Box, Glowing(mark, 0.8f), Vector3.Zero, new Vector3(0.74f, 0.08f, 0.74f));
        var paint = Glowing(mark, 0.6f);
        switch (kind)
        {
            case LootMark.Cross:
                Part(root, "Mark", Mesh.Box, paint, new Vector3(0f, 0.26f, 0f), new Vector3(0.46f, 0.04f, 0.14f));
                Part(root, "Mark", Mesh.Box, paint, new Vector3(0f, 0.26f, 0f), new Vector3(0.14f, 0.04f, 0.46f));
                break;
            case LootMark.Rounds:
                for (int i = -1; i <= 1; i++)
                    Part(root, "Round", Mesh.Capsule, paint, new Vector3(i * 0.15f, 0.36f, 0f), new Vector3(0.09f, 0.11f, 0.09f));
                break;
            case LootMark.Plate:
                Part(root, "Plate", Mesh.Cylinder, paint, new Vector3(0f, 0.27f, 0f), new Vector3(0.44f, 0.04f, 0.44f));
                break;
            case LootMark.Missile:
                Part(root, "Missile", Mesh.Capsule, paint, new Vector3(0f, 0.33f, 0f), new Vector3(0.1f, 0.26f, 0.1f), new Vector3(0f, 0f, 90f));
                break;
        }
        return root;
    }
}
