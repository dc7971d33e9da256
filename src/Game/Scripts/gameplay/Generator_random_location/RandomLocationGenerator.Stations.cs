using System.Numerics;
using CodeBase.Logic.Gameplay;
using RailHaul.Engine.Core;

namespace Scripts.gameplay.Generator_random_location;

public partial class RandomLocationGenerator
{
    /// <summary>The start (id 0, then 40 m of flat) or the end station (40 m of flat, then the next number); returns its x.</summary>
    private float PlaceEdgeStantion(bool isEnd)
    {
        var template = GetStantionPrefabLevel(isEnd);
        float x;
        if (!isEnd)
        {
            x = PlaceStantionBlock(template, 0);
            PlaceFlatChunksDistance(40);
        }
        else
        {
            PlaceFlatChunksDistance(40);
            x = PlaceStantionBlock(template, Stantions.Count - 1);
        }
        AddStantionData(x);
        return x;
    }

    private GameObject GetStantionPrefabLevel(bool isEnd)
    {
        var level = _missionService!.GetEdgeStantionsLevel(isEnd);
        if (level == -1)
            return (isEnd ? endStantionsSpecial : firstStantionSpecial)[0];
        var list = isEnd ? endStantions : firstStantions;
        return list[Math.Clamp(level, 0, list.Count - 1)];
    }

    /// <summary>A mid-way station or intermediate city between 70 m of flat on each side; returns its x.</summary>
    private float PlaceStantion(int id)
    {
        PlaceFlatChunksDistance(70);
        var template = id == -1 ? midStantionsPrefabs[0] : GetMidWayStantionPrefab(id);
        var x = PlaceStantionBlock(template, id);
        PlaceFlatChunksDistance(70);
        AddStantionData(x);
        return x;
    }

    /// <summary>Way stations above 20 take entry 1, 11 to 20 entry 2, cities by level from entry 3; unknown cities entry 1.</summary>
    public GameObject GetMidWayStantionPrefab(int id)
    {
        if (id > 20)
            return midStantionsPrefabs[1];
        if (id >= 11)
            return midStantionsPrefabs[2];
        if (_mapInfoService!.TryGetCityStatus(id, out var status) && status != null)
            return midStantionsPrefabs[Math.Clamp(status.cityLevel + 2, 3, midStantionsPrefabs.Count - 1)];
        return midStantionsPrefabs[1];
    }

    /// <summary>Places a station with its anchor on the top surface of the last chunk; returns its world x.</summary>
    private float PlaceStantionBlock(GameObject template, int id)
    {
        var last = GetLastSpriteBlock()!;
        var station = Host.Instantiate(template, Location_object, last.Transform.Position);
        OcclusionObjects.Add(station.Transform);
        var stantion = station.GetComponentInChildren<Stantion_gp_base>(true)!;
        stantion.Initialize(windowSelect!, id);
        var lastLocal = last.Transform.LocalPosition;
        station.Transform.LocalPosition = new Vector2(lastLocal.X, lastLocal.Y + last.UpPoint.Y - stantion.PlacePosition.Y);
        return station.Transform.Position.X;
    }

    private void AddStantionData(float x) => Stantions.Add(new Stantion_data { id_data = currentId++, dist = x });
}
