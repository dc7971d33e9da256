using RailHaul.Engine.Core;
using RailHaul.Engine.Desktop;
using RailHaul.Engine.Timing;
using RailHaul.Engine.Rendering;

namespace RailHaul.TestSupport.EndToEnd;

/// <summary>
/// Frames in a real window, 1280×720: the Raylib renderer, audio and input backend (its devices played from the
/// script) and the desktop frame driver, on a manual clock of 1/60 s a frame with the frame rate uncapped, so a
/// road plays in the window as fast as the machine draws and exactly as it plays headless.
/// </summary>
public sealed class WindowFrames : FrameDriver
{
    private readonly DesktopWindow _window;
    private readonly RaylibRenderBackend _renderer;
    private readonly RaylibAudioBackend _audio;
    private readonly DesktopFrameDriver _frames;

    /// <param name="settings">The host's seed, start time and input script.</param>
    /// <param name="renderer">Wraps the window's renderer before the host gets it (a benchmark's timing); none when not given.</param>
    /// <param name="workClock">
    /// The clock by which work that spreads itself over frames measures a frame (a benchmark passes the machine's, to
    /// spread it as the game does); when not given the manual clock, so the road's frames stay those of the headless road.
    /// </param>
    public WindowFrames(FrameDriverSettings settings, Func<IRenderBackend, IRenderBackend>? renderer = null, IRealClock? workClock = null)
    {
        var options = new WindowOptions { Resizable = false };
        // As the executable does: the font's glyphs are rasterised while the window opens.
        using var fontBake = FontBake.Start(options);
        _window = DesktopWindow.TryOpen(options, out var failure) ?? throw new InvalidOperationException("The window did not open: " + failure);
        Clock = new ManualClock(settings.UtcStart);
        Logs = new MemoryLogSink();
        _renderer = new RaylibRenderBackend(options, new Log(Logs), fontBake);
        _audio = new RaylibAudioBackend();
        Host = new GameHost(new HostOptions
        {
            RealClock = Clock, UtcClock = Clock, WorkClock = workClock, Seed = settings.Seed, LogSinks = new ILogSink[] { Logs },
            RenderBackend = renderer?.Invoke(_renderer) ?? _renderer, AudioBackend = _audio, InputBackend = new RaylibInputBackend(new ScriptedDevices(settings.Input)),
        });
        _frames = new DesktopFrameDriver(Host, _window) { Uncapped = true };
    }

    public override GameHost Host { get; }

    public override ManualClock Clock { get; }

    public override MemoryLogSink Logs { get; }

    public override void Frame()
    {
        Clock.Advance(FrameSeconds);
        _frames.RunFrame();
    }

    /// <summary>Asks for the next frame's pixels; <see cref="LastCapture"/> holds them once that frame has run.</summary>
    public void RequestCapture() => _renderer.RequestCapture();

    public ScreenCapture? LastCapture => _renderer.LastCapture;

    public override void Dispose()
    {
        _audio.Dispose();
        _renderer.Dispose();
        _window.Dispose();
        base.Dispose();
    }
}
