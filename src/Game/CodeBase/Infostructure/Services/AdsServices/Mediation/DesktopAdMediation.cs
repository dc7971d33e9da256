using CodeBase.Infostructure.Services.AdsServices.Mediation;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using Scripts.ADS;

namespace CodeBase.Infostructure.Services.AdsServices.Mediation;

/// <summary>
/// The desktop's ad mediation: ads load after a short real-time wait and play as a full-screen overlay
/// (<see cref="SimulatedAdOverlay"/>) for a few real seconds, then complete or fail as <see cref="Settings"/> say.
/// Real time, so ads play while the game is paused. Events come on the main thread, never inside the call that
/// caused them.
/// </summary>
public sealed class DesktopAdMediation : IAdMediation
{
    /// <summary>The revenue every simulated impression pays, in US dollars.</summary>
    public const double TestRevenue = 0.0125;

    /// <summary>The network every simulated ad comes from.</summary>
    public const string NetworkName = "Simulated";

    private readonly GameHost _host;
    private SimulatedAdOverlay? _showing;

    public DesktopAdMediation(GameHost host, SimulatedAdSettings settings)
    {
        _host = host;
        Settings = settings;
        Rewarded = new DesktopAdFormat(this, "REWARDED", rewarded: true);
        Interstitial = new DesktopAdFormat(this, "INTER", rewarded: false);
    }

    public SimulatedAdSettings Settings { get; }

    public bool IsInitialized { get; private set; }

    public bool HasUserConsent { get; private set; }

    public bool IsMuted { get; private set; }

    public string UserId { get; private set; } = "";

    public bool VerboseLogging { get; private set; }

    IAdFormat IAdMediation.Rewarded => Rewarded;

    IAdFormat IAdMediation.Interstitial => Interstitial;

    public DesktopAdFormat Rewarded { get; }

    public DesktopAdFormat Interstitial { get; }

    /// <summary>The ad on screen, if one plays.</summary>
    public SimulatedAdOverlay? Showing => _showing is { IsDestroyed: false } ? _showing : null;

    public event Action<AdSdkConfiguration>? Initialized;

    public void SetUserId(string userId) => UserId = userId;

    public void SetVerboseLogging(bool enabled) => VerboseLogging = enabled;

    public void Initialize()
    {
        if (IsInitialized)
            return;
        Later(() =>
        {
            IsInitialized = true;
            Initialized?.Invoke(new AdSdkConfiguration("", IsTestMode: true));
        });
    }

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    public void SetMuted(bool muted) => IsMuted = muted;

    public GameObject ShowMediationDebugger()
    {
        var overlay = SimulatedAdOverlay.Open(_host);
        overlay.ShowText("Mediation debugger (simulated network)\n\nRewarded: " + Rewarded.State + "\nInterstitial: "
                         + Interstitial.State + "\nNext ads: " + Settings.Outcome + "\n\nTap to close");
        overlay.Tapped += () => _host.Destroy(overlay.GameObject);
        overlay.Closed += () => _host.Destroy(overlay.GameObject);
        return overlay.GameObject;
    }

    internal GameHost Host => _host;

    internal bool IsShowingAny => Showing != null;

    internal void Later(Action action) => RunLater(action).Forget(_host.Log);

    internal SimulatedAdOverlay OpenOverlay(bool rewarded)
    {
        _showing = SimulatedAdOverlay.Open(_host);
        _showing.ShowAd(rewarded);
        return _showing;
    }

    private async Task RunLater(Action action)
    {
        await _host.MainLoop.NextFrame();
        action();
    }
}
