using System.Numerics;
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
}

/// <summary>The window's own mouse and keyboard, as Raylib gathered them when the last frame was presented.</summary>
public sealed class RaylibDevices : IDesktopDevices
{
    /// <summary>Nothing to do: Raylib polls its events when a frame is presented.</summary>
    public void BeginFrame()
    {
    }

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public float MouseWheelMove => Raylib.GetMouseWheelMove();

    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);
}
