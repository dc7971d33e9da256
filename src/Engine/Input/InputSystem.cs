using RailHaul.Engine.Core;

namespace RailHaul.Engine.Input;

/// <summary>
/// Reads the backend at the start of each frame (<see cref="BeginFrame"/>, first in the frame), feeds the mouse,
/// keyboard and touchscreen, the <see cref="Pointer"/>, and evaluates every enabled action; their callbacks run
/// right then on the main thread, after all actions have taken the frame's state.
/// </summary>
public sealed class InputSystem
{
    private readonly GameHost _host;
    private readonly RawInput _raw = new();
    private readonly List<InputDevice> _devices = new();
    private readonly List<InputAction> _enabled = new();
    private readonly List<InputAction.CallbackContext> _events = new();
    private InputAction[] _evaluating = System.Array.Empty<InputAction>();
    private readonly HashSet<Key> _keysHeld = new();
    private bool _pointerHeld;

    internal InputSystem(GameHost host, IInputBackend backend)
    {
        _host = host;
        Backend = backend;
        Mouse = new Mouse();
        Keyboard = new Keyboard();
        _devices.Add(Mouse);
        _devices.Add(Keyboard);
    }

    /// <summary>Where raw device state comes from.</summary>
    public IInputBackend Backend { get; }

    /// <summary>The one touch: the primary finger of a touchscreen while one is down, else the mouse with its left button.</summary>
    public Pointer Pointer { get; } = new();

    /// <summary>The mouse, always present.</summary>
    public Mouse Mouse { get; }

    /// <summary>The keyboard, always present.</summary>
    public Keyboard Keyboard { get; }

    /// <summary>The touchscreen, present from the first frame the backend reports touches; null on a desktop.</summary>
    public Touchscreen? Touchscreen { get; private set; }

    /// <summary>The devices present: mouse, keyboard and, when there is one, the touchscreen.</summary>
    public IReadOnlyList<InputDevice> Devices => _devices;

    /// <summary>Changes whenever a device appears, so actions bind to it.</summary>
    internal int DeviceVersion { get; private set; }

    /// <summary>Unscaled game time of the frame, seconds; the time stamp of callbacks.</summary>
    internal double Now => _host.Time.UnscaledTime;

    /// <summary>Polls the backend, updates devices and pointer, evaluates enabled actions and raises their callbacks.</summary>
    internal void BeginFrame()
    {
        _raw.Clear();
        Backend.Poll(_raw);
        HoldQuickPresses();
        if (_raw.Touches != null && Touchscreen == null)
        {
            Touchscreen = new Touchscreen();
            _devices.Add(Touchscreen);
            DeviceVersion++;
        }
        foreach (var device in _devices)
            device.Update(_raw);
        UpdatePointer();
        EvaluateActions();
    }

    /// <summary>
    /// A press whose release arrived before this frame too reads as held for this one frame, so it is released in
    /// the next: a quick click or key tap is not lost between two frames.
    /// </summary>
    private void HoldQuickPresses()
    {
        if (_raw.PointerPressed && !_raw.PointerDown && !_pointerHeld)
            _raw.PointerDown = true;
        _pointerHeld = _raw.PointerDown;
        foreach (var key in _raw.KeysPressed)
            if (!_keysHeld.Contains(key))
                _raw.KeysDown.Add(key);
        _keysHeld.Clear();
        _keysHeld.UnionWith(_raw.KeysDown);
    }

    internal void AddEnabled(InputAction action) => _enabled.Add(action);

    internal void RemoveEnabled(InputAction action) => _enabled.Remove(action);

    /// <summary>Runs one callback; a throwing handler is logged and the others still run.</summary>
    internal void Raise(in InputAction.CallbackContext context)
    {
        try
        {
            context.Action.Raise(context);
        }
        catch (Exception e)
        {
            _host.Log.Exception(e, $"input action {context.Action}");
        }
    }

    private void EvaluateActions()
    {
        if (_enabled.Count == 0)
            return;
        if (_evaluating.Length != _enabled.Count)
            _evaluating = new InputAction[_enabled.Count];
        _enabled.CopyTo(_evaluating);
        _events.Clear();
        var now = Now;
        foreach (var action in _evaluating)
            action.Evaluate(_events, now);
        foreach (var context in _events)
        {
            // A callback may have disabled the action since it was evaluated; its queued phases then lapse.
            if (context.Action.Enabled)
                Raise(context);
        }
    }

    private void UpdatePointer()
    {
        var touch = Touchscreen?.PrimaryTouch;
        if (touch != null && (touch.IsInProgress || touch.Press.WasReleasedThisFrame))
            Pointer.Update(touch.Position.Value, touch.Press.IsPressed, Mouse.Scroll.Value.Y);
        else
            Pointer.Update(Mouse.Position.Value, Mouse.LeftButton.IsPressed, Mouse.Scroll.Value.Y);
    }
}
