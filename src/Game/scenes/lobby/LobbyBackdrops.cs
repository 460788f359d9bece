using System.Numerics;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>
/// Large pictures of the lobby made once: the pages' backgrounds, the main page's vignette over the 3D view,
/// the world views of the environment page and the viewfinder laid over the room's view.
/// </summary>
internal static class LobbyBackdrops
{
    private static readonly Lazy<Sprite> PageSprite = new(PaintPage);
    private static readonly Lazy<Sprite> VignetteSprite = new(PaintVignette);
    private static readonly Lazy<Sprite> ViewfinderSprite = new(PaintViewfinder);
    private static readonly Dictionary<string, Sprite> Worlds = new();

    /// <summary>Deep indigo at the top to navy at the bottom, with a soft glow in the middle.</summary>
    public static Sprite Page => PageSprite.Value;

    /// <summary>Clear in the middle and darker towards the edges, so the page reads over the lit 3D view.</summary>
    public static Sprite Vignette => VignetteSprite.Value;

    /// <summary>Corner marks and a recording dot: a camera's view.</summary>
    public static Sprite Viewfinder => ViewfinderSprite.Value;

    /// <summary>The view of a play scene's world, from the pictures built into the game.</summary>
    public static Sprite World(string sceneName)
    {
        lock (Worlds)
        {
            if (Worlds.TryGetValue(sceneName, out var sprite))
                return sprite;
            string resource = "pictures/" + sceneName + ".png";
            using var stream = typeof(LobbyBackdrops).Assembly.GetManifestResourceStream(resource)
                ?? throw new InvalidOperationException("the game is built without its picture " + resource);
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            sprite = PngSprite.Read("world " + sceneName, bytes.ToArray());
            Worlds[sceneName] = sprite;
            return sprite;
        }
    }

    private static Sprite PaintPage()
    {
        const int w = 192, h = 108;
        var top = new Vector3(34, 20, 82);
        var bottom = new Vector3(8, 12, 34);
        var glow = new Vector3(60, 44, 130);
        var pixels = new Rgba32[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float t = y / (float)(h - 1); // 0 at the top row
                var c = Vector3.Lerp(top, bottom, t);
                float dx = (x - w * 0.5f) / (w * 0.5f), dy = (y - h * 0.45f) / (h * 0.5f);
                float g = MathF.Max(0f, 1f - (dx * dx + dy * dy));
                c = Vector3.Lerp(c, glow, g * g * 0.6f);
                pixels[y * w + x] = new Rgba32((byte)c.X, (byte)c.Y, (byte)c.Z);
            }
        }
        return new Sprite("page backdrop", w, h, pixels);
    }

    private static Sprite PaintVignette()
    {
        const int w = 192, h = 108;
        var pixels = new Rgba32[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float dx = (x - w * 0.55f) / (w * 0.55f), dy = (y - h * 0.5f) / (h * 0.62f);
                float d = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                float a = d * d * 0.85f;
                // The bottom edge darker still, under the page's buttons.
                float bottom = MathF.Max(0f, (y - h * 0.7f) / (h * 0.3f));
                a = MathF.Min(0.92f, a + bottom * 0.35f);
                pixels[y * w + x] = new Rgba32(6, 8, 24, (byte)(a * 255));
            }
        }
        return new Sprite("main page vignette", w, h, pixels);
    }

    private static Sprite PaintViewfinder()
    {
        const int w = 480, h = 270;
        var p = new SpritePainter(w, h);
        var white = new Rgba32(255, 255, 255, 230);
        const float m = 18, len = 46, t = 6;
        foreach (var (x, y, sx, sy) in new[] { (m, m, 1f, 1f), (w - m, m, -1f, 1f), (m, h - m, 1f, -1f), (w - m, h - m, -1f, -1f) })
        {
            p.Line(new Vector2(x, y), new Vector2(x + sx * len, y), t, white);
            p.Line(new Vector2(x, y), new Vector2(x, y + sy * len), t, white);
        }
        p.FillCircle(w - 52, h - 40, 9, new Rgba32(255, 60, 60));
        p.Line(new Vector2(w / 2f - 16, h / 2f), new Vector2(w / 2f + 16, h / 2f), 3, white);
        p.Line(new Vector2(w / 2f, h / 2f - 16), new Vector2(w / 2f, h / 2f + 16), 3, white);
        return p.ToSprite("viewfinder");
    }
}
