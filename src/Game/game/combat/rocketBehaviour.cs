using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;
using DroneGame.Game.Enemies;
using DroneGame.Game.Player;
using DroneGame.Game.Scenes;

namespace DroneGame.Game.Combat;

/// <summary>
/// The player's missile: aimed by the gun while switched off, it flies toward its target point each frame and
/// explodes on an enemy (damaging it), on the ground or on metal, or when its life span ends; once per flight.
/// It carries a camera that shows its flight, except in the room.
/// </summary>
public sealed class rocketBehaviour : Component
{
    public const string PoolTagName = "Rocket";

    /// <summary>The camera the missile carries (template data).</summary>
    public SceneObject? m_camera;

    /// <summary>The point it flies to.</summary>
    public Vector3 Target;

    /// <summary>Units per second.</summary>
    public float m_Speed = 2f;

    /// <summary>Seconds of game time from the launch to the explosion, when nothing is hit first.</summary>
    public float m_lifeSpan = 1.5f;

    public float DamagePower;

    /// <summary>The explosion effect, created fresh at each explosion; it removes itself.</summary>
    public SceneObject? Explosion;

    private bool _flying;

    /// <summary>Once per missile object: the pool belongs to one scene, so the camera choice holds for every reuse.</summary>
    protected override void OnStart() => m_camera?.SetActive(World.Scenes.ActiveName != SceneNames.ARScene);

    // Every launch is a switch-on by the gun.
    protected override void OnEnable()
    {
        _flying = true;
        ScheduleCall(nameof(Explode), m_lifeSpan);
    }

    protected override void OnDisable() => CancelCall(nameof(Explode));

    protected override void OnFrame()
    {
        bool debug = World.Log.DebugLines;
        if (debug)
            World.Log.Info("Tovrin Rocket before" + MathX.Format(Transform.EulerAngles));
        Transform.LookAt(Target);
        if (debug)
            World.Log.Info("Tovrin Rocket after" + MathX.Format(Transform.EulerAngles));
        // Stops at the target point rather than stepping past it and back.
        Transform.Position = MathX.MoveTowards(Transform.Position, Target, m_Speed * World.Time.DeltaTime);
        if (debug)
            World.Log.Info("Tovrin ForceApplied");
    }

    protected override void OnTriggerContact(Collider other)
    {
        if (World.Log.DebugLines)
            World.Log.Info("Tovrin Rocket Collision" + other.Owner.Name);
        switch (other.Owner.Tag)
        {
            case EnemyBehaviour.EnemyTag:
                other.Owner.Get<EnemyBehaviour>()?.Damage(DamagePower);
                Explode();
                break;
            case CrashDetector.MetalTag:
            case CrashDetector.GroundTag:
                Explode();
                break;
            default:
                if (World.Log.DebugLines)
                    World.Log.Info("Tovrin Rocket Collision else" + other.Owner.Name);
                break;
        }
    }

    /// <summary>The end of the flight, once: a fresh explosion with its sound where the missile is, and back to the pool.</summary>
    public void Explode()
    {
        if (!_flying)
            return;
        _flying = false;
        CancelCall(nameof(Explode));
        Vector3 at = Transform.Position;
        if (Explosion != null)
            World.SpawnCopy(Explosion, at, Quaternion.Identity);
        Sounds.Play3D("Explosion", at);
        if (objectPooler.Instance.IsPresent())
            objectPooler.Instance!.SetPrefab(PoolTagName, Owner);
        else
            Owner.SetActive(false);
    }
}
