using System.Globalization;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Logic.Map;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;

using ITimer = CodeBase.Logic.Map.MapTimer.ITimer;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// Closes a finished map timer with its reward: fills the timer's bar, moves the camera to the object, plays the
/// opening or level change on the map, and waits until the player takes the reward, doubled for an ad or not.
/// A run's task ends when the reward is taken (true) or when a newer run superseded it while its camera moved (false).
/// </summary>
public class CityEnlargedWindowUI : WindowBase
{
    public const string DoublePlacement = "Double_city_reward";

    /// <summary>Scaled seconds the map animation is left standing before the window shows.</summary>
    public const float AfterAnimationSeconds = 1f;

    /// <summary>Unscaled seconds of the doubling count-up.</summary>
    public const float DoubleSeconds = 0.3f;

    public List<RewardCell> rewardCells = new();
    public Label? cityText;
    public Label? roadText;
    public NButton.NButton? takeButton;
    public NButton.NButton? doubleAdsButton;
    public MenuCamera? menuCamera;

    // Written by the development growth panel; the window's own animations do not read them.
    public float scaleStart;
    public float scaleEnd;
    public float animSpeedSt;
    public float animSpeedEnd;

    private IMoneyService? _moneyService;
    private ISaveLoadService? _saveLoadService;
    private IMapInfoService? _mapInfoService;
    private ITrackService? _trackService;
    private IMissionService? _missionService;
    private ICurrencyService? _currencyService;
    private IAppLovinService? _adsService;
    private readonly List<Task> awaitedReward = new();
    private CancellationTokenSource? cts;
    private Run? current;

    /// <summary>The run waiting for its take, if any: what the buttons act on.</summary>
    private sealed class Run
    {
        public readonly TaskCompletionSource<bool> Taken = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public bool IsTaking;
        public bool IsDoubled;
    }

    public override async Task Initialize(WindowSelect windowSelector)
    {
        var services = AllServices.Container;
        _moneyService = services.Single<IMoneyService>();
        _saveLoadService = services.Single<ISaveLoadService>();
        _mapInfoService = services.Single<IMapInfoService>();
        _trackService = services.Single<ITrackService>();
        _missionService = services.Single<IMissionService>();
        _currencyService = services.Single<ICurrencyService>();
        _adsService = services.Single<IAppLovinService>();
        UpdateLayout();
        await base.Initialize(windowSelector);
    }

    /// <summary>The run for a finished construction: its rails open on the map, then the reward waits for the take.</summary>
    public async Task<bool> InitializeObject(TimerToUpdate timer)
    {
        var token = CancelPreviousMethod();
        SetCityText(false);
        var run = new Run();
        await timer.SetFullTimer();
        var reward = _mapInfoService!.GetRewardForObjectBuild(timer.GetTimerId());
        if (timer.GetTimer() is { } marker)
            await Camera.SelectObject(marker.GetTransform(), token);
        if (token.IsCancellationRequested)
            return false;
        await ChangeObjectWithAnim(timer);
        return await ShowAndWait(run, timer, reward);
    }

    /// <summary>
    /// The run for a finished city upgrade (or special-object build). Without animation the next level shows at
    /// once, the timer is removed and the city saved, with no window and no reward.
    /// </summary>
    public async Task<bool> InitializeStantion(Stantion stantion, bool withAnim)
    {
        var token = CancelPreviousMethod();
        var own = cts!;
        try
        {
            SetCityText(true);
            var run = new Run();
            await stantion.SetFullTimer();
            stantion.SetLevelGO(stantion.currentLevel);
            if (!withAnim)
            {
                stantion.SetLevelGO(stantion.currentLevel + 1);
                await TakeRewardWithoutAnim(stantion);
                Camera.isBusy = false;
                return true;
            }

            var reward = stantion is SpecialStantion
                ? (_mapInfoService!.GetMapObjectById(stantion.GetTimerId())
                   ?? throw new InvalidOperationException("CityEnlargedWindowUI-> no map object " + stantion.GetTimerId())).rewardForBuild
                : _mapInfoService!.GetRewardForCityUpgrade(stantion.cityId, stantion.currentLevel + 1);
            await Camera.SelectCity(stantion, token);
            if (token.IsCancellationRequested)
                return false;
            await ChangeCityLevelWithAnim(stantion);
            return await ShowAndWait(run, stantion, reward);
        }
        catch (OperationCanceledException e)
        {
            Log.Error(e.Message);
            return true;
        }
        finally
        {
            own.Dispose();
            if (cts == own)
                cts = null;
        }
    }

    /// <summary>Counts every shown cell up to twice its number, one after the other; once per run.</summary>
    public async Task DoubleReward()
    {
        doubleAdsButton?.GameObject.SetActive(false);
        var run = current;
        if (run != null)
        {
            if (run.IsDoubled)
                return;
            run.IsDoubled = true;
        }

        foreach (var cell in rewardCells.Where(c => c.GameObject.ActiveInHierarchy).ToList())
        {
            var n = RewardCell.Parse(cell.countText!.Text);
            await cell.countText.ChangeAsyncTextWithPrefix(Host, n, 2 * n, DoubleSeconds);
        }
    }

