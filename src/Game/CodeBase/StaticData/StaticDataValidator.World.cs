/*
 * Validates the assets that describe the game world: regions, cargo, cities, map objects,
 * missions, side quests, city upgrades, way stations, special objects and rails, plus the rain
 * preset. CheckRegions, CheckCargo and CheckCities return id sets that Validate wraps in a
 * WorldIds, the state the later checks share to resolve references between assets. CollectStations
 * then adds the map objects and stations, and CheckMissions adds the mission ids. A check that
 * looks up an id must run after the one that fills its set, or valid references would be reported
 * as unknown.
 */
using static CodeBase.StaticData.StaticDataService;

namespace CodeBase.StaticData;

internal sealed partial class StaticDataValidator
{
    /// <summary>Ids of the world that records refer to across assets.</summary>
    private sealed record WorldIds(HashSet<int> Cities, HashSet<RegionType> Regions, HashSet<int> Cargo)
    {
        /// <summary>
        /// Starts empty and is filled by CollectStations from the map object rows, including those
        /// below 40 that also count as stations.
        /// </summary>
        public HashSet<int> MapObjects { get; } = new();

        /// <summary>
        /// Starts empty and is filled by CollectStations. It mixes city ids and map object ids in
        /// one set, which works only because CheckMapObjects forbids an id used by both.
        /// </summary>
        public HashSet<int> Stations { get; } = new();

        /// <summary>
        /// Starts empty and is filled by the first pass of CheckMissions, with base and special
        /// missions together. CheckMapObjects reads it and so has to run later.
        /// </summary>
        public HashSet<int> Missions { get; } = new();
    }

    /// <summary>
    /// Returns the region types found in the map asset, which CheckRails uses to test the angle
    /// entries of each rail.
    /// </summary>
    private HashSet<RegionType> CheckRegions()
    {
        var check = new DataCheck(MAP_PATH);
        var regions = check.Rows(_data.ForRegionsData(), "MapInfoData", "RegionsData");
        var types = new HashSet<RegionType>();
        for (var i = 0; i < regions.Count; i++)
        {
            var record = $"RegionsData[{i}] ({regions[i].regionName})";
            // Add both records the type and returns false when it is already there, so one
            // expression finds duplicates and builds the result. The && keeps undefined enum
            // values out of the set.
            check.That(Enum.IsDefined(regions[i].type) && types.Add(regions[i].type), record, "type", $"{regions[i].type} is unknown or listed twice");
            // Created anew for each region, so two regions may share a kind of weather while one
            // region may not list it twice.
            var kinds = new HashSet<WeatherSwitcher>();
            foreach (var weather in check.Rows(regions[i].availableWeathers, record, "availableWeathers"))
            {
                // The draw finds a weather's settings by its kind, so a second entry of a kind would never be read.
                check.That(Enum.IsDefined(weather.type) && kinds.Add(weather.type), record, "availableWeathers.type",
                    $"{weather.type} is unknown or listed twice");
                var s = weather.settings;
                // A weight of 0 is never drawn, unless every weight of the region is 0: then the first weather is.
                check.That(s != null && s.percent >= 0, record, "availableWeathers.settings.percent", "negative");
                // Equal bounds give a fixed duration: (30, 30) passes, while (0, 60) fails because
                // the minimum must be above 0. The settings are dereferenced here, so the null
                // test above has to come first.
                check.That(s!.MinMaxTimeActive.X > 0 && s.MinMaxTimeActive.X <= s.MinMaxTimeActive.Y, record,
                    "availableWeathers.settings.MinMaxTimeActive", "needs 0 < min <= max seconds");
                // Only the order of the two bounds is tested, so the power range has no lower
                // limit of its own here.
                check.That(s.MinMaxPower.X <= s.MinMaxPower.Y, record, "availableWeathers.settings.MinMaxPower", "min above max");
            }
        }

        return types;
    }

