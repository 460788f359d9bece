using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.UI;
using DroneGame.Game.Cameras;
using DroneGame.Game.Combat;
using DroneGame.Game.Hud;
using DroneGame.Game.Scenes.Play.Hud;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes.Play;

/// <summary>
/// The play HUD's canvas and everything on it that the controller writes, laid out on the 1920×1080 reference
/// (scaled with the window, so a 1280×720 window shows the same layout):
/// top left the pause button and the health module; top centre the clock with the time warning and under it the
/// warnings row and the enemy alert; top right the kill counter, the score, the radar, the weapons readout and the
/// scope button; either side of the centre the speed and altitude gauges around the aim; below the centre the
/// rewarded-ammunition prompt. Flight controls and the fire buttons join the same canvas.
/// </summary>
internal static class PlayHudObjects
{
    public const string CanvasName = "HUDCanvas", AlertCanvasName = "HUDAlertCanvas";
    private static readonly UiColor Backing = new(0.03f, 0.05f, 0.09f, 0.55f);

    /// <summary>What the HUD builds that other play objects use.</summary>
    public sealed record Built(SceneObject Canvas, weaponsControl Scope, SceneObject ScopeLens);

    /// <summary>Builds the canvas and points the controller at its texts and icons.</summary>
    public static Built Build(Scene scene, UIcontroller controller, SceneObject startPoint, objectPooler pooler, Camera? mainCamera)
    {
        SceneObject canvas = scene.Root(CanvasName).AsCanvas(sortOrder: 10);
        HudWarningObjects.BuildFlash(canvas, controller);
        SceneObject lens = ScopeObjects.BuildLens(canvas);
        SceneObject aim = HudGaugeObjects.BuildAim(canvas, controller);

        SceneObject clock = Panel(canvas.Child("ClockPanel").Place(anchor: Anchor.Top, size: (280, 96), offset: (0, -24)));
        controller.survivalTime = clock.Child(nameof(UIcontroller.survivalTime)).Stretch().Label("00:00", 60);

        // Hidden until the countdown's last seconds show it.
        SceneObject warning = canvas.Child(nameof(UIcontroller.m_TimeWarning)).Place(anchor: Anchor.Top, size: (84, 84), offset: (-196, -30));
        controller.m_TimeWarning = warning.Image(UiColor.White, PlaySprites.TimeWarningOff);
        controller.m_TimeWarning.AcceptsPointer = false;
        UiAnimator blink = warning.Add<UiAnimator>().Bind(HudWarningObjects.BlinkParameter, UiAnimationKind.Blink, period: 0.5f);
        blink.SetBool(HudWarningObjects.BlinkParameter, true);
        blink.Enabled = false;
        warning.SetActive(false);
        controller.m_TimeEnable = PlaySprites.TimeWarningOn;
        controller.m_Timedisable = PlaySprites.TimeWarningOff;

        SceneObject kills = Panel(canvas.Child("KillPanel").Place(anchor: Anchor.TopRight, size: (340, 80), offset: (-170, -24)));
        controller.EnemiesKilled = kills.Child(nameof(UIcontroller.EnemiesKilled)).Stretch().Label(controller.killName + "0", 42);

        SceneObject score = Panel(canvas.Child(nameof(UIcontroller.m_ScoreUI)).Place(anchor: Anchor.TopRight, size: (340, 80), offset: (-170, -116)));
        score.Child("Caption").Place(anchor: Anchor.Left, size: (130, 80), offset: (18, 0)).Label("SCORE", 30, UiTextAlign.MiddleLeft).Color = UiKit.Accent;
        controller.m_Score = score.Child(nameof(UIcontroller.m_Score)).Place(anchor: Anchor.Right, size: (190, 80), offset: (-18, 0)).Label("0", 42, UiTextAlign.MiddleRight);
        controller.m_ScoreUI = score;

        HudStatusObjects.Build(canvas, controller);
        HudWarningObjects.Build(canvas, controller);
        HudGaugeObjects.Build(canvas, controller);
        RadarObjects.Build(scene, startPoint, canvas, controller, pooler);
        HudWeaponObjects.Build(canvas, controller);
        weaponsControl scope = ScopeObjects.Build(scene, startPoint, mainCamera, aim);
        HudLook.LetPointerThrough(canvas);

        // The enemy alert draws over everything on the HUD, the flight controls' key list included.
        SceneObject alerts = scene.Root(AlertCanvasName).AsCanvas(sortOrder: 12);
        HudWarningObjects.BuildAlert(alerts, controller);
        HudLook.LetPointerThrough(alerts);
        return new Built(canvas, scope, lens);
    }

    private static SceneObject Panel(SceneObject panel)
    {
        panel.Image(Backing, ServiceSprites.RoundedFace).AcceptsPointer = false;
        return panel;
    }
}
