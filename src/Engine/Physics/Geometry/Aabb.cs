/*
 * Answers overlap and ray-entry queries on boxes aligned to the world axes. RayEntry passes one
 * distance interval through Slab for X, Y and Z in turn, and misses once it is empty. The tests
 * rely on Min not exceeding Max, an order the constructor leaves to its caller.
 */
using System.Numerics;

namespace DroneGame.Engine.Physics.Geometry;

/// <summary>An axis-aligned bounding box in world space.</summary>
public readonly struct Aabb
{
    public readonly Vector3 Min;
    public readonly Vector3 Max;

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public Vector3 Center => (Min + Max) * 0.5f;

    /// <summary>
    /// Comparisons are inclusive, so boxes that only touch overlap.
    /// </summary>
    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X
        && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y
        && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public Aabb Expanded(float amount) => new(Min - new Vector3(amount), Max + new Vector3(amount));

    /// <summary>Entry distance of a ray into the box (0 when the origin is inside), or false when it misses within maxDistance.</summary>
    public bool RayEntry(Vector3 origin, Vector3 direction, float maxDistance, out float entry)
    {
        float tmin = 0f, tmax = maxDistance;
        entry = 0f;
        if (!Slab(origin.X, direction.X, Min.X, Max.X, ref tmin, ref tmax)) return false;
        if (!Slab(origin.Y, direction.Y, Min.Y, Max.Y, ref tmin, ref tmax)) return false;
        if (!Slab(origin.Z, direction.Z, Min.Z, Max.Z, ref tmin, ref tmax)) return false;
        entry = tmin;
        return true;
    }

    private static bool Slab(float origin, float direction, float min, float max, ref float tmin, ref float tmax)
    {
        // A parallel ray never crosses these planes, so the origin alone decides and no division
        // by zero occurs.
        if (MathF.Abs(direction) < 1e-12f) return origin >= min && origin <= max;
        float inv = 1f / direction;
        float t1 = (min - origin) * inv, t2 = (max - origin) * inv;
        // A negative direction reaches the max plane first; swapping keeps t1 as the entry.
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tmin) tmin = t1;
        if (t2 < tmax) tmax = t2;
        return tmin <= tmax;
    }
}
