using CodeBase.Data;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace CodeBase.Shop;

/// <summary>
/// The countdown of a shop card's refill timer, shared by the free cards: it shows the remaining time while the
/// card waits, follows the timer's ticks, and runs the card's refresh when the timer ends.
/// </summary>
public sealed class ShopCardTimer
{
    private readonly Component _owner;
    private readonly int _id;
    private readonly Func<Task> _refresh;
    private TimerInfo.Tickable? _ticking;
    private bool isSubscribed;

    public ShopCardTimer(Component owner, int id, Func<Task> refresh)
    {
        _owner = owner;
        _id = id;
        _refresh = refresh;
    }

    public NButtonType? button;
    public GameObject? timer;
    public ITextLabel? timerText;
    public ITrackService? track;

    /// <summary>Counting down: the button off, the countdown shown and following the timer's ticks.</summary>
    public void SetRemainingSeconds(TimerInfo.Tickable running)
    {
        button?.SetInteractable(false);
        timer?.SetActive(true);
        timerText?.Text = ShopTimerText.Format(running.remainingSeconds);
        running.TryStartTimer(true, _owner.Host);
        if (_ticking == running)
            return;
        _ticking = running;
        running.Subscrube(UpdateTimer);
    }

    /// <summary>No trusted time: the countdown shows "--:--"; the button keeps its state.</summary>
    public void SetInfiniteTime() => timerText?.Text = ShopTimerText.NoTrustedTime;

    /// <summary>Runs the card's refresh when the running timer stops; one end handler at a time.</summary>
    public void SubscribeToEnd(TimerInfo.Tickable running)
    {
        if (isSubscribed)
            return;
        isSubscribed = true;
        running.TryStartTimer(true, _owner.Host);
        running.SubscrubeToEnd(OnActiveChanged);
    }

    private void UpdateTimer(float seconds)
    {
        if (_owner.IsDestroyed)
            return;
        if (seconds <= 0)
        {
            track?.UnsubscribeShopTimer(_id, UpdateTimer);
            _ticking = null;
            _refresh().Forget(_owner.Host.Log);
            return;
        }
        timerText?.Text = ShopTimerText.Format(seconds);
    }

    private void OnActiveChanged(bool active)
    {
        if (active || _owner.IsDestroyed)
            return;
        isSubscribed = false;
        _refresh().Forget(_owner.Host.Log);
    }
}
