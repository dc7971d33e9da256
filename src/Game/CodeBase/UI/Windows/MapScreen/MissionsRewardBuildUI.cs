using CodeBase.Data;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Map;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.Shop;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;
using ITimer = CodeBase.Logic.Map.MapTimer.ITimer;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The during-build panel of the missions panel: a running construction's countdown on the progress bar, the
/// gold price of finishing it now and the rewards it brings; its button finishes it for gold, or free once the
/// countdown is over.
/// </summary>
public class MissionsRewardBuildUI : Component
{
    public List<RewardCell> rewardCells = new();
    public Label? speedUpText;

    /// <summary>Shown for a city upgrade only.</summary>
    public GameObject? missionExample;

    /// <summary>The finish button's look while the countdown runs.</summary>
    public GameObject? buttonSpeedUp;

    /// <summary>The finish button's look once the countdown is over.</summary>
    public GameObject? buttonFinish;

    public NButton.NButton? btn;

    /// <summary>Whole seconds left at the last tick.</summary>
    public int totalSec;

    private MissionsUI? _missionsUI;
    private MissionsProgressBar? _progressBar;
    private ITrackService? _trackService;
    private IMapInfoService? _mapInfoService;
    private IMoneyService? _moneyService;
    private ITimer? shown;
    private bool isBuying;

    public void Initialize(MissionsUI missionsUI, MissionsProgressBar? progressBar, ITrackService trackService, IMapInfoService mapInfoService,
        IMoneyService moneyService)
    {
        _missionsUI = missionsUI;
        _progressBar = progressBar;
        _trackService = trackService;
        _mapInfoService = mapInfoService;
        _moneyService = moneyService;
    }

    /// <summary>The countdown of a city upgrade or, for a special object, of its build.</summary>
    public void OpenDuringBuildCity(Stantion stantion) => DuringBuildCity(stantion).Forget(Log);

    /// <summary>The countdown of a road or other construction object.</summary>
    public void OpenDuringBuildObj(TimerToUpdate timer) => DuringBuildObj(timer).Forget(Log);

    /// <summary>Shows one cell per reward entry; the cells beyond the list are hidden.</summary>
    public void InitializeBuildReward(List<ConsumablesToGive> consumablesToGive)
    {
        for (var i = 0; i < rewardCells.Count; i++)
        {
            var shownCell = i < consumablesToGive.Count;
            rewardCells[i].GameObject.SetActive(shownCell);
            if (shownCell)
                rewardCells[i].Initialize(consumablesToGive[i].consumableCount, consumablesToGive[i].consumableType);
        }
    }

    /// <summary>Binds the panel to the object's stored countdown, as far as trusted time allows.</summary>
    public async Task TrySelectTimer(ITimer timer)
    {
        shown = timer;
        var (actual, countdown) = await Track.TryGetMapTimer(timer.GetTimerId(), false);
        if (countdown == null)
            return;
        if (!actual)
        {
            _progressBar?.SetSliderToNoInternet();
            if (speedUpText != null)
                speedUpText.Text = Track.GetConsumablesByTime(countdown.secondsByStandart).ToString();
            btn?.AddAndRemoveOthersListeners(() => TryToBuy(timer).Forget(Log));
            return;
        }

        if (countdown.remainingSeconds <= 0)
        {
            SetLastParams(timer);
            return;
        }

        if (_progressBar?.slider is { } slider)
        {
            slider.MaxValue = countdown.secondsByStandart;
            slider.Value = 0;
        }

        UpdateDependency(countdown.remainingSeconds);
        countdown.Subscrube(UpdateDependency);
        countdown.OnChangeActive -= CheckActive;
        countdown.OnChangeActive += CheckActive;
        Missions.OnCloseEvents.Add(() => DisableSliderUpdate(countdown));
        SetButtonParams(false);
        btn?.AddAndRemoveOthersListeners(() => TryToBuy(timer).Forget(Log));
    }

    /// <summary>A countdown tick: the bar shows the time passed, the price and the text the time left.</summary>
    public void UpdateDependency(float timer)
    {
        totalSec = (int)Math.Floor(timer);
        if (_progressBar?.slider is { } slider)
            slider.Value = slider.MaxValue - totalSec;
        if (speedUpText != null)
            speedUpText.Text = Track.GetConsumablesByTime(totalSec).ToString();
        if (_progressBar?.sliderText is { } text)
            text.Text = MissionsProgressBar.Duration(totalSec);
    }

