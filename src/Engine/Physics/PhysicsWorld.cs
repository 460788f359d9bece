using System.Numerics;
using DroneGame.Engine.Physics.BroadPhase;
using DroneGame.Engine.Physics.Dynamics;
using DroneGame.Engine.Physics.Geometry;

namespace DroneGame.Engine.Physics;

/// <summary>
/// The physics module: rigid bodies, solid push-out, trigger contacts and casts for one world
/// (add it with <c>world.AddModule(new PhysicsWorld())</c>).
/// </summary>
/// <remarks>
/// Each physics step, after the components' step hooks: integrate the dynamic bodies; gather every running
/// collider at its current pose (direct transform writes included); find overlapping bounds by sweep and
/// prune; push dynamic bodies out of solid colliders; find trigger overlaps (trigger against any collider,
/// no rigid body needed; colliders of one object or one body never touch each other) and deliver
/// contact-begin to both sides. A trigger that moved further since the last step than its own thickness
/// (a bullet) is swept: a sphere of its half thickness goes along its move, taken relative to the other
/// collider's own move, so it touches what it entered between two steps (one that starts inside is only
/// leaving). Casts read the current poses too, so an object moved in a step hook is seen by a cast made later
/// in the same hook pass.
/// </remarks>
public sealed partial class PhysicsWorld : WorldModule
{
    private readonly List<Collider> _colliders = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly SweepAndPrune _broadPhase = new();
    private readonly ContactTracker _contacts = new();
    private Collider[] _entries = new Collider[64];
    private int _nextColliderId = 1;
    private bool _bodyLinksStale;

    /// <summary>Acceleration applied to bodies that are affected by gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Colliders taking part in physics now.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Rigid bodies taking part in physics now.</summary>
    public int BodyCount => _bodies.Count;

    protected internal override void OnAttached()
    {
        // Objects that went live before the module was added join now.
        World.ForEachLiveObject(obj =>
        {
            foreach (var component in obj.Components)
            {
                if (!component.IsRunning) continue;
                if (component is Collider collider) Register(collider);
                else if (component is RigidBody body) Register(body);
            }
        });
    }

    // ---- registration (colliders and bodies join while they run) ----

    internal void Register(Collider collider)
    {
        if (collider.Physics == this && collider.RegistryIndex >= 0) return;
        collider.Physics = this;
        if (collider.Id == 0) collider.Id = _nextColliderId++;
        collider.RegistryIndex = _colliders.Count;
        _colliders.Add(collider);
        if (!_bodyLinksStale) Link(collider);
    }

    internal void Unregister(Collider collider)
    {
        int index = collider.RegistryIndex;
        if (index < 0 || index >= _colliders.Count || _colliders[index] != collider) return;
        int last = _colliders.Count - 1;
        var moved = _colliders[last];
        _colliders[index] = moved;
        moved.RegistryIndex = index;
        _colliders.RemoveAt(last);
        collider.RegistryIndex = -1;
        collider.Generation++;
        collider.ForgetPath();
        if (collider.Body?.ShapeSource == collider) _bodyLinksStale = true;
        collider.Body = null;
    }

    internal void Register(RigidBody body)
    {
        if (body.Physics == this && body.RegistryIndex >= 0) return;
        body.Physics = this;
        body.RegistryIndex = _bodies.Count;
        _bodies.Add(body);
        _bodyLinksStale = true;
    }

    internal void Unregister(RigidBody body)
    {
        int index = body.RegistryIndex;
        if (index < 0 || index >= _bodies.Count || _bodies[index] != body) return;
        int last = _bodies.Count - 1;
        var moved = _bodies[last];
        _bodies[index] = moved;
        moved.RegistryIndex = index;
        _bodies.RemoveAt(last);
        body.RegistryIndex = -1;
        body.ShapeSource = null;
        _bodyLinksStale = true;
    }

    /// <summary>Links each collider to the running body on its object or nearest above it, after any came or went.</summary>
    internal void RefreshBodyLinks()
    {
        if (!_bodyLinksStale) return;
        _bodyLinksStale = false;
        foreach (var body in _bodies) body.ShapeSource = null;
        foreach (var collider in _colliders) Link(collider);
    }

    private void Link(Collider collider)
    {
        RigidBody? body = null;
        for (var obj = collider.Owner; obj is not null && body is null; obj = obj.Parent)
        {
            var found = obj.Get<RigidBody>();
            if (found is not null && found.IsRunning && found.Physics == this) body = found;
        }
        collider.Body = body;
        if (body is null) return;
        // The body's inertia comes from a collider on its own object when it has one.
        var source = body.ShapeSource;
        if (source is null || (source.Owner != body.Owner && collider.Owner == body.Owner)) body.ShapeSource = collider;
    }

