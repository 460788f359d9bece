/*
 * Paints the icons for the play scene's buttons and tutorial cards from plain shapes. Each public
 * property reads a Lazy field, whose first read runs a painter on a fresh 128 by 128 canvas and
 * keeps the sprite, so later reads hand out the same instance. The painters measure y upward, with
 * (64, 64) as the centre. Shapes land in call order, later ones covering earlier ones, so
 * reordering calls can change a picture.
 */
using System.Numerics;
using DroneGame.Engine.UI;
using static DroneGame.Game.Scenes.Play.Hud.IconPainting;

namespace DroneGame.Game.Scenes.Play.Hud;

/// <summary>The icons of the play scene's buttons and panels: pause, resume, home, exit, restart, advert, scope.</summary>
internal static class ScreenSprites
{
    /// <summary>
    /// A Lazy made from a delegate alone runs it once, even when several threads ask together; if
    /// the painter throws, later reads throw the same exception again.
    /// </summary>
    private static readonly Lazy<Sprite> PauseSprite = new(PaintPause);
    /// <summary>
    /// The triangle's box runs from x 38 to 110, but its centroid is at (62, 64), so it looks
    /// centred on a button although the box sits to the right.
    /// </summary>
    private static readonly Lazy<Sprite> PlaySprite = new(() => new SpritePainter(128, 128).FillPolygon([new Vector2(38, 20), new Vector2(38, 108), new Vector2(110, 64)], White).ToSprite("resume"));
    private static readonly Lazy<Sprite> HomeSprite = new(PaintHome);
    private static readonly Lazy<Sprite> ExitSprite = new(PaintExit);
    private static readonly Lazy<Sprite> RestartSprite = new(PaintRestart);
    private static readonly Lazy<Sprite> AdvertSprite = new(PaintAdvert);
    private static readonly Lazy<Sprite> ScopeSprite = new(PaintScope);
    private static readonly Lazy<Sprite> StickSprite = new(PaintStick);

    public static Sprite Pause => PauseSprite.Value;
    public static Sprite Resume => PlaySprite.Value;
    public static Sprite Home => HomeSprite.Value;
    public static Sprite Exit => ExitSprite.Value;
    public static Sprite Restart => RestartSprite.Value;
    public static Sprite Advert => AdvertSprite.Value;
    public static Sprite Scope => ScopeSprite.Value;
    public static Sprite Stick => StickSprite.Value;

    /// <summary>Two rounded bars in a dark disc with a light rim.</summary>
    private static Sprite PaintPause()
    {
        var p = new SpritePainter(128, 128);
        p.FillCircle(64, 64, 62, new Rgba32(8, 14, 24, 190));
        p.Ring(64, 64, 62, 56, new Rgba32(255, 255, 255, 150));
        p.FillRoundedRect(40, 34, 18, 60, 5, White);
        p.FillRoundedRect(70, 34, 18, 60, 5, White);
        return p.ToSprite("pause");
    }

    private static Sprite PaintHome()
    {
        var p = new SpritePainter(128, 128);
        p.FillPolygon([new Vector2(64, 118), new Vector2(122, 64), new Vector2(6, 64)], White);
        // The walls reach y 68 and the roof starts at 64; the overlap of 4 leaves no seam between
        // them.
        p.FillRect(22, 12, 84, 56, White);
        // The chimney's foot at y 84 lies inside the roof, whose edge falls from about 99 to 86
        // across its width, so only the part above shows.
        p.FillRect(84, 84, 14, 30, White);
        p.FillRoundedRect(52, 12, 24, 36, 4, new Rgba32(6, 90, 150));
        return p.ToSprite("home");
    }

    /// <summary>A door with an arrow leaving through it.</summary>
    private static Sprite PaintExit()
    {
        var p = new SpritePainter(128, 128);
        p.FillRect(14, 10, 12, 108, White);
        p.FillRect(14, 106, 62, 12, White);
        p.FillRect(14, 10, 62, 12, White);
        // The right post comes in two pieces, y 10 to 42 and 86 to 118. The arrow's shaft, y 56 to
        // 72, passes through the gap with 14 clear on either side.
        p.FillRect(64, 10, 12, 32, White);
        p.FillRect(64, 86, 12, 32, White);
        p.FillRect(40, 56, 56, 16, White);
        p.FillPolygon([new Vector2(122, 64), new Vector2(90, 92), new Vector2(90, 36)], White);
        return p.ToSprite("exit");
    }

    /// <summary>A circular arrow: play again.</summary>
    private static Sprite PaintRestart()
    {
        var p = new SpritePainter(128, 128);
        p.Arc(64, 64, 42, 14, 60, 340, White);
        // The arrow head is placed at 60 degrees on the arc's radius of 42, about (85, 100). The
        // angle, centre and radius repeat the arc's own numbers, so change them together or the
        // head comes off the stroke.
        float a = 60f * MathF.PI / 180f;
        var end = new Vector2(64 + MathF.Cos(a) * 42, 64 + MathF.Sin(a) * 42);
        p.FillPolygon([end + new Vector2(-26, 10), end + new Vector2(16, 26), end + new Vector2(8, -22)], White);
        return p.ToSprite("restart");
    }

    /// <summary>A screen with a play mark: watch an advert.</summary>
    private static Sprite PaintAdvert()
    {
        var p = new SpritePainter(128, 128);
        p.FillRoundedRect(8, 22, 112, 84, 14, White);
        // Inset by 8 on each side, so the white shape beneath remains as a frame.
        p.FillRoundedRect(16, 30, 96, 68, 8, new Rgba32(20, 120, 60));
        p.FillPolygon([new Vector2(50, 44), new Vector2(50, 84), new Vector2(86, 64)], White);
        p.FillRect(44, 8, 40, 10, White);
        return p.ToSprite("advert");
    }

    /// <summary>A scope: ring, cross hairs through it and a red centre.</summary>
    private static Sprite PaintScope()
    {
        var p = new SpritePainter(128, 128);
        p.FillCircle(64, 64, 62, new Rgba32(8, 14, 24, 190));
        p.Ring(64, 64, 46, 38, White);
        // The four hairs cross the ring but stop 16 short of the centre, which leaves room for the
        // red dot of radius 7.
        p.Line(new Vector2(64, 8), new Vector2(64, 48), 6, White);
        p.Line(new Vector2(64, 80), new Vector2(64, 120), 6, White);
        p.Line(new Vector2(8, 64), new Vector2(48, 64), 6, White);
        p.Line(new Vector2(80, 64), new Vector2(120, 64), 6, White);
        return p.FillCircle(64, 64, 7, new Rgba32(240, 50, 50)).ToSprite("scope");
    }

    /// <summary>A stick base with its knob pushed up: fly.</summary>
    private static Sprite PaintStick()
    {
        var p = new SpritePainter(128, 128);
        p.FillCircle(64, 64, 60, new Rgba32(255, 255, 255, 50));
        p.Ring(64, 64, 60, 54, White);
        // The knob's centre is 18 above the base's, so its top is at y 108, just under the arrow
        // that starts at 112.
        p.FillCircle(64, 82, 26, White);
        p.FillPolygon([new Vector2(64, 124), new Vector2(54, 112), new Vector2(74, 112)], White);
        return p.ToSprite("stick");
    }
}
