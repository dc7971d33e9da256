using CodeBase.Data;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using Scripts.Animation;
using Scripts.gameplay.Train;

// Stand-ins, see README.md in this folder: the run, the repair popup and the streak chests as
// far as the station, side-quest and lose windows use them.

namespace CodeBase.UI.Windows.MapScreen
{
    /// <summary>The repair popup, as far as the station window opens it.</summary>
    public class RepairStatusUI : Component
    {
        /// <summary>Shows the health and the silver price; onPurchase runs after a paid repair.</summary>
        public void Initialize(float health, int repairCost, Action onPurchase) => GameObject.SetActive(true);
    }
}

namespace CodeBase.UI.Windows.Offers
{
    /// <summary>A streak chest, as far as the side-quest window uses it.</summary>
    public class ExtraBonus : Component
    {
        public void SetStatus(EventBonus bonus, MissionInfoStored.MissionType status)
        {
        }

        public void Collect()
        {
        }

        public Task Open() => Task.CompletedTask;
    }
}

namespace Scripts.gameplay.Train
{
    using CodeBase.StaticData;

    /// <summary>The health event the station window listens to; the locomotive never raises it.</summary>
    public sealed partial class TrainController
    {
#pragma warning disable CS0067 // the locomotive never raises it
        public event Action<float>? OnHpChanged;
#pragma warning restore CS0067
    }
}
