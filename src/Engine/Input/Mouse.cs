using System.Numerics;

namespace RailHaul.Engine.Input;

/// <summary>
/// The mouse: "position" and "delta" in window pixels, "scroll" in wheel notches (y positive away from the
/// user), "leftButton" (the desktop's finger) and "rightButton".
/// </summary>
public sealed class Mouse : InputDevice
{
    private bool _polled;

    internal Mouse() : base("Mouse")
    {
        Position = AddVector("position");
        Delta = AddVector("delta");
        Scroll = AddVector("scroll");
        LeftButton = Add(new ButtonControl(this, null, "leftButton"));
        RightButton = Add(new ButtonControl(this, null, "rightButton"));
    }

    /// <summary>Position in window pixels (origin top left, y down).</summary>
    public InputControl Position { get; }

    /// <summary>Movement since the previous frame, pixels; zero on the first frame.</summary>
    public InputControl Delta { get; }

    /// <summary>Wheel movement this frame in notches; y positive away from the user.</summary>
    public InputControl Scroll { get; }

    /// <summary>The left button, the desktop's finger.</summary>
    public ButtonControl LeftButton { get; }

    /// <summary>The right button.</summary>
    public ButtonControl RightButton { get; }

    internal override void Update(RawInput raw)
    {
        var delta = _polled ? raw.PointerPosition - Position.Value : Vector2.Zero;
        _polled = true;
        SetVector(Position, raw.PointerPosition);
        SetVector(Delta, delta);
        SetVector(Scroll, new Vector2(0, raw.Scroll));
        LeftButton.Set(raw.PointerDown ? 1 : 0);
        RightButton.Set(raw.RightButtonDown ? 1 : 0);
    }
}
