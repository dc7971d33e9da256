using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using Raylib_cs;

namespace RailHaul.Engine.Desktop;

/// <summary>
/// Reads the window's mouse (position in window pixels, left and right button, wheel in notches) and keyboard
/// through Raylib. Needs the window to be open: Raylib gathers the events when a frame is presented, and
/// <see cref="Poll"/> reads them at the start of the next frame. The desktop has no touchscreen; the mouse is the
/// one touch. The devices can be swapped for a script (<see cref="IDesktopDevices"/>), so that tests play the
/// window through this same path.
/// </summary>
public sealed class RaylibInputBackend : IInputBackend
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    private readonly IDesktopDevices _devices;

    /// <summary>The backend of the window's own mouse and keyboard.</summary>
    /// <param name="log">Where the one line goes when quick clicks cannot be seen.</param>
    public RaylibInputBackend(Log? log = null) : this(new RaylibDevices(log))
    {
    }

    /// <summary>The backend of other devices with Raylib's buttons and keys: a test's script.</summary>
    public RaylibInputBackend(IDesktopDevices devices) => _devices = devices;

    /// <summary>Fills the frame from the devices' current state; called once per frame by the input system.</summary>
    public void Poll(RawInput frame)
    {
        _devices.BeginFrame();
        frame.PointerPosition = _devices.MousePosition;
        frame.PointerDown = _devices.IsMouseButtonDown(MouseButton.Left);
        frame.PointerPressed = _devices.WasMouseButtonPressed(MouseButton.Left);
        frame.RightButtonDown = _devices.IsMouseButtonDown(MouseButton.Right);
        frame.Scroll = _devices.MouseWheelMove;
        foreach (var (key, raylib) in Keys)
        {
            if (_devices.IsKeyDown(raylib))
                frame.KeysDown.Add(key);
            if (_devices.WasKeyPressed(raylib))
                frame.KeysPressed.Add(key);
        }
    }

    /// <summary>Raylib's key for each of ours.</summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.UpArrow => KeyboardKey.Up,
        Key.DownArrow => KeyboardKey.Down,
        Key.LeftArrow => KeyboardKey.Left,
        Key.RightArrow => KeyboardKey.Right,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftCtrl => KeyboardKey.LeftControl,
        Key.RightCtrl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "No Raylib key for it."),
    };

    private static (Key, KeyboardKey)[] BuildKeys() => Enum.GetValues<Key>().Select(k => (k, ToRaylib(k))).ToArray();
}
