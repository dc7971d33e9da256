using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace RailHaul.Engine.Physics;

/// <summary>Ray casts, overlaps and closest points against the colliders in the world, triggers included.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>How far a ray of unbounded distance reaches, in metres.</summary>
    public const float MaxRayDistance = 100_000f;

    private readonly List<RaycastHit2D> _hits = new();
    private readonly List<Collider2D> _found = new();
    private readonly CircleShape _pointShape = new(0f, 0f);
    private RayCastReportFixtureDelegate _rayCallback = null!;
    private BroadPhaseQueryCallback _overlapCallback = null!;
    private int _queryMask;
    private bool _rayAll;
    private float _rayLength;
    private Shape? _queryShape;
    private ATransform _queryTransform;

    private void InitQueries()
    {
        _rayCallback = OnRayHit;
        _overlapCallback = OnOverlapProxy;
    }

    /// <summary>
    /// The nearest collider on a layer of <paramref name="layerMask"/> that a ray from <paramref name="origin"/>
    /// along <paramref name="direction"/> meets within <paramref name="distance"/> metres, or null. A ray starting
    /// inside a shape does not hit that shape. Equal distances go to the collider that entered the world first.
    /// </summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerCollisionMatrix.AllLayers)
    {
        CastRay(origin, direction, distance, layerMask, all: false);
        return _hits.Count > 0 ? _hits[0] : null;
    }

    /// <summary>Every collider the ray meets, one hit each, nearest first (ties in the order colliders entered the world).</summary>
    public List<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerCollisionMatrix.AllLayers)
    {
        CastRay(origin, direction, distance, layerMask, all: true);
        return new List<RaycastHit2D>(_hits);
    }

    /// <summary>The colliders overlapping a circle (centre and radius in metres), nearest first, then in the order they entered the world.</summary>
    public List<Collider2D> OverlapCircle(Vector2 centre, float radius, int layerMask = LayerCollisionMatrix.AllLayers)
    {
        if (!(radius > 0))
            return new List<Collider2D>();
        return Overlap(new CircleShape(radius, 0f), new ATransform(centre.ToAether(), 0f), centre, layerMask);
    }

    /// <summary>
    /// The colliders overlapping a box (centre and size in metres, turned by <paramref name="angle"/> degrees),
    /// nearest to the centre first, then in the order they entered the world.
    /// </summary>
    public List<Collider2D> OverlapBox(Vector2 centre, Vector2 size, float angle = 0f, int layerMask = LayerCollisionMatrix.AllLayers)
    {
        if (!(size.X > 0 && size.Y > 0))
            return new List<Collider2D>();
        var box = new PolygonShape(PolygonTools.CreateRectangle(size.X / 2, size.Y / 2), 0f);
        return Overlap(box, new ATransform(centre.ToAether(), angle * AetherMath.DegreesToRadians), centre, layerMask);
    }

    internal Vector2 ClosestPoint(Collider2D collider, Vector2 point)
    {
        if (!collider.Registered)
            throw new InvalidOperationException($"ClosestPoint: {collider.GetType().Name} on '{collider.Name}' is not in the physics world (state {collider.State}).");
        var best = point;
        var bestDistance = float.MaxValue;
        // The polygons' collision skin is left out, so the point lies on the shape as drawn; circles keep their radius.
        var input = new DistanceInput
        {
            ProxyB = new DistanceProxy(_pointShape, 0),
            TransformB = new ATransform(point.ToAether(), 0f),
            UseRadii = false,
        };
        foreach (var fixture in collider.Fixtures)
        {
            fixture.Body.GetTransform(out input.TransformA);
            var radius = fixture.Shape is CircleShape circle ? circle.Radius : 0f;
            for (var child = 0; child < fixture.Shape.ChildCount; child++)
            {
                input.ProxyA = new DistanceProxy(fixture.Shape, child);
                Distance.ComputeDistance(out var output, out _, input);
                var distance = output.Distance - radius;
                if (distance <= 0 && (radius > 0 || fixture.Shape is PolygonShape))
                    return point;
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    var onCore = output.PointA.ToNumerics();
                    best = radius > 0 ? onCore + Vector2.Normalize(point - onCore) * radius : onCore;
                }
            }
        }
        return best;
    }

    private void CastRay(Vector2 origin, Vector2 direction, float distance, int layerMask, bool all)
    {
        if (direction == Vector2.Zero)
            throw new ArgumentException("Raycast: the direction is the zero vector.", nameof(direction));
        _hits.Clear();
        _rayLength = float.IsFinite(distance) ? distance : MaxRayDistance;
        if (!(_rayLength > 0))
            return;
        _queryMask = layerMask;
        _rayAll = all;
        var end = origin + Vector2.Normalize(direction) * _rayLength;
        _world.RayCast(_rayCallback, origin.ToAether(), end.ToAether());
        _hits.Sort((a, b) => a.Fraction != b.Fraction ? a.Fraction.CompareTo(b.Fraction) : a.Collider.Id.CompareTo(b.Collider.Id));
        if (!all && _hits.Count > 1)
            _hits.RemoveRange(1, _hits.Count - 1);
    }

    private float OnRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider2D collider || (_queryMask & (1 << collider.AppliedLayer)) == 0)
            return -1f;
        var hit = new RaycastHit2D(collider, point.ToNumerics(), normal.ToNumerics(), fraction * _rayLength, fraction);
        var index = _hits.FindIndex(h => h.Collider == collider);
        if (index < 0)
            _hits.Add(hit);
        else if (fraction < _hits[index].Fraction)
            _hits[index] = hit;
        return _rayAll ? 1f : fraction;
    }

    private List<Collider2D> Overlap(Shape shape, ATransform transform, Vector2 centre, int layerMask)
    {
        _found.Clear();
        _queryShape = shape;
        _queryTransform = transform;
        _queryMask = layerMask;
        shape.ComputeAABB(out var box, ref transform, 0);
        _world.ContactManager.BroadPhase.Query(_overlapCallback, ref box);
        _queryShape = null;
        var result = _found
            .Select(c => (Collider: c, Distance: Vector2.DistanceSquared(ClosestPoint(c, centre), centre)))
            .OrderBy(x => x.Distance)
            .ThenBy(x => x.Collider.Id)
            .Select(x => x.Collider)
            .ToList();
        _found.Clear();
        return result;
    }

    private bool OnOverlapProxy(int proxyId)
    {
        var proxy = _world.ContactManager.BroadPhase.GetProxy(proxyId);
        if (proxy.Fixture.Tag is not Collider2D collider || (_queryMask & (1 << collider.AppliedLayer)) == 0 || _found.Contains(collider))
            return true;
        proxy.Fixture.Body.GetTransform(out var bodyTransform);
        if (Collision.TestOverlap(_queryShape!, 0, proxy.Fixture.Shape, proxy.ChildIndex, ref _queryTransform, ref bodyTransform))
            _found.Add(collider);
        return true;
    }
}
