using RailHaul.Engine.Core;
using Scripts.gameplay.Train;

namespace Scripts.Cargo_loading;

/// <summary>Turns the staged locomotive's wheel pictures by the distance it travels while the consist slides.</summary>
public class CargoWheelMover : Component, IFixedUpdatable
{
    private const float DegreesPerRadian = 57.29578f;

    public bool isRollWheelsForCargo;

    public List<WheelsParams> wheels = new();

    public TrainController? connectedController;

    public float pos;
    public float lastPos;
    public float distance;
    public float degrees;
    public float lastdegrees;

    /// <summary>Starts (or stops) the rolling for this locomotive from where it stands.</summary>
    public void RollWheelsOnCargo(bool isWheel, TrainController train)
    {
        connectedController = train;
        lastPos = pos;
        Enabled = true;
        isRollWheelsForCargo = isWheel;
    }

    public void FixedUpdate()
    {
        if (!isRollWheelsForCargo)
            return;
        pos = Transform.Position.X;
        distance = pos - lastPos;
        foreach (var group in wheels)
        {
            lastdegrees = degrees;
            degrees = distance / group.Radius * DegreesPerRadian;
            group.Speed = (degrees - lastdegrees) / Time.FixedDeltaTime * group.kSpeed * 2;
            foreach (var wheel in group.wheels)
                wheel.LocalRotation -= degrees;
        }
        lastPos = pos;
    }
}

/// <summary>A group of wheel pictures of one radius, metres.</summary>
public class WheelsParams
{
    public float Radius = 0.5f;

    public List<Transform> wheels = new();

    public bool isAnimated;

    public float kSpeed = 1;

    /// <summary>The "Speed" value the group's animation runs at.</summary>
    public float Speed;
}
