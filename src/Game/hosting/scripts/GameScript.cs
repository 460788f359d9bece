/*
 * Turns the text of a script into the list of steps that ScriptRunner later plays. Load hands the
 * lines of a file to Parse, which numbers them from 1 and gives each to ParseLine; that reads the
 * verb, then fills in a step through the helpers below. The helpers throw FormatException without
 * knowing where they are, and Parse adds the source and line number. Nothing runs here: keys,
 * counts and positions are checked while reading, but whether a named control is on the screen is
 * only known when its step runs.
 */
using System.Globalization;
using System.Numerics;

namespace DroneGame.Game.Hosting.Scripts;

/// <summary>
/// A script that drives the game: one step per line, '#' starts a comment (except in a callback's text), steps run in
/// order. The format is described in <see cref="Help"/>; a bad line is refused when the script is read, naming it.
/// </summary>
public sealed class GameScript
{
    /// <summary>The most frames any count may name (about four and a half hours at 60 frames a second).</summary>
    public const int MaxFrames = 1_000_000;

    /// <summary>Frames an until-* step waits at most when the script names no limit.</summary>
    public const int DefaultUntilFrames = 600;

    /// <summary>
    /// The limits and setting texts are filled in from the constants that belong to them, so they
    /// follow a change there. The step lines are written by hand: a verb added to or changed in
    /// ParseLine must be changed here too.
    /// </summary>
    public static readonly string Help = $$"""
        A script has one step per line; '#' starts a comment. Positions are window pixels with the origin at
        the bottom left. NAME is the scene-object name of a visible, active UI control (Parent/NAME, or a
        longer path, when names repeat). Steps run in order:
          wait N                 let N frames pass
          frame N                let frames pass until frame N (frames count from 1)
          move X Y               move the pointer
          down X Y | down NAME   press the pointer at X Y, or on the centre of the control
          up X Y | up NAME       release the pointer there
          click X Y | click NAME press there and release one frame later
          hold NAME N            press on the control, keep it held N frames, release
          drag X1 Y1 X2 Y2 N     press at X1 Y1, move to X2 Y2 over N frames, release
          keydown KEY            hold a key down ({{ScriptKeys.Help}})
          keyup KEY              release a held key
          key KEY                press a key and release it one frame later
          text WORDS             type the characters of WORDS (the rest of the line)
          until-log TEXT [N]     wait until a log line holding TEXT has appeared since the script started
                                 (at most N frames, default {{DefaultUntilFrames}}; a last word that is a number is N)
          until-visible NAME [N] wait until the control shows (at most N frames, default {{DefaultUntilFrames}})
          callback OBJECT METHOD [TEXT]
                                 a host callback: METHOD(TEXT) on the object, delivered on the main thread at the
                                 next frame; TEXT is the rest of the line after one space, exactly as it stands
          server MODE            the built-in content server: {{SettingSteps.ServerHelp}}
          host SETTING VALUE     the host stand-in: {{SettingSteps.HostHelp}}
          cloud ...              the cloud stand-in: {{SettingSteps.CloudHelp}}
          device ...             the device: {{SettingSteps.DeviceHelp}}
          shot PATH              save this frame as a PNG (window runs only)
          dump                   log every visible UI element that shows a text or takes a click, in draw
                                 order, as "screen: PATH | TEXT | on|off", then "screen: scene NAME timescale T"
          logfile NAME           log the data folder's file NAME as "file: NAME TEXT"
          quit                   stop now with exit code 0 (a dump just before it shows the last frame run;
                                 after a shot, the frame of the shot is drawn first)
        click takes one frame, hold and drag N frames, wait and frame what they say, until-* as long as they wait;
        every other step takes none, and steps of one frame reach the game together. A dump shows the state at
        the end of its frame. Setting steps (server, host, cloud, device) before the first wait, frame or until-*
        apply before the first scene starts. Counts run from 0 to {{MaxFrames}}. A step that cannot run (no such
        visible control, an until-* that runs out) prints "script: FILE line N: ..." and the program ends with 3.
        """;

    /// <summary>
    /// Only Parse calls this, after its loop, so a GameScript exists only when every line was
    /// accepted.
    /// </summary>
    private GameScript(string source, IReadOnlyList<ScriptStep> steps)
    {
        Source = source;
        Steps = steps;
    }

    /// <summary>The file (or name) the script came from, as messages name it.</summary>
    public string Source { get; }

