namespace RailHaul.Engine.Core;

/// <summary>
/// Runs the component lifecycle: awakens and enables components as objects become live, keeps the cached
/// lists of who updates, queues Start, and applies deferred destroys at one point of the frame.
/// </summary>
public sealed class Lifecycle
{
    private readonly GameHost _host;
    private readonly HookList<IUpdatable> _updatables = new();
    private readonly HookList<ILateUpdatable> _lateUpdatables = new();
    private readonly HookList<IFixedUpdatable> _fixedUpdatables = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<object> _destroyQueue = new();

    internal Lifecycle(GameHost host) => _host = host;

    /// <summary>Components currently enabled with a per-frame update.</summary>
    public int UpdatableCount => _updatables.Count;

    internal void OnComponentAdded(Component component)
    {
        if (component.GameObject.Live)
            Wake(component);
    }

    /// <summary>Re-evaluates whether an object and its descendants are live, running Awake/OnEnable/OnDisable.</summary>
    internal void RefreshLive(GameObject gameObject)
    {
        var live = !gameObject.IsDestroyed && gameObject.ActiveInHierarchy && gameObject.Scene.IsLive;
        if (live != gameObject.Live)
        {
            gameObject.Live = live;
            foreach (var component in gameObject.Components.ToArray())
            {
                if (component.DestroyPending)
                    continue;
                if (live)
                    Wake(component);
                else
                    Sleep(component);
            }
        }
        foreach (var child in gameObject.Transform.Children.ToArray())
            RefreshLive(child.GameObject);
    }

    internal void RefreshEnabled(Component component)
    {
        if (!component.GameObject.Live || !component.AwakeCalled)
            return;
        if (component.Enabled)
            Enable(component);
        else
            Disable(component);
    }

    private void Wake(Component component)
    {
        if (!component.AwakeCalled)
        {
            component.AwakeCalled = true;
            component.State = ComponentState.Disabled;
            Guard(component, "Awake", component.Awake);
            if (component.DestroyPending || !component.GameObject.Live)
                return;
        }
        if (component.Enabled)
            Enable(component);
    }

    private void Sleep(Component component)
    {
        if (component.AwakeCalled)
            Disable(component);
        _host.Routines.StopAll(component);
    }

    private void Enable(Component component)
    {
        if (component.EnabledCalled)
            return;
        component.EnabledCalled = true;
        component.State = component.StartCalled ? ComponentState.Started : ComponentState.Enabled;
        if (component is IUpdatable u)
            _updatables.Add(u);
        if (component is ILateUpdatable l)
            _lateUpdatables.Add(l);
        if (component is IFixedUpdatable f)
            _fixedUpdatables.Add(f);
        if (!component.StartCalled)
            _pendingStart.Add(component);
        Guard(component, "OnEnable", component.OnEnable);
    }

    private void Disable(Component component)
    {
        if (!component.EnabledCalled)
            return;
        component.EnabledCalled = false;
        component.State = ComponentState.Disabled;
        if (component is IUpdatable u)
            _updatables.Remove(u);
        if (component is ILateUpdatable l)
            _lateUpdatables.Remove(l);
        if (component is IFixedUpdatable f)
            _fixedUpdatables.Remove(f);
        Guard(component, "OnDisable", component.OnDisable);
    }

    /// <summary>Runs Start of every component enabled since the last call, in enable order.</summary>
    internal void RunPendingStarts()
    {
        while (_pendingStart.Count > 0)
        {
            var batch = _pendingStart.ToArray();
            _pendingStart.Clear();
            foreach (var component in batch)
            {
                if (component.StartCalled || !component.IsActiveAndEnabled)
                    continue;
                component.StartCalled = true;
                component.State = ComponentState.Started;
                Guard(component, "Start", component.Start);
            }
        }
    }

    internal void RunUpdates()
    {
        RunPendingStarts();
        // The hooks are called here rather than through Guard: a delegate made for every component every frame
        // is garbage the collector has to sweep during play.
        foreach (var u in _updatables.Snapshot())
        {
            var component = (Component)(object)u;
            if (!component.IsActiveAndEnabled)
                continue;
            try
            {
                u.Update();
            }
            catch (Exception e)
            {
                Failed(component, "Update", e);
            }
        }
    }

