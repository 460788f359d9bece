using System.Numerics;

namespace DroneGame.Engine.Physics.Geometry;

/// <summary>Closest-point queries on segments, boxes and whole shapes.</summary>
public static class ClosestPoints
{
    /// <summary>The point of segment A-B closest to p.</summary>
    public static Vector3 OnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The point of an oriented box closest to p (p itself when inside).</summary>
    public static Vector3 OnBox(in WorldShape box, Vector3 p)
    {
        var local = box.ToBoxLocal(p);
        var h = box.HalfExtents;
        local = Vector3.Clamp(local, -h, h);
        return box.FromBoxLocal(local);
    }

    /// <summary>The point of the shape closest to p; a point inside the shape is returned unchanged.</summary>
    public static Vector3 OnShape(in WorldShape shape, Vector3 p)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Box:
                return OnBox(shape, p);
            case ShapeKind.Capsule:
                return OnRoundCore(OnSegment(shape.SegmentA, shape.SegmentB, p), shape.Radius, p);
            default:
                return OnRoundCore(shape.Center, shape.Radius, p);
        }
    }

    private static Vector3 OnRoundCore(Vector3 core, float radius, Vector3 p)
    {
        var d = p - core;
        float distanceSquared = d.LengthSquared();
        if (distanceSquared <= radius * radius) return p;
        return core + d * (radius / MathF.Sqrt(distanceSquared));
    }

    /// <summary>Closest points between segments P1-Q1 and P2-Q2.</summary>
    public static void BetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        const float Epsilon = 1e-12f;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// The point of segment A-B nearest to an oriented box, and that distance. The squared distance to a
    /// convex set is convex along the segment, so a golden-section search finds the minimum.
    /// </summary>
    public static float SegmentToBox(Vector3 a, Vector3 b, in WorldShape box, out Vector3 onSegment, out Vector3 onBox)
    {
        const float InvPhi = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - InvPhi * (hi - lo), x2 = lo + InvPhi * (hi - lo);
        float f1 = DistanceSquaredToBox(a, b, x1, box), f2 = DistanceSquaredToBox(a, b, x2, box);
        for (int i = 0; i < 40 && hi - lo > 1e-6f; i++)
        {
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - InvPhi * (hi - lo);
                f1 = DistanceSquaredToBox(a, b, x1, box);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + InvPhi * (hi - lo);
                f2 = DistanceSquaredToBox(a, b, x2, box);
            }
        }
        // The ends are candidates too: the search never evaluates exactly 0 or 1.
        float best = (lo + hi) * 0.5f, bestValue = DistanceSquaredToBox(a, b, best, box);
        float atA = DistanceSquaredToBox(a, b, 0f, box), atB = DistanceSquaredToBox(a, b, 1f, box);
        if (atA < bestValue) { best = 0f; bestValue = atA; }
        if (atB < bestValue) { best = 1f; bestValue = atB; }
        onSegment = Vector3.Lerp(a, b, best);
        onBox = OnBox(box, onSegment);
        return MathF.Sqrt(bestValue);
    }

    private static float DistanceSquaredToBox(Vector3 a, Vector3 b, float t, in WorldShape box)
    {
        var p = Vector3.Lerp(a, b, t);
        return Vector3.DistanceSquared(p, OnBox(box, p));
    }
}
