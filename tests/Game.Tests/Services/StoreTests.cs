/*
 * Drives StoreAPIService against a TestStore sandbox, with stubbed money, save and data services
 * that append what they are asked to do to _calls. Start builds a service and pumps frames until
 * it is initialised; Restart first reopens the sandbox folder, as a new launch would. Buy starts a
 * purchase and pumps the frames that complete it, with the scripted dialog deciding the outcome.
 * Progress and flags are shared by the services built within a test, so a transaction credited
 * before a restart is still known after it.
 */
using CodeBase.Data;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Shop;
using CodeBase.Shop.Purchasing;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Game.Tests.Cargo;
using RailHaul.Game.Tests.Infostructure;

namespace RailHaul.Game.Tests.Services;

/// <summary>
/// The store over the sandbox: what a completed purchase credits and in which order, what a failed, cancelled or
/// deferred one leaves, and that every transaction is credited once, only with a receipt that verifies, also when
/// the sandbox delivers it again at the next start.
/// </summary>
[Collection("Statics")]
public sealed class StoreTests : IDisposable
{
    private readonly HeadlessHost _headless = TestHost.WithScene();
    private readonly List<string> _calls = new();
    private readonly AvailableCheck _flags = new();
    /// <summary>
    /// Holds processedTransactions, the list of credited transaction ids. It outlives each service,
    /// which is how a redelivered purchase is recognised after Restart.
    /// </summary>
    private readonly PlayerProgress _progress = new();
    /// <summary>
    /// The payouts cover the different routes: currencies (Gold, Silver, Blueprint), a flag
    /// (NoAds), an owned feature, a booster and an unknown type (Mystery). The odd quantity 15
    /// makes a multiplier of 1.5 produce a fraction.
    /// </summary>
    private readonly ProductCatalog _catalog = new()
    {
        products =
        {
            Product("gold_pack", ProductType.Consumable, ("Gold", 100), ("NoAds", 1)),
            Product("free_auto_load", ProductType.NonConsumable, ("FreeAutoLoad", 1)),
            Product("boosters", ProductType.Consumable, ("SandBooster", 3), ("Mystery", 7)),
            Product("odd_pack", ProductType.Consumable, ("Silver", 15), ("Blueprint", 15)),
        },
    };
    private readonly ShopData _shopData = new();
    private readonly TestStore _sandbox;
    private StoreAPIService _store = null!;

    public StoreTests()
    {
        _sandbox = new TestStore(_headless.Host, _catalog);
        Start();
    }

    public void Dispose() => _sandbox.Dispose();

    /// <summary>A store service over the sandbox as the game's start makes it; initialised a frame later.</summary>
    private void Start(IPurchasingFacility? facility = null, bool initialise = true)
    {
        // The stubs write into one shared list, so tests can assert the order across services as
        // well as the calls themselves.
        var money = Answering.Create<IMoneyService>(new()
        {
            ["AddConsumable"] = args => Record($"credit {args![0]} {args[1]}"),
            ["AddPayedItem"] = args => Record("paid " + args![0]),
        });
        var track = Answering.Create<ITrackService>(new() { ["GetAvailableCheck"] = _ => _flags });
        var save = Answering.Create<ISaveLoadService>(new() { ["SaveProgress"] = args => Record("save " + args![0]) });
        var data = Answering.Create<IStaticDataService>(new() { ["ForShopData"] = _ => _shopData });
        var progress = Answering.Create<IProgressService>(new() { ["get_Progress"] = _ => _progress });
        // A null facility falls back to the sandbox. The sandbox and signer are read at this
        // moment, so a service keeps the pair it was built with.
        _headless.Host.Invoke(() => _store = new StoreAPIService(progress, data, money, Answering.Create<IUIFactory>(new()), Answering.Create<ICrewService>(new()),
            track, save, Answering.Create<ITrainInfoService>(new()), _catalog, facility ?? _sandbox.Sandbox, _sandbox.Signer, _headless.Host));
        // Without these frames the service exists but is not initialised, which is the state some
        // tests want.
        if (initialise)
            _headless.Frames(2);
    }

