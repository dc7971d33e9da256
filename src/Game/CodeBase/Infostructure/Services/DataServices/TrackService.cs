using CodeBase.Data;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.StaticData;
using ITimer = CodeBase.Logic.Map.MapTimer.ITimer;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>
/// Trusted online time and the real-time timers of the progress. The countdowns count on the device's clock;
/// the online time only gates every operation that creates, reads, finishes or pays out a timer.
/// </summary>
public partial class TrackService : ITrackService
{
    private const string TIMEOUT_TEXT = "Слишком плохая скорость передачи!";
    private const string PARSE_TEXT = "Неправильный парсер!";

    private readonly IProgressService _progressService;
    private readonly GameHost _host;
    private readonly IDeviceFacts _device;
    private readonly OnlineTimeClient _onlineTime;
    private readonly Log _log;
    private readonly List<SpecialInfo> specInfo;
    private readonly TimeCostTable costElements;

    /// <summary>The online time of the last successful fetch, device local time; the zero date-time before the first.</summary>
    private DateTime currentOnlineTime;

    public TrackService(IProgressService progressService, IStaticDataService staticData, GameHost host,
        IDeviceFacts device, HttpClient http, TrackSettings settings)
    {
        _progressService = progressService;
        _host = host;
        _device = device;
        _log = host.Log;
        _onlineTime = new OnlineTimeClient(http, host.MainLoop, settings.TimePage, settings.TimeoutSeconds, host.Options.NetworkClock);
        specInfo = staticData.ForSpecialObjectsInfo();
        costElements = new TimeCostTable(staticData.GetCostTable().TimeCostTable, host.Log);
        Timers.RunBoostersOn(host);
    }

    private PlayerProgress Progress => _progressService.Progress;

    private TimerInfo Timers => Progress.timerInfo;

    private DateTime UtcNow => _host.UtcClock.UtcNow;

    private DateTime LocalNow => _host.UtcClock.UtcNow.ToLocalTime();

    public AvailableCheck GetAvailableCheck() => Progress.availableCheck;

    public ScenesInfo GetSceneInfo() => Progress.scenesInfo;

    public TimerInfo GetTimerInfo() => Timers;

    public void SetStartMapWindow(MapStartWindow windows) => Progress.scenesInfo.mapStartWindow = windows;

    public MapStartWindow GetMapStartWindow() => Progress.scenesInfo.mapStartWindow;

    public int GetCurrentAdvice() => Progress.scenesInfo.selectedAdvice;

    public void SetCurrentAdvice(int selected) => Progress.scenesInfo.selectedAdvice = selected;

    public async Task<bool> CheckGlobalTime()
    {
        var result = await _onlineTime.FetchAsync();
        if (result.Succeeded)
        {
            currentOnlineTime = result.UtcTime.ToLocalTime();
            Progress.availableCheck.IsNetworkAvailable = true;
            return true;
        }

        _log.Error("Проблемы с соединением " + FailureText(result));
        Progress.availableCheck.IsNetworkAvailable = false;
        return false;
    }

    public Task<bool> IsActualTimeNow() => IsActualTime();

    private async Task<bool> IsActualTime()
    {
        if (_device.Reachability == NetworkReachability.NotReachable)
        {
            Progress.availableCheck.IsNetworkAvailable = false;
            return false;
        }
        if (currentOnlineTime == default && !await CheckGlobalTime())
            return false;
        // A device clock behind the online time is not trusted: every check fetches anew.
        if (currentOnlineTime > LocalNow)
            return await CheckGlobalTime();
        Progress.availableCheck.IsNetworkAvailable = true;
        return true;
    }

    private static string FailureText(OnlineTimeResult result) => result.Failure switch
    {
        OnlineTimeFailure.Timeout => TIMEOUT_TEXT + " " + result.Error,
        OnlineTimeFailure.MissingHeader or OnlineTimeFailure.MalformedHeader => PARSE_TEXT + " " + result.Error,
        _ => result.Error,
    };

    public Task<(bool, TimerInfo.Tickable?)> TryStartAddMapTimer(int id, int seconds) => TryAddTimer(Timers.mapRunningTimers, id, seconds);

    public Task<(bool, TimerInfo.Tickable?)> TryGetMapTimer(int id, bool force) => TryGetTimer(Timers.mapRunningTimers, id, force);

    /// <summary>
    /// The one start of a stored countdown, map or shop: with trusted time and none stored under the id, a new
    /// countdown of that many seconds is stored (not started) and handed back; one stored already is handed back
    /// with false; without trusted time, nothing.
    /// </summary>
    private async Task<(bool, TimerInfo.Tickable?)> TryAddTimer(Dictionary<int, TimerInfo.Tickable> timers, int id, int seconds)
    {
        if (!await IsActualTime())
            return (false, null);
        if (timers.TryGetValue(id, out var existing))
        {
            _log.Error(id + " timer is already set!");
            return (false, existing);
        }
        return (true, StoreTimer(timers, id, seconds));
    }

    private TimerInfo.Tickable StoreTimer(Dictionary<int, TimerInfo.Tickable> timers, int id, int seconds)
    {
        var timer = new TimerInfo.Tickable(seconds, UtcNow);
        timers[id] = timer;
        return timer;
    }

    /// <summary>
    /// The one look-up of a stored countdown, map or shop: found with trusted time (or forced), it is brought up
    /// to date from its start; found without, it comes back as stored with false; absent, the answer is whether
    /// the time is trusted (true when forced).
    /// </summary>
    private async Task<(bool, TimerInfo.Tickable?)> TryGetTimer(Dictionary<int, TimerInfo.Tickable> timers, int id, bool force)
    {
        if (!timers.TryGetValue(id, out var timer))
            return force ? (true, null) : (await IsActualTime(), null);
        if (force || await IsActualTime())
        {
            timer.CutTime(UtcNow);
            return (true, timer);
        }
        return (false, timer);
    }

    public async Task<(bool, TimerInfo.Tickable?)> TryRemoveMapTimer(int id, bool force)
    {
        var timers = Timers.mapRunningTimers;
        if (!timers.TryGetValue(id, out var timer))
            return (false, null);
        var actual = await IsActualTime();
        if (!actual && !force)
            return (false, null);
        if (!force && !timer.IsTimeRight(UtcNow))
            return (true, timer);
        timers.Remove(id);
        return (true, null);
    }

    public Dictionary<int, TimerInfo.Tickable> GetTimers() => Timers.mapRunningTimers;

    public void UnsubscribeTimer(ITimer stantion)
    {
        if (stantion.GetTimer() is { } marker && Timers.mapRunningTimers.TryGetValue(stantion.GetTimerId(), out var countdown))
            marker.Unfollow(countdown);
    }

    public async Task TryStartTimers()
    {
        var actual = await IsActualTime();
        // Snapshots: a finished timer raises its events at once, and a handler may remove it.
        foreach (var timer in Timers.mapRunningTimers.Values.ToList())
            timer.TryStartTimer(actual, _host);
        foreach (var timer in Timers.runningBonusTimers.Values.ToList())
            timer.TryStartTimer(actual, _host);
        foreach (var timer in Timers.shopRunningTimers.Values.ToList())
            timer.TryStartTimer(actual, _host);
    }

    public int GetConsumablesByTime(int seconds) => costElements.GetConsumablesByTime(seconds);
}
