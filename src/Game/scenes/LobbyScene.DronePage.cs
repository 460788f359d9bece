using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Scenes.Lobby;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes;

public static partial class LobbyScene
{
    private static readonly UiColor PlayFace = new(0.09f, 0.74f, 0.45f, 1f);

    /// <summary>
    /// The drone page and the hangar backdrop with its turntable of drones. Until the main page exists, a Play
    /// button over the world shortcuts opens the drone page, and proceeding from it leads back to the shortcuts.
    /// </summary>
    static partial void AddDronePage(Scene scene)
    {
        SceneObject hangar = LobbyHangarBuilder.Build(scene);
        DronePageBuilder.Built page = DronePageBuilder.Build(scene);

        SceneObject? shortcuts = null;
        foreach (SceneObject root in scene.RootObjects)
            if (root.Name == "ShortcutCanvas") shortcuts = root;

        SceneObject playCanvas = scene.Root("PlayShortcutCanvas").AsCanvas(sortOrder: 11);
        UiButton play = playCanvas.Child("PlayButton").Place(anchor: Anchor.Bottom, size: (520, 150), offset: (0, 220)).Button("PLAY", PlayFace);
        play.OnClick.AddSetActive(playCanvas, false);
        play.OnClick.AddSetActive(hangar, false);
        if (shortcuts != null) play.OnClick.AddSetActive(shortcuts, false);
        play.OnClick.AddSetActive(page.Page, true);

        page.Back.OnClick.AddSetActive(page.Page, false);
        page.Back.OnClick.AddSetActive(hangar, true);
        page.Back.OnClick.AddSetActive(playCanvas, true);
        if (shortcuts != null) page.Back.OnClick.AddSetActive(shortcuts, true);

        page.Controls.modeSelectionPage = shortcuts;
        if (shortcuts != null) page.Proceed.OnClick.AddSetActive(shortcuts, true);
    }
}
