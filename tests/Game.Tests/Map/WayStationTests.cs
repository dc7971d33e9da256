/*
 * Checks how stations on a started map react to saved progress. The progress is filled before the
 * harness is built, because the map reads it while starting. One test follows pending rewards of
 * way station 21 from the save to the marker and through the taking, and the other opens the rail
 * that a special object depends on.
 */
using CodeBase.Data;
using CodeBase.Data.Map;
using CodeBase.Logic.Map;

namespace RailHaul.Game.Tests.Map;

[Collection("Statics")]
public class WayStationTests
{
    [Fact]
    public void Pending_rewards_arrive_with_every_save_once_each_and_the_next_one_shows_after_the_first_is_taken()
    {
        var progress = new PlayerProgress();
        // Ids 1 and 2 name known bonuses. 99 does not, and it must be left out without stopping
        // the others.
        progress.scenesInfo.delayedSideMissionReward[21] = new List<int> { 1, 2, 99 };
        var map = new MapHarness(progress);
        map.Start();
        var way = map.Controller.wayStantion.Single(w => w.id == 21);
        map.Headless.Frames(70);

        map.SaveLoad.SaveProgress(true);
        Assert.Equal(new[] { 1, 2 }, way.bonuses.Select(b => b.id));
        Assert.Equal(1, way.GetActiveMarker());
        Assert.Equal("Sprites/Map/Markers/EventSilver", way.collectableMarker!.icon);
        Assert.True(way.isActive);

        // Taking the first reward has to record it as collected and remove it from the pending
        // list, otherwise a later save would bring it back.
        map.Host.Invoke(way.ShowThisWay);
        map.Headless.Frames(150);

        Assert.Equal(2, way.GetActiveMarker());
        Assert.Equal("Sprites/Map/Markers/EventGold", way.collectableMarker.icon);
        Assert.Contains((21, 1), map.Track.RemovedDelayed);
        Assert.Contains(1, map.Track.Scene.collectedDailyMissionReward);
        Assert.True(way.isActive);

        map.Host.Invoke(way.ShowThisWay);
        map.Headless.Frames(150);
        // -1 means that no reward is left to mark.
        Assert.Equal(-1, way.GetActiveMarker());
        Assert.False(way.isActive);
        Assert.False(way.collectableMarker.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_special_object_whose_rail_is_not_built_offers_no_mission()
    {
        var progress = new PlayerProgress();
        progress.cityInfo.cityStatuses[3] = new CityStatus { cityLevel = 3, maxCityLevel = 3, cityUpdateStatus = MapTimerStatus.Done };
        progress.cityInfo.cityStatuses[31] = new CityStatus { cityLevel = 1, maxCityLevel = 2 };
        var map = new MapHarness(progress);
        // Opens the quests this object needs, so the unbuilt rail 56 is the one thing still
        // holding its mission back.
        map.Missions.OpenSpecial.UnionWith(map.Data.ForMapObjInfo().Single(o => o.id == 31).neededQuestsToOpen);
        map.Start();
        var mine = (SpecialStantion)map.City(31);

        Assert.False(map.Controller.IsRoadOpen(56));
        Assert.Equal(AvailableMissions.None, mine.HasAvailableMissions());

        map.Run(() => map.Scene.Timers.timers.Single(t => t.id == 56).OpenRoad(false));

        Assert.True(map.Controller.IsRoadOpen(56));
        Assert.Equal(AvailableMissions.SpecialAvailable, mine.HasAvailableMissions());
    }
}
