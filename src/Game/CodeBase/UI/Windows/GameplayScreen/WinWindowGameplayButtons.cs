using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.UI.NButton;
using Scripts.Animation;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>The two result-screen buttons of the win and lose windows: to the map or straight to the workshop.</summary>
public class GameplayButtons : Component
{
    public NButton.NButton? goToMap;
    public NButton.NButton? goToLocomotive;
    public AnimGameplayCrewButton? animButton;

    private ISceneService? _sceneService;
    private ITrackService? _trackService;
    private IAppLovinService? _applovinService;
    private bool isRunning;

    /// <summary>True while a leave is under way.</summary>
    public bool IsRunning => isRunning;

    protected override void Awake()
    {
        _sceneService = AllServices.Container.Single<ISceneService>();
        _trackService = AllServices.Container.Single<ITrackService>();
        _applovinService = AllServices.Container.Single<IAppLovinService>();
    }

    /// <summary>Binds both buttons to the leave, each running the action first when one is given.</summary>
    public void Initialize(Func<Task>? action, bool isRewardDoubled)
    {
        ClearButtons();
        goToMap!.OnClick.AddListener(() => GoToMap(action, false));
        goToLocomotive!.OnClick.AddListener(() => GoToMap(action, true));
    }

    public void ClearButtons()
    {
        goToMap!.OnClick.RemoveAllListeners();
        goToLocomotive!.OnClick.RemoveAllListeners();
    }

    /// <summary>Runs the action, then returns to the map (or the workshop); a tap while a leave runs is dropped.</summary>
    public void GoToMap(Func<Task>? action, bool ToLocomotive) => Leave(action, ToLocomotive).Forget(Log);

    private async Task Leave(Func<Task>? action, bool toLocomotive)
    {
        if (isRunning)
            return;
        isRunning = true;
        try
        {
            if (action != null)
                await action();
            _trackService!.SetStartMapWindow(toLocomotive ? MapStartWindow.Workshop : MapStartWindow.Map);
            if (!WinWindowUI.IsDubleRewardShowed)
                _applovinService?.ShowInterstitialAd("After_win_Window", true, false);
            await _sceneService!.LoadSceneWithLoader("Map");
        }
        finally
        {
            // Cleared also when crediting or the scene load fails, so the player can try again.
            isRunning = false;
        }
    }

    public Task AnimateButton() => animButton?.AnimPlay() ?? Task.CompletedTask;

    public AnimGameplayCrewButton? GetAnimated() => animButton;
}
