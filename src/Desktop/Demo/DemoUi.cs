using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;

namespace DroneGame.Desktop.Demo;

/// <summary>
/// The demo scene's HUD, built from the engine's UI elements on a 1280x720 overlay canvas: mode and
/// wave, score and coins, health and armour bars, a throttle slider, the autopilot button, a disabled
/// missile button, the crosshair, the radar frame, a pause panel with a callsign field and the
/// game-over title.
/// </summary>
internal static class DemoUi
{
    /// <summary>Autopilot button, in canvas pixels from the bottom-right corner (scripted tests click it).</summary>
    public const float ButtonWidth = 230, ButtonHeight = 58, ButtonMarginRight = 32, ButtonMarginBottom = 34;

    public static readonly UiColor Cyan = UiColor.FromBytes(24, 200, 255);
    public static readonly UiColor PanelColor = UiColor.FromBytes(10, 14, 20, 150);
    public static readonly UiColor Pale = UiColor.FromBytes(190, 215, 235);
    public static readonly UiColor ButtonOff = UiColor.FromBytes(40, 52, 70, 235);
    public static readonly UiColor ButtonOn = UiColor.FromBytes(30, 170, 80, 235);

    private static readonly Lazy<Sprite> Rounded = new(() => new SpritePainter(48, 48).FillRoundedRect(0, 0, 48, 48, 12, Rgba32.White).ToSprite("Rounded", new Vector4(14)));
    private static readonly Lazy<Sprite> Pill = new(() => new SpritePainter(32, 16).FillRoundedRect(0, 0, 32, 16, 8, Rgba32.White).ToSprite("Pill", new Vector4(8, 7, 8, 7)));
    private static readonly Lazy<Sprite> Circle = new(() => new SpritePainter(64, 64).FillCircle(32, 32, 31, Rgba32.White).ToSprite("Circle"));
    private static readonly Lazy<Sprite> Frame = new(() => new SpritePainter(16, 16).Clear(Rgba32.Transparent)
        .FillRect(0, 0, 16, 3, Rgba32.White).FillRect(0, 13, 16, 3, Rgba32.White).FillRect(0, 0, 3, 16, Rgba32.White).FillRect(13, 0, 3, 16, Rgba32.White)
        .ToSprite("Frame", new Vector4(4)));
    private static readonly Lazy<Sprite> Crosshair = new(() => new SpritePainter(80, 80)
        .Ring(40, 40, 20, 17, Rgba32.White)
        .Line(new(4, 40), new(16, 40), 2.5f, Rgba32.White).Line(new(64, 40), new(76, 40), 2.5f, Rgba32.White)
        .Line(new(40, 4), new(40, 16), 2.5f, Rgba32.White).Line(new(40, 64), new(40, 76), 2.5f, Rgba32.White)
        .FillCircle(40, 40, 2.5f, new Rgba32(255, 80, 60, 255)).ToSprite("Crosshair"));
    private static readonly Lazy<Sprite> Arrow = new(() => new SpritePainter(24, 24)
        .FillPolygon([new(12, 2), new(21, 22), new(12, 17), new(3, 22)], Rgba32.White).ToSprite("Arrow"));

