/*
 * Reads each booster's active flag once at start-up to set its icon, then lets the booster's
 * OnChangeActive event call the same Change method until the component is destroyed.
 */
using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The HUD's row of booster marks: one icon per timed booster, shown exactly while that booster runs. It only
/// follows the boosters' active flags; they are switched on and timed elsewhere.
/// </summary>
public class BoosterController : Component
{
    public GameObject? sandImageActive;
    public GameObject? coldgenImageActive;
    public GameObject? turboImageActive;

    private ITrackService? _trackService;

    protected override void Awake()
    {
        _trackService = AllServices.Container.Single<ITrackService>();
        // Without the service nothing is subscribed and the icons keep their scene state;
        // OnDestroy tests the same field to skip its half.
        if (_trackService == null)
            return;
        // Set from the flags first, so a booster already running shows its icon without waiting
        // for an event.
        ChangeSand(Booster(TimerInfo.BustersTypes.SandBuster).IsActive);
        ChangeCold(Booster(TimerInfo.BustersTypes.ColdGenBuster).IsActive);
        // The turbo icon follows SolidityBooster, the same kind BoostersUI gives its turbo cell.
        ChangeEngine(Booster(TimerInfo.BustersTypes.SolidityBooster).IsActive);
        Booster(TimerInfo.BustersTypes.SandBuster).OnChangeActive += ChangeSand;
        Booster(TimerInfo.BustersTypes.ColdGenBuster).OnChangeActive += ChangeCold;
        Booster(TimerInfo.BustersTypes.SolidityBooster).OnChangeActive += ChangeEngine;
    }

    protected override void OnDestroy()
    {
        // Detaching relies on GetBooster returning the same record that Awake subscribed to.
        if (_trackService == null)
            return;
        Booster(TimerInfo.BustersTypes.SandBuster).OnChangeActive -= ChangeSand;
        Booster(TimerInfo.BustersTypes.ColdGenBuster).OnChangeActive -= ChangeCold;
        Booster(TimerInfo.BustersTypes.SolidityBooster).OnChangeActive -= ChangeEngine;
    }

    public void ChangeSand(bool active) => sandImageActive?.SetActive(active);

    public void ChangeCold(bool active) => coldgenImageActive?.SetActive(active);

    public void ChangeEngine(bool active) => turboImageActive?.SetActive(active);

    /// <summary>
    /// Call only after _trackService is known to be non-null.
    /// </summary>
    private TimerInfo.Booster Booster(TimerInfo.BustersTypes type) => _trackService!.GetBooster(type);
}
