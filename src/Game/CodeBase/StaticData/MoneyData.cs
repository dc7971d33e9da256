namespace CodeBase.StaticData;

/// <summary>Start money of a new game, the test money, and the prices of a tow and of automatic loading.</summary>
[Serializable]
public class MoneyData
{
    public List<ConsumablesToGive> startMoney = new();
    public bool UseTestMoney;
    public List<ConsumablesToGive> testMoney = new();
    public int costTow;
    public int costAutoLoad;
}
