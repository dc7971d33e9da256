/*
 * Takes the game from the splash to its first real scene, once the services exist. Enter runs the
 * steps in a fixed order: the consent flow is started without being awaited, device settings,
 * sound and attribution follow, and then the last step holds everything until consent is given.
 * Only after that is the saved progress loaded, the store refreshed and the start scene opened.
 * The consent flow and the waiting loop meet in UserConsentManager.Instance, whose GdprConsent
 * flag the loop polls.
 */
using System.Globalization;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.Shop;
using CodeBase.StaticData;
using CodeBase.UI.Windows.LoadingScreens;
using ConsentManager.Scripts;
using RailHaul.Engine.Platform;
using Scripts.Sound;

namespace CodeBase.Infostructure.States;

/// <summary>
/// The one-time start-up work on the splash scene: consent, quality and frame rate, audio, attribution, start
/// money, the saved progress and the store data, then the first real scene through the start loader.
/// </summary>
public class LoadProgressState : IPayloadedState<string>
{
    /// <summary>Seconds the splash waits after the progress is loaded.</summary>
    public const float MIN_SHOW_SECONDS = 2.0f;

    private readonly IGameStateMachine _gameStateMachine;
    private readonly IStaticDataService _staticData;
    private readonly IGameFactory _gameFactory;
    private readonly ISaveLoadService _saveLoadService;
    private readonly ISceneService _sceneService;
    private readonly IAppLovinService _appLovinService;
    private readonly IMoneyService _moneyService;
    private readonly IStoreAPIService _storeAPIService;
    private readonly GamePlatform _platform;

    public LoadProgressState(IGameStateMachine gameStateMachine, IStaticDataService staticData, IGameFactory gameFactory,
        ISaveLoadService saveLoadService, ISceneService sceneService, IAppLovinService appLovinService, IMoneyService moneyService,
        IStoreAPIService storeAPIService, GamePlatform platform)
    {
        _gameStateMachine = gameStateMachine;
        _staticData = staticData;
        _gameFactory = gameFactory;
        _saveLoadService = saveLoadService;
        _sceneService = sceneService;
        _appLovinService = appLovinService;
        _moneyService = moneyService;
        _storeAPIService = storeAPIService;
        _platform = platform;
    }

    public async Task Enter(string startScene)
    {
        ShowCMP();
        CreateUI();
        SetQualityLevel();
        await InitializeSoundService();
        await InitializeServices();
        SetStartMoney();
        await CheckAndGoToNextSceneAsync(startScene);
    }

    public void Exit()
    {
    }

    /// <summary>Starts the consent flow; its answer goes to the advertising service once the flow has finished.</summary>
    public void ShowCMP()
    {
        var consent = UserConsentManager.Instance;
        // The callback runs when the flow finishes, independently of the steps in Enter.
        consent.StartFlow(() =>
        {
            _platform.Host.Log.Info("CMPmodule: hasConsent" + (consent.GdprConsent ? "True" : "False"));
            // Consent is passed on as true only if the device also has a network: consent given
            // while NotReachable reaches the advertising service as false.
            _appLovinService.SetUserConsent(consent.GdprConsent
                                            && _platform.DeviceFacts.Reachability != NetworkReachability.NotReachable);
        });
    }

    /// <summary>
    /// Does nothing when no StartCanvasController is in the loaded scenes. The flag passed is its
    /// value at this moment, before the wait for consent.
    /// </summary>
    private void CreateUI() =>
        _platform.Host.Scenes.FindObjectOfType<StartCanvasController>()?.Initialize(UserConsentManager.Instance.GdprConsent);

    /// <summary>The quality level of the first row whose memory range (gigabytes) holds the device's memory; 0 when none does.</summary>
    public static int QualityFor(IReadOnlyList<QualityItem> table, int memoryMb)
    {
        // The lower bound is included and the upper is not, so adjoining rows do not overlap: with
        // ranges 2 to 4 and 4 to 8, 4096 MB fails the first test (4096 < 4096) and takes the
        // second row. If ranges do overlap, the earlier row wins.
        foreach (var row in table)
            if (row.Memory.X * 1024f <= memoryMb && memoryMb < row.Memory.Y * 1024f)
                return row.idQuality;
        return 0;
    }

    /// <summary>The target frame rate from a refresh rate, truncated toward zero (59.94 Hz gives 59).</summary>
    public static int FrameRateFor(RefreshRate rate) => (int)((double)rate.Numerator / rate.Denominator);

    private void SetQualityLevel()
    {
        var time = _platform.Host.Time;
        time.VSyncCount = 0;
        time.TargetFrameRate = FrameRateFor(_platform.DeviceFacts.ScreenRefreshRate);
        // Makes number and date formatting independent of the device's locale, so 1.5 is not
        // written as 1,5. The DefaultThread setting carries this to threads that have no culture
        // of their own.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        // With no InfoTable the list is empty and QualityFor returns 0.
        _platform.QualityLevel = QualityFor(TableService.InfoTable?.QualityTable ?? new List<QualityItem>(), _platform.DeviceFacts.SystemMemoryMb);
    }

    private async Task InitializeSoundService()
    {
        var audio = await _gameFactory.CreateAudioManager();
        // An audio object without an AudioManager component throws here and ends the start-up
        // sequence, unlike a failure in the attribution step that follows.
        audio.GetComponent<AudioManager>()!.Initialize();
    }

    private async Task InitializeServices()
    {
        // A failure here is logged and swallowed, so the game still starts without attribution.
        try
        {
            await _gameFactory.CreateAppsFlayerATT();
        }
        catch (Exception e)
        {
            _platform.Host.Log.Error("ProblemWithAdsInit");
            _platform.Host.Log.Exception(e);
        }
    }

    private void SetStartMoney() => _moneyService.SetStartMoney(_staticData.ForMoneyData());

    private async Task CheckAndGoToNextSceneAsync(string startScene)
    {
        var host = _platform.Host;
        // Checks once per frame and gives control back to the main loop in between, so the consent
        // screen can keep working. If consent is already stored as given, no frame is spent here.
        while (!UserConsentManager.Instance.GdprConsent)
            await host.MainLoop.NextFrame();
        _saveLoadService.LoadProgress("");
        // Follows LoadProgress so that the store data is updated against the loaded progress, and
        // precedes the start scene.
        UpdateDataAfrerLoad();
        await host.MainLoop.Delay(MIN_SHOW_SECONDS);
        await _sceneService.LoadStartScene(startScene);
    }

    private void UpdateDataAfrerLoad() => _storeAPIService.UpdateStoreData();
}