    /// <summary>
    /// The steps in script order, without entries for blank or comment lines, so an index here is
    /// not a line number; each step carries its own. ScriptRunner sizes its record of applied steps
    /// by this list, so it must not change length during a run.
    /// </summary>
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
            // Counted before parsing and for blank and comment lines too, so that the number in a
            // message matches the one an editor shows.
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

    /// <summary>
    /// Gives the step of one line, or null when the line holds only spaces or a comment.
    /// </summary>
    private static ScriptStep? ParseLine(string raw, int line)
    {
        // Only the front is trimmed here, because spaces at the end may belong to a callback's
        // text.
        string start = raw.TrimStart();
        if (start.Length == 0 || start[0] == '#') return null;
        // Must come before the cut at '#' and the full trim below, which would damage a callback
        // text such as "#ff0000 ".
        if (Verb(start) == "callback") return Callback(start, line);

        // The first '#' ends the step wherever it stands, as there is no quoting: "wait 5 #
        // settle" becomes "wait 5", and "text a#b" types only "a".
        int hash = start.IndexOf('#');
        string text = (hash >= 0 ? start[..hash] : start).Trim();
        if (text.Length == 0) return null;
        string verb = Verb(text);
        // Lower-casing keeps the length, so the verb's length still points at the space after it
        // in the text. A bare "dump" has no such space, and slicing one past it would throw.
        string rest = text.Length > verb.Length ? text[(verb.Length + 1)..].Trim() : "";
        // Runs of spaces vanish from the words but stay in the rest, which is why steps that need
        // the exact wording, such as text and shot, use the rest.
        string[] words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // "wait" keeps this kind; each other case replaces it.
        var step = new ScriptStep(line, StepKind.Wait);
        switch (verb)
        {
            case "wait": return step with { Count = Count(words, "wait N") };
            case "frame":
                int frame = Count(words, "frame N");
                // "wait 0" is allowed, but there is no frame 0 to wait for.
                if (frame < 1) throw new FormatException("frames count from 1");
                return step with { Kind = StepKind.Frame, Count = frame };
            case "move": return step with { Kind = StepKind.Move, At = Point(words, 0, "move X Y") };
            case "down": return Pointer(step with { Kind = StepKind.Down }, rest, words);
            case "up": return Pointer(step with { Kind = StepKind.Up }, rest, words);
            case "click": return Pointer(step with { Kind = StepKind.Click }, rest, words);
            case "hold":
                if (words.Length < 2) throw new FormatException("'hold' needs a control and a number of frames: hold NAME N");
                // The last word is the count and all before it is the name, so "hold Big Button
                // 30" holds "Big Button" for 30 frames.
                int held = Count(words[^1..], "hold NAME N");
                if (held < 1) throw new FormatException("'hold' holds for at least 1 frame");
                return step with { Kind = StepKind.Hold, Name = string.Join(' ', words[..^1]), Count = held };
            case "drag":
                // Checked here because Point accepts extra words for any form but move.
                if (words.Length != 5) throw new FormatException($"expected 'drag X1 Y1 X2 Y2 N', got '{rest}'");
                int frames = Count(words[4..], "drag X1 Y1 X2 Y2 N");
                // ScriptRunner divides the frames gone by this count to place the pointer, so it
                // must not be 0.
                if (frames < 1) throw new FormatException("'drag' moves over at least 1 frame");
                return step with { Kind = StepKind.Drag, At = Point(words, 0, "drag X1 Y1 X2 Y2 N"), To = Point(words, 2, "drag X1 Y1 X2 Y2 N"), Count = frames };
            case "keydown": return step with { Kind = StepKind.KeyDown, Key = KeyOf(rest) };
            case "keyup": return step with { Kind = StepKind.KeyUp, Key = KeyOf(rest) };
            case "key": return step with { Kind = StepKind.Key, Key = KeyOf(rest) };
            case "text":
                if (rest.Length == 0) throw new FormatException("'text' needs the characters to type");
                return step with { Kind = StepKind.Text, Text = rest };
            case "until-log":
                var (log, logLimit) = Until(words, "until-log TEXT [N]");
                return step with { Kind = StepKind.UntilLog, Text = log, Count = logLimit };
            case "until-visible":
                var (name, nameLimit) = Until(words, "until-visible NAME [N]");
                return step with { Kind = StepKind.UntilVisible, Name = name, Count = nameLimit };
            case "server": return Setting(step with { Kind = StepKind.Server }, words);
            case "host": return Setting(step with { Kind = StepKind.Host }, words);
            case "cloud": return Setting(step with { Kind = StepKind.Cloud }, words);
            case "device": return Setting(step with { Kind = StepKind.Device }, words);
            case "shot":
                if (rest.Length == 0) throw new FormatException("'shot' needs the path of the PNG file to write");
                return step with { Kind = StepKind.Shot, Text = rest };
            case "dump": return NoWords(step with { Kind = StepKind.Dump }, words);
            case "logfile":
                if (rest.Length == 0) throw new FormatException("'logfile' needs the name of a file in the data folder");
                // Refuses a bad name before the run starts; ScriptRunner checks the resolved full
                // path again when the step runs.
                if (!IsDataFileName(rest)) throw new FormatException($"'logfile' names a file inside the data folder, not '{rest}'");
                return step with { Kind = StepKind.LogFile, Text = rest };
            case "quit": return NoWords(step with { Kind = StepKind.Quit }, words);
            default: throw new FormatException($"unknown step '{verb}'");
        }
    }

