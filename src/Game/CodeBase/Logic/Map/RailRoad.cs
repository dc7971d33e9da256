using RailHaul.Engine.Core;

namespace CodeBase.Logic.Map;

/// <summary>
/// A rail of the map. The mission service keeps the rails of the chosen route without reading them, so nothing
/// of the rail is declared so far; the rail itself comes with the map.
/// </summary>
public partial class RailRoad : Component
{
}
