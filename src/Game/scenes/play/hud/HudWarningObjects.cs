using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Hud;

namespace DroneGame.Game.Scenes.Play.Hud;

/// <summary>
/// The warnings under the clock (health, ammunition, enemy: each a grey icon that lights and blinks), the
/// enemy-close alert below them, and the red damage flash over the whole screen.
/// </summary>
/// <remarks>
/// Each icon sits on a dark slot of its own: switching an icon off stops its blink where it was, which may leave
/// the icon unseen, and the empty slot then still reads as "no warning".
/// </remarks>
internal static class HudWarningObjects
{
    public const string BlinkParameter = "Warning";
    private const float Slot = 84, Gap = 96, Row = -134;

    /// <summary>The flash goes first so that everything else draws over it.</summary>
    public static void BuildFlash(SceneObject canvas, UIcontroller controller)
    {
        controller._damageUI = canvas.Child(nameof(UIcontroller._damageUI)).Stretch().Icon(HudSprites.Vignette, new UiColor(1f, 0f, 0f, 0f));
    }

    public static void Build(SceneObject canvas, UIcontroller controller)
    {
        controller.m_healthWarning = Icon(canvas, nameof(UIcontroller.m_healthWarning), -Gap, HudSprites.HealthWarningOff);
        controller.m_healthEnable = HudSprites.HealthWarningOn;
        controller.m_Healthdisable = HudSprites.HealthWarningOff;
        controller.m_AmmoWarning = Icon(canvas, nameof(UIcontroller.m_AmmoWarning), 0, HudSprites.AmmoWarningOff);
        controller.m_AmmoEnable = HudSprites.AmmoWarningOn;
        controller.m_Ammodisable = HudSprites.AmmoWarningOff;
        controller.m_EnemyWarning = Icon(canvas, nameof(UIcontroller.m_EnemyWarning), Gap, HudSprites.EnemyWarningOff);
        controller.m_EnemyEnable = HudSprites.EnemyWarningOn;
        controller.m_EnemyDisable = HudSprites.EnemyWarningOff;
    }

    /// <summary>The enemy-close alert under the warnings row, hidden until an enemy comes close.</summary>
    public static void BuildAlert(SceneObject canvas, UIcontroller controller)
    {
        SceneObject alert = canvas.Child(nameof(UIcontroller.enemyWarning)).Place(anchor: Anchor.Top, size: (560, 76), offset: (0, -232)).GlassPanel(new UiColor(0.45f, 0.03f, 0.03f, 0.78f));
        alert.Child("AlertIcon").Place(anchor: Anchor.Left, size: (58, 58), offset: (18, 0)).Icon(HudSprites.Alert);
        alert.Child("AlertText").Place(anchor: Anchor.Left, size: (460, 76), offset: (88, 0)).Label("ENEMY NEARBY", 40, UiTextAlign.MiddleLeft);
        UiAnimator shake = alert.Add<UiAnimator>().Bind("Alert", UiAnimationKind.Pulse, period: 0.6f, amplitude: 0.06f);
        shake.SetBool("Alert", true);
        controller.enemyWarning = alert;
        alert.SetActive(false);
    }

    /// <summary>A slot in the row with its icon, whose animator blinks it while the warning is on.</summary>
    private static UiImage Icon(SceneObject canvas, string field, float x, Sprite off)
    {
        SceneObject slot = canvas.Child(field + "Slot").Place(anchor: Anchor.Top, size: (Slot, Slot), offset: (x, Row));
        slot.Icon(HudSprites.WarningSlot);
        SceneObject icon = slot.Child(field).Place(anchor: Anchor.Centre, size: (Slot * 0.62f, Slot * 0.62f));
        UiImage image = icon.Icon(off);
        UiAnimator blink = icon.Add<UiAnimator>().Bind(BlinkParameter, UiAnimationKind.Blink, period: 0.5f);
        blink.SetBool(BlinkParameter, true);
        blink.Enabled = false;
        return image;
    }
}
