/*
 * Checks which error the loader raises for a given fault and what that error names. Each test
 * breaks a private copy of the shipped data through StaticDataFixture, loads it and inspects the
 * exception. JSON that cannot be read into its record gives AssetFormatException, an absent file
 * AssetNotFoundException, and a value that breaks a rule StaticDataException with path, record and
 * field. The table BrokenRules feeds the last test with one edit per row.
 */
using System.Text.Json.Nodes;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.StaticData;

public class StaticDataLoadTests
{
    [Fact]
    public void Special_missions_read_Special_whatever_the_asset_holds_and_base_missions_keep_theirs()
    {
        using var fixture = new StaticDataFixture();
        // Every special mission is stored as Base, so the value Special found after loading can
        // only come from the loader.
        fixture.Edit(StaticDataService.SPECIAL_MISSION_PATH, n =>
        {
            foreach (var m in n["specialMissions"]!.AsArray())
                m!["missionType"] = "Base";
        });
        // Only the second base mission is changed; the first stays Base for comparison, which
        // shows that the stored value is kept here.
        fixture.Edit(StaticDataService.MISSION_PATH, n => n["missionsInfo"]![1]!["missionType"] = "Special");

        var data = fixture.Load();

        Assert.NotEmpty(data.ForSpecialMissions());
        Assert.All(data.ForSpecialMissions(), m => Assert.Equal(missionType.Special, m.missionType));
        Assert.Equal(missionType.Special, data.ForMissions()[1].missionType);
        Assert.Equal(missionType.Base, data.ForMissions()[0].missionType);
    }

    [Fact]
    public void A_duplicate_window_id_fails_naming_the_file_and_the_id()
    {
        using var fixture = new StaticDataFixture();
        // The shipped file already has a LoadAds window. The added one differs in its prefab, so
        // the id alone makes it a duplicate.
        fixture.Edit(StaticDataService.WINDOWS_PATH, n =>
            n["Configs"]!.AsArray().Add(new JsonObject { ["windowId"] = "LoadAds", ["prefab"] = "Prefabs/Other" }));

        var error = Assert.Throws<StaticDataException>(() => fixture.Load());

        Assert.Equal(StaticDataService.WINDOWS_PATH, error.Path);
        Assert.Equal("windowId", error.Field);
        Assert.Contains("StaticData/UI/WindowsStaticData", error.Message);
        Assert.Contains("duplicate window id LoadAds", error.Message);
    }

    [Fact]
    public void Malformed_json_names_the_path_and_the_line()
    {
        using var fixture = new StaticDataFixture();
        // Written as raw text because Edit can only produce valid JSON. The value is absent after
        // "costAutoLoad" on the third line, which is the line the error must give.
        File.WriteAllText(fixture.FileOf(StaticDataService.MONEY_DATA_PATH), "{\n  \"costTow\": 15,\n  \"costAutoLoad\": ,\n}");

        var error = Assert.Throws<AssetFormatException>(() => fixture.Load());

        Assert.Equal(StaticDataService.MONEY_DATA_PATH, error.Path);
        Assert.Equal(3, error.Line);
        Assert.Contains("\"StaticData/Money/MoneyData\"", error.Message);
        Assert.Contains("line 3", error.Message);
    }

    [Fact]
    public void A_missing_file_names_its_path()
    {
        using var fixture = new StaticDataFixture();
        // The error carries the asset path without the extension, the same form that FileOf takes.
        File.Delete(fixture.FileOf(StaticDataService.OFFERS_DATA_PATH));

        var error = Assert.Throws<AssetNotFoundException>(() => fixture.Load());

        Assert.Equal(StaticDataService.OFFERS_DATA_PATH, error.Path);
    }

