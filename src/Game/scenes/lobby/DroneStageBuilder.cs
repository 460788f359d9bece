using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Rendering;
using DroneGame.Game.Lobby;
using static DroneGame.Game.Scenes.Worlds.WorldParts;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>
/// The drone page's 3D stage, on the same deck as the lobby's showcase: the row of drones, a lit stand under the
/// raised drone, strips of light running towards the camera, and the page's own camera. It stands far below the
/// showcase, so its camera sees the stage alone; the camera draws over the lobby's view while the page is open.
/// </summary>
internal static class DroneStageBuilder
{
    /// <summary>The stage's origin: the row slides along x here and the raised drone stands at z 2 before it.</summary>
    public static readonly Vector3 Origin = new(0f, -500f, 0f);

    /// <summary>How far the camera stands right of the row's centre, so the drone shows right of the page's stat panel.</summary>
    private const float CameraShift = 1.25f;

    /// <summary>The deck under the row.</summary>
    private const float DeckY = -0.75f;

    /// <summary>Where the stand under the raised drone is, in the stage's frame.</summary>
    private static readonly Vector3 StandPoint = new(0f, DeckY, 2f);

    public static ObjectSelectionLine Build(SceneObject page)
    {
        SceneObject stage = page.Child("DroneStage");
        stage.Transform.Position = Origin;

        SceneObject eye = stage.Child("DronePageCamera");
        eye.Transform.Position = Origin + new Vector3(CameraShift, 1.8f, 8.4f);
        eye.Transform.LookAt(Origin + new Vector3(CameraShift, 0.15f, 2f));
        eye.Add<Camera>(camera =>
        {
            camera.Depth = 10f;
            camera.FieldOfView = 38f;
            camera.NearClip = 0.1f;
            camera.FarClip = 45f;
        });

        Lights(stage);
        Deck(stage);
        Stand(stage);

        SceneObject rowObject = stage.Child("DroneRow");
        return rowObject.Add<ObjectSelectionLine>(row =>
        {
            row.spacing = -3f;
            row.highLightHeight = 0.3f;
        });
    }

    /// <summary>
    /// A warm key light from above the camera (brighter than the showcase's, so it is the one the drawer takes as
    /// the sun while the page is open), a cool rim light and a pink one behind the row, and a soft fill.
    /// </summary>
    private static void Lights(SceneObject stage)
    {
        SceneObject key = stage.Child("Key Light");
        key.Transform.Rotation = MathX.LookRotation(new Vector3(-0.3f, -0.7f, -0.65f), Vector3.UnitY);
        key.Add<Light>(light =>
        {
            light.Color = Rgba.FromHex("#FFE6CC");
            light.Intensity = 1.25f;
        });
        PointLight(stage, "Rim Light", new Vector3(-3.2f, 2.4f, -0.8f), Rgba.FromHex("#3FC8FF"), 1.6f);
        PointLight(stage, "Side Light", new Vector3(3.6f, 1.4f, 0.2f), Rgba.FromHex("#FF4FA8"), 1.1f);
        PointLight(stage, "Fill Light", new Vector3(0f, 2.5f, 6f), Rgba.FromHex("#9FB8FF"), 0.6f);
    }

    /// <summary>A stage lamp: a point light of 9 m reach at a place on the stage.</summary>
    internal static void PointLight(SceneObject stage, string name, Vector3 local, Rgba color, float intensity)
    {
        SceneObject lamp = stage.Child(name);
        lamp.Transform.LocalPosition = local;
        lamp.Add<Light>(light =>
        {
            light.Kind = LightKind.Point;
            light.Color = color;
            light.Intensity = intensity;
            light.Range = 9f;
        });
    }

    /// <summary>The deck plates, and two rows of glowing strips running from behind the row towards the camera.</summary>
    private static void Deck(SceneObject stage)
    {
        SceneObject floor = stage.Child("Floor");
        floor.Transform.LocalPosition = new Vector3(0f, DeckY, 0f);
        Render(floor, FlatSquare(40f, 40f, "Hangar Floor"), new Material(Rgba.White, texture: LobbyStage.FloorTiles()) { Name = "Hangar Floor" });

        var strip = new Material(Rgba.FromHex("#0B1430"), Rgba.FromHex("#2FB4FF")) { Name = "Deck Strip" };
        for (int i = 0; i < 8; i++)
        {
            foreach (float x in new[] { -2.6f, 2.6f })
                Piece(stage, "Deck Strip", new Vector3(x, DeckY + 0.02f, -14f + i * 2.6f), new Vector3(0.12f, 0.02f, 1.2f), Mesh.Box, strip);
        }
    }

    /// <summary>The stand under the raised drone: a dark drum with a glowing rim, a lit top and lamps round its edge.</summary>
    private static void Stand(SceneObject stage)
    {
        Piece(stage, "Stand", StandPoint + new Vector3(0f, 0.12f, 0f), new Vector3(3.0f, 0.24f, 3.0f), Mesh.Cylinder, new Material(Rgba.FromHex("#1B1F38")) { Name = "Stand" });
        Piece(stage, "Stand Rim", StandPoint + new Vector3(0f, 0.2f, 0f), new Vector3(3.14f, 0.06f, 3.14f), Mesh.Cylinder,
            new Material(Rgba.FromHex("#0D3550"), Rgba.FromHex("#27C6FF")) { Name = "Stand Rim" });
        Piece(stage, "Stand Top", StandPoint + new Vector3(0f, 0.25f, 0f), new Vector3(2.74f, 0.02f, 2.74f), Mesh.Cylinder,
            new Material(Rgba.FromHex("#252A48"), Rgba.FromHex("#0E1230")) { Name = "Stand Top" });
        var lamp = new Material(Rgba.FromHex("#40204A"), Rgba.FromHex("#FF5FC8")) { Name = "Stand Lamp" };
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8f;
            SceneObject light = Piece(stage, "Stand Lamp", StandPoint + new Vector3(1.15f * MathF.Cos(a), 0.265f, 1.15f * MathF.Sin(a)),
                new Vector3(0.07f, 0.02f, 0.2f), Mesh.Box, lamp);
            light.Transform.LocalRotation = MathX.Euler(0f, -a * 180f / MathF.PI, 0f);
        }
    }

    private static SceneObject Piece(SceneObject stage, string name, Vector3 local, Vector3 size, Mesh mesh, Material material)
    {
        SceneObject piece = stage.Child(name);
        piece.Transform.LocalPosition = local;
        piece.Transform.LocalScale = size;
        Render(piece, mesh, material);
        return piece;
    }
}
