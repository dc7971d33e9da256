/*
 * Checks the content of the shipped data rather than the loader: that the map, trains, cargo,
 * missions and texts together allow a game to be started. The tests query one loaded service and
 * compare records across tables, for example rails with constructions or starting money with
 * upgrade prices. Most conditions are minimums, so the data can grow without changes here. The
 * last test fixes what the lookups return: shared objects, new lists or null.
 */
using System.Text.Json;
using CodeBase.Infostructure.Factory;
using CodeBase.StaticData;

namespace RailHaul.Game.Tests.StaticData;

/// <summary>The shipped first world loads, validates and holds what a first playable world needs.</summary>
public class ShippedWorldTests
{
    /// <summary>
    /// Loaded once for the class and only read by the tests. If the shipped data fails to load,
    /// every test here fails with that error.
    /// </summary>
    private static readonly StaticDataService Data = StaticDataFixture.LoadShipped();

    [Fact]
    public void The_map_has_cities_special_objects_way_stations_and_rails_that_open_by_construction()
    {
        var layout = Data.ForMapLayout();
        Assert.True(Data.ForCitiesData().cityList.Count >= 6);
        Assert.True(Data.ForSpecialObjectsInfo().Count >= 2);
        Assert.Contains(layout.rails, r => r.connectedWayStantion > 20 && r.isOpen);
        Assert.Contains(layout.rails, r => r.connectedWayStantion > 20 && !r.isOpen);
        var closed = layout.rails.Where(r => !r.isOpen).Select(r => r.id).ToList();
        // Needed because Assert.All accepts an empty list, so the next check would prove nothing
        // without closed rails.
        Assert.NotEmpty(closed);
        // Each closed rail has to be listed by at least one construction, since that is what opens
        // it.
        Assert.All(closed, id => Assert.Contains(layout.constructions, c => c.connectedRoads.Contains(id)));

        // Gathers cities, special objects and every rail point, so the limit of 60 on each axis
        // covers all that is placed on the map.
        var positions = layout.cities.Concat(layout.specialObjects).Select(s => s.position)
            .Concat(layout.rails.SelectMany(r => r.points).Select(p => p.position));
        Assert.All(positions, p => Assert.True(Math.Abs(p.X) <= 60 && Math.Abs(p.Y) <= 60, $"{p} is off the map"));
    }

    [Fact]
    public void Route_points_cover_flats_hills_tunnels_bridges_stations_and_three_regions()
    {
        // The first and last point of each rail are left out, so a road type or region trigger
        // counts only when it occurs along the way.
        var points = Data.ForMapLayout().rails.SelectMany(r => r.points.Skip(1).SkipLast(1)).ToList();
        // Goes through the enum itself: a new road type that no rail uses fails here.
        foreach (var type in Enum.GetValues<RoadType>())
            Assert.Contains(points, p => p.roadType == type);
        Assert.Contains(Data.ForRailsElements(), r => r.allowedAngles.Any(a => a.allowedIds.Count > 0));
        Assert.True(Data.ForRailsElements().SelectMany(r => r.allowedAngles).Select(a => a.regionType).Distinct().Count() >= 3);
        Assert.Contains(points, p => p.isTriggerNextRegion);
    }

    [Fact]
    public void Locomotives_have_five_levels_of_every_detail_and_prices_that_rise()
    {
        var trains = Data.ForTrains();
        Assert.True(trains.Count >= 3);
        foreach (var train in trains)
        {
            // The same price rules apply to four details, so their rows are reduced to plain price
            // sequences first.
            foreach (var costs in new[]
                     {
                         train.engine.Select(r => r.costToUpgrade), train.gearbox.Select(r => r.costToUpgrade),
                         train.generator.Select(r => r.costToUpgrade), train.wheels.Select(r => r.costToUpgrade),
                     })
            {
                // A row's price is what reaching its level costs; level 0 comes with the locomotive.
                var priced = costs.Skip(1).ToList();
                // Four prices after the skipped row mean at least five levels.
                Assert.True(priced.Count >= 4, train.name + " needs at least five levels");
                // Pairs each price with the next one. The rise is strict, so two equal neighbours
                // fail.
                Assert.True(priced.Zip(priced.Skip(1)).All(p => p.Second > p.First), train.name + " prices must rise");
            }

            // Engine power must rise from the very first row, level 0 included.
            Assert.True(train.engine.Zip(train.engine.Skip(1)).All(p => p.Second.enginePower > p.First.enginePower));
            Assert.NotNull(train.water);
            Assert.NotNull(train.sand);
            Assert.NotNull(train.burnout);
        }
    }

    [Fact]
    public void Cargo_covers_every_loading_kind()
    {
        var kinds = Data.ForCargoData().CargoTable.Select(c => c.type).ToHashSet();
        // Checked from the enum's side, so a loading kind without any cargo fails.
        Assert.All(Enum.GetValues<cargoType>(), kind => Assert.Contains(kind, kinds));
    }

