using RailHaul.Engine.Tasks;

namespace CodeBase.Infostructure.Services.AdsServices;

/// <summary>
/// The desktop's social SDK: there is no social network to reach and no screen of its own, so it initialises
/// on the next frame and keeps the activation and the tracking flag.
/// </summary>
public sealed class DesktopSocialSdk : ISocialSdk
{
    private readonly MainLoop _mainLoop;
    private readonly RailHaul.Engine.Core.Log _log;

    public DesktopSocialSdk(MainLoop mainLoop, RailHaul.Engine.Core.Log log)
    {
        _mainLoop = mainLoop;
        _log = log;
    }

    public bool IsInitialized { get; private set; }

    public bool IsActivated { get; private set; }

    public bool AdvertiserTrackingEnabled { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideUnity) => InitNextFrame(onInitComplete).Forget(_log);

    public void ActivateApp() => IsActivated = true;

    public void SetAdvertiserTrackingEnabled(bool enabled) => AdvertiserTrackingEnabled = enabled;

    private async Task InitNextFrame(Action onInitComplete)
    {
        await _mainLoop.NextFrame();
        IsInitialized = true;
        onInitComplete();
    }
}