    [Fact]
    public void With_several_files_broken_the_load_fails_with_the_error_of_the_first_listed()
    {
        using var fixture = new StaticDataFixture();
        // The files are read side by side: the missing one, listed last, fails before the others are parsed.
        File.Delete(fixture.FileOf(StaticDataService.RAIN_PRESET_PATH));
        // Three files are now faulty in different ways: one is absent, one is malformed, and the
        // city file gets an unknown field.
        File.WriteAllText(fixture.FileOf(StaticDataService.MONEY_DATA_PATH), "{ \"costTow\": ,");
        fixture.Edit(StaticDataService.CITY_PATH, n => n["cityList"]![2]!["missionToLevel"] = new JsonArray(1));

        // The exception type rules out the absent file and the path rules out the malformed one,
        // so the listed order decides and not which read fails first.
        var error = Assert.Throws<AssetFormatException>(() => fixture.Load());

        Assert.Equal(StaticDataService.CITY_PATH, error.Path);
    }

    [Fact]
    public void The_map_objects_asset_is_read_under_its_name_with_a_cyrillic_last_letter()
    {
        using var fixture = new StaticDataFixture();
        // The escape is the Cyrillic letter that looks like a Latin "a"; written out, the two
        // could not be told apart.
        Assert.EndsWith("Dat\u0430", StaticDataService.MAP_OBJECTS_PATH);
        // The new name ends in the Latin letter. The load has to fail, which proves that the two
        // spellings are different files and that no fallback exists.
        File.Move(fixture.FileOf(StaticDataService.MAP_OBJECTS_PATH), fixture.FileOf("StaticData/MapInfo/MapObjectsData"));

        Assert.Throws<AssetNotFoundException>(() => fixture.Load());
    }

    [Fact]
    public void A_field_the_record_does_not_have_fails_naming_the_file_line_record_and_field()
    {
        using var fixture = new StaticDataFixture();
        // The value itself is harmless; the load fails because City has no such field, so a
        // misspelled name in the data cannot be silently ignored.
        fixture.Edit(StaticDataService.CITY_PATH, n => n["cityList"]![2]!["missionToLevel"] = new JsonArray(1));

        var error = Assert.Throws<AssetFormatException>(() => fixture.Load());

        Assert.Equal(StaticDataService.CITY_PATH, error.Path);
        Assert.Contains("missionToLevel", error.Message);
        Assert.NotNull(error.Line);
        // The message gives the record type with its namespace.
        Assert.Contains("CodeBase.StaticData.City", error.Message);
    }

    [Fact]
    public void A_record_without_a_field_it_must_have_says_missing_and_names_the_field_and_the_record()
    {
        using var fixture = new StaticDataFixture();
        // Removing the id also removes what the record is usually labelled with, so the error can
        // only give its position, "railElements[2]", without an "(id ...)" part.
        fixture.Edit(StaticDataService.RAILS_DATA_PATH, n => n["railElements"]![2]!.AsObject().Remove("id"));

        var error = Assert.Throws<StaticDataException>(() => fixture.Load());

        Assert.Equal(StaticDataService.RAILS_DATA_PATH, error.Path);
        Assert.Equal("railElements[2]", error.Record);
        Assert.Equal("id", error.Field);
        Assert.EndsWith(": missing", error.Message);
    }

