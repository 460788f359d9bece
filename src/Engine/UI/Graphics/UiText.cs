namespace DroneGame.Engine.UI;

/// <summary>Where text sits in its rectangle.</summary>
public enum UiTextAlign { TopLeft, TopCenter, TopRight, MiddleLeft, MiddleCenter, MiddleRight, BottomLeft, BottomCenter, BottomRight }

/// <summary>Width of a run of text at a font size, in canvas units; the desktop layer plugs in its font's metrics.</summary>
public delegate float UiTextMeasure(ReadOnlySpan<char> text, float fontSize);

/// <summary>A text label: text, font size, alignment, colour and word wrapping within the rectangle's width.</summary>
public sealed class UiText : UiGraphic
{
    /// <summary>The measure used for wrapping; by default each character is 0.55 × the font size wide.</summary>
    public static UiTextMeasure Measure { get; set; } = static (text, size) => text.Length * size * 0.55f;

    private string _text = "";
    private readonly List<string> _lines = new();
    private string? _linesText;
    private float _linesWidth = -1, _linesSize = -1;
    private bool _linesWrap;
    private UiTextMeasure? _linesMeasure;

    public UiText()
    {
        AcceptsPointer = false; // labels let pointers through to the control beneath
    }

    public float FontSize = 32f;
    public UiTextAlign Alignment = UiTextAlign.MiddleCenter;
    /// <summary>Breaks lines at spaces (and inside words longer than the width) to fit the width.</summary>
    public bool Wrap = true;

    /// <summary>The text; null reads as empty.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>The lines to draw, wrapped to the rectangle's width; rebuilt only when the text, size, width or wrap change.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            float width = Rect.CanvasSize.X;
            if (!ReferenceEquals(_linesText, _text) || _linesWidth != width || _linesSize != FontSize || _linesWrap != Wrap || _linesMeasure != Measure)
            {
                _linesText = _text;
                _linesWidth = width;
                _linesSize = FontSize;
                _linesWrap = Wrap;
                _linesMeasure = Measure;
                _lines.Clear();
                TextWrapper.Wrap(_text, FontSize, Wrap ? width : float.PositiveInfinity, Measure, _lines);
            }
            return _lines;
        }
    }

    /// <summary>Height of one line in the element's units.</summary>
    public float LineHeight => FontSize * 1.2f;

    /// <summary>The font size in screen pixels (canvas scale and local scales applied); canvas units on a world-space canvas.</summary>
    public float ScreenFontSize => FontSize * Rect.PixelsPerUnit.Y;

    /// <summary>
    /// Where line <paramref name="index"/> of <see cref="Lines"/> goes: the top-left corner of its glyph box
    /// (<see cref="ScreenFontSize"/> tall), in the units and y-up frame of <see cref="UiRect.ScreenRect"/> (screen
    /// pixels, or canvas units on a world-space canvas). Lines are a line height apart and the block of them is
    /// placed by the alignment; <paramref name="lineWidth"/> is the line's drawn width, for centred and right alignment.
    /// </summary>
    public System.Numerics.Vector2 LineTopLeft(int index, float lineWidth)
    {
        var r = Rect.ScreenRect;
        float size = ScreenFontSize, lineHeight = size * 1.2f;
        float block = Lines.Count * lineHeight;
        float blockTop = Alignment switch
        {
            UiTextAlign.TopLeft or UiTextAlign.TopCenter or UiTextAlign.TopRight => r.Y + r.Height,
            UiTextAlign.BottomLeft or UiTextAlign.BottomCenter or UiTextAlign.BottomRight => r.Y + block,
            _ => r.Y + r.Height * 0.5f + block * 0.5f,
        };
        float x = Alignment switch
        {
            UiTextAlign.TopLeft or UiTextAlign.MiddleLeft or UiTextAlign.BottomLeft => r.X,
            UiTextAlign.TopRight or UiTextAlign.MiddleRight or UiTextAlign.BottomRight => r.X + r.Width - lineWidth,
            _ => r.X + (r.Width - lineWidth) * 0.5f,
        };
        return new System.Numerics.Vector2(x, blockTop - index * lineHeight - (lineHeight - size) * 0.5f);
    }

    /// <summary>The text field this label shows, if any (the drawer places its caret from it).</summary>
    public UiInputField? Editor { get; internal set; }
}

/// <summary>Greedy word wrapping.</summary>
public static class TextWrapper
{
    public static void Wrap(string text, float fontSize, float width, UiTextMeasure measure, List<string> into)
    {
        foreach (var paragraph in text.Split('\n'))
        {
            var p = paragraph.TrimEnd('\r');
            if (float.IsPositiveInfinity(width) || measure(p, fontSize) <= width)
            {
                into.Add(p);
                continue;
            }
            int start = 0;
            while (start < p.Length)
            {
                int end = FitEnd(p, start, fontSize, width, measure);
                into.Add(p[start..end].TrimEnd());
                start = end;
                while (start < p.Length && p[start] == ' ') start++;
            }
        }
    }

    /// <summary>End of the longest run from start that fits, broken after a space when one is in the run.</summary>
    private static int FitEnd(string p, int start, float fontSize, float width, UiTextMeasure measure)
    {
        int end = start + 1;
        while (end < p.Length && measure(p.AsSpan(start, end + 1 - start), fontSize) <= width) end++;
        if (end >= p.Length) return p.Length;
        int space = p.LastIndexOf(' ', end, end - start);
        return space > start ? space : end;
    }
}
