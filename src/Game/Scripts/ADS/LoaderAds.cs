using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.UI.NButton;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;

namespace Scripts.ADS;

/// <summary>
/// The rewarded-ad wait panel: covers the screen until a rewarded ad is ready, then hides and shows it, passing
/// the reward on. Its close button appears after <see cref="timer"/> seconds, or at once without internet.
/// </summary>
public class LoaderAds : Component
{
    /// <summary>Real seconds between two looks at the ad's readiness.</summary>
    public const float Step = 0.1f;

    public float timer = 5f;
    public float Time_passed;
    public NButton? CloseButton;
    public GameObject? loading_text;
    public GameObject? internet_text;
    public RectTransform? rect;
    public bool internet = true;
    public bool destroy;
    public string placement = "";
    public IDeviceFacts? deviceFacts;

    private Action? _callback;
    private Action? _callbackFail;
    private float timeScaleOld = 1f;
    private IAppLovinService? _appLovinService;
    private CancellationTokenSource? _steps;

    protected override void Awake() => CloseButton?.OnClick.AddListener(close);

    protected override void OnDestroy() => _steps?.Cancel();

    public void Initialize(IAppLovinService appLovinService) => _appLovinService = appLovinService;

    /// <summary>Starts waiting; any other wait panel closes first, without its failure callback.</summary>
    public void init(Action callback, Action callbackFail, string placement)
    {
        timeScaleOld = Host.Time.TimeScale;
        _callbackFail = callbackFail;
        this.placement = placement;
        foreach (var other in Host.Scenes.FindObjectsOfType<LoaderAds>(includeInactive: true))
            if (other != this && !other.IsDestroyed)
                other.close(false);
        Log.Info("Окно ожидания рекламы открыто");
        _callback = callback;
        _steps?.Cancel();
        _steps = new CancellationTokenSource();
        Steps(_steps.Token).Forget(Log);
        if (rect != null)
            rect.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    /// <summary>The close button: the game's time as it was when the panel opened, the reward request forgotten.</summary>
    public void close()
    {
        Log.Info("закрываем окно");
        // Put back the time scale the panel found rather than 1, so a paused run stays paused under its window.
        Host.Time.TimeScale = timeScaleOld;
        End();
    }

    /// <summary>Closes the panel; with <paramref name="isFailBack"/> its failure callback runs.</summary>
    public void close(bool isFailBack)
    {
        Log.Info("закрываем окно");
        _steps?.Cancel();
        if (isFailBack)
            _callbackFail?.Invoke();
        End();
    }

    private void End()
    {
        _steps?.Cancel();
        _appLovinService?.ClearCallback();
        Host.Destroy(GameObject);
    }

    private async Task Steps(CancellationToken token)
    {
        try
        {
            while (true)
            {
                await Host.MainLoop.Delay(Step, DelayTime.Realtime, token);
                if (StepOnce())
                    return;
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    // One look: true once the ad has been handed over.
    private bool StepOnce()
    {
        internet = deviceFacts == null || deviceFacts.Reachability != NetworkReachability.NotReachable;
        loading_text?.SetActive(internet);
        internet_text?.SetActive(!internet);
        Time_passed += Step;
        if (CloseButton != null && ((Time_passed > timer && !CloseButton.GameObject.ActiveSelf) || !internet))
        {
            Log.Info("Кнопка закрытия");
            CloseButton.GameObject.SetActive(true);
        }
        if (_appLovinService == null)
            return false;
        if (_appLovinService.isRewardReal())
        {
            destroy = true;
            GameObject.SetActive(false);
            var reward = _callback;
            _appLovinService.ShowRewardAd(() =>
            {
                Log.Info("Воспроизведение рекламы");
                reward?.Invoke();
            }, placement);
            return true;
        }
        _appLovinService.LoadRewardedAd();
        return false;
    }
}
