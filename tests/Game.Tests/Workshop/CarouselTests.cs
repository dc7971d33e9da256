/*
 * Checks the workshop's locomotive carousel: where entries are placed, how arrow steps choose the
 * next one, and what the name badge and parameter panel show for it. The tests open the workshop,
 * click its left and right buttons, and read positions, scales and colours from the carousel.
 * Delayed effects are reached by running simulated seconds on the map. The expected indices rest
 * on five entries, numbered from 0, that form a ring.
 */
using System.Numerics;
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.Workshop;

[Collection("Statics")]
public sealed class CarouselTests
{
    [Fact]
    public void Entries_are_spawned_ten_metres_apart_hidden_in_their_standard_or_stored_paint()
    {
        var f = new WorkshopFixture();
        var trains = f.Carousel.trains;
        Assert.Equal(5, trains.Count);
        // Positions are measured from the container, so entry 0 lies at 0 and entry 4 at 40.
        for (var i = 0; i < trains.Count; i++)
            Assert.Equal(10f * i, trains[i].Position.X - f.Carousel.trainContainer!.Position.X, 3);
        Assert.All(trains, t => Assert.False(t.GameObject.ActiveSelf));
        var titan = f.Carousel.GetTrainControllerByIdData(4)!;
        Assert.Equal(f.Map.Trains.GetTrain(4)!.ColorBodyStandart, titan.ColorBodies[0].Color);
        Assert.Null(f.Carousel.GetTrainControllerByIdData(99));
    }

    [Fact]
    public void The_start_view_lays_the_chosen_entry_at_zero_between_its_half_transparent_neighbours()
    {
        var f = new WorkshopFixture();
        f.OpenWorkshop();
        var c = f.Carousel;
        Assert.Equal(0, f.Workshop.SelectedTrainId);
        Assert.Equal(0f, c.trains[0].Position.X, 3);
        Assert.True(c.trains[1].Position.X > 0);
        // Entry 4 is the left neighbour of entry 0 because the ring wraps, hence its negative
        // position.
        Assert.True(c.trains[4].Position.X < 0);
        Assert.Equal(c.renderers[0].baseScale, c.trains[0].LocalScale);
        Assert.Equal(Vector2.One, c.trains[1].LocalScale);
        // Alpha is stored as a byte, so one half becomes 127 or 128. Both give 0.50 at two
        // decimals.
        Assert.Equal(0.5f, c.renderers[1].renderers[0].Color.A / 255f, 2);
        Assert.Equal(1f, c.renderers[0].renderers[0].Color.A / 255f, 2);
        Assert.False(c.trains[2].GameObject.ActiveSelf);
    }

    [Fact]
    public void An_arrow_step_skips_store_only_entries_not_owned_and_the_rescaling_settles_on_the_base_scale()
    {
        var f = new WorkshopFixture();
        f.OpenWorkshop();
        var c = f.Carousel;
        // The step from 0 passes over 1 and 2 and lands on 3, with 4 as the neighbour beyond it.
        c.skippingIDs.AddRange([1, 2]);
        f.Click(f.Workshop.chooseRightTrain);
        Assert.Equal(3, f.Workshop.SelectedTrainId);
        Assert.Equal(0f, c.trains[3].Position.X, 3);
        Assert.Equal(4, c.next);
        // Rescaling and camera movement take time, so they are checked only after six seconds, the
        // camera within a tolerance of 0.1.
        f.Map.Seconds(6);
        Assert.Equal(c.renderers[3].baseScale, c.trains[3].LocalScale);
        Assert.Equal(Vector2.One, c.trains[0].LocalScale);
        Assert.True(Math.Abs(c.cineCamera!.FocusX) <= 0.1f);

        // Owning a skipped locomotive takes it off the skip list the next time the workshop opens.
        f.Map.Trains.OpenTrain(1);
        f.Do(c.CheckSkippingId);
        Assert.Equal([2], c.skippingIDs);
    }

