using CodeBase.StaticData;

namespace Scripts.gameplay.Generator_random_location;

/// <summary>The chunk set of one region type: templates of any of the four chunk kinds.</summary>
public class Chunks_region
{
    public RegionType type;
    public Chunk_sprite[] chunks = [];
}
