using DroneGame.Engine;
using DroneGame.Game.AR;
using DroneGame.Game.Scenes.AR;

namespace DroneGame.Game.Scenes;

public static partial class PlayScene
{
    /// <summary>
    /// The augmented-reality scene's entry checks with the camera prompt and the unsupported-device panel.
    /// Built before the play objects, so its start (which may restart time) runs before theirs.
    /// </summary>
    static partial void AddEntryChecks(Scene scene)
    {
        if (scene.Name != SceneNames.ARScene)
            return;
        ARpermissionManager entry = scene.Root("ARpermissionManager").Add<ARpermissionManager>();
        entry.cameraPrompt = CameraPromptObjects.Build(scene, entry);
        entry.unsupportedDeviceUI = UnsupportedDevicePanelObjects.Build(scene, entry);
    }
}
