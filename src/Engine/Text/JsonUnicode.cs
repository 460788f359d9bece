namespace DroneGame.Engine;

/// <summary>
/// Finds what a JSON parser lets through but no string can hold: an unpaired UTF-16 surrogate, raw in the text
/// or written as a \u escape inside a string. Readers check for it before parsing, so it becomes their own
/// read error instead of a failure deep inside the parser's string access.
/// </summary>
public static class JsonUnicode
{
    private enum Place { Outside, InString, LineComment, BlockComment }

    /// <summary>The index of the first unpaired surrogate, or -1 when there is none. Escapes count only inside strings (not in comments).</summary>
    public static int FindUnpairedSurrogate(ReadOnlySpan<char> text)
    {
        Place place = Place.Outside;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsSurrogate(c))
            {
                if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                {
                    i++;
                    continue;
                }
                return i;
            }
            char next = i + 1 < text.Length ? text[i + 1] : '\0';
            switch (place)
            {
                case Place.Outside:
                    if (c == '"')
                        place = Place.InString;
                    else if (c == '/' && next == '/')
                        place = Place.LineComment;
                    else if (c == '/' && next == '*')
                    {
                        place = Place.BlockComment;
                        i++;
                    }
                    break;
                case Place.InString:
                    if (c == '"')
                        place = Place.Outside;
                    else if (c == '\\' && next == 'u' && TryEscape(text, i, out int unit))
                    {
                        if (char.IsLowSurrogate((char)unit))
                            return i;
                        if (char.IsHighSurrogate((char)unit))
                        {
                            if (!TryEscape(text, i + 6, out int low) || !char.IsLowSurrogate((char)low))
                                return i;
                            i += 6;
                        }
                        i += 5;
                    }
                    else if (c == '\\')
                        i++; // the escaped character, a quote or backslash among them
                    break;
                case Place.LineComment:
                    if (c == '\n')
                        place = Place.Outside;
                    break;
                case Place.BlockComment:
                    if (c == '*' && next == '/')
                    {
                        place = Place.Outside;
                        i++;
                    }
                    break;
            }
        }
        return -1;
    }

    /// <summary>The code unit of a "\uXXXX" escape starting at the index.</summary>
    private static bool TryEscape(ReadOnlySpan<char> text, int at, out int unit)
    {
        unit = 0;
        if (at + 6 > text.Length || text[at] != '\\' || text[at + 1] != 'u')
            return false;
        for (int k = at + 2; k < at + 6; k++)
        {
            int digit = HexDigit(text[k]);
            if (digit < 0)
                return false;
            unit = unit * 16 + digit;
        }
        return true;
    }

    private static int HexDigit(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
