using CodeBase.StaticData;
using RailHaul.Engine.Core;

// Stand-in, see README.md in this folder: the weather manager as far as the region switcher uses it.

namespace Scripts.VFX;

/// <summary>The weather manager, as far as the region switcher uses it.</summary>
public class WeatherManager : Component
{
    /// <summary>The region last handed over.</summary>
    public RegionData? Region { get; private set; }

    public void SetAvailableWeather(RegionData region) => Region = region;
}