    [Fact]
    public void With_every_entry_skipped_a_step_stops_after_fifteen_steps_and_shows_no_far_neighbour()
    {
        var f = new WorkshopFixture();
        f.OpenWorkshop();
        var c = f.Carousel;
        // No entry is acceptable now, so only the step limit ends the search. It stops at 16 % 5 =
        // 1, an entry that is itself on the skip list.
        c.skippingIDs.AddRange([0, 1, 2, 3, 4]);
        f.Click(f.Workshop.chooseRightTrain);
        // From 0 one step forward reaches 1, then fifteen more: the sixteenth position examined.
        Assert.Equal((1 + 15) % 5, f.Workshop.SelectedTrainId);
        // Here -1 means that no further neighbour was found, which leaves just two entries active.
        Assert.Equal(-1, c.next);
        Assert.Equal(2, c.trains.Count(t => t.GameObject.ActiveSelf));
    }

    /// <summary>
    /// With five entries, -1 wraps to 4 and 5 wraps to 0, while an index already in range comes
    /// back unchanged.
    /// </summary>
    [Theory]
    [InlineData(-1, 4)]
    [InlineData(5, 0)]
    [InlineData(2, 2)]
    public void Indices_wrap_at_both_ends(int index, int wrapped)
    {
        var f = new WorkshopFixture();
        Assert.Equal(wrapped, f.Carousel.AdjustSelectedId(index));
    }

    [Fact]
    public void The_double_reward_badge_shows_a_moment_after_its_locomotive_is_chosen_and_not_after_moving_on()
    {
        var f = new WorkshopFixture();
        f.Carousel.GetTrainControllerByIdData(1)!.show2xIcon = true;
        f.OpenWorkshop();
        var badge = f.Workshop.trainNameUI!.x2Train!;
        f.Click(f.Workshop.chooseRightTrain);
        // The badge is still hidden after 0.5 s and visible by 1.5 s, so its delay lies between
        // the two.
        f.Map.Seconds(0.5f);
        Assert.False(badge.GameObject.ActiveSelf);
        f.Map.Seconds(1f);
        Assert.True(badge.GameObject.ActiveSelf);

        // The path is 1 to 0, back to 1, then on to 2 with no time passing. The badge started by
        // the second visit to 1 is still pending when the selection leaves, and must not appear
        // later.
        f.Click(f.Workshop.chooseLeftTrain);
        f.Click(f.Workshop.chooseRightTrain);
        f.Click(f.Workshop.chooseRightTrain);
        f.Map.Seconds(2f);
        Assert.False(badge.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_locomotive_not_owned_shows_the_level_zero_values_of_its_record_as_single_values()
    {
        var f = new WorkshopFixture();
        f.OpenWorkshop();
        f.Click(f.Workshop.chooseRightTrain);
        var record = f.Map.Trains.GetTrain(1)!;
        var wheels = f.Workshop.paramsUI!.trainStats.Single(s => s.type == CodeBase.Data.Train.Detail_type.wheels);
        // The shown value is twice the sum of the base value and the middle of the friction range.
        // With a base of 1 and friction from 0.2 to 0.4 that would be 2 * (1 + 0.3) = 2.6.
        var expected = 2 * (record.baseValues.Single(v => v.types == CodeBase.Data.Train.Detail_type.wheels).value
                            + (record.wheels[0].wheelsFriction.minFriction + record.wheels[0].wheelsFriction.maxFriction) / 2);
        Assert.True(wheels.statMax!.GameObject.ActiveSelf);
        Assert.Equal(CodeBase.UI.Windows.MapScreen.TrainStat.Format(expected), wheels.statMax.Text);
    }

    [Theory]
    [InlineData(1500f, "1500")]
    [InlineData(1.2f, "1.2")]
    [InlineData(3f, "3")]
    public void Parameter_values_are_whole_without_decimals_and_otherwise_with_one(float value, string text)
    {
        Assert.Equal(text, CodeBase.UI.Windows.MapScreen.TrainStat.Format(value));
    }
}
