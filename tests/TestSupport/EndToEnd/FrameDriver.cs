using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using RailHaul.Engine.Timing;

namespace RailHaul.TestSupport.EndToEnd;

/// <summary>What a run's frame driver is made with: the host's random seed, the UTC time its clocks start at, the script of its input.</summary>
public sealed record FrameDriverSettings(int Seed, DateTime UtcStart, ScriptedInputBackend Input);

/// <summary>
/// Runs a game's frames on a host of its own: headless, or in a real window. Either way every frame is 1/60 s
/// on a manual clock, so a road takes the same game time and the same frames however fast the machine draws.
/// </summary>
public abstract class FrameDriver : IDisposable
{
    /// <summary>Seconds of game time each frame advances.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>The host whose frames this driver runs.</summary>
    public abstract GameHost Host { get; }

    /// <summary>The manual clock behind the host's real and UTC time.</summary>
    public abstract ManualClock Clock { get; }

    /// <summary>Everything the host logged.</summary>
    public abstract MemoryLogSink Logs { get; }

    /// <summary>Advances the clock by one frame and runs the frame.</summary>
    public abstract void Frame();

    public virtual void Dispose() => GC.SuppressFinalize(this);
}

/// <summary>Frames with no window: the headless host, its input read straight from the script.</summary>
public sealed class HeadlessFrames : FrameDriver
{
    private readonly HeadlessHost _headless;

    public HeadlessFrames(FrameDriverSettings settings) =>
        _headless = new HeadlessHost(settings.Seed, FrameSeconds, utcStart: settings.UtcStart, input: settings.Input);

    public override GameHost Host => _headless.Host;

    public override ManualClock Clock => _headless.Clock;

    public override MemoryLogSink Logs => _headless.Logs;

    public override void Frame() => _headless.Frame();
}
