using System.Numerics;
using System.Runtime.CompilerServices;

namespace RailHaul.Engine.Rendering;

/// <summary>A colour at a place along a gradient, the offset running 0..1 from start to end.</summary>
public readonly record struct GradientStop(float Offset, Color Color);

/// <summary>
/// What a picture shape is filled with: one colour, or a linear or radial gradient in canvas pixels.
/// A colour converts to a paint on its own, so <c>canvas.FillCircle(c, r, Color.White)</c> reads as it should.
/// </summary>
public readonly struct Paint
{
    private enum Kind { Solid, Linear, Radial }

    private readonly Kind _kind;
    private readonly Vector4 _solid;
    private readonly Vector2 _from;
    private readonly Vector2 _to;
    private readonly float _radius;
    private readonly GradientStop[]? _stops;

    // The stops' colours as vectors, converted once rather than at every pixel.
    private readonly Vector4[]? _colors;

    private Paint(Kind kind, Vector4 solid, Vector2 from, Vector2 to, float radius, GradientStop[]? stops)
    {
        _kind = kind;
        _solid = solid;
        _from = from;
        _to = to;
        _radius = radius;
        _stops = stops;
        _colors = stops?.Select(s => s.Color.ToVector4()).ToArray();
    }

    /// <summary>A colour as a solid paint.</summary>
    public static implicit operator Paint(Color color) => Solid(color);

    /// <summary>One colour everywhere.</summary>
    public static Paint Solid(Color color) => new(Kind.Solid, color.ToVector4(), default, default, 0f, null);

    /// <summary>A gradient from one canvas point to another, colours spaced evenly.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, params Color[] colors) => Linear(from, to, Even(colors));

    /// <summary>A gradient from one canvas point to another through stops; beyond the ends the end colours hold.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, params GradientStop[] stops) => new(Kind.Linear, default, from, to, 0f, Sorted(stops));

    /// <summary>A gradient from a centre (first colour) out to a radius in pixels (last colour), colours spaced evenly.</summary>
    public static Paint Radial(Vector2 center, float radius, params Color[] colors) => Radial(center, radius, Even(colors));

    /// <summary>A gradient from a centre out to a radius in pixels through stops; beyond the radius the last colour holds.</summary>
    public static Paint Radial(Vector2 center, float radius, params GradientStop[] stops) =>
        new(Kind.Radial, default, center, default, radius > 0f ? radius : throw new ArgumentOutOfRangeException(nameof(radius), "The radius must be positive."), Sorted(stops));

    /// <summary>The colour when the paint is one opaque colour everywhere, so a covered run of pixels can be set outright.</summary>
    internal bool IsOpaqueSolid(out Vector4 color)
    {
        color = _solid;
        return _kind == Kind.Solid && _solid.W >= 1f;
    }

    /// <summary>Straight (not premultiplied) colour in 0..1 at a canvas point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal Vector4 At(Vector2 point)
    {
        if (_kind == Kind.Solid)
            return _solid;
        float t;
        if (_kind == Kind.Linear)
        {
            var axis = _to - _from;
            var lengthSquared = axis.LengthSquared();
            t = lengthSquared > 0f ? Vector2.Dot(point - _from, axis) / lengthSquared : 0f;
        }
        else
            t = Vector2.Distance(point, _from) / _radius;
        return Sample(_stops!, _colors!, t);
    }

    private static Vector4 Sample(GradientStop[] stops, Vector4[] colors, float t)
    {
        if (t <= stops[0].Offset)
            return colors[0];
        for (var i = 1; i < stops.Length; i++)
        {
            if (t > stops[i].Offset)
                continue;
            var span = stops[i].Offset - stops[i - 1].Offset;
            return Vector4.Lerp(colors[i - 1], colors[i], span > 0f ? (t - stops[i - 1].Offset) / span : 1f);
        }
        return colors[^1];
    }

    private static GradientStop[] Even(Color[] colors)
    {
        if (colors.Length == 0)
            throw new ArgumentException("A gradient needs at least one colour.", nameof(colors));
        var stops = new GradientStop[colors.Length];
        for (var i = 0; i < colors.Length; i++)
            stops[i] = new GradientStop(colors.Length == 1 ? 0f : (float)i / (colors.Length - 1), colors[i]);
        return stops;
    }

    private static GradientStop[] Sorted(GradientStop[] stops)
    {
        if (stops.Length == 0)
            throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        return stops.OrderBy(s => s.Offset).ToArray();
    }
}
