/*
 * Paints the play scene's status icons in code and hands them out as shared sprites. Each property
 * reads a Lazy field, so the first read runs the painter and later reads return the same Sprite.
 * The two badges share one routine that takes the mark as a callback, and the two stopwatches
 * differ only in name and colour. Coordinates have y pointing up, and later shapes cover earlier
 * ones.
 */
using System.Numerics;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Scenes.Play;

/// <summary>The play scene's badges and warning icons, painted once from shapes.</summary>
internal static class PlaySprites
{
    private static readonly Rgba32 White = new(255, 255, 255);
    private static readonly Lazy<Sprite> Pass = new(() => Badge("level passed", new Rgba32(46, 196, 92), Check));
    private static readonly Lazy<Sprite> Fail = new(() => Badge("level failed", new Rgba32(222, 64, 58), Cross));
    private static readonly Lazy<Sprite> TimeOn = new(() => Stopwatch("time warning on", new Rgba32(255, 176, 32)));
    private static readonly Lazy<Sprite> TimeOff = new(() => Stopwatch("time warning off", new Rgba32(140, 150, 164)));
    private static readonly Lazy<Sprite> Best = new(PaintStar);

    public static Sprite LevelPass => Pass.Value;
    public static Sprite LevelFail => Fail.Value;
    public static Sprite TimeWarningOn => TimeOn.Value;
    public static Sprite TimeWarningOff => TimeOff.Value;
    public static Sprite NewBest => Best.Value;

    /// <summary>A filled disc with a white ring and a white mark inside.</summary>
    private static Sprite Badge(string name, Rgba32 fill, Action<SpritePainter> mark)
    {
        var p = new SpritePainter(128, 128);
        p.FillCircle(64, 64, 60, fill);
        // Outer radius 60 matches the disc, so the ring covers its outer 8 units and must come
        // after the fill.
        p.Ring(64, 64, 60, 52, White);
        mark(p);
        return p.ToSprite(name);
    }

    private static void Check(SpritePainter p)
    {
        p.Line(new Vector2(36, 66), new Vector2(56, 44), 13, White);
        // Starts at x = 52, left of the first stroke's end at 56, so the two thick strokes overlap
        // at the corner.
        p.Line(new Vector2(52, 44), new Vector2(94, 88), 13, White);
    }

    private static void Cross(SpritePainter p)
    {
        p.Line(new Vector2(40, 40), new Vector2(88, 88), 13, White);
        p.Line(new Vector2(40, 88), new Vector2(88, 40), 13, White);
    }

    /// <summary>A stopwatch: a ring with a crown button and two hands.</summary>
    private static Sprite Stopwatch(string name, Rgba32 color)
    {
        var p = new SpritePainter(96, 96);
        p.Ring(48, 42, 36, 28, color);
        p.FillRect(42, 80, 12, 10, color);
        // Both rectangles are centred on the dial's x of 48 (42 + 12/2 and 36 + 24/2), and this
        // cap starts at 88, inside the stem that ends at 90.
        p.FillRect(36, 88, 24, 6, color);
        p.Line(new Vector2(48, 42), new Vector2(48, 64), 6, color);
        p.Line(new Vector2(48, 42), new Vector2(62, 34), 6, color);
        p.FillCircle(48, 42, 5, color);
        return p.ToSprite(name);
    }

    /// <summary>A gold five-pointed star.</summary>
    private static Sprite PaintStar()
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Starts straight up and steps 36 degrees, with even indices as tips and odd ones as
            // notches: i = 0 gives (64, 122), i = 1 about (49, 82).
            float angle = MathF.PI / 2 + i * MathF.PI / 5;
            float radius = i % 2 == 0 ? 60f : 25f;
            points[i] = new Vector2(64 + MathF.Cos(angle) * radius, 62 + MathF.Sin(angle) * radius);
        }
        return new SpritePainter(128, 128).FillPolygon(points, new Rgba32(255, 204, 40)).ToSprite("new best");
    }
}
