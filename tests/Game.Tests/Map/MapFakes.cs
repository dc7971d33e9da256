/*
 * Provides in-memory doubles of the services the map code depends on, so its tests can run without
 * real clock checks, saves, scene loads or animations. Tests set public fields to choose the
 * answers and read public counters and lists to see what was asked. The tasks the doubles return
 * are already finished unless a test holds them open with FakeTrack.StartGate or
 * FakeCurrency.Hold. FakeTrack and FakeSaveLoad can be given the same Journal list, which then
 * shows the order of timer look-ups and saves.
 */
using System.Numerics;
using CodeBase.Data;
using CodeBase.Data.Map;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Core;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.Logic.Map;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.Logic.Map.Services;
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.Map;

/// <summary>
/// The track service as the map uses it: trusted time on a switch, real countdowns by id, income by hand. The
/// members the map does not use are not supported.
/// </summary>
internal sealed class FakeTrack : ITrackService
{
    private readonly GameHost _host;
    private readonly Func<PlayerProgress> _progress;
    /// <summary>
    /// Stands for the clock check: while false, unforced removals, starts and income requests are
    /// refused, but Countdowns keeps its entries and a look-up still hands the countdown back
    /// beside a false flag.
    /// </summary>
    public bool Trusted = true;
    public MapStartWindow StartWindow = MapStartWindow.Map;
    public readonly Dictionary<int, TimerInfo.Tickable> Countdowns = new();
    public readonly Dictionary<int, List<Action<int, int>>> Income = new();
    public readonly List<(int station, int reward)> RemovedDelayed = new();
    public int IncomeAmount;
    public bool IncomeDue;
    public List<SpecialInfo> Specials = new();

    /// <summary>The time-cost table behind the gold price of finishing early.</summary>
    public TimeCostTable? Costs;

    /// <summary>When set, a start waits for it: true lets the start go on, false refuses it.</summary>
    public TaskCompletionSource<bool>? StartGate;

    public FakeTrack(GameHost host, Func<PlayerProgress> progress)
    {
        _host = host;
        _progress = progress;
    }

    public ScenesInfo Scene => _progress().scenesInfo;

    /// <summary>A stored countdown of <paramref name="seconds"/> with <paramref name="remaining"/> left, started at the host's UTC now.</summary>
    public TimerInfo.Tickable Store(int id, int seconds, float remaining)
    {
        // The start is dated back by the time already used: 60 seconds with 20 remaining started
        // 40 seconds ago. That keeps the start time and remainingSeconds in agreement. An entry
        // with the same id is replaced.
        var started = _host.UtcClock.UtcNow - TimeSpan.FromSeconds(seconds - remaining);
        var countdown = new TimerInfo.Tickable(seconds, started) { remainingSeconds = remaining };
        Countdowns[id] = countdown;
        return countdown;
    }

    public MapStartWindow GetMapStartWindow() => StartWindow;

    /// <summary>The ids whose map timers were removed, in order.</summary>
    public readonly List<int> RemovedTimers = new();

    public Task<(bool, TimerInfo.Tickable?)> TryRemoveMapTimer(int id, bool force)
    {
        // A refused removal touches nothing and is not recorded. Once past this check the answer
        // is true even for an unknown id, with a null countdown, and the id still enters
        // RemovedTimers.
        if (!force && !Trusted)
            return Task.FromResult<(bool, TimerInfo.Tickable?)>((false, null));
        Countdowns.Remove(id, out var countdown);
        RemovedTimers.Add(id);
        return Task.FromResult((true, countdown));
    }

    public ScenesInfo GetSceneInfo() => Scene;

    /// <summary>When set, answers the clock checks in place of <see cref="Trusted"/> (countdown look-ups keep it).</summary>
    public Func<bool>? TrustedAnswer;

    /// <summary>
    /// The delegate is asked on each call, so a test can let the answer change between two checks.
    /// </summary>
    public Task<bool> IsActualTimeNow() => Task.FromResult(TrustedAnswer?.Invoke() ?? Trusted);

    /// <summary>When set, every countdown look-up is written down ("timer " + id), in order with the saves that share it.</summary>
    public List<string>? Journal;

