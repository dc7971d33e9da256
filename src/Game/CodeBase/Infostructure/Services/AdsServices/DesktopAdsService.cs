using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.Infostructure.Services.AdsServices;

/// <summary>
/// The desktop substitute of the ad service: a rewarded ad completes (or, when set to fail, ends without a
/// reward) after a short wait of real time; interstitials are only logged.
/// </summary>
public sealed class DesktopAdsService : IAppLovinService
{
    /// <summary>Real seconds a simulated ad plays.</summary>
    public const float AdSeconds = 2f;

    private readonly GameHost _host;
    private bool _showing;

    public DesktopAdsService(GameHost host) => _host = host;

    /// <summary>When set, the next rewarded ads are dismissed without a reward.</summary>
    public bool FailRewards { get; set; }

    public bool isRewardReady => !_showing;

    public void ShowRewardAd(Action callback, string placement)
    {
        if (_showing)
            return;
        _showing = true;
        Play().Forget(_host.Log);

        async Task Play()
        {
            _host.Log.Info("Rewarded ad: " + placement);
            try
            {
                await _host.MainLoop.Delay(AdSeconds, DelayTime.Unscaled);
            }
            finally
            {
                _showing = false;
            }
            if (!FailRewards)
                callback();
        }
    }

    public void ShowInterstitialAd(string placement, bool ignoreBuys, bool showOnTutor) => _host.Log.Info("Interstitial ad: " + placement);
}
