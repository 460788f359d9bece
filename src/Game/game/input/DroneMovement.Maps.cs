/*
 * Gives each of the three input maps a listener interface and a small accessor struct that exposes
 * the map, its actions and its listener registration. The structs hold only a reference to the
 * wrapper, so the actions and listener lists live there and each copy of an accessor works on the
 * same state. Registration goes through the map's listener list first, and only when the list
 * accepts a change are the listener's methods hooked to or unhooked from the actions. Registering
 * a listener does not enable a map; that is a separate call.
 */
using DroneGame.Engine.Input;

namespace DroneGame.Game.Input;

public sealed partial class DroneMovement
{
    /// <summary>Listener of the "Movements" map.</summary>
    public interface IMovementsActions
    {
        /// <summary>
        /// Subscribe hooks this one method to started, performed and canceled, so an input passing
        /// through the three phases calls it three times.
        /// </summary>
        void OnDroneMovement(InputActionContext context);
        void OnRightMove(InputActionContext context);
    }

    /// <summary>Listener of the "Touch" map.</summary>
    public interface ITouchActions
    {
        /// <summary>
        /// The embedded definition binds this to both the touchscreen press and the left mouse
        /// button.
        /// </summary>
        void OnTouchPress(InputActionContext context);
        void OnTouchPosition(InputActionContext context);
    }

    /// <summary>Listener of the "Mobile" map.</summary>
    public interface IMobileActions
    {
        void OnBack(InputActionContext context);
    }

    /// <summary>The "Movements" map: "droneMovement" and "RightMove".</summary>
    public readonly struct MovementsActions
    {
        /// <summary>
        /// A default struct value has null here and throws on first use; get the accessor from the
        /// wrapper's property.
        /// </summary>
        private readonly DroneMovement m_Wrapper;

        public MovementsActions(DroneMovement wrapper) => m_Wrapper = wrapper;

        public InputAction droneMovement => m_Wrapper.m_Movements_droneMovement;
        public InputAction RightMove => m_Wrapper.m_Movements_RightMove;
        public InputActionMap Get() => m_Wrapper.m_Movements;
        /// <summary>
        /// Switches this map alone, unlike the wrapper's own Enable, which covers the whole
        /// collection.
        /// </summary>
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;

        public static implicit operator InputActionMap(MovementsActions set) => set.Get();

        /// <summary>Registers a listener once; a null or already listed listener changes nothing.</summary>
        public void AddCallbacks(IMovementsActions? instance)
        {
            // The list is the gate against double hooking: without it, adding a listener twice
            // would run its method twice per phase. Past this line the instance is known not to be
            // null.
            if (!m_Wrapper.m_MovementsActionsCallbackInterfaces.Add(instance)) return;
            Subscribe(droneMovement, instance.OnDroneMovement);
            Subscribe(RightMove, instance.OnRightMove);
        }

        private void UnregisterCallbacks(IMovementsActions instance)
        {
            // This builds a new delegate, yet it removes the hooked one because delegates with the
            // same target and method compare equal. Keep these lines matched with AddCallbacks, or
            // a removed listener goes on being called.
            Unsubscribe(droneMovement, instance.OnDroneMovement);
            Unsubscribe(RightMove, instance.OnRightMove);
        }

        public void RemoveCallbacks(IMovementsActions instance)
        {
            if (m_Wrapper.m_MovementsActionsCallbackInterfaces.Remove(instance))
                UnregisterCallbacks(instance);
        }

        /// <summary>Makes the listener the only one; null leaves none.</summary>
        public void SetCallbacks(IMovementsActions? instance)
        {
            // Clear calls the unhook method while looping over the list, so UnregisterCallbacks
            // must not add or remove listeners itself.
            m_Wrapper.m_MovementsActionsCallbackInterfaces.Clear(UnregisterCallbacks);
            // The list is empty by now, so a listener that was registered before is accepted and
            // hooked afresh.
            AddCallbacks(instance);
        }
    }

    /// <summary>The "Touch" map: "TouchPress" and "TouchPosition".</summary>
    public readonly struct TouchActions
    {
        private readonly DroneMovement m_Wrapper;

        public TouchActions(DroneMovement wrapper) => m_Wrapper = wrapper;

        public InputAction TouchPress => m_Wrapper.m_Touch_TouchPress;
        public InputAction TouchPosition => m_Wrapper.m_Touch_TouchPosition;
        public InputActionMap Get() => m_Wrapper.m_Touch;
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;

        public static implicit operator InputActionMap(TouchActions set) => set.Get();

        /// <summary>Registers a listener once; a null or already listed listener changes nothing.</summary>
        public void AddCallbacks(ITouchActions? instance)
        {
            if (!m_Wrapper.m_TouchActionsCallbackInterfaces.Add(instance)) return;
            Subscribe(TouchPress, instance.OnTouchPress);
            Subscribe(TouchPosition, instance.OnTouchPosition);
        }

        private void UnregisterCallbacks(ITouchActions instance)
        {
            Unsubscribe(TouchPress, instance.OnTouchPress);
            Unsubscribe(TouchPosition, instance.OnTouchPosition);
        }

        public void RemoveCallbacks(ITouchActions instance)
        {
            // A listener that is not listed returns false here and the actions stay untouched.
            if (m_Wrapper.m_TouchActionsCallbackInterfaces.Remove(instance))
                UnregisterCallbacks(instance);
        }

        /// <summary>Makes the listener the only one; null leaves none.</summary>
        public void SetCallbacks(ITouchActions? instance)
        {
            m_Wrapper.m_TouchActionsCallbackInterfaces.Clear(UnregisterCallbacks);
            AddCallbacks(instance);
        }
    }

    /// <summary>The "Mobile" map: "Back".</summary>
    public readonly struct MobileActions
    {
        private readonly DroneMovement m_Wrapper;

        public MobileActions(DroneMovement wrapper) => m_Wrapper = wrapper;

        public InputAction Back => m_Wrapper.m_Mobile_Back;
        public InputActionMap Get() => m_Wrapper.m_Mobile;
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;

        public static implicit operator InputActionMap(MobileActions set) => set.Get();

        /// <summary>Registers a listener once; a null or already listed listener changes nothing.</summary>
        public void AddCallbacks(IMobileActions? instance)
        {
            // An action added to this map needs a line here and in UnregisterCallbacks, besides
            // its interface method.
            if (!m_Wrapper.m_MobileActionsCallbackInterfaces.Add(instance)) return;
            Subscribe(Back, instance.OnBack);
        }

        private void UnregisterCallbacks(IMobileActions instance) => Unsubscribe(Back, instance.OnBack);

        public void RemoveCallbacks(IMobileActions instance)
        {
            if (m_Wrapper.m_MobileActionsCallbackInterfaces.Remove(instance))
                UnregisterCallbacks(instance);
        }

        /// <summary>Makes the listener the only one; null leaves none.</summary>
        public void SetCallbacks(IMobileActions? instance)
        {
            // The old listeners are unhooked before the new one is added; in the opposite order
            // the new one would be cleared too.
            m_Wrapper.m_MobileActionsCallbackInterfaces.Clear(UnregisterCallbacks);
            AddCallbacks(instance);
        }
    }
}
