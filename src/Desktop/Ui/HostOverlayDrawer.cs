/*
 * Paints the current advert and toast over the picture on each Draw call, the advert first so that
 * a toast lands on top of its shade. Both are laid out against a 720-pixel-high window and scaled
 * from there. All text goes through one cache of UTF-8 bytes, so repeated frames don't encode the
 * same string again. The advert's strings are kept in fields and rebuilt only when the advert
 * object or the displayed second changes.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using DroneGame.Engine;
using DroneGame.Platform.Device;
using DroneGame.Platform.Host;
using Raylib_cs;

namespace DroneGame.Desktop.Ui;

/// <summary>
/// Draws what the stand-in host shows over the game: an advert while one runs (with the seconds left)
/// and the current toast. Texts are turned into the library's UTF-8 form once and kept.
/// </summary>
internal sealed unsafe class HostOverlayDrawer : Rendering.IOverlay
{
    private static readonly Color Shade = new(6, 9, 15, 235);
    private static readonly Color Card = new(24, 32, 48, 255);
    private static readonly Color Accent = new(255, 196, 40, 255);
    private static readonly Color TextColor = new(236, 242, 255, 255);
    private static readonly Color ToastBack = new(20, 24, 32, 220);

    private readonly FontSet _fonts;
    private readonly AdvertOverlay _adverts;
    private readonly ToastOverlay _toasts;
    private readonly Dictionary<string, byte[]> _utf8 = new(StringComparer.Ordinal);
    /// <summary>
    /// Compared by reference, so a new advert object refreshes the title and label even if its
    /// contents equal the last one's.
    /// </summary>
    private AdvertView? _advertShown;
    private string _advertTitle = "", _advertLabel = "";
    /// <summary>
    /// Starts at -1, which the clamped countdown can't equal, so the first advert frame builds its
    /// text.
    /// </summary>
    private int _secondsShown = -1;
    private string _secondsText = "";

    public HostOverlayDrawer(FontSet fonts, AdvertOverlay adverts, ToastOverlay toasts)
    {
        _fonts = fonts;
        _adverts = adverts;
        _toasts = toasts;
    }

    public void Draw(World world, int w, int h)
    {
        if (_adverts.Current is { } advert) DrawAdvert(advert, world.Time.UnscaledTime, w, h);
        if (_toasts.Current is { } toast) DrawToast(toast.Text, w, h);
    }

    private void DrawAdvert(AdvertView advert, double now, int w, int h)
    {
        if (!ReferenceEquals(advert, _advertShown))
        {
            _advertShown = advert;
            _advertTitle = advert.Kind == AdvertKind.Rewarded ? "REWARDED VIDEO" : "ADVERTISEMENT";
            _advertLabel = advert.Label;
        }
        // Rounds up: 4.2 seconds left reads 5, and 0 appears only once the time is up. The clamp
        // stops a late frame from showing a negative number.
        int seconds = Math.Max(0, (int)Math.Ceiling(advert.ShownUntil - now));
        if (seconds != _secondsShown)
        {
            _secondsShown = seconds;
            _secondsText = string.Create(CultureInfo.InvariantCulture, $"closes in {seconds} s");
        }

        Raylib.DrawRectangle(0, 0, w, h, Shade);
        // At a height of 1080 the scale is 1.5 and the card 960 by 450; below 360 pixels the scale
        // stays at 0.5.
        float scale = Math.Max(0.5f, h / 720f);
        var card = new Rectangle(w / 2f - 320 * scale, h / 2f - 150 * scale, 640 * scale, 300 * scale);
        Raylib.DrawRectangleRounded(card, 0.08f, 8, Card);
        Raylib.DrawRectangleRoundedLinesEx(card, 0.08f, 8, 3 * scale, Accent);
        Centred(_advertTitle, card.Y + 50 * scale, 44 * scale, Accent, w, bold: true);
        if (_advertLabel.Length > 0) Centred(_advertLabel, card.Y + 130 * scale, 28 * scale, TextColor, w, bold: false);
        Centred(_secondsText, card.Y + 210 * scale, 26 * scale, TextColor, w, bold: false);
    }

    private void DrawToast(string text, int w, int h)
    {
        float scale = Math.Max(0.5f, h / 720f);
        float size = 24 * scale;
        byte[] utf8 = Utf8(text);
        var font = _fonts.Pick(size);
        Vector2 extent;
        fixed (byte* p = utf8) extent = Raylib.MeasureTextEx(font, (sbyte*)p, size, _fonts.SpacingFor(size));
        // The margins, 24 at each side and 12 above and below before scaling, must match the text
        // offsets used in the draw call below.
        var box = new Rectangle(w / 2f - extent.X / 2 - 24 * scale, h - 110 * scale, extent.X + 48 * scale, extent.Y + 24 * scale);
        Raylib.DrawRectangleRounded(box, 0.5f, 8, ToastBack);
        fixed (byte* p = utf8)
            Raylib.DrawTextEx(font, (sbyte*)p, new Vector2(box.X + 24 * scale, box.Y + 12 * scale), size, _fonts.SpacingFor(size), TextColor);
    }

    private void Centred(string text, float top, float size, Color color, int w, bool bold)
    {
        byte[] utf8 = Utf8(text);
        var font = _fonts.Pick(size, bold);
        float spacing = _fonts.SpacingFor(size);
        // The array stays pinned while the library reads it through a raw pointer. Measuring and
        // drawing share font, size and spacing, or the text would sit off centre.
        fixed (byte* p = utf8)
        {
            var extent = Raylib.MeasureTextEx(font, (sbyte*)p, size, spacing);
            Raylib.DrawTextEx(font, (sbyte*)p, new Vector2(w / 2f - extent.X / 2, top), size, spacing, color);
        }
    }

    /// <summary>The text's NUL-terminated UTF-8 bytes, made once per distinct text.</summary>
    private byte[] Utf8(string text)
    {
        if (_utf8.TryGetValue(text, out var bytes)) return bytes;
        // A miss with more than 256 entries empties the whole cache; texts still on show are
        // encoded again when next drawn.
        if (_utf8.Count > 256) _utf8.Clear(); // countdowns and toasts come and go
        int n = Encoding.UTF8.GetByteCount(text);
        // The extra byte stays zero from allocation and ends the string for the library.
        bytes = new byte[n + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        _utf8[text] = bytes;
        return bytes;
    }
}
