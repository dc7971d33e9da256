/*
 * Models an upgradable map place that a map controller sets up and a timer controller drives.
 * Initialize binds services and missions, then LoadUpdate can replace the starting level and
 * mission count with saved ones. CheckAvailable turns the marker to Available once no missions are
 * needed, and the TryStartTimer methods hand the upgrade to the timer controller, which must be
 * bound through SetTimerController first. The level index decides which model set is drawn, while
 * the timer marker and the mission sign share the display. SpecialStantion overrides the virtual
 * methods to change ids, models and completion.
 */
using CodeBase.Data.Map;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.Logic.Map.Services;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

using ITimer = CodeBase.Logic.Map.MapTimer.ITimer;

namespace CodeBase.Logic.Map;

/// <summary>
/// A city of the map: its level models, current level, missions still needed for the next upgrade, its two
/// mission lists, its upgrade-timer marker and its mission sign. The upgrade status is the marker's.
/// </summary>
public partial class Stantion : BaseStantion, ITimer, IStantion
{
    public AvailableSign? availableMissionSigh;
    /// <summary>
    /// Counts down to the upgrade condition: CheckAvailable requires exactly 0. LevelUp and
    /// LevelDown leave it untouched, so it has to be reloaded after a level change, as LoadUpdate
    /// does.
    /// </summary>
    public int needToLevelUp;
    public City? city;
    public TimerObject? timer;
    public List<MissionInfo> connectedMissions = new();
    public List<MissionInfo> connectedSpecialMissions = new();
    protected TimerController? _timerController;
    protected MapController? _mapController;
    protected IMissionService? _missionService;

    /// <summary>Index into <see cref="BaseStantion.levels"/>; 0 after initialisation.</summary>
    public int currentLevel { get; set; }

    public virtual void Initialize(MapController controller, City? cityInfo, List<MissionInfo> baseMissions, List<MissionInfo> specialMissions)
    {
        _mapController = controller;
        _missionService = AllServices.Container.Single<IMissionService>();
        availableMissionSigh?.btn?.AddAndRemoveOthersListeners(ShowThisStantion);
        if (cityInfo != null)
        {
            city = cityInfo;
            needToLevelUp = GetMissionsToLevel(-1);
        }
        else
        {
            Log.Info("Stantion->No CityInfo for " + Name);
        }

        // Copying gives the station its own lists, so adding or removing entries here does not
        // alter the caller's lists.
        connectedMissions = new List<MissionInfo>(baseMissions);
        connectedSpecialMissions = new List<MissionInfo>(specialMissions);
        // Must follow the service, controller and list assignments above, because it decides
        // through HasAvailableMissions whether the sign is shown.
        HideTimer();
        currentLevel = 0;
        SetLevelGO(-1);
    }

    public void SetTimerController(TimerController controller) => _timerController = controller;

    public City? GetCityInfo() => city;

    public List<MissionInfo> GetBaseMissionList() => connectedMissions;

    public List<MissionInfo> GetSpecialMissionList() => connectedSpecialMissions;

    /// <summary>First the special missions, second the base missions.</summary>
    public (List<MissionInfo>, List<MissionInfo>) GetAllMissionList() => (connectedSpecialMissions, connectedMissions);

    public int GetRemainingMissionsCountToLvlUp() => needToLevelUp;

    /// <summary>Missions needed at the level (-1: the current); entry 0 for a level past the list.</summary>
    public int GetMissionsToLevel(int level)
    {
        if (level == -1)
            level = currentLevel;
        var list = city?.missionsToLevel;
        // A missing or empty table yields 0, which CheckAvailable reads as no missions needed.
        if (list == null || list.Count == 0)
            return 0;
        return level < list.Count ? list[level] : list[0];
    }

    public int GetLevel() => currentLevel;

    /// <summary>
    /// Gives -1 when there are no level sets, so callers must not use the result as an index
    /// unchecked.
    /// </summary>
    public int GetMaxLevel() => levels.Count - 1;

    /// <summary>
    /// Caps only the upper end and does not redraw; SetLevelGO has to be called for the models to
    /// follow.
    /// </summary>
    public void SetLevel(int level) => currentLevel = Math.Min(level, GetMaxLevel());

    /// <summary>
    /// Changes only the index and leaves the old model visible, unlike LevelDown, which redraws at
    /// once. At the top level it returns false and changes nothing.
    /// </summary>
    public bool LevelUp()
    {
        if (currentLevel >= GetMaxLevel())
            return false;
        currentLevel++;
        return true;
    }

    public bool LevelDown()
    {
        if (currentLevel <= 0)
            return false;
        currentLevel--;
        SetLevelGO(-1);
        return true;
    }

    public void LoadUpdate(CityStatus status)
    {
        // The saved level is taken without a cap and must be set before the redraw, since -1 there
        // resolves to this field.
        currentLevel = status.cityLevel;
        needToLevelUp = status.currentToLevelUp;
        SetLevelGO(-1);
    }

    /// <summary>-1 selects the current level; a level above the highest selects the highest.</summary>
    public int CheckLevel(int level)
    {
        // With four level sets, 7 becomes 3 and -1 becomes the current level. With no sets the cap
        // itself is -1, so any level from -1 up also resolves to the current level.
        var a = Math.Min(level, GetMaxLevel());
        return a == -1 ? currentLevel : a;
    }

