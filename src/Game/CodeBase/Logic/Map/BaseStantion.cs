using CodeBase.Data.Map;
using RailHaul.Engine.Core;

namespace CodeBase.Logic.Map;

/// <summary>A vertex of the rail graph: a city or a special object with its level models and adjoining rails.</summary>
public abstract class BaseStantion : Component
{
    /// <summary>Id of the city or special object: key of its static record, saved status and mission lists.</summary>
    public int cityId { get; set; }

    public StantionType stantionType;
    public List<CityLevel> levels = new();

    /// <summary>The rails leaving this station, set by the scene and never changed by code.</summary>
    public List<StantionRoad> stantionRoads = new();

    /// <summary>Back-link written and read by the route search only.</summary>
    public BaseStantion? previous { get; set; }

    /// <summary>The model the camera frames: the first object of level set 0, or of set 1 when set 0 is empty.</summary>
    public virtual GameObject? GetCurrentStantionLevel() => FirstObject(0) ?? FirstObject(1);

    protected GameObject? FirstObject(int level) =>
        level < levels.Count && levels[level].levelObjects.Length > 0 ? levels[level].levelObjects[0] : null;
}
