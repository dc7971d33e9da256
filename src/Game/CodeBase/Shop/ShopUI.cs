using System.Numerics;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Services.CurrencyService;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Utils;
using CodeBase.StaticData;
using CodeBase.UI.Windows;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace CodeBase.Shop;

/// <summary>
/// The in-game shop: a horizontally scrolling strip of sections under a row of tabs. The tab of the section in
/// view is highlighted (checked every 100 ms of real time, also while hidden), a tab or another window scrolls
/// the strip to a section, and the free cards' rewards are paid from here.
/// </summary>
public partial class ShopUI : WindowBase
{
    /// <summary>The shop's window name, with which the window selector opens it.</summary>
    public static readonly string shopName = "ShopUI";

    /// <summary>The sections, in strip order.</summary>
    public List<ShopElement> containers = new();

    /// <summary>The tabs; tab i belongs to section i.</summary>
    public List<ShopMoveButton> moveButtons = new();

    public ScrollView? shopRect;
    public RectTransform? _thisRect;
    public RectTransform? Content;
    public GoldToSilverButton[] GoldToSilverButtons = Array.Empty<GoldToSilverButton>();

    /// <summary>The sand-booster card's button; its reward flies from there.</summary>
    public NButtonType? sandAdsButton;

    /// <summary>Sand boosters per rewarded ad of the sand card.</summary>
    public int sandCount = 1;

    public GoldRewardFree? goldFree;
    public RandomReward? randomReward;

    private IMoneyService? _moneyService;
    private ITrackService? _trackService;
    private IStoreAPIService? _storeAPIService;
    private IAppLovinService? _appLovinService;
    private ISaveLoadService? _saveLoadService;
    private CancellationTokenSource? cts;
    private int pos, pos1, minIndex, minValue;
    private bool _pausePushed;

    /// <summary>Seconds of the scroll to a section.</summary>
    public const float ScrollSeconds = 0.5f;

    public IStoreAPIService? Store => _storeAPIService;

    public override async Task Initialize(WindowSelect windowSelector)
    {
        await base.Initialize(windowSelector);
        _moneyService = AllServices.Container.Single<IMoneyService>();
        _trackService = AllServices.Container.Single<ITrackService>();
        _storeAPIService = AllServices.Container.Single<IStoreAPIService>();
        _appLovinService = AllServices.Container.Single<IAppLovinService>();
        _saveLoadService = AllServices.Container.Single<ISaveLoadService>();
        GoToItem(0);
        if (goldFree != null)
            await goldFree.Initialize(this);
        if (randomReward != null)
            await randomReward.Initialize(this);
        foreach (var tab in moveButtons)
            tab.Initialize(this);
        foreach (var exchange in GoldToSilverButtons)
            exchange.Initialize(this, _moneyService!);
        sandAdsButton?.OnClick.AddListener(() => GetSandBooster(sandCount));
        StartChecking();
    }

    public override Task Open()
    {
        Util.ChangeToExitButton(() => windowSelector?.CloseWindow(shopName));
        // In a scene with the run's pause window the run stops while the shop is shown; opened again, no second pause.
        if (!GameObject.ActiveSelf && GameplayPauseUI.changeTime != null && !_pausePushed)
        {
            GameplayPauseUI.changeTime.Invoke(0);
            _pausePushed = true;
        }
        return base.Open();
    }

    public override Task Close()
    {
        windowSelector?.CheckShopClose();
        _pausePushed = false;
        _storeAPIService?.SetActiveOverlay(false);
        return base.Close();
    }

    /// <summary>Scrolls the strip to the first section of the kind, a frame later so a window opened now has its layout.</summary>
    public void GoToItem(ShopElementType type) => GoToItemAsync(type).Forget(Log);

    /// <summary>Moves the strip to the section with that index; an index outside the list does nothing.</summary>
    public void GoToItem(int id)
    {
        if (id < 0 || id >= containers.Count)
            return;
        GoToPos(CalcPosition(id));
    }

    /// <summary>Moves the strip's x to the position: a 1 s real-time tween while the window is shown, a jump otherwise.</summary>
    public void GoToPos(int position)
    {
        if (Content == null)
            return;
        if (GameObject.ActiveInHierarchy)
            Scroll(position, 1f);
        else
            Content.AnchoredPosition = Content.AnchoredPosition with { X = position };
    }

