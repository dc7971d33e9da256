using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace RailHaul.Engine.Physics;

/// <summary>Holds the connected body at the placement and angle it had to this body when the joint was made.</summary>
public sealed class FixedJoint2D : Joint2D
{
    private float _frequency;
    private float _dampingRatio;

    private WeldJoint? Weld => AetherJoint as WeldJoint;

    /// <summary>Softness as a spring frequency in hertz (0, the default, holds rigidly).</summary>
    public float Frequency
    {
        get => _frequency;
        set
        {
            _frequency = value;
            if (Weld is { } weld)
                weld.FrequencyHz = value;
        }
    }

    /// <summary>Damping ratio of the softness, 0 none to 1 critical.</summary>
    public float DampingRatio
    {
        get => _dampingRatio;
        set
        {
            _dampingRatio = value;
            if (Weld is { } weld)
                weld.DampingRatio = value;
        }
    }

    internal override Joint Create(Body bodyA, Body bodyB, AVector2 anchorA, AVector2 anchorB) =>
        new WeldJoint(bodyA, bodyB, anchorA, anchorB, false)
        {
            ReferenceAngle = bodyB.Rotation - bodyA.Rotation,
            FrequencyHz = _frequency,
            DampingRatio = _dampingRatio,
        };
}
