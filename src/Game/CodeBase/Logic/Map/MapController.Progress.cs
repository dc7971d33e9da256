/*
 * Carries map state between the saved progress and the scene, and keeps station markers tied to
 * their running countdowns. LoadProgress applies stored levels and statuses first and shows timers
 * second; UpdateProgress goes back over the same stations to bring the progress in line. Network
 * reports enter through UpdateMapTimersNet and HandleNetwork, which compares them with
 * actualTimeNow and uses isChecking to keep passes from overlapping. Both SetStantionTimers and
 * CutTimers look a countdown up through Track and hand it to Bind, so Initialize must have run
 * before either needs a countdown.
 */
using CodeBase.Data;
using CodeBase.Data.Map;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.Logic.Map.Services;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.Logic.Map;

public partial class MapController : IApplicationPauseHandler
{
    /// <summary>
    /// Restores every city and special object. All saved levels and statuses are applied before the first wait
    /// for the clock, so no save in between can write scene defaults over them.
    /// </summary>
    public async Task LoadProgress(PlayerProgress progress)
    {
        if (IsDestroyed)
            return;
        var statuses = progress.cityInfo?.cityStatuses;
        foreach (var stantion in stantions)
        {
            // Special objects keep their status in objectsStat, so it is applied before the check
            // below can skip a station that has no city status.
            if (stantion.stantionType == StantionType.SpecialObject)
                ApplySpecialStatus(progress, stantion);
            // A station without a saved status keeps the level and status it has in the scene.
            if (statuses == null || !statuses.TryGetValue(stantion.cityId, out var status))
                continue;
            stantion.LoadUpdate(status);
            // The status of a special object was already taken from objectsStat; going on would
            // overwrite it with cityUpdateStatus.
            if (stantion.stantionType == StantionType.SpecialObject)
                continue;
            stantion.SetTimerType(status.cityUpdateStatus);
            stantion.CheckAvailable();
        }

        // Cities are awaited in turn, while special objects are only started, so the save below
        // may run before their timers are shown.
        foreach (var stantion in stantions)
        {
            if (stantion.stantionType == StantionType.SpecialObject)
                SetStantionTimers(stantion).Forget(Log);
            else if (statuses != null && statuses.ContainsKey(stantion.cityId))
                await SetStantionTimers(stantion);
        }

        Log.Info("ProgressLoaded");
        _saveLoadService?.SaveProgress(true);
    }

    public void UpdateProgress(PlayerProgress progress)
    {
        if (IsDestroyed || progress == null)
            return;
        UpdateStantions(progress);
        UpdateWayStantions(progress);
        Log.Info("ProgressUpdated");
    }

    /// <summary>Shows a station's timer state and binds its marker to its running countdown.</summary>
    public async Task SetStantionTimers(Stantion stantion)
    {
        switch (stantion.GetTimerType())
        {
            case MapTimerStatus.Blocked:
                stantion.HideTimer();
                break;
            case MapTimerStatus.Available:
            case MapTimerStatus.InProgress:
            {
                var (ok, countdown) = await Track.TryGetMapTimer(stantion.GetTimerId(), false);
                stantion.ShowAvailable();
                // No countdown is a normal case here and leaves the station as ShowAvailable put
                // it; under WaitingToComplete the same result is logged as an error.
                if (ok && countdown != null)
                    Bind(stantion, countdown);
                break;
            }
            case MapTimerStatus.WaitingToComplete:
            {
                var (ok, countdown) = await Track.TryGetMapTimer(stantion.GetTimerId(), false);
                stantion.ShowAvailable();
                if (ok && countdown != null)
                    Bind(stantion, countdown);
                else
                    Log.Error("MapController-> Waiting for finish but no Timer id:" + stantion.GetTimerId());
                break;
            }
            case MapTimerStatus.Done:
                stantion.AfterComplete();
                break;
        }
    }

