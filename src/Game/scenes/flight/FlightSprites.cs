/*
 * Paints the flight controls' pictures from circles, rings, lines and polygons. Each property
 * reads a Lazy, so a picture is painted on first use and that same sprite is returned afterwards.
 * Coordinates are in pixels with y pointing up, and shapes painted later cover earlier ones.
 */
using System.Numerics;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Scenes.Flight;

/// <summary>The flight controls' pictures, painted once from shapes.</summary>
internal static class FlightSprites
{
    private static readonly Rgba32 White = new(255, 255, 255);
    /// <summary>
    /// Alpha 110 of 255, about 43 percent, so the view stays visible through the steering arrows.
    /// </summary>
    private static readonly Rgba32 Faint = new(255, 255, 255, 110);

    private static readonly Lazy<Sprite> StickBaseSprite = new(() =>
        new SpritePainter(128, 128).FillCircle(64, 64, 62, new Rgba32(255, 255, 255, 40)).Ring(64, 64, 62, 56, White).ToSprite("stick base"));
    private static readonly Lazy<Sprite> StickKnobSprite = new(() =>
        new SpritePainter(96, 96).FillCircle(48, 48, 46, White).Ring(48, 48, 46, 38, new Rgba32(200, 220, 235)).ToSprite("stick knob"));
    private static readonly Lazy<Sprite> AltitudeSprite = new(PaintAltitude);
    private static readonly Lazy<Sprite> RecenterSprite = new(PaintRecenter);
    private static readonly Lazy<Sprite> SteerSprite = new(PaintSteer);

    public static Sprite StickBase => StickBaseSprite.Value;
    public static Sprite StickKnob => StickKnobSprite.Value;
    public static Sprite Altitude => AltitudeSprite.Value;
    public static Sprite Recenter => RecenterSprite.Value;
    public static Sprite Steer => SteerSprite.Value;

    /// <summary>A round button with a rotor over a double arrow: lift.</summary>
    private static Sprite PaintAltitude()
    {
        var p = new SpritePainter(128, 128);
        p.FillCircle(64, 64, 62, White);
        // Radius 54 over the white disc's 62 leaves a white rim 8 pixels wide.
        p.FillCircle(64, 64, 54, new Rgba32(20, 60, 90));
        var arrow = new Rgba32(120, 230, 255);
        p.FillPolygon([new Vector2(64, 104), new Vector2(36, 70), new Vector2(92, 70)], arrow);
        // Points down, mirroring the first arrow about the centre: the bases lie at y 70 and 58, 6
        // pixels either side of 64. The lower alpha makes the upward arrow stand out.
        p.FillPolygon([new Vector2(64, 24), new Vector2(36, 58), new Vector2(92, 58)], new Rgba32(120, 230, 255, 120));
        return p.ToSprite("altitude");
    }

    /// <summary>A target ring with a dot: back to the centre.</summary>
    private static Sprite PaintRecenter()
    {
        var p = new SpritePainter(96, 96);
        p.Ring(48, 48, 34, 27, White);
        p.FillCircle(48, 48, 9, White);
        // Four ticks run from 30 to 46 pixels out. They begin inside the ring's 27 to 34 band, so
        // no gap shows, and end 2 pixels short of the picture's edge.
        foreach (var d in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
            p.Line(new Vector2(48, 48) + d * 30, new Vector2(48, 48) + d * 46, 6, White);
        return p.ToSprite("recentre");
    }

    /// <summary>Four faint arrows: drag here to steer.</summary>
    private static Sprite PaintSteer()
    {
        var p = new SpritePainter(128, 128);
        p.Ring(64, 64, 20, 15, Faint);
        foreach (var d in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
        {
            // A quarter turn of d, giving the arrow's width direction. For d = (1, 0) side is (0,
            // 1), so the tip is (124, 64) and the base corners are (100, 80) and (100, 48).
            var side = new Vector2(-d.Y, d.X);
            var tip = new Vector2(64, 64) + d * 60;
            var back = new Vector2(64, 64) + d * 36;
            p.FillPolygon([tip, back + side * 16, back - side * 16], Faint);
        }
        return p.ToSprite("steer");
    }
}
