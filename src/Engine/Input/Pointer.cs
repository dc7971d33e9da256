using System.Numerics;

namespace RailHaul.Engine.Input;

/// <summary>
/// The one touch: the mouse's left button as the finger, in screen pixels (origin top left, y down).
/// Set by the input system at the start of each frame from the backend.
/// </summary>
public sealed class Pointer
{
    /// <summary>Screen position in pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>Went down this frame.</summary>
    public bool WentDown { get; internal set; }

    /// <summary>Went up this frame.</summary>
    public bool WentUp { get; internal set; }

    /// <summary>Wheel movement this frame, in notches (positive away from the user).</summary>
    public float Scroll { get; internal set; }
}
