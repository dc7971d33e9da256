using System.Numerics;
using CodeBase.Data;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.Logic.Map;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.Logic.Map.Services;
using CodeBase.StaticData;
using ITimer = CodeBase.Logic.Map.MapTimer.ITimer;

namespace RailHaul.Game.Tests.Map;

/// <summary>A stored countdown the test runs down by hand.</summary>
internal sealed class FakeCountdown : IMapCountdown
{
    public FakeCountdown(int seconds, float remaining)
    {
        secondsByStandart = seconds;
        remainingSeconds = remaining;
    }

    public int secondsByStandart { get; private set; }

    public float remainingSeconds { get; set; }

    public bool Running { get; private set; }

    public event Action<float>? OnTimerTicked;

    public event Action<bool>? OnChangeActive;

    public int TickHandlers => OnTimerTicked?.GetInvocationList().Length ?? 0;

    public void TryStartTimer(bool isActualTime)
    {
        if (Running)
            return;
        Running = true;
        OnChangeActive?.Invoke(true);
    }

    /// <summary>Takes seconds off; at 0 the countdown ends and says so.</summary>
    public void Run(float seconds)
    {
        remainingSeconds = Math.Max(0, remainingSeconds - seconds);
        OnTimerTicked?.Invoke(remainingSeconds);
        if (remainingSeconds > 0 || !Running)
            return;
        Running = false;
        OnChangeActive?.Invoke(false);
    }

    public void UnsubscribeAll()
    {
        OnTimerTicked = null;
        OnChangeActive = null;
    }

    public void SetToZero()
    {
        remainingSeconds = 0;
        secondsByStandart = 0;
    }
}

/// <summary>The track service's map side: trusted time on a switch, countdowns by id, income by hand.</summary>
internal sealed class FakeTrack : IMapTrackService
{
    public bool Trusted = true;
    public MapStartWindow StartWindow = MapStartWindow.Map;
    public readonly Dictionary<int, FakeCountdown> Countdowns = new();
    public readonly Dictionary<int, List<Action<int, int>>> Income = new();
    public readonly List<(int station, int reward)> RemovedDelayed = new();
    public readonly ScenesInfo Scene = new();
    public int IncomeAmount;
    public bool IncomeDue;
    public int TimeChecks;
    public List<SpecialInfo> Specials = new();

    public MapStartWindow GetMapStartWindow() => StartWindow;

    public ScenesInfo GetSceneInfo() => Scene;

    public Task<bool> IsActualTimeNow()
    {
        TimeChecks++;
        return Task.FromResult(Trusted);
    }

    public Task<(bool, IMapCountdown?)> TryGetMapTimer(int id, bool force)
    {
        Countdowns.TryGetValue(id, out var countdown);
        return Task.FromResult<(bool, IMapCountdown?)>((force || Trusted, countdown));
    }

    public Task<(bool, IMapCountdown?)> TryStartAddMapTimer(int id, int seconds)
    {
        if (!Trusted)
            return Task.FromResult<(bool, IMapCountdown?)>((false, null));
        if (Countdowns.TryGetValue(id, out var existing))
            return Task.FromResult<(bool, IMapCountdown?)>((false, existing));
        var countdown = new FakeCountdown(seconds, seconds);
        Countdowns[id] = countdown;
        return Task.FromResult<(bool, IMapCountdown?)>((true, countdown));
    }

    public Task TryStartTimers()
    {
        foreach (var countdown in Countdowns.Values)
            countdown.TryStartTimer(Trusted);
        return Task.CompletedTask;
    }

    public IReadOnlyDictionary<int, IMapCountdown> GetTimers() => Countdowns.ToDictionary(p => p.Key, p => (IMapCountdown)p.Value);

    public void UnsubscribeTimer(ITimer timer)
    {
        if (Countdowns.TryGetValue(timer.GetTimerId(), out var countdown) && timer.GetTimer() is { } marker)
        {
            countdown.OnTimerTicked -= marker.UpdateTimer;
            countdown.OnChangeActive -= marker.ShowFinishTimer;
        }
    }

