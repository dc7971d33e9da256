/*
 * Validates the locomotive and crew assets against their own rules and against the tables that
 * give them their scale. CheckTrains walks each locomotive and then its engine, gearbox, generator
 * and wheel rows, while CheckCrew tests the perk definitions before the drivers that refer to
 * them. Both report through a DataCheck made for the asset path, with a record text that names the
 * row. They share no state, but they read the scale limits and experience rows untested, so
 * Validate must run CheckTrainTable and CheckInfoTable first.
 */
using static CodeBase.StaticData.StaticDataService;

namespace CodeBase.StaticData;

internal sealed partial class StaticDataValidator
{
    private void CheckTrains()
    {
        var check = new DataCheck(TRAIN_PATH);
        // CheckTrainTable has already required these limits to be above 0. With a limit of 0 the
        // range (0, 0] would be empty and no part could pass.
        var limits = _data.ForTrainTable();
        var trains = check.Rows(_data.ForTrains(), "TrainData", "TrainInfoData");
        check.UniqueIds(trains, t => t.id_data, "TrainInfoData", "id_data");
        for (var i = 0; i < trains.Count; i++)
        {
            var train = trains[i];
            var record = $"TrainInfoData[{i}] ({train.name})";
            check.That(!string.IsNullOrEmpty(train.prefab), record, "prefab", "missing");
            check.That(train.maxWagonCount > 0, record, "maxWagonCount", "not positive");
            // The length pattern also rejects null, so All and Sum only run on four entries. The
            // tolerance absorbs float rounding: 10, 40, 30, 20 passes, while 10, 40, 30, 19 adds
            // up to 99 and fails.
            check.That(train.baseTemperature is { Length: 4 } && train.baseTemperature.All(w => w >= 0)
                                                               && Math.Abs(train.baseTemperature.Sum() - 100) < 0.01f,
                record, "baseTemperature", "needs four zone widths in percent that add up to 100");

            var engine = check.Rows(train.engine, record, "engine");
            for (var k = 0; k < engine.Length; k++)
            {
                check.That(engine[k].maxHP > 0, $"{record} engine[{k}]", "maxHP", "not positive");
                // The limit itself is allowed and 0 is not: with a MaxPowerValue of 500, a power
                // of 500 passes and 501 fails. A stronger engine therefore needs a higher limit in
                // the train table too; gearbox and generator follow the same pattern.
                check.That(engine[k].enginePower > 0 && engine[k].enginePower <= limits.MaxPowerValue, $"{record} engine[{k}]",
                    "enginePower", $"must lie in (0, {limits.MaxPowerValue}], the engine scale of the train table");
            }

            var gearbox = check.Rows(train.gearbox, record, "gearbox");
            for (var k = 0; k < gearbox.Length; k++)
                check.That(gearbox[k].maxSpeedKHM > 0 && gearbox[k].maxSpeedKHM <= limits.MaxSpeedValue, $"{record} gearbox[{k}]",
                    "maxSpeedKHM", $"must lie in (0, {limits.MaxSpeedValue}], the gearbox scale of the train table");

            var generator = check.Rows(train.generator, record, "generator");
            for (var k = 0; k < generator.Length; k++)
                check.That(generator[k].solidity > 0 && generator[k].solidity <= limits.MaxSafetyValue, $"{record} generator[{k}]",
                    "solidity", $"must lie in (0, {limits.MaxSafetyValue}], the generator scale of the train table");

            var wheels = check.Rows(train.wheels, record, "wheels");
            for (var k = 0; k < wheels.Length; k++)
            {
                var friction = wheels[k].wheelsFriction;
                // Equal bounds pass, so a fixed friction is allowed. The null test must stay
                // first, because && stops there before the fields are read.
                check.That(friction != null && friction.minFriction <= friction.maxFriction
                                            && friction.minFrictionForLow <= friction.maxFrictionForLow,
                    $"{record} wheels[{k}]", "wheelsFriction", "each minimum must not exceed its maximum");
            }

            // One price rule serves all four parts, so each array is reduced to its prices and
            // paired with the name to report. A price of 0 passes.
            foreach (var (costs, name) in new[]
                     {
                         (engine.Select(r => r.costToUpgrade), "engine"), (gearbox.Select(r => r.costToUpgrade), "gearbox"),
                         (generator.Select(r => r.costToUpgrade), "generator"), (wheels.Select(r => r.costToUpgrade), "wheels"),
                     })
                check.That(costs.All(c => c >= 0), record, name + ".costToUpgrade", "negative price");

            // A restoreTime of 0 passes, but secondsToUse must be above 0. The same holds for
            // burnout, while sand is only tested for presence.
            check.That(train.water != null && train.water.secondsToUse > 0 && train.water.restoreTime >= 0, record, "water",
                "needs positive seconds of use");
            check.That(train.burnout != null && train.burnout.secondsToUse > 0 && train.burnout.restoreTime >= 0, record, "burnout",
                "needs positive seconds of use");
            check.That(train.sand != null, record, "sand", "missing");
            check.That(train.Weight is { Length: 2 } && train.Weight.All(w => w != null && w.normal_weight > 0),
                record, "Weight", "needs two rows with positive weights: least and most upgraded");
            check.That(train.frictionCounts is { Count: > 0 }, record, "frictionCounts", "empty");
            // All is true for an empty list, so the check above is the one that demands a row. It
            // also has to come first because the list is dereferenced here.
            check.That(train.frictionCounts!.All(f => f.countOfCarsMin <= f.countOfCarsMax), record, "frictionCounts",
                "countOfCarsMin above countOfCarsMax");

            var cost = train.costToBuy;
            // The ?. lets one test cover both a missing costToBuy and a missing CountNeeded, which
            // the next checks read without a null test.
            check.That(cost?.CountNeeded != null, record, "costToBuy", "missing");
            // Reads as an implication: a Real price needs a product_id, any other kind passes
            // without one.
            check.That(cost!.typeToBuy != TypeToBuy.Real || !string.IsNullOrEmpty(cost.CountNeeded.product_id), record,
                "costToBuy.CountNeeded.product_id", "a real-money locomotive needs its store product");
            check.That(cost.CountNeeded.count >= 0, record, "costToBuy.CountNeeded.count", "negative price");
        }
    }

