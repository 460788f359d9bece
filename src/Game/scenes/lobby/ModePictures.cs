/*
 * Paints 320 by 200 sprites in code and hands them out through static properties. The first read
 * of a property runs its paint method through a Lazy, and later reads return that same stored
 * sprite. A paint method gets a painter from Ground, already covered with the gradient and bands,
 * draws its shapes over it and turns the result into a named sprite. Later shapes cover earlier
 * ones, so the order of the drawing calls is part of each picture. Heights count upwards from the
 * bottom row.
 */
using System.Numerics;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>
/// The pictures of the four modes, painted once: each on a ground of its own colour, with a stopwatch for time
/// rush, a sight over a drone for drone hunt, a shield with the sign of the endless for survival, and a drone
/// flying through rings for training. Also a neutral picture for the main page before any mode is chosen.
/// </summary>
internal static class ModePictures
{
    /// <summary>
    /// The paint methods place their shapes with fixed numbers chosen for this size, so changing it
    /// alters the ground but neither moves nor scales the shapes.
    /// </summary>
    public const int Width = 320, Height = 200;

    private static readonly Rgba32 White = new(255, 255, 255);

    /// <summary>
    /// Lazy also keeps an exception thrown by its paint method and throws it again at each later
    /// read, so a failed picture is not retried.
    /// </summary>
    private static readonly Lazy<Sprite> TimeRushSprite = new(PaintTimeRush);
    private static readonly Lazy<Sprite> DroneHuntSprite = new(PaintDroneHunt);
    private static readonly Lazy<Sprite> SurvivalSprite = new(PaintSurvival);
    private static readonly Lazy<Sprite> TrainingSprite = new(PaintTraining);
    private static readonly Lazy<Sprite> NoModeSprite = new(PaintNoMode);

    public static Sprite TimeRush => TimeRushSprite.Value;
    public static Sprite DroneHunt => DroneHuntSprite.Value;
    public static Sprite Survival => SurvivalSprite.Value;
    public static Sprite Training => TrainingSprite.Value;
    public static Sprite NoMode => NoModeSprite.Value;

    /// <summary>A painter filled with a vertical gradient and a few soft diagonal bands.</summary>
    private static SpritePainter Ground(Rgba32 bottom, Rgba32 top)
    {
        var p = new SpritePainter(Width, Height);
        for (int y = 0; y < Height; y++)
        {
            // Dividing by Height - 1 lets t reach exactly 1 on the last row (199 / 199), which
            // gets the pure top colour. The cast prevents a whole-number division, which would
            // give 0 on the other rows.
            float t = y / (float)(Height - 1);
            p.FillRect(0, y, Width, 1, Mix(bottom, top, t));
        }
        var band = new Rgba32(255, 255, 255, 18);
        for (int i = -1; i < 5; i++)
        {
            // Bands are 40 wide and start 90 apart, leaving gaps of 50. Each shifts right by
            // Height on its way up, a slope of 45 degrees, so the one starting at -90 still
            // crosses the upper left corner.
            float x = i * 90f;
            p.FillPolygon([new Vector2(x, 0), new Vector2(x + 40, 0), new Vector2(x + 40 + Height, Height), new Vector2(x + Height, Height)], band);
        }
        return p;
    }

