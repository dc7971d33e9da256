namespace CodeBase.StaticData;

/// <summary>A perk definition and, in the copies held by crew members, the perk's level state.</summary>
[Serializable]
public class PerkItem
{
    public string icon = "";
    public string PerkName = "";
    public string PerkNameLoc = "";
    public string textDescriptionLoc = "";
    public int currentLevel;
    public int maxLevel;
    public int CurrentPercent;
    public int StartPercent;
    public int PercentAddPerLevel;
    public Perk_Type Type;
    public bool isOpen;

    /// <summary>Raised with the new level and the perk after a level-up.</summary>
    public event Action<int, PerkItem>? LevelUp;

    public PerkItem()
    {
    }

    /// <summary>A copy of a definition for a crew member: every field but the designers' label and the listeners.</summary>
    public PerkItem(PerkItem other)
    {
        icon = other.icon;
        PerkNameLoc = other.PerkNameLoc;
        textDescriptionLoc = other.textDescriptionLoc;
        currentLevel = other.currentLevel;
        maxLevel = other.maxLevel;
        CurrentPercent = other.CurrentPercent;
        StartPercent = other.StartPercent;
        PercentAddPerLevel = other.PercentAddPerLevel;
        Type = other.Type;
        isOpen = other.isOpen;
    }

    /// <summary>Opens the perk; level and percent stay.</summary>
    public void Unlock() => isOpen = true;

    /// <summary>The bonus as a factor, 1 + percent / 100.</summary>
    public float GetCurrentPercent() => 1f + CurrentPercent / 100f;

    public int GetMaxPercent() => StartPercent + PercentAddPerLevel * maxLevel;

    /// <summary>One level up and its percent; at the top level nothing changes and no event is raised.</summary>
    public void UpgradeLevel()
    {
        currentLevel++;
        if (currentLevel > maxLevel)
        {
            currentLevel = maxLevel;
            return;
        }

        CurrentPercent += PercentAddPerLevel;
        LevelUp?.Invoke(currentLevel, this);
    }

    public void DownLevel()
    {
        if (currentLevel <= 0)
            return;
        currentLevel--;
        CurrentPercent -= PercentAddPerLevel;
    }

    /// <summary>Straight to the top level, adding the percent of every level gained, without events.</summary>
    public void UpgradeToMaxLevel()
    {
        var gained = maxLevel - currentLevel;
        currentLevel = maxLevel;
        CurrentPercent += PercentAddPerLevel * gained;
    }

    public void SetLevelAfterUpdate(int oldLevel) => currentLevel = Math.Min(oldLevel, maxLevel);

    /// <summary>Takes the definition's looks and numbers, clamps the level and recomputes the percent.</summary>
    public void UpdateValues(PerkItem definition)
    {
        icon = definition.icon;
        PerkNameLoc = definition.PerkNameLoc;
        textDescriptionLoc = definition.textDescriptionLoc;
        maxLevel = definition.maxLevel;
        PercentAddPerLevel = definition.PercentAddPerLevel;
        StartPercent = definition.StartPercent;
        currentLevel = Math.Min(currentLevel, maxLevel);
        CurrentPercent = StartPercent + currentLevel * PercentAddPerLevel;
    }

    /// <summary>An open perk goes back to level 0, closed; a closed perk is left alone.</summary>
    public void ResetPerkTEST()
    {
        if (!isOpen)
            return;
        currentLevel = 0;
        isOpen = false;
        CurrentPercent = StartPercent;
    }
}
