namespace DroneGame.Platform;

/// <summary>
/// Counts the platform's work off the main thread (web requests, content loads, calls on the host's UI thread).
/// Each piece hands its result to the main thread before it ends, so a headless run that waits for none to be
/// running before a frame sees every answer at a fixed frame, however long the work took on the wall clock.
/// </summary>
public sealed class BackgroundWork
{
    private readonly object _gate = new();
    private int _running;

    /// <summary>Pieces running now.</summary>
    public int Running
    {
        get { lock (_gate) return _running; }
    }

    public void Begin()
    {
        lock (_gate) _running++;
    }

    public void End()
    {
        lock (_gate)
        {
            if (_running > 0) _running--;
            if (_running == 0) Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until nothing runs; false when the time ran out first.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (_running > 0)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(_gate, left)) return _running == 0;
            }
            return true;
        }
    }
}
