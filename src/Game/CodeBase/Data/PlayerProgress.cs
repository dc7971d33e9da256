using CodeBase.Data.Map;
using CodeBase.Data.Train;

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
    public void SetFromProgress(PlayerProgress loaded)
    {
        if (scenesInfo != null && loaded.scenesInfo != null)
            scenesInfo.FromSave(loaded.scenesInfo);
        if (money != null && loaded.money != null)
            money.FromSave(loaded.money);
        if (availableCheck != null && loaded.availableCheck != null)
            availableCheck.FromSave(loaded.availableCheck);
        if (timerInfo != null && loaded.timerInfo != null)
            timerInfo.FromSave(loaded.timerInfo);
        if (trainData != null && loaded.trainData != null)
            trainData.FromSave(loaded.trainData);
        if (cityInfo != null && loaded.cityInfo != null)
            cityInfo.FromSave(loaded.cityInfo);
        if (missionInfo != null && loaded.missionInfo != null)
            missionInfo.FromSave(loaded.missionInfo);
        if (settingsInfo != null && loaded.settingsInfo != null)
            settingsInfo.FromSave(loaded.settingsInfo);
        if (crewInfo != null && loaded.crewInfo != null)
            crewInfo.FromSave(loaded.crewInfo);
        if (offersInfo != null && loaded.offersInfo != null)
            offersInfo.FromSave(loaded.offersInfo);
    }
}
