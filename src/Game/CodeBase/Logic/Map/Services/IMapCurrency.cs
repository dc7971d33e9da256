using System.Numerics;
using CodeBase.Infostructure.Services;
using CodeBase.StaticData;

namespace CodeBase.Logic.Map.Services;

/// <summary>The reward flight as far as the map uses it. Declared here until the currency service lands.</summary>
public interface IMapCurrency : IService
{
    /// <summary>Flies icons of the kind from the screen point (pixels) to its counter; true at the end.</summary>
    Task<bool> AnimateCurrency(Vector2 screenPosition, Consumables type);
}
