/*
 * Checks the loaded game data for rule violations and runs the whole sequence from Validate, which
 * is the only public entry besides the constructor. Each Check method reads its table from the
 * data service, makes a DataCheck for the asset's path and reports through it, naming the record,
 * the field and the broken rule. The order in Validate matters: the general tables come first
 * because later checks use their limits, and the world checks pass a WorldIds along that is filled
 * step by step. Checks often dereference a value right after testing it, so they rely on a failed
 * test not returning.
 */
using CodeBase.Infostructure.Factory;
using RailHaul.Engine.Platform;
using static CodeBase.StaticData.StaticDataService;

namespace CodeBase.StaticData;

/// <summary>The rules of the loaded data within each asset and across assets, checked once at load.</summary>
internal sealed partial class StaticDataValidator
{
    /// <summary>
    /// The keys that CheckAdvice demands in the advice asset. A scene added here must get its
    /// entries in the asset too, or validation fails.
    /// </summary>
    private static readonly string[] AdviceScenes = ["Map", "Cargoload", "Gameplay"];

    private readonly IStaticDataService _data;

    public StaticDataValidator(IStaticDataService data) => _data = data;

    /// <summary>
    /// CheckInfoTable must precede CheckCrew, which reads the experience rows, and CheckTrainTable
    /// must precede CheckTrains and CheckTestRoute, which read its limits and rails. The remaining
    /// table checks at the start do not depend on each other.
    /// </summary>
    public void Validate()
    {
        CheckCostTable();
        CheckCurrencyTable();
        CheckInfoTable();
        CheckTrainTable();
        CheckWindows();
        CheckTrains();
        CheckCrew();
        // The three checks test their assets and also return the ids they found, so they must
        // finish before a WorldIds can be built.
        var regions = CheckRegions();
        var cargo = CheckCargo();
        var cities = CheckCities();
        var world = new WorldIds(cities, regions, cargo);
        // Fills Stations and MapObjects, which the missions, rails and special objects are looked
        // up in.
        CollectStations(world);
        // Fills the mission ids, so it has to stay ahead of CheckMapObjects, which tests the
        // quests that a map object needs or opens.
        CheckMissions(world);
        CheckMapObjects(world);
        CheckSideQuests();
        CheckCityUpdates(world);
        CheckWayStations();
        CheckSpecialObjects(world);
        CheckRails(world);
        CheckTestRoute(world);
        CheckMapLayout(world);
        CheckCargoInput();
        CheckAudio();
        CheckAdvice();
        CheckShop();
        CheckMoney();
        CheckOffers();
        CheckRainPreset();
    }

    private void CheckCostTable()
    {
        var check = new DataCheck(TABLE_COST_PATH);
        var rows = check.Rows(_data.GetCostTable().TimeCostTable, "CostTableData", "TimeCostTable");
        for (var i = 0; i < rows.Count; i++)
        {
            check.That(rows[i].consumablesToCost >= 0, $"TimeCostTable[{i}]", "consumablesToCost", "negative price");
            // Strictly ascending: 60, 300, 900 passes, while two rows of 300 fail. The first row
            // has no predecessor, and i == 0 stops the expression before rows[i - 1] is read.
            check.That(i == 0 || rows[i].totalSeconds > rows[i - 1].totalSeconds, $"TimeCostTable[{i}]", "totalSeconds",
                "rows must ascend by seconds");
        }
    }

    private void CheckCurrencyTable()
    {
        var table = _data.ForCurrencyTable();
        var check = new DataCheck(CURRENCY_TABLE_PATH);
        check.That(!string.IsNullOrEmpty(table.m_CoinPrefab), "CurrencyTableData", "m_CoinPrefab", "missing");
        var rows = check.Rows(table.m_Data, "CurrencyTableData", "m_Data");
        // Holds the kinds seen so far; Add returns false for a repeated one, so the second of two
        // rows for the same currency is the one reported.
        var kinds = new HashSet<Consumables>();
        for (var i = 0; i < rows.Length; i++)
        {
            check.That(kinds.Add(rows[i].Type), $"m_Data[{i}]", "Type", $"duplicate kind {rows[i].Type}");
            check.That(!string.IsNullOrEmpty(rows[i].Icon), $"m_Data[{i}]", "Icon", "missing");
        }
    }

