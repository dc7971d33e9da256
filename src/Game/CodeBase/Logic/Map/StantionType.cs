namespace CodeBase.Logic.Map;

/// <summary>The kind of a map vertex (the map's station kind, not the gameplay one).</summary>
public enum StantionType
{
    UsialCity = 0,
    WayStantion = 1,
    SpecialObject = 2,
}
