using System.Collections;
using DroneGame.Engine.Input;

namespace DroneGame.Game.Lobby;

/// <summary>
/// The showrooms' input actions, built from the embedded definition "CharacterSelectorInputs": one map "Touch"
/// with "TouchPress" (a touch or the left mouse button) and "TouchPosition" (the touch or mouse position in
/// screen pixels), with named access and listener registration. Nothing is enabled by construction; each
/// showroom owns a wrapper of its own, so enabling one leaves every other alone.
/// </summary>
/// <remarks>A definition without the map or one of its actions makes the construction fail with the input system's error.</remarks>
public sealed partial class CharacterSelectorInputs : IEnumerable<InputAction>, IDisposable
{
    private readonly List<ITouchActions> m_TouchActionsCallbackInterfaces = new();
    private readonly InputActionMap m_Touch;
    private readonly InputAction m_Touch_TouchPress;
    private readonly InputAction m_Touch_TouchPosition;

    /// <summary>Builds the collection on the given input system, or on the current one.</summary>
    public CharacterSelectorInputs(InputSystem? system = null) : this(Definition, system) { }

    /// <summary>Builds the collection from other definition text (tests of a definition that lacks an action).</summary>
    public CharacterSelectorInputs(string definition, InputSystem? system = null)
    {
        asset = InputActionCollection.FromJson(definition, system);
        m_Touch = asset.FindMap("Touch", throwIfNotFound: true)!;
        m_Touch_TouchPress = m_Touch.FindAction("TouchPress", throwIfNotFound: true)!;
        m_Touch_TouchPosition = m_Touch.FindAction("TouchPosition", throwIfNotFound: true)!;
    }

    /// <summary>The action collection.</summary>
    public InputActionCollection asset { get; }

    public TouchActions Touch => new(this);

    public InputBinding? bindingMask
    {
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    public IReadOnlyList<InputDevice>? devices
    {
        get => asset.Devices;
        set => asset.Devices = value;
    }

    public IReadOnlyList<InputControlScheme> controlSchemes => asset.ControlSchemes;

    public IReadOnlyList<InputBinding> bindings => asset.Bindings;

    public bool Contains(InputAction action) => asset.Contains(action);

    public InputActionCollection.Enumerator GetEnumerator() => asset.GetEnumerator();
    IEnumerator<InputAction> IEnumerable<InputAction>.GetEnumerator() => asset.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => asset.GetEnumerator();

    /// <summary>Enables the map.</summary>
    public void Enable() => asset.Enable();

    /// <summary>Disables the map.</summary>
    public void Disable() => asset.Disable();

    /// <summary>The action with that name or id; none, or an error when asked to throw, when there is none.</summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) => asset.FindAction(actionNameOrId, throwIfNotFound);

    /// <summary>The first binding matching the mask: its action, and its index among that action's bindings; -1 when none.</summary>
    public int FindBinding(InputBinding bindingMask, out InputAction? action) => asset.FindBinding(bindingMask, out action);

    /// <summary>Destroys the action collection.</summary>
    public void Dispose() => asset.Dispose();
}
