using RailHaul.Engine.Platform;
using Raylib_cs;

namespace RailHaul.Engine.Desktop;

/// <summary>
/// The game's one window, over Raylib: opened on the thread that draws (its OpenGL context belongs to that
/// thread), closed by Dispose. Esc is left to the game (it is the back button); F11 toggles fullscreen.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private const int OpenAttempts = 5;
    private static readonly TimeSpan OpenRetryPause = TimeSpan.FromMilliseconds(250);

    private bool _open;

    private DesktopWindow(WindowOptions options)
    {
        Options = options;
        _open = true;
    }

    /// <summary>What the window was opened with.</summary>
    public WindowOptions Options { get; }

    /// <summary>True when the player asked the window to close.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The refresh rate of the monitor the window is on, as a whole number of hertz over 1.</summary>
    public RefreshRate RefreshRate()
    {
        var hz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return new RefreshRate(hz > 0 ? (uint)hz : 60u, 1u);
    }

    /// <summary>Why a window cannot be opened here, or null when a display is there to try.</summary>
    public static string? MissingDisplayReason() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "no display: neither DISPLAY nor WAYLAND_DISPLAY is set (run under xvfb-run)"
            : null;

    /// <summary>Opens the window, or gives the reason it could not be opened.</summary>
    public static DesktopWindow? TryOpen(WindowOptions options, out string? failure)
    {
        failure = MissingDisplayReason();
        if (failure != null)
            return null;
        NativeLibraryPins.KeepLoaded("libGL.so.1", "libGLX.so.0", "libEGL.so.1");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (options.Resizable)
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // A busy X server refuses a connection now and then (seen under Xvfb on a loaded machine, mostly right after
        // another window closed); the next try a moment later gets through.
        for (var attempt = 1; ; attempt++)
        {
            Raylib.InitWindow(options.Width, options.Height, options.Title);
            if (Raylib.IsWindowReady())
                break;
            if (attempt == OpenAttempts)
            {
                failure = "the window could not be opened (no usable display or OpenGL)";
                return null;
            }
            Thread.Sleep(OpenRetryPause);
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        return new DesktopWindow(options);
    }

    /// <summary>Handles the window's own keys; called once per frame by the frame driver, before the frame.</summary>
    public void HandleWindowKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        Raylib.CloseWindow();
    }
}
