namespace CodeBase.Data.Train;

/// <summary>The stored wheels: level and health fraction.</summary>
public class WheelsStored : IStoredDetailWithHP
{
    public int currentLevel;

    /// <summary>Health as a fraction 0..1.</summary>
    public float currentHpPercent;

    public int GetCurrentLevel() => currentLevel;

    public void AddLevel() => currentLevel++;

    public void RemoveLevel() => currentLevel = Math.Max(0, currentLevel - 1);

    public float GetPercentHP() => currentHpPercent;

    public void SetMaxHpPercent() => currentHpPercent = 1f;
}
