/*
 * Paints the shared interface icons and faces from shapes, each on the first read of its property,
 * and then hands out the same sprite. The rounded face and the knob are plain white so that the
 * image using them supplies the colour, while the phone icons carry their own colours.
 */
using System.Numerics;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Scenes.Services;

/// <summary>The app services' icons, painted once from shapes.</summary>
internal static class ServiceSprites
{
    private static readonly Rgba32 White = new(255, 255, 255);
    /// <summary>
    /// The borders of 20 are wider than the corner radius of 18, so each corner lies wholly inside
    /// them and 24 pixels are left in the middle to stretch. A larger radius needs larger borders.
    /// </summary>
    private static readonly Lazy<Sprite> Rounded = new(() =>
        new SpritePainter(64, 64).FillRoundedRect(0, 0, 64, 64, 18, White).ToSprite("rounded face", new Vector4(20, 20, 20, 20)));
    private static readonly Lazy<Sprite> KnobSprite = new(() => new SpritePainter(64, 64).FillCircle(32, 32, 30, White).ToSprite("knob"));
    private static readonly Lazy<Sprite> VibrationOnSprite = new(() => Phone("vibration on", crossed: false));
    private static readonly Lazy<Sprite> VibrationOffSprite = new(() => Phone("vibration off", crossed: true));
    private static readonly Lazy<Sprite> GearSprite = new(PaintGear);

    public static Sprite RoundedFace => Rounded.Value;
    public static Sprite Knob => KnobSprite.Value;
    public static Sprite VibrationOn => VibrationOnSprite.Value;
    public static Sprite VibrationOff => VibrationOffSprite.Value;
    public static Sprite Gear => GearSprite.Value;

    /// <summary>A phone with shake marks beside it; the off icon is greyed and struck through.</summary>
    private static Sprite Phone(string name, bool crossed)
    {
        var body = crossed ? new Rgba32(150, 158, 170) : new Rgba32(24, 200, 255);
        var p = new SpritePainter(96, 96);
        p.FillRoundedRect(32, 14, 32, 68, 7, body);
        p.FillRoundedRect(36, 24, 24, 48, 3, new Rgba32(16, 24, 38));
        p.FillCircle(48, 19, 2.5f, new Rgba32(16, 24, 38));
        foreach (float side in new[] { -1f, 1f })
        {
            // Mirrors the shake mark: side -1 bends from x 22 out to 16, side 1 from 74 out to 80.
            float x = 48 + side * 26;
            p.Line(new Vector2(x, 34), new Vector2(x + side * 6, 48), 4, body);
            p.Line(new Vector2(x + side * 6, 48), new Vector2(x, 62), 4, body);
        }
        // Drawn last so that the strike lies over the phone and its marks.
        if (crossed)
            p.Line(new Vector2(14, 14), new Vector2(82, 82), 7, new Rgba32(255, 80, 70));
        return p.ToSprite(name);
    }

    private static Sprite PaintGear()
    {
        var p = new SpritePainter(96, 96);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Eight teeth, 45 degrees apart, start at radius 20 within the ring's body and end at
            // 42, 8 beyond its rim; starting outside radius 12 keeps the hole open.
            p.Line(new Vector2(48, 48) + dir * 20, new Vector2(48, 48) + dir * 42, 14, White);
        }
        p.Ring(48, 48, 34, 12, White);
        return p.ToSprite("gear");
    }
}
