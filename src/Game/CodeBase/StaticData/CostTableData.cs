namespace CodeBase.StaticData;

/// <summary>Points of the price of skipping a remaining time, ascending by seconds.</summary>
[Serializable]
public class CostTableData
{
    public List<CostElement> TimeCostTable = new();
}

/// <summary>A remaining time in seconds and its skip price.</summary>
[Serializable]
public class CostElement
{
    public int totalSeconds;
    public int consumablesToCost;
}