    /// <summary>The countdown stopped: the panel shows its finished look.</summary>
    public void CheckActive(bool type)
    {
        if (!type && shown != null)
            SetLastParams(shown);
    }

    /// <summary>The finished look: full bar, no text, the free finish button.</summary>
    public void SetLastParams(ITimer timer)
    {
        if (_progressBar?.sliderText is { } text)
            text.Text = "";
        if (_progressBar?.slider is { } slider)
            slider.Value = slider.MaxValue;
        SetButtonParams(true);
        btn?.AddAndRemoveOthersListeners(() => TryToBuy(timer).Forget(Log));
    }

    public void SetButtonParams(bool last)
    {
        buttonFinish?.SetActive(last);
        buttonSpeedUp?.SetActive(!last);
    }

    public void DisableSliderUpdate(TimerInfo.Tickable countdown)
    {
        countdown.Unsubscribe(UpdateDependency);
        countdown.OnChangeActive -= CheckActive;
    }

    /// <summary>
    /// The finish button: the gold price of the time left at the press (none once it is over) is taken, then the
    /// finish is asked for; a finish refused (no trusted time) gives the gold back and offers the no-internet window
    /// with a retry. Presses while one is handled are ignored.
    /// </summary>
    public async Task TryToBuy(ITimer timer)
    {
        if (isBuying)
            return;
        isBuying = true;
        try
        {
            await Buy(timer);
        }
        finally
        {
            isBuying = false;
        }
    }

    private async Task Buy(ITimer timer)
    {
        var missions = Missions;
        var (actual, countdown) = await Track.TryGetMapTimer(timer.GetTimerId(), false);
        if (!actual)
        {
            OfferRetry(timer);
            return;
        }

        if (countdown == null)
            return;
        var price = countdown.remainingSeconds > 0 ? Track.GetConsumablesByTime((int)countdown.remainingSeconds) : 0;
        if (price > 0 && !Money.GetGold(price, false))
        {
            missions.ShowShopWindow(ShopElementType.Gold);
            return;
        }

        if (await timer.TryFinishTimer())
        {
            missions.CloseMissionMenu();
            return;
        }

        if (price > 0)
            Money.AddConsumable(Consumables.Gold, price);
        OfferRetry(timer);
    }

    private void OfferRetry(ITimer timer) =>
        Missions.ShowNoInternet((() => TryToBuy(timer).Forget(Log), Missions.CloseMissionMenu));

    private async Task DuringBuildCity(Stantion stantion)
    {
        var missions = Missions;
        missions.ChangeActiveWindow(GameObject);
        SetButtonParams(false);
        var special = stantion is SpecialStantion;
        missionExample?.SetActive(!special);
        InitializeBuildReward(special
            ? _mapInfoService!.GetMapObjectById(stantion.GetTimerId())?.rewardForBuild ?? new List<ConsumablesToGive>()
            : _mapInfoService!.GetCityUpdate(stantion.cityId, stantion.currentLevel).consumablesToGive);
        if (!missions.IsOpen)
            await missions.OpenMissionUI(new List<BaseStantion> { stantion });
        await TrySelectTimer(stantion);
    }

    private async Task DuringBuildObj(TimerToUpdate timer)
    {
        var missions = Missions;
        missions.ChangeActiveWindow(GameObject);
        missionExample?.SetActive(false);
        InitializeBuildReward(_mapInfoService!.GetMapObjectById(timer.id)?.rewardForBuild ?? new List<ConsumablesToGive>());
        if (!missions.IsOpen)
            await missions.OpenMissionUI(new List<TimerToUpdate> { timer });
        await TrySelectTimer(timer);
    }

    private MissionsUI Missions => _missionsUI ?? throw new InvalidOperationException("MissionsRewardBuildUI: used before Initialize.");

    private ITrackService Track => _trackService ?? throw new InvalidOperationException("MissionsRewardBuildUI: used before Initialize.");

    private IMoneyService Money => _moneyService ?? throw new InvalidOperationException("MissionsRewardBuildUI: used before Initialize.");
}
