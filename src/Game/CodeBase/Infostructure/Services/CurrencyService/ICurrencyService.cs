using System.Numerics;
using CodeBase.StaticData;
using RailHaul.Engine.UI;

namespace CodeBase.Infostructure.Services.CurrencyService;

/// <summary>
/// Flies bursts of reward icons to the counters of the currency bar. Every flight task completes with true once
/// its icons have landed; the screens await it, usually before saving.
/// </summary>
public interface ICurrencyService : IService
{
    /// <summary>
    /// Flies each (screen position, kind) to its registered counter, with a pulse; false at once at the first kind
    /// whose counter is missing or inactive (flights already started go on), true once all have landed.
    /// </summary>
    Task<bool> AnimateArrayCurrency(List<(Vector2 position, Consumables type)> objects);

    /// <summary>Flies the kind from the position to its counter in the currency bar, or without a pulse to the fallback target.</summary>
    Task<bool> AnimateCurrency(Vector2 _objPos, Consumables _type);

    /// <summary>Flies the kind from the position to the given icon, pulsing it.</summary>
    Task<bool> AnimateCurrency(Vector2 _objPos, RectTransform iconTransform, Consumables _type);
}
