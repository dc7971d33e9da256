using CodeBase.Infostructure.Factory;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Tasks;

namespace Scripts.ADS;

/// <summary>
/// The attribution object: the first one made survives scene changes as <see cref="Instance"/>, later ones
/// destroy themselves. The ad service's start-up starts it; the SDK then starts after a short real-time delay.
/// </summary>
public class AppsFlayerATT : Component, IConstructable, IConversionDataListener
{
    /// <summary>Real seconds the start waits unless the tutorial is recorded as done.</summary>
    public const float StartDelay = 2f;

    public string devKey = "";
    public string appID = "";
    public bool isDebug;
    public bool getConversionData;
    public IPreferenceStore? preferences;
    public IAttributionSdk? sdk;

    public static AppsFlayerATT? Instance { get; private set; }

    public void Construct()
    {
        if (Instance != null && !Instance.IsDestroyed)
        {
            Host.Destroy(GameObject);
            return;
        }
        Instance = this;
        Host.Scenes.DontDestroyOnLoad(GameObject);
    }

    /// <summary>Starts the SDK, at once when "tutorial_done" holds 1, else after <see cref="StartDelay"/> real seconds.</summary>
    public void Initialize() => DelayInit().Forget(Log);

    private async Task DelayInit()
    {
        var delay = preferences?.GetInt("tutorial_done") == 1 ? 0f : StartDelay;
        Log.Info("AppsFlayer: DelayInit");
        if (delay > 0)
            await Host.MainLoop.Delay(delay, DelayTime.Realtime);
        if (sdk == null)
            throw new InvalidOperationException("AppsFlayerATT-> no attribution SDK set on the template");
        sdk.SetIsDebug(isDebug);
        sdk.InitSdk(devKey, appID, getConversionData ? this : null);
        sdk.StartSdk();
        Log.Info("AppsFlayer: запущен");
    }

    public void onConversionDataSuccess(string conversionData) => sdk?.AFLog("didReceiveConversionData", conversionData);

    public void onConversionDataFail(string error) => sdk?.AFLog("didReceiveConversionDataWithError", error);

    public void onAppOpenAttribution(string attributionData) => sdk?.AFLog("onAppOpenAttribution", attributionData);

    public void onAppOpenAttributionFailure(string error) => sdk?.AFLog("onAppOpenAttributionFailure", error);
}
