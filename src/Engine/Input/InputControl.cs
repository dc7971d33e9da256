using System.Numerics;
using System.Runtime.CompilerServices;

namespace RailHaul.Engine.Input;

/// <summary>What kind of value a control delivers.</summary>
public enum ControlValueKind
{
    /// <summary>A container of other controls (a touch); it has no value of its own.</summary>
    None,
    /// <summary>A float: a button (0 or 1) or an axis.</summary>
    Float,
    /// <summary>A 2D vector, in pixels for positions and deltas.</summary>
    Vector2,
}

/// <summary>
/// One readable part of a device ("leftButton", "position", "scroll/y"), addressed by binding paths. Its
/// value is set by the input system at the start of each frame.
/// </summary>
public class InputControl
{
    private readonly List<InputControl> _children = new();

    internal InputControl(InputDevice device, InputControl? parent, string name, ControlValueKind kind)
    {
        Device = device;
        Parent = parent;
        Name = name;
        Kind = kind;
        parent?._children.Add(this);
    }

    /// <summary>The control's name within its parent ("leftButton", "touch1", "y").</summary>
    public string Name { get; }

    /// <summary>The device the control belongs to.</summary>
    public InputDevice Device { get; }

    /// <summary>The enclosing control, or null for a control directly on the device.</summary>
    public InputControl? Parent { get; }

    /// <summary>The controls inside this one ("x" and "y" of a vector).</summary>
    public IReadOnlyList<InputControl> Children => _children;

    /// <summary>What kind of value the control delivers.</summary>
    public ControlValueKind Kind { get; }

    /// <summary>The full path, "/Mouse/leftButton".</summary>
    public string Path => Parent == null ? $"/{Device.Layout}/{Name}" : $"{Parent.Path}/{Name}";

    /// <summary>The value this frame; a float sits in X.</summary>
    internal Vector2 Value { get; set; }

    /// <summary>The value of the previous frame.</summary>
    internal Vector2 PreviousValue { get; set; }

    /// <summary>How far the control is actuated this frame: a float's absolute value, a vector's length.</summary>
    public float Magnitude => Kind == ControlValueKind.Vector2 ? Value.Length() : MathF.Abs(Value.X);

    /// <summary>The value this frame as a float or a Vector2; throws for a control of another kind.</summary>
    public T ReadValue<T>() where T : struct => ReadAs<T>(Kind, Value, this);

    /// <summary>The value this frame, boxed: a float, a Vector2, or null for a container.</summary>
    public object? ReadValueAsObject() => Kind switch
    {
        ControlValueKind.Float => Value.X,
        ControlValueKind.Vector2 => Value,
        _ => null,
    };

    internal void Set(Vector2 value)
    {
        PreviousValue = Value;
        Value = value;
    }

    internal void Set(float value) => Set(new Vector2(value, 0));

    internal static T ReadAs<T>(ControlValueKind kind, Vector2 value, object owner) where T : struct
    {
        if (kind == ControlValueKind.Float && typeof(T) == typeof(float))
        {
            var x = value.X;
            return Unsafe.As<float, T>(ref x);
        }
        if (kind == ControlValueKind.Vector2 && typeof(T) == typeof(Vector2))
            return Unsafe.As<Vector2, T>(ref value);
        if (kind == ControlValueKind.None)
            return default;
        throw new InvalidOperationException($"ReadValue<{typeof(T).Name}>: {owner} delivers a {kind} value.");
    }

    public override string ToString() => Path;
}
