using System.Numerics;

namespace DroneGame.Engine.Physics.Dynamics;

/// <summary>
/// Advances a rigid body by one step under constant force and torque. Within a step the acceleration is
/// held constant and integrated exactly (x += v·dt + a·dt²/2), so a constant force over many steps gives
/// the textbook result; damping then slows the velocities by 1 / (1 + damping·dt).
/// </summary>
public static class BodyIntegrator
{
    /// <summary>One step. Force and torque are world-space totals for the step; inertia is in the body's own axes.</summary>
    public static void Step(ref BodyState state, in BodyParameters body, Vector3 force, Vector3 torque, Vector3 gravity, float dt)
    {
        if (dt <= 0f) return;
        var acceleration = gravity;
        if (body.Mass > 0f) acceleration += force / body.Mass;
        state.Position += state.Velocity * dt + acceleration * (0.5f * dt * dt);
        state.Velocity += acceleration * dt;

        var angularAcceleration = AngularAcceleration(state.Rotation, body.PrincipalInertia, torque);
        var turn = state.AngularVelocity * dt + angularAcceleration * (0.5f * dt * dt);
        state.Rotation = Rotated(state.Rotation, turn);
        state.AngularVelocity += angularAcceleration * dt;

        state.Velocity *= 1f / (1f + MathF.Max(body.LinearDamping, 0f) * dt);
        state.AngularVelocity *= 1f / (1f + MathF.Max(body.AngularDamping, 0f) * dt);
    }

    /// <summary>α = I⁻¹τ with the inertia turned into world axes (the gyroscopic term is left out).</summary>
    public static Vector3 AngularAcceleration(Quaternion rotation, Vector3 principalInertia, Vector3 torque)
    {
        var local = Vector3.Transform(torque, Quaternion.Conjugate(rotation));
        local = new Vector3(Divide(local.X, principalInertia.X), Divide(local.Y, principalInertia.Y), Divide(local.Z, principalInertia.Z));
        return Vector3.Transform(local, rotation);
    }

    /// <summary>The rotation turned further by a rotation vector given in world axes (axis × angle in radians).</summary>
    public static Quaternion Rotated(Quaternion rotation, Vector3 turn)
    {
        float angle = turn.Length();
        if (angle < 1e-9f) return rotation;
        var delta = Quaternion.CreateFromAxisAngle(turn / angle, angle);
        return Quaternion.Normalize(Quaternion.Concatenate(rotation, delta));
    }

    private static float Divide(float value, float inertia) => inertia > 0f ? value / inertia : 0f;
}
