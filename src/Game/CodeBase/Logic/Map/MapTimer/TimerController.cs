/*
 * Countdowns owned by the track service are shown here on map markers, and an object's status
 * decides how it is drawn. Initialize has to come first, because anything that reaches the track
 * service through Track throws until then. A start or a restore fetches a countdown, subscribes
 * the marker to it and lets its ticks drive the view; network changes and time re-reads go through
 * the same ShowInProgress step. Finishing runs from FinishTimer through Complete to the map
 * controller, with the ids in progress held in a shared set. UpdateProgress copies the statuses
 * back into the saved progress, from which LoadProgress later restores them.
 */
using CodeBase.Data;
using CodeBase.Data.Map;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Logic.Map.Services;
using CodeBase.StaticData;
using CodeBase.UI.Windows;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

using ITimer = CodeBase.Logic.Map.MapTimer.ITimer;

namespace CodeBase.Logic.Map.MapTimer;

/// <summary>
/// Joins the map's timer-bearing objects to the stored countdowns: starts and binds countdowns, restores and
/// saves the construction objects, follows the network state, empties countdowns bought out, and collects the
/// special objects' income.
/// </summary>
public partial class TimerController : Component, ISavedProgress
{
    /// <summary>
    /// Ids must be unique: LoadProgress looks them up with SingleOrDefault, which throws on a
    /// second match. SetMapTimer and CutTimers take positions in this list, not ids.
    /// </summary>
    public List<TimerToUpdate> timers = new();
    public List<Stantion> stantions = new();
    private ITrackService? _trackService;
    private IMapInfoService? _mapInfoService;
    private ISaveLoadService? _saveLoadService;
    private IMoneyService? _moneyService;
    private MapController? _mapController;
    private readonly CancellationTokenSource cts = new();
    private bool isChecking;

    // Timer ids whose finish is under way.
    private readonly HashSet<int> finishing = new();

    /// <summary>True while a network-change pass runs.</summary>
    public bool IsChecking => isChecking;

    /// <summary>
    /// Resolves the services, then hands this controller to the objects. Only timers already in the
    /// list at this moment are initialized.
    /// </summary>
    public Task Initialize(MapController mapController, List<Stantion> stantionsList)
    {
        _mapController = mapController;
        _trackService = AllServices.Container.Single<ITrackService>();
        _saveLoadService = AllServices.Container.Single<ISaveLoadService>();
        _mapInfoService = AllServices.Container.Single<IMapInfoService>();
        _moneyService = AllServices.Container.Single<IMoneyService>();
        stantions = stantionsList;
        foreach (var timer in timers)
            timer.Initialize(this, mapController.GetParticles());
        foreach (var stantion in stantions)
            stantion.SetTimerController(this);
        return Task.CompletedTask;
    }

    public Task AfterInitialize() => StartTimers();

    public Task StartTimers() => Track.TryStartTimers();

    /// <summary>Starts the object's countdown (0 seconds: the railway build time); binds, saves; refused without trusted time.</summary>
    public async Task<bool> TryStartTimer(ITimer timer, int seconds)
    {
        // Without a loaded table the build time falls back to 0.
        var duration = seconds == 0 ? TableService.InfoTable?.timeToBuild[ConstructionType.Railway] ?? 0 : seconds;
        var (started, countdown) = await Track.TryStartAddMapTimer(timer.GetTimerId(), duration);
        if (started && countdown != null)
        {
            // Binding sets the status to InProgress, so it precedes the save; UpdateMapTimers
            // copies whatever status it finds.
            SetToTimer(timer, countdown);
            _saveLoadService?.SaveProgress(true);
            return true;
        }

        // A refusal that still returns a countdown ends in a silent false; only a missing
        // countdown opens the window.
        if (countdown == null)
        {
            // The window's action repeats the call with the same arguments. The first caller has
            // already received false by then, so a successful retry shows only through the binding
            // and the save.
            WindowSelect.showNoInternetWindow?.Invoke(InternetWindowErrors.baseError, (() => TryStartTimer(timer, seconds).Forget(Log), null));
            Log.Error("No Internet");
        }

        return false;
    }

    /// <summary>
    /// An object without a marker still gets its countdown started and its status set; only the
    /// display is skipped.
    /// </summary>
    public void SetToTimer(ITimer timer, TimerInfo.Tickable countdown)
    {
        var marker = timer.GetTimer();
        if (marker != null)
        {
            // The cast drops the fraction and the bar starts at 0 until a tick arrives. With 600 s
            // standard and 599.7 s left, the text gets 599, and a tick at that value moves the bar
            // to 600 - 599 = 1.
            marker.ChangeToTimer(countdown.secondsByStandart, (int)countdown.remainingSeconds);
            // Subscribing before the start lets the marker receive anything raised while the
            // countdown starts.
            marker.Follow(countdown);
        }

        countdown.TryStartTimer(true, Host);
        timer.SetTimerType(MapTimerStatus.InProgress);
    }

