using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.Logic.Map.Services;
using CodeBase.StaticData;
using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Tasks;

namespace CodeBase.Logic.Map;

/// <summary>
/// A station the player builds: opened by a city upgrade, built on its timer once its special missions (and its
/// rail) are done, and then, when it produces something, collecting income that the player taps to take.
/// </summary>
public class SpecialStantion : Stantion, ISpecialStantion
{
    public CollectableTimer? collectableTimer;
    public bool IsGeneratingSomething;
    private IMapInfoService? _mapInfoService;
    private readonly MarkerChange change = new();

    public bool isChanging => change.isChanging || isCollecting;

    public bool isActive => change.isActive;

    private bool isCollecting;

    public override void Initialize(MapController controller, City? cityInfo, List<MissionInfo> baseMissions, List<MissionInfo> specialMissions)
    {
        _mapInfoService = AllServices.Container.Single<IMapInfoService>();
        base.Initialize(controller, cityInfo, baseMissions, specialMissions);
        if (collectableTimer == null)
            return;
        collectableTimer.GameObject.SetActive(false);
        collectableTimer.Initialize(TableService.InfoTable);
        collectableTimer.btn?.AddAndRemoveOthersListeners(TryCollectReward);
    }

    public override int GetTimerId() => cityId;

    public bool CheckRequireToBuild() => _mapController?.CheckRequireToBuild(this) ?? false;

    public override AvailableMissions HasAvailableMissions()
    {
        if (!CheckRequireToBuild())
            return AvailableMissions.None;
        if (_missionService != null && _mapInfoService != null
            && _missionService.GetRemainingMissionsForSpecialObj(cityId, _mapInfoService.GetSpecialMissionsForBuild(cityId)).Count > 0)
            return AvailableMissions.SpecialAvailable;
        return base.HasAvailableMissions();
    }

    /// <summary>Levels 0 and 1 both show set 1; set 0 is never shown.</summary>
    public override void SetLevelGO(int level)
    {
        var i = CheckLevel(level);
        var shown = i <= 1 ? 1 : i;
        for (var k = 0; k < levels.Count; k++)
            levels[k].SetActiveLevel(k == shown);
    }

    public override void AfterComplete() => ShowIncomeWhenDue().Forget(Log);

    /// <summary>Shows (true) or hides (false) the income marker over 1 s.</summary>
    public Task ChangeTimer(bool ToChange)
    {
        if (collectableTimer == null)
            return Task.CompletedTask;
        var scale = _mapController?.Camera?.GetScaleFromY(-1) ?? 1f;
        return change.Change(collectableTimer, ToChange, scale);
    }

    /// <summary>The income countdown's notification: show once the lock has run out, hide while it runs.</summary>
    public void ShowCollectableTimer(int lockSeconds, int value)
    {
        if (change.isActive || (availableMissionSigh?.GameObject.ActiveInHierarchy ?? false))
            return;
        var show = lockSeconds <= 0;
        if (change.Wanted == show)
            return;
        ChangeTimer(show).Forget(Log);
    }

    /// <summary>The income marker's button: collects, then hides the marker whatever the collection yielded.</summary>
    public void TryCollectReward() => CollectReward().Forget(Log);

    private async Task CollectReward()
    {
        if (isChanging || _timerController == null)
            return;
        isCollecting = true;
        try
        {
            await _timerController.TryGetBonusReward(this);
        }
        finally
        {
            isCollecting = false;
        }

        await ChangeTimer(false);
    }

    private async Task ShowIncomeWhenDue()
    {
        if (!IsGeneratingSomething || _timerController == null)
            return;
        if (await _timerController.IsEnoughtMoneyToShow(this) && collectableTimer != null)
            await ChangeTimer(true);
    }
}
