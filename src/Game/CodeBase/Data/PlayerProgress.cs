using CodeBase.Data.Map;
using CodeBase.Data.Train;
using RailHaul.Engine.Core;

namespace CodeBase.Data;

/// <summary>
/// The one mutable, persisted game state. One live instance exists for the whole process; a load merges a freshly
/// read copy into it record by record, so references that services hold stay valid.
/// </summary>
public class PlayerProgress
{
    public ScenesInfo scenesInfo;
    public MoneyAnyPurchases money;
    public AvailableCheck availableCheck;
    public TimerInfo timerInfo;

    /// <summary>Set at start-up by the train information service, on the first static locomotive.</summary>
    public TrainData? trainData;

    public CityInfo cityInfo;
    public MissionInfoStored missionInfo;
    public SettingsInfo settingsInfo;
    public CrewInfo crewInfo;
    public OffersInfo offersInfo;

    public PlayerProgress()
    {
        scenesInfo = new ScenesInfo();
        money = new MoneyAnyPurchases();
        availableCheck = new AvailableCheck();
        timerInfo = new TimerInfo();
        cityInfo = new CityInfo();
        missionInfo = new MissionInfoStored();
        settingsInfo = new SettingsInfo();
        crewInfo = new CrewInfo();
        offersInfo = new OffersInfo();
    }

    /// <summary>
    /// Merges a loaded tree into this live one, record by record in member order. A live record that is null is
    /// skipped; a record the loaded tree lacks leaves the live one as it is.
    /// </summary>
    public void SetFromProgress(PlayerProgress loaded) => SetFromProgress(loaded, null);

    /// <summary>
    /// Merges a loaded tree that is known to merge (a rehearsal on a copy took it whole). With a log, a record
    /// whose listeners fail still leaves the others merged: the failure is logged and the switch goes on, so the
    /// live record never holds half of a text.
    /// </summary>
    public void SetFromProgress(PlayerProgress loaded, Log? log)
    {
        void Merge(bool both, Action fromSave)
        {
            if (!both)
                return;
            if (log == null)
            {
                fromSave();
                return;
            }
            try
            {
                fromSave();
            }
            catch (Exception e)
            {
                log.Exception(e);
            }
        }

        Merge(scenesInfo != null && loaded.scenesInfo != null, () => scenesInfo!.FromSave(loaded.scenesInfo!));
        Merge(money != null && loaded.money != null, () => money!.FromSave(loaded.money!));
        Merge(availableCheck != null && loaded.availableCheck != null, () => availableCheck!.FromSave(loaded.availableCheck!));
        Merge(timerInfo != null && loaded.timerInfo != null, () => timerInfo!.FromSave(loaded.timerInfo!));
        Merge(trainData != null && loaded.trainData != null, () => trainData!.FromSave(loaded.trainData!));
        Merge(cityInfo != null && loaded.cityInfo != null, () => cityInfo!.FromSave(loaded.cityInfo!));
        Merge(missionInfo != null && loaded.missionInfo != null, () => missionInfo!.FromSave(loaded.missionInfo!));
        Merge(settingsInfo != null && loaded.settingsInfo != null, () => settingsInfo!.FromSave(loaded.settingsInfo!));
        Merge(crewInfo != null && loaded.crewInfo != null, () => crewInfo!.FromSave(loaded.crewInfo!));
        Merge(offersInfo != null && loaded.offersInfo != null, () => offersInfo!.FromSave(loaded.offersInfo!));
    }
}
