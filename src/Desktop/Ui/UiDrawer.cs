using System.Numerics;
using System.Text;
using DroneGame.Desktop.Rendering;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.UI;
using Raylib_cs;

namespace DroneGame.Desktop.Ui;

/// <summary>
/// Draws the engine's UI over the 3D picture: images (sprites, cameras' pictures, nine-slice borders,
/// linear and radial fills, round shapes, plain colour without a sprite), texts in the TrueType font with their alignment and wrapping,
/// the caret of the focused input field; world-space canvases are drawn inside the cameras' passes (see the
/// other part of this class). Buttons and sliders are images and texts whose tints their controls set.
/// </summary>
internal sealed unsafe partial class UiDrawer : IOverlay, IDisposable
{
    private const int RadialSegments = 64;
    private readonly FontSet _fonts;
    private readonly GpuPictures? _pictures;
    private readonly GpuTextureCache _sprites = new();

    /// <param name="pictures">Where cameras' pictures are drawn (the scene drawer's); without it, images show no picture.</param>
    public UiDrawer(FontSet fonts, GpuPictures? pictures = null)
    {
        _fonts = fonts;
        _pictures = pictures;
        UiText.Measure = Measure;
    }

    /// <summary>Width of text in the UI font, for wrapping; no allocation.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        if (text.IsEmpty) return 0f;
        int max = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        Span<byte> utf8 = max <= 1024 ? stackalloc byte[max] : new byte[max];
        int n = Encoding.UTF8.GetBytes(text, utf8);
        utf8[n] = 0;
        var font = _fonts.Pick(size);
        fixed (byte* p = utf8) return Raylib.MeasureTextEx(font, (sbyte*)p, size, _fonts.SpacingFor(size)).X;
    }

    public void Draw(World world, int w, int h)
    {
        var ui = world.GetModule<UiModule>();
        if (ui is null) return;
        ui.ScreenSize = new Vector2(w, h);
        var list = ui.DrawList;
        for (int i = 0; i < list.Count; i++)
        {
            var g = list[i];
            if (!g.IsRunning) continue;
            var canvas = g.Canvas;
            if (canvas is null || canvas.IsWorldSpace) continue;
            switch (g)
            {
                case UiImage image: DrawImage(image, h); break;
                case UiText text: DrawText(text, h); break;
            }
        }
    }

    /// <summary>The texture of the camera picture an image shows, once its camera has drawn into it.</summary>
    private bool TryPicture(UiImage image, out Texture2D texture)
    {
        texture = default;
        return image.Picture is { } picture && _pictures is not null && _pictures.TryGetTexture(picture, out texture);
    }

    private void DrawImage(UiImage image, int h)
    {
        var color = ToColor(image.DrawColor);
        if (color.A == 0) return;
        var sprite = image.DrawSprite;
        bool picture = TryPicture(image, out var pictureTexture);
        if (image.FillMethod == UiFillMethod.Radial || image.Shape == UiImageShape.Ellipse)
        {
            uint textureId = picture ? pictureTexture.Id : sprite is null ? Rlgl.GetTextureIdDefault() : _sprites.Get(sprite).Id;
            DrawFan(image, textureId, picture, color, h);
            return;
        }
        image.GetLinearFill(out var screen, out var uv);
        if (screen.Width <= 0 || screen.Height <= 0) return;
        var dest = new Rectangle(screen.X, h - screen.Y - screen.Height, screen.Width, screen.Height);
        if (picture)
        {
            // Pictures are stored bottom row first: a negative source height turns them upright.
            int pw = pictureTexture.Width, ph = pictureTexture.Height;
            var part = new Rectangle(uv.X * pw, uv.Y * ph, uv.Width * pw, -uv.Height * ph);
            Raylib.DrawTexturePro(pictureTexture, part, dest, Vector2.Zero, 0f, color);
            return;
        }
        if (sprite is null)
        {
            Raylib.DrawRectangleRec(dest, color);
            return;
        }
        var texture = _sprites.Get(sprite);
        var border = sprite.Border;
        if (image.FillMethod == UiFillMethod.None && border != Vector4.Zero)
        {
            // Border: left, bottom, right, top in sprite pixels; the corners keep their size.
            var patch = new NPatchInfo
            {
                Source = new Rectangle(0, 0, sprite.Width, sprite.Height),
                Left = (int)border.X, Bottom = (int)border.Y, Right = (int)border.Z, Top = (int)border.W,
                Layout = NPatchLayout.NinePatch,
            };
            Raylib.DrawTextureNPatch(texture, patch, dest, Vector2.Zero, 0f, color);
            return;
        }
        var source = new Rectangle(uv.X * sprite.Width, (1f - uv.Y - uv.Height) * sprite.Height, uv.Width * sprite.Width, uv.Height * sprite.Height);
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, color);
    }

    /// <summary>
    /// A fan of triangles from the centre: a radial fill (clipped to the rectangle, or to the ellipse of a round
    /// image) or the whole of a round image. <paramref name="bottomUp"/> textures store their bottom row first.
    /// </summary>
    private static void DrawFan(UiImage image, uint textureId, bool bottomUp, Color color, int h)
    {
        var r = image.Rect.ScreenRect;
        float start = 0f, sweep = 360f;
        if (image.FillMethod == UiFillMethod.Radial) image.GetRadialFill(out start, out sweep);
        if (sweep == 0 || r.Width <= 0 || r.Height <= 0) return;
        bool round = image.Shape == UiImageShape.Ellipse;
        var centre = r.Center;
        var halfSize = new Vector2(r.Width, r.Height) * 0.5f;
        float radius = MathF.Max(r.Width, r.Height); // reaches the corners; the fan is clipped to the rectangle below
        int segments = Math.Max(2, (int)(RadialSegments * MathF.Abs(sweep) / 360f));
        BeginTextured(DrawMode.Triangles, textureId);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int s = 0; s < segments; s++)
        {
            float a0 = (start + sweep * s / segments) * MathX.DegToRad;
            float a1 = (start + sweep * (s + 1) / segments) * MathX.DegToRad;
            Vector2 d0 = new(MathF.Cos(a0), MathF.Sin(a0)), d1 = new(MathF.Cos(a1), MathF.Sin(a1));
            var p0 = round ? centre + d0 * halfSize : ClipToRect(centre, d0 * radius, r);
            var p1 = round ? centre + d1 * halfSize : ClipToRect(centre, d1 * radius, r);
            // Counter-clockwise as seen, whatever the sweep's direction: the other turn is culled.
            if (sweep < 0) (p0, p1) = (p1, p0);
            FanVertex(centre, r, h, bottomUp);
            FanVertex(p0, r, h, bottomUp);
            FanVertex(p1, r, h, bottomUp);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 ClipToRect(Vector2 centre, Vector2 offset, PixelRect r)
    {
        float tx = offset.X == 0 ? float.MaxValue : (r.Width * 0.5f) / MathF.Abs(offset.X);
        float ty = offset.Y == 0 ? float.MaxValue : (r.Height * 0.5f) / MathF.Abs(offset.Y);
        return centre + offset * MathF.Min(1f, MathF.Min(tx, ty));
    }

    /// <summary>
    /// Starts a run of textured primitives. The batch resets the texture when the primitive kind changes, so the
    /// texture is set again after the start.
    /// </summary>
    private static void BeginTextured(DrawMode mode, uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(textureId);
    }

    private static void FanVertex(Vector2 p, PixelRect r, int h, bool bottomUp)
    {
        float up = (p.Y - r.Y) / r.Height;
        Rlgl.TexCoord2f((p.X - r.X) / r.Width, bottomUp ? up : 1f - up);
        Rlgl.Vertex2f(p.X, h - p.Y);
    }

    private void DrawText(UiText text, int h)
    {
        var color = ToColor(text.DrawColor);
        var lines = text.Lines;
        var r = text.Rect.ScreenRect;
        float size = text.ScreenFontSize;
        if (size < 1f) return;
        var align = text.Alignment;
        bool bold = size >= 17.5f; // HUD labels read better bold; small print stays regular
        for (int i = 0; i < lines.Count; i++)
        {
            string line = lines[i];
            float width = line.Length == 0 ? 0f : _fonts.Measure(line, size, bold).X;
            var topLeft = text.LineTopLeft(i, width);
            float x = topLeft.X, y = h - topLeft.Y; // window pixels, y down
            if (color.A > 0 && line.Length > 0) _fonts.Draw(line, new Vector2(x, y), size, color, bold);
            if (i == lines.Count - 1 && text.Editor is { CaretVisible: true } editor) DrawCaret(editor, line, x, y, size, color, bold);
        }
        if (lines.Count == 0 && text.Editor is { CaretVisible: true } empty)
        {
            float x = align is UiTextAlign.TopLeft or UiTextAlign.MiddleLeft or UiTextAlign.BottomLeft ? r.X : r.X + r.Width * 0.5f;
            DrawCaret(empty, "", x, h - (r.Y + r.Height * 0.5f) - size * 0.5f, size, color, bold);
        }
    }

    private void DrawCaret(UiInputField editor, string line, float x, float y, float size, Color color, bool bold)
    {
        // Single-line fields: the caret sits after the characters before it on the last line.
        int caret = Math.Clamp(editor.CaretPosition - (editor.Text.Length - line.Length), 0, line.Length);
        float cx = x + (caret == 0 ? 0f : caret == line.Length ? _fonts.Measure(line, size, bold).X : Measure(line.AsSpan(0, caret), size)) + 1f;
        Raylib.DrawRectangleRec(new Rectangle(cx, y, MathF.Max(2f, size / 14f), size * 1.05f), color.A == 0 ? Color.White : color);
    }

    internal static Color ToColor(UiColor c) => new(Engine.Rendering.Rgba.ToByte(c.R), Engine.Rendering.Rgba.ToByte(c.G), Engine.Rendering.Rgba.ToByte(c.B), Engine.Rendering.Rgba.ToByte(c.A));

    public void Dispose() => _sprites.Dispose();
}
