using CodeBase.Infostructure.Services.SaveLoadService.Serialization;
using CodeBase.Logic.Gameplay;
using CodeBase.Logic.Tutor;
using TutorialEngine.Runtime.Core;

namespace CodeBase.Data;

/// <summary>What passes between scenes and sessions.</summary>
public class ScenesInfo
{
    /// <summary>Index of the current advice.</summary>
    public int selectedAdvice;

    /// <summary>Per shop item id, the free takes left and their maximum.</summary>
    public Dictionary<int, FreeBonus> adBonusRemaining = new();

    public RandomGiftData? rdmGiftData;
    public int GamePlayStartCount;

    [Saved]
    private int CurrentDailyMissionsValue;

    /// <summary>Event-bonus ids already collected in the daily-mission chain.</summary>
    public List<int> collectedDailyMissionReward = new();

    /// <summary>Per way-station id, the event-bonus ids of side-quest rewards not yet collected.</summary>
    public Dictionary<int, List<int>> delayedSideMissionReward = new();

    [Saved]
    private int CurrentDayDailyValue;

    [Saved]
    private int currentStreakValue;

    public TutorialData tutorialSaveData = new();
    public CameraParams? savedCameraParams;

    [NonSerialized]
    public MapStartWindow mapStartWindow;

    /// <summary>Name of the scene being loaded.</summary>
    [NonSerialized]
    public string? loadingScene;

    /// <summary>The gameplay station the locomotive stands in and its id; written by the station zones, never saved.</summary>
    [NonSerialized]
    public (StantionType type, int id) currentStantionType = (StantionType.NoType, 0);

    /// <summary>Setting 20 or more also ends the streak and empties the collected daily rewards.</summary>
    public int CurrentDailyMissions
    {
        get => CurrentDailyMissionsValue;
        set
        {
            CurrentDailyMissionsValue = value;
            if (value < 20)
                return;
            currentStreak = 0;
            collectedDailyMissionReward = new List<int>();
        }
    }

    /// <summary>Day of the daily bonus; 8 or more stores 1.</summary>
    public int CurrentDailyDay
    {
        get => CurrentDayDailyValue;
        set => CurrentDayDailyValue = value < 8 ? value : 1;
    }

    /// <summary>The daily streak; above 30 stores 0.</summary>
    public int currentStreak
    {
        get => currentStreakValue;
        set => currentStreakValue = value <= 30 ? value : 0;
    }

    public void FromSave(ScenesInfo loaded)
    {
        selectedAdvice = loaded.selectedAdvice;
        GamePlayStartCount = loaded.GamePlayStartCount;
        adBonusRemaining = loaded.adBonusRemaining ?? new Dictionary<int, FreeBonus>();
        collectedDailyMissionReward = loaded.collectedDailyMissionReward ?? new List<int>();
        delayedSideMissionReward = loaded.delayedSideMissionReward ?? new Dictionary<int, List<int>>();
        tutorialSaveData = loaded.tutorialSaveData ?? new TutorialData();
        if (loaded.rdmGiftData != null)
            rdmGiftData = loaded.rdmGiftData;
        // Through the property first, so a full daily count empties the collected list; the stored streak then stands.
        CurrentDailyMissions = loaded.CurrentDailyMissionsValue;
        currentStreak = loaded.currentStreakValue;
        CurrentDayDailyValue = loaded.CurrentDayDailyValue;
        savedCameraParams = loaded.savedCameraParams;
        FromJson();
    }

    /// <summary>Repairs missing collections and clamps the day and the streak.</summary>
    public void FromJson()
    {
        adBonusRemaining ??= new Dictionary<int, FreeBonus>();
        collectedDailyMissionReward ??= new List<int>();
        delayedSideMissionReward ??= new Dictionary<int, List<int>>();
        tutorialSaveData ??= new TutorialData();
        if (CurrentDayDailyValue >= 8)
            CurrentDayDailyValue = 1;
        if (currentStreakValue >= 31)
            currentStreakValue = 0;
    }
}
