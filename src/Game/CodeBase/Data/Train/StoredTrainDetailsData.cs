namespace CodeBase.Data.Train;

/// <summary>
/// The four stored details of a locomotive, by name and also by type and by health: the dictionary and the list
/// hold the very objects of the four named members.
/// </summary>
public class StoredTrainDetailsData
{
    public EngineStored engine;
    public GearboxStored gearbox;
    public GeneratorStored generator;
    public WheelsStored wheels;
    public Dictionary<Detail_type, IStoredDetail> details;
    public List<IStoredDetailWithHP> detailsWithHp;

    /// <summary>All four details at level 0 with the given health fractions.</summary>
    public StoredTrainDetailsData(float engineHpPercent, float wheelsHpPercent)
    {
        engine = new EngineStored { currentHpPercent = engineHpPercent };
        gearbox = new GearboxStored();
        generator = new GeneratorStored();
        wheels = new WheelsStored { currentHpPercent = wheelsHpPercent };
        details = new Dictionary<Detail_type, IStoredDetail>
        {
            [Detail_type.gearbox] = gearbox,
            [Detail_type.generator] = generator,
            [Detail_type.engine] = engine,
            [Detail_type.wheels] = wheels,
        };
        detailsWithHp = new List<IStoredDetailWithHP> { engine, wheels };
    }

    /// <summary>The records that may stand where a detail is declared through its interface.</summary>
    public static IReadOnlyList<Type> DetailRecords { get; } =
        new[] { typeof(EngineStored), typeof(GearboxStored), typeof(GeneratorStored), typeof(WheelsStored) };
}
