using System.Globalization;

namespace DroneGame.Desktop.Hosting;

/// <summary>Parses the desktop program's command line; unknown or malformed options are errors.</summary>
internal static class CommandLine
{
    public const string Usage = """
        usage: DroneGame [options]
          --frames N         run N frames, then exit with 0
          --screenshot PATH  save the last frame drawn as a PNG file at PATH
          --script PATH      play scripted pointer, key and wait steps (format below)
          --scene NAME       open the scene NAME first
          --data-dir PATH    keep saved games and settings in PATH
          --maker-host HOST  load the catalogue and drones from HOST over HTTPS instead of
                             the content server the game runs on 127.0.0.1
          --cloud-account NAME  sign in to the cloud saved game as NAME (signed out without it)
          --fixed-step       every frame advances 1/60 s of time (reproducible runs)
          --size WxH         window size in pixels (default 1280x720)
          --help             show this text

        A script has one step per line; '#' starts a comment. Positions are window pixels with
        the origin at the bottom left. Steps run in order, each at the current frame:
          wait N             let N frames pass
          frame N            let frames pass until frame N (frames count from 1)
          move X Y           move the pointer
          down X Y           press the pointer (mouse button) at X Y
          up X Y             release the pointer at X Y
          click X Y          press at X Y, release one frame later
          keydown KEY        hold a key down (names such as W, SPACE, ESCAPE, LEFT, F1)
          keyup KEY          release a held key
          key KEY            press a key and release it one frame later
          text WORDS         type the characters of WORDS (the rest of the line)
        Steps of one frame reach the game together; put 'wait 1' between steps whose order matters.
        """;

    /// <summary>Parses <paramref name="args"/>; on failure returns null and sets <paramref name="error"/>.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    options.Help = true;
                    break;
                case "--fixed-step":
                    options.FixedStep = true;
                    break;
                case "--frames":
                    if (!TryValue(args, ref i, out string frames, out error)) return null;
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{frames}'";
                        return null;
                    }
                    options.Frames = n;
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, out string shot, out error)) return null;
                    options.ScreenshotPath = shot;
                    break;
                case "--script":
                    if (!TryValue(args, ref i, out string script, out error)) return null;
                    options.ScriptPath = script;
                    break;
                case "--scene":
                    if (!TryValue(args, ref i, out string scene, out error)) return null;
                    options.Scene = scene;
                    break;
                case "--data-dir":
                    if (!TryValue(args, ref i, out string dir, out error)) return null;
                    options.DataDir = dir;
                    break;
                case "--maker-host":
                    if (!TryValue(args, ref i, out string host, out error)) return null;
                    options.MakerHost = host;
                    break;
                case "--cloud-account":
                    if (!TryValue(args, ref i, out string account, out error)) return null;
                    if (string.IsNullOrWhiteSpace(account))
                    {
                        error = "--cloud-account needs an account name";
                        return null;
                    }
                    options.CloudAccount = account;
                    break;
                case "--size":
                    if (!TryValue(args, ref i, out string size, out error)) return null;
                    if (!TryParseSize(size, out int w, out int h))
                    {
                        error = $"--size needs WIDTHxHEIGHT such as 1280x720 (each 64 to 8192), not '{size}'";
                        return null;
                    }
                    options.Width = w;
                    options.Height = h;
                    break;
                default:
                    error = $"unknown option '{arg}' (try --help)";
                    return null;
            }
        }
        return options;
    }

    private static bool TryValue(IReadOnlyList<string> args, ref int i, out string value, out string? error)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = "";
            error = $"{args[i]} needs a value";
            return false;
        }
        value = args[++i];
        error = null;
        return true;
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 8192 && height is >= 64 and <= 8192;
    }
}