    private void CheckRainPreset()
    {
        var preset = _data.ForRainPreset();
        var check = new DataCheck(RAIN_PRESET_PATH);
        check.That(preset.dropsCountGlobal is { X: >= 0, Y: >= 0 }, "RainVFXPreset", "dropsCountGlobal", "negative");
        check.That(preset.dropsSpeedGlobal is { X: >= 0, Y: >= 0 }, "RainVFXPreset", "dropsSpeedGlobal", "negative");
        // Angles may be negative, so unlike the drop count and speed they are only tested for
        // being finite, which rules out NaN and both infinities.
        check.That(float.IsFinite(preset.dropsAngleGlobal.X) && float.IsFinite(preset.dropsAngleGlobal.Y), "RainVFXPreset",
            "dropsAngleGlobal", "not a number");
        check.That(preset.timeScale is >= 0 and <= 1, "RainVFXPreset", "timeScale", "outside 0..1");
        check.That(preset.valueScale is >= 0 and <= 1, "RainVFXPreset", "valueScale", "outside 0..1");
        var keys = check.Rows(preset.noiseCurve, "RainVFXPreset", "noiseCurve");
        for (var i = 0; i < keys.Count; i++)
        {
            // The first key has no predecessor and is only tested for its range. Times must rise
            // strictly: 0, 0.5, 1 passes, while 0, 0.5, 0.5 fails.
            check.That(keys[i].time is >= 0 and <= 1 && (i == 0 || keys[i].time > keys[i - 1].time), $"noiseCurve[{i}]", "time",
                "keys need ascending times within 0..1");
            // The value has no range here, only the time does; it just has to be finite.
            check.That(float.IsFinite(keys[i].value), $"noiseCurve[{i}]", "value", "not a number");
        }
    }

    private HashSet<int> CheckCargo()
    {
        var check = new DataCheck(CARGO_INFO_PATH);
        var cargo = check.Rows(_data.ForCargoData().CargoTable, "CargoData", "CargoTable");
        // UniqueIds tests the ids and also hands back the set, which becomes WorldIds.Cargo and is
        // what CheckMissions looks cargoId up in.
        var ids = check.UniqueIds(cargo, c => c.id, "CargoTable", "id");
        for (var i = 0; i < cargo.Count; i++)
        {
            var record = $"CargoTable[{i}] (id {cargo[i].id})";
            check.That(Enum.IsDefined(cargo[i].type), record, "type", $"unknown loading kind {cargo[i].type}");
            check.That(cargo[i].weight > 0, record, "weight", "not positive");
            check.That(!string.IsNullOrEmpty(cargo[i].car_prefab), record, "car_prefab", "missing");
            // The kind decides which field is required: multipleVariants needs a filled objects
            // list and may lack a prefab, any other kind needs its prefab and may lack objects.
            // The car_prefab above is required in both cases.
            if (cargo[i].type == cargoType.multipleVariants)
                check.That(cargo[i].objects is { Count: > 0 }, record, "objects", "a cargo of several variants needs its variants");
            else
                check.That(!string.IsNullOrEmpty(cargo[i].prefab), record, "prefab", "missing");
        }

        return ids;
    }

    private HashSet<int> CheckCities()
    {
        var check = new DataCheck(CITY_PATH);
        var cities = check.Rows(_data.ForCitiesData().cityList, "CitiesData", "cityList");
        for (var i = 0; i < cities.Count; i++)
        {
            var record = $"cityList[{i}] ({cities[i].cityName})";
            // Ids start at 1 while the index starts at 0, so cityList[4] must hold id 5. This rule
            // also makes the ids unique, which is why UniqueIds is not called. Removing a city in
            // the middle shifts the ids after it, and references in missions, rails and upgrades
            // must follow.
            check.That(cities[i].id == i + 1, record, "id", "city ids run 1, 2, 3... in list order without gaps");
            check.That(!string.IsNullOrEmpty(cities[i].cityName), record, "cityName", "missing");
            check.That(cities[i].missionsToLevel is { Count: > 0 } && cities[i].missionsToLevel.All(m => m >= 0), record,
                "missionsToLevel", "needs at least one entry, none negative");
        }

        return cities.Select(c => c.id).ToHashSet();
    }

    /// <summary>The map object ids, and the stations: cities and the special objects (map objects below 40).</summary>
    private void CollectStations(WorldIds world)
    {
        // Has to run before any check that reads Stations or MapObjects. It also tests the row
        // list itself, which CheckMapObjects later reads without doing so again.
        var check = new DataCheck(MAP_OBJECTS_PATH);
        var objects = check.Rows(_data.ForMapObjInfo(), "MapObjectData", "mapData");
        world.MapObjects.UnionWith(check.UniqueIds(objects, o => o.id, "mapData", "id"));
        world.Stations.UnionWith(world.Cities);
        // The limit of 40 splits the map objects: id 25 becomes a station that missions and rails
        // may use as an end, while id 45 stays a map object only.
        world.Stations.UnionWith(world.MapObjects.Where(id => id < 40));
    }

