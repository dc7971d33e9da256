namespace CodeBase.Logic.TestElements;

/// <summary>The id stepping of the development panels: one step either way, wrapping round within [min, max].</summary>
public static class IdRange
{
    /// <summary>Below <paramref name="min"/> becomes <paramref name="max"/>, above it becomes <paramref name="min"/>.</summary>
    public static void CheckInt(ref int value, int min, int max)
    {
        if (value < min)
            value = max;
        else if (value > max)
            value = min;
    }
}
