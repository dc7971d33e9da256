using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using RailHaul.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace RailHaul.Engine.Physics;

/// <summary>
/// A joint between the <see cref="Rigidbody2D"/> on this object and <see cref="ConnectedBody"/> (or a fixed point
/// of the world when that is null). It acts while enabled and live and while both bodies are in the world;
/// adding, removing or disabling it at run time takes effect at the next step. Anchors are in each body's local
/// units, scaled by its object's world scale.
/// </summary>
public abstract class Joint2D : Component
{
    private Rigidbody2D? _connectedBody;
    private Vector2 _anchor;
    private Vector2 _connectedAnchor;
    private bool _autoConfigureConnectedAnchor = true;
    private bool _enableCollision;

    internal Joint? AetherJoint;
    internal bool Registered;

    /// <summary>The other body; null joins this body to a fixed world point at <see cref="ConnectedAnchor"/>.</summary>
    public Rigidbody2D? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            Rebuild();
        }
    }

    /// <summary>The joint point on this body, in this object's local units.</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            Rebuild();
        }
    }

    /// <summary>
    /// The joint point on the connected body in its local units (a world point in metres without one). While
    /// <see cref="AutoConfigureConnectedAnchor"/> is set it is worked out when the joint is made, so the bodies
    /// keep their present placement.
    /// </summary>
    public Vector2 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _connectedAnchor = value;
            Rebuild();
        }
    }

    /// <summary>Whether the connected anchor is taken from where the anchor lies when the joint is made (true by default).</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigureConnectedAnchor;
        set
        {
            _autoConfigureConnectedAnchor = value;
            Rebuild();
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other (false by default).</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set
        {
            _enableCollision = value;
            if (AetherJoint != null)
                AetherJoint.CollideConnected = value;
        }
    }

    /// <summary>The body on this object that the joint holds, if any.</summary>
    public Rigidbody2D? AttachedRigidbody => GetComponent<Rigidbody2D>();

    protected internal override void OnEnable() => Host.Physics.AddJoint(this);

    protected internal override void OnDisable() => Host.Physics.RemoveJoint(this);

    /// <summary>Makes the joint again after a change of its bodies or anchors.</summary>
    protected void Rebuild()
    {
        if (Registered)
            Host.Physics.RebuildJoint(this);
    }

    /// <summary>Makes the Aether joint with anchors already in each body's frame (metres).</summary>
    internal abstract Joint Create(Body bodyA, Body bodyB, AVector2 anchorA, AVector2 anchorB);

    /// <summary>Works out the anchors and makes the Aether joint; called by the world once both bodies exist.</summary>
    internal Joint Build(Rigidbody2D own, Body bodyB)
    {
        var bodyA = own.Body!;
        var anchorA = (_anchor * own.Transform.LossyScale).ToAether();
        var connected = _connectedBody;
        if (_autoConfigureConnectedAnchor)
        {
            var world = bodyA.GetWorldPoint(anchorA);
            _connectedAnchor = connected == null ? world.ToNumerics() : Unscale(bodyB.GetLocalPoint(world).ToNumerics(), connected.Transform.LossyScale);
        }
        var anchorB = connected == null ? _connectedAnchor.ToAether() : (_connectedAnchor * connected.Transform.LossyScale).ToAether();
        var joint = Create(bodyA, bodyB, anchorA, anchorB);
        joint.CollideConnected = _enableCollision;
        joint.Tag = this;
        return joint;
    }

    private static Vector2 Unscale(Vector2 v, Vector2 scale) =>
        new(scale.X == 0 ? 0 : v.X / scale.X, scale.Y == 0 ? 0 : v.Y / scale.Y);
}
