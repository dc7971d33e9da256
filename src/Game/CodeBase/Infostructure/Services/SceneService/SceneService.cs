using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.AdviceService;
using CodeBase.Infostructure.States;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.LoadingScreens;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.Infostructure.Services.SceneService;

/// <summary>
/// Changes scenes through the additive "Loader" scene: loading screen up, old scene out, next scene in with
/// its activation held while the bar runs, initialisation, bar to the end, "Loader" out, a forced collection
/// and the scene-loaded event. The returned task completes when the next scene is active; the rest follows
/// on its own.
/// </summary>
public class SceneService : ISceneService
{
    public const string LOADER_SCENE_NAME = "Loader";

    /// <summary>Where a failed change lands, so that the next change can run.</summary>
    public const string FallbackScene = "Map";

    public delegate void OnLoad();

    public delegate void OnStartLoad(string name);

    private readonly SceneLoader _sceneLoader;
    private readonly IGameStateMachine _stateMachine;
    private readonly IUIFactory _UIFactory;
    private readonly IAdviceService _adviceService;
    private readonly GameHost _host;

    public SceneService(SceneLoader sceneLoader, IGameStateMachine stateMachine, IUIFactory uiFactory, IAdviceService adviceService)
    {
        _sceneLoader = sceneLoader;
        _stateMachine = stateMachine;
        _UIFactory = uiFactory;
        _adviceService = adviceService;
        _host = sceneLoader.Host;
    }

    public event OnLoad? OnSceneLoaded;

    public event OnStartLoad? OnSceneStartLoad;

    /// <summary>Busy flag of the slider variant.</summary>
    public bool isLoading { get; private set; }

    public async Task LoadSceneWithLoader(string nextScene, Action<string>? callback = null)
    {
        ResetTimeScale();
        if (isLoading)
            return;
        isLoading = true;
        _host.Tweens.KillAll(complete: false);
        OnSceneStartLoad?.Invoke(nextScene);
        _adviceService.SetLoadingScene(nextScene);
        await LoadUntilActive(nextScene, async () =>
        {
            var loading = await InitLoadingScene<LoadingUI>(WindowsId.LoadingBetweenUI);
            DrawPicturesBehindLoader();
            await _sceneLoader.LoadWithSlider(nextScene, loading.slider,
                scene => ContinueWithSlider(nextScene, scene, loading.slider).Forget(_host.Log));
        });
    }

    public async Task LoadStartScene(string nextScene)
    {
        OnSceneStartLoad?.Invoke(nextScene);
        ResetTimeScale();
        await LoadUntilActive(nextScene, async () =>
        {
            var loader = await InitLoadingScene<StartLoaderUI>(WindowsId.StartLoaderUI);
            DrawPicturesBehindLoader();
            await _sceneLoader.LoadWithAnimProperty(nextScene, loader.animProperty,
                scene => ContinueWithAnim(nextScene, scene, loader.animProperty).Forget(_host.Log));
        });
    }

    /// <summary>
    /// Runs a change up to the activation of its scene; a cancellation is logged as a plain message, and either
    /// way a failed change is recovered from before its error goes on to the caller.
    /// </summary>
    private async Task LoadUntilActive(string nextScene, Func<Task> change)
    {
        try
        {
            await change();
        }
        catch (OperationCanceledException e)
        {
            _host.Log.Info("Operation cancelled " + e.Message);
            await Recover(nextScene);
        }
        catch (Exception)
        {
            await Recover(nextScene);
            throw;
        }
    }

    public async Task RestartScene(Action<string>? callback, CancellationTokenSource? cancellationToken)
    {
        var name = _host.Scenes.ActiveScene!.Name;
        await _sceneLoader.Load(name);
        await _stateMachine.Enter<LoadLevelState, string>(name);
    }

    public void SubscribeToSceneLoad(Action value)
    {
    }

    private void ResetTimeScale()
    {
        GameplayPauseUI.changeTime?.Invoke(-1);
        _host.Time.TimeScale = 1f;
    }

