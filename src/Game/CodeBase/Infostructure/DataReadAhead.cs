using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Shop;
using CodeBase.StaticData;
using System.Text.Json.Serialization;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;

namespace CodeBase.Infostructure;

/// <summary>
/// The data files the start needs first, the texts of every language, the static data, the store's catalogue and
/// the advertising settings, read on worker threads from as early as the process can start them (before its window opens), so neither the
/// launch nor the splash's first frames wait for them. The reads touch nothing but the files; a broken file fails
/// where it is taken.
/// </summary>
public sealed class DataReadAhead
{
    private readonly Task<StaticDataService> _staticData;
    private readonly Task<ProductCatalog> _catalog;
    private readonly Task<Localization> _localization;
    private readonly Task<AdsSettings> _adsSettings;

    private DataReadAhead(DataAssets assets)
    {
        ResourcesFolder = assets.ResourcesFolder;
        _staticData = Task.Run(() => ReadStaticData(assets));
        _catalog = Task.Run(() => ReadCatalog(assets));
        _localization = Task.Run(() => Localization.Load(assets));
        _adsSettings = Task.Run(() => ReadAdsSettings(assets));
    }

    /// <summary>Starts the reads from <paramref name="assets"/>.</summary>
    public static DataReadAhead Start(DataAssets assets) => new(assets);

    /// <summary>The folder the files are read from.</summary>
    public string ResourcesFolder { get; }

    /// <summary>Completes when the static data and the catalogue are in, failed or not.</summary>
    public Task Ready => Task.WhenAll(_staticData, _catalog);

    /// <summary>Whether these are reads of <paramref name="assets"/>' own folder.</summary>
    public bool Reads(DataAssets assets) => ResourcesFolder == assets.ResourcesFolder;

    /// <summary>The texts, waited for when they are not in yet; rethrows the read's failure.</summary>
    public Localization TakeLocalization() => _localization.GetAwaiter().GetResult();

    /// <summary>The texts of <paramref name="assets"/>: from <paramref name="read"/> when it reads them, else read now.</summary>
    public static Localization LocalizationOf(DataAssets assets, DataReadAhead? read) =>
        read != null && read.Reads(assets) ? read.TakeLocalization() : Localization.Load(assets);

    /// <summary>The static data, waited for when it is not in yet; rethrows the read's failure.</summary>
    public StaticDataService TakeStaticData() => _staticData.GetAwaiter().GetResult();

    /// <summary>The store's catalogue, waited for when it is not in yet; rethrows the read's failure.</summary>
    public ProductCatalog TakeProductCatalog() => _catalog.GetAwaiter().GetResult();

    /// <summary>The advertising settings, waited for when they are not in yet; rethrows the read's failure.</summary>
    public AdsSettings TakeAdsSettings() => _adsSettings.GetAwaiter().GetResult();

    public static StaticDataService ReadStaticData(DataAssets assets)
    {
        var staticData = new StaticDataService(assets);
        staticData.Load();
        return staticData;
    }

    public static ProductCatalog ReadCatalog(DataAssets assets) => assets.Load<ProductCatalog>(ProductCatalog.ResourcePath, ReadAheadJsonContext.Default);

    public static AdsSettings ReadAdsSettings(DataAssets assets) => assets.Load<AdsSettings>(AdsSettings.ResourcePath, ReadAheadJsonContext.Default);
}

/// <summary>The catalogue's and the advertising settings' records, described at compile time (see <see cref="DataAssets"/>).</summary>
[JsonSerializable(typeof(ProductCatalog))]
[JsonSerializable(typeof(AdsSettings))]
internal sealed partial class ReadAheadJsonContext : JsonSerializerContext;
