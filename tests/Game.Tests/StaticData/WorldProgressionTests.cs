/*
 * Works out by repetition which missions and sites the shipped data lets a new game reach. Each
 * round completes opened missions whose cities are joined by open rails, then upgrades cities that
 * have received enough of them, then builds opened sites, and each step can feed the others. The
 * sets of completed missions, built sites and open rails only grow, so the loop ends at the first
 * round that changes nothing. What was reached is then compared with the full lists.
 */
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.StaticData;

/// <summary>
/// Plays the shipped world's progression on paper: missions open and complete over open rails, cities grow,
/// upgrades open sites, sites open rails and missions. Every mission and every site must be reachable.
/// </summary>
public class WorldProgressionTests
{
    [Fact]
    public void Every_mission_and_every_building_site_can_be_reached_from_a_new_game()
    {
        var data = StaticDataFixture.LoadShipped();
        var layout = data.ForMapLayout();
        var missions = data.ForMissions().Concat(data.ForSpecialMissions()).ToDictionary(m => m.questId);
        var cities = data.ForCitiesData().cityList.ToDictionary(c => c.id);
        var levelCount = layout.cities.ToDictionary(c => c.id, c => c.levelCount);
        var sites = data.ForMapObjInfo().ToDictionary(o => o.id);
        var roads = data.ForSpecialObjectsInfo().ToDictionary(s => s.id, s => s.roadRequired.idRoadNeedToBuild);
        var opensRails = layout.constructions.ToDictionary(c => c.id, c => c.connectedRoads);

        var opened = new HashSet<int> { 0 };
        var completed = new HashSet<int>();
        var openRails = layout.rails.Where(r => r.isOpen).Select(r => r.id).ToHashSet();
        var level = cities.Keys.ToDictionary(id => id, _ => 0);
        var needed = cities.Values.ToDictionary(c => c.id, c => c.missionsToLevel[0]);
        var openSites = new HashSet<int>();
        var built = new HashSet<int>();

        for (var progress = true; progress;)
        {
            progress = false;
            foreach (var m in missions.Values.Where(m => opened.Contains(m.questId) && !completed.Contains(m.questId)))
            {
                if (!Joined(data, openRails, m.cityIdFrom, m.cityIdTo))
                    continue;
                completed.Add(m.questId);
                opened.UnionWith(m.questToOpen);
                // The count stops at 0, so surplus missions in the same pass cannot push it below
                // the value the upgrade step tests for.
                if (needed.ContainsKey(m.cityIdTo) && needed[m.cityIdTo] > 0)
                    needed[m.cityIdTo]--;
                progress = true;
            }

            // Levels count from 0, so a city with 3 levels upgrades twice.
            foreach (var city in cities.Keys.Where(c => needed[c] == 0 && level[c] < levelCount[c] - 1))
            {
                var step = data.ForCitiesUpdateData().rewardForUpgrade[city][level[city]];
                level[city]++;
                var toLevel = cities[city].missionsToLevel;
                // When the list has no entry for the new level, the first is used again: with [3,
                // 5], level 1 needs 5 missions and level 2 needs 3.
                needed[city] = level[city] < toLevel.Count ? toLevel[level[city]] : toLevel[0];
                // Add doubles as the filter: it is true only the first time, so a site listed by
                // several upgrades is handled once.
                foreach (var id in step.idObjectsToOpen.Where(openSites.Add))
                {
                    if (id < 40)
                        opened.UnionWith(sites[id].neededQuestsToOpen);
                }

                progress = true;
            }

            foreach (var id in openSites.Where(id => !built.Contains(id)).ToList())
            {
                // A required road of 0 means none. A site whose road is built later simply waits
                // for another round.
                if (!sites[id].neededQuestsToOpen.All(completed.Contains) || (roads.TryGetValue(id, out var road) && road != 0 && !built.Contains(road)))
                    continue;
                built.Add(id);
                openRails.UnionWith(opensRails.GetValueOrDefault(id) ?? []);
                opened.UnionWith(sites[id].openedQuest);
                progress = true;
            }
        }

        Assert.Equal(missions.Keys.Order(), completed.Order());
        Assert.Equal(sites.Keys.Order(), built.Order());
        Assert.Equal(layout.rails.Select(r => r.id).Order(), openRails.Order());
    }

    private static bool Joined(IStaticDataService data, HashSet<int> openRails, int from, int to)
    {
        // Rails count in both directions, and a city is joined to itself even with no rails open.
        var rails = data.ForRailsElements().Where(r => openRails.Contains(r.id)).ToList();
        var reached = new HashSet<int> { from };
        // Sweeps repeat because rails may be listed in any order: from 1, with rails 2-3 and 1-2,
        // the first sweep reaches 2 and the second reaches 3.
        for (var grew = true; grew;)
        {
            grew = false;
            foreach (var r in rails)
            {
                if (reached.Contains(r.idFrom) && reached.Add(r.idTo))
                    grew = true;
                if (reached.Contains(r.idTo) && reached.Add(r.idFrom))
                    grew = true;
            }
        }

        return reached.Contains(to);
    }
}
