/*
 * Draws the lobby's icons in code, so no image files are loaded for them. Each property reads a
 * Lazy field whose factory runs on the first read: it fills a SpritePainter with shapes, turns it
 * into a named Sprite, and later reads return that same sprite. Coordinates are canvas pixels with
 * y growing upwards, and where shapes overlap, the later one covers the earlier. PaintDrone and
 * StarPoints hold geometry that takes its own centre and size, so it can be reused on other
 * canvases.
 */
using System.Numerics;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>The lobby's icons, painted once from shapes; each is drawn in its own colours on a clear ground.</summary>
internal static class LobbyIcons
{
    /// <summary>
    /// White shapes take on the colour of the image that shows them, as the trophy does with
    /// TrophyAmber on the score rows. The coin and the pencil carry colours of their own, so they
    /// are shown with a white image colour, which leaves them unchanged.
    /// </summary>
    private static readonly Rgba32 White = new(255, 255, 255);
    private static readonly Rgba32 Gold = new(255, 200, 61);
    private static readonly Rgba32 DeepGold = new(214, 138, 0);

    /// <summary>
    /// The factory runs at the first read of Value, not at class load. If it throws, Lazy keeps the
    /// exception and throws it again on later reads.
    /// </summary>
    private static readonly Lazy<Sprite> CoinSprite = new(PaintCoin);
    private static readonly Lazy<Sprite> PencilSprite = new(PaintPencil);
    private static readonly Lazy<Sprite> TrophySprite = new(PaintTrophy);
    private static readonly Lazy<Sprite> ShareSprite = new(PaintShare);
    /// <summary>
    /// The top point reaches y = 84 and the two lowest about y = 15. A star extends further above
    /// its centre than below it, so a centre at 46 puts the shape near the middle of the 96-pixel
    /// canvas.
    /// </summary>
    private static readonly Lazy<Sprite> StarSprite = new(() => new SpritePainter(96, 96).FillPolygon(StarPoints(48, 46, 38, 16), White).ToSprite("star"));
    private static readonly Lazy<Sprite> ResetSprite = new(PaintReset);
    private static readonly Lazy<Sprite> BackSprite = new(PaintBack);
    private static readonly Lazy<Sprite> PlaySprite = new(() =>
        new SpritePainter(96, 96).FillPolygon([new Vector2(26, 14), new Vector2(84, 48), new Vector2(26, 82)], White).ToSprite("play"));
    private static readonly Lazy<Sprite> CloseSprite = new(PaintClose);
    private static readonly Lazy<Sprite> DroneSprite = new(() => PaintDrone(new SpritePainter(128, 128), 64, 64, 1f, White).ToSprite("drone"));
    /// <summary>
    /// Radius 63 around 64 leaves one clear pixel at each side, so the disc's edge is not cut off.
    /// </summary>
    private static readonly Lazy<Sprite> CircleSprite = new(() => new SpritePainter(128, 128).FillCircle(64, 64, 63, White).ToSprite("circle"));

    /// <summary>A gold coin with a star.</summary>
    public static Sprite Coin => CoinSprite.Value;
    public static Sprite Pencil => PencilSprite.Value;
    public static Sprite Trophy => TrophySprite.Value;
    public static Sprite Share => ShareSprite.Value;
    public static Sprite Star => StarSprite.Value;
    public static Sprite Reset => ResetSprite.Value;
    public static Sprite Back => BackSprite.Value;
    public static Sprite Play => PlaySprite.Value;
    public static Sprite Close => CloseSprite.Value;
    /// <summary>A quad-rotor drone from above, white.</summary>
    public static Sprite Drone => DroneSprite.Value;
    /// <summary>A white disc, for round buttons tinted by their image colour.</summary>
    public static Sprite Circle => CircleSprite.Value;

    private static Sprite PaintCoin()
    {
        var p = new SpritePainter(96, 96);
        p.FillCircle(48, 46, 44, DeepGold);
        // The gold face sits 4 higher than the dark disc and is 2 smaller, so a dark crescent up
        // to 6 pixels thick shows along the lower edge: 50 - 42 = 8 against 46 - 44 = 2.
        p.FillCircle(48, 50, 42, Gold);
        p.Ring(48, 50, 34, 29, DeepGold);
        p.FillPolygon(StarPoints(48, 50, 20, 9), DeepGold);
        return p.ToSprite("coin");
    }

    private static Sprite PaintPencil()
    {
        var p = new SpritePainter(96, 96);
        p.Line(new Vector2(30, 30), new Vector2(74, 74), 18, White);
        // The triangle's base, from (36, 23) to (23, 36), is about 18 long, the same as the
        // shaft's thickness, so the point continues the shaft without a step.
        p.FillPolygon([new Vector2(17, 17), new Vector2(36, 23), new Vector2(23, 36)], White);
        // Painted last because it must cover the upper end of the white shaft.
        p.Line(new Vector2(66, 66), new Vector2(80, 80), 18, new Rgba32(255, 140, 160));
        return p.ToSprite("pencil");
    }

