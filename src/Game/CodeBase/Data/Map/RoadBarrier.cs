namespace CodeBase.Data.Map;

/// <summary>The hill direction the route generator draws with a rail's downhill chance.</summary>
public enum RoadBarrier
{
    Hill = 0,
    DownHill = 1,
}
