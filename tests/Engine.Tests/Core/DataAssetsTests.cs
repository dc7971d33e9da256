using RailHaul.Engine.Core;

namespace RailHaul.Engine.Tests.Core;

public class DataAssetsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("railhaul-assets").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private sealed record Sample(int Id, string Name);

    [Fact]
    public void Reads_json_by_resource_path_and_names_the_path_when_missing_or_malformed()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "StaticData"));
        File.WriteAllText(Path.Combine(_folder, "StaticData", "Good.json"), "{ \"id\": 3, \"name\": \"x\", // note\n }");
        File.WriteAllText(Path.Combine(_folder, "StaticData", "Bad.json"), "{\n  \"id\": 3,\n  \"name\": }");
        var assets = new DataAssets(_folder);

        Assert.Equal(new Sample(3, "x"), assets.Load<Sample>("StaticData/Good"));
        var missing = Assert.Throws<AssetNotFoundException>(() => assets.Load<Sample>("StaticData/Missing"));
        Assert.Contains("StaticData/Missing", missing.Message);
        var bad = Assert.Throws<AssetFormatException>(() => assets.Load<Sample>("StaticData/Bad"));
        Assert.Contains("StaticData/Bad", bad.Message);
        Assert.Equal(3, bad.Line);
        Assert.Throws<ArgumentException>(() => assets.Load<Sample>("../outside"));
    }
}
