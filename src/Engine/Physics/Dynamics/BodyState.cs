using System.Numerics;

namespace DroneGame.Engine.Physics.Dynamics;

/// <summary>Pose and motion of a rigid body in world space.</summary>
public struct BodyState
{
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Velocity;
    public Vector3 AngularVelocity;   // radians per second about world axes
}

/// <summary>What the integrator needs to know about a body's mass and damping.</summary>
public readonly record struct BodyParameters(float Mass, Vector3 PrincipalInertia, float LinearDamping, float AngularDamping);
