/*
 * Stands up a working shop window for one test and tears it down again. The constructor works in a
 * fixed order: the track harness and its scene, then the wallet, shop data and sandbox, then the
 * registrations in the shared service container, then the store, and last the window, whose
 * selector is initialized once it is built. Tests click through Press, let pending work finish
 * through Settle, and read the outcome from the properties. The container outlives the harness, so
 * two harnesses must not be alive at once, and Dispose has to run before the next one is made.
 */
using Art.Ui;
using CodeBase.Data;
using CodeBase.Infostructure;
using CodeBase.Infostructure.AssetManagement;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Shop;
using CodeBase.StaticData;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Game.Tests.Cargo;
using RailHaul.Game.Tests.Services;
using RailHaul.Game.Tests.StaticData;
using Scenes;
using Scenes.Shop;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace RailHaul.Game.Tests.Shop;

/// <summary>
/// The shop window as a scene builds it, under a window selector, over a real time service asking a local time
/// page, a real wallet, the store over the sandbox, rewarded ads granted by the test and a counted save.
/// Refill times are short (the free-gold card 10 s, the random gift 20 s) so countdowns run out in a test.
/// </summary>
internal sealed class ShopHarness : IDisposable
{
    /// <summary>
    /// Loaded once for the test run and shared by the harnesses. It feeds the wallet and the window
    /// definitions, while shop data and offers come from the harness itself.
    /// </summary>
    private static readonly StaticDataService Shipped = StaticDataFixture.LoadShipped();
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "railhaul-shop-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Handing the same progress to two harnesses in turn plays a restart of the game. The callback
    /// in more runs after the shop is built and before the selector is initialized, so windows it
    /// adds are there in time.
    /// </summary>
    public ShopHarness(PlayerProgress? progress = null, bool offline = false, TestStore? store = null, Action<WindowSelect, UiKit>? more = null, OffersData? offers = null,
        DateTime? start = null)
    {
        Track = new TrackHarness(progress, start: start);
        Track.Offline = offline;
        Offers = offers ?? new OffersData();
        var host = Host;
        host.Scenes.Register("Shop", _ => { });
        var load = host.Scenes.LoadSceneAsync("Shop");
        Track.Headless.RunUntil(() => load.IsDone, 10);
        Money = new MoneyService(Shipped, Track.Progress, host.Log);
        // Two gift kinds are the fewest that let the next random gift differ from the last: after
        // 300 silver comes 3 gold, and the other way round.
        ShopData = new ShopData
        {
            MaxFreeCount = new Dictionary<int, int> { [ShopWindowBuilder.FreeGoldCardId] = 3 },
            SecondsForTimers = new Dictionary<int, int> { [0] = 600, [ShopWindowBuilder.FreeGoldCardId] = 10, [ShopWindowBuilder.RandomGiftCardId] = 20 },
            availableConsumablesForRandom = new Dictionary<Consumables, int> { [Consumables.Silver] = 300, [Consumables.Gold] = 3 },
        };
        // Methods are matched by name as strings, so renaming one on the interface needs the same
        // change here; the compiler will not notice.
        var data = Answering.Create<IStaticDataService>(new()
        {
            ["ForShopData"] = _ => ShopData,
            ["ForWindow"] = args => Shipped.ForWindow((WindowsId)args![0]!),
            ["ForOffersData"] = _ => Offers,
        });
        var catalog = host.Assets.Load<ProductCatalog>(ProductCatalog.ResourcePath);
        Sandbox = store ?? new TestStore(host, catalog);
        var services = AllServices.Container;
        services.RegisterSingle<IMoneyService>(Money);
        services.RegisterSingle<IProgressService>(Track.Progress);
        services.RegisterSingle(data);
        services.RegisterSingle<ITrackService>(Track.Service);
        services.RegisterSingle(Ads.Service);
        // Nothing is written by a save here; the call is just counted in Saves.
        services.RegisterSingle(Answering.Create<ISaveLoadService>(new() { ["SaveProgress"] = _ => { Saves++; return null; } }));
        services.RegisterSingle(Answering.Create<ICurrencyService>(new()));
        // The save service is read back from the container, so it must be registered before this
        // line.
        Store = new StoreAPIService(Track.Progress, data, Money, new UIFactory(new AssetManager(host), data), Answering.Create<ICrewService>(new()),
            Track.Service, services.Single<ISaveLoadService>()!, Answering.Create<ITrainInfoService>(new()), catalog, Sandbox.Sandbox, Sandbox.Signer, host);
        services.RegisterSingle<IStoreAPIService>(Store);
        Track.Headless.Frames(2);
        Store.UpdateStoreData();

        host.Templates.Register(Bootstrapper.TemplatePath, _ => { });
        var platform = GameLauncher.DesktopPlatform(host, _dataFolder);
        CodeBase.UI.Templates.UiContent.Install(platform);
        var kit = new UiKit(host, platform.Localization, null);
        Builder = new ShopWindowBuilder(kit);
        // Selector is set inside this call and used right after it, so the building has to be
        // complete when Invoke returns.
        host.Invoke(() =>
        {
            var root = host.Instantiate(UIFactory.MapRootPath);
            Selector = root.GetComponentInChildren<MapWindowSelect>()!;
            Builder.Build(Selector);
            more?.Invoke(Selector, kit);
        });
        Track.Headless.Frames(1);
        Track.Run(() => Selector.Initialize());
        // Frames of zero length let the window react without using up any of the short countdowns.
        Track.Headless.Frames(2, 0f);
    }

