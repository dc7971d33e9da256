using CodeBase.StaticData;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>One price of a purchase button: whether the player can pay it, its kind and its amount.</summary>
[Serializable]
public class BuyExample
{
    public bool condition;
    public Consumables consumableType;
    public int count;

    public BuyExample()
    {
    }

    public BuyExample(bool condition, Consumables consumableType, int count)
    {
        this.condition = condition;
        this.consumableType = consumableType;
        this.count = count;
    }
}
