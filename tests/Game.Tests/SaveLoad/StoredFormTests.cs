/*
 * Pins the stored text itself, so that a change to the serializer cannot quietly make existing
 * saves unreadable. Two known trees, a fresh and a grown one, are written and compared with golden
 * files, and the same files are read back and written again. The other tests look at the grown
 * tree's text for shared references and for the format's own keys.
 */
using System.Runtime.CompilerServices;
using CodeBase.Data;
using CodeBase.Data.Train;

namespace RailHaul.Game.Tests.SaveLoad;

public class StoredFormTests
{
    public static TheoryData<string> Fixtures => new() { "FreshProgress", "GrownProgress" };

    /// <summary>
    /// Any name other than "FreshProgress" builds the grown tree, so a new fixture name needs a
    /// branch here as well as an entry in the list.
    /// </summary>
    private static PlayerProgress Build(string name) => name == "FreshProgress" ? ProgressFixtures.Fresh() : ProgressFixtures.Grown();

    /// <summary>
    /// Saves must stay readable: the text of a known tree is fixed (laid out one token per line for review; white
    /// space is free). Set RAILHAUL_UPDATE_GOLDEN=1 to rewrite after a deliberate change.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fixtures))]
    public void The_stored_text_matches_its_golden_file(string name)
    {
        var path = GoldenPath(name);
        var text = StoredText.Pretty(StoredText.Write(Build(name)));
        // A missing golden file takes the same path as a requested rewrite: the text is written
        // and the test fails, so a new file cannot pass unread.
        if (Environment.GetEnvironmentVariable("RAILHAUL_UPDATE_GOLDEN") == "1" || !File.Exists(path))
        {
            File.WriteAllText(path, text);
            Assert.Fail(path + " was written; review it and run again.");
        }
        // Line endings are evened out on both sides, as a checkout may change them in the file.
        Assert.Equal(File.ReadAllText(path).ReplaceLineEndings("\n"), text.ReplaceLineEndings("\n"));
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void A_golden_text_reads_back_into_the_tree_it_was_written_from(string name)
    {
        var loaded = StoredText.Read(File.ReadAllText(GoldenPath(name)));
        Assert.NotNull(loaded);
        // Read as stored, the masks too: writing it again gives the very same text.
        Assert.Equal(StoredText.Write(Build(name)), StoredText.Write(loaded!));
        Assert.Equal(File.ReadAllText(GoldenPath(name)).ReplaceLineEndings("\n"), StoredText.Pretty(StoredText.Write(loaded!)).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Shared_objects_are_written_once_and_read_back_as_one_object()
    {
        var text = StoredText.Write(ProgressFixtures.Grown());
        Assert.Contains("\"$iref:", text);

        var loaded = StoredText.Read(text)!;
        foreach (var train in loaded.trainData!.openedTrains.Values)
        {
            var details = train.trainDetails;
            // Each detail is reachable by field and by dictionary, and engine and wheels by list
            // too; all routes must lead to one object.
            Assert.Same(details.engine, details.details[Detail_type.engine]);
            Assert.Same(details.gearbox, details.details[Detail_type.gearbox]);
            Assert.Same(details.generator, details.details[Detail_type.generator]);
            Assert.Same(details.wheels, details.details[Detail_type.wheels]);
            Assert.Same(details.engine, details.detailsWithHp[0]);
            Assert.Same(details.wheels, details.detailsWithHp[1]);
        }
        Assert.Same(loaded.trainData.openedTrains[4], loaded.trainData.currentTrain);
        Assert.Same(loaded.crewInfo.crewMembers[3], loaded.crewInfo.CurrentCrewMember);
    }

    [Fact]
    public void The_format_keys_the_parts_of_the_graph_as_stored_saves_expect()
    {
        var text = StoredText.Write(ProgressFixtures.Grown());
        Assert.StartsWith("{\"$id\":0,\"$type\":\"0|CodeBase.Data.PlayerProgress\",\"scenesInfo\":{\"$id\":1,\"$type\":\"1|CodeBase.Data.ScenesInfo\"", text);
        Assert.Contains("\"$rlength\":3,\"$rcontent\":[", text);
        Assert.Contains("{\"$k\":0,\"$v\":", text);
        Assert.Contains("\"safeBlueprintValue\":{\"value\":4711,\"salt\":99}", text);
        // A UTC date-time is its ticks with bit 62 set.
        Assert.Contains(ProgressFixtures.Start.ToBinary().ToString(), text);
        // Shows the rule with plain arithmetic: for a UTC time, ToBinary equals the ticks with 1L
        // << 62 added by OR.
        Assert.Equal(ProgressFixtures.Start.Ticks | (1L << 62), ProgressFixtures.Start.ToBinary());
    }

    /// <summary>
    /// The compiler fills in the path of this source file, so golden files are read and rewritten
    /// in the source tree and not in the build output.
    /// </summary>
    private static string GoldenPath(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Golden", name + ".json");
}
