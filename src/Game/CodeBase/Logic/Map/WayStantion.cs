using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Logic.Map.Services;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.Logic.Map;

/// <summary>
/// A small station on a rail that keeps the daily-event rewards earned there and not yet taken; its marker shows
/// while one is pending and opens the reward window when tapped.
/// </summary>
public class WayStantion : Component
{
    public int id;
    public bool isOpen;
    public GameObject? stantionObj;
    public CollectableSideMarker? collectableMarker;
    private MapController? _mapController;
    private IMapWindows? _sideMissions;
    private ITrackService? _trackService;
    private ISaveLoadService? _saveLoadService;
    private IMissionService? _missionService;
    private bool isGivingBonuses;
    private readonly MarkerChange change = new();

    /// <summary>Pending rewards in arrival order, each event-bonus id at most once.</summary>
    public readonly List<EventBonus> bonuses = new();

    public bool isActive => change.isActive;

    public bool isChanging => change.isChanging;

    public void Initialize(MapController controller, IMapWindows? sideMission)
    {
        _trackService = AllServices.Container.Single<ITrackService>();
        _saveLoadService = AllServices.Container.Single<ISaveLoadService>();
        _missionService = AllServices.Container.Single<IMissionService>();
        _mapController = controller;
        _sideMissions = sideMission;
        collectableMarker?.btn?.OnClick.AddListener(ShowThisWay);
        GameObject.SetActive(isOpen);
    }

    /// <summary>Opens the way station and shows it at once: its rail has just been built.</summary>
    public void Open()
    {
        isOpen = true;
        GameObject.SetActive(true);
    }

    public void AddConsumableToTake(EventBonus eventBonus) => AddReward(eventBonus).Forget(Log);

    /// <summary>Id of the first pending reward; -1 when none.</summary>
    public int GetActiveMarker() => bonuses.Count > 0 ? bonuses[0].id : -1;

    public void UpdateIcon()
    {
        if (collectableMarker == null || bonuses.Count == 0)
            return;
        if (TableService.InfoTable?.missionEventsSprite.TryGetValue(bonuses[0].id, out var sprite) ?? false)
            collectableMarker.SetSprite(sprite);
    }

    public Task ChangeTimer(bool ToChange)
    {
        if (collectableMarker == null)
            return Task.CompletedTask;
        var scale = _mapController?.Camera?.GetScaleFromY(-1) ?? 1f;
        return change.Change(collectableMarker, ToChange, scale);
    }

    /// <summary>The reward marker's button: opens the reward window for the first pending reward.</summary>
    public void ShowThisWay() => GiveBonus().Forget(Log);

    /// <summary>Removes the first pending reward after it was taken, and saves.</summary>
    public async Task DeleteReward()
    {
        var reward = bonuses[0].id;
        _trackService?.RemoveDelayedMission(id, reward);
        _missionService?.CollectBonus(reward);
        _trackService?.GetSceneInfo().collectedDailyMissionReward.Add(reward);
        bonuses.RemoveAt(0);
        _saveLoadService?.SaveProgress(true);
        await ChangeTimer(false);
        _mapController?.Windows?.UpdateTimers(TimerType.WayStantion);
    }

    private async Task AddReward(EventBonus eventBonus)
    {
        if (bonuses.Any(b => b.id == eventBonus.id))
            return;
        bonuses.Add(eventBonus);
        if (bonuses.Count == 1)
            UpdateIcon();
        if (!change.Wanted)
            await ChangeTimer(true);
    }

    private async Task GiveBonus()
    {
        if (isGivingBonuses || bonuses.Count == 0 || _sideMissions == null)
            return;
        isGivingBonuses = true;
        try
        {
            if (await _sideMissions.SetMission(bonuses[0]))
            {
                await DeleteReward();
                if (bonuses.Count > 0)
                {
                    UpdateIcon();
                    await ChangeTimer(true);
                }
            }
        }
        finally
        {
            isGivingBonuses = false;
        }
    }
}
