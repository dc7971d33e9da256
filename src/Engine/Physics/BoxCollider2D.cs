using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace RailHaul.Engine.Physics;

/// <summary>A rectangle collider of <see cref="Size"/> (local units, 1 × 1 by default) centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        if (!(_size.X > 0 && _size.Y > 0))
            return;
        shapes.Add(Rectangle(Offset, _size / 2, toBody));
    }

    /// <summary>A rectangle polygon around a local centre, mapped into the body's frame.</summary>
    internal static PolygonShape Rectangle(Vector2 centre, Vector2 half, in Matrix3x2 toBody)
    {
        var vertices = new Vertices(4)
        {
            Vector2.Transform(centre + new Vector2(-half.X, -half.Y), toBody).ToAether(),
            Vector2.Transform(centre + new Vector2(half.X, -half.Y), toBody).ToAether(),
            Vector2.Transform(centre + new Vector2(half.X, half.Y), toBody).ToAether(),
            Vector2.Transform(centre + new Vector2(-half.X, half.Y), toBody).ToAether(),
        };
        return new PolygonShape(vertices, 1f);
    }
}
