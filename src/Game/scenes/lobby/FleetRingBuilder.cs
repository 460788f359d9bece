using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using DroneGame.Game.Lobby;
using static DroneGame.Game.Scenes.Worlds.WorldParts;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>
/// The loaded fleet behind the main page: a circle showroom on a lit turntable further down the hangar deck,
/// behind and right of the showcase stand as the camera sees it. A horizontal drag that starts off the page's
/// controls turns it one drone on or back; the drone at the front and its neighbours stand on their pads.
/// </summary>
internal static class FleetRingBuilder
{
    /// <summary>The ring's centre on the deck: the front drone, at +z of it, faces the lobby's camera.</summary>
    public static readonly Vector3 Centre = new(-5.2f, 0.8f, -11.5f);

    public const float Radius = 5.2f;

    /// <summary>Degrees per second: one drone of five in a little over half a second.</summary>
    public const float TurnSpeed = 120f;

    public static ObjectSelectionCircle Build(Scene scene, SceneObject mainPage)
    {
        SceneObject root = scene.Root("FleetRing");
        Turntable(root);

        SceneObject room = root.Child("DroneCircle");
        room.Transform.Position = Centre;
        ObjectSelectionCircle showroom = room.Add<ObjectSelectionCircle>(circle =>
        {
            circle.radius = Radius;
            circle.rotationSpeed = TurnSpeed;
            circle.ignorePressesOnControls = true;
        });
        room.SetActive(false);

        root.Add<ShowroomDrones>(stock =>
        {
            stock.showroom = showroom;
            stock.page = mainPage;
            stock.droneScale = 1.5f;
            stock.padHeight = 0.06f - Centre.Y;
            stock.padMaterial = new Material(Rgba.FromHex("#1A2448"), Rgba.FromHex("#6B4BFF")) { Name = "Fleet Pad" };
        });
        return showroom;
    }

    /// <summary>A wide dark disc with a glowing rim under the ring, and two lamps that light its front.</summary>
    private static void Turntable(SceneObject root)
    {
        float size = (Radius + 1.8f) * 2f;
        Piece(root, "Fleet Turntable Rim", new Vector3(Centre.X, 0.02f, Centre.Z), new Vector3(size + 0.3f, 0.04f, size + 0.3f),
            new Material(Rgba.FromHex("#0D3550"), Rgba.FromHex("#27C6FF")) { Name = "Fleet Turntable Rim" });
        Piece(root, "Fleet Turntable", new Vector3(Centre.X, 0.04f, Centre.Z), new Vector3(size, 0.04f, size),
            new Material(Rgba.FromHex("#161A34")) { Name = "Fleet Turntable" });
        Lamp(root, "Fleet Light", new Vector3(Centre.X + 1f, 3.6f, Centre.Z + Radius + 3f), Rgba.FromHex("#FFE6CC"), 1.4f, 12f);
        Lamp(root, "Fleet Rim Light", new Vector3(Centre.X - 3f, 2.6f, Centre.Z), Rgba.FromHex("#3FC8FF"), 1.2f, 10f);
    }

    private static void Piece(SceneObject root, string name, Vector3 at, Vector3 size, Material material)
    {
        SceneObject piece = root.Child(name);
        piece.Transform.Position = at;
        piece.Transform.LocalScale = size;
        Render(piece, Mesh.Cylinder, material);
    }

    private static void Lamp(SceneObject root, string name, Vector3 at, Rgba color, float intensity, float range)
    {
        SceneObject lamp = root.Child(name);
        lamp.Transform.Position = at;
        lamp.Add<Light>(light =>
        {
            light.Kind = LightKind.Point;
            light.Color = color;
            light.Intensity = intensity;
            light.Range = range;
        });
    }
}
