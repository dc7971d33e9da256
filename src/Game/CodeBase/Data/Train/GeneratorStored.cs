/*
 * Keeps the generator's level; StoredTrain checks the top level before calling AddLevel, which has
 * no bound itself.
 */
namespace CodeBase.Data.Train;

/// <summary>The stored generator: its level.</summary>
public class GeneratorStored : IStoredDetail
{
    public int currentLevel;

    public int GetCurrentLevel() => currentLevel;

    public void AddLevel() => currentLevel++;

    public void RemoveLevel() => currentLevel = Math.Max(0, currentLevel - 1);
}
