using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Rendering;
using DroneGame.Game.Lobby;
using static DroneGame.Game.Scenes.Lobby.HangarDressing;

namespace DroneGame.Game.Scenes.Lobby;

/// <summary>
/// The drone page's 3D stage: the row of drones, a lit podium under the raised drone in the hangar, and the
/// page's own camera. It stands far below the rest of the lobby, so its camera sees the stage alone; the
/// camera draws above the lobby's other views while the page is open.
/// </summary>
internal static class DroneStageBuilder
{
    /// <summary>The stage's origin: the row slides along x here and the raised drone stands at z 2 before it.</summary>
    public static readonly Vector3 Origin = new(0f, -500f, 0f);

    /// <summary>How far the camera stands right of the row's centre, so the drone shows right of the page's stat panel.</summary>
    private const float CameraShift = 1.25f;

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
            camera.Clear = CameraClear.SolidColor;
            camera.BackgroundColor = Backdrop;
        });

        Lights(stage, new Vector3(0f, 0f, 2f));
        Room(stage, floorY: -1.05f, wallZ: -7f);
        // The podium under the raised drone: a dark base, a glowing rim, a lighter top and a faint ring on the floor.
        Piece(stage, "PodiumBase", new Vector3(0f, -0.95f, 2f), new Vector3(3.0f, 0.2f, 3.0f), Mesh.Cylinder, Metal);
        Piece(stage, "PodiumRim", new Vector3(0f, -0.855f, 2f), new Vector3(3.06f, 0.02f, 3.06f), Mesh.Cylinder, Glow);
        Piece(stage, "PodiumTop", new Vector3(0f, -0.84f, 2f), new Vector3(2.8f, 0.03f, 2.8f), Mesh.Cylinder, new Material(Rgba.FromHex("#2E3948")));
        Piece(stage, "FloorRing", new Vector3(0f, -1.04f, 2f), new Vector3(5.0f, 0.01f, 5.0f), Mesh.Cylinder, SoftGlow);

        SceneObject rowObject = stage.Child("DroneRow");
        return rowObject.Add<ObjectSelectionLine>(row =>
        {
            row.spacing = -3f;
            row.highLightHeight = 0.3f;
        });
    }
}
