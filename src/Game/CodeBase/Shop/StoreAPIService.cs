using CodeBase.Data;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace CodeBase.Shop;

/// <summary>
/// The store over the shop data. The desktop build sells nothing for real money, so this is the shop's
/// state: free-use counters handed to the time service and the random gift, drawn so that two gifts in a row
/// are never of the same kind.
/// </summary>
public class StoreAPIService : IStoreAPIService
{
    private readonly IProgressService _progressService;
    private readonly ITrackService _trackService;
    private readonly Rng _random;
    private readonly ShopData shopData;

    public StoreAPIService(IProgressService progressService, IStaticDataService staticData, ITrackService trackService, Rng random)
    {
        _progressService = progressService;
        _trackService = trackService;
        _random = random;
        shopData = staticData.ForShopData();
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
}
