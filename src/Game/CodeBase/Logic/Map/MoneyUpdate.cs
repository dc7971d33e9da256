using CodeBase.StaticData;
using RailHaul.Engine.UI;

namespace CodeBase.Logic.Map;

/// <summary>
/// The currency bar. Only the counters' registry, which the reward flight reads, is declared so far; the bar
/// itself comes with the map.
/// </summary>
public partial class MoneyUpdate
{
    /// <summary>The on-screen icon of each kind's counter; an entry's icon may be destroyed with its scene or inactive.</summary>
    public static readonly Dictionary<Consumables, RectTransform> bankPositions = new();
}
