using System.Numerics;
using DroneGame.Engine.Physics.Geometry;

namespace DroneGame.Engine.Physics;

/// <summary>Base of every collision shape; trigger shapes report contacts but do not block.</summary>
/// <remarks>
/// A collider takes part in physics while it runs (enabled, on an active object, not destroyed). Its shape
/// follows its own object's transform; it belongs to the nearest running <see cref="RigidBody"/> on its object
/// or above it, and colliders of one body never touch each other. A trigger that moved further since the last
/// step than its own thickness is tested along the way it went, so a fast bullet cannot skip over a target.
/// </remarks>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;
    private WorldShape _shape;
    private Aabb _bounds;
    private int _shapeVersion;
    private bool _shapeStale = true;

    // Physics bookkeeping, reset in copies.
    internal PhysicsWorld? Physics;
    internal int RegistryIndex = -1;
    internal int Id;
    /// <summary>Advances each time the collider leaves physics, which ends every overlap it had.</summary>
    internal int Generation;
    internal RigidBody? Body;

    // Where the shape's centre stood at the last step it took part in, and how far it went since.
    private Vector3 _pathStart;
    private bool _hasPathStart;
    /// <summary>The centre's move from the last step to this one; zero when the collider was not in that step.</summary>
    internal Vector3 StepMove;
    /// <summary>Set for this step when the collider is a trigger that moved further than its thickness.</summary>
    internal bool Swept;

    /// <summary>A trigger reports contact-begin and is hit by casts, but blocks nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>Centre of the shape in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public RigidBody? AttachedBody
    {
        get
        {
            Physics?.RefreshBodyLinks();
            return Body;
        }
    }

    /// <summary>The shape as placed in the world now.</summary>
    public WorldShape WorldShape => CurrentShape();

    /// <summary>World bounds of the shape now.</summary>
    public Aabb Bounds
    {
        get
        {
            Sync();
            return _bounds;
        }
    }

    /// <summary>The point of the collider closest to a world point; a point inside is returned unchanged.</summary>
    public Vector3 ClosestPoint(Vector3 point) => ClosestPoints.OnShape(CurrentShape(), point);

    /// <summary>
    /// The next step judges this collider only where it then stands, not along the way from where it stood at
    /// the last step: call it after a jump (a respawn), so that nothing between the two places is touched.
    /// </summary>
    public void ResetPath() => _hasPathStart = false;

    /// <summary>
    /// Takes the step's pose: records the move since the last step and returns the bounds the broad phase
    /// uses, which reach back over the way the collider came, so a swept trigger meets what moved across its way.
    /// </summary>
    internal Aabb BeginStep()
    {
        ref readonly var shape = ref CurrentShape();
        StepMove = _hasPathStart ? shape.Center - _pathStart : Vector3.Zero;
        _pathStart = shape.Center;
        _hasPathStart = true;
        float thickness = 2f * shape.InnerRadius;
        Swept = _isTrigger && StepMove.LengthSquared() > thickness * thickness;
        if (StepMove == Vector3.Zero) return _bounds;
        return new Aabb(Vector3.Min(_bounds.Min, _bounds.Min - StepMove), Vector3.Max(_bounds.Max, _bounds.Max - StepMove));
    }

    /// <summary>Forgets the last step's place: a collider that leaves physics starts afresh where it comes back.</summary>
    internal void ForgetPath()
    {
        _hasPathStart = false;
        StepMove = Vector3.Zero;
        Swept = false;
    }

    /// <summary>The world shape built from the object's current transform.</summary>
    protected abstract WorldShape BuildShape(Transform transform);

    /// <summary>Principal moments of inertia of this shape for a body of the given mass, in the object's axes.</summary>
    internal abstract Vector3 PrincipalInertia(float mass);

    /// <summary>Concrete colliders call this when a size changes.</summary>
    protected void ShapeChanged() => _shapeStale = true;

    internal ref readonly WorldShape CurrentShape()
    {
        Sync();
        return ref _shape;
    }

    internal ref readonly Aabb CurrentBounds()
    {
        Sync();
        return ref _bounds;
    }

    private void Sync()
    {
        var transform = Transform;
        if (!_shapeStale && transform.Version == _shapeVersion) return;
        _shape = BuildShape(transform);
        _bounds = _shape.Bounds();
        _shapeVersion = transform.Version;
        _shapeStale = false;
    }

    protected internal override void OnEnable() => World.GetModule<PhysicsWorld>()?.Register(this);

    protected internal override void OnDisable() => Physics?.Unregister(this);

    internal override void ResetAfterClone()
    {
        Physics = null;
        RegistryIndex = -1;
        Id = 0;
        Generation = 0;
        Body = null;
        _shapeStale = true;
        ForgetPath();
    }

    /// <summary>Largest absolute component: how a radius scales with a non-uniform scale.</summary>
    protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
