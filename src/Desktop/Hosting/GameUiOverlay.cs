/*
 * Draws the UI module's draw list with raylib once per call to Draw, keeping the list's order so
 * that later graphics land on top. Each screen-space graphic goes to DrawImage or DrawText, which
 * turn the engine's rectangles, measured from the bottom left, into raylib's, measured from the
 * top left. Sprites are uploaded as textures on first use and kept in a cache until their version
 * changes or Dispose runs. All of this needs an open raylib window, Dispose included.
 */
using System.Numerics;
using DroneGame.Desktop.Ui;
using DroneGame.Engine;
using DroneGame.Engine.UI;
using Raylib_cs;

namespace DroneGame.Desktop.Hosting;

/// <summary>
/// Draws the engine's screen-overlay UI over the picture: images (colour, sprite with its border, linear fill)
/// and text labels, bottom first as the UI module orders them. World-space canvases are left out.
/// </summary>
internal sealed unsafe class GameUiOverlay : Rendering.IOverlay, IDisposable
{
    private readonly FontSet _fonts;
    /// <summary>
    /// Keyed by object identity, so two sprites with equal contents still get a texture each. The
    /// stored version is the one that was uploaded.
    /// </summary>
    private readonly Dictionary<Sprite, (Texture2D texture, int version)> _sprites = new(ReferenceEqualityComparer.Instance);

    public GameUiOverlay(FontSet fonts)
    {
        _fonts = fonts;
        // The measuring hook is static, so this replaces any earlier one. Text is then measured
        // with the same fonts that draw it, which keeps layout and picture in agreement.
        UiText.Measure = (text, size) => _fonts.Measure(text.ToString(), size).X;
    }

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        var ui = world.GetModule<UiModule>();
        if (ui is null) return;
        var list = ui.DrawList;
        for (int i = 0; i < list.Count; i++)
        {
            var graphic = list[i];
            // The pattern also rejects a graphic whose canvas is null.
            if (graphic.Canvas is not { IsWorldSpace: false }) continue;
            var color = ToColor(graphic.DrawColor);
            if (color.A == 0) continue;
            if (graphic is UiImage image) DrawImage(image, color, screenHeight);
            else if (graphic is UiText text) DrawText(text, color, screenHeight);
        }
    }

    private void DrawImage(UiImage image, Color color, int screenHeight)
    {
        image.GetLinearFill(out PixelRect screen, out PixelRect uv);
        if (screen.Width <= 0 || screen.Height <= 0) return;
        // Flips the vertical axis: with a screen 720 high, a rectangle at Y 100 and 50 high gets
        // its top edge at 720 - 100 - 50 = 570.
        var dest = new Rectangle(screen.X, screenHeight - screen.Y - screen.Height, screen.Width, screen.Height);
        var sprite = image.DrawSprite;
        if (sprite is null)
        {
            Raylib.DrawRectangleRec(dest, color);
            return;
        }
        var texture = Texture(sprite);
        // Nine-patch drawing needs the whole sprite, so a partly filled image skips it and takes
        // the plain path below.
        if (sprite.Border != Vector4.Zero && uv.Width >= 1 && uv.Height >= 1)
        {
            // Border: left, bottom, right, top in sprite pixels; shrink it when the element is smaller than the corners.
            float scale = MathF.Min(1f, MathF.Min(dest.Width / (sprite.Border.X + sprite.Border.Z), dest.Height / (sprite.Border.Y + sprite.Border.W)));
            // A pair of zero borders divides to infinity above and so never limits the scale.
            var patch = new NPatchInfo
            {
                Source = new Rectangle(0, 0, sprite.Width, sprite.Height),
                Left = (int)sprite.Border.X, Bottom = (int)sprite.Border.Y, Right = (int)sprite.Border.Z, Top = (int)sprite.Border.W,
                Layout = NPatchLayout.NinePatch,
            };
            // Borders of 20 and 20 in an element 30 wide give 0.75; the nine-patch is then not
            // used, and the sprite is drawn stretched by the code below.
            if (scale >= 1f)
            {
                Raylib.DrawTextureNPatch(texture, patch, dest, Vector2.Zero, 0, color);
                return;
            }
        }
        // The uv rectangle starts at the bottom while texture rows start at the top. For a sprite
        // 100 pixels high, uv Y 0 and height 0.25 select rows 75 to 100, the lowest quarter.
        var source = new Rectangle(uv.X * sprite.Width, (1 - uv.Y - uv.Height) * sprite.Height, uv.Width * sprite.Width, uv.Height * sprite.Height);
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, color);
    }

    private void DrawText(UiText text, Color color, int screenHeight)
    {
        var lines = text.Lines;
        if (lines.Count == 0) return;
        PixelRect r = text.Rect.ScreenRect;
        float scale = text.Rect.PixelsPerUnit.Y;
        float size = text.ScreenFontSize;
        if (size < 1 || r.Width <= 0) return;
        float lineHeight = text.LineHeight * scale;
        float block = lineHeight * lines.Count;
        // Alignment counts three columns to a row, so 5 means column 2, row 1: right-aligned,
        // middle.
        int column = (int)text.Alignment % 3, row = (int)text.Alignment / 3; // row 0 top, 2 bottom
        // The upper edge of the text block, still measured from the bottom of the screen. In the
        // middle row, Y 100, height 60 and a block of 40 give 150, leaving 10 free above and
        // below.
        float top = row switch
        {
            0 => r.Y + r.Height,
            1 => r.Y + (r.Height + block) * 0.5f,
            _ => r.Y + block,
        };
        for (int i = 0; i < lines.Count; i++)
        {
            string line = lines[i];
            float width = _fonts.Measure(line, size).X;
            float x = column switch { 0 => r.X, 1 => r.X + (r.Width - width) * 0.5f, _ => r.X + r.Width - width };
            float yTop = screenHeight - (top - i * lineHeight) + (lineHeight - size) * 0.5f;
            _fonts.Draw(line, new Vector2(x, yTop), size, color);
        }
    }

    private Texture2D Texture(Sprite sprite)
    {
        if (_sprites.TryGetValue(sprite, out var entry) && entry.version == sprite.Version) return entry.texture;
        // On a version change the lookup has filled in the old texture, which is released here;
        // for a sprite not seen before the entry is default, with Id 0, and there is nothing to
        // unload.
        if (entry.texture.Id != 0) Raylib.UnloadTexture(entry.texture);
        Texture2D texture;
        // The pixels stay pinned only for the upload. The image merely borrows this managed
        // memory, so it must not be passed to raylib's UnloadImage.
        fixed (Rgba32* pixels = sprite.Pixels)
        {
            var img = new Image { Data = pixels, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(img);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _sprites[sprite] = (texture, sprite.Version);
        return texture;
    }

    private static Color ToColor(UiColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Out-of-range channels are clamped after scaling: 1.2 becomes 306, then 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        foreach (var (texture, _) in _sprites.Values) Raylib.UnloadTexture(texture);
        _sprites.Clear();
    }
}
