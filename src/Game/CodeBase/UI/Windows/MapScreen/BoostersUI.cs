using CodeBase.Data;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The boosters window. Only its purchase hook is declared so far, for the wallet; the window itself comes with
/// the map screens.
/// </summary>
public partial class BoostersUI
{
    /// <summary>Raised by the wallet with a booster kind granted for free, after recording it.</summary>
    public static Action<TimerInfo.BustersTypes>? ChangeBuyStatus;
}
