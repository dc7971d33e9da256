using System.Numerics;
using RailHaul.Engine.Core;

namespace CodeBase.Logic.Map;

/// <summary>
/// Places the map camera so that a set of objects fits its view: the camera looks straight down, so the objects'
/// ground x and z are the camera's local x and y, and the height is the distance that fits both. The objects fit
/// the part of the screen that <see cref="viewport"/> leaves free of the interface around the map.
/// </summary>
public class FitObjectsInCamera : Component
{
    public MenuCamera? camera;
    public Transform[] objects = Array.Empty<Transform>();

    /// <summary>The part of the screen the objects fit (x, y from the top left, width, height, as screen fractions).</summary>
    public Vector4 viewport = new(0, 0, 1, 1);

    /// <summary>Moves the camera's target and height so every object is in view; nothing without objects.</summary>
    public void Fit()
    {
        if (camera?.targetObject == null || objects.Length == 0)
            return;
        var min = objects[0].Position;
        var max = min;
        foreach (var o in objects)
        {
            min = Vector2.Min(min, o.Position);
            max = Vector2.Max(max, o.Position);
        }

        var centre = (min + max) / 2;
        float v = 0, h = 0;
        foreach (var o in objects)
        {
            var offset = o.Position - centre;
            h = Math.Max(h, Math.Abs(offset.X));
            v = Math.Max(v, Math.Abs(offset.Y));
        }

        var tv = MathF.Tan(camera.fieldOfView * 0.5f * MathF.PI / 180f);
        var th = MathF.Tan(MathF.Atan(tv * camera.Aspect));
        var height = Math.Clamp(Math.Max(v / (tv * viewport.W), h / (th * viewport.Z)), camera.minY, camera.maxY);

        // The free part's centre lies off the screen's centre: the camera stands off the objects by as much.
        var visible = 2 * height * tv;
        var shift = new Vector2((viewport.X + viewport.Z / 2 - 0.5f) * visible * camera.Aspect, -(viewport.Y + viewport.W / 2 - 0.5f) * visible);
        camera.transposerOffset = camera.transposerOffset with { Y = height };
        camera.targetObject.Position = centre - shift - new Vector2(camera.transposerOffset.X, camera.transposerOffset.Z);
    }
}
