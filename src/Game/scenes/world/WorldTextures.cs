using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using static DroneGame.Game.Scenes.Worlds.SeededRandom;

namespace DroneGame.Game.Scenes.Worlds;

/// <summary>Pictures for the worlds, painted in code (each call paints a new texture; callers share them).</summary>
public static class WorldTextures
{
    /// <summary>Side of one window cell on a facade, in pixels.</summary>
    private const int Cell = 8;

    /// <summary>Grass with a faint patchiness.</summary>
    public static Texture Ground() => Ground(new Rgba(0.42f, 0.56f, 0.30f), "Ground");

    /// <summary>Ground of the given colour with a faint patchiness.</summary>
    public static Texture Ground(Rgba tint, string name)
    {
        var t = new Texture(128, 128, name);
        for (int y = 0; y < 128; y++)
            for (int x = 0; x < 128; x++)
            {
                float n = Noise(x, y, 7) * 0.5f + Noise(x / 4, y / 4, 11) * 0.35f + Noise(x / 16, y / 16, 13) * 0.15f;
                float g = 0.78f + n * 0.3f;
                t.SetPixel(x, y, new Rgba(tint.R * g, tint.G * g, tint.B * g));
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
                bool stripe = x is >= 30 and <= 33 && y % 32 < 18;
                bool edge = x is <= 2 or >= 61;
                var c = stripe || edge ? new Rgba(0.92f, 0.9f, 0.82f) : new Rgba(0.33f * n, 0.34f * n, 0.36f * n);
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }

    /// <summary>Asphalt with a dashed white centre line (the line runs along v).</summary>
    public static Texture Road()
    {
        var t = new Texture(32, 32, "Road");
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                float n = 0.85f + Noise(x, y, 5) * 0.2f;
                bool dash = x is 15 or 16 && y < 14;
                t.SetPixel(x, y, dash ? new Rgba(0.85f, 0.84f, 0.78f) : new Rgba(0.2f * n, 0.2f * n, 0.22f * n));
            }
        t.Apply();
        return t;
    }

