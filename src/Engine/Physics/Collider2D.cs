using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Physics;

/// <summary>
/// A shape of the 2D physics world on this object, in the object's local units (scaled by its world scale) and
/// moved by <see cref="Offset"/>. It belongs to the nearest <see cref="Rigidbody2D"/> on this object or an
/// ancestor, or stands still on its own when there is none. Friction of two touching colliders combines as the
/// geometric mean, √(a × b): every friction value in the data is tuned against that one rule. Trigger colliders
/// do not push; they report overlaps through <see cref="ITriggerHandler2D"/> instead, and only when at least one
/// side has a dynamic or kinematic body.
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2 _offset;
    private bool _isTrigger;
    private float _friction = 0.4f;

    internal int Id;
    internal bool Registered;
    internal bool Leaving;
    internal Rigidbody2D? Attached;
    internal Body? OwnBody;
    internal readonly List<Fixture> Fixtures = new();
    internal Matrix3x2 ShapeKey;
    internal int AppliedLayer;
    internal Vector2 SyncedPosition;
    internal float SyncedRotation;
    /// <summary>The transform's pose version when the physics last read the collider's pose; none yet at first.</summary>
    internal long ReadVersion = -1;
    /// <summary>The shape boxes the trigger tracker keeps while this collider stands still.</summary>
    internal TriggerTracker.KeptBoxes? KeptTriggerBoxes;

    /// <summary>The body this collider moves with, or null when it stands on its own.</summary>
    public Rigidbody2D? AttachedRigidbody => Registered ? Attached : null;

    /// <summary>Shift of the shape from the object's origin, in the object's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger reports overlaps and lets everything pass through.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            if (Registered)
                Host.Physics.ApplyFilter(this);
        }
    }

    /// <summary>
    /// This collider's own friction coefficient (0.4 by default), settable every frame; it takes effect at once,
    /// also on contacts already touching. Two colliders combine as √(a × b).
    /// </summary>
    public float Friction
    {
        get => _friction;
        set
        {
            if (value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Friction: a friction coefficient is 0 or more.");
            if (_friction == value)
                return;
            _friction = value;
            if (Registered)
                Host.Physics.ApplyFriction(this);
        }
    }

    /// <summary>The point of this collider nearest to a world point (metres); the point itself when inside.</summary>
    /// <exception cref="InvalidOperationException">The collider is not in the world (disabled or not live).</exception>
    public Vector2 ClosestPoint(Vector2 point) => Host.Physics.ClosestPoint(this, point);

    protected internal override void OnEnable() => Host.Physics.AddCollider(this);

    protected internal override void OnDisable() => Host.Physics.RemoveCollider(this);

    /// <summary>Rebuilds the shapes after a change of their size or points.</summary>
    protected void ShapeChanged()
    {
        if (Registered)
            Host.Physics.RebuildShapes(this);
    }

    /// <summary>Adds the shapes, mapped by <paramref name="toBody"/> from local units into the body's frame.</summary>
    internal abstract void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes);

    /// <summary>The largest stretch of a mapping, for radii.</summary>
    internal static float RadiusScale(in Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
}