    /// <summary>A 0.5 s real-time tween of the strip's x to the position.</summary>
    public void GoToPosition(int position) => Scroll(position, ScrollSeconds);

    /// <summary>Highlights tab id and no other.</summary>
    public void SelectTarget(int id)
    {
        for (var i = 0; i < moveButtons.Count; i++)
            moveButtons[i].Select(i == id);
    }

    /// <summary>Shows the exchange confirmation.</summary>
    public void ShowConfirmButton() => windowSelector?.ShowWindow(nameof(ShopWindowsConfirmPurchase));

    public ConsumablesToGive GetCurrentRandomGift() => _storeAPIService!.GetCurrentRandomGift();

    /// <summary>The scroll target that puts the section's pivot on the scroll view's pivot, within the strip's range.</summary>
    public int ScrollTarget(ShopElement section)
    {
        var view = shopRect!.Viewport;
        var sectionX = SectionX(section);
        var contentX = Content!.AnchoredPosition.X;
        var u = (int)(contentX - sectionX);
        var v = (int)view.Size.X - (int)Content.SizeDelta.X;
        return u < v ? v : Math.Min(u, 0);
    }

    /// <summary>The index-based position of a section (sections of the first half to the left edge, the others to the right).</summary>
    public int CalcPosition(int id)
    {
        var section = containers[id].rectTransform;
        var half = containers.Count / 2;
        var width = section.Size.X;
        var thisWidth = _thisRect?.Size.X ?? 0f;
        var a = id < half ? 0f : thisWidth;
        var term = id < half ? width * 0.5f + 20f : width * -0.5f - 20f;
        var c = term + a + Content!.AnchoredPosition.X - SectionX(containers[id]);
        var min = -(Content.Size.X - thisWidth);
        return (int)Math.Clamp(c, Math.Min(min, 0f), 0f);
    }

    /// <summary>Starts the tab tracking loop, cancelling a running one.</summary>
    public void StartChecking()
    {
        cts?.Cancel();
        cts = new CancellationTokenSource();
        CheckPosition(cts).Forget(Log);
    }

    /// <summary>One pass of the tab tracking: the tab whose section is nearest the strip's position is highlighted.</summary>
    public void CheckPositionOnce()
    {
        minValue = int.MaxValue;
        pos = (int)Content!.AnchoredPosition.X;
        if (pos > -20)
        {
            SelectTarget(0);
            return;
        }
        if (pos < (int)shopRect!.Viewport.Size.X + 100 - (int)Content.SizeDelta.X)
        {
            SelectTarget(moveButtons.Count - 1);
            return;
        }
        for (var i = 1; i <= containers.Count - 2; i++)
        {
            pos1 = ScrollTarget(containers[i]);
            if (Math.Abs(pos1 - pos) < minValue)
            {
                minValue = Math.Abs(pos1 - pos);
                minIndex = i;
            }
        }
        SelectTarget(minIndex);
    }

    protected override void OnDestroy()
    {
        cts?.Cancel();
        cts?.Dispose();
        cts = null;
    }

    private async Task CheckPosition(CancellationTokenSource source)
    {
        var token = source.Token;
        try
        {
            while (!token.IsCancellationRequested && shopRect is { IsDestroyed: false } && Content != null)
            {
                CheckPositionOnce();
                await Host.MainLoop.Delay(0.1f, DelayTime.Unscaled, token);
            }
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            if (cts == source)
            {
                cts.Dispose();
                cts = null;
            }
        }
    }

    private async Task GoToItemAsync(ShopElementType type)
    {
        await Host.MainLoop.NextFrame();
        var section = containers.FirstOrDefault(c => c.elementType == type);
        if (section == null)
        {
            Log.Info("НЕТ ТАКОГО ЭЛЕМЕНТА");
            return;
        }
        GoToPosition(ScrollTarget(section));
    }

    private void Scroll(float position, float seconds)
    {
        var content = Content!;
        Host.Tweens.To(content, () => content.AnchoredPosition.X, x => content.AnchoredPosition = content.AnchoredPosition with { X = x }, position, seconds)
            .SetUnscaled();
    }

    // The section's pivot in the scroll view's local space: through the section's and the strip's own placements.
    private float SectionX(ShopElement section) =>
        Vector2.Transform(Vector2.Zero, section.rectTransform.LocalMatrix * Content!.LocalMatrix).X;
}
