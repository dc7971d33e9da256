using CodeBase.Infostructure.Services;
using CodeBase.StaticData;

namespace CodeBase.Shop;

/// <summary>The game's store: the shop state after a load and the shop's random gift.</summary>
public interface IStoreAPIService : IService
{
    /// <summary>Refreshes the shop state after the progress has been loaded.</summary>
    void UpdateStoreData();

    /// <summary>A copy of the stored random gift, drawn first when there is none.</summary>
    ConsumablesToGive GetCurrentRandomGift();

    /// <summary>Draws a new random gift of another kind than the one taken.</summary>
    void ResetConsumables();
}
