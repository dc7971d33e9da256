using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.Infostructure;

/// <summary>
/// The low-level scene loading routines and the loading bars' arithmetic. Every bar step is one 10 ms delay
/// of scaled time followed by one bar update, so a step lasts at least one frame and stops while the time
/// scale is 0.
/// </summary>
public class SceneLoader
{
    /// <summary>The start loader's minimum display time, seconds.</summary>
    public const int MIN_TAME = 3;

    private const float StepSeconds = 0.01f;

    private readonly GameHost _host;

    public SceneLoader(GameHost host) => _host = host;

    public GameHost Host => _host;

    /// <summary>Loads a scene alone, replacing the loaded ones; resolves with the scene once it is done.</summary>
    public Task<Scene> Load(string nextScene, Action? onLoaded = null) => LoadIn(nextScene, LoadSceneMode.Single, onLoaded);

    /// <summary>Loads a scene next to the loaded ones.</summary>
    public Task<Scene> LoadAdditive(string nextScene, Action? onLoaded = null) => LoadIn(nextScene, LoadSceneMode.Additive, onLoaded);

    // An operation asked for from the main loop's task phase is applied in it, so these resume in the same frame.
    private async Task<Scene> LoadIn(string nextScene, LoadSceneMode mode, Action? onLoaded)
    {
        await _host.Scenes.LoadSceneAsync(nextScene, mode); // surfaces a failed load
        onLoaded?.Invoke();
        return _host.Scenes.GetSceneByName(nextScene)!;
    }

    /// <summary>Unloads the last loaded scene of that name and resolves once it is gone.</summary>
    public Task Unload(string sceneName) => _host.Scenes.UnloadSceneAsync(sceneName).Task;

    /// <summary>
    /// Loads a scene additively with its activation held while the slider runs from 0 (at least to 0.5 and
    /// until the load is ready) and then from 0.5 to below 0.8; then lets it activate and hands it on.
    /// </summary>
    public async Task LoadWithSlider(string nextScene, ILoadBar slider, Action<Scene> onLoaded)
    {
        _host.Time.TimeScale = 1f;
        slider.SetProgress(0f);
        var operation = _host.Scenes.LoadSceneAsync(nextScene, LoadSceneMode.Additive);
        operation.AllowSceneActivation = false;
        var f = 0f;
        while (operation.Progress < 0.9f || f < 0.5f)
        {
            await Step();
            slider.SetProgress(f);
            f += 0.01f;
        }
        await RunBar(slider, 0.5f, 0.8f);
        await Activate(operation);
        onLoaded(_host.Scenes.GetSceneByName(nextScene)!);
    }

    /// <summary>
    /// Loads a scene additively with its activation held while the animated bar creeps by 0.001 a step for at
    /// least <see cref="MIN_TAME"/> seconds of steps and until the load is ready; then the bar is set to 0.5 and
    /// runs to below 0.8 before the scene activates.
    /// </summary>
    public async Task LoadWithAnimProperty(string nextScene, ILoadBar propertyLoadScreen, Action<Scene> onLoaded)
    {
        var timer = 0f;
        var operation = _host.Scenes.LoadSceneAsync(nextScene, LoadSceneMode.Additive);
        operation.AllowSceneActivation = false;
        while (operation.Progress < 0.9f || timer < MIN_TAME)
        {
            await Step();
            propertyLoadScreen.AddProgress(0.001f);
            timer += 0.01f;
        }
        propertyLoadScreen.SetProgress(0.5f);
        await RunBar(propertyLoadScreen, 0.5f, 0.8f);
        await Activate(operation);
        onLoaded(_host.Scenes.GetSceneByName(nextScene)!);
    }

    /// <summary>Steps the bar from <paramref name="from"/> in 0.01s while the value is below <paramref name="below"/>.</summary>
    public async Task RunBar(ILoadBar bar, float from, float below)
    {
        for (var k = from; k < below; k += 0.01f)
        {
            await Step();
            bar.SetProgress(k);
        }
    }

    private Task Step() => _host.MainLoop.Delay(StepSeconds);

    private async Task Activate(SceneOperation operation)
    {
        operation.AllowSceneActivation = true;
        await operation;
    }
}
