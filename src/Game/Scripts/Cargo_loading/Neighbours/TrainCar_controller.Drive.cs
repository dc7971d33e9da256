using System.Numerics;
using RailHaul.Engine.Core;

namespace Scripts.gameplay.Train;

// The two members of the car's run set-up that the loading scene calls, declared here until the run set-up
// lands with them; they go when it does.
public partial class TrainCar_controller
{
    /// <summary>Whether the wheel pictures turn with the car's own movement.</summary>
    public bool isRoll;

    /// <summary>Starts or stops the wheel rolling.</summary>
    public void RollWheels(bool roll) => isRoll = roll;

    /// <summary>The distance in x and y between the two coupling points, metres.</summary>
    public float GetTrainDistance() =>
        Connector_left == null || Connector_right == null ? 0f : Vector2.Distance(Connector_left.Position, Connector_right.Position);
}
