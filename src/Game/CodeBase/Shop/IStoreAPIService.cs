using CodeBase.Infostructure.Services;
using CodeBase.StaticData;

namespace CodeBase.Shop;

/// <summary>The game's in-app store and the shop's state.</summary>
public interface IStoreAPIService : IService
{
    /// <summary>Records the product id as paid in the wallet.</summary>
    void AddPayItem(string product_id);

    /// <summary>A copy of the stored random gift, drawn first when there is none.</summary>
    ConsumablesToGive GetCurrentRandomGift();

    /// <summary>The store's product with that id; null before the store has initialised or when it has none.</summary>
    StoreProduct? GetProduct(string product_id);

    /// <summary>The refill time of a shop card in seconds: its own entry of the shop data, else entry 0.</summary>
    int GetSecondsForId(int id);

    /// <summary>Starts buying a product; the actions run and the payouts are credited when the store completes it.</summary>
    void PurchaseProduct(string product_id, Action? cb, Action? animCallBack, float RewardMultiply);

    /// <summary>Draws a new random gift of another kind than the one taken.</summary>
    void ResetConsumables();

    /// <summary>Shows or hides the busy overlay over the current scene's windows, creating it there when needed.</summary>
    void SetActiveOverlay(bool active);

    /// <summary>Refreshes the shop state after the progress has been loaded.</summary>
    void UpdateStoreData();
}
