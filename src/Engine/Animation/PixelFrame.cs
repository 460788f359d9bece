namespace DroneGame.Engine.Animation;

/// <summary>One picture as RGBA bytes (row by row from the top, 4 bytes a pixel, not premultiplied).</summary>
public sealed class PixelFrame
{
    public PixelFrame(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a frame has a positive size");
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * 4) throw new ArgumentException("the buffer must hold 4 bytes for each pixel", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
}
