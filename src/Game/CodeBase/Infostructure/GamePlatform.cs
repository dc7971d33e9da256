using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using CodeBase.Logic.Tutor;
using CodeBase.Shop;
using TutorialEngine.Runtime.Core;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;

namespace CodeBase.Infostructure;

/// <summary>
/// What the game is given by the executable (or a test): the engine host and the platform facilities the
/// services are constructed with.
/// </summary>
public sealed class GamePlatform
{
    public GamePlatform(GameHost host, IPreferenceStore preferences, string dataFolder, ILocalization localization,
        IDeviceFacts deviceFacts, IUrlOpener urlOpener, HttpClient http)
    {
        Host = host;
        Preferences = preferences;
        DataFolder = dataFolder;
        Localization = localization;
        DeviceFacts = deviceFacts;
        UrlOpener = urlOpener;
        Http = http;
        TutorialSaveData = new TutorialSaveData(preferences, host.Log);
        Notifications = new DesktopNotifications(dataFolder, host.Log, notifier: null);
    }

    public GameHost Host { get; }

    public IPreferenceStore Preferences { get; }

    /// <summary>The user's data folder: saves, preferences, logs, the cloud slot folder.</summary>
    public string DataFolder { get; }

    public ILocalization Localization { get; }

    public IDeviceFacts DeviceFacts { get; }

    public IUrlOpener UrlOpener { get; }

    /// <summary>The one HTTP client of the process (the online time check).</summary>
    public HttpClient Http { get; }

    /// <summary>The local notifications, scheduled in the data folder; the executable gives them the system's notifier.</summary>
    public ILocalNotifications Notifications { get; set; }

    /// <summary>
    /// Whether the development tools are placed (keyboard driving, the money, growth and route-test panels,
    /// level changes without payment). Off unless the executable is started with "--development".
    /// </summary>
    public bool DevelopmentTools { get; set; }

    /// <summary>The system's language code ("ru"), which the first start follows when the game has it; null when unknown.</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>The page of the trusted time when the command line names one; null keeps the game's own.</summary>
    public Uri? TimePage { get; set; }

    /// <summary>The tutorial's saved completion, one per process.</summary>
    public TutorialSaveData TutorialSaveData { get; }

    /// <summary>The icon kinds of the registered car templates.</summary>
    public CarTemplateKinds CarTemplateKinds { get; } = new();

    /// <summary>The game's mixer and synthesised sound set; set when the content is installed.</summary>
    public Scripts.Sound.GameAudio? Audio { get; set; }

    /// <summary>
    /// The per-build advertising and attribution settings: read ahead with the static data when that read was
    /// started, else read from their resource on first use. The content's installation takes them before the first frame.
    /// </summary>
    public Services.AdsServices.AdsSettings AdsSettings
    {
        get => _adsSettings ??= _dataRead?.TakeAdsSettings() ?? DataReadAhead.ReadAdsSettings(Host.Assets);
        set => _adsSettings = value;
    }

    private Services.AdsServices.AdsSettings? _adsSettings;

    /// <summary>Why start-up could not go on, or null; the executable exits non-zero once it is set.</summary>
    public string? StartFailure { get; set; }

    /// <summary>The host quality level in use, picked from the memory size at start-up.</summary>
    public int QualityLevel { get; set; }

    private DataReadAhead? _dataRead;

    /// <summary>
    /// Starts reading the data files the registration needs on worker threads (<see cref="DataReadAhead"/>), unless
    /// <paramref name="started"/> is a read of the host's own files that the process began earlier. Called once,
    /// before the first frame.
    /// </summary>
    public void ReadStaticDataAhead(DataReadAhead? started = null) =>
        _dataRead ??= started != null && started.Reads(Host.Assets) ? started : DataReadAhead.Start(Host.Assets);

    /// <summary>Completes when the files read ahead are in (at once when no read was started).</summary>
    public Task StaticDataReady => _dataRead?.Ready ?? Task.CompletedTask;

    /// <summary>The static data read ahead, waited for when it is not in yet, or read now when no read was started.</summary>
    public StaticDataService TakeStaticData() => _dataRead?.TakeStaticData() ?? DataReadAhead.ReadStaticData(Host.Assets);

    /// <summary>The store's catalogue read ahead, waited for when it is not in yet, or read now when no read was started.</summary>
    public ProductCatalog TakeProductCatalog() => _dataRead?.TakeProductCatalog() ?? DataReadAhead.ReadCatalog(Host.Assets);
}
