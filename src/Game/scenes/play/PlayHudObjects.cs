using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Hud;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes.Play;

/// <summary>
/// The play HUD's canvas with what the game rules write: the clock with its time warning, the kill counter and
/// the running score. Flight controls and the other displays join the same canvas.
/// </summary>
internal static class PlayHudObjects
{
    public const string CanvasName = "HUDCanvas";
    private static readonly UiColor Backing = new(0.03f, 0.05f, 0.09f, 0.55f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f), TopRight = new(1f, 1f);

    /// <summary>Builds the canvas under the scene and points the controller at its texts and icons.</summary>
    public static SceneObject Build(World world, Scene scene, UIcontroller controller)
    {
        SceneObject canvas = UiKit.Canvas(world, CanvasName, sortOrder: 10);
        scene.Add(canvas);

        SceneObject clock = Panel(canvas, "ClockPanel", TopCentre, new Vector2(280, 96), new Vector2(0, -24));
        controller.survivalTime = UiKit.Label(clock, "survivalTime", "00:00", 60, new Vector2(0.5f, 0.5f), new Vector2(280, 96));

        UiImage warning = UiKit.Image(UiKit.Element(canvas, "m_TimeWarning", TopCentre, new Vector2(84, 84), new Vector2(-196, -30)), UiColor.White, PlaySprites.TimeWarningOff);
        warning.AcceptsPointer = false;
        var blink = warning.Owner.Add<UiAnimator>().Bind("Warning", UiAnimationKind.Blink, period: 0.5f);
        blink.SetBool("Warning", true);
        blink.Enabled = false;
        warning.Owner.SetActive(false); // shown by the countdown's last seconds
        controller.m_TimeWarning = warning;
        controller.m_TimeEnable = PlaySprites.TimeWarningOn;
        controller.m_Timedisable = PlaySprites.TimeWarningOff;

        SceneObject kills = Panel(canvas, "KillPanel", TopRight, new Vector2(340, 80), new Vector2(-30, -24));
        controller.EnemiesKilled = UiKit.Label(kills, "EnemiesKilled", controller.killName + "0", 42, new Vector2(0.5f, 0.5f), new Vector2(320, 80));

        SceneObject score = Panel(canvas, "m_ScoreUI", TopRight, new Vector2(340, 80), new Vector2(-30, -116));
        UiKit.Label(score, "Caption", "SCORE", 30, new Vector2(0f, 0.5f), new Vector2(130, 80), new Vector2(18, 0), UiTextAlign.MiddleLeft).Color = UiKit.Accent;
        controller.m_Score = UiKit.Label(score, "m_Score", "0", 42, new Vector2(1f, 0.5f), new Vector2(190, 80), new Vector2(-18, 0), UiTextAlign.MiddleRight);
        controller.m_ScoreUI = score;
        return canvas;
    }

    private static SceneObject Panel(SceneObject canvas, string name, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        SceneObject panel = UiKit.Element(canvas, name, anchor, size, offset);
        UiKit.Image(panel, Backing, ServiceSprites.RoundedFace).AcceptsPointer = false;
        return panel;
    }
}
