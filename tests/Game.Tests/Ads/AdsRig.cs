/*
 * Builds a headless host, the game platform and a real `AppLovinService` around fakes whose
 * answers the tests can change. The constructor wires everything in dependency order and then,
 * unless told otherwise, calls `StartUp`, which runs frames until the service logs the end of its
 * start-up. Tests act through `Do`, move time with `Pass`, and read results from the log through
 * `Logged` and `Parsed`. Building the rig fills static state and the service container, so
 * `Dispose` has to run before the next rig is built.
 */
using System.Reflection;
using CodeBase.Data;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.AdsServices.Mediation;
using CodeBase.Infostructure.Services.Analytics;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.Templates;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.UI;
using RailHaul.Game.Tests.Route;
using RailHaul.Game.Tests.UI;
using Scripts.ADS;

namespace RailHaul.Game.Tests.Ads;

/// <summary>
/// The ad service as start-up builds it, over the desktop's simulated mediation or a scripted one, with the
/// game's ad and wait-panel templates, the purchase flags and sound volume it reads, and the analytics log.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    public AdsRig(bool scripted = false, bool started = true)
    {
        Host.Scenes.Register("Test", _ => { });
        Host.Scenes.LoadSceneAsync("Test");
        Headless.Frames(2);
        Platform = new GamePlatform(Host, Preferences, Path.GetTempPath(), Localization.Load(Host.Assets), Device,
            Stub.Of<IUrlOpener>(new()), new HttpClient());
        AdsTemplates.Register(Platform, Platform.AdsSettings.Attribution);
        UiContent.Install(Platform);
        Canvas = new GameObject(Host, "Canvas").AddComponent<Canvas>();
        Desktop = new DesktopAdMediation(Host, new SimulatedAdSettings { LoadSeconds = 0.5f, ShowSeconds = 3f });
        // Both mediations exist in every rig, but the service gets only this one, so events raised
        // on `Scripted` reach it only when `scripted` is true.
        Sdk = scripted ? Scripted : Desktop;
        // Both scripted formats read the host's unscaled time, so their clock keeps running when a
        // test sets the time scale to 0.
        Scripted.Rewarded.Clock = Scripted.Interstitial.Clock = () => Host.Time.UnscaledTime;
        Track = FakeService.Create<ITrackService>();
        // The lambdas read `Flags`, `NoAdsPeriod` and, below, `Volume` at each call, so a test can
        // change them after the rig is built and the service sees the new value.
        Track.Fake.On(nameof(ITrackService.GetAvailableCheck), _ => Flags)
            .On(nameof(ITrackService.GetNoAdsTimer), _ => NoAdsPeriod)
            .On(nameof(ITrackService.IsActualTimeNow), _ => Task.FromResult(true));
        var settings = FakeService.Create<ISettingsService>();
        settings.Fake.On(nameof(ISettingsService.GetSoundVolume), _ => Volume);
        var factory = FakeService.Create<IUIFactory>();
        factory.Fake.On(nameof(IUIFactory.CreateElement), _ => Host.Instantiate(UiContent.LoadAdsPath, Canvas.Transform));
        var analytics = new LogAnalyticsService(Host.Log);
        AllServices.Container.RegisterSingle<IAnalyticsService>(analytics);
        // The order matters: the attribution object is constructed first, and `Facebook` has to
        // exist before `Ads`, which takes it as an argument.
        Host.Invoke(() =>
        {
            var attribution = Host.Instantiate(GameFactory.AppsFlayerPath);
            attribution.GetComponent<AppsFlayerATT>()!.Construct();
            Facebook = new FacebookService(Social, Host);
            Ads = new AppLovinService(Facebook, settings.Service, factory.Service, Track.Service, Host, Sdk, Platform.AdsSettings,
                new AdAnalytics(analytics, analytics, Preferences, Device));
        });
        // With `started` false the service is left built but not started, and the test calls
        // `StartUp` itself.
        if (started)
            StartUp();
    }

    public HeadlessHost Headless { get; } = new();

    public GameHost Host => Headless.Host;

    public GamePlatform Platform { get; }

    public MemoryPreferenceStore Preferences { get; } = new();

    public FixedDeviceFacts Device { get; } = new();

    public Canvas Canvas { get; }

    public DesktopAdMediation Desktop { get; }

    public ScriptedMediation Scripted { get; } = new();

    public IAdMediation Sdk { get; }

    public DesktopSocialSdk Social => _social ??= new DesktopSocialSdk(Host.MainLoop, Host.Log);

    private DesktopSocialSdk? _social;

    public FacebookService Facebook { get; private set; } = null!;

    public AppLovinService Ads { get; private set; } = null!;

    public (ITrackService Service, FakeService Fake) Track { get; }

    public AvailableCheck Flags { get; } = new();

    public bool NoAdsPeriod { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>Runs the ad SDK's start-up until both ad formats are set up.</summary>
    public void StartUp()
    {
        // The scripted SDK reports that it is initialised only when told to; for the desktop one,
        // running frames is enough.
        if (Sdk == Scripted)
            Host.Invoke(Scripted.RaiseInitialized);
        // The log line is the only sign of completion used here, and it is matched whole, so its
        // spelling must stay equal to the service's message.
        Headless.RunUntil(() => Logged("AppLovin: inter events registred, finish"), 600);
        Assert.True(Logged("AppLovin: inter events registred, finish"), "the ad service's start-up did not finish");
    }

    public bool Logged(string message) => Headless.Logs.Entries.Any(e => e.Message == message);

    public void Do(Action action) => Host.Invoke(action);

    /// <summary>Runs frames of the given seconds until that much time has passed.</summary>
    public void Pass(float seconds, float step = 0.05f)
    {
        // Time is turned into a whole number of frames: 0.2 s at a step of 0.05 gives 4 frames,
        // and less than half a step gives none.
        var frames = (int)MathF.Round(seconds / step);
        Headless.Frames(frames, step);
    }

    /// <summary>The analytics events read back from the log.</summary>
    public List<(string Name, string Parameters)> Parsed() => AnalyticsLog.Read(Headless);

    public SimulatedAdOverlay? Overlay => Desktop.Showing;

    public void Dispose()
    {
        // These statics would outlive the rig and carry its service into the next test. They are
        // found by reflection, so renaming `_instance` compiles but makes this line throw.
        typeof(AppsFlayerATT).GetProperty(nameof(AppsFlayerATT.Instance))!.SetValue(null, null);
        typeof(AppLovinService).GetField("_instance", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, null);
        AllServices.Container.RegisterSingle<IAnalyticsService>(null!);
    }
}
