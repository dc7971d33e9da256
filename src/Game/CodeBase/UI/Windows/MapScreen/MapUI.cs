using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Utils;
using CodeBase.Logic.Map;
using CodeBase.UI.Windows.WindowSelector;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The map scene's root window: the HUD's title strip, side buttons and crew button. It follows the part of the
/// map screen being shown (map, workshop, paint, shop), showing the map and the side buttons only on the map,
/// and puts the repair button in place of the workshop button while the locomotive is broken.
/// </summary>
public class MapUI : WindowBase
{
    public const int MapPart = 0;
    public const int WorkshopPart = 1;
    public const int PaintPart = 2;
    public const int ShopPart = 3;

    /// <summary>Raised with a part index by the windows of the map screen when they open; the live map HUD answers it.</summary>
    public static Action<int>? changeSceneName;

    public CrewPrewiew? crewPrewiew;
    public SceneTextName? sceneTextName;
    public MapButtons? _mapButtons;
    public MapController? _mapController;

    /// <summary>The part to return to when the shop closes.</summary>
    public int lastResponceIndex;

    private ICrewService? _crewService;
    private ITrainInfoService? _trainInfoService;
    private IMissionService? _missionService;
    private bool _subscribed;

    public override async Task Initialize(WindowSelect windowSelector)
    {
        await base.Initialize(windowSelector);
        Util.SetCurrentRect(Transform);
        _crewService = AllServices.Container.Single<ICrewService>();
        _trainInfoService = AllServices.Container.Single<ITrainInfoService>();
        _missionService = AllServices.Container.Single<IMissionService>();
        _missionService?.RecreateAllMissions();

        lastResponceIndex = MapPart;
        changeSceneName += ChangeScene;
        windowSelector.changeSceneNameBack += ChangeSceneBack;
        windowSelector.saveCurrentIndex += SaveCurrentIndex;
        windowSelector.OnDailyAcceptChange += CheckIsDailyAccept;
        _subscribed = true;

        if (crewPrewiew != null && _crewService != null)
            crewPrewiew.Initialize(_crewService, windowSelector);
        _mapButtons?.Initialize();
        CheckHp();
    }

    public override Task Open()
    {
        changeSceneName?.Invoke(MapPart);
        return base.Open();
    }

    public override void CleanUp()
    {
        Unsubscribe();
        base.CleanUp();
    }

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>Shows the part <paramref name="k"/> of the map screen: its title, and the map only for the map itself.</summary>
    public void ChangeScene(int k)
    {
        var titles = sceneTextName?.mapName.Count ?? 0;
        if (titles == 0)
            throw new ArgumentOutOfRangeException(nameof(k), "MapUI has no titles to switch between");
        k = Math.Clamp(k, 0, titles - 1);
        ChangeMapObjectsVisibility(k);
        sceneTextName!.SelectName(k);
    }

    /// <summary>Back to the part shown before the shop opened.</summary>
    public void ChangeSceneBack() => ChangeScene(lastResponceIndex);

    /// <summary>Remembers the part now shown before the shop opens; the shop itself is never stored.</summary>
    public void SaveCurrentIndex()
    {
        var index = sceneTextName?.GetLastOpenedIndex() ?? MapPart;
        if (index != ShopPart)
            lastResponceIndex = index;
    }

    /// <summary>The side buttons show only while window buttons work and the workshop is not in front.</summary>
    public void CheckIsDailyAccept() =>
        _mapButtons?.GameObject.SetActive(windowSelector != null && windowSelector.CheckIsCanToOpenWindow() && !IsWorkshopShown);

    public void ChangeMapObjectsVisibility(int k)
    {
        if (_mapController == null)
            return;
        if (k == MapPart)
        {
            CheckHp();
            if (IsWorkshopShown)
                return;
            _mapController.GameObject.SetActive(true);
            _mapButtons?.GameObject.SetActive(true);
            return;
        }
        _mapController.GameObject.SetActive(false);
        _mapButtons?.GameObject.SetActive(false);
    }

    /// <summary>At exactly zero health the repair button takes the workshop button's place.</summary>
    public void CheckHp()
    {
        var train = _trainInfoService?.GetTrainCurrentData().currentTrain;
        if (train != null)
            _mapButtons?.SelectButton(train.GetHP() == 0);
    }

    private bool IsWorkshopShown =>
        windowSelector?.Windows.FirstOrDefault(w => w.windowName == MapWindowSelect.WorkshopWindowName) is { } workshop && workshop.GameObject.ActiveInHierarchy;

    private void Unsubscribe()
    {
        if (!_subscribed || windowSelector == null)
            return;
        _subscribed = false;
        changeSceneName -= ChangeScene;
        windowSelector.changeSceneNameBack -= ChangeSceneBack;
        windowSelector.saveCurrentIndex -= SaveCurrentIndex;
        windowSelector.OnDailyAcceptChange -= CheckIsDailyAccept;
    }
}
