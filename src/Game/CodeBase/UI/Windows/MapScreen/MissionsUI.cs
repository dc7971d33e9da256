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
using CodeBase.Infostructure.Extensions;
using CodeBase.Shop;
using CodeBase.StaticData;
using CodeBase.UI.Windows.WindowSelector;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The missions panel that slides in from the right when a city, special object or road site is tapped; it shows
/// the one sub-panel that fits the object's timer status and frames the object with the map camera.
/// </summary>
public partial class MissionsUI : InitializableWindow
{
    /// <summary>Raised to close the missions panel.</summary>
    public static Action? CloseMissionList;

    public MissionsPassiveIncomeUI? bonusWindowUI;
    public BuildSpecialStantionUI? specialBuildUI;
    public MissionsBaseBuildUI? baseBuildUI;
    public MissionsObjectUI? missionObjectUI;
    public GameObject? noMissionsUI;
    public MissionsRewardBuildUI? rewardBuildUI;
    public MissionsProgressBar? _progressBar;

    /// <summary>The map's window selector: the shop, and the windows whose opening closes the panel.</summary>
    public WindowSelect? windowSelector;

    /// <summary>The header title of a road.</summary>
    public string roadName = "Road";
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
    private ITrackService? _trackService;
    private IMoneyService? _moneyService;

    /// <summary>From the moment an opening is asked for until the closing slide has ended.</summary>
    public bool IsOpen { get; set; }

    /// <summary>How far the panel has slid in, 0 to 1.</summary>
    public float OpenPercent { get; set; }

    /// <summary>The panel's own visibility (the window is shown).</summary>
    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>The one build operation every build button goes through.</summary>
    public ConstructionStart Build => _build ?? throw new InvalidOperationException("MissionsUI: used before Initialize.");

    private ConstructionStart? _build;

    /// <summary>Takes the services, places the panel off screen and initialises the mission list; the panel starts hidden.</summary>
    public override Task Initialize()
    {
        _missionService = AllServices.Container.Single<IMissionService>();
        _mapInfoService = AllServices.Container.Single<IMapInfoService>();
        _trainInfoService = AllServices.Container.Single<ITrainInfoService>();
        _trackService = AllServices.Container.Single<ITrackService>();
        _moneyService = AllServices.Container.Single<IMoneyService>();
        _build = new ConstructionStart(_moneyService);
        if (missionsUI != null)
        {
            var width = missionsUI.Size.X;
            openPos = new Vector2(-0.5f * width, missionsUI.AnchoredPosition.Y);
            closePos = new Vector2(0.5f * width, missionsUI.AnchoredPosition.Y);
            missionsUI.AnchoredPosition = closePos;
        }

        missionObjectUI?.Initialize(this, mapController, menuCamera, _progressBar, _mapInfoService, _trainInfoService, _missionService);
        baseBuildUI?.Initialize(this, _progressBar, _trackService, _mapInfoService);
        bonusWindowUI?.Initialize(this, menuCamera, _progressBar, _trackService);
        specialBuildUI?.Initialize(this, mapController, _progressBar, _mapInfoService, _trackService);
        rewardBuildUI?.Initialize(this, _progressBar, _trackService, _mapInfoService, _moneyService);
        CloseMissionList += CloseMissionMenu;
        if (windowSelector != null)
            windowSelector.OnWindowOpened += CheckClose;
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
                var unmet = specialBuildUI?.OpenNeedToBuildSpecial(special) ?? 0;
                if (unmet == 0)
                    OpenMissionMenuSpecialCity(special);
                else
                    await ShowRequirements(special, unmet);
                break;
            case MapTimerStatus.Blocked:
                await OpenMissionMenuCity(stantion);
                break;
            case MapTimerStatus.Available when special != null:
                specialBuildUI?.OpenBeforeBuildSpecialCity(special);
                break;
            case MapTimerStatus.Available:
                baseBuildUI?.OpenBeforeBuildCity(stantion);
                break;
            case MapTimerStatus.InProgress:
            case MapTimerStatus.WaitingToComplete:
                rewardBuildUI?.OpenDuringBuildCity(stantion);
                break;
            case MapTimerStatus.Done when special is { IsGeneratingSomething: true }:
                ChangeActiveWindow(bonusWindowUI?.GameObject);
                bonusWindowUI?.OpenBonusWindow(special);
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
        InitializeRoadInfo();
        switch (timer.GetTimerType())
        {
            case MapTimerStatus.Available:
                baseBuildUI?.OpenBeforeBuildObj(timer);
                break;
            case MapTimerStatus.InProgress:
            case MapTimerStatus.WaitingToComplete:
                OpenDuringBuildObj(timer);
                break;
        }

        return Task.CompletedTask;
    }

    public void OpenDuringBuildObj(TimerToUpdate timer) => rewardBuildUI?.OpenDuringBuildObj(timer);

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

    /// <summary>The special missions the object still needs, now that its requirements are met.</summary>
    public void OpenMissionMenuSpecialCity(SpecialStantion stantion)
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