    public Task<(bool, TimerInfo.Tickable?)> TryGetMapTimer(int id, bool force)
    {
        Journal?.Add("timer " + id);
        Countdowns.TryGetValue(id, out var countdown);
        // The flag tells about trust, not about presence: an unknown id gives true with a null
        // countdown when trusted or forced.
        return Task.FromResult((force || Trusted, countdown));
    }

    public async Task<(bool, TimerInfo.Tickable?)> TryStartAddMapTimer(int id, int seconds)
    {
        // A false from the gate refuses the start outright. After a true, trust and existing
        // countdowns are checked in StartNow, so what counts is their state when the gate opens,
        // not when the call was made.
        if (StartGate != null && !await StartGate.Task)
            return (false, null);
        return await StartNow(id, seconds);
    }

    private Task<(bool, TimerInfo.Tickable?)> StartNow(int id, int seconds)
    {
        if (!Trusted)
            return Task.FromResult<(bool, TimerInfo.Tickable?)>((false, null));
        // A duplicate start fails but returns the running countdown, which lets a caller tell it
        // from an untrusted clock, where null comes back.
        if (Countdowns.TryGetValue(id, out var existing))
            return Task.FromResult<(bool, TimerInfo.Tickable?)>((false, existing));
        return Task.FromResult<(bool, TimerInfo.Tickable?)>((true, Store(id, seconds, seconds)));
    }

    public Task TryStartTimers()
    {
        // The dictionary is walked in place, so nothing called from here may add a countdown
        // before the loop ends.
        foreach (var countdown in Countdowns.Values)
            countdown.TryStartTimer(Trusted, _host);
        return Task.CompletedTask;
    }

    public Dictionary<int, TimerInfo.Tickable> GetTimers() => Countdowns;

    /// <summary>
    /// Only the income subscriptions go; the countdowns stay stored.
    /// </summary>
    public void ClearTimers() => Income.Clear();

    public bool TryGetSpecialInfo(int cityId, out SpecialInfo? info)
    {
        // Specials may hold at most one entry per city id, as SingleOrDefault throws on a second
        // match.
        info = Specials.SingleOrDefault(s => s.id == cityId);
        return info != null;
    }

    public Task<bool> IsEnougthMoneyToShow(int id) => Task.FromResult(Trusted && IncomeDue);

    /// <summary>Collections that renewed the income timer.</summary>
    public int Renewals;

    /// <summary>The income so far; a renewing collection takes it and starts the count again.</summary>
    public Task<(bool, ConsumablesToGive?)> TryGetBonusValue(int id, bool renew)
    {
        if (!Trusted)
            return Task.FromResult<(bool, ConsumablesToGive?)>((false, null));
        // The amount is taken before the reset so the caller still gets it: with 30 stored, a
        // renewing call returns 30 silver and the next one returns true with null. Renewing at
        // zero changes nothing and is not counted.
        var amount = IncomeAmount;
        if (renew && amount > 0)
        {
            Renewals++;
            IncomeAmount = 0;
            IncomeDue = false;
        }

        return Task.FromResult<(bool, ConsumablesToGive?)>((true, amount > 0 ? new ConsumablesToGive(Consumables.Silver, amount) : null));
    }

    public void SubscribeToBonusTimer(int id, Action<int, int> action)
    {
        if (!Income.TryGetValue(id, out var list))
            Income[id] = list = new List<Action<int, int>>();
        list.Add(action);
    }

    /// <summary>One income tick to every subscriber of the object.</summary>
    public void IncomeTick(int id, int lockSeconds, int units)
    {
        if (Income.TryGetValue(id, out var list))
        {
            // Walking a copy lets a handler unsubscribe itself during the tick.
            foreach (var handler in list.ToArray())
                handler(lockSeconds, units);
        }
    }

    public int GetBonusNotificationTimer(int id) => 3600;

    public void RemoveDelayedMission(int idStantion, int idReward)
    {
        // The call is recorded even when nothing is pending. The station's entry goes only when
        // this call removes its last reward: from 3 and 5, removing 3 keeps the entry and removing
        // 5 then drops it.
        RemovedDelayed.Add((idStantion, idReward));
        if (Scene.delayedSideMissionReward.TryGetValue(idStantion, out var pending) && pending.Remove(idReward) && pending.Count == 0)
            Scene.delayedSideMissionReward.Remove(idStantion);
    }

