using RailHaul.Engine.Core;

namespace CodeBase.Infostructure.Services.AdsServices;

/// <summary>
/// Starts the social SDK: reports the app's activation and the advertiser-tracking choice, and stops the game's
/// time while the SDK's own screen covers the game.
/// </summary>
public class FacebookService : IFacebookService
{
    private readonly ISocialSdk _sdk;
    private readonly GameHost _host;
    private bool att;
    private bool initing;

    public FacebookService(ISocialSdk sdk, GameHost host)
    {
        _sdk = sdk;
        _host = host;
    }

    /// <summary>When true, <see cref="Initialize"/> does nothing.</summary>
    public bool isDisabled { get; init; }

    /// <summary>An initialisation was asked for.</summary>
    public bool IsIniting => initing;

    public void Initialize()
    {
        if (isDisabled)
            return;
        _sdk.Init(InitCallback, OnHideUnity);
        initing = true;
        _host.Log.Info("FB: request init");
    }

    public void setAdvertiser(bool active) => att = active;

    private void InitCallback()
    {
        _host.Log.Info("FB: InitCallback");
        if (!_sdk.IsInitialized)
        {
            _host.Log.Info("FB: Failed to Initialize the Facebook SDK");
            return;
        }
        _sdk.ActivateApp();
        _sdk.SetAdvertiserTrackingEnabled(att);
        _host.Log.Info("FB: init");
    }

    // The game's time stands still under the SDK's screen and runs at full speed again after it.
    private void OnHideUnity(bool isGameShown) => _host.Time.TimeScale = isGameShown ? 1 : 0;
}
