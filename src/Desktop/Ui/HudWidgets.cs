/*
 * Draws buttons, sliders, bars and text fields and, for those that take input, reads it in the
 * same call, so the result comes straight back to the caller. The caller keeps slider values,
 * field text and focus and passes them in again each frame; the only interaction state held here
 * is which slider is being dragged. BeginFrame has to run before a frame's widgets, because it
 * supplies the height used to turn the pointer round and ends a drag once the pointer is up.
 */
using System.Numerics;
using DroneGame.Desktop.Input;
using DroneGame.Desktop.Rendering;
using Raylib_cs;

namespace DroneGame.Desktop.Ui;

/// <summary>
/// Small immediate-mode HUD widgets drawn with the window library, in window pixels (top-left
/// origin); the pointer arrives bottom-left and is turned round here.
/// </summary>
internal sealed class HudWidgets
{
    private readonly FontSet _fonts;
    private readonly DesktopInput _input;
    private int _screenHeight;
    /// <summary>
    /// The id of the slider being dragged, or -1 for none, so sliders need distinct ids other than
    /// -1.
    /// </summary>
    private int _activeSlider = -1;

    public HudWidgets(FontSet fonts, DesktopInput input)
    {
        _fonts = fonts;
        _input = input;
    }

    public FontSet Fonts => _fonts;

    /// <summary>The pointer in window pixels (top-left origin).</summary>
    public Vector2 Pointer => EngineFrame.ToWindow(_input.PointerPosition, _screenHeight);

    public void BeginFrame(int screenHeight)
    {
        _screenHeight = screenHeight;
        if (!_input.PointerDown) _activeSlider = -1;
    }

    private bool Over(Rectangle r) => Raylib.CheckCollisionPointRec(Pointer, r);

