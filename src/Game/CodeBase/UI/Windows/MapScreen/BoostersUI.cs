using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The boosters window: one cell per timed booster (sand, cold generator, turbo), each offering its activation or
/// showing its countdown. Opened from the map's burger menu and, on a run, by the gameplay selector, where it holds
/// the game paused while it is open.
/// </summary>
public partial class BoostersUI : WindowBase
{
    /// <summary>The window's kinds as the scene names them; the cells work with <see cref="TimerInfo.BustersTypes"/>.</summary>
    public enum BoostersType
    {
        Sand = 0,
        ColdGen = 1,
        Turbo = 2,
    }

    /// <summary>Raised by the wallet with a booster kind granted for free, after recording it.</summary>
    public static Action<TimerInfo.BustersTypes>? ChangeBuyStatus;

    public BoosterCell? sandBoost;
    public BoosterCell? coldGenBoost;
    public BoosterCell? turboBoost;

    public override async Task Initialize(WindowSelect windowSelector)
    {
        await base.Initialize(windowSelector);
        var track = AllServices.Container.Single<ITrackService>()
                    ?? throw new InvalidOperationException("BoostersUI needs the track service");
        sandBoost?.Initialize(track, TimerInfo.BustersTypes.SandBuster);
        coldGenBoost?.Initialize(track, TimerInfo.BustersTypes.ColdGenBuster);
        turboBoost?.Initialize(track, TimerInfo.BustersTypes.SolidityBooster);
    }

    public override async Task Open()
    {
        if (windowSelector is GameplayWindowSelect gameplay && !GameObject.ActiveSelf)
        {
            gameplay.AddLesserWindow(this);
            GameplayPauseUI.changeTime?.Invoke(0);
        }
        foreach (var cell in Cells)
            cell.UpdateTimers();
        await base.Open();
    }

    public override async Task Close()
    {
        // Only a shown window holds a pause, so a close of the closed window releases none.
        if (windowSelector is GameplayWindowSelect gameplay && GameObject.ActiveSelf)
        {
            gameplay.RemoveLesserWindow(this);
            GameplayPauseUI.changeTime?.Invoke(1);
        }
        await base.Close();
    }

    protected override void OnEnable() => ChangeBuyStatus += CheckBuying;

    protected override void OnDisable() => ChangeBuyStatus -= CheckBuying;

    /// <summary>Refreshes the cell of a kind whose owned boosters changed.</summary>
    public void CheckBuying(TimerInfo.BustersTypes type)
    {
        var cell = type switch
        {
            TimerInfo.BustersTypes.SandBuster => sandBoost,
            TimerInfo.BustersTypes.ColdGenBuster => coldGenBoost,
            TimerInfo.BustersTypes.SolidityBooster => turboBoost,
            _ => null,
        };
        cell?.UpdateTimers();
    }

    private IEnumerable<BoosterCell> Cells => new[] { sandBoost, coldGenBoost, turboBoost }.OfType<BoosterCell>();
}
