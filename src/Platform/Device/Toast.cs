using DroneGame.Engine;

namespace DroneGame.Platform.Device;

/// <summary>A short text shown on screen for a moment.</summary>
public interface IToast
{
    void Show(string text);
}

/// <summary>The toast on screen: its text and until when (unscaled game-clock seconds).</summary>
public sealed record ToastView(string Text, double ShownUntil);

/// <summary>
/// Toasts on the desktop: shown one after another for a fixed time; the desktop layer draws <see cref="Current"/>.
/// Safe to call from any thread; <see cref="Update"/> runs on the main thread each frame (see <see cref="ToastModule"/>).
/// </summary>
public sealed class ToastOverlay : IToast
{
    private readonly object _gate = new();
    private readonly Queue<string> _waiting = new();
    private readonly Action<string> _log;
    private ToastView? _current;

    public ToastOverlay(Action<string> log) => _log = log;

    /// <summary>How long each toast stays, in seconds.</summary>
    public double Seconds { get; set; } = 2.0;

    public ToastView? Current
    {
        get { lock (_gate) return _current; }
    }

    public void Show(string text)
    {
        _log("Toast: " + text);
        lock (_gate)
            _waiting.Enqueue(text ?? "");
    }

    public void Update(double now)
    {
        lock (_gate)
        {
            if (_current != null && now >= _current.ShownUntil)
                _current = null;
            if (_current == null && _waiting.Count > 0)
                _current = new ToastView(_waiting.Dequeue(), now + Seconds);
        }
    }
}

/// <summary>Advances the toast overlay every frame on unscaled time.</summary>
public sealed class ToastModule : WorldModule
{
    private readonly ToastOverlay _toasts;

    public ToastModule(ToastOverlay toasts) => _toasts = toasts;

    protected override void OnInputDispatch() => _toasts.Update(World.Time.UnscaledTime);
}
