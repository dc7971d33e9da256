using System.Collections;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Timing;

namespace RailHaul.Engine.Core;

/// <summary>Where a component is in its life.</summary>
public enum ComponentState
{
    /// <summary>Added, but its object has not been live yet, so Awake has not run.</summary>
    Created,
    /// <summary>Awake ran, the component is enabled and live, Start has not run yet.</summary>
    Enabled,
    /// <summary>Enabled, live and started.</summary>
    Started,
    /// <summary>Awake ran, but the component is disabled or its object is not live.</summary>
    Disabled,
    /// <summary>Destroyed; every operation on it throws.</summary>
    Destroyed,
}

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Lifecycle, in order: Awake (once, when the object first
/// becomes live), OnEnable (each time it becomes enabled and live), Start (once, before its first update),
/// OnDisable (each time it stops being enabled and live), OnDestroy (once, at the end of the frame it was
/// destroyed in, only if Awake ran). Per-frame work is opted into with <see cref="IUpdatable"/> and its kin.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;
    private CancellationTokenSource? _destroyCancellation;
    internal bool AwakeCalled;
    internal bool StartCalled;
    internal bool EnabledCalled;
    internal bool DestroyPending;

    public GameObject GameObject => _gameObject ?? NotAttached();

    public Transform Transform => GameObject.Transform;

    public GameHost Host => GameObject.Host;

    public GameTime Time => GameObject.Host.Time;

    public MainLoop MainLoop => GameObject.Host.MainLoop;

    public Log Log => GameObject.Host.Log;

    public string Name => _gameObject?.Name ?? GetType().Name;

    public string Tag => GameObject.Tag;

    public ComponentState State { get; internal set; } = ComponentState.Created;

    /// <summary>True at once after Destroy of the component or of its object, before the end-of-frame removal.</summary>
    public bool IsDestroyed => DestroyPending || State == ComponentState.Destroyed || (_gameObject?.IsDestroyed ?? false);

    /// <summary>Whether the component wants to run; it runs only when its object is also live.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            ThrowIfDestroyed(nameof(Enabled));
            if (_enabled == value)
                return;
            _enabled = value;
            GameObject.Host.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on a live object.</summary>
    public bool IsActiveAndEnabled => EnabledCalled && !IsDestroyed;

    /// <summary>Cancelled when the component is destroyed; hand it to every wait the component starts.</summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            if (IsDestroyed)
                return new CancellationToken(true);
            _destroyCancellation ??= new CancellationTokenSource();
            return _destroyCancellation.Token;
        }
    }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a step routine owned by this component; it stops when the object stops being live or is destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => GameObject.Host.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines() => GameObject.Host.Routines.StopAll(this);

    public override string ToString() => Log.Describe(this);

    internal void Attach(GameObject gameObject)
    {
        if (_gameObject != null)
            throw new InvalidOperationException($"AddComponent: {GetType().Name} is already attached to '{_gameObject.Name}'.");
        _gameObject = gameObject;
    }

    internal void CancelOwned()
    {
        _destroyCancellation?.Cancel();
        _destroyCancellation?.Dispose();
        _destroyCancellation = null;
    }

    /// <summary>Throws when an operation reaches a destroyed component.</summary>
    protected void ThrowIfDestroyed(string operation)
    {
        if (State == ComponentState.Destroyed)
            throw new InvalidOperationException($"{operation}: {GetType().Name} is in state {State}.");
    }

    // Apart from the getter, so the getter stays small enough to be inlined into the per-step and per-frame walks.
    private GameObject NotAttached() =>
        throw new InvalidOperationException($"{GetType().Name}: the component is not attached to an object.");
}
