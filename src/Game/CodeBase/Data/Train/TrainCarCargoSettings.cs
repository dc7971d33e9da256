using System.Numerics;
using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Core;

namespace CodeBase.Data.Train;

/// <summary>One car loaded for the next run, written by the loading scene and read by the gameplay scene.</summary>
public class TrainCarCargoSettings
{
    /// <summary>The pieces counted into the car and active when it closed, in counting order.</summary>
    public List<CargoPositionsSaver> cargo = new();

    /// <summary>Id of the car's cargo kind.</summary>
    public int trainCarCargoId = 2;

    /// <summary>Cargo weight in the car, in weight units; never above one full car.</summary>
    public float currentWeight;

    /// <summary>Selected cargo variant of a multi-variant car; -1 for none.</summary>
    public int savedId = -1;

    /// <summary>Stores the weight, capped at one full car (<see cref="StaticData.InfoTable.MaxWeightCargoInOneCar"/>).</summary>
    public void SetWeight(float currentCarLoadedWeight)
    {
        var max = TableService.InfoTable?.MaxWeightCargoInOneCar ?? float.MaxValue;
        currentWeight = currentCarLoadedWeight > max ? max : currentCarLoadedWeight;
    }

    /// <summary>Records every object that still exists and is active itself; the others are skipped.</summary>
    public void SetCargo(IEnumerable<GameObject?> cargo_in)
    {
        foreach (var piece in cargo_in)
            if (piece is { IsDestroyed: false, ActiveSelf: true })
                cargo.Add(new CargoPositionsSaver(trainCarCargoId, piece.Transform));
    }

    /// <summary>Adopts the other record's piece list (the same list) and cargo id; weight and variant stay.</summary>
    public void SetCargoSettings(TrainCarCargoSettings settings)
    {
        cargo.Clear();
        cargo = settings.cargo;
        trainCarCargoId = settings.trainCarCargoId;
    }
}

/// <summary>One piece of cargo in a loaded car, posed relative to the car body.</summary>
public class CargoPositionsSaver
{
    /// <summary>The cargo kind id of the record the piece was counted into.</summary>
    public int id_data;

    public Vector3 position;

    public Quaternion rotation;

    public CargoPositionsSaver()
    {
    }

    /// <summary>Copies the id and the transform's local position and z rotation.</summary>
    public CargoPositionsSaver(int id_data, Transform transform)
    {
        this.id_data = id_data;
        position = new Vector3(transform.LocalPosition, 0f);
        rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, transform.LocalRotation * MathF.PI / 180f);
    }
}
