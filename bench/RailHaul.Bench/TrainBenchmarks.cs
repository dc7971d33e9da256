/*
 * Times the train simulation in two headless benchmarks: one frame of a long train already
 * rolling, and a whole five-minute drive of a short one. Both take their world from Run.Start,
 * which lays the track, builds and couples the train, puts it in gear and hands back the host for
 * the caller to step. The static data is loaded once and shared, while the host, track and train
 * are new for each run.
 */
using System.Numerics;
using CodeBase.Data.Train;
using CodeBase.Data.Train.TrainDetails;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using Scripts.gameplay.Train;

namespace RailHaul.Bench;

internal static class TrainBenchmarks
{
    public static void Register()
    {
        BenchRunner.Add(new Benchmark("train: physics step, locomotive + 12 cars (52 wheels), 5 km of track", "<= 1 ms", () =>
        {
            // Built outside the returned action, so the iterations share one train that keeps
            // rolling from frame to frame.
            var run = Run.Start(cars: 12, frameSeconds: 0.02f);
            run.Headless.Frames(250);
            return () => run.Headless.Frame();
        }, Iterations: 500));

        BenchRunner.Add(new Benchmark("train: 5 minutes of driving, locomotive + 3 cars, headless", "<= 3000 ms (100x real time)", () =>
        {
            return () =>
            {
                // Started inside the action, so each iteration drives a fresh train and its
                // building counts in the time; 18000 frames of 1/60 s make the 300 s.
                var run = Run.Start(cars: 3, frameSeconds: 1f / 60f);
                run.Headless.Frames(5 * 60 * 60);
            };
        }, Iterations: 3, Warmup: 1));
    }

    /// <summary>The shipped Sparrow with its cars on 5 km of rolling track, in Low at full throttle.</summary>
    private sealed class Run
    {
        private static readonly Lazy<StaticDataService> Data = new(() =>
        {
            var service = new StaticDataService(new DataAssets(Path.Combine(AppContext.BaseDirectory, "Resources")));
            service.Load();
            return service;
        });

        private Run(HeadlessHost headless) => Headless = headless;

        public HeadlessHost Headless { get; }

        public static Run Start(int cars, float frameSeconds)
        {
            TableService.TrainTable = Data.Value.ForTrainTable();
            var record = Data.Value.ForTrains()[0];
            var run = new Run(new HeadlessHost(frameSeconds: frameSeconds));
            var host = run.Headless.Host;
            // The flat 200 and 32 pieces of 150 make exactly 5000, which ends the loop; slopes
            // repeat 0, 4, 0, -4, so climbs and descents balance.
            var pieces = new List<(float, float)> { (200, 0) };
            for (var i = 0; pieces.Sum(p => p.Item1) < 5000; i++)
                pieces.Add((150, i % 4 == 1 ? 4 : i % 4 == 3 ? -4 : 0));
            TrackStretch.Lay(host, TrackStretch.Pieces(-200, 5, pieces.ToArray()));
            var shape = TrainShape.Locomotive;
            var train = TrainBuilder.BuildLocomotive(host, shape, new Vector2(0, shape.WheelRadius - shape.AxleY + 0.01f));
            train.SetValues(new StoredTrain(record.id_data, new StoredTrainDetailsData(1, 1)) { connectedData = record });
            var driver = new DriverCommands { Train = train };
            var boosters = new NoBoosters();
            host.Invoke(() =>
            {
                train.Initialize(record.id_data, null, boosters);
                for (var i = 0; i < cars; i++)
                    TrainCoupling.ConnectTrainCar(TrainBuilder.BuildCar(host, TrainShape.Car, new Vector2(-10 * (i + 1), 3)), train);
                // Set after the cars are coupled, so SetAfterInitializeParams runs on the complete
                // train.
                train.isInit = true;
                train.SetAfterInitializeParams();
                driver.ChangeTransmission(1);
                driver.StartGearLag();
                driver.ChangeForce(1);
            });
            return run;
        }
    }

    /// <summary>
    /// One object serves as both the booster set and each booster in it: inactive for every type,
    /// and dropping its subscribers because it has no change to report.
    /// </summary>
    private sealed class NoBoosters : ITrainBoosters, ITrainBooster
    {
        public bool IsActive => false;

        public event Action<bool>? OnChangeActive
        {
            add { }
            remove { }
        }

        public ITrainBooster GetBooster(CodeBase.Data.TimerInfo.BustersTypes type) => this;
    }
}
