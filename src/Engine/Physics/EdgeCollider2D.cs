using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace RailHaul.Engine.Physics;

/// <summary>
/// An open chain of line segments through <see cref="Points"/> (local units), solid from both sides: track and
/// ground laid from spline samples. Wheels roll over its joints without catching on them.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = Array.Empty<Vector2>();

    /// <summary>The chain's points in order, in the object's local units; at least 2 make a shape.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set
        {
            _points = value.ToArray();
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        var vertices = new Vertices(_points.Length);
        foreach (var p in _points)
        {
            var mapped = Vector2.Transform(p + Offset, toBody);
            // Samples closer than the solver's slop would make degenerate edges.
            if (vertices.Count > 0 && Vector2.DistanceSquared(vertices[^1].ToNumerics(), mapped) <= Settings.LinearSlop * Settings.LinearSlop)
                continue;
            vertices.Add(mapped.ToAether());
        }
        if (vertices.Count >= 2)
            shapes.Add(new ChainShape(vertices, false));
    }
}
