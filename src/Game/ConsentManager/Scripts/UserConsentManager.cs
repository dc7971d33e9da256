using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Tasks;

namespace ConsentManager.Scripts;

/// <summary>
/// The consent flow: records the player's GDPR consent under "cons" and the manager version under
/// "consver". On the desktop there is no consent platform, so its step always reports that nothing has to be
/// collected; the GDPR answer is given by the desktop setting that accepts it (the player agrees by
/// installing), so start-up never waits on a dialog that cannot be shown.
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
    private readonly MainLoop _mainLoop;
    private readonly Log _log;
    private readonly bool _acceptOnDesktop;

    private UserConsentManager(IPreferenceStore preferences, MainLoop mainLoop, Log log, bool acceptOnDesktop)
    {
        _preferences = preferences;
        _mainLoop = mainLoop;
        _log = log;
        _acceptOnDesktop = acceptOnDesktop;
    }

    /// <summary>The process-wide manager; <see cref="Setup"/> creates it at start.</summary>
    public static UserConsentManager Instance =>
        instance ?? throw new InvalidOperationException(LogPrefix + "not set up before first use");

    /// <summary>Creates the process-wide manager over the preference store (a later call replaces it, for tests).</summary>
    public static UserConsentManager Setup(IPreferenceStore preferences, MainLoop mainLoop, Log log, bool acceptOnDesktop)
    {
        instance = new UserConsentManager(preferences, mainLoop, log, acceptOnDesktop);
        log.Info(LogPrefix + ManagerVersion + " version initialized!");
        return instance;
    }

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
        await _mainLoop.NextFrame();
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
        if (!_acceptOnDesktop)
        {
            _log.Info(LogPrefix + "GDPR window is shown! Wait for confirmation");
            await _mainLoop.WaitUntil(() => _preferences.HasKey(ConsentKey));
            return;
        }
        Accept();
    }

    /// <summary>Records the player's acceptance, as the consent pop-up's accept button does.</summary>
    public void Accept()
    {
        _preferences.SetInt(ConsentKey, 1);
        _preferences.Save();
        _log.Info(LogPrefix + "GDPR consent received!");
    }
}
