/*
 * Keeps one graphics-card copy of each engine mesh, keyed by reference, together with the version
 * it was built from. Get returns that copy while the version matches, and otherwise frees it and
 * has Upload build another. Entries stay until Dispose, and both need the window's graphics
 * context to be alive.
 */
using DroneGame.Engine.Rendering;
using Raylib_cs;
using EngineMesh = DroneGame.Engine.Rendering.Mesh;
using LibraryMesh = Raylib_cs.Mesh;

namespace DroneGame.Desktop.Rendering;

/// <summary>Engine meshes uploaded to the graphics card, once per mesh version.</summary>
internal sealed class GpuMeshes : IDisposable
{
    private readonly Dictionary<EngineMesh, (LibraryMesh mesh, int version)> _uploaded = new(ReferenceEqualityComparer.Instance);

    public LibraryMesh Get(EngineMesh mesh)
    {
        if (_uploaded.TryGetValue(mesh, out var entry))
        {
            if (entry.version == mesh.Version) return entry.mesh;
            // A new version may have other vertex or triangle counts, so the buffers are replaced,
            // not refilled. Handles returned earlier for this mesh are dead from here on.
            Raylib.UnloadMesh(entry.mesh);
        }
        var uploaded = Upload(mesh);
        _uploaded[mesh] = (uploaded, mesh.Version);
        return uploaded;
    }

    private static unsafe LibraryMesh Upload(EngineMesh source)
    {
        var m = new LibraryMesh(source.Positions.Length, source.Triangles.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocIndices();
        var vertices = m.VerticesAs<float>();
        var normals = m.NormalsAs<float>();
        var uvs = m.TexCoordsAs<float>();
        // Indices are 16-bit, so triangles can only refer to vertices 0 to 65535.
        var indices = m.IndicesAs<ushort>();
        for (int i = 0; i < source.Positions.Length; i++)
        {
            var p = source.Positions[i];
            var n = source.Normals[i];
            vertices[i * 3] = p.X; vertices[i * 3 + 1] = p.Y; vertices[i * 3 + 2] = p.Z;
            normals[i * 3] = n.X; normals[i * 3 + 1] = n.Y; normals[i * 3 + 2] = n.Z;
            uvs[i * 2] = source.Uvs[i].X; uvs[i * 2 + 1] = source.Uvs[i].Y;
        }
        var tris = source.Triangles;
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            indices[t] = (ushort)tris[t];
            // Triangle (0, 1, 2) is stored as (0, 2, 1), so back-face culling still keeps the
            // front side once z is mirrored.
            indices[t + 1] = (ushort)(EngineFrame.MirrorFlipsWinding ? tris[t + 2] : tris[t + 1]);
            indices[t + 2] = (ushort)(EngineFrame.MirrorFlipsWinding ? tris[t + 1] : tris[t + 2]);
        }
        // Fills in the buffer ids inside m, so it must run before m is returned.
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    public void Dispose()
    {
        foreach (var (mesh, _) in _uploaded.Values) Raylib.UnloadMesh(mesh);
        _uploaded.Clear();
    }
}
