using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using static DroneGame.Game.Scenes.Play.TemplateParts;

namespace DroneGame.Game.Scenes.Play;

/// <summary>
/// The fire effects of one play scene, sized by its world's scale: the pooled enemy-death explosion, and the
/// effects made fresh where they happen (an enemy's muzzle flash, bullet impacts on the ground and on metal, the
/// missile's explosion), which remove themselves when they have faded. Each fresh one is one template, shared.
/// </summary>
internal sealed class EffectTemplates
{
    private readonly World _world;
    private readonly float _scale;
    private SceneObject? _muzzle, _ground, _metal, _missile;

    public EffectTemplates(World world, float scale)
    {
        _world = world;
        _scale = scale;
    }

    public SceneObject EnemyMuzzleFlash => _muzzle ??= Flash(_world, "EnemyMuzzleFlash", _scale, new Rgba(1f, 0.45f, 0.2f, 1f));

    /// <summary>A puff of dust with a few grit specks.</summary>
    public SceneObject GroundImpact => _ground ??= Build("GroundImpact", fx =>
    {
        fx.Count = 14;
        fx.Lifetime = 0.7f;
        fx.SpeedMin = 0.6f * _scale;
        fx.SpeedMax = 2.4f * _scale;
        fx.SpreadDegrees = 70f;
        fx.StartSize = 0.35f * _scale;
        fx.EndSize = 0.9f * _scale;
        fx.StartColor = new Rgba(0.55f, 0.47f, 0.36f, 0.9f);
        fx.EndColor = new Rgba(0.45f, 0.4f, 0.33f, 0f);
        fx.Additive = false;
    });

    /// <summary>Bright sparks that fall.</summary>
    public SceneObject MetalImpact => _metal ??= Build("MetalImpact", fx =>
    {
        fx.Count = 18;
        fx.Lifetime = 0.45f;
        fx.SpeedMin = 3f * _scale;
        fx.SpeedMax = 8f * _scale;
        fx.StartSize = 0.14f * _scale;
        fx.EndSize = 0.03f * _scale;
        fx.StartColor = new Rgba(1f, 0.95f, 0.6f, 1f);
        fx.EndColor = new Rgba(1f, 0.45f, 0.1f, 0f);
        fx.Gravity = new Vector3(0f, -9.81f * _scale, 0f);
        fx.Drag = 0.5f;
    });

    /// <summary>A fireball with a white flash at its heart and flying embers.</summary>
    public SceneObject MissileExplosion => _missile ??= BuildMissileExplosion();

    /// <summary>The enemy-death explosion: a fireball that plays whenever it is taken and stays until it is handed back.</summary>
    public SceneObject DeathExplosion()
    {
        var root = Root(_world, "Explosion", "Untagged");
        root.Add<ParticleBurst>(fire =>
        {
            fire.Count = 60;
            fire.Lifetime = 1.2f;
            fire.SpeedMin = 2f * _scale;
            fire.SpeedMax = 9f * _scale;
            fire.StartSize = 1.4f * _scale;
            fire.EndSize = 0.3f * _scale;
            fire.StartColor = new Rgba(1f, 0.8f, 0.35f, 1f);
            fire.EndColor = new Rgba(0.45f, 0.08f, 0.02f, 0f);
            fire.EndAction = BurstEnd.Nothing;
            // The pool places an object after activating it, so the particles move with the object.
            fire.FollowObject = true;
        });
        var smoke = root.Child("Smoke");
        smoke.Add<ParticleBurst>(puff =>
        {
            puff.Count = 24;
            puff.EmitDuration = 0.4f;
            puff.Lifetime = 1.5f;
            puff.SpeedMin = 0.5f * _scale;
            puff.SpeedMax = 2f * _scale;
            puff.StartSize = 0.8f * _scale;
            puff.EndSize = 2.2f * _scale;
            puff.StartColor = new Rgba(0.22f, 0.2f, 0.2f, 0.75f);
            puff.EndColor = new Rgba(0.35f, 0.34f, 0.34f, 0f);
            puff.Gravity = new Vector3(0f, 1.2f * _scale, 0f);
            puff.Additive = false;
            puff.EndAction = BurstEnd.Nothing;
            puff.FollowObject = true;
        });
        return root;
    }

    /// <summary>A short star of light for a muzzle, gone in a tenth of a second.</summary>
    public static SceneObject Flash(World world, string name, float scale, Rgba color)
    {
        var root = Root(world, name, "Untagged");
        root.Add<ParticleBurst>(fx =>
        {
            fx.Count = 10;
            fx.Lifetime = 0.12f;
            fx.LifetimeVariation = 0.2f;
            fx.SpeedMin = 1f * scale;
            fx.SpeedMax = 4f * scale;
            fx.StartSize = 0.45f * scale;
            fx.EndSize = 0.1f * scale;
            fx.StartColor = new Rgba(1f, 0.95f, 0.75f, 1f);
            fx.EndColor = new Rgba(color.R, color.G, color.B, 0f);
            fx.Drag = 4f;
        });
        return root;
    }

    private SceneObject BuildMissileExplosion()
    {
        // The longest-lived burst sits on the root: when it has faded the whole effect goes.
        var root = Build("MissileExplosion", fire =>
        {
            fire.Count = 90;
            fire.Lifetime = 1.4f;
            fire.SpeedMin = 3f * _scale;
            fire.SpeedMax = 12f * _scale;
            fire.StartSize = 2f * _scale;
            fire.EndSize = 0.4f * _scale;
            fire.StartColor = new Rgba(1f, 0.82f, 0.4f, 1f);
            fire.EndColor = new Rgba(0.5f, 0.1f, 0.02f, 0f);
        });
        root.Child("Flash").Add<ParticleBurst>(flash =>
        {
            flash.Count = 6;
            flash.Lifetime = 0.25f;
            flash.SpeedMin = 0f;
            flash.SpeedMax = 1f * _scale;
            flash.StartSize = 4f * _scale;
            flash.EndSize = 1f * _scale;
            flash.StartColor = new Rgba(1f, 1f, 0.9f, 1f);
            flash.EndColor = new Rgba(1f, 0.7f, 0.3f, 0f);
            flash.EndAction = BurstEnd.Nothing;
        });
        root.Child("Embers").Add<ParticleBurst>(embers =>
        {
            embers.Count = 30;
            embers.Lifetime = 1.1f;
            embers.SpeedMin = 6f * _scale;
            embers.SpeedMax = 16f * _scale;
            embers.StartSize = 0.22f * _scale;
            embers.EndSize = 0.05f * _scale;
            embers.StartColor = new Rgba(1f, 0.9f, 0.5f, 1f);
            embers.EndColor = new Rgba(1f, 0.3f, 0.05f, 0f);
            embers.Gravity = new Vector3(0f, -9.81f * _scale, 0f);
            embers.Drag = 0.8f;
            embers.EndAction = BurstEnd.Nothing;
        });
        return root;
    }

    /// <summary>A one-off burst on a free-standing root; it removes its object when it has faded.</summary>
    private SceneObject Build(string name, Action<ParticleBurst> settings)
    {
        var root = Root(_world, name, "Untagged");
        root.Add<ParticleBurst>(settings);
        return root;
    }
}
