using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Physics;

/// <summary>How a body moves.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces, contacts and joints.</summary>
    Dynamic,
    /// <summary>Moved only by its velocity, its transform or <see cref="Rigidbody2D.MovePosition"/>; pushes dynamic bodies, is never pushed.</summary>
    Kinematic,
    /// <summary>Does not move in the simulation; moving its transform teleports it.</summary>
    Static,
}

/// <summary>
/// A body of the 2D physics world on this object. Colliders on the object and on descendants without a nearer
/// body are attached to it. Before every step a transform moved from outside (code, a tween, a moved parent)
/// teleports the body, so bodies under a moved parent ride along; after every step the body's pose is written
/// to the transform (world position in metres, rotation in degrees). Values set while the body is not in the
/// world are kept and applied when it enters.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _mass = 1f;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private float _gravityScale = 1f;
    private bool _sleepingAllowed = true;
    private Vector2 _velocity;
    private float _angularVelocity;

    internal Body? Body;
    internal int Id;
    internal int Depth;
    internal Vector2 SyncedPosition;
    internal float SyncedRotation;
    /// <summary>The transform's pose version when the physics last read or wrote it; none yet at first.</summary>
    internal long SyncedVersion = -1;
    internal Vector2? MoveTarget;
    internal float? MoveRotationTarget;
    internal bool Moving;
    internal nkast.Aether.Physics2D.Common.Vector2 KeptVelocity;
    internal float KeptAngularVelocity;
    internal readonly List<Collider2D> Colliders = new();

    private PhysicsWorld World => Host.Physics;

    /// <summary>Dynamic, kinematic or static; switchable at any time. Switching to static stops the body.</summary>
    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value)
                return;
            _bodyType = value;
            if (Body != null)
                World.ApplyBodyType(this);
        }
    }

    /// <summary>Mass in kilograms (the physics' weight units); the colliders shape only the inertia and centre.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The mass is not above 0.</exception>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Mass: a body's mass is above 0.");
            _mass = value;
            if (Body != null)
                World.ApplyMass(this);
        }
    }

    /// <summary>Linear damping per second (velocity shrinks by 1 / (1 + step × damping) every step).</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = value;
            if (Body != null)
                Body.LinearDamping = value;
        }
    }

    /// <summary>Angular damping per second, as <see cref="LinearDamping"/>.</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = value;
            if (Body != null)
                Body.AngularDamping = value;
        }
    }

    /// <summary>Factor on the world's gravity for this body (1 normal, 0 weightless).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (Body != null)
                Body.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>Whether the body may fall asleep when at rest (true by default); asleep it costs nothing.</summary>
    public bool SleepingAllowed
    {
        get => _sleepingAllowed;
        set
        {
            _sleepingAllowed = value;
            if (Body != null)
                Body.SleepingAllowed = value;
        }
    }

    /// <summary>True while the body rests asleep; forces, velocity changes, teleports and contacts wake it.</summary>
    public bool IsSleeping => Body is { Awake: false } && _bodyType != RigidbodyType2D.Static;

    /// <summary>Wakes the body.</summary>
    public void WakeUp()
    {
        if (Body != null && _bodyType != RigidbodyType2D.Static)
            Body.Awake = true;
    }

    /// <summary>Linear velocity in metres per second (always zero for a static body).</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? _velocity;
        set
        {
            _velocity = value;
            if (Body != null && _bodyType != RigidbodyType2D.Static)
            {
                Body.LinearVelocity = value.ToAether();
                Body.Awake = true;
            }
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * AetherMath.RadiansToDegrees : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null && _bodyType != RigidbodyType2D.Static)
            {
                Body.AngularVelocity = value * AetherMath.DegreesToRadians;
                Body.Awake = true;
            }
        }
    }

    /// <summary>World position of the body in metres; setting it teleports the body and its transform at once.</summary>
    public Vector2 Position
    {
        get => Body?.Position.ToNumerics() ?? Transform.Position;
        set
        {
            Transform.Position = value;
            if (Body != null)
                World.Teleport(this);
        }
    }

    /// <summary>World rotation of the body in degrees; setting it turns the body and its transform at once.</summary>
    public float Rotation
    {
        get => Body != null ? Body.Rotation * AetherMath.RadiansToDegrees : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            if (Body != null)
                World.Teleport(this);
        }
    }

    /// <summary>
    /// Moves the body to a world position (metres) during the next step by giving it the velocity that gets it
    /// there, so it drags joints and pushes what it touches on the way; its own velocity is kept.
    /// </summary>
    public void MovePosition(Vector2 position) => MoveTarget = position;

    /// <summary>Turns the body to a world rotation (degrees) during the next step, as <see cref="MovePosition"/>.</summary>
    public void MoveRotation(float degrees) => MoveRotationTarget = degrees;

    /// <summary>Adds a force in newtons at the centre of mass for the next step (dynamic bodies only).</summary>
    public void AddForce(Vector2 force)
    {
        if (Body != null && _bodyType == RigidbodyType2D.Dynamic)
            Body.ApplyForce(force.ToAether());
    }

    /// <summary>Adds a torque in newton-metres, counter-clockwise positive, for the next step (dynamic bodies only).</summary>
    public void AddTorque(float torque)
    {
        if (Body != null && _bodyType == RigidbodyType2D.Dynamic)
            Body.ApplyTorque(torque);
    }

    protected internal override void OnEnable() => World.AddBody(this);

    protected internal override void OnDisable()
    {
        if (Body != null)
        {
            _velocity = Body.LinearVelocity.ToNumerics();
            _angularVelocity = Body.AngularVelocity * AetherMath.RadiansToDegrees;
        }
        World.RemoveBody(this);
    }

    /// <summary>Copies the kept settings onto a freshly made Aether body.</summary>
    internal void ApplySettings(Body body)
    {
        body.LinearDamping = _linearDamping;
        body.AngularDamping = _angularDamping;
        body.IgnoreGravity = _gravityScale != 1f;
        body.SleepingAllowed = _sleepingAllowed;
        if (_bodyType != RigidbodyType2D.Static)
        {
            body.LinearVelocity = _velocity.ToAether();
            body.AngularVelocity = _angularVelocity * AetherMath.DegreesToRadians;
        }
    }

    internal static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
