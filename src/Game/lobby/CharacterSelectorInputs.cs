using DroneGame.Engine.Input;
using DroneGame.Game.Input;

namespace DroneGame.Game.Lobby;

/// <summary>
/// The showrooms' input actions, built from the embedded definition "CharacterSelectorInputs": one map "Touch"
/// with "TouchPress" (a touch or the left mouse button) and "TouchPosition" (the touch or mouse position in
/// screen pixels), with named access and listener registration. Nothing is enabled by construction; each
/// showroom owns a wrapper of its own, so enabling one leaves every other alone.
/// </summary>
/// <remarks>A definition without the map or one of its actions makes the construction fail with the input system's error.</remarks>
public sealed partial class CharacterSelectorInputs : InputActionWrapper
{
    private readonly MapListeners<ITouchActions> m_TouchActionsCallbackInterfaces = new();
    private readonly InputActionMap m_Touch;
    private readonly InputAction m_Touch_TouchPress;
    private readonly InputAction m_Touch_TouchPosition;

    /// <summary>Builds the collection on the given input system, or on the current one.</summary>
    public CharacterSelectorInputs(InputSystem? system = null) : this(Definition, system) { }

    /// <summary>Builds the collection from other definition text (tests of a definition that lacks an action).</summary>
    public CharacterSelectorInputs(string definition, InputSystem? system = null) : base(definition, system)
    {
        m_Touch = asset.FindMap("Touch", throwIfNotFound: true)!;
        m_Touch_TouchPress = m_Touch.FindAction("TouchPress", throwIfNotFound: true)!;
        m_Touch_TouchPosition = m_Touch.FindAction("TouchPosition", throwIfNotFound: true)!;
    }

    public TouchActions Touch => new(this);
}
