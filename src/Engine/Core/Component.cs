using DroneGame.Engine.Physics;

namespace DroneGame.Engine;

/// <summary>Behaviour attached to a scene object; the world calls its lifecycle hooks.</summary>
/// <remarks>
/// Public fields are what a scene sets; field initialisers are the defaults. Hooks reach only running
/// components: enabled, on an object active in the hierarchy, started, and not marked for destruction.
/// </remarks>
public abstract class Component
{
    private SceneObject? _owner;
    private bool _enabled = true;

    internal bool Created;
    internal bool Started;
    internal bool StartQueued;
    /// <summary>The enable hook ran and its disable hook has not yet.</summary>
    internal bool EnableHookActive;
    internal bool InHookLists;
    internal int[] HookSlots = { -1, -1, -1 };
    internal int RoutineCount;
    /// <summary>The first of this component's pending timed calls (they chain on).</summary>
    internal TimedCall? TimedCalls;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException("the component is not attached to an object");
    public Transform Transform => Owner.Transform;
    public World World => Owner.World;

    /// <summary>The component's own flag; its enable or disable hook runs inside the setter when it matters.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_owner is null || !_owner.IsLive || !_owner.ActiveInHierarchyCache) return;
            if (value) World.EnableComponent(this);
            else World.DisableComponent(this);
        }
    }

    /// <summary>True once the object is marked for destruction (or its scene was unloaded).</summary>
    public bool IsDestroyed => _owner is null || _owner.IsDestroyed;

    /// <summary>Enabled, on an active object, and not destroyed.</summary>
    public bool IsRunning => EnableHookActive && !IsDestroyed;

    internal void Attach(SceneObject owner)
    {
        if (_owner is not null) throw new InvalidOperationException("a component belongs to one object");
        _owner = owner;
    }

    internal void SetEnabledField(bool enabled) => _enabled = enabled;

    /// <summary>A field-by-field copy with the engine's own bookkeeping reset, not yet attached.</summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy._owner = null;
        copy.Created = copy.Started = copy.StartQueued = copy.EnableHookActive = copy.InHookLists = false;
        copy.RoutineCount = 0;
        copy.TimedCalls = null;
        copy.HookSlots = new[] { -1, -1, -1 };
        copy.ResetAfterClone();
        return copy;
    }

    /// <summary>Lets engine components drop bookkeeping that a field-by-field copy must not share (physics registration).</summary>
    internal virtual void ResetAfterClone() { }

    // Lifecycle hooks.
    /// <summary>Once, when the object first becomes active in a live tree.</summary>
    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    /// <summary>Once, at the next start point after the first enable; never inside the activating call.</summary>
    protected internal virtual void OnStart() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    /// <summary>Contact-begin with another collider; the physics module calls it after a step.</summary>
    protected internal virtual void OnTriggerContact(Collider other) { }

    // Timed calls by method name, in game time.
    /// <summary>Calls the named method (any visibility, no arguments) once after a delay in game seconds.</summary>
    public void ScheduleCall(string method, float delay) => World.TimedCalls.Schedule(this, method, delay, 0f);

    /// <summary>Calls the named method after a first delay and then every period, in game seconds.</summary>
    public void ScheduleRepeating(string method, float firstDelay, float period)
    {
        if (!(period > 0))
        {
            World.Log.Warning($"repeating call '{method}' on {GetType().Name} refused: the period must be positive");
            return;
        }
        World.TimedCalls.Schedule(this, method, firstDelay, period);
    }

    /// <summary>Cancels every pending call of that name on this component.</summary>
    public void CancelCall(string method) => World.TimedCalls.Cancel(this, method);

    public void CancelAllCalls() => World.TimedCalls.Cancel(this, null);

    public bool IsCallPending(string method) => World.TimedCalls.IsPending(this, method);

    public bool IsAnyCallPending() => World.TimedCalls.IsPending(this, null);

    // Step-wise routines.
    /// <summary>Starts a routine; its first segment runs before this returns. Null when the object is inactive.</summary>
    public Routine? StartRoutine(IEnumerator<Wait> steps) => World.Routines.Start(this, steps, null);

    /// <summary>Starts the routine made by the named method (no arguments, returning IEnumerator&lt;Wait&gt;).</summary>
    public Routine? StartRoutine(string method)
    {
        var factory = MethodCache.FindRoutine(GetType(), method);
        if (factory is null)
        {
            World.Log.Warning($"routine '{method}' not found on {GetType().Name}");
            return null;
        }
        return World.Routines.Start(this, factory(this), method);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) World.Routines.Stop(routine);
    }

    /// <summary>Stops every routine of this component started by that method name.</summary>
    public void StopRoutine(string method) => World.Routines.StopByName(this, method);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public override string ToString() => _owner is null ? GetType().Name : $"{_owner.Name} ({GetType().Name})";
}
