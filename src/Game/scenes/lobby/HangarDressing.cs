using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using static DroneGame.Game.Scenes.Worlds.WorldParts;

namespace DroneGame.Game.Scenes.Lobby;

/// <summary>The lobby's hangar look, shared by its 3D views: a dark floor, a back wall with light strips and pillars, and lights.</summary>
internal static class HangarDressing
{
    public static readonly Material Floor = new(Rgba.FromHex("#141C28"));
    public static readonly Material Wall = new(Rgba.FromHex("#0F1724"));
    public static readonly Material Metal = new(Rgba.FromHex("#2A3444"));
    public static readonly Material Glow = new(Rgba.FromHex("#0B2233"), Rgba.FromHex("#2FC6FF"));
    public static readonly Material SoftGlow = new(Rgba.FromHex("#0B1A26"), Rgba.FromHex("#16506E"));

    /// <summary>The colour the hangar's cameras clear to, beyond the wall.</summary>
    public static readonly Rgba Backdrop = Rgba.FromHex("#08111E");

    /// <summary>Floor at <paramref name="floorY"/> and the back wall at <paramref name="wallZ"/>, in the root's frame.</summary>
    public static void Room(SceneObject root, float floorY, float wallZ)
    {
        Piece(root, "Floor", new Vector3(0f, floorY - 0.1f, wallZ + 12f), new Vector3(60f, 0.2f, 32f), Mesh.Box, Floor);
        Piece(root, "BackWall", new Vector3(0f, floorY + 5f, wallZ), new Vector3(60f, 11f, 0.3f), Mesh.Box, Wall);
        for (int i = 0; i < 3; i++)
            Piece(root, "LightStrip", new Vector3(0f, floorY + 1.35f + i * 1.6f, wallZ + 0.2f), new Vector3(56f, 0.06f, 0.05f), Mesh.Box, i == 1 ? Glow : SoftGlow);
        for (int i = -4; i <= 4; i++)
            Piece(root, "Pillar", new Vector3(i * 5.5f, floorY + 5f, wallZ + 0.4f), new Vector3(0.5f, 11f, 0.5f), Mesh.Box, Metal);
    }

    /// <summary>A warm key light from above and in front, and a cool and a warm rim light behind the subject.</summary>
    public static void Lights(SceneObject root, Vector3 subject)
    {
        SceneObject key = root.Child("KeyLight");
        key.Transform.Rotation = MathX.LookRotation(new Vector3(-0.25f, -0.75f, -0.6f), Vector3.UnitY);
        key.Add<Light>(light =>
        {
            light.Kind = LightKind.Directional;
            light.Color = Rgba.FromHex("#FFF4E6");
            light.Intensity = 1.05f;
        });
        PointLight(root, "RimCyan", subject + new Vector3(-3.2f, 2.2f, -2.5f), Rgba.FromHex("#35C8FF"), 1.6f);
        PointLight(root, "RimAmber", subject + new Vector3(3.4f, 1.6f, -2.2f), Rgba.FromHex("#FF9A3C"), 1.2f);
        PointLight(root, "Fill", subject + new Vector3(0f, 2.5f, 4f), Rgba.FromHex("#9FB8FF"), 0.6f);
    }

    public static SceneObject Piece(SceneObject root, string name, Vector3 local, Vector3 size, Mesh mesh, Material material)
    {
        SceneObject piece = root.Child(name);
        piece.Transform.LocalPosition = local;
        piece.Transform.LocalScale = size;
        Render(piece, mesh, material);
        return piece;
    }

    private static void PointLight(SceneObject root, string name, Vector3 local, Rgba color, float intensity)
    {
        SceneObject lamp = root.Child(name);
        lamp.Transform.LocalPosition = local;
        lamp.Add<Light>(light =>
        {
            light.Kind = LightKind.Point;
            light.Color = color;
            light.Intensity = intensity;
            light.Range = 10f;
        });
    }
}