    /// <summary>Shows every active station's timer again, one after the other.</summary>
    public async Task UpdateStantionRoads()
    {
        // The list is fixed before the first wait, so a station hidden while the loop runs is
        // still handled.
        foreach (var stantion in stantions.Where(s => s.GameObject.ActiveInHierarchy).ToList())
            await SetStantionTimers(stantion);
    }

    /// <summary>The network state changed (or was reported again): rebind, release or refresh the map timers.</summary>
    public void UpdateMapTimersNet(bool available) => HandleNetwork(available).Forget(Log);

    public async Task CutTimers(bool available)
    {
        foreach (var stantion in ActiveTimerStations())
            await CutTimers(stantion);
    }

    /// <summary>
    /// Looks the countdown up again and rebinds it, for stations that are Available or InProgress;
    /// in any other status the station is left untouched.
    /// </summary>
    public async Task CutTimers(Stantion stantion)
    {
        var status = stantion.GetTimerType();
        if (status != MapTimerStatus.Available && status != MapTimerStatus.InProgress)
            return;
        var (ok, countdown) = await Track.TryGetMapTimer(stantion.GetTimerId(), true);
        stantion.ShowAvailable();
        if (ok && countdown != null)
            Bind(stantion, countdown);
    }

    /// <summary>Resuming runs one clock check; its network event brings the timers in line.</summary>
    public void OnApplicationPause(bool paused)
    {
        // Before Initialize there is no track service, so a resume that early does nothing.
        if (!paused && !IsDestroyed && _trackService != null)
            _trackService.IsActualTimeNow().Forget(Log);
    }

    private async Task HandleNetwork(bool available)
    {
        // A report that arrives before initialization or during a running check is dropped, not
        // queued.
        if (!isInit || isChecking || (timerController?.IsChecking ?? false))
            return;
        // The state is unchanged. Since actualTimeNow starts false, a first report of false ends
        // here without effect, while a first report of true goes on to rebind the stations.
        if (available == actualTimeNow)
        {
            if (available && timerController != null)
            {
                await timerController.CutTimers(false);
                await CutTimers(available);
            }

            return;
        }

        // Set before the first wait so that a second report cannot start an overlapping pass; the
        // finally block clears it even when a station throws, or later reports would all be
        // dropped.
        isChecking = true;
        try
        {
            timerController?.UpdateTimers(available).Forget(Log);
            actualTimeNow = available;
            foreach (var stantion in ActiveTimerStations())
            {
                if (available)
                {
                    await SetStantionTimers(stantion);
                    continue;
                }

                // Without the network a running countdown is unsubscribed before its station is
                // shown again; Blocked and Done stations need no change.
                switch (stantion.GetTimerType())
                {
                    case MapTimerStatus.Available:
                    case MapTimerStatus.WaitingToComplete:
                        stantion.ShowAvailable();
                        break;
                    case MapTimerStatus.InProgress:
                        Track.UnsubscribeTimer(stantion);
                        stantion.ShowAvailable();
                        break;
                }
            }
        }
        finally
        {
            isChecking = false;
        }
    }

    /// <summary>
    /// Returns a copy, so callers can await between stations while the activity of markers changes.
    /// </summary>
    private List<Stantion> ActiveTimerStations() =>
        stantions.Where(s => s.timer != null && s.timer.GameObject.ActiveInHierarchy).ToList();

    /// <summary>Shows a found countdown on the station's marker; the marker holds one subscription of each handler.</summary>
    private void Bind(Stantion stantion, TimerInfo.Tickable countdown)
    {
        var marker = stantion.timer;
        // A countdown with 0 seconds left turns the station to WaitingToComplete and is not
        // followed. With 30 of 60 seconds left, SetNewTimer gets 60 and 30 and the marker follows
        // the countdown. The status changes even when the station has no marker.
        if (countdown.remainingSeconds <= 0)
        {
            stantion.SetTimerType(MapTimerStatus.WaitingToComplete);
            marker?.ShowFinishTimer(false);
            return;
        }

        stantion.SetNewTimer(countdown.secondsByStandart, countdown.remainingSeconds);
        if (marker != null)
            marker.Follow(countdown);
    }

