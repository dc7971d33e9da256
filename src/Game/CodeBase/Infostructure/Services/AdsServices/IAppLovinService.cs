using CodeBase.Infostructure.Services.AdsServices.Mediation;
using RailHaul.Engine.UI;

namespace CodeBase.Infostructure.Services.AdsServices;

/// <summary>The only way the game shows advertising: rewarded ads for named placements and the interstitial.</summary>
public interface IAppLovinService : IService
{
    List<Button> Buttons { get; set; }

    /// <summary>The error of the last failed rewarded load.</summary>
    AdErrorCode last_error_reward { get; set; }

    bool isTutor { get; set; }

    /// <summary>Forgets the stored reward callback.</summary>
    void ClearCallback();

    /// <summary>When the last rewarded ad was shown; the first call stores the current local time.</summary>
    DateTime GetLastClickForReward();

    /// <summary>Whether a rewarded ad is ready; asking starts a load when none is.</summary>
    bool isRewardReady();

    /// <summary>Whether a rewarded ad is ready, without a load request.</summary>
    bool isRewardReal();

    void LoadRewardedAd();

    void SetUserConsent(bool att);

    void ShowInterstitialAd(string placement, bool ignoreBuys = false, bool showOnTutor = false);

    /// <summary>
    /// Shows a rewarded ad; <paramref name="cb"/> runs at most once, on the main thread, when the reward is granted.
    /// With no ad ready the wait panel takes over the request.
    /// </summary>
    void ShowRewardAd(Action cb, string placement);

    /// <summary>False at once without actual time; else true as soon as a rewarded ad is ready, checked every 100 ms of unscaled time.</summary>
    Task<bool> WaitUntilRewardedAdIsLoaded(CancellationToken token);
}
