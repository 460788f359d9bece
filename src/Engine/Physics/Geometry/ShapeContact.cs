using System.Numerics;

namespace DroneGame.Engine.Physics.Geometry;

/// <summary>Overlap and penetration between two world shapes.</summary>
public static class ShapeContact
{
    private const float Tiny = 1e-6f;

    /// <summary>True when the shapes overlap (touching surfaces do not count).</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b) => TryPenetration(a, b, out _, out _);

    /// <summary>
    /// True when a sphere of the radius, clear of the shape at <paramref name="from"/>, enters it on the straight
    /// way to <paramref name="to"/>. A sphere that starts inside is only leaving, which is no new touch.
    /// </summary>
    public static bool SphereEntersAlong(in WorldShape shape, Vector3 from, Vector3 to, float radius)
    {
        var path = to - from;
        float length = path.Length();
        if (!(length > Tiny)) return false;
        return ShapeCast.Sphere(shape, from, path / length, radius, length, out _, out _, out _);
    }

    /// <summary>
    /// Finds how the shapes overlap: moving <paramref name="a"/> by normal × depth separates them.
    /// The normal is a unit vector pointing from b towards a; false when they do not overlap.
    /// </summary>
    public static bool TryPenetration(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        bool aBox = a.Kind == ShapeKind.Box, bBox = b.Kind == ShapeKind.Box;
        if (aBox && bBox) return BoxBox(a, b, out normal, out depth);
        if (bBox) return RoundBox(a, b, out normal, out depth);
        if (aBox)
        {
            bool hit = RoundBox(b, a, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return RoundRound(a, b, out normal, out depth);
    }

    private static bool RoundRound(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        ClosestPoints.BetweenSegments(a.SegmentA, a.SegmentB, b.SegmentA, b.SegmentB, out var onA, out var onB);
        var d = onA - onB;
        float radii = a.Radius + b.Radius;
        float distanceSquared = d.LengthSquared();
        if (distanceSquared >= radii * radii)
        {
            normal = default;
            depth = 0f;
            return false;
        }
        float distance = MathF.Sqrt(distanceSquared);
        normal = distance > Tiny ? d / distance : Fallback(a.Center - b.Center);
        depth = radii - distance;
        return true;
    }

    /// <summary>A sphere or capsule (a) against a box (b).</summary>
    private static bool RoundBox(in WorldShape round, in WorldShape box, out Vector3 normal, out float depth)
    {
        float distance;
        Vector3 onCore, onBox;
        if (round.Kind == ShapeKind.Sphere)
        {
            onCore = round.Center;
            onBox = ClosestPoints.OnBox(box, onCore);
            distance = Vector3.Distance(onCore, onBox);
        }
        else
        {
            distance = ClosestPoints.SegmentToBox(round.SegmentA, round.SegmentB, box, out onCore, out onBox);
        }
        if (distance > Tiny)
        {
            if (distance >= round.Radius)
            {
                normal = default;
                depth = 0f;
                return false;
            }
            normal = (onCore - onBox) / distance;
            depth = round.Radius - distance;
            return true;
        }
        return DeepRoundBox(round, box, out normal, out depth);
    }

    /// <summary>The core of the sphere or capsule reaches into the box: separate along the axis of least overlap.</summary>
    private static bool DeepRoundBox(in WorldShape round, in WorldShape box, out Vector3 normal, out float depth)
    {
        var half = (round.SegmentB - round.SegmentA) * 0.5f;
        var offset = round.Center - box.Center;
        float best = float.MaxValue;
        normal = Vector3.UnitY;
        for (int i = 0; i < 6; i++)
        {
            Vector3 axis;
            if (i < 3)
            {
                axis = box.BoxAxis(i);
            }
            else
            {
                axis = Vector3.Cross(half, box.BoxAxis(i - 3));
                float length = axis.Length();
                if (length < 1e-4f) continue;
                axis /= length;
            }
            float boxReach = BoxReach(box, axis);
            float coreReach = MathF.Abs(Vector3.Dot(half, axis));
            float along = Vector3.Dot(offset, axis);
            float overlap = boxReach + coreReach + round.Radius - MathF.Abs(along);
            if (overlap <= 0f)
            {
                depth = 0f;
                return false;
            }
            if (overlap < best)
            {
                best = overlap;
                normal = along < 0f ? -axis : axis;
            }
        }
        depth = best;
        return true;
    }

    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        var offset = a.Center - b.Center;
        float best = float.MaxValue;
        normal = Vector3.UnitY;
        for (int i = 0; i < 15; i++)
        {
            Vector3 axis;
            bool edgeAxis = i >= 6;
            if (i < 3) axis = a.BoxAxis(i);
            else if (i < 6) axis = b.BoxAxis(i - 3);
            else
            {
                axis = Vector3.Cross(a.BoxAxis((i - 6) / 3), b.BoxAxis((i - 6) % 3));
                float length = axis.Length();
                if (length < 1e-4f) continue;
                axis /= length;
            }
            float along = Vector3.Dot(offset, axis);
            float overlap = BoxReach(a, axis) + BoxReach(b, axis) - MathF.Abs(along);
            if (overlap <= 0f)
            {
                depth = 0f;
                return false;
            }
            // Prefer face axes: an edge axis must be clearly better, or resting boxes would jitter between them.
            if (edgeAxis ? overlap < best * 0.95f - 1e-4f : overlap < best)
            {
                best = overlap;
                normal = along < 0f ? -axis : axis;
            }
        }
        depth = best;
        return true;
    }

    /// <summary>Half the length of the box's projection on a unit axis.</summary>
    internal static float BoxReach(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))
        + box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))
        + box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    private static Vector3 Fallback(Vector3 direction)
    {
        float length = direction.Length();
        return length > Tiny ? direction / length : Vector3.UnitY;
    }
}
