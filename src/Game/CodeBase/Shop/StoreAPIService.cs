using CodeBase.Data;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace CodeBase.Shop;

/// <summary>
/// The game's in-app store: starts purchases at the platform store (on the desktop its sandbox, which takes no
/// money) and turns every completed purchase into progress, records it as paid and saves with a cloud copy;
/// it also keeps the shop's state: the free-use counters handed to the time service and the random gift,
/// drawn so that two gifts in a row are never of the same kind.
/// </summary>
public partial class StoreAPIService : IStoreAPIService
{
    private readonly IProgressService _progressService;
    private readonly IMoneyService _moneyService;
    private readonly ICrewService _crewService;
    private readonly ITrackService _trackService;
    private readonly ISaveLoadService _saveLoadService;
    private readonly ITrainInfoService _trainInfoService;
    private readonly SandboxStore? _store;
    private readonly GameHost _host;
    private readonly Log _log;
    private readonly Rng _random;
    private readonly ShopData shopData;

    /// <summary>Purchases started and not yet credited, oldest first.</summary>
    private readonly List<Callback> Callbacks = new();

    /// <param name="store">The platform store; without one every purchase fails.</param>
    public StoreAPIService(IProgressService progressService, IStaticDataService staticData, IMoneyService moneyService, ICrewService crewService,
        ITrackService trackService, ISaveLoadService saveLoadService, ITrainInfoService trainInfoService, SandboxStore? store, GameHost host)
    {
        _progressService = progressService;
        _moneyService = moneyService;
        _crewService = crewService;
        _trackService = trackService;
        _saveLoadService = saveLoadService;
        _trainInfoService = trainInfoService;
        _store = store;
        _host = host;
        _random = host.Random;
        _log = host.Log;
        shopData = staticData.ForShopData();
        if (store == null)
            return;
        Log("products in the store: " + store.ProductCount);
        isInit = true;
        onInit?.Invoke(true);
    }

    /// <summary>Whether the platform store has initialised.</summary>
    public static bool isInit { get; private set; }

    /// <summary>Raised with true when the platform store has initialised.</summary>
    public static event Action<bool>? onInit;

    /// <summary>Raised after every completed purchase, once its payouts are credited.</summary>
    public static event Action? onPay;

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

    private void Log(string text) => _log.Info("Store: " + text);

    private void LogError(string text) => _log.Error("Store: " + text);
}
