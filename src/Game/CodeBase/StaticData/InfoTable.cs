using System.Numerics;

namespace CodeBase.StaticData;

/// <summary>The main tuning table: daily bonuses, streak rewards, icons, build times, quality rows, perk prices, car weights, crew levels.</summary>
[Serializable]
public class InfoTable
{
    public DailyBonus[] dailyBonusTable = [];
    public List<EventBonus> eventBonuses = new();
    public List<EventBonus> missionEventBonuses = new();

    /// <summary>Marker icon of a way station by the id of its first event bonus.</summary>
    public Dictionary<int, string> missionEventsSprite = new();

    public Dictionary<Consumables, SpritesTypes> consumablesSprites = new();
    public Dictionary<int, string> boxSprites = new();
    public Dictionary<Consumables, SpritesTypes> smallShopSprites = new();
    public string baseRoadSprite = "";

    /// <summary>Build times in seconds by construction kind.</summary>
    public Dictionary<ConstructionType, int> timeToBuild = new();

    public List<QualityItem> QualityTable = new();
    public List<CellParams> cells = new();
    public float MaxWeightCargoInOneCar = 2;
    public float WeightOneCar = 2;
    public LevelExp[] levelExp = [];
    public float ReferenceDistance = 300;
    public float ReferenceExperience = 100;
    public int baseCostToOpenGold;
    public int baseCostToUpgradeSkillInPoints = 1;

    /// <summary>The many-items or single-item icon of a kind; a kind without an entry is a data error.</summary>
    public string GetConsumablesSprite(Consumables kind, bool many)
    {
        if (!consumablesSprites.TryGetValue(kind, out var sprites))
            throw new KeyNotFoundException("InfoTable->No consumablesSprites entry for " + kind);
        return many ? sprites.manySprite : sprites.baseSprite;
    }

    /// <summary>The small shop icons of a kind, or those of None when the kind has no entry or an empty one.</summary>
    public SpritesTypes GetConsShopSprite(Consumables kind) =>
        smallShopSprites.TryGetValue(kind, out var sprites) && !string.IsNullOrEmpty(sprites?.baseSprite)
            ? sprites
            : smallShopSprites[Consumables.None];

    public string GetBoxImage(int id) => boxSprites[id];

    /// <summary>Gold to open the given number of unopened skills.</summary>
    public int GetCostForBuySkill(int unopenedIds) => unopenedIds <= 0 ? 0 : unopenedIds * baseCostToOpenGold;

    /// <summary>Price of a perk's next level by its place; a place beyond the list uses the last cell.</summary>
    public int GetCostForBuyUpgrade(PerkItem perk, int placeOfPerk)
    {
        var cell = cells[Math.Min(placeOfPerk, cells.Count - 1)];
        return cell.baseCostToUpgrade + Math.Max(perk.currentLevel, 0) * cell.costPerLevel;
    }

    /// <summary>Experience per unit of route length.</summary>
    public float GetModifierForDistance() => ReferenceExperience / ReferenceDistance;
}

/// <summary>One day of the daily bonus.</summary>
[Serializable]
public class DailyBonus
{
    public int day;
    public Consumables consumableType;
    public int countToGain;
    public string Icon = "";
}

/// <summary>An extra reward for a streak of daily bonuses or of completed side quests.</summary>
[Serializable]
public class EventBonus
{
    public int id;
    public int requireStreak;
    public List<ConsumablesToGive> bonusList = new();
}

/// <summary>Icons of a kind for one item and for many.</summary>
[Serializable]
public class SpritesTypes
{
    public string baseSprite = "";
    public string manySprite = "";
}

/// <summary>Perk upgrade price of one place in the skill tree.</summary>
[Serializable]
public class CellParams
{
    public int baseCostToUpgrade;
    public int costPerLevel;
}

/// <summary>What a construction object builds.</summary>
public enum ConstructionType
{
    Railway = 1,
    Stantion = 2,
}

/// <summary>A device memory range in gigabytes (x inclusive, y exclusive) and the quality level used for it.</summary>
[Serializable]
public class QualityItem
{
    public Vector2 Memory;
    public int idQuality;
}

/// <summary>Experience needed to reach a crew level from the one below.</summary>
[Serializable]
public class LevelExp
{
    public int Level;
    public int NeedExp;
}
