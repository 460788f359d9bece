using DroneGame.Engine.Input;

namespace DroneGame.Game.Lobby;

public sealed partial class CharacterSelectorInputs
{
    /// <summary>Listener of the "Touch" map.</summary>
    public interface ITouchActions
    {
        void OnTouchPress(InputActionContext context);
        void OnTouchPosition(InputActionContext context);
    }

    /// <summary>The "Touch" map: "TouchPress" and "TouchPosition".</summary>
    public readonly struct TouchActions
    {
        private readonly CharacterSelectorInputs m_Wrapper;

        public TouchActions(CharacterSelectorInputs wrapper) => m_Wrapper = wrapper;

        public InputAction TouchPress => m_Wrapper.m_Touch_TouchPress;
        public InputAction TouchPosition => m_Wrapper.m_Touch_TouchPosition;
        public InputActionMap Get() => m_Wrapper.m_Touch;
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;

        public static implicit operator InputActionMap(TouchActions set) => set.Get();

        /// <summary>Registers a listener once, on the started, performed and canceled callbacks of each action; a null or listed listener changes nothing.</summary>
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

        /// <summary>Unregisters a listed listener; others change nothing.</summary>
        public void RemoveCallbacks(ITouchActions instance)
        {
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
}
