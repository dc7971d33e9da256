using System.Numerics;

namespace RailHaul.Engine.Rendering;

/// <summary>An axis-aligned rectangle in world metres (y up), used for bounds and camera views.</summary>
public readonly record struct WorldRect(Vector2 Min, Vector2 Max)
{
    /// <summary>The middle, in metres.</summary>
    public Vector2 Center => (Min + Max) * 0.5f;

    /// <summary>Width and height in metres.</summary>
    public Vector2 Size => Max - Min;

    /// <summary>A rectangle from its centre and half its size, in metres.</summary>
    public static WorldRect FromCenter(Vector2 center, Vector2 halfSize) => new(center - halfSize, center + halfSize);

    /// <summary>The smallest rectangle holding every point; empty input gives a zero rectangle at the origin.</summary>
    public static WorldRect Enclosing(ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty)
            return default;
        var min = points[0];
        var max = points[0];
        foreach (var p in points[1..])
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new WorldRect(min, max);
    }

    /// <summary>True when the two share any point (touching edges count).</summary>
    public bool Overlaps(WorldRect other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>True when the point (metres) lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>Grown by a margin in metres on every side.</summary>
    public WorldRect Inflate(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));
}