    private void Restart()
    {
        // The sandbox has to be reopened first: it replaces its signer, ledger and store, and
        // Start hands the current ones to the new service.
        _sandbox.Restart();
        Start();
    }

    /// <summary>
    /// Returns null so that it can serve directly as the stubbed method's result.
    /// </summary>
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

    /// <summary>
    /// The callback and the animation leave their own entries in _calls, so their place relative to
    /// the credits can be checked.
    /// </summary>
    private void Buy(string id, float multiplier = 1)
    {
        var before = _calls.Count;
        _headless.Host.Invoke(() => _store.PurchaseProduct(id, () => _calls.Add("callback " + id), () => _calls.Add("animation " + id), multiplier));
        // The store completes a purchase in a later frame, never inside the call.
        Assert.Equal(before, _calls.Count);
        _headless.Frames(3);
    }

    /// <summary>
    /// Counts how often onPay is raised while the action runs. The event is static, so the handler
    /// is removed even when the action throws; otherwise it would stay attached during later tests.
    /// </summary>
    private int Paid(Action act)
    {
        var paid = 0;
        void OnPay() => paid++;
        StoreAPIService.onPay += OnPay;
        try
        {
            act();
        }
        finally
        {
            StoreAPIService.onPay -= OnPay;
        }
        return paid;
    }

    [Fact]
    public void A_completed_purchase_runs_its_actions_before_crediting_multiplies_only_currencies_and_saves_once_with_a_cloud_copy()
    {
        var paid = Paid(() =>
        {
            Buy("gold_pack", multiplier: 2);
            Buy("boosters", multiplier: 2);
        });

        // Gold 100 doubles to 200, while the 3 boosters stay 3. NoAds makes no money call and
        // shows up in the flags below; Mystery is merely logged.
        Assert.Equal(new[]
        {
            "callback gold_pack", "animation gold_pack", "credit Gold 200", "save True",
            "callback boosters", "animation boosters", "credit SandBooster 3", "save True",
        }, _calls);
        Assert.True(_flags.IsNoAds);
        Assert.True(_flags.isBuy);
        Assert.Equal(2, paid);
        Assert.Equal(2, _progress.money.processedTransactions.Count);
        Assert.All(_sandbox.Ledger.Transactions, t => Assert.Equal(SandboxTransactionState.Finished, t.state));
        Assert.Contains(_headless.Logs.Entries, e => e.Message == "Store: reward for an unknown type of purchaseMystery 7");
        // Three entries for two purchases: Gold, NoAds and SandBooster are recognised payouts,
        // Mystery is not.
        Assert.Equal(new[] { "Store: Payed!", "Store: Payed!", "Store: Payed!" }, _headless.Logs.Entries.Select(e => e.Message).Where(m => m == "Store: Payed!"));
    }

    /// <summary>
    /// 15 * 1.5 is 22.5 and is credited as 22, so the fraction is cut off rather than rounded up.
    /// The payout named Blueprint is credited as Blueprints.
    /// </summary>
    [Theory]
    [InlineData(1f, 15, 15)]
    [InlineData(1.5f, 22, 22)]
    [InlineData(2f, 30, 30)]
    public void Currency_counts_are_the_quantity_times_the_multiplier_with_the_fraction_dropped(float multiplier, int silver, int blueprints)
    {
        Buy("odd_pack", multiplier);
        Assert.Equal(new[] { $"credit Silver {silver}", $"credit Blueprints {blueprints}" }, _calls.Where(c => c.StartsWith("credit")));
    }

    [Fact]
    public void Free_automatic_loading_is_owned_once_bought_and_cannot_be_bought_twice()
    {
        var raised = new List<bool>();
        _flags.FreeAutoLoadChange += raised.Add;
        Assert.False(_store.GetProduct("free_auto_load")!.hasReceipt);
        Assert.Equal("$0.99", _store.GetProduct("free_auto_load")!.localizedPriceString);

        Buy("free_auto_load");
        // The second attempt is refused as a duplicate, so the change event is raised just once.
        Buy("free_auto_load");

        Assert.Equal(new[] { true }, raised);
        Assert.True(_store.GetProduct("free_auto_load")!.hasReceipt);
        Assert.False(_store.GetProduct("gold_pack")!.hasReceipt);
        Assert.Null(_store.GetProduct("no_such_product"));
        Assert.Contains(_headless.Logs.Entries, e => e.Message == "Store: Failed to purchase free_auto_load because DuplicateTransaction");
    }

