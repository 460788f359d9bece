/*
 * Sets up the small worlds the physics tests run in and supplies two helper components.
 * PhysicsFixture wraps an EngineHarness, adds a PhysicsWorld to its world and spawns objects with
 * colliders. A test places its objects, adds bodies or helpers to them and then calls Steps to let
 * time pass. ContactLog and Thruster do their work inside the engine's callbacks.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;

namespace DroneGame.Tests.Engine.Physics;

/// <summary>A headless world with the physics module, stepped one physics step per frame.</summary>
internal sealed class PhysicsFixture
{
    public readonly EngineHarness Harness = new();
    public readonly PhysicsWorld Physics;

    /// <summary>
    /// Field initialisers run before the constructor body, so the harness and its world already
    /// exist here.
    /// </summary>
    public PhysicsFixture() => Physics = World.AddModule(new PhysicsWorld());

    public World World => Harness.World;

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public void Steps(int count) => Harness.Frames(count, 0.02);

    public SceneObject Spawn(string name, Vector3 position)
    {
        var obj = Harness.Spawn(name);
        obj.Transform.Position = position;
        return obj;
    }

    public T WithCollider<T>(string name, Vector3 position, bool trigger = false) where T : Collider, new()
    {
        // The collider is added before its trigger flag and size are set, so it exists briefly as
        // a solid one with default measures.
        var collider = Spawn(name, position).Add<T>();
        collider.IsTrigger = trigger;
        return collider;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f, bool trigger = false)
    {
        var sphere = WithCollider<SphereCollider>(name, position, trigger);
        sphere.Radius = radius;
        return sphere;
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var box = WithCollider<BoxCollider>(name, position, trigger);
        box.Size = size;
        return box;
    }
}

/// <summary>Records the contact-begin calls its object receives.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<Collider> Contacts = new();
    /// <summary>
    /// Optional reaction to a contact. It runs after the collider is recorded, so it already sees
    /// it in Contacts.
    /// </summary>
    public Action<Collider>? Then;

    protected internal override void OnTriggerContact(Collider other)
    {
        Contacts.Add(other);
        Then?.Invoke(other);
    }
}

/// <summary>Applies the same force and torque every physics step.</summary>
internal sealed class Thruster : Component
{
    public Vector3 Force;
    public Vector3 Torque;
    public ForceSpace Space = ForceSpace.Body;

    protected internal override void OnPhysicsStep()
    {
        // Looked up at each step, so the body may be added after the thruster, but it must be
        // there before the first step.
        var body = Owner.Get<RigidBody>()!;
        body.ApplyForce(Force, Space);
        body.ApplyTorque(Torque, Space);
    }
}
