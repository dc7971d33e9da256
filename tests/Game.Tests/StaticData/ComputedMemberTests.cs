/*
 * Checks the values that static data records work out from their fields, such as weighted amounts,
 * prices, fill times, display texts and distances, and the defaults they take when JSON leaves
 * fields out. Records are built in memory with small numbers, so the expected results can be
 * worked out by hand and do not depend on the shipped data. The JSON cases go through
 * StaticDataService.Options, so they also cover the converters and settings of the real loader.
 */
using System.Numerics;
using System.Text.Json;
using CodeBase.Infostructure.Extensions;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.StaticData;

public class ComputedMemberTests
{
    /// <summary>
    /// The weights 1 and 3 add up to 4, so draws below 1 give 3 and draws from 1 upwards give 5. A
    /// new quest is built on each call, so a test may change its lists freely.
    /// </summary>
    private static SideQuest QuestWithTable() => new()
    {
        changeTable = [new RandomElement { chance = 1, result = 3 }, new RandomElement { chance = 3, result = 5 }],
        consumablesToGive = [new ConsumablesToGive(Consumables.Silver, 10)],
    };

    /// <summary>
    /// A draw equal to a running total belongs to the next element, as 1 does. A draw equal to the
    /// whole total, 4, still yields the last element instead of running off the table.
    /// </summary>
    [Theory]
    [InlineData(0f, 3)]
    [InlineData(0.999f, 3)]
    [InlineData(1f, 5)]
    [InlineData(3.999f, 5)]
    [InlineData(4f, 5)]
    public void A_side_quest_amount_follows_the_weighted_table(float draw, int amount) =>
        Assert.Equal(amount, QuestWithTable().PickAmount(draw));

    [Fact]
    public void A_side_quest_without_a_table_has_amount_one_and_a_drawn_amount_comes_from_its_table()
    {
        // Starting from 7 shows that the amount is overwritten with 1, not merely left alone.
        var plain = new SideQuest { currentQuanity = 7 };
        plain.GenerateValues(new Rng(1));
        Assert.Equal(1, plain.currentQuanity);

        var quest = QuestWithTable();
        quest.GenerateValues(new Rng(1));
        // Either result is accepted, so the test does not depend on what the seed happens to draw.
        Assert.Contains(quest.currentQuanity, new[] { 3, 5 });
    }

    [Fact]
    public void A_copied_side_quest_shares_its_reward_and_table_and_has_no_station()
    {
        var definition = QuestWithTable();
        definition.idTakenFromStantion = 23;
        definition.IsTaken = true;

        var copy = new SideQuest(definition);
        // Added through the copy but counted on the definition below: two rewards there prove that
        // both hold the same list. Changing a copy's rewards therefore changes the definition too.
        copy.consumablesToGive.Add(new ConsumablesToGive(Consumables.Gold, 1));

        Assert.Same(definition.changeTable, copy.changeTable);
        Assert.Equal(2, definition.consumablesToGive.Count);
        // The station is reset to -1 while IsTaken is carried over, so a copy of a taken quest
        // stays taken until Clear.
        Assert.Equal(-1, copy.idTakenFromStantion);
        Assert.True(copy.IsTaken);
        copy.Clear();
        Assert.False(copy.IsTaken);
    }

    [Fact]
    public void The_fill_time_of_a_special_object_is_whole_seconds() =>
        Assert.Equal(12000, new SpecialInfo { maxValue = 100, valuePerHour = 30 }.GetMaxTimer());

    [Fact]
    public void Info_table_prices_and_experience_factor()
    {
        var table = new InfoTable
        {
            cells = [new CellParams { baseCostToUpgrade = 1, costPerLevel = 1 }, new CellParams { baseCostToUpgrade = 10, costPerLevel = 5 }],
            baseCostToOpenGold = 5,
            smallShopSprites = new() { [Consumables.None] = new SpritesTypes { baseSprite = "generic" }, [Consumables.Gold] = null!, [Consumables.Blueprints] = new SpritesTypes() },
        };

        // Place 7 lies beyond the two cells, so the last one is used: 10 + 5 * 3 = 25.
        Assert.Equal(25, table.GetCostForBuyUpgrade(new PerkItem { currentLevel = 3 }, placeOfPerk: 7));
        // A negative level counts as zero, which leaves the base cost of 10.
        Assert.Equal(10, table.GetCostForBuyUpgrade(new PerkItem { currentLevel = -2 }, placeOfPerk: 1));
        Assert.Equal(0, table.GetCostForBuySkill(-1));
        // The base cost of 5 is multiplied by 3, while the negative argument above costs nothing.
        Assert.Equal(15, table.GetCostForBuySkill(3));
        // A null entry, a missing entry and an entry without a base sprite all fall back to the
        // one stored under None.
        Assert.Equal("generic", table.GetConsShopSprite(Consumables.Gold).baseSprite);
        Assert.Equal("generic", table.GetConsShopSprite(Consumables.Silver).baseSprite);
        Assert.Equal("generic", table.GetConsShopSprite(Consumables.Blueprints).baseSprite);
        Assert.Equal(100f / 300f, table.GetModifierForDistance());
        // This lookup has no such fallback, so a missing key is an error.
        Assert.Throws<KeyNotFoundException>(() => table.GetConsumablesSprite(Consumables.Silver, many: true));
    }

