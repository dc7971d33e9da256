using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.Infostructure.Services.AdsServices;

/// <summary>How a simulated ad ends.</summary>
public enum SimulatedAdOutcome
{
    /// <summary>Watched to the end: a rewarded ad grants its reward.</summary>
    Completes,
    /// <summary>Fails to display; nothing is granted.</summary>
    Fails,
}

/// <summary>
/// The desktop's ad network: an ad loads after a short real-time wait and is "shown" as a full-screen overlay
/// for a few real seconds, then completes or fails as set. Real time, so ads run while the game is paused.
/// </summary>
public sealed class DesktopAdNetwork
{
    private readonly GameHost _host;
    private bool _loading;

    public DesktopAdNetwork(GameHost host) => _host = host;

    /// <summary>Real seconds a load takes.</summary>
    public float LoadSeconds { get; set; } = 0.5f;

    /// <summary>Real seconds an ad stays on screen.</summary>
    public float ShowSeconds { get; set; } = 2.5f;

    /// <summary>How the next ads end.</summary>
    public SimulatedAdOutcome Outcome { get; set; } = SimulatedAdOutcome.Completes;

    public bool IsReady { get; private set; }

    public bool IsShowing { get; private set; }

    /// <summary>Starts a load unless one runs or an ad is ready.</summary>
    public void Load()
    {
        if (_loading || IsReady)
            return;
        _loading = true;
        LoadAfterDelay().Forget(_host.Log);
    }

    /// <summary>Shows the ready ad; the task tells whether it was watched to the end.</summary>
    public async Task<bool> Show(string caption)
    {
        if (!IsReady || IsShowing)
            return false;
        IsReady = false;
        IsShowing = true;
        var overlay = AdOverlay.Open(_host, caption);
        try
        {
            await _host.MainLoop.Delay(ShowSeconds, DelayTime.Realtime);
            return Outcome == SimulatedAdOutcome.Completes;
        }
        finally
        {
            _host.Destroy(overlay);
            IsShowing = false;
        }
    }

    private async Task LoadAfterDelay()
    {
        try
        {
            await _host.MainLoop.Delay(LoadSeconds, DelayTime.Realtime);
            IsReady = true;
        }
        finally
        {
            _loading = false;
        }
    }
}
