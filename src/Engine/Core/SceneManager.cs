namespace RailHaul.Engine.Core;

/// <summary>
/// Named scenes built by registered builders. Loads and unloads are requested at any time and applied in request
/// order: what a task continuation asks for is applied in the same task phase, once the continuations that are
/// ready have run, so that a chain of awaited scene operations takes no frame per link; what the other phases ask
/// for is applied after the frame's destroy queue. A scene's objects awaken only after its builder has run, so
/// Awake sees the whole scene.
/// </summary>
public sealed class SceneManager
{
    /// <summary>The name of the scene that keeps objects marked to survive scene changes.</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly GameHost _host;
    private readonly Dictionary<string, SceneBuilder> _builders = new();
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneOperation> _operations = new();
    private readonly Scene _persistent;
    private readonly Scene _staging;
    private Scene? _active;
    private Scene? _building;
    private int _nextHandle = 1;

    internal SceneManager(GameHost host)
    {
        _host = host;
        _persistent = new Scene(PersistentSceneName, _nextHandle++) { IsLoaded = true, IsLive = true };
        _staging = new Scene("[staging]", _nextHandle++);
    }

    /// <summary>Raised after a scene has been activated and its objects awakened.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised after a scene's objects have been destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Raised with the old and the new active scene whenever the active scene changes (the old one may be null).</summary>
    public event Action<Scene?, Scene?>? ActiveSceneChanged;

    /// <summary>The scene that receives new root objects; null before the first load.</summary>
    public Scene? ActiveScene => _active;

    /// <summary>Loaded scenes in load order, the persistent scene excluded.</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public Scene PersistentScene => _persistent;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>
    /// Registers the code that builds a scene's objects, run when the scene activates; a second registration
    /// replaces the first.
    /// </summary>
    public void Register(string name, Action<Scene> builder) =>
        _builders[name] = new SceneBuilder(scene => AtOnce(builder, scene), Stepped: false);

    /// <summary>
    /// Registers code that builds a scene's objects over several frames while the load is in progress, so that no
    /// one frame carries the whole build: each item it yields ends a frame's share, and an unfinished task yielded
    /// holds the next share until it completes. The load reports ready (0.9) once the last share has run; the
    /// objects awaken at activation, as with a builder run at once. On a manual work clock (<see
    /// cref="Timing.GameTime.SpreadsWorkOverFrames"/> false) a yielded task holds nothing. A second registration
    /// replaces the first.
    /// </summary>
    public void Register(string name, Func<Scene, IEnumerable<Task?>> steppedBuilder) =>
        _builders[name] = new SceneBuilder(steppedBuilder, Stepped: true);

    public Scene? GetSceneByName(string name) => _loaded.LastOrDefault(s => s.Name == name);

