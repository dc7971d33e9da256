using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Tasks;

namespace ConsentManager.Scripts;

/// <summary>
/// The consent flow: records the manager version under "consver", shows the game's own consent pop-up until the
/// player accepts it and records the GDPR consent under "cons". On the desktop there is no consent platform, so
/// its step always reports that nothing has to be collected.
/// </summary>
public class UserConsentManager
{
    public const string ConsentKey = "cons";
    public const string AttKey = "consatt";
    public const string CmpKey = "conscmp";
    public const string VersionKey = "consver";
    public const string ManagerVersion = "5.4.3";
    private const string LogPrefix = "[User Consent Manager] ";

    private static UserConsentManager? instance;

    private readonly IPreferenceStore _preferences;
    private readonly GameHost _host;
    private readonly ILocalization _localization;
    private readonly IUrlOpener _urls;
    private readonly UserConsentSettings _settings;
    private readonly Log _log;

    private UserConsentManager(IPreferenceStore preferences, GameHost host, ILocalization localization, IUrlOpener urls, UserConsentSettings settings)
    {
        _preferences = preferences;
        _host = host;
        _localization = localization;
        _urls = urls;
        _settings = settings;
        _log = host.Log;
    }

    /// <summary>The process-wide manager; <see cref="Setup"/> creates it at start.</summary>
    public static UserConsentManager Instance =>
        instance ?? throw new InvalidOperationException(LogPrefix + "not set up before first use");

    /// <summary>Creates the process-wide manager over the preference store (a later call replaces it, for tests).</summary>
    public static UserConsentManager Setup(IPreferenceStore preferences, GameHost host, ILocalization localization, IUrlOpener urls,
        UserConsentSettings settings)
    {
        instance = new UserConsentManager(preferences, host, localization, urls, settings);
        host.Log.Info(LogPrefix + ManagerVersion + " version initialized!");
        return instance;
    }

    /// <summary>The consent pop-up while it waits for the player; null otherwise.</summary>
    public GdprPopup? ShownPopup { get; private set; }

    /// <summary>True once the GDPR consent is recorded ("cons" greater than 0).</summary>
    public bool GdprConsent => _preferences.GetInt(ConsentKey) > 0;

    /// <summary>Whether the settings screen offers the consent platform's screen: never on the desktop.</summary>
    public bool NeedShowCmpButton => false;

    /// <summary>Runs the flow without blocking the caller and calls <paramref name="callback"/> when it has finished.</summary>
    public void StartFlow(Action callback) => RunFlow(callback).Forget(_log);

    private async Task RunFlow(Action callback)
    {
        _preferences.SetString(VersionKey, ManagerVersion);
        _preferences.Save();
        _log.Info(LogPrefix + "Save current version of UCM: " + ManagerVersion + "!");
        await _host.MainLoop.NextFrame();
        await GdprStep();
        _log.Info(LogPrefix + "CMP step skipped: no consent platform on this device.");
        _log.Info(LogPrefix + "UCM flow finished!");
        callback();
    }

    private async Task GdprStep()
    {
        _log.Info(LogPrefix + "Gdpr step started");
        if (_preferences.HasKey(ConsentKey))
        {
            _log.Info(LogPrefix + "Found GDPR consent, skip the step.");
            return;
        }
        _log.Info(LogPrefix + "No GDPR consent stored, the game's own consent dialog starts.");
        var popup = _host.Instantiate(UserConsentSettings.PopupTemplatePath).GetComponent<GdprPopup>()!;
        ShownPopup = popup;
        var description = _localization.GetTranslation("ui_consent_text").Replace("%value%", _settings.CompanyName, StringComparison.Ordinal);
        popup.Show(description, () => OpenLink(_settings.TermsLink), () => OpenLink(_settings.PrivacyLink), Accept);
        _log.Info(LogPrefix + "GDPR window is shown! Wait for confirmation");
        await _host.MainLoop.WaitUntil(() => _preferences.HasKey(ConsentKey));
        ShownPopup = null;
        _host.Destroy(popup.GameObject);
    }

    /// <summary>Opens a terms or privacy link; only https links leave the game.</summary>
    private void OpenLink(string link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            _log.Warning(LogPrefix + "Refused to open a link that is not https: " + link);
            return;
        }
        if (!_urls.Open(uri.AbsoluteUri))
            _log.Warning(LogPrefix + "Could not open " + uri.AbsoluteUri);
    }

    /// <summary>Records the player's acceptance; the consent pop-up's accept button calls it.</summary>
    public void Accept()
    {
        _preferences.SetInt(ConsentKey, 1);
        _preferences.Save();
        _log.Info(LogPrefix + "GDPR consent received!");
    }
}
