/*
 * Draws the flight HUD's icons in code and keeps each one for reuse. Each public property returns
 * the Value of a private Lazy field, whose factory runs on the first read. The factory either lays
 * shapes on a SpritePainter from back to front and ends in ToSprite, or calls Radial, which works
 * out alpha pixel by pixel. Short drawings are chained in the field itself; longer ones have a
 * Paint method. Coordinates are pixels with y growing upwards, so the heart's point is at y 14 and
 * the missile's nose at y 124.
 */
using System.Numerics;
using DroneGame.Engine.UI;
using static DroneGame.Game.Scenes.Play.Hud.IconPainting;

namespace DroneGame.Game.Scenes.Play.Hud;

/// <summary>The flight HUD's icons, painted once from shapes: status, weapons, warnings, aim and radar.</summary>
internal static class HudSprites
{
    private static readonly Rgba32 Red = new(236, 56, 52), Amber = new(255, 176, 32), Cyan = new(24, 200, 255);
    private static readonly Rgba32 Brass = new(226, 178, 72), Copper = new(206, 112, 62), Green = new(70, 220, 110);

    /// <summary>
    /// Lazy built from a factory lets one thread paint while others wait. It also keeps an
    /// exception, so a factory that throws once makes later reads throw it again.
    /// </summary>
    private static readonly Lazy<Sprite> HeartSprite = new(() => new SpritePainter(128, 128).Heart(Red).ToSprite("heart"));
    private static readonly Lazy<Sprite> ShieldSprite = new(PaintShield);
    private static readonly Lazy<Sprite> RepairSprite = new(PaintRepair);
    private static readonly Lazy<Sprite> RoundsSprite = new(() => new SpritePainter(128, 128).Rounds(Brass, Copper).ToSprite("rounds"));
    private static readonly Lazy<Sprite> MissileSprite = new(() => new SpritePainter(128, 128).Missile(White, Red, Amber).ToSprite("missile"));
    private static readonly Lazy<Sprite> SpeedSprite = new(PaintSpeed);
    private static readonly Lazy<Sprite> AltitudeSprite = new(PaintAltitude);
    /// <summary>
    /// Each on and off pair uses the same base drawing at the same size, so swapping the two on a
    /// live image changes colour without shifting the shape.
    /// </summary>
    private static readonly Lazy<Sprite> HealthOn = new(() => new SpritePainter(128, 128).Heart(Red).Exclamation(64, 38, 52, White).ToSprite("health warning on"));
    private static readonly Lazy<Sprite> HealthOff = new(() => new SpritePainter(128, 128).Heart(Grey).ToSprite("health warning off"));
    private static readonly Lazy<Sprite> AmmoOn = new(() => new SpritePainter(128, 128).Rounds(Amber, Red).ToSprite("ammo warning on"));
    private static readonly Lazy<Sprite> AmmoOff = new(() => new SpritePainter(128, 128).Rounds(Grey, Grey).ToSprite("ammo warning off"));
    private static readonly Lazy<Sprite> EnemyOn = new(() => new SpritePainter(128, 128).Drone(Red).ToSprite("enemy warning on"));
    private static readonly Lazy<Sprite> EnemyOff = new(() => new SpritePainter(128, 128).Drone(Grey).ToSprite("enemy warning off"));
    private static readonly Lazy<Sprite> AlertSprite = new(PaintAlert);
    /// <summary>
    /// The ring's outer radius equals the disc's, 62, so the faint rim lies on the disc's edge and
    /// 2 pixels stay clear around it.
    /// </summary>
    private static readonly Lazy<Sprite> SlotSprite = new(() => new SpritePainter(128, 128).FillCircle(64, 64, 62, new Rgba32(8, 14, 24, 170)).Ring(64, 64, 62, 57, new Rgba32(255, 255, 255, 70)).ToSprite("warning slot"));
    private static readonly Lazy<Sprite> ReticleSprite = new(PaintReticle);
    private static readonly Lazy<Sprite> LockSprite = new(PaintLock);
    /// <summary>
    /// White, because BuildFlash supplies the red through the image's colour. Alpha is 0.25 out to
    /// r 0.3, about 0.87 at the middle of an edge (r 1) and 1 in the corners, where r reaches 1.41.
    /// </summary>
    private static readonly Lazy<Sprite> VignetteSprite = new(() => Radial("damage vignette", 128, new Rgba32(255, 255, 255), r => 0.25f + 0.75f * SmoothStep(0.3f, 1.25f, r)));
    private static readonly Lazy<Sprite> RadarFrameSprite = new(PaintRadarFrame);
    /// <summary>
    /// The tip is at the top (y 60) and the tail is notched at (32, 18). It must point up, because
    /// the radar picture turns with the player's heading while this arrow stays still.
    /// </summary>
    private static readonly Lazy<Sprite> RadarArrowSprite = new(() => new SpritePainter(64, 64).FillPolygon([new Vector2(32, 60), new Vector2(56, 6), new Vector2(32, 18), new Vector2(8, 6)], Cyan).ToSprite("radar player"));
    /// <summary>
    /// A margin of 12 pixels a side is wider than the corner radius of 10, so it holds the whole
    /// rounded corner and leaves a plain 8 by 104 middle.
    /// </summary>
    private static readonly Lazy<Sprite> GaugeTrackSprite = new(() => new SpritePainter(32, 128).FillRoundedRect(0, 0, 32, 128, 10, White).ToSprite("gauge", new Vector4(12, 12, 12, 12)));
    /// <summary>
    /// Clear up to r 0.9, half dark at 0.915 and fully black from 0.93 outwards, corners included.
    /// The narrow ramp softens the circle's edge.
    /// </summary>
    private static readonly Lazy<Sprite> LensSprite = new(() => Radial("scope lens", 512, new Rgba32(0, 0, 0), r => SmoothStep(0.9f, 0.93f, r)));
    private static readonly Lazy<Sprite> LensMarksSprite = new(PaintLensMarks);

