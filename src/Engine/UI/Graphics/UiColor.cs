/*
 * Holds colours in two forms, float channels for tinting arithmetic and byte channels for sprite
 * pixels, and converts between them. FromBytes divides by 255 and ToRgba32 sends each channel
 * through ToByte, so a byte colour survives the round trip. Float channels are stored as given and
 * limited only on conversion to bytes.
 */
namespace DroneGame.Engine.UI;

/// <summary>A colour with alpha, each channel 0 to 1.</summary>
public readonly record struct UiColor(float R, float G, float B, float A = 1f)
{
    public static readonly UiColor White = new(1, 1, 1, 1);
    public static readonly UiColor Black = new(0, 0, 0, 1);
    public static readonly UiColor Clear = new(0, 0, 0, 0);
    public static readonly UiColor Red = new(1, 0, 0, 1);
    public static readonly UiColor Green = new(0, 1, 0, 1);
    public static readonly UiColor Yellow = new(1, 0.92f, 0.016f, 1);

    public static UiColor operator *(UiColor a, UiColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public UiColor WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>From 0-255 channels.</summary>
    public static UiColor FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Rgba32 ToRgba32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// NaN is replaced first because the clamp would pass it on. 1.5 gives 255, and 0.5 gives
    /// 127.5, rounded to 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(System.Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);
}

/// <summary>A pixel of a sprite, 0-255 per channel, not premultiplied.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba32 Transparent = new(0, 0, 0, 0);
    public static readonly Rgba32 White = new(255, 255, 255, 255);

    public UiColor ToColor() => UiColor.FromBytes(R, G, B, A);
}
