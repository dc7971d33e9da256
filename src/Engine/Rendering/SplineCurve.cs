using System.Numerics;

namespace RailHaul.Engine.Rendering;

/// <summary>Curve helpers for strips: Catmull-Rom points through a line, and mitred normals at its joints.</summary>
internal static class SplineCurve
{
    /// <summary>The points, with <paramref name="extraPerSegment"/> curve points added between each pair.</summary>
    public static Vector2[] Through(IReadOnlyList<Vector2> points, int extraPerSegment)
    {
        if (extraPerSegment <= 0 || points.Count < 3)
            return points.ToArray();
        var result = new List<Vector2>(points.Count * (extraPerSegment + 1));
        for (var i = 0; i < points.Count - 1; i++)
        {
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, points.Count - 1)];
            result.Add(p1);
            for (var s = 1; s <= extraPerSegment; s++)
                result.Add(CatmullRom(p0, p1, p2, p3, s / (float)(extraPerSegment + 1)));
        }
        result.Add(points[^1]);
        return result.ToArray();
    }

    /// <summary>The unit left normal at a point, mitred at joints (stretched up to twice) so the width holds.</summary>
    public static Vector2 JoinNormal(Vector2[] line, int i)
    {
        var before = i > 0 ? Normal(line[i - 1], line[i]) : Vector2.Zero;
        var after = i < line.Length - 1 ? Normal(line[i], line[i + 1]) : Vector2.Zero;
        if (before == Vector2.Zero)
            return after;
        if (after == Vector2.Zero)
            return before;
        var sum = before + after;
        if (sum.LengthSquared() < 1e-8f)
            return before;
        var mitre = Vector2.Normalize(sum);
        var cos = Vector2.Dot(mitre, before);
        return mitre / MathF.Max(cos, 0.5f);
    }

    private static Vector2 Normal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        return d.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(new Vector2(-d.Y, d.X));
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
