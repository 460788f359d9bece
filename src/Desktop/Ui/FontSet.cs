using System.Numerics;
using Raylib_cs;

namespace DroneGame.Desktop.Ui;

/// <summary>
/// The UI's TrueType fonts: DejaVu Sans (regular and bold) where the system has it, else the
/// window library's built-in font. Each is loaded at two sizes and the nearer one is drawn.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private const string DejaVuFolder = "/usr/share/fonts/truetype/dejavu";
    private const int SmallSize = 24, LargeSize = 64;

    private readonly Font _small, _large, _boldSmall, _boldLarge;
    private readonly bool _loaded;

    public FontSet()
    {
        string regular = Path.Combine(DejaVuFolder, "DejaVuSans.ttf");
        string bold = Path.Combine(DejaVuFolder, "DejaVuSans-Bold.ttf");
        if (File.Exists(regular))
        {
            var codepoints = Codepoints();
            _small = Load(regular, SmallSize, codepoints);
            _large = Load(regular, LargeSize, codepoints);
            _boldSmall = File.Exists(bold) ? Load(bold, SmallSize, codepoints) : _small;
            _boldLarge = File.Exists(bold) ? Load(bold, LargeSize, codepoints) : _large;
            _loaded = Raylib.IsFontValid(_small) && Raylib.IsFontValid(_large);
        }
        if (!_loaded) _small = _large = _boldSmall = _boldLarge = Raylib.GetFontDefault();
        IsTrueType = _loaded;
    }

    /// <summary>False when the built-in font stands in.</summary>
    public bool IsTrueType { get; }

    /// <summary>The font world-space texts are drawn in: the larger size, so that they stay sharp up close.</summary>
    public Font WorldFont => _large;

    public Font Pick(float size, bool bold = false) =>
        size <= SmallSize * 1.2f ? (bold ? _boldSmall : _small) : (bold ? _boldLarge : _large);

    /// <summary>Draws text with its top-left corner at a window position (y down).</summary>
    public void Draw(string text, Vector2 topLeft, float size, Color color, bool bold = false)
    {
        var font = Pick(size, bold);
        Raylib.DrawTextEx(font, text, topLeft, size, Spacing(size), color);
    }

    public Vector2 Measure(string text, float size, bool bold = false) =>
        Raylib.MeasureTextEx(Pick(size, bold), text, size, Spacing(size));

    private float Spacing(float size) => _loaded ? 0f : size / 10f;

    /// <summary>Letter spacing drawn at a size (the built-in font needs some).</summary>
    public float SpacingFor(float size) => Spacing(size);

    private static Font Load(string path, int size, int[] codepoints)
    {
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static int[] Codepoints()
    {
        // Printable ASCII and Latin-1, plus a few signs the HUD uses.
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2022, 0x2013, 0x2014, 0x2026, 0x25B2, 0x25BC, 0x2190, 0x2192]);
        return [.. list];
    }

    public void Dispose()
    {
        if (!_loaded) return;
        Raylib.UnloadFont(_small);
        Raylib.UnloadFont(_large);
        if (_boldSmall.Texture.Id != _small.Texture.Id) Raylib.UnloadFont(_boldSmall);
        if (_boldLarge.Texture.Id != _large.Texture.Id) Raylib.UnloadFont(_boldLarge);
    }
}
