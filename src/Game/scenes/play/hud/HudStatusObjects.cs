using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;
using DroneGame.Game.Input;
using DroneGame.Game.Hud;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes.Play.Hud;

/// <summary>
/// The top left of the HUD: the pause button ("PauseButton") and the health module with the health bar and its
/// per-cent text, the armour bar (shown while armour is on) and the repair indicator.
/// </summary>
internal static class HudStatusObjects
{
    public const string PauseButtonName = "PauseButton";

    /// <summary>Armour hits the armour bar holds when full.</summary>
    public const float ArmourBarHits = 5f;

    public static void Build(SceneObject canvas, UIcontroller controller)
    {
        SceneObject pause = canvas.Child(PauseButtonName).Place(anchor: Anchor.TopLeft, size: (110, 110), offset: (30, -30));
        pause.Image(UiColor.White, ScreenSprites.Pause);
        pause.Add<UiButton>().OnClick.AddCall(controller, nameof(UIcontroller.pauseGame));
        pause.Add<ControlShortcut>(s =>
        {
            s.key = Key.P;
            s.padButton = GamepadButton.Start;
            s.pointerId = ControlShortcut.FirstPointerId + 11;
        });

        SceneObject module = canvas.Child(nameof(UIcontroller.healthModule)).Place(anchor: Anchor.TopLeft, size: (440, 110), offset: (156, -30)).GlassPanel();
        controller.healthModule = module;

        module.Child("HeartIcon").Place(anchor: Anchor.TopLeft, size: (54, 54), offset: (16, -10)).Icon(HudSprites.Heart);
        SceneObject health = module.Child(nameof(UIcontroller.HealthDisplay)).Place(anchor: Anchor.TopLeft, size: (250, 26), offset: (84, -24));
        controller.HealthDisplay = health.Bar(max: 100f, start: 100f, HudLook.Green);
        controller.m_HealthText = module.Child(nameof(UIcontroller.m_HealthText)).Place(anchor: Anchor.TopRight, size: (100, 54), offset: (-12, -10))
            .Label("100%", 36, UiTextAlign.MiddleRight);

        // The armour row: its bar's object carries the shield, so both show while armour is on.
        SceneObject armour = module.Child(nameof(UIcontroller.armourDisplay)).Place(anchor: Anchor.TopLeft, size: (250, 16), offset: (84, -76));
        armour.Child("ShieldIcon").Place(anchor: Anchor.Left, size: (40, 40), offset: (-56, 0)).Icon(HudSprites.Shield);
        controller.armourDisplay = armour.Bar(max: ArmourBarHits, start: 0f, HudLook.ArmourBlue);
        armour.SetActive(false);

        // Repairing: the cross in its turning arrow pulses beside the bar until the repair lands.
        SceneObject repair = module.Child(nameof(UIcontroller.Repairing)).Place(anchor: Anchor.TopRight, size: (44, 44), offset: (-40, -62));
        repair.Icon(HudSprites.Repair);
        UiAnimator pulse = repair.Add<UiAnimator>().Bind("Repair", UiAnimationKind.Pulse, period: 0.8f, amplitude: 0.25f);
        pulse.SetBool("Repair", true);
        controller.Repairing = repair;
        repair.SetActive(false);
    }
}
