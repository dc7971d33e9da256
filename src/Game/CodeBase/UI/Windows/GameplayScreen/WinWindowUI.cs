using CodeBase.Data;
using CodeBase.Data.Train.TrainDetails;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.StaticData;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;
using Scripts.gameplay.Train;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>
/// The result screen of a won run: four reward cells (silver, gold, crew experience, blueprints) with the crew
/// perks applied, the locomotive's health, a doubling for a rewarded ad, and the crediting before the way back.
/// </summary>
public class WinWindowUI : WindowBase, IPerkReliable
{
    public const int SilverCell = 0, GoldCell = 1, ExperienceCell = 2, BlueprintsCell = 3;

    /// <summary>Set when the player taps the double button; suppresses the after-win interstitial for the process.</summary>
    public static bool IsDubleRewardShowed;

    public List<MissionRewardCell> rewardCells = new();
    public MapTrackSlider? mapTrackSlider;
    public ITextLabel? locomotiveHp;
    public Slider? hpSlider;
    public NButton.NButton? doubleButton;
    public GameplayButtons? gameplayButtons;

    private int mult = 1;
    private int countOfRewardCells;
    private int countOfExperience;
    private MissionInfo? currentMission;
    private Dictionary<Perk_Type, float> connectedPerks = new();
    private readonly List<Task> awaitedReward = new();
    private bool _rewardTaken;

    private IMissionService? _missionService;
    private ITrainInfoService? _trainInfoService;
    private ITrackService? _trackService;
    private ISaveLoadService? _saveLoadService;
    private IMoneyService? _moneyService;
    private ICrewService? _crewService;
    private ICurrencyService? _currencyService;
    private IAppLovinService? _adsService;

    public int Multiplier => mult;

    public override async Task Initialize(WindowSelect windowSelector)
    {
        await base.Initialize(windowSelector);
        var services = AllServices.Container;
        _missionService = services.Single<IMissionService>();
        _trainInfoService = services.Single<ITrainInfoService>();
        _trackService = services.Single<ITrackService>();
        _saveLoadService = services.Single<ISaveLoadService>();
        _moneyService = services.Single<IMoneyService>();
        _crewService = services.Single<ICrewService>();
        _currencyService = services.Single<ICurrencyService>();
        _adsService = services.Single<IAppLovinService>();
        currentMission = _missionService.GetSelectedMission();
        countOfRewardCells = rewardCells.Count;
        UpdateAllPerkValues();
    }

    /// <summary>Silverpath and MasterOfLogistic multipliers of the active crew member's open perks, else 1.</summary>
    public virtual void UpdateAllPerkValues()
    {
        connectedPerks = new Dictionary<Perk_Type, float> { [Perk_Type.Silverpath] = 1, [Perk_Type.MasterOfLogistic] = 1 };
        var member = _crewService?.GetCurrentCrewMember();
        foreach (var key in connectedPerks.Keys.ToList())
            if (member != null && member.IsPerkAvailable(key, out var perk))
                connectedPerks[key] = perk!.GetCurrentPercent();
    }

    public override async Task Open()
    {
        mapTrackSlider?.SetFull();
        GameplayPauseUI.changeTime?.Invoke(0);
        if (_adsService != null && _adsService.isRewardReady())
        {
            doubleButton!.OnClick.RemoveAllListeners();
            doubleButton.OnClick.AddListener(Double);
        }
        CheckLocomotive();
        if (windowSelector is GameplayWindowSelect gameplay)
            gameplay.LastOpenedWindow = this;
        await base.Open();
        InitRewards();
        gameplayButtons!.Initialize(TakeReward, false);
        await gameplayButtons.AnimateButton();
    }

    /// <summary>Mission reward, distance experience and the side quests of the run, added into the cells.</summary>
    public void InitRewards()
    {
        AddReward(currentMission!.consumablesToGive);
        InitializeExperienceCount();
        var quests = _missionService!.GetSelectedMission().workingSideQuests;
        if (quests != null)
        {
            foreach (var quest in quests)
            {
                AddReward(quest.consumablesToGive);
                _trackService!.GetSceneInfo().CurrentDailyMissions += 1;
                _missionService.CompleteSideQuest(quest.idTakenFromStantion, quest);
            }
        }
        foreach (var cell in rewardCells)
            cell.CheckIfNull();
    }

    /// <summary>Experience for the whole route: metres times the table's experience per metre.</summary>
    public void InitializeExperienceCount()
    {
        var metres = mapTrackSlider?.GetPassedDistanceInMeters() ?? 0;
        var modifier = TableService.InfoTable?.GetModifierForDistance() ?? 100f / 300f;
        countOfExperience = (int)((double)metres * modifier);
        AddReward([new ConsumablesToGive { consumableType = Consumables.ExperiencePoints, consumableCount = countOfExperience }]);
    }

