using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Rendering;
using DroneGame.Engine.UI;
using DroneGame.Game.Enemies;
using DroneGame.Game.Player;
using static DroneGame.Game.Scenes.Play.TemplateParts;

namespace DroneGame.Game.Scenes.Play;

/// <summary>
/// The four enemy drones, told apart at a glance by hull shape, colour, size and rotor count, each with its own
/// tuning: "Enemy1" a small, light, fast red scout; "Enemy2" a big, heavy, slow orange brute; "Enemy3" a purple
/// two-rotor sniper that keeps its distance and hits hard; "Enemy4" a broad teal six-rotor gunship in between.
/// Each carries a trigger body, a muzzle with its flash, and a health bar over it that faces the camera.
/// </summary>
internal static class EnemyTemplates
{
    private sealed record EnemyLook(Rgba Hull, Rgba Glow, PrimitiveShape Shape, Vector3 HullScale, int Rotors, float Span, float Size, bool LyingHull = false);

    private static EnemyLook LookOf(string tag) => tag switch
    {
        "Enemy1" => new(Rgba.FromHex("#C8322B"), Rgba.FromHex("#FF5A4A"), PrimitiveShape.Sphere, new Vector3(0.9f, 0.35f, 0.9f), Rotors: 4, Span: 0.75f, Size: 0.85f),
        "Enemy2" => new(Rgba.FromHex("#E07B16"), Rgba.FromHex("#FFC24A"), PrimitiveShape.Box, new Vector3(1.3f, 0.45f, 1.5f), Rotors: 4, Span: 1.0f, Size: 1.45f),
        "Enemy3" => new(Rgba.FromHex("#6B3FB8"), Rgba.FromHex("#C58CFF"), PrimitiveShape.Capsule, new Vector3(0.55f, 0.9f, 0.55f), Rotors: 2, Span: 0.95f, Size: 1f, LyingHull: true),
        _ => new(Rgba.FromHex("#1E8C78"), Rgba.FromHex("#5CFFD8"), PrimitiveShape.Cylinder, new Vector3(1.6f, 0.5f, 1.6f), Rotors: 6, Span: 1.35f, Size: 1.2f),
    };

    /// <summary>The type's tuning in city units; distances and speeds shrink with the world's scale.</summary>
    public static EnemyPowers PowersOf(string tag, float scale)
    {
        var p = tag switch
        {
            "Enemy1" => new EnemyPowers { maxHealth = 30, Damage = 1, moveSpeed = 10, shooting_Range = 45, delayInShoot = 0.8f, followDistance = 9, bulletSpeed = 45, rotationSpeed = 6, obstacleAvoidanceStrength = 3 },
            "Enemy2" => new EnemyPowers { maxHealth = 120, Damage = 3, moveSpeed = 3.5f, shooting_Range = 55, delayInShoot = 1.6f, followDistance = 15, bulletSpeed = 35, rotationSpeed = 2, obstacleAvoidanceStrength = 1 },
            "Enemy3" => new EnemyPowers { maxHealth = 50, Damage = 5, moveSpeed = 6, shooting_Range = 85, delayInShoot = 2.2f, followDistance = 26, bulletSpeed = 75, rotationSpeed = 4, obstacleAvoidanceStrength = 2 },
            _ => new EnemyPowers { maxHealth = 80, Damage = 2, moveSpeed = 5, shooting_Range = 50, delayInShoot = 1.1f, followDistance = 13, bulletSpeed = 42, rotationSpeed = 3, obstacleAvoidanceStrength = 1.5f },
        };
        p.currentHealth = p.maxHealth;
        p.moveSpeed *= scale;
        p.shooting_Range *= scale;
        p.followDistance *= scale;
        p.bulletSpeed *= scale;
        return p;
    }

