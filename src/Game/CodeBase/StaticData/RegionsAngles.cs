namespace CodeBase.StaticData;

/// <summary>One region a rail passes through and the hill chunk shapes allowed there, with their weights.</summary>
[Serializable]
public class RegionsAngles
{
    public RegionType regionType;
    public List<ChanceTuple> allowedIds = new();
}

/// <summary>A hill chunk shape id and its weight.</summary>
[Serializable]
public struct ChanceTuple
{
    public int id;
    public int chance;

    public ChanceTuple(int i, int c)
    {
        id = i;
        chance = c;
    }
}

/// <summary>The region kinds of the route.</summary>
public enum RegionType
{
    Forest = 0,
    Mine = 1,
    Steppe = 2,
    Winter = 3,
    Swamp = 4,
    Desert = 5,
}
