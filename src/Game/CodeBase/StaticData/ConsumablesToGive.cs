namespace CodeBase.StaticData;

/// <summary>One entry of a reward or price list: a kind and a count.</summary>
[Serializable]
public class ConsumablesToGive
{
    public Consumables consumableType;
    public int consumableCount;

    public ConsumablesToGive()
    {
    }

    public ConsumablesToGive(Consumables type, int count)
    {
        consumableType = type;
        consumableCount = count;
    }

    public ConsumablesToGive(ConsumablesToGive other)
        : this(other.consumableType, other.consumableCount)
    {
    }

    public override string ToString() => consumableType + " x" + consumableCount;
}
