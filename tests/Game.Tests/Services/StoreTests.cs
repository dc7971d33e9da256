using CodeBase.Data;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Shop;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Game.Tests.Cargo;
using RailHaul.Game.Tests.Infostructure;

namespace RailHaul.Game.Tests.Services;

/// <summary>The store over the sandbox: what a completed purchase credits and in which order, and what a failed one leaves.</summary>
[Collection("Statics")]
public sealed class StoreTests
{
    private readonly HeadlessHost _headless = TestHost.WithScene();
    private readonly List<string> _calls = new();
    private readonly AvailableCheck _flags = new();
    private readonly StoreAPIService _store;

    public StoreTests()
    {
        var catalog = new ProductCatalog
        {
            products =
            {
                Product("gold_pack", ProductType.Consumable, ("Gold", 100), ("NoAds", 1)),
                Product("free_auto_load", ProductType.NonConsumable, ("FreeAutoLoad", 1)),
                Product("boosters", ProductType.Consumable, ("SandBooster", 3), ("Mystery", 7)),
            },
        };
        var money = Answering.Create<IMoneyService>(new()
        {
            ["AddConsumable"] = args => Record($"credit {args![0]} {args[1]}"),
            ["AddPayedItem"] = args => Record("paid " + args![0]),
        });
        var track = Answering.Create<ITrackService>(new() { ["GetAvailableCheck"] = _ => _flags });
        var save = Answering.Create<ISaveLoadService>(new() { ["SaveProgress"] = args => Record("save " + args![0]) });
        var data = Answering.Create<IStaticDataService>(new() { ["ForShopData"] = _ => new ShopData() });
        _store = new StoreAPIService(Answering.Create<IProgressService>(new()), data, money, Answering.Create<ICrewService>(new()), track, save,
            Answering.Create<ITrainInfoService>(new()), new SandboxStore(catalog, _headless.Host.MainLoop, _headless.Host.Log), _headless.Host);
    }

    private object? Record(string call)
    {
        _calls.Add(call);
        return null;
    }

    private static CatalogProduct Product(string id, ProductType type, params (string st, double q)[] payouts) => new()
    {
        id = id,
        type = type,
        sandboxPrice = "$0.99",
        payouts = payouts.Select(p => new ProductPayout { st = p.st, q = p.q }).ToList(),
    };

    private void Buy(string id, float multiplier = 1)
    {
        var before = _calls.Count;
        _headless.Host.Invoke(() => _store.PurchaseProduct(id, () => _calls.Add("callback " + id), () => _calls.Add("animation " + id), multiplier));
        // The store completes a purchase in a later frame, never inside the call.
        Assert.Equal(before, _calls.Count);
        _headless.Frames(2);
    }

    [Fact]
    public void A_completed_purchase_runs_its_actions_before_crediting_multiplies_only_currencies_and_saves_with_a_cloud_copy()
    {
        var paid = 0;
        void OnPay() => paid++;
        StoreAPIService.onPay += OnPay;
        try
        {
            Buy("gold_pack", multiplier: 2);
            Buy("boosters", multiplier: 2);
        }
        finally
        {
            StoreAPIService.onPay -= OnPay;
        }

        Assert.Equal(new[]
        {
            "callback gold_pack", "animation gold_pack", "credit Gold 200", "save True",
            "callback boosters", "animation boosters", "credit SandBooster 3", "save True",
        }, _calls);
        Assert.True(_flags.IsNoAds);
        Assert.True(_flags.isBuy);
        Assert.Equal(2, paid);
        Assert.Contains(_headless.Logs.Entries, e => e.Message == "Store: reward for an unknown type of purchaseMystery 7");
    }

    [Fact]
    public void Free_automatic_loading_is_owned_once_bought_and_its_change_is_raised()
    {
        var raised = new List<bool>();
        _flags.FreeAutoLoadChange += raised.Add;
        Assert.False(_store.GetProduct("free_auto_load")!.hasReceipt);

        Buy("free_auto_load");

        Assert.Equal(new[] { true }, raised);
        Assert.True(_store.GetProduct("free_auto_load")!.hasReceipt);
        Assert.False(_store.GetProduct("gold_pack")!.hasReceipt);
        Assert.Null(_store.GetProduct("no_such_product"));
    }

    [Fact]
    public void A_failed_purchase_credits_nothing_and_its_actions_never_run_with_a_later_purchase()
    {
        Buy("no_such_product");
        Assert.Empty(_calls);
        Assert.Contains(_headless.Logs.Errors, e => e.Message == "Store: Failed to purchase no_such_product because ProductUnavailable");

        Buy("gold_pack");
        Assert.Equal(new[] { "callback gold_pack", "animation gold_pack", "credit Gold 100", "save True" }, _calls);
    }
}
