using System.Numerics;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>The drone page's own icons, painted once from shapes: arrows in their on and off looks, the lock, the turn hint and a bar segment.</summary>
internal static class DronePageSprites
{
    private static readonly Rgba32 White = new(255, 255, 255);
    private static readonly Rgba32 OnFace = new(24, 200, 255);
    private static readonly Rgba32 OffFace = new(58, 66, 82);
    private static readonly Rgba32 OffMark = new(120, 130, 148);

    private static readonly Lazy<Sprite> NextOnSprite = new(() => Arrow("next on", right: true, on: true));
    private static readonly Lazy<Sprite> NextOffSprite = new(() => Arrow("next off", right: true, on: false));
    private static readonly Lazy<Sprite> PreviousOnSprite = new(() => Arrow("previous on", right: false, on: true));
    private static readonly Lazy<Sprite> PreviousOffSprite = new(() => Arrow("previous off", right: false, on: false));
    private static readonly Lazy<Sprite> LockSprite = new(PaintLock);
    private static readonly Lazy<Sprite> TurnSprite = new(PaintTurn);
    private static readonly Lazy<Sprite> SegmentSprite = new(() =>
        new SpritePainter(32, 32).FillRoundedRect(0, 0, 32, 32, 6, White).ToSprite("segment", new Vector4(7, 7, 7, 7)));

    public static Sprite NextOn => NextOnSprite.Value;
    public static Sprite NextOff => NextOffSprite.Value;
    public static Sprite PreviousOn => PreviousOnSprite.Value;
    public static Sprite PreviousOff => PreviousOffSprite.Value;
    public static Sprite Lock => LockSprite.Value;
    public static Sprite Turn => TurnSprite.Value;

    /// <summary>One segment of a stat bar: a slightly rounded block.</summary>
    public static Sprite Segment => SegmentSprite.Value;

    /// <summary>A round arrow button: a bright face with a white chevron when on, a dim face and mark when off.</summary>
    private static Sprite Arrow(string name, bool right, bool on)
    {
        var p = new SpritePainter(128, 128);
        p.FillCircle(64, 64, 62, on ? new Rgba32(10, 40, 60, 200) : new Rgba32(10, 14, 22, 170));
        p.Ring(64, 64, 62, 55, on ? OnFace : OffFace);
        p.FillCircle(64, 64, 50, on ? new Rgba32(18, 120, 170) : new Rgba32(34, 40, 52));
        float dir = right ? 1f : -1f;
        var tip = new Vector2(64 + dir * 16, 64);
        var mark = on ? White : OffMark;
        p.Line(new Vector2(64 - dir * 10, 92), tip, 14, mark);
        p.Line(new Vector2(64 - dir * 10, 36), tip, 14, mark);
        p.FillCircle(tip.X, tip.Y, 7, mark);
        return p.ToSprite(name);
    }

    private static Sprite PaintLock()
    {
        var p = new SpritePainter(96, 96);
        p.Ring(48, 58, 22, 13, White);
        p.FillRect(26, 58, 9, 4, White);
        p.FillRect(61, 58, 9, 4, White);
        p.FillRoundedRect(18, 10, 60, 50, 10, White);
        p.FillCircle(48, 38, 7, new Rgba32(40, 40, 40));
        p.FillRect(45, 20, 6, 16, new Rgba32(40, 40, 40));
        return p.ToSprite("lock");
    }

    /// <summary>A flat ellipse of arrows going round: drag to turn.</summary>
    private static Sprite PaintTurn()
    {
        var p = new SpritePainter(160, 80);
        var ink = new Rgba32(180, 226, 255, 230);
        Vector2 last = default;
        for (int i = 0; i <= 40; i++)
        {
            float a = MathF.PI * (0.15f + 1.7f * i / 40f);
            var point = new Vector2(80 + 66 * MathF.Cos(a), 40 + 26 * MathF.Sin(a));
            if (i > 0) p.Line(last, point, 6, ink);
            last = point;
        }
        // The arrow head at the end of the sweep, pointing on along the ellipse.
        p.FillPolygon(new[] { last + new Vector2(-4, 12), last + new Vector2(16, 2), last + new Vector2(-2, -10) }, ink);
        return p.ToSprite("turn");
    }
}
