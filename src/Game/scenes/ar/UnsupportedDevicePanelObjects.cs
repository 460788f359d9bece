using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.AR;

namespace DroneGame.Game.Scenes.AR;

/// <summary>The panel of a device without augmented reality, hidden until the device says so: back to the lobby.</summary>
internal static class UnsupportedDevicePanelObjects
{
    public const string ScreenName = "UnsupportedDevicePanel", BackButton = "UnsupportedBackButton";
    private static readonly UiColor LobbyFace = new(0.06f, 0.55f, 0.85f, 1f);

    public static SceneObject Build(Scene scene, ARpermissionManager entry)
    {
        // Above the camera prompt: when both are up, leaving is all this device can do.
        var (screen, _) = ArPanel.Build(scene, ScreenName, sortOrder: 75, ArSprites.NoAr,
            "AR NOT SUPPORTED",
            "This device cannot show the fight in your room.",
            "The day and night worlds are open to you in the lobby.");

        ArPanel.Button(screen, BackButton, "BACK TO LOBBY", LobbyFace, x: 0f)
            .OnClick.AddCall(entry, nameof(ARpermissionManager.BackToLobby));

        screen.SetActive(false);
        return screen;
    }
}
