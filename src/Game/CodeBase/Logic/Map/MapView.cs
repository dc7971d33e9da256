using System.Numerics;

namespace CodeBase.Logic.Map;

/// <summary>
/// What the main map camera sees: the ground point at the centre of its viewport, the ground height (map units)
/// the viewport spans, and the viewport as fractions of the screen (x, y, width, height).
/// </summary>
public readonly record struct MapView(Vector2 Centre, float VisibleHeight, Vector4 Viewport)
{
    /// <summary>The screen pixel (origin top left, y down) of a ground point (x, z).</summary>
    public Vector2 WorldToScreen(Vector2 point, float screenWidth, float screenHeight)
    {
        var (left, top, width, height) = Pixels(screenWidth, screenHeight);
        var unitsPerPixel = VisibleHeight / height;
        return new Vector2(left + width / 2 + (point.X - Centre.X) / unitsPerPixel, top + height / 2 - (point.Y - Centre.Y) / unitsPerPixel);
    }

    /// <summary>The ground point (x, z) under a screen pixel.</summary>
    public Vector2 ScreenToWorld(Vector2 pixel, float screenWidth, float screenHeight)
    {
        var (left, top, width, height) = Pixels(screenWidth, screenHeight);
        var unitsPerPixel = VisibleHeight / height;
        return new Vector2(Centre.X + (pixel.X - left - width / 2) * unitsPerPixel, Centre.Y - (pixel.Y - top - height / 2) * unitsPerPixel);
    }

    public (float left, float top, float width, float height) Pixels(float screenWidth, float screenHeight) =>
        (Viewport.X * screenWidth, Viewport.Y * screenHeight, Math.Max(1, Viewport.Z * screenWidth), Math.Max(1, Viewport.W * screenHeight));
}
