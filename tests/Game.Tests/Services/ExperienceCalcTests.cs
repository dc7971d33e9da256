/*
 * Works through the arithmetic of ExperienceCalc and of the CrewMember methods that rest on it. A
 * few key rows are expanded into one cost per level; CalculateLevel spends a total on those costs
 * in order and keeps the level, the rest and the next cost as state that the other getters read.
 * The rows are handed in directly, so no static table is involved. The member tests attach such a
 * calculator and follow the total through level changes and losses.
 */
using CodeBase.Data;
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.Services;

public sealed class ExperienceCalcTests
{
    /// <summary>
    /// Builds the key rows from pairs of a level and the experience it needs.
    /// </summary>
    private static LevelExp[] Rows(params (int level, int need)[] rows) =>
        rows.Select(r => new LevelExp { Level = r.level, NeedExp = r.need }).ToArray();

    /// <summary>
    /// Rows 1 and 5 are filled in evenly, so the levels cost 100, 200, 300, 400 and 500, or 1500 in
    /// total.
    /// </summary>
    private static ExperienceCalc FiveLevels() => new(Rows((1, 100), (5, 500)));

    [Theory]
    [InlineData(0, 0, 0, 100)]
    [InlineData(99, 0, 99, 100)]
    [InlineData(100, 1, 0, 200)]
    [InlineData(250, 1, 150, 200)]
    [InlineData(300, 2, 0, 300)]
    [InlineData(1399, 4, 399, 500)]
    public void Levels_follow_the_table_interpolated_between_key_rows(int xp, int level, int rest, int need)
    {
        var calc = FiveLevels();
        // For 250, the first level takes 100 and leaves 150, less than the 200 the second needs:
        // level 1, rest 150.
        Assert.Equal(new ExperienceCalc.LevelProgress(level, rest), calc.CalculateLevel(xp));
        Assert.Equal((level, rest, (float)need), (calc.CurrentLevel, calc.CurrentExp, calc.NextLevelNeedExp));
        Assert.False(calc.IsLevelMax());
    }

    [Fact]
    public void Key_rows_interpolate_with_truncation()
    {
        var calc = new ExperienceCalc(Rows((1, 100), (4, 200)));
        // Levels 1..4 need 100, 133, 166, 200.
        calc.CalculateLevel(100 + 133 + 166 - 1);
        Assert.Equal((2, 165, 166f), (calc.CurrentLevel, calc.CurrentExp, calc.NextLevelNeedExp));
    }

    [Theory]
    [InlineData(1500, 0)]
    [InlineData(1600, 100)]
    public void A_member_past_the_last_row_stays_at_the_top_level(int xp, int surplus)
    {
        var calc = FiveLevels();
        // The five levels use up 1500, so 1600 leaves a surplus of 100 that raises the level no
        // further.
        Assert.Equal(new ExperienceCalc.LevelProgress(5, surplus), calc.CalculateLevel(xp));
        Assert.Equal(5, calc.CurrentLevel);
        Assert.True(calc.IsLevelMax());
        Assert.Equal(500, calc.GetCurrentLevelMax());
    }

    [Fact]
    public void The_experience_to_a_level_sums_the_rows_below_it()
    {
        var calc = FiveLevels();
        // Before the first CalculateLevel the calculator reports the top level, so a total has to
        // be calculated before IsLevelMax means anything.
        Assert.True(calc.IsLevelMax());
        Assert.Equal(100, calc.GetCurrentLevelMax());
        calc.CalculateLevel(650);
        Assert.Equal(3, calc.CurrentLevel);
        // 650 pays 100 + 200 + 300 and reaches level 3; the rows below the third add up to 300.
        Assert.Equal(300, calc.GetXpToLevel());
        calc.CalculateLevel(100);
        // At level 1 there is no row below, so the sum is empty.
        Assert.Equal(0, calc.GetXpToLevel());
    }

    [Fact]
    public void Level_down_puts_the_total_at_the_start_of_the_level_below()
    {
        var member = new CrewMember { experienceCalc = FiveLevels(), experienceProgress = 650 };
        var reported = new List<int>();
        member.OnProgressUpdated += reported.Add;
        Assert.Equal(3, member.CheckLevelDifference().reached.level);
        // From level 3 the total drops to 300, the cost of the first two levels; the 50 left over
        // from 650 is lost.
        member.LevelDown();
        Assert.Equal(300, member.experienceProgress);
        Assert.Equal(2, member.CheckLevelDifference().reached.level);
        // Stepping down reports once, and reading the level reports nothing.
        Assert.Single(reported);

        member.LevelUp();
        // 300 + 300 = 600 is the exact start of level 3.
        Assert.Equal(600, member.experienceProgress);
        Assert.Equal(3, member.CheckLevelDifference().reached.level);
    }

    [Fact]
    public void Experience_never_goes_below_zero()
    {
        var member = new CrewMember { experienceCalc = FiveLevels() };
        member.GiveXp(50);
        // 50 - 80 would be -30; the total stops at 0, and the direct assignment below is held to
        // the same limit.
        member.GiveXp(-80);
        Assert.Equal(0, member.experienceProgress);
        member.experienceProgress = -5;
        Assert.Equal(0, member.experienceProgress);
    }
}