    /// <summary>
    /// A missing or Blocked entry is ignored, so the station keeps its scene status.
    /// </summary>
    private static void ApplySpecialStatus(PlayerProgress progress, Stantion stantion)
    {
        var stored = progress.cityInfo?.objectsStat;
        if (stored != null && stored.TryGetValue(stantion.GetTimerId(), out var status) && status.status != MapTimerStatus.Blocked)
            stantion.SetTimerType(status.status);
    }

    private void UpdateStantions(PlayerProgress progress)
    {
        progress.cityInfo ??= new CityInfo();
        var statuses = progress.cityInfo.cityStatuses;
        if (statuses == null)
        {
            // The new dictionary is in place before CreateCityStatus is called for each station.
            // The local variable still holds null, so this branch must return before the loop
            // below.
            progress.cityInfo.cityStatuses = new Dictionary<int, CityStatus>();
            foreach (var stantion in stantions)
            {
                if (stantion.stantionType == StantionType.SpecialObject)
                    UpdateSpecial(progress, stantion);
                _mapInfoService?.CreateCityStatus(stantion);
            }

            return;
        }

        foreach (var stantion in stantions)
        {
            if (stantion.stantionType == StantionType.SpecialObject)
                UpdateSpecial(progress, stantion);
            if (statuses.TryGetValue(stantion.cityId, out var status))
            {
                // The level runs from the progress to the station, unlike the status below. A
                // level change must therefore reach the stored status first, as GrowCity does
                // through UpdateCityData before saving, or it is undone here.
                stantion.SetLevel(status.cityLevel);
                if (stantion.stantionType != StantionType.SpecialObject)
                    status.cityUpdateStatus = stantion.GetTimerType();
            }
            else
            {
                _mapInfoService?.CreateCityStatus(stantion);
            }
        }
    }

    /// <summary>
    /// An existing entry has just its status replaced, keeping its other values; a new entry also
    /// receives the object's special missions, or an empty list without the map info service.
    /// </summary>
    private void UpdateSpecial(PlayerProgress progress, Stantion stantion)
    {
        var k = stantion.GetTimerId();
        progress.cityInfo.objectsStat ??= new Dictionary<int, MapObjectStatus>();
        var stored = progress.cityInfo.objectsStat;
        if (stored.TryGetValue(k, out var status))
            status.status = stantion.GetTimerType();
        else
            stored[k] = new MapObjectStatus(false, stantion.GetTimerType(), _mapInfoService?.GetSpecialMissionsForBuild(k) ?? new List<int>());
    }

    /// <summary>
    /// Reads from the progress instead of writing to it: each delayed side-mission reward is handed
    /// to its way station. Ids that match no way station or no bonus in the table are skipped.
    /// </summary>
    private void UpdateWayStantions(PlayerProgress progress)
    {
        var delayed = progress.scenesInfo?.delayedSideMissionReward;
        if (delayed == null || delayed.Count == 0)
            return;
        foreach (var (wayId, bonusIds) in delayed)
        {
            var way = wayStantion.FirstOrDefault(w => w.id == wayId);
            if (way == null)
                continue;
            foreach (var bonusId in bonusIds)
            {
                var bonus = TableService.InfoTable?.eventBonuses.FirstOrDefault(b => b.id == bonusId);
                if (bonus != null)
                    way.AddConsumableToTake(bonus);
            }
        }
    }

    /// <summary>
    /// Fails with a clear message when a countdown is needed before Initialize has set the service.
    /// </summary>
    private ITrackService Track =>
        _trackService ?? throw new InvalidOperationException("MapController: used before Initialize.");
}
