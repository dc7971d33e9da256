using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.Analytics;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.GPGSService;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Services.SceneService;
using CodeBase.Shop;
using CodeBase.UI.Logic;
using ConsentManager.Scripts;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace CodeBase.UI.Windows.MapScreen.Settings;

/// <summary>
/// The map's settings window: four switches that change a setting and save it with the cloud copy, the language
/// button with the current language's name, the cloud panel (sign-in, the player's name, the saved games), the
/// consent button, the publisher's pages, the feedback mail and the code field of the ad-mediation debugger.
/// </summary>
public class SettingsUI : WindowBase
{
    /// <summary>The window that lists the cloud slots; the desktop's stand-in for the platform's picker.</summary>
    public const string SavesWindowName = nameof(SavesUI);

    public ToggleScript? toggleSound;
    public ToggleScript? toggleMusic;
    public ToggleScript? toggleVibro;
    public ToggleScript? toggleNotification;

    /// <summary>Opens the language window (bound by the scene).</summary>
    public NButtonType? chooseLanguage;

    /// <summary>Opens the feedback mail.</summary>
    public NButtonType? leaveFeedback;

    public GameObject? googlePlayWindow;
    public GameObject? restoreWindow;
    public Label? PlayerNameGoogle;
    public NButtonType? connectToGoogle;
    public NButtonType? emailGoogle;
    public NButtonType? openSavesGoogle;
    public Image? AvatarGoogle;

    public NButtonType? applyCode;
    public InputField? inputField;
    public Label? languageText;

    public NButtonType? privacyButton;
    public NButtonType? cmpButton;
    public NButtonType? termsButton;

    /// <summary>Addresses, subject and the debugger's code; set by the scene.</summary>
    public SettingsLinks links = new();

    /// <summary>The platform's link opener; set by the scene.</summary>
    public IUrlOpener? urlOpener;

    /// <summary>The localisation tables whose current language the language button names; set by the scene.</summary>
    public ILocalization? localization;

    private ISaveLoadService _saveLoadService = null!;
    private ISettingsService _settingsService = null!;
    private IGPGSService _GPGService = null!;
    private IProgressService _ProgressService = null!;
    private IStoreAPIService? _storeApiService;
    private ISceneService? _sceneService;
    private IAnalyticsService? _analytics;
    private bool _subscribed;

    public override async Task Initialize(WindowSelector.WindowSelect windowSelector)
    {
        await base.Initialize(windowSelector);
        var services = AllServices.Container;
        _saveLoadService = services.Single<ISaveLoadService>() ?? throw new InvalidOperationException("SettingsUI-> no save service");
        _settingsService = services.Single<ISettingsService>() ?? throw new InvalidOperationException("SettingsUI-> no settings service");
        _GPGService = services.Single<IGPGSService>() ?? throw new InvalidOperationException("SettingsUI-> no cloud-save service");
        _ProgressService = services.Single<IProgressService>() ?? throw new InvalidOperationException("SettingsUI-> no progress service");
        _storeApiService = services.Single<IStoreAPIService>();
        _sceneService = services.Single<ISceneService>();
        _analytics = services.Single<IAnalyticsService>();

        applyCode?.OnClick.AddListener(() => ActivateCode(inputField?.Text ?? ""));
        privacyButton?.OnClick.AddListener(() => OpenLink(links.PrivacyPolicy));
        termsButton?.OnClick.AddListener(() => OpenLink(links.TermsOfUse));
        leaveFeedback?.OnClick.AddListener(OpenFeedBack);
        ChangeLanguageButtonText("");
        LanguageUI.OnLanguageChange += ChangeLanguageButtonText;
        connectToGoogle?.AddAndRemoveOthersListeners(TryConnectGoogle);
        openSavesGoogle?.AddAndRemoveOthersListeners(OpenSaveUI);
        InitializeToggleButtons();
        _subscribed = true;
    }

    public override async Task Open()
    {
        CheckServicesConnect();
        CheckCMP();
        await base.Open();
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        if (toggleSound != null)
            toggleSound.valueChanged -= ToggleSound;
        if (toggleMusic != null)
            toggleMusic.valueChanged -= ToggleMusic;
        if (toggleVibro != null)
            toggleVibro.valueChanged -= ToggleVibro;
        if (toggleNotification != null)
            toggleNotification.valueChanged -= ToggleNotifications;
        LanguageUI.OnLanguageChange -= ChangeLanguageButtonText;
    }

    public void ToggleSound(bool on)
    {
        _settingsService.ChangeSound(on);
        _saveLoadService.SaveProgress(true);
    }

    public void ToggleMusic(bool on)
    {
        _settingsService.ChangeMusic(on);
        _saveLoadService.SaveProgress(true);
    }

    public void ToggleVibro(bool on)
    {
        _settingsService.ChangeVibro(on);
        _saveLoadService.SaveProgress(true);
    }

