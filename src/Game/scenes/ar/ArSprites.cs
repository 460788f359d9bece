using System.Numerics;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Scenes.AR;

/// <summary>The augmented-reality entry's pictures, painted once from shapes.</summary>
internal static class ArSprites
{
    private static readonly Rgba32 Light = new(236, 243, 250), Dark = new(16, 24, 38), Glass = new(34, 118, 196);
    private static readonly Rgba32 Cyan = new(24, 200, 255), Amber = new(255, 186, 48), Red = new(236, 70, 60);
    private static readonly Lazy<Sprite> CameraSprite = new(PaintCamera);
    private static readonly Lazy<Sprite> NoArSprite = new(PaintNoAr);

    /// <summary>A photo camera with its lens and flash, in a blue disc.</summary>
    public static Sprite Camera => CameraSprite.Value;

    /// <summary>A phone showing a cube, struck through.</summary>
    public static Sprite NoAr => NoArSprite.Value;

    private static Sprite PaintCamera()
    {
        var p = new SpritePainter(256, 256);
        p.FillCircle(128, 128, 126, new Rgba32(20, 74, 120));
        p.Ring(128, 128, 126, 116, Cyan);
        p.FillRoundedRect(88, 160, 80, 26, 8, Light);        // the hump over the lens
        p.FillRoundedRect(40, 66, 176, 112, 22, Light);      // the body
        p.FillRect(40, 150, 176, 8, new Rgba32(200, 212, 226)); // a grip line across the top
        p.FillCircle(128, 116, 48, Dark);
        p.FillCircle(128, 116, 36, Glass);
        p.Ring(128, 116, 36, 30, new Rgba32(80, 170, 240));
        p.FillCircle(128, 116, 16, Dark);
        p.FillCircle(114, 130, 8, Light);                    // the glint on the glass
        p.FillRoundedRect(176, 160, 26, 12, 4, Amber);       // the flash
        p.FillCircle(62, 162, 6, Red);                       // the record light
        return p.ToSprite("camera");
    }

    private static Sprite PaintNoAr()
    {
        var p = new SpritePainter(256, 256);
        p.FillRoundedRect(80, 24, 96, 208, 18, new Rgba32(150, 158, 170));
        p.FillRoundedRect(90, 46, 76, 166, 6, Dark);
        p.FillCircle(128, 34, 5, Dark);

        // A cube in the phone's screen: top, left and right faces.
        var c = new Vector2(128, 128);
        Vector2 top = c + new Vector2(0, 38), left = c + new Vector2(-30, 18), right = c + new Vector2(30, 18);
        Vector2 low = c + new Vector2(0, -40), lowLeft = c + new Vector2(-30, -22), lowRight = c + new Vector2(30, -22);
        p.FillPolygon([top, right, c, left], new Rgba32(120, 220, 255));
        p.FillPolygon([left, c, low, lowLeft], Cyan);
        p.FillPolygon([c, right, lowRight, low], new Rgba32(14, 140, 196));

        p.Ring(128, 128, 112, 98, Red);
        p.Line(new Vector2(52, 52), new Vector2(204, 204), 15, Red);
        return p.ToSprite("no augmented reality");
    }
}
