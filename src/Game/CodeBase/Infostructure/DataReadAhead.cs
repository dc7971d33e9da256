using CodeBase.Shop;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace CodeBase.Infostructure;

/// <summary>
/// The data files the registration of the services needs, the static data and the store's catalogue, read on
/// worker threads from as early as the process can start them (before its window opens), so the splash's first
/// frames need not wait for them. The reads touch nothing but the files; a broken file fails where it is taken.
/// </summary>
public sealed class DataReadAhead
{
    private readonly Task<StaticDataService> _staticData;
    private readonly Task<ProductCatalog> _catalog;

    private DataReadAhead(DataAssets assets)
    {
        ResourcesFolder = assets.ResourcesFolder;
        _staticData = Task.Run(() => ReadStaticData(assets));
        _catalog = Task.Run(() => ReadCatalog(assets));
    }

    /// <summary>Starts both reads from <paramref name="assets"/>.</summary>
    public static DataReadAhead Start(DataAssets assets) => new(assets);

    /// <summary>The folder the files are read from.</summary>
    public string ResourcesFolder { get; }

    /// <summary>Completes when both reads are in, failed or not.</summary>
    public Task Ready => Task.WhenAll(_staticData, _catalog);

    /// <summary>The static data, waited for when it is not in yet; rethrows the read's failure.</summary>
    public StaticDataService TakeStaticData() => _staticData.GetAwaiter().GetResult();

    /// <summary>The store's catalogue, waited for when it is not in yet; rethrows the read's failure.</summary>
    public ProductCatalog TakeProductCatalog() => _catalog.GetAwaiter().GetResult();

    public static StaticDataService ReadStaticData(DataAssets assets)
    {
        var staticData = new StaticDataService(assets);
        staticData.Load();
        return staticData;
    }

    public static ProductCatalog ReadCatalog(DataAssets assets) => assets.Load<ProductCatalog>(ProductCatalog.ResourcePath);
}