    /// <summary>Paving slabs: light concrete squares with dark joints.</summary>
    public static Texture Paving()
    {
        var t = new Texture(32, 32, "Paving");
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                bool joint = x % 16 == 0 || y % 16 == 0;
                float n = 0.9f + Noise(x / 2, y / 2, 9) * 0.1f;
                t.SetPixel(x, y, joint ? new Rgba(0.42f, 0.42f, 0.4f) : new Rgba(0.66f * n, 0.65f * n, 0.62f * n));
            }
        t.Apply();
        return t;
    }

    /// <summary>A facade: window rows on a wall; some windows reflect the sky, a few are lit.</summary>
    public static Texture Facade(int seed, Rgba wall, FacadeStyle style = FacadeStyle.Grid, int windowsPerTile = 4)
    {
        int size = windowsPerTile * Cell;
        var t = new Texture(size, size, "Facade");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                Rgba c;
                if (IsWindow(style, x, y))
                {
                    float lit = Noise(x / Cell, y / Cell, seed);
                    c = style == FacadeStyle.Ribbon
                        ? new Rgba(0.3f + lit * 0.15f, 0.45f + lit * 0.15f, 0.58f + lit * 0.12f - (y % Cell) * 0.015f)
                        : lit > 0.75f ? new Rgba(0.95f, 0.86f, 0.6f) : new Rgba(0.35f + lit * 0.2f, 0.5f + lit * 0.2f, 0.62f + lit * 0.2f);
                }
                else c = wall.Scaled(WallShade(style, x, y, seed));
                t.SetPixel(x, y, c);
            }
        t.Smooth = false;
        t.Apply();
        return t;
    }

    /// <summary>
    /// The window-light map of a facade painted by <see cref="Facade"/> with the same style and size: how strongly
    /// each pane glows (black: not at all), in a warm or a cool shade; used as the night walls' emissive map.
    /// </summary>
    public static Texture WindowLight(int seed, FacadeStyle style, int windowsPerTile, float litShare)
    {
        int size = windowsPerTile * Cell;
        var t = new Texture(size, size, "Window Light");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                if (!IsWindow(style, x, y)) { t.SetPixel(x, y, Rgba.Black); continue; }
                int cx = x / Cell, cy = y / Cell;
                float pick = Noise(cx, cy, seed + 101);
                if (pick >= litShare) { t.SetPixel(x, y, Rgba.Black); continue; }
                float warmth = Noise(cx, cy, seed + 202);
                // Mostly white so the building's tint shows; a touch of warm or cool sets panes apart.
                var shade = warmth > 0.3f ? new Rgba(1f, 0.94f, 0.85f) : new Rgba(0.9f, 0.96f, 1f);
                t.SetPixel(x, y, shade.Scaled(0.55f + 0.45f * Noise(cx, cy, seed + 303)));
            }
        t.Smooth = false;
        t.Apply();
        return t;
    }

    private static bool IsWindow(FacadeStyle style, int x, int y)
    {
        int cx = x % Cell, cy = y % Cell;
        return style switch
        {
            FacadeStyle.Ribbon => cy is >= 2 and <= 6 && cx != 0,
            FacadeStyle.Brick => cx is >= 3 and <= 5 && cy is >= 1 and <= 6,
            _ => cx is >= 2 and <= 6 && cy is >= 2 and <= 6,
        };
    }

    private static float WallShade(FacadeStyle style, int x, int y, int seed)
    {
        float n = Noise(x, y, seed + 1) * 0.1f;
        if (style != FacadeStyle.Brick) return 0.92f + n;
        // Courses two pixels high, each course's joints offset by half a brick.
        bool mortar = y % 2 == 0 || (x + (y / 2 % 2) * 2) % 4 == 0;
        return mortar ? 1.15f : 0.85f + n * 1.5f;
    }

    /// <summary>Corrugated metal: light and dark ribs.</summary>
    public static Texture Corrugated()
    {
        var t = new Texture(64, 8, "Corrugated");
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 64; x++)
            {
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

    /// <summary>Wooden floor boards running along v, with staggered ends.</summary>
    public static Texture WoodFloor()
    {
        var t = new Texture(64, 64, "Wood Floor");
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                int board = x / 8;
                bool seam = x % 8 == 0 || (y + board * 23) % 64 == 0;
                float grain = 0.85f + Noise(board, y / 3, 17) * 0.1f + Noise(x, y, 19) * 0.08f;
                float tone = 0.9f + Noise(board, (y + board * 23) / 64, 21) * 0.2f;
                var wood = new Rgba(0.55f * grain * tone, 0.37f * grain * tone, 0.22f * grain * tone);
                t.SetPixel(x, y, seam ? wood.Scaled(0.55f) : wood);
            }
        t.Apply();
        return t;
    }

    /// <summary>Painted plaster with faint vertical stripes.</summary>
    public static Texture Wallpaper(Rgba paint)
    {
        var t = new Texture(32, 32, "Wallpaper");
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                float stripe = x % 8 < 4 ? 1f : 0.94f;
                t.SetPixel(x, y, paint.Scaled(stripe * (0.96f + Noise(x, y, 23) * 0.05f)));
            }
        t.Apply();
        return t;
    }

    /// <summary>A rug: a border and a diamond pattern.</summary>
    public static Texture Rug()
    {
        var t = new Texture(64, 64, "Rug");
        var field = new Rgba(0.55f, 0.12f, 0.14f);
        var border = new Rgba(0.16f, 0.2f, 0.38f);
        var motif = new Rgba(0.86f, 0.72f, 0.42f);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                int edge = Math.Min(Math.Min(x, y), Math.Min(63 - x, 63 - y));
                bool diamond = (Math.Abs(x % 16 - 8) + Math.Abs(y % 16 - 8)) is 5 or 6;
                var c = edge < 6 ? (edge is 2 or 3 ? motif : border) : diamond ? motif : field;
                t.SetPixel(x, y, c.Scaled(0.9f + Noise(x, y, 29) * 0.12f));
            }
        t.Apply();
        return t;
    }

    /// <summary>Woven cloth for upholstery.</summary>
    public static Texture Fabric(Rgba tone)
    {
        var t = new Texture(16, 16, "Fabric");
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                t.SetPixel(x, y, tone.Scaled((x + y) % 2 == 0 ? 1f : 0.88f));
        t.Apply();
        return t;
    }

    /// <summary>The view through a window: sky over distant rooftops, split by a cross frame.</summary>
    public static Texture WindowView()
    {
        var t = new Texture(64, 64, "Window View");
        var frame = new Rgba(0.92f, 0.92f, 0.9f);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                bool bar = x is < 3 or > 60 or 31 or 32 || y is < 3 or > 60 or 31 or 32;
                float skyline = 44f - Noise(x / 6, 0, 31) * 14f;
                Rgba c = bar ? frame
                    : y > skyline ? new Rgba(0.42f, 0.47f, 0.55f)
                    : Rgba.Lerp(new Rgba(0.45f, 0.68f, 0.95f), new Rgba(0.85f, 0.92f, 1f), y / 48f);
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }

    /// <summary>Rows of book spines for a shelf front.</summary>
    public static Texture Books()
    {
        var t = new Texture(64, 64, "Books");
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                int shelf = y / 16;
                bool board = y % 16 >= 14;
                int spine = (x + shelf * 5) / 3;
                float h = Noise(spine, shelf, 37);
                bool book = !board && y % 16 >= (int)(h * 5f) + 1;
                Rgba c = board ? new Rgba(0.4f, 0.27f, 0.16f)
                    : book ? new Rgba(0.25f + Noise(spine, shelf, 41) * 0.6f, 0.2f + Noise(spine, shelf, 43) * 0.5f, 0.2f + Noise(spine, shelf, 47) * 0.5f)
                    : new Rgba(0.12f, 0.08f, 0.05f);
                t.SetPixel(x, y, c);
            }
        t.Smooth = false;
        t.Apply();
        return t;
    }

    /// <summary>A soft round spot, white in the middle fading to see-through at the rim (light pools, halos).</summary>
    public static Texture SoftSpot()
    {
        var t = new Texture(64, 64, "Soft Spot");
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                float dx = (x - 31.5f) / 31.5f, dy = (y - 31.5f) / 31.5f;
                float a = MathX.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
                t.SetPixel(x, y, Rgba.White.WithAlpha(a * a));
            }
        t.Apply();
        return t;
    }
}