    public static DemoHudController Build(SceneObject parent, SceneObject player)
    {
        var root = new SceneObject(parent.World, "HUD");
        root.SetParent(parent, keepWorldPose: false);
        var canvas = root.Add<UiCanvas>();
        canvas.ReferenceResolution = new Vector2(1280, 720);
        UiRect.Of(root).Stretch();
        var hud = root.Add<DemoHudController>();
        hud.Player = player;

        var crosshair = Image(root, "Crosshair", Crosshair.Value, UiColor.White.WithAlpha(0.85f));
        OldPlace(crosshair.Owner, new(0.5f, 0.5f), new(80, 80), Vector2.Zero);
        crosshair.AcceptsPointer = false;

        // Mode and wave, top left.
        var mode = Image(root, "Mode Panel", Rounded.Value, PanelColor);
        OldPlace(mode.Owner, new(0, 1), new(300, 78), new(24, -22));
        var accent = Image(mode.Owner, "Accent", null, Cyan);
        OldPlace(accent.Owner, new(0, 0.5f), new(4, 62), Vector2.Zero);
        Text(mode.Owner, "TRAINING", 30, Color: UiColor.White, UiTextAlign.TopLeft, new(0, 1), new(270, 36), new(18, -8));
        Text(mode.Owner, "WAVE 3  •  3 ENEMIES LEFT", 18, Pale, UiTextAlign.TopLeft, new(0, 1), new(270, 22), new(19, -44));

        // Score and coins, top centre.
        Text(root, "SCORE", 16, Pale, UiTextAlign.MiddleCenter, new(0.5f, 1), new(200, 20), new(0, -16));
        hud.Score = Text(root, "002450", 44, UiColor.White, UiTextAlign.MiddleCenter, new(0.5f, 1), new(400, 52), new(0, -34));
        var coin = Image(root, "Coin", Circle.Value, UiColor.FromBytes(255, 196, 40));
        OldPlace(coin.Owner, new(0.5f, 1), new(18, 18), new(-46, -87), new(0.5f, 1));
        Text(root, "1,250", 20, UiColor.FromBytes(255, 214, 90), UiTextAlign.MiddleLeft, new(0.5f, 1), new(120, 24), new(-32, -84), new(0, 1));

        // Health and armour, bottom left.
        var status = Image(root, "Status Panel", Rounded.Value, PanelColor);
        OldPlace(status.Owner, new(0, 0), new(330, 100), new(24, 24));
        hud.Callsign = Text(status.Owner, "VIPER", 18, Cyan, UiTextAlign.MiddleLeft, new(0, 0), new(298, 22), new(16, 72));
        Bar(status.Owner, "Health", new(16, 40), new(298, 26), 0.72f, UiColor.FromBytes(70, 200, 90), "HEALTH  72");
        Bar(status.Owner, "Armor", new(16, 12), new(298, 22), 0.4f, UiColor.FromBytes(60, 140, 255), "ARMOR  40");

        // Throttle, bottom centre.
        hud.ThrottleLabel = Text(root, "THROTTLE  60%", 18, UiColor.White, UiTextAlign.MiddleLeft, new(0.5f, 0), new(320, 24), new(0, 64), new(0.5f, 0));
        hud.Throttle = Slider(root, new(0, 46), new(320, 12), 0.6f);

        // Buttons, bottom right.
        var button = Image(root, "Autopilot", Rounded.Value, ButtonOff);
        OldPlace(button.Owner, new(1, 0), new(ButtonWidth, ButtonHeight), new(-ButtonMarginRight, ButtonMarginBottom));
        hud.AutopilotButton = button.Owner.Add<UiButton>();
        hud.AutopilotImage = button;
        hud.AutopilotLabel = Text(button.Owner, "AUTOPILOT OFF", 22, UiColor.White, UiTextAlign.MiddleCenter, new(0.5f, 0.5f), new(ButtonWidth, ButtonHeight), Vector2.Zero);
        hud.AutopilotLabel.AcceptsPointer = false;

        var missile = Image(root, "Missile", Rounded.Value, UiColor.FromBytes(180, 60, 40, 235));
        OldPlace(missile.Owner, new(1, 0), new(ButtonWidth, 52), new(-ButtonMarginRight, ButtonMarginBottom + ButtonHeight + 12));
        var missileButton = missile.Owner.Add<UiButton>();
        missileButton.DisabledTint = new UiColor(0.45f, 0.47f, 0.5f, 0.8f);
        missileButton.Interactable = false;
        Text(missile.Owner, "MISSILE  (RELOADING)", 19, UiColor.FromBytes(200, 200, 200), UiTextAlign.MiddleCenter, new(0.5f, 0.5f), new(ButtonWidth, 52), Vector2.Zero)
            .AcceptsPointer = false;

        // A frame around the radar camera's rectangle, with its tab and the player's arrow.
        var radar = Image(root, "Radar Frame", Frame.Value, Cyan);
        var radarRect = UiRect.Of(radar.Owner);
        radarRect.AnchorMin = new Vector2(DemoScene.RadarViewport.X, DemoScene.RadarViewport.Y);
        radarRect.AnchorMax = new Vector2(DemoScene.RadarViewport.X + DemoScene.RadarViewport.Width, DemoScene.RadarViewport.Y + DemoScene.RadarViewport.Height);
        radarRect.Size = new Vector2(8, 8);
        radar.AcceptsPointer = false;
        var tab = Image(radar.Owner, "Radar Tab", null, Cyan);
        OldPlace(tab.Owner, new(0, 1), new(76, 24), Vector2.Zero, new(0, 0));
        Text(tab.Owner, "RADAR", 18, UiColor.FromBytes(5, 20, 30), UiTextAlign.MiddleCenter, new(0.5f, 0.5f), new(76, 24), Vector2.Zero);
        var arrow = Image(radar.Owner, "Radar Arrow", Arrow.Value, Cyan);
        OldPlace(arrow.Owner, new(0.5f, 0.5f), new(20, 20), Vector2.Zero);

        hud.GameOver = Text(root, "GAME OVER", 72, UiColor.FromBytes(255, 70, 60), UiTextAlign.MiddleCenter, new(0.5f, 0.62f), new(800, 90), Vector2.Zero).Owner;
        hud.GameOver.SetActive(false);

        hud.PausePanel = BuildPause(root, hud);
        hud.PausePanel.SetActive(false);
        return hud;
    }

