/*
 * Covers the helpers that insert rewards into a sorted list, scale train detail values for display
 * and rebind a button. The scaling reads its upper limits from the static TableService.TrainTable,
 * so those tests swap in their own table and put the previous one back in a finally block. The
 * reward and button tests work on local objects alone.
 */
using CodeBase.Data.Train;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.Infostructure;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps tests that replace
/// static state from overlapping.
/// </summary>
[Collection("Statics")]
public class ExtentionsTests
{
    private static string Show(List<ConsumablesToGive> list) => string.Join(", ", list.Select(c => c.ToString()));

    [Fact]
    public void Rewards_go_in_kind_order_and_equal_kinds_keep_their_insertion_order()
    {
        var list = new List<ConsumablesToGive> { new(Consumables.Gold, 5) };

        list.AddConsumable(new ConsumablesToGive(Consumables.Silver, 3));
        Assert.Equal("Silver x3, Gold x5", Show(list));
        // Blueprints belong after Gold although they are added later with a smaller amount, so
        // neither amount nor arrival decides the place.
        list.AddConsumable(new ConsumablesToGive(Consumables.Blueprints, 2));
        Assert.Equal("Silver x3, Gold x5, Blueprints x2", Show(list));
        // The second Gold entry is neither merged into x5 nor put before it: it goes behind its
        // equal and ahead of Blueprints.
        list.AddConsumable(new ConsumablesToGive(Consumables.Gold, 7));
        Assert.Equal("Silver x3, Gold x5, Gold x7, Blueprints x2", Show(list));
        list.AddConsumable(new ConsumablesToGive(Consumables.AfterburnerBooster, 1));
        list.AddConsumable(new ConsumablesToGive(Consumables.SandBooster, 1));
        list.AddConsumable(new ConsumablesToGive(Consumables.ExperiencePoints, 9));
        list.AddConsumable(new ConsumablesToGive(Consumables.ColdGenBooster, 1));
        Assert.Equal("Silver x3, Gold x5, Gold x7, Blueprints x2, ExperiencePoints x9, SandBooster x1, ColdGenBooster x1, AfterburnerBooster x1", Show(list));
    }

    [Fact]
    public void An_empty_list_takes_any_kind_and_a_kind_without_a_place_is_refused_elsewhere()
    {
        // With nothing to compare against, even Real is accepted. Ads is refused below because
        // that list already holds an entry.
        var list = new List<ConsumablesToGive>();
        list.AddConsumable(new ConsumablesToGive(Consumables.Real, 1));
        Assert.Single(list);

        var rewards = new List<ConsumablesToGive> { new(Consumables.Gold, 1) };
        Assert.Throws<ArgumentException>(() => rewards.AddConsumable(new ConsumablesToGive(Consumables.Ads, 1)));
        // The refused reward must leave the list as it was, so the check for a place has to come
        // before any insertion.
        Assert.Single(rewards);
    }

    /// <summary>
    /// Each value is divided by its own top and held between 0 and 1: 30 / 40 gives 0.75, 10 / 8 is
    /// cut to 1 and -5 is raised to 0. A type outside the enum's cases, here 7, returns its value
    /// unscaled.
    /// </summary>
    [Theory]
    [InlineData(Detail_type.engine, 50f, 0.5f)]
    [InlineData(Detail_type.gearbox, 30f, 0.75f)]
    [InlineData(Detail_type.generator, 10f, 1f)]
    [InlineData(Detail_type.wheels, 6f, 0.5f)] // against twice the stored clutch top of 6
    [InlineData(Detail_type.engine, -5f, 0f)]
    [InlineData((Detail_type)7, 42f, 42f)]
    public void Detail_values_are_normalised_against_their_scales_top(Detail_type type, float value, float expected)
    {
        var previous = TableService.TrainTable;
        TableService.TrainTable = new TrainTable { MaxPowerValue = 100, MaxSpeedValue = 40, MaxSafetyValue = 8, MaxClutchValue = 6 };
        try
        {
            Assert.Equal(expected, Extentions.GetRemaped(value, type), 5);
        }
        finally
        {
            TableService.TrainTable = previous;
        }
    }

    [Fact]
    public void A_zero_top_gives_zero()
    {
        var previous = TableService.TrainTable;
        TableService.TrainTable = new TrainTable();
        try
        {
            // Plain float division of 5 by 0 would give infinity rather than an error, so the zero
            // result has to come from a case of its own.
            Assert.Equal(0f, Extentions.GetRemaped(5f, Detail_type.gearbox));
        }
        finally
        {
            TableService.TrainTable = previous;
        }
    }

    [Theory]
    [InlineData(Detail_type.engine, 3f, 3f)]
    [InlineData(Detail_type.gearbox, 3f, 3f)]
    [InlineData(Detail_type.generator, 3f, 3f)]
    [InlineData(Detail_type.wheels, 3f, 6f)]
    public void Only_the_wheels_are_shown_doubled(Detail_type type, float value, float expected)
    {
        Assert.Equal(expected, Extentions.GetResult(type, value));
    }

    [Fact]
    public void Rebinding_a_button_leaves_only_the_new_action()
    {
        var button = new TestButton();
        var clicks = new List<string>();
        button.OnClick.AddListener(() => clicks.Add("old"));

        button.AddAndRemoveOthersListeners(() => clicks.Add("new"));
        // The fake event only stores its listeners, so the test runs them itself. Had the old one
        // survived, "old" would show up in clicks.
        foreach (var listener in ((ListenerList)button.OnClick).Listeners)
            listener();

        Assert.Equal(new[] { "new" }, clicks);
    }
}
