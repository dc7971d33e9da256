using CodeBase.Data;
using CodeBase.Infostructure.Services;

namespace CodeBase.UI;

// Stand-ins, see README.md in this folder. Inside CodeBase.UI these names are found before the real interfaces.

/// <summary>The time service's members that the windows use.</summary>
public interface ITrackService : Infostructure.Services.DataServices.ITrackService
{
    /// <summary>The time check: the network is reachable and an online time has been fetched.</summary>
    Task<bool> IsActualTimeNow();

    MapStartWindow GetMapStartWindow();

    ScenesInfo GetSceneInfo();

    bool IsAnyBoosterDisabled();
}

/// <summary>The advertising service's member that the no-internet window uses.</summary>
public interface IAppLovinService : IService
{
    /// <summary>True as soon as a rewarded ad is ready; false when the time check fails or the token is cancelled.</summary>
    Task<bool> WaitUntilRewardedAdIsLoaded(CancellationToken token);
}
