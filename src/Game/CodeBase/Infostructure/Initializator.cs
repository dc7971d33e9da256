using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Tutor;
using TutorialEngine.Runtime.Core;
using CodeBase.UI.Windows;
using CodeBase.UI.Windows.WindowSelector;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Services.SceneService;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.Infostructure;

/// <summary>
/// Initialises a scene's components in a fixed order while the loading screen is up; when the whole scene
/// change has finished, runs their after-initialise pass in the same order.
/// </summary>
public class Initializator : Component, IApplicationQuitHandler
{
    /// <summary>The scene's tutorial controller, initialised before and activated after the listed components.</summary>
    public TutorialController? controller;

    /// <summary>The components to initialise, in order.</summary>
    public List<InitializableWindow> listToInitialize = new();

    /// <summary>
    /// How long a frame of a scene's set-up may work before the next piece waits for the next frame, so that the
    /// loading screen keeps moving (in seconds of the host's work clock).
    /// </summary>
    public const double SetUpShareSeconds = 0.015;

    private ISceneService? _sceneService;
    private ISaveLoadService? _saveLoadService;
    private ITrackService? _trackService;

    public async Task Initialize()
    {
        _sceneService = AllServices.Container.Single<ISceneService>();
        _saveLoadService = AllServices.Container.Single<ISaveLoadService>();
        _trackService = AllServices.Container.Single<ITrackService>();
        if (_sceneService != null)
            _sceneService.OnSceneLoaded += OnSceneLoaded;

        if (controller != null)
            await controller.Initialize();
        foreach (var window in listToInitialize)
        {
            await MainLoop.NextFrameIfLong(SetUpShareSeconds, DestroyCancellationToken);
            try
            {
                await window.Initialize();
            }
            catch (Exception e)
            {
                Log.Error(string.Format("{0} Error on initialize: {1}\nStack Trace: {2}", Log.Describe(window), e.Message, e.StackTrace));
            }
        }
        if (controller != null)
            await controller.AfterInitialize();
    }

    /// <summary>Quitting saves once more, with a cloud copy; quitting before initialisation saves nothing.</summary>
    public void OnApplicationQuit() => _saveLoadService?.SaveProgress(true);

    protected override void OnDestroy()
    {
        if (_sceneService != null)
            _sceneService.OnSceneLoaded -= OnSceneLoaded;
    }

    private void OnSceneLoaded() => AfterInitialize().Forget(Log);

    private async Task AfterInitialize()
    {
        foreach (var window in listToInitialize)
            await window.AfterInitialize();
        if (_trackService != null && !await _trackService.IsActualTimeNow() && Host.Scenes.ActiveScene?.Name == MapSceneName)
            WindowSelect.showNoInternetWindow?.Invoke(InternetWindowErrors.attentionOnStart, (null, null));
        StartChecked = true;
        TutorAdjust.Checked?.Invoke();
    }

    /// <summary>
    /// True once the scene's after-initialise pass has run and the start warning, when one is due, is open: what
    /// opens on its own at a scene's start has opened by then.
    /// </summary>
    public bool StartChecked { get; private set; }

    private const string MapSceneName = "Map";
}
