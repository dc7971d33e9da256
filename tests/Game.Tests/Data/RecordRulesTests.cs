/*
 * Checks the progress records on their own, without any stored text: the limits their setters
 * apply, the events they raise and what small operations such as levelling, refilling or
 * restarting change. Each test builds new records, drives them through their public members and
 * reads the result back. Offer times come from a ManualClock that moves only when told to, which
 * makes exact comparisons possible. The network event is static, so its handler is taken off again
 * in a finally block.
 */
using CodeBase.Data;
using CodeBase.Data.Train;
using RailHaul.Engine.Timing;

namespace RailHaul.Game.Tests.Data;

/// <summary>The checks and announcements the records' own setters and small operations make.</summary>
[Collection("Statics")]
public class RecordRulesTests
{
    /// <summary>
    /// 7 is the highest day kept. Larger values go back to day 1 rather than wrapping by sevens,
    /// which would turn 30 into 2.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(8, 1)]
    [InlineData(30, 1)]
    public void The_daily_day_stores_values_below_8_and_1_otherwise(int set, int stored)
    {
        var scenes = new ScenesInfo { CurrentDailyDay = set };
        Assert.Equal(stored, scenes.CurrentDailyDay);
    }

    /// <summary>
    /// 30 itself is still valid. One more drops the streak to 0 instead of holding it at the limit.
    /// </summary>
    [Theory]
    [InlineData(30, 30)]
    [InlineData(31, 0)]
    public void The_streak_stores_values_up_to_30_and_0_above(int set, int stored)
    {
        var scenes = new ScenesInfo { currentStreak = set };
        Assert.Equal(stored, scenes.currentStreak);
    }

    [Theory]
    [InlineData(19, 5, 2)]
    [InlineData(20, 0, 0)]
    public void A_daily_mission_count_of_20_ends_the_streak_and_the_collected_rewards(int count, int streak, int collected)
    {
        var scenes = new ScenesInfo { currentStreak = 5 };
        scenes.collectedDailyMissionReward.AddRange(new[] { 1, 2 });
        // The setter does the clearing at this moment, so the streak and rewards must be filled in
        // before it. At 19 both survive; at 20 both are gone.
        scenes.CurrentDailyMissions = count;
        Assert.Equal(streak, scenes.currentStreak);
        Assert.Equal(collected, scenes.collectedDailyMissionReward.Count);
    }

    [Fact]
    public void The_network_flag_announces_every_set_even_without_a_change()
    {
        var heard = new List<bool>();
        AvailableCheck.NetworkStatusChanged += heard.Add;
        try
        {
            var check = new AvailableCheck();
            // Three assignments give three calls, the repeated true included. Listeners therefore
            // cannot read a call as a change of state.
            check.IsNetworkAvailable = false;
            check.IsNetworkAvailable = true;
            check.IsNetworkAvailable = true;
        }
        finally
        {
            // Removal works although this is a new delegate, because delegates with the same
            // target and method compare equal.
            AvailableCheck.NetworkStatusChanged -= heard.Add;
        }
        Assert.Equal(new[] { false, true, true }, heard);
    }

    [Fact]
    public void A_booster_levels_up_every_second_use_and_stops_announcing_at_the_top()
    {
        var booster = new TimerInfo.Booster();
        var levels = new List<int>();
        booster.OnLevelUp += levels.Add;
        // Each increment goes through the progress setter, which does the levelling. Ten uses
        // would make five steps of two, but the level stops at 4, and reaching 4 raises no
        // OnLevelUp, so only 1, 2 and 3 are heard.
        for (var use = 0; use < 10; use++)
            booster.progress++;
        Assert.Equal(new[] { 1, 2, 3 }, levels);
        Assert.Equal(4, booster.currentLevel);
        // Uses beyond the top level do not pile up as progress.
        Assert.Equal(0, booster.progress);
        Assert.Equal(840, booster.secondsByStandart);
    }