    internal void RunFixedUpdates()
    {
        RunPendingStarts();
        foreach (var f in _fixedUpdatables.Snapshot())
        {
            var component = (Component)(object)f;
            if (!component.IsActiveAndEnabled)
                continue;
            try
            {
                f.FixedUpdate();
            }
            catch (Exception e)
            {
                Failed(component, "FixedUpdate", e);
            }
        }
    }

    /// <summary>
    /// Runs LateUpdate of every started component: one enabled during this frame's updates starts with the
    /// next frame, so its LateUpdate never runs before its Start.
    /// </summary>
    internal void RunLateUpdates()
    {
        foreach (var l in _lateUpdatables.Snapshot())
        {
            if (((Component)(object)l) is not { IsActiveAndEnabled: true, StartCalled: true } component)
                continue;
            try
            {
                l.LateUpdate();
            }
            catch (Exception e)
            {
                Failed(component, "LateUpdate", e);
            }
        }
    }

    /// <summary>Marks an object and its descendants destroyed at once and queues the removal for the end of the frame.</summary>
    public void Destroy(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
            return;
        MarkDestroyed(gameObject);
        Destroys++;
        _destroyQueue.Add(gameObject);
    }

    /// <summary>
    /// Counts the destroys asked for, so a per-step walk looking for what was destroyed can tell there is nothing
    /// new to find.
    /// </summary>
    internal long Destroys { get; private set; }

    /// <summary>Marks a component destroyed at once and queues its removal for the end of the frame.</summary>
    public void Destroy(Component component)
    {
        if (component.IsDestroyed)
            return;
        component.DestroyPending = true;
        Destroys++;
        _destroyQueue.Add(component);
    }

    private static void MarkDestroyed(GameObject gameObject)
    {
        gameObject.IsDestroyed = true;
        foreach (var child in gameObject.Transform.Children)
            MarkDestroyed(child.GameObject);
    }

    /// <summary>Applies every queued destroy; destroys queued while applying are applied too.</summary>
    internal void FlushDestroyQueue()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var item in batch)
            {
                if (item is GameObject go)
                    DestroyNow(go);
                else
                    DestroyNow((Component)item);
            }
        }
    }

    /// <summary>Destroys an object at once, running OnDisable and OnDestroy; used by scene unloads and the queue.</summary>
    internal void DestroyNow(GameObject gameObject)
    {
        Destroys++;
        gameObject.IsDestroyed = true;
        TearDown(gameObject);
        gameObject.Transform.DetachForDestroy();
    }

    private void TearDown(GameObject gameObject)
    {
        gameObject.IsDestroyed = true;
        foreach (var child in gameObject.Transform.Children.ToArray())
            TearDown(child.GameObject);
        foreach (var component in gameObject.Components.ToArray())
            DestroyNow(component);
        gameObject.Live = false;
    }

    private void DestroyNow(Component component)
    {
        if (component.State == ComponentState.Destroyed)
            return;
        Destroys++;
        component.DestroyPending = true;
        if (component.AwakeCalled)
        {
            Disable(component);
            _host.Routines.StopAll(component);
            component.CancelOwned();
            Guard(component, "OnDestroy", component.OnDestroy);
        }
        else
            component.CancelOwned();
        component.State = ComponentState.Destroyed;
        component.GameObject.RemoveComponent(component);
    }

    // Hooks run on the host's context even when a component is added from outside a frame (a test building a
    // window directly): an async wait a hook starts then resumes in a frame, never on another context's thread
    // while the frames run.
    private void Guard(Component component, string hook, Action action)
    {
        try
        {
            _host.Invoke(action);
        }
        catch (Exception e)
        {
            Failed(component, hook, e);
        }
    }

    private void Failed(Component component, string hook, Exception e)
    {
        _host.Log.Error($"{hook} of {component.GetType().Name} on '{component.Name}' failed: {e.Message}");
        _host.Log.Exception(e, component);
    }

    /// <summary>A list iterated from a cached array that is rebuilt only after a change.</summary>
    private sealed class HookList<T> where T : class
    {
        private readonly List<T> _items = new();
        private T[] _snapshot = Array.Empty<T>();
        private bool _dirty;

        public int Count => _items.Count;

        public void Add(T item)
        {
            _items.Add(item);
            _dirty = true;
        }

        public void Remove(T item)
        {
            if (_items.Remove(item))
                _dirty = true;
        }

        public T[] Snapshot()
        {
            if (_dirty)
            {
                _snapshot = _items.ToArray();
                _dirty = false;
            }
            return _snapshot;
        }
    }
}
