using CodeBase.StaticData;
using RailHaul.Engine.Core;

// Stand-ins, see README.md in this folder.

namespace CodeBase.Logic.Map
{
    /// <summary>A rail of the map, as far as the route generator reads it (the map builds the whole rail).</summary>
    public partial class RailRoad : Component
    {
        public int id;
        public int idFrom;
        public int idTo;
        public float distanceCoefficient = 10;
        public List<RoadDot> roadDots = new();
        public List<RegionsAngles> ranges = new();
        public List<RegionType> regions = new();
        public int connectedWayStantion;

        /// <summary>Percent chance (0 to 100) that a hill on this rail opens downwards.</summary>
        public int reverseHillChance { get; set; }
    }
}

namespace CodeBase.Data.Map
{
    /// <summary>The hill direction the route generator draws with a rail's downhill chance.</summary>
    public enum RoadBarrier
    {
        Hill = 0,
        DownHill = 1,
    }
}

namespace CodeBase.UI.Windows.GameplayScreen
{
    using Scripts.gameplay.Generator_random_location;

    /// <summary>The route progress bar, as far as the route and the win window use it.</summary>
    public class MapTrackSlider : Component
    {
        /// <summary>The arguments of <see cref="SetSlider"/>.</summary>
        public (float width, List<float> distances, List<Stantion_data> stations)? Set { get; private set; }

        /// <summary>Total route length in metres, as the bar measures it.</summary>
        public float TotalMeters { get; set; }

        public bool IsFull { get; private set; }

        /// <summary>Sets up the bar once per run: its width and the station marks.</summary>
        public void SetSlider(float width, List<float> distances, List<Stantion_data> stations) => Set = (width, distances, stations);

        /// <summary>Stops the follow loop and fills the bar.</summary>
        public void SetFull() => IsFull = true;

        /// <summary>Total route distance times the bar's fill, metres.</summary>
        public float GetPassedDistanceInMeters() => IsFull ? TotalMeters : 0;
    }

    /// <summary>The side-quest part of the station window, as far as the route uses it.</summary>
    public class MissionUI : Component
    {
        /// <summary>Every quest list handed over, by way-station id, in order.</summary>
        public List<(int id, List<SideQuest>? quests)> Added { get; } = new();

        public void AddNewQuest(int id, List<SideQuest>? quests) => Added.Add((id, quests));
    }
}

namespace Scripts.VFX
{
    /// <summary>The weather manager, as far as the region switcher uses it.</summary>
    public class WeatherManager : Component
    {
        /// <summary>The region last handed over.</summary>
        public RegionData? Region { get; private set; }

        public void SetAvailableWeather(RegionData region) => Region = region;
    }
}

namespace Scripts.gameplay.Train
{
    /// <summary>The follow camera's target; when the scene has one, the parallax layers follow it.</summary>
    public class TargetCam : Component
    {
    }
}
