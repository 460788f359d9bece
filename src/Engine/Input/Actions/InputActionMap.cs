using System.Collections;

namespace DroneGame.Engine.Input;

/// <summary>A named group of actions and their bindings, enabled and disabled as one.</summary>
public sealed class InputActionMap : IEnumerable<InputAction>
{
    private readonly List<InputAction> _actions = new();
    private readonly List<InputBinding> _bindings = new();

    internal InputActionMap(InputActionCollection collection, string name, string id)
    {
        Collection = collection;
        Name = name;
        Id = id;
    }

    public string Name { get; }
    public string Id { get; }
    public InputActionCollection Collection { get; }
    public IReadOnlyList<InputAction> Actions => _actions;
    public IReadOnlyList<InputBinding> Bindings => _bindings;
    public bool Enabled { get; private set; }

    internal void AddAction(InputAction action) => _actions.Add(action);
    internal void AddBinding(in InputBinding binding) => _bindings.Add(binding);

    /// <summary>Enables every action of the map; actions that check their initial state report it at the next input point.</summary>
    public void Enable()
    {
        Collection.ThrowIfDisposed();
        if (Enabled) return;
        Enabled = true;
        foreach (var action in _actions)
        {
            action.OnEnabled();
            Collection.System.Register(action);
        }
    }

    /// <summary>Disables the map; an action in progress gets its canceled callback now.</summary>
    public void Disable()
    {
        if (!Enabled) return;
        Enabled = false;
        foreach (var action in _actions)
        {
            Collection.System.Unregister(action);
            action.OnDisabled(Collection.System.LastUpdateTime);
        }
    }

    /// <summary>The action with that name (case ignored) or id; null, or an error when asked to throw, if there is none.</summary>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        foreach (var action in _actions)
            if (string.Equals(action.Name, nameOrId, StringComparison.OrdinalIgnoreCase)) return action;
        var id = InputBinding.TrimBraces(nameOrId);
        foreach (var action in _actions)
            if (action.Id.Length > 0 && string.Equals(action.Id, id, StringComparison.OrdinalIgnoreCase)) return action;
        if (throwIfNotFound)
            throw new ArgumentException($"no input action '{nameOrId}' in the action map '{Name}'", nameof(nameOrId));
        return null;
    }

    public List<InputAction>.Enumerator GetEnumerator() => _actions.GetEnumerator();
    IEnumerator<InputAction> IEnumerable<InputAction>.GetEnumerator() => _actions.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _actions.GetEnumerator();

    public override string ToString() => Name;
}