    public void UnsubscribeTimer(CodeBase.Logic.Map.MapTimer.ITimer stantion)
    {
        // Only the marker stops following; the countdown itself stays in Countdowns. Nothing
        // happens when the station has no timer or no countdown is stored under its id.
        if (stantion.GetTimer() is { } marker && Countdowns.TryGetValue(stantion.GetTimerId(), out var countdown))
            marker.Unfollow(countdown);
    }

    public void UnsubscribeTimer(ISpecialStantion stantion, Action<int, int> action)
    {
        // Remove matches by delegate equality, so the caller must pass the same method on the same
        // object, or the same delegate, that it subscribed. One call removes one entry.
        if (Income.TryGetValue(stantion.cityId, out var list))
            list.Remove(action);
    }

    public void SetStartMapWindow(MapStartWindow windows) => StartWindow = windows;

    public Task<bool> TryAddSensitiveTimer(TimerInfo.TimeSensetiveType type, TimeSpan time) => throw new NotSupportedException();
    public Task<TimeSpan> GetSensetiveTimer(TimerInfo.TimeSensetiveType type) => throw new NotSupportedException();
    public bool RemoveConnectedTimer(TimerInfo.TimeSensetiveType buttonType) => throw new NotSupportedException();
    public Task<bool> AddTimerToMidnight(TimerInfo.TimeSensetiveType type) => throw new NotSupportedException();
    public AvailableCheck GetAvailableCheck() => throw new NotSupportedException();
    public TimerInfo GetTimerInfo() => throw new NotSupportedException();
    public Task<bool> CheckGlobalTime() => throw new NotSupportedException();
    public void UpdateBoosterProgressAndTime(TimerInfo.BustersTypes type, float time) => throw new NotSupportedException();
    public TimerInfo.Booster GetBooster(TimerInfo.BustersTypes type) => _progress().timerInfo.bustersLevels[type];
    public Task<(bool, TimerInfo.Tickable?)> TryGetShopTimer(int id) => throw new NotSupportedException();
    public int GetCurrentAdvice() => throw new NotSupportedException();
    public void SetCurrentAdvice(int selected) => throw new NotSupportedException();
    /// <summary>
    /// Needs Costs to be set first; otherwise it throws like the unsupported members.
    /// </summary>
    public int GetConsumablesByTime(int seconds) => (Costs ?? throw new NotSupportedException()).GetConsumablesByTime(seconds);
    public void AddTimerToNoAds(int quantity) => throw new NotSupportedException();
    public bool IsAnyBoosterDisabled() => throw new NotSupportedException();
    // The map tests own no boosters; the boosters window's own tests run over the real service.
    public bool IsBoosterBuyed(TimerInfo.BustersTypes buttonType) => false;
    public void RemoveOneBooster(TimerInfo.BustersTypes buttonType) => throw new NotSupportedException();
    public bool GetNoAdsTimer() => throw new NotSupportedException();
    public bool TryAddDelayedReward(int idStantion, int idReward) => throw new NotSupportedException();
    public void UpdateShopData(ShopData shopData) => throw new NotSupportedException();
    public FreeBonus? GetRemainingAdFree(int id) => throw new NotSupportedException();
    public void RefreshShopItem(int id) => throw new NotSupportedException();
    public Task DecreaceShopCountForFree(int id, int seconds) => throw new NotSupportedException();
    public void UnsubscribeShopTimer(int id, TimerInfo.Tickable.OnTimerTick tick) => throw new NotSupportedException();
    public Task TryFinishShopTimer(int id) => throw new NotSupportedException();
    public Task<(bool, TimerInfo.Tickable?)> TryAddShopTimer(int id, int seconds) => throw new NotSupportedException();
}

/// <summary>The mission service's map side over the shipped mission tables, with open and completed sets.</summary>
internal sealed class FakeMissions : IMissionService
{
    private readonly List<MissionInfo> _base;
    private readonly List<MissionInfo> _special;
    /// <summary>
    /// Open holds quest ids from the base table and OpenSpecial those from the special one. They
    /// are kept apart so the same number can be open in one table and closed in the other.
    /// </summary>
    public readonly HashSet<int> Open = new();
    public readonly HashSet<int> OpenSpecial = new();
    public List<RailRoad>? Path;
    public MissionInfo? Selected;

    public FakeMissions(List<MissionInfo> baseMissions, List<MissionInfo> specialMissions)
    {
        _base = baseMissions;
        _special = specialMissions;
    }

