using System.Numerics;
using System.Text;
using DroneGame.Desktop.Rendering;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.UI;
using Raylib_cs;

namespace DroneGame.Desktop.Ui;

/// <summary>
/// World-space canvases (enemy health bars, labels in the scene): drawn inside the pass of every camera whose
/// culling mask holds their layer, as flat quads and glyphs in the world, so the scene's depth hides them behind
/// walls. They write no depth: within a canvas later elements draw over earlier ones, and canvases draw farthest
/// first. Images show their sprite or camera picture with linear fills; texts keep every line.
/// </summary>
internal sealed unsafe partial class UiDrawer : ISceneOverlay
{
    // Runs of the draw list that belong to one world-space canvas, sorted by distance for each camera.
    private UiCanvas?[] _runCanvas = new UiCanvas?[16];
    private int[] _runStart = new int[16], _runEnd = new int[16], _runOrder = new int[16];
    private float[] _runKey = new float[16];

    public void DrawInCamera(World world, Camera camera)
    {
        var ui = world.GetModule<UiModule>();
        if (ui is null) return;
        var list = ui.DrawList;
        int runs = CollectWorldRuns(list, camera.Transform.Position);
        if (runs == 0) return;
        Array.Sort(_runKey, _runOrder, 0, runs);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();   // a panel reads from the front; from behind it still hides nothing
        for (int k = 0; k < runs; k++)
        {
            int run = _runOrder[k];
            var canvas = _runCanvas[run]!;
            for (int i = _runStart[run]; i < _runEnd[run]; i++)
            {
                var g = list[i];
                if (!g.IsRunning || !camera.Draws(g.Owner)) continue;
                if (g is UiImage image) DrawWorldImage(image, canvas);
                else if (g is UiText text) DrawWorldText(text, canvas);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Array.Clear(_runCanvas, 0, runs);
    }

    /// <summary>Finds the world-space canvases' runs in the draw list, keyed so that the farthest sorts first.</summary>
    private int CollectWorldRuns(IReadOnlyList<UiGraphic> list, Vector3 eye)
    {
        int runs = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var canvas = list[i].Canvas;
            if (canvas is null || !canvas.IsWorldSpace) continue;
            if (runs > 0 && _runCanvas[runs - 1] == canvas && _runEnd[runs - 1] == i)
            {
                _runEnd[runs - 1] = i + 1;
                continue;
            }
            if (runs == _runCanvas.Length) GrowRuns();
            _runCanvas[runs] = canvas;
            _runStart[runs] = i;
            _runEnd[runs] = i + 1;
            _runKey[runs] = -Vector3.DistanceSquared(canvas.Transform.Position, eye);
            _runOrder[runs] = runs;
            runs++;
        }
        return runs;
    }

    private void GrowRuns()
    {
        int size = _runCanvas.Length * 2;
        Array.Resize(ref _runCanvas, size);
        Array.Resize(ref _runStart, size);
        Array.Resize(ref _runEnd, size);
        Array.Resize(ref _runOrder, size);
        Array.Resize(ref _runKey, size);
    }

    private void DrawWorldImage(UiImage image, UiCanvas canvas)
    {
        var color = ToColor(image.DrawColor);
        if (color.A == 0) return;
        image.GetLinearFill(out var rect, out var uv);   // canvas units; picture coordinates y up
        if (rect.Width <= 0 || rect.Height <= 0) return;
        bool bottomUp = TryPicture(image, out var picture);
        uint texture = bottomUp ? picture.Id : image.DrawSprite is { } sprite ? _sprites.Get(sprite).Id : Rlgl.GetTextureIdDefault();
        float vBottom = bottomUp ? uv.Y : 1f - uv.Y, vTop = bottomUp ? uv.Y + uv.Height : 1f - uv.Y - uv.Height;
        Quad(canvas, texture, color, rect.X, rect.Y + rect.Height, rect.Width, rect.Height, uv.X, vTop, uv.X + uv.Width, vBottom);
    }

    private void DrawWorldText(UiText text, UiCanvas canvas)
    {
        var color = ToColor(text.DrawColor);
        var lines = text.Lines;
        float size = text.ScreenFontSize;   // canvas units
        if (color.A == 0 || lines.Count == 0 || !(size > 0f)) return;
        var font = _fonts.WorldFont;
        float scale = size / font.BaseSize, spacing = _fonts.SpacingFor(size);
        for (int i = 0; i < lines.Count; i++)
        {
            string line = lines[i];
            if (line.Length == 0) continue;
            var topLeft = text.LineTopLeft(i, LineWidth(font, line, scale, spacing));
            DrawGlyphs(canvas, font, line, topLeft, scale, spacing, color);
        }
    }

    private static float LineWidth(Font font, string line, float scale, float spacing)
    {
        float width = 0f;
        for (int c = 0; c < line.Length;)
        {
            Rune.DecodeFromUtf16(line.AsSpan(c), out var rune, out int used);
            c += used;
            int index = Raylib.GetGlyphIndex(font, rune.Value);
            width += Advance(font, index) * scale + spacing;
        }
        return line.Length > 0 ? width - spacing : 0f;
    }

    /// <summary>One line's glyphs as quads on the canvas, from the top-left corner of its glyph box (canvas units, y up).</summary>
    private static void DrawGlyphs(UiCanvas canvas, Font font, string line, Vector2 topLeft, float scale, float spacing, Color color)
    {
        float x = topLeft.X, pad = font.GlyphPadding;
        float texW = font.Texture.Width, texH = font.Texture.Height;
        for (int c = 0; c < line.Length;)
        {
            Rune.DecodeFromUtf16(line.AsSpan(c), out var rune, out int used);
            c += used;
            int index = Raylib.GetGlyphIndex(font, rune.Value);
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                float left = x + (glyph.OffsetX - pad) * scale, top = topLeft.Y - (glyph.OffsetY - pad) * scale;
                float w = (rec.Width + 2 * pad) * scale, h = (rec.Height + 2 * pad) * scale;
                Quad(canvas, font.Texture.Id, color, left, top, w, h,
                    (rec.X - pad) / texW, (rec.Y - pad) / texH, (rec.X + rec.Width + pad) / texW, (rec.Y + rec.Height + pad) / texH);
            }
            x += Advance(font, index) * scale + spacing;
        }
    }

    private static float Advance(Font font, int index) => font.Glyphs[index].AdvanceX != 0 ? font.Glyphs[index].AdvanceX : font.Recs[index].Width;

    /// <summary>A rectangle of the canvas (left, top, width, height in canvas units, y up) with texture coordinates for its top-left and bottom-right corners.</summary>
    private static void Quad(UiCanvas canvas, uint texture, Color color, float left, float top, float width, float height,
        float u0, float v0, float u1, float v1)
    {
        Rlgl.CheckRenderBatchLimit(4);
        BeginTextured(DrawMode.Quads, texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        WorldVertex(canvas, left, top, u0, v0);
        WorldVertex(canvas, left, top - height, u0, v1);
        WorldVertex(canvas, left + width, top - height, u1, v1);
        WorldVertex(canvas, left + width, top, u1, v0);
        Rlgl.End();
    }

    private static void WorldVertex(UiCanvas canvas, float x, float y, float u, float v)
    {
        var p = EngineFrame.ToLibrary(canvas.CanvasToWorld(new Vector2(x, y)));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
