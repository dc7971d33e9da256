/*
 * Picks the missions to offer at a station, shows them in rows and turns the chosen one into a
 * run. InitializeMissions fills the rows and selects the first; each row's click goes to
 * ChangeSelected, which records the mission, finds and highlights its route, sets the start button
 * and moves the camera. GoToCargo then passes that route on and loads the cargo scene. The road
 * list is shared by these steps: it must lose its highlight before it is emptied. The rows have to
 * be in missionsElements before Initialize runs.
 */
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.Logic.Map;
using CodeBase.Logic.Map.Services;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;
using CodeBase.Infostructure.Services.DataServices;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The mission list: at most three reachable open missions of the tapped station, special first; choosing one
/// highlights and frames its route, and the start button takes the run into the cargo scene.
/// </summary>
public class MissionsObjectUI : Component
{
    /// <summary>
    /// Both the limit on offered missions and the number of rows that MissionsPanel builds.
    /// </summary>
    public const int RowCount = 3;

    public List<MissionElement> missionsElements = new();
    public Button? startButton;
    public List<RailRoad> road = new();
    private MissionsUI? _missionsUI;
    private MapController? _mapController;
    private MenuCamera? _menuCamera;
    private MissionsProgressBar? _progressBar;
    private IMapInfoService? _mapInfoService;
    private ITrainInfoService? _trainInfoService;
    private IMissionService? _missionService;
    private ISceneService? _sceneService;
    /// <summary>
    /// The station the rows were last filled for; ChangeSelected uses it to orient the camera path.
    /// </summary>
    private Stantion? connectedSt;
    private CancellationTokenSource? cts;
    /// <summary>
    /// True from a refill until the first selection has framed its route; the camera receives it as
    /// an argument.
    /// </summary>
    private bool isFirstChange;

    public void Initialize(MissionsUI missionsUI, MapController? mapController, MenuCamera? menuCamera, MissionsProgressBar? progressBar,
        IMapInfoService? mapInfoService, ITrainInfoService? trainInfoService, IMissionService? missionService)
    {
        _missionsUI = missionsUI;
        _mapController = mapController;
        _menuCamera = menuCamera;
        _progressBar = progressBar;
        _mapInfoService = mapInfoService;
        _trainInfoService = trainInfoService;
        _missionService = missionService;
        _sceneService = AllServices.Container.Single<ISceneService>();
        foreach (var row in missionsElements)
            row.Initialize(mapInfoService);
    }

    /// <summary>Fills the list from the station's missions, or from the given remaining special missions.</summary>
    public Task InitializeMissions(Stantion stantion, List<MissionInfo>? info)
    {
        isFirstChange = true;
        var missions = new List<MissionInfo>();
        if (info != null)
        {
            GetMissions(info, true, missions);
            _progressBar?.InitializeMissionSpecialSlider(stantion is SpecialStantion special ? _mapInfoService?.GetAllRequiredMissionCount(special) ?? 0 : 0, missions.Count);
        }
        else
        {
            missions = GetFirstOpenedThreeMissions(stantion.GetAllMissionList());
            _progressBar?.InitializeSlider(stantion);
        }

        // With nothing to offer, the no-missions view takes over and the rows and connectedSt stay
        // as they were.
        if (missions.Count == 0)
        {
            _missionsUI?.InitializeNoMissions(stantion);
            return Task.CompletedTask;
        }

        connectedSt = stantion;
        for (var i = 0; i < missions.Count && i < missionsElements.Count; i++)
        {
            // The copy is needed because the lambda captures the loop variable itself: with three
            // missions, a click on any row would otherwise pass 3.
            var index = i;
            var row = missionsElements[i];
            row.btn?.OnClick.RemoveAllListeners();
            row.GameObject.SetActive(true);
            row.Initialize(missions[i], _mapInfoService?.GetCityById(missions[i].cityIdTo), () => ChangeSelected(index).Forget(Log));
        }

        // The selection starts before surplus rows are hidden. UnSelectAll reaches active rows
        // only, so a row left over from a longer list is deselected first and then switched off.
        var first = ChangeSelected(0);
        for (var i = missions.Count; i < RowCount && i < missionsElements.Count; i++)
            missionsElements[i].GameObject.SetActive(false);
        return first;
    }

