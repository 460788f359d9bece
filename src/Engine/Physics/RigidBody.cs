using System.Numerics;
using DroneGame.Engine.Physics.Dynamics;

namespace DroneGame.Engine.Physics;

/// <summary>
/// A body moved by the physics step: forces and torques applied during a step act continuously over it
/// (a = F/m, α = I⁻¹τ) and are cleared after it. Direct writes to the transform move the body and keep
/// its velocity. Leaving physics (deactivation, disabling) stops it, so a pooled body starts at rest.
/// </summary>
public sealed class RigidBody : Component
{
    private float _mass = 1f;
    private Vector3 _force;
    private Vector3 _torque;

    internal PhysicsWorld? Physics;
    internal int RegistryIndex = -1;
    /// <summary>The collider whose shape gives the inertia (set by the physics module).</summary>
    internal Collider? ShapeSource;

    /// <summary>Mass in kilograms; must be positive.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive and finite");
            _mass = value;
        }
    }

    /// <summary>Linear damping: the velocity is divided by (1 + damping·dt) each step.</summary>
    public float LinearDamping { get; set; }

    /// <summary>Angular damping: the angular velocity is divided by (1 + damping·dt) each step.</summary>
    public float AngularDamping { get; set; } = 0.05f;

    /// <summary>Whether the world's gravity (-9.81 on y by default) pulls this body.</summary>
    public bool AffectedByGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only by writes to its transform; forces, gravity and push-out leave it alone.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Principal moments of inertia in the body's own axes, from its collider's shape (a 1-unit sphere when it has none).</summary>
    public Vector3 InertiaTensor
    {
        get
        {
            Physics?.RefreshBodyLinks();
            return ShapeSource is { } shape ? shape.PrincipalInertia(_mass) : InertiaTensors.Sphere(_mass, 0.5f);
        }
    }

    /// <summary>Force accumulated for the coming step, in world axes.</summary>
    public Vector3 PendingForce => _force;

    /// <summary>Torque accumulated for the coming step, in world axes.</summary>
    public Vector3 PendingTorque => _torque;

    /// <summary>Adds a force for the coming physics step; forces of one step add up.</summary>
    public void ApplyForce(Vector3 force, ForceSpace space = ForceSpace.World) =>
        _force += space == ForceSpace.Body ? Vector3.Transform(force, Transform.Rotation) : force;

    /// <summary>Adds a torque for the coming physics step; torques of one step add up.</summary>
    public void ApplyTorque(Vector3 torque, ForceSpace space = ForceSpace.World) =>
        _torque += space == ForceSpace.Body ? Vector3.Transform(torque, Transform.Rotation) : torque;

    internal void ClearForces()
    {
        _force = Vector3.Zero;
        _torque = Vector3.Zero;
    }

    internal bool IsDynamic => !IsKinematic && IsRunning;

    internal float InverseMass => IsKinematic ? 0f : 1f / _mass;

    protected internal override void OnEnable() => World.GetModule<PhysicsWorld>()?.Register(this);

    protected internal override void OnDisable()
    {
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
        ClearForces();
        Physics?.Unregister(this);
    }

    internal override void ResetAfterClone()
    {
        Physics = null;
        RegistryIndex = -1;
        ShapeSource = null;
        ClearForces();
    }
}
