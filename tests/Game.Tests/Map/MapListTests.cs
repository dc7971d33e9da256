/*
 * Checks the map's list of places against a real map scene with its own windows, driven by
 * MapHarness. The tests set the state the list reads, such as open missions, timer statuses,
 * pending boxes or a scroll position, then call the list on the main loop and compare what its
 * elements show or where they stand. Show fixes how many elements are visible and lays them out,
 * which the slide, snap and scroll bar checks need first. Animations are watched by running
 * frames, in steps of a hundredth of a second where the order of starts matters.
 */
using CodeBase.UI.Logic;
using System.Numerics;
using CodeBase.Data.Map;
using CodeBase.Logic.Map;
using CodeBase.Logic.Map.Services;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace RailHaul.Game.Tests.Map;

/// <summary>The map's list of cities, way stations and objects, as the map scene builds it: badges, marks, snaps, slides and pans.</summary>
[Collection("Statics")]
public class MapListTests
{
    /// <summary>
    /// The windows option is required: without it the harness leaves MapWindows null and List has
    /// nothing to return.
    /// </summary>
    private static MapHarness Map()
    {
        var map = new MapHarness(windows: true);
        map.Start();
        return map;
    }

    private static AvailableCityUI List(MapHarness map) => map.MapWindows!.List;

    /// <summary>The first <paramref name="count"/> elements shown and the rest hidden, laid out.</summary>
    private static void Show(MapHarness map, int count)
    {
        var list = List(map);
        // Overrides whatever the list decided to show. A count at or above the number of elements
        // shows them all, and the two frames give the layout time to follow.
        for (var i = 0; i < list.cityElements.Count; i++)
            list.cityElements[i].GameObject.SetActive(i < count);
        map.Headless.Frames(2);
    }

    /// <summary>
    /// Single also fails when two elements carry the same id, so cities and way stations must not
    /// share one.
    /// </summary>
    private static MapShowElement Element(MapHarness map, int id) => List(map).cityElements.Single(e => e.connectedId == id);

    /// <summary>What an element shows: itself, the construction mark, the small circle, the badge, the upgrade arrow.</summary>
    private static (bool shown, bool build, bool circle, bool badge, bool up) Looks(MapShowElement e) =>
        (e.GameObject.ActiveSelf, e.buildImage!.ActiveSelf, e.smallCircle!.ActiveSelf, e.missionsCount!.GameObject.ActiveSelf, e.upImage!.ActiveSelf);

    private static MissionInfo Mission(int id, int from, int to) => new() { questId = id, cityIdFrom = from, cityIdTo = to };

    [Fact]
    public void The_badge_counts_three_open_reachable_missions_special_ones_first()
    {
        var map = Map();
        // Picks the two cities by asking the map for a road from city 2, where an empty road means
        // unreachable, so the test does not depend on the ids in the shipped data.
        var reachable = map.Controller.stantions.First(s => s.cityId != 2 && map.Controller.FindRoadToStantion(2, s.cityId).Count > 0).cityId;
        var unreachable = map.Controller.stantions.First(s => s.cityId != 2 && map.Controller.FindRoadToStantion(2, s.cityId).Count == 0).cityId;
        var special = new List<MissionInfo> { Mission(901, 2, reachable), Mission(902, 2, unreachable), Mission(903, 2, reachable) };
        var regular = new List<MissionInfo> { Mission(911, 2, unreachable), Mission(912, 2, reachable), Mission(913, 2, reachable), Mission(914, 2, reachable), Mission(915, 2, reachable) };
        // The missions are all marked open, so that 902 and 911 can only drop out for want of a
        // road.
        map.Missions.OpenSpecial.UnionWith(new[] { 901, 902, 903 });
        map.Missions.Open.UnionWith(new[] { 911, 912, 913, 914, 915 });

        var taken = List(map).GetFirstOpenedThreeMissions(special, regular);

        // Special missions are taken first: 901, then 903, as 902 has no road. One place is left,
        // 911 has no road either, so 912 fills it and 913 to 915 are not reached.
        Assert.Equal(new[] { 901, 903, 912 }, taken.Select(m => m.questId));
    }

