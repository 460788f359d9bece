using System.Numerics;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Scenes.Play;

/// <summary>The fire and missile buttons' faces, painted once: round buttons with a bright rim and a white icon.</summary>
internal static class WeaponSprites
{
    private const int Size = 256;
    private const float Centre = Size / 2f;
    private static readonly Rgba32 White = new(255, 255, 255);

    private static readonly Lazy<Sprite> FireFace = new(PaintFire);
    private static readonly Lazy<Sprite> MissileFace = new(PaintMissile);

    public static Sprite Fire => FireFace.Value;
    public static Sprite Missile => MissileFace.Value;

    /// <summary>A red disc with a light rim and a white crosshair: a ring, four ticks and a dot.</summary>
    private static Sprite PaintFire()
    {
        var p = Disc(new Rgba32(214, 44, 38, 235), new Rgba32(255, 170, 150));
        p.Ring(Centre, Centre, 62, 50, White);
        foreach (var d in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
            p.Line(new Vector2(Centre, Centre) + d * 34, new Vector2(Centre, Centre) + d * 92, 12, White);
        p.FillCircle(Centre, Centre, 11, White);
        return p.ToSprite("fire button");
    }

    /// <summary>A dark disc with an orange rim and a white missile flying up to the right, with its flame.</summary>
    private static Sprite PaintMissile()
    {
        var p = Disc(new Rgba32(28, 34, 44, 235), new Rgba32(255, 128, 40));
        var axis = Vector2.Normalize(new Vector2(1, 1));
        var side = new Vector2(-axis.Y, axis.X);
        var c = new Vector2(Centre, Centre);
        Vector2 tail = c - axis * 62, noseBase = c + axis * 38, tip = c + axis * 74;
        p.Line(tail, noseBase, 30, White);
        p.FillPolygon([noseBase + side * 15, tip, noseBase - side * 15], new Rgba32(255, 96, 60));
        p.FillPolygon([tail + side * 15, tail + side * 38 - axis * 22, tail + axis * 22 + side * 15], White);
        p.FillPolygon([tail - side * 15, tail - side * 38 - axis * 22, tail + axis * 22 - side * 15], White);
        p.FillPolygon([tail + side * 11, tail - axis * 40, tail - side * 11], new Rgba32(255, 190, 60));
        return p.ToSprite("missile button");
    }

    /// <summary>A filled disc with a rim of another colour, the size of the sprite.</summary>
    private static SpritePainter Disc(Rgba32 fill, Rgba32 rim)
    {
        var p = new SpritePainter(Size, Size);
        p.FillCircle(Centre, Centre, Centre - 2, fill);
        p.Ring(Centre, Centre, Centre - 2, Centre - 14, rim);
        return p;
    }
}