    [Fact]
    public void A_free_bonus_starts_full_and_its_maximum_caps_what_is_left()
    {
        // Lowering the maximum to 3 cuts the remaining 4 down to 3. Raising it to 6 later gives
        // nothing back: the remaining count stays 0 until Refresh fills it to the new maximum.
        var bonus = new FreeBonus(5) { remainingCount = 4 };
        bonus.SetMax(3);
        Assert.Equal((3, 3), (bonus.maxCount, bonus.remainingCount));
        bonus.remainingCount = 0;
        bonus.SetMax(6);
        Assert.Equal(0, bonus.remainingCount);
        bonus.Refresh();
        Assert.Equal(6, bonus.remainingCount);
    }

    [Fact]
    public void An_offer_activates_at_once_and_only_restarts_after_a_deactivation()
    {
        var clock = new ManualClock(new DateTime(2026, 5, 1, 8, 0, 0, DateTimeKind.Utc));
        var offer = new OfferStoredInfo(clock) { IsShowed = true };
        var first = offer.ActivationTime;
        // The time is kept in DateTime's binary form with local kind, so it must be converted to
        // UTC before it is compared with the clock.
        Assert.Equal(clock.UtcNow, DateTime.FromBinary(first).ToUniversalTime());
        Assert.Equal(DateTimeKind.Local, DateTime.FromBinary(first).Kind);

        clock.Advance(3600);
        // The clock has moved on, so an Activate that took the new time would show. On an active
        // offer it changes neither the time nor IsShowed.
        offer.Activate(clock);
        Assert.Equal(first, offer.ActivationTime);
        Assert.True(offer.IsShowed);

        // Unlike Activate, this replaces the time of an offer that is still active and clears
        // IsShowed, so the offer counts as not yet shown.
        offer.RestartOffer(clock);
        Assert.Equal(clock.UtcNow, DateTime.FromBinary(offer.ActivationTime).ToUniversalTime());
        Assert.False(offer.IsShowed);
        Assert.True(offer.IsActive);
        offer.Deactivate();
        Assert.Equal((0L, false), (offer.ActivationTime, offer.IsActive));
    }

    [Fact]
    public void Setting_a_current_id_makes_the_owned_entry_current_and_a_new_crew_has_driver_0_current()
    {
        var trains = new TrainData();
        var owned = new StoredTrain(3, new StoredTrainDetailsData(1f, 1f));
        // The entry must be in the dictionary before the id is set, since setting currentId looks
        // the owned locomotive up there and announces it.
        trains.openedTrains[3] = owned;
        var announced = new List<StoredTrain?>();
        trains.OnTrainChange += announced.Add;
        trains.currentId = 3;
        Assert.Same(owned, trains.currentTrain);
        Assert.Equal(new[] { owned }, announced);

        var crew = new CrewInfo();
        Assert.Equal(0, crew.ActiveCrewMemberId);
        Assert.Same(crew.crewMembers[0], crew.CurrentCrewMember);
    }

    [Fact]
    public void The_detail_dictionary_and_health_list_hold_the_named_details()
    {
        var details = new StoredTrainDetailsData(0.5f, 0.25f);
        // The order of the keys is part of the check, not just their presence.
        Assert.Equal(new[] { Detail_type.gearbox, Detail_type.generator, Detail_type.engine, Detail_type.wheels }, details.details.Keys);
        // The dictionary, the health list and the named members share the same detail objects. A
        // level added through the dictionary shows in wheels, and the first entry of the health
        // list is the engine.
        details.details[Detail_type.wheels].AddLevel();
        details.detailsWithHp[0].SetMaxHpPercent();
        Assert.Equal(1, details.wheels.currentLevel);
        Assert.Equal(1f, details.engine.currentHpPercent);
        // Removing a level at 0 leaves it at 0 instead of going negative.
        details.gearbox.RemoveLevel();
        Assert.Equal(0, details.gearbox.currentLevel);
    }
}
