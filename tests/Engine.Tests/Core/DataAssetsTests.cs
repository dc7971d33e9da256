/*
 * Checks that DataAssets loads JSON by a path without extension, relative to its root folder, and
 * that failures name that path. Both ways of reading, reflection and a generated serializer
 * context, run through the same checks, so they must agree on options and errors. Files are
 * written to a temporary folder.
 */
using System.Text.Json.Serialization;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Tests.Core;

public class DataAssetsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so cases do not share files; Dispose removes the
    /// folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("railhaul-assets").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string> Readers => new() { "by reflection", "described at compile time" };

    /// <summary>
    /// Any text other than "by reflection" selects the generated context.
    /// </summary>
    private static Sample Load(DataAssets assets, string reader, string path) =>
        reader == "by reflection" ? assets.Load<Sample>(path) : assets.Load<Sample>(path, DataAssetsSampleJsonContext.Default);

    [Theory]
    [MemberData(nameof(Readers))]
    public void Reads_json_by_resource_path_and_names_the_path_when_missing_or_malformed(string reader)
    {
        Directory.CreateDirectory(Path.Combine(_folder, "StaticData"));
        // The reader's options hold either way: names in any case, comments, a trailing comma, enums by name.
        File.WriteAllText(Path.Combine(_folder, "StaticData", "Good.json"), "{ \"ID\": 3, \"name\": \"x\", \"kind\": \"Big\", // note\n }");
        File.WriteAllText(Path.Combine(_folder, "StaticData", "Bad.json"), "{\n  \"id\": 3,\n  \"name\": }");
        var assets = new DataAssets(_folder);

        // Sample is a record, so this compares its values, not references.
        Assert.Equal(new Sample(3, "x", SampleKind.Big), Load(assets, reader, "StaticData/Good"));
        var missing = Assert.Throws<AssetNotFoundException>(() => Load(assets, reader, "StaticData/Missing"));
        Assert.Contains("StaticData/Missing", missing.Message);
        var bad = Assert.Throws<AssetFormatException>(() => Load(assets, reader, "StaticData/Bad"));
        Assert.Contains("StaticData/Bad", bad.Message);
        // Lines count from one: the brace without a value stands on the third.
        Assert.Equal(3, bad.Line);
        // A path leading out of the root is refused as an argument, not reported as a missing
        // asset.
        Assert.Throws<ArgumentException>(() => Load(assets, reader, "../outside"));
    }
}

internal enum SampleKind { Small, Big }

internal sealed record Sample(int Id, string Name, SampleKind Kind);

[JsonSerializable(typeof(Sample))]
internal sealed partial class DataAssetsSampleJsonContext : JsonSerializerContext;
