/*
 * Shows a side quest's rewards and state, and pays the rewards out after a rewarded ad. Initialize
 * has to run before any payout, because GetReward credits through the money service it fetches.
 * SetMission fills the reward cells and wires the button; a granted ad then leads to GetReward,
 * which reads those same cells back.
 */
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>The panel of a watch-an-ad side quest: its rewards, paid on the spot once the ad grants them.</summary>
public class MissionAdd : Component
{
    public const string AdPlacement = "DailyMission";

    public RewardCells? rewardCells;
    public NButton.NButton? onApplyButton;
    public GameObject? taken;
    public GameObject? completed;
    public GameObject? notTaken;

    private IMoneyService? _moneyService;

    public void Initialize() => _moneyService = AllServices.Container.Single<IMoneyService>();

    public void SetMission(SideQuest quest, bool isCompleted, Action? onAccept)
    {
        rewardCells!.Initialize(quest.consumablesToGive);
        // Completed wins over taken, so a quest that is both shows only the completed object and
        // its button stays disabled.
        var open = !isCompleted && !quest.IsTaken;
        notTaken?.SetActive(open);
        taken?.SetActive(!isCompleted && quest.IsTaken);
        completed?.SetActive(isCompleted);
        onApplyButton!.SetInteractable(open);
        // The panel is reused between quests, so without this one press would also run earlier
        // quests' handlers.
        onApplyButton.OnClick.RemoveAllListeners();
        onApplyButton.OnClick.AddListener(() =>
            AllServices.Container.Single<IAppLovinService>()?.ShowRewardAd(() => GetReward(onAccept), AdPlacement));
    }

    /// <summary>Credits the number each shown cell displays, flying it to its counter, then runs onAccept.</summary>
    public void GetReward(Action? onAccept)
    {
        var currency = AllServices.Container.Single<ICurrencyService>();
        foreach (var cell in rewardCells!.rewardCells)
        {
            if (!cell.GameObject.ActiveSelf)
                continue;
            _moneyService!.AddConsumable(cell.type, cell.Count);
            currency?.AnimateCurrency(cell.Transform.Position, cell.type).Forget(Log);
        }
        // Comes after the credits, so the save MissionUI makes from this callback includes them.
        onAccept?.Invoke();
    }
}
