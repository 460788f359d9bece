/*
 * Computes positions, normals, texture coordinates and triangle indices for the box, plane,
 * sphere, capsule, cylinder and cone that Mesh creates lazily and shares. Each shape method fills
 * its own Builder and ends with Build; Rings, Side and Cap append reusable pieces to a builder
 * passed in. Vertices must be added before the triangles that use them, because triangles refer to
 * indices and take their facing from the stored normals. Corners may therefore be listed in either
 * direction, provided the normals point outward.
 */
using System.Numerics;

namespace DroneGame.Engine.Rendering;

/// <summary>Builds the vertices of the built-in shapes.</summary>
internal static class PrimitiveMeshes
{
    /// <summary>Collects vertices and triangles; each triangle is turned so its front faces outward.</summary>
    private sealed class Builder
    {
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<Vector2> _uvs = new();
        private readonly List<int> _triangles = new();

        /// <summary>
        /// Returns the new vertex's index for use in Triangle and Quad. The normal may have any
        /// length except zero, which cannot be normalized.
        /// </summary>
        public int Add(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _positions.Add(position);
            _normals.Add(Vector3.Normalize(normal));
            _uvs.Add(uv);
            return _positions.Count - 1;
        }

        public void Triangle(int a, int b, int c)
        {
            var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            // The cross product's length is twice the area, so this drops slivers, such as half of
            // each quad touching a sphere's pole, where a whole ring shares one point.
            if (face.LengthSquared() < 1e-12f) return;
            var outward = _normals[a] + _normals[b] + _normals[c];
            // A face pointing against the summed normals has its last two corners swapped, which
            // reverses its winding.
            if (Vector3.Dot(face, outward) < 0) (b, c) = (c, b);
            _triangles.Add(a);
            _triangles.Add(b);
            _triangles.Add(c);
        }

        /// <summary>
        /// Corners must follow the outline, since the split runs along the diagonal a-c.
        /// </summary>
        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        /// <summary>
        /// The constructor skips the checks of Mesh.SetData, so indices and the vertex limit are
        /// the shape methods' responsibility.
        /// </summary>
        public Mesh Build(string name, PrimitiveShape shape) =>
            new(name, shape, [.. _positions], [.. _normals], [.. _uvs], [.. _triangles]);
    }

