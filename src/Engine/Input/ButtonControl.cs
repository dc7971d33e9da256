namespace RailHaul.Engine.Input;

/// <summary>A control with two states; pressed at or above half actuation.</summary>
public sealed class ButtonControl : InputControl
{
    /// <summary>The actuation at which a button counts as pressed.</summary>
    public const float PressPoint = 0.5f;

    internal ButtonControl(InputDevice device, InputControl? parent, string name)
        : base(device, parent, name, ControlValueKind.Float) { }

    /// <summary>Held this frame.</summary>
    public bool IsPressed => Value.X >= PressPoint;

    /// <summary>Went down this frame.</summary>
    public bool WasPressedThisFrame => IsPressed && PreviousValue.X < PressPoint;

    /// <summary>Went up this frame.</summary>
    public bool WasReleasedThisFrame => !IsPressed && PreviousValue.X >= PressPoint;
}
