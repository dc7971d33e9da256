using System.Collections;
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Tasks;

namespace Scripts.gameplay.Train;

/// <summary>
/// A car's drive: its own wheel motors in the state the locomotive commands (Neutral or Break), the slope force
/// the route sets on it, applied every physics step, and the wheel-spark loop while it brakes.
/// </summary>
public sealed partial class TrainCar_controller : Component, IFixedUpdatable
{
    /// <summary>The car's main body.</summary>
    public Rigidbody2D? rb;

    /// <summary>The car's wheel joints.</summary>
    public List<WheelJoint2D> wheels = new();

    /// <summary>The car's wheel slide meters; filled when the car is coupled.</summary>
    public List<SparkOnSlide> spark = new();

    /// <summary>Every body of the car (body and wheels).</summary>
    public List<Rigidbody2D> all_RB = new();

    /// <summary>Slope force in newtons (x and y), set by the route's slope zones.</summary>
    public Vector2 addVelocity;

    /// <summary>The spring joint that couples the car to the element ahead.</summary>
    public SpringJoint2D? Connector;

    /// <summary>Rear and front coupling points.</summary>
    public Transform? Connector_left;

    public Transform? Connector_right;

    /// <summary>Motor torque while rolling free.</summary>
    public float NeutralBreakForce = 0.01f;

    /// <summary>Motor torque while braking.</summary>
    public float BreakForce = 1;

    /// <summary>Spark iterations per second while braking.</summary>
    public float CountIterationSpark = 2;

    public Routine? IteratorCorutine;

    public TrainController.stateType state = TrainController.stateType.Neutral;

    /// <summary>The motor setting last given to all the car's wheels.</summary>
    public JointMotor2D motor;

    /// <summary>Motor speed in degrees per second when the car drives itself to a coupling point.</summary>
    public float speed = 300;

    public void Break()
    {
        if (!SetState(TrainController.stateType.Break, 0, BreakForce))
            return;
        IteratorCorutine = StartRoutine(IterationSparks());
    }

    public void Neutral() => SetState(TrainController.stateType.Neutral, 0, NeutralBreakForce);

    public void Accelerate() => SetState(TrainController.stateType.Drive, -speed, 4);

    public void ReverseAccelerate() => SetState(TrainController.stateType.Reverse, speed, 4);

    /// <summary>All the car's spark emitters off.</summary>
    public void SparkOff()
    {
        foreach (var emitter in spark)
            emitter.off();
    }

    public void FixedUpdate()
    {
        rb?.AddForce(addVelocity * Time.FixedDeltaTime);
        RollStep();
    }

    private bool SetState(TrainController.stateType next, float motorSpeed, float torque)
    {
        if (state == next)
            return false;
        state = next;
        motor = new JointMotor2D(motorSpeed, torque);
        foreach (var joint in wheels)
        {
            joint.UseMotor = true;
            joint.Motor = motor;
        }
        if (IteratorCorutine != null)
        {
            StopRoutine(IteratorCorutine);
            IteratorCorutine = null;
            SparkOff();
        }
        return true;
    }

    /// <summary>Every 1 / CountIterationSpark seconds of game time, one measurement of every spark emitter.</summary>
    private IEnumerator IterationSparks()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f / CountIterationSpark);
            foreach (var emitter in spark)
                emitter.Iteration();
        }
    }
}
