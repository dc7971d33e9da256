using CodeBase.Logic.Map;

namespace RailHaul.Game.Tests.Map;

/// <summary>The city's mission check and the sign over it, on the shipped map: city 2 holds the special mission 101
/// (to city 4) and the base mission 1 (to city 1).</summary>
[Collection("Statics")]
public class CityMissionSignTests
{
    [Theory]
    [InlineData(false, false, AvailableMissions.None)]
    [InlineData(true, false, AvailableMissions.None)]
    [InlineData(false, true, AvailableMissions.BaseAvailable)]
    [InlineData(true, true, AvailableMissions.BaseAvailable)]
    public void A_special_mission_on_a_closed_route_lights_nothing_and_an_open_base_mission_lights_the_standard_sign(
        bool specialOpen, bool baseOpen, AvailableMissions expected)
    {
        var map = new MapHarness();
        if (specialOpen)
            map.Missions.OpenSpecial.Add(101);
        if (baseOpen)
            map.Missions.Open.Add(1);
        map.Start();
        var city = map.City(2);
        CloseTheSpecialRoute(map);

        map.Host.Invoke(city.HideTimer);

        Assert.Equal(expected, city.HasAvailableMissions());
        var sign = city.availableMissionSigh!;
        Assert.Equal(expected != AvailableMissions.None, sign.GameObject.ActiveSelf);
        if (expected != AvailableMissions.None)
            Assert.Equal(AvailableSign.StandartColor, sign.matCyl);
    }

    /// <summary>Closes the rails of the route to city 4 that the route to city 1 does not use.</summary>
    private static void CloseTheSpecialRoute(MapHarness map)
    {
        var baseRoute = map.Controller.FindRoadToStantion(2, 1).Select(r => r.id).ToHashSet();
        Assert.NotEmpty(baseRoute);
        // The search hands back copies of the rails: close the map's own.
        var special = map.Controller.FindRoadToStantion(2, 4).Select(r => r.id).Where(id => !baseRoute.Contains(id)).ToHashSet();
        foreach (var rail in map.Controller.railRoad.Where(r => special.Contains(r.id)))
            rail.isOpen = false;
        Assert.Empty(map.Controller.FindRoadToStantion(2, 4));
    }

    [Fact]
    public void Once_its_route_opens_the_special_mission_wins_with_the_special_look()
    {
        var map = new MapHarness();
        map.Missions.OpenSpecial.Add(101);
        map.Missions.Open.Add(1);
        map.Start();
        var city = map.City(2);
        CloseTheSpecialRoute(map);
        map.Host.Invoke(city.HideTimer);
        Assert.Equal(AvailableMissions.BaseAvailable, city.HasAvailableMissions());
        foreach (var rail in map.Controller.railRoad)
            rail.isOpen = true;

        map.Host.Invoke(city.HideTimer);

        Assert.Equal(AvailableMissions.SpecialAvailable, city.HasAvailableMissions());
        Assert.True(city.availableMissionSigh!.GameObject.ActiveSelf);
        Assert.Equal(AvailableSign.SpecialColor, city.availableMissionSigh.matCyl);
    }
}