    /// <summary>
    /// The flags are each object's own active state, not what the player sees. That is why the
    /// hidden element of a blocked or finished city still has its circle and badge set to true.
    /// </summary>
    public static TheoryData<MapTimerStatus, bool, (bool, bool, bool, bool, bool)> CityLooks => new()
    {
        // status, open missions, (shown, build, circle, badge, up)
        { MapTimerStatus.Blocked, false, (false, false, true, true, false) },
        { MapTimerStatus.Done, false, (false, false, true, true, false) },
        { MapTimerStatus.Available, false, (true, true, false, false, true) },
        { MapTimerStatus.InProgress, false, (true, true, true, false, false) },
        { MapTimerStatus.WaitingToComplete, false, (true, true, true, false, false) },
        { MapTimerStatus.Done, true, (true, false, true, true, false) },
        { MapTimerStatus.Available, true, (true, true, false, false, true) },
    };

    [Theory]
    [MemberData(nameof(CityLooks))]
    public void A_city_element_shows_its_missions_or_its_construction_and_upgrade_marks(MapTimerStatus status, bool missions, (bool, bool, bool, bool, bool) looks)
    {
        var map = Map();
        var city = map.City(2);
        // Opens only missions whose road is open, since the others would not count for the badge.
        if (missions)
            map.Missions.Open.UnionWith(map.Missions.GetMissionListForCity(2).Where(m => map.Controller.CheckRoadBetweenIsOpen(m)).Select(m => m.questId));
        // The status must be set before UpdateTimers, which turns it into the element's marks.
        city.SetTimerType(status);

        map.Host.Invoke(() => List(map).UpdateTimers(TimerType.City));

        var element = Element(map, 2);
        Assert.Equal(looks, Looks(element));
        // The badge stops at three: with five open missions it reads 3, with two it reads 2. The
        // other statuses show no badge when missions are open, so the text is checked only here.
        if (missions && status == MapTimerStatus.Done)
            Assert.Equal(Math.Min(3, map.Missions.Open.Count).ToString(), element.missionsCount!.levelText!.Text);
    }

    [Fact]
    public void A_way_station_shows_its_first_pending_box_and_hides_without_one()
    {
        var map = Map();
        var way = map.Controller.wayStantion[0];
        var element = Element(map, way.id);
        map.Host.Invoke(() => List(map).UpdateTimers(TimerType.WayStantion));
        Assert.False(element.GameObject.ActiveSelf);

        way.bonuses.Add(new EventBonus { id = 2 });
        // Kept to show that the picture changes with the box. The sprites are compared by
        // reference, so the test needs no name from the art.
        var before = element.cityImage!.Sprite;
        map.Host.Invoke(() => List(map).UpdateTimers(TimerType.WayStantion));

        Assert.Equal((true, false, false, false, false), Looks(element));
        Assert.NotSame(before, element.cityImage.Sprite);
    }

    [Fact]
    public void A_started_upgrade_marks_its_city_as_being_built()
    {
        var map = Map();

        map.Host.Invoke(() => List(map).SetElementToBuild(2));
        // A call for another id, 999, must leave the marks of city 2 as they are.
        map.Host.Invoke(() => List(map).SetElementToBuild(999));

        var element = Element(map, 2);
        // The var pattern always matches a tuple of four, so this simply compares the build mark,
        // the circle, the badge and the arrow, in that order. Whether the element itself is shown
        // is left out.
        Assert.Equal((true, true, false, false), (element.buildImage!.ActiveSelf, element.smallCircle!.ActiveSelf, element.missionsCount!.GameObject.ActiveSelf, element.upImage!.ActiveSelf) is var (b, c, m, u) ? (b, c, m, u) : default);
    }

