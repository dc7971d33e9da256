using System.Runtime.InteropServices;

namespace RailHaul.Engine.Desktop;

/// <summary>
/// A mouse press that was released again before the frame read it, as GLFW keeps it with its sticky mouse
/// buttons. Raylib reads the buttons only as held or not when a frame starts, so a click whose press and release
/// both arrive between two frames (a quick click, a touchpad tap, a synthetic click) would leave no trace; GLFW,
/// which Raylib's library carries inside without exporting its names, remembers it. Its three functions are found
/// by name in the library's symbol table and called on the main thread, where the window lives.
/// </summary>
internal sealed unsafe class GlfwStickyButtons
{
    private const int StickyMouseButtonsMode = 0x00033003;
    private const int Press = 1;
    private static readonly string[] Names = { Anchor, "glfwGetCurrentContext", "glfwSetInputMode", "glfwGetMouseButton" };
    private const string Anchor = "InitWindow";

    private readonly delegate* unmanaged<IntPtr> _currentContext;
    private readonly delegate* unmanaged<IntPtr, int, int, void> _setInputMode;
    private readonly delegate* unmanaged<IntPtr, int, int> _mouseButton;
    private IntPtr _window;

    private GlfwStickyButtons(IntPtr currentContext, IntPtr setInputMode, IntPtr mouseButton)
    {
        _currentContext = (delegate* unmanaged<IntPtr>)currentContext;
        _setInputMode = (delegate* unmanaged<IntPtr, int, int, void>)setInputMode;
        _mouseButton = (delegate* unmanaged<IntPtr, int, int>)mouseButton;
    }

    /// <summary>The functions of the Raylib library loaded in this process, or null with the reason when they cannot be found.</summary>
    public static GlfwStickyButtons? TryLoad(out string? failure)
    {
        failure = null;
        try
        {
            var path = LoadedLibraryPath("libraylib.so");
            if (path == null)
            {
                failure = "the Raylib library is not loaded";
                return null;
            }
            var symbols = ElfSymbols.Find(path, Names);
            if (Names.Any(n => !symbols.ContainsKey(n)))
            {
                failure = $"\"{path}\" lists no {string.Join(", ", Names.Where(n => !symbols.ContainsKey(n)))}";
                return null;
            }
            var handle = NativeLibrary.Load(path);
            var bias = NativeLibrary.GetExport(handle, Anchor) - (nint)symbols[Anchor];
            return new GlfwStickyButtons(bias + (nint)symbols["glfwGetCurrentContext"], bias + (nint)symbols["glfwSetInputMode"],
                bias + (nint)symbols["glfwGetMouseButton"]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            failure = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Whether the button is held or went down since the last call; the first call for a window turns its sticky
    /// buttons on. The window must be open and current on this thread.
    /// </summary>
    public bool WasDownSinceLastRead(int button)
    {
        var window = _currentContext();
        if (window == IntPtr.Zero)
            return false;
        if (window != _window)
        {
            _window = window;
            _setInputMode(window, StickyMouseButtonsMode, 1);
        }
        return _mouseButton(window, button) == Press;
    }

    private static string? LoadedLibraryPath(string fileName)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var at = line.IndexOf('/');
            if (at >= 0 && Path.GetFileName(line[at..]) == fileName)
                return line[at..];
        }
        return null;
    }
}
