using RailHaul.Engine.Core;

// Stand-in, see README.md in this folder: the repair popup as far as the station window uses it.

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>The repair popup, as far as the station window opens it.</summary>
public class RepairStatusUI : Component
{
    /// <summary>Shows the health and the silver price; onPurchase runs after a paid repair.</summary>
    public void Initialize(float health, int repairCost, Action onPurchase) => GameObject.SetActive(true);
}
