using System.Numerics;
using RailHaul.Engine.Core;
using Raylib_cs;

namespace RailHaul.Engine.Desktop;

/// <summary>The mouse and keyboard the desktop input backend reads, in Raylib's terms.</summary>
public interface IDesktopDevices
{
    /// <summary>Called at the start of every poll, before the state is read: a script moves on to its next frame here.</summary>
    void BeginFrame();

    /// <summary>Mouse position in window pixels (origin top left, y down).</summary>
    Vector2 MousePosition { get; }

    /// <summary>Wheel movement since the last frame, in notches (positive away from the user).</summary>
    float MouseWheelMove { get; }

    /// <summary>Whether the mouse button is held.</summary>
    bool IsMouseButtonDown(MouseButton button);

    /// <summary>Whether the key is held.</summary>
    bool IsKeyDown(KeyboardKey key);

    /// <summary>Whether the mouse button went down since the last frame, whether or not it is still held.</summary>
    bool WasMouseButtonPressed(MouseButton button);

    /// <summary>Whether the key went down since the last frame, whether or not it is still held.</summary>
    bool WasKeyPressed(KeyboardKey key);
}

/// <summary>
/// The window's own mouse and keyboard, as Raylib gathered them when the last frame was presented. A press
/// released again before the frame is read comes from Raylib's queue of pressed keys and, for the left mouse
/// button, from GLFW's sticky buttons (<see cref="GlfwStickyButtons"/>); where those cannot be reached, the
/// log says so once and such a click is missed.
/// </summary>
public sealed class RaylibDevices : IDesktopDevices
{
    private readonly Log? _log;
    private readonly HashSet<KeyboardKey> _pressedKeys = new();
    private GlfwStickyButtons? _sticky;
    private bool _stickyTried;
    private bool _leftPressed;

    /// <param name="log">Where the one line goes when quick clicks cannot be seen.</param>
    public RaylibDevices(Log? log = null) => _log = log;

    /// <summary>Reads the presses Raylib and GLFW kept since the last frame.</summary>
    public void BeginFrame()
    {
        _pressedKeys.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            _pressedKeys.Add((KeyboardKey)key);
        if (!_stickyTried)
        {
            _stickyTried = true;
            _sticky = GlfwStickyButtons.TryLoad(out var failure);
            if (_sticky == null)
                _log?.Warning($"Desktop input: a click released before the next frame may be missed ({failure}).");
        }
        _leftPressed = _sticky?.WasDownSinceLastRead((int)MouseButton.Left) ?? false;
    }

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public float MouseWheelMove => Raylib.GetMouseWheelMove();

    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool WasMouseButtonPressed(MouseButton button) =>
        button == MouseButton.Left ? _leftPressed || Raylib.IsMouseButtonPressed(button) : Raylib.IsMouseButtonPressed(button);

    public bool WasKeyPressed(KeyboardKey key) => _pressedKeys.Contains(key);
}
