using System.Numerics;

namespace RailHaul.Engine.Input;

public sealed partial class InputAction
{
    /// <summary>What a phase callback is told: the action, the phase, the control and its value at that moment.</summary>
    public readonly struct CallbackContext
    {
        private readonly ControlValueKind _kind;
        private readonly Vector2 _value;

        internal CallbackContext(InputAction action, InputActionPhase phase, InputControl? control, ControlValueKind kind, Vector2 value, double time)
        {
            Action = action;
            Phase = phase;
            Control = control;
            _kind = kind;
            _value = value;
            Time = time;
        }

        /// <summary>The action whose phase changed.</summary>
        public InputAction Action { get; }

        /// <summary>The phase the action entered.</summary>
        public InputActionPhase Phase { get; }

        /// <summary>The control that caused the change, or null.</summary>
        public InputControl? Control { get; }

        /// <summary>Unscaled game time of the frame, seconds.</summary>
        public double Time { get; }

        /// <summary>The action started.</summary>
        public bool Started => Phase == InputActionPhase.Started;

        /// <summary>The action was performed.</summary>
        public bool Performed => Phase == InputActionPhase.Performed;

        /// <summary>The action was cancelled.</summary>
        public bool Canceled => Phase == InputActionPhase.Canceled;

        /// <summary>The value at the moment of the callback, a float or a Vector2.</summary>
        public T ReadValue<T>() where T : struct => InputControl.ReadAs<T>(_kind, _value, Action);

        /// <summary>The value at the moment of the callback, boxed; null for a control without value.</summary>
        public object? ReadValueAsObject() => _kind == ControlValueKind.Vector2 ? _value : _kind == ControlValueKind.Float ? _value.X : null;

        /// <summary>The value as a button: at or past the press point.</summary>
        public bool ReadValueAsButton() => (_kind == ControlValueKind.Vector2 ? _value.Length() : MathF.Abs(_value.X)) >= ButtonControl.PressPoint;
    }
}
