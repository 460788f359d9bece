using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Hud;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;

namespace DroneGame.Game.Scenes.Play;

/// <summary>
/// The result screen, hidden until the game is over: the level badge, kills, coins, time, final and best
/// score, the new-best star, and the restart and home buttons.
/// </summary>
internal static class ResultScreenObjects
{
    public const string CanvasName = "ResultCanvas";
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly UiColor RestartFace = new(0.1f, 0.66f, 0.33f, 1f), HomeFace = new(0.06f, 0.55f, 0.85f, 1f);

    public static void Build(World world, Scene scene, UIcontroller controller)
    {
        SceneObject canvas = UiKit.Canvas(world, CanvasName, sortOrder: 40);
        scene.Add(canvas);

        // The shade over the whole screen is the result screen's image; it also keeps pointers off the play controls.
        SceneObject screen = UiKit.Child(canvas, "gameOverUI");
        UiRect.Of(screen).Stretch();
        controller.gameOverUI = UiKit.Image(screen, UiKit.Dim);

        SceneObject panel = UiKit.Element(screen, "ResultPanel", Centre, new Vector2(860, 800));
        UiKit.Image(panel, UiKit.PanelColor, ServiceSprites.RoundedFace);
        UiKit.Label(panel, "Title", "GAME OVER", 72, new Vector2(0.5f, 1f), new Vector2(800, 100), new Vector2(0, -30));

        controller.m_LevelStatus = UiKit.Image(UiKit.Element(panel, "m_LevelStatus", new Vector2(0.5f, 1f), new Vector2(130, 130), new Vector2(0, -140)), UiColor.White, PlaySprites.LevelFail);
        controller.m_LevelPass = PlaySprites.LevelPass;
        controller.m_LevelFail = PlaySprites.LevelFail;

        controller.statsKills = Row(panel, "statsKills", "KILLS", 0);
        controller.statsCoins = Row(panel, "statsCoins", "COINS", 1);
        controller.statsSurvalTime = Row(panel, "statsSurvalTime", "TIME", 2);
        controller.m_FinalScore = Row(panel, "m_FinalScore", "SCORE", 3);
        controller.m_HighestScore = Row(panel, "m_HighestScore", "BEST", 4);

        UiImage star = UiKit.Image(UiKit.Element(panel, "m_HighScoreImg", new Vector2(1f, 1f), new Vector2(120, 120), new Vector2(-40, -150)), UiColor.White, PlaySprites.NewBest);
        star.Owner.SetActive(false);
        controller.m_HighScoreImg = star;

        UiButton restart = UiKit.Button(panel, "RestartButton", controller.restarttxtSurvival, new Vector2(0.5f, 0f), new Vector2(340, 100), new Vector2(-190, 40), RestartFace);
        restart.OnClick.AddCall(controller, nameof(UIcontroller.Restart));
        SceneObject? caption = restart.Owner.FindChild("Caption");
        if (caption != null)
        {
            caption.Name = "m_RestartBtnTxt";
            controller.m_RestartBtnTxt = caption.Get<UiText>();
        }

        UiButton home = UiKit.Button(panel, "HomeButton", "HOME", new Vector2(0.5f, 0f), new Vector2(340, 100), new Vector2(190, 40), HomeFace);
        home.OnClick.AddCall(controller, nameof(UIcontroller.GoHome));
        home.OnClick.AddCall(home.Owner.Add<sceneManager>(), nameof(sceneManager.SceneSwitch), SceneNames.Lobby);

        screen.SetActive(false);
    }

    /// <summary>A caption on the left and the value the result screen writes on the right.</summary>
    private static UiText Row(SceneObject panel, string field, string caption, int index)
    {
        SceneObject row = UiKit.Element(panel, field + "Row", new Vector2(0.5f, 1f), new Vector2(620, 64), new Vector2(0, -300 - index * 72));
        UiKit.Image(row, UiKit.RowColor, ServiceSprites.RoundedFace).AcceptsPointer = false;
        UiKit.Label(row, "Caption", caption, 34, new Vector2(0f, 0.5f), new Vector2(280, 64), new Vector2(24, 0), UiTextAlign.MiddleLeft).Color = UiKit.Accent;
        return UiKit.Label(row, field, "", 38, new Vector2(1f, 0.5f), new Vector2(300, 64), new Vector2(-24, 0), UiTextAlign.MiddleRight);
    }
}