    private static Sprite PaintTrophy()
    {
        var p = new SpritePainter(96, 96);
        p.Ring(24, 62, 15, 9, White);
        p.Ring(72, 62, 15, 9, White);
        // The bowl covers the inner part of both rings, which leaves their outer parts as handles.
        p.FillPolygon([new Vector2(24, 84), new Vector2(72, 84), new Vector2(66, 50), new Vector2(56, 40), new Vector2(40, 40), new Vector2(30, 50)], White);
        // The stem spans y = 22 to 42, overlapping the foot (up to 24) and the bowl (from 40) by 2
        // each, so no gap shows.
        p.FillRect(43, 22, 10, 20, White);
        p.FillRoundedRect(28, 10, 40, 14, 4, White);
        return p.ToSprite("trophy");
    }

    private static Sprite PaintShare()
    {
        var p = new SpritePainter(96, 96);
        var a = new Vector2(66, 72);
        var b = new Vector2(28, 48);
        var c = new Vector2(66, 24);
        p.Line(a, b, 7, White);
        p.Line(b, c, 7, White);
        foreach (var dot in new[] { a, b, c })
            p.FillCircle(dot.X, dot.Y, 13, White);
        return p.ToSprite("share");
    }

    /// <summary>An open ring with an arrowhead: start again.</summary>
    private static Sprite PaintReset()
    {
        var p = new SpritePainter(96, 96);
        const float radius = 30;
        var centre = new Vector2(48, 46);
        Vector2 At(float degrees) => centre + radius * new Vector2(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
        // The arc is built from 29 straight pieces, starting at 60, 70 and so on to 340 degrees.
        // Each spans 11 degrees instead of 10 so that neighbours overlap and the bends stay
        // closed. The last ends at 351, leaving a gap of 69 degrees before the start.
        for (float a = 60; a < 350; a += 10)
            p.Line(At(a), At(a + 11), 9, White);
        var tip = At(60);
        // The arrowhead surrounds the arc's start at 60 degrees, about (63, 72), and so covers
        // that blunt end.
        p.FillPolygon([tip + new Vector2(-16, 10), tip + new Vector2(14, 14), tip + new Vector2(2, -16)], White);
        return p.ToSprite("reset");
    }

    private static Sprite PaintBack()
    {
        var p = new SpritePainter(96, 96);
        // The shaft starts at x = 36, inside the head, which reaches to 44, so the two join.
        p.Line(new Vector2(36, 48), new Vector2(76, 48), 12, White);
        p.FillPolygon([new Vector2(16, 48), new Vector2(44, 74), new Vector2(44, 22)], White);
        return p.ToSprite("back");
    }

    private static Sprite PaintClose()
    {
        var p = new SpritePainter(96, 96);
        p.Line(new Vector2(26, 26), new Vector2(70, 70), 11, White);
        p.Line(new Vector2(26, 70), new Vector2(70, 26), 11, White);
        return p.ToSprite("close");
    }

    /// <summary>A drone from above around (cx, cy): body, four arms and four rotor rings; 1 is a 128-pixel drone.</summary>
    public static SpritePainter PaintDrone(SpritePainter p, float cx, float cy, float scale, Rgba32 colour)
    {
        // Sideways and upward reach of each rotor centre. At scale 1 around (64, 64) the centres
        // lie at 30 and 98, and the rings of radius 20 span 10 to 118, inside 128 pixels. A larger
        // scale or another centre needs a canvas to match.
        float arm = 34 * scale;
        foreach (var (dx, dy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var tip = new Vector2(cx + dx * arm, cy + dy * arm);
            p.Line(new Vector2(cx, cy), tip, 8 * scale, colour);
            p.Ring(tip.X, tip.Y, 20 * scale, 14 * scale, colour);
            p.FillCircle(tip.X, tip.Y, 5 * scale, colour);
        }
        // The body goes on after the arms to cover the place where they meet.
        p.FillRoundedRect(cx - 15 * scale, cy - 22 * scale, 30 * scale, 44 * scale, 10 * scale, colour);
        return p;
    }

    /// <summary>The corners of a five-pointed star, point up.</summary>
    public static Vector2[] StarPoints(float cx, float cy, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // Corners are 36 degrees apart, starting straight up and alternating between the two
            // radii. For the coin's star (48, 50, 20, 9), corner 0 is (48, 70) and corner 1, at
            // 126 degrees, is about (42.7, 57.3).
            float a = MathF.PI / 2 + i * MathF.PI / 5;
            points[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return points;
    }
}