    private void CheckMapObjects(WorldIds world)
    {
        var check = new DataCheck(MAP_OBJECTS_PATH);
        // Read without Rows because CollectStations has already tested this list and its ids for
        // duplicates.
        var objects = _data.ForMapObjInfo();
        for (var i = 0; i < objects.Count; i++)
        {
            var record = $"mapData[{i}] (id {objects[i].id})";
            // Cities and map objects share one number space in Stations. With cities 1 to 20, a
            // map object with id 20 would be indistinguishable from the last city, so it fails.
            check.That(objects[i].id > 0 && !world.Cities.Contains(objects[i].id), record, "id", "must be positive and differ from every city id");
            check.That(objects[i].silverToBuild >= 0, record, "silverToBuild", "negative price");
            check.That(objects[i].buildTime > 0, record, "buildTime", "not positive");
            // A map object may give nothing for being built, so an empty reward is accepted here,
            // unlike in missions.
            check.Reward(objects[i].rewardForBuild, record, "rewardForBuild", nonEmpty: false);
            // A null list is treated as no quests. Each listed id must be a known base or special
            // mission, hence the need to run after CheckMissions.
            foreach (var id in objects[i].neededQuestsToOpen ?? [])
                check.That(world.Missions.Contains(id), record, "neededQuestsToOpen", $"no mission {id}");
            foreach (var id in objects[i].openedQuest ?? [])
                check.That(world.Missions.Contains(id), record, "openedQuest", $"no mission {id}");
        }
    }

    private void CheckMissions(WorldIds world)
    {
        // Both lists go through the same rules, but each keeps its own DataCheck so that a finding
        // names the asset it came from.
        var lists = new[]
        {
            (Check: new DataCheck(MISSION_PATH), Missions: _data.ForMissions(), Name: "missionsInfo"),
            (Check: new DataCheck(SPECIAL_MISSION_PATH), Missions: _data.ForSpecialMissions(), Name: "specialMissions"),
        };
        foreach (var (check, missions, name) in lists)
        {
            // The base list must have rows, while the list of special missions may be empty.
            check.Rows(missions, name, name, nonEmpty: name == "missionsInfo");
            // First pass: gathers the ids of both lists before any reference is followed. Add
            // returns false for an id already seen, so a special mission that repeats a base
            // mission's id fails as well. Id 0 is valid.
            for (var i = 0; i < missions.Count; i++)
                check.That(missions[i].questId >= 0 && world.Missions.Add(missions[i].questId), $"{name}[{i}] (questId {missions[i].questId})",
                    "questId", "must be 0 or more and unique across base and special missions");
        }

        // Second pass, possible only now that all ids are known: questToOpen may name a mission
        // further down or in the other list, which a single pass would report as missing.
        foreach (var (check, missions, name) in lists)
        {
            for (var i = 0; i < missions.Count; i++)
            {
                var m = missions[i];
                var record = $"{name}[{i}] (questId {m.questId})";
                check.That(world.Cargo.Contains(m.cargoId), record, "cargoId", $"no cargo {m.cargoId}");
                check.That(m.percent_cargo > 0, record, "percent_cargo", "not positive");
                check.That(world.Stations.Contains(m.cityIdFrom), record, "cityIdFrom", $"no city or special object {m.cityIdFrom}");
                check.That(world.Stations.Contains(m.cityIdTo), record, "cityIdTo", $"no city or special object {m.cityIdTo}");
                check.That(m.cityIdFrom != m.cityIdTo, record, "cityIdTo", "a mission must lead to another station");
                // The pattern also rejects null, so the asset must hold an empty list and not
                // leave it out.
                check.That(m.workingSideQuests is { Count: 0 }, record, "workingSideQuests", "filled for a run only; empty in the asset");
                // A mission may open none, and null counts as none, but it may not open itself.
                foreach (var id in m.questToOpen ?? [])
                    check.That(world.Missions.Contains(id) && id != m.questId, record, "questToOpen", $"no other mission {id}");
                check.Reward(m.consumablesToGive, record, "consumablesToGive");
            }
        }
    }

