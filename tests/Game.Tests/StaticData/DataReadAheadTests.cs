/*
 * Checks that data files read ahead on workers give the same results and errors as a direct read,
 * and are used only by a host that reads from the same folder. Each test works on its own
 * temporary copy of the shipped resources and edits a file there, so a value reveals which folder
 * it came from. DataReadAhead.Start begins the reads, the Take methods hand over the results, and
 * GamePlatform and LocalizationOf decide whether an early read may be used.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;

namespace RailHaul.Game.Tests.StaticData;

/// <summary>The data files read on workers before the host exists, and what the platform takes from them.</summary>
public sealed class DataReadAheadTests : IDisposable
{
    /// <summary>
    /// The random name keeps tests apart, since xUnit creates a new instance of the class, and so a
    /// new copy, for each test case.
    /// </summary>
    private readonly string _resources = Path.Combine(Path.GetTempPath(), "railhaul-readahead-" + Guid.NewGuid().ToString("N"));

    public DataReadAheadTests()
    {
        var shipped = StaticDataFixture.ShippedResources;
        // The whole tree is copied because a read covers several files, and those a test does not
        // touch must still load.
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(_resources, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Resource paths carry no extension, so it is added here.
    /// </summary>
    private string FileOf(string path) => Path.Combine(_resources, path + ".json");

    [Theory]
    [InlineData(StaticDataService.MONEY_DATA_PATH)]
    [InlineData(AdsSettings.ResourcePath)]
    public async Task A_broken_file_fails_where_it_is_taken_with_the_error_a_direct_read_gives(string path)
    {
        // The array and the object are left open, so the text is invalid JSON whichever of the two
        // files it replaces.
        File.WriteAllText(FileOf(path), "{ \"startMoney\": [ ");
        var ads = path == AdsSettings.ResourcePath;
        // The direct read supplies the reference error for the comparison below.
        var direct = Assert.ThrowsAny<Exception>(() => ads
            ? DataReadAhead.ReadAdsSettings(new DataAssets(_resources))
            : DataReadAhead.ReadStaticData(new DataAssets(_resources)));

        var read = DataReadAhead.Start(new DataAssets(_resources));
        // The empty continuation completes even when Ready has failed, so the wait itself does not
        // throw and the error can only surface at the Take call.
        await read.Ready.ContinueWith(_ => { }, TaskScheduler.Default);
        var taken = Assert.ThrowsAny<Exception>(() => ads ? read.TakeAdsSettings() : read.TakeStaticData());

        Assert.IsType<AssetFormatException>(taken);
        // Type and message must match the direct read, so a wrapper such as AggregateException
        // around the worker's error would fail here.
        Assert.Equal(direct.GetType(), taken.GetType());
        Assert.Equal(direct.Message, taken.Message);
        // The other files' reads are not held up or spoilt by it.
        Assert.NotEmpty(read.TakeProductCatalog().products);
        if (ads)
            Assert.NotNull(read.TakeStaticData().ForMoneyData());
        else
            Assert.NotEmpty(read.TakeAdsSettings().RewardedAdUnitId);
    }

    [Fact]
    public void A_platform_takes_a_read_begun_early_only_when_it_is_of_its_own_host_s_files()
    {
        var money = JsonNode.Parse(File.ReadAllText(FileOf(StaticDataService.MONEY_DATA_PATH)))!;
        money["costTow"] = 4321;
        File.WriteAllText(FileOf(StaticDataService.MONEY_DATA_PATH), money.ToJsonString());
        var shippedTow = DataReadAhead.ReadStaticData(new DataAssets(StaticDataFixture.ShippedResources)).ForMoneyData().costTow;
        // If the shipped price were 4321 too, the results below could not tell the two folders
        // apart.
        Assert.NotEqual(4321, shippedTow);

        // Comments are skipped because the node parser rejects them by default; the rewritten file
        // no longer has them.
        var ads = JsonNode.Parse(File.ReadAllText(FileOf(AdsSettings.ResourcePath)), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
        ads["simulation"]!["loadSeconds"] = 7.5;
        File.WriteAllText(FileOf(AdsSettings.ResourcePath), ads.ToJsonString());

        (int Tow, float AdLoad) OnPlatform(string hostResources, DataReadAhead early)
        {
            var host = new HeadlessHost(resourcesFolder: hostResources).Host;
            var platform = new GamePlatform(host, new MemoryPreferenceStore(), Path.GetTempPath(), Localization.Load(host.Assets),
                new FixedDeviceFacts(), new XdgUrlOpener(host.Log), new HttpClient());
            // The early read must be offered before the data is taken, as that is when the
            // platform can still choose it.
            platform.ReadStaticDataAhead(early);
            return (platform.TakeStaticData().ForMoneyData().costTow, platform.AdsSettings.Simulation.LoadSeconds);
        }

        var ofShipped = DataReadAhead.Start(new DataAssets(StaticDataFixture.ShippedResources));
        var shippedAdLoad = DataReadAhead.ReadAdsSettings(new DataAssets(StaticDataFixture.ShippedResources)).Simulation.LoadSeconds;
        // The early read is of the shipped folder but the host uses the copy, so the edited values
        // must win and the early read must be passed over.
        Assert.Equal((4321, 7.5f), OnPlatform(_resources, ofShipped));
        Assert.Equal((4321, 7.5f), OnPlatform(_resources, DataReadAhead.Start(new DataAssets(_resources))));
        // The read refused above is offered again to a host of its own folder, where it must still
        // be usable.
        Assert.Equal((shippedTow, shippedAdLoad), OnPlatform(StaticDataFixture.ShippedResources, ofShipped));
    }

    [Fact]
    public void The_texts_are_taken_from_a_read_begun_early_only_when_it_is_of_the_same_folder()
    {
        var english = JsonNode.Parse(File.ReadAllText(FileOf(Localization.Folder + "/en")))!;
        english["terms"]!["CompleteMarker"] = "Done and dusted";
        File.WriteAllText(FileOf(Localization.Folder + "/en"), english.ToJsonString());
        var own = new DataAssets(_resources);

        // Loads the texts for the edited folder with the given early read, or with none, and
        // returns the one term that differs from the shipped file.
        string Marker(DataReadAhead? read)
        {
            var texts = DataReadAhead.LocalizationOf(own, read);
            texts.SetLanguage("en");
            return texts.GetTranslation("CompleteMarker");
        }

        Assert.Equal("Done and dusted", Marker(null));
        Assert.Equal("Done and dusted", Marker(DataReadAhead.Start(own)));
        // A read of another folder must be passed over, or the shipped wording would appear here.
        Assert.Equal("Done and dusted", Marker(DataReadAhead.Start(new DataAssets(StaticDataFixture.ShippedResources))));
    }

    /// <summary>
    /// Runs after each test case, failed ones included, so the copies do not pile up in the
    /// temporary folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_resources, recursive: true);
}
