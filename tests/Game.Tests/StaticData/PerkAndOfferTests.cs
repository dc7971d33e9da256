/*
 * Checks the level arithmetic and events of PerkItem, then the time windows and state flags of
 * OfferData. Perk builds a consistent perk at a chosen level, and State is a plain in-memory offer
 * state whose flags the tests read back after a call. Offers receive the current time as an
 * argument, so the results rest on fixed dates and not on the clock.
 */
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.StaticData;

public class PerkAndOfferTests
{
    /// <summary>
    /// CurrentPercent is computed by the rule the tests expect, start plus step times level: level
    /// 4 gives 45 and level 5 gives 55.
    /// </summary>
    private static PerkItem Perk(int level) => new()
    {
        PerkName = "label", currentLevel = level, maxLevel = 5, StartPercent = 5, PercentAddPerLevel = 10,
        CurrentPercent = 5 + 10 * level, isOpen = true,
    };

    [Fact]
    public void Level_up_stops_at_the_top_without_an_event()
    {
        var perk = Perk(4);
        var events = new List<int>();
        perk.LevelUp += (level, _) => events.Add(level);

        // The first call goes from 4 to the maximum of 5 and raises the event; the second finds
        // the perk at the top and must change nothing.
        perk.UpgradeLevel();
        perk.UpgradeLevel();

        Assert.Equal((5, 55), (perk.currentLevel, perk.CurrentPercent));
        Assert.Equal([5], events);
        Assert.Equal(55, perk.GetMaxPercent());
        // The percentage comes back as a multiplier: 1 + 55 / 100.
        Assert.Equal(1.55f, perk.GetCurrentPercent(), 4);
    }

    [Fact]
    public void Level_down_upgrade_to_max_and_the_level_after_an_update()
    {
        var perk = Perk(1);
        perk.UpgradeToMaxLevel();
        Assert.Equal((5, 55), (perk.currentLevel, perk.CurrentPercent));

        // Level 0 is the floor, so the percentage stays at its start value of 5.
        var bottom = Perk(0);
        bottom.DownLevel();
        Assert.Equal((0, 5), (bottom.currentLevel, bottom.CurrentPercent));

        perk.DownLevel();
        Assert.Equal((4, 45), (perk.currentLevel, perk.CurrentPercent));

        // A level above maxLevel is cut down to it, here from 9 to 5.
        perk.SetLevelAfterUpdate(9);
        Assert.Equal(5, perk.currentLevel);
    }

    [Fact]
    public void A_copy_leaves_out_the_label_and_the_listeners_and_takes_new_definition_values()
    {
        var definition = Perk(0);
        var raised = 0;
        definition.LevelUp += (_, _) => raised++;

        // The listener was attached to the definition, so levelling the copy from 4 to 5 must
        // leave the counter at 0.
        var copy = new PerkItem(definition) { currentLevel = 4 };
        copy.UpgradeLevel();
        Assert.Equal("", copy.PerkName);
        Assert.Equal(0, raised);

        // The copy stands at level 5, above the new maximum of 3. It drops to 3, and its
        // percentage is worked out again as 2 + 4 * 3 = 14.
        copy.UpdateValues(new PerkItem { maxLevel = 3, StartPercent = 2, PercentAddPerLevel = 4, icon = "new" });
        Assert.Equal((3, 14, "new"), (copy.currentLevel, copy.CurrentPercent, copy.icon));
    }

    [Fact]
    public void Reset_closes_an_open_perk_and_leaves_a_closed_one()
    {
        var open = Perk(3);
        open.ResetPerkTEST();
        Assert.Equal((0, false, 5), (open.currentLevel, open.isOpen, open.CurrentPercent));

        // On a closed perk the reset does nothing, so level 3 survives.
        var closed = Perk(3);
        closed.isOpen = false;
        closed.ResetPerkTEST();
        Assert.Equal(3, closed.currentLevel);
        closed.Unlock();
        Assert.True(closed.isOpen);
    }