    private static Sprite PaintTimeRush()
    {
        var p = Ground(new Rgba32(150, 52, 0), new Rgba32(255, 160, 28));
        var dark = new Rgba32(150, 52, 0);
        const float cx = 160, cy = 94;
        // The crown and side button come before the dial, whose radius of 74 covers their inner
        // ends: the crown starts 70 above the centre, so 4 units are hidden.
        p.FillRoundedRect(cx - 14, cy + 70, 28, 22, 5, White);
        p.Line(new Vector2(cx + 52, cy + 52), new Vector2(cx + 64, cy + 64), 12, White);
        p.FillCircle(cx, cy, 74, White);
        p.FillCircle(cx, cy, 62, new Rgba32(255, 246, 226));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Ticks 0, 3, 6 and 9 fall on the quarter hours and are drawn longer and thicker. All
            // end at 57, inside the face of radius 62.
            float inner = i % 3 == 0 ? 44 : 50;
            p.Line(new Vector2(cx, cy) + dir * inner, new Vector2(cx, cy) + dir * 57, i % 3 == 0 ? 6 : 3, dark);
        }
        // A quarter of the dial swept: time running out.
        p.FillPolygon([new Vector2(cx, cy), new Vector2(cx, cy + 40), new Vector2(cx + 28, cy + 28), new Vector2(cx + 40, cy)], new Rgba32(255, 120, 20, 120));
        p.Line(new Vector2(cx, cy), new Vector2(cx + 30, cy + 30), 7, dark);
        p.Line(new Vector2(cx, cy), new Vector2(cx, cy + 44), 5, new Rgba32(210, 30, 30));
        // The hub goes on last to hide where the two hands meet.
        p.FillCircle(cx, cy, 8, dark);
        // Speed lines to the left.
        for (int i = 0; i < 3; i++)
            p.Line(new Vector2(22, 70 + i * 26), new Vector2(70 - i * 8, 70 + i * 26), 6, new Rgba32(255, 255, 255, 170));
        return p.ToSprite("mode time rush");
    }

    private static Sprite PaintDroneHunt()
    {
        var p = Ground(new Rgba32(96, 6, 28), new Rgba32(232, 48, 74));
        const float cx = 160, cy = 100;
        // The drone is painted first so that the sight lies over it.
        LobbyIcons.PaintDrone(p, cx, cy, 0.95f, new Rgba32(70, 0, 18));
        p.Ring(cx, cy, 78, 70, White);
        p.Ring(cx, cy, 40, 35, White);
        foreach (var dir in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
            p.Line(new Vector2(cx, cy) + dir * 50, new Vector2(cx, cy) + dir * 94, 7, White);
        p.FillCircle(cx, cy, 7, new Rgba32(255, 230, 80));
        return p.ToSprite("mode drone hunt");
    }

    private static Sprite PaintSurvival()
    {
        var p = Ground(new Rgba32(44, 14, 100), new Rgba32(150, 80, 255));
        const float cx = 160, cy = 100;
        p.FillPolygon(Shield(cx, cy, 1f), White);
        // The same outline at 0.84 of the size leaves a white rim, about 10 units wide at the
        // upper corners.
        p.FillPolygon(Shield(cx, cy + 2, 0.84f), new Rgba32(92, 40, 190));
        var light = new Rgba32(255, 224, 120);
        // The ring centres are 44 apart, twice the outer radius, so the rings just touch at cx and
        // read as one sign.
        p.Ring(cx - 22, cy + 6, 22, 13, light);
        p.Ring(cx + 22, cy + 6, 22, 13, light);
        // Waves coming in from both sides.
        for (int i = 0; i < 3; i++)
        {
            // Opacity falls 200, 140, 80 towards the shield. The cast to byte holds only while the
            // result stays at zero or above, so a fifth dot would wrap round.
            var dot = new Rgba32(255, 255, 255, (byte)(200 - i * 60));
            p.FillCircle(36 + i * 16, 150 - i * 20, 7, dot);
            p.FillCircle(284 - i * 16, 150 - i * 20, 7, dot);
        }
        return p.ToSprite("mode endless survival");
    }

    /// <summary>
    /// Corners run from the upper left along the top, down the right side to the tip and back up
    /// the left. Scaling by s is about (cx, cy), so shields with one centre nest.
    /// </summary>
    private static Vector2[] Shield(float cx, float cy, float s) =>
    [
        new(cx - 62 * s, cy + 70 * s), new(cx, cy + 84 * s), new(cx + 62 * s, cy + 70 * s), new(cx + 60 * s, cy + 10 * s),
        new(cx + 44 * s, cy - 38 * s), new(cx, cy - 82 * s), new(cx - 44 * s, cy - 38 * s), new(cx - 60 * s, cy + 10 * s),
    ];

    private static Sprite PaintTraining()
    {
        var p = Ground(new Rgba32(4, 84, 86), new Rgba32(30, 200, 168));
        var ring = new Rgba32(255, 236, 120);
        p.Ring(64, 70, 34, 26, ring);
        p.Ring(256, 128, 34, 26, ring);
        for (int i = 0; i < 9; i++)
        {
            // Nine dots need a divisor of 8 to land on both ring centres. The sine adds nothing at
            // the ends and 40 in the middle: dot 4 has t = 0.5 and sits at (160, 99 + 40).
            float t = i / 8f;
            var at = Vector2.Lerp(new Vector2(64, 70), new Vector2(256, 128), t) + new Vector2(0, MathF.Sin(t * MathF.PI) * 40);
            p.FillCircle(at.X, at.Y, 4, new Rgba32(255, 255, 255, 180));
        }
        LobbyIcons.PaintDrone(p, 160, 112, 0.9f, White);
        return p.ToSprite("mode training");
    }

    private static Sprite PaintNoMode()
    {
        var p = Ground(new Rgba32(22, 28, 60), new Rgba32(52, 62, 120));
        // These repeat the top ground colours of time rush, drone hunt, survival and training, in
        // that order; change them together.
        Rgba32[] colours = [new(255, 160, 28), new(232, 48, 74), new(150, 80, 255), new(30, 200, 168)];
        for (int i = 0; i < 4; i++)
            p.FillRoundedRect(52 + i * 58, 64, 44, 72, 12, colours[i]);
        return p.ToSprite("mode none");
    }

    /// <summary>
    /// Channels are cut down to whole numbers, not rounded: 150 to 255 at 0.5 gives 202. With t
    /// from 0 to 1 the result stays between the two inputs, so the byte casts cannot overflow.
    /// </summary>
    private static Rgba32 Mix(Rgba32 a, Rgba32 b, float t) =>
        new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
}
