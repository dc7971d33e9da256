namespace RailHaul.Engine.Core;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode { Single, Additive }

/// <summary>
/// An asynchronous scene load or unload. A load reaches <see cref="Progress"/> 0.9 when the scene is ready and
/// stops there while <see cref="AllowSceneActivation"/> is false; activation builds the scene, makes it live and
/// brings progress to 1. Loads activate one at a time in request order.
/// </summary>
public sealed class SceneOperation
{
    // What awaits an operation resumes at the main loop's next pump, never inside the scene step that applies it.
    private readonly TaskCompletionSource<Scene?> _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal SceneOperation(string sceneName, bool isUnload, LoadSceneMode mode, bool askedInTaskPhase)
    {
        SceneName = sceneName;
        IsUnload = isUnload;
        Mode = mode;
        AskedInTaskPhase = askedInTaskPhase;
    }

    /// <summary>Asked for by a task continuation: applied in the same task phase (see <see cref="SceneManager"/>).</summary>
    internal bool AskedInTaskPhase { get; }

    public string SceneName { get; }

    public bool IsUnload { get; }

    public LoadSceneMode Mode { get; }

    /// <summary>0 when requested, 0.9 when ready to activate, 1 when done.</summary>
    public float Progress { get; internal set; }

    /// <summary>While false the load waits at 0.9; set it to true to let the scene activate.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    /// <summary>The scene, once activated (for an unload, the scene that was unloaded).</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Completes when the operation is done; faults when the scene's builder throws.</summary>
    public Task<Scene?> Task => _completion.Task;

    public System.Runtime.CompilerServices.TaskAwaiter<Scene?> GetAwaiter() => _completion.Task.GetAwaiter();

    /// <summary>Progress has reached 0.9: the scene is built, or, built at activation, has been asked for.</summary>
    internal bool ReportedReady;

    /// <summary>The scene a stepped builder is filling while the load is in progress; null until it starts.</summary>
    internal Scene? Built;

    /// <summary>The builder's remaining shares.</summary>
    internal IEnumerator<Task?>? Steps;

    /// <summary>What the builder's last share asked to wait for before the next one.</summary>
    internal Task? StepWait;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        _completion.TrySetResult(Scene);
    }

    internal void Fail(Exception exception)
    {
        IsDone = true;
        _completion.TrySetException(exception);
    }
}
