/*
 * Turns a text script into steps tied to frame numbers and hands them out as the run reaches those
 * frames. Parse reads the lines with a frame cursor that only "wait" and "frame" move; the other
 * verbs add steps at the cursor. The constructor sorts the steps, and the caller then calls
 * TryNext with the current frame until it returns false. Playback only moves forward, so an
 * instance serves one run.
 */
using System.Globalization;

namespace DroneGame.Desktop.Input;

/// <summary>One scripted input step, due at a frame (frames count from 1).</summary>
internal readonly record struct ScriptStep(int Frame, ScriptAction Action, float X, float Y, string Text);

/// <summary>What a scripted step does.</summary>
internal enum ScriptAction { Move, Down, Up, KeyDown, KeyUp, Text }

/// <summary>
/// Scripted pointer, key and wait steps for reproducible runs and end-to-end tests; the text
/// format is described in <see cref="Hosting.CommandLine.Usage"/>.
/// </summary>
internal sealed class InputScript
{
    /// <summary>
    /// Sorted by frame; both TryNext and LastFrame depend on that.
    /// </summary>
    private readonly ScriptStep[] _steps;
    /// <summary>
    /// Index of the first step not yet handed out.
    /// </summary>
    private int _next;

    public InputScript(IReadOnlyList<ScriptStep> steps)
    {
        _steps = [.. steps];
        // Parsing can produce steps out of order: "click 5 5" followed by "move 9 9" at frame 1
        // yields frames 1, 2, 1. Unsorted, the step at frame 2 would hold back the one behind it.
        Array.Sort(_steps, static (a, b) => a.Frame.CompareTo(b.Frame));
    }

    public IReadOnlyList<ScriptStep> Steps => _steps;

    /// <summary>The last frame that has a step, 0 for an empty script.</summary>
    public int LastFrame => _steps.Length == 0 ? 0 : _steps[^1].Frame;

    /// <summary>Hands out, one by one, the steps due at or before <paramref name="frame"/>.</summary>
    public bool TryNext(int frame, out ScriptStep step)
    {
        // Using <= means steps from frames the caller skipped are still delivered, late instead of
        // lost.
        if (_next < _steps.Length && _steps[_next].Frame <= frame)
        {
            step = _steps[_next++];
            return true;
        }
        step = default;
        return false;
    }

    /// <summary>
    /// File errors pass through to the caller; the path serves as the source name in format errors.
    /// </summary>
    public static InputScript Load(string path) => Parse(File.ReadAllLines(path), path);

    /// <summary>Parses script lines; a bad line throws <see cref="FormatException"/> naming it.</summary>
    public static InputScript Parse(IEnumerable<string> lines, string sourceName = "script")
    {
        var steps = new List<ScriptStep>();
        int frame = 1, lineNumber = 0;
        foreach (string raw in lines)
        {
            // Counted before blank and comment lines are skipped, so the number in an error
            // matches the file.
            lineNumber++;
            // A '#' starts a comment anywhere, even within typed text: "text a#b" types only "a".
            int hash = raw.IndexOf('#');
            string line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0) continue;
            // The verb ends at the first space and ignores case. The rest keeps its case and inner
            // spaces, which matters for "text".
            int space = line.IndexOf(' ');
            string verb = (space < 0 ? line : line[..space]).ToLowerInvariant();
            string rest = space < 0 ? "" : line[(space + 1)..].Trim();
            string where = $"{sourceName} line {lineNumber}";
            switch (verb)
            {
                case "wait":
                    // Relative to the cursor: at frame 1, "wait 10" moves it to 11.
                    frame += Count(rest, where);
                    break;
                case "frame":
                    int at = Count(rest, where);
                    if (at < 1) throw new FormatException($"{where}: frames count from 1");
                    // The cursor never goes back: at frame 11, "frame 5" leaves it at 11.
                    frame = Math.Max(frame, at);
                    break;
                case "move": steps.Add(Point(frame, ScriptAction.Move, rest, where)); break;
                case "down": steps.Add(Point(frame, ScriptAction.Down, rest, where)); break;
                case "up": steps.Add(Point(frame, ScriptAction.Up, rest, where)); break;
                case "click":
                    var down = Point(frame, ScriptAction.Down, rest, where);
                    steps.Add(down);
                    // The release falls one frame after the press, so both can be seen. The cursor
                    // stays put: after a click at frame 4 the next step is also due at 4 unless a
                    // wait comes between.
                    steps.Add(down with { Frame = frame + 1, Action = ScriptAction.Up });
                    break;
                case "keydown": steps.Add(Key(frame, ScriptAction.KeyDown, rest, where)); break;
                case "keyup": steps.Add(Key(frame, ScriptAction.KeyUp, rest, where)); break;
                case "key":
                    var press = Key(frame, ScriptAction.KeyDown, rest, where);
                    steps.Add(press);
                    // Same timing as "click": released on the next frame, with the cursor unmoved.
                    steps.Add(press with { Frame = frame + 1, Action = ScriptAction.KeyUp });
                    break;
                case "text":
                    if (rest.Length == 0) throw new FormatException($"{where}: 'text' needs the characters to type");
                    steps.Add(new ScriptStep(frame, ScriptAction.Text, 0, 0, rest));
                    break;
                default:
                    throw new FormatException($"{where}: unknown step '{verb}'");
            }
        }
        return new InputScript(steps);
    }

    private static int Count(string text, string where)
    {
        // NumberStyles.None accepts digits alone, so a sign, a decimal point, a missing number or
        // a value too large for an int is refused.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
            throw new FormatException($"{where}: expected a whole number, got '{text}'");
        return n;
    }

    private static ScriptStep Point(int frame, ScriptAction action, string text, string where)
    {
        // Extra spaces between the two numbers are ignored. The invariant culture makes "12.5 40"
        // read the same on any machine.
        string[] parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2
            || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
            throw new FormatException($"{where}: expected 'X Y' in pixels, got '{text}'");
        return new ScriptStep(frame, action, x, y, "");
    }

    private static ScriptStep Key(int frame, ScriptAction action, string text, string where)
    {
        // The name is checked here so that a typing error stops the load instead of surfacing
        // mid-run. The step keeps the name, upper-cased, in Text, and its user must look the key
        // up again.
        if (!KeyNames.TryParse(text, out _))
            throw new FormatException($"{where}: unknown key '{text}'");
        return new ScriptStep(frame, action, 0, 0, text.ToUpperInvariant());
    }
}
