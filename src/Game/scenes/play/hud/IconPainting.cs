using System.Numerics;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Scenes.Play.Hud;

/// <summary>Shapes the HUD's icons share: hearts, rounds, missiles, arcs and the drone silhouette; and sprites made pixel by pixel.</summary>
internal static class IconPainting
{
    public static readonly Rgba32 White = new(255, 255, 255);
    public static readonly Rgba32 Grey = new(138, 148, 162);
    public static readonly Rgba32 Dark = new(16, 24, 38);

    /// <summary>A heart filling most of a 128-pixel square.</summary>
    public static SpritePainter Heart(this SpritePainter p, Rgba32 color)
    {
        p.FillCircle(44, 80, 28, color);
        p.FillCircle(84, 80, 28, color);
        return p.FillPolygon([new Vector2(17, 72), new Vector2(111, 72), new Vector2(64, 14)], color);
    }

    /// <summary>An exclamation mark centred on x.</summary>
    public static SpritePainter Exclamation(this SpritePainter p, float x, float bottom, float height, Rgba32 color)
    {
        float w = height * 0.24f;
        p.FillRoundedRect(x - w / 2, bottom + height * 0.3f, w, height * 0.7f, w / 2, color);
        return p.FillCircle(x, bottom + w / 2, w * 0.6f, color);
    }

    /// <summary>One cartridge standing up, its base at (x, y).</summary>
    public static SpritePainter Round(this SpritePainter p, float x, float y, float width, float height, Rgba32 casing, Rgba32 tip)
    {
        float body = height * 0.62f;
        p.FillRoundedRect(x, y, width, body, width * 0.18f, casing);
        p.FillPolygon([new Vector2(x, y + body), new Vector2(x + width, y + body), new Vector2(x + width * 0.5f, y + height)], tip);
        p.FillPolygon([new Vector2(x + width * 0.08f, y + body), new Vector2(x + width * 0.92f, y + body), new Vector2(x + width * 0.78f, y + body + height * 0.16f), new Vector2(x + width * 0.22f, y + body + height * 0.16f)], tip);
        return p.FillRect(x, y + body * 0.12f, width, height * 0.05f, new Rgba32(0, 0, 0, 60));
    }

    /// <summary>Three cartridges side by side in a 128-pixel square.</summary>
    public static SpritePainter Rounds(this SpritePainter p, Rgba32 casing, Rgba32 tip)
    {
        for (int i = 0; i < 3; i++)
            p.Round(20 + i * 32, 16, 24, 96, casing, tip);
        return p;
    }

    /// <summary>A missile pointing up in a 128-pixel square, with its flame.</summary>
    public static SpritePainter Missile(this SpritePainter p, Rgba32 body, Rgba32 nose, Rgba32 flame)
    {
        p.FillPolygon([new Vector2(54, 26), new Vector2(64, 2), new Vector2(74, 26)], flame);
        p.FillPolygon([new Vector2(52, 32), new Vector2(52, 58), new Vector2(30, 24)], nose);
        p.FillPolygon([new Vector2(76, 32), new Vector2(76, 58), new Vector2(98, 24)], nose);
        p.FillRoundedRect(52, 26, 24, 70, 6, body);
        p.FillPolygon([new Vector2(52, 94), new Vector2(76, 94), new Vector2(64, 124)], nose);
        return p.FillRect(52, 80, 24, 6, nose);
    }

    /// <summary>A quad-rotor drone seen from above in a 128-pixel square.</summary>
    public static SpritePainter Drone(this SpritePainter p, Rgba32 color)
    {
        p.Line(new Vector2(30, 30), new Vector2(98, 98), 10, color);
        p.Line(new Vector2(30, 98), new Vector2(98, 30), 10, color);
        foreach (var c in new[] { new Vector2(28, 28), new Vector2(100, 28), new Vector2(28, 100), new Vector2(100, 100) })
            p.Ring(c.X, c.Y, 24, 16, color);
        return p.FillCircle(64, 64, 20, color);
    }

    /// <summary>An arc of a thick line from one angle to the other (degrees, counter-clockwise from +x), with round joints.</summary>
    public static SpritePainter Arc(this SpritePainter p, float cx, float cy, float radius, float thickness, float fromDegrees, float toDegrees, Rgba32 color)
    {
        const int Steps = 32;
        Vector2 At(float degrees) => new(cx + MathF.Cos(degrees * MathF.PI / 180f) * radius, cy + MathF.Sin(degrees * MathF.PI / 180f) * radius);
        Vector2 last = At(fromDegrees);
        for (int i = 1; i <= Steps; i++)
        {
            Vector2 next = At(fromDegrees + (toDegrees - fromDegrees) * i / Steps);
            p.Line(last, next, thickness, color);
            p.FillCircle(next.X, next.Y, thickness * 0.5f, color);
            last = next;
        }
        return p;
    }

    /// <summary>A sprite whose every pixel's alpha comes from its distance to the centre (0 at the centre, 1 at the middle of an edge).</summary>
    public static Sprite Radial(string name, int size, Rgba32 color, Func<float, float> alphaAt)
    {
        var pixels = new Rgba32[size * size];
        float half = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                float alpha = Math.Clamp(alphaAt(MathF.Sqrt(dx * dx + dy * dy)), 0f, 1f);
                pixels[y * size + x] = new Rgba32(color.R, color.G, color.B, (byte)MathF.Round(alpha * color.A));
            }
        return new Sprite(name, size, size, pixels);
    }

    public static float SmoothStep(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
