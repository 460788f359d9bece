/*
 * Turns one local radius into a world-space sphere and its inertia, scaling both by the same
 * factor so they agree.
 */
using System.Numerics;
using DroneGame.Engine.Physics.Dynamics;
using DroneGame.Engine.Physics.Geometry;

namespace DroneGame.Engine.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/>; the radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        // Negative input is stored as zero, and ShapeChanged runs after every write, even an
        // unchanged one.
        set { _radius = MathF.Max(value, 0f); ShapeChanged(); }
    }

    protected override WorldShape BuildShape(Transform transform) =>
        WorldShape.Sphere(transform.TransformPoint(Center), _radius * ScaleFactor(transform.LossyScale));

    internal override Vector3 PrincipalInertia(float mass) =>
        InertiaTensors.Sphere(mass, _radius * ScaleFactor(Transform.LossyScale));

    /// <summary>
    /// Reduces three axes to one factor because a sphere has a single radius, so uneven scale never
    /// yields an ellipsoid.
    /// </summary>
    private static float ScaleFactor(Vector3 s) => MaxAbs(MaxAbs(s.X, s.Y), s.Z);
}
