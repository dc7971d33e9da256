/*
 * Checks which sub-panel a tap on the map opens, for pairs of object kind and timer status, and
 * what the panel then says about special objects and roads. Routes holds the expected pairs;
 * Prepare brings an object into the wanted status, ShowTimer plays the tap, and ShownSubPanel
 * names the view that came up. Missions must be opened before the map starts, while city levels,
 * roads and timers are set after it, since they belong to the running map.
 */
using CodeBase.Data;
using CodeBase.Data.Map;
using CodeBase.Logic.Map;
using CodeBase.Logic.Map.MapTimer;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;

using ITimer = CodeBase.Logic.Map.MapTimer.ITimer;

namespace RailHaul.Game.Tests.Map;

/// <summary>A tap on every kind of map object in every timer status opens the one sub-panel that fits, or nothing.</summary>
[Collection("Statics")]
public class MissionsRoutingTests
{
    /// <summary>
    /// City and CityWithMission are both city 1, and differ in whether mission 0 is open. The three
    /// special kinds are object 31: plain, with its requirements met and mission 100 open, or with
    /// its production stopped. Road is construction 51.
    /// </summary>
    public enum Target
    {
        City,
        CityWithMission,
        Special,
        SpecialReady,
        SpecialIdle,
        Road,
    }

