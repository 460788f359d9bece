namespace DroneGame.Engine;

/// <summary>Pending calls by method name, due on the game clock; they survive deactivation and end with their object.</summary>
internal sealed class TimedCallScheduler
{
    private sealed class Entry
    {
        public Component Target = null!;
        public string Method = "";
        public Action<Component> Call = null!;
        public double Due;
        public float Period;
        public long Sequence;
        public bool Cancelled;
    }

    private readonly World _world;
    private readonly List<Entry> _heap = new();
    private readonly Stack<Entry> _spare = new();
    // Calls scheduled while due calls run wait here and join the queue when the pass ends, so even a
    // delay of 0 runs at the next pass at the earliest (a call that reschedules itself cannot spin).
    private readonly List<Entry> _scheduledThisPass = new();
    private bool _inPass;
    private Entry? _running;
    private long _sequence;

    public TimedCallScheduler(World world) => _world = world;

    public int PendingCount => _heap.Count + _scheduledThisPass.Count;

    public void Schedule(Component target, string method, float delay, float period)
    {
        var call = MethodCache.FindCall(target.GetType(), method);
        if (call is null)
        {
            _world.Log.Warning($"timed call '{method}' not found on {target.GetType().Name}");
            return;
        }
        if (target.IsDestroyed) return;
        var entry = _spare.Count > 0 ? _spare.Pop() : new Entry();
        entry.Target = target;
        entry.Method = method;
        entry.Call = call;
        entry.Due = _world.Time.Time + System.Math.Max(0f, delay);
        entry.Period = period;
        entry.Sequence = _sequence++;
        entry.Cancelled = false;
        if (_inPass) _scheduledThisPass.Add(entry);
        else Push(entry);
    }

    /// <summary>Cancels the target's pending calls of that name, or all of them for a null name.</summary>
    public void Cancel(Component target, string? method)
    {
        foreach (var e in _heap)
            if (e.Target == target && (method is null || e.Method == method)) e.Cancelled = true;
        foreach (var e in _scheduledThisPass)
            if (e.Target == target && (method is null || e.Method == method)) e.Cancelled = true;
        if (_running is not null && _running.Target == target && (method is null || _running.Method == method))
            _running.Cancelled = true;
    }

    public bool IsPending(Component target, string? method)
    {
        foreach (var e in _heap)
            if (!e.Cancelled && e.Target == target && (method is null || e.Method == method)) return true;
        foreach (var e in _scheduledThisPass)
            if (!e.Cancelled && e.Target == target && (method is null || e.Method == method)) return true;
        return false;
    }

    public void CancelAllOf(SceneObject obj)
    {
        foreach (var e in _heap)
            if (e.Target.Owner == obj) e.Cancelled = true;
        foreach (var e in _scheduledThisPass)
            if (e.Target.Owner == obj) e.Cancelled = true;
    }

    /// <summary>Runs the calls that are due, in due order; a repeating call fires once per due occurrence.</summary>
    public void RunDue(double now)
    {
        _inPass = true;
        try
        {
            RunQueued(now);
        }
        finally
        {
            _inPass = false;
            foreach (var e in _scheduledThisPass)
            {
                if (e.Cancelled) Recycle(e);
                else Push(e);
            }
            _scheduledThisPass.Clear();
        }
    }

    private void RunQueued(double now)
    {
        while (_heap.Count > 0 && _heap[0].Due <= now)
        {
            var entry = Pop();
            if (entry.Cancelled || entry.Target.IsDestroyed)
            {
                Recycle(entry);
                continue;
            }
            _running = entry;
            try
            {
                entry.Call(entry.Target);
            }
            catch (Exception e)
            {
                _world.ReportException(entry.Target, entry.Method, e);
            }
            _running = null;
            if (entry.Period > 0 && !entry.Cancelled && !entry.Target.IsDestroyed)
            {
                entry.Due += entry.Period;
                entry.Sequence = _sequence++;
                Push(entry);
            }
            else Recycle(entry);
        }
    }

    private void Recycle(Entry e)
    {
        e.Target = null!;
        e.Call = null!;
        _spare.Push(e);
    }

    private static bool Before(Entry a, Entry b) => a.Due < b.Due || (a.Due == b.Due && a.Sequence < b.Sequence);

    private void Push(Entry e)
    {
        _heap.Add(e);
        int i = _heap.Count - 1;
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (!Before(_heap[i], _heap[parent])) break;
            (_heap[i], _heap[parent]) = (_heap[parent], _heap[i]);
            i = parent;
        }
    }

    private Entry Pop()
    {
        var top = _heap[0];
        int last = _heap.Count - 1;
        _heap[0] = _heap[last];
        _heap.RemoveAt(last);
        int i = 0;
        while (true)
        {
            int l = 2 * i + 1, r = l + 1, best = i;
            if (l < _heap.Count && Before(_heap[l], _heap[best])) best = l;
            if (r < _heap.Count && Before(_heap[r], _heap[best])) best = r;
            if (best == i) break;
            (_heap[i], _heap[best]) = (_heap[best], _heap[i]);
            i = best;
        }
        return top;
    }
}