    [Fact]
    public void Train_table_scales_pass_through_the_detail_result()
    {
        var table = new TrainTable { MaxClutchValue = 7, MaxPowerValue = 3, MaxSpeedValue = 4, MaxSafetyValue = 5 };
        // Clutch comes out doubled, 7 to 14, while the other three scales pass through unchanged.
        Assert.Equal((14f, 3f, 4f, 5f), (table.MaxClutch, table.MaxPower, table.MaxSpeed, table.MaxSafety));
    }

    [Fact]
    public void Records_read_from_empty_json_take_their_defaults()
    {
        var step = JsonSerializer.Deserialize<CityUpdate>("{}", StaticDataService.Options)!;
        // The reward list is compared through its text form, which covers kind and amount
        // together.
        Assert.Equal((200, 1500, "Gold x100"), (step.costToUp, step.timeInSecondsForUpdate, string.Join(", ", step.consumablesToGive)));

        var train = JsonSerializer.Deserialize<Train_data_sm>("{\"level_text_color\": {\"R\": 10, \"G\": 20, \"B\": 30}}", StaticDataService.Options)!;
        Assert.Equal(("ИМЯ", 500, 100, 100), (train.name, train.baseCostRepair, train.costPaint, train.costBuster));
        Assert.Equal([20f, 40f, 20f, 20f], train.baseTemperature);
        // The JSON gives no A, and the colour must then be opaque instead of fully transparent.
        Assert.Equal(255, train.level_text_color.A);

        var weather = JsonSerializer.Deserialize<WeatherSettings>("{}", StaticDataService.Options)!;
        Assert.Equal((100f, new Vector2(10, 60), 0.3f), (weather.percent, weather.MinMaxTimeActive, weather.weatherFriction));
        Assert.Equal(-1, JsonSerializer.Deserialize<SideQuest>("{}", StaticDataService.Options)!.idTakenFromStantion);
    }

    [Fact]
    public void Locomotive_texts_fall_back_to_the_record_when_a_term_has_no_translation()
    {
        var train = new Train_data_sm { name = "Sparrow", level = 2, level_text = "level" };
        // The stored level counts from zero, so level 2 is shown as 3. The name is looked up under
        // a key built from the record's own name.
        var terms = new Dictionary<string, string> { ["Train_Sparrow_name"] = "Воробей", ["Уровень"] = "Уровень" };

        Assert.Equal("Воробей", train.GetName(terms.GetValueOrDefault));
        Assert.Equal("Уровень 3", train.GetLevelText(terms.GetValueOrDefault));
        // An empty translation and a null one both count as missing. The level fallback is the
        // record's text alone, without a number.
        Assert.Equal("Sparrow", train.GetName(_ => ""));
        Assert.Equal("level", train.GetLevelText(_ => null));
    }

    [Fact]
    public void A_cargo_variant_is_drawn_within_its_variants()
    {
        var cargo = new CargoType { objects = [new MultiObj(), new MultiObj(), new MultiObj()] };
        var rng = new Rng(5);
        // With 200 draws over three variants, missing one is practically impossible, and the fixed
        // seed makes the run repeatable. An index of 3 would show up as an extra element.
        var drawn = Enumerable.Range(0, 200).Select(_ => cargo.GenerateId(rng)).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, drawn);
    }

    [Fact]
    public void A_rail_layout_gives_road_points_with_straight_line_distances()
    {
        var rail = new RailLayout
        {
            points =
            [
                new RailPointLayout { position = new Vector2(0, 0) },
                new RailPointLayout { position = new Vector2(3, 4), roadType = RoadType.Tunnel, isTriggerNextRegion = true },
                new RailPointLayout { position = new Vector2(3, 10), roadType = RoadType.Stantion },
            ],
        };

        var dots = rail.ToRoadDots();

        // The first point has no predecessor and gets 0. From (0, 0) to (3, 4) is 5, and from
        // there to (3, 10) is 6.
        Assert.Equal([0f, 5f, 6f], dots.Select(d => d.distanceToPreviousPoint));
        Assert.Equal([0, 1, 2], dots.Select(d => d.idFromStart));
        Assert.Equal((RoadType.Tunnel, true), (dots[1].roadType, dots[1].isTriggerNextRegion));
    }
}
