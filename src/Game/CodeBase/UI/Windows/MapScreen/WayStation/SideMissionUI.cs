using CodeBase.Data;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.Offers;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.UI.Windows.MapScreen.WayStation;

/// <summary>One reward row of the side-mission window and how many cells it has.</summary>
public sealed class Reward
{
    public int count;
    public RewardCells? connectedCells;
}

/// <summary>
/// The side-mission window: a way station's pending event reward with the day's slider and the event chests; the
/// player takes it, doubled first by a rewarded ad if wished. <see cref="SetMission"/> completes with true once
/// the reward has been credited; the way station then records and saves the collection.
/// </summary>
public class SideMissionUI : WindowBase
{
    public const string DoublePlacement = "Double_Side_Box";

    /// <summary>Cells of the largest reward row; the event-bonus tables are checked at load to fit it.</summary>
    public const int LargestRewardRow = 4;

    /// <summary>Seconds the window stays after a take, unscaled.</summary>
    public const float AfterTakeSeconds = 1f;

    public SliderMover? sliderMover;
    public List<Reward> rewardCells = new();
    public NButton.NButton? takeReward;
    public NButton.NButton? rewardx2;
    public List<ExtraBonus> extraBonuses = new();
    public EventBonus? currentBonus;
    public int selectedId;
    public bool isCollecting;

    // Set once the shown bonus has been doubled: a second ad granted for it changes nothing.
    private bool isDoubled;
    private ITrackService? _trackService;
    private IMissionService? _missionService;
    private IAppLovinService? _ads;
    private TaskCompletionSource<bool> result = new();

    public override async Task Initialize(WindowSelect windowSelector)
    {
        _trackService = AllServices.Container.Single<ITrackService>();
        _missionService = AllServices.Container.Single<IMissionService>();
        _ads = AllServices.Container.Single<IAppLovinService>();
        takeReward?.AddAndRemoveOthersListeners(TakeReward);
        rewardx2?.AddAndRemoveOthersListeners(DoubleByAd);
        await base.Initialize(windowSelector);
    }

    public override async Task Open()
    {
        InitializeBonuses();
        rewardx2?.GameObject.SetActive(_ads?.isRewardReady() ?? false);
        await base.Open();
    }

    /// <summary>Shows the bonus; completes with true once it has been taken.</summary>
    public async Task<bool> SetMission(EventBonus eventBonus)
    {
        result = new TaskCompletionSource<bool>();
        currentBonus = eventBonus;
        isDoubled = false;
        SetSelectedId(eventBonus);
        await InitializeSlider();
        InitializeReward();
        OpenSideMissionUI();
        return await result.Task;
    }

    /// <summary>The first row with room for every entry; none large enough keeps the row chosen before.</summary>
    public void SetSelectedId(EventBonus eventBonus)
    {
        var index = rewardCells.FindIndex(r => r.count >= eventBonus.bonusList.Count);
        if (index >= 0)
            selectedId = index;
    }

    /// <summary>Fills the chosen row and shows it alone.</summary>
    public void InitializeReward()
    {
        for (var i = 0; i < rewardCells.Count; i++)
        {
            if (i == selectedId)
                rewardCells[i].connectedCells?.Initialize(currentBonus?.bonusList);
            rewardCells[i].connectedCells?.GameObject.SetActive(i == selectedId);
        }
    }

    /// <summary>Every event chest in the mission service's state: collected, closed or as it was.</summary>
    public void InitializeBonuses()
    {
        var table = TableService.InfoTable?.missionEventBonuses;
        if (table == null || _missionService == null)
            return;
        for (var i = 0; i < extraBonuses.Count && i < table.Count; i++)
            extraBonuses[i].SetStatus(table[i], _missionService.GetInfoForBonus(table[i].id));
    }

    public Task InitializeSlider() =>
        sliderMover != null && _trackService != null ? sliderMover.Set(_trackService.GetSceneInfo().CurrentDailyMissions, false) : Task.CompletedTask;

    /// <summary>The take button: credits the row as shown (after any doubling), marks the chest, and completes the bonus once.</summary>
    public void TakeReward() => Take().Forget(Log);

    /// <summary>
    /// Marks the bonus's chest collected and lets the player see it for a second. The chest is the one of the
    /// table entry with the bonus's id (the tables number their bonuses from 1); a bonus naming no shown chest is
    /// logged, and the take goes on.
    /// </summary>
    public async Task SetResult(EventBonus bonus)
    {
        var chest = TableService.InfoTable?.missionEventBonuses.FindIndex(b => b.id == bonus.id) ?? -1;
        if (chest >= 0 && chest < extraBonuses.Count)
            extraBonuses[chest].SetStatus(bonus, MissionInfoStored.MissionType.Collected);
        else
            Log.Error("SideMissionUI-> bonus " + bonus.id + " names no chest of the " + extraBonuses.Count + " shown");
        await MainLoop.Delay(AfterTakeSeconds, DelayTime.Unscaled);
    }

    public void OpenSideMissionUI() => windowSelector?.ShowWindow(windowName);

    public void CloseSideMissions() => windowSelector?.CloseWindow(windowName);

    private RewardCells? Chosen => selectedId < rewardCells.Count ? rewardCells[selectedId].connectedCells : null;

    private void DoubleByAd()
    {
        if (isCollecting)
            return;
        _ads?.ShowRewardAd(() =>
        {
            rewardx2?.GameObject.SetActive(false);
            if (isDoubled || isCollecting)
                return;
            isDoubled = true;
            Chosen?.DoubleReward();
        }, DoublePlacement);
    }

    private async Task Take()
    {
        if (isCollecting)
            return;
        isCollecting = true;
        try
        {
            if (Chosen != null)
                await Chosen.CollectReward();
            if (currentBonus != null)
                await SetResult(currentBonus);
            result.TrySetResult(true);
            CloseSideMissions();
        }
        finally
        {
            isCollecting = false;
        }
    }
}