        Log.Error("MissionUI->BeforeBuildSpecial but no remaining missions, error in logic");
        InitializeNoMissions(stantion);
    }

    /// <summary>A blocked special object with requirements missing: the met count of 2 and the locked price.</summary>
    private async Task ShowRequirements(SpecialStantion special, int unmet)
    {
        var met = 2 - unmet;
        if (_progressBar?.slider is { } slider)
        {
            slider.MaxValue = 2;
            slider.Value = met;
        }

        if (_progressBar?.sliderText is { } text)
            text.Text = met + "/2";
        specialBuildUI?.ChangeButton(true, _mapInfoService?.GetMapObjectById(special.cityId)?.silverToBuild ?? 0);
        ChangeActiveWindow(specialBuildUI?.GameObject);
        OpenMissionUI();
        if (menuCamera != null)
            await menuCamera.SelectSharedPoint(new List<SpecialStantion> { special });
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
        foreach (var sub in new[] { bonusWindowUI?.GameObject, specialBuildUI?.GameObject, baseBuildUI?.GameObject, missionObjectUI?.GameObject, noMissionsUI, rewardBuildUI?.GameObject })
            sub?.SetActive(false);
        panel?.SetActive(true);
    }

    /// <summary>Shows the sub-panel and reads the map object record of the id; without one it logs and answers null.</summary>
    public MapObjectElement? ShowWithMapObject(GameObject? panel, int id)
    {
        ChangeActiveWindow(panel);
        var item = _mapInfoService?.GetMapObjectById(id);
        if (item == null)
            Log.Error("MissionsUI-> no map object " + id);
        return item;
    }

    /// <summary>Opens the panel at once.</summary>
    public void OpenMissionUI()
    {
        IsOpen = true;
        Open().Forget(Log);
    }

    /// <summary>Frames the stations with the camera, then opens the panel.</summary>
    public async Task OpenMissionUI(List<BaseStantion> stantions)
    {
        IsOpen = true;
        if (menuCamera != null)
            await menuCamera.SelectSharedPoint(stantions, null, null, true);
        Open().Forget(Log);
    }

    /// <summary>Frames the construction sites with the camera, then opens the panel.</summary>
    public async Task OpenMissionUI(List<TimerToUpdate> timers)
    {
        IsOpen = true;
        if (menuCamera != null)
            await menuCamera.SelectSharedPoint(timers);
        Open().Forget(Log);
    }

    /// <summary>The build button of a special object: its silver price and build time.</summary>
    public void SetBeforeBuildButtonCity(Stantion stantion, MapObjectElement item, NButton.NButton button, Label cost) =>
        BeforeBuildButtonCity(stantion, item.silverToBuild, (int)item.buildTime, button, cost).Forget(Log);

    /// <summary>The upgrade button of a city: the level's silver price and upgrade time.</summary>
    public void SetBeforeBuildButtonCity(Stantion stantion, CityUpdate update, NButton.NButton button, Label cost) =>
        BeforeBuildButtonCity(stantion, update.costToUp, update.timeInSecondsForUpdate, button, cost).Forget(Log);

    /// <summary>Opens the shop at that section; the shop's opening closes the panel.</summary>
    public void ShowShopWindow(ShopElementType type) => windowSelector?.ShowShopWindow(ShopUI.shopName, type);

    /// <summary>The no-internet window with a retry and a close action.</summary>
    public void ShowNoInternet((Action? retry, Action? close) actions) =>
        WindowSelect.showNoInternetWindow?.Invoke(InternetWindowErrors.baseError, actions);

    private async Task BeforeBuildButtonCity(Stantion stantion, int cost, int seconds, NButton.NButton button, Label costLabel)
    {
        costLabel.Text = cost.ToString();
        if (_trackService != null && !await _trackService.IsActualTimeNow())
            _progressBar?.SetSliderToNoInternet();
        button.AddAndRemoveOthersListeners(() => BuildStantion(stantion, cost, seconds).Forget(Log));
    }

    private async Task BuildStantion(Stantion stantion, int cost, int seconds)
    {
        switch (await Build.TryStart(stantion, cost, seconds))
        {
            case ConstructionStartResult.NoMoney:
                ShowShopWindow(ShopElementType.Silver);
                Log.Error("noMoney");
                break;
            case ConstructionStartResult.Started:
                rewardBuildUI?.OpenDuringBuildCity(stantion);
                break;
            case ConstructionStartResult.Refused:
                CloseMissionMenu();
                break;
        }
    }

    /// <summary>The shop or the crew window opened over the map: the panel goes.</summary>
    private void CheckClose(WindowBase window)
    {
        if (window.GameObject.Name is "ShopUI" or "CrewUI")
            CloseMissionMenu();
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
        if (windowSelector != null)
            windowSelector.OnWindowOpened -= CheckClose;
        missionObjectUI?.Unsubscribe();
    }

    private void ClearAll()
    {
        InvokeCloseEvent();
        connectedStantion = null;
        missionObjectUI?.Close();
        storedAction?.Invoke();
    }

    /// <summary>
    /// The shown name of a city or special object by its id: the city table's, else the map station's (special
    /// objects are not in the city table); the empty text when neither knows the id.
    /// </summary>
    public string PlaceNameOf(int id)
    {
        if (_mapInfoService?.GetCityById(id) is { } city)
            return PlaceName.Of(city, "", localization);
        return mapController?.GetStantionById(id) is { } stantion ? PlaceName.Of(stantion.GetCityInfo(), stantion.Name, localization) : "";
    }

    private void InitializeRoadInfo()
    {
        if (cityName != null)
            cityName.Text = localization?.TryGetTranslation(roadName, out var text) == true ? text : roadName;
        if (cityLevel != null)
            Localize.Show(cityLevel, "", _ => "");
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
