using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.Logic;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.NoInternet;

using NButton = CodeBase.UI.NButton.NButton;

/// <summary>
/// The no-internet window: one of its panels by kind, a retry that re-checks the trusted time, and one gameplay
/// pause hold while it is open. Opened only through <see cref="WindowSelect.showNoInternetWindow"/>.
/// </summary>
public class NoInternetWindowUI : WindowBase
{
    public GameObject? baseError;
    public GameObject? searchingAds;
    public GameObject? attentionOnStartFirst;
    public GameObject? attentionSecond;

    public NButton? exitButton;
    public NButton? baseButton;
    public NButton? attentionFirstBtn;
    public NButton? attentionSecondBtn;

    public Label? noInternetText;

    /// <summary>The start warning's term.</summary>
    public Localize? loc;

    /// <summary>Store names; <see cref="googlePlay"/> fills "%value%" of the start warning.</summary>
    public string gameCenter = "";
    public string googlePlay = "";

    private ITrackService? _trackService;
    private IAppLovinService? _appLovinService;
    private InternetWindowErrors currentError = InternetWindowErrors.baseError;
    private (Action? success, Action? failure) storedAction;
    private CancellationTokenSource? cts;
    private bool _holdsPause;

    /// <summary>The kind given last; the ad-search kind waits for a rewarded ad while it shows.</summary>
    public InternetWindowErrors CurrentError => currentError;

    /// <summary>Whether the window holds its gameplay pause now.</summary>
    public bool HoldsPause => _holdsPause;

    public override Task Initialize(WindowSelect windowSelector)
    {
        _trackService = AllServices.Container.Single<ITrackService>();
        _appLovinService = AllServices.Container.Single<IAppLovinService>();
        baseButton?.AddAndRemoveOthersListeners(() => RecheckInternet().Forget(Log));
        attentionFirstBtn?.OnClick.AddListener(ShowAttentionSecond);
        attentionSecondBtn?.OnClick.AddListener(CloseInternetWindow);
        return base.Initialize(windowSelector);
    }

    /// <summary>Shows the kind's panel and keeps the callbacks until the window closes.</summary>
    public void ChangeError(InternetWindowErrors error, Action? success, Action? failure)
    {
        baseError?.SetActive(false);
        searchingAds?.SetActive(false);
        attentionOnStartFirst?.SetActive(false);
        attentionSecond?.SetActive(false);
        storedAction = (success, failure);
        currentError = error;
        switch (error)
        {
            case InternetWindowErrors.attentionOnStart:
                attentionOnStartFirst?.SetActive(true);
                exitButton?.AddAndRemoveOthersListeners(ShowAttentionSecond);
                SetText();
                break;
            case InternetWindowErrors.searchingAds:
                searchingAds?.SetActive(true);
                exitButton?.AddAndRemoveOthersListeners(CloseInternetWindow);
                break;
            case InternetWindowErrors.baseError:
                baseError?.SetActive(true);
                exitButton?.AddAndRemoveOthersListeners(CloseInternetWindow);
                break;
        }
    }

    /// <summary>The start warning's text in the current language, with the store name in place of "%value%".</summary>
    public void SetText()
    {
        if (noInternetText == null || loc == null)
            return;
        // The label's own translation keeps the store name in place when the label is shown again or re-laid.
        loc.Fill = text => text.Replace("%value%", googlePlay, StringComparison.Ordinal);
        noInternetText.Text = loc.Fill(loc.Translation);
    }

    /// <summary>Checks the trusted time again: on success runs the success callback and closes, else runs the failure callback.</summary>
    public async Task RecheckInternet()
    {
        var actual = _trackService != null && await _trackService.IsActualTimeNow();
        // A check that ends after the window has closed finds the callbacks cleared.
        var (success, failure) = storedAction;
        if (actual)
        {
            success?.Invoke();
            CloseInternetWindow();
        }
        else
            failure?.Invoke();
    }

    /// <summary>Asks the selector to close the window by its scene object's name.</summary>
    public void CloseInternetWindow() => windowSelector?.CloseWindow(GameObject.Name);

    /// <summary>
    /// Shows the window at once, holding one pause per real opening (a repeated request for the open window takes
    /// no second hold). The ad-search kind then waits for a rewarded ad while its panel shows: once one is ready
    /// the success callback runs and the window closes; the exit button ends the wait.
    /// </summary>
    public override async Task Open()
    {
        if (!_holdsPause)
        {
            _holdsPause = true;
            GameplayPauseUI.changeTime?.Invoke(0);
        }
        await base.Open();
        if (currentError == InternetWindowErrors.searchingAds)
            CloseWhenAdReady().Forget(Log);
    }

    /// <summary>True when a rewarded ad became ready and the success callback ran; false when none can be had or the window closed.</summary>
    public async Task<bool> CheckAds()
    {
        cts?.Cancel();
        var source = new CancellationTokenSource();
        cts = source;
        try
        {
            if (currentError != InternetWindowErrors.searchingAds || _appLovinService == null)
                return false;
            // The selector lists the window after its open returns: an ad that is ready at once must still
            // close a listed window.
            await Host.MainLoop.NextFrame(source.Token);
            if (!await _appLovinService.WaitUntilRewardedAdIsLoaded(source.Token) || source.IsCancellationRequested)
                return false;
            var success = storedAction.success;
            storedAction = (null, null);
            success?.Invoke();
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        finally
        {
            if (cts == source)
                cts = null;
            source.Dispose();
        }
    }

    private async Task CloseWhenAdReady()
    {
        if (await CheckAds())
            CloseInternetWindow();
    }

    /// <summary>Stops an ad wait, forgets the callbacks, releases the pause hold it took and hides the window.</summary>
    public override Task Close()
    {
        cts?.Cancel();
        storedAction = (null, null);
        if (_holdsPause)
        {
            _holdsPause = false;
            GameplayPauseUI.changeTime?.Invoke(1);
        }
        return base.Close();
    }

    private void ShowAttentionSecond()
    {
        attentionOnStartFirst?.SetActive(false);
        attentionSecond?.SetActive(true);
        exitButton?.AddAndRemoveOthersListeners(CloseInternetWindow);
    }
}
