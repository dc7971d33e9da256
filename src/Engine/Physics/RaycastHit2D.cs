using System.Numerics;

namespace RailHaul.Engine.Physics;

/// <summary>Where a ray met a collider: world point and surface normal, distance from the origin in metres, and fraction of the cast length.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    /// <summary>The body of the collider hit, or null for a collider standing on its own.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
}
