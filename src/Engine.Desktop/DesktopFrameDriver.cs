using Raylib_cs;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Desktop;

/// <summary>
/// Runs the host's frames in the window: each frame handles the window keys, reports the window going to the
/// background or coming back as the application's pause and resume, applies the target frame rate
/// (vsync stays off; -1 or 0 means uncapped) and runs one frame of the loop, which draws and shows itself.
/// Stops when the window is closed, the game quits, the caller stops it or a frame budget is spent.
/// </summary>
public sealed class DesktopFrameDriver
{
    private readonly GameHost _host;
    private readonly DesktopWindow _window;
    private int _appliedFrameRate = int.MinValue;

    /// <summary>A driver of the host's frames in an open window.</summary>
    public DesktopFrameDriver(GameHost host, DesktopWindow window)
    {
        _host = host;
        _window = window;
    }

    /// <summary>
    /// Ignores the game's target frame rate and runs each frame as soon as the last one is shown: for tests and
    /// benchmarks whose host runs on a manual clock with a fixed step.
    /// </summary>
    public bool Uncapped { get; init; }

    /// <summary>Frames run so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>
    /// Runs frames until the window closes, the game quits or <paramref name="stop"/> is cancelled, or until
    /// <paramref name="maxFrames"/> (when not negative).
    /// </summary>
    public void Run(int maxFrames = -1, CancellationToken stop = default)
    {
        while ((maxFrames < 0 || FramesRun < maxFrames) && !_host.QuitRequested && !_window.CloseRequested && !stop.IsCancellationRequested)
            RunFrame();
    }

    /// <summary>Runs one frame in the window.</summary>
    public void RunFrame()
    {
        _window.HandleWindowKeys();
        // A window in the background is the desktop's paused application, as a phone's app leaving the screen.
        _host.SetApplicationPaused(!Raylib.IsWindowFocused() || Raylib.IsWindowMinimized());
        var rate = Uncapped ? 0 : _host.Time.TargetFrameRate;
        if (rate != _appliedFrameRate)
        {
            _appliedFrameRate = rate;
            Raylib.SetTargetFPS(rate > 0 ? rate : 0);
        }
        _host.Loop.RunFrame();
        FramesRun++;
    }
}