    private sealed class State : IOfferState
    {
        public DateTime ActivationTime { get; init; }

        public bool IsShowed { get; set; }

        public bool IsActive { get; set; }

        public bool IsLastChanceShowed { get; set; }
    }

    /// <summary>
    /// A Wednesday. Its kind is unspecified, so DateTimeOffset accepts it with a zero offset in any
    /// time zone.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 23, 12, 0, 0);

    [Fact]
    public void A_plain_offer_runs_its_time_from_when_it_was_shown()
    {
        var offer = new OfferData { AvailableTime = 60, PurchaseID = "p" };

        // Shown ten seconds ago, 50 of the 60 seconds remain. An offer not yet shown has its full
        // time, whatever its activation time.
        Assert.Equal(TimeSpan.FromSeconds(50), offer.TimeLeft(new State { IsShowed = true, ActivationTime = Now.AddSeconds(-10) }, Now));
        Assert.Equal(TimeSpan.FromSeconds(60), offer.TimeLeft(new State(), Now));

        // Without a period or weekdays the answer follows the IsActive flag, unless the purchase
        // id is among those already bought.
        Assert.True(offer.IsAvailable(new State { IsActive = true }, [], Now));
        Assert.False(offer.IsAvailable(new State { IsActive = true }, ["p"], Now));
        Assert.False(offer.IsAvailable(new State { IsActive = false }, [], Now));
    }

    [Fact]
    public void An_offer_that_ran_out_on_a_saturday_shows_again_on_its_weekday()
    {
        var saturday = new DateTime(2026, 12, 19, 18, 0, 0);
        var offer = new OfferData { AvailableTime = 60, WeekDaysToShow = [DayOfWeek.Wednesday], WeekAvailableTime = 86400 };
        // Activated 60 seconds before 18:00, so the offer's own time was used up on Saturday at
        // 18:00.
        var state = new State { IsShowed = true, ActivationTime = saturday.AddSeconds(-60) };

        var monday = new DateTime(2026, 12, 21, 9, 0, 0);
        Assert.True(offer.TimeLeft(state, monday) < TimeSpan.Zero);

        // The weekly window of 86400 seconds covers the whole Wednesday, so 15 hours remain at
        // 09:00.
        var wednesday = new DateTime(2026, 12, 23, 9, 0, 0);
        Assert.Equal(new DateTime(2026, 12, 24) - wednesday, offer.TimeLeft(state, wednesday));
    }

    [Fact]
    public void A_period_offer_runs_inside_its_period_and_a_disabled_one_clears_its_flags()
    {
        var start = new DateTimeOffset(Now.AddDays(-1), TimeSpan.Zero).ToUnixTimeSeconds();
        var end = new DateTimeOffset(Now.AddDays(2), TimeSpan.Zero).ToUnixTimeSeconds();
        var offer = new OfferData { AvailableTime = 60, PeriodStartTime = start, PeriodEndTime = end, PurchaseID = "p" };
        var state = new State();

        // The state starts inactive; the call itself sets IsActive because the time lies inside
        // the period.
        Assert.True(offer.IsAvailable(state, [], Now));
        Assert.True(state.IsActive);
        Assert.Equal(TimeSpan.FromDays(2), offer.TimeLeft(state, Now));
        // Three days on is past the end, which is two days after Now, and the same call clears the
        // flag again.
        Assert.False(offer.IsAvailable(state, [], Now.AddDays(3)));
        Assert.False(state.IsActive);

        // Switching the offer off overrides its running period and clears all three flags of the
        // state.
        offer.m_IsAvailable = false;
        var shown = new State { IsShowed = true, IsActive = true, IsLastChanceShowed = true };
        Assert.False(offer.IsAvailable(shown, [], Now));
        Assert.Equal((false, false, false), (shown.IsShowed, shown.IsActive, shown.IsLastChanceShowed));
    }
}
