using System.Collections;
using DroneGame.Engine.Input;

namespace DroneGame.Game.Input;

/// <summary>
/// What every generated-style action wrapper forwards to its action collection: the bindings, the binding mask,
/// the devices and control schemes, lookups, enabling and disabling, enumeration and disposal. The wrappers add
/// their named maps and actions.
/// </summary>
public abstract class InputActionWrapper : IEnumerable<InputAction>, IDisposable
{
    protected InputActionWrapper(string definition, InputSystem? system) => asset = InputActionCollection.FromJson(definition, system);

    /// <summary>The action collection.</summary>
    public InputActionCollection asset { get; }

    public virtual IReadOnlyList<InputBinding> bindings => asset.Bindings;

    /// <summary>The action with that name or id; none, or an error when asked to throw, when there is none.</summary>
    public virtual InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) => asset.FindAction(actionNameOrId, throwIfNotFound);

    /// <summary>The first binding matching the mask: its action, and its index among that action's bindings; -1 when none.</summary>
    public virtual int FindBinding(InputBinding bindingMask, out InputAction? action) => asset.FindBinding(bindingMask, out action);

    public virtual InputBinding? bindingMask
    {
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    public virtual IReadOnlyList<InputDevice>? devices
    {
        get => asset.Devices;
        set => asset.Devices = value;
    }

    public virtual IReadOnlyList<InputControlScheme> controlSchemes => asset.ControlSchemes;

    public virtual bool Contains(InputAction action) => asset.Contains(action);

    /// <summary>Enables every map.</summary>
    public virtual void Enable() => asset.Enable();

    /// <summary>Disables every map.</summary>
    public virtual void Disable() => asset.Disable();

    public InputActionCollection.Enumerator GetEnumerator() => asset.GetEnumerator();
    IEnumerator<InputAction> IEnumerable<InputAction>.GetEnumerator() => asset.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => asset.GetEnumerator();

    /// <summary>Destroys the action collection.</summary>
    public virtual void Dispose()
    {
        asset.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Hooks a listener's method to an action's started, performed and canceled callbacks, in this order.</summary>
    protected static void Subscribe(InputAction action, Action<InputActionContext> method)
    {
        action.Started += method;
        action.Performed += method;
        action.Canceled += method;
    }

    /// <summary>Unhooks what <see cref="Subscribe"/> hooked.</summary>
    protected static void Unsubscribe(InputAction action, Action<InputActionContext> method)
    {
        action.Started -= method;
        action.Performed -= method;
        action.Canceled -= method;
    }
}
