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
    /// <summary>Height step, in map units, of the search for a view that cuts no neighbour.</summary>
    private const float HeightStep = 0.5f;

    public MenuCamera? camera;
    public Transform[] objects = Array.Empty<Transform>();

    /// <summary>The part of the screen the objects fit (x, y from the top left, width, height, as screen fractions).</summary>
    public Vector4 viewport = new(0, 0, 1, 1);

    /// <summary>
    /// Other places, each as the points that bound it with its name: the view shows each either wholly in the
    /// free part of the screen or not at all, so no name is cut by the screen's edge or hidden under the interface.
    /// </summary>
    public List<Transform[]> neighbours = new();

    /// <summary>
    /// Moves the camera's target and height so every object is in view; when that view shows a neighbour only in
    /// part, the camera takes the lowest height, and at it the view nearest the objects' centre, that keeps the
    /// objects in the free part and cuts no neighbour (it stays at the fitting view when
    /// no height up to its highest does). Nothing without objects.
    /// </summary>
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

        var tv = Tan;
        var th = MathF.Tan(MathF.Atan(tv * camera.Aspect));
        var fitting = Math.Clamp(Math.Max(v / (tv * viewport.W), h / (th * viewport.Z)), camera.minY, camera.maxY);
        var places = neighbours.Where(n => n.Length > 0).ToList();
        for (var height = fitting; height <= camera.maxY; height += HeightStep)
        {
            // The room the objects leave in the free part at this height, split into steps either way.
            var visible = 2 * height * tv;
            var room = new Vector2(Math.Max(0, visible * camera.Aspect * viewport.Z - 2 * h), Math.Max(0, visible * viewport.W - 2 * v)) / 2;
            foreach (var step in Steps)
            {
                Place(centre + room * step, height);
                if (!places.Any(ShownInPart))
                    return;
            }
        }

        Place(centre, fitting);
    }

    /// <summary>Offsets of the centre as fractions of the room either way, nearest first.</summary>
    private static readonly Vector2[] Steps = Enumerable.Range(-4, 9).SelectMany(x => Enumerable.Range(-4, 9).Select(y => new Vector2(x, y) / 4))
        .OrderBy(s => s.LengthSquared()).ToArray();

    private float Tan => MathF.Tan(camera!.fieldOfView * 0.5f * MathF.PI / 180f);

    /// <summary>Puts the centre of the free part of the screen over the point, from that height.</summary>
    private void Place(Vector2 centre, float height)
    {
        var camera = this.camera!;
        // The free part's centre lies off the screen's centre: the camera stands off the point by as much.
        var visible = 2 * height * Tan;
        var shift = new Vector2((viewport.X + viewport.Z / 2 - 0.5f) * visible * camera.Aspect, -(viewport.Y + viewport.W / 2 - 0.5f) * visible);
        camera.transposerOffset = camera.transposerOffset with { Y = height };
        camera.targetObject!.Position = centre - shift - new Vector2(camera.transposerOffset.X, camera.transposerOffset.Z);
    }

    /// <summary>True when the place's box is cut by the screen's edge or by the edge of its free part.</summary>
    private bool ShownInPart(Transform[] place)
    {
        var screen = camera!.ScreenSize;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in place)
        {
            var pixel = camera.WorldToScreen(point.Position);
            min = Vector2.Min(min, pixel);
            max = Vector2.Max(max, pixel);
        }

        var freeMin = new Vector2(viewport.X, viewport.Y) * screen;
        var freeMax = freeMin + new Vector2(viewport.Z, viewport.W) * screen;
        return Straddles(min, max, Vector2.Zero, screen) || Straddles(min, max, freeMin, freeMax);
    }

    /// <summary>True when the box [min, max] lies partly inside and partly outside the area.</summary>
    private static bool Straddles(Vector2 min, Vector2 max, Vector2 areaMin, Vector2 areaMax)
    {
        var meets = max.X > areaMin.X && max.Y > areaMin.Y && min.X < areaMax.X && min.Y < areaMax.Y;
        var inside = min.X >= areaMin.X && min.Y >= areaMin.Y && max.X <= areaMax.X && max.Y <= areaMax.Y;
        return meets && !inside;
    }
}
