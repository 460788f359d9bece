/*
 * Paints small textures pixel by pixel from formulas and a repeatable hash, so the same arguments
 * give the same picture. Each method creates a new texture, fills it with SetPixel and calls Apply
 * once at the end; callers that want to share a picture must keep it.
 */
using DroneGame.Engine.Rendering;

namespace DroneGame.Desktop.Demo;

/// <summary>Pictures for the demo scene, painted in code.</summary>
internal static class DemoTextures
{
    /// <summary>Grass with a faint patchiness.</summary>
    public static Texture Ground()
    {
        var t = new Texture(128, 128, "Ground");
        for (int y = 0; y < 128; y++)
            for (int x = 0; x < 128; x++)
            {
                // Three grain sizes are mixed: single pixels, blocks of 4 and blocks of 16. The
                // weights add up to 1, so n stays below 1 and the brightness g runs from 0.78 to
                // 1.08.
                float n = Noise(x, y, 7) * 0.5f + Noise(x / 4, y / 4, 11) * 0.35f + Noise(x / 16, y / 16, 13) * 0.15f;
                float g = 0.78f + n * 0.3f;
                t.SetPixel(x, y, new Rgba(0.42f * g, 0.56f * g, 0.30f * g));
            }
        t.Apply();
        return t;
    }

    /// <summary>Concrete with a dashed centre line (the texture runs along v).</summary>
    public static Texture Runway()
    {
        var t = new Texture(64, 64, "Runway");
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                float n = 0.9f + Noise(x, y, 3) * 0.12f;
                // The stripe is 4 pixels wide in the middle of 64. Each 32-pixel step has 18
                // painted rows and 14 bare ones, and two steps fill the texture, so the dashes
                // continue when it repeats.
                bool stripe = x is >= 30 and <= 33 && y % 32 < 18;
                bool edge = x is <= 2 or >= 61;
                var c = stripe || edge ? new Rgba(0.92f, 0.9f, 0.82f) : new Rgba(0.33f * n, 0.34f * n, 0.36f * n);
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }

    /// <summary>A facade: window rows on a wall; some windows reflect the sky.</summary>
    public static Texture Facade(int seed, Rgba wall)
    {
        var t = new Texture(32, 32, "Facade");
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                int cx = x % 8, cy = y % 8;
                // Every 8-pixel cell holds a window of 5 by 5 pixels, which makes 4 by 4 windows.
                bool window = cx is >= 2 and <= 6 && cy is >= 2 and <= 6;
                Rgba c;
                if (window)
                {
                    // Sampled by cell, not by pixel, so a whole window gets one colour. Values
                    // above 0.75, roughly one window in four, turn warm yellow; the rest are
                    // shades of blue.
                    float lit = Noise(x / 8, y / 8, seed);
                    c = lit > 0.75f ? new Rgba(0.95f, 0.86f, 0.6f) : new Rgba(0.35f + lit * 0.2f, 0.5f + lit * 0.2f, 0.62f + lit * 0.2f);
                }
                else c = wall.Scaled(0.92f + Noise(x, y, seed + 1) * 0.1f);
                t.SetPixel(x, y, c);
            }
        t.Smooth = false;
        t.Apply();
        return t;
    }

    /// <summary>Corrugated metal: light and dark ribs.</summary>
    public static Texture Corrugated()
    {
        var t = new Texture(64, 8, "Corrugated");
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 64; x++)
            {
                // The cosine repeats every 4 pixels, giving brightness 1, 0.78, 0.56 and 0.78, and
                // 16 whole ribs fit the width without a seam.
                float rib = 0.78f + 0.22f * MathF.Cos(x * MathF.PI / 2f);
                t.SetPixel(x, y, new Rgba(0.62f * rib, 0.66f * rib, 0.68f * rib));
            }
        t.Apply();
        return t;
    }

    /// <summary>Hazard stripes for landing pads.</summary>
    public static Texture Hazard()
    {
        var t = new Texture(32, 32, "Hazard");
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
                t.SetPixel(x, y, ((x + y) / 8) % 2 == 0 ? new Rgba(0.95f, 0.72f, 0.1f) : new Rgba(0.12f, 0.12f, 0.12f));
        t.Apply();
        return t;
    }

    /// <summary>Value in [0, 1) fixed by the cell and seed.</summary>
    private static float Noise(int x, int y, int seed)
    {
        // The products overflow int and wrap around, which is part of the mixing; checked
        // arithmetic would throw here.
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        // Keeps the low 24 bits and divides by 2 to the power of 24, so the result stays below 1
        // and fits a float exactly.
        return (h & 0xFFFFFF) / 16777216f;
    }
}
