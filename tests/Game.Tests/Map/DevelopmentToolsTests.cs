/*
 * Checks the development tools in a started map with its windows, and the id stepping on its own
 * without one. Tests on the map find a tool through the scene's FindObjectsOfType, including
 * inactive objects, then set its fields and call the method its control would lead to. Results are
 * read from labels, the camera, the rails and the completion window.
 */
using CodeBase.Infostructure.Extensions;
using CodeBase.Logic.TestElements;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.UI;

namespace RailHaul.Game.Tests.Map;

/// <summary>The map's development tools: placed only with the development setting; the route test, the growth panel's fields and the wallet readout.</summary>
[Collection("Statics")]
public class DevelopmentToolsTests
{
    private sealed class Caption : ITextLabel
    {
        public string Text { get; set; } = "";
    }

    private static MapHarness Map(bool developmentTools)
    {
        var map = new MapHarness(windows: true, developmentTools: developmentTools);
        map.Start();
        return map;
    }

    /// <summary>
    /// The setting decides whether a tool exists at all. Inactive objects are searched too, so a
    /// tool that was placed but hidden would still be counted.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_tools_are_placed_only_with_the_development_setting(bool developmentTools, int windows)
    {
        var map = Map(developmentTools);

        Assert.Equal(windows, map.Host.Scenes.FindObjectsOfType<TestObjectsUI>(includeInactive: true).Count);
        Assert.Equal(windows, map.Host.Scenes.FindObjectsOfType<CityBuildPathTest>(includeInactive: true).Count);
        // The scene's own windows are there either way.
        Assert.Single(map.Host.Scenes.FindObjectsOfType<CityEnlargedWindowUI>(includeInactive: true));
    }

    /// <summary>
    /// The value is changed in place through ref: with a range of 1 to 9, 0 becomes 9, 10 becomes
    /// 1, and 5 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 9)]
    [InlineData(10, 1)]
    [InlineData(5, 5)]
    public void Ids_wrap_round_within_the_range(int value, int expected)
    {
        IdRange.CheckInt(ref value, 1, 9);
        Assert.Equal(expected, value);
    }

    [Fact]
    public void Stepping_the_route_ends_wraps_and_shows_the_id()
    {
        // cityTo starts at the top, so one step right makes 10 and wraps to 1. cityFrom keeps its
        // default and must wrap to 9 after one step left.
        var test = new CityBuildPathTest { minID = 1, maxID = 9, TextFrom = new Caption(), textTo = new Caption(), cityTo = 9 };

        test.ChangeLeftFrom();
        test.ChangeRightTo();

        Assert.Equal((9, 1), (test.cityFrom, test.cityTo));
        Assert.Equal(("9", "1"), (test.TextFrom.Text, test.textTo.Text));
    }

    /// <summary>
    /// The two cases differ in the reason: the same city at both ends, or two cities with no rails
    /// between them. Both must end with the tool idle, so that another route can be tried.
    /// </summary>
    [Theory]
    [InlineData(true, CityBuildPathTest.SameCity)]
    [InlineData(false, CityBuildPathTest.NoPath)]
    public void A_route_test_without_a_route_says_why_and_leaves_the_camera_and_the_rails_alone(bool sameCity, string message)
    {
        var map = Map(true);
        var test = map.Host.Scenes.FindObjectsOfType<CityBuildPathTest>(includeInactive: true).Single();
        // Picks the first station that an empty route from city 2 shows to be out of reach. First
        // throws if the map joins every station to city 2, so the map data must keep one apart.
        var unreachable = map.Controller.stantions.First(s => s.cityId != 2 && map.Controller.FindRoadToStantion(2, s.cityId).Count == 0).cityId;
        test.cityFrom = 2;
        test.cityTo = sameCity ? 2 : unreachable;
        // Remembered before the run, because a failed route must not move the camera's target.
        var target = map.Scene.Camera.targetObject!.Position;

        map.Run(test.BuildRoute);

        Assert.Equal(message, ((LabelText)test.debug!).Text);
        Assert.False(map.Scene.Camera.IsGroupLive);
        Assert.Equal(target, map.Scene.Camera.targetObject.Position);
        Assert.DoesNotContain(map.Controller.railRoad, r => r.roadTypes.Any(t => t.selectedRoad!.ActiveSelf));
        Assert.False(test.isBuilding);
    }

    [Fact]
    public void A_route_test_between_joined_cities_frames_the_route_and_lights_its_rails()
    {
        var map = Map(true);
        var test = map.Host.Scenes.FindObjectsOfType<CityBuildPathTest>(includeInactive: true).Single();
        test.cityFrom = 2;
        // The opposite choice to the test above: a station with at least one road on its way from
        // city 2.
        test.cityTo = map.Controller.stantions.First(s => s.cityId != 2 && map.Controller.FindRoadToStantion(2, s.cityId).Count > 0).cityId;

        map.Run(test.BuildRoute);

        Assert.Equal("", ((LabelText)test.debug!).Text);
        Assert.True(map.Scene.Camera.IsGroupLive);
        Assert.NotEmpty(test.road);
        // Looks at the first road type of each rail on the route, whereas the failing case above
        // looks through all types of all rails.
        Assert.All(test.road, r => Assert.True(r.roadTypes[0].selectedRoad!.ActiveSelf));
    }

    [Fact]
    public void The_growth_panel_sets_the_completion_windows_tuning_from_the_fields_that_hold_numbers()
    {
        var map = Map(true);
        var window = map.Host.Scenes.FindObjectsOfType<CityEnlargedWindowUI>(includeInactive: true).Single();
        // A value set beforehand shows what happens to a field without a number: "big" cannot be
        // read, so the 7 must survive while the other three settings are replaced.
        window.scaleEnd = 7;
        var growth = map.Host.Scenes.FindObjectsOfType<CityLevelUp>(includeInactive: true).Single();
        // InputField is a component, so each field needs a game object on the map's host to carry
        // it.
        InputField Field(string text) => new RailHaul.Engine.Core.GameObject(map.Host, "Field").AddComponent(new InputField { Text = text });
        growth.animSt = Field("1.5");
        growth.animEnd = Field("2");
        growth.scaleSt = Field("0.25");
        growth.scaleEnd = Field("big");

        growth.CheckRefs();

        Assert.Equal((1.5f, 2f, 0.25f, 7f), (window.animSpeedSt, window.animSpeedEnd, window.scaleStart, window.scaleEnd));
    }

    [Fact]
    public void The_wallet_readout_takes_its_service_from_the_container_and_shows_whole_numbers()
    {
        var map = Map(true);
        var bank = map.Host.Scenes.FindObjectsOfType<DrawBank>(includeInactive: true).Single();
        map.Host.Invoke(() =>
        {
            map.Money.safeSilver = 1234.9f;
            map.Money.safeGold = 56;
            map.Money.safeBlueprint = 7;
            // Init comes after the balances are set, in the same turn, so the labels are filled
            // from these values.
            bank.Init();
        });

        // 1234.9 appears as 1234: the readout drops the fraction, and GetConsumable below does the
        // same.
        Assert.Equal(("1234", "56", "7"), (bank.silver!.Text, bank.gold!.Text, bank.blueprint!.Text));
        Assert.Equal(1234, map.Money.GetConsumable(Consumables.Silver));
    }
}
