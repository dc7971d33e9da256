using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Tasks;

namespace CodeBase.UI.Windows.GameplayScreen;

// The tabs, the panels, taking a quest and the streak chests.
public partial class MissionUI
{
    /// <summary>
    /// Shows one tab per quest of the station's day, locks those done today, names them and selects the first
    /// quest not taken. A day with no quests (no list, or an empty one) shows no tab and no panel but the note
    /// that there is none, rather than blank tabs left from the last station.
    /// </summary>
    public void LoadMissions()
    {
        selectedMissions = GetMissions();
        for (var i = 0; i < missionSwitchButtons.Count; i++)
        {
            var tab = missionSwitchButtons[i];
            tab.GameObject.SetActive(i < TabCount);
            tab.btn?.OnClick.RemoveAllListeners();
        }
        noQuests?.SetActive(TabCount == 0);
        for (var i = 0; i < TabCount; i++)
        {
            var tab = missionSwitchButtons[i];
            var quest = selectedMissions![i];
            tab.ChangeLock(_missionService!.IsSideQuestCompletedToday(selectedIdWayStantion, quest.quest_id));
            if (tab.missionText != null)
                tab.missionText.Text = (localization?.GetTranslation(quest.sideQuestNameTerm) ?? quest.sideQuestNameTerm).ToUpperInvariant();
            var index = i;
            tab.btn!.OnClick.AddListener(() => ShowMission(index));
        }
        TrySelectNext(0);
    }

    private int TabCount => Math.Min(missionSwitchButtons.Count, selectedMissions?.Count ?? 0);

    /// <summary>Shows the first quest from the index on, wrapping, that is not taken; after six taken ones, none.</summary>
    public void TrySelectNext(int index)
    {
        for (var attempt = 0; attempt < SelectAttempts; attempt++)
        {
            if (TabCount == 0)
                break;
            if (!selectedMissions![index].IsTaken)
            {
                ShowMission(index);
                return;
            }
            index = index + 1 >= TabCount ? 0 : index + 1;
        }
        HideAllMissions(ExtraMissionsType.WatchAdd, true);
        UnselectAllMission();
    }

    public void ShowMission(int i)
    {
        var quest = selectedMissions![i];
        var completed = _missionService!.IsSideQuestCompletedToday(selectedIdWayStantion, quest.quest_id);
        ShowSelectedMission(i);
        switch (quest.type)
        {
            case ExtraMissionsType.WatchAdd:
                missionAdd!.SetMission(quest, completed, () => AcceptAdQuest(i, quest).Forget(Log));
                HideAllMissions(ExtraMissionsType.WatchAdd, false);
                break;
            case ExtraMissionsType.ConnectATrainCar:
                missionConnect!.SetMission(quest, completed, () => ConnectTrain(i, quest).Forget(Log));
                HideAllMissions(ExtraMissionsType.ConnectATrainCar, false);
                break;
            case ExtraMissionsType.SpeedUpProgress:
                HideAllMissions(ExtraMissionsType.SpeedUpProgress, false);
                break;
        }
    }

    public void ShowSelectedMission(int i)
    {
        for (var t = 0; t < missionSwitchButtons.Count; t++)
        {
            if (t == i)
                missionSwitchButtons[t].Select();
            else
                missionSwitchButtons[t].UnSelect();
        }
    }

    /// <summary>Hides the three panels and, unless hideAll, shows the one of the kind.</summary>
    public void HideAllMissions(ExtraMissionsType kind, bool hideAll)
    {
        missionAdd?.GameObject.SetActive(!hideAll && kind == ExtraMissionsType.WatchAdd);
        missionConnect?.GameObject.SetActive(!hideAll && kind == ExtraMissionsType.ConnectATrainCar);
        missionUpdate?.GameObject.SetActive(!hideAll && kind == ExtraMissionsType.SpeedUpProgress);
    }

    public void UnselectAllMission()
    {
        foreach (var tab in missionSwitchButtons)
            tab.UnSelect();
    }

    // Runs after the ad granted its reward and the panel credited it.
    private async Task AcceptAdQuest(int i, SideQuest quest)
    {
        await AddSlider();
        SetMissionComplete(quest);
        LockMission(i, quest);
    }

    public async Task AddSlider()
    {
        _trackService!.GetSceneInfo().CurrentDailyMissions += 1;
        await UpdateSlider();
    }

    public Task UpdateSlider() =>
        sliderMover?.Set(_trackService!.GetSceneInfo().CurrentDailyMissions, false) ?? Task.CompletedTask;

    public void SetMissionComplete(SideQuest quest)
    {
        _missionService!.CompleteSideQuest(selectedIdWayStantion, quest);
        _saveLoadService!.SaveProgress(true);
    }

    /// <summary>Marks the quest taken for the rest of the run, locks its tab and moves the selection on.</summary>
    public void LockMission(int i, SideQuest quest)
    {
        quest.IsTaken = true;
        missionSwitchButtons[i].ChangeLock(true);
        TrySelectNext(i);
    }

    /// <summary>Joins the quest to the run's mission, closes the window and couples the quest's cars.</summary>
    public async Task ConnectTrain(int i, SideQuest quest)
    {
        _missionService!.AddMissionToComplete(quest);
        quest.idTakenFromStantion = selectedIdWayStantion;
        Close();
        LockMission(i, quest);
        await trainManager!.AddTrainCarSide(connectedTrain!, quest);
    }

    public Task PlayAnimation(int i) => extraBonuses[i].Open();

    public async Task GetReward(int i)
    {
        await GetBonus(TableService.InfoTable!.missionEventBonuses[i]);
        extraBonuses[i].Collect();
    }

    /// <summary>Credits the bonus's silver, gold and blueprints, flying each from the first chest, then saves.</summary>
    public async Task GetBonus(EventBonus bonus)
    {
        var currency = AllServices.Container.Single<ICurrencyService>();
        foreach (var reward in bonus.bonusList)
        {
            if (reward.consumableCount == 0)
                continue;
            switch (reward.consumableType)
            {
                case Consumables.Silver:
                    _moneyService!.safeSilver = _moneyService.safeSilver + reward.consumableCount;
                    break;
                case Consumables.Gold:
                    _moneyService!.safeGold = _moneyService.safeGold + reward.consumableCount;
                    break;
                case Consumables.Blueprints:
                    _moneyService!.safeBlueprint = _moneyService.safeBlueprint + reward.consumableCount;
                    break;
            }
            if (currency != null && extraBonuses.Count > 0)
                await currency.AnimateCurrency(extraBonuses[0].Transform.Position, reward.consumableType);
        }
        _saveLoadService!.SaveProgress(true);
    }
}