    private void CheckInfoTable()
    {
        var table = _data.ForDailyTable();
        var check = new DataCheck(DAILY_TABLE_PATH);
        var days = check.Rows(table.dailyBonusTable, "InfoTable", "dailyBonusTable");
        for (var i = 0; i < days.Length; i++)
        {
            // The day is the index plus one, so dailyBonusTable[0] must be day 1. This one
            // comparison rules out gaps, duplicates and a wrong order.
            check.That(days[i].day == i + 1, $"dailyBonusTable[{i}]", "day", "days must run 1, 2, 3... in order");
            check.That(days[i].countToGain > 0, $"dailyBonusTable[{i}]", "countToGain", "not positive");
        }

        // Both bonus lists follow the same rules and differ only in the name to report. The ids
        // are unique within a list, not across the two.
        foreach (var (list, name) in new[] { (table.eventBonuses, "eventBonuses"), (table.missionEventBonuses, "missionEventBonuses") })
        {
            var bonuses = check.Rows(list, "InfoTable", name);
            check.UniqueIds(bonuses, b => b.id, name, "id");
            for (var i = 0; i < bonuses.Count; i++)
            {
                check.That(bonuses[i].requireStreak > 0, $"{name}[{i}]", "requireStreak", "not positive");
                check.Reward(bonuses[i].bonusList, $"{name}[{i}]", "bonusList");
                // A way station hands these out in the side-mission window, whose largest row must hold every entry.
                check.That(bonuses[i].bonusList.Count <= UI.Windows.MapScreen.WayStation.SideMissionUI.LargestRewardRow, $"{name}[{i}]", "bonusList",
                    $"{bonuses[i].bonusList.Count} entries, more than the {UI.Windows.MapScreen.WayStation.SideMissionUI.LargestRewardRow} cells of the side-mission window's largest row");
            }
        }

        check.That(table.missionEventsSprite != null, "InfoTable", "missionEventsSprite", "missing");
        // Only mission event bonuses need an icon in this dictionary; the ids of eventBonuses are
        // not looked up. The list was tested in the loop above and can be walked directly.
        foreach (var bonus in table.missionEventBonuses)
            check.That(table.missionEventsSprite!.ContainsKey(bonus.id), "InfoTable", "missionEventsSprite", $"no icon for event bonus {bonus.id}");

        check.That(table.consumablesSprites != null, "InfoTable", "consumablesSprites", "missing");
        // Steps through the enum by number, so each value from Silver to AfterburnerBooster needs
        // a sprite entry. A kind declared between the two is included without a change here, one
        // declared after AfterburnerBooster is not.
        for (var kind = Consumables.Silver; kind <= Consumables.AfterburnerBooster; kind++)
            check.That(table.consumablesSprites!.ContainsKey(kind), "InfoTable", "consumablesSprites", $"no entry for {kind}");
        // Only None is required, since it serves the kinds that have no small sprite of their own.
        // Losing it would leave those kinds without a fallback.
        check.That(table.smallShopSprites != null && table.smallShopSprites.ContainsKey(Consumables.None), "InfoTable",
            "smallShopSprites", "needs the entry None that stands in for kinds without one");
        check.That(table.timeToBuild != null && table.timeToBuild.ContainsKey(ConstructionType.Railway)
                                            && table.timeToBuild.ContainsKey(ConstructionType.Stantion),
            "InfoTable", "timeToBuild", "needs Railway and Stantion");

        var quality = check.Rows(table.QualityTable, "InfoTable", "QualityTable");
        // The bounds must differ: (2, 4) passes, (4, 4) fails. Rows are not compared with each
        // other, so overlaps or gaps between them are not reported.
        for (var i = 0; i < quality.Count; i++)
            check.That(quality[i].Memory.X < quality[i].Memory.Y, $"QualityTable[{i}]", "Memory", "lower bound must be below upper bound");

        check.Rows(table.cells, "InfoTable", "cells");
        // CheckCrew uses the number of these rows as the highest level a driver may reach, so
        // removing rows can make drivers invalid.
        var levels = check.Rows(table.levelExp, "InfoTable", "levelExp");
        for (var i = 0; i < levels.Length; i++)
        {
            // Levels must rise but may skip numbers: 1, 2, 5 passes and 1, 2, 2 fails. NeedExp
            // only has to be 0 or more and need not rise with the level.
            check.That(i == 0 || levels[i].Level > levels[i - 1].Level, $"levelExp[{i}]", "Level", "rows must ascend by level");
            check.That(levels[i].NeedExp >= 0, $"levelExp[{i}]", "NeedExp", "negative");
        }

        check.That(table.MaxWeightCargoInOneCar > 0, "InfoTable", "MaxWeightCargoInOneCar", "not positive");
        check.That(table.WeightOneCar > 0, "InfoTable", "WeightOneCar", "not positive");
        check.That(table.ReferenceDistance > 0, "InfoTable", "ReferenceDistance", "not positive");
    }