    public TrackHarness Track { get; }

    public HeadlessHost Headless => Track.Headless;

    public GameHost Host => Track.Host;

    public MoneyService Money { get; }

    public ShopData ShopData { get; }

    /// <summary>The offers' definitions the offers window reads.</summary>
    public OffersData Offers { get; }

    public TestStore Sandbox { get; }

    public StoreAPIService Store { get; }

    public FakeAds Ads { get; } = new();

    public int Saves { get; private set; }

    public ShopWindowBuilder Builder { get; }

    public MapWindowSelect Selector { get; private set; } = null!;

    public ShopUI Shop => Builder.Shop;

    public PlayerProgress Progress => Track.Progress.Progress;

    /// <summary>
    /// The click carries no pointer data. Settling afterwards lets a test assert right after the
    /// press.
    /// </summary>
    public void Press(NButtonType button)
    {
        Host.Invoke(() => button.OnPointerClick(null!));
        Settle();
    }

    /// <summary>Runs frames of no time until every await on the network and the main loop has ended.</summary>
    public void Settle()
    {
        // Work that has ended can start more work in the next frame, so one look at an empty queue
        // is not enough. Six rounds follow such chains.
        for (var i = 0; i < 6; i++)
        {
            Track.RunUntil(() => Host.Context.Pending == 0);
            Headless.Frames(1, 0f);
        }
    }

    public void Dispose()
    {
        // Empties the eight registrations made by the constructor, so a later test cannot pick up
        // services of a disposed host. The type arguments are spelled out because null gives
        // nothing to infer them from.
        var services = AllServices.Container;
        services.RegisterSingle<IMoneyService>(null!);
        services.RegisterSingle<IProgressService>(null!);
        services.RegisterSingle<IStaticDataService>(null!);
        services.RegisterSingle<ITrackService>(null!);
        services.RegisterSingle<IAppLovinService>(null!);
        services.RegisterSingle<ISaveLoadService>(null!);
        services.RegisterSingle<ICurrencyService>(null!);
        services.RegisterSingle<IStoreAPIService>(null!);
        // A store passed in by the test is disposed here too. It goes before the track harness,
        // whose host it was built on.
        Sandbox.Dispose();
        Track.Dispose();
        // Deleting a folder that was never created would throw, hence the check.
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, true);
    }
}
