using System.Collections;

namespace DroneGame.Engine.Input;

/// <summary>
/// An input-action collection built from a JSON definition: maps in order, each with actions and bindings.
/// Nothing is enabled when it is built. Each collection is independent of every other one.
/// </summary>
public sealed class InputActionCollection : IEnumerable<InputAction>, IDisposable
{
    private readonly List<InputActionMap> _maps = new();
    private readonly List<InputBinding> _allBindings = new();
    private readonly List<InputControlScheme> _schemes = new();
    private InputBinding? _bindingMask;
    private InputDevice[]? _devices;

    internal InputActionCollection(string name, InputSystem system)
    {
        Name = name;
        System = system;
    }

    /// <summary>Builds a collection from definition text; it reads devices of the given system, or of <see cref="InputSystem.Current"/>.</summary>
    /// <exception cref="InputDefinitionException">The text is not a valid definition.</exception>
    public static InputActionCollection FromJson(string json, InputSystem? system = null) =>
        InputDefinitionParser.Parse(json, system ?? InputSystem.Current);

    public string Name { get; }
    public InputSystem System { get; }
    public IReadOnlyList<InputActionMap> Maps => _maps;
    /// <summary>Every binding of every map, in map order.</summary>
    public IReadOnlyList<InputBinding> Bindings => _allBindings;
    public IReadOnlyList<InputControlScheme> ControlSchemes => _schemes;
    public bool IsDisposed { get; private set; }
    /// <summary>True while any map is enabled.</summary>
    public bool Enabled
    {
        get
        {
            foreach (var map in _maps)
                if (map.Enabled) return true;
            return false;
        }
    }

    /// <summary>An optional binding pattern: only bindings that match it are used.</summary>
    public InputBinding? BindingMask
    {
        get => _bindingMask;
        set
        {
            _bindingMask = value;
            Reresolve();
        }
    }

    /// <summary>An optional list of devices the actions may use; null means every device of the system.</summary>
    public IReadOnlyList<InputDevice>? Devices
    {
        get => _devices;
        set
        {
            _devices = value is null ? null : value.ToArray();
            Reresolve();
        }
    }

    internal void AddMap(InputActionMap map) => _maps.Add(map);
    internal void AddScheme(InputControlScheme scheme) => _schemes.Add(scheme);
    internal void AddToAllBindings(in InputBinding binding) => _allBindings.Add(binding);

    /// <summary>The map with that name (case ignored) or id; null, or an error when asked to throw, if there is none.</summary>
    public InputActionMap? FindMap(string nameOrId, bool throwIfNotFound = false)
    {
        foreach (var map in _maps)
            if (string.Equals(map.Name, nameOrId, StringComparison.OrdinalIgnoreCase)) return map;
        var id = InputBinding.TrimBraces(nameOrId);
        foreach (var map in _maps)
            if (map.Id.Length > 0 && string.Equals(map.Id, id, StringComparison.OrdinalIgnoreCase)) return map;
        if (throwIfNotFound)
            throw new ArgumentException($"no action map '{nameOrId}' in the input actions '{Name}'", nameof(nameOrId));
        return null;
    }

    /// <summary>An action by "Map/Action", by name (first map first) or by id; null, or an error when asked to throw, if there is none.</summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false)
    {
        int slash = actionNameOrId.IndexOf('/');
        if (slash > 0)
        {
            var map = FindMap(actionNameOrId[..slash]);
            var found = map?.FindAction(actionNameOrId[(slash + 1)..]);
            if (found is not null) return found;
        }
        else
        {
            foreach (var map in _maps)
            {
                var found = map.FindAction(actionNameOrId);
                if (found is not null) return found;
            }
        }
        if (throwIfNotFound)
            throw new ArgumentException($"no input action '{actionNameOrId}' in the input actions '{Name}'", nameof(actionNameOrId));
        return null;
    }

    /// <summary>The first binding that matches the mask: its action, and its index among that action's bindings; -1 when none matches.</summary>
    public int FindBinding(InputBinding mask, out InputAction? action)
    {
        foreach (var map in _maps)
        {
            foreach (var binding in map.Bindings)
            {
                if (!mask.Matches(binding)) continue;
                var owner = binding.Action is null ? null : map.FindAction(binding.Action);
                if (owner is null) continue;
                var own = owner.Bindings;
                for (int i = 0; i < own.Count; i++)
                {
                    if (own[i].Id == binding.Id && own[i].Path == binding.Path && own[i].Name == binding.Name)
                    {
                        action = owner;
                        return i;
                    }
                }
            }
        }
        action = null;
        return -1;
    }

    public bool Contains(InputAction? action) => action is not null && action.Collection == this;

    /// <summary>Enables every map.</summary>
    public void Enable()
    {
        ThrowIfDisposed();
        foreach (var map in _maps) map.Enable();
    }

    /// <summary>Disables every map.</summary>
    public void Disable()
    {
        foreach (var map in _maps) map.Disable();
    }

    /// <summary>Disables everything and drops every handler; the collection cannot be enabled again.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        Disable();
        foreach (var map in _maps)
            foreach (var action in map.Actions) action.ClearHandlers();
        IsDisposed = true;
    }

    internal void ThrowIfDisposed()
    {
        if (IsDisposed) throw new ObjectDisposedException(nameof(InputActionCollection), $"the input actions '{Name}' were disposed");
    }

    private void Reresolve()
    {
        foreach (var map in _maps)
            foreach (var action in map.Actions) action.MarkResolveNeeded();
        System.RequestReevaluation();
    }

    /// <summary>The actions of every map, in order.</summary>
    public Enumerator GetEnumerator() => new(this);
    IEnumerator<InputAction> IEnumerable<InputAction>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name;

    /// <summary>Walks the actions of every map without allocating.</summary>
    public struct Enumerator : IEnumerator<InputAction>
    {
        private readonly InputActionCollection _collection;
        private int _map;
        private int _action;

        internal Enumerator(InputActionCollection collection)
        {
            _collection = collection;
            _map = 0;
            _action = -1;
            Current = null!;
        }

        public InputAction Current { get; private set; }
        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            var maps = _collection._maps;
            while (_map < maps.Count)
            {
                _action++;
                if (_action < maps[_map].Actions.Count)
                {
                    Current = maps[_map].Actions[_action];
                    return true;
                }
                _map++;
                _action = -1;
            }
            return false;
        }

        public void Reset()
        {
            _map = 0;
            _action = -1;
        }

        public readonly void Dispose() { }
    }
}
