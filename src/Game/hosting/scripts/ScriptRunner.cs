using System.Numerics;
using System.Text;
using DroneGame.Engine;
using DroneGame.Engine.Input;

namespace DroneGame.Game.Hosting.Scripts;

/// <summary>
/// Plays a script against a game host, frame by frame: <see cref="BeforeFrame"/> runs the steps due before a frame
/// (input, settings, callbacks) until one takes frames, <see cref="AfterFrame"/> writes the dumps asked for in it.
/// A step that cannot run ends the script with <see cref="Failure"/> and exit code 3; "quit" ends it with 0.
/// </summary>
public sealed class ScriptRunner : IDisposable
{
    /// <summary>The exit code of a run whose script met a step that could not run.</summary>
    public const int FailedExitCode = 3;

    private enum Pending : byte { PointerUp, KeyUp }

    private readonly GameScript _script;
    private readonly GameHost _host;
    private readonly Action<string>? _captureFrame;
    private readonly ScriptedInput _input;
    private readonly ControlFinder _finder;
    private readonly bool[] _applied;
    private readonly List<(long due, Pending what, Vector2 at, Key key)> _pending = new();
    private readonly List<string> _log = new();
    private int _next;
    private long _resumeAt;
    private ScriptStep? _until;
    private long _untilDeadline;
    private int _untilScanned;
    private string _untilProblem = "";
    private ScriptStep? _drag;
    private long _dragStart;
    private int _dumps;
    private bool _acted;
    /// <summary>A shot was asked for before the frame about to run.</summary>
    private bool _shotAsked;

    /// <summary>A runner for the script on the host; <paramref name="captureFrame"/> saves the frame being drawn (null: no window, "shot" is refused).</summary>
    public ScriptRunner(GameScript script, GameHost host, Action<string>? captureFrame)
    {
        _script = script ?? throw new ArgumentNullException(nameof(script));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _captureFrame = captureFrame;
        _input = new ScriptedInput(host.World);
        _finder = new ControlFinder(host.World);
        _applied = new bool[script.Steps.Count];
        host.World.Log.LineWritten += Remember;
    }

    /// <summary>Why the script stopped: "script: FILE line N: ...", or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>0 once a "quit" ran, <see cref="FailedExitCode"/> once a step could not run, else null.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>True once every step has run, nothing it started is still going, and the last frame asked for has run.</summary>
    public bool Done => _next >= _script.Steps.Count && _pending.Count == 0 && _drag is null && _until is null
        && _dumps == 0 && !_acted && _resumeAt <= _host.Frame + 1;

    /// <summary>
    /// Checks what this run cannot do at all before anything starts ("shot" without a window), then applies the
    /// setting steps that come before the first wait, frame or until-*, so they hold when the first scene starts.
    /// </summary>
    public void Prepare()
    {
        var steps = _script.Steps;
        if (_captureFrame is null)
            foreach (var step in steps)
                if (step.Kind == StepKind.Shot)
                {
                    Fail(step, "'shot' needs a window to draw the frame in; this run has none (--headless)");
                    return;
                }
        for (int i = 0; i < steps.Count && ExitCode is null; i++)
        {
            var step = steps[i];
            if (step.Kind is StepKind.Wait or StepKind.Frame or StepKind.UntilLog or StepKind.UntilVisible) break;
            if (!step.IsSetting) continue;
            ApplySetting(step);
            _applied[i] = true;
        }
    }

    /// <summary>Runs what is due before frame <paramref name="frame"/>: held releases, a drag's next move, then steps until one takes frames.</summary>
    public void BeforeFrame(int frame)
    {
        _acted = false;
        _shotAsked = false;
        if (ExitCode is not null) return;
        RunPending(frame);
        while (ExitCode is null && Ready(frame) && _next < _script.Steps.Count)
        {
            int index = _next++;
            if (_applied[index]) continue;
            _acted = true;
            Run(_script.Steps[index], frame);
        }
    }

    /// <summary>Writes the dumps asked for before this frame, showing the state at its end.</summary>
    public void AfterFrame()
    {
        for (; _dumps > 0; _dumps--)
            ScreenDump.Write(_host.World, _host.World.Log.Info);
    }

    public void Dispose() => _host.World.Log.LineWritten -= Remember;

    private void Remember(LogLine line)
    {
        lock (_log) _log.Add(line.Text);
    }

    /// <summary>Whether the next step may run now: no wait left, and an awaited line or control has come.</summary>
    private bool Ready(int frame)
    {
        if (_resumeAt > frame) return false;
        if (_until is not { } step) return true;
        if (Holds(step))
        {
            _until = null;
            return true;
        }
        if (frame >= _untilDeadline)
        {
            string what = step.Kind == StepKind.UntilLog ? $"no log line with '{step.Text}'" : _untilProblem;
            Fail(step, $"{what} after {step.Count} frames");
        }
        return false;
    }

