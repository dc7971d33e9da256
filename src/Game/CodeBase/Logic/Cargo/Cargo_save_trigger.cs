using CodeBase.Data.Train;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;

namespace CodeBase.Logic.Cargo;

/// <summary>
/// The car's cargo trigger area: counts every "Cargo" piece that stays inside into the car once, reports its
/// mass to the loading controller, takes it off again when the piece leaves, and records the pieces when the
/// car closes.
/// </summary>
public class Cargo_save_trigger : Component, ITriggerHandler2D, ITriggerStayHandler2D
{
    /// <summary>The tag of cargo pieces.</summary>
    public const string CargoTag = "Cargo";

    /// <summary>The objects counted into the car, each at most once; a template may list the car's own cargo objects first.</summary>
    public List<GameObject> cargo = new();

    /// <summary>The loading controller every counted mass is reported to.</summary>
    public Train_car_manager? Train_Car_Manager;

    // The mass each piece was counted with, so that leaving takes off exactly that, even when its body is gone.
    private readonly Dictionary<GameObject, float> _countedMass = new();

    public virtual void Initialize(Train_car_manager trainCar_Controller) => Train_Car_Manager = trainCar_Controller;

    public virtual List<GameObject> GetCargo() => cargo;

    /// <summary>
    /// Parents the counted pieces to the current car body (unless <paramref name="gameplay"/>) so they ride with
    /// it, and returns a new record of the active ones, posed relative to that body.
    /// </summary>
    public virtual TrainCarCargoSettings SaveCargo(int id_data, bool gameplay) => SaveList(CountedList, id_data, gameplay);

    public virtual void addCargo(Collider2D coll)
    {
        var piece = coll.GameObject;
        var list = CountedList;
        if (list.Contains(piece) || piece.GetComponent<FixedJoint2D>() != null)
            return;
        list.Add(piece);
        var mass = coll.AttachedRigidbody?.Mass ?? 0f;
        _countedMass[piece] = mass;
        Train_Car_Manager?.AddWeight(mass);
    }

    public virtual void removeCargo(Collider2D coll)
    {
        var piece = coll.GameObject;
        if (!CountedList.Remove(piece))
            return;
        _countedMass.Remove(piece, out var mass);
        Train_Car_Manager?.AddWeight(-mass);
    }

    public virtual void AddWeight(float mass) => Train_Car_Manager?.AddWeight(mass);

    /// <summary>The list counting works on: the base list here, the current variant's list on a variant car.</summary>
    protected virtual List<GameObject> CountedList => cargo;

    protected TrainCarCargoSettings SaveList(List<GameObject> list, int id_data, bool gameplay)
    {
        var carBody = Train_Car_Manager?.currentTrainCarController?.rb?.Transform;
        if (!gameplay && carBody != null)
            foreach (var piece in list)
                if (piece is { IsDestroyed: false, ActiveSelf: true })
                    piece.Transform.SetParent(carBody);
        var record = new TrainCarCargoSettings { trainCarCargoId = id_data };
        record.SetCargo(list);
        return record;
    }

    public void OnTriggerEntered(Collider2D other) => OnTriggerStayed(other);

    public void OnTriggerStayed(Collider2D other)
    {
        if (other.GameObject.CompareTag(CargoTag))
            addCargo(other);
    }

    public void OnTriggerExited(Collider2D other)
    {
        if (other.GameObject.CompareTag(CargoTag))
            removeCargo(other);
    }
}