    /// <summary>Special missions first, then base missions, each in the station's order; at most three.</summary>
    public List<MissionInfo> GetFirstOpenedThreeMissions((List<MissionInfo> special, List<MissionInfo> baseMissions) all)
    {
        // Base missions fill the places that special ones leave: two open special and four open
        // base missions give two special and the first base mission.
        var list = new List<MissionInfo>();
        GetMissions(all.special, true, list);
        GetMissions(all.baseMissions, false, list);
        return list;
    }

    /// <summary>Appends open, uncompleted missions with an open route until the list holds three.</summary>
    public void GetMissions(List<MissionInfo> missions, bool isSpecial, List<MissionInfo> target)
    {
        // The loop checks the limit after adding, so without this test a full list would receive a
        // fourth mission.
        if (target.Count > RowCount - 1)
            return;
        foreach (var mission in missions)
        {
            // A missing mission service or map controller counts as "not open", and nothing is
            // added.
            if ((_missionService?.IsMissionOpenAndNotCompleted(mission.questId, isSpecial) ?? false)
                && (_mapController?.CheckRoadBetweenIsOpen(mission) ?? false))
                target.Add(mission);
            if (target.Count >= RowCount)
                return;
        }
    }

    /// <summary>Selects a row: records the mission, highlights its route, arms the start button and frames the route.</summary>
    public async Task ChangeSelected(int index)
    {
        // Must come before CheckOldRoad empties the list, or the old rails would stay highlighted
        // with nothing left to reach them.
        DrawMissionPath(false);
        // Disarmed up front, so the early return below leaves a start button without a handler.
        startButton?.OnClick.RemoveAllListeners();
        UnSelectAll();
        cts?.Cancel();
        var own = new CancellationTokenSource();
        cts = own;
        try
        {
            if (index >= missionsElements.Count || !missionsElements[index].GameObject.ActiveSelf || _missionService == null)
                return;
            var row = missionsElements[index];
            // The id is stored first because the next line reads the selected mission back from
            // the service.
            _missionService.SetMissionIdForGamePlay(row.GetMissionId(), row.GetIsSpecial());
            var mission = _missionService.GetSelectedMission();
            CheckOldRoad();
            road = _mapController?.FindRoadToStantion(mission.cityIdFrom, mission.cityIdTo) ?? new List<RailRoad>();
            DrawMissionPath(true);
            row.Selected(true);
            // A train with 0 HP blocks the start: the button is greyed and gets no handler. No
            // connected train does not count as broken.
            var broken = _missionsUI?.connectedTrain is { } train && train.GetHP() == 0;
            if (startButton != null)
            {
                startButton.Interactable = !broken;
                if (!broken)
                    startButton.OnClick.AddListener(GoToCargo);
            }

            if (own.IsCancellationRequested)
                return;
            // ToList makes a copy, so reversing it leaves the controller's path alone. A path A,
            // B, C opened from station C becomes C, B, A and begins at the tapped station.
            var path = _mapController?.GetStantionPathList()?.ToList() ?? new List<BaseStantion>();
            if (path.Count > 0 && path[^1] == connectedSt)
                path.Reverse();
            if (_menuCamera != null)
                await _menuCamera.SelectSharedPoint(path, road, null, isFirstChange);
            isFirstChange = false;
        }
        finally
        {
            // A newer selection may have put its own source in the field; clearing it then would
            // lose track of that selection.
            if (cts == own)
                cts = null;
            own.Dispose();
        }
    }

    public void UnSelectAll()
    {
        foreach (var row in missionsElements.Where(r => r.GameObject.ActiveSelf))
            row.Selected(false);
    }

    public void DrawMissionPath(bool show)
    {
        foreach (var rail in road)
            rail.SelectRoad(show);
    }

    public void CheckOldRoad()
    {
        if (road.Count == 0)
            road = new List<RailRoad>();
        else
            road.Clear();
    }

    /// <summary>The start button: empties the loaded cars, stores the route and the camera, loads "Cargoload"; saves nothing.</summary>
    public void GoToCargo()
    {
        // Cars, route and camera are dealt with before the scene load is started, since the cargo
        // scene takes over from there.
        _trainInfoService?.ClearDataBeforeMission();
        _missionService?.SetMissionPath(road);
        CameraMapController.safeLoadParams?.Invoke(false);
        _sceneService?.LoadSceneWithLoader("Cargoload").Forget(Log);
    }

    public void Close()
    {
        DrawMissionPath(false);
        CheckOldRoad();
    }

    public void Unsubscribe() => cts?.Dispose();
}
