namespace CodeBase.Data;

/// <summary>The player's missions: opened, completed, delayed, special, the side quests of the day and event bonuses.</summary>
public class MissionInfoStored
{
    public List<int> openedMissions = new() { 0 };
    public List<int> completedMissions = new();

    /// <summary>Per city id, follow-up missions waiting to be opened.</summary>
    public Dictionary<int, List<int>> delayedMissions = new();

    /// <summary>Set before every run.</summary>
    public int missionIdForGameplay;

    public List<int> openedSpecialMissions = new();
    public List<int> completedSpecialMissions = new();

    /// <summary>Per way-station id, the side quests of the day.</summary>
    public Dictionary<int, List<StoredQuestSettings>> storedQuests = new();

    public Dictionary<int, MissionType> eventBonusesStatus = new();

    public void FromSave(MissionInfoStored loaded)
    {
        openedMissions = loaded.openedMissions is { Count: > 0 } opened ? opened : new List<int> { 0 };
        completedMissions = TakeList(loaded.completedMissions);
        openedSpecialMissions = TakeList(loaded.openedSpecialMissions);
        completedSpecialMissions = TakeList(loaded.completedSpecialMissions);
        delayedMissions = loaded.delayedMissions is { Count: > 0 } delayed ? delayed : new Dictionary<int, List<int>>();
        eventBonusesStatus = loaded.eventBonusesStatus is { Count: > 0 } bonuses ? bonuses : new Dictionary<int, MissionType>();
        if (loaded.storedQuests != null)
            storedQuests = loaded.storedQuests;
        FromJson();
    }

    /// <summary>Creates any list or dictionary still missing; opened missions as [0].</summary>
    public void FromJson()
    {
        openedMissions ??= new List<int> { 0 };
        completedMissions ??= new List<int>();
        delayedMissions ??= new Dictionary<int, List<int>>();
        openedSpecialMissions ??= new List<int>();
        completedSpecialMissions ??= new List<int>();
        storedQuests ??= new Dictionary<int, List<StoredQuestSettings>>();
        eventBonusesStatus ??= new Dictionary<int, MissionType>();
    }

    private static List<int> TakeList(List<int>? loaded) => loaded is { Count: > 0 } ? loaded : new List<int>();

    /// <summary>The state of an event bonus.</summary>
    public enum MissionType
    {
        Closed = 0,
        Open = 1,
        Collected = 2,
    }
}
