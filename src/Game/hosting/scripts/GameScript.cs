using System.Globalization;
using System.Numerics;

namespace DroneGame.Game.Hosting.Scripts;

/// <summary>
/// A script that drives the game: one step per line, '#' starts a comment, steps run in order. The format is described in <see cref="Help"/>; a bad line is refused when the script is read, naming it.
/// </summary>
public sealed class GameScript
{
    /// <summary>The most frames any count may name (about four and a half hours at 60 frames a second).</summary>
    public const int MaxFrames = 1_000_000;

    public static readonly string Help = $$"""
        A script has one step per line; '#' starts a comment. Positions are window pixels with the origin at
        the bottom left. Steps run in order:
          wait N                 let N frames pass
          frame N                let frames pass until frame N (frames count from 1)
          move X Y               move the pointer
          down X Y               press the pointer at X Y
          up X Y                 release the pointer at X Y
          click X Y              press at X Y and release one frame later
          keydown KEY            hold a key down ({{ScriptKeys.Help}})
          keyup KEY              release a held key
          key KEY                press a key and release it one frame later
          text WORDS             type the characters of WORDS (the rest of the line)
        click takes one frame, wait and frame what they say; every other step takes none, and steps of one
        frame reach the game together. Counts run from 0 to {{MaxFrames}}.
        """;

    private GameScript(string source, IReadOnlyList<ScriptStep> steps)
    {
        Source = source;
        Steps = steps;
    }

    /// <summary>The file (or name) the script came from, as messages name it.</summary>
    public string Source { get; }

    public IReadOnlyList<ScriptStep> Steps { get; }

    /// <summary>Reads a script file; a bad line throws <see cref="FormatException"/>, an unreadable file the I/O error.</summary>
    public static GameScript Load(string path) => Parse(File.ReadAllLines(path), path);

    /// <summary>Parses script lines; a bad line throws <see cref="FormatException"/> naming its source and number.</summary>
    public static GameScript Parse(IEnumerable<string> lines, string source = "script")
    {
        var steps = new List<ScriptStep>();
        int number = 0;
        foreach (string raw in lines)
        {
            number++;
            try
            {
                if (ParseLine(raw, number) is { } step) steps.Add(step);
            }
            catch (FormatException e)
            {
                throw new FormatException($"{source} line {number}: {e.Message}", e);
            }
        }
        return new GameScript(source, steps);
    }

    private static ScriptStep? ParseLine(string raw, int line)
    {
        string start = raw.TrimStart();
        if (start.Length == 0 || start[0] == '#') return null;

        int hash = start.IndexOf('#');
        string text = (hash >= 0 ? start[..hash] : start).Trim();
        if (text.Length == 0) return null;
        string verb = Verb(text);
        string rest = text.Length > verb.Length ? text[(verb.Length + 1)..].Trim() : "";
        string[] words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var step = new ScriptStep(line, StepKind.Wait);
        switch (verb)
        {
            case "wait": return step with { Count = Count(words, "wait N") };
            case "frame":
                int frame = Count(words, "frame N");
                if (frame < 1) throw new FormatException("frames count from 1");
                return step with { Kind = StepKind.Frame, Count = frame };
            case "move": return step with { Kind = StepKind.Move, At = Point(words, 0, "move X Y") };
            case "down": return Pointer(step with { Kind = StepKind.Down }, rest, words);
            case "up": return Pointer(step with { Kind = StepKind.Up }, rest, words);
            case "click": return Pointer(step with { Kind = StepKind.Click }, rest, words);
            case "keydown": return step with { Kind = StepKind.KeyDown, Key = KeyOf(rest) };
            case "keyup": return step with { Kind = StepKind.KeyUp, Key = KeyOf(rest) };
            case "key": return step with { Kind = StepKind.Key, Key = KeyOf(rest) };
            case "text":
                if (rest.Length == 0) throw new FormatException("'text' needs the characters to type");
                return step with { Kind = StepKind.Text, Text = rest };
            default: throw new FormatException($"unknown step '{verb}'");
        }
    }

    private static string Verb(string text)
    {
        int space = text.IndexOf(' ');
        return (space < 0 ? text : text[..space]).ToLowerInvariant();
    }

    /// <summary>A pointer step: two finite numbers of pixels.</summary>
    private static ScriptStep Pointer(ScriptStep step, string rest, string[] words)
    {
        if (words.Length != 2) throw new FormatException($"expected 'X Y' in pixels, got '{rest}'");
        return step with { At = Point(words, 0, step.Kind.ToString().ToLowerInvariant() + " X Y") };
    }

    private static Vector2 Point(string[] words, int first, string form)
    {
        if (words.Length < first + 2 || (form.StartsWith("move", StringComparison.Ordinal) && words.Length != 2))
            throw new FormatException($"expected '{form}', got '{string.Join(' ', words)}'");
        return new Vector2(Coordinate(words[first]), Coordinate(words[first + 1]));
    }

    private static float Coordinate(string word)
    {
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float v))
            throw new FormatException($"expected a position in pixels, got '{word}'");
        if (!float.IsFinite(v))
            throw new FormatException($"a position must be a finite number of pixels, not '{word}'");
        return v;
    }

    private static int Count(string[] words, string form)
    {
        if (words.Length != 1) throw new FormatException($"expected '{form}', got '{string.Join(' ', words)}'");
        return FrameCount(words[0]);
    }

    private static int FrameCount(string word)
    {
        if (word.Length == 0 || !word.All(char.IsAsciiDigit))
            throw new FormatException($"expected a whole number of frames, got '{word}'");
        if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n > MaxFrames)
            throw new FormatException($"a frame count runs from 0 to {MaxFrames}, not {word}");
        return n;
    }

    private static Engine.Input.Key KeyOf(string name)
    {
        if (!ScriptKeys.TryParse(name, out var key)) throw new FormatException($"unknown key '{name}'");
        return key;
    }
}
