using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;

namespace Scripts.gameplay.Train;

/// <summary>
/// The locomotive's members that the loading scene uses, declared here until the train simulation lands with
/// them; the class goes when it does.
/// </summary>
public sealed partial class TrainController : Component
{
    /// <summary>The locomotive's static record id.</summary>
    public int id_data;

    /// <summary>The locomotive's bodies; the last one is the coupling body.</summary>
    public List<Rigidbody2D> trainRigidbodies = new();

    /// <summary>The coupled cars, nearest first.</summary>
    public List<TrainCar_controller> TrainCars = new();

    public Transform? Connector_left;

    public Transform? Connector_right;

    public bool AutoPilot { get; set; }

    /// <summary>The distance between the two coupling points, metres.</summary>
    public float GetTrainLenght() =>
        Connector_left == null || Connector_right == null ? 0f : Vector2.Distance(Connector_left.Position, Connector_right.Position);
}
