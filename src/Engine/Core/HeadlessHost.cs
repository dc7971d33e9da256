using RailHaul.Engine.Audio;
using RailHaul.Engine.Input;
using RailHaul.Engine.Timing;

namespace RailHaul.Engine.Core;

/// <summary>
/// A host with a manual clock and null backends, for tests and benchmarks: each frame advances the clock by a
/// fixed amount, so every run with the same seed is the same. A scripted input backend or a capturing audio
/// backend may be passed in, and a work clock for work that spreads itself over frames (none: it never does).
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(int seed = 1, float frameSeconds = 1f / 60f, string? resourcesFolder = null, DateTime? utcStart = null,
        IInputBackend? input = null, IAudioBackend? audio = null, IRealClock? workClock = null)
    {
        Clock = new ManualClock(utcStart);
        Logs = new MemoryLogSink();
        FrameSeconds = frameSeconds;
        Host = new GameHost(new HostOptions
        {
            RealClock = Clock,
            UtcClock = Clock,
            WorkClock = workClock,
            Seed = seed,
            LogSinks = new ILogSink[] { Logs },
            ResourcesFolder = resourcesFolder ?? HostOptions.ShippedResources,
            InputBackend = input,
            AudioBackend = audio,
        });
    }

    public GameHost Host { get; }

    public ManualClock Clock { get; }

    public MemoryLogSink Logs { get; }

    /// <summary>Real seconds each frame takes.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>Advances the clock by one frame's seconds (or the given seconds) and runs the frame.</summary>
    public void Frame(float? seconds = null)
    {
        Clock.Advance(seconds ?? FrameSeconds);
        Host.Loop.RunFrame();
    }

    public void Frames(int count, float? seconds = null)
    {
        for (var i = 0; i < count; i++)
            Frame(seconds);
    }

    /// <summary>Runs frames until the condition holds; returns the frames run, or -1 when the budget ran out.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 10_000, float? seconds = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return i;
            Frame(seconds);
        }
        return condition() ? maxFrames : -1;
    }

    /// <summary>Runs frames until the task ends and returns it; fails the test when the budget runs out.</summary>
    public Task Await(Task task, int maxFrames = 10_000, float? seconds = null)
    {
        if (RunUntil(() => task.IsCompleted, maxFrames, seconds) < 0)
            throw new TimeoutException($"The task did not finish within {maxFrames} frames.");
        return task;
    }
}
