namespace DroneGame.Platform.Host;

/// <summary>Which kind of advert the overlay shows.</summary>
public enum AdvertKind { FullScreen, Rewarded }

/// <summary>What the desktop layer draws while an advert shows: its kind, its page or tag, and until when (unscaled game-clock seconds).</summary>
public sealed record AdvertView(AdvertKind Kind, string Label, double ShownUntil);

/// <summary>
/// The desktop host's advert overlay. Adverts asked for on the host's UI thread wait in a queue; each frame
/// the main thread starts the next one and closes the one whose time is up, which sends its callback.
/// </summary>
public sealed class AdvertOverlay
{
    private readonly object _gate = new();
    private readonly Queue<(AdvertKind kind, string label, double seconds, Action closed)> _waiting = new();
    private AdvertView? _current;
    private Action? _currentClosed;
    private bool _dismissed;

    /// <summary>The advert on screen, or null.</summary>
    public AdvertView? Current
    {
        get { lock (_gate) return _current; }
    }

    /// <summary>Queues an advert; <paramref name="closed"/> runs on the main thread when it closes.</summary>
    public void Enqueue(AdvertKind kind, string label, double seconds, Action closed)
    {
        lock (_gate)
            _waiting.Enqueue((kind, label, System.Math.Max(0, seconds), closed));
    }

    /// <summary>Closes the advert on screen at the next update (the player clicked it away).</summary>
    public void Dismiss()
    {
        lock (_gate)
            _dismissed = _current != null;
    }

    /// <summary>Main thread, once a frame: closes an advert whose time is up, then shows the next one.</summary>
    public void Update(double now)
    {
        Action? closed = null;
        lock (_gate)
        {
            if (_current != null && (_dismissed || now >= _current.ShownUntil))
            {
                closed = _currentClosed;
                _current = null;
                _currentClosed = null;
                _dismissed = false;
            }
            if (_current == null && _waiting.Count > 0)
            {
                var next = _waiting.Dequeue();
                _current = new AdvertView(next.kind, next.label, now + next.seconds);
                _currentClosed = next.closed;
            }
        }
        closed?.Invoke();
    }
}