    public static Mesh Box()
    {
        var b = new Builder();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Any axis not parallel to n will do; for n = +X, u is Y and v is Z. Each face gets
            // four vertices of its own, which keeps the edges sharp.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            int i0 = b.Add(c - u * 0.5f - v * 0.5f, n, new(0, 1));
            int i1 = b.Add(c + u * 0.5f - v * 0.5f, n, new(1, 1));
            int i2 = b.Add(c + u * 0.5f + v * 0.5f, n, new(1, 0));
            int i3 = b.Add(c - u * 0.5f + v * 0.5f, n, new(0, 0));
            b.Quad(i0, i1, i2, i3);
        }
        return b.Build("Box", PrimitiveShape.Box);
    }

    public static Mesh Plane()
    {
        var b = new Builder();
        int i0 = b.Add(new(-0.5f, 0, -0.5f), Vector3.UnitY, new(0, 1));
        int i1 = b.Add(new(0.5f, 0, -0.5f), Vector3.UnitY, new(1, 1));
        int i2 = b.Add(new(0.5f, 0, 0.5f), Vector3.UnitY, new(1, 0));
        int i3 = b.Add(new(-0.5f, 0, 0.5f), Vector3.UnitY, new(0, 0));
        // In this order the first cross product is (0, -1, 0), so Triangle flips it to face up.
        b.Quad(i0, i1, i2, i3);
        return b.Build("Plane", PrimitiveShape.Plane);
    }

    public static Mesh Sphere(int slices, int stacks)
    {
        var b = new Builder();
        Rings(b, slices, stacks, 0, MathF.PI, 0f);
        return b.Build("Sphere", PrimitiveShape.Sphere);
    }

    public static Mesh Capsule(int slices, int capStacks)
    {
        // Two half spheres of radius 0.5 whose centres sit 0.5 above and below the middle.
        var b = new Builder();
        Rings(b, slices, capStacks, 0, MathF.PI / 2, 0.5f);
        int ring = slices + 1;
        int lastTopRing = capStacks * ring;
        // With 24 slices and 8 cap stacks a ring has 25 vertices; the upper half fills 0 to 224,
        // its equator starts at 200 and the lower half at 225. This relies on the builder being
        // empty at the start.
        int bottomStart = (capStacks + 1) * ring;
        Rings(b, slices, capStacks, MathF.PI / 2, MathF.PI, -0.5f);
        for (int j = 0; j < slices; j++)
            b.Quad(lastTopRing + j, lastTopRing + j + 1, bottomStart + j + 1, bottomStart + j);
        return b.Build("Capsule", PrimitiveShape.Capsule);
    }

    /// <summary>Latitude rings from polar angle phi0 to phi1 of a 0.5 sphere shifted up by yShift.</summary>
    private static void Rings(Builder b, int slices, int stacks, float phi0, float phi1, float yShift)
    {
        int first = -1;
        for (int i = 0; i <= stacks; i++)
        {
            float phi = phi0 + (phi1 - phi0) * i / stacks;
            // The last column repeats the first position so that u can reach 1 at the seam instead
            // of jumping back to 0.
            for (int j = 0; j <= slices; j++)
            {
                float theta = 2 * MathF.PI * j / slices;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                if (n.LengthSquared() < 1e-8f) n = Vector3.UnitY;
                int index = b.Add(n * 0.5f + new Vector3(0, yShift, 0), n, new((float)j / slices, phi / MathF.PI));
                // The builder may already hold vertices, as for the capsule's lower half, so
                // indices count from here.
                if (first < 0) first = index;
            }
        }
        int ring = slices + 1;
        for (int i = 0; i < stacks; i++)
            for (int j = 0; j < slices; j++)
            {
                int a = first + i * ring + j;
                b.Quad(a, a + 1, a + ring + 1, a + ring);
            }
    }

    public static Mesh Cylinder(int slices)
    {
        var b = new Builder();
        Side(b, slices, 0.5f, 0.5f);
        Cap(b, slices, 0.5f, 0.5f);
        Cap(b, slices, -0.5f, 0.5f);
        return b.Build("Cylinder", PrimitiveShape.Cylinder);
    }

    public static Mesh Cone(int slices)
    {
        var b = new Builder();
        Side(b, slices, 0.5f, 0f);
        Cap(b, slices, -0.5f, 0.5f);
        return b.Build("Cone", PrimitiveShape.Cone);
    }

    /// <summary>The side of a cylinder or cone from y -0.5 (bottom radius) to +0.5 (top radius).</summary>
    private static void Side(Builder b, int slices, float bottomRadius, float topRadius)
    {
        float slope = bottomRadius - topRadius; // normal tilts up by the slope over a height of 1
        int first = -1;
        for (int j = 0; j <= slices; j++)
        {
            float theta = 2 * MathF.PI * j / slices;
            var dir = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            // For the cone at theta 0 this is (1, 0.5, 0) before scaling, at right angles to the
            // edge (-0.5, 1, 0).
            var n = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            int lo = b.Add(dir * bottomRadius + new Vector3(0, -0.5f, 0), n, new((float)j / slices, 1));
            b.Add(dir * MathF.Max(topRadius, 0f) + new Vector3(0, 0.5f, 0), n, new((float)j / slices, 0));
            if (first < 0) first = lo;
        }
        for (int j = 0; j < slices; j++)
        {
            // Bottom and top vertices alternate: a and a + 1 are one column, a + 2 and a + 3 the
            // next.
            int a = first + j * 2;
            // With no top radius the upper corners coincide, so one triangle closes the segment.
            if (topRadius > 0) b.Quad(a, a + 2, a + 3, a + 1);
            else b.Triangle(a, a + 2, a + 1);
        }
    }

    private static void Cap(Builder b, int slices, float y, float radius)
    {
        // The sign of y picks the facing, so y must not be 0. Caps have their own vertices because
        // the side's normals differ at the rim.
        var n = new Vector3(0, MathF.Sign(y), 0);
        int centre = b.Add(new Vector3(0, y, 0), n, new(0.5f, 0.5f));
        for (int j = 0; j <= slices; j++)
        {
            float theta = 2 * MathF.PI * j / slices;
            b.Add(new Vector3(MathF.Cos(theta) * radius, y, MathF.Sin(theta) * radius), n,
                new(0.5f + MathF.Cos(theta) * 0.5f, 0.5f + MathF.Sin(theta) * 0.5f));
        }
        for (int j = 0; j < slices; j++) b.Triangle(centre, centre + 1 + j, centre + 2 + j);
    }
}
