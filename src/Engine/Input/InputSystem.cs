using System.Numerics;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Input;

/// <summary>Raw device state of one frame, as the backend reads it.</summary>
public struct RawInput
{
    public Vector2 PointerPosition;
    public bool PointerDown;
    public float Scroll;
    /// <summary>Keys held this frame, by name ("Escape", "Space", "A", "Left", "F11").</summary>
    public HashSet<string> KeysDown;
}

/// <summary>Where raw device state comes from: the window, or a script in tests.</summary>
public interface IInputBackend
{
    /// <summary>Reads the devices once at the start of a frame.</summary>
    RawInput Poll();
}

/// <summary>No devices: nothing is ever pressed.</summary>
public sealed class NullInputBackend : IInputBackend
{
    public RawInput Poll() => new() { KeysDown = new HashSet<string>() };
}

/// <summary>Reads the input backend at the start of each frame and feeds the pointer, keys and action map.</summary>
public sealed class InputSystem
{
    private readonly GameHost _host;
    private HashSet<string> _keysDown = new();
    private HashSet<string> _keysPrevious = new();

    internal InputSystem(GameHost host, IInputBackend backend)
    {
        _host = host;
        Backend = backend;
    }

    public IInputBackend Backend { get; }

    public Pointer Pointer { get; } = new();

    public bool IsKeyDown(string key) => _keysDown.Contains(key);

    /// <summary>Went down this frame.</summary>
    public bool WasKeyPressed(string key) => _keysDown.Contains(key) && !_keysPrevious.Contains(key);

    internal void BeginFrame()
    {
        _ = _host;
        var raw = Backend.Poll();
        var wasDown = Pointer.IsPressed;
        Pointer.Delta = raw.PointerPosition - Pointer.Position;
        Pointer.Position = raw.PointerPosition;
        Pointer.IsPressed = raw.PointerDown;
        Pointer.WentDown = raw.PointerDown && !wasDown;
        Pointer.WentUp = !raw.PointerDown && wasDown;
        Pointer.Scroll = raw.Scroll;
        (_keysPrevious, _keysDown) = (_keysDown, _keysPrevious);
        _keysDown.Clear();
        if (raw.KeysDown != null)
            _keysDown.UnionWith(raw.KeysDown);
    }
}
