using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.Offers;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.MapScreen.WayStation;

/// <summary>
/// The way-station window: the day's side quests on the day slider, one chest cell per event chest with its
/// contents and a mark once collected, and the streak chests. It only shows; it grants nothing.
/// </summary>
public class StantionMapUI : WindowBase
{
    public SliderMover? sliderMover;
    public List<ExtraBonus> eventBonuses = new();
    public List<BoxElement> boxElements = new();
    private ITrackService? _trackService;

    public override async Task Initialize(WindowSelect windowSelector)
    {
        _trackService = AllServices.Container.Single<ITrackService>();
        InitializeBonuses();
        await base.Initialize(windowSelector);
    }

    /// <summary>Fills the chest cells and the day slider, then shows the window.</summary>
    public async Task OpenWayStantionWindow()
    {
        InitializeChests();
        await InitializeSlider();
        windowSelector?.ShowWindow(windowName);
    }

    /// <summary>The streak chests, once a scene load: collected once the streak has reached them.</summary>
    public void InitializeBonuses()
    {
        var table = TableService.InfoTable?.eventBonuses;
        if (table == null || _trackService == null)
            return;
        var streak = _trackService.GetSceneInfo().currentStreak;
        for (var i = 0; i < eventBonuses.Count && i < table.Count; i++)
            eventBonuses[i].Initialize(table[i], streak);
    }

    /// <summary>
    /// Cell i shows event bonus i, marked when that bonus's id is among the collected ids (the map stores ids there,
    /// and the tables number their bonuses from 1, so a position would mark the chest before the collected one).
    /// </summary>
    public void InitializeChests()
    {
        var table = TableService.InfoTable?.eventBonuses;
        if (table == null || _trackService == null)
            return;
        var collected = _trackService.GetSceneInfo().collectedDailyMissionReward;
        for (var i = 0; i < boxElements.Count && i < table.Count; i++)
            boxElements[i].Initialize(table[i], collected.Contains(table[i].id));
    }

    public Task InitializeSlider() =>
        sliderMover != null && _trackService != null ? sliderMover.Set(_trackService.GetSceneInfo().CurrentDailyMissions, false) : Task.CompletedTask;
}

/// <summary>One chest cell of the way-station window: a cell per reward kind, the chest's counts in them, and the collected mark.</summary>
public class BoxElement : Component
{
    public GameObject? completed;
    public RewardCells? rewardSells;

    /// <summary>Shows the cells of the chest's kinds with their counts (each keeps its icon) and the mark when collected.</summary>
    public void Initialize(EventBonus eventBonus, bool isComplete)
    {
        if (rewardSells != null)
        {
            rewardSells.DisableAll();
            foreach (var entry in eventBonus.bonusList)
            {
                var cell = rewardSells.rewardCells.FirstOrDefault(c => c.type == entry.consumableType);
                if (cell == null)
                    continue;
                cell.InitializeOnlyCount(entry.consumableCount);
                cell.GameObject.SetActive(true);
            }
        }

        ChangeComplete(isComplete);
    }

    public void ChangeComplete(bool isComplete) => completed?.SetActive(isComplete);
}
