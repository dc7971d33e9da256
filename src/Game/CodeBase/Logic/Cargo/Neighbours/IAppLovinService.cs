namespace CodeBase.Logic.Cargo.Neighbours;

/// <summary>What the automatic-loading offer uses of the ads service; declared here until the ads service lands.</summary>
public interface IAppLovinService : Infostructure.Services.IService
{
    /// <summary>Whether a rewarded ad can be shown now.</summary>
    bool isRewardReady();

    /// <summary>Shows a rewarded ad; the callback runs once, on the main thread, only when the reward is granted.</summary>
    void ShowRewardAd(Action callback, string placement);
}