    // ---- the step ----

    protected internal override void OnPhysicsSimulate(float dt)
    {
        RefreshBodyLinks();
        Integrate(dt);
        GatherColliders();
        _broadPhase.FindPairs();
        PushOutOfSolids();
        FindTriggerOverlaps();
        _contacts.DeliverNewContacts(World);
        Array.Clear(_entries, 0, _broadPhase.Count);
    }

    private void Integrate(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsKinematic)
            {
                body.ClearForces();
                continue;
            }
            var force = body.PendingForce;
            var torque = body.PendingTorque;
            body.ClearForces();
            var gravity = body.AffectedByGravity ? Gravity : Vector3.Zero;
            if (force == Vector3.Zero && torque == Vector3.Zero && gravity == Vector3.Zero
                && body.Velocity == Vector3.Zero && body.AngularVelocity == Vector3.Zero)
            {
                continue; // at rest: leave the transform (and every cached shape under it) untouched
            }
            var transform = body.Transform;
            var state = new BodyState
            {
                Position = transform.Position,
                Rotation = transform.Rotation,
                Velocity = body.Velocity,
                AngularVelocity = body.AngularVelocity,
            };
            var parameters = new BodyParameters(body.Mass, body.InertiaTensor, body.LinearDamping, body.AngularDamping);
            BodyIntegrator.Step(ref state, parameters, force, torque, gravity, dt);
            transform.Position = state.Position;
            transform.Rotation = state.Rotation;
            body.Velocity = state.Velocity;
            body.AngularVelocity = state.AngularVelocity;
        }
    }

    private void GatherColliders()
    {
        _broadPhase.Clear();
        if (_entries.Length < _colliders.Count) _entries = new Collider[Math.Max(_colliders.Count, _entries.Length * 2)];
        for (int i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!collider.IsRunning) continue;
            _entries[_broadPhase.Add(collider.BeginStep())] = collider;
        }
    }

    /// <summary>Moves dynamic bodies out of solid colliders along the contact normal and removes their speed into the surface.</summary>
    private void PushOutOfSolids()
    {
        var pairs = _broadPhase.Pairs;
        for (int i = 0; i < pairs.Length; i++)
        {
            var a = _entries[pairs[i].A];
            var b = _entries[pairs[i].B];
            if (a.IsTrigger || b.IsTrigger) continue;
            var bodyA = a.Body is { IsDynamic: true } ba ? ba : null;
            var bodyB = b.Body is { IsDynamic: true } bb ? bb : null;
            if (bodyA is null && bodyB is null) continue;
            if (a.Body is not null && a.Body == b.Body) continue;
            if (!ShapeContact.TryPenetration(a.CurrentShape(), b.CurrentShape(), out var normal, out float depth)) continue;

            float inverseA = bodyA?.InverseMass ?? 0f, inverseB = bodyB?.InverseMass ?? 0f;
            float share = inverseA / (inverseA + inverseB);
            if (bodyA is not null) bodyA.Transform.Position += normal * (depth * share);
            if (bodyB is not null) bodyB.Transform.Position -= normal * (depth * (1f - share));

            var relative = (bodyA?.Velocity ?? Vector3.Zero) - (bodyB?.Velocity ?? Vector3.Zero);
            float closing = Vector3.Dot(relative, normal);
            if (closing >= 0f) continue;
            if (bodyA is not null) bodyA.Velocity -= normal * (closing * share);
            if (bodyB is not null) bodyB.Velocity += normal * (closing * (1f - share));
        }
    }

    private void FindTriggerOverlaps()
    {
        _contacts.BeginStep();
        var pairs = _broadPhase.Pairs;
        for (int i = 0; i < pairs.Length; i++)
        {
            var a = _entries[pairs[i].A];
            var b = _entries[pairs[i].B];
            if (!a.IsTrigger && !b.IsTrigger) continue;
            if (a.Owner == b.Owner || (a.Body is not null && a.Body == b.Body)) continue;
            if (ShapeContact.Overlaps(a.CurrentShape(), b.CurrentShape()) || ((a.Swept || b.Swept) && TouchedOnTheWay(a, b)))
                _contacts.Overlapping(a, b);
        }
    }

    /// <summary>Whether the swept one of the pair passed through the other since the last step, seen from the other.</summary>
    private static bool TouchedOnTheWay(Collider a, Collider b)
    {
        var (mover, other) = a.Swept ? (a, b) : (b, a);
        ref readonly var moverShape = ref mover.CurrentShape();
        var from = moverShape.Center - mover.StepMove + other.StepMove;
        return ShapeContact.SphereEntersAlong(other.CurrentShape(), from, moverShape.Center, moverShape.InnerRadius);
    }
}