    private void CheckTrainTable()
    {
        var table = _data.ForTrainTable();
        var check = new DataCheck(TRAIN_TABLE_PATH);
        // These limits are the upper ends of the ranges in CheckTrains for engine power, gearbox
        // speed and generator solidity, so they must be above 0 for any locomotive to pass.
        check.That(table.MaxPowerValue > 0, "TrainTable", "MaxPowerValue", "not positive");
        check.That(table.MaxSpeedValue > 0, "TrainTable", "MaxSpeedValue", "not positive");
        check.That(table.MaxSafetyValue > 0, "TrainTable", "MaxSafetyValue", "not positive");
        check.That(table.MaxClutchValue > 0, "TrainTable", "MaxClutchValue", "not positive");
        check.That(table.pointOfHeat is >= 0 and <= 1, "TrainTable", "pointOfHeat", "must lie in 0..1");
        check.That(table.minTemperature < table.maxTemperature, "TrainTable", "minTemperature", "must be below maxTemperature");
        check.That(table.spriteList != null, "TrainTable", "spriteList", "missing");
        // Walks the enum itself, so a new WagonType fails validation until the table has an icon
        // for it.
        foreach (var wagon in Enum.GetValues<WagonType>())
            check.That(table.spriteList!.ContainsKey(wagon), "TrainTable", "spriteList", $"no icon for {wagon}");
        var rails = check.Rows(table.rails, "TrainTable", "rails");
        for (var i = 0; i < rails.Count; i++)
        {
            var record = $"rails[{i}]";
            var dots = check.Rows(rails[i].roadDots, record, "roadDots");
            // Rows alone would accept a single point, but a segment needs a start and an end.
            check.That(dots.Count >= 2, record, "roadDots", "a segment needs at least two points");
            check.That(rails[i].regions is { Count: > 0 }, record, "regions", "empty");
            var angles = check.Rows(rails[i].angles, record, "angles");
            foreach (var entry in angles)
                check.That(entry.allowedIds is { Count: > 0 }, record, "angles", $"region {entry.regionType} allows no hill shape");
            check.That(rails[i].reverseHillSpawn is >= 0 and <= 100, record, "reverseHillSpawn", "must lie in 0..100");
            // The generator moves to the next region at every marked inner point, reading the next entry of both lists.
            var changes = dots.Skip(1).Take(Math.Max(0, dots.Count - 2)).Count(d => d.isTriggerNextRegion);
            // The first region needs no mark, hence the plus one. With five points, only the three
            // inner ones count; if two of them are marked, the segment passes three regions and
            // needs at least three entries in both lists. Marks on the first or last point are
            // ignored, and surplus entries are accepted.
            check.That(changes + 1 <= (rails[i].regions?.Count ?? 0) && changes + 1 <= angles.Count, record, "roadDots",
                $"passes {changes + 1} regions but lists {rails[i].regions?.Count ?? 0} regions and {angles.Count} angle entries");
        }
    }

