namespace DroneGame.Engine.Input;

/// <summary>Handlers of one phase: each runs on its own, a failing one does not stop the others, and changes during a call take effect next time.</summary>
internal sealed class CallbackList
{
    private readonly List<Action<InputActionContext>> _handlers = new();
    private Action<InputActionContext>[] _snapshot = Array.Empty<Action<InputActionContext>>();
    private bool _dirty;

    public int Count => _handlers.Count;

    public void Add(Action<InputActionContext>? handler)
    {
        if (handler is null) return;
        _handlers.Add(handler);
        _dirty = true;
    }

    /// <summary>Removes the last registration equal to the handler (same method and target).</summary>
    public void Remove(Action<InputActionContext>? handler)
    {
        if (handler is null) return;
        int i = _handlers.LastIndexOf(handler);
        if (i < 0) return;
        _handlers.RemoveAt(i);
        _dirty = true;
    }

    public void Clear()
    {
        _handlers.Clear();
        _dirty = true;
    }

    public void Invoke(in InputActionContext context, Action<string>? reportError)
    {
        if (_dirty)
        {
            _snapshot = _handlers.ToArray();
            _dirty = false;
        }
        var handlers = _snapshot;
        for (int i = 0; i < handlers.Length; i++)
        {
            try { handlers[i](context); }
            catch (Exception e)
            {
                if (reportError is null) throw;
                reportError($"input action '{context.Action.Name}' {context.Phase} handler failed: {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");
            }
        }
    }
}
