using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace RailHaul.Engine.Physics;

/// <summary>Which way a capsule's long side runs.</summary>
public enum CapsuleDirection2D
{
    Vertical,
    Horizontal,
}

/// <summary>
/// A capsule collider: a rectangle of <see cref="Size"/> (local units) whose short ends are half circles, long
/// side along <see cref="Direction"/>; a size whose long side is the shorter one gives a circle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 _size = new(0.5f, 1f);
    private CapsuleDirection2D _direction = CapsuleDirection2D.Vertical;

    /// <summary>Overall width and height in the object's local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    public CapsuleDirection2D Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        if (!(_size.X > 0 && _size.Y > 0))
            return;
        var vertical = _direction == CapsuleDirection2D.Vertical;
        var radius = (vertical ? _size.X : _size.Y) / 2;
        var halfLength = MathF.Max(0, (vertical ? _size.Y : _size.X) / 2 - radius);
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        var scaledRadius = radius * RadiusScale(toBody);
        shapes.Add(new CircleShape(scaledRadius, 1f) { Position = Vector2.Transform(Offset + axis * halfLength, toBody).ToAether() });
        if (halfLength <= 0)
            return;
        shapes.Add(new CircleShape(scaledRadius, 1f) { Position = Vector2.Transform(Offset - axis * halfLength, toBody).ToAether() });
        var half = vertical ? new Vector2(radius, halfLength) : new Vector2(halfLength, radius);
        shapes.Add(BoxCollider2D.Rectangle(Offset, half, toBody));
    }
}
