using System.Globalization;
using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// One booster of the boosters window: its level, its progress toward the next level and its standard length,
/// and either the way to switch it on (the first activation, an owned booster or a rewarded ad) or, while it
/// runs, its countdown.
/// </summary>
public class BoosterCell : Component
{
    public const string MINUTE_TERM = "Мин";

    /// <summary>What the cell shows: the countdown or the activation buttons.</summary>
    public enum ChangeType
    {
        ToTimer = 0,
        ToAdButton = 1,
    }

    public NButton.NButton? AdsButton;
    public NButton.NButton? buyedButton;
    public GameObject? timeTable;
    public GameObject? activeBackround;
    public GameObject? unactiveBackround;
    public Label? timerText;
    public Label? currentLevel;
    public Label? currentProgress;
    public Label? timeByStandart;
    public Slider? progressSlider;

    /// <summary>The tables for the minutes unit; the term itself shows without them.</summary>
    public ILocalization? localization;

    public TimerInfo.Booster? connectedBooster;
    public TimerInfo.BustersTypes buttonType;
    public bool isBuyed;

    private ITrackService? _trackService;

    private TimerInfo.Booster Booster => connectedBooster ?? throw new InvalidOperationException("BoosterCell is used before Initialize");

    private bool IsFresh => Booster.currentLevel == 0 && Booster.progress == 0;

    public void Initialize(ITrackService trackService, TimerInfo.BustersTypes type)
    {
        Unsubscribe();
        _trackService = trackService;
        buttonType = type;
        connectedBooster = trackService.GetBooster(type);
        connectedBooster.OnTimerTicked += UpdateTimer;
        connectedBooster.OnChangeActive += TimerEnded;
        InitializeParams();
    }

    /// <summary>Shows the buttons that fit the owned boosters, the captions, and the countdown of a running booster.</summary>
    public void UpdateTimers()
    {
        SetButtons();
        InitializeParams();
        if (Booster.IsActive)
            ChangeButtons(ChangeType.ToTimer);
    }

    /// <summary>The countdown as minutes and seconds, from the whole seconds left.</summary>
    public void UpdateTimer(float seconds)
    {
        if (timerText != null)
            timerText.Text = CountdownText(seconds);
    }

    /// <summary>"{minutes:D2}:{seconds:D2}" of the seconds truncated toward zero; minutes are not wrapped at an hour.</summary>
    public static string CountdownText(float seconds)
    {
        var whole = (int)seconds;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", whole / 60, whole % 60);
    }

    /// <summary>The record's active-state handler: a stopped booster shows its buttons again.</summary>
    public void TimerEnded(bool active)
    {
        if (active || IsDestroyed)
            return;
        unactiveBackround?.SetActive(true);
        activeBackround?.SetActive(false);
        ChangeButtons(ChangeType.ToAdButton);
    }

    /// <summary>The use button: the first activation, which takes one owned booster if there is one, or an owned booster, which is kept.</summary>
    public void ActiveButton()
    {
        if (IsFresh)
        {
            ApplyBonus(0);
            _trackService!.RemoveOneBooster(buttonType);
            Booster.IsActive = true;
            SetButtons();
            return;
        }
        ApplyBonus(SecondsSinceLastRewardedAd());
        Booster.IsActive = true;
    }

    /// <summary>The ad button: the first activation needs no ad; otherwise a ready ad is shown, or the no-internet window offers to look for one.</summary>
    public void CheckAD()
    {
        if (IsFresh)
        {
            ActivateForAd();
            return;
        }
        if (Ads is { } ads && ads.isRewardReady())
        {
            ShowAd();
            return;
        }
        WindowSelect.showNoInternetWindow?.Invoke(InternetWindowErrors.searchingAds, (ShowAd, null));
    }

    public void ShowAd() =>
        Ads?.ShowRewardAd(ActivateForAd, "BusterActivate " + buttonType);

    public void ChangeButtons(ChangeType type)
    {
        if (type == ChangeType.ToTimer)
        {
            AdsButton?.GameObject.SetActive(false);
            buyedButton?.GameObject.SetActive(false);
            timeTable?.SetActive(true);
            Booster.TryStartTimer(true, Host);
            UpdateTimer(Booster.remainingSeconds);
            activeBackround?.SetActive(true);
            unactiveBackround?.SetActive(false);
            return;
        }
        AdsButton?.GameObject.SetActive(!isBuyed);
        buyedButton?.GameObject.SetActive(isBuyed);
        timeTable?.SetActive(false);
    }

    protected override void OnDestroy() => Unsubscribe();

    private IAppLovinService? Ads => AllServices.Container.Single<IAppLovinService>();

    private void ActivateForAd()
    {
        ApplyBonus(SecondsSinceLastRewardedAd());
        Booster.IsActive = true;
    }

    private void ApplyBonus(float seconds)
    {
        _trackService!.UpdateBoosterProgressAndTime(buttonType, seconds);
        InitializeParams();
        ChangeButtons(ChangeType.ToTimer);
    }

    // With the device clock set back the last ad lies in the future; that adds nothing rather than taking time off.
    private float SecondsSinceLastRewardedAd()
    {
        if (Ads is not { } ads)
            return 0;
        var seconds = (float)(Host.UtcClock.UtcNow.ToLocalTime() - ads.GetLastClickForReward()).TotalSeconds;
        return Math.Max(0, seconds);
    }

    private void SetButtons()
    {
        isBuyed = _trackService!.IsBoosterBuyed(buttonType);
        buyedButton?.AddAndRemoveOthersListeners(ActiveButton);
        AdsButton?.AddAndRemoveOthersListeners(CheckAD);
        if (timeTable != null && timeTable.ActiveInHierarchy)
        {
            AdsButton?.GameObject.SetActive(false);
            buyedButton?.GameObject.SetActive(false);
            return;
        }
        AdsButton?.GameObject.SetActive(!isBuyed && !IsFresh);
        buyedButton?.GameObject.SetActive(isBuyed || IsFresh);
    }

    private void InitializeParams()
    {
        var booster = Booster;
        if (currentLevel != null)
            currentLevel.Text = (booster.currentLevel + 1).ToString(CultureInfo.InvariantCulture) + " lvl";
        if (progressSlider != null)
            progressSlider.Value = booster.progress;
        if (currentProgress != null)
            currentProgress.Text = booster.progress.ToString(CultureInfo.InvariantCulture) + "/" + booster.showsNeedToUpgradeLevel.ToString(CultureInfo.InvariantCulture);
        if (timeByStandart != null)
            timeByStandart.Text = (booster.secondsByStandart / 60f).ToString(CultureInfo.InvariantCulture) + " " + MinutesUnit;
    }

    private string MinutesUnit => localization != null && localization.TryGetTranslation(MINUTE_TERM, out var unit) ? unit : MINUTE_TERM;

    private void Unsubscribe()
    {
        if (connectedBooster == null)
            return;
        connectedBooster.OnTimerTicked -= UpdateTimer;
        connectedBooster.OnChangeActive -= TimerEnded;
    }
}
