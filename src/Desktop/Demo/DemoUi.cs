/*
 * Builds the HUD in code: Build makes a canvas, places the elements under it and stores the ones
 * that change later in the DemoHudController it returns. Elements follow one chain: Child creates
 * the object, Place, Stretch or Span sets its rectangle, and the Image and Text extensions add the
 * visual and return it for further settings. Bar and Slider turn an already placed object into a
 * compound widget, while BuildPause makes the pause overlay. HealthBar is separate and hangs its
 * own world-space canvas on an enemy. The sprites are small painted shapes, made on first use and
 * shared, with the colour given per image.
 */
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

    /// <summary>
    /// Lazy delays the painting until the first Value and then keeps the one sprite. The border of
    /// 14 pixels is wider than the corner radius of 12, so the whole curve lies inside it and
    /// panels and buttons of different sizes can share this 48x48 picture.
    /// </summary>
    private static readonly Lazy<Sprite> Rounded = new(() => new SpritePainter(48, 48).FillRoundedRect(0, 0, 48, 48, 12, Rgba32.White).ToSprite("Rounded", new Vector4(14)));
    /// <summary>
    /// The 8-pixel side borders hold the round ends, and 7 above and below leave 2 of the 16 rows
    /// as the middle.
    /// </summary>
    private static readonly Lazy<Sprite> Pill = new(() => new SpritePainter(32, 16).FillRoundedRect(0, 0, 32, 16, 8, Rgba32.White).ToSprite("Pill", new Vector4(8, 7, 8, 7)));
    private static readonly Lazy<Sprite> Circle = new(() => new SpritePainter(64, 64).FillCircle(32, 32, 31, Rgba32.White).ToSprite("Circle"));
    /// <summary>
    /// Four 3-pixel strips around a transparent middle, so what lies behind the frame stays
    /// visible. The border of 4 covers the full stroke.
    /// </summary>
    private static readonly Lazy<Sprite> Frame = new(() => new SpritePainter(16, 16).Clear(Rgba32.Transparent)
        .FillRect(0, 0, 16, 3, Rgba32.White).FillRect(0, 13, 16, 3, Rgba32.White).FillRect(0, 0, 3, 16, Rgba32.White).FillRect(13, 0, 3, 16, Rgba32.White)
        .ToSprite("Frame", new Vector4(4)));
    /// <summary>
    /// The ticks stop 24 pixels from the centre and the ring reaches 20, which leaves a gap of 4
    /// between them. The centre dot carries its own colour, so tint this sprite with white to keep
    /// it.
    /// </summary>
    private static readonly Lazy<Sprite> Crosshair = new(() => new SpritePainter(80, 80)
        .Ring(40, 40, 20, 17, Rgba32.White)
        .Line(new(4, 40), new(16, 40), 2.5f, Rgba32.White).Line(new(64, 40), new(76, 40), 2.5f, Rgba32.White)
        .Line(new(40, 4), new(40, 16), 2.5f, Rgba32.White).Line(new(40, 64), new(40, 76), 2.5f, Rgba32.White)
        .FillCircle(40, 40, 2.5f, new Rgba32(255, 80, 60, 255)).ToSprite("Crosshair"));
    /// <summary>
    /// The third point, (12, 17), lies short of the base at 22 and cuts the notch in the tail.
    /// </summary>
    private static readonly Lazy<Sprite> Arrow = new(() => new SpritePainter(24, 24)
        .FillPolygon([new(12, 2), new(21, 22), new(12, 17), new(3, 22)], Rgba32.White).ToSprite("Arrow"));

    public static DemoHudController Build(SceneObject parent, SceneObject player)
    {
        var root = parent.Child("HUD");
        // Sizes and offsets below are in units of this resolution. Positive Y points up, so
        // elements anchored at the top use negative Y offsets to move inwards.
        root.Add<UiCanvas>(canvas => canvas.ReferenceResolution = new Vector2(1280, 720));
        root.Stretch();
        var hud = root.Add<DemoHudController>(controller => controller.Player = player);

        // The crosshair covers the middle of the screen, so it must not catch the pointer. Image
        // leaves that setting alone, unlike Text, so it is turned off here.
        root.Child("Crosshair").Place(anchor: Anchor.Centre, size: (80, 80)).Image(Crosshair.Value, UiColor.White.WithAlpha(0.85f)).AcceptsPointer = false;

        // Mode and wave, top left.
        var mode = root.Child("Mode Panel").Place(anchor: Anchor.TopLeft, size: (300, 78), offset: (24, -22));
        mode.Image(Rounded.Value, PanelColor);
        mode.Child("Accent").Place(anchor: Anchor.Left, size: (4, 62)).Image(null, Cyan);
        mode.Child("Mode").Place(anchor: Anchor.TopLeft, size: (270, 36), offset: (18, -8)).Text("TRAINING", 30, UiColor.White, UiTextAlign.TopLeft);
        mode.Child("Wave").Place(anchor: Anchor.TopLeft, size: (270, 22), offset: (19, -44)).Text("WAVE 3  •  3 ENEMIES LEFT", 18, Pale, UiTextAlign.TopLeft);

        // Score and coins, top centre.
        root.Child("Score Caption").Place(anchor: Anchor.Top, size: (200, 20), offset: (0, -16)).Text("SCORE", 16, Pale);
        hud.Score = root.Child("Score").Place(anchor: Anchor.Top, size: (400, 52), offset: (0, -34)).Text("002450", 44, UiColor.White);
        // The coin is centred 46 left of the middle and 18 wide, so it ends at -37. The amount
        // starts at -32 because its pivot is its left edge, and a longer number grows to the right
        // without touching the coin. Both are centred on the same height, 96 below the top.
        root.Child("Coin").Place(anchor: Anchor.Top, size: (18, 18), offset: (-46, -87)).Image(Circle.Value, UiColor.FromBytes(255, 196, 40));
        root.Child("Coins").Place(anchor: Anchor.Top, size: (120, 24), offset: (-32, -84), pivot: Anchor.TopLeft)
            .Text("1,250", 20, UiColor.FromBytes(255, 214, 90), UiTextAlign.MiddleLeft);

        // Health and armour, bottom left.
        var status = root.Child("Status Panel").Place(anchor: Anchor.BottomLeft, size: (330, 100), offset: (24, 24));
        status.Image(Rounded.Value, PanelColor);
        // The three rows fill the 100-unit panel from the bottom: armour from 12 to 34, health
        // from 40 to 66 and callsign from 72 to 94, with gaps of 6. Changing one height means
        // moving the rows above it. The width of 298 leaves 16 on either side of 330.
        hud.Callsign = status.Child("Callsign").Place(anchor: Anchor.BottomLeft, size: (298, 22), offset: (16, 72)).Text("VIPER", 18, Cyan, UiTextAlign.MiddleLeft);
        // The fraction and the number in the label are separate arguments, so 0.72 and "72" have
        // to be changed together.
        Bar(status.Child("Health").Place(anchor: Anchor.BottomLeft, size: (298, 26), offset: (16, 40)), 0.72f, UiColor.FromBytes(70, 200, 90), "HEALTH  72");
        Bar(status.Child("Armor").Place(anchor: Anchor.BottomLeft, size: (298, 22), offset: (16, 12)), 0.4f, UiColor.FromBytes(60, 140, 255), "ARMOR  40");

        // Throttle, bottom centre.
        hud.ThrottleLabel = root.Child("Throttle Label").Place(anchor: Anchor.Bottom, size: (320, 24), offset: (0, 64))
            .Text("THROTTLE  60%", 18, UiColor.White, UiTextAlign.MiddleLeft);
        // The label above says 60% on its own, so it has to match this starting value of 0.6.
        hud.Throttle = Slider(root.Child("Throttle").Place(anchor: Anchor.Bottom, size: (320, 12), offset: (0, 46)), 0.6f);

        // Buttons, bottom right.
        var autopilot = root.Child("Autopilot").Place(anchor: Anchor.BottomRight, size: (ButtonWidth, ButtonHeight), offset: (-ButtonMarginRight, ButtonMarginBottom));
        hud.AutopilotImage = autopilot.Image(Rounded.Value, ButtonOff);
        hud.AutopilotButton = autopilot.Add<UiButton>();
        // The label is as large as the button, which works because Text lets the pointer through
        // to the button beneath.
        hud.AutopilotLabel = autopilot.Child("Autopilot Label").Place(anchor: Anchor.Centre, size: (ButtonWidth, ButtonHeight)).Text("AUTOPILOT OFF", 22, UiColor.White);

        // Stacked on the autopilot button: 34 + 58 + 12 puts its lower edge 104 above the bottom
        // of the canvas.
        var missile = root.Child("Missile").Place(anchor: Anchor.BottomRight, size: (ButtonWidth, 52), offset: (-ButtonMarginRight, ButtonMarginBottom + ButtonHeight + 12));
        missile.Image(Rounded.Value, UiColor.FromBytes(180, 60, 40, 235));
        missile.Add<UiButton>(button =>
        {
            button.DisabledTint = new UiColor(0.45f, 0.47f, 0.5f, 0.8f);
            button.Interactable = false;
        });
        missile.Child("Missile Label").Place(anchor: Anchor.Centre, size: (ButtonWidth, 52)).Text("MISSILE  (RELOADING)", 19, UiColor.FromBytes(200, 200, 200));

        // A frame around the radar camera's rectangle, with its tab and the player's arrow.
        var view = DemoScene.RadarViewport;
        // The viewport's X, Y, width and height serve directly as anchor fractions, so the frame
        // follows the radar picture at any window size. The negative inset pushes the edges 4
        // units outwards, around the picture instead of over it.
        var radar = root.Child("Radar Frame").Span(from: Anchor.At(view.X, view.Y), to: Anchor.At(view.X + view.Width, view.Y + view.Height), inset: -4);
        radar.Image(Frame.Value, Cyan).AcceptsPointer = false;
        // Anchoring the tab's bottom-left corner to the frame's top-left corner makes it stand on
        // top of the frame, outside the picture.
        var tab = radar.Child("Radar Tab").Place(anchor: Anchor.TopLeft, size: (76, 24), pivot: Anchor.BottomLeft);
        tab.Image(null, Cyan);
        tab.Child("Radar Label").Place(anchor: Anchor.Centre, size: (76, 24)).Text("RADAR", 18, UiColor.FromBytes(5, 20, 30));
        radar.Child("Radar Arrow").Place(anchor: Anchor.Centre, size: (20, 20)).Image(Arrow.Value, Cyan);

        // Text returns the UiText, and Owner leads back to its scene object, which is what gets
        // switched on and off. The anchor puts the title 62% of the way up.
        hud.GameOver = root.Child("Game Over").Place(anchor: Anchor.At(0.5f, 0.62f), size: (800, 90)).Text("GAME OVER", 72, UiColor.FromBytes(255, 70, 60)).Owner;
        hud.GameOver.SetActive(false);

        // BuildPause also fills hud.CallsignField, so the field is set even while the panel is
        // hidden.
        hud.PausePanel = BuildPause(root, hud);
        hud.PausePanel.SetActive(false);
        return hud;
    }

    /// <summary>A small health bar floating above an enemy, on a world-space canvas that faces the camera.</summary>
    public static void HealthBar(SceneObject enemy, float fraction)
    {
        var root = enemy.Child("Health Bar");
        root.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        // The size is in world units here, not canvas pixels: the bar is 1.6 wide and 0.2 high.
        root.Add<UiCanvas>(canvas =>
        {
            canvas.Mode = UiRenderMode.WorldSpace;
            canvas.WorldSize = new Vector2(1.6f, 0.2f);
        });
        root.Add<FaceCamera>();
        root.Child("Back").Stretch().Image(null, UiColor.FromBytes(15, 18, 24, 200));
        // Fill covers the same rectangle as Back and is cut horizontally, so a fraction of 0.25
        // shows 0.4 of the 1.6 units. The fraction is expected to lie between 0 and 1.
        var fill = root.Child("Fill").Stretch().Image(null, UiColor.FromBytes(255, 70, 60));
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillAmount = fraction;
    }

    private static SceneObject BuildPause(SceneObject root, DemoHudController hud)
    {
        // Title, field and dimming share this stretched parent, so one SetActive call on it shows
        // or hides the whole overlay.
        var pause = root.Child("Pause").Stretch();
        pause.Child("Dim").Stretch().Image(null, new UiColor(0, 0, 0, 0.47f));
        var panel = pause.Child("Panel").Place(anchor: Anchor.Centre, size: (440, 230));
        panel.Image(Rounded.Value, UiColor.FromBytes(14, 20, 28, 240));
        panel.Child("Pause Title").Place(anchor: Anchor.Top, size: (400, 50), offset: (0, -18)).Text("PAUSED", 40, UiColor.White);
        panel.Child("Callsign Caption").Place(anchor: Anchor.TopLeft, size: (360, 20), offset: (40, -84)).Text("CALLSIGN", 16, Pale, UiTextAlign.MiddleLeft);

        var fieldBack = panel.Child("Callsign Field").Place(anchor: Anchor.TopLeft, size: (360, 46), offset: (40, -108));
        fieldBack.Image(Rounded.Value, UiColor.FromBytes(30, 40, 54));
        var text = fieldBack.Child("Callsign Text").Place(anchor: Anchor.Left, size: (330, 40), offset: (14, 0)).Text("", 22, UiColor.White, UiTextAlign.MiddleLeft);
        var placeholder = fieldBack.Child("Callsign Placeholder").Place(anchor: Anchor.Left, size: (330, 40), offset: (14, 0))
            .Text("type a name", 22, UiColor.FromBytes(120, 130, 140), UiTextAlign.MiddleLeft);
        // The text views and the limit are set before Text, so the first name is assigned to a
        // complete field. "VIPER" is also the callsign in the status panel, and the two should
        // start equal.
        hud.CallsignField = fieldBack.Add<UiInputField>(field =>
        {
            field.TextView = text;
            field.Placeholder = placeholder;
            field.CharacterLimit = 16;
            field.Text = "VIPER";
        });
        panel.Child("Pause Hint").Place(anchor: Anchor.Bottom, size: (400, 24), offset: (0, 16)).Text("Esc: back to the fight", 16, UiColor.FromBytes(170, 180, 190));
        return pause;
    }

    /// <summary>A pill-shaped bar over the placed element: its fill and its label inside.</summary>
    private static void Bar(SceneObject back, float fraction, UiColor fill, string label)
    {
        back.Image(Pill.Value, UiColor.FromBytes(15, 18, 24, 200));
        // The inset of 3 leaves a rim of the dark track visible around the fill.
        var bar = back.Child(back.Name + " Fill").Stretch(inset: 3).Image(null, fill);
        bar.FillMethod = UiFillMethod.Horizontal;
        bar.FillAmount = fraction;
        // The size is read from the placed rectangle, so Place must come before Bar. For the
        // health bar, 298x26 gives a label 278 wide with a margin of 10 at both ends.
        var size = UiRect.Of(back).Size;
        back.Child(back.Name + " Label").Place(anchor: Anchor.Left, size: (size.X - 20, size.Y), offset: (10, 0)).Text(label, 16, UiColor.White, UiTextAlign.MiddleLeft);
    }

    /// <summary>A slider over the placed element: a pill track, its fill and a round handle.</summary>
    private static UiSlider Slider(SceneObject back, float value)
    {
        back.Image(Pill.Value, UiColor.FromBytes(20, 24, 30, 210));
        var area = back.Child("Fill Area").Stretch();
        var fill = area.Child("Fill").Stretch();
        fill.Image(Pill.Value, Cyan);
        // Anchored at the left end with its pivot in the centre, the handle is centred on an end
        // of the track. At 26 high it stands 7 above and below the 12-unit track.
        var handle = area.Child("Handle").Place(anchor: Anchor.Left, size: (26, 26), pivot: Anchor.Centre);
        handle.Image(Circle.Value, UiColor.White);
        return back.Add<UiSlider>(slider =>
        {
            slider.FillRect = UiRect.Of(fill);
            slider.HandleRect = UiRect.Of(handle);
            // Set after both rectangles, so that the slider already has its fill and handle when
            // it takes the value.
            slider.SetValueQuietly(value);
        });
    }

    /// <summary>
    /// Adds an image and returns it so that callers can set the fill or pointer behaviour. A null
    /// sprite is used for plain blocks of colour.
    /// </summary>
    private static UiImage Image(this SceneObject obj, Sprite? sprite, UiColor color) =>
        obj.Add<UiImage>(image =>
        {
            image.Sprite = sprite;
            image.Color = color;
        });

    /// <summary>A single line of text that lets the pointer through.</summary>
    private static UiText Text(this SceneObject obj, string text, float size, UiColor color, UiTextAlign align = UiTextAlign.MiddleCenter) =>
        obj.Add<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Color = color;
            t.Alignment = align;
            t.Wrap = false;
            t.AcceptsPointer = false;
        });
}
