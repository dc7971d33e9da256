using System.Numerics;

namespace RailHaul.Engine.Input;

/// <summary>
/// A named action of a map, bound to control paths. While enabled, the input system evaluates it at the start of
/// every frame and raises <see cref="Started"/>, <see cref="Performed"/> and <see cref="Canceled"/> on the main
/// thread, after every action of the frame has taken its new state.
/// </summary>
public sealed partial class InputAction
{
    private readonly List<BindingState> _states = new();
    private (int Devices, int Mask) _resolved = (-1, -1);
    private bool _initialCheckPending;
    private bool _pressed;
    private Vector2 _value;
    private ControlValueKind _valueKind;

    internal InputAction(InputActionMap map, string name, InputActionType type, string? expectedControlType, bool initialStateCheck, string id)
    {
        Map = map;
        Name = name;
        Type = type;
        ExpectedControlType = expectedControlType;
        InitialStateCheck = initialStateCheck;
        Id = id;
    }

    /// <summary>The action's name in its map ("Press").</summary>
    public string Name { get; }

    /// <summary>A unique id (a GUID), for lookups by id.</summary>
    public string Id { get; }

    /// <summary>How control changes become phases.</summary>
    public InputActionType Type { get; }

    /// <summary>The control type the action is meant for ("Vector2", "Button"), or null for any.</summary>
    public string? ExpectedControlType { get; }

    /// <summary>On enable, a control already actuated starts the action in the next frame instead of waiting for a change.</summary>
    public bool InitialStateCheck { get; }

    /// <summary>The map the action belongs to.</summary>
    public InputActionMap Map { get; }

