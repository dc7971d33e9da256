using CodeBase.Data;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.Logic.Map.Services;
using CodeBase.StaticData;
using CodeBase.UI.Windows;
using CodeBase.UI.Windows.MapScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.CurrencyService;

namespace CodeBase.Logic.Map;

/// <summary>
/// The map model of the "Map" scene: the cities and special objects, way stations and rails, the route search
/// over them, their restore from and write-back to the progress, and the changes made while the map is played.
/// </summary>
public partial class MapController : InitializableWindow, ISavedProgress
{
    public List<Stantion> stantions = new();
    public List<WayStantion> wayStantion = new();
    public List<RailRoad> railRoad = new();
    public TimerController? timerController;
    public MissionsUI? _missionsUI;
    public MenuCamera? _menuCamera;
    public MapParticles? _particleSystem;

    /// <summary>The map screen's other windows (completion, city list, way-station windows, no-internet).</summary>
    public IMapWindows? Windows { get; set; }

    public MapPathFinder? pathFinder;
    private IMapInfoService? _mapInfoService;
    private IMissionService? _missionService;
    private IGameFactory? _gameFactory;
    private ISaveLoadService? _saveLoadService;
    private ITrackService? _trackService;
    private bool actualTimeNow;
    private bool isInit;
    private CancellationTokenSource cts = new();
    private bool isShowing;
    private bool isChecking;

    public MenuCamera? Camera => _menuCamera;

    public ICurrencyService? Currency { get; private set; }

    /// <summary>The missions panel is open: taps, drags and income collections wait.</summary>
    public bool MissionsOpen => _missionsUI?.IsOpen ?? false;

    public bool IsInit => isInit;

    public override async Task Initialize()
    {
        await base.Initialize();
        _gameFactory = AllServices.Container.Single<IGameFactory>();
        _mapInfoService = AllServices.Container.Single<IMapInfoService>();
        _missionService = AllServices.Container.Single<IMissionService>();
        _saveLoadService = AllServices.Container.Single<ISaveLoadService>();
        _trackService = AllServices.Container.Single<ITrackService>();
        Currency = AllServices.Container.Single<ICurrencyService>();
        pathFinder = new MapPathFinder(stantions);

        foreach (var way in wayStantion)
            way.Initialize(this, Windows);
        foreach (var stantion in stantions.Where(s => s.GameObject.ActiveInHierarchy))
        {
            stantion.Initialize(this, _mapInfoService.GetCityById(stantion.cityId),
                _missionService.GetMissionListForCity(stantion.cityId), _missionService.GetSpecialMissionForCity(stantion.cityId));
        }

        Log.Info("StantionsInitialized");
        SetRails();
        if (timerController != null)
            await timerController.Initialize(this, stantions);

        // The readers are registered before the start window may hide the map, so a visit that opens on the
        // workshop still restores the map and writes it back.
        _gameFactory.RegisterProgressWatchers(GameObject);
        // The map steps aside for the workshop only when the scene has a workshop to show; otherwise the
        // player would be left looking at empty sea.
        if (_trackService.GetMapStartWindow() == MapStartWindow.Workshop && !HasWorkshop())
        {
            Log.Info("MapController-> no workshop in the scene, the map opens on the map");
            _trackService.SetStartMapWindow(MapStartWindow.Map);
        }
        GameObject.SetActive(_trackService.GetMapStartWindow() == MapStartWindow.Map);
        AvailableCheck.NetworkStatusChanged += UpdateMapTimersNet;
        isInit = true;
    }

    public override async Task AfterInitialize()
    {
        await base.AfterInitialize();
        if (timerController != null)
            await timerController.AfterInitialize();
    }

    public MapParticles? GetParticles() => _particleSystem;

    /// <summary>Whether the scene holds the workshop window that the map can open on.</summary>
    private bool HasWorkshop() =>
        Host.Scenes.FindObjectsOfType<WindowBase>(includeInactive: true).Any(w => w.GameObject.Name == MapWindowSelect.WorkshopWindowName);

    /// <summary>Every marker the camera rescales: signs and timer markers, income markers, way-station and construction markers.</summary>
    public List<IMarker> GetAllMarkers()
    {
        var markers = new List<IMarker>();
        foreach (var stantion in stantions)
        {
            if (stantion.availableMissionSigh != null)
                markers.Add(stantion.availableMissionSigh);
            if (stantion.timer != null)
                markers.Add(stantion.timer);
            if (stantion is SpecialStantion { collectableTimer: { } income })
                markers.Add(income);
        }

        markers.AddRange(wayStantion.Where(w => w.collectableMarker != null).Select(w => (IMarker)w.collectableMarker!));
        if (timerController != null)
            markers.AddRange(timerController.timers.Where(t => t.timer != null).Select(t => (IMarker)t.timer!));
        return markers;
    }

    /// <summary>The rail copies of the shortest open route between two cities; empty, with no station sequence, when none.</summary>
    public List<RailRoad> FindRoadToStantion(int firstId, int secondId)
    {
        var from = GetStantionById(firstId);
        var to = GetStantionById(secondId);
        if (pathFinder == null || from == null || to == null)
        {
            if (pathFinder != null)
                pathFinder.path = null;
            return new List<RailRoad>();
        }

        return pathFinder.FindPath(from, to);
    }

    /// <summary>The station sequence of the last search, whichever search ran last.</summary>
    public List<BaseStantion>? GetStantionPathList() => pathFinder?.GetPath();

    public bool CheckRoadBetweenIsOpen(MissionInfo item) => FindRoadToStantion(item.cityIdFrom, item.cityIdTo).Count > 0;

    public Stantion? GetStantionById(int id) => stantions.FirstOrDefault(s => s.cityId == id);

    protected override void OnDestroy() => AvailableCheck.NetworkStatusChanged -= UpdateMapTimersNet;

    private void SetRails()
    {
        var elements = _mapInfoService!.RailElements;
        var sorted = railRoad.OrderBy(r => r.id).ToList();
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            var rail = i < sorted.Count && sorted[i].id == element.id ? sorted[i] : sorted.SingleOrDefault(r => r.id == element.id);
            rail?.SetValues(element);
        }
    }
}