    private void CheckSideQuests()
    {
        var check = new DataCheck(SIDE_MISSIONS_PATH);
        var quests = check.Rows(_data.ForSideMissions(), "SideQuestsData", "sideQuestsInfo");
        check.UniqueIds(quests, q => q.quest_id, "sideQuestsInfo", "quest_id");
        for (var i = 0; i < quests.Count; i++)
        {
            var record = $"sideQuestsInfo[{i}] (quest_id {quests[i].quest_id})";
            check.That(Enum.IsDefined(quests[i].type), record, "type", $"unknown kind {quests[i].type}");
            // Only quests of the kind ConnectATrainCar need a carMissionPrefab; for the others it
            // may be empty.
            check.That(quests[i].type != ExtraMissionsType.ConnectATrainCar || !string.IsNullOrEmpty(quests[i].carMissionPrefab),
                record, "carMissionPrefab", "a car-connecting quest needs its car");
            // The table may be empty. In a filled one a chance of 0 is accepted, but the amount in
            // result must be above 0.
            foreach (var element in check.Rows(quests[i].changeTable, record, "changeTable", nonEmpty: false))
                check.That(element.chance >= 0 && element.result > 0, record, "changeTable", "needs weights of 0 or more and positive amounts");
            check.Reward(quests[i].consumablesToGive, record, "consumablesToGive");
        }
    }

    private void CheckCityUpdates(WorldIds world)
    {
        var check = new DataCheck(CITY_UPDATE_PATH);
        var upgrades = _data.ForCitiesUpdateData().rewardForUpgrade;
        check.That(upgrades != null, "CityUpdateData", "rewardForUpgrade", "missing");
        // The match is tested in both directions: this loop finds cities without an entry, and the
        // next one finds entries whose key is not a city. A new city therefore needs a key here,
        // though its list of steps may be empty.
        foreach (var city in world.Cities)
            check.That(upgrades!.ContainsKey(city), "CityUpdateData", "rewardForUpgrade", $"no upgrade steps for city {city}");
        foreach (var (city, steps) in upgrades!)
        {
            check.That(world.Cities.Contains(city), $"rewardForUpgrade[{city}]", "rewardForUpgrade", $"no city {city}");
            for (var i = 0; i < check.Rows(steps, $"rewardForUpgrade[{city}]", "steps", nonEmpty: false).Count; i++)
            {
                var record = $"rewardForUpgrade[{city}][{i}]";
                // A step may cost nothing, but it must take time: 0 passes as a price and fails as
                // timeInSecondsForUpdate.
                check.That(steps[i].costToUp >= 0, record, "costToUp", "negative price");
                check.That(steps[i].timeInSecondsForUpdate > 0, record, "timeInSecondsForUpdate", "not positive");
                check.Reward(steps[i].consumablesToGive, record, "consumablesToGive", nonEmpty: false);
                // Any map object may be opened by a step, whether below 40 or not, so the lookup
                // uses MapObjects and not Stations.
                foreach (var id in steps[i].idObjectsToOpen ?? [])
                    check.That(world.MapObjects.Contains(id), record, "idObjectsToOpen", $"no map object {id}");
            }
        }
    }

    private void CheckWayStations()
    {
        var check = new DataCheck(WAY_CITY_PATH);
        var stations = check.Rows(_data.ForWayStantions(), "WayCityData", "wayStantion");
        check.UniqueIds(stations, s => s.id, "wayStantion", "id");
        for (var i = 0; i < stations.Count; i++)
        {
            // The boundary is exclusive: 20 fails and 21 is the lowest id allowed. These ids are
            // not added to WorldIds, so a mission or rail cannot refer to a way station through
            // them.
            check.That(stations[i].id > 20, $"wayStantion[{i}]", "id", "way station ids lie above 20");
            check.That(!string.IsNullOrEmpty(stations[i].stantionName), $"wayStantion[{i}]", "stantionName", "missing");
        }

    }

