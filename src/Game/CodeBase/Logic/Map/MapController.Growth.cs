using CodeBase.Data.Map;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.Logic.Map.Services;
using CodeBase.StaticData;
using RailHaul.Engine.Tasks;

using ITimer = CodeBase.Logic.Map.MapTimer.ITimer;

namespace CodeBase.Logic.Map;

public partial class MapController
{
    /// <summary>Tap view of a city, special object or construction object: points the camera and opens the missions panel.</summary>
    public void ShowTimer(ITimer timer) => ShowTimerView(timer).Forget(Log);

    /// <summary>Tap view of a way station: points the camera and opens the way-station window.</summary>
    public void ShowWayStantion(WayStantion stantion) => ShowWayView(stantion).Forget(Log);

    /// <summary>The city's upgrade (or the special object's build) is finished: it grows one level and the map is saved.</summary>
    public async Task InitializeCityGrow(Stantion stantion, bool withAnim)
    {
        // One completion per object from its request to its end: a repeated request is dropped, so the city
        // grows and releases its missions once.
        if (!completing.Add(stantion))
            return;
        try
        {
            await GrowCity(stantion, withAnim);
        }
        finally
        {
            completing.Remove(stantion);
        }
    }

    private async Task GrowCity(Stantion stantion, bool withAnim)
    {
        if (Windows != null)
            await Windows.InitializeStantion(stantion, withAnim);
        stantion.SetTimerType(MapTimerStatus.Done);
        var released = _missionService?.ReleaseAllDelayedMissions(stantion.cityId) ?? new List<MissionInfo>();
        LevelUpCity(stantion);
        _mapInfoService?.UpdateCityData(stantion);
        var step = _mapInfoService?.GetCityUpdate(stantion.cityId, stantion.GetLevel() - 1) ?? new CityUpdate();
        var specialItems = AddObjectsToOpen(step.idObjectsToOpen);
        stantion.CheckAvailable();
        await UpdateAllOpenedMissions(released, specialItems);
        _saveLoadService?.SaveProgress(true);
        Windows?.UpdateTimers(TimerType.All);
        await SetStantionTimers(stantion);
    }

    public void LevelUpCity(Stantion stantion)
    {
        stantion.LevelUp();
        _mapInfoService?.SetCityParams(stantion);
    }

    public void LevelDownCity(Stantion stantion)
    {
        stantion.LevelDown();
        _mapInfoService?.SetCityParams(stantion);
        _saveLoadService?.SaveProgress(true);
    }

    /// <summary>Marks the objects open and opens their special missions; returns the missions opened.</summary>
    public List<MissionInfo> AddObjectsToOpen(List<int> idObjectsToOpen)
    {
        var result = new List<MissionInfo>();
        if (idObjectsToOpen.Count == 0 || _mapInfoService == null || _missionService == null)
            return result;
        foreach (var id in _mapInfoService.TryAddOpenedObjects(idObjectsToOpen))
        {
            result.AddRange(_missionService.TryOpenSpecialMissions(_mapInfoService.GetSpecialMissionsForBuild(id)));
            CheckSpecialStantions(id);
        }

        return result;
    }

    /// <summary>A special object (id below 50) opened by a city upgrade goes from level 0 to 1.</summary>
    public void CheckSpecialStantions(int i)
    {
        if (i >= 50)
            return;
        var stantion = stantions.SingleOrDefault(s => s.cityId == i);
        if (stantion == null)
            return;
        stantion.LevelUp();
        stantion.SetLevelGO(-1);
        stantion.HideTimer();
        _mapInfoService?.UpdateCityData(stantion);
    }

    public async Task UpdateAllOpenedMissions(List<MissionInfo> items, List<MissionInfo> specialItems)
    {
        foreach (var mission in items.Concat(specialItems).ToList())
        {
            var stantion = stantions.SingleOrDefault(s => s.cityId == mission.cityIdFrom);
            if (stantion != null)
                await SetStantionTimers(stantion);
        }
    }

    /// <summary>The construction object's build is finished: done, its missions opened, every city timer refreshed, saved.</summary>
    public async Task CompleteObjectBuild(TimerToUpdate timerToUpdate)
    {
        if (!completing.Add(timerToUpdate))
            return;
        try
        {
            await CompleteObject(timerToUpdate);
        }
        finally
        {
            completing.Remove(timerToUpdate);
        }
    }

    private async Task CompleteObject(TimerToUpdate timerToUpdate)
    {
        if (Windows != null)
            await Windows.InitializeObject(timerToUpdate);
        timerToUpdate.SetTimerType(MapTimerStatus.Done);
        _mapInfoService?.UpdateTimerData(timerToUpdate);
        _missionService?.OpenMissionAfterBuild(timerToUpdate.id);
        Windows?.UpdateTimers(TimerType.All);
        await UpdateStantionRoads();
        _saveLoadService?.SaveProgress(true);
    }

    /// <summary>Opens the way station with that id and shows it at once.</summary>
    public void OpenWayStantion(int connectedWayStantion) =>
        wayStantion.SingleOrDefault(w => w.id == connectedWayStantion)?.Open();

    /// <summary>Whether the first rail of the construction object with that id is open; false without one.</summary>
    public bool IsRoadOpen(int id)
    {
        var timer = timerController?.timers.SingleOrDefault(t => t.id == id);
        return timer != null && timer.connectedRoads.Count > 0 && timer.connectedRoads[0].isOpen;
    }

    /// <summary>True when neither a city level nor a rail is still needed before the special object can be built.</summary>
    public bool CheckRequireToBuild(SpecialStantion stantion)
    {
        var needed = _mapInfoService?.TryGetNeededInfoForStantion(stantion, out _) ?? true;
        if (_trackService != null && _trackService.TryGetSpecialInfo(stantion.cityId, out var info) && info != null
            && !IsRoadOpen(info.roadRequired.idRoadNeedToBuild))
            return false;
        return !needed;
    }

    /// <summary>The cities and construction objects whose completion runs now.</summary>
    private readonly HashSet<ITimer> completing = new();

    private bool TapsBlocked => isShowing || MissionsOpen || (_menuCamera?.isBusy ?? false);

    private async Task ShowTimerView(ITimer timer)
    {
        if (TapsBlocked)
            return;
        isShowing = true;
        cts.Cancel();
        cts = new CancellationTokenSource();
        try
        {
            if (timer is Stantion stantion)
            {
                var model = stantion.GetCurrentStantionLevel();
                if (model != null)
                    _menuCamera?.CameraOnObject(model.Transform);
                if (_missionsUI != null)
                    await _missionsUI.OpenWhatNeed(stantion, () => _menuCamera?.ResetPosition());
            }
            else if (timer is TimerToUpdate construction)
            {
                construction.ShowRoadBeforeUpdate();
                if (construction.timer != null)
                    _menuCamera?.CameraOnObject(construction.timer.Transform);
                if (_missionsUI != null)
                {
                    await _missionsUI.OpenWhatNeed(construction, () =>
                    {
                        construction.HideRoadBeforeUpdate();
                        _menuCamera?.ResetPosition();
                    });
                }
            }
        }
        finally
        {
            isShowing = false;
        }
    }

    private async Task ShowWayView(WayStantion stantion)
    {
        if (TapsBlocked)
            return;
        isShowing = true;
        cts.Cancel();
        cts = new CancellationTokenSource();
        try
        {
            if (stantion.stantionObj != null)
                _menuCamera?.CameraOnObject(stantion.stantionObj.Transform);
            if (Windows != null)
                await Windows.OpenWayStantionWindow();
        }
        finally
        {
            isShowing = false;
        }
    }
}