    /// <summary>Restores every construction object; statuses are all applied before any object is shown.</summary>
    public async Task LoadProgress(PlayerProgress progress)
    {
        var stored = progress.cityInfo?.objectsStat;
        if (stored != null)
        {
            foreach (var (id, status) in stored)
            {
                // Entries below 40 are passed over: 39 is ignored, 40 is looked up. A construction
                // object therefore needs an id of at least 40 to get its status back.
                if (id < 40)
                    continue;
                var timer = timers.SingleOrDefault(t => t.id == id);
                if (timer == null)
                {
                    Log.Error("ID " + id + " No timer");
                    continue;
                }

                // A stored Blocked is not applied, so the object keeps the status it already has.
                if (status.status != MapTimerStatus.Blocked)
                    timer.SetTimerType(status.status);
            }
        }

        for (var i = 0; i < timers.Count; i++)
            await SetMapTimer(i);
    }

    /// <summary>
    /// Draws one object from the status it holds now, not from the stored progress. An InProgress
    /// object may turn out to have run down meanwhile, which ShowInProgress handles.
    /// </summary>
    public async Task SetMapTimer(int index)
    {
        var timer = timers[index];
        switch (timer.GetTimerType())
        {
            case MapTimerStatus.Blocked:
                timer.HideTimer();
                break;
            case MapTimerStatus.Available:
                timer.ShowAvailable();
                break;
            case MapTimerStatus.InProgress:
                var (ok, countdown) = await Track.TryGetMapTimer(timer.id, false);
                ShowInProgress(timer, ok, countdown);
                break;
            case MapTimerStatus.WaitingToComplete:
                timer.SetTimerBeforeFinish();
                break;
            case MapTimerStatus.Done:
                timer.HideTimer();
                await timer.OpenRoad(false);
                break;
        }
    }

    /// <summary>A network change: offline detaches the in-progress markers; online binds every active one again.</summary>
    public async Task UpdateTimers(bool available)
    {
        // A call made during a running pass returns at once and is not queued.
        if (isChecking)
            return;
        isChecking = true;
        try
        {
            for (var i = 0; i < timers.Count; i++)
            {
                var timer = timers[i];
                if (timer.timer == null || !timer.timer.GameObject.ActiveInHierarchy)
                    continue;
                if (available)
                {
                    await SetMapTimer(i);
                    continue;
                }

                switch (timer.GetTimerType())
                {
                    case MapTimerStatus.Available:
                    case MapTimerStatus.WaitingToComplete:
                        timer.ShowAvailable();
                        break;
                    case MapTimerStatus.InProgress:
                        // Detached before the view changes, so that a later tick does not write
                        // the time over it.
                        Track.UnsubscribeTimer(timer);
                        timer.ShowAvailable();
                        break;
                }
            }
        }
        finally
        {
            // Reset even when a pass throws; otherwise every later network change would be
            // ignored.
            isChecking = false;
        }
    }

    /// <summary>Re-reads the wall-clock remaining time into every active in-progress marker.</summary>
    public async Task CutTimers(bool _)
    {
        for (var i = 0; i < timers.Count; i++)
        {
            if (timers[i].timer is { } marker && marker.GameObject.ActiveInHierarchy)
                await CutTimers(i);
        }
    }

    public async Task CutTimers(int index)
    {
        var timer = timers[index];
        if (timer.GetTimerType() != MapTimerStatus.InProgress)
            return;
        var (ok, countdown) = await Track.TryGetMapTimer(timer.id, true);
        ShowInProgress(timer, ok, countdown);
    }

    /// <summary>Drops the countdown's handlers and zeroes it, with trusted time; the caller fills the bar.</summary>
    public async Task UnSubscribeTimerBeforeBuild(ITimer timer)
    {
        var (ok, countdown) = await Track.TryGetMapTimer(timer.GetTimerId(), false);
        if (!ok || countdown == null)
            return;
        // Handlers go first: a marker still subscribed would answer the end notification in
        // ShowFinishTimer and switch to WaitingToComplete.
        countdown.UnsubscribeAll();
        countdown.SetToZero();
    }

    public Task<bool> IsTimeActual() => Track.IsActualTimeNow();

