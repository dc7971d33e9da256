namespace CodeBase.Data;

/// <summary>The free takes left of one shop item and their maximum.</summary>
public class FreeBonus
{
    public int maxCount;
    public int remainingCount;

    /// <summary>Starts full.</summary>
    public FreeBonus(int max)
    {
        maxCount = max;
        remainingCount = max;
    }

    /// <summary>Sets the maximum and lowers the remainder to it when the remainder is larger.</summary>
    public void SetMax(int max)
    {
        maxCount = max;
        if (remainingCount > max)
            remainingCount = max;
    }

    public void Refresh() => remainingCount = maxCount;
}
