using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace RailHaul.Engine.Physics;

/// <summary>A joint motor setting: target speed in degrees per second and the most torque it may use, in newton-metres.</summary>
public readonly record struct JointMotor2D(float MotorSpeed, float MaxMotorTorque);

/// <summary>
/// A wheel on a sprung axle: the connected body (the wheel) turns freely about the anchor and slides along the
/// suspension axis against a spring. The motor drives the wheel's turn relative to this body; a negative speed
/// turns it clockwise, which rolls it toward positive x.
/// </summary>
public sealed class WheelJoint2D : Joint2D
{
    private JointMotor2D _motor = new(0f, 10000f);
    private bool _useMotor;
    private float _suspensionFrequency = 2f;
    private float _suspensionDampingRatio = 0.7f;
    private float _suspensionAngle = 90f;

    private WheelJoint? Wheel => AetherJoint as WheelJoint;

    /// <summary>Motor speed (degrees per second) and maximum torque (newton-metres); applied at once.</summary>
    public JointMotor2D Motor
    {
        get => _motor;
        set
        {
            _motor = value;
            if (Wheel is { } wheel)
            {
                wheel.MotorSpeed = value.MotorSpeed * AetherMath.DegreesToRadians;
                wheel.MaxMotorTorque = value.MaxMotorTorque;
            }
        }
    }

    /// <summary>Whether the motor drives the wheel (off by default: the wheel turns freely).</summary>
    public bool UseMotor
    {
        get => _useMotor;
        set
        {
            _useMotor = value;
            if (Wheel is { } wheel)
                wheel.MotorEnabled = value;
        }
    }

    /// <summary>Spring frequency of the suspension in hertz (2 by default).</summary>
    public float SuspensionFrequency
    {
        get => _suspensionFrequency;
        set
        {
            _suspensionFrequency = value;
            if (Wheel is { } wheel)
                wheel.Frequency = value;
        }
    }

    /// <summary>Damping ratio of the suspension spring, 0 none to 1 critical (0.7 by default).</summary>
    public float SuspensionDampingRatio
    {
        get => _suspensionDampingRatio;
        set
        {
            _suspensionDampingRatio = value;
            if (Wheel is { } wheel)
                wheel.DampingRatio = value;
        }
    }

    /// <summary>Direction the suspension slides along, in degrees in this body's frame (90, straight up, by default).</summary>
    public float SuspensionAngle
    {
        get => _suspensionAngle;
        set
        {
            _suspensionAngle = value;
            Rebuild();
        }
    }

    internal override Joint Create(Body bodyA, Body bodyB, AVector2 anchorA, AVector2 anchorB)
    {
        var angle = _suspensionAngle * AetherMath.DegreesToRadians;
        var axis = bodyA.GetWorldVector(new AVector2(MathF.Cos(angle), MathF.Sin(angle)));
        return new WheelJoint(bodyA, bodyB, bodyA.GetWorldPoint(anchorA), axis, true)
        {
            LocalAnchorA = anchorA,
            LocalAnchorB = anchorB,
            MotorSpeed = _motor.MotorSpeed * AetherMath.DegreesToRadians,
            MaxMotorTorque = _motor.MaxMotorTorque,
            MotorEnabled = _useMotor,
            Frequency = _suspensionFrequency,
            DampingRatio = _suspensionDampingRatio,
        };
    }
}