    /// <summary>
    /// Repeated reads return the same Sprite object, so its users share it; the weapons readout and
    /// the ammunition prompt both show Rounds, for example.
    /// </summary>
    public static Sprite Heart => HeartSprite.Value;
    public static Sprite Shield => ShieldSprite.Value;
    public static Sprite Repair => RepairSprite.Value;
    public static Sprite Rounds => RoundsSprite.Value;
    public static Sprite Missile => MissileSprite.Value;
    public static Sprite Speed => SpeedSprite.Value;
    public static Sprite Altitude => AltitudeSprite.Value;
    public static Sprite HealthWarningOn => HealthOn.Value;
    public static Sprite HealthWarningOff => HealthOff.Value;
    public static Sprite AmmoWarningOn => AmmoOn.Value;
    public static Sprite AmmoWarningOff => AmmoOff.Value;
    public static Sprite EnemyWarningOn => EnemyOn.Value;
    public static Sprite EnemyWarningOff => EnemyOff.Value;
    public static Sprite Alert => AlertSprite.Value;
    public static Sprite WarningSlot => SlotSprite.Value;
    public static Sprite Reticle => ReticleSprite.Value;
    public static Sprite Lock => LockSprite.Value;
    public static Sprite Vignette => VignetteSprite.Value;
    public static Sprite RadarFrame => RadarFrameSprite.Value;
    public static Sprite RadarArrow => RadarArrowSprite.Value;
    public static Sprite GaugeTrack => GaugeTrackSprite.Value;
    public static Sprite ScopeLens => LensSprite.Value;
    public static Sprite ScopeMarks => LensMarksSprite.Value;

    private static Sprite PaintShield()
    {
        var p = new SpritePainter(128, 128);
        Vector2[] outline = [new(64, 122), new(110, 104), new(106, 58), new(64, 8), new(22, 58), new(18, 104)];
        p.FillPolygon(outline, new Rgba32(60, 130, 230));
        // The lighter facet spans x 64 to 98 only, so just the right half is lit and the darker
        // blue remains as a rim.
        p.FillPolygon([new Vector2(64, 110), new Vector2(98, 96), new Vector2(95, 60), new Vector2(64, 22)], new Rgba32(130, 200, 255));
        return p.ToSprite("shield");
    }

    /// <summary>A green cross inside a turning arrow: repairing.</summary>
    private static Sprite PaintRepair()
    {
        var p = new SpritePainter(128, 128);
        // The sweep from 110 to 400 degrees covers 290 and ends at 40, which leaves a 70-degree
        // gap near the top.
        p.Arc(64, 64, 50, 10, 110, 400, Green);
        // The arrow head is placed round the arc's start: 1.92 radians is 110 degrees, at about
        // (47, 111). If the arc's radius or start angle changes, these numbers must change too.
        p.FillPolygon([new Vector2(64 + 50 * MathF.Cos(1.92f) - 16, 64 + 50 * MathF.Sin(1.92f) + 2), new Vector2(64 + 50 * MathF.Cos(1.92f) + 14, 64 + 50 * MathF.Sin(1.92f) + 16), new Vector2(64 + 50 * MathF.Cos(1.92f) + 8, 64 + 50 * MathF.Sin(1.92f) - 18)], Green);
        p.FillRoundedRect(54, 32, 20, 64, 4, White);
        p.FillRoundedRect(32, 54, 64, 20, 4, White);
        return p.ToSprite("repairing");
    }

    /// <summary>A dial with its needle near the top: speed.</summary>
    private static Sprite PaintSpeed()
    {
        var p = new SpritePainter(128, 128);
        // With y upwards, 0 to 180 degrees is the upper half of the dial.
        p.Arc(64, 52, 46, 12, 0, 180, White);
        p.Line(new Vector2(64, 52), new Vector2(96, 82), 10, Amber);
        // Drawn after the needle so that the hub covers its inner end.
        p.FillCircle(64, 52, 10, White);
        return p.ToSprite("speed");
    }

