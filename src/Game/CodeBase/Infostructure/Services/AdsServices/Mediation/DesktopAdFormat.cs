/*
 * Simulates loading and showing for one ad format, with a single slot that holds the unit of the
 * loaded ad. A load fills the slot after a real-time wait; showing empties it and plays the ad on
 * an overlay obtained from the mediation, which also supplies the settings and blocks a second ad
 * while one is on screen. Results reach callers only through events, raised from a later frame or
 * after a wait.
 */
using RailHaul.Engine.Tasks;

namespace CodeBase.Infostructure.Services.AdsServices.Mediation;

/// <summary>
/// One ad format of the desktop mediation: at most one ad loaded at a time, for the unit it was loaded for.
/// An ad plays until its time is up or the player closes it; a tap on the ad counts as a click.
/// </summary>
public sealed class DesktopAdFormat : IAdFormat
{
    private readonly DesktopAdMediation _mediation;
    private readonly string _format;
    private readonly bool _rewarded;
    private string? _readyUnit;
    private bool _loading;

    internal DesktopAdFormat(DesktopAdMediation mediation, string format, bool rewarded)
    {
        _mediation = mediation;
        _format = format;
        _rewarded = rewarded;
    }

    /// <summary>Load requests made so far.</summary>
    public int LoadRequests { get; private set; }

    /// <summary>For the debugger: "loading", "ready" or "not loaded".</summary>
    public string State => _readyUnit != null ? "ready" : _loading ? "loading" : "not loaded";

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError?>? LoadFailed;

    public event Action<AdError?, AdInfo>? DisplayFailed;

    public event Action<AdInfo>? Displayed;

    public event Action<AdInfo>? Clicked;

    public event Action<AdInfo>? Hidden;

    public event Action<AdInfo>? RewardReceived;

    public event Action<AdInfo>? RevenuePaid;

    public bool IsReady(string adUnitId) => _readyUnit == adUnitId;

    public void Load(string adUnitId)
    {
        // Counts ignored requests too: a call while a load runs or an ad is ready raises no event.
        LoadRequests++;
        if (_loading || _readyUnit != null)
            return;
        _loading = true;
        LoadAfterDelay(adUnitId).Forget(_mediation.Host.Log);
    }

    public void Show(string adUnitId, string placement)
    {
        var info = Info(adUnitId, placement);
        if (_readyUnit != adUnitId)
        {
            // Deferred to the next frame so that the handler does not run inside the caller's
            // Show.
            _mediation.Later(() => DisplayFailed?.Invoke(new AdError(AdErrorCode.FullscreenAdNotReady, "No ad is ready for this unit"), info));
            return;
        }
        if (_mediation.IsShowingAny)
        {
            _mediation.Later(() => DisplayFailed?.Invoke(new AdError(AdErrorCode.FullscreenAdAlreadyShowing, "Another ad is showing"), info));
            return;
        }
        // Emptied before playing, so a handler can already load the next ad while this one is on
        // screen.
        _readyUnit = null;
        Play(info).Forget(_mediation.Host.Log);
    }

    private async Task LoadAfterDelay(string adUnitId)
    {
        var settings = _mediation.Settings;
        try
        {
            await _mediation.Host.MainLoop.Delay(settings.LoadSeconds, DelayTime.Realtime);
        }
        finally
        {
            // Cleared before the events below, so a LoadFailed handler can call Load again at
            // once; the finally also frees it if the wait throws.
            _loading = false;
        }
        if (settings.Outcome == SimulatedAdOutcome.FailsToLoad)
        {
            LoadFailed?.Invoke(adUnitId, new AdError(AdErrorCode.NoFill, "No fill"));
            return;
        }
        _readyUnit = adUnitId;
        Loaded?.Invoke(adUnitId, Info(adUnitId, ""));
    }

    private async Task Play(AdInfo info)
    {
        var host = _mediation.Host;
        var overlay = _mediation.OpenOverlay(_rewarded);
        var closedEarly = false;
        overlay.Tapped += () => Clicked?.Invoke(info);
        overlay.Closed += () => closedEarly = true;
        // The overlay is already open here, so a second Show is refused at once, while Displayed
        // waits a frame.
        await host.MainLoop.NextFrame();
        Displayed?.Invoke(info);
        RevenuePaid?.Invoke(info with { Revenue = DesktopAdMediation.TestRevenue });
        var left = _mediation.Settings.ShowSeconds;
        while (left > 0 && !closedEarly && !overlay.IsDestroyed)
        {
            overlay.SetSecondsLeft((int)MathF.Ceiling(left));
            // The last step is cut to the remainder: 0.25 seconds left gives waits of 0.1, 0.1 and
            // 0.05, with the countdown showing 1. An early close is noticed after the current
            // step.
            var step = MathF.Min(left, 0.1f);
            await host.MainLoop.Delay(step, DelayTime.Realtime);
            left -= step;
        }
        host.Destroy(overlay.GameObject);
        if (!closedEarly && _mediation.Settings.Outcome == SimulatedAdOutcome.FailsToDisplay)
        {
            // This ending raises neither RewardReceived nor Hidden, though Displayed and
            // RevenuePaid have already gone out.
            DisplayFailed?.Invoke(new AdError(AdErrorCode.Unspecified, "The ad stopped playing"), info);
            return;
        }
        // The reward comes before Hidden; an ad closed early raises Hidden alone, whatever the
        // outcome setting.
        if (!closedEarly && _rewarded)
            RewardReceived?.Invoke(info);
        Hidden?.Invoke(info);
    }

    /// <summary>
    /// Revenue is 0 here; only the copy passed to RevenuePaid carries an amount.
    /// </summary>
    private AdInfo Info(string adUnitId, string placement) => new(adUnitId, DesktopAdMediation.NetworkName, _format, 0, placement);
}
