namespace CodeBase.Logic.Map;

/// <summary>What the mission check of a station found.</summary>
public enum AvailableMissions
{
    None = 0,
    BaseAvailable = 1,
    SpecialAvailable = 2,
}