    /// <summary>The type's drone; <paramref name="hullGlow"/> is the share of the hull's colour it gives off itself.</summary>
    public static SceneObject Enemy(World world, string tag, float scale, EffectTemplates effects, float hullGlow)
    {
        EnemyLook look = LookOf(tag);
        var root = Root(world, tag, PoolTemplates.EnemyTag);
        root.Transform.LocalScale = new Vector3(look.Size * scale);
        Model(root, look, hullGlow);

        float front = (look.LyingHull ? look.HullScale.Y : look.HullScale.Z / 2f) + 0.05f;
        var muzzle = root.Child("Muzzle");
        muzzle.Transform.LocalPosition = new Vector3(0f, -0.05f, front + 0.1f);

        // A trigger round the whole drone, rotors included; a body that only the wreck's gravity moves.
        root.Add<SphereCollider>(s =>
        {
            s.Radius = look.Span + 0.2f;
            s.IsTrigger = true;
        });
        root.Add<RigidBody>(b =>
        {
            b.AffectedByGravity = false;
            b.LinearDamping = 1f;
        });
        UiSlider bar = HealthBar(root, look);
        root.Add<EnemyBehaviour>(e =>
        {
            e.GetEnemyPowers = PowersOf(tag, scale);
            e.Healthbar = bar;
            e.muzzlePosition = muzzle.Transform;
            e.muzzlePrefab = effects.EnemyMuzzleFlash;
            e.playerAlertDistance = 10f * scale;
            e.pushApartDistance = 20f * scale;
        });
        return root;
    }

    /// <summary>The type's model alone at the type's size, rotors spinning: for showing it away from a fight.</summary>
    public static void Showpiece(SceneObject root, string tag)
    {
        EnemyLook look = LookOf(tag);
        root.Transform.LocalScale = new Vector3(look.Size);
        Model(root, look, PoolTemplates.DefaultHullGlow);
    }

    /// <summary>A hull in the type's colour, partly self-lit, a glowing eye at the front, arms and spinning rotors.</summary>
    private static void Model(SceneObject root, EnemyLook look, float hullGlow)
    {
        var hull = Glowing(look.Hull, hullGlow);
        var dark = new Material(Rgba.FromHex("#23262B"));
        var blade = new Material(Rgba.FromHex("#B9C0C8")) { DoubleSided = true };
        Part(root, "Hull", Mesh.Primitive(look.Shape), hull, Vector3.Zero, look.HullScale, look.LyingHull ? new Vector3(90f, 0f, 0f) : default);
        float front = (look.LyingHull ? look.HullScale.Y : look.HullScale.Z / 2f) + 0.02f;
        Part(root, "Eye", Mesh.Sphere, Glowing(look.Glow), new Vector3(0f, 0f, front), new Vector3(0.22f, 0.16f, 0.12f));
        Part(root, "Gun", Mesh.Cylinder, dark, new Vector3(0f, -0.05f, front), new Vector3(0.07f, 0.12f, 0.07f), new Vector3(90f, 0f, 0f));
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
    }

    private static readonly UiColor BarBack = UiColor.FromBytes(12, 14, 20, 210);
    private static readonly UiColor BarFill = UiColor.FromBytes(255, 72, 52);

    /// <summary>A bar over the drone on a world-space canvas that turns to the camera: a slider from 0 to 100, full at the start.</summary>
    private static UiSlider HealthBar(SceneObject root, EnemyLook look)
    {
        var bar = root.Child("HealthBar");
        bar.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        bar.Add<UiCanvas>(c =>
        {
            c.Mode = UiRenderMode.WorldSpace;
            c.WorldSize = new Vector2(1.5f, 0.2f);
        });
        bar.Add<FaceMainCamera>();
        bar.Child("Back").Stretch().Add<UiImage>(i => i.Color = BarBack);
        var fill = bar.Child("Fill Area").Stretch(inset: 0.035f).Child("Fill").Stretch();
        fill.Add<UiImage>(i => i.Color = BarFill);
        // A notch in the type's colour at the bar's left end tells the types apart up close too.
        bar.Child("Badge").Span(Anchor.At(0f, 0f), Anchor.At(0.06f, 1f)).Add<UiImage>(i => i.Color = new UiColor(look.Glow.R, look.Glow.G, look.Glow.B, 1f));
        return bar.Add<UiSlider>(s =>
        {
            s.Interactable = false;
            s.FillRect = UiRect.Of(fill);
            s.MinValue = 0f;
            s.MaxValue = 100f;
            s.SetValueQuietly(100f);
        });
    }
}
