using System.Numerics;

namespace RailHaul.Engine.Input;

/// <summary>
/// A touchscreen with <see cref="SlotCount"/> finger slots "touch0"… and "primaryTouch" (the lowest slot with a
/// finger down); the device's own "position", "delta" and "press" follow the primary touch. Present only when
/// the backend reports touches.
/// </summary>
public sealed class Touchscreen : InputDevice
{
    /// <summary>Finger slots the device tracks.</summary>
    public const int SlotCount = 10;

    private readonly TouchControl[] _touches = new TouchControl[SlotCount];

    internal Touchscreen() : base("Touchscreen")
    {
        PrimaryTouch = Add(new TouchControl(this, "primaryTouch"));
        for (var i = 0; i < SlotCount; i++)
            _touches[i] = Add(new TouchControl(this, "touch" + i));
        Position = AddVector("position");
        Delta = AddVector("delta");
        Press = Add(new ButtonControl(this, null, "press"));
    }

    /// <summary>The lowest slot with a finger down; keeps its last position when none is.</summary>
    public TouchControl PrimaryTouch { get; }

    /// <summary>The finger slots, touch0 first.</summary>
    public IReadOnlyList<TouchControl> Touches => _touches;

    /// <summary>The primary touch's position, pixels.</summary>
    public InputControl Position { get; }

    /// <summary>The primary touch's movement since the previous frame, pixels.</summary>
    public InputControl Delta { get; }

    /// <summary>The primary touch is down.</summary>
    public ButtonControl Press { get; }

    internal override void Update(RawInput raw)
    {
        var primary = -1;
        for (var i = 0; i < SlotCount; i++)
        {
            var touch = _touches[i];
            var state = raw.Touches != null && i < raw.Touches.Count ? raw.Touches[i] : new RawTouch(touch.Position.Value, false);
            var delta = state.Pressed && touch.IsInProgress ? state.Position - touch.Position.Value : Vector2.Zero;
            SetTouch(touch, state.Position, delta, state.Pressed);
            if (primary < 0 && state.Pressed)
                primary = i;
        }
        if (primary >= 0)
        {
            var source = _touches[primary];
            SetTouch(PrimaryTouch, source.Position.Value, source.Delta.Value, true);
        }
        else
        {
            SetTouch(PrimaryTouch, PrimaryTouch.Position.Value, Vector2.Zero, false);
        }
        SetVector(Position, PrimaryTouch.Position.Value);
        SetVector(Delta, PrimaryTouch.Delta.Value);
        Press.Set(PrimaryTouch.Press.Value.X);
    }

    private static void SetTouch(TouchControl touch, Vector2 position, Vector2 delta, bool pressed)
    {
        SetVector(touch.Position, position);
        SetVector(touch.Delta, delta);
        touch.Press.Set(pressed ? 1 : 0);
    }
}
