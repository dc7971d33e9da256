using System.Numerics;

namespace RailHaul.Engine.Input;

/// <summary>
/// Raw device state of one frame as a backend reads it. The input system clears it and hands it to
/// <see cref="IInputBackend.Poll"/> at the start of every frame, then feeds the devices from it.
/// </summary>
public sealed class RawInput
{
    /// <summary>Mouse position in window pixels (origin top left, y down).</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The left mouse button, the desktop's finger, is held.</summary>
    public bool PointerDown { get; set; }

    /// <summary>
    /// The left button went down since the last frame, whether or not it is still held: a quick click's press and
    /// release can both arrive between two frames.
    /// </summary>
    public bool PointerPressed { get; set; }

    /// <summary>The right mouse button is held.</summary>
    public bool RightButtonDown { get; set; }

    /// <summary>Wheel movement this frame, in notches (positive away from the user).</summary>
    public float Scroll { get; set; }

    /// <summary>Keys held this frame.</summary>
    public HashSet<Key> KeysDown { get; } = new();

    /// <summary>Keys that went down since the last frame, whether or not they are still held.</summary>
    public HashSet<Key> KeysPressed { get; } = new();

    /// <summary>Touch slots of a touchscreen (index = slot), or null when the device has no touchscreen.</summary>
    public List<RawTouch>? Touches { get; set; }

    /// <summary>Resets to nothing held, no wheel and no touchscreen; the position stays.</summary>
    public void Clear()
    {
        PointerDown = false;
        PointerPressed = false;
        RightButtonDown = false;
        Scroll = 0;
        KeysDown.Clear();
        KeysPressed.Clear();
        Touches = null;
    }

    /// <summary>Copies every field of another frame into this one.</summary>
    public void CopyFrom(RawInput other)
    {
        PointerPosition = other.PointerPosition;
        PointerDown = other.PointerDown;
        PointerPressed = other.PointerPressed;
        RightButtonDown = other.RightButtonDown;
        Scroll = other.Scroll;
        KeysDown.Clear();
        KeysDown.UnionWith(other.KeysDown);
        KeysPressed.Clear();
        KeysPressed.UnionWith(other.KeysPressed);
        Touches = other.Touches == null ? null : new List<RawTouch>(other.Touches);
    }
}

/// <summary>One touch slot of a touchscreen in a frame: a finger on the screen at a position in pixels.</summary>
public readonly record struct RawTouch(Vector2 Position, bool Pressed);
