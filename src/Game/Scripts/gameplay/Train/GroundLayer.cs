namespace Scripts.gameplay.Train;

/// <summary>The physics layer "ground" that the track lies on; the wheels' ground probes see only it.</summary>
public static class GroundLayer
{
    public const string Name = "ground";

    /// <summary>The layer number of "ground".</summary>
    public const int Layer = 8;

    /// <summary>The mask of "ground" for ray casts.</summary>
    public const int Mask = 1 << Layer;
}
