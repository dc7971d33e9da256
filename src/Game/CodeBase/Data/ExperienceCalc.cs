using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;

namespace CodeBase.Data;

/// <summary>
/// Turns a member's total experience into a level by a table of experience per level. Nothing of it is stored
/// (it is written as an empty node): after a load it is empty until the level is next calculated.
/// </summary>
public class ExperienceCalc
{
    private int _currentExp;
    private float _NextLevelNeedExp;
    private int _currentLevel;

    // One row per level, row k for level k + 1.
    private LevelExp?[]? AllLevelExps;

    // The key rows the full table is interpolated from; the info table's when none are given.
    private LevelExp[]? LevelExps;

    public ExperienceCalc()
    {
    }

    /// <summary>A calculator over its own key rows, ascending by level, instead of the info table's.</summary>
    public ExperienceCalc(LevelExp[] keyRows) => LevelExps = keyRows;

    /// <summary>A level and the experience left over into it.</summary>
    public readonly record struct LevelProgress(int level, int remainingXP);

    /// <summary>Experience gathered into the current level.</summary>
    public int CurrentExp => _currentExp;

    /// <summary>Experience the next level needs.</summary>
    public float NextLevelNeedExp => _NextLevelNeedExp;

    public int CurrentLevel
    {
        get => _currentLevel;
        set => _currentLevel = value;
    }

    /// <summary>
    /// Builds the full table from the key rows: between two key rows every level needs the lower row's amount plus
    /// the truncated linear share of the difference; every key row itself stands at its level.
    /// </summary>
    public void CalculateXPForAllLevels()
    {
        LevelExps ??= TableService.InfoTable?.levelExp ?? [];
        if (LevelExps.Length == 0)
        {
            AllLevelExps = [];
            return;
        }

        var rows = new LevelExp?[Math.Max(0, LevelExps[^1].Level)];
        foreach (var key in LevelExps)
            Put(rows, key.Level, key.NeedExp);
        for (var i = 0; i + 1 < LevelExps.Length; i++)
        {
            var a = LevelExps[i];
            var b = LevelExps[i + 1];
            var span = b.Level - a.Level;
            if (span <= 0)
                continue;
            for (var j = 0; j <= span; j++)
                Put(rows, a.Level + j, a.NeedExp + (int)Math.Truncate((double)j / span * (b.NeedExp - a.NeedExp)));
        }
        AllLevelExps = rows;
    }

    /// <summary>
    /// The level the experience reaches and what is left into it; the calculator takes both and the next level's
    /// need. Experience that covers every row reaches the last level, with the surplus left over.
    /// </summary>
    public LevelProgress CalculateLevel(int xp)
    {
        if (AllLevelExps == null)
            CalculateXPForAllLevels();

        var level = 0;
        var rest = xp;
        var lastNeed = 0;
        foreach (var row in AllLevelExps!)
        {
            if (row == null)
                continue;
            if (rest < row.NeedExp)
                return Take(level, rest, row.NeedExp);
            rest -= row.NeedExp;
            level = row.Level;
            lastNeed = row.NeedExp;
        }
        // Past the last row the member stays at the top level rather than falling back to level 0.
        return Take(level, rest, lastNeed);
    }

    /// <summary>True without a table; else whether the current level is the last row's level.</summary>
    public bool IsLevelMax()
    {
        var last = LastRow();
        return last == null || _currentLevel == last.Level;
    }

    /// <summary>Experience to reach the current level from 0: the first (current level − 1) rows; 0 at level 1 or below.</summary>
    public int GetXpToLevel()
    {
        if (_currentLevel <= 1 || AllLevelExps == null)
            return 0;
        var sum = 0;
        for (var i = 0; i < _currentLevel - 1 && i < AllLevelExps.Length; i++)
            sum += AllLevelExps[i]?.NeedExp ?? 0;
        return sum;
    }

    /// <summary>Experience the current level's row needs; 100 without a table.</summary>
    public int GetCurrentLevelMax()
    {
        if (AllLevelExps == null || AllLevelExps.Length == 0)
            return 100;
        return AllLevelExps[Math.Min(_currentLevel, AllLevelExps.Length - 1)]?.NeedExp ?? 100;
    }

    private LevelProgress Take(int level, int rest, int need)
    {
        _currentLevel = level;
        _currentExp = rest;
        _NextLevelNeedExp = need;
        return new LevelProgress(level, rest);
    }

    private LevelExp? LastRow() => AllLevelExps is { Length: > 0 } rows ? rows[^1] : null;

    private static void Put(LevelExp?[] rows, int level, int need)
    {
        if (level >= 1 && level <= rows.Length)
            rows[level - 1] = new LevelExp { Level = level, NeedExp = need };
    }
}
