using CodeBase.Logic.Map;
using RailHaul.Engine.Core;

namespace Art.Map;

/// <summary>One drawn model on the map: a city or special object at a level, a way station, or construction works.</summary>
public sealed class StationModel : Component
{
    public StantionType kind;
    public int level;
    public bool isWorks;
}
