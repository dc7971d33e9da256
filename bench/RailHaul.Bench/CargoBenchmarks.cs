/*
 * Times one physics step over 300 ore pieces heaped in the bulk car, once with sleeping allowed
 * and once without. PilesInCar builds the car and pieces from the static data, lets the heap
 * settle, and checks the count before handing back the step to time. The timed calls go on
 * stepping that same world.
 */
using System.Numerics;
using Art.Cargo;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Cargo;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using Scripts.gameplay.Train;

namespace RailHaul.Bench;

internal static class CargoBenchmarks
{
    private const float Step = 0.02f;

    public static void Register()
    {
        BenchRunner.Add(new Benchmark("cargo: physics step, 300 ore pieces settled in the bulk car", "<= 2 ms", () => PilesInCar(sleep: true)));
        // The worst case: no piece is let to sleep, as while the crane keeps pouring onto the pile.
        BenchRunner.Add(new Benchmark("cargo: physics step, 300 ore pieces awake in the bulk car", "<= 2 ms", () => PilesInCar(sleep: false)));
    }

    /// <summary>The game's bulk car and ore pieces, piled and counted by the car's own trigger.</summary>
    private static Action PilesInCar(bool sleep)
    {
        var host = new HeadlessHost().Host;
        var data = new StaticDataService(host.Assets);
        data.Load();
        TableService.InfoTable = data.ForDailyTable();
        CargoCars.Register(host, new CarTemplateKinds());
        CargoPieces.Register(host, data.ForCargoData());
        var ore = data.ForCargoData().CargoTable.First(c => c.type == cargoType.bulk && c.prefab.EndsWith("IronOre", StringComparison.Ordinal));

        var car = host.Instantiate(ore.car_prefab, null, Vector2.Zero, 0f).GetComponent<TrainCar_controller>()!;
        // Kinematic bodies are not pushed by contacts or gravity, so the car stays put under the
        // load.
        foreach (var body in car.GameObject.GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
            body.BodyType = RigidbodyType2D.Kinematic;
        // The fixed seed gives both variants the same starting angles.
        var random = new Random(7);
        for (var i = 0; i < 300; i++)
        {
            // Integer division makes rows of 22: piece 23 is column 1, row 1, at (-2.63, 0.08).
            // The last row, 13, holds only 14.
            var at = new Vector2(-2.9f + i % 22 * 0.27f, -0.2f + i / 22 * 0.28f);
            var piece = host.Instantiate(ore.prefab, null, at, random.Next(0, 360)).GetComponent<Rigidbody2D>()!;
            piece.Mass = ore.weight;
            piece.SleepingAllowed = sleep;
        }
        // 250 steps of 0.02 s are 5 s of simulated time for the pieces to fall and settle.
        for (var i = 0; i < 250; i++)
            host.Physics.Simulate(Step);
        var counted = car.cargo_Save_Trigger!.GetCargo().Count;
        // Fails the set-up rather than time a heap that has largely missed the car.
        if (counted < 250)
            throw new InvalidOperationException("CargoBenchmarks: only " + counted + " pieces settled in the car.");
        return () => host.Physics.Simulate(Step);
    }
}
