/*
 * Derives a box's half extents from its size and world scale, for both the collision shape and the
 * inertia.
 */
using System.Numerics;
using DroneGame.Engine.Physics.Dynamics;
using DroneGame.Engine.Physics.Geometry;

namespace DroneGame.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full edge lengths, object space) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        // Signs are dropped here, so the half extents below can't be negative.
        set { _size = Vector3.Abs(value); ShapeChanged(); }
    }

    /// <summary>
    /// Abs handles mirrored scales: size 2 at scale -3 gives half extent 3.
    /// </summary>
    protected override WorldShape BuildShape(Transform transform) =>
        WorldShape.Box(transform.TransformPoint(Center), transform.Rotation, _size * 0.5f * Vector3.Abs(transform.LossyScale));

    internal override Vector3 PrincipalInertia(float mass) =>
        InertiaTensors.Box(mass, _size * 0.5f * Vector3.Abs(Transform.LossyScale));
}
