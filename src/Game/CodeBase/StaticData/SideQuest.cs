using RailHaul.Engine.Core;

namespace CodeBase.StaticData;

/// <summary>A side quest of a way station, with its daily state.</summary>
[Serializable]
public class SideQuest
{
    public ExtraMissionsType type;
    public int quest_id;
    public string sideQuestName = "";
    public string sideQuestNameTerm = "";
    public string carMissionPrefab = "";
    public string carSprite = "";

    /// <summary>The quest's amount; for a car-connecting quest, the cargo pieces of the added car.</summary>
    public int currentQuanity;

    public List<RandomElement> changeTable = new();
    public List<ConsumablesToGive> consumablesToGive = new();
    public bool IsTaken;

    /// <summary>The station that gave the quest; -1 when none. Daily state, not the designers': files leave it out.</summary>
    [OptionalInData]
    public int idTakenFromStantion { get; set; } = -1;

    public SideQuest()
    {
    }

    /// <summary>A copy for one station's day; the amount table and the reward are shared with the definition.</summary>
    public SideQuest(SideQuest other)
    {
        type = other.type;
        quest_id = other.quest_id;
        sideQuestName = other.sideQuestName;
        sideQuestNameTerm = other.sideQuestNameTerm;
        carMissionPrefab = other.carMissionPrefab;
        carSprite = other.carSprite;
        currentQuanity = other.currentQuanity;
        IsTaken = other.IsTaken;
        changeTable = other.changeTable;
        consumablesToGive = other.consumablesToGive;
        idTakenFromStantion = -1;
    }

    /// <summary>Draws the amount from the weighted table (1 without a table).</summary>
    public void GenerateValues(Rng random)
    {
        if (changeTable == null || changeTable.Count == 0)
        {
            currentQuanity = 1;
            return;
        }

        var r = random.Range(0f, changeTable.Sum(e => e.chance));
        currentQuanity = PickAmount(r);
    }

    /// <summary>The amount a draw r gives: the first element after whose weight r falls below 0, else the last.</summary>
    internal int PickAmount(float r)
    {
        foreach (var element in changeTable)
        {
            r -= element.chance;
            if (r < 0)
                return element.result;
        }

        return changeTable[^1].result;
    }

    public void Clear()
    {
        IsTaken = false;
        idTakenFromStantion = -1;
    }

    /// <summary>Takes the day's amount and taken flag from the stored quest settings.</summary>
    public void Initialize(int currentChance, bool isCompleteToday)
    {
        currentQuanity = currentChance;
        IsTaken = isCompleteToday;
    }
}

/// <summary>What the player does for a side quest.</summary>
public enum ExtraMissionsType
{
    WatchAdd = 0,
    ConnectATrainCar = 1,
    SpeedUpProgress = 2,
}

/// <summary>A weight and the amount it gives.</summary>
[Serializable]
public class RandomElement
{
    public float chance;
    public int result;
}

/// <summary>The side quest definitions.</summary>
[Serializable]
public class SideQuestsData
{
    public List<SideQuest> sideQuestsInfo = new();
}
