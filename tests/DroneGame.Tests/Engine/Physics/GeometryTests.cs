/*
 * Checks the collision geometry on bare shapes and bounds, with no world or colliders. Tables of
 * named cases feed ShapeContact for overlap, normal and depth, and ShapeCast for rays and moving
 * spheres; separate tests cover ClosestPoints and the pair search of SweepAndPrune. The expected
 * values are worked out by hand from the sizes in each row, except for the pair search, which is
 * compared with a test of all pairs. In the cast tables a null distance stands for a miss.
 */
using System.Numerics;
using DroneGame.Engine.Physics.BroadPhase;
using DroneGame.Engine.Physics.Geometry;

namespace DroneGame.Tests.Engine.Physics;

public class GeometryTests
{
    /// <summary>
    /// A box with half extents of 1 turned this way reaches √2 ≈ 1.414 along x and z, with an edge
    /// pointing along each axis instead of a face.
    /// </summary>
    private static readonly Quaternion Turn45Y = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);

    private static WorldShape Sphere(float x, float y, float z, float r) => WorldShape.Sphere(new Vector3(x, y, z), r);
    private static WorldShape Box(float x, float y, float z, float hx, float hy, float hz) =>
        WorldShape.Box(new Vector3(x, y, z), Quaternion.Identity, new Vector3(hx, hy, hz));
    /// <summary>
    /// The half segment leaves out the round caps: with 1 and 0.5 the capsule reaches 1.5 above and
    /// below its centre.
    /// </summary>
    private static WorldShape CapsuleY(float x, float y, float z, float halfSegment, float r) =>
        WorldShape.Capsule(new Vector3(x, y - halfSegment, z), new Vector3(x, y + halfSegment, z), r);

    /// <summary>
    /// Compares by distance, since results that go through roots and rotations are rarely equal to
    /// the last bit.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    // a, b, expected normal (from b towards a), expected depth
    public static TheoryData<string, WorldShape, WorldShape, Vector3, float> Penetrations => new()
    {
        { "sphere-sphere", Sphere(1.5f, 0, 0, 1), Sphere(0, 0, 0, 1), Vector3.UnitX, 0.5f },
        { "sphere on box top", Sphere(0, 1.8f, 0, 1), Box(0, 0, 0, 5, 1, 5), Vector3.UnitY, 0.2f },
        { "sphere centre inside box, nearest face is -z", Sphere(0, 0, -1.8f, 0.5f), Box(0, 0, 0, 3, 3, 2), -Vector3.UnitZ, 0.7f },
        { "capsule lying on a box", WorldShape.Capsule(new(-1, 1.3f, 0), new(1, 1.3f, 0), 0.5f), Box(0, 0, 0, 5, 1, 5), Vector3.UnitY, 0.2f },
        { "upright capsule poking into box side", CapsuleY(2.4f, 0, 0, 1, 0.5f), Box(0, 0, 0, 2, 2, 2), Vector3.UnitX, 0.1f },
        { "capsule core through box", CapsuleY(0, 0, 1.5f, 5, 0.5f), Box(0, 0, 0, 2, 2, 2), Vector3.UnitZ, 1f },
        { "capsule-capsule side by side", CapsuleY(0.8f, 0, 0, 1, 0.5f), CapsuleY(0, 0.5f, 0, 1, 0.5f), Vector3.UnitX, 0.2f },
        { "capsule-sphere at the end cap", CapsuleY(0, 2, 0, 1, 0.5f), Sphere(0, 0, 0, 0.6f), Vector3.UnitY, 0.1f },
        { "box on box", Box(0.5f, 1.9f, 0, 1, 1, 1), Box(0, 0, 0, 5, 1, 5), Vector3.UnitY, 0.1f },
        { "box a is the box: normal flips", Box(0, -1.8f, 0, 1, 1, 1), Sphere(0, 0, 0, 1), -Vector3.UnitY, 0.2f },
        { "turned box corner into wall", WorldShape.Box(new(0, 0, 2.3f), Turn45Y, Vector3.One), Box(0, 0, 0, 5, 5, 1), Vector3.UnitZ, MathF.Sqrt(2) - 1.3f },
    };

    /// <summary>
    /// When a centre or core lies inside a box, the depth is the way out to the nearest face plus
    /// the radius. The sphere at z = -1.8 in a box of half depth 2 gives 0.2 + 0.5 = 0.7, and the
    /// capsule core at 1.5 gives 0.5 + 0.5 = 1. The turned box at 2.3 reaches down to 2.3 - 1.414 =
    /// 0.886, so it is about 0.114 deep in the wall that ends at 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Penetrations))]
    public void Overlapping_shapes_report_the_separating_normal_and_depth(string name, WorldShape a, WorldShape b, Vector3 normal, float depth)
    {
        Assert.True(ShapeContact.TryPenetration(a, b, out var n, out float d), name);
        // The sign matters: the normal points the way a has to move to get clear of b, so swapping
        // the shapes flips it.
        Near(normal, n);
        Assert.Equal(depth, d, 3);
    }

    /// <summary>
    /// Several of these pairs have overlapping world bounds but separate shapes. The sphere off the
    /// corner is 0.6 · √3 ≈ 1.04 away with radius 1. The last two boxes are 2.3 · √2 ≈ 3.25 apart
    /// along their turned face normals, where 2 would be contact. Spheres that exactly touch count
    /// as apart.
    /// </summary>
    public static TheoryData<string, WorldShape, WorldShape> Separated => new()
    {
        { "spheres apart", Sphere(2.1f, 0, 0, 1), Sphere(0, 0, 0, 1) },
        { "spheres exactly touching", Sphere(2, 0, 0, 1), Sphere(0, 0, 0, 1) },
        { "sphere off a box corner", Sphere(1.6f, 1.6f, 1.6f, 1), Box(0, 0, 0, 1, 1, 1) },
        { "capsule past a box edge", WorldShape.Capsule(new(1.5f, 1.5f, -3), new(1.5f, 1.5f, 3), 0.6f), Box(0, 0, 0, 1, 1, 1) },
        { "turned box between two faces", WorldShape.Box(new(0, 0, 2.5f), Turn45Y, Vector3.One), Box(0, 0, 0, 5, 5, 1) },
        { "boxes apart on an edge axis", WorldShape.Box(new(2.3f, 0, 2.3f), Turn45Y, Vector3.One), WorldShape.Box(Vector3.Zero, Turn45Y, Vector3.One) },
    };

    [Theory]
    [MemberData(nameof(Separated))]
    public void Separated_or_touching_shapes_do_not_overlap(string name, WorldShape a, WorldShape b)
    {
        Assert.False(ShapeContact.Overlaps(a, b), name);
        // Asked in both orders, because the answer must not depend on which shape comes first.
        Assert.False(ShapeContact.Overlaps(b, a), name);
    }

    // shape, origin, direction, expected hit (null = miss), expected normal
    public static TheoryData<string, WorldShape, Vector3, Vector3, float?, Vector3> Rays => new()
    {
        { "sphere ahead", Sphere(0, 0, 10, 1), Vector3.Zero, Vector3.UnitZ, 9f, -Vector3.UnitZ },
        { "sphere behind", Sphere(0, 0, -10, 1), Vector3.Zero, Vector3.UnitZ, null, default },
        { "origin inside sphere", Sphere(0, 0, 0.5f, 1), Vector3.Zero, Vector3.UnitZ, null, default },
        { "box face", Box(0, 0, 10, 1, 1, 1), Vector3.Zero, Vector3.UnitZ, 9f, -Vector3.UnitZ },
        { "box from above", Box(0, 0, 0, 5, 1, 5), new(1, 10, 1), -Vector3.UnitY, 9f, Vector3.UnitY },
        { "turned box, slanted face", WorldShape.Box(new(0, 0, 10), Turn45Y, Vector3.One), new(0.3f, 0, 0), Vector3.UnitZ, 10.3f - MathF.Sqrt(2), Vector3.Normalize(new(1, 0, -1)) },
        { "origin inside box", Box(0, 0, 0, 1, 1, 1), new(0.5f, 0, 0), Vector3.UnitX, null, default },
        { "parallel ray beside box", Box(0, 0, 10, 1, 1, 1), new(2, 0, 0), Vector3.UnitZ, null, default },
        { "capsule side", CapsuleY(0, 0, 10, 1, 0.5f), new(0, 0.5f, 0), Vector3.UnitZ, 9.5f, -Vector3.UnitZ },
        { "capsule end cap", CapsuleY(0, 0, 0, 1, 0.5f), new(0, 10, 0), -Vector3.UnitY, 8.5f, Vector3.UnitY },
        { "origin inside capsule", CapsuleY(0, 0, 0, 1, 0.5f), new(0, 1.2f, 0), Vector3.UnitZ, null, default },
        { "beyond max distance", Sphere(0, 0, 10, 1), Vector3.Zero, Vector3.UnitZ, null, default },
    };

    /// <summary>
    /// A start inside the shape counts as a miss, not as a hit at 0. For the slanted face, the
    /// turned box has its front edge at 10 - √2, and 0.3 to the side the face lies 0.3 further
    /// back, which gives about 8.886.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rays))]
    public void Rays_find_the_entry_point_and_normal(string name, WorldShape shape, Vector3 origin, Vector3 direction, float? expected, Vector3 normal)
    {
        // The row's name chooses the limit. If that row is renamed without changing this line, the
        // ray gets no limit, hits the sphere at 9 and the test fails.
        float max = name == "beyond max distance" ? 5f : float.PositiveInfinity;
        bool hit = ShapeCast.Ray(shape, origin, direction, max, out float distance, out var n);
        Assert.Equal(expected.HasValue, hit);
        // On a miss the distance and normal aren't checked, so those rows leave the normal at
        // default.
        if (!expected.HasValue) return;
        Assert.Equal(expected.Value, distance, 3);
        Near(normal, n);
    }

    // shape, origin, direction, radius, expected centre travel (null = miss), expected touch point
    public static TheoryData<string, WorldShape, Vector3, float, float?, Vector3> SphereCasts => new()
    {
        { "sphere head on", Sphere(0, 0, 10, 1), Vector3.Zero, 0.5f, 8.5f, new(0, 0, 9) },
        { "sphere grazed off-axis", Sphere(1.2f, 0, 10, 1), Vector3.Zero, 0.5f, 9.1f, new(0.4f, 0, 9.4f) },
        { "box face", Box(0, 0, 10, 1, 1, 1), Vector3.Zero, 0.5f, 8.5f, new(0, 0, 9) },
        { "box edge, not the grown corner", Box(1.4f, 0, 10, 1, 1, 1), Vector3.Zero, 0.5f, 9f - MathF.Sqrt(0.25f - 0.16f), new(0.4f, 0, 9) },
        { "passes beside the box", Box(1.6f, 0, 10, 1, 1, 1), Vector3.Zero, 0.5f, null, default },
        { "capsule side", CapsuleY(0, 0, 10, 1, 0.5f), Vector3.Zero, 0.5f, 9f, new(0, 0, 9.5f) },
        { "overlapping at the start", Sphere(0, 0, 1, 1), Vector3.Zero, 0.5f, null, default },
        { "box overlapping at the start", Box(0, 0, 1.2f, 1, 1, 1), Vector3.Zero, 0.5f, null, default },
    };

    /// <summary>
    /// The grazed sphere is 1.2 off the path and the radii add up to 1.5, so contact comes √(2.25 -
    /// 1.44) = 0.9 before its centre, at 9.1. The box edge is 0.4 off the path, so a sphere of
    /// radius 0.5 stops 0.3 before the face plane, at 8.7; a box simply grown by the radius would
    /// stop it at 8.5.
    /// </summary>
    [Theory]
    [MemberData(nameof(SphereCasts))]
    public void Sphere_casts_stop_at_the_first_touch(string name, WorldShape shape, Vector3 origin, float radius, float? expected, Vector3 point)
    {
        // The distance is how far the centre travels, while p lies on the surface of the shape
        // that was hit.
        bool hit = ShapeCast.Sphere(shape, origin, Vector3.UnitZ, radius, float.PositiveInfinity, out float distance, out var p, out var n);
        Assert.True(expected.HasValue == hit, name);
        if (!expected.HasValue) return;
        Assert.Equal(expected.Value, distance, 3);
        Near(point, p);
        // The normal must point from the touch point to the sphere's centre where it stopped, so
        // it is derived from the two values just checked.
        Near(Vector3.Normalize(origin + Vector3.UnitZ * distance - p), n);
    }

    [Fact]
    public void Closest_point_is_the_point_itself_inside_and_on_the_surface_outside()
    {
        var box = Box(0, 0, 0, 1, 2, 3);
        Near(new(0.5f, 0.5f, 0.5f), ClosestPoints.OnShape(box, new(0.5f, 0.5f, 0.5f)));
        // Each coordinate is limited to the box on its own: x from 5 to 1 and y from 5 to 2, while
        // z stays at 0.
        Near(new(1, 2, 0), ClosestPoints.OnShape(box, new(5, 5, 0)));
        Near(new(0, 0, 2), ClosestPoints.OnShape(Sphere(0, 0, 0, 2), new(0, 0, 7)));
        // The query is level with the upper end of the core at y = 1.5, so the answer is that end
        // moved by the radius, 0.5, towards the query.
        Near(new(0, 1.5f, 0.5f), ClosestPoints.OnShape(CapsuleY(0, 0, 0, 1.5f, 0.5f), new(0, 1.5f, 4)));
    }

    [Fact]
    public void Sweep_and_prune_finds_exactly_the_overlapping_bounds()
    {
        // The fixed seed gives the same boxes on each run with the same runtime, so a failure can
        // be repeated.
        var random = new Random(7);
        var sap = new SweepAndPrune();
        var boxes = new List<Aabb>();
        for (int i = 0; i < 300; i++)
        {
            var c = new Vector3(random.NextSingle() * 100, random.NextSingle() * 10, random.NextSingle() * 100);
            var h = new Vector3(random.NextSingle() * 3 + 0.1f);
            boxes.Add(new Aabb(c - h, c + h));
        }
        // A very long interval on x and z stays open during a sweep while the small boxes begin
        // and end, which tests the handling of many overlaps at once.
        boxes.Add(new Aabb(new Vector3(-500, -1, -500), new Vector3(500, 0.5f, 500))); // ground spans everything
        // Pairs are compared by index, so bounds must be added in list order, and a pair has to
        // name the lower index first to match the expected set.
        foreach (var b in boxes) sap.Add(b);
        sap.FindPairs();

        var expected = new HashSet<(int, int)>();
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
                if (boxes[i].Overlaps(boxes[j])) expected.Add((i, j));
        var found = new HashSet<(int, int)>();
        // HashSet.Add returns false for a pair already present, so duplicates fail here; the set
        // comparison afterwards would not notice them.
        foreach (var p in sap.Pairs) Assert.True(found.Add((p.A, p.B)), "pair reported twice");
        Assert.True(expected.SetEquals(found));
    }
}