    /// <summary>Shows exactly one level set.</summary>
    public virtual void SetLevelGO(int level)
    {
        var i = CheckLevel(level);
        HideAllGO();
        // The current level comes back from CheckLevel uncapped, so this range test prevents an
        // index error; outside the range every set stays hidden.
        if (i >= 0 && i < levels.Count)
            levels[i].SetActiveLevel(true);
    }

    public void HideAllGO()
    {
        foreach (var level in levels)
            level.SetActiveLevel(false);
    }

    public override GameObject? GetCurrentStantionLevel()
    {
        if (currentLevel >= 1 && currentLevel <= GetMaxLevel())
            return FirstObject(currentLevel);
        // Level 0, or a level outside the sets, uses the first object of set 0 and falls back to
        // set 1 when set 0 yields none.
        return FirstObject(0) ?? FirstObject(1);
    }

    /// <summary>Blocked or Done, below the top level and no missions needed: the upgrade becomes Available.</summary>
    public void CheckAvailable()
    {
        // Without a marker the status reads as Blocked and SetTimerType does nothing, so such a
        // station never becomes Available.
        var status = GetTimerType();
        if ((status == MapTimerStatus.Blocked || status == MapTimerStatus.Done) && currentLevel < GetMaxLevel() && needToLevelUp == 0)
            SetTimerType(MapTimerStatus.Available);
    }

    /// <summary>Special missions win over base missions; a mission counts only when its route is open.</summary>
    public virtual AvailableMissions HasAvailableMissions()
    {
        if (_missionService == null || _mapController == null)
            return AvailableMissions.None;
        // The route is checked only for missions already found open and not completed, and the
        // first match ends the search.
        if (connectedSpecialMissions.Any(m => _missionService.IsMissionOpenAndNotCompleted(m.questId, true) && _mapController.CheckRoadBetweenIsOpen(m)))
            return AvailableMissions.SpecialAvailable;
        if (connectedMissions.Any(m => _missionService.IsMissionOpenAndNotCompleted(m.questId, false) && _mapController.CheckRoadBetweenIsOpen(m)))
            return AvailableMissions.BaseAvailable;
        return AvailableMissions.None;
    }

    public void ShowThisStantion() => _mapController?.ShowTimer(this);

    public void SelectStantions() => _mapController?.ShowTimer(this);

    /// <summary>The timer marker when it is active, else the mission sign.</summary>
    public Transform? GetActiveMarker() =>
        timer != null && timer.GameObject.ActiveInHierarchy ? timer.Transform : availableMissionSigh?.Transform;

    /// <summary>
    /// City 5 gets timer id 205, while a SpecialStantion with cityId 5 uses 5, so equal city ids do
    /// not share a countdown.
    /// </summary>
    public virtual int GetTimerId() => cityId + 200;

    public TimerObject? GetTimer() => timer;

    public MapTimerStatus GetTimerType() => timer?.GetTimerType() ?? MapTimerStatus.Blocked;

    public MapTimerStatus GetTimerStatus() => GetTimerType();

    public void SetTimerType(MapTimerStatus type) => timer?.SetTimerType(type);

    public void HideTimer()
    {
        // Virtual call: in a SpecialStantion the build requirements are also considered before the
        // sign appears.
        var missions = HasAvailableMissions();
        if (availableMissionSigh != null)
        {
            availableMissionSigh.GameObject.SetActive(missions != AvailableMissions.None);
            if (missions != AvailableMissions.None)
                availableMissionSigh.SetMaterial(missions == AvailableMissions.BaseAvailable);
        }

        timer?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Swaps the sign for the marker so both are not shown together; without a marker it returns
    /// early and the sign keeps its state.
    /// </summary>
    public void ShowAvailable()
    {
        if (timer == null)
            return;
        timer.GameObject.SetActive(true);
        timer.btn?.AddAndRemoveOthersListeners(SelectStantions);
        availableMissionSigh?.GameObject.SetActive(false);
        timer.SetDefault();
    }

    public void ShowBlank() => timer?.SetDefault();

    /// <summary>
    /// The cast drops the fraction, so 12.9 remaining seconds are passed as 12.
    /// </summary>
    public void SetNewTimer(int baseValue, float value) => timer?.ChangeToTimer(baseValue, (int)value);

    public Task<bool> TryStartTimer() => TryStartTimerWithTime(0);

    public async Task<bool> TryStartTimerWithTime(int seconds)
    {
        var started = await Controller.TryStartTimer(this, seconds);
        // The map's list hears of the build only after the controller confirms the start, so a
        // refused start leaves it unchanged.
        if (started)
            _mapController?.Windows?.SetElementToBuild(cityId);
        return started;
    }

    public Task<bool> TryFinishTimer() => Controller.FinishTimer(this);

    public async Task SetFullTimer()
    {
        // Awaited before the marker is filled, so the controller finishes its unsubscribing before
        // SetMax begins.
        await Controller.UnSubscribeTimerBeforeBuild(this);
        if (timer != null)
            await timer.SetMax(true);
    }

    public virtual void AfterComplete() => HideTimer();

    /// <summary>
    /// Throws when no controller was bound. The async methods deliver this through their task,
    /// whereas TryFinishTimer throws directly at the call.
    /// </summary>
    private TimerController Controller =>
        _timerController ?? throw new InvalidOperationException($"Stantion {cityId}: no timer controller bound.");
}
