using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using static DroneGame.Game.Scenes.Worlds.WorldParts;

namespace DroneGame.Game.Scenes.Worlds;

/// <summary>The solid ground a world stands on.</summary>
public static class GroundBuilder
{
    /// <summary>Depth of the ground's solid box below the surface, so fast flight cannot tunnel through it.</summary>
    private const float SolidDepth = 4f;

    /// <summary>A square of ground, <paramref name="half"/> metres each way from the centre, its picture repeated <paramref name="tiles"/> times.</summary>
    public static SceneObject Field(SceneObject root, Texture texture, float half = 500f, float tiles = 120f, Rgba? tint = null)
    {
        var ground = root.Child("Ground");
        Render(ground, FlatSquare(half, tiles, "Ground"), new Material(tint ?? Rgba.White, texture: texture));
        Solid(ground, new Vector3(half * 2f, SolidDepth, half * 2f), GroundTag, new Vector3(0, -SolidDepth / 2f, 0));
        return ground;
    }
}
