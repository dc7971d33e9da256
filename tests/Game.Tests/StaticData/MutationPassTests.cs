/*
 * Proves that the static data loader rejects damaged input. MutationsOf walks each shipped JSON
 * tree beside the serializer's metadata for its record type and collects small edits, each with
 * the place it applies to and the field name the error must contain. The main test then writes one
 * edit at a time into a worker's private copy of the data, loads it, judges the exception and
 * restores the file. Failures gather in one shared queue, so a single run reports them together.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using static CodeBase.StaticData.StaticDataService;

namespace RailHaul.Game.Tests.StaticData;

/// <summary>
/// Every field of every shipped data file is removed, given a value of the wrong kind, set out of range and, where it
/// names a record of another file, pointed at an id nobody has: each time the load fails with a message naming the
/// file and the field. None loads and runs on a wrong value.
/// </summary>
public class MutationPassTests
{
    /// <summary>The record type of each shipped file.</summary>
    private static readonly (string Path, Type Record)[] Files =
    {
        (TABLE_COST_PATH, typeof(CostTableData)), (CURRENCY_TABLE_PATH, typeof(CurrencyTableData)),
        (DAILY_TABLE_PATH, typeof(InfoTable)), (TRAIN_TABLE_PATH, typeof(TrainTable)),
        (WINDOWS_PATH, typeof(WindowStaticData)), (TRAIN_PATH, typeof(TrainData)),
        (MISSION_PATH, typeof(MissionData)), (SIDE_MISSIONS_PATH, typeof(SideQuestsData)),
        (SPECIAL_MISSION_PATH, typeof(SpecialMissionData)), (CREW_PATH, typeof(CrewData)),
        (MAP_PATH, typeof(MapInfoData)), (MAP_OBJECTS_PATH, typeof(MapObjectData)), (CARGO_INFO_PATH, typeof(CargoData)),
        (CITY_PATH, typeof(CitiesData)), (WAY_CITY_PATH, typeof(WayCityData)), (CITY_UPDATE_PATH, typeof(CityUpdateData)),
        (SPECIAL_OBJECTS_INCOME_PATH, typeof(SpecialObjectsInfo)), (RAILS_DATA_PATH, typeof(RailsData)),
        (CARGO_INPUT_DATA_PATH, typeof(CargoInputData)), (AUDIO_PATH, typeof(AudioData)), (ADVICES_PATH, typeof(AdviceData)),
        (SHOP_DATA_PATH, typeof(ShopData)), (MONEY_DATA_PATH, typeof(MoneyData)), (OFFERS_DATA_PATH, typeof(OffersData)),
        (MAP_LAYOUT_PATH, typeof(MapLayoutData)), (RAIN_PRESET_PATH, typeof(RainVFXPreset)),
    };

    /// <summary>Fields that hold the id of a record of the same or another file, as "field path" per file.</summary>
    private static readonly Dictionary<string, string[]> References = new()
    {
        [MISSION_PATH] = ["missionsInfo[].cargoId", "missionsInfo[].cityIdFrom", "missionsInfo[].cityIdTo", "missionsInfo[].questToOpen[]"],
        [SPECIAL_MISSION_PATH] = ["specialMissions[].cargoId", "specialMissions[].cityIdFrom", "specialMissions[].cityIdTo"],
        [MAP_OBJECTS_PATH] = ["mapData[].neededQuestsToOpen[]", "mapData[].openedQuest[]"],
        [CITY_UPDATE_PATH] = ["rewardForUpgrade{}[].idObjectsToOpen[]"],
        [SPECIAL_OBJECTS_INCOME_PATH] = ["specInfo[].id", "specInfo[].roadRequired.idRoadNeedToBuild", "specInfo[].roadRequired.cityOut", "specInfo[].roadRequired.cityIn"],
        [RAILS_DATA_PATH] = ["railElements[].idFrom", "railElements[].idTo"],
        [TRAIN_TABLE_PATH] = ["rails[].idFrom", "rails[].idTo"],
        [MAP_LAYOUT_PATH] =
        [
            "cities[].id", "specialObjects[].id", "rails[].id", "rails[].connectedWayStantion", "wayStations[].id", "wayStations[].railId",
            "constructions[].id", "constructions[].city1Id", "constructions[].city2Id", "constructions[].connectedRoads[]", "constructions[].showingRoads[]",
        ],
    };

    /// <summary>
    /// Written over reference fields by the "missing id" mutations. It has to stay an id that no
    /// shipped record uses, or the load would succeed and be reported as a failure.
    /// </summary>
    private const int MissingId = 9999;

    /// <summary>
    /// Site is the field's pattern, such as "missionsInfo[].cargoId", while At is one concrete way
    /// there from the root: "missionsInfo", 0, "cargoId". Field is the name the error message must
    /// contain. Apply receives the parent node and the last step of At, because a JSON value can
    /// only be removed or replaced through its parent.
    /// </summary>
    private sealed record Mutation(string File, string Site, string Kind, string Field, object[] At, Action<JsonNode, object> Apply)
    {
        /// <summary>
        /// Keeps the failure list readable; the record's generated text would also print the path
        /// array and the delegate.
        /// </summary>
        public override string ToString() => $"{File} {Site}: {Kind}";
    }

    /// <summary>
    /// Guards the Files table: a data file added to the folder without a row there would otherwise
    /// escape the mutations unnoticed.
    /// </summary>
    [Fact]
    public void The_pass_covers_every_shipped_file()
    {
        var folder = Path.Combine(StaticDataFixture.ShippedResources, "StaticData");
        // Turns a disk path into an asset path: relative to the folder, without extension, and
        // with forward slashes so the comparison also holds on Windows.
        var shipped = Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories)
            .Select(f => "StaticData/" + Path.ChangeExtension(Path.GetRelativePath(folder, f), null).Replace('\\', '/'));
        // Both sides are sorted the same way, so only a missing, extra or doubled path fails, not
        // the order of the table.
        Assert.Equal(shipped.Order(StringComparer.Ordinal), Files.Select(f => f.Path).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_field_removed_retyped_set_out_of_range_or_pointed_at_a_missing_id_fails_naming_the_file_and_the_field()
    {
        // The text is kept in memory because it serves twice: as the source of a fresh tree for
        // each mutation and to restore the file afterwards.
        var originals = Files.ToDictionary(f => f.Path, f => File.ReadAllText(Path.Combine(StaticDataFixture.ShippedResources, f.Path + ".json")));
        var mutations = Files.SelectMany(f => MutationsOf(f.Path, f.Record, JsonNode.Parse(originals[f.Path])!)).ToList();
        // Catches a walk that quietly stops finding fields, which would let the test pass while
        // checking little.
        Assert.True(mutations.Count > 1000, "only " + mutations.Count + " mutations");
        // Each listed reference must have produced its mutation. A misspelled site, or a list that
        // is empty throughout the shipped file, fails here instead of being skipped.
        foreach (var (file, sites) in References)
            foreach (var site in sites)
                Assert.Contains(mutations, m => m.File == file && m.Site == site && m.Kind == "missing id");

        var wrong = new ConcurrentQueue<string>();
        // Each worker creates its own fixture, hands it from one iteration to the next through the
        // return value and disposes it at the end. Sharing one folder would let a worker load
        // another's broken file.
        Parallel.ForEach(mutations, new ParallelOptions { MaxDegreeOfParallelism = 4 }, () => new StaticDataFixture(), (mutation, _, fixture) =>
        {
            // Apply changes the tree in place, so each mutation needs a newly parsed one.
            var root = JsonNode.Parse(originals[mutation.File])!;
            mutation.Apply(Parent(root, mutation.At), mutation.At[^1]);
            File.WriteAllText(fixture.FileOf(mutation.File), root.ToJsonString());
            try
            {
                fixture.Load();
                wrong.Enqueue(mutation + " loaded");
            }
            catch (Exception e) when (e is StaticDataException or AssetFormatException)
            {
                // The path must stand in quotes and the field must stand as a whole word in any
                // letter case: "id" is not satisfied by "cityId" or "idFrom".
                if (!e.Message.Contains('"' + mutation.File + '"', StringComparison.Ordinal)
                    || !Regex.IsMatch(e.Message, @"(?<![A-Za-z0-9_])" + Regex.Escape(mutation.Field) + @"(?![A-Za-z0-9_])", RegexOptions.IgnoreCase))
                    wrong.Enqueue(mutation + " said: " + e.Message);
            }
            catch (Exception e)
            {
                // Another exception type counts as a wrong answer, but it is recorded rather than
                // rethrown so that the remaining mutations still run.
                wrong.Enqueue(mutation + " threw " + e.GetType().Name + ": " + e.Message);
            }
            // Reached after a successful load and after each caught failure. Without it the next
            // mutation on this worker would start from data that is already broken.
            File.WriteAllText(fixture.FileOf(mutation.File), originals[mutation.File]);
            return fixture;
        }, fixture => fixture.Dispose());

        // Sorted because the workers finish in no fixed order.
        Assert.True(wrong.IsEmpty, wrong.Count + " of " + mutations.Count + " mutations ran on or said the wrong thing:\n" + string.Join("\n", wrong.Order()));
    }

    /// <summary>One mutation of each kind at the first place each field of the file occurs.</summary>
    private static IEnumerable<Mutation> MutationsOf(string file, Type record, JsonNode root)
    {
        // Holds the site patterns already mutated, so a field repeated in hundreds of records
        // yields one set of mutations.
        var seen = new HashSet<string>();
        var found = new List<Mutation>();
        Walk(file, root, StaticDataService.ReadOptions.GetTypeInfo(record), "", [], "", seen, found);
        return found;
    }

    /// <summary>
    /// Chooses its branch by the JSON shape together with the metadata kind, and extends site and
    /// at side by side as it descends. A null or plain value matches no branch; its mutations were
    /// already added by the caller.
    /// </summary>
    private static void Walk(string file, JsonNode? node, JsonTypeInfo info, string site, object[] at, string field, HashSet<string> seen, List<Mutation> found)
    {
        switch (node)
        {
            case JsonObject obj when info.Kind == JsonTypeInfoKind.Object:
                foreach (var (name, value) in obj.ToList())
                {
                    // Names match without regard to case. Single throws when the JSON holds a name
                    // the record type lacks, which stops the test instead of skipping the field.
                    var property = info.Properties.Single(p => string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase));
                    var inner = Join(site, name);
                    var place = at.Append(name).ToArray();
                    if (seen.Add(inner))
                    {
                        if (property.AttributeProvider?.IsDefined(typeof(OptionalInDataAttribute), true) != true)
                            found.Add(new Mutation(file, inner, "removed", name, place, (parent, key) => parent.AsObject().Remove((string)key)));
                        AddValueMutations(file, inner, name, place, value, found);
                    }
                    // Stands outside the check on seen: a later record may fill a list that was
                    // empty in the first one, and its inner fields would otherwise be missed.
                    Walk(file, value, StaticDataService.ReadOptions.GetTypeInfo(property.PropertyType), inner, place, name, seen, found);
                }
                break;
            case JsonObject obj when info.Kind == JsonTypeInfoKind.Dictionary:
                // All keys of a table share the site "{}", so only the concrete path tells its
                // entries apart.
                foreach (var (key, value) in obj.ToList())
                    Leaf(file, value, StaticDataService.ReadOptions.GetTypeInfo(info.ElementType!), site + "{}", at.Append(key).ToArray(), field, seen, found);
                break;
            case JsonArray array when info.Kind == JsonTypeInfoKind.Enumerable:
                // All elements share the site "[]", while the index goes into the concrete path.
                for (var i = 0; i < array.Count; i++)
                    Leaf(file, array[i], StaticDataService.ReadOptions.GetTypeInfo(info.ElementType!), site + "[]", at.Append(i).ToArray(), field, seen, found);
                break;
            case JsonObject obj:
                // A value read by a converter (a colour): its parts are fields of the owning field; a colour's A may be left out.
                foreach (var (name, value) in obj.ToList())
                {
                    var inner = Join(site, name);
                    var place = at.Append(name).ToArray();
                    if (!seen.Add(inner))
                        continue;
                    // The expected name is the owning field, not the part, since the converter
                    // reads the object as one value.
                    if (name != "A")
                        found.Add(new Mutation(file, inner, "removed", field, place, (parent, key) => parent.AsObject().Remove((string)key)));
                    AddValueMutations(file, inner, field, place, value, found);
                }
                break;
        }
    }

    /// <summary>An element of a list or a value of a table: a record walks on, a plain value is mutated once per field.</summary>
    private static void Leaf(string file, JsonNode? node, JsonTypeInfo info, string site, object[] at, string field, HashSet<string> seen, List<Mutation> found)
    {
        // Records and nested lists are not marked as seen here, so each of them is entered even
        // when its site is known.
        if (node is JsonObject or JsonArray)
            Walk(file, node, info, site, at, field, seen, found);
        else if (seen.Add(site))
            AddValueMutations(file, site, field, at, node, found);
    }

    private static void AddValueMutations(string file, string site, string field, object[] at, JsonNode? value, List<Mutation> found)
    {
        // Picks a kind the field cannot have: a number becomes the string "12", which fails only
        // if numbers in quotes are refused, a string becomes an object, a boolean becomes "yes",
        // and an object, list or null becomes 12.
        JsonNode wrongKind = value switch
        {
            JsonValue v when v.GetValueKind() == JsonValueKind.Number => JsonValue.Create("12"),
            JsonValue v when v.GetValueKind() == JsonValueKind.String => new JsonObject(),
            JsonValue => JsonValue.Create("yes"),
            _ => JsonValue.Create(12),
        };
        // Cloned because a JsonNode can belong to only one parent.
        found.Add(new Mutation(file, site, "retyped", field, at, (parent, key) => Set(parent, key, wrongKind.DeepClone())));
        // 1e15 is far above the largest 32-bit integer but fits a float, so a float field is
        // rejected only if a range rule covers it.
        if (value is JsonValue number && number.GetValueKind() == JsonValueKind.Number)
            found.Add(new Mutation(file, site, "out of range", field, at, (parent, key) => Set(parent, key, JsonValue.Create(1e15))));
        // The site must equal the References entry exactly, including "[]" and "{}".
        if (References.TryGetValue(file, out var references) && references.Contains(site))
            found.Add(new Mutation(file, site, "missing id", field, at, (parent, key) => Set(parent, key, JsonValue.Create(MissingId))));
    }

    /// <summary>
    /// The root has an empty site, so top-level names get no leading dot.
    /// </summary>
    private static string Join(string site, string name) => site.Length == 0 ? name : site + "." + name;

    /// <summary>
    /// Follows all steps but the last, an int as a list index and a string as a field name. For
    /// "missionsInfo", 0, "cargoId" it returns the first mission object.
    /// </summary>
    private static JsonNode Parent(JsonNode root, object[] at)
    {
        var node = root;
        foreach (var step in at[..^1])
            node = step is int i ? node[i]! : node[(string)step]!;
        return node;
    }

    /// <summary>
    /// The key arrives as object, and its runtime type decides between list and field access.
    /// </summary>
    private static void Set(JsonNode parent, object key, JsonNode value)
    {
        if (key is int i)
            parent[i] = value;
        else
            parent[(string)key] = value;
    }
}
