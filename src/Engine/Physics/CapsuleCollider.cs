/*
 * Turns a radius, a full height and a chosen object axis into a world-space capsule and its
 * moments of inertia. The setters clamp negative sizes to zero and mark the base class's cached
 * shape stale, so BuildShape runs at the next shape query, not at once. BuildShape and
 * PrincipalInertia both take scaled sizes from Measure, which keeps collision and rotation in
 * agreement.
 */
using System.Numerics;
using DroneGame.Engine.Physics.Dynamics;
using DroneGame.Engine.Physics.Geometry;

namespace DroneGame.Engine.Physics;

/// <summary>The object axis a capsule's length runs along.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

/// <summary>
/// A capsule around <see cref="Collider.Center"/>: <see cref="Height"/> is the full length including the
/// rounded ends, never less than twice the radius.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _axis = CapsuleAxis.Y;

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(value, 0f); ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = MathF.Max(value, 0f); ShapeChanged(); }
    }

    public CapsuleAxis Axis
    {
        get => _axis;
        set { _axis = value; ShapeChanged(); }
    }

    protected override WorldShape BuildShape(Transform transform)
    {
        Measure(transform.LossyScale, out float radius, out float halfSegment);
        var axis = transform.TransformDirection(AxisVector);
        var center = transform.TransformPoint(Center);
        return WorldShape.Capsule(center - axis * halfSegment, center + axis * halfSegment, radius);
    }

    internal override Vector3 PrincipalInertia(float mass)
    {
        Measure(Transform.LossyScale, out float radius, out float halfSegment);
        var moments = InertiaTensors.Capsule(mass, radius, halfSegment * 2f);   // (across, along, across)
        // The helper puts the lengthwise moment in Y, so it moves to the component of the chosen
        // axis.
        return _axis switch
        {
            CapsuleAxis.X => new Vector3(moments.Y, moments.X, moments.X),
            CapsuleAxis.Z => new Vector3(moments.X, moments.X, moments.Y),
            _ => moments,
        };
    }

    private Vector3 AxisVector => _axis switch
    {
        CapsuleAxis.X => Vector3.UnitX,
        CapsuleAxis.Z => Vector3.UnitZ,
        _ => Vector3.UnitY,
    };

    private void Measure(Vector3 scale, out float radius, out float halfSegment)
    {
        float along, across;
        switch (_axis)
        {
            case CapsuleAxis.X: along = MathF.Abs(scale.X); across = MaxAbs(scale.Y, scale.Z); break;
            case CapsuleAxis.Z: along = MathF.Abs(scale.Z); across = MaxAbs(scale.X, scale.Y); break;
            default: along = MathF.Abs(scale.Y); across = MaxAbs(scale.X, scale.Z); break;
        }
        // The larger crosswise scale wins, so the cross-section stays round under uneven scaling.
        radius = _radius * across;
        // Half the scaled height less one rounded end: 2 * 1 * 0.5 - 0.5 = 0.5 for the defaults at
        // unit scale. A crosswise scale of 3 gives 1 - 1.5, clamped to 0, which leaves a sphere.
        halfSegment = MathF.Max(_height * along * 0.5f - radius, 0f);
    }
}