    public void ToggleNotifications(bool on)
    {
        _settingsService.ChangeNotifications(on);
        _saveLoadService.SaveProgress(true);
    }

    /// <summary>The caption becomes the first word of the current language's own name, in capitals ("ENGLISH").</summary>
    public void ChangeLanguageButtonText(string _)
    {
        if (languageText != null && localization != null)
            languageText.Text = LanguageUI.Caption(localization.NativeName(localization.CurrentLanguageCode) ?? localization.CurrentLanguage);
    }

    /// <summary>Shows the panels, the sign-in button only while signed out and the saved games only while signed in.</summary>
    public void CheckServicesConnect()
    {
        googlePlayWindow?.SetActive(true);
        restoreWindow?.SetActive(true);
        emailGoogle?.GameObject.SetActive(true);
        var signedIn = _GPGService.IsAuthenticated;
        connectToGoogle?.GameObject.SetActive(!signedIn);
        openSavesGoogle?.GameObject.SetActive(signedIn);
        LoadNameAndAvatar();
    }

    /// <summary>The signed-in player's name; the desktop account has no picture, so the avatar keeps its drawn face.</summary>
    public void LoadNameAndAvatar()
    {
        if (!_GPGService.IsAuthenticated)
            return;
        if (PlayerNameGoogle != null)
            PlayerNameGoogle.Text = _GPGService.UserName;
        Log.Info("GPGS: Setting Avatar is loaded");
    }

    /// <summary>Shows the consent button only when the consent platform wants it, and reports the opening.</summary>
    public void CheckCMP()
    {
        var show = UserConsentManager.Instance.NeedShowCmpButton;
        cmpButton?.GameObject.SetActive(show);
        _analytics?.SendEvent("setting_open", new AnalyticsParameter("cmp_button_show", show));
    }

    public void TryConnectGoogle()
    {
        Log.Info("GPGS: Setting| _GPGService.IsAuthenticated " + (_GPGService.IsAuthenticated ? "True" : "False"));
        if (_GPGService.IsAuthenticated)
            return;
        _GPGService.Auth((signedIn, sameAccount) =>
        {
            Log.Info("GPGS: Setting| _GPGService.Auth " + (signedIn ? "True" : "False") + " correctID " + (sameAccount ? "True" : "False"));
            OnGoogleLogin(signedIn);
        }, "");
    }

    /// <summary>
    /// Opens the saved games. The desktop's platform picker has no screen of its own, so the saves window, which
    /// lists the slots and loads the one picked, stands in for it.
    /// </summary>
    public void OpenSaveUI()
    {
        Log.Info("GPGS: Setting| _GPGService.SaveUI opening");
        if (!_GPGService.IsAuthenticated)
            return;
        windowSelector?.ShowWindow(SavesWindowName);
    }

    /// <summary>The feedback mail to the support address with the subject, no body.</summary>
    public void OpenFeedBack()
    {
        var link = FeedbackMail.Link(links.SupportEmail, links.Subject, null);
        if (link == null)
        {
            Log.Error("SettingsUI->The support address \"" + links.SupportEmail + "\" is not a mail address; no mail is opened.");
            return;
        }
        urlOpener?.Open(link);
    }

    /// <summary>The one accepted code opens the ad-mediation debugger; the field is cleared in every case.</summary>
    public void ActivateCode(string code)
    {
        if (links.MediationDebuggerCode.Length > 0 && code == links.MediationDebuggerCode)
            AppLovinService.Container?.ShowMediationDebugger();
        inputField?.SetTextWithoutNotify("");
    }

    private void OnGoogleLogin(bool signedIn)
    {
        connectToGoogle?.GameObject.SetActive(!signedIn);
        openSavesGoogle?.GameObject.SetActive(signedIn);
        _ProgressService.Progress.availableCheck.GooglePlayServices = signedIn;
        if (signedIn)
        {
            LoadNameAndAvatar();
            Log.Info("GPGS: Setting| signed in from the settings");
        }
        else
        {
            Log.Info("GPGS: Setting Unsuccessful login");
        }
    }

    private void InitializeToggleButtons()
    {
        Bind(toggleSound, _settingsService.GetSound(), ToggleSound);
        Bind(toggleMusic, _settingsService.GetMusic(), ToggleMusic);
        Bind(toggleVibro, _settingsService.GetVibro(), ToggleVibro);
        Bind(toggleNotification, _settingsService.GetNotifications(), ToggleNotifications);
    }

    private static void Bind(ToggleScript? toggle, bool value, ToggleScript.ValueChanged handler)
    {
        if (toggle == null)
            return;
        toggle.Initialize(value);
        toggle.valueChanged += handler;
    }

    /// <summary>The publisher's pages are web pages: anything but an https link is refused.</summary>
    private void OpenLink(string url) => SettingsLinks.OpenWebPage(urlOpener, url, Log, nameof(SettingsUI));
}
