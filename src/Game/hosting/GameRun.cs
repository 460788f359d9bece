using DroneGame.Game.Hosting.Scripts;
using DroneGame.Game.Scenes;

namespace DroneGame.Game.Hosting;

/// <summary>What a run of the game does, shared by the window and the headless program.</summary>
public sealed class RunOptions
{
    /// <summary>The first scene.</summary>
    public string Scene { get; init; } = SceneNames.Lobby;

    /// <summary>Run this many frames, then end with 0; null runs until something else ends the run.</summary>
    public int? Frames { get; init; }

    public GameScript? Script { get; init; }

    /// <summary>Go from the lobby straight to a play scene.</summary>
    public PlayRequest? Play { get; init; }

    /// <summary>End (with 0) once the script has run all its steps: a headless run has no window to close.</summary>
    public bool EndWhenScriptEnds { get; init; }
}

/// <summary>
/// One run on a game host, frame by frame: the script's steps before each frame and its dumps after, the play
/// shortcut, and the rules that end a run (frames reached, "quit", a failed step, an app restart, the host's exit).
/// </summary>
public sealed class GameRun : IDisposable
{
    private readonly RunOptions _options;
    private readonly PlayShortcut? _play;
    private int? _exitCode;

    /// <summary>A run on the host; <paramref name="captureFrame"/> saves the frame being drawn (window runs only).</summary>
    public GameRun(GameHost host, RunOptions options, Action<string>? captureFrame = null)
    {
        Host = host ?? throw new ArgumentNullException(nameof(host));
        _options = options ?? throw new ArgumentNullException(nameof(options));
        if (options.Script is { } script) Script = new ScriptRunner(script, host, captureFrame);
        if (options.Play is { } play) _play = new PlayShortcut(play);
    }

    public GameHost Host { get; }
    public ScriptRunner? Script { get; }

    /// <summary>What to tell the user about how the run ended (a failed script step, a bad --drone), or null.</summary>
    public string? Message { get; private set; }

    /// <summary>True when the next frame is the last one the frame count allows.</summary>
    public bool NextFrameIsLast => _options.Frames is { } n && Host.Frame + 1 >= n;

    /// <summary>Applies the script's opening settings and brings the first scene in (frame 0); returns an exit code when the run is already over.</summary>
    public int? Begin()
    {
        Script?.Prepare();
        if (Script?.ExitCode is { } code) return End(code, Script.Failure);
        Host.LoadFirstScene(_options.Scene);
        return _exitCode;
    }

    /// <summary>
    /// Runs the next frame: the script's steps, then <paramref name="beforeWorld"/> (the window's input and clock), the
    /// world's frame, the script's dumps and the play shortcut. Returns the exit code once the run is over.
    /// </summary>
    public int? Frame(Action? beforeWorld = null)
    {
        if (_exitCode is { } over) return over;
        int frame = Host.Frame + 1;
        if (Script is { } script)
        {
            script.BeforeFrame(frame);
            if (script.ExitCode is { } code)
            {
                script.AfterFrame(); // dumps asked for just before show the state the run ends in
                return End(code, script.Failure);
            }
            if (_options.EndWhenScriptEnds && script.Done) return End(0, null);
        }
        beforeWorld?.Invoke();
        Host.RunFrame();
        Script?.AfterFrame();
        if (_play?.Update(Host.World) is { } problem) return End(1, "DroneGame: " + problem);
        if (Host.ExitCode is { } exit)
        {
            Host.World.Log.Info("run ends: " + Host.EndReason);
            return End(exit, null);
        }
        if (_options.Frames is { } n && frame >= n) return End(0, null);
        return null;
    }

    public void Dispose() => Script?.Dispose();

    private int End(int code, string? message)
    {
        _exitCode = code;
        Message = message;
        return code;
    }
}
