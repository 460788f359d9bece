namespace DroneGame.Engine.UI;

/// <summary>A picture made in code: a named pixel buffer, rows from the top, not premultiplied.</summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, Rgba32[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite needs a positive size");
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height) throw new ArgumentException($"{width}x{height} needs {width * height} pixels, got {pixels.Length}", nameof(pixels));
        Name = name ?? "";
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Row-major, top row first (the usual order for uploading to a texture).</summary>
    public Rgba32[] Pixels { get; }
    /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero stretches the whole picture.</summary>
    public System.Numerics.Vector4 Border { get; init; }
    /// <summary>Goes up when the pixels were changed through <see cref="MarkChanged"/>, so a drawer knows to upload them again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>A pixel by coordinates with the origin at the bottom left.</summary>
    public Rgba32 GetPixel(int x, int yFromBottom) => Pixels[(Height - 1 - yFromBottom) * Width + x];

    /// <summary>A sprite of one colour.</summary>
    public static Sprite Solid(string name, Rgba32 color, int width = 4, int height = 4)
    {
        var pixels = new Rgba32[width * height];
        Array.Fill(pixels, color);
        return new Sprite(name, width, height, pixels);
    }

    public override string ToString() => Name;
}