    [Theory]
    [InlineData("no_such_product", SandboxChoice.Buy, "ProductUnavailable")]
    [InlineData("gold_pack", SandboxChoice.Cancel, "UserCancelled")]
    public void A_failed_or_cancelled_purchase_credits_nothing_and_its_actions_never_run_with_a_later_purchase(string product, SandboxChoice answer, string reason)
    {
        // The later purchase is answered with Buy in both cases, either by an answer still in the
        // queue or by the dialog's default.
        _sandbox.Dialog.Answers.Enqueue(answer);
        var paid = Paid(() => Buy(product));
        Assert.Empty(_calls);
        Assert.Equal(0, paid);
        Assert.Contains(_headless.Logs.Entries, e => e.Message == $"Store: Failed to purchase {product} because {reason}");

        _headless.Host.Invoke(() => _store.PurchaseProduct("gold_pack", () => _calls.Add("later"), null, 1));
        _headless.Frames(3);
        // Actions left over from the failed purchase would appear in this exact list beside
        // "later".
        Assert.Equal(new[] { "later", "credit Gold 100", "save True" }, _calls);
    }

    [Fact]
    public void A_purchase_before_the_store_is_ready_fails_at_once_and_credits_nothing()
    {
        // Replaces the store made by the constructor with one that has not run a frame yet.
        Start(initialise: false);
        Assert.Null(_store.GetProduct("gold_pack"));

        _headless.Host.Invoke(() => _store.PurchaseProduct("gold_pack", () => _calls.Add("callback"), null, 1));
        _headless.Frames(3);

        Assert.Empty(_calls);
        Assert.Contains(_headless.Logs.Errors, e => e.Message == "Store: Failed to purchase gold_pack because PurchasingUnavailable");
        // The refusal comes before the dialog, so the player is not asked about a purchase that
        // cannot happen.
        Assert.Empty(_sandbox.Dialog.Asked);
    }

    [Fact]
    public void A_store_that_cannot_start_logs_why_and_stays_uninitialised()
    {
        Start(facility: null, initialise: false);
        // The null facility above still means the sandbox, so the failure is reported by calling
        // the listener method directly, before any frame can initialise the store.
        _headless.Host.Invoke(() => _store.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable, "empty"));

