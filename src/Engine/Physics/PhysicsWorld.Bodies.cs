/*
 * Mirrors Rigidbody2D and Collider2D components into Aether bodies and fixtures, and keeps the two
 * in step as components come, go or change. A collider hangs on the nearest body at or above its
 * object, or on a static body of its own, and moves between them through Detach and Attach.
 * CreateFixtures turns its shapes into fixtures and filters them. Changes to a body's fixtures are
 * followed by ApplyMass, because the engine derives mass data from them. Adding or removing a body
 * also re-homes the colliders below it and makes or drops joints.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace RailHaul.Engine.Physics;

/// <summary>Bodies and colliders entering, leaving and changing: which body a collider belongs to, its fixtures, mass and filters.</summary>
public sealed partial class PhysicsWorld
{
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
        // Must be set before the colliders are looked at below, since FindBody passes over a
        // Rigidbody2D whose Body is null.
        rb.Body = body;
        rb.Id = ++_nextId;
        rb.SyncedPosition = position;
        rb.SyncedRotation = rotation;
        rb.ApplySettings(body);
        _bodies.Add(rb);
        _orderDirty = true;
        _depthsMayChange = true;
        // Takes over colliders that hung on a body higher up or on a static body of their own. One
        // with a nearer body further down keeps it, because FindBody then returns what is already
        // attached.
        foreach (var collider in rb.GameObject.GetComponentsInChildren<Collider2D>())
            if (collider.Registered && FindBody(collider) != collider.Attached)
                Reattach(collider);
        ApplyMass(rb);
        // Joints that were waiting for this body can be made now; BuildJoint leaves those already
        // made alone.
        foreach (var joint in _joints)
            BuildJoint(joint);
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        var body = rb.Body;
        if (body == null)
            return;
        // The dropped joints stay in _joints, so AddBody can make them again if the body returns.
        foreach (var joint in _joints)
            if (joint.AetherJoint != null && (joint.AetherJoint.BodyA == body || joint.AetherJoint.BodyB == body))
                DropJoint(joint);
        // Works on a copy, because RemoveCollider takes entries out of rb.Colliders during the
        // loop.
        var attached = rb.Colliders.ToArray();
        // Colliders leaving with the body raise their exits while still attached to it.
        foreach (var collider in attached)
            if (collider.IsDestroyed || !collider.GameObject.ActiveInHierarchy || !collider.GameObject.Scene.IsLive)
                RemoveCollider(collider);
        attached = rb.Colliders.ToArray();
        foreach (var collider in attached)
            Detach(collider);
        _world.Remove(body);
        // Cleared before the survivors attach again, so FindBody skips this body and they land on
        // one higher up or on their own static body.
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
        // Its colliders may start or stop standing still.
        _colliderSet++;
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
        // Starts again from the fixtures, so repeated calls do not compound the scaling. Mass and
        // inertia are read before the mass is overwritten, as the ratio needs the shapes' own
        // values: shape mass 2, inertia 4 and a set mass of 10 give 4 × 10 / 2 = 20.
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
        // Records the same pose the body receives, in degrees, while the body takes radians. The
        // body must already exist.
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
        // Bodies and colliders draw from one rising counter. A collider that leaves and returns
        // gets a higher Id, and so sorts later where queries break ties.
        collider.Id = ++_nextId;
        _colliders.Add(collider);
        Attach(collider);
    }

    internal void RemoveCollider(Collider2D collider)
    {
        // Leaving turns away a second removal that starts while the trigger exits are being
        // raised.
        if (!collider.Registered || collider.Leaving)
            return;
        collider.Leaving = true;
        try
        {
            // Runs while fixtures and attachment are still in place. The finally block completes
            // the removal even if this throws.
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
        // Failure means the collider was moved out from under its body, so it needs a new owner
        // and not just new shapes.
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
        // Ray casts and overlap queries test this stored layer, not the object's current one.
        collider.AppliedLayer = layer;
        // Called when the collider turns into a trigger or back, too.
        _colliderSet++;
        // Triggers never make contacts; their overlaps are found by the trigger tracker.
        var category = collider.IsTrigger ? Category.None : (Category)(1 << layer);
        // Layer 3, for example, has category 1 << 3 = 8, and bit n of the mask is set when it
        // touches layer n.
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
        // The list covers the whole body, which may carry other colliders, hence the check on the
        // tags.
        for (var edge = owner?.ContactList; edge != null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (contact.FixtureA.Tag == collider || contact.FixtureB.Tag == collider)
                contact.ResetFriction();
        }
    }

    private void RefilterAll()
    {
        // Each fixture holds its own copy of the mask, so a change in the matrix has to be written
        // out again.
        foreach (var collider in _colliders)
            ApplyFilter(collider);
    }

    private static Rigidbody2D? FindBody(Collider2D collider)
    {
        // Starts at the collider's own object, so a body there wins over one on an ancestor.
        for (var t = collider.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody2D>() is { Body: not null } rb)
                return rb;
        return null;
    }

    private void Attach(Collider2D collider)
    {
        var rb = FindBody(collider);
        collider.Attached = rb;
        _colliderSet++;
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
        // The result can be ignored: the body was found on this collider's own parent chain, or
        // the frame is the collider's own object.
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
            // Comes after the fixtures are gone, so the centre and inertia no longer count them.
            ApplyMass(rb);
        }
        if (collider.OwnBody != null)
        {
            _world.Remove(collider.OwnBody);
            collider.OwnBody = null;
        }
        collider.Attached = null;
        _colliderSet++;
    }

    private void Reattach(Collider2D collider)
    {
        // The collider keeps its Id and its place in _colliders, and _triggers.Remove is not
        // called, unlike in RemoveCollider.
        Detach(collider);
        Attach(collider);
    }

    private void CreateFixtures(Collider2D collider, Body owner, in Matrix3x2 matrix)
    {
        collider.ShapeKey = matrix;
        // One scratch list serves all colliders, so it is emptied before and after use. A collider
        // may yield no shapes, such as a circle of radius 0, and then has no fixtures.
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
        // New fixtures know nothing of the layer or trigger setting until this runs.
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
        // The body carries its object's position and rotation itself, so only that object's scale
        // goes into the matrix. With a child shifted by 2 along x under a body scaled by 3, the
        // local point (1, 0) becomes (3, 0), then (9, 0).
        var frame = (collider.Attached?.GameObject ?? collider.GameObject).Transform;
        var scale = Matrix3x2.CreateScale(frame.ScaleFromLocals);
        Core.Transform? t = collider.Transform;
        if (t == frame)
        {
            matrix = scale;
            return true;
        }
        matrix = Matrix3x2.Identity;
        for (; t != frame; t = t.Parent)
        {
            // The walk passed the root without meeting the body's object.
            if (t == null)
                return false;
            matrix *= t.LocalMatrix;
        }
        matrix *= scale;
        return true;
    }
}
