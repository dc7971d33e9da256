using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace Scripts.gameplay.Generator_random_location;

/// <summary>The parallax layer set template of one region type.</summary>
public class Parallax_prefab
{
    /// <summary>A template object carrying a layer set.</summary>
    public GameObject? prefab;

    public RegionType type;
}
