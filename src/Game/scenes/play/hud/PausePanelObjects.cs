using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Hud;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;

namespace DroneGame.Game.Scenes.Play.Hud;

/// <summary>
/// The pause panel ("PausePanel", the controller's `pausePrompt`), hidden until the pause button: a shade over the
/// game and a panel with "ResumeButton", "HomeButton" and "ExitButton". Home and exit go to "Lobby" through the
/// scene loader, bound to the same buttons.
/// </summary>
internal static class PausePanelObjects
{
    public const string CanvasName = "PauseCanvas", PanelName = "PausePanel";
    private const float PanelWidth = 720, PanelHeight = 700;

    public static void Build(Scene scene, UIcontroller controller)
    {
        SceneObject canvas = scene.Root(CanvasName).AsCanvas(sortOrder: 30);
        SceneObject shade = canvas.Child(PanelName).Stretch();
        shade.Image(UiKit.Dim); // also keeps pointers off the play controls while paused

        // The buttons are the shade's own children, so scripts find them as PausePanel/ResumeButton and so on.
        SceneObject panel = shade.Child("Panel").Place(anchor: Anchor.Centre, size: (PanelWidth, PanelHeight));
        panel.Image(UiKit.PanelColor, ServiceSprites.RoundedFace);
        panel.Child("PauseIcon").Place(anchor: Anchor.Top, size: (110, 110), offset: (0, -36)).Icon(ScreenSprites.Pause);
        panel.Child("Title").Place(anchor: Anchor.Top, size: (600, 90), offset: (0, -156)).Label("PAUSED", 68);

        UiButton resume = Button(shade, "ResumeButton", "RESUME", ScreenSprites.Resume, HudLook.ResumeFace, -270);
        resume.OnClick.AddCall(controller, nameof(UIcontroller.ResumeGame));

        UiButton home = Button(shade, "HomeButton", "HOME", ScreenSprites.Home, HudLook.HomeFace, -390);
        home.OnClick.AddCall(controller, nameof(UIcontroller.GoHome));
        ToLobby(home);

        UiButton exit = Button(shade, "ExitButton", "EXIT", ScreenSprites.Exit, HudLook.ExitFace, -510);
        exit.OnClick.AddCall(controller, nameof(UIcontroller.ExitGame));
        ToLobby(exit);

        controller.pausePrompt = shade;
        shade.SetActive(false);
    }

    /// <summary>The change to the lobby, bound after the controller's own handler on the same control.</summary>
    public static void ToLobby(UiButton button) =>
        button.OnClick.AddCall(button.Owner.Add<sceneManager>(), nameof(sceneManager.SceneSwitch), SceneNames.Lobby);

    /// <summary>A button <paramref name="y"/> below the panel's top edge.</summary>
    private static UiButton Button(SceneObject shade, string name, string caption, Sprite icon, UiColor face, float y) =>
        shade.Child(name).Place(anchor: Anchor.Centre, size: (440, 100), offset: (0, PanelHeight / 2f + y), pivot: Anchor.Top).IconButton(caption, icon, face, 42);
}
