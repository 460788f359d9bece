using DroneGame.Engine.Input;

namespace DroneGame.Game.Input;

/// <summary>
/// The flight input actions, built from the embedded definition, with named access to its three maps and five
/// actions and listener registration per map. No map is enabled by construction; the owner enables them.
/// </summary>
/// <remarks>A definition that lacks one of the maps or actions makes the construction fail with the input system's error.</remarks>
public sealed partial class DroneMovement : InputActionWrapper
{
    private readonly MapListeners<IMovementsActions> m_MovementsActionsCallbackInterfaces = new();
    private readonly MapListeners<ITouchActions> m_TouchActionsCallbackInterfaces = new();
    private readonly MapListeners<IMobileActions> m_MobileActionsCallbackInterfaces = new();

    private readonly InputActionMap m_Movements;
    private readonly InputAction m_Movements_droneMovement;
    private readonly InputAction m_Movements_RightMove;
    private readonly InputActionMap m_Touch;
    private readonly InputAction m_Touch_TouchPress;
    private readonly InputAction m_Touch_TouchPosition;
    private readonly InputActionMap m_Mobile;
    private readonly InputAction m_Mobile_Back;

    /// <summary>Builds the collection on the given input system, or on the current one.</summary>
    public DroneMovement(InputSystem? system = null) : this(Definition, system) { }

    /// <summary>Builds the collection from other definition text (tests of a definition that lacks a map).</summary>
    public DroneMovement(string definition, InputSystem? system = null) : base(definition, system)
    {
        m_Movements = asset.FindMap("Movements", throwIfNotFound: true)!;
        m_Movements_droneMovement = m_Movements.FindAction("droneMovement", throwIfNotFound: true)!;
        m_Movements_RightMove = m_Movements.FindAction("RightMove", throwIfNotFound: true)!;
        m_Touch = asset.FindMap("Touch", throwIfNotFound: true)!;
        m_Touch_TouchPress = m_Touch.FindAction("TouchPress", throwIfNotFound: true)!;
        m_Touch_TouchPosition = m_Touch.FindAction("TouchPosition", throwIfNotFound: true)!;
        m_Mobile = asset.FindMap("Mobile", throwIfNotFound: true)!;
        m_Mobile_Back = m_Mobile.FindAction("Back", throwIfNotFound: true)!;
    }

    public MovementsActions Movements => new(this);
    public TouchActions Touch => new(this);
    public MobileActions Mobile => new(this);
}
