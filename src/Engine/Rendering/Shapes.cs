using System.Numerics;
using System.Runtime.CompilerServices;

namespace RailHaul.Engine.Rendering;

/// <summary>Signed distances in pixels from a point to shape edges: negative inside, positive outside.</summary>
internal static class Shapes
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float RoundedRect(Vector2 p, Vector2 center, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    // Scaled-circle approximation: exact on the axes, close enough for anti-aliasing elsewhere.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Ellipse(Vector2 p, Vector2 radii)
    {
        var k = (p / radii).Length();
        var gradient = (p / (radii * radii)).Length();
        return gradient > 0f ? k * (k - 1f) / gradient : -MathF.Min(radii.X, radii.Y);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Polyline(Vector2 p, Vector2[] points)
    {
        var best = float.MaxValue;
        for (var i = 1; i < points.Length; i++)
            best = MathF.Min(best, Segment(p, points[i - 1], points[i]));
        return best;
    }

    /// <summary>Distance to the nearest of segments given as pairs of end points; the largest float when there are none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Segments(Vector2 p, Vector2[] pairs)
    {
        var best = float.MaxValue;
        for (var i = 1; i < pairs.Length; i += 2)
            best = MathF.Min(best, Segment(p, pairs[i - 1], pairs[i]));
        return best;
    }

    /// <summary>Whether a point is inside a polygon by the even-odd rule.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool Inside(Vector2 p, Vector2[] v)
    {
        var inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        return inside;
    }

    /// <summary>Distance to the nearest edge, negative inside by the even-odd rule.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Polygon(Vector2 p, Vector2[] v)
    {
        var distance = float.MaxValue;
        var inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            distance = MathF.Min(distance, Segment(p, v[j], v[i]));
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        return inside ? -distance : distance;
    }
}