    public void ClearTimers() => Income.Clear();

    public bool TryGetSpecialInfo(int cityId, out SpecialInfo? info)
    {
        info = Specials.SingleOrDefault(s => s.id == cityId);
        return info != null;
    }

    public Task<bool> IsEnougthMoneyToShow(int id) => Task.FromResult(Trusted && IncomeDue);

    public Task<(bool, ConsumablesToGive?)> TryGetBonusValue(int id, bool renew)
    {
        if (!Trusted)
            return Task.FromResult<(bool, ConsumablesToGive?)>((false, null));
        var amount = IncomeAmount;
        IncomeAmount = 0;
        IncomeDue = false;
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
            foreach (var handler in list.ToArray())
                handler(lockSeconds, units);
        }
    }

    public int GetBonusNotificationTimer(int id) => 3600;

    public void RemoveDelayedMission(int idStantion, int idReward) => RemovedDelayed.Add((idStantion, idReward));
}

/// <summary>The mission service's map side over the shipped mission tables, with open and completed sets.</summary>
internal sealed class FakeMissions : IMapMissions
{
    private readonly List<MissionInfo> _base;
    private readonly List<MissionInfo> _special;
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

    public bool IsAnyMissionBeAvailable(Stantion stantion) =>
        stantion.connectedMissions.Any(m => Open.Contains(m.questId)) || stantion.connectedSpecialMissions.Any(m => OpenSpecial.Contains(m.questId));

    public List<MissionInfo> GetRemainingMissionsForSpecialObj(int cityId, List<int> ids) =>
        _special.Where(m => ids.Contains(m.questId) && OpenSpecial.Contains(m.questId)).ToList();

    public List<MissionInfo> ReleaseAllDelayedMissions(int cityId) => new();

    public List<MissionInfo> TryOpenSpecialMissions(List<int> ids)
    {
        OpenSpecial.UnionWith(ids);
        return _special.Where(m => ids.Contains(m.questId)).ToList();
    }

    public void OpenMissionAfterBuild(int id)
    {
    }

    public void CollectBonus(int id)
    {
    }

    public void SetMissionIdForGamePlay(int id, bool isSpecial) =>
        Selected = (isSpecial ? _special : _base).First(m => m.questId == id);

    public MissionInfo GetSelectedMission() => Selected ?? _base[0];

    public void SetMissionPath(List<RailRoad> path) => Path = new List<RailRoad>(path);

    public List<RailRoad>? GetMissionPath() => Path;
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

    public void SaveProgress(bool sendCloud)
    {
        Saves++;
        foreach (var writer in _factory.ProgressWriters.ToList())
            writer.UpdateProgress(_progress());
    }
}

/// <summary>The map's other windows: the completion windows finish at once; the no-internet window is counted.</summary>
internal sealed class FakeWindows : IMapWindows
{
    public int NoInternet;
    public Action? Retry;
    public int Completions;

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

    public bool ShowNoInternetWindow(Action retry)
    {
        NoInternet++;
        Retry = retry;
        return true;
    }
}

internal sealed class FakeCurrency : IMapCurrency
{
    public int Flights;

    public Task<bool> AnimateCurrency(Vector2 screenPosition, Consumables type)
    {
        Flights++;
        return Task.FromResult(true);
    }
}

/// <summary>Scene changes are recorded, not made.</summary>
internal sealed class FakeScenes : ISceneService
{
    public readonly List<string> Loads = new();

    public event SceneService.OnLoad? OnSceneLoaded { add { } remove { } }

    public event SceneService.OnStartLoad? OnSceneStartLoad { add { } remove { } }

    public Task LoadSceneWithLoader(string nextScene, Action<string>? callback = null)
    {
        Loads.Add(nextScene);
        return Task.CompletedTask;
    }

    public Task LoadStartScene(string nextScene) => Task.CompletedTask;

    public Task RestartScene(Action<string>? callback, CancellationTokenSource? cancellationToken) => Task.CompletedTask;

    public void SubscribeToSceneLoad(Action value)
    {
    }
}