    /// <summary>
    /// Each row holds the asset path, one edit, and the expected record and field. Records are
    /// named by position plus an identifying value read after the edit, as in "specialMissions[0]
    /// (questId 4)". The error may point elsewhere than the edit: taking a road away from a
    /// construction is reported at rail 105. The row with the perk "Nope" leaves record and field
    /// empty because it fails in the reader, where they are not compared.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string, string> BrokenRules => new()
    {
        { StaticDataService.MISSION_PATH, n => n["missionsInfo"]![3]!["cargoId"] = 99, "missionsInfo[3] (questId 3)", "cargoId" },
        { StaticDataService.MISSION_PATH, n => n["missionsInfo"]![0]!["cityIdTo"] = 42, "missionsInfo[0] (questId 0)", "cityIdTo" },
        { StaticDataService.MISSION_PATH, n => n["missionsInfo"]![0]!["questToOpen"] = new JsonArray(77), "missionsInfo[0] (questId 0)", "questToOpen" },
        { StaticDataService.SPECIAL_MISSION_PATH, n => n["specialMissions"]![0]!["questId"] = 4, "specialMissions[0] (questId 4)", "questId" },
        { StaticDataService.RAILS_DATA_PATH, n => n["railElements"]![0]!["idTo"] = 9, "railElements[0] (id 101)", "idTo" },
        { StaticDataService.RAILS_DATA_PATH, n => n["railElements"]![1]!["chanceToReverseHill"] = 140, "railElements[1] (id 102)", "chanceToReverseHill" },
        { StaticDataService.TRAIN_TABLE_PATH, n => n["pointOfHeat"] = 1.5, "TrainTable", "pointOfHeat" },
        { StaticDataService.TRAIN_PATH, n => n["TrainInfoData"]![1]!["gearbox"]![2]!["maxSpeedKHM"] = 500, "TrainInfoData[1] (Workhorse) gearbox[2]", "maxSpeedKHM" },
        { StaticDataService.SHOP_DATA_PATH, n => n["SecondsForTimers"]!.AsObject().Remove("0"), "ShopData", "SecondsForTimers" },
        { StaticDataService.CREW_PATH, n => n["Crew"]!["drivers"]![1]!["perks"]![0]!["perk"] = "Nope", "", "" },
        { StaticDataService.CITY_UPDATE_PATH, n => n["rewardForUpgrade"]!["3"]![0]!["idObjectsToOpen"] = new JsonArray(33), "rewardForUpgrade[3][0]", "idObjectsToOpen" },
        { StaticDataService.MAP_LAYOUT_PATH, n => n["rails"]![0]!["points"]![2]!["isTriggerNextRegion"] = true, "rail 101", "points" },
        { StaticDataService.MAP_LAYOUT_PATH, n => n["constructions"]![1]!["connectedRoads"] = new JsonArray(104), "rail 105", "needOpenConnectedRoads" },
        { StaticDataService.MAP_LAYOUT_PATH, n => n["constructions"]![0]!["connectedRoads"] = new JsonArray(), "construction 51", "connectedRoads" },
        { StaticDataService.ADVICES_PATH, n => n["elements"]!.AsObject().Remove("Cargoload"), "AdviceData", "elements" },
        { StaticDataService.MAP_PATH, n => n["RegionsData"]![0]!["availableWeathers"]![1]!["type"] = "Sunny", "RegionsData[0] (Forest)", "availableWeathers.type" },
        { StaticDataService.MAP_PATH, n => n["RegionsData"]![2]!["availableWeathers"]![0]!["settings"]!["percent"] = -1, "RegionsData[2] (Steppe)", "availableWeathers.settings.percent" },
        { StaticDataService.RAIN_PRESET_PATH, n => n["noiseCurve"]![2]!["time"] = 0.1, "noiseCurve[2]", "time" },
        { StaticDataService.RAIN_PRESET_PATH, n => n["valueScale"] = 1.5, "RainVFXPreset", "valueScale" },
        { StaticDataService.DAILY_TABLE_PATH, n => n["missionEventBonuses"]![1]!["bonusList"] = FiveRewards(), "missionEventBonuses[1]", "bonusList" },
    };

    // One entry more than the side-mission window's largest reward row holds.
    private static JsonArray FiveRewards() => new(Enumerable.Range(1, 5)
        .Select(i => (JsonNode)new JsonObject { ["consumableType"] = "Silver", ["consumableCount"] = i }).ToArray());

    /// <summary>
    /// Runs once per row with its own fixture, so the edits never add up.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenRules))]
    public void A_broken_rule_fails_naming_file_record_and_field(string path, Action<JsonNode> edit, string record, string field)
    {
        using var fixture = new StaticDataFixture();
        fixture.Edit(path, edit);

        // ThrowsAny accepts either exception type; the branches below decide which checks apply.
        var error = Assert.ThrowsAny<Exception>(() => fixture.Load());

        // A broken rule must match all three parts exactly, so rewording a record label in the
        // loader means changing the table too.
        if (error is StaticDataException rule)
        {
            Assert.Equal(path, rule.Path);
            Assert.Equal(record, rule.Record);
            Assert.Equal(field, rule.Field);
        }
        else
        {
            // A value the record type cannot hold at all fails in the reader, with the asset's path.
            var format = Assert.IsType<AssetFormatException>(error);
            Assert.Equal(path, format.Path);
        }
    }
}
