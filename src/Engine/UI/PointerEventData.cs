using System.Numerics;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.UI;

/// <summary>
/// The pointer as the UI sees it, handed to every pointer handler. One instance per UI system, updated each
/// frame: read it inside the handler, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Screen position in pixels (origin top left, y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press went down, screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement this frame, notches (positive away from the user).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>True while the pointer is held.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True between begin-drag and end-drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The object whose graphic is topmost under the pointer, or null.</summary>
    public GameObject? Hovered { get; internal set; }

    /// <summary>The object that took the current press (its down or click handler), or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object receiving the current drag, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object under the pointer when the press went down, or null.</summary>
    public GameObject? PressedOver { get; internal set; }
}