    /// <summary>Mountains with an arrow going up: altitude.</summary>
    private static Sprite PaintAltitude()
    {
        var p = new SpritePainter(128, 128);
        p.FillPolygon([new Vector2(4, 14), new Vector2(46, 74), new Vector2(70, 44), new Vector2(84, 60), new Vector2(124, 14)], White);
        p.FillPolygon([new Vector2(98, 124), new Vector2(76, 96), new Vector2(120, 96)], Amber);
        // The shaft ends at y 98, 2 pixels inside the head that starts at 96, so no seam shows
        // between them.
        p.FillRect(92, 62, 12, 36, Amber);
        return p.ToSprite("altitude");
    }

    /// <summary>A red warning triangle with a white exclamation mark.</summary>
    private static Sprite PaintAlert()
    {
        var p = new SpritePainter(128, 128);
        p.FillPolygon([new Vector2(64, 122), new Vector2(124, 10), new Vector2(4, 10)], Red);
        p.FillPolygon([new Vector2(64, 104), new Vector2(110, 18), new Vector2(18, 18)], new Rgba32(255, 90, 70));
        return p.Exclamation(64, 26, 64, White).ToSprite("enemy alert");
    }

    /// <summary>A small open ring with four ticks: where the gun points.</summary>
    private static Sprite PaintReticle()
    {
        var p = new SpritePainter(96, 96);
        var c = new Rgba32(255, 255, 255, 220);
        p.Ring(48, 48, 14, 10, c);
        foreach (var d in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
            p.Line(new Vector2(48, 48) + d * 22, new Vector2(48, 48) + d * 42, 5, c);
        return p.FillCircle(48, 48, 3, c).ToSprite("reticle");
    }

    /// <summary>Four red corner brackets round a diamond: an enemy under the aim.</summary>
    private static Sprite PaintLock()
    {
        var p = new SpritePainter(128, 128);
        foreach (var (sx, sy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var corner = new Vector2(64 + sx * 58, 64 + sy * 58);
            // Subtracting the corner's own sign turns each arm back towards the centre: at sx -1
            // the corner is x 6 and the arm ends at x 36.
            p.Line(corner, corner - new Vector2(sx * 30, 0), 8, Red);
            p.Line(corner, corner - new Vector2(0, sy * 30), 8, Red);
        }
        p.FillPolygon([new Vector2(64, 78), new Vector2(78, 64), new Vector2(64, 50), new Vector2(50, 64)], Red);
        return p.ToSprite("target lock");
    }

    /// <summary>The radar's rim, one range ring and four ticks, over the round picture.</summary>
    private static Sprite PaintRadarFrame()
    {
        var p = new SpritePainter(256, 256);
        p.Ring(128, 128, 127, 118, new Rgba32(24, 200, 255, 230));
        // Radius 64 is half of the picture's 128, so a mark on this ring is half as far away as
        // one at the middle of the picture's edge.
        p.Ring(128, 128, 64, 61, new Rgba32(120, 255, 170, 90));
        p.Ring(128, 128, 118, 115, new Rgba32(120, 255, 170, 60));
        // This line and the next cross the whole dial through the centre, ending 116 pixels out,
        // within the thin ring that spans 115 to 118.
        p.Line(new Vector2(128, 12), new Vector2(128, 244), 2, new Rgba32(120, 255, 170, 60));
        p.Line(new Vector2(12, 128), new Vector2(244, 128), 2, new Rgba32(120, 255, 170, 60));
        return p.ToSprite("radar frame");
    }

    /// <summary>The scope's cross hairs with range marks, over the clear part of the lens.</summary>
    private static Sprite PaintLensMarks()
    {
        var p = new SpritePainter(512, 512);
        var ink = new Rgba32(10, 10, 10, 230);
        // The four arms stop 30 pixels short of the centre to keep the aim point open. They end
        // 232 out, just past the lens's clear radius of 0.9 * 256 = 230, so their ends meet the
        // dark edge.
        p.Line(new Vector2(24, 256), new Vector2(226, 256), 4, ink);
        p.Line(new Vector2(286, 256), new Vector2(488, 256), 4, ink);
        p.Line(new Vector2(256, 24), new Vector2(256, 226), 4, ink);
        p.Line(new Vector2(256, 286), new Vector2(256, 488), 4, ink);
        for (int i = 1; i <= 4; i++)
        {
            // Gives distances of 70, 110, 150 and 190 pixels, all on the arms, which run from 30
            // to 232.
            float d = 30f + i * 40f;
            // Minus d is downwards, so the vertical marks are on the lower arm only, while the two
            // lines below mark both left and right.
            p.Line(new Vector2(246, 256 - d), new Vector2(266, 256 - d), 3, ink);
            p.Line(new Vector2(256 - d, 246), new Vector2(256 - d, 266), 3, ink);
            p.Line(new Vector2(256 + d, 246), new Vector2(256 + d, 266), 3, ink);
        }
        p.Ring(256, 256, 9, 6, new Rgba32(240, 40, 40));
        return p.ToSprite("scope marks");
    }
}
