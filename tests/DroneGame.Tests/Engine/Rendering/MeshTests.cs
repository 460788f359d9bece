/*
 * Pins down the geometry and pixel data that rendering relies on: primitive sizes and triangle
 * winding, normals worked out from triangles, refusal of malformed meshes, texture storage and hex
 * colours. The winding tests share one convention: Cross(b - a, c - a) points out of the front
 * side of triangle a, b, c. Mesh and texture both carry a Version that goes up when their data is
 * replaced or applied, which lets a reader holding an older number notice the change.
 */
using System.Numerics;
using DroneGame.Engine.Rendering;

namespace DroneGame.Tests.Engine.Rendering;

public class MeshTests
{
    /// <summary>
    /// Pairs a shape with its full height in y. The capsule is 2 high while its width stays 1, and
    /// the plane is flat, so its height is 0.
    /// </summary>
    public static TheoryData<PrimitiveShape, float> Shapes => new()
    {
        { PrimitiveShape.Box, 1f }, { PrimitiveShape.Sphere, 1f }, { PrimitiveShape.Cylinder, 1f },
        { PrimitiveShape.Capsule, 2f }, { PrimitiveShape.Cone, 1f }, { PrimitiveShape.Plane, 0f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Primitives_fit_their_unit_size_and_every_triangle_faces_outward(PrimitiveShape shape, float height)
    {
        var mesh = Mesh.Primitive(shape);
        Assert.Equal(shape, mesh.Shape);
        Assert.Equal(0.5f, mesh.BoundsMax.X, 3);
        Assert.Equal(-0.5f, mesh.BoundsMin.Z, 3);
        Assert.Equal(height, mesh.BoundsMax.Y - mesh.BoundsMin.Y, 3);
        // Six indices are two triangles, the least a plane needs; a remainder after dividing by 3
        // would leave a broken last triangle.
        Assert.True(mesh.Triangles.Length >= 6 && mesh.Triangles.Length % 3 == 0);
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            Vector3 a = mesh.Positions[mesh.Triangles[t]], b = mesh.Positions[mesh.Triangles[t + 1]], c = mesh.Positions[mesh.Triangles[t + 2]];
            var front = Vector3.Cross(b - a, c - a);
            // Convex shapes around the origin: the front side looks away from the middle (the plane looks up).
            var outward = shape == PrimitiveShape.Plane ? Vector3.UnitY : (a + b + c) / 3f;
            // The sign alone matters, so the cross product is not normalised. A zero-area triangle
            // gives 0 and fails as well.
            Assert.True(Vector3.Dot(front, outward) > 0, $"{shape} triangle {t / 3} faces inward");
        }
    }

    [Fact]
    public void A_mesh_from_vertices_gets_smooth_normals_from_its_front_sides()
    {
        // Clockwise seen from above (looking down -y) in the left-handed frame: the front faces up.
        var mesh = Mesh.FromVertices([new(0, 0, 0), new(0, 0, 1), new(1, 0, 0)], [0, 1, 2]);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(PrimitiveShape.Custom, mesh.Shape);
        int version = mesh.Version;
        // Swapping the last two points reverses the winding: (1,0,0) x (0,0,1) is (0,-1,0), so the
        // recomputed normals must now point down. Normals kept from the first data would still
        // point up.
        mesh.SetData([new(0, 0, 0), new(1, 0, 0), new(0, 0, 1)], [0, 1, 2]);
        Assert.Equal(-Vector3.UnitY, mesh.Normals[0]);
        Assert.True(mesh.Version > version);
    }

    /// <summary>
    /// In order: two indices that make no whole triangle, index 3 with only vertices 0 to 2, a
    /// negative index, and one normal for three vertices. The last column is a word the message
    /// must contain.
    /// </summary>
    public static TheoryData<Vector3[], int[], Vector3[]?, string> BadMeshes => new()
    {
        { [new(0, 0, 0), new(1, 0, 0)], [0, 1], null, "threes" },
        { [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], [0, 1, 3], null, "outside" },
        { [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], [0, 1, -1], null, "outside" },
        { [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], [0, 1, 2], [Vector3.UnitY], "normal" },
    };

    [Theory]
    [MemberData(nameof(BadMeshes))]
    public void Bad_vertex_data_is_refused_with_a_reason(Vector3[] positions, int[] triangles, Vector3[]? normals, string reason)
    {
        var e = Assert.Throws<ArgumentException>(() => Mesh.FromVertices(positions, triangles, normals));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_texture_keeps_its_pixels_and_counts_its_changes()
    {
        var t = new Texture(4, 2);
        t.SetPixel(3, 1, new Rgba(1, 0.5f, 0, 1));
        // 0.5 * 255 is 127.5 and is stored as 128, so colour channels are rounded, not cut off.
        Assert.Equal(Rgba.FromBytes(255, 128, 0), t.GetPixel(3, 1));
        // Pixel (3, 1) is the last of a 4 x 2 texture, so its red, green, blue and alpha bytes end
        // the array.
        Assert.Equal(new byte[] { 255, 128, 0, 255 }, t.Pixels[^4..]);
        int v = t.Version;
        t.Apply();
        Assert.Equal(v + 1, t.Version);
        // Valid x runs from 0 to 3 at width 4, so 4 is the first column outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => t.SetPixel(4, 0, Rgba.White));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture(0, 4));
    }

    [Theory]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("00FF0080", 0f, 1f, 0f, 128 / 255f)]
    public void Colours_read_from_hex(string hex, float r, float g, float b, float a)
    {
        Assert.Equal(new Rgba(r, g, b, a), Rgba.FromHex(hex));
    }

    [Theory]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("")]
    public void Bad_hex_colours_are_refused(string hex) => Assert.Throws<FormatException>(() => Rgba.FromHex(hex));
}
