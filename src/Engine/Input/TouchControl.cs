namespace RailHaul.Engine.Input;

/// <summary>One finger slot of a touchscreen: "position" and "delta" in pixels and "press".</summary>
public sealed class TouchControl : InputControl
{
    internal TouchControl(Touchscreen device, string name)
        : base(device, null, name, ControlValueKind.None)
    {
        Position = device.AddVector("position", this);
        Delta = device.AddVector("delta", this);
        Press = new ButtonControl(device, this, "press");
    }

    /// <summary>Position in pixels (origin top left, y down).</summary>
    public InputControl Position { get; }

    /// <summary>Movement since the previous frame while the finger stays down, pixels.</summary>
    public InputControl Delta { get; }

    /// <summary>A finger is down.</summary>
    public ButtonControl Press { get; }

    /// <summary>A finger is on the screen in this slot.</summary>
    public bool IsInProgress => Press.IsPressed;
}
