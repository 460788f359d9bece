namespace DroneGame.Engine;

/// <summary>Resumes routines in the order they were started, at the routine point and at the end of the frame.</summary>
internal sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<Routine> _routines = new();
    private bool _hasFinished;
    private long _pass;

    public RoutineRunner(World world) => _world = world;

    public int RunningCount => _routines.Count;

    public Routine? Start(Component owner, IEnumerator<Wait> steps, string? name)
    {
        if (steps is null) throw new ArgumentNullException(nameof(steps));
        if (owner.IsDestroyed || !owner.Owner.IsLive || !owner.Owner.ActiveInHierarchy)
        {
            _world.Log.Warning($"routine {name ?? "(steps)"} not started: {owner} is not active");
            return null;
        }
        var routine = new Routine(owner, steps, name);
        owner.RoutineCount++;
        _routines.Add(routine);
        Advance(routine); // the first segment runs inside the starting call
        return routine;
    }

    public void Stop(Routine routine)
    {
        if (routine.IsDone) return;
        Finish(routine);
    }

    public void StopByName(Component owner, string name)
    {
        if (owner.RoutineCount == 0) return;
        foreach (var r in _routines)
            if (!r.IsDone && r.Owner == owner && r.MethodName == name) Finish(r);
    }

    public void StopAll(Component owner)
    {
        if (owner.RoutineCount == 0) return;
        foreach (var r in _routines)
            if (!r.IsDone && r.Owner == owner) Finish(r);
    }

    /// <summary>Resumes every routine whose wait (other than end of frame) is over.</summary>
    public void ResumeDue()
    {
        long frame = _world.Time.FrameCount;
        double now = _world.Time.Time;
        long pass = ++_pass;
        int count = _routines.Count; // routines started now wait for the next pass
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone || r.WaitFrame >= frame) continue;
            bool ready;
            switch (r.Current.Kind)
            {
                case Wait.WaitKind.NextFrame: ready = true; break;
                case Wait.WaitKind.Seconds: ready = now - r.WaitStartTime >= r.Current.Duration; break;
                case Wait.WaitKind.Until: ready = Check(r); break;
                case Wait.WaitKind.Operation: ready = r.Current.Operation!.IsDone; break;
                default: ready = false; break;
            }
            if (ready && !r.IsDone)
            {
                r.LastAdvancedPass = pass;
                Advance(r);
            }
        }
        Compact();
    }

    /// <summary>Resumes the routines waiting for the end of this frame, each once.</summary>
    public void ResumeEndOfFrame()
    {
        long pass = ++_pass;
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone || r.Current.Kind != Wait.WaitKind.EndOfFrame || r.LastAdvancedPass == pass) continue;
            r.LastAdvancedPass = pass;
            Advance(r);
        }
        Compact();
    }

    private bool Check(Routine r)
    {
        try
        {
            return r.Current.Condition!();
        }
        catch (Exception e)
        {
            _world.ReportException(r.Owner, r.MethodName ?? "routine condition", e);
            Finish(r);
            return false;
        }
    }

    private void Advance(Routine r)
    {
        bool more;
        try
        {
            more = r.Steps.MoveNext();
        }
        catch (Exception e)
        {
            _world.ReportException(r.Owner, r.MethodName ?? "routine", e);
            more = false;
        }
        if (r.IsDone) return; // stopped from inside its own step
        if (!more)
        {
            Finish(r);
            return;
        }
        r.Current = r.Steps.Current;
        r.WaitFrame = _world.Time.FrameCount;
        r.WaitStartTime = _world.Time.Time;
        // An end-of-frame wait set during the end-of-frame pass belongs to the next frame.
        if (r.Current.Kind == Wait.WaitKind.EndOfFrame) r.LastAdvancedPass = _pass;
        // A step that finds its owner gone (deactivated or destroyed inside the step) ends the routine.
        if (r.Owner.IsDestroyed || !r.Owner.Owner.ActiveInHierarchy) Finish(r);
    }

    private void Finish(Routine r)
    {
        if (r.IsDone) return;
        r.IsDone = true;
        r.Owner.RoutineCount--;
        _hasFinished = true;
    }

    private void Compact()
    {
        if (!_hasFinished) return;
        _hasFinished = false;
        _routines.RemoveAll(static r => r.IsDone);
    }
}
