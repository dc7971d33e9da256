using CodeBase.Data;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using Scripts.Animation;

// Stand-ins, see README.md in this folder: the repair popup and the streak chests as far as the
// station and side-quest windows use them.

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