    [Fact]
    public void Missions_side_quests_and_crew_make_a_game()
    {
        var missions = Data.ForMissions();
        Assert.True(missions.Count + Data.ForSpecialMissions().Count >= 12);
        // Counts different departure cities, so many missions leaving from the same few do not
        // satisfy it.
        Assert.True(missions.Select(m => m.cityIdFrom).Distinct().Count() >= 6);
        Assert.Contains(missions, m => m.questToOpen.Count > 0);
        Assert.NotEmpty(Data.ForSpecialMissions());

        var quests = Data.ForSideMissions();
        // Distinct ids are counted, so rows that share a quest_id count once.
        Assert.True(quests.Select(q => q.quest_id).Distinct().Count() >= 6);
        Assert.Contains(quests, q => q.type == ExtraMissionsType.WatchAdd);

        Assert.True(Data.ForCrew().drivers.Count >= 2);
        Assert.All(Data.ForCrew().drivers, d => Assert.NotEmpty(d.perks));
        Assert.NotEmpty(Data.ForDailyTable().levelExp);
    }

    [Fact]
    public void A_new_player_can_start_the_first_mission_and_afford_a_first_upgrade()
    {
        // A fresh progress opens mission 0 and owns locomotive 0.
        var first = Data.ForMissions().Single(m => m.questId == 0);
        var train = Data.ForTrains().Single(t => t.id_data == 0);
        var openRail = Data.ForMapLayout().rails.Where(r => r.isOpen).Select(r => r.id).ToHashSet();
        // Both pairs of cities are sorted before comparing, so a rail from 2 to 1 also serves a
        // mission from 1 to 2. Only rails open from the start count.
        Assert.Contains(Data.ForRailsElements(), r => openRail.Contains(r.id)
                                                      && new[] { r.idFrom, r.idTo }.Order().SequenceEqual(new[] { first.cityIdFrom, first.cityIdTo }.Order()));
        // The cargo amount is in wagons and may be a fraction; 1.5 needs two wagons, hence the
        // rounding up.
        Assert.True(Math.Ceiling(first.percent_cargo) <= train.maxWagonCount);

        // Summed because the starting money may list the same kind more than once. Row 1 is the
        // first engine level that has to be bought.
        var blueprints = Data.ForMoneyData().startMoney.Where(c => c.consumableType == Consumables.Blueprints).Sum(c => c.consumableCount);
        Assert.True(blueprints >= train.engine[1].costToUpgrade);
        // Only the first step of each city is considered below, and an opened id of 40 or more is
        // taken as a construction site. Without such a step First throws and the test fails.
        var silver = Data.ForMoneyData().startMoney.Where(c => c.consumableType == Consumables.Silver).Sum(c => c.consumableCount);
        // The first city upgrade that opens a construction site, and that site, paid from the first missions' silver.
        var (city, step) = Data.ForCitiesUpdateData().rewardForUpgrade
            .Select(e => (City: e.Key, Step: e.Value[0])).First(e => e.Step.idObjectsToOpen.Any(id => id >= 40));
        var site = Data.ForMapObjInfo().Single(o => o.id == step.idObjectsToOpen.First(id => id >= 40));
        // Assumes the player has finished each mission up to the highest quest the site requires,
        // once each. Other income is not counted.
        var earned = Data.ForMissions().Where(m => m.questId <= site.neededQuestsToOpen.Max())
            .SelectMany(m => m.consumablesToGive).Where(c => c.consumableType == Consumables.Silver).Sum(c => c.consumableCount);
        // Upgrade and site are paid from the same silver, so their prices are added before
        // comparing.
        Assert.True(silver + earned >= step.costToUp + site.silverToBuild, $"city {city}'s upgrade and site {site.id} cost more than a player has earned");
        Assert.Equal(0f, train.costToBuy.CountNeeded.count);
    }

    [Fact]
    public void Every_advice_term_has_an_english_and_a_russian_text()
    {
        // Maps each language code to the "terms" object of its localization file.
        var terms = new[] { "en", "ru" }.ToDictionary(code => code, code =>
            JsonDocument.Parse(File.ReadAllText(Path.Combine(StaticDataFixture.ShippedResources, "Localization", code + ".json")))
                .RootElement.GetProperty("terms"));
        foreach (var advice in Data.GetAdviceElements().Values.SelectMany(l => l))
        {
            // The term is passed as the message, so a failure names the text that is absent.
            Assert.True(terms["en"].TryGetProperty(advice.translatePlace, out var en), advice.translatePlace);
            Assert.True(terms["ru"].TryGetProperty(advice.translatePlace, out var ru), advice.translatePlace);
            Assert.False(string.IsNullOrWhiteSpace(en.GetString()));
            // One Cyrillic letter is enough, which catches an English text left in the Russian
            // file. Ё and ё lie outside the two letter ranges and are listed separately.
            Assert.Matches("[А-Яа-яЁё]", ru.GetString());
        }
    }

    [Fact]
    public void Lookups_hand_out_the_loaded_objects()
    {
        // An id without a window gives null, not an exception, so callers have to check.
        Assert.Null(Data.ForWindow(WindowsId.Unknown));
        Assert.Equal("Prefabs/Infostructure/UI/LoadAds", Data.ForWindow(WindowsId.LoadAds)!.prefab);

        var first = Data.ForSideMissions();
        var second = Data.ForSideMissions();
        // Side missions come as a new list on each call with equal contents, so a caller may
        // reorder its own list. The mission list is the same object each time, and a change to it
        // would be seen everywhere.
        Assert.NotSame(first, second);
        Assert.Equal(first, second);
        Assert.Same(Data.ForMissions(), Data.ForMissions());
    }
}
