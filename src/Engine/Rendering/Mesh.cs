using System.Numerics;

namespace DroneGame.Engine.Rendering;

/// <summary>The built-in shapes; <see cref="Custom"/> is a mesh made from vertices.</summary>
public enum PrimitiveShape { Custom, Box, Sphere, Cylinder, Capsule, Plane, Cone }

/// <summary>
/// Triangles in the engine's left-handed frame. A triangle's front runs clockwise when seen from the
/// front, so Vector3.Cross(b - a, c - a) points out of the front side. The built-in shapes fit a unit
/// cube around the origin (the capsule is two units tall); scale the object to size them.
/// </summary>
public sealed class Mesh
{
    private static readonly Lazy<Mesh> BoxMesh = new(() => PrimitiveMeshes.Box());
    private static readonly Lazy<Mesh> SphereMesh = new(() => PrimitiveMeshes.Sphere(24, 16));
    private static readonly Lazy<Mesh> CylinderMesh = new(() => PrimitiveMeshes.Cylinder(24));
    private static readonly Lazy<Mesh> CapsuleMesh = new(() => PrimitiveMeshes.Capsule(24, 8));
    private static readonly Lazy<Mesh> PlaneMesh = new(() => PrimitiveMeshes.Plane());
    private static readonly Lazy<Mesh> ConeMesh = new(() => PrimitiveMeshes.Cone(24));

    internal Mesh(string name, PrimitiveShape shape, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] triangles)
    {
        Name = name;
        Shape = shape;
        SetDataUnchecked(positions, normals, uvs, triangles);
    }

    public string Name { get; }
    public PrimitiveShape Shape { get; }
    public Vector3[] Positions { get; private set; } = [];
    public Vector3[] Normals { get; private set; } = [];
    public Vector2[] Uvs { get; private set; } = [];

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles { get; private set; } = [];

    /// <summary>Smallest and largest corner of the vertices, in the mesh's own axes.</summary>
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }

    /// <summary>Goes up when the vertices change; the drawer uploads again.</summary>
    public int Version { get; private set; }

    /// <summary>Most vertices one mesh may have (the drawer indexes with 16 bits).</summary>
    public const int MaxVertices = 65535;

    public static Mesh Box => BoxMesh.Value;
    public static Mesh Sphere => SphereMesh.Value;
    public static Mesh Cylinder => CylinderMesh.Value;
    public static Mesh Capsule => CapsuleMesh.Value;
    /// <summary>A 1x1 square in the x-z plane facing up (+y).</summary>
    public static Mesh Plane => PlaneMesh.Value;
    /// <summary>Base of diameter 1 at y = -0.5, tip at y = +0.5.</summary>
    public static Mesh Cone => ConeMesh.Value;

    /// <summary>The shared mesh of a built-in shape.</summary>
    public static Mesh Primitive(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => Box,
        PrimitiveShape.Sphere => Sphere,
        PrimitiveShape.Cylinder => Cylinder,
        PrimitiveShape.Capsule => Capsule,
        PrimitiveShape.Plane => Plane,
        PrimitiveShape.Cone => Cone,
        _ => throw new ArgumentException("a custom mesh is made with FromVertices", nameof(shape)),
    };

    /// <summary>
    /// A mesh from vertices and triangles; missing normals are computed (smooth, from the
    /// triangles' front sides), missing texture coordinates are zero.
    /// </summary>
    public static Mesh FromVertices(Vector3[] positions, int[] triangles, Vector3[]? normals = null, Vector2[]? uvs = null, string name = "Mesh")
    {
        var mesh = new Mesh(name, PrimitiveShape.Custom, [], [], [], []);
        mesh.SetData(positions, triangles, normals, uvs);
        return mesh;
    }

    /// <summary>Replaces the vertices (checked as in <see cref="FromVertices"/>).</summary>
    public void SetData(Vector3[] positions, int[] triangles, Vector3[]? normals = null, Vector2[]? uvs = null)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(triangles);
        if (positions.Length > MaxVertices) throw new ArgumentException($"a mesh has at most {MaxVertices} vertices", nameof(positions));
        if (triangles.Length % 3 != 0) throw new ArgumentException("triangles come in threes of vertex indices", nameof(triangles));
        foreach (int index in triangles)
            if ((uint)index >= (uint)positions.Length) throw new ArgumentException($"triangle index {index} is outside the {positions.Length} vertices", nameof(triangles));
        if (normals is not null && normals.Length != positions.Length) throw new ArgumentException("one normal per vertex", nameof(normals));
        if (uvs is not null && uvs.Length != positions.Length) throw new ArgumentException("one texture coordinate per vertex", nameof(uvs));
        SetDataUnchecked((Vector3[])positions.Clone(), normals is null ? ComputeNormals(positions, triangles) : (Vector3[])normals.Clone(),
            uvs is null ? new Vector2[positions.Length] : (Vector2[])uvs.Clone(), (int[])triangles.Clone());
    }

    private void SetDataUnchecked(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] triangles)
    {
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Triangles = triangles;
        var min = positions.Length == 0 ? Vector3.Zero : new Vector3(float.MaxValue);
        var max = positions.Length == 0 ? Vector3.Zero : new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        BoundsMin = min;
        BoundsMax = max;
        Version++;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted sum of its triangles' front directions.</summary>
    internal static Vector3[] ComputeNormals(Vector3[] positions, int[] triangles)
    {
        var normals = new Vector3[positions.Length];
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            var n = MathX.NormalizeOrZero(normals[i]);
            normals[i] = n == Vector3.Zero ? Vector3.UnitY : n;
        }
        return normals;
    }
}
