using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Rendering;

namespace DroneGame.Game.Scenes.Worlds;

/// <summary>Small helpers the world builders share: drawn meshes, solid boxes, tiled boxes and squares.</summary>
public static class WorldParts
{
    /// <summary>Tag of what a drone lands on or crashes into from above.</summary>
    public const string GroundTag = "Ground";

    /// <summary>Tag of buildings and hard props.</summary>
    public const string MetalTag = "Metal";

    /// <summary>Draws <paramref name="mesh"/> with <paramref name="material"/> on the object.</summary>
    public static MeshRenderer Render(SceneObject o, Mesh mesh, Material material) =>
        o.Add<MeshRenderer>(renderer =>
        {
            renderer.Mesh = mesh;
            renderer.Material = material;
        });

    /// <summary>Makes the object solid: a box of <paramref name="size"/> (object space) and the given tag.</summary>
    public static BoxCollider Solid(SceneObject o, Vector3 size, string tag, Vector3 center = default)
    {
        o.Tag = tag;
        return o.Add<BoxCollider>(box =>
        {
            box.Size = size;
            box.Center = center;
        });
    }

    /// <summary>
    /// A box of the given size whose texture repeats the given number of times across its faces. On the sides
    /// the picture lies on its side (its x runs up the wall, repeats.X times); <see cref="WallBox"/> keeps it upright.
    /// </summary>
    public static Mesh TiledBox(Vector3 size, Vector2 repeats)
    {
        var box = Mesh.Box;
        var positions = new Vector3[box.Positions.Length];
        var uvs = new Vector2[box.Uvs.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            positions[i] = box.Positions[i] * size;
            var n = box.Normals[i];
            // Side faces repeat across the width and height; top and bottom across the footprint.
            var r = MathF.Abs(n.Y) > 0.5f ? new Vector2(repeats.X, repeats.X * size.Z / MathF.Max(size.X, 1e-3f)) : repeats;
            uvs[i] = box.Uvs[i] * r;
        }
        return Mesh.FromVertices(positions, box.Triangles, box.Normals, uvs, "Tiled Box");
    }

    /// <summary>
    /// A box of the given size textured like a wall: on each side the picture stands upright (its top row at the
    /// top edge) and repeats once every <paramref name="tile"/> metres across and up; top and bottom repeat
    /// once every tile.X metres.
    /// </summary>
    public static Mesh WallBox(Vector3 size, Vector2 tile)
    {
        var box = Mesh.Box;
        var positions = new Vector3[box.Positions.Length];
        var uvs = new Vector2[box.Uvs.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            var p = box.Positions[i] * size;
            var n = box.Normals[i];
            positions[i] = p;
            if (MathF.Abs(n.Y) > 0.5f)
            {
                uvs[i] = new Vector2(p.X / tile.X, p.Z / tile.X);
                continue;
            }
            // Left to right as seen from outside the face, top to bottom.
            var right = Vector3.Cross(Vector3.UnitY, -n);
            float across = Vector3.Dot(p, right) + MathF.Abs(Vector3.Dot(size, right)) / 2f;
            uvs[i] = new Vector2(across / tile.X, (size.Y / 2f - p.Y) / tile.Y);
        }
        return Mesh.FromVertices(positions, box.Triangles, box.Normals, uvs, "Wall Box");
    }

    /// <summary>A flat square of side 2 * <paramref name="half"/> at y = 0, facing up, its texture repeated <paramref name="tiles"/> times.</summary>
    public static Mesh FlatSquare(float half, float tiles, string name)
    {
        return Mesh.FromVertices(
            [new(-half, 0, -half), new(half, 0, -half), new(half, 0, half), new(-half, 0, half)],
            [0, 2, 1, 0, 3, 2],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [new(0, 0), new(tiles, 0), new(tiles, tiles), new(0, tiles)],
            name);
    }
}