    /// <summary>Adds each entry to its cell; silver and experience take their perk multiplier, truncated per entry.</summary>
    public void AddReward(List<ConsumablesToGive> rewards)
    {
        foreach (var reward in rewards)
        {
            switch (reward.consumableType)
            {
                case Consumables.Silver:
                    rewardCells[SilverCell].AddBonus((int)(connectedPerks[Perk_Type.Silverpath] * reward.consumableCount));
                    break;
                case Consumables.Gold:
                    rewardCells[GoldCell].AddBonus(reward.consumableCount);
                    break;
                case Consumables.Blueprints:
                    rewardCells[BlueprintsCell].AddBonus(reward.consumableCount);
                    break;
                case Consumables.ExperiencePoints:
                    rewardCells[ExperienceCell].AddBonus((int)(connectedPerks[Perk_Type.MasterOfLogistic] * reward.consumableCount));
                    break;
            }
        }
    }

    /// <summary>Shows the health percent; 95 % or more is topped up to full for free. The health is saved with the next save.</summary>
    public void CheckLocomotive()
    {
        if (_trainInfoService == null || !_trainInfoService.TryGetCurrentTrainController(out var health) || health is not TrainController controller)
        {
            Log.Error("WinWindowUI -> No TrainController", this);
            return;
        }
        var percent = (int)(controller.GetHP() * 100);
        if (percent > 94)
        {
            percent = 100;
            controller.RepairTrain();
        }
        if (hpSlider != null)
            hpSlider.Value = percent;
        if (locomotiveHp != null)
            locomotiveHp.Text = percent + "%";
        SaveTrainParams(controller);
    }

    public void SaveTrainParams(TrainController controller) =>
        _trainInfoService!.GetTrainCurrentData().currentTrain?.SetDetailsHp(controller);

    private void Double()
    {
        IsDubleRewardShowed = true;
        _adsService!.ShowRewardAd(() => RecalculateValues().Forget(Log), "DoubleMissionReward");
    }

    /// <summary>After the ad: counts every shown cell up to twice its total, then credits (unless a button has already).</summary>
    public async Task RecalculateValues()
    {
        if (_rewardTaken)
            return;
        doubleButton!.GameObject.SetActive(false);
        gameplayButtons!.ClearButtons();
        mult = 2;
        for (var i = 0; i < countOfRewardCells; i++)
        {
            var cell = rewardCells[i];
            if (!cell.GameObject.ActiveSelf)
                continue;
            var total = cell.Total;
            await cell.countOfBonus!.ChangeAsyncTextWithPrefix(Host, total, total * mult, 0.3f);
        }
        await TakeReward();
        gameplayButtons.Initialize(null, true);
    }

    /// <summary>Credits what the shown cells hold, once: money and consumables to the wallet, experience to the crew member.</summary>
    public async Task TakeReward()
    {
        // A late ad grant and a result button may both reach here; the reward is taken only once.
        if (_rewardTaken)
            return;
        _rewardTaken = true;
        awaitedReward.Clear();
        for (var i = 0; i < countOfRewardCells; i++)
        {
            var cell = rewardCells[i];
            if (!cell.GameObject.ActiveSelf)
                continue;
            var amount = cell.Total;
            var position = cell.Transform.Position;
            if (i == ExperienceCell)
            {
                if (_crewService!.GetCurrentCrewMember() is { } member)
                    member.experienceProgress += amount;
                var crewButton = gameplayButtons!.GetAnimated()?.GetComponent<RectTransform>();
                if (_currencyService != null)
                    awaitedReward.Add(crewButton != null
                        ? _currencyService.AnimateCurrency(position, crewButton, Consumables.ExperiencePoints)
                        : _currencyService.AnimateCurrency(position, Consumables.ExperiencePoints));
                continue;
            }
            var kind = i == GoldCell ? Consumables.Gold : i == BlueprintsCell ? Consumables.Blueprints : Consumables.Silver;
            _moneyService!.AddConsumable(kind, amount);
            if (_currencyService != null)
                awaitedReward.Add(_currencyService.AnimateCurrency(position, kind));
        }
        await Task.WhenAll(awaitedReward);
        SetMissionComplete();
        _saveLoadService!.SaveProgress(true);
    }

    public void SetMissionComplete()
    {
        _missionService!.CompleteCurrentMission();
        _saveLoadService!.SaveProgress(true);
    }
}
