using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.StaticData;

namespace CodeBase.Logic.Map.Services;

/// <summary>
/// The wallet as far as the map and its currency bar use it. Declared here until the money service lands; it
/// serves as this interface.
/// </summary>
public interface IMapMoney : IService
{
    SafeFloat safeSilver { get; set; }

    SafeFloat safeGold { get; set; }

    SafeInt safeBlueprint { get; set; }

    Action<float>? OnSilverChange { get; set; }

    Action<float>? OnGoldChange { get; set; }

    Action<int>? OnBluePrintChange { get; set; }

    /// <summary>Adds to the kind's balance and raises its change event; no save.</summary>
    void AddConsumable(Consumables type, int count);

    /// <summary>Raises every change event with the current balances.</summary>
    void RefreshValues();
}
