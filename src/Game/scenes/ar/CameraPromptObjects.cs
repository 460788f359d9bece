using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.AR;

namespace DroneGame.Game.Scenes.AR;

/// <summary>The camera prompt, hidden until the camera may not be used: continue, or back to the lobby.</summary>
internal static class CameraPromptObjects
{
    public const string ScreenName = "CameraPrompt", AllowButton = "CameraAllowButton", CloseButton = "CameraCloseButton";
    private static readonly UiColor ContinueFace = new(0.1f, 0.66f, 0.33f, 1f), LobbyFace = new(0.35f, 0.38f, 0.45f, 1f);

    public static SceneObject Build(Scene scene, ARpermissionManager entry)
    {
        var (screen, _) = ArPanel.Build(scene, ScreenName, sortOrder: 70, ArSprites.Camera,
            "ALLOW CAMERA ACCESS",
            "The fight takes place in your room, seen through the camera. Allow the camera, then press CONTINUE.",
            "Turned it off before? CONTINUE opens the app's settings page.");

        // Buttons are the screen's own children, so scripts find them as CameraPrompt/CameraAllowButton.
        ArPanel.Button(screen, CloseButton, "LOBBY", LobbyFace, x: -ArPanel.ButtonWidth / 2f - 30f)
            .OnClick.AddCall(entry, nameof(ARpermissionManager.ClosePrompt));
        ArPanel.Button(screen, AllowButton, "CONTINUE", ContinueFace, x: ArPanel.ButtonWidth / 2f + 30f)
            .OnClick.AddCall(entry, nameof(ARpermissionManager.Allow));

        screen.SetActive(false);
        return screen;
    }
}
