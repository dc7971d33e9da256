using RailHaul.Engine.Input;

namespace CodeBase.Infostructure.Input;

public partial class NewControls
{
    /// <summary>The "Camera" map: its actions, its switch, and the receivers of every phase of its actions.</summary>
    public readonly struct CameraActions
    {
        private readonly NewControls m_Wrapper;

        public CameraActions(NewControls wrapper) => m_Wrapper = wrapper;

        public InputAction TouchDelta => m_Wrapper.m_Camera_TouchDelta;

        public InputAction TouchPosition => m_Wrapper.m_Camera_TouchPosition;

        public InputAction Press => m_Wrapper.m_Camera_Press;

        public InputAction UnPress => m_Wrapper.m_Camera_UnPress;

        public InputAction MutliTouchPress => m_Wrapper.m_Camera_MutliTouchPress;

        public InputAction TouchSecondPosition => m_Wrapper.m_Camera_TouchSecondPosition;

        public InputAction TouchSecondDelta => m_Wrapper.m_Camera_TouchSecondDelta;

        public InputAction Scroll => m_Wrapper.m_Camera_Scroll;

        public bool enabled => Get().Enabled;

        public InputActionMap Get() => m_Wrapper.m_Camera;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>Lists a receiver not yet listed and subscribes it to the started, performed and cancelled phases.</summary>
        public void AddCallbacks(ICameraActions? instance)
        {
            if (instance == null || m_Wrapper.m_CameraActionsCallbackInterfaces.Contains(instance))
                return;
            m_Wrapper.m_CameraActionsCallbackInterfaces.Add(instance);
            foreach (var (action, handler) in Slots(instance))
            {
                action.Started += handler;
                action.Performed += handler;
                action.Canceled += handler;
            }
        }

        /// <summary>Unsubscribes a receiver from every phase, leaving the list as it is.</summary>
        public void UnregisterCallbacks(ICameraActions instance)
        {
            foreach (var (action, handler) in Slots(instance))
            {
                action.Started -= handler;
                action.Performed -= handler;
                action.Canceled -= handler;
            }
        }

        /// <summary>Unlists a listed receiver and unsubscribes it.</summary>
        public void RemoveCallbacks(ICameraActions instance)
        {
            if (m_Wrapper.m_CameraActionsCallbackInterfaces.Remove(instance))
                UnregisterCallbacks(instance);
        }

        /// <summary>Unsubscribes and unlists every receiver, then adds the given one.</summary>
        public void SetCallbacks(ICameraActions? instance)
        {
            foreach (var item in m_Wrapper.m_CameraActionsCallbackInterfaces)
                UnregisterCallbacks(item);
            m_Wrapper.m_CameraActionsCallbackInterfaces.Clear();
            AddCallbacks(instance);
        }

        public static implicit operator InputActionMap(CameraActions set) => set.Get();

        // In the receiver's slot order; a method group converts to an equal delegate each time, so removal finds it.
        private (InputAction, Action<InputAction.CallbackContext>)[] Slots(ICameraActions instance) => new (InputAction, Action<InputAction.CallbackContext>)[]
        {
            (TouchDelta, instance.OnTouchDelta),
            (TouchPosition, instance.OnTouchPosition),
            (Press, instance.OnPress),
            (UnPress, instance.OnUnPress),
            (MutliTouchPress, instance.OnMutliTouchPress),
            (TouchSecondPosition, instance.OnTouchSecondPosition),
            (TouchSecondDelta, instance.OnTouchSecondDelta),
            (Scroll, instance.OnScroll),
        };
    }
}