    public List<MissionInfo> GetMissionListForCity(int cityId) => _base.Where(m => m.cityIdFrom == cityId).ToList();

    public List<MissionInfo> GetSpecialMissionForCity(int cityId) => _special.Where(m => m.cityIdFrom == cityId).ToList();

    public bool IsMissionOpenAndNotCompleted(int id, bool isSpecial) => isSpecial ? OpenSpecial.Contains(id) : Open.Contains(id);

    public bool IsAnyMissionBeAvailable(IStantion stantion) =>
        GetMissionListForCity(stantion.cityId).Any(m => Open.Contains(m.questId)) || GetSpecialMissionForCity(stantion.cityId).Any(m => OpenSpecial.Contains(m.questId));

    /// <summary>
    /// The result follows the order of the table, not of ids, and leaves out missions that are not
    /// open. The city id plays no part.
    /// </summary>
    public List<MissionInfo> GetRemainingMissionsForSpecialObj(int cityId, List<int> ids) =>
        _special.Where(m => ids.Contains(m.questId) && OpenSpecial.Contains(m.questId)).ToList();

    public List<MissionInfo> ReleaseAllDelayedMissions(int cityId) => new();

    public List<MissionInfo> TryOpenSpecialMissions(List<int> ids)
    {
        // All the ids are opened, including those with no mission in the table, but only missions
        // found there are returned. Missions that were already open are returned too.
        OpenSpecial.UnionWith(ids);
        return _special.Where(m => ids.Contains(m.questId)).ToList();
    }

    public void OpenMissionAfterBuild(int id)
    {
    }

    /// <summary>The event chests' states by bonus id; Closed when absent.</summary>
    public readonly Dictionary<int, MissionInfoStored.MissionType> Bonuses = new();

    public void CollectBonus(int id) => Bonuses[id] = MissionInfoStored.MissionType.Collected;

    /// <summary>
    /// Throws when the chosen table has no such quest, so a test cannot select a missing mission
    /// unnoticed.
    /// </summary>
    public void SetMissionIdForGamePlay(int id, bool isSpecial) =>
        Selected = (isSpecial ? _special : _base).First(m => m.questId == id);

    /// <summary>
    /// Without a selection the first base mission stands in, so the base list must not be empty
    /// then.
    /// </summary>
    public MissionInfo GetSelectedMission() => Selected ?? _base[0];

    /// <summary>
    /// Copying keeps the stored path unchanged when the caller later edits its own list.
    /// GetMissionPath hands out the stored list itself.
    /// </summary>
    public void SetMissionPath(List<RailRoad> path) => Path = new List<RailRoad>(path);

    public List<RailRoad>? GetMissionPath() => Path;

    public void AddMissionToComplete(SideQuest sideQuest) => throw new NotSupportedException();
    public void ClearSideQuests() => throw new NotSupportedException();
    public List<SideQuest>? GetDailyMissionsForCity(int id) => throw new NotSupportedException();
    public MissionInfoStored.MissionType GetInfoForBonus(int id) => Bonuses.GetValueOrDefault(id);
    public List<int> GetOpenedMissions() => throw new NotSupportedException();
    public void CompleteCurrentMission() => throw new NotSupportedException();
    public int GetEdgeStantionsLevel(bool isEnd) => throw new NotSupportedException();
    public void CompleteSideQuest(int id, SideQuest quest) => throw new NotSupportedException();
    public bool IsSideQuestCompletedToday(int id, int quest_id) => throw new NotSupportedException();
    /// <summary>How often the map HUD asked for the day's missions to be made again.</summary>
    public int Recreated { get; private set; }

    public void RecreateAllMissions() => Recreated++;
    public int GetCountOfCompletedMissions(bool includeSpecial) => throw new NotSupportedException();
    public void CheckGivenMissions() => throw new NotSupportedException();
}

/// <summary>A save that lets the factory's writers write, and counts.</summary>
internal sealed class FakeSaveLoad : ISaveLoadService
{
    private readonly IGameFactory _factory;
    private readonly Func<PlayerProgress> _progress;

    public FakeSaveLoad(IGameFactory factory, Func<PlayerProgress> progress)
    {
        _factory = factory;
        _progress = progress;
    }

    public int Saves { get; private set; }

    /// <summary>When set, every save is written down ("save"), in order with what else writes to it.</summary>
    public List<string>? Journal;

