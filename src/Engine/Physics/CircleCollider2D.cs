using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace RailHaul.Engine.Physics;

/// <summary>A circle collider of <see cref="Radius"/> (local units, 0.5 by default) centred on the offset.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in the object's local units, scaled by the larger world scale axis.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        var radius = _radius * RadiusScale(toBody);
        if (radius > 0)
            shapes.Add(new CircleShape(radius, 1f) { Position = Vector2.Transform(Offset, toBody).ToAether() });
    }
}
