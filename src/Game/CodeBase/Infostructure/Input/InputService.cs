using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;

namespace CodeBase.Infostructure.Input;

/// <summary>
/// The process-wide holder of the game's <see cref="NewControls"/>: turns the start and the end of a press into
/// two events carrying the screen position (pixels). Not a registered service; reached through
/// <see cref="Container"/>.
/// </summary>
public class InputService
{
    public delegate void OnStartTouch(Vector2 position);

    public delegate void OnEndTouch(Vector2 position);

    public delegate void OnDuringTouch(Vector2 position);

    private static InputService? _instance;

    public readonly NewControls touchControls;

    private InputService(GameHost host)
    {
        Host = host;
        touchControls = new NewControls(host.Input, host.Assets.LoadText(NewControls.AssetPath));
        touchControls.Enable();
        var camera = touchControls.Camera;
        camera.Press.Canceled += EndTouchCamera;
        camera.Press.Started += StartTouchCamera;
        camera.TouchPosition.Started += StartTouchCamera;
    }

    /// <summary>Raised when a press begins (and when the touch position starts), with the touch or mouse position.</summary>
    public event OnStartTouch? OnStartTouchEvent;

    /// <summary>Raised when a press is released, with the touch or mouse position.</summary>
    public event OnEndTouch? OnEndTouchEvent;

#pragma warning disable CS0067 // part of the holder's contract; nothing raises it
    /// <summary>Never raised.</summary>
    public event OnDuringTouch? OnDuringTouchEvent;
#pragma warning restore CS0067

    /// <summary>The host whose input the holder reads.</summary>
    public GameHost Host { get; }

    /// <summary>
    /// The one instance, created on first use (from any place) with every action enabled; later calls return it.
    /// A process has one host; a new host (a test's) gets a new holder over its own input.
    /// </summary>
    public static InputService Container(GameHost host)
    {
        if (_instance == null || _instance.Host != host)
            _instance = new InputService(host);
        return _instance;
    }

    /// <summary>Does nothing; start-up calls it so that the holder exists from then on.</summary>
    public void Initialize()
    {
    }

    /// <summary>Raises <see cref="OnStartTouchEvent"/> with the current touch position, when it has handlers.</summary>
    public void StartTouchCamera(InputAction.CallbackContext context) =>
        OnStartTouchEvent?.Invoke(touchControls.Camera.TouchPosition.ReadValue<Vector2>());

    /// <summary>Raises <see cref="OnEndTouchEvent"/> with the current touch position, when it has handlers.</summary>
    public void EndTouchCamera(InputAction.CallbackContext context) =>
        OnEndTouchEvent?.Invoke(touchControls.Camera.TouchPosition.ReadValue<Vector2>());
}