    /// <summary>A button; true on the frame the pointer is released over it after pressing it.</summary>
    public bool Button(Rectangle r, string label, Color fill, bool enabled = true, bool bold = true)
    {
        // A disabled button never counts as hovered, which also rules out the held look and a true
        // result.
        bool over = enabled && Over(r);
        bool held = over && _input.PointerDown;
        var body = !enabled ? new Color(70, 74, 80, 200) : held ? Darken(fill, 0.7f) : over ? Lighten(fill, 1.12f) : fill;
        // While held, the body moves down 2 pixels and loses its shadow. The hit test keeps using
        // the unmoved rectangle, so the shift can't push the button out from under the pointer.
        var offset = held ? 2f : 0f;
        var shape = new Rectangle(r.X, r.Y + offset, r.Width, r.Height);
        if (enabled && !held) Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y + 4, r.Width, r.Height), 0.3f, 8, new Color(0, 0, 0, 90));
        Raylib.DrawRectangleRounded(shape, 0.3f, 8, body);
        Raylib.DrawRectangleRoundedLinesEx(shape, 0.3f, 8, 2f, enabled ? new Color(255, 255, 255, 90) : new Color(140, 140, 140, 80));
        // A 40-pixel-high button gets 16.8-pixel text; the cap of 24 takes over from a height of
        // about 57.
        float size = MathF.Min(24f, r.Height * 0.42f);
        var measure = _fonts.Measure(label, size, bold);
        _fonts.Draw(label, new Vector2(r.X + (r.Width - measure.X) / 2, shape.Y + (r.Height - measure.Y) / 2), size,
            enabled ? Color.White : new Color(160, 160, 160, 255), bold);
        return enabled && over && _input.PointerReleased;
    }

    /// <summary>A horizontal slider from 0 to 1; returns the new value while it is dragged.</summary>
    public float Slider(int id, Rectangle track, float value, Color fill)
    {
        // Larger than the track, because the knob's radius of 12 overhangs a thin bar and both its
        // ends.
        var grab = new Rectangle(track.X - 12, track.Y - 14, track.Width + 24, track.Height + 28);
        if (_input.PointerPressed && Over(grab)) _activeSlider = id;
        // Only the id is checked here, so a drag goes on when the pointer leaves the track. With
        // the track at X 100 and 200 wide, a pointer at 150 gives 0.25 and one at 350 is clamped
        // to 1.
        if (_activeSlider == id && _input.PointerDown)
            value = Math.Clamp((Pointer.X - track.X) / track.Width, 0f, 1f);
        Raylib.DrawRectangleRounded(track, 1f, 8, new Color(20, 24, 30, 200));
        Raylib.DrawRectangleRounded(new Rectangle(track.X, track.Y, track.Width * value, track.Height), 1f, 8, fill);
        var knob = new Vector2(track.X + track.Width * value, track.Y + track.Height / 2);
        Raylib.DrawCircleV(knob + new Vector2(0, 2), 12, new Color(0, 0, 0, 90));
        Raylib.DrawCircleV(knob, 12, _activeSlider == id ? new Color(230, 240, 255, 255) : Color.White);
        Raylib.DrawCircleV(knob, 5, fill);
        return value;
    }

    /// <summary>A bar that shows a fraction (health, armour).</summary>
    public void Bar(Rectangle r, float fraction, Color fill, string label)
    {
        Raylib.DrawRectangleRounded(r, 0.5f, 6, new Color(15, 18, 24, 190));
        // The fill sits inside a 3-pixel rim, and the clamp keeps fractions outside 0 to 1 from
        // overrunning it.
        var inner = new Rectangle(r.X + 3, r.Y + 3, (r.Width - 6) * Math.Clamp(fraction, 0f, 1f), r.Height - 6);
        Raylib.DrawRectangleRounded(inner, 0.5f, 6, fill);
        _fonts.Draw(label, new Vector2(r.X + 10, r.Y + (r.Height - 16) / 2 - 1), 16, Color.White, bold: true);
    }

    /// <summary>A one-line text field; typed characters reach it while it has the focus.</summary>
    public bool TextField(Rectangle r, ref string text, bool focused, int maxLength, double time)
    {
        // A press anywhere decides the focus anew; without one the caller's value stands, so the
        // returned flag must be stored and passed in next frame.
        if (_input.PointerPressed) focused = Over(r);
        if (focused)
        {
            // Empties the queue of typed characters even when the text is full; control characters
            // and those beyond maxLength are dropped.
            while (_input.TryTakeTyped(out char c))
                if (c >= ' ' && text.Length < maxLength) text += c;
            if (_input.KeyPressed(KeyboardKey.Backspace) && text.Length > 0) text = text[..^1];
        }
        Raylib.DrawRectangleRounded(r, 0.25f, 6, new Color(12, 16, 22, 220));
        Raylib.DrawRectangleRoundedLinesEx(r, 0.25f, 6, 2f, focused ? new Color(24, 200, 255, 255) : new Color(255, 255, 255, 70));
        float size = r.Height * 0.5f;
        var pos = new Vector2(r.X + 12, r.Y + (r.Height - size) / 2 - 2);
        _fonts.Draw(text, pos, size, Color.White);
        // The caret shows for the first 0.55 of each second of the time passed in.
        if (focused && (time % 1.0) < 0.55)
        {
            float x = pos.X + _fonts.Measure(text, size).X + 2;
            Raylib.DrawRectangle((int)x, (int)pos.Y + 2, 2, (int)size, new Color(24, 200, 255, 255));
        }
        return focused;
    }

    /// <summary>
    /// Has no upper cap, so the factor must stay between 0 and 1.
    /// </summary>
    public static Color Darken(Color c, float f) => new((byte)(c.R * f), (byte)(c.G * f), (byte)(c.B * f), c.A);
    /// <summary>
    /// Capped before the cast to byte: 240 times 1.12 is 268.8, which becomes 255 instead of
    /// overflowing.
    /// </summary>
    public static Color Lighten(Color c, float f) => new((byte)Math.Min(255, c.R * f), (byte)Math.Min(255, c.G * f), (byte)Math.Min(255, c.B * f), c.A);
}