    /// <summary>
    /// The first word in lower case, so "WAIT 5" works too. Only a space ends it; a tab stays part
    /// of the word.
    /// </summary>
    private static string Verb(string text)
    {
        int space = text.IndexOf(' ');
        return (space < 0 ? text : text[..space]).ToLowerInvariant();
    }

    /// <summary>"callback OBJECT METHOD [TEXT]": TEXT is everything after the one space that follows METHOD.</summary>
    private static ScriptStep Callback(string line, int number)
    {
        // The verb was matched in any case but has this length, and the line is already trimmed at
        // the front.
        int at = "callback".Length;
        // The order matters: the first call moves the position past OBJECT, and the second goes on
        // from there to METHOD.
        string obj = Word(line, ref at), method = Word(line, ref at);
        if (obj.Length == 0 || method.Length == 0)
            throw new FormatException("expected 'callback OBJECT METHOD [TEXT]'");
        // The position is now on the space after METHOD or at the end of the line. Just that one
        // space is dropped, so two spaces before "hi" give the text " hi".
        string text = at < line.Length ? line[(at + 1)..] : "";
        return new ScriptStep(number, StepKind.Callback) { Name = obj, Method = method, Text = text };
    }

    /// <summary>The word after the spaces at <paramref name="at"/>; leaves <paramref name="at"/> just past it.</summary>
    private static string Word(string line, ref int at)
    {
        while (at < line.Length && line[at] == ' ') at++;
        // When only spaces are left this equals the line's length and the word comes out empty,
        // which Callback refuses.
        int start = at;
        while (at < line.Length && line[at] != ' ') at++;
        return line[start..at];
    }

    /// <summary>A pointer step by coordinates (when the first word is a number) or by control name.</summary>
    private static ScriptStep Pointer(ScriptStep step, string rest, string[] words)
    {
        // The kind's name in lower case is the verb as the script writes it, for use in messages.
        string verb = step.Kind.ToString().ToLowerInvariant();
        if (words.Length == 0) throw new FormatException($"'{verb}' needs 'X Y' in pixels or the name of a control");
        // A control whose name starts with a digit, such as "2x", is taken for a position here;
        // its path, "Menu/2x", reaches it by name.
        if (!LooksNumeric(words[0])) return step with { Name = string.Join(' ', words) };
        if (words.Length != 2) throw new FormatException($"expected 'X Y' in pixels, got '{rest}'");
        return step with { At = Point(words, 0, verb + " X Y") };
    }

