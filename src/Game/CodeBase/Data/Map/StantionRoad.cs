using CodeBase.Logic.Map;

namespace CodeBase.Data.Map;

/// <summary>
/// One entry of a station's adjoining rails: an edge of the route graph. <see cref="isReverceRoad"/> is true when
/// the rail's points run from <see cref="connectedStantion"/> to the station holding the entry.
/// </summary>
public readonly record struct StantionRoad(BaseStantion connectedStantion, RailRoad road, bool isReverceRoad);
