using CodeBase.Data;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Shop.Purchasing;
using CodeBase.StaticData;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;

namespace CodeBase.Shop;

/// <summary>
/// The game's in-app store: starts purchases at the platform store (on the desktop its sandbox, which takes no
/// money) and turns every completed purchase whose receipt verifies into progress, crediting each transaction
/// once, saving with a cloud copy and only then finishing it at the store; it also keeps the shop's state: the
/// free-use counters handed to the time service and the random gift, drawn so that two gifts in a row are never
/// of the same kind, and the busy overlay shown while a purchase runs.
/// </summary>
public partial class StoreAPIService : IStoreAPIService, IStoreListener
{
    private readonly IProgressService _progressService;
    private readonly IMoneyService _moneyService;
    private readonly IUIFactory _UIFactory;
    private readonly ICrewService _crewService;
    private readonly ITrackService _trackService;
    private readonly ISaveLoadService _saveLoadService;
    private readonly ITrainInfoService _trainInfoService;
    private readonly ProductCatalog _catalog;
    private readonly ReceiptSigner? _receipts;
    private readonly GameHost _host;
    private readonly Log _log;
    private readonly Rng _random;
    private readonly ShopData shopData;

    /// <summary>Purchases started and not yet credited, oldest first.</summary>
    private readonly List<Callback> Callbacks = new();

    private StoreLoading? _loadingOverlay;

    /// <param name="facility">The platform store; without one the store never initialises and every purchase fails.</param>
    /// <param name="receipts">Checks the platform store's receipts; a purchase whose receipt does not verify is not credited.</param>
    public StoreAPIService(IProgressService progressService, IStaticDataService staticData, IMoneyService moneyService, IUIFactory uiFactory,
        ICrewService crewService, ITrackService trackService, ISaveLoadService saveLoadService, ITrainInfoService trainInfoService,
        ProductCatalog catalog, IPurchasingFacility? facility, ReceiptSigner? receipts, GameHost host)
    {
        _progressService = progressService;
        _moneyService = moneyService;
        _UIFactory = uiFactory;
        _crewService = crewService;
        _trackService = trackService;
        _saveLoadService = saveLoadService;
        _trainInfoService = trainInfoService;
        _catalog = catalog;
        _receipts = receipts;
        _host = host;
        _random = host.Random;
        _log = host.Log;
        shopData = staticData.ForShopData();
        isInit = false;
        host.Scenes.ActiveSceneChanged += OnActiveSceneChanged;
        Log("Loaded catalog with " + catalog.products.Count + " items");
        if (facility == null)
        {
            OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable, null);
            return;
        }
        Log("Initializing IAP with " + catalog.products.Count + " products");
        facility.Initialize(this);
    }

    /// <summary>Whether the platform store has initialised.</summary>
    public static bool isInit { get; private set; }

    /// <summary>Raised with true when the platform store has initialised.</summary>
    public static event Action<bool>? onInit;

    /// <summary>Raised after every completed purchase, once its payouts are credited.</summary>
    public static event Action? onPay;

    /// <summary>The platform store's controller; null until it has initialised.</summary>
    public IStoreController? StoreController { get; private set; }

    public void OnInitialized(IStoreController controller)
    {
        StoreController = controller;
        Log("In-App Purchasing successfully initialized with " + controller.ProductCount + " products");
        isInit = true;
        onInit?.Invoke(true);
    }

    public void OnInitializeFailed(InitializationFailureReason reason, string? message)
    {
        var text = string.Format("Error initializing IAP because of {0}.", reason) + "\r\nShow a message to the player depending on the error.";
        LogError(message == null ? text : text + " => " + message);
    }

    public void UpdateStoreData()
    {
        _trackService.UpdateShopData(shopData);
        var scenes = _progressService.Progress.scenesInfo;
        scenes.rdmGiftData ??= new RandomGiftData(Draw(Consumables.None));
    }

    public ConsumablesToGive GetCurrentRandomGift()
    {
        var scenes = _progressService.Progress.scenesInfo;
        scenes.rdmGiftData ??= new RandomGiftData(Draw(Consumables.None));
        return new ConsumablesToGive(scenes.rdmGiftData.CurrentConsumable, scenes.rdmGiftData.consumablesCount);
    }

    public void ResetConsumables()
    {
        var scenes = _progressService.Progress.scenesInfo;
        scenes.rdmGiftData = new RandomGiftData(Draw(scenes.rdmGiftData?.CurrentConsumable ?? Consumables.None));
    }

    /// <exception cref="KeyNotFoundException">Neither the card nor entry 0 has a refill time.</exception>
    public int GetSecondsForId(int id) =>
        shopData.SecondsForTimers.TryGetValue(id, out var seconds) ? seconds : shopData.SecondsForTimers[0];

    /// <summary>One entry of the shop's gift table other than <paramref name="excluded"/>, silver 100 without a table.</summary>
    /// <exception cref="InvalidOperationException">Every entry of the table is of the excluded kind.</exception>
    public ConsumablesToGive Draw(Consumables excluded)
    {
        var table = shopData?.availableConsumablesForRandom;
        if (table == null || table.Count == 0)
            return new ConsumablesToGive(Consumables.Silver, 100);
        var choices = table.Where(entry => entry.Key != excluded).ToList();
        if (choices.Count == 0)
            throw new InvalidOperationException("Нет доступных элементов для выбора.");
        var pick = choices[_random.Range(0, choices.Count)];
        return new ConsumablesToGive(pick.Key, pick.Value);
    }

    public void SetActiveOverlay(bool active)
    {
        if (_loadingOverlay == null || _loadingOverlay.IsDestroyed)
        {
            if (!active)
                return;
            // Without a window canvas in the scene there is nothing to cover; the purchase goes on without it.
            if (WindowSelect.CurrentCanvas is not { IsDestroyed: false } canvas || canvas.Host != _host)
                return;
            var element = _UIFactory.CreateElement<StoreLoading>(WindowsId.BlockingImage, canvas.Transform);
            element.Transform.SetAsLastSibling();
            _loadingOverlay = element.GetComponent<StoreLoading>();
        }
        _loadingOverlay!.GameObject.SetActive(active);
    }

    // The overlay belongs to the old scene's canvas; a pending purchase's actions belong to the old scene's objects.
    private void OnActiveSceneChanged(Scene? old, Scene? now)
    {
        _loadingOverlay = null;
        for (var i = 0; i < Callbacks.Count; i++)
            Callbacks[i] = Callbacks[i] with { callback = null, animCallBack = null };
    }

    private void Log(string text) => _log.Info("Store: " + text);

    private void LogError(string text) => _log.Error("Store: " + text);
}
