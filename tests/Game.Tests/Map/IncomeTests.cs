/*
 * Follows the income of a built mine from the tick that makes it collectable to the silver in the
 * wallet. BuiltMine prepares saved progress, map.Track.IncomeTick plays the part of the timer, and
 * the mine shows or hides its marker in answer. Showing, hiding and the rising label take many
 * frames, so the tests step frames before they look at a settled state and call into the map
 * through Invoke.
 */
using CodeBase.Data;
using CodeBase.Data.Map;
using CodeBase.Logic.Map;
using RailHaul.Engine.Tasks;

namespace RailHaul.Game.Tests.Map;

[Collection("Statics")]
public class IncomeTests
{
    /// <summary>
    /// The progress is filled in before the harness is made, because the mine has to be built and
    /// at its highest level, 2 of 2, when the map starts. The cast fails if object 31 is not a
    /// SpecialStantion.
    /// </summary>
    private static (MapHarness map, SpecialStantion mine) BuiltMine()
    {
        var progress = new PlayerProgress();
        progress.cityInfo.cityStatuses[31] = new CityStatus { cityLevel = 2, maxCityLevel = 2 };
        progress.cityInfo.objectsStat[31] = new MapObjectStatus(true, MapTimerStatus.Done, new List<int>());
        var map = new MapHarness(progress);
        map.Start();
        return (map, (SpecialStantion)map.City(31));
    }

    [Fact]
    public void Income_ticks_every_frame_let_the_marker_settle_shown_and_a_tap_collects_it()
    {
        var (map, mine) = BuiltMine();
        Assert.True(map.Track.Income.ContainsKey(31));
        Assert.False(mine.isActive);

        // The tick repeats the same ready state in every frame. The marker must still finish its
        // change, so a repeated tick may not start the showing over again.
        for (var frame = 0; frame < 90; frame++)
        {
            map.Host.Invoke(() => map.Track.IncomeTick(31, 0, 5));
            map.Headless.Frame();
        }

        Assert.True(mine.isActive);
        Assert.False(mine.isChanging);
        Assert.True(mine.collectableTimer!.GameObject.ActiveSelf);

        // The amount to collect is set separately from the 5 passed to the tick; this is the
        // amount that is paid out.
        map.Track.IncomeAmount = 5;
        var silver = (float)map.Money.safeSilver;
        var saves = map.SaveLoad.Saves;
        map.Host.Invoke(mine.TryCollectReward);
        // Long enough for the flight, the label and the hiding of the marker to end, as the checks
        // below expect them to be over.
        map.Headless.Frames(200);

        Assert.Equal(silver + 5, (float)map.Money.safeSilver);
        // The collection is saved at once, so a crash cannot give the same income again.
        Assert.Equal(saves + 1, map.SaveLoad.Saves);
        Assert.Equal(1, map.Track.Renewals);
        Assert.Equal(1, map.Currency.Flights);
        Assert.False(mine.isActive);
        Assert.False(mine.collectableTimer.GameObject.ActiveSelf);
        Assert.False(mine.collectableTimer.moneyText!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_plus_label_rises_once_at_a_time_and_shows_again_for_the_next_collection()
    {
        var (map, mine) = BuiltMine();
        var marker = mine.collectableTimer!;
        var label = marker.moneyText!;
        // No tick is sent in this test, so the marker is switched on by hand.
        marker.GameObject.SetActive(true);

        map.Host.Invoke(() => marker.StartMoney(5).Forget(map.Host.Log));
        map.Headless.Frames(45);
        Assert.True(label.GameObject.ActiveSelf);
        Assert.Equal("+5", label.Text);
        var halfway = label.Transform.LocalPosition.Y;
        // At frame 45 the label must be clear of both ends of its path by 0.1, which shows that it
        // moves gradually.
        Assert.InRange(halfway, 0.1f, marker.localMoveY - 0.1f);

        // A collection during the rise shows no second label.
        map.Host.Invoke(() => marker.StartMoney(9).Forget(map.Host.Log));
        Assert.Equal("+5", label.Text);
        map.Headless.Frames(50);
        Assert.False(label.GameObject.ActiveSelf);
        // The label goes back to its starting point, or the next rise would begin where this one
        // ended.
        Assert.Equal(System.Numerics.Vector2.Zero, label.Transform.LocalPosition);

        map.Host.Invoke(() => marker.StartMoney(9).Forget(map.Host.Log));
        map.Headless.Frames(2);
        Assert.True(label.GameObject.ActiveSelf);
        Assert.Equal("+9", label.Text);
    }

    [Fact]
    public void While_the_lock_runs_the_marker_stays_hidden()
    {
        var (map, mine) = BuiltMine();

        for (var frame = 0; frame < 90; frame++)
        {
            // The second argument is the lock still to run. At 12 the marker must stay away,
            // whereas 0 in the other tests lets it appear.
            map.Host.Invoke(() => map.Track.IncomeTick(31, 12, 5));
            map.Headless.Frame();
        }

        Assert.False(mine.isActive);
        Assert.False(mine.collectableTimer!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_collection_while_the_missions_panel_is_open_yields_nothing_and_hides_the_marker()
    {
        var (map, mine) = BuiltMine();
        map.Host.Invoke(() => map.Track.IncomeTick(31, 0, 5));
        map.Headless.Frames(70);
        map.Track.IncomeAmount = 5;
        // The flag is set directly, with no panel opened, as it is what the collection has to
        // respect.
        map.Controller._missionsUI!.IsOpen = true;
        var silver = (float)map.Money.safeSilver;

        map.Host.Invoke(mine.TryCollectReward);
        map.Headless.Frames(70);

        Assert.Equal(silver, (float)map.Money.safeSilver);
        // The income is not used up by the refused tap and can still be collected later.
        Assert.Equal(5, map.Track.IncomeAmount);
        Assert.False(mine.isActive);
    }

    [Fact]
    public void A_show_followed_at_once_by_a_hide_ends_hidden_and_idle()
    {
        var (map, mine) = BuiltMine();
        Task? show = null;
        // Both calls fall in one turn of the loop, so no frame passes between them. The hide must
        // cancel the task of the show, or the two would go on changing the same marker.
        map.Host.Invoke(() =>
        {
            show = mine.ChangeTimer(true);
            mine.ChangeTimer(false);
        });
        map.Headless.Frames(70);

        Assert.True(show!.IsCanceled);
        Assert.False(mine.isActive);
        Assert.False(mine.isChanging);
        Assert.False(mine.collectableTimer!.IsBusy);
        Assert.False(mine.collectableTimer.GameObject.ActiveSelf);
    }
}
