using System.Numerics;
using DroneGame.Engine.Input;

namespace DroneGame.Game.Hosting.Scripts;

/// <summary>
/// Plays a script against a game host, frame by frame: <see cref="BeforeFrame"/> runs the steps due before a frame
/// until one takes frames, and the releases that earlier steps left for this frame.
/// </summary>
public sealed class ScriptRunner : IDisposable
{
    private enum Pending : byte { PointerUp, KeyUp }

    private readonly GameScript _script;
    private readonly GameHost _host;
    private readonly ScriptedInput _input;
    private readonly List<(long due, Pending what, Vector2 at, Key key)> _pending = new();
    private int _next;
    private long _resumeAt;
    private bool _acted;

    public ScriptRunner(GameScript script, GameHost host)
    {
        _script = script ?? throw new ArgumentNullException(nameof(script));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _input = new ScriptedInput(host.World);
    }

    /// <summary>True once every step has run, nothing it started is still going, and the last frame asked for has run.</summary>
    public bool Done => _next >= _script.Steps.Count && _pending.Count == 0 && !_acted && _resumeAt <= _host.Frame + 1;

    /// <summary>Runs what is due before frame <paramref name="frame"/>: releases left for it, then steps until one takes frames.</summary>
    public void BeforeFrame(int frame)
    {
        _acted = false;
        RunPending(frame);
        while (_resumeAt <= frame && _next < _script.Steps.Count)
        {
            _acted = true;
            Run(_script.Steps[_next++], frame);
        }
    }

    public void Dispose()
    {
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
                _input.Down(step.At);
                break;
            case StepKind.Up:
                _input.Up(step.At);
                break;
            case StepKind.Click:
                _input.Down(step.At);
                _pending.Add((frame + 1L, Pending.PointerUp, step.At, default));
                _resumeAt = frame + 1L;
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
        }
    }
}
