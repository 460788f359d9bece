/*
 * Turns the argument list into a DesktopOptions in one pass from left to right, with TryValue and
 * TryPath taking the value that follows an option. Rules that involve several options wait until
 * the pass is over, in CheckPlay and CheckHeadless, so the order of options does not matter. The
 * first problem ends parsing with null and a message for the user. A new option needs a case in
 * the switch and an entry in Usage, which is plain text and not derived from it.
 */
using System.Globalization;
using DroneGame.Game.Hosting;
using DroneGame.Game.Hosting.Scripts;
using DroneGame.Game.Scenes;
using DroneGame.Platform.ContentServer;
using DroneGame.Platform.Device;

namespace DroneGame.Desktop.Hosting;

/// <summary>Parses the desktop program's command line; unknown, malformed or conflicting options are errors.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Built when the class is initialised, because the script help and the platform's line break
    /// are joined on at run time.
    /// </summary>
    public static readonly string Usage = """
        usage: DroneGame [options]
          --frames N           run N frames, then exit with 0
          --screenshot PATH    save the last frame drawn as a PNG file at PATH
          --script PATH        play the steps of a script (format below)
          --scene NAME         open the scene NAME first (Lobby, Aurelin, NightMode, ARScene)
          --play WORLD --mode MODE [--drone NAME]
                               once the lobby has loaded the drones, go to the play scene WORLD in the mode MODE
                               (FreeFlyMode, SurvivalMode, TimeTrail, KillCount) with the drone NAME (default:
                               the first loaded one); no coins are charged
          --data-dir PATH      keep saved games and settings in PATH
          --maker-host HOST    load the catalogue and drones from HOST over HTTPS instead of
                               the content server the game runs on 127.0.0.1
          --cloud-account NAME sign in to the cloud saved game as NAME (signed out without it)
          --ar supported|unsupported|install
                               what the device answers about augmented reality (default supported)
          --camera granted|denied|denied-forever
                               the camera permission at start (default granted); after "denied" the
                               permission dialog allows it, after "denied-forever" no dialog comes up
          --fixed-step         every frame advances 1/60 s of time (reproducible runs)
          --headless           no window, display or GPU: fixed 1/60 s steps as fast as they run, no sound,
                               the UI laid out at --size; needs --frames or --script (it ends with the script)
          --log-frames         every log line starts with f<frame>, the frame it was written in
          --size WxH           window size in pixels (default 1280x720)
          --help               show this text

        Exit codes: 0 done (frames run, script quit or ended headless, the app asked to restart or to leave),
        1 bad options or a failure, 2 no display for the window, 3 a script step could not run.
        At exit the program prints "errors: N", the number of error lines it logged.

        """ + Environment.NewLine + GameScript.Help;

    /// <summary>Parses <paramref name="args"/>; on failure returns null and sets <paramref name="error"/>.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Options not given keep the defaults of DesktopOptions. An option given twice is
        // accepted, and the later value replaces the earlier one.
        var options = new DesktopOptions();
        // Held back until the loop ends, since the three are only valid together and may come in
        // any order.
        string? play = null, mode = null, drone = null;
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after --help, so a bad option later in the list still yields
                    // an error instead of options.
                    options.Help = true;
                    break;
                case "--fixed-step":
                    options.FixedStep = true;
                    break;
                case "--headless":
                    options.Headless = true;
                    break;
                case "--log-frames":
                    options.LogFrames = true;
                    break;
                case "--frames":
                    if (!TryValue(args, ref i, out string frames, out error)) return null;
                    // NumberStyles.None admits digits only, so "+5", "1,000" and " 5" fail, as
                    // does a number too large for an int. Zero parses and is caught by the n < 1
                    // test.
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{frames}'";
                        return null;
                    }
                    options.Frames = n;
                    break;
                case "--screenshot":
                    if (!TryPath(args, ref i, out string shot, out error)) return null;
                    options.ScreenshotPath = shot;
                    break;
                case "--script":
                    if (!TryPath(args, ref i, out string script, out error)) return null;
                    options.ScriptPath = script;
                    break;
                case "--scene":
                    if (!TryValue(args, ref i, out string scene, out error)) return null;
                    // Taken as typed; whether such a scene exists is only known once the world is
                    // running, and DesktopApp checks it there.
                    options.Scene = scene;
                    break;
                case "--data-dir":
                    if (!TryPath(args, ref i, out string dir, out error)) return null;
                    options.DataDir = dir;
                    break;
                case "--maker-host":
                    if (!TryValue(args, ref i, out string host, out error)) return null;
                    // Called only to validate the host; the result is dropped and the text itself
                    // is stored. An ArgumentException becomes a normal option error, while other
                    // exceptions pass through.
                    try { ContentEndpoints.ForMakerHost(host); }
                    catch (ArgumentException)
                    {
                        error = $"--maker-host takes a host name with an optional port, such as content.example.com, not '{host}'";
                        return null;
                    }
                    options.MakerHost = host;
                    break;
                case "--play":
                    if (!TryValue(args, ref i, out string world, out error)) return null;
                    play = world;
                    break;
                case "--mode":
                    if (!TryValue(args, ref i, out string m, out error)) return null;
                    mode = m;
                    break;
                case "--drone":
                    if (!TryValue(args, ref i, out string d, out error)) return null;
                    drone = d;
                    break;
                case "--cloud-account":
                    if (!TryValue(args, ref i, out string account, out error)) return null;
                    // TryValue accepts an empty or blank argument, so a quoted "" is refused here.
                    if (string.IsNullOrWhiteSpace(account))
                    {
                        error = "--cloud-account needs an account name";
                        return null;
                    }
                    options.CloudAccount = account;
                    break;
                // The option names and the lists of allowed values come from DeviceSettings, next
                // to the parsers that read them, so messages and parsing stay in step.
                case DeviceSettings.ArOption:
                    if (!TryValue(args, ref i, out string ar, out error)) return null;
                    if (!DeviceSettings.TryParseAr(ar, out var availability))
                    {
                        error = $"--ar needs {DeviceSettings.ArValues}, not '{ar}'";
                        return null;
                    }
                    options.Device.Ar = availability;
                    break;
                case DeviceSettings.CameraOption:
                    if (!TryValue(args, ref i, out string camera, out error)) return null;
                    if (!DeviceSettings.TryParseCamera(camera, out var permission))
                    {
                        error = $"--camera needs {DeviceSettings.CameraValues}, not '{camera}'";
                        return null;
                    }
                    options.Device.Camera = permission;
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
                    // Stray words land here too: in "--size 800x600 extra", the last word is
                    // reported as an unknown option. Matching is case-sensitive.
                    error = $"unknown option '{arg}' (try --help)";
                    return null;
            }
        }
        // The headless check runs only when CheckPlay finds no problem, so at most one message is
        // reported.
        error = CheckPlay(options, play, mode, drone) ?? CheckHeadless(options);
        return error is null ? options : null;
    }

    /// <summary>
    /// Checks --play, --mode and --drone as a group and stores the request in options only when it
    /// passes. Returns the message, or null when the group is valid or absent.
    /// </summary>
    private static string? CheckPlay(DesktopOptions options, string? play, string? mode, string? drone)
    {
        // Without --play, a lone --mode or --drone is an error and not silently ignored; if both
        // are there, --mode is named.
        if (play is null)
            return mode is not null ? "--mode goes with --play WORLD"
                : drone is not null ? "--drone goes with --play WORLD"
                : null;
        if (mode is null) return "--play needs --mode MODE";
        // Naming the lobby explicitly is allowed, since that is where --play starts anyway.
        if (options.Scene is { } scene && scene != SceneNames.Lobby) return "--play starts in the lobby; leave out --scene";
        var request = new PlayRequest(play, mode, drone);
        if (request.Problem() is { } problem) return problem;
        options.Play = request;
        return null;
    }

    /// <summary>
    /// A headless run has no window to close, so it must have a frame count or a script to end it.
    /// Returns null when the options fit together.
    /// </summary>
    private static string? CheckHeadless(DesktopOptions options)
    {
        if (!options.Headless) return null;
        if (options.ScreenshotPath is not null) return "--screenshot needs a window; a --headless run draws nothing";
        if (options.Frames is null && options.ScriptPath is null) return "--headless needs --frames N or --script PATH to know when to end";
        return null;
    }

    /// <summary>
    /// Reads the argument after option i and moves i onto it, so the loop's own step then reaches
    /// the next option. A following argument that starts with "--" counts as a missing value:
    /// "--scene --headless" reports that --scene needs one. A single dash passes, so "-5" reaches
    /// the number check of --frames.
    /// </summary>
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

    /// <summary>
    /// TryValue plus a test for blank text. It does not look at the disk, so a path that does not
    /// exist passes.
    /// </summary>
    private static bool TryPath(IReadOnlyList<string> args, ref int i, out string value, out string? error)
    {
        if (!TryValue(args, ref i, out value, out error)) return false;
        if (!string.IsNullOrWhiteSpace(value)) return true;
        // TryValue has already moved i onto the value, so the option's name is one place back.
        error = $"{args[i - 1]} needs a path, not an empty text";
        return false;
    }

    /// <summary>
    /// Splits at the first x of either case, so "1280X720" works. "x720" and text without an x fail
    /// the x &gt; 0 test, "1280x" fails on the empty height, and "1280x720x2" fails because "720x2"
    /// is no number. Both sides must lie between 64 and 8192. The out values count only when the
    /// result is true, as a width may be set before the height fails.
    /// </summary>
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
