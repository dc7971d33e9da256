/*
 * Checks how the stored-text reader treats text that breaks a rule, and text that is only unusual.
 * Many cases start from the golden fresh-progress text, which Edit alters in one place, and then
 * go through StoredText.NewSerializer and TryDeserialize. The theory runs the rows of Broken and
 * expects false, no object and an error text; the facts after it cover bad bytes, accepted
 * variations and a minimal hand-written text. The edits match exact spacing and node numbers, so a
 * golden text in another layout needs its patterns updated too.
 */
using System.Runtime.CompilerServices;
using System.Text;
using CodeBase.Data;
using CodeBase.Data.Train;

namespace RailHaul.Game.Tests.SaveLoad;

/// <summary>Stored texts come from outside (the preference file, a cloud slot from another device): any broken rule reads as nothing.</summary>
public class MalformedTextTests
{
    /// <summary>
    /// Stays unaltered: Edit and the rows build new strings from it, so one case cannot affect
    /// another.
    /// </summary>
    private static readonly string Fresh = File.ReadAllText(GoldenPath("FreshProgress"));

    /// <summary>
    /// Swaps only the first ordinal match, so a pattern that may occur more than once, such as
    /// "$rlength": 0, changes a single node.
    /// </summary>
    private static string Edit(string find, string replace)
    {
        var at = Fresh.IndexOf(find, StringComparison.Ordinal);
        // Names the pattern that went missing; without this check the index of -1 would make the
        // slice below throw without saying which edit was out of date.
        Assert.True(at >= 0, "The fresh golden text no longer holds " + find);
        return Fresh[..at] + replace + Fresh[(at + find.Length)..];
    }

    /// <summary>
    /// Node 24 is the gearbox entry of a dictionary declared by interface, while node 23 stands
    /// where a detail with health is declared. With both places, the rows can put a gearbox where
    /// it fits and where it does not.
    /// </summary>
    private const string DetailEntry = "\"$v\": \"$iref:24\"";
    private const string WithHpEntry = "\"$iref:23\",";