    /// <summary>A small health bar floating above an enemy, on a world-space canvas that faces the camera.</summary>
    public static void HealthBar(SceneObject enemy, float fraction)
    {
        var root = new SceneObject(enemy.World, "Health Bar");
        root.SetParent(enemy, keepWorldPose: false);
        root.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        var canvas = root.Add<UiCanvas>();
        canvas.Mode = UiRenderMode.WorldSpace;
        canvas.WorldSize = new Vector2(1.6f, 0.2f);
        root.Add<FaceCamera>();
        var back = Image(root, "Back", null, UiColor.FromBytes(15, 18, 24, 200));
        UiRect.Of(back.Owner).Stretch();
        var fill = Image(root, "Fill", null, UiColor.FromBytes(255, 70, 60));
        UiRect.Of(fill.Owner).Stretch();
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillAmount = fraction;
    }

    private static SceneObject BuildPause(SceneObject root, DemoHudController hud)
    {
        var pause = new SceneObject(root.World, "Pause");
        pause.SetParent(root, keepWorldPose: false);
        UiRect.Of(pause).Stretch();
        var dim = Image(pause, "Dim", null, new UiColor(0, 0, 0, 0.47f));
        UiRect.Of(dim.Owner).Stretch();
        var panel = Image(pause, "Panel", Rounded.Value, UiColor.FromBytes(14, 20, 28, 240));
        OldPlace(panel.Owner, new(0.5f, 0.5f), new(440, 230), Vector2.Zero);
        Text(panel.Owner, "PAUSED", 40, UiColor.White, UiTextAlign.MiddleCenter, new(0.5f, 1), new(400, 50), new(0, -18), new(0.5f, 1));
        Text(panel.Owner, "CALLSIGN", 16, Pale, UiTextAlign.MiddleLeft, new(0, 1), new(360, 20), new(40, -84), new(0, 1));

        var fieldBack = Image(panel.Owner, "Callsign Field", Rounded.Value, UiColor.FromBytes(30, 40, 54));
        OldPlace(fieldBack.Owner, new(0, 1), new(360, 46), new(40, -108), new(0, 1));
        var field = fieldBack.Owner.Add<UiInputField>();
        field.TextView = Text(fieldBack.Owner, "", 22, UiColor.White, UiTextAlign.MiddleLeft, new(0, 0.5f), new(330, 40), new(14, 0), new(0, 0.5f));
        field.Placeholder = Text(fieldBack.Owner, "type a name", 22, UiColor.FromBytes(120, 130, 140), UiTextAlign.MiddleLeft, new(0, 0.5f), new(330, 40), new(14, 0), new(0, 0.5f));
        field.CharacterLimit = 16;
        field.Text = "VIPER";
        hud.CallsignField = field;
        Text(panel.Owner, "Esc: back to the fight", 16, UiColor.FromBytes(170, 180, 190), UiTextAlign.MiddleCenter, new(0.5f, 0), new(400, 24), new(0, 16), new(0.5f, 0));
        return pause;
    }

