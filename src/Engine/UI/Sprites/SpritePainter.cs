/*
 * Each shape method reduces its shape to a bounding box and an inside test and hands both to Fill,
 * which counts the sample points that pass and gives the fraction to Blend as coverage. Blend
 * writes into the one buffer the painter owns, so shapes stack in call order. The painting methods
 * return the painter so that calls chain, and ToSprite takes a copy at any point. Shapes that
 * reach past the edges are clipped, not rejected.
 */
using System.Numerics;

namespace DroneGame.Engine.UI;

/// <summary>
/// Paints icons from vector shapes into a pixel buffer, with edges smoothed by 4×4 samples per pixel.
/// Coordinates are in pixels with the origin at the bottom left and y up, like the screen.
/// </summary>
public sealed class SpritePainter
{
    /// <summary>
    /// Samples per axis, so coverage moves in steps of 1/16; they sit at 0.125, 0.375, 0.625 and
    /// 0.875 of a pixel.
    /// </summary>
    private const int Samples = 4;
    /// <summary>
    /// Stored top row first, as Sprite expects, while the shapes count y from the bottom; Blend
    /// does the flip.
    /// </summary>
    private readonly Rgba32[] _pixels;

    public SpritePainter(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite needs a positive size");
        Width = width;
        Height = height;
        _pixels = new Rgba32[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Overwrites instead of blending, so a transparent colour erases what was painted before.
    /// </summary>
    public SpritePainter Clear(Rgba32 color)
    {
        Array.Fill(_pixels, color);
        return this;
    }

    public SpritePainter FillRect(float x, float y, float width, float height, Rgba32 color) =>
        Fill(x, y, x + width, y + height, color, (px, py) => px >= x && px <= x + width && py >= y && py <= y + height);

    public SpritePainter FillRoundedRect(float x, float y, float width, float height, float radius, Rgba32 color)
    {
        // Half the shorter side is the limit, or the corner centres below would cross over: a 10
        // by 4 rectangle asked for radius 8 gets 2.
        float r = System.Math.Clamp(radius, 0f, MathF.Min(width, height) * 0.5f);
        return Fill(x, y, x + width, y + height, color, (px, py) =>
        {
            // The nearest point of the rectangle shrunk by r; beside a straight edge only one of
            // dx and dy is non-zero, so the distance test rounds just the corners.
            float cx = System.Math.Clamp(px, x + r, x + width - r);
            float cy = System.Math.Clamp(py, y + r, y + height - r);
            float dx = px - cx, dy = py - cy;
            return px >= x && px <= x + width && py >= y && py <= y + height && dx * dx + dy * dy <= r * r;
        });
    }

    public SpritePainter FillCircle(float cx, float cy, float radius, Rgba32 color) =>
        Fill(cx - radius, cy - radius, cx + radius, cy + radius, color, (px, py) => Square(px - cx) + Square(py - cy) <= radius * radius);

    /// <summary>A ring between two radii.</summary>
    public SpritePainter Ring(float cx, float cy, float outerRadius, float innerRadius, Rgba32 color) =>
        Fill(cx - outerRadius, cy - outerRadius, cx + outerRadius, cy + outerRadius, color, (px, py) =>
        {
            float d = Square(px - cx) + Square(py - cy);
            return d <= outerRadius * outerRadius && d >= innerRadius * innerRadius;
        });

    /// <summary>A thick line with square ends.</summary>
    public SpritePainter Line(Vector2 from, Vector2 to, float thickness, Rgba32 color)
    {
        var d = to - from;
        float length = d.Length();
        // Without a length there is no direction to divide by, so the line becomes a dot as wide
        // as its thickness.
        if (length <= 0) return FillCircle(from.X, from.Y, thickness * 0.5f, color);
        // The direction turned a quarter and scaled to half the thickness: (0,0) to (10,0) with
        // thickness 4 gives (0,2), so the corners lie at y 2 and -2.
        var n = new Vector2(-d.Y, d.X) / length * (thickness * 0.5f);
        return FillPolygon(new[] { from + n, to + n, to - n, from - n }, color);
    }

    /// <summary>A polygon by its corners in order (even-odd rule).</summary>
    public SpritePainter FillPolygon(IReadOnlyList<Vector2> points, Rgba32 color)
    {
        if (points.Count < 3) return this;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        return Fill(minX, minY, maxX, maxY, color, (px, py) =>
        {
            bool inside = false;
            for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
            {
                var a = points[i];
                var b = points[j];
                // Flips at each edge crossed by a ray going right. The uneven comparison counts a
                // shared corner once and skips level edges, so the division never meets a zero
                // height.
                if ((a.Y > py) != (b.Y > py) && px < (b.X - a.X) * (py - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
            }
            return inside;
        });
    }

    /// <summary>A copy of the pixels as a sprite; the painter can go on painting.</summary>
    public Sprite ToSprite(string name, Vector4 border = default) => new(name, Width, Height, (Rgba32[])_pixels.Clone()) { Border = border };

    private SpritePainter Fill(float minX, float minY, float maxX, float maxY, Rgba32 color, Func<float, float, bool> inside)
    {
        // A shape wholly outside the picture gives a start beyond the end, and the loops do not
        // run.
        int x0 = System.Math.Max(0, (int)MathF.Floor(minX)), x1 = System.Math.Min(Width - 1, (int)MathF.Ceiling(maxX));
        int y0 = System.Math.Max(0, (int)MathF.Floor(minY)), y1 = System.Math.Min(Height - 1, (int)MathF.Ceiling(maxY));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                        if (inside(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples)) hits++;
                if (hits > 0) Blend(x, y, color, hits / (float)(Samples * Samples));
            }
        }
        return this;
    }

    /// <summary>Source-over blending of the colour with the given coverage.</summary>
    private void Blend(int x, int y, Rgba32 color, float coverage)
    {
        // With height 4, y 0 lands in stored row 3.
        ref var dst = ref _pixels[(Height - 1 - y) * Width + x];
        float sa = color.A / 255f * coverage;
        float da = dst.A / 255f;
        float oa = sa + da * (1 - sa);
        // Keeps the division in Mix from meeting a zero alpha.
        if (oa <= 0) { dst = Rgba32.Transparent; return; }
        // Colours are not premultiplied, hence the division by oa: opaque white at coverage 0.5
        // over opaque black gives 128.
        byte Mix(byte s, byte d) => (byte)MathF.Round((s * sa + d * da * (1 - sa)) / oa);
        dst = new Rgba32(Mix(color.R, dst.R), Mix(color.G, dst.G), Mix(color.B, dst.B), (byte)MathF.Round(oa * 255));
    }

    private static float Square(float v) => v * v;
}
