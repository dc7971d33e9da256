using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;

namespace Scripts.ADS;

/// <summary>
/// Marks one buyable workshop upgrade row as free for a rewarded ad, and clears the marks again. The workshop
/// scene decides when to pick; the upgrade window clears the marks after an upgrade paid by an ad.
/// </summary>
public class UpgradeBtnFree : Component
{
    /// <summary>The upgrade rows, set in the scene.</summary>
    public item_detail_upgrade[] buttons = [];

    /// <summary>When set, no row is ever picked.</summary>
    public bool isSetFree;

    public static UpgradeBtnFree? Instance { get; private set; }

    public void Initialize() => Instance = this;

    /// <summary>Clears every mark, then marks one row picked at random among those without their cannot-buy overlay.</summary>
    public void selectButtonFree()
    {
        if (isSetFree)
            return;
        setFreeAll(false);
        var buyable = buttons.Where(row => row.Button_off is not { ActiveSelf: true }).ToList();
        if (buyable.Count > 0)
            buyable[Host.Random.Range(0, buyable.Count)].setFree(true);
        Log.Info("SelectTrain: free button");
    }

    public void setFreeAll(bool act)
    {
        foreach (var row in buttons)
            row.setFree(act);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