    private void CheckCrew()
    {
        var check = new DataCheck(CREW_PATH);
        var perks = _data.ForCrewPerks();
        // Must precede the loop, and the driver checks further down look perks up in the same
        // dictionary.
        check.That(perks is { Count: > 0 }, "CrewData", "PerkItems", "empty");
        foreach (var (type, perk) in perks!)
        {
            var record = $"PerkItems[{type}]";
            check.That(perk != null, record, "PerkItems", "empty row");
            // The type is stored twice, as the key and inside the row, and both must agree or a
            // lookup by key would return a perk of another type.
            check.That(perk!.Type == type, record, "Type", $"holds {perk.Type} under the key {type}");
            check.That(perk.maxLevel > 0, record, "maxLevel", "not positive");
            check.That(perk.currentLevel == 0 && !perk.isOpen, record, "currentLevel", "a definition starts closed at level 0");
        }

        // The number of experience rows caps a driver's level: with 30 rows, 1 to 30 pass and 31
        // fails.
        var levelRows = _data.ForDailyTable().levelExp.Length;
        var drivers = check.Rows(_data.ForCrew().drivers, "Crew", "drivers");
        for (var i = 0; i < drivers.Count; i++)
        {
            var record = $"drivers[{i}]";
            // Ids start at 0 here, unlike city ids: drivers[3] must hold id 3. Inserting or
            // removing a driver in the middle means renumbering those after it.
            check.That(drivers[i].id == i, record, "id", "the driver id is its place in the list");
            check.That(!string.IsNullOrEmpty(drivers[i].nameLoc), record, "nameLoc", "missing");
            check.That(drivers[i].maxExperiencelevel > 0 && drivers[i].maxExperiencelevel <= levelRows, record, "maxExperiencelevel",
                $"must lie in 1..{levelRows}, the levels of the experience table");
            check.That(drivers[i].costType != CostType.Real || !string.IsNullOrEmpty(drivers[i].product_id), record, "product_id",
                "a real-money driver needs its store product");
            // A perk counts as defined when it is a key of PerkItems, so a definition can only be
            // removed together with the driver entries that name it.
            foreach (var perk in check.Rows(drivers[i].perks, record, "perks"))
                check.That(perks.ContainsKey(perk.perk), record, "perks", $"perk {perk.perk} has no definition in PerkItems");
        }
    }
}
