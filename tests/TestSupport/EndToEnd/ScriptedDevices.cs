using System.Numerics;
using RailHaul.Engine.Desktop;
using RailHaul.Engine.Input;
using Raylib_cs;

namespace RailHaul.TestSupport.EndToEnd;

/// <summary>
/// A mouse and keyboard played from a script, read by the desktop input backend as it reads the window's own.
/// The pointer is put where the script says through Raylib, which moves the window's cursor there, and read back
/// from Raylib; the buttons, wheel and keys come from the script in Raylib's terms.
/// </summary>
public sealed class ScriptedDevices : IDesktopDevices
{
    private readonly ScriptedInputBackend _script;
    private readonly RawInput _frame = new();

    public ScriptedDevices(ScriptedInputBackend script) => _script = script;

    public void BeginFrame()
    {
        _frame.Clear();
        _script.Poll(_frame);
        Raylib.SetMousePosition((int)MathF.Round(_frame.PointerPosition.X), (int)MathF.Round(_frame.PointerPosition.Y));
    }

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public float MouseWheelMove => _frame.Scroll;

    public bool IsMouseButtonDown(MouseButton button) => button switch
    {
        MouseButton.Left => _frame.PointerDown,
        MouseButton.Right => _frame.RightButtonDown,
        _ => false,
    };

    public bool IsKeyDown(KeyboardKey key) => _frame.KeysDown.Any(k => RaylibInputBackend.ToRaylib(k) == key);

    public bool WasMouseButtonPressed(MouseButton button) => button == MouseButton.Left && _frame.PointerPressed;

    public bool WasKeyPressed(KeyboardKey key) => _frame.KeysPressed.Any(k => RaylibInputBackend.ToRaylib(k) == key);
}