    private static void Bar(SceneObject parent, string name, Vector2 offset, Vector2 size, float fraction, UiColor fill, string label)
    {
        var back = Image(parent, name, Pill.Value, UiColor.FromBytes(15, 18, 24, 200));
        OldPlace(back.Owner, new(0, 0), size, offset);
        var bar = Image(back.Owner, name + " Fill", null, fill);
        var r = UiRect.Of(bar.Owner).Stretch();
        r.Size = new Vector2(-6, -6);
        bar.FillMethod = UiFillMethod.Horizontal;
        bar.FillAmount = fraction;
        Text(back.Owner, label, 16, UiColor.White, UiTextAlign.MiddleLeft, new(0, 0.5f), new(size.X - 20, size.Y), new(10, 0), new(0, 0.5f));
    }

    private static UiSlider Slider(SceneObject parent, Vector2 offset, Vector2 size, float value)
    {
        var back = Image(parent, "Throttle", Pill.Value, UiColor.FromBytes(20, 24, 30, 210));
        OldPlace(back.Owner, new(0.5f, 0), size, offset, new(0.5f, 0));
        var area = new SceneObject(parent.World, "Fill Area");
        area.SetParent(back.Owner, keepWorldPose: false);
        UiRect.Of(area).Stretch();
        var fill = Image(area, "Fill", Pill.Value, Cyan);
        UiRect.Of(fill.Owner).Stretch();
        var handle = Image(area, "Handle", Circle.Value, UiColor.White);
        OldPlace(handle.Owner, new(0, 0.5f), new(26, 26), Vector2.Zero, new(0.5f, 0.5f));
        var slider = back.Owner.Add<UiSlider>();
        slider.FillRect = UiRect.Of(fill.Owner);
        slider.HandleRect = UiRect.Of(handle.Owner);
        slider.SetValueQuietly(value);
        return slider;
    }

    private static void OldPlace(SceneObject obj, Vector2 anchor, Vector2 size, Vector2 offset, Vector2? pivot = null) =>
        obj.Place(Anchor.At(anchor.X, anchor.Y), (size.X, size.Y), (offset.X, offset.Y), pivot is { } p ? Anchor.At(p.X, p.Y) : null);

    private static UiImage Image(SceneObject parent, string name, Sprite? sprite, UiColor color)
    {
        var o = new SceneObject(parent.World, name);
        o.SetParent(parent, keepWorldPose: false);
        var image = o.Add<UiImage>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    private static UiText Text(SceneObject parent, string text, float size, UiColor Color, UiTextAlign align, Vector2 anchor, Vector2 box, Vector2 offset, Vector2? pivot = null)
    {
        var o = new SceneObject(parent.World, "Text " + text);
        o.SetParent(parent, keepWorldPose: false);
        OldPlace(o, anchor, box, offset, pivot ?? anchor);
        var t = o.Add<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = Color;
        t.Alignment = align;
        t.Wrap = false;
        t.AcceptsPointer = false;
        return t;
    }
}
