using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Rendering;
using static DroneGame.Game.Scenes.Worlds.WorldParts;

namespace DroneGame.Game.Scenes.Worlds;

/// <summary>Rolling hills around a world: half-buried spheres, each solid as the sphere it is drawn from.</summary>
public static class TerrainBuilder
{
    /// <summary>
    /// <paramref name="count"/> hills in a ring between <paramref name="inner"/> and <paramref name="outer"/>
    /// metres from <paramref name="centre"/>, of seeded width and height, tagged as ground.
    /// </summary>
    public static void HillRing(SceneObject root, Vector3 centre, float inner, float outer, int count, int seed, Material material)
    {
        var random = new SeededRandom(seed);
        for (int i = 0; i < count; i++)
        {
            float angle = (i + random.Range(-0.3f, 0.3f)) / count * MathF.Tau;
            float distance = random.Range(inner, outer);
            float radius = random.Range(50f, 95f);
            float height = random.Range(12f, 34f);
            var hill = root.Child("Hill");
            // The sphere's top stands `height` above the ground; the rest is buried.
            hill.Transform.Position = centre + new Vector3(MathF.Sin(angle) * distance, height - radius, MathF.Cos(angle) * distance);
            hill.Transform.LocalScale = new Vector3(radius * 2f);
            Render(hill, Mesh.Sphere, material);
            hill.Tag = GroundTag;
            hill.Add<SphereCollider>().Radius = 0.5f;
        }
    }
}
