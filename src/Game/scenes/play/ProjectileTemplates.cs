using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Rendering;
using DroneGame.Game.Combat;
using static DroneGame.Game.Scenes.Play.TemplateParts;

namespace DroneGame.Game.Scenes.Play;

/// <summary>
/// The pooled projectiles: the player's yellow tracer, the enemies' red bolt and the player's missile, each a
/// small trigger with a streak behind it. The missile carries its camera, shown in a corner while it flies. The
/// player's own are on the player's layer: the gun's aim from the screen centre passes through them, while the
/// enemies' dodging ray still sees them.
/// </summary>
internal static class ProjectileTemplates
{
    /// <summary>Where the missile's camera shows on the screen, as shares of its width and height.</summary>
    public static readonly ViewportRect MissileView = new(0.775f, 0.565f, 0.2f, 0.22f);

    public const string MissileCameraName = "MissileCamera";

    public static SceneObject PlayerBullet(World world, float scale, EffectTemplates effects)
    {
        var root = Tracer(world, "BulletProjectile", scale, Rgba.FromHex("#FFE27A"), length: 0.5f, width: 0.07f, radius: 0.15f);
        root.Add<bulletBehaviour>(b =>
        {
            b.bulletImpactGround = effects.GroundImpact;
            b.bulletImpactMetal = effects.MetalImpact;
        });
        Streak(root, scale, seconds: 0.07f, width: 0.05f, new Rgba(1f, 0.93f, 0.55f, 0.95f), new Rgba(1f, 0.55f, 0.15f, 0f));
        // On the player's layer, so the gun's aim looks past the bullets it has just fired.
        GameLayers.SetTree(root, GameLayers.Player);
        return root;
    }

    public static SceneObject EnemyBullet(World world, float scale)
    {
        var root = Tracer(world, "EnemyBullet", scale, Rgba.FromHex("#FF4A3D"), length: 0.4f, width: 0.11f, radius: 0.18f);
        root.Add<bulletBehaviourEnemy>();
        Streak(root, scale, seconds: 0.14f, width: 0.09f, new Rgba(1f, 0.35f, 0.25f, 0.95f), new Rgba(0.8f, 0.05f, 0.05f, 0f));
        return root;
    }

    /// <summary>A white body along +z with a red nose, four fins, a glowing exhaust, a smoke streak and its camera.</summary>
    public static SceneObject Rocket(World world, float scale, EffectTemplates effects)
    {
        var root = Root(world, "Rocket", PoolTemplates.BulletTag);
        root.Transform.LocalScale = new Vector3(scale);
        var body = new Material(Rgba.FromHex("#EDEDED"));
        var red = new Material(Rgba.FromHex("#C62828"));
        Part(root, "Body", Mesh.Cylinder, body, Vector3.Zero, new Vector3(0.16f, 0.8f, 0.16f), new Vector3(90f, 0f, 0f));
        Part(root, "Nose", Mesh.Cone, red, new Vector3(0f, 0f, 0.52f), new Vector3(0.16f, 0.24f, 0.16f), new Vector3(90f, 0f, 0f));
        for (int i = 0; i < 4; i++)
            Part(root, "Fin", Mesh.Box, red, Vector3.Zero, new Vector3(0.02f, 0.2f, 0.18f), new Vector3(0f, 0f, i * 90f))
                .Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 0.12f, -0.32f), MathX.Euler(0f, 0f, i * 90f));
        Part(root, "Exhaust", Mesh.Sphere, Glowing(Rgba.FromHex("#FF9A2E")), new Vector3(0f, 0f, -0.45f), new Vector3(0.13f, 0.13f, 0.2f));
        root.Add<SphereCollider>(s =>
        {
            s.Radius = 0.3f;
            s.IsTrigger = true;
        });

        // Off until the missile's start switches it on (outside the room).
        var cameraObject = root.Child(MissileCameraName);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0.1f, 0.7f);
        cameraObject.Add<Camera>(c =>
        {
            c.Viewport = MissileView;
            c.Depth = 5;
            c.FieldOfView = 55f;
            c.NearClip = 0.1f * scale;
            c.FarClip = 1000f * scale;
        });
        cameraObject.SetActive(false);

        root.Add<rocketBehaviour>(r =>
        {
            r.m_camera = cameraObject;
            r.m_Speed = 40f * scale;
            r.m_lifeSpan = 3f;
            r.Explosion = effects.MissileExplosion;
        });
        var smoke = Streak(root, scale, seconds: 0.6f, width: 0.22f, new Rgba(1f, 0.75f, 0.4f, 0.9f), new Rgba(0.55f, 0.55f, 0.58f, 0f));
        smoke.Capacity = 64;
        GameLayers.SetTree(root, GameLayers.Player);
        return root;
    }

    /// <summary>A glowing capsule along +z in a trigger sphere, tagged as a bullet.</summary>
    private static SceneObject Tracer(World world, string name, float scale, Rgba color, float length, float width, float radius)
    {
        var root = Root(world, name, PoolTemplates.BulletTag);
        root.Transform.LocalScale = new Vector3(scale);
        Part(root, "Tracer", Mesh.Capsule, Glowing(color), Vector3.Zero, new Vector3(width, length / 2f, width), new Vector3(90f, 0f, 0f));
        root.Add<SphereCollider>(s =>
        {
            s.Radius = radius;
            s.IsTrigger = true;
        });
        return root;
    }

    private static Trail Streak(SceneObject root, float scale, float seconds, float width, Rgba start, Rgba end) =>
        root.Add<Trail>(t =>
        {
            t.Seconds = seconds;
            t.Width = width * scale;
            t.StartColor = start;
            t.EndColor = end;
        });
}
