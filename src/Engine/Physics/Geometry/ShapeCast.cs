using System.Numerics;

namespace DroneGame.Engine.Physics.Geometry;

/// <summary>
/// Ray and sphere casts against one world shape. Directions are unit vectors. A ray whose origin lies in the
/// shape, or a sphere that overlaps the shape where it starts, reports no hit.
/// </summary>
public static class ShapeCast
{
    /// <summary>Where a ray first enters the shape: distance along the ray and the surface normal there.</summary>
    public static bool Ray(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Box:
                return RayBox(shape, shape.HalfExtents, origin, direction, maxDistance, out distance, out normal, checkInside: true);
            case ShapeKind.Capsule:
                return RayRound(shape.SegmentA, shape.SegmentB, shape.Radius, origin, direction, maxDistance, out distance, out normal);
            default:
                return RayRound(shape.Center, shape.Center, shape.Radius, origin, direction, maxDistance, out distance, out normal);
        }
    }

    /// <summary>
    /// Sweeps a sphere of the given radius from origin along direction: the distance its centre travels to the
    /// first touch, the touching point on the shape and the shape's normal there.
    /// </summary>
    public static bool Sphere(in WorldShape shape, Vector3 origin, Vector3 direction, float radius, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal)
    {
        radius = MathF.Max(radius, 0f);
        bool hit;
        switch (shape.Kind)
        {
            case ShapeKind.Box:
                hit = SphereBox(shape, origin, direction, radius, maxDistance, out distance, out normal);
                break;
            case ShapeKind.Capsule:
                hit = RayRound(shape.SegmentA, shape.SegmentB, shape.Radius + radius, origin, direction, maxDistance, out distance, out normal);
                break;
            default:
                hit = RayRound(shape.Center, shape.Center, shape.Radius + radius, origin, direction, maxDistance, out distance, out normal);
                break;
        }
        point = hit ? origin + direction * distance - normal * radius : default;
        return hit;
    }

    /// <summary>Ray against a sphere (A == B) or capsule of radius r around segment A-B.</summary>
    private static bool RayRound(Vector3 a, Vector3 b, float r, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (Vector3.DistanceSquared(origin, ClosestPoints.OnSegment(a, b, origin)) <= r * r) return false;

        float best = float.PositiveInfinity;
        Vector3 bestNormal = default;
        if (RaySphere(a, r, origin, direction, out float t, out var n) && t < best) { best = t; bestNormal = n; }
        var axis = b - a;
        float length = axis.Length();
        if (length > 1e-6f)
        {
            if (RaySphere(b, r, origin, direction, out t, out n) && t < best) { best = t; bestNormal = n; }
            axis /= length;
            if (RayCylinderSide(a, axis, length, r, origin, direction, out t, out n) && t < best) { best = t; bestNormal = n; }
        }
        if (!(best <= maxDistance) || float.IsPositiveInfinity(best)) return false;
        distance = best;
        normal = bestNormal;
        return true;
    }

    /// <summary>Entry of a ray that starts outside the sphere.</summary>
    private static bool RaySphere(Vector3 center, float r, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        float b = Vector3.Dot(m, direction);
        float c = m.LengthSquared() - r * r;
        if (c > 0f && b > 0f) return false;
        float discriminant = b * b - c;
        if (discriminant < 0f) return false;
        distance = MathF.Max(-b - MathF.Sqrt(discriminant), 0f);
        normal = r > 0f ? (origin + direction * distance - center) / r : -direction;
        return true;
    }

    /// <summary>Entry through the side of a finite cylinder (the end caps belong to the capsule's spheres).</summary>
    private static bool RayCylinderSide(Vector3 a, Vector3 axis, float length, float r, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var w = origin - a;
        var dp = direction - axis * Vector3.Dot(direction, axis);
        var wp = w - axis * Vector3.Dot(w, axis);
        float qa = dp.LengthSquared();
        if (qa < 1e-12f) return false;
        float qb = 2f * Vector3.Dot(dp, wp);
        float qc = wp.LengthSquared() - r * r;
        float discriminant = qb * qb - 4f * qa * qc;
        if (discriminant < 0f) return false;
        float t = (-qb - MathF.Sqrt(discriminant)) / (2f * qa);
        if (t < 0f) return false;
        var hit = origin + direction * t;
        float along = Vector3.Dot(hit - a, axis);
        if (along < 0f || along > length) return false;
        var radial = hit - (a + axis * along);
        distance = t;
        normal = r > 0f ? radial / r : -direction;
        return true;
    }

    /// <summary>Slab test in the box's own axes, with the given half extents.</summary>
    private static bool RayBox(in WorldShape box, Vector3 half, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal, bool checkInside)
    {
        distance = 0f;
        normal = default;
        var o = box.ToBoxLocal(origin);
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        if (checkInside && MathF.Abs(o.X) <= half.X && MathF.Abs(o.Y) <= half.Y && MathF.Abs(o.Z) <= half.Z) return false;

        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            float di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            float hi = i == 0 ? half.X : i == 1 ? half.Y : half.Z;
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tEnter)
            {
                tEnter = t1;
                enterAxis = i;
                enterSign = sign;
            }
            if (t2 < tExit) tExit = t2;
            if (tEnter > tExit) return false;
        }
        if (enterAxis < 0 || tEnter < 0f || tEnter > maxDistance) return false;
        distance = tEnter;
        normal = box.BoxAxis(enterAxis) * enterSign;
        return true;
    }

    /// <summary>
    /// A sphere swept against a box is a ray against the box rounded by the radius: the union of the box
    /// grown along each axis in turn and a capsule around each of its twelve edges.
    /// </summary>
    private static bool SphereBox(in WorldShape box, Vector3 origin, Vector3 direction, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (Vector3.DistanceSquared(origin, ClosestPoints.OnBox(box, origin)) <= radius * radius) return false;
        if (radius <= 0f) return RayBox(box, box.HalfExtents, origin, direction, maxDistance, out distance, out normal, checkInside: true);

        var h = box.HalfExtents;
        float best = float.PositiveInfinity;
        Vector3 bestNormal = default;
        for (int i = 0; i < 3; i++)
        {
            var grown = h + (i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ) * radius;
            if (RayBox(box, grown, origin, direction, best, out float t, out var n, checkInside: false) && t < best) { best = t; bestNormal = n; }
        }
        for (int axis = 0; axis < 3; axis++)
        {
            for (int corner = 0; corner < 4; corner++)
            {
                float s1 = (corner & 1) == 0 ? -1f : 1f, s2 = (corner & 2) == 0 ? -1f : 1f;
                Vector3 from, to;
                switch (axis)
                {
                    case 0: from = new(-h.X, s1 * h.Y, s2 * h.Z); to = new(h.X, s1 * h.Y, s2 * h.Z); break;
                    case 1: from = new(s1 * h.X, -h.Y, s2 * h.Z); to = new(s1 * h.X, h.Y, s2 * h.Z); break;
                    default: from = new(s1 * h.X, s2 * h.Y, -h.Z); to = new(s1 * h.X, s2 * h.Y, h.Z); break;
                }
                if (RayRound(box.FromBoxLocal(from), box.FromBoxLocal(to), radius, origin, direction, best, out float t, out var n) && t < best)
                {
                    best = t;
                    bestNormal = n;
                }
            }
        }
        if (!(best <= maxDistance) || float.IsPositiveInfinity(best)) return false;
        distance = best;
        var center = origin + direction * best;
        var away = center - ClosestPoints.OnBox(box, center);
        float length = away.Length();
        normal = length > 1e-6f ? away / length : bestNormal;
        return true;
    }
}
