using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Dynamics;
using RailHaul.Engine.Core;

namespace RailHaul.Bench;

/// <summary>
/// One physics step of the train on the track, our layer against raw Aether on the same world, from 4 to 48
/// cars. Every iteration builds the world afresh and settles it, so each measures the same steps of the run.
/// </summary>
[Config(typeof(SteppedWorldConfig))]
public class PhysicsLayerBenchmarks
{
    private World? _raw;
    private HeadlessHost? _layer;
    private SolverIterations _iterations = TrainWorlds.SolverIterations();

    [Params(4, 8, 12, 24, 48)]
    public int Cars { get; set; }

    [IterationSetup(Target = nameof(RawAether))]
    public void BuildRaw() => _raw = TrainWorlds.Raw(Cars);

    [IterationSetup(Target = nameof(Layer))]
    public void BuildLayer() => _layer = TrainWorlds.Layer(Cars);

    [Benchmark(Baseline = true, Description = "raw Aether step")]
    public void RawAether() => _raw!.Step(TrainWorlds.Step, ref _iterations);

    [Benchmark(Description = "our layer's step")]
    public void Layer() => _layer!.Host.Physics.Simulate(TrainWorlds.Step);
}