    /// <summary>
    /// The finish of every timer-bearing object: with trusted time, a city or special object grows and a
    /// construction object completes. True once trusted time has let the finish go ahead; the completion itself
    /// (its window waits for the player) goes on after the answer, so the asking panel can close first. A
    /// countdown still running (finished early for gold) is ended first, so its end cannot set the completed
    /// object back to waiting. No trusted time, an object with nothing to finish, or a finish of it under way
    /// give false.
    /// </summary>
    public async Task<bool> FinishTimer(ITimer timer)
    {
        var status = timer.GetTimerType();
        if (status != MapTimerStatus.InProgress && status != MapTimerStatus.WaitingToComplete)
            return false;
        // A city needs the map controller, which Complete dereferences unchecked; a construction
        // object passes without one because CompleteObjectBuild tolerates null.
        if (timer is not (Stantion or TimerToUpdate) || (timer is Stantion && _mapController == null))
            return false;
        var id = timer.GetTimerId();
        // The id is reserved before the await. If object 42 is tapped twice, the second Add
        // returns false while the first tap is still waiting for the time check.
        if (!finishing.Add(id))
            return false;
        if (!await Track.IsActualTimeNow())
        {
            // Released so that the player can try again once trusted time is back.
            finishing.Remove(id);
            return false;
        }

        // Not awaited, so the caller gets its answer now. From here Complete owns the reserved id
        // and releases it.
        Complete(timer, id, status).Forget(Log);
        return true;
    }

    private async Task Complete(ITimer timer, int id, MapTimerStatus status)
    {
        try
        {
            if (status == MapTimerStatus.InProgress)
                await timer.SetFullTimer();
            if (timer is Stantion stantion)
                await _mapController!.InitializeCityGrow(stantion, true);
            else if (timer is TimerToUpdate construction)
                await CompleteObjectBuild(construction);
        }
        finally
        {
            // Runs on failure too, so a completion that threw does not lock the object out of
            // another finish.
            finishing.Remove(id);
        }
    }

    public Task CompleteObjectBuild(TimerToUpdate timerToUpdate) =>
        _mapController?.CompleteObjectBuild(timerToUpdate) ?? Task.CompletedTask;

    public void ShowTimer(TimerToUpdate timerToUpdate) => _mapController?.ShowTimer(timerToUpdate);

    public void OpenWayStantion(int id) => _mapController?.OpenWayStantion(id);

    public void UpdateProgress(PlayerProgress progress) => UpdateMapTimers(progress);

    private void UpdateMapTimers(PlayerProgress progress)
    {
        if (IsDestroyed)
            return;
        progress.cityInfo ??= new CityInfo();
        var stored = progress.cityInfo.objectsStat;
        if (stored == null)
        {
            progress.cityInfo.objectsStat = stored = new Dictionary<int, MapObjectStatus>();
            foreach (var timer in timers)
                stored[timer.id] = NewStatus(timer);
            return;
        }

        foreach (var timer in timers)
        {
            // Only the status is overwritten; the rest of the stored entry stays, as do entries
            // whose ids are not in the list.
            if (stored.TryGetValue(timer.id, out var status))
                status.status = timer.GetTimerType();
            else
                stored[timer.id] = NewStatus(timer);
        }
    }

    protected override void OnDestroy()
    {
        cts.Cancel();
        // No service means Initialize never ran, so there are no subscriptions to drop.
        if (_trackService == null)
            return;
        _trackService.ClearTimers();
        foreach (var (id, countdown) in _trackService.GetTimers())
        {
            var timer = timers.FirstOrDefault(t => t.id == id);
            if (timer?.timer == null)
            {
                if (timer == null)
                    Log.Info("ID " + id + " No timer");
                continue;
            }

            // The countdowns come from the service, and one that outlives this component would go
            // on calling a marker left subscribed.
            timer.timer.Unfollow(countdown);
        }
    }

    /// <summary>
    /// Chooses among three views: blank without a usable countdown, finished at 0 s or less,
    /// running otherwise. With 0.4 s left it still counts as running.
    /// </summary>
    private void ShowInProgress(TimerToUpdate timer, bool ok, TimerInfo.Tickable? countdown)
    {
        if (!ok || countdown == null)
        {
            timer.ShowBlank();
            return;
        }

        if (countdown.remainingSeconds <= 0)
        {
            timer.SetTimerBeforeFinish();
            return;
        }

        timer.SetNewTimer(countdown.secondsByStandart, countdown.remainingSeconds);
        // Follow unsubscribes before subscribing, so repeated passes over the same countdown do
        // not double the ticks.
        timer.timer?.Follow(countdown);
    }

    /// <summary>
    /// Builds the entry for an object not stored yet; without mission data it gets an empty list
    /// rather than null.
    /// </summary>
    private MapObjectStatus NewStatus(TimerToUpdate timer) =>
        new(false, timer.GetTimerType(), _mapInfoService?.GetSpecialMissionsForBuild(timer.id) ?? new List<int>());

    private ITrackService Track =>
        _trackService ?? throw new InvalidOperationException("TimerController: used before Initialize.");
}
