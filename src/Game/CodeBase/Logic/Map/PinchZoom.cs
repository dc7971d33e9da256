using System.Numerics;
using RailHaul.Engine.Input;

namespace CodeBase.Logic.Map;

/// <summary>
/// Reads a two-finger pinch from the touchscreen's first two touches, and on the desktop the mouse wheel, which
/// stands in for the pinch: each frame's change of finger distance in pixels, sign reversed (spreading is negative).
/// </summary>
public sealed class PinchZoom
{
    /// <summary>Pixels of finger distance one wheel notch stands for.</summary>
    public const float WheelNotchPixels = 120f;

    public Vector2 MiddlePosition;
    public Vector2 MiddleDelta;
    public bool IsZoom;
    private float previousDistance;
    private readonly InputSystem inputService;

    public PinchZoom(InputSystem input) => inputService = input;

    /// <summary>The pinch's change this frame; 0 on its first frame and without a pinch. A wheel notch up zooms in.</summary>
    public float GetZoomDelta()
    {
        IsZoom = false;
        var touchscreen = inputService.Touchscreen;
        if (touchscreen != null && touchscreen.Touches.Count >= 2 && touchscreen.Touches[0].IsInProgress && touchscreen.Touches[1].IsInProgress)
        {
            var a = touchscreen.Touches[0].Position.ReadValue<Vector2>();
            var b = touchscreen.Touches[1].Position.ReadValue<Vector2>();
            var distance = Vector2.Distance(a, b);
            var result = previousDistance == 0 ? 0 : -(distance - previousDistance);
            previousDistance = distance;
            IsZoom = true;
            MiddlePosition = (a + b) / 2;
            MiddleDelta = -(touchscreen.Touches[0].Delta.ReadValue<Vector2>() + touchscreen.Touches[1].Delta.ReadValue<Vector2>()) / 2;
            return result;
        }

        previousDistance = 0;
        var wheel = inputService.Mouse.Scroll.ReadValue<Vector2>().Y;
        if (wheel == 0)
            return 0;
        IsZoom = true;
        return -wheel * WheelNotchPixels;
    }
}
