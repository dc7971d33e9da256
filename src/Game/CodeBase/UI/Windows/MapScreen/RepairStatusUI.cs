using System.Globalization;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.NButton;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The repair popup of the workshop and of the station window: shows the locomotive's health and repairs it for
/// silver, for a rewarded ad or, where it has the button, for free. It charges, plays the repair animation and runs
/// the host's action, which restores the locomotive; closing it in the gameplay scene gives back the pause hold
/// its host took.
/// </summary>
public class RepairStatusUI : Component
{
    public const string AdPlacement = "Free_repair";

    /// <summary>Seconds the bar and the percent take to fill up.</summary>
    public const float AnimationSeconds = 0.6f;

    public NButton.NButton? repairSilver;
    public NButton.NButton? repairAds;
    public NButton.NButton? exitRepair;

    /// <summary>Optional.</summary>
    public NButton.NButton? freeRepair;

    /// <summary>The health bar, 0..100.</summary>
    public Slider? trainCapacity;

    public ITextLabel? sliderText;

    /// <summary>The price label inside <see cref="repairSilver"/>.</summary>
    public ITextLabel? priceText;

    /// <summary>The health percent shown, 0..100.</summary>
    public int hp;

    public bool isRepairing;

    private IMoneyService? _moneyService;

    // The ad reward this opening waits for; dropped when the opening ends, so a late reward repairs nothing.
    private TaskCompletionSource<bool>? _reward;

    /// <summary>Whether the popup is shown.</summary>
    public bool IsOpen => GameObject.ActiveSelf;

    protected override void Awake() => exitRepair?.OnClick.AddListener(OnExit);

    /// <summary>
    /// Prepares and shows the popup. <paramref name="allHealthTrain"/>: health 0..1 (the lower of engine and wheels);
    /// <paramref name="repairCost"/>: the silver price; <paramref name="onPurchase"/>: the host's repair.
    /// </summary>
    public void Initialize(float allHealthTrain, int repairCost, Action onPurchase)
    {
        DropReward();
        hp = (int)(allHealthTrain * 100);
        _moneyService = AllServices.Container.Single<IMoneyService>();
        if (sliderText != null)
            sliderText.Text = hp.ToString(CultureInfo.InvariantCulture) + "%";
        if (trainCapacity != null)
            trainCapacity.Value = hp;
        exitRepair?.SetInteractable(true);
        if (hp < 100)
        {
            if (priceText != null)
                priceText.Text = repairCost.ToString(CultureInfo.InvariantCulture);
            repairSilver?.AddAndRemoveOthersListeners(() => RepairBySilver(repairCost, onPurchase).Forget(Log));
            repairAds?.AddAndRemoveOthersListeners(() => RepairByAdd(onPurchase).Forget(Log));
            freeRepair?.AddAndRemoveOthersListeners(() => FreeRepair(onPurchase).Forget(Log));
            var silver = (float)(_moneyService?.safeSilver ?? 0);
            repairSilver?.SetInteractable(repairCost >= 0 && silver >= repairCost);
            var ads = AllServices.Container.Single<IAppLovinService>();
            repairAds?.SetInteractable(repairCost >= 0 && ads != null && ads.isRewardReady());
            freeRepair?.SetInteractable(true);
        }
        else
        {
            repairSilver?.SetInteractable(false);
            repairAds?.SetInteractable(false);
        }
        GameObject.SetActive(true);
    }

    /// <summary>Charges the price, then animates, runs the host's action and closes; short of silver it just closes.</summary>
    public async Task RepairBySilver(int repairCost, Action onPurchase)
    {
        if (isRepairing || _moneyService == null || _reward != null)
            return;
        if (!_moneyService.GetSilver(repairCost, false))
        {
            OnExit();
            return;
        }
        await AnimateRepair();
        onPurchase();
        OnExit();
    }

    /// <summary>
    /// Shows the rewarded ad "Free_repair", the paid buttons off while it runs. A grant runs the host's action, then
    /// animates and closes; a grant that comes after this opening has ended (closed, or opened again) is dropped.
    /// Completes when the repair is done or the opening ends without a grant.
    /// </summary>
    public async Task RepairByAdd(Action onPurchase)
    {
        var ads = AllServices.Container.Single<IAppLovinService>();
        if (isRepairing || ads == null || _reward != null)
            return;
        var reward = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        _reward = reward;
        SetPaidButtons(false);
        ads.ShowRewardAd(() =>
        {
            if (!reward.TrySetResult(true))
                Log.Info("RepairStatusUI: a reward for a closed repair is dropped");
        }, AdPlacement);
        if (!await reward.Task)
            return;
        _reward = null;
        onPurchase();
        await AnimateRepair();
        OnExit();
    }

    /// <summary>Animates, runs the host's action and closes (only where the popup has the free button).</summary>
    public async Task FreeRepair(Action onPurchase)
    {
        if (isRepairing)
            return;
        await AnimateRepair();
        onPurchase();
        OnExit();
    }

    /// <summary>Every button off, then the bar and the percent fill up to 100 over 0.6 s of unscaled time.</summary>
    public async Task AnimateRepair()
    {
        SetPaidButtons(false);
        exitRepair?.SetInteractable(false);
        isRepairing = true;
        try
        {
            var bar = trainCapacity;
            var fill = bar == null
                ? Task.CompletedTask
                : Host.Tweens.To(bar, () => bar.Value, v => bar.Value = v, 100f, AnimationSeconds).SetUnscaled().AwaitCompletion(DestroyCancellationToken);
            var count = sliderText == null ? Task.CompletedTask : sliderText.ChangeAsyncTextWithSuffix(Host, hp, 100, AnimationSeconds);
            // Awaited one by one, not through Task.WhenAll: its completion can come from a pool thread, and the
            // popup must close on the main loop in the frame the animation ends.
            await fill;
            await count;
        }
        finally
        {
            isRepairing = false;
        }
    }

    /// <summary>Closes the popup; in the gameplay scene gives back one pause hold. Ignored while repairing or already closed.</summary>
    public void OnExit()
    {
        if (isRepairing || !IsOpen)
            return;
        DropReward();
        GameplayPauseUI.changeTime?.Invoke(1);
        GameObject.SetActive(false);
    }

    // The station window can close under the popup (in the repair tap's frame the zone may still see the train
    // move off): hidden with it, the exit button could not be pressed and the tap's pause hold would stay taken.
    protected override void OnDisable() => OnExit();

    private void DropReward()
    {
        _reward?.TrySetResult(false);
        _reward = null;
    }

    private void SetPaidButtons(bool interactable)
    {
        repairSilver?.SetInteractable(interactable);
        repairAds?.SetInteractable(interactable);
        freeRepair?.SetInteractable(interactable);
    }
}