    /// <summary>
    /// The position is given in element steps: 2.6 goes on to 3, 0.4 goes back to 0, and the exact
    /// half, 2.5, has to land on 2.
    /// </summary>
    [Theory]
    [InlineData(2.6f, 3)]
    [InlineData(2.5f, 2)]
    [InlineData(0.4f, 0)]
    public void The_end_of_a_drag_snaps_the_list_to_a_whole_element(float steps, int first)
    {
        var map = Map();
        var list = List(map);
        var content = list.scrollRect!.Content!;
        // With the scroll view disabled, its own movement cannot disturb the position, and the
        // snap is the only thing left to move the content.
        list.scrollRect.Enabled = false;
        Show(map, list.cityElements.Count);
        // With a distance of zero the content would stand at 0 for any element, and the last check
        // would hold without a snap.
        Assert.True(list.distance > 0);

        map.Host.Invoke(() =>
        {
            content.AnchoredPosition = content.AnchoredPosition with { Y = steps * list.distance };
            list.OnEndDrag(new PointerEventData());
        });
        map.Seconds(1);

        Assert.Equal(first, list.count);
        Assert.Equal(first * list.distance, content.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// Scrolled by two elements, the list slides the four from 5 down to 2. Scrolled by seven, four
    /// elements would reach index 10, past the last shown element, 9, and the whole list of ten
    /// slides instead, from 9 to 0.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 5, 4, 3, 2 })]
    [InlineData(7, new[] { 9, 8, 7, 6, 5, 4, 3, 2, 1, 0 })]
    public void Hiding_slides_the_elements_in_view_from_the_last_to_the_first_and_the_bar_to_the_edge(int snappedAt, int[] order)
    {
        var map = Map();
        var list = List(map);
        list.scrollRect!.Enabled = false;
        Show(map, 10);
        var content = list.scrollRect!.Content!;
        map.Host.Invoke(() => content.AnchoredPosition = content.AnchoredPosition with { Y = snappedAt * list.distance });

        // Element index to the first frame in which its container stood left of its resting place.
        var started = new Dictionary<int, int>();
        Task? hide = null;
        map.Host.Invoke(() => hide = list.HideAll(CancellationToken.None));
        // Stops when the slide ends, or after 200 frames of a hundredth of a second, so a slide
        // that never ends fails the check below instead of hanging the test.
        for (var frame = 0; frame < 200 && !hide!.IsCompleted; frame++)
        {
            map.Headless.Frames(1, 0.01f);
            for (var i = 0; i < 10; i++)
            {
                if (!started.ContainsKey(i) && list.cityElements[i].elementContainer!.LocalPosition.X < 0)
                    started[i] = frame;
            }
        }

        Assert.True(hide!.IsCompletedSuccessfully);
        Assert.Equal(order, started.OrderBy(s => s.Value).Select(s => s.Key));
        Assert.All(order, i => Assert.Equal(list.change, list.cityElements[i].elementContainer!.LocalPosition.X, 3));
        Assert.Equal(list.change, list.scrollBar!.Transform.LocalPosition.X, 3);
        // Pairs each start frame with the next one: starts at 0, 5 and 10 give gaps of 5 and 5. A
        // gap of four to six frames means 0.04 to 0.06 seconds between neighbours, which also
        // rules out two elements starting together.
        var gaps = started.Values.Order().Zip(started.Values.Order().Skip(1), (a, b) => b - a);
        Assert.All(gaps, g => Assert.InRange(g, 4, 6));
    }

    [Fact]
    public void A_cancelled_slide_puts_its_elements_at_the_end_at_once_and_ends_quietly()
    {
        var map = Map();
        var list = List(map);
        Show(map, 10);
        using var cancel = new CancellationTokenSource();
        Task? hide = null;
        map.Host.Invoke(() => hide = list.HideAll(cancel.Token));
        // Two short frames are enough for a slide to begin but not to finish, so the cancellation
        // meets elements on their way.
        map.Headless.Frames(2, 0.01f);

        map.Host.Invoke(cancel.Cancel);
        map.Headless.Frames(2, 0.01f);

        // A task that ended as cancelled or with an exception would not count as completed
        // successfully, so the list has to absorb the cancellation itself.
        Assert.True(hide!.IsCompletedSuccessfully);
        Assert.Empty(list.awaitAnimation);
        // Elements whose turn had not come may stay at 0. Those that had moved at all must stand
        // at the full distance and not partway, and the check for an empty list makes sure there
        // was at least one.
        var moved = list.cityElements.Where(e => e.elementContainer!.LocalPosition.X != 0).ToList();
        Assert.NotEmpty(moved);
        Assert.All(moved, e => Assert.Equal(list.change, e.elementContainer!.LocalPosition.X, 3));
    }

    [Fact]
    public void Choosing_a_city_closes_the_missions_panel_and_pans_the_map_to_it()
    {
        var map = Map();
        var camera = map.Scene.Camera;
        map.TapCity(2);
        Assert.True(map.Controller._missionsUI!.IsOpen);
        // Shows the whole list again, so the element of city 3 is active whatever the list had
        // hidden.
        Show(map, List(map).cityElements.Count);
        var element = Element(map, 3);
        var city = map.City(3);

        map.Host.Invoke(() => element.btn!.OnClick.Invoke());
        map.Seconds(3);

        Assert.False(map.Controller._missionsUI.IsOpen);
        // The camera's target must match the object of the city's current level exactly, not the
        // root of the city, whose position may differ.
        Assert.Equal(city.GetCurrentStantionLevel()!.Transform.Position, camera.targetObject!.Position);
    }

    [Fact]
    public void A_drag_or_a_wheel_over_the_list_never_moves_or_zooms_the_map()
    {
        var map = Map();
        var camera = map.Scene.Camera;
        Show(map, 4);
        var element = List(map).cityElements[1];
        var at = element.GetComponent<RectTransform>()!.ScreenBounds.Center;
        // Lets the camera come to rest before its position and height are read; leftover movement
        // would look like a pan.
        map.Headless.Frames(3);
        var target = camera.targetObject!.Position;
        var height = camera.transposerOffset.Y;

        map.Script.MoveTo(at).PointerDown(at).Drag(at, at + new Vector2(300, 200), 10).PointerUp();
        map.Headless.Frames(20);
        // The wheel is turned both ways, so a zoom in either direction would change the height.
        map.Script.MoveTo(at).Scroll(1).Wait(1).Scroll(-3);
        map.Headless.Frames(10);

        Assert.Equal(target, camera.targetObject.Position);
        Assert.Equal(height, camera.transposerOffset.Y);
    }

    [Fact]
    public void The_scroll_bar_shows_only_while_the_list_is_longer_than_its_view_with_a_thumb_for_the_part_in_view()
    {
        var map = Map();
        var list = List(map);
        var bar = list.scrollBar!.GameObject.GetComponent<ListScrollBar>()!;
        Assert.True(list.GameObject.ActiveInHierarchy);

        Show(map, 1);
        Assert.False(bar.IsShown);
        Assert.False(bar.track!.Enabled);
        Assert.False(bar.thumbImage!.Enabled);

        Show(map, list.cityElements.Count);
        Assert.True(bar.IsShown);
        Assert.True(bar.track.Enabled && bar.thumbImage.Enabled);
        var scroll = list.scrollRect!;
        // The thumb takes the share of the bar that the view has of the content: a bar of 400, a
        // view of 300 and content of 1200 give 100. A very long list would make it tiny, so
        // MinThumb is the lower limit.
        var expected = bar.bar!.Size.Y * scroll.Viewport.Size.Y / scroll.Content!.Size.Y;
        Assert.Equal(Math.Max(expected, ListScrollBar.MinThumb), bar.thumb!.Size.Y, 1);
        Assert.Equal(0, bar.thumb.AnchoredPosition.Y, 1);

        // At the bottom of the list the thumb stands at the bottom of the bar.
        map.Host.Invoke(() => scroll.VerticalNormalizedPosition = 0);
        map.Headless.Frames(2);
        // The thumb travels the bar's height less its own, downwards and therefore negative: with
        // a bar of 400 and a thumb of 100 it ends at -300.
        Assert.Equal(-(bar.bar.Size.Y - bar.thumb.Size.Y), bar.thumb.AnchoredPosition.Y, 1);

        // Shortens the list again to show that the bar also goes away after it has been shown.
        Show(map, 2);
        Assert.False(bar.IsShown);
    }

    [Fact]
    public void Opened_by_name_the_list_stays_beneath_a_window_that_is_open()
    {
        var map = Map();
        var selector = map.Scene.Windows.Selector;
        var window = map.MapWindows!.Completion;
        map.Host.Invoke(() => selector.ShowWindow(window.windowName));
        map.Headless.Frames(2);

        map.Host.Invoke(() => selector.ShowWindow(List(map).windowName));
        map.Headless.Frames(2);

        Assert.True(List(map).GameObject.ActiveSelf);
        // The list was opened second, yet it must come earlier among the siblings than the window
        // opened before it.
        Assert.True(List(map).Transform.SiblingIndex < window.Transform.SiblingIndex);
    }
}
