using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using RailHaul.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace RailHaul.Engine.Physics;

/// <summary>
/// The host's 2D physics world over Aether.Physics2D, in metres, seconds and degrees. The loop steps it at the
/// fixed step after the fixed updates (none at time scale 0); <see cref="Simulate"/> steps it by script. Every
/// step: destroyed parts leave (raising their trigger exits), transforms moved from outside teleport their
/// bodies, the world steps, bodies write their poses to their transforms, and the trigger calls follow.
/// Collision is discrete (tested once per step), so a collider should be thicker than what crosses it in a step.
/// </summary>
public sealed partial class PhysicsWorld
{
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
    private bool _depthsMayChange = true;
    // Moves on whenever a collider is attached or detached (which joining and leaving the world do too), its filter
    // is applied (turning into a trigger or back does that) or its body's type changes: what the trigger tracker
    // sorts the colliders by.
    private int _colliderSet;
    private readonly Lifecycle _lifecycle;
    private long _destroysSeen = -1;

    internal PhysicsWorld(GameHost host)
    {
        _lifecycle = host.Lifecycle;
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
            _triggers.Update(_colliders, _colliderSet, _world.ContactManager.BroadPhase);
        }
        finally
        {
            _stepping = false;
        }
    }

    /// <summary>A destroyed object still tests as there until the end of the frame; the physics lets it go at once.</summary>
    private void DropDestroyed()
    {
        // Something is found only after a destroy was asked for since the last look.
        var destroys = _lifecycle.Destroys;
        if (destroys == _destroysSeen)
            return;
        _destroysSeen = destroys;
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
            // Untouched since the last step wrote it (the common case): its pose is the body's, and reading it would
            // only make its world matrix again.
            var version = t.PoseVersion;
            if (version == rb.SyncedVersion)
                continue;
            rb.SyncedVersion = version;
            // A new parent shows in the version too: only then can a body's depth change.
            _depthsMayChange = true;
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
            // Nothing below moves a transform, and the shapes and own body were last made for this pose.
            var version = collider.Transform.PoseVersion;
            if (version == collider.ReadVersion)
                continue;
            collider.ReadVersion = version;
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
            if (!body.Awake && (t.PoseVersion == rb.SyncedVersion || (t.Position == rb.SyncedPosition && t.Rotation == rb.SyncedRotation)))
                continue;
            t.SetWorldPose(body.Position.ToNumerics(), body.Rotation * AetherMath.RadiansToDegrees, out rb.SyncedPosition, out rb.SyncedRotation);
            rb.SyncedVersion = t.PoseVersion;
        }
    }

    private void SortByDepth()
    {
        if (_depthsMayChange)
            UpdateDepths();
        if (!_orderDirty)
            return;
        _bodies.Sort((a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Id.CompareTo(b.Id));
        _orderDirty = false;
    }

    private void UpdateDepths()
    {
        _depthsMayChange = false;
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
    }
}
