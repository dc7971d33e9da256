namespace CodeBase.Data.Train;

/// <summary>A stored locomotive detail with a level.</summary>
public interface IStoredDetail
{
    int GetCurrentLevel();

    /// <summary>One level up, without a bound.</summary>
    void AddLevel();

    /// <summary>One level down, not below 0.</summary>
    void RemoveLevel();
}

/// <summary>A stored detail that also has health, as a fraction 0..1.</summary>
public interface IStoredDetailWithHP : IStoredDetail
{
    float GetPercentHP();

    /// <summary>Back to full health (1).</summary>
    void SetMaxHpPercent();
}
