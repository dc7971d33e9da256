using System.Numerics;

namespace RailHaul.Engine.Input;

/// <summary>A device of the input system (mouse, keyboard, touchscreen) with its tree of controls.</summary>
public abstract class InputDevice
{
    private readonly List<InputControl> _controls = new();

    protected InputDevice(string layout) => Layout = layout;

    /// <summary>The layout name used in binding paths: "Mouse", "Keyboard", "Touchscreen".</summary>
    public string Layout { get; }

    /// <summary>The controls directly on the device.</summary>
    public IReadOnlyList<InputControl> Controls => _controls;

    /// <summary>The control at a path below the device ("leftButton", "scroll/y"), matched case-insensitively; null when absent.</summary>
    public InputControl? FindControl(string path)
    {
        IReadOnlyList<InputControl> level = _controls;
        InputControl? found = null;
        foreach (var part in path.Split('/'))
        {
            found = level.FirstOrDefault(c => string.Equals(c.Name, part, StringComparison.OrdinalIgnoreCase));
            if (found == null)
                return null;
            level = found.Children;
        }
        return found;
    }

    /// <summary>Takes this frame's state from the backend's raw frame; called by the input system at the start of the frame.</summary>
    internal abstract void Update(RawInput raw);

    protected T Add<T>(T control) where T : InputControl
    {
        if (control.Parent == null)
            _controls.Add(control);
        return control;
    }

    internal InputControl AddVector(string name, InputControl? parent = null)
    {
        var control = Add(new InputControl(this, parent, name, ControlValueKind.Vector2));
        Add(new InputControl(this, control, "x", ControlValueKind.Float));
        Add(new InputControl(this, control, "y", ControlValueKind.Float));
        return control;
    }

    /// <summary>Sets a vector control and its x and y children.</summary>
    protected static void SetVector(InputControl control, Vector2 value)
    {
        control.Set(value);
        control.Children[0].Set(value.X);
        control.Children[1].Set(value.Y);
    }

    public override string ToString() => Layout;
}
