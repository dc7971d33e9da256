using RailHaul.Engine.Core;

namespace RailHaul.Engine.Timing;

/// <summary>
/// The frame driver. One frame, in order: input → UI pointer events → per-frame updates and routines → task continuations
/// (with the scene operations they ask for, see <see cref="SceneManager"/>) → physics steps (fixed step, accumulated
/// from scaled time; none at time scale 0), each with its fixed updates, trigger callbacks and step waits → late
/// updates → tweens → destroy queue → scene changes → audio → render.
/// </summary>
public sealed class GameLoop
{
    /// <summary>Physics steps run at most per frame, so a long frame cannot snowball.</summary>
    public const int MaxStepsPerFrame = 20;

    /// <summary>
    /// Rounds of scene operations and the continuations they resume run at most in one task phase; what a longer
    /// chain asks for next waits for the scene step.
    /// </summary>
    public const int MaxSceneRoundsPerTaskPhase = 16;

    private readonly GameHost _host;
    private double _lastRealSeconds;
    private double _accumulator;

    internal GameLoop(GameHost host)
    {
        _host = host;
        _lastRealSeconds = host.Time.RealClock.Seconds;
    }

    /// <summary>Scaled seconds waiting to be simulated, less than one physics step after a frame.</summary>
    public double PhysicsAccumulator => _accumulator;

    /// <summary>Runs one frame, timed by the real clock since the previous frame.</summary>
    public void RunFrame()
    {
        var host = _host;
        var time = host.Time;
        time.StartFrameWork();
        var now = time.RealClock.Seconds;
        var unscaled = (float)Math.Min(now - _lastRealSeconds, time.MaximumDeltaTime);
        _lastRealSeconds = now;

        time.FrameCount++;
        time.UnscaledDeltaTime = unscaled;
        time.UnscaledTime += unscaled;
        var scaled = unscaled * time.TimeScale;
        time.DeltaTime = scaled;
        time.Time += scaled;

        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(host.Context);
        try
        {
            host.Input.BeginFrame();
            host.Ui.ProcessInput();
            host.Lifecycle.RunUpdates();
            host.Routines.Run(inStep: false);
            host.MainLoop.ProcessFrame();
            for (var round = 0; round < MaxSceneRoundsPerTaskPhase && host.Scenes.ApplyTaskPhaseOperations(); round++)
                host.MainLoop.PumpTaskPhase();
            RunPhysics(scaled);
            host.Lifecycle.RunLateUpdates();
            host.Tweens.Update(scaled, unscaled);
            host.Lifecycle.FlushDestroyQueue();
            host.Scenes.ProcessOperations();
            host.Lifecycle.FlushDestroyQueue();
            host.Audio.Update();
            host.Renderer.Render();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private void RunPhysics(float scaled)
    {
        var time = _host.Time;
        var step = time.FixedDeltaTime;
        _accumulator += scaled;
        var steps = 0;
        while (_accumulator >= step - 1e-7 && steps < MaxStepsPerFrame)
        {
            _accumulator -= step;
            steps++;
            time.InPhysicsStep = true;
            time.DeltaTime = step;
            try
            {
                _host.Lifecycle.RunFixedUpdates();
                _host.Physics.Step(step);
                _host.Routines.Run(inStep: true);
                _host.MainLoop.ProcessPhysicsStep();
            }
            finally
            {
                time.InPhysicsStep = false;
                time.DeltaTime = scaled;
            }
        }
        if (steps == MaxStepsPerFrame)
            _accumulator = Math.Min(_accumulator, step);
        if (_accumulator < 0)
            _accumulator = 0;
    }
}
