using CodeBase.Data.Map;
using CodeBase.Logic.Map;
using CodeBase.Logic.Map.MapTimer;

namespace RailHaul.Game.Tests.Map;

/// <summary>
/// What a finished city upgrade or construction opens on the map: objects and their special missions, special
/// objects from level 0 to 1, the last growth of a city, and the save after the refresh of a completion.
/// </summary>
[Collection("Statics")]
public class MapOpeningPathTests
{
    public enum Step
    {
        /// <summary>An upgrade step opening 12 and 60: both saved open with their missions, no special object on the map for either.</summary>
        OpenTwelveAndSixty,

        /// <summary>An upgrade step opening the special object 31 and the construction 56: only 31 goes to level 1.</summary>
        OpenSpecialAndConstruction,

        /// <summary>A city grown from its highest level minus one reaches the highest and stays Done.</summary>
        GrowToTop,

        /// <summary>A finished construction refreshes every city's timer, then saves once.</summary>
        CompleteConstruction,
    }

    [Theory]
    [InlineData(Step.OpenTwelveAndSixty)]
    [InlineData(Step.OpenSpecialAndConstruction)]
    [InlineData(Step.GrowToTop)]
    [InlineData(Step.CompleteConstruction)]
    public void The_opening_path(Step step)
    {
        var map = new MapHarness();
        map.Start();
        var stored = map.Progress.Progress.cityInfo!.objectsStat!;
        switch (step)
        {
            case Step.OpenTwelveAndSixty:
            {
                var levels = map.Controller.stantions.ToDictionary(s => s.cityId, s => s.currentLevel);
                var opened = map.Controller.AddObjectsToOpen(new List<int> { 12, 60 });

                Assert.Empty(opened);
                Assert.True(stored[12].isOpen);
                Assert.True(stored[60].isOpen);
                Assert.Equal(levels, map.Controller.stantions.ToDictionary(s => s.cityId, s => s.currentLevel));
                break;
            }
            case Step.OpenSpecialAndConstruction:
            {
                var mine = map.City(31);
                Assert.Equal(0, mine.currentLevel);

                List<CodeBase.StaticData.MissionInfo>? opened = null;
                map.Host.Invoke(() => opened = map.Controller.AddObjectsToOpen(new List<int> { 31, 56 }));

                Assert.Equal(1, mine.currentLevel);
                Assert.True(stored[31].isOpen);
                Assert.True(stored[56].isOpen);
                var needed = map.MapInfo.GetSpecialMissionsForBuild(31).Concat(map.MapInfo.GetSpecialMissionsForBuild(56)).Distinct();
                Assert.Equal(needed.Order(), opened!.Select(m => m.questId).Distinct().Order());
                Assert.Subset(map.Missions.OpenSpecial, needed.ToHashSet());
                Assert.False(map.Controller.timerController!.timers.Single(t => t.id == 56).connectedRoads[0].isOpen);
                break;
            }
            case Step.GrowToTop:
            {
                var city = map.City(1);
                map.Host.Invoke(() =>
                {
                    city.SetLevel(city.GetMaxLevel() - 1);
                    city.needToLevelUp = 0;
                    city.SetTimerType(MapTimerStatus.WaitingToComplete);
                });

                map.Run(() => map.Controller.InitializeCityGrow(city, false));

                Assert.Equal(city.GetMaxLevel(), city.currentLevel);
                Assert.Equal(MapTimerStatus.Done, city.GetTimerType());
                break;
            }
            case Step.CompleteConstruction:
            {
                var city = map.City(2);
                map.Host.Invoke(() =>
                {
                    city.SetTimerType(MapTimerStatus.Available);
                    city.ShowAvailable();
                });
                var site = map.Controller.timerController!.timers.Single(t => t.id == 51);
                map.Host.Invoke(() => site.SetTimerType(MapTimerStatus.WaitingToComplete));
                var journal = new List<string>();
                map.Track.Journal = journal;
                map.SaveLoad.Journal = journal;

                map.Run(() => map.Controller.CompleteObjectBuild(site));

                Assert.Equal(MapTimerStatus.Done, site.GetTimerType());
                Assert.Equal(MapTimerStatus.Done, stored[51].status);
                Assert.Equal("save", journal[^1]);
                Assert.Single(journal, "save");
                Assert.Contains("timer " + city.GetTimerId(), journal);
                break;
            }
        }
    }
}
