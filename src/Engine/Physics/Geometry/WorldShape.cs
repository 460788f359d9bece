using System.Numerics;

namespace DroneGame.Engine.Physics.Geometry;

/// <summary>
/// A collider shape placed in world space: a sphere (centre, radius), an oriented box (centre, unit axes,
/// half extents) or a capsule (segment A-B, radius).
/// </summary>
public readonly struct WorldShape
{
    public readonly ShapeKind Kind;
    public readonly Vector3 Center;
    public readonly float Radius;
    public readonly Vector3 AxisX, AxisY, AxisZ;
    public readonly Vector3 HalfExtents;
    public readonly Vector3 SegmentA, SegmentB;

    private WorldShape(ShapeKind kind, Vector3 center, float radius, Vector3 axisX, Vector3 axisY, Vector3 axisZ,
        Vector3 halfExtents, Vector3 segmentA, Vector3 segmentB)
    {
        Kind = kind;
        Center = center;
        Radius = radius;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        HalfExtents = halfExtents;
        SegmentA = segmentA;
        SegmentB = segmentB;
    }

    public static WorldShape Sphere(Vector3 center, float radius) =>
        new(ShapeKind.Sphere, center, MathF.Max(radius, 0f), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Zero, center, center);

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new(ShapeKind.Box, center, 0f,
            Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation),
            Vector3.Abs(halfExtents), center, center);

    public static WorldShape Capsule(Vector3 segmentA, Vector3 segmentB, float radius) =>
        new(ShapeKind.Capsule, (segmentA + segmentB) * 0.5f, MathF.Max(radius, 0f), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ,
            Vector3.Zero, segmentA, segmentB);

    /// <summary>Half the shape's thinnest width: the radius of a sphere or capsule, the smallest half extent of a box.</summary>
    public float InnerRadius => Kind == ShapeKind.Box ? MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z)) : Radius;

    /// <summary>World-space bounds of the shape.</summary>
    public Aabb Bounds()
    {
        switch (Kind)
        {
            case ShapeKind.Box:
                var extent = Vector3.Abs(AxisX) * HalfExtents.X + Vector3.Abs(AxisY) * HalfExtents.Y + Vector3.Abs(AxisZ) * HalfExtents.Z;
                return new Aabb(Center - extent, Center + extent);
            case ShapeKind.Capsule:
                var r = new Vector3(Radius);
                return new Aabb(Vector3.Min(SegmentA, SegmentB) - r, Vector3.Max(SegmentA, SegmentB) + r);
            default:
                return new Aabb(Center - new Vector3(Radius), Center + new Vector3(Radius));
        }
    }

    /// <summary>A world point in the box's own axes, relative to its centre.</summary>
    internal Vector3 ToBoxLocal(Vector3 point)
    {
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    internal Vector3 FromBoxLocal(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    internal Vector3 BoxAxis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;
}