    public Action? onGPAuth { get; set; }

    public Action? onGPLoadedData { get; set; }

    public bool IsAuthTry() => false;

    public bool IsCloudLoadTry() => false;

    public void LoadProgress(string CloudJson)
    {
    }

    public void LoadProgressWithRestart(string fileName)
    {
    }

    public bool LoadCloudSlot(string slotName, byte[] bytes) => false;

    public void SaveProgress(bool sendCloud)
    {
        Saves++;
        // The journal entry comes before the writers run, so anything they log appears after
        // "save".
        Journal?.Add("save");
        // The writers are copied first so that one may register or leave while the save runs. Each
        // gets the progress current at its turn; sendCloud has no effect.
        foreach (var writer in _factory.ProgressWriters.ToList())
            writer.UpdateProgress(_progress());
    }
}

/// <summary>The map's other windows: the completion windows finish at once.</summary>
internal sealed class FakeWindows : IMapWindows
{
    public int NoInternet;
    public Action? Retry;
    public int Completions;

    /// <summary>
    /// Counts into the same Completions as InitializeObject, and returns a finished task, so an
    /// awaiting caller goes straight on.
    /// </summary>
    public Task<bool> InitializeStantion(Stantion stantion, bool withAnim)
    {
        Completions++;
        return Task.FromResult(true);
    }

    public Task<bool> InitializeObject(TimerToUpdate timerToUpdate)
    {
        Completions++;
        return Task.FromResult(true);
    }

    public void UpdateTimers(TimerType type)
    {
    }

    public void SetElementToBuild(int cityId)
    {
    }

    public Task OpenWayStantionWindow() => Task.CompletedTask;

    public Task<bool> SetMission(EventBonus bonus) => Task.FromResult(true);
}

internal sealed class FakeCurrency : ICurrencyService
{
    public int Flights;

    /// <summary>While set, flights stay in the air until <see cref="Land"/>.</summary>
    public bool Hold;

    public readonly List<Consumables> Kinds = new();
    private readonly List<TaskCompletionSource<bool>> _flying = new();

    public Task<bool> AnimateCurrency(Vector2 _objPos, Consumables _type)
    {
        Flights++;
        Kinds.Add(_type);
        // Without Hold the flight is over at once. With it, code awaiting the task stays paused
        // until Land, which lets a test look at the state in between.
        if (!Hold)
            return Task.FromResult(true);
        var flight = new TaskCompletionSource<bool>();
        _flying.Add(flight);
        return flight.Task;
    }

    /// <summary>Lands every flight in the air.</summary>
    public void Land()
    {
        // Code waiting on a flight may resume inside TrySetResult, so it must not start another
        // held flight from there: that would change the list during the loop. Clearing afterwards
        // means a later Land completes only newer flights. Hold itself is unchanged.
        foreach (var flight in _flying)
            flight.TrySetResult(true);
        _flying.Clear();
    }

    public Task<bool> AnimateArrayCurrency(List<(Vector2 position, Consumables type)> objects) => throw new NotSupportedException();

    public Task<bool> AnimateCurrency(Vector2 _objPos, RailHaul.Engine.UI.RectTransform iconTransform, Consumables _type) => throw new NotSupportedException();
}

/// <summary>Scene changes are recorded, not made.</summary>
internal sealed class FakeScenes : ISceneService
{
    /// <summary>
    /// Filled by LoadSceneWithLoader alone, in call order; the start scene and restarts leave no
    /// entry.
    /// </summary>
    public readonly List<string> Loads = new();

    /// <summary>
    /// Subscribers are accepted and dropped, since this double never raises scene events.
    /// </summary>
    public event SceneService.OnLoad? OnSceneLoaded { add { } remove { } }

    public event SceneService.OnStartLoad? OnSceneStartLoad { add { } remove { } }

    public Task LoadSceneWithLoader(string nextScene, Action<string>? callback = null)
    {
        // The callback is not invoked, so code that continues in it does not run under this
        // double.
        Loads.Add(nextScene);
        return Task.CompletedTask;
    }

    public Task LoadStartScene(string nextScene) => Task.CompletedTask;

    public Task RestartScene(Action<string>? callback, CancellationTokenSource? cancellationToken) => Task.CompletedTask;

    public void SubscribeToSceneLoad(Action value)
    {
    }
}
