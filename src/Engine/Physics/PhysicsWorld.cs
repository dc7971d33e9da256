using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using RailHaul.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace RailHaul.Engine.Physics;

/// <summary>
/// The host's 2D physics world over Aether.Physics2D, in metres, seconds and degrees. The loop steps it at the
/// fixed step after the fixed updates (none at time scale 0); <see cref="Simulate"/> steps it by script. Every
/// step: destroyed parts leave, transforms moved from outside teleport their bodies, joints waiting for their
/// bodies are made, the world steps, bodies write their poses to their transforms, and trigger calls follow.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly GameHost _host;
    private readonly World _world;
    private readonly Body _ground;
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Joint2D> _joints = new();
    private readonly List<Shape> _shapes = new();
    private readonly TriggerTracker _triggers;
    private SolverIterations _iterations = new()
    {
        VelocityIterations = 8,
        PositionIterations = 3,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
        AutoClearForces = true,
    };
    private int _nextId;
    private bool _stepping;
    private bool _orderDirty;

    internal PhysicsWorld(GameHost host)
    {
        _host = host;
        _world = new World(new AVector2(0f, -9.81f));
        _ground = _world.CreateBody(AVector2.Zero, 0f, BodyType.Static);
        LayerCollisions = new LayerCollisionMatrix();
        LayerCollisions.Changed += RefilterAll;
        _triggers = new TriggerTracker(host.Log, LayerCollisions);
        InitQueries();
    }

    /// <summary>Gravity in metres per second squared; (0, −9.81) by default.</summary>
    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToAether();
    }

    /// <summary>Which layers collide; changes take effect at once.</summary>
    public LayerCollisionMatrix LayerCollisions { get; }

    /// <summary>Whether the loop steps the world (true by default); switched off while a script steps it with <see cref="Simulate"/>.</summary>
    public bool AutoSimulation { get; set; } = true;

    /// <summary>Runs one step of <paramref name="seconds"/> now, outside the loop, with its trigger calls but no fixed updates.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The step is not above 0.</exception>
    /// <exception cref="InvalidOperationException">Called from inside a step (a trigger call).</exception>
    public void Simulate(float seconds)
    {
        if (!(seconds > 0))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Simulate: a step is above 0 seconds.");
        Advance(seconds);
    }

    /// <summary>The loop's step, after the fixed updates of each physics step.</summary>
    internal void Step(float seconds)
    {
        if (AutoSimulation)
            Advance(seconds);
    }

    private void Advance(float seconds)
    {
        if (_stepping)
            throw new InvalidOperationException("Simulate: the physics world is already stepping.");
        _stepping = true;
        try
        {
            DropDestroyed();
            ReadTransforms();
            PrepareBodies(seconds);
            _world.Step(seconds, ref _iterations);
            FinishMoves();
            WriteTransforms();
            _triggers.Update(_colliders, _world.ContactManager.BroadPhase);
        }
        finally
        {
            _stepping = false;
        }
    }

    /// <summary>A destroyed object still tests as there until the end of the frame; the physics lets it go at once.</summary>
    private void DropDestroyed()
    {
        for (var i = _joints.Count - 1; i >= 0; i--)
            if (i < _joints.Count && _joints[i].IsDestroyed)
                RemoveJoint(_joints[i]);
        for (var i = _colliders.Count - 1; i >= 0; i--)
            if (i < _colliders.Count && _colliders[i].IsDestroyed)
                RemoveCollider(_colliders[i]);
        for (var i = _bodies.Count - 1; i >= 0; i--)
            if (i < _bodies.Count && _bodies[i].IsDestroyed)
                RemoveBody(_bodies[i]);
    }

    /// <summary>Teleports bodies whose transforms were moved since the last step, and follows layer and shape changes.</summary>
    private void ReadTransforms()
    {
        foreach (var rb in _bodies)
        {
            var t = rb.Transform;
            var position = t.Position;
            var rotation = t.Rotation;
            if (position == rb.SyncedPosition && rotation == rb.SyncedRotation)
                continue;
            rb.Body!.SetTransform(position.ToAether(), rotation * AetherMath.DegreesToRadians);
            if (rb.BodyType != RigidbodyType2D.Static)
                rb.Body.Awake = true;
            rb.SyncedPosition = position;
            rb.SyncedRotation = rotation;
        }
        foreach (var collider in _colliders)
        {
            if (collider.GameObject.Layer != collider.AppliedLayer)
                ApplyFilter(collider);
            if (!TryShapeMatrix(collider, out var matrix))
            {
                Reattach(collider);
                continue;
            }
            if (matrix != collider.ShapeKey)
                RebuildShapes(collider);
            if (collider.OwnBody == null)
                continue;
            var t = collider.Transform;
            var position = t.Position;
            var rotation = t.Rotation;
            if (position == collider.SyncedPosition && rotation == collider.SyncedRotation)
                continue;
            collider.OwnBody.SetTransform(position.ToAether(), rotation * AetherMath.DegreesToRadians);
            collider.SyncedPosition = position;
            collider.SyncedRotation = rotation;
        }
    }

    /// <summary>Gravity scales other than 1 act as a force; pending moves become this step's velocity.</summary>
    private void PrepareBodies(float seconds)
    {
        var gravity = _world.Gravity;
        foreach (var rb in _bodies)
        {
            var body = rb.Body!;
            if (rb.BodyType == RigidbodyType2D.Dynamic && rb.GravityScale != 1f && rb.GravityScale != 0f && body.Awake)
                body.ApplyForce(gravity * (rb.GravityScale * body.Mass));
            if ((rb.MoveTarget == null && rb.MoveRotationTarget == null) || rb.BodyType == RigidbodyType2D.Static)
                continue;
            rb.Moving = true;
            rb.KeptVelocity = body.LinearVelocity;
            rb.KeptAngularVelocity = body.AngularVelocity;
            if (rb.MoveTarget is { } target)
                body.LinearVelocity = (target.ToAether() - body.Position) * (1f / seconds);
            if (rb.MoveRotationTarget is { } degrees)
                body.AngularVelocity = (degrees * AetherMath.DegreesToRadians - body.Rotation) / seconds;
            body.Awake = true;
        }
    }

    private void FinishMoves()
    {
        foreach (var rb in _bodies)
        {
            if (!rb.Moving)
                continue;
            var body = rb.Body!;
            if (rb.BodyType == RigidbodyType2D.Kinematic)
                body.SetTransform((rb.MoveTarget?.ToAether() ?? body.Position), rb.MoveRotationTarget * AetherMath.DegreesToRadians ?? body.Rotation);
            body.LinearVelocity = rb.KeptVelocity;
            body.AngularVelocity = rb.KeptAngularVelocity;
            rb.Moving = false;
            rb.MoveTarget = null;
            rb.MoveRotationTarget = null;
        }
    }

    /// <summary>Writes body poses to transforms, parents before children, so a child body keeps its own pose.</summary>
    private void WriteTransforms()
    {
        SortByDepth();
        foreach (var rb in _bodies)
        {
            if (rb.BodyType == RigidbodyType2D.Static)
                continue;
            var body = rb.Body!;
            var t = rb.Transform;
            if (!body.Awake && t.Position == rb.SyncedPosition && t.Rotation == rb.SyncedRotation)
                continue;
            t.Position = body.Position.ToNumerics();
            t.Rotation = body.Rotation * AetherMath.RadiansToDegrees;
            rb.SyncedPosition = t.Position;
            rb.SyncedRotation = t.Rotation;
        }
    }

    private void SortByDepth()
    {
        foreach (var rb in _bodies)
        {
            var depth = 0;
            for (var t = rb.Transform.Parent; t != null; t = t.Parent)
                depth++;
            if (depth != rb.Depth)
            {
                rb.Depth = depth;
                _orderDirty = true;
            }
        }
        if (!_orderDirty)
            return;
        _bodies.Sort((a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Id.CompareTo(b.Id));
        _orderDirty = false;
    }

    internal void AddBody(Rigidbody2D rb)
    {
        if (rb.Body != null)
            return;
        var t = rb.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var body = _world.CreateBody(position.ToAether(), rotation * AetherMath.DegreesToRadians, Rigidbody2D.ToAether(rb.BodyType));
        body.Tag = rb;
        // Collision is tested once per step, as in a discrete solver: sweeping every piece against every car costs half the step.
        body.IgnoreCCD = true;
        rb.Body = body;
        rb.Id = ++_nextId;
        rb.SyncedPosition = position;
        rb.SyncedRotation = rotation;
        rb.ApplySettings(body);
        _bodies.Add(rb);
        _orderDirty = true;
        foreach (var collider in rb.GameObject.GetComponentsInChildren<Collider2D>())
            if (collider.Registered && FindBody(collider) != collider.Attached)
                Reattach(collider);
        ApplyMass(rb);
        foreach (var joint in _joints)
            BuildJoint(joint);
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        var body = rb.Body;
        if (body == null)
            return;
        foreach (var joint in _joints)
            if (joint.AetherJoint != null && (joint.AetherJoint.BodyA == body || joint.AetherJoint.BodyB == body))
                DropJoint(joint);
        var attached = rb.Colliders.ToArray();
        // Colliders leaving with the body raise their exits while still attached to it.
        foreach (var collider in attached)
            if (collider.IsDestroyed || !collider.GameObject.ActiveInHierarchy || !collider.GameObject.Scene.IsLive)
                RemoveCollider(collider);
        attached = rb.Colliders.ToArray();
        foreach (var collider in attached)
            Detach(collider);
        _world.Remove(body);
        rb.Body = null;
        _bodies.Remove(rb);
        foreach (var collider in attached)
            if (collider.Registered)
                Attach(collider);
    }

    internal void ApplyBodyType(Rigidbody2D rb)
    {
        var body = rb.Body!;
        body.BodyType = Rigidbody2D.ToAether(rb.BodyType);
        if (rb.BodyType == RigidbodyType2D.Static)
        {
            body.LinearVelocity = AVector2.Zero;
            body.AngularVelocity = 0f;
        }
        else
            body.Awake = true;
        ApplyMass(rb);
    }

    /// <summary>The body's mass is its own setting; the colliders give only the centre and the inertia's shape.</summary>
    internal void ApplyMass(Rigidbody2D rb)
    {
        var body = rb.Body;
        if (body == null || rb.BodyType != RigidbodyType2D.Dynamic)
            return;
        body.ResetMassData();
        var shapeMass = body.Mass;
        var shapeInertia = body.Inertia;
        body.Mass = rb.Mass;
        if (shapeMass > 0 && shapeInertia > 0)
            body.Inertia = shapeInertia * rb.Mass / shapeMass;
    }

    internal void Teleport(Rigidbody2D rb)
    {
        var t = rb.Transform;
        rb.SyncedPosition = t.Position;
        rb.SyncedRotation = t.Rotation;
        rb.Body!.SetTransform(rb.SyncedPosition.ToAether(), rb.SyncedRotation * AetherMath.DegreesToRadians);
        if (rb.BodyType != RigidbodyType2D.Static)
            rb.Body.Awake = true;
    }

    internal void AddCollider(Collider2D collider)
    {
        if (collider.Registered)
            return;
        collider.Registered = true;
        collider.Id = ++_nextId;
        _colliders.Add(collider);
        Attach(collider);
    }

    internal void RemoveCollider(Collider2D collider)
    {
        if (!collider.Registered || collider.Leaving)
            return;
        collider.Leaving = true;
        try
        {
            _triggers.Remove(collider);
        }
        finally
        {
            Detach(collider);
            _colliders.Remove(collider);
            collider.Registered = false;
            collider.Leaving = false;
        }
    }

    internal void RebuildShapes(Collider2D collider)
    {
        if (!TryShapeMatrix(collider, out var matrix))
        {
            Reattach(collider);
            return;
        }
        var owner = collider.Attached?.Body ?? collider.OwnBody!;
        RemoveFixtures(collider, owner);
        CreateFixtures(collider, owner, matrix);
        if (collider.Attached != null)
            ApplyMass(collider.Attached);
    }

    internal void ApplyFilter(Collider2D collider)
    {
        var layer = collider.GameObject.Layer;
        collider.AppliedLayer = layer;
        // Triggers never make contacts; their overlaps are found by the trigger tracker.
        var category = collider.IsTrigger ? Category.None : (Category)(1 << layer);
        var collidesWith = collider.IsTrigger ? Category.None : (Category)(int)LayerCollisions.MaskOf(layer);
        foreach (var fixture in collider.Fixtures)
        {
            fixture.IsSensor = collider.IsTrigger;
            fixture.CollisionCategories = category;
            fixture.CollidesWith = collidesWith;
        }
    }

    /// <summary>Sets the fixtures' friction and re-mixes the contacts already touching, so a change acts this step.</summary>
    internal void ApplyFriction(Collider2D collider)
    {
        foreach (var fixture in collider.Fixtures)
            fixture.Friction = collider.Friction;
        var owner = collider.Attached?.Body ?? collider.OwnBody;
        for (var edge = owner?.ContactList; edge != null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (contact.FixtureA.Tag == collider || contact.FixtureB.Tag == collider)
                contact.ResetFriction();
        }
    }

    private void RefilterAll()
    {
        foreach (var collider in _colliders)
            ApplyFilter(collider);
    }

    private static Rigidbody2D? FindBody(Collider2D collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody2D>() is { Body: not null } rb)
                return rb;
        return null;
    }

    private void Attach(Collider2D collider)
    {
        var rb = FindBody(collider);
        collider.Attached = rb;
        Body owner;
        if (rb != null)
        {
            owner = rb.Body!;
            rb.Colliders.Add(collider);
        }
        else
        {
            var t = collider.Transform;
            collider.SyncedPosition = t.Position;
            collider.SyncedRotation = t.Rotation;
            owner = _world.CreateBody(collider.SyncedPosition.ToAether(), collider.SyncedRotation * AetherMath.DegreesToRadians, BodyType.Static);
            owner.Tag = collider;
            collider.OwnBody = owner;
        }
        TryShapeMatrix(collider, out var matrix);
        CreateFixtures(collider, owner, matrix);
        if (rb != null)
            ApplyMass(rb);
    }

    private void Detach(Collider2D collider)
    {
        var owner = collider.Attached?.Body ?? collider.OwnBody;
        if (owner != null)
            RemoveFixtures(collider, owner);
        collider.Fixtures.Clear();
        if (collider.Attached is { } rb)
        {
            rb.Colliders.Remove(collider);
            ApplyMass(rb);
        }
        if (collider.OwnBody != null)
        {
            _world.Remove(collider.OwnBody);
            collider.OwnBody = null;
        }
        collider.Attached = null;
    }

    private void Reattach(Collider2D collider)
    {
        Detach(collider);
        Attach(collider);
    }

    private void CreateFixtures(Collider2D collider, Body owner, in Matrix3x2 matrix)
    {
        collider.ShapeKey = matrix;
        _shapes.Clear();
        collider.BuildShapes(matrix, _shapes);
        foreach (var shape in _shapes)
        {
            var fixture = owner.CreateFixture(shape);
            fixture.Tag = collider;
            fixture.Friction = collider.Friction;
            collider.Fixtures.Add(fixture);
        }
        _shapes.Clear();
        ApplyFilter(collider);
    }

    private static void RemoveFixtures(Collider2D collider, Body owner)
    {
        foreach (var fixture in collider.Fixtures)
            owner.Remove(fixture);
        collider.Fixtures.Clear();
    }

    /// <summary>
    /// The mapping of the collider's local units into its body's frame: the local transforms up to the body's
    /// object, then that object's world scale. False when the collider is no longer under its body.
    /// </summary>
    private static bool TryShapeMatrix(Collider2D collider, out Matrix3x2 matrix)
    {
        var frame = (collider.Attached?.GameObject ?? collider.GameObject).Transform;
        matrix = Matrix3x2.Identity;
        Core.Transform? t = collider.Transform;
        for (; t != frame; t = t.Parent)
        {
            if (t == null)
                return false;
            matrix *= AetherMath.LocalMatrix(t);
        }
        matrix *= Matrix3x2.CreateScale(frame.LossyScale);
        return true;
    }

    internal void AddJoint(Joint2D joint)
    {
        if (joint.Registered)
            return;
        joint.Registered = true;
        _joints.Add(joint);
        BuildJoint(joint);
    }

    internal void RemoveJoint(Joint2D joint)
    {
        if (!joint.Registered)
            return;
        DropJoint(joint);
        _joints.Remove(joint);
        joint.Registered = false;
    }

    internal void RebuildJoint(Joint2D joint)
    {
        DropJoint(joint);
        BuildJoint(joint);
    }

    /// <summary>Makes the joint once its own body and its connected body are both in the world.</summary>
    private void BuildJoint(Joint2D joint)
    {
        if (joint.AetherJoint != null || joint.IsDestroyed)
            return;
        var own = joint.GetComponent<Rigidbody2D>();
        if (own?.Body == null)
            return;
        var other = joint.ConnectedBody == null ? _ground : joint.ConnectedBody.Body;
        if (other == null || other == own.Body)
            return;
        var aetherJoint = joint.Build(own, other);
        _world.Add(aetherJoint);
        joint.AetherJoint = aetherJoint;
    }

    private void DropJoint(Joint2D joint)
    {
        if (joint.AetherJoint == null)
            return;
        _world.Remove(joint.AetherJoint);
        joint.AetherJoint = null;
    }
}
