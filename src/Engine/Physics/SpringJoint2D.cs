using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace RailHaul.Engine.Physics;

/// <summary>A spring that keeps the two anchors <see cref="Distance"/> metres apart, used as a coupling.</summary>
public sealed class SpringJoint2D : Joint2D
{
    private float _distance = 1f;
    private bool _autoConfigureDistance = true;
    private float _frequency = 1f;
    private float _dampingRatio;

    private DistanceJoint? Spring => AetherJoint as DistanceJoint;

    /// <summary>Rest length in metres; while <see cref="AutoConfigureDistance"/> is set it is taken when the joint is made.</summary>
    public float Distance
    {
        get => _distance;
        set
        {
            _distance = value;
            if (Spring is { } spring)
                spring.Length = value;
        }
    }

    /// <summary>Whether the rest length is the anchors' distance when the joint is made (true by default).</summary>
    public bool AutoConfigureDistance
    {
        get => _autoConfigureDistance;
        set
        {
            _autoConfigureDistance = value;
            Rebuild();
        }
    }

    /// <summary>Spring frequency in hertz (1 by default; 0 holds the distance rigidly).</summary>
    public float Frequency
    {
        get => _frequency;
        set
        {
            _frequency = value;
            if (Spring is { } spring)
                spring.Frequency = value;
        }
    }

    /// <summary>Damping ratio, 0 none to 1 critical (0 by default).</summary>
    public float DampingRatio
    {
        get => _dampingRatio;
        set
        {
            _dampingRatio = value;
            if (Spring is { } spring)
                spring.DampingRatio = value;
        }
    }

    internal override Joint Create(Body bodyA, Body bodyB, AVector2 anchorA, AVector2 anchorB)
    {
        var joint = new DistanceJoint(bodyA, bodyB, anchorA, anchorB, false);
        if (_autoConfigureDistance)
            _distance = joint.Length;
        joint.Length = _distance;
        joint.Frequency = _frequency;
        joint.DampingRatio = _dampingRatio;
        return joint;
    }
}
