/*
 * Chooses the state of the free-gold card from two things the track service keeps under the card's
 * id: the counter of uses left and the refill timer. Initialize must run first, as it fetches the
 * service, builds the countdown, wires the button and picks the opening state. RefreshUI, handed
 * to the countdown as its callback, makes the decision again from fresh values. A refill ends in
 * SetReward, while an untrusted time with no uses left ends in SetInfiniteTime.
 */
using CodeBase.Data;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace CodeBase.Shop;

/// <summary>
/// The free-gold card: gold for each rewarded ad, a set of uses at a time; the first use of a full set starts a
/// refill countdown at whose end the whole set comes back.
/// </summary>
public class GoldRewardFree : Component
{
    /// <summary>The card's shop id: key of its free-use counter, refill timer and refill time.</summary>
    public int id;

    /// <summary>Gold per rewarded ad.</summary>
    public int count;

    public NButtonType? button;
    public GameObject? timer;
    public ITextLabel? timerText;
    public ITextLabel? remainingFree;

    private ITrackService? _trackService;
    private ShopCardTimer? _countdown;

    public async Task Initialize(ShopUI shopUI)
    {
        _trackService = AllServices.Container.Single<ITrackService>()!;
        _countdown = new ShopCardTimer(this, id, RefreshUI) { button = button, timer = timer, timerText = timerText, track = _trackService };
        button?.OnClick.AddListener(() => shopUI.GetGoldAds(count));
        var counter = _trackService.GetRemainingAdFree(id);
        var (trusted, running) = await _trackService.TryGetShopTimer(id);
        var isRunning = running is { remainingSeconds: > 0 };
        if (counter is { remainingCount: >= 1 })
        {
            // A partly used set with no timer running has served its wait, so 1/3 becomes 3/3; if
            // the time is untrusted, the partial count stays.
            if (trusted && !isRunning && counter.remainingCount < counter.maxCount)
                counter.remainingCount = counter.maxCount;
            else if (isRunning)
                _countdown.SubscribeToEnd(running!);
            SetReward(counter);
            return;
        }
        // The counter is null or at zero here. With no timer the set refills at once; a timer with
        // no seconds left goes through RefreshUI, which also finishes it.
        if (!trusted)
            SetInfiniteTime();
        else if (running == null)
            Refill(counter);
        else if (isRunning)
            _countdown.SetRemainingSeconds(running);
        else
            await RefreshUI();
    }

    public async Task RefreshUI()
    {
        var counter = _trackService?.GetRemainingAdFree(id);
        // A call before Initialize has no service yet and ends here.
        if (counter == null)
            return;
        remainingFree?.Text = counter.remainingCount + "/" + counter.maxCount;
        var (trusted, running) = await _trackService!.TryGetShopTimer(id);
        timer?.SetActive(counter.remainingCount == 0);
        // The first test keeps a 0/0 counter from passing as a full set.
        if (counter.remainingCount > 0 && counter.remainingCount >= counter.maxCount)
            return;
        if (!trusted)
        {
            SetInfiniteTime();
            return;
        }
        if (running is { remainingSeconds: > 0 })
        {
            if (counter.remainingCount == 0)
                _countdown!.SetRemainingSeconds(running);
            else
                _countdown!.SubscribeToEnd(running);
            return;
        }
        // Started without awaiting, so the refill below does not depend on its outcome.
        _trackService.TryFinishShopTimer(id).Forget(Log);
        Refill(counter);
    }

    private void Refill(FreeBonus? counter)
    {
        if (counter == null)
            return;
        counter.remainingCount = counter.maxCount;
        SetReward(counter);
    }

    private void SetReward(FreeBonus counter)
    {
        remainingFree?.Text = counter.remainingCount + "/" + counter.maxCount;
        timer?.SetActive(false);
        button?.SetInteractable(true);
    }

    private void SetInfiniteTime()
    {
        _countdown!.SetInfiniteTime();
        // Replaces the count RefreshUI has just written, so 0/3 becomes -/-.
        remainingFree?.Text = "-/-";
    }
}