        // isInit is static and so shared with the store that the constructor started.
        Assert.False(StoreAPIService.isInit);
        Assert.Contains(_headless.Logs.Errors, e => e.Message ==
            "Store: Error initializing IAP because of NoProductsAvailable.\r\nShow a message to the player depending on the error. => empty");
    }

    [Fact]
    public void A_deferred_purchase_credits_nothing_now_and_once_approved_at_the_next_start_is_credited_once_without_the_buttons_actions()
    {
        _sandbox.Dialog.Answers.Enqueue(SandboxChoice.Defer);
        Buy("gold_pack", multiplier: 2);
        Assert.Empty(_calls);
        Assert.Contains(_headless.Logs.Entries, e => e.Message == "Store: Purchase of gold_pack is deferred");
        Assert.False(_store.GetProduct("gold_pack")!.hasReceipt);

        // Left waiting at the first start, approved at the second.
        _sandbox.Dialog.Answers.Enqueue(SandboxChoice.Defer);
        Restart();
        Assert.Empty(_calls);
        // The answer queue is empty by now, so the dialog's default, Buy, approves the purchase.
        var paid = Paid(Restart);
        Assert.Equal(new[] { "gold_pack", "approve gold_pack", "approve gold_pack" }, _sandbox.Dialog.Asked);
        // The multiplier of 2 and the button's actions belonged to the first service and do not
        // survive the restart, so the plain quantity of 100 is credited.
        Assert.Equal(new[] { "credit Gold 100", "save True" }, _calls);
        Assert.Equal(1, paid);

        _calls.Clear();
        Restart();
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_declined_deferred_purchase_credits_nothing_and_is_not_asked_again()
    {
        _sandbox.Dialog.Answers.Enqueue(SandboxChoice.Defer);
        Buy("gold_pack");
        _sandbox.Dialog.Answers.Enqueue(SandboxChoice.Cancel);
        Restart();
        // The decline removed the transaction from the ledger, so this start has nothing to ask
        // about.
        Restart();

        Assert.Empty(_calls);
        Assert.Empty(_sandbox.Ledger.Transactions);
        Assert.Equal(new[] { "gold_pack", "approve gold_pack" }, _sandbox.Dialog.Asked);
    }

    [Fact]
    public void A_product_owned_once_is_not_bought_again_while_its_purchase_waits_for_approval()
    {
        _sandbox.Dialog.Answers.Enqueue(SandboxChoice.Defer);
        Buy("free_auto_load");
        // The dialog would answer Buy this time, so the refusal comes from the pending transaction
        // and not from the player.
        Buy("free_auto_load");

        Assert.Single(_sandbox.Ledger.Transactions);
        Assert.Contains(_headless.Logs.Entries, e => e.Message == "Store: Failed to purchase free_auto_load because ExistingPurchasePending");
    }

    [Fact]
    public void An_unfinished_purchase_is_delivered_again_at_the_next_start_and_credited_once()
    {
        // A purchase paid at the store whose game ended before it was credited.
        _sandbox.Ledger.Add(_sandbox.Signer.Sign("t-unfinished", "gold_pack"), SandboxTransactionState.Unfinished);

        // The receipt was signed before this restart, but the signer is reopened from the same
        // folder and still verifies it. The first start credits and finishes it, so the second
        // finds nothing to deliver.
        Restart();
        Restart();

        Assert.Equal(new[] { "credit Gold 100", "save True" }, _calls);
        Assert.Equal(new[] { "t-unfinished" }, _progress.money.processedTransactions);
        Assert.Equal(SandboxTransactionState.Finished, _sandbox.Ledger.Transactions.Single().state);
    }

    [Fact]
    public void A_replayed_transaction_already_credited_is_finished_again_and_credits_nothing()
    {
        Buy("gold_pack");
        _calls.Clear();
        // The ledger file put back to before the finish, as a crash between the save and the finish would leave it.
        File.WriteAllText(_sandbox.LedgerPath, File.ReadAllText(_sandbox.LedgerPath).Replace("\"Finished\"", "\"Unfinished\""));

        // The restart reads the edited ledger and delivers the purchase again. Its id is already
        // in processedTransactions, so it is finished without a credit, a save or an onPay.
        var paid = Paid(Restart);

        Assert.Empty(_calls);
        Assert.Equal(0, paid);
        Assert.Equal(SandboxTransactionState.Finished, _sandbox.Ledger.Transactions.Single().state);
        Assert.Contains(_headless.Logs.Entries, e => e.Message.EndsWith("of gold_pack was credited before"));
    }

    /// <summary>
    /// Covers a signature that is not hex, well-formed hex that no signer produced, and a receipt
    /// signed by a signer other than the folder's own.
    /// </summary>
    [Theory]
    [InlineData("not-hex")]
    [InlineData("00112233445566778899AABBCCDDEEFF00112233445566778899AABBCCDDEEFF")]
    [InlineData("another install")]
    public void A_forged_receipt_credits_nothing(string signature)
    {
        var receipt = signature == "another install"
            ? new ReceiptSigner(new byte[32]).Sign("t-forged", "gold_pack")
            : new StoreReceipt("t-forged", "gold_pack", signature);
        // Marked Unfinished so that the next start delivers it to the service, where the receipt
        // is checked.
        _sandbox.Ledger.Add(receipt, SandboxTransactionState.Unfinished);

        var paid = Paid(Restart);

        Assert.Empty(_calls);
        Assert.Equal(0, paid);
        // A refused transaction must not be recorded as credited either.
        Assert.Empty(_progress.money.processedTransactions);
        Assert.Contains(_headless.Logs.Errors, e => e.Message.Contains("does not verify"));
    }

    [Fact]
    public void A_receipt_for_another_product_than_the_one_delivered_credits_nothing()
    {
        // The signature itself is genuine but covers "boosters", so the service must also compare
        // the receipt's product with the delivered one.
        var receipt = _sandbox.Signer.Sign("t-1", "boosters");
        _headless.Host.Invoke(() => _store.ProcessPurchase(new PurchaseEvent(_store.GetProduct("gold_pack")!, receipt)));
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_scene_change_during_a_purchase_drops_its_actions_but_keeps_its_multiplier()
    {
        // Keeps the dialog open so that the scene can change between the request and the answer;
        // it has to be set before the purchase asks.
        _sandbox.Dialog.Held = new TaskCompletionSource<SandboxChoice>();
        _headless.Host.Invoke(() => _store.PurchaseProduct("gold_pack", () => _calls.Add("callback"), () => _calls.Add("animation"), 2));
        _headless.Frames(2);
        _headless.Host.Scenes.Register("Other", _ => { });
        var load = _headless.Host.Scenes.LoadSceneAsync("Other");
        _headless.RunUntil(() => load.IsDone, 10);

        _sandbox.Dialog.Held.SetResult(SandboxChoice.Buy);
        _headless.Frames(3);

        // 100 * 2 is still credited, but neither "callback" nor "animation" appears, since both
        // belong to the scene that is gone.
        Assert.Equal(new[] { "credit Gold 200", "save True" }, _calls);
    }

    /// <summary>
    /// Id 2 has its own entry; id 9 has none and takes the 14400 of entry 0.
    /// </summary>
    [Theory]
    [InlineData(2, 7200)]
    [InlineData(9, 14400)]
    public void A_cards_refill_time_is_its_own_entry_or_entry_0(int id, int seconds)
    {
        _shopData.SecondsForTimers = new Dictionary<int, int> { [0] = 14400, [2] = 7200 };
        Assert.Equal(seconds, _store.GetSecondsForId(id));
    }

    [Fact]
    public void A_refill_time_without_entry_0_fails()
    {
        _shopData.SecondsForTimers = new Dictionary<int, int> { [2] = 7200 };
        // Id 5 has no entry and the fallback is missing as well, so the lookup throws instead of
        // returning a default time.
        Assert.Throws<KeyNotFoundException>(() => _store.GetSecondsForId(5));
    }

    [Fact]
    public void Two_random_gifts_in_a_row_are_never_of_one_kind_and_a_single_kind_table_fails_with_its_message()
    {
        _shopData.availableConsumablesForRandom = new Dictionary<Consumables, int> { [Consumables.Silver] = 100, [Consumables.Gold] = 5 };
        // Starting from Silver leaves Gold as the sole candidate. With two kinds and the current
        // one excluded, each draw is forced, so a random choice can be checked exactly.
        _progress.scenesInfo.rdmGiftData = new RandomGiftData(new ConsumablesToGive(Consumables.Silver, 100));
        var kinds = new List<(Consumables, int)>();
        for (var i = 0; i < 4; i++)
        {
            _store.ResetConsumables();
            var gift = _store.GetCurrentRandomGift();
            kinds.Add((gift.consumableType, gift.consumableCount));
        }
        Assert.Equal(new[] { (Consumables.Gold, 5), (Consumables.Silver, 100), (Consumables.Gold, 5), (Consumables.Silver, 100) }, kinds);

        // The last gift drawn was Silver, so excluding it leaves this table with nothing to
        // choose.
        _shopData.availableConsumablesForRandom = new Dictionary<Consumables, int> { [Consumables.Silver] = 100 };
        var error = Assert.Throws<InvalidOperationException>(_store.ResetConsumables);
        Assert.Equal("Нет доступных элементов для выбора.", error.Message);
        // The failed reset leaves the previous gift in place.
        Assert.Equal(Consumables.Silver, _store.GetCurrentRandomGift().consumableType);
    }
}
