using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Rendering;
using DroneGame.Game.Lobby;
using static DroneGame.Game.Scenes.Lobby.HangarDressing;

namespace DroneGame.Game.Scenes.Lobby;

/// <summary>
/// The lobby's 3D backdrop behind the main page: the loaded drones stand on a turntable, a circle showroom,
/// turned one drone on or back by a horizontal swipe anywhere on the screen, in the hangar with its own camera.
/// </summary>
internal static class LobbyHangarBuilder
{
    public const string RootName = "LobbyHangar";

    /// <summary>Far below the rest of the lobby, so the hangar's camera sees the hangar alone.</summary>
    public static readonly Vector3 Origin = new(0f, -1000f, 0f);

    /// <summary>Degrees per second of the turntable: one drone of five in a little over a second.</summary>
    public const float TurnSpeed = 60f;

    public static SceneObject Build(Scene scene)
    {
        SceneObject root = scene.Root(RootName);
        root.Transform.Position = Origin;

        SceneObject eye = root.Child("LobbyHangarCamera");
        eye.Transform.Position = Origin + new Vector3(0f, 2.3f, 12.6f);
        eye.Transform.LookAt(Origin + new Vector3(0f, 0.2f, 3.5f));
        eye.Add<Camera>(camera =>
        {
            camera.FieldOfView = 42f;
            camera.NearClip = 0.1f;
            camera.FarClip = 60f;
            camera.Clear = CameraClear.SolidColor;
            camera.BackgroundColor = Backdrop;
        });

        Lights(root, new Vector3(0f, 0f, 5f));
        Room(root, floorY: -1.05f, wallZ: -8f);
        Piece(root, "TurntableRim", new Vector3(0f, -0.98f, 0f), new Vector3(13.4f, 0.12f, 13.4f), Mesh.Cylinder, Glow);
        Piece(root, "Turntable", new Vector3(0f, -0.95f, 0f), new Vector3(13f, 0.16f, 13f), Mesh.Cylinder, Metal);

        SceneObject room = root.Child("DroneCircle");
        ObjectSelectionCircle showroom = room.Add<ObjectSelectionCircle>(circle => circle.rotationSpeed = TurnSpeed);
        room.SetActive(false);
        root.Add<ShowroomDrones>(stock =>
        {
            stock.showroom = showroom;
            stock.padMaterial = SoftGlow;
        });
        return root;
    }
}
