namespace RailHaul.Engine.Physics;

/// <summary>Joints entering and leaving; a joint is made once both of its bodies are in the world.</summary>
public sealed partial class PhysicsWorld
{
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