    private void CheckSpecialObjects(WorldIds world)
    {
        var check = new DataCheck(SPECIAL_OBJECTS_INCOME_PATH);
        var infos = check.Rows(_data.ForSpecialObjectsInfo(), "SpecialObjectsInfo", "specInfo");
        check.UniqueIds(infos, s => s.id, "specInfo", "id");
        for (var i = 0; i < infos.Count; i++)
        {
            var record = $"specInfo[{i}] (id {infos[i].id})";
            // Income belongs to the map objects that count as stations. An object with id 45 fails
            // even when it exists in the map asset.
            check.That(infos[i].id < 40 && world.MapObjects.Contains(infos[i].id), record, "id", "needs a map object below 40");
            // Compares enum values as numbers, so the test depends on the declaration order of
            // Consumables; None is among the values a new kind must not be mixed up with.
            check.That(infos[i].type is >= Consumables.Silver and <= Consumables.AfterburnerBooster, record, "type", "not a consumable");
            check.That(infos[i].valuePerHour > 0, record, "valuePerHour", "not positive");
            check.That(infos[i].maxValue > 0, record, "maxValue", "not positive");
            var road = infos[i].roadRequired;
            check.That(road != null, record, "roadRequired", "missing");
            // An id of 0 means no road has to be built and passes. Any other id must be a map
            // object from 40 upwards: 35 fails even if it exists, 52 passes if it is in mapData.
            check.That(road!.idRoadNeedToBuild == 0 || (road.idRoadNeedToBuild >= 40 && world.MapObjects.Contains(road.idRoadNeedToBuild)),
                record, "roadRequired.idRoadNeedToBuild", $"no construction object {road.idRoadNeedToBuild}");
            check.That(world.Stations.Contains(road.cityOut), record, "roadRequired.cityOut", $"no city or special object {road.cityOut}");
            check.That(world.Stations.Contains(road.cityIn), record, "roadRequired.cityIn", $"no city or special object {road.cityIn}");
        }
    }

    /// <summary>The route the generator builds when none is stored runs between cities of the map.</summary>
    private void CheckTestRoute(WorldIds world)
    {
        // The rails tested here come from the train table, not from the rails asset that
        // CheckRails covers. CheckTrainTable has already tested that the list is there, and only
        // the ends are left, because they need the finished Stations set.
        var check = new DataCheck(TRAIN_TABLE_PATH);
        var rails = _data.ForTrainTable().rails;
        for (var i = 0; i < rails.Count; i++)
        {
            check.That(world.Stations.Contains(rails[i].idFrom), $"rails[{i}]", "idFrom", $"no city or special object {rails[i].idFrom}");
            check.That(world.Stations.Contains(rails[i].idTo), $"rails[{i}]", "idTo", $"no city or special object {rails[i].idTo}");
        }
    }

    private void CheckRails(WorldIds world)
    {
        var check = new DataCheck(RAILS_DATA_PATH);
        var rails = check.Rows(_data.ForRailsElements(), "RailsData", "railElements");
        check.UniqueIds(rails, r => r.id, "railElements", "id");
        for (var i = 0; i < rails.Count; i++)
        {
            var record = $"railElements[{i}] (id {rails[i].id})";
            // Both ends may be a city or a map object below 40, so Stations has to be complete
            // before this runs.
            check.That(world.Stations.Contains(rails[i].idFrom), record, "idFrom", $"no city or special object {rails[i].idFrom}");
            check.That(world.Stations.Contains(rails[i].idTo), record, "idTo", $"no city or special object {rails[i].idTo}");
            check.That(rails[i].idFrom != rails[i].idTo, record, "idTo", "a rail joins two stations");
            check.That(rails[i].chanceToReverseHill is >= 0 and <= 100, record, "chanceToReverseHill", "must lie in 0..100");
            check.That(rails[i].distanceCoefficient >= 0, record, "distanceCoefficient", "negative");
            // Each rail needs hill shapes for its regions, and each entry must name a region type
            // that CheckRegions found in the map asset.
            foreach (var entry in check.Rows(rails[i].allowedAngles, record, "allowedAngles"))
            {
                check.That(world.Regions.Contains(entry.regionType), record, "allowedAngles",
                    $"region {entry.regionType} is not in {MAP_PATH}");
                // The weights must be above 0 here, stricter than the weather weights, where 0 is
                // accepted. The count is tested first, since All alone would accept an empty list.
                check.That(entry.allowedIds is { Count: > 0 } && entry.allowedIds.All(a => a.chance > 0), record, "allowedAngles",
                    $"region {entry.regionType} needs hill shapes with positive weights");
            }
        }
    }
}