    /// <summary>
    /// The first item of a row is its label, shown on failure. The theory compares the label of the
    /// unowned locomotive by text, so that one must change in both places. New nodes use $id 900
    /// because a number already taken would break the rule on duplicate nodes instead of the one
    /// under test.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "unknown type for an interface member", Edit(DetailEntry, "\"$v\": {\"$id\": 900, \"$type\": \"77|System.IO.FileInfo, System.IO\", \"currentLevel\": 1}") },
        { "interface member without a type", Edit(DetailEntry, "\"$v\": {\"$id\": 900, \"currentLevel\": 1}") },
        { "a closed record that does not fit the member", Edit(WithHpEntry, "{\"$id\": 900, \"$type\": \"77|CodeBase.Data.Train.GearboxStored\", \"currentLevel\": 1},") },
        { "reference to a node of the wrong type", Edit(DetailEntry, "\"$v\": \"$iref:1\"") },
        { "reference to a detail without health where health is declared", Edit(WithHpEntry, "\"$iref:24\",") },
        { "reference to the root where a locomotive is declared", Edit("\"$v\": \"$iref:21\"", "\"$v\": \"$iref:0\"") },
        { "reference to a node never written", Edit(DetailEntry, "\"$v\": \"$iref:9999\"") },
        { "reference that is no number", Edit(DetailEntry, "\"$v\": \"$iref:x\"") },
        { "huge length with no content", Edit("\"$rlength\": 0,\n      \"$rcontent\": []", "\"$rlength\": 2147483647,\n      \"$rcontent\": []") },
        { "length beyond 32 bits", Edit("\"$rlength\": 0,", "\"$rlength\": 99999999999999,") },
        { "length without content", Edit("\"$rlength\": 0,\n      \"$rcontent\": []", "\"$rlength\": 1") },
        { "a node number used twice", Edit("\"$id\": 2,", "\"$id\": 1,") },
        { "type number never named", Edit("\"$type\": 13,", "\"$type\": 99,") },
        { "number too large for its member", Edit("\"GamePlayStartCount\": 0", "\"GamePlayStartCount\": 1e40") },
        { "fraction for a whole number", Edit("\"GamePlayStartCount\": 0", "\"GamePlayStartCount\": 1.5") },
        { "string for a number", Edit("\"GamePlayStartCount\": 0", "\"GamePlayStartCount\": \"0\"") },
        { "null for a number", Edit("\"GamePlayStartCount\": 0", "\"GamePlayStartCount\": null") },
        { "duplicate dictionary key", Edit("\"$k\": 1,", "\"$k\": 0,") },
        { "colour component out of range", Edit("\"currentTrainColor\": [\n        200", "\"currentTrainColor\": [\n        300") },
        { "unnamed value inside an object", Edit("\"daysForNoAds\": [\n      0\n    ]", "\"daysForNoAds\": {\"$type\": \"40|System.DateTime\", 0}") },
        { "date-time out of range", Edit("\"daysForNoAds\": [\n      0\n    ]", "\"daysForNoAds\": [4611686018427387903]") },
        { "deep nesting in an unknown member", Edit("\"selectedAdvice\": 0,", "\"junk\": " + new string('[', 5000) + new string(']', 5000) + ",\n\"selectedAdvice\": 0,") },
        { "nesting just past the depth cap", Edit("\"selectedAdvice\": 0,", "\"junk\": " + new string('[', 40) + new string(']', 40) + ",\n\"selectedAdvice\": 0,") },
        { "text cut short", Fresh[..(Fresh.Length / 2)] },
        { "text after the root", Fresh + " {}" },
        { "root that is a list", "[1, 2, 3]" },
        { "root that is null", "null" },
        { "not JSON", "Progress of player 7" },
        { "a current locomotive that is not owned", Edit("\"currentIdValue\": 0", "\"currentIdValue\": 5") },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_text_breaking_a_rule_reads_as_nothing(string why, string text)
    {
        var serializer = StoredText.NewSerializer();
        var ok = serializer.TryDeserialize<PlayerProgress>(Encoding.UTF8.GetBytes(text), out var loaded, out var error);
        if (why == "a current locomotive that is not owned")
        {
            // The stored form itself is sound; the save service checks the links before merging (see its tests).
            Assert.True(ok, error);
            return;
        }
        Assert.False(ok, why);
        // A failed read must hand out no half-filled object, and it must say what was wrong.
        Assert.Null(loaded);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Invalid_utf8_reads_as_nothing()
    {
        // The two underscores reserve two bytes to overwrite after encoding, since a .NET string
        // encoded as UTF-8 would not give the broken sequence.
        var bytes = Encoding.UTF8.GetBytes(Edit("\"Account\": \"\"", "\"Account\": \"__\"")).ToArray();
        // The offset comes from the unedited text and still holds, because the edit changes
        // nothing before the opening quote of the account.
        var at = Encoding.UTF8.GetBytes(Fresh).AsSpan().IndexOf("\"Account\": \""u8) + "\"Account\": \""u8.Length;
        // 0xC3 opens a two-byte sequence, but 0x28 is a plain "(" and not a continuation byte, so
        // the pair is invalid.
        bytes[at] = 0xC3;
        bytes[at + 1] = 0x28;
        Assert.False(StoredText.NewSerializer().TryDeserialize<PlayerProgress>(bytes, out _, out _));
    }

    [Fact]
    public void Readers_are_lenient_where_the_format_leaves_a_choice()
    {
        // Four liberties in one text: an unknown member with an unknown type is skipped, salt may
        // come before value, a missing isBuy reads as false, and a type name may carry its
        // assembly. The stored 7 with salt 2 must come out as 5.
        var text = Edit("\"selectedAdvice\": 0,", "\"selectedAdvice\": 3, \"comparer\": {\"$id\": 901, \"$type\": \"88|Whatever\"},")
            .Replace("\"safeBlueprintValue\": {\n      \"value\": 0,\n      \"salt\": 0\n    }",
                "\"safeBlueprintValue\": {\"$type\": \"89|CodeBase.Data.SafeInt\", \"salt\": 2, \"value\": 7}")
            .Replace("\"isBuy\": false,", "")
            .Replace("\"$type\": \"20|CodeBase.Data.Train.GearboxStored\"", "\"$type\": \"20|CodeBase.Data.Train.GearboxStored, Assembly-CSharp\"");

        Assert.True(StoredText.NewSerializer().TryDeserialize<PlayerProgress>(Encoding.UTF8.GetBytes(text), out var loaded, out var error), error);
        Assert.Equal(3, loaded!.scenesInfo.selectedAdvice);
        Assert.Equal(5, (int)loaded.money.safeBlueprint);
        Assert.False(loaded.availableCheck.isBuy);
    }

    [Fact]
    public void A_detail_node_with_a_closed_type_is_accepted_where_an_interface_is_declared()
    {
        // The same GearboxStored node is refused by a row of Broken where health is declared; here
        // the interface admits it, and level 6 shows the inline node was read instead of node 24.
        var text = Edit(DetailEntry, "\"$v\": {\"$id\": 900, \"$type\": \"77|CodeBase.Data.Train.GearboxStored\", \"currentLevel\": 6}");
        Assert.True(StoredText.NewSerializer().TryDeserialize<PlayerProgress>(Encoding.UTF8.GetBytes(text), out var loaded, out var error), error);
        var details = loaded!.trainData!.openedTrains[0].trainDetails.details;
        Assert.Equal(6, ((GearboxStored)details[Detail_type.gearbox]).currentLevel);
    }

    [Fact]
    public void Members_the_text_lacks_read_as_zero_not_as_constructor_defaults()
    {
        // Only two nested members are present, both empty. Their values must be zero and false,
        // and the absent money and trainData null, which shows that constructor defaults do not
        // leak into a loaded tree.
        var text = "{\"$id\": 0, \"$type\": \"0|P\", \"settingsInfo\": {\"$id\": 1, \"$type\": \"1|S\"}, \"availableCheck\": {\"$id\": 2, \"$type\": \"2|A\"}}";
        Assert.True(StoredText.NewSerializer().TryDeserialize<PlayerProgress>(Encoding.UTF8.GetBytes(text), out var loaded, out var error), error);
        Assert.Equal(0f, loaded!.settingsInfo.MusicVolume);
        Assert.False(loaded.availableCheck.GooglePlayServices);
        Assert.Null(loaded.money);
        Assert.Null(loaded.trainData);
    }

    /// <summary>
    /// The compiler fills in here with the path of this source file, so Golden is looked up beside
    /// the source and not in the build output. Callers leave the argument out.
    /// </summary>
    private static string GoldenPath(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Golden", name + ".json");
}
