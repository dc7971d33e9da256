using System.Numerics;
using CodeBase.Data.Train;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using Scripts.gameplay.Train;

namespace RailHaul.Game.Tests.Train;

/// <summary>
/// A headless host with the shipped train table, a stretch of track and the shipped Sparrow locomotive set up as
/// the run set-up does it: configured, settled under manual physics steps, initialised, cars coupled, driver's
/// commands in Low with the heat loop and the gear lag running.
/// </summary>
internal sealed class TrainRig
{
    private static readonly Lazy<StaticDataService> Shipped = new(() =>
    {
        var service = new StaticDataService(new DataAssets(Path.Combine(AppContext.BaseDirectory, "Resources")));
        service.Load();
        return service;
    });

    public static Train_data_sm Sparrow => Shipped.Value.ForTrains().First(t => t.name == "Sparrow");

    public static TrainTable ShippedTrainTable => Shipped.Value.ForTrainTable();

    public TrainRig(IReadOnlyList<Vector2>? track = null, int cars = 0, float cargoPerCar = 0, Train_data_sm? record = null,
        int level = 0, float frameSeconds = 1f / 60f, bool start = true, FakeCrewService? crew = null)
    {
        Crew = crew ?? new FakeCrewService();
        TableService.TrainTable = ShippedTrainTable;
        Headless = new HeadlessHost(frameSeconds: frameSeconds);
        Record = record ?? Sparrow;
        Track = TrackStretch.Lay(Host, track ?? TrackStretch.Pieces(-50, 5, (400, 0)));
        var shape = TrainShape.Locomotive;
        Train = TrainBuilder.BuildLocomotive(Host, shape, new Vector2(0, shape.WheelRadius - shape.AxleY + 0.01f));
        var stored = new StoredTrain(Record.id_data, new StoredTrainDetailsData(1, 1)) { connectedData = Record };
        stored.trainDetails.engine.currentLevel = level;
        stored.trainDetails.gearbox.currentLevel = level;
        stored.trainDetails.generator.currentLevel = level;
        stored.trainDetails.wheels.currentLevel = level;
        Train.SetValues(stored);
        Settle(100);
        Do(() => Train.Initialize(Record.id_data, Crew, Boosters));
        for (var i = 0; i < cars; i++)
        {
            var car = TrainBuilder.BuildCar(Host, TrainShape.Car, new Vector2(-10 * (i + 1), 3));
            car.rb!.Mass += cargoPerCar;
            TrainCoupling.ConnectTrainCar(car, Train);
        }
        Driver.Train = Train;
        if (!start)
            return;
        Settle(50);
        Do(() =>
        {
            Train.isInit = true;
            Train.SetAfterInitializeParams();
            Driver.ChangeTransmission(1);
            Driver.StartGearLag();
        });
    }

    /// <summary>Runs code as frame code runs, so its awaits resume on the host's main loop.</summary>
    public void Do(Action action) => Host.Invoke(action);

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public Train_data_sm Record { get; }

    public RailHaul.Engine.Physics.EdgeCollider2D Track { get; }

    public TrainController Train { get; }

    public FakeBoosters Boosters { get; } = new();

    public FakeCrewService Crew { get; }

    public DriverCommands Driver { get; } = new();

    public float X => Train.ReferenceBody!.Position.X;

    public float VelocityX => Train.ReferenceBody!.Velocity.X;

    /// <summary>Manual physics steps of the fixed length, as the spawn settle runs them.</summary>
    public void Settle(int steps)
    {
        Host.Physics.AutoSimulation = false;
        for (var i = 0; i < steps; i++)
            Host.Physics.Simulate(Host.Time.FixedDeltaTime);
        Host.Physics.AutoSimulation = true;
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => Headless.Frames((int)MathF.Round(seconds / Headless.FrameSeconds));
}
