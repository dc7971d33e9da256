using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace CodeBase.Shop;

/// <summary>
/// The random-gift card: a gift of a drawn kind, taken with a tap and no ad; then a countdown runs until the next
/// gift, which is of another kind, can be taken.
/// </summary>
public class RandomReward : Component
{
    /// <summary>The card's shop id: key of its refill timer and refill time.</summary>
    public int id;

    public NButtonType? button;
    public GameObject? timer;
    public Image? consumablesImage;
    public Image? smallConsumablesImage;
    public ITextLabel? timerText;
    public ITextLabel? countOfAdd;

    /// <summary>The icon of a kind, drawn by the game's pictures; set by the shop's builder.</summary>
    public Func<Consumables, UiSprite?>? iconOf;

    private ITrackService? _trackService;
    private ShopUI? _shopUI;
    private ShopCardTimer? _countdown;

    public async Task Initialize(ShopUI shopUI)
    {
        _trackService = AllServices.Container.Single<ITrackService>()!;
        _shopUI = shopUI;
        _countdown = new ShopCardTimer(this, id, RefreshUI) { button = button, timer = timer, timerText = timerText, track = _trackService };
        SetRewardShow(shopUI.GetCurrentRandomGift());
        var (trusted, running) = await _trackService.TryGetShopTimer(id);
        if (!trusted)
            _countdown.SetInfiniteTime();
        else if (running == null)
            SetReward(shopUI.GetCurrentRandomGift());
        else if (running.remainingSeconds > 0)
            _countdown.SetRemainingSeconds(running);
        else
            await RefreshUI();
        button?.AddAndRemoveOthersListeners(() => shopUI.GetRandomConsumables(shopUI.GetCurrentRandomGift()).Forget(Log));
    }

    public async Task RefreshUI()
    {
        if (_shopUI == null || _trackService == null)
            return;
        timer?.SetActive(true);
        SetRewardShow(_shopUI.GetCurrentRandomGift());
        var (trusted, running) = await _trackService.TryGetShopTimer(id);
        if (!trusted)
            _countdown!.SetInfiniteTime();
        else if (running is { remainingSeconds: > 0 })
            _countdown!.SetRemainingSeconds(running);
        else
        {
            _trackService.TryFinishShopTimer(id).Forget(Log);
            SetReward(_shopUI.GetCurrentRandomGift());
        }
    }

    private void SetRewardShow(ConsumablesToGive gift)
    {
        countOfAdd?.Text = gift.consumableCount.ToString();
        var icon = iconOf?.Invoke(gift.consumableType);
        consumablesImage?.Sprite = icon;
        smallConsumablesImage?.Sprite = icon;
    }

    private void SetReward(ConsumablesToGive gift)
    {
        SetRewardShow(gift);
        timer?.SetActive(false);
        button?.SetInteractable(true);
    }
}
