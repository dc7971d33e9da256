using System.Numerics;

namespace CodeBase.Data.Train;

/// <summary>One car loaded for the next run.</summary>
public class TrainCarCargoSettings
{
    public List<CargoPositionsSaver> cargo = new();

    /// <summary>Id of the car's cargo kind.</summary>
    public int trainCarCargoId;

    public float currentWeight;

    /// <summary>Selected cargo variant of a multi-variant car; -1 for none.</summary>
    public int savedId;
}

/// <summary>One piece of cargo in a loaded car, where the crane put it.</summary>
public class CargoPositionsSaver
{
    public int id_data;
    public Vector3 position;
    public Quaternion rotation;
}
