namespace CodeBase.StaticData;

/// <summary>One point of a rail's road.</summary>
[Serializable]
public class RoadDot
{
    public int idFromStart;
    public RoadType roadType;

    /// <summary>Straight-line distance in map units from the previous point; 0 for the first point.</summary>
    public float distanceToPreviousPoint;

    /// <summary>The route passes into the next region entry at this point.</summary>
    public bool isTriggerNextRegion;

    public RoadDot()
    {
    }

    public RoadDot(int id, RoadType type)
    {
        idFromStart = id;
        roadType = type;
    }

    public RoadDot(RoadDot other)
    {
        idFromStart = other.idFromStart;
        roadType = other.roadType;
        distanceToPreviousPoint = other.distanceToPreviousPoint;
        isTriggerNextRegion = other.isTriggerNextRegion;
    }
}

/// <summary>What the track is at a rail point.</summary>
public enum RoadType
{
    NormalRoad = 0,
    Tunnel = 1,
    Stantion = 2,
    Bridge = 3,
}
