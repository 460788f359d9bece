using System.Text;

namespace DroneGame.Tests;

/// <summary>Mutated copies of seed texts for short fuzz runs: a fixed seed, so a failure repeats.</summary>
public sealed class Mutator
{
    private const string Characters = "{}[]\":,\\/.-+0123456789eEuUabcdfnrtlsx _\t\n\0\u00e9\ud800\udc00\ufeff";

    private static readonly string[] Tokens =
    [
        "\\ud800", "\\udc00", "\\ud83d\\ude00", "\\u0000", "\\", "\"", "null", "true", "[]", "{}", "[", "{", "}", "]", ",", ":",
        "0", "-1", "99", "1.5", "1e400", "-1e400", "9223372036854775807", "9223372036854775808", "-9223372036854775809",
        "922337203685478", "2147483648", "\"NaN\"", "\"Infinity\"", "NaN", "..", "/", "$asset", "$object", "//", "/*",
    ];

    private readonly Random _random;

    public Mutator(int seed) => _random = new Random(seed);

    /// <summary>The given number of mutants, each one to four edits away from a seed picked at random.</summary>
    public IEnumerable<string> Mutants(IReadOnlyList<string> seeds, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var text = new StringBuilder(seeds[_random.Next(seeds.Count)]);
            int edits = 1 + _random.Next(4);
            for (int e = 0; e < edits; e++)
                Edit(text);
            yield return text.ToString();
        }
    }

    private void Edit(StringBuilder text)
    {
        int at = text.Length == 0 ? 0 : _random.Next(text.Length);
        int length = text.Length == 0 ? 0 : _random.Next(1, System.Math.Min(8, text.Length - at) + 1);
        switch (_random.Next(6))
        {
            case 0:
                if (text.Length > 0) text[at] = Characters[_random.Next(Characters.Length)];
                break;
            case 1:
                text.Insert(at, Tokens[_random.Next(Tokens.Length)]);
                break;
            case 2:
                text.Remove(at, length);
                break;
            case 3:
                text.Insert(at, text.ToString(at, length));
                break;
            case 4:
                text.Length = at;
                break;
            default:
                // Swap a number-looking run or a string for a token.
                text.Remove(at, length).Insert(at, Tokens[_random.Next(Tokens.Length)]);
                break;
        }
    }

    /// <summary>Runs the reader on every mutant; other exceptions than the allowed ones are collected with their text.</summary>
    public static void AssertOnlyOwnErrors(IEnumerable<string> mutants, Action<string> read, params Type[] allowed)
    {
        var escapes = new List<string>();
        foreach (string text in mutants)
        {
            try
            {
                read(text);
            }
            catch (Exception e)
            {
                if (!allowed.Any(t => t.IsInstanceOfType(e)))
                    escapes.Add($"{e.GetType().Name}: {e.Message}\n  on {Printable(text)}");
            }
        }
        Assert.True(escapes.Count == 0, $"{escapes.Count} escapes, first: {string.Join("\n", escapes.Take(5))}");
    }

    /// <summary>The text with every character outside printable ASCII as a \u escape, so any message can show it.</summary>
    public static string Printable(string text)
    {
        var s = new StringBuilder(text.Length);
        foreach (char c in text)
            s.Append(c is >= ' ' and <= '~' ? c.ToString() : $"\\u{(int)c:x4}");
        return s.ToString();
    }
}
