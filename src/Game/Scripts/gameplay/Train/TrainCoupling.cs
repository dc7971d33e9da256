using System.Numerics;

namespace Scripts.gameplay.Train;

/// <summary>The run set-up's coupling step: a car joined by its spring joint behind the last element of a train.</summary>
public static class TrainCoupling
{
    /// <summary>
    /// Joins the car's front point to the rear point of the last car (or of the locomotive's last body), moves
    /// every body of the car so the two points meet (scaled by each side's world scale x, rotations ignored),
    /// gives them the velocity of the body ahead, readies the car's spark emitters and appends it to the train.
    /// </summary>
    public static void ConnectTrainCar(TrainCar_controller car, TrainController train)
    {
        var ahead = train.TrainCars.Count > 0 ? train.TrainCars[^1] : null;
        var aheadBody = ahead != null ? ahead.rb! : train.trainRigidbodies[^1];
        var aheadPoint = ahead != null ? ahead.Connector_left! : train.Connector_left!;
        var aheadScale = ahead != null ? ahead.Transform.LossyScale.X : train.Transform.LossyScale.X;
        var front = car.Connector_right!;
        var joint = car.Connector!;
        joint.ConnectedBody = aheadBody;
        joint.Anchor = front.LocalPosition;
        joint.ConnectedAnchor = aheadPoint.LocalPosition;
        joint.Enabled = true;
        if (car.GetComponent<GofraDual>() is { } bellows)
            bellows.rightPart = aheadPoint;
        var offset = aheadBody.Transform.Position + aheadScale * aheadPoint.LocalPosition
                     - (car.rb!.Transform.Position + car.Transform.LossyScale.X * front.LocalPosition);
        foreach (var body in car.all_RB)
        {
            body.Position += offset;
            body.Velocity = aheadBody.Velocity;
        }
        car.spark = car.GetComponentsInChildren<SparkOnSlide>();
        foreach (var emitter in car.spark)
            emitter.Init(emitter.deltaActivation, null);
        train.TrainCars.Add(car);
        train.OnTrainAdd();
    }
}