    /// <summary>
    /// Credits what the shown cells hold now, flies the icons to the currency bar, saves and closes. A second tap
    /// while a take runs is dropped, so the reward is credited once.
    /// </summary>
    public async Task TakeReward(ITimer timer)
    {
        var run = current;
        if (run == null || run.IsTaking)
            return;
        run.IsTaking = true;
        var taken = false;
        try
        {
            awaitedReward.Clear();
            await _trackService!.TryRemoveMapTimer(timer.GetTimerId(), true);
            foreach (var cell in rewardCells.Where(c => c.GameObject.ActiveInHierarchy).ToList())
            {
                var count = RewardCell.Parse(cell.countText!.Text);
                _moneyService!.AddConsumable(cell.type, count);
                if (_currencyService != null)
                    awaitedReward.Add(_currencyService.AnimateCurrency(cell.Transform.Position, cell.type));
            }

            // One by one: each flight resumes on the main loop.
            foreach (var flight in awaitedReward)
                await flight;
            _saveLoadService!.SaveProgress(true);
            windowSelector?.CloseWindow(GameObject.Name);
            Camera.isBusy = false;
            taken = true;
        }
        finally
        {
            // The run ends either way, so its caller is not left waiting; a failed take is logged by its starter.
            if (current == run)
                current = null;
            run.Taken.TrySetResult(taken);
        }
    }

    /// <summary>Shows a cell per reward entry up to the number of cells; an absent list leaves the cells as they were.</summary>
    public void InitReward(List<ConsumablesToGive>? reward)
    {
        if (reward == null)
            return;
        for (var i = 0; i < rewardCells.Count; i++)
        {
            var shown = i < reward.Count;
            rewardCells[i].GameObject.SetActive(shown);
            if (shown)
                rewardCells[i].Initialize(reward[i].consumableCount, reward[i].consumableType);
        }
    }

    public void SetCityText(bool isStantion)
    {
        cityText?.GameObject.SetActive(isStantion);
        roadText?.GameObject.SetActive(!isStantion);
    }

    /// <summary>Hides the mission sign and shows the timer marker for the level change; returns the marker.</summary>
    public TimerObject? SetStartTimerParams(Stantion stantion)
    {
        stantion.availableMissionSigh?.GameObject.SetActive(false);
        stantion.timer?.GameObject.SetActive(true);
        return stantion.timer;
    }

    public override void CleanUp()
    {
        cts?.Cancel();
        base.CleanUp();
    }

    private MenuCamera Camera => menuCamera ?? throw new InvalidOperationException("CityEnlargedWindowUI-> no map camera");

    /// <summary>Starts a run: the earlier run's camera move is cancelled, the camera held busy, the double offered.</summary>
    private CancellationToken CancelPreviousMethod()
    {
        cts?.Cancel();
        cts = new CancellationTokenSource();
        doubleAdsButton?.GameObject.SetActive(true);
        Camera.isBusy = true;
        return cts.Token;
    }

    private async Task<bool> ShowAndWait(Run run, ITimer timer, List<ConsumablesToGive> reward)
    {
        InitReward(reward);
        current = run;
        takeButton?.AddAndRemoveOthersListeners(() => TakeReward(timer).Forget(Log));
        doubleAdsButton?.AddAndRemoveOthersListeners(() => _adsService?.ShowRewardAd(() => DoubleReward().Forget(Log), DoublePlacement));
        windowSelector?.ShowWindow(GameObject.Name);
        return await run.Taken.Task;
    }

    private async Task ChangeObjectWithAnim(TimerToUpdate timer)
    {
        timer.HideTimer();
        await timer.OpenRoad(true);
        await MainLoop.Delay(AfterAnimationSeconds, cancellation: DestroyCancellationToken);
    }

    private async Task ChangeCityLevelWithAnim(Stantion stantion)
    {
        var marker = SetStartTimerParams(stantion);
        await stantion.AnimToLow(stantion.currentLevel);
        marker?.GameObject.SetActive(false);
        var next = stantion.currentLevel + 1;
        if (_mapInfoService!.TryGetCityStatus(stantion.cityId, out var status) && status != null && status.IsMissionEnought(stantion))
        {
            marker?.GameObject.SetActive(true);
        }
        else if (_missionService!.IsAnyMissionBeAvailable(stantion))
        {
            stantion.HideTimer();
        }
        else
        {
            stantion.availableMissionSigh?.GameObject.SetActive(false);
        }

        await stantion.AnimToMax(next);
        await MainLoop.Delay(AfterAnimationSeconds, cancellation: DestroyCancellationToken);
    }

    private async Task TakeRewardWithoutAnim(Stantion stantion)
    {
        awaitedReward.Clear();
        await _trackService!.TryRemoveMapTimer(stantion.GetTimerId(), true);
        _mapInfoService!.UpdateCityData(stantion);
        _saveLoadService!.SaveProgress(true);
    }

    /// <summary>Measures the window once before it is first shown.</summary>
    private void UpdateLayout()
    {
        GameObject.SetActive(true);
        foreach (var layout in GetComponentsInChildren<LayoutGroup>())
            layout.Rebuild();
        GameObject.SetActive(false);
    }
}