    /// <summary>The action's bindings, in the map's order.</summary>
    public IEnumerable<InputBinding> Bindings => Map.Bindings.Where(b => string.Equals(b.Action, Name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Evaluated every frame while true.</summary>
    public bool Enabled { get; private set; }

    /// <summary>The current phase; Disabled while not enabled.</summary>
    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    /// <summary>The control that drove the action last, or null.</summary>
    public InputControl? ActiveControl { get; private set; }

    /// <summary>Raised when the action starts: a value leaves rest, a button is pressed.</summary>
    public event Action<CallbackContext>? Started;

    /// <summary>Raised when the action is performed: right after start, and on every value change.</summary>
    public event Action<CallbackContext>? Performed;

    /// <summary>Raised when the action ends: a value back at rest, a button released, or the action disabled while in progress.</summary>
    public event Action<CallbackContext>? Canceled;

    /// <summary>The current value (a float or a Vector2) while the action is in progress, default otherwise.</summary>
    public T ReadValue<T>() where T : struct => InputControl.ReadAs<T>(_valueKind, InProgress ? _value : Vector2.Zero, this);

    /// <summary>The current value boxed, or null when the action is not in progress.</summary>
    public object? ReadValueAsObject() => !InProgress ? null : _valueKind == ControlValueKind.Vector2 ? _value : _valueKind == ControlValueKind.Float ? _value.X : null;

    /// <summary>A bound control is at or past the press point.</summary>
    public bool IsPressed() => Enabled && _pressed;

    private bool InProgress => Phase is InputActionPhase.Started or InputActionPhase.Performed;

    /// <summary>Starts evaluating the action from the next frame; does nothing when already enabled.</summary>
    public void Enable()
    {
        if (Enabled)
            return;
        Enabled = true;
        Phase = InputActionPhase.Waiting;
        ActiveControl = null;
        Resolve();
        foreach (var state in _states)
            state.Last = state.Control.Value;
        _pressed = Type == InputActionType.Button && _states.Any(s => s.Control.Magnitude >= ButtonControl.PressPoint);
        _initialCheckPending = InitialStateCheck;
        Map.Asset.System.AddEnabled(this);
    }

    /// <summary>Stops evaluating; an action in progress is cancelled at once.</summary>
    public void Disable()
    {
        if (!Enabled)
            return;
        Enabled = false;
        Map.Asset.System.RemoveEnabled(this);
        var wasInProgress = InProgress;
        Phase = InputActionPhase.Disabled;
        _pressed = false;
        if (wasInProgress)
            Map.Asset.System.Raise(new CallbackContext(this, InputActionPhase.Canceled, ActiveControl, _valueKind, _value, Map.Asset.System.Now));
    }

        internal void Raise(in CallbackContext context)
    {
        var handler = context.Phase switch
        {
            InputActionPhase.Started => Started,
            InputActionPhase.Performed => Performed,
            _ => Canceled,
        };
        handler?.Invoke(context);
    }

    /// <summary>Takes this frame's state from the bound controls and queues the phase changes.</summary>
    internal void Evaluate(List<CallbackContext> events, double now)
    {
        Resolve();
        switch (Type)
        {
            case InputActionType.Value:
                EvaluateValue(events, now);
                break;
            case InputActionType.Button:
                EvaluateButton(events, now);
                break;
            default:
                EvaluatePassThrough(events, now);
                break;
        }
        foreach (var state in _states)
            state.Last = state.Control.Value;
        _initialCheckPending = false;
    }

    private void EvaluateValue(List<CallbackContext> events, double now)
    {
        // The control in charge keeps the action while it stays actuated; without one the most actuated takes
        // over. Another control takes it only by moving: past the one in charge, or at all while that one stands
        // still. A lifted finger leaves its touch position where it was, and the mouse moved after it drives again.
        BindingState? driver = _states.FirstOrDefault(s => s.Control == ActiveControl && s.Control.Magnitude > 0);
        if (driver == null)
        {
            foreach (var state in _states)
                if (state.Control.Magnitude > (driver?.Control.Magnitude ?? 0))
                    driver = state;
        }
        else
        {
            var still = driver.Control.Value == driver.Last;
            var bar = still ? 0 : driver.Control.Magnitude;
            BindingState? mover = null;
            foreach (var state in _states)
                if (state != driver && state.Control.Value != state.Last && state.Control.Magnitude > Math.Max(bar, mover?.Control.Magnitude ?? 0))
                    mover = state;
            driver = mover ?? driver;
        }
        if (Phase == InputActionPhase.Waiting)
        {
            if (driver != null && (_initialCheckPending || driver.Control.Value != driver.Last))
            {
                Take(driver.Control);
                Queue(events, InputActionPhase.Started, now);
                Queue(events, InputActionPhase.Performed, now);
            }
        }
        else if (driver == null)
        {
            _value = Vector2.Zero;
            Queue(events, InputActionPhase.Canceled, now, InputActionPhase.Waiting);
        }
        else if (driver.Control != ActiveControl || driver.Control.Value != _value)
        {
            Take(driver.Control);
            Queue(events, InputActionPhase.Performed, now);
        }
    }

    private void EvaluateButton(List<CallbackContext> events, double now)
    {
        InputControl? strongest = null;
        foreach (var state in _states)
            if (strongest == null || state.Control.Magnitude > strongest.Magnitude)
                strongest = state.Control;
        var pressed = strongest != null && strongest.Magnitude >= ButtonControl.PressPoint;
        var wasPressed = _pressed && !_initialCheckPending;
        _pressed = pressed;
        if (Phase == InputActionPhase.Waiting)
        {
            if (pressed && !wasPressed)
            {
                Take(strongest!);
                Queue(events, InputActionPhase.Started, now);
                Queue(events, InputActionPhase.Performed, now);
            }
        }
        else
        {
            // While held, the control in charge follows whichever bound control holds the press.
            if (strongest != null)
                Take(strongest);
            if (!pressed)
                Queue(events, InputActionPhase.Canceled, now, InputActionPhase.Waiting);
        }
    }

    private void EvaluatePassThrough(List<CallbackContext> events, double now)
    {
        foreach (var state in _states)
        {
            var changed = state.Control.Value != state.Last;
            if (!changed && !(_initialCheckPending && state.Control.Magnitude > 0))
                continue;
            Take(state.Control);
            Queue(events, InputActionPhase.Performed, now);
        }
    }

    private void Take(InputControl control)
    {
        ActiveControl = control;
        _value = control.Value;
        _valueKind = control.Kind;
    }

    private void Queue(List<CallbackContext> events, InputActionPhase phase, double now, InputActionPhase? after = null)
    {
        events.Add(new CallbackContext(this, phase, ActiveControl, _valueKind, _value, now));
        Phase = after ?? phase;
    }

    private void Resolve()
    {
        var system = Map.Asset.System;
        var version = (system.DeviceVersion, Map.Asset.MaskVersion);
        if (_resolved == version)
            return;
        _resolved = version;
        var previous = _states.ToDictionary(s => s.Control, s => s.Last);
        _states.Clear();
        var controls = new List<InputControl>();
        foreach (var binding in Bindings)
        {
            if (Map.Asset.BindingMask is { } mask && !mask.Matches(binding))
                continue;
            foreach (var device in Map.Asset.Devices ?? system.Devices)
                ControlPath.Resolve(binding.Path!, device, controls);
        }
        // A control bound afresh (a device that just appeared) counts as coming from rest, so it can start the action at once.
        foreach (var control in controls.Distinct())
            _states.Add(new BindingState(control) { Last = previous.TryGetValue(control, out var last) ? last : Vector2.Zero });
    }

    public override string ToString() => $"{Map.Name}/{Name}";

    private sealed class BindingState(InputControl control)
    {
        public InputControl Control { get; } = control;

        public Vector2 Last { get; set; }
    }
}