    /// <summary>
    /// The text is the name of the sub-panel's game object, and null means that the panel must stay
    /// closed, as for a road that is blocked or done.
    /// </summary>
    public static TheoryData<Target, MapTimerStatus, string?> Routes => new()
    {
        { Target.City, MapTimerStatus.Blocked, "NoMissionUI" },
        { Target.CityWithMission, MapTimerStatus.Blocked, "MissionsObjectUI" },
        { Target.City, MapTimerStatus.Available, "MissionsBaseBuildUI" },
        { Target.City, MapTimerStatus.InProgress, "MissionsRewardBuildUI" },
        { Target.City, MapTimerStatus.WaitingToComplete, "MissionsRewardBuildUI" },
        { Target.City, MapTimerStatus.Done, "NoMissionUI" },
        { Target.CityWithMission, MapTimerStatus.Done, "MissionsObjectUI" },
        // Both requirements missing: the requirement view; both met with a special mission left: the list.
        { Target.Special, MapTimerStatus.Blocked, "BuildSpecialStantionUI" },
        { Target.SpecialReady, MapTimerStatus.Blocked, "MissionsObjectUI" },
        { Target.SpecialReady, MapTimerStatus.Available, "BuildSpecialStantionUI" },
        { Target.Special, MapTimerStatus.InProgress, "MissionsRewardBuildUI" },
        { Target.Special, MapTimerStatus.WaitingToComplete, "MissionsRewardBuildUI" },
        { Target.Special, MapTimerStatus.Done, "MissionsPassiveIncomeUI" },
        { Target.SpecialIdle, MapTimerStatus.Done, "NoMissionUI" },
        { Target.Road, MapTimerStatus.Blocked, null },
        { Target.Road, MapTimerStatus.Available, "MissionsBaseBuildUI" },
        { Target.Road, MapTimerStatus.InProgress, "MissionsRewardBuildUI" },
        { Target.Road, MapTimerStatus.WaitingToComplete, "MissionsRewardBuildUI" },
        { Target.Road, MapTimerStatus.Done, null },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Every_status_of_every_object_routes_to_its_sub_panel(Target target, MapTimerStatus status, string? expected)
    {
        var map = new MapHarness();
        if (target == Target.CityWithMission)
            map.Missions.Open.Add(0);
        if (target == Target.SpecialReady)
            map.Missions.OpenSpecial.Add(100);
        map.Start();
        // Runs after Start, because it looks the object up among the map's stations and timers.
        var tapped = Prepare(map, target, status);

        map.Host.Invoke(() => map.Controller.ShowTimer(tapped));
        map.Headless.Frames(120);

        var panel = map.Controller._missionsUI!;
        // Checked apart from the name: a closed panel and an open one without a sub-panel both
        // give null below.
        Assert.Equal(expected != null, panel.IsOpen);
        Assert.Equal(expected, ShownSubPanel(panel));
    }

    /// <summary>
    /// City 3 at level 1 and the road of construction 56 are the two requirements of object 31.
    /// They are met one at a time, because with both met a blocked object no longer leads to this
    /// view.
    /// </summary>
    [Theory]
    [InlineData(false, false, "0/2")]
    [InlineData(true, false, "1/2")]
    [InlineData(false, true, "1/2")]
    public void A_blocked_special_object_counts_its_met_requirements_and_shows_the_locked_price(bool cityMet, bool roadMet, string progress)
    {
        var map = new MapHarness();
        map.Start();
        if (cityMet)
            SetCityLevel(map, 3, 1);
        if (roadMet)
            OpenRoad(map, 56);
        var special = (SpecialStantion)map.City(31);

        map.Host.Invoke(() => map.Controller.ShowTimer(special));
        map.Headless.Frames(120);

        var panel = map.Controller._missionsUI!;
        var build = panel.specialBuildUI!;
        Assert.Equal(progress, panel._progressBar!.Text);
        // While a requirement is missing the lock stands in place of the build button, with the
        // price still readable on it.
        Assert.True(build.lockButton!.ActiveSelf);
        Assert.False(build.btn!.GameObject.ActiveSelf);
        Assert.Equal(map.MapInfo.GetMapObjectById(31)!.silverToBuild.ToString(), build.costLockedText!.Text);
        Assert.Equal(cityMet, build.upgradeLock!.completed!.ActiveSelf);
        Assert.Equal(roadMet, build.roadLock!.completed!.ActiveSelf);
        // The city line reads the level as the player counts it: row 0 opens it, so level 2.
        Assert.Equal(PlaceName.Of(map.MapInfo.GetCityById(3), "", null) + " 2", build.stantionText!.Text);
        Assert.Equal("Stonehill-Special_31", build.roadText!.Text);
    }

    [Theory]
    [InlineData(51, "Rail to Ashford")]
    // A road to a special object names it by the map's name, the city table holding only cities.
    [InlineData(56, "Rail to Special_31")]
    public void The_road_header_has_the_road_title_and_no_level_and_its_text_the_far_end(int road, string text)
    {
        var map = new MapHarness();
        map.Start();
        var site = map.Controller.timerController!.timers.Single(t => t.id == road);
        map.Host.Invoke(() =>
        {
            // The status is set before the tap, because ShowTimer picks the sub-panel by it.
            site.SetTimerType(MapTimerStatus.Available);
            site.ShowAvailable();
            map.Controller.ShowTimer(site);
        });
        map.Headless.Frames(120);

        var panel = map.Controller._missionsUI!;
        Assert.Equal("Rail works", panel.cityName!.Text);
        // A road has no level, so the level label must be emptied and not keep a city's text.
        Assert.Equal("", panel.cityLevel!.Text);
        Assert.Equal(text, panel.baseBuildUI!.BeforeBuildTextRoad!.Text);
    }

    /// <summary>
    /// Gives the name of the one active sub-panel, or null if there is none or the panel is closed.
    /// It fails the test when two are active, so a view left on beneath another is caught.
    /// Sub-panels that were not created count as hidden.
    /// </summary>
    internal static string? ShownSubPanel(MissionsUI panel)
    {
        var shown = new GameObject?[] { panel.bonusWindowUI?.GameObject, panel.specialBuildUI?.GameObject, panel.baseBuildUI?.GameObject, panel.missionObjectUI?.GameObject, panel.noMissionsUI, panel.rewardBuildUI?.GameObject }
            .Where(g => g is { ActiveSelf: true }).ToList();
        Assert.True(shown.Count <= 1, "more than one sub-panel shown");
        // A closed panel gives null even if a sub-panel inside it is still marked active.
        return panel.IsOpen ? shown.SingleOrDefault()?.Name : null;
    }

    /// <summary>
    /// Writes straight into the city's status, counting from zero, so 1 is the level the player
    /// sees as 2. The city must have a status, or the write throws.
    /// </summary>
    internal static void SetCityLevel(MapHarness map, int cityId, int level)
    {
        map.MapInfo.TryGetCityStatus(cityId, out var status);
        status!.cityLevel = level;
    }

    /// <summary>
    /// Opens the construction's first connected rail directly, leaving the construction's own timer
    /// status untouched.
    /// </summary>
    internal static void OpenRoad(MapHarness map, int constructionId) =>
        map.Host.Invoke(() => map.Controller.timerController!.timers.Single(t => t.id == constructionId).connectedRoads[0].Open());

    private static ITimer Prepare(MapHarness map, Target target, MapTimerStatus status)
    {
        ITimer timer = target switch
        {
            Target.Road => map.Controller.timerController!.timers.Single(t => t.id == 51),
            Target.City or Target.CityWithMission => map.City(1),
            _ => map.City(31),
        };
        if (target == Target.SpecialReady)
        {
            SetCityLevel(map, 3, 1);
            OpenRoad(map, 56);
        }

        // A finished special object that generates something shows its income; with generation off
        // it falls back to the no-missions view.
        if (target == Target.SpecialIdle)
            ((SpecialStantion)timer).IsGeneratingSomething = false;
        // A running timer needs a stored record before the status is set: 300 of 600 for one in
        // progress, 0 for one whose time has run out.
        if (status is MapTimerStatus.InProgress or MapTimerStatus.WaitingToComplete)
            map.Track.Store(timer.GetTimerId(), 600, status == MapTimerStatus.InProgress ? 300 : 0);
        map.Host.Invoke(() =>
        {
            timer.SetTimerType(status);
            // A blocked object is left as it is, since ShowAvailable belongs to the later
            // statuses.
            if (status != MapTimerStatus.Blocked)
                timer.ShowAvailable();
        });
        return timer;
    }
}
