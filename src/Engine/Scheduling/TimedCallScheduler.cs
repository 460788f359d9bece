namespace DroneGame.Engine;

/// <summary>Pending calls by method name, due on the game clock; they survive deactivation and end with their object.</summary>
/// <remarks>
/// The due queue is a binary heap whose entries know their index, so a cancelled call leaves it at once; each
/// component chains its own calls, so cancelling or asking about them costs what it has pending, not what the
/// whole world has.
/// </remarks>
internal sealed class TimedCallScheduler
{
    private readonly World _world;
    private readonly List<TimedCall> _heap = new();
    private readonly Stack<TimedCall> _spare = new();
    // Calls scheduled while due calls run wait here and join the queue when the pass ends, so even a
    // delay of 0 runs at the next pass at the earliest (a call that reschedules itself cannot spin).
    private readonly List<TimedCall> _scheduledThisPass = new();
    private bool _inPass;
    private TimedCall? _running;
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
        var entry = _spare.Count > 0 ? _spare.Pop() : new TimedCall();
        entry.Target = target;
        entry.Method = method;
        entry.Call = call;
        entry.Due = _world.Time.Time + System.Math.Max(0f, delay);
        entry.Period = period;
        entry.Sequence = _sequence++;
        entry.Cancelled = false;
        Link(entry);
        if (_inPass) _scheduledThisPass.Add(entry);
        else Push(entry);
    }

    /// <summary>Cancels the target's pending calls of that name, or all of them for a null name.</summary>
    public void Cancel(Component target, string? method)
    {
        var e = target.TimedCalls;
        while (e is not null)
        {
            var next = e.NextOfTarget;
            if (method is null || e.Method == method) Drop(e);
            e = next;
        }
    }

    /// <summary>Whether the target has a call of that name (any name for null) waiting; the one running now does not count.</summary>
    public bool IsPending(Component target, string? method)
    {
        for (var e = target.TimedCalls; e is not null; e = e.NextOfTarget)
            if (!e.Cancelled && e != _running && (method is null || e.Method == method)) return true;
        return false;
    }

    public void CancelAllOf(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i].TimedCalls is not null) Cancel(components[i], null);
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
            var entry = RemoveAt(0);
            if (entry.Target.IsDestroyed)
            {
                Unlink(entry);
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
            else
            {
                Unlink(entry);
                Recycle(entry);
            }
        }
    }

    /// <summary>Takes a call out of its target's chain and out of the queue; one running or held for the pass's end is only marked.</summary>
    private void Drop(TimedCall e)
    {
        e.Cancelled = true;
        Unlink(e);
        if (e.QueueIndex >= 0)
        {
            RemoveAt(e.QueueIndex);
            Recycle(e);
        }
    }

    private static void Link(TimedCall e)
    {
        var target = e.Target;
        e.PreviousOfTarget = null;
        e.NextOfTarget = target.TimedCalls;
        if (target.TimedCalls is not null) target.TimedCalls.PreviousOfTarget = e;
        target.TimedCalls = e;
        e.LinkedToTarget = true;
    }

    private static void Unlink(TimedCall e)
    {
        if (!e.LinkedToTarget) return;
        if (e.PreviousOfTarget is not null) e.PreviousOfTarget.NextOfTarget = e.NextOfTarget;
        else e.Target.TimedCalls = e.NextOfTarget;
        if (e.NextOfTarget is not null) e.NextOfTarget.PreviousOfTarget = e.PreviousOfTarget;
        e.PreviousOfTarget = e.NextOfTarget = null;
        e.LinkedToTarget = false;
    }

    private void Recycle(TimedCall e)
    {
        e.Target = null!;
        e.Call = null!;
        e.QueueIndex = -1;
        _spare.Push(e);
    }

    private static bool Before(TimedCall a, TimedCall b) => a.Due < b.Due || (a.Due == b.Due && a.Sequence < b.Sequence);

    private void Push(TimedCall e)
    {
        e.QueueIndex = _heap.Count;
        _heap.Add(e);
        SiftUp(e.QueueIndex);
    }

    /// <summary>Removes the entry at a queue index and returns it.</summary>
    private TimedCall RemoveAt(int index)
    {
        var removed = _heap[index];
        int last = _heap.Count - 1;
        if (index != last)
        {
            Place(_heap[last], index);
            _heap.RemoveAt(last);
            if (index > 0 && Before(_heap[index], _heap[(index - 1) / 2])) SiftUp(index);
            else SiftDown(index);
        }
        else _heap.RemoveAt(last);
        removed.QueueIndex = -1;
        return removed;
    }

    private void SiftUp(int i)
    {
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (!Before(_heap[i], _heap[parent])) break;
            Swap(i, parent);
            i = parent;
        }
    }

    private void SiftDown(int i)
    {
        while (true)
        {
            int l = 2 * i + 1, r = l + 1, best = i;
            if (l < _heap.Count && Before(_heap[l], _heap[best])) best = l;
            if (r < _heap.Count && Before(_heap[r], _heap[best])) best = r;
            if (best == i) break;
            Swap(i, best);
            i = best;
        }
    }

    private void Swap(int a, int b)
    {
        var ea = _heap[a];
        Place(_heap[b], a);
        Place(ea, b);
    }

    private void Place(TimedCall e, int index)
    {
        _heap[index] = e;
        e.QueueIndex = index;
    }
}
