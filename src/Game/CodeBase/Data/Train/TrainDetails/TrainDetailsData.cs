using System.Text.Json;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace CodeBase.Data.Train.TrainDetails;

/// <summary>
/// A locomotive's detail set. A locomotive record's set carries the per-level rows for the workshop; the running
/// locomotive's set is configured from it at the stored levels and then driven by the controller.
/// </summary>
public class TrainDetailsData
{
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    public Dictionary<Detail_type, IDetail> details;
    public Engine engine;
    public Gearbox gearbox;
    public Generator generator;
    public Wheels wheels;
    public Water water;
    public Burnout burnout;
    public Sand sand;

    public TrainDetailsData(Gearbox gearbox, Generator generator, Engine engine, Wheels wheels, Water water, Burnout burnout, Sand sand)
    {
        this.gearbox = gearbox;
        this.generator = generator;
        this.engine = engine;
        this.wheels = wheels;
        this.water = water;
        this.burnout = burnout;
        this.sand = sand;
        details = new Dictionary<Detail_type, IDetail>
        {
            [Detail_type.gearbox] = gearbox,
            [Detail_type.generator] = generator,
            [Detail_type.engine] = engine,
            [Detail_type.wheels] = wheels,
        };
    }

    /// <summary>The set of a locomotive record, built from its per-level rows.</summary>
    public static TrainDetailsData FromRecord(Train_data_sm record, Log? log = null) => new(
        new Gearbox(record.gearbox, log),
        new Generator(record.generator, log),
        new Engine(record.engine, log),
        new Wheels(record.wheels, log),
        new Water(record.water),
        new Burnout(record.burnout),
        new Sand(record.sand));

    /// <summary>An empty running set, to be configured with the controller's SetValues.</summary>
    public static TrainDetailsData Empty(Log? log = null) => FromRecord(new Train_data_sm(), log);

    /// <summary>The set's values as plain JSON text.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);
}