    private void CheckWindows()
    {
        var check = new DataCheck(WINDOWS_PATH);
        foreach (var id in Enum.GetValues<WindowsId>())
        {
            // A window id without a configuration is accepted and skipped; only a configuration
            // that exists must name its prefab.
            var config = _data.ForWindow(id);
            if (config != null)
                check.That(!string.IsNullOrEmpty(config.prefab), $"window {id}", "prefab", "missing");
        }
    }

    private void CheckAudio()
    {
        var check = new DataCheck(AUDIO_PATH);
        var elements = check.Rows(_data.ForAudioData().elements, "AudioData", "elements");
        check.UniqueIds(elements, e => e.id, "elements", "id");
        for (var i = 0; i < elements.Count; i++)
        {
            // Tested before the names, because the next check walks the list and would accept an
            // empty one without a finding.
            check.That(elements[i].clip is { Count: > 0 }, $"elements[{i}]", "clip", "no clips");
            check.That(elements[i].clip.All(c => !string.IsNullOrEmpty(c)), $"elements[{i}]", "clip", "empty clip name");
        }
    }

    private void CheckAdvice()
    {
        var check = new DataCheck(ADVICES_PATH);
        var elements = _data.GetAdviceElements();
        // The dictionary is dereferenced in the loop, so this test has to stay ahead of it.
        check.That(elements != null, "AdviceData", "elements", "missing");
        foreach (var scene in AdviceScenes)
        {
            // Covers a missing scene, a null list and an empty one together. Scenes in the asset
            // beyond those in AdviceScenes are not looked at.
            check.That(elements!.TryGetValue(scene, out var list) && list is { Count: > 0 }, "AdviceData", "elements",
                $"no advice for scene \"{scene}\"");
            // The indexer would throw for an absent key, so it depends on the check just above
            // having passed for this scene.
            check.That(elements[scene].All(a => a != null && !string.IsNullOrEmpty(a.translatePlace)), $"elements[\"{scene}\"]",
                "translatePlace", "empty term");
        }
    }

    private void CheckShop()
    {
        var shop = _data.ForShopData();
        var check = new DataCheck(SHOP_DATA_PATH);
        check.That(shop.MaxFreeCount != null, "ShopData", "MaxFreeCount", "missing");
        // Key 0 is the default for cards without an entry of their own, so it must exist even if
        // each card has one. The loop below also demands a positive time for it.
        check.That(shop.SecondsForTimers != null && shop.SecondsForTimers.ContainsKey(0), "ShopData", "SecondsForTimers",
            "needs the entry 0, the refill time of cards without their own");
        foreach (var (card, seconds) in shop.SecondsForTimers!)
            check.That(seconds > 0, "ShopData", "SecondsForTimers", $"card {card} has no positive refill time");
        check.That(shop.availableConsumablesForRandom is { Count: > 0 }, "ShopData", "availableConsumablesForRandom", "empty");
        // The amounts belong to the kinds that can be drawn at random, so an entry of 0 is
        // rejected instead of being read as switched off.
        foreach (var (kind, amount) in shop.availableConsumablesForRandom!)
            check.That(amount > 0, "ShopData", "availableConsumablesForRandom", $"{kind} amount is not positive");
    }