    public bool SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene))
            return false;
        SwitchActive(scene);
        return true;
    }

    /// <summary>Requests a load (see the class for when it is applied). An unknown name fails the operation.</summary>
    public SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var operation = new SceneOperation(name, isUnload: false, mode, _host.MainLoop.InTaskPhase);
        _operations.Add(operation);
        return operation;
    }

    /// <summary>Requests an unload of the last loaded scene of that name (see the class for when it is applied).</summary>
    public SceneOperation UnloadSceneAsync(string name)
    {
        var operation = new SceneOperation(name, isUnload: true, LoadSceneMode.Additive, _host.MainLoop.InTaskPhase);
        _operations.Add(operation);
        return operation;
    }

    /// <summary>Moves a root object into the persistent scene so that scene changes keep it.</summary>
    public void DontDestroyOnLoad(GameObject gameObject)
    {
        var root = gameObject.Transform.Root.GameObject;
        if (root.Scene == _persistent)
            return;
        root.Scene.RemoveRoot(root);
        root.MoveToScene(_persistent);
        _persistent.AddRoot(root);
        _host.Lifecycle.RefreshLive(root);
    }

    /// <summary>First component of a type among all loaded scenes (persistent included), in hierarchy order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in AllScenes())
            foreach (var root in scene.RootObjects)
            {
                if (root.IsDestroyed)
                    continue;
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found != null)
                    return found;
            }
        return null;
    }

    /// <summary>Every component of a type among all loaded scenes, in hierarchy order.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var scene in AllScenes())
            foreach (var root in scene.RootObjects)
                if (!root.IsDestroyed)
                    result.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return result;
    }

    // A scene built over several frames is searched too while its builder runs, as one built at activation is.
    private IEnumerable<Scene> AllScenes()
    {
        foreach (var scene in _loaded.ToArray())
            yield return scene;
        if (_building is { } building && building != _staging && !_loaded.Contains(building))
            yield return building;
        yield return _persistent;
    }

    internal Scene SceneForNewObjects => _building ?? _active ?? _persistent;

    private GameObject? _stagingHolder;

    /// <summary>Parent of templates under construction; its scene is never live.</summary>
    internal GameObject StagingHolder => _stagingHolder ??= CreateStagingHolder();

    private GameObject CreateStagingHolder()
    {
        var previous = _building;
        _building = _staging;
        try
        {
            return new GameObject(_host, "[templates]");
        }
        finally
        {
            _building = previous;
        }
    }

    /// <summary>True while requests are waiting to be applied.</summary>
    public bool HasPendingOperations => _operations.Count > 0;

    /// <summary>
    /// The frame's scene step, after its destroy queue: applies pending operations in order, unloads at once,
    /// loads one at a time, and runs a share of a scene built over frames.
    /// </summary>
    internal void ProcessOperations() => Apply(inSceneStep: true);

    /// <summary>
    /// In the task phase: applies, in order, the operations that task continuations asked for, up to the first
    /// one that must wait (a load held, a scene still building its shares, which build in the scene step alone, or
    /// an operation asked for elsewhere). True when it applied any.
    /// </summary>
    internal bool ApplyTaskPhaseOperations() => Apply(inSceneStep: false);

    private bool Apply(bool inSceneStep)
    {
        var applied = false;
        while (_operations.Count > 0)
        {
            var operation = _operations[0];
            if (!inSceneStep && !operation.AskedInTaskPhase)
                return applied;
            if (operation.IsUnload)
            {
                _operations.RemoveAt(0);
                Unload(operation);
                applied = true;
                continue;
            }
            if (!_builders.TryGetValue(operation.SceneName, out var builder))
            {
                _operations.RemoveAt(0);
                operation.Fail(new InvalidOperationException($"Scene '{operation.SceneName}' is not registered."));
                applied = true;
                continue;
            }
            if (builder.Stepped && !operation.ReportedReady && (!inSceneStep || !BuildStep(operation)))
                return applied; // still building: later operations wait behind it
            if (!operation.ReportedReady)
            {
                operation.ReportedReady = true;
                operation.Progress = 0.9f;
                // A scene built over frames awakens in the frame after its last share; one built at activation is ready at once.
                if (builder.Stepped)
                    return applied;
            }
            if (!operation.AllowSceneActivation)
                return applied; // held: later operations wait behind it
            _operations.RemoveAt(0);
            Activate(operation);
            applied = true;
        }
        return applied;
    }

    private void Activate(SceneOperation operation)
    {
        if (operation.Mode == LoadSceneMode.Single)
            foreach (var old in _loaded.ToArray())
                UnloadNow(old);

        var scene = operation.Built ?? NewScene(operation);
        _loaded.Add(scene);
        if (operation.Mode == LoadSceneMode.Single || _active == null)
            SwitchActive(scene);
        operation.Scene = scene;
        if (operation.Built == null)
            while (RunShare(operation, scene))
            {
            }

        scene.IsLoaded = true;
        scene.IsLive = true;
        foreach (var root in scene.RootObjects.ToArray())
            _host.Lifecycle.RefreshLive(root);
        operation.Complete();
        SceneLoaded?.Invoke(scene, operation.Mode);
    }

    private static IEnumerable<Task?> AtOnce(Action<Scene> builder, Scene scene)
    {
        builder(scene);
        yield break;
    }

    private Scene NewScene(SceneOperation operation)
    {
        var scene = new Scene(operation.SceneName, _nextHandle++);
        operation.Steps = _builders[operation.SceneName].Steps(scene).GetEnumerator();
        return scene;
    }

    /// <summary>Runs one share of a stepped build; true once the whole scene is built (or its builder failed).</summary>
    private bool BuildStep(SceneOperation operation)
    {
        if (operation.Built == null)
            operation.Built = NewScene(operation);
        // On a manual work clock the next share runs at once and waits inside for what it needs, so the frames a
        // build takes stay the same however fast the worker threads are.
        else if (operation.StepWait is { IsCompleted: false } && _host.Time.SpreadsWorkOverFrames)
            return false;
        return !RunShare(operation, operation.Built);
    }

    /// <summary>Runs the builder up to its next yield into the scene; false when it has no more to run.</summary>
    private bool RunShare(SceneOperation operation, Scene scene)
    {
        var steps = operation.Steps!;
        _building = scene;
        try
        {
            if (steps.MoveNext())
            {
                operation.StepWait = steps.Current;
                return true;
            }
        }
        catch (Exception e)
        {
            _host.Log.Error($"Scene '{operation.SceneName}' failed to build: {e.Message}");
            _host.Log.Exception(e);
        }
        finally
        {
            _building = null;
        }
        operation.StepWait = null;
        steps.Dispose();
        return false;
    }

    private void Unload(SceneOperation operation)
    {
        var scene = GetSceneByName(operation.SceneName);
        if (scene == null)
        {
            operation.Fail(new InvalidOperationException($"Scene '{operation.SceneName}' is not loaded."));
            return;
        }
        operation.Scene = scene;
        UnloadNow(scene);
        operation.Complete();
    }

    private void UnloadNow(Scene scene)
    {
        scene.IsLoaded = false;
        foreach (var root in scene.RootObjects.ToArray())
            _host.Lifecycle.DestroyNow(root);
        scene.IsLive = false;
        _loaded.Remove(scene);
        if (_active == scene)
            SwitchActive(_loaded.FirstOrDefault());
        SceneUnloaded?.Invoke(scene);
    }

    private void SwitchActive(Scene? scene)
    {
        var old = _active;
        _active = scene;
        if (old != scene)
            ActiveSceneChanged?.Invoke(old, scene);
    }
}

/// <summary>A registered scene builder: its shares of work, and whether they run while the load is in progress.</summary>
internal sealed record SceneBuilder(Func<Scene, IEnumerable<Task?>> Steps, bool Stepped);
