using CodeBase.Data.Map;

namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>What the map information service reads and writes of a city on the map; the map's city implements it.</summary>
public interface IStantion
{
    /// <summary>The id of the station's city.</summary>
    int cityId { get; }

    /// <summary>The station's current level.</summary>
    int currentLevel { get; }

    /// <summary>The highest level: the number of the station's level objects minus 1.</summary>
    int GetMaxLevel();

    /// <summary>The missions the city needs for that level (−1: the current level).</summary>
    int GetMissionsToLevel(int level);

    MapTimerStatus GetTimerStatus();

    /// <summary>Takes level and missions still needed from the saved status and shows that level.</summary>
    void LoadUpdate(CityStatus status);
}

/// <summary>What the map information service reads of a special object on the map: the map object's id.</summary>
public interface ISpecialStantion
{
    /// <summary>The id of the special object's map object record.</summary>
    int cityId { get; }
}

/// <summary>What the map information service reads of a construction object's timer.</summary>
public interface ITimerToUpdate
{
    /// <summary>The construction object's id.</summary>
    int id { get; }

    MapTimerStatus GetTimerType();
}