    private void CheckMoney()
    {
        var money = _data.ForMoneyData();
        var check = new DataCheck(MONEY_DATA_PATH);
        check.Reward(money.startMoney, "MoneyData", "startMoney");
        // The test money may be empty as long as UseTestMoney is off; switching it on makes a
        // filled list mandatory. The start money is required in either case.
        check.Reward(money.testMoney, "MoneyData", "testMoney", nonEmpty: money.UseTestMoney);
        check.That(money.costTow >= 0, "MoneyData", "costTow", "negative");
        check.That(money.costAutoLoad >= 0, "MoneyData", "costAutoLoad", "negative");
    }

    private void CheckOffers()
    {
        var check = new DataCheck(OFFERS_DATA_PATH);
        // Having no offers at all is valid, in which case the loop does not run.
        var offers = check.Rows(_data.ForOffersData().Offers, "OffersData", "Offers", nonEmpty: false);
        for (var i = 0; i < offers.Count; i++)
        {
            var record = $"Offers[{i}] ({offers[i].Name})";
            check.That(!string.IsNullOrEmpty(offers[i].PurchaseID), record, "PurchaseID", "missing");
            check.That(offers[i].AvailableTime > 0, record, "AvailableTime", "not positive");
            check.That(offers[i].WeekDaysToShow != null, record, "WeekDaysToShow", "missing");
            // WeekAvailableTime 0 means no weekly showing, so the days may then be empty. The list
            // itself must still exist, which the check above ensures before Length is read.
            check.That(offers[i].WeekAvailableTime == 0 || offers[i].WeekDaysToShow!.Length > 0, record, "WeekDaysToShow",
                "a weekly showing needs its days");
            check.That(IsPeriodBound(offers[i].PeriodStartTime), record, "PeriodStartTime", PeriodBoundRule);
            check.That(IsPeriodBound(offers[i].PeriodEndTime), record, "PeriodEndTime", PeriodBoundRule);
            // The order only matters when both bounds are set, as 0 stands for none: a start
            // without an end passes, and so does an end without a start. Two equal bounds fail,
            // because the period would have no length.
            check.That(offers[i].PeriodStartTime == 0 || offers[i].PeriodEndTime == 0 || offers[i].PeriodStartTime < offers[i].PeriodEndTime,
                record, "PeriodEndTime", "the period must end after it starts");
        }
    }

    /// <summary>
    /// The text for a failed IsPeriodBound. The upper bound is exclusive there, so the last year
    /// named is one lower: a bound at the start of 2100 reads as 2099.
    /// </summary>
    private static readonly string PeriodBoundRule =
        $"0 for none, or seconds since 1970 from {OnlineTimeClient.EarliestPlausible.Year} to {OnlineTimeClient.LatestPlausible.Year - 1}";

    /// <summary>
    /// Accepts 0 for no bound, otherwise a Unix time in seconds from the earliest plausible moment,
    /// included, to the latest, excluded. The range also catches values in milliseconds, which are
    /// a thousand times larger and land far beyond the upper bound.
    /// </summary>
    private static bool IsPeriodBound(long seconds) =>
        seconds == 0 || (seconds >= new DateTimeOffset(OnlineTimeClient.EarliestPlausible).ToUnixTimeSeconds()
                         && seconds < new DateTimeOffset(OnlineTimeClient.LatestPlausible).ToUnixTimeSeconds());

    private void CheckCargoInput()
    {
        var input = _data.ForCargoInputData();
        var check = new DataCheck(CARGO_INPUT_DATA_PATH);
        // All three values must be above 0; a velocity or touch area of 0 is rejected and not read
        // as unlimited.
        check.That(input.MaxCargoVelocity > 0, "CargoInputData", "MaxCargoVelocity", "not positive");
        check.That(input.CargoTouchArea > 0, "CargoInputData", "CargoTouchArea", "not positive");
        check.That(input.ManipulatorMaxVelocity > 0, "CargoInputData", "ManipulatorMaxVelocity", "not positive");
    }
}
