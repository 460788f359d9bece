using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Hud;

namespace DroneGame.Game.Scenes.Play.Hud;

/// <summary>
/// Speed and altitude as two upright gauges either side of the aim, each filling from the bottom with its icon above
/// and its value below; and the aim itself: the gun's reticle at the centre and the marker that sits on an enemy.
/// </summary>
/// <remarks>
/// The gauges hang from the screen's sides at a fixed distance (clear of the keys list on the left), so they stay
/// symmetric about the centre on wide and on narrow screens.
/// </remarks>
internal static class HudGaugeObjects
{
    public const string CrosshairName = "Crosshair";
    private const float FromSide = 690, Height = 300, Width = 40;

    public static void Build(SceneObject canvas, UIcontroller controller)
    {
        (controller.m_speed, controller.m_SpeedTxt) = Gauge(canvas, "SpeedGauge", Anchor.Left, FromSide, HudSprites.Speed, nameof(UIcontroller.m_speed), nameof(UIcontroller.m_SpeedTxt), "0m/s");
        (controller.m_Altitude, controller.m_AltitudeTxt) = Gauge(canvas, "AltitudeGauge", Anchor.Right, -FromSide, HudSprites.Altitude, nameof(UIcontroller.m_Altitude), nameof(UIcontroller.m_AltitudeTxt), "0m");
    }

    /// <summary>The aim group (hidden in the scope, which has its own cross hairs), with the enemy marker in it.</summary>
    public static SceneObject BuildAim(SceneObject canvas, UIcontroller controller)
    {
        SceneObject aim = canvas.Child(CrosshairName).Stretch();
        aim.Child("Reticle").Place(anchor: Anchor.Centre, size: (76, 76)).Icon(HudSprites.Reticle);
        SceneObject marker = aim.Child(nameof(UIcontroller.crossHair)).Place(anchor: Anchor.BottomLeft, size: (120, 120), pivot: Anchor.Centre);
        controller.crossHair = marker.Icon(HudSprites.Lock);
        UiAnimator pulse = marker.Add<UiAnimator>().Bind("Lock", UiAnimationKind.Pulse, period: 0.5f, amplitude: 0.12f);
        pulse.SetBool("Lock", true);
        marker.SetActive(false);
        return aim;
    }

    private static (UiImage Fill, UiText Text) Gauge(SceneObject canvas, string name, Anchor side, float x, Sprite icon, string fillField, string textField, string start)
    {
        SceneObject gauge = canvas.Child(name).Place(anchor: side, size: (Width, Height), offset: (x, 0), pivot: Anchor.Centre);
        gauge.Icon(HudSprites.GaugeTrack, HudLook.Track);
        UiImage fill = gauge.Child(fillField).Stretch().Icon(HudSprites.GaugeTrack, HudLook.Cyan);
        fill.FillMethod = UiFillMethod.Vertical;
        fill.FillOrigin = UiFillOrigin.Bottom;
        fill.FillAmount = 0f;
        for (int i = 1; i < 4; i++)
            gauge.Child("Mark").Place(anchor: Anchor.Bottom, size: (Width + 14, 3), offset: (0, Height * i / 4f), pivot: Anchor.Centre).Icon(HudSprites.GaugeTrack, new UiColor(1f, 1f, 1f, 0.35f));
        gauge.Child("Icon").Place(anchor: Anchor.Top, size: (52, 52), offset: (0, 62)).Icon(icon);
        UiText text = gauge.Child(textField).Place(anchor: Anchor.Bottom, size: (200, 44), offset: (0, -28), pivot: Anchor.Centre).Label(start, 32);
        return (fill, text);
    }
}
