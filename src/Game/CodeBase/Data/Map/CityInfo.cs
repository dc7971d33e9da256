/*
 * Keeps three dictionaries of map progress under integer keys; FromSave swaps in the loaded ones,
 * and FromJson replaces any that are null with empty ones.
 */
namespace CodeBase.Data.Map;

/// <summary>The saved statuses of the map's cities, objects and way stations.</summary>
public class CityInfo
{
    public Dictionary<int, CityStatus> cityStatuses = new();
    public Dictionary<int, MapObjectStatus> objectsStat = new();
    public Dictionary<int, WayStantionStatus> wayStantionStat = new();

    public void FromSave(CityInfo loaded)
    {
        // A non-null dictionary is taken by reference, not copied, so this object and the loaded
        // one then share its entries.
        cityStatuses = loaded.cityStatuses ?? new Dictionary<int, CityStatus>();
        objectsStat = loaded.objectsStat ?? new Dictionary<int, MapObjectStatus>();
        wayStantionStat = loaded.wayStantionStat ?? new Dictionary<int, WayStantionStatus>();
        FromJson();
    }

    public void FromJson()
    {
        cityStatuses ??= new Dictionary<int, CityStatus>();
        objectsStat ??= new Dictionary<int, MapObjectStatus>();
        wayStantionStat ??= new Dictionary<int, WayStantionStatus>();
    }
}
