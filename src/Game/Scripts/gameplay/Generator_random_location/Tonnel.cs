using RailHaul.Engine.Audio;
using Scripts.gameplay.Parallax_chanks_trees;

// The piece kinds keep their authored name.
#pragma warning disable CS8981

namespace Scripts.gameplay.Generator_random_location;

/// <summary>A tunnel piece; every piece of one tunnel shares its <see cref="variation"/>.</summary>
public class Tonnel : Chunk_sprite
{
    public enum type
    {
        Start = 0,
        Block = 1,
        End = 2,
    }

    public type Type_block;
    public int variation;

    /// <summary>The region switcher a block carries; the generator keeps one on per tunnel.</summary>
    public Parallax_trigger_switcher? trigger_Switcher;

    /// <summary>The echo inside the tunnel, on block pieces.</summary>
    public AudioReverbZone? ReverbZone => GetComponent<AudioReverbZone>();
}

/// <summary>A bridge piece; every piece of one bridge shares its <see cref="variation"/>.</summary>
public class Bridge : Chunk_sprite
{
    public enum type
    {
        Start = 0,
        Block = 1,
        End = 2,
    }

    public type Type_block;
    public int variation;

    /// <summary>The echo under the bridge, on block pieces.</summary>
    public AudioReverbZone? ReverbZone => GetComponent<AudioReverbZone>();
}
