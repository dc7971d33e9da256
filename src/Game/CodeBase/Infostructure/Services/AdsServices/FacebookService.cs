using RailHaul.Engine.Core;

namespace CodeBase.Infostructure.Services.AdsServices;

/// <summary>The desktop has no social SDK: initialising only marks the service as started and says so.</summary>
public class FacebookService : IFacebookService
{
    private readonly Log _log;

    public FacebookService(Log log) => _log = log;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        _log.Info("Facebook: started (no social SDK on the desktop)");
    }
}
