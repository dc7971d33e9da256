using CodeBase.StaticData;

namespace CodeBase.Data;

/// <summary>A way station's side quest of the day: which quest, its drawn quantity and whether it is done today.</summary>
public class StoredQuestSettings
{
    /// <summary>The side-quest id.</summary>
    public int id;

    public ExtraMissionsType type;

    /// <summary>The drawn quantity.</summary>
    public int currentChance;

    public bool isCompleteToday;

    public StoredQuestSettings(SideQuest quest)
    {
        id = quest.quest_id;
        type = quest.type;
        currentChance = quest.currentQuanity;
    }
}
