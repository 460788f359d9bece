using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Hud;
using DroneGame.Game.Scenes.Play.Hud;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;

namespace DroneGame.Game.Scenes.Play;

/// <summary>
/// The result screen, hidden until the game is over: the level badge, kills, coins, time, final and best
/// score, the new-best star, and the restart, home and exit buttons.
/// </summary>
internal static class ResultScreenObjects
{
    public const string CanvasName = "ResultCanvas", ScreenName = "ResultScreen";
    private const float PanelWidth = 860, PanelHeight = 850;
    private static readonly UiColor RestartFace = new(0.1f, 0.66f, 0.33f, 1f), HomeFace = new(0.06f, 0.55f, 0.85f, 1f);

    public static void Build(Scene scene, UIcontroller controller)
    {
        SceneObject canvas = scene.Root(CanvasName).AsCanvas(sortOrder: 40);

        // The shade over the whole screen is the result screen's image; it also keeps pointers off the play controls.
        // Its buttons are its own children, so scripts find them as ResultScreen/RestartButton, ResultScreen/HomeButton and ResultScreen/ExitButton.
        SceneObject screen = canvas.Child(ScreenName).Stretch();
        controller.gameOverUI = screen.Image(UiKit.Dim);

        SceneObject panel = screen.Child("ResultPanel").Place(anchor: Anchor.Centre, size: (PanelWidth, PanelHeight));
        panel.Image(UiKit.PanelColor, ServiceSprites.RoundedFace);
        panel.Child("Title").Place(anchor: Anchor.Top, size: (800, 100), offset: (0, -30)).Label("GAME OVER", 72);

        controller.m_LevelStatus = panel.Child(nameof(UIcontroller.m_LevelStatus)).Place(anchor: Anchor.Top, size: (130, 130), offset: (0, -140))
            .Image(UiColor.White, PlaySprites.LevelFail);
        controller.m_LevelPass = PlaySprites.LevelPass;
        controller.m_LevelFail = PlaySprites.LevelFail;

        controller.statsKills = Row(panel, nameof(UIcontroller.statsKills), "KILLS", 0);
        controller.statsCoins = Row(panel, nameof(UIcontroller.statsCoins), "COINS", 1);
        controller.statsSurvalTime = Row(panel, nameof(UIcontroller.statsSurvalTime), "TIME", 2);
        controller.m_FinalScore = Row(panel, nameof(UIcontroller.m_FinalScore), "SCORE", 3);
        controller.m_HighestScore = Row(panel, nameof(UIcontroller.m_HighestScore), "BEST", 4);

        SceneObject star = panel.Child(nameof(UIcontroller.m_HighScoreImg)).Place(anchor: Anchor.TopRight, size: (120, 120), offset: (-40, -150));
        controller.m_HighScoreImg = star.Image(UiColor.White, PlaySprites.NewBest);
        star.Child("Caption").Place(anchor: Anchor.Bottom, size: (200, 40), offset: (0, -34)).Label("NEW BEST", 30).Color = new UiColor(1f, 0.8f, 0.16f, 1f);
        star.SetActive(false);

        // Along the panel's bottom edge: restart (its text says what it plays), home and exit, both to the lobby.
        float bottom = -PanelHeight / 2f + 36f;
        SceneObject restart = screen.Child("RestartButton").Place(anchor: Anchor.Centre, size: (320, 100), offset: (-240, bottom), pivot: Anchor.Bottom);
        restart.Button("", RestartFace).OnClick.AddCall(controller, nameof(UIcontroller.Restart));
        restart.Child("Icon").Place(anchor: Anchor.Left, size: (56, 56), offset: (22, 0)).Icon(ScreenSprites.Restart);
        controller.m_RestartBtnTxt = restart.Child(nameof(UIcontroller.m_RestartBtnTxt)).Place(anchor: Anchor.Right, size: (240, 100), offset: (-12, 0))
            .Label(controller.restarttxtSurvival, 36);

        UiButton home = screen.Child("HomeButton").Place(anchor: Anchor.Centre, size: (220, 100), offset: (50, bottom), pivot: Anchor.Bottom)
            .IconButton("HOME", ScreenSprites.Home, HomeFace, 36);
        home.OnClick.AddCall(controller, nameof(UIcontroller.GoHome));
        PausePanelObjects.ToLobby(home);

        UiButton exit = screen.Child("ExitButton").Place(anchor: Anchor.Centre, size: (220, 100), offset: (290, bottom), pivot: Anchor.Bottom)
            .IconButton("EXIT", ScreenSprites.Exit, HudLook.ExitFace, 36);
        exit.OnClick.AddCall(controller, nameof(UIcontroller.ExitGame));
        PausePanelObjects.ToLobby(exit);

        screen.SetActive(false);
    }

    /// <summary>A caption on the left and the value the result screen writes on the right, named for its field.</summary>
    private static UiText Row(SceneObject panel, string field, string caption, int index)
    {
        SceneObject row = panel.Child(field + "Row").Place(anchor: Anchor.Top, size: (620, 64), offset: (0, -300 - index * 72));
        row.Image(UiKit.RowColor, ServiceSprites.RoundedFace).AcceptsPointer = false;
        row.Child("Caption").Place(anchor: Anchor.Left, size: (280, 64), offset: (24, 0)).Label(caption, 34, UiTextAlign.MiddleLeft).Color = UiKit.Accent;
        return row.Child(field).Place(anchor: Anchor.Right, size: (300, 64), offset: (-24, 0)).Label("", 38, UiTextAlign.MiddleRight);
    }
}
