using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Shop;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Game.Tests.GameplayWindows;
using Scenes;

namespace RailHaul.Game.Tests.Workshop;

/// <summary>
/// What the workshop and crew windows need beyond the map: the locomotive templates, the real crew service, the
/// train table, rewarded ads and store purchases that complete only when the test says so.
/// </summary>
internal sealed class WorkshopServices
{
    public WorkshopServices(GameHost host, StaticDataService data, ProgressService progress)
    {
        TrainTemplates.Register(host);
        TableService.TrainTable = data.ForTrainTable();
        Crew = new CrewService(data, progress, host.Log);
        Ads = ServiceStub.Of<IAppLovinService>(new()
        {
            ["isRewardReady"] = _ => true,
            ["ShowRewardAd"] = args =>
            {
                PendingAds.Add((Action)args[0]!);
                Placements.Add((string)args[1]!);
                return null;
            },
        });
        var catalog = new[] { "train_titan", "crew_driver_2", "crew_driver_5" };
        Store = ServiceStub.Of<IStoreAPIService>(new()
        {
            ["GetProduct"] = args => catalog.Contains((string)args[0]!)
                ? new StoreProduct(new CatalogProduct { id = (string)args[0]! }, "$4.99", false)
                : null,
            ["PurchaseProduct"] = args =>
            {
                PendingPurchases.Add(((string)args[0]!, (Action?)args[1]));
                return null;
            },
        });
        var services = AllServices.Container;
        services.RegisterSingle<ICrewService>(Crew);
        services.RegisterSingle(Ads);
        services.RegisterSingle(Store);
    }

    public CrewService Crew { get; }

    public IAppLovinService Ads { get; }

    public IStoreAPIService Store { get; }

    /// <summary>Reward callbacks of the ads shown so far, in order; a test grants one by calling it.</summary>
    public List<Action> PendingAds { get; } = new();

    public List<string> Placements { get; } = new();

    /// <summary>Purchases started so far: the product and the success callback.</summary>
    public List<(string product, Action? paid)> PendingPurchases { get; } = new();
}
