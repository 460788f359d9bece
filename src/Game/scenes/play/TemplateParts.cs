using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Rendering;

namespace DroneGame.Game.Scenes.Play;

/// <summary>Building blocks of the play templates: free-standing roots, shaped parts and glowing materials.</summary>
internal static class TemplateParts
{
    public static SceneObject Root(World world, string name, string tag) => new(world, name) { Tag = tag };

    /// <summary>A child drawn as a built-in shape, placed, sized and turned in its parent's space.</summary>
    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        SceneObject part = parent.Child(name);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        if (euler != default)
            part.Transform.LocalRotation = MathX.Euler(euler);
        part.Add<MeshRenderer>(renderer =>
        {
            renderer.Mesh = mesh;
            renderer.Material = material;
        });
        return part;
    }

    /// <summary>A material that shines in its own colour, whatever the light.</summary>
    public static Material Glowing(Rgba color, float glow = 1f) => new(color, new Rgba(color.R * glow, color.G * glow, color.B * glow, 1f));
}