    // A full collection, forced; it runs concurrently with the frames instead of stopping the one the scene
    // first shows in.
    private static void CollectGarbage() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    // While the loading screen covers the next scene, its pictures are drawn on worker threads during the
    // screen's waits instead of in the frame that builds the scene.
    private void DrawPicturesBehindLoader() => _host.Renderer.Pictures.DrawInBackground = true;

    // Before the screen goes, every picture is in place, so the scene never shows one empty.
    private void FinishPictures()
    {
        _host.Renderer.Pictures.DrawInBackground = false;
        _host.Renderer.Pictures.FinishDrawing();
    }

    private async Task<T> InitLoadingScene<T>(WindowsId screen) where T : Component
    {
        var oldScene = _host.Scenes.ActiveScene;
        var loader = await _sceneLoader.LoadAdditive(LOADER_SCENE_NAME);
        _host.Scenes.SetActiveScene(loader);
        await _UIFactory.CreateUIRoot(TypeOfUIRoot.Loading);
        var element = _UIFactory.CreateElement<T>(screen);
        var component = element.GetComponent<T>()
                        ?? throw new InvalidOperationException($"SceneService-> window {screen} has no {typeof(T).Name}");
        if (oldScene != null && oldScene.IsLoaded)
            await _sceneLoader.Unload(oldScene.Name);
        return component;
    }

    private async Task ContinueWithSlider(string nextScene, Scene scene, ILoadBar slider)
    {
        try
        {
            await _sceneLoader.RunBar(slider, 0.8f, 0.9f);
            ResetTimeScale();
            _host.Scenes.SetActiveScene(scene);
            await _stateMachine.Enter<LoadLevelState, string>(nextScene);
            await _sceneLoader.RunBar(slider, 0.9f, 1.0f);
            FinishPictures();
            await UnloadLoader();
            CollectGarbage();
            isLoading = false;
            OnSceneLoaded?.Invoke();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            _host.Log.Exception(e);
            await Recover(nextScene);
        }
    }

    private async Task ContinueWithAnim(string nextScene, Scene scene, ILoadBar bar)
    {
        try
        {
            bar.SetProgress(0.8f);
            await _sceneLoader.RunBar(bar, 0.8f, 0.9f);
            _host.Scenes.SetActiveScene(scene);
            await _stateMachine.Enter<LoadLevelState, string>(nextScene);
            await _sceneLoader.RunBar(bar, 0.9f, 1.0f);
            FinishPictures();
            await UnloadLoader();
            OnSceneLoaded?.Invoke();
            CollectGarbage();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            _host.Log.Exception(e);
            await Recover(nextScene);
        }
    }

    // The scene runs one frame without the loading screen before the change is reported finished, so what waits
    // for the screen to go (a lesson's first slide) starts before what the finished change opens (an offer).
    private async Task UnloadLoader()
    {
        await _sceneLoader.Unload(LOADER_SCENE_NAME);
        await _host.MainLoop.NextFrame();
    }

    /// <summary>
    /// A change that failed part-way must not block every later one: the busy flag is cleared, "Loader" goes,
    /// and the game lands on the map (unless the map itself was what failed).
    /// </summary>
    private async Task Recover(string failedScene)
    {
        _host.Log.Error("SceneService-> change to " + failedScene + " failed; landing on " + FallbackScene);
        isLoading = false;
        FinishPictures();
        if (_host.Scenes.GetSceneByName(LOADER_SCENE_NAME) != null)
            await _sceneLoader.Unload(LOADER_SCENE_NAME);
        if (failedScene == FallbackScene || !_host.Scenes.IsRegistered(FallbackScene))
            return;
        try
        {
            await _sceneLoader.Load(FallbackScene);
            await _stateMachine.Enter<LoadLevelState, string>(FallbackScene);
            OnSceneLoaded?.Invoke();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            _host.Log.Exception(e);
        }
    }
}
