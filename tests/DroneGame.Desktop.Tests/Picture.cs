using Raylib_cs;

namespace DroneGame.Desktop.Tests;

/// <summary>A PNG read back for checks: average colours of regions, in window pixels from the top left.</summary>
internal sealed class Picture
{
    private readonly Color[] _pixels;

    private Picture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public static Picture Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            if (image.Width == 0) throw new InvalidOperationException($"'{path}' is not a readable picture");
            var pixels = new Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++) pixels[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
            return new Picture(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public Color At(int x, int y) => _pixels[y * Width + x];

    /// <summary>The game's light-blue accent (bars, sliders, buttons) in a mean colour.</summary>
    public static bool IsAccentBlue((double R, double G, double B) c) => c.B > 180 && c.G > 120 && c.R < 90;

    /// <summary>Mean colour of an 8x8 square around a point given in window pixels from the bottom left (as scripts give them).</summary>
    public (double R, double G, double B) MeanAround(int x, int yFromBottom) => Mean(x - 4, Height - yFromBottom - 4, 8, 8);

    /// <summary>Mean red, green, blue of a rectangle.</summary>
    public (double R, double G, double B) Mean(int x, int y, int w, int h)
    {
        double r = 0, g = 0, b = 0;
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
            {
                var c = At(i, j);
                r += c.R;
                g += c.G;
                b += c.B;
            }
        int n = w * h;
        return (r / n, g / n, b / n);
    }

    /// <summary>How many pixels of a rectangle (from the top left) pass the test.</summary>
    public int Count(int x, int y, int w, int h, Func<Color, bool> test)
    {
        int n = 0;
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
                if (test(At(i, j))) n++;
        return n;
    }

    /// <summary>Mean difference per channel between two pictures of one size over a rectangle, 0 to 255.</summary>
    public double MeanDifference(Picture other, int x, int y, int w, int h)
    {
        double sum = 0;
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
            {
                Color a = At(i, j), b = other.At(i, j);
                sum += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
            }
        return sum / (3.0 * w * h);
    }

    /// <summary>How many different colours a coarse grid of samples finds (a blank picture finds one).</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < Height; y += 7)
            for (int x = 0; x < Width; x += 7)
            {
                var c = At(x, y);
                seen.Add((c.R >> 2) << 12 | (c.G >> 2) << 6 | (c.B >> 2));
            }
        return seen.Count;
    }
}
