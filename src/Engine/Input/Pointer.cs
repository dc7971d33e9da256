using System.Numerics;

namespace RailHaul.Engine.Input;

/// <summary>
/// The one touch: the mouse's left button as the finger (or a touchscreen's primary finger), in screen pixels
/// (origin top left, y down). Set by the input system at the start of each frame.
/// </summary>
public sealed class Pointer
{
    /// <summary>Screen position in pixels.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Movement since the previous frame, pixels.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>The finger is down.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Went down this frame.</summary>
    public bool WentDown { get; private set; }

    /// <summary>Went up this frame.</summary>
    public bool WentUp { get; private set; }

    /// <summary>Wheel movement this frame, in notches (positive away from the user).</summary>
    public float Scroll { get; private set; }

    private bool _seen;

    internal void Update(Vector2 position, bool pressed, float scroll)
    {
        Delta = _seen ? position - Position : Vector2.Zero;
        _seen = true;
        Position = position;
        WentDown = pressed && !IsPressed;
        WentUp = !pressed && IsPressed;
        IsPressed = pressed;
        Scroll = scroll;
    }
}
