using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;

namespace Scripts.gameplay.Train;

// The car's driving members that the loading scene calls, declared here until the train simulation lands
// with them; they go when it does.
public partial class TrainCar_controller
{
    /// <summary>The car's main body.</summary>
    public Rigidbody2D? rb;

    /// <summary>The car's wheel joints.</summary>
    public List<WheelJoint2D> wheels = new();

    /// <summary>Every body of the car (body and wheels).</summary>
    public List<Rigidbody2D> all_RB = new();

    /// <summary>The spring joint that couples the car to the element ahead.</summary>
    public SpringJoint2D? Connector;

    /// <summary>Rear and front coupling points.</summary>
    public Transform? Connector_left;

    public Transform? Connector_right;

    /// <summary>Motor torque while braking.</summary>
    public float BreakForce = 1;

    /// <summary>Wheel motors to speed 0 with the brake torque.</summary>
    public void Break()
    {
        foreach (var joint in wheels)
        {
            joint.UseMotor = true;
            joint.Motor = new JointMotor2D(0, BreakForce);
        }
    }

    /// <summary>Whether the wheel pictures turn with the car's own x movement.</summary>
    public bool isRoll;

    /// <summary>Starts or stops the wheel rolling.</summary>
    public void RollWheels(bool roll) => isRoll = roll;

    /// <summary>The distance in x and y between the two coupling points, metres.</summary>
    public float GetTrainDistance() =>
        Connector_left == null || Connector_right == null ? 0f : Vector2.Distance(Connector_left.Position, Connector_right.Position);
}