    private bool Holds(ScriptStep step)
    {
        if (step.Kind == StepKind.UntilVisible)
            return _finder.Find(step.Name, out _, out _untilProblem) is not null;
        lock (_log)
        {
            for (; _untilScanned < _log.Count; _untilScanned++)
                if (_log[_untilScanned].Contains(step.Text, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    private void RunPending(int frame)
    {
        for (int i = 0; i < _pending.Count;)
        {
            var (due, what, at, key) = _pending[i];
            if (due > frame)
            {
                i++;
                continue;
            }
            _pending.RemoveAt(i);
            _acted = true;
            if (what == Pending.PointerUp) _input.Up(at);
            else _input.KeyUp(key);
        }
        if (_drag is { } drag)
        {
            _acted = true;
            long step = frame - _dragStart;
            _input.Move(Vector2.Lerp(drag.At, drag.To, (float)step / drag.Count));
            if (step < drag.Count) return;
            _input.Up(drag.To);
            _drag = null;
        }
    }

    private void Run(ScriptStep step, int frame)
    {
        switch (step.Kind)
        {
            case StepKind.Wait:
                _resumeAt = frame + (long)step.Count;
                break;
            case StepKind.Frame:
                _resumeAt = step.Count;
                break;
            case StepKind.Move:
                _input.Move(step.At);
                break;
            case StepKind.Down:
                if (Where(step) is { } down) _input.Down(down);
                break;
            case StepKind.Up:
                if (Where(step) is { } up) _input.Up(up);
                break;
            case StepKind.Click:
            case StepKind.Hold:
                if (Where(step) is not { } press) break;
                int frames = step.Kind == StepKind.Click ? 1 : step.Count;
                _input.Down(press);
                _pending.Add((frame + (long)frames, Pending.PointerUp, press, default));
                _resumeAt = frame + (long)frames;
                break;
            case StepKind.Drag:
                _input.Down(step.At);
                _drag = step;
                _dragStart = frame;
                _resumeAt = frame + (long)step.Count;
                break;
            case StepKind.KeyDown:
                _input.KeyDown(step.Key);
                break;
            case StepKind.KeyUp:
                _input.KeyUp(step.Key);
                break;
            case StepKind.Key:
                _input.KeyDown(step.Key);
                _pending.Add((frame + 1L, Pending.KeyUp, default, step.Key));
                break;
            case StepKind.Text:
                _input.Type(step.Text);
                break;
            case StepKind.UntilLog:
            case StepKind.UntilVisible:
                _until = step;
                _untilDeadline = frame + (long)step.Count;
                _untilScanned = 0;
                _untilProblem = "";
                break;
            case StepKind.Callback:
                _host.Platform.Host.Callbacks.Send(step.Name, step.Method, step.Text);
                break;
            case StepKind.Server:
            case StepKind.Host:
            case StepKind.Cloud:
            case StepKind.Device:
                ApplySetting(step);
                break;
            case StepKind.Shot:
                _captureFrame?.Invoke(step.Text);
                _shotAsked = true;
                break;
            case StepKind.Dump:
                _dumps++;
                break;
            case StepKind.LogFile:
                LogFile(step);
                break;
            case StepKind.Quit:
                // A shot just before is of the frame about to run: that frame is drawn, and the run stops before the next.
                if (_shotAsked)
                {
                    _next--;
                    _resumeAt = frame + 1;
                    break;
                }
                ExitCode = 0;
                break;
        }
    }

    /// <summary>Where a pointer step presses: its coordinates, or the centre of the control it names (a failure when there is none).</summary>
    private Vector2? Where(ScriptStep step)
    {
        if (!step.ByName) return step.At;
        if (_finder.Find(step.Name, out var centre, out string problem) is not null) return centre;
        Fail(step, problem);
        return null;
    }

    private void ApplySetting(ScriptStep step)
    {
        if (step.Apply?.Invoke(_host.Platform) is { } problem) Fail(step, problem);
    }

    private void LogFile(ScriptStep step)
    {
        string folder = _host.Platform.DataFolder.Path;
        string path = Path.GetFullPath(Path.Combine(folder, step.Text));
        if (!path.StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Fail(step, $"'{step.Text}' is not inside the data folder");
            return;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(step, $"the data folder has no readable file '{step.Text}' ({e.Message})");
            return;
        }
        _host.World.Log.Info("file: " + step.Text + " " + Encoding.UTF8.GetString(bytes));
    }

    private void Fail(ScriptStep step, string problem)
    {
        if (ExitCode is not null) return;
        Failure = $"script: {_script.Source} line {step.Line}: {problem}";
        ExitCode = FailedExitCode;
    }
}
