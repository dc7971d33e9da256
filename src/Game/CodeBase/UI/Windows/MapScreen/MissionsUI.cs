using CodeBase.UI.Logic;
using System.Numerics;
using CodeBase.Data.Map;
using CodeBase.Data.Train;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Services;
using CodeBase.Logic.Map;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.Logic.Map.Services;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;
using CodeBase.Infostructure.Services.DataServices;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The missions panel that slides in from the right when a city, special object or road site is tapped; it shows
/// the one sub-panel that fits the object's timer status and frames the object with the map camera.
/// </summary>
public partial class MissionsUI : InitializableWindow
{
    /// <summary>Raised to close the missions panel.</summary>
    public static Action? CloseMissionList;

    public MissionsObjectUI? missionObjectUI;
    public GameObject? noMissionsUI;
    public IMissionsSubPanels? subPanels;
    public MissionsProgressBar? _progressBar;
    public Label? cityName;
    public Label? cityLevel;

    /// <summary>The translated level caption; "%value%" stands for the level number.</summary>
    public string levelFormat = "%value% lvl";
    public RectTransform? missionsUI;

    /// <summary>The tables the place names are translated from.</summary>
    public ILocalization? localization;
    public MenuCamera? menuCamera;

    /// <summary>The map HUD's side buttons, moved aside while the panel is open; set by the scene.</summary>
    public MapButtons? mapButtons;
    public MapController? mapController;
    public Stantion? connectedStantion;
    public Vector2 closePos;
    public Vector2 openPos;
    public float animationDuration = 0.5f;
    public StoredTrain? connectedTrain;
    public readonly List<Action> OnCloseEvents = new();
    private Action? storedAction;
    private IMissionService? _missionService;
    private IMapInfoService? _mapInfoService;
    private ITrainInfoService? _trainInfoService;

    /// <summary>From the moment an opening is asked for until the closing slide has ended.</summary>
    public bool IsOpen { get; set; }

    /// <summary>How far the panel has slid in, 0 to 1.</summary>
    public float OpenPercent { get; set; }

    /// <summary>The panel's own visibility (the window is shown).</summary>
    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>Takes the services, places the panel off screen and initialises the mission list; the panel starts hidden.</summary>
    public override Task Initialize()
    {
        _missionService = AllServices.Container.Single<IMissionService>();
        _mapInfoService = AllServices.Container.Single<IMapInfoService>();
        _trainInfoService = AllServices.Container.Single<ITrainInfoService>();
        if (missionsUI != null)
        {
            var width = missionsUI.Size.X;
            openPos = new Vector2(-0.5f * width, missionsUI.AnchoredPosition.Y);
            closePos = new Vector2(0.5f * width, missionsUI.AnchoredPosition.Y);
            missionsUI.AnchoredPosition = closePos;
        }

        missionObjectUI?.Initialize(this, mapController, menuCamera, _progressBar, _mapInfoService, _trainInfoService, _missionService);
        CloseMissionList += CloseMissionMenu;
        GameObject.SetActive(false);
        return Task.CompletedTask;
    }

    /// <summary>A tapped city or special object: opens the sub-panel of its timer status; completes when the panel has opened.</summary>
    public async Task OpenWhatNeed(Stantion stantion, Action callback)
    {
        storedAction = callback;
        connectedStantion = stantion;
        InitializeCityInfo(stantion);
        var special = stantion as SpecialStantion;
        switch (stantion.GetTimerStatus())
        {
            case MapTimerStatus.Blocked when special != null:
                // Without the build panel the requirements go uncounted: the object's missions show, as far as any remain.
                var unmet = subPanels?.OpenNeedToBuildSpecial(special);
                if (unmet is null or 0)
                    OpenMissionMenuSpecialCity(special, requirementsMet: unmet == 0);
                break;
            case MapTimerStatus.Blocked:
                await OpenMissionMenuCity(stantion);
                break;
            case MapTimerStatus.Available when special != null:
                subPanels?.OpenBeforeBuildSpecialCity(special);
                break;
            case MapTimerStatus.Available:
                subPanels?.OpenBeforeBuildCity(stantion);
                break;
            case MapTimerStatus.InProgress:
            case MapTimerStatus.WaitingToComplete:
                subPanels?.OpenDuringBuildCity(stantion);
                break;
            case MapTimerStatus.Done when special is { IsGeneratingSomething: true }:
                subPanels?.OpenBonusWindow(special);
                break;
            case MapTimerStatus.Done:
                await OpenMissionMenuCity(stantion);
                break;
        }
    }

    /// <summary>A tapped road site: its build offer or its build progress.</summary>
    public Task OpenWhatNeed(TimerToUpdate timer, Action callback)
    {
        storedAction = callback;
        if (cityName != null)
            cityName.Text = "";
        switch (timer.GetTimerType())
        {
            case MapTimerStatus.Available:
                subPanels?.OpenBeforeBuildObj(timer);
                break;
            case MapTimerStatus.InProgress:
            case MapTimerStatus.WaitingToComplete:
                subPanels?.OpenDuringBuildObj(timer);
                break;
        }

        return Task.CompletedTask;
    }