    /// <summary>
    /// Expects a word that is not empty. The spellings of infinity and NaN count as numbers so that
    /// Coordinate refuses them, instead of their being looked up as control names.
    /// </summary>
    private static bool LooksNumeric(string word) =>
        char.IsAsciiDigit(word[0]) || word[0] is '-' or '+' or '.' || word.Contains('∞')
        || word.Equals("NaN", StringComparison.OrdinalIgnoreCase) || word.Equals("Infinity", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Reads two words from the given index on: 0 for a single point or a drag's start, 2 for a
    /// drag's end. Extra words are refused only for move; the other callers check their own number
    /// of words first.
    /// </summary>
    private static Vector2 Point(string[] words, int first, string form)
    {
        if (words.Length < first + 2 || (form.StartsWith("move", StringComparison.Ordinal) && words.Length != 2))
            throw new FormatException($"expected '{form}', got '{string.Join(' ', words)}'");
        return new Vector2(Coordinate(words[first]), Coordinate(words[first + 1]));
    }

    /// <summary>
    /// Uses the invariant culture, so "10.5" means the same on every machine and "10,5" is refused.
    /// Signs, fractions and exponents are accepted.
    /// </summary>
    private static float Coordinate(string word)
    {
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float v))
            throw new FormatException($"expected a position in pixels, got '{word}'");
        // The parse accepts "NaN", and turns a number too large for a float, such as "1e99", into
        // infinity.
        if (!float.IsFinite(v))
            throw new FormatException($"a position must be a finite number of pixels, not '{word}'");
        return v;
    }

    /// <summary>
    /// Needs exactly one word, so both "wait" and "wait 5 6" are refused; hold and drag pass a
    /// slice holding just their last word.
    /// </summary>
    private static int Count(string[] words, string form)
    {
        if (words.Length != 1) throw new FormatException($"expected '{form}', got '{string.Join(' ', words)}'");
        return FrameCount(words[0]);
    }

    private static int FrameCount(string word)
    {
        // Refuses "-5" and "1.5" with a message about whole numbers. The length is tested because
        // All is true for an empty word.
        if (word.Length == 0 || !word.All(char.IsAsciiDigit))
            throw new FormatException($"expected a whole number of frames, got '{word}'");
        // A number too long for an int fails the parse and so gets the same range message as
        // 1000001; 1000000 itself is accepted.
        if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n > MaxFrames)
            throw new FormatException($"a frame count runs from 0 to {MaxFrames}, not {word}");
        return n;
    }

    /// <summary>"until-* WHAT [N]": a last word that is a whole number is the frame limit.</summary>
    private static (string what, int limit) Until(string[] words, string form)
    {
        if (words.Length == 0) throw new FormatException($"expected '{form}'");
        int limit = DefaultUntilFrames;
        int end = words.Length;
        // A lone number is what to wait for, not a limit: "until-log 404" waits for "404". But
        // "until-log HTTP 404" waits for "HTTP" for 404 frames, so a text that ends in a number
        // needs a limit after it.
        if (words.Length > 1 && words[^1].All(char.IsAsciiDigit))
        {
            limit = FrameCount(words[^1]);
            if (limit < 1) throw new FormatException("an until-* step waits at least 1 frame");
            end--;
        }
        // Words are joined by single spaces, so a run of spaces in the script becomes one in the
        // text awaited.
        return (string.Join(' ', words[..end]), limit);
    }

    /// <summary>
    /// The words are parsed now, while the script is read; the resulting Apply is only invoked with
    /// the platform when ScriptRunner reaches the step or prepares the run, and a text it returns
    /// ends the script as a failure.
    /// </summary>
    private static ScriptStep Setting(ScriptStep step, string[] words) =>
        step with { Words = words, Apply = SettingSteps.Parse(step.Kind, words) };

    /// <summary>
    /// Keeps a stray word after dump or quit from being silently ignored.
    /// </summary>
    private static ScriptStep NoWords(ScriptStep step, string[] words)
    {
        if (words.Length > 0) throw new FormatException($"'{step.Kind.ToString().ToLowerInvariant()}' takes nothing after it");
        return step;
    }

    /// <summary>
    /// Takes the whole rest of the line as one name, so a missing key or two keys on a line are
    /// refused as unknown.
    /// </summary>
    private static Engine.Input.Key KeyOf(string name)
    {
        if (!ScriptKeys.TryParse(name, out var key)) throw new FormatException($"unknown key '{name}'");
        return key;
    }

    /// <summary>A relative path that stays inside the data folder: no root, no "..", no empty part.</summary>
    internal static bool IsDataFileName(string name)
    {
        // What counts as rooted depends on the platform, so backslashes and colons are refused
        // outright; "C:\a" is then refused on Unix as well.
        if (Path.IsPathRooted(name) || name.Contains('\\') || name.Contains(':')) return false;
        // "logs/a.txt" passes, while "../a", "a//b", "a/" and an empty name do not. Only the text
        // is judged, not whether the file exists.
        foreach (string part in name.Split('/'))
            if (part.Length == 0 || part == "." || part == "..") return false;
        return true;
    }
}
