namespace CodeBase.Infostructure.Services.AdsServices;

/// <summary>Rewarded and interstitial ads.</summary>
public interface IAppLovinService : IService
{
    /// <summary>True when a rewarded ad can be shown; otherwise one starts loading and the answer is false.</summary>
    bool isRewardReady { get; }

    /// <summary>Shows a rewarded ad; the callback runs once, on the main thread, when the ad grants its reward.</summary>
    void ShowRewardAd(Action callback, string placement);

    /// <summary>Shows an interstitial when one is ready and nothing suppresses it.</summary>
    void ShowInterstitialAd(string placement, bool ignoreBuys, bool showOnTutor);
}