    public async Task OpenMissionMenuCity(Stantion stantion)
    {
        ChangeActiveWindow(missionObjectUI?.GameObject);
        var any = CheckIsAnyMissionAvailable(stantion);
        OpenMissionUI();
        if (any && missionObjectUI != null)
            await missionObjectUI.InitializeMissions(stantion, null);
        else
            InitializeNoMissions(stantion);
    }

    /// <summary>
    /// The special missions the object still needs; none left is a logic error only when the build panel has
    /// found every requirement met.
    /// </summary>
    public void OpenMissionMenuSpecialCity(SpecialStantion stantion, bool requirementsMet = true)
    {
        ChangeActiveWindow(missionObjectUI?.GameObject);
        var remaining = _missionService?.GetRemainingMissionsForSpecialObj(stantion.cityId,
            _mapInfoService?.GetSpecialMissionsForBuild(stantion.cityId) ?? new()) ?? new();
        OpenMissionUI();
        if (remaining.Count > 0 && missionObjectUI != null)
        {
            missionObjectUI.InitializeMissions(stantion, remaining).Forget(Log);
            return;
        }

        if (requirementsMet)
            Log.Error("MissionUI->BeforeBuildSpecial but no remaining missions, error in logic");
        InitializeNoMissions(stantion);
    }

    public bool CheckIsAnyMissionAvailable(Stantion stantion) => _missionService?.IsAnyMissionBeAvailable(stantion) ?? false;

    public void InitializeNoMissions(Stantion stantion)
    {
        _progressBar?.InitializeSlider(stantion);
        ChangeActiveWindow(noMissionsUI);
        menuCamera?.SelectSharedPoint(new List<BaseStantion> { stantion }, null, null, true).Forget(Log);
    }

    /// <summary>Shows that sub-panel only.</summary>
    public void ChangeActiveWindow(GameObject? panel)
    {
        missionObjectUI?.GameObject.SetActive(panel == missionObjectUI?.GameObject);
        noMissionsUI?.SetActive(panel == noMissionsUI);
    }

    /// <summary>Opens the panel at once.</summary>
    public void OpenMissionUI()
    {
        IsOpen = true;
        Open().Forget(Log);
    }

    public void CloseMissionMenu() => Close().Forget(Log);

    /// <summary>Slides the panel in; <see cref="IsOpen"/> stays set.</summary>
    public async Task Open()
    {
        GameObject.SetActive(true);
        connectedTrain = _trainInfoService?.GetTrainCurrentData().currentTrain;
        BurgerButtonController.ChangeToExitButton?.Invoke(CloseMissionMenu);
        mapButtons?.ToLeft();
        Host.Tweens.FromTo(this, v => OpenPercent = v, 0, 1, animationDuration);
        if (missionsUI != null)
        {
            var panel = missionsUI;
            await Host.Tweens.To(panel, () => panel.AnchoredPosition, v => panel.AnchoredPosition = v, openPos, animationDuration).AwaitCompletion();
        }

        IsOpen = true;
    }

    /// <summary>Slides the panel out, clearing the route and running the clean-up of the tap.</summary>
    public async Task Close()
    {
        if (!IsOpen)
            return;
        ClearAll();
        mapButtons?.ToRight();
        BurgerButtonController.ChangeToBack?.Invoke();
        Host.Tweens.FromTo(this, v => OpenPercent = v, 1, 0, animationDuration);
        if (missionsUI != null)
        {
            var panel = missionsUI;
            await Host.Tweens.To(panel, () => panel.AnchoredPosition, v => panel.AnchoredPosition = v, closePos, animationDuration).AwaitCompletion();
        }

        GameObject.SetActive(false);
        mapButtons?.ForceRight();
        IsOpen = false;
    }

    public void InvokeCloseEvent()
    {
        foreach (var action in OnCloseEvents.ToArray())
            action();
        OnCloseEvents.Clear();
    }

    protected override void OnDestroy()
    {
        CloseMissionList -= CloseMissionMenu;
        missionObjectUI?.Unsubscribe();
    }

    private void ClearAll()
    {
        InvokeCloseEvent();
        connectedStantion = null;
        missionObjectUI?.Close();
        storedAction?.Invoke();
    }

    private void InitializeCityInfo(Stantion stantion)
    {
        if (cityName != null)
            cityName.Text = PlaceName.Of(stantion.GetCityInfo(), stantion.Name, localization);
        if (cityLevel != null)
        {
            var level = (stantion.currentLevel + 1).ToString();
            var shown = stantion.stantionType == StantionType.UsialCity;
            Localize.Show(cityLevel, levelFormat, format => shown ? format.Replace("%value%", level) : "");
        }
    }
}
