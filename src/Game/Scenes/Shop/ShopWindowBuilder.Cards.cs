/*
 * Fills the cards of the shop's strip and builds the two windows that confirm a store purchase or
 * a gold exchange. Small helpers put title, icon, amount, timer and button at fixed offsets, so
 * the cards share one layout; each card method combines them and connects the result to the
 * component that runs it. The free gold, sand and random gift cards also register themselves on
 * Shop, which therefore has to be set before they are built. Both confirmation windows are
 * returned inactive.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.Shop;
using CodeBase.StaticData;
using CodeBase.UI.NButton;
using CodeBase.UI.Windows.WindowSelector;
using CodeBase.Infostructure.Extensions;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using Scripts.Store;

namespace Scenes.Shop;

// The cards of the strip and the two confirmation windows.
public sealed partial class ShopWindowBuilder
{
    /// <summary>
    /// A term is looked up in the translations, while text is shown as given.
    /// </summary>
    private Label CardTitle(RectTransform card, string? term, string text = "")
    {
        var label = _kit.Text(_kit.Rect("Title", card.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-30, 90), new Vector2(0, -60)),
            term, TypeScale.Body, Palette.Ink, text: text);
        // Lets a long translation shrink from Body down to Small instead of outgrowing the title's
        // 90-unit height.
        label.BestFit = true;
        label.MinSize = TypeScale.Small;
        label.MaxSize = TypeScale.Body;
        return label;
    }

    /// <summary>
    /// A null sprite leaves the picture empty for a component to fill later, as the random gift
    /// card does.
    /// </summary>
    private Image CardIcon(RectTransform card, UiSprite? sprite) =>
        _kit.Image(_kit.Rect("Icon", card.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(170, 170), new Vector2(0, -200)), sprite);

    /// <summary>
    /// Measured from the card's bottom edge, the button covers 30 to 130, the timer 130 to 190 and
    /// this amount 200 to 260. Moving or enlarging one of them means checking the other two.
    /// </summary>
    private Label CardAmount(RectTransform card, string text = "") =>
        _kit.Text(_kit.Rect("Amount", card.Transform, new Vector2(0, 0), new Vector2(1, 0), new Vector2(-30, 60), new Vector2(0, 230)), null, TypeScale.Heading, Palette.Ink, text: text);

    /// <summary>
    /// Pass a term for a translated caption, or a null term with text for a literal one such as a
    /// price.
    /// </summary>
    private NButton CardButton(RectTransform card, string? term, Glyph? icon = null, string? text = null) =>
        _kit.Button(_kit.Rect("Button", card.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(270, 100), new Vector2(0, 80)), term, icon: icon, text: text);

    /// <summary>A countdown over the card's button: a clock and the remaining time.</summary>
    private (GameObject area, Label text) CardTimer(RectTransform card)
    {
        var area = _kit.Rect("Timer", card.Transform, new Vector2(0, 0), new Vector2(1, 0), new Vector2(-30, 60), new Vector2(0, 160));
        _kit.Image(_kit.Rect("Clock", area.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(50, 50), new Vector2(60, 0)), UiPictures.Icon(_kit.Host, Glyph.Clock));
        var text = _kit.Text(_kit.Rect("Text", area.Transform, Vector2.Zero, Vector2.One, new Vector2(-100, 0), new Vector2(40, 0)), null, TypeScale.Body, Palette.Warning, text: ShopTimerText.NoTrustedTime);
        // The row starts hidden. Callers get its object as well as the label, so that a component
        // can switch clock and text together and write the time separately.
        area.GameObject.SetActive(false);
        return (area.GameObject, text);
    }

    /// <summary>
    /// FreeGoldPerAd feeds both the printed amount and the component's count, which keeps the two
    /// equal.
    /// </summary>
    private void FreeGoldCard(RectTransform card)
    {
        CardTitle(card, "shop_free_gold");
        CardIcon(card, UiPictures.Consumable(_kit.Host, Consumables.Gold));
        CardAmount(card, "+" + FreeGoldPerAd);
        var remaining = _kit.Text(_kit.Rect("Remaining", card.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-30, 50), new Vector2(0, -105)), null, TypeScale.Caption, Palette.InkSoft);
        var (area, text) = CardTimer(card);
        var button = CardButton(card, "shop_watch_ad", Glyph.Film);
        Shop.goldFree = card.GameObject.AddComponent(new GoldRewardFree
        {
            id = FreeGoldCardId, count = FreeGoldPerAd, button = button, timer = area, timerText = new LabelText(text), remainingFree = new LabelText(remaining),
        });
    }

    /// <summary>
    /// No component is added to this card: Shop receives just the button, and the amount printed
    /// here is only text.
    /// </summary>
    private void SandCard(RectTransform card)
    {
        CardTitle(card, "shop_free_sand");
        CardIcon(card, UiPictures.Consumable(_kit.Host, Consumables.SandBooster));
        CardAmount(card, "+" + SandPerAd);
        Shop.sandAdsButton = CardButton(card, "shop_watch_ad", Glyph.Film);
    }

    /// <summary>
    /// The kind of gift is not known while building, so both pictures and the amount start empty.
    /// The component gets iconOf to turn a kind into its sprite when it needs one.
    /// </summary>
    private void RandomGiftCard(RectTransform card)
    {
        CardTitle(card, "shop_random_gift");
        var icon = CardIcon(card, null);
        var small = _kit.Image(_kit.Rect("SmallIcon", card.Transform, new Vector2(0, 0), new Vector2(0, 0), new Vector2(60, 60), new Vector2(70, 230)), null);
        var amount = CardAmount(card);
        var (area, text) = CardTimer(card);
        var button = CardButton(card, "shop_take", Glyph.Gift);
        // Copied to a local so that the lambda below captures the host alone and does not keep
        // this builder alive.
        var host = _kit.Host;
        Shop.randomReward = card.GameObject.AddComponent(new RandomReward
        {
            id = RandomGiftCardId, button = button, timer = area, timerText = new LabelText(text), countOfAdd = new LabelText(amount),
            consumablesImage = icon, smallConsumablesImage = small, iconOf = kind => UiPictures.Consumable(host, kind),
        });
    }

    /// <summary>A product card: its title from the tables, its picture, the amount of its first payout (unless it says nothing) and the price button.</summary>
    private StoreButton StoreCard(RectTransform card, string productId, Glyph glyph, PanelType? panel = null, bool confirm = false, bool showCount = true)
    {
        // The title label and the ProductName lookup below use the same term, so a new product
        // needs one entry, for example product_sand_pack for sand_pack.
        CardTitle(card, "product_" + productId);
        var icon = CardIcon(card, UiPictures.Icon(_kit.Host, glyph));
        var amount = CardAmount(card);
        var button = CardButton(card, null, text: "…");
        // ProductName is resolved once, here, and falls back to the bare id when there is no
        // localization or no translation. With showCount false the amount label still exists but
        // stays blank, because RewardCount is null. Without audio or sounds the purchase sound is
        // null.
        var store = button.GameObject.AddComponent(new StoreButton
        {
            product_id = productId,
            Price = new LabelText(UiKit.Caption(button)!),
            RewardCount = showCount ? new LabelText(amount) : null,
            ProductName = _kit.Localization != null && _kit.Localization.TryGetTranslation("product_" + productId, out var name) ? name : productId,
            Icon = icon,
            isShowQuestWindow = confirm,
            SoundPurchais = _kit.Audio?.Sounds?.Find(Art.Sound.SoundSet.Purchase),
        });
        // Only a card given a panel type gets conditions, and they need the finished store button
        // as their target.
        if (panel is { } kind)
            card.GameObject.AddComponent(new ShopPanelConditions { m_PanelType = kind, m_TargetButton = store });
        return store;
    }

    /// <summary>
    /// Gold is the price and silver the gain: the pair 10 and 1000 gives a card reading "+1000"
    /// with "10" on its button. The same numbers go to the component, so label and exchange agree.
    /// </summary>
    private void ExchangeCard(RectTransform card, int gold, int silver)
    {
        CardTitle(card, "shop_exchange");
        var icon = CardIcon(card, UiPictures.Consumable(_kit.Host, Consumables.Silver));
        CardAmount(card, "+" + silver);
        var button = CardButton(card, null, Glyph.GoldBars, gold.ToString());
        card.GameObject.AddComponent(new GoldToSilverButton { Button = button, Icon = icon, Gold = gold, Silver = silver });
    }

    /// <summary>
    /// Two components share the root: one is the window that closes itself, the other holds the
    /// exchange and reaches the first through thisWindow. The object is named after the first,
    /// although the second is returned.
    /// </summary>
    private GoldToSilverConfirmWindow BuildExchangeWindow(Transform parent)
    {
        var (root, panel) = WindowFrame.Build(_kit, nameof(ShopWindowsConfirmPurchase), parent, new Vector2(760, 620), titleTerm: "shop_exchange");
        var window = root.GameObject.AddComponent<ShopWindowsConfirmPurchase>();
        var icon = _kit.Image(_kit.Centered("Icon", panel.Transform, new Vector2(160, 160), new Vector2(0, 90)), null);
        var silver = _kit.Text(_kit.Centered("Silver", panel.Transform, new Vector2(500, 70), new Vector2(0, -30)), null, TypeScale.Title, Palette.Ink);
        // The empty caption is handed over as m_GoldText, so the price appears on the accept
        // button itself.
        var accept = _kit.Button(_kit.Rect("Accept", panel.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(300, 110), new Vector2(170, 90)), null, icon: Glyph.GoldBars, text: "");
        var close = _kit.Button(_kit.Rect("Close", panel.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(300, 110), new Vector2(-170, 90)), "store_cancel", warning: true);
        // Cancelling is bound here, whereas the accept button is only passed on as acceptButton
        // and gets no listener in this method.
        close.OnClick.AddListener(window.CloseThis);
        var exchange = root.GameObject.AddComponent(new GoldToSilverConfirmWindow
        {
            thisWindow = window, Icon = icon, m_SilverText = new LabelText(silver), m_GoldText = new LabelText(UiKit.Caption(accept)!),
            acceptButton = accept, silverPlace = silver.Transform,
        });
        root.GameObject.SetActive(false);
        return exchange;
    }

    /// <summary>
    /// MorePanel and OnePanel both fill the frame, and the second starts hidden. The Yes and No
    /// buttons hang on the frame itself, so they stay visible whichever of the two is shown.
    /// </summary>
    private StoreQuestWindow BuildConfirmation(Transform parent)
    {
        var (root, panel) = WindowFrame.Build(_kit, nameof(StoreQuestWindow), parent, new Vector2(900, 720));
        var more = _kit.Fill("MorePanel", panel.Transform);
        var one = _kit.Fill("OnePanel", panel.Transform);
        one.GameObject.SetActive(false);
        var name = _kit.Text(_kit.Rect("Name", more.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-60, 80), new Vector2(0, -60)), null, TypeScale.Title, Palette.Ink);
        var icon = _kit.Image(_kit.Rect("Icon", more.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(200, 200), new Vector2(170, 40)), null);
        // In a panel 900 wide the list runs from 300 to 840, clear of the icon that ends at 270.
        // Its height of 320 holds four rows: 4 × 70 + 3 × 10 = 310.
        var list = _kit.Rect("ListReward", more.Transform, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(-360, 320), new Vector2(120, 40));
        var column = list.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        column.ChildAlignment = TextAlignment.UpperLeft;
        var cost = _kit.Text(_kit.Rect("Cost", more.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(400, 60), new Vector2(0, 200)), null, TypeScale.Heading, Palette.ActionDark);
        // The row fields are factories, so a reward line is created only when one is called with a
        // parent. Their names do not always match the kind: fuelRow makes a SandBooster row and
        // boxRow a Blueprints row.
        var window = root.GameObject.AddComponent(new StoreQuestWindow
        {
            IconProduct = icon, MorePanel = more.GameObject, OnePanel = one.GameObject, ListReward = list.Transform,
            ProductName = new LabelText(name), Cost2 = new LabelText(cost),
            goldRow = p => Row(p, Consumables.Gold), silverRow = p => Row(p, Consumables.Silver), experienceRow = p => Row(p, Consumables.ExperiencePoints),
            fuelRow = p => Row(p, Consumables.SandBooster), boxRow = p => Row(p, Consumables.Blueprints),
        });
        var yes = _kit.Button(_kit.Rect("Yes", panel.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(300, 110), new Vector2(170, 90)), "store_buy");
        yes.OnClick.AddListener(window.Yes);
        var no = _kit.Button(_kit.Rect("No", panel.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(300, 110), new Vector2(-170, 90)), "store_cancel", warning: true);
        no.OnClick.AddListener(window.No);
        root.GameObject.SetActive(false);
        return window;
    }

    /// <summary>
    /// Returns just the count label, which starts without text, so the caller has to write the
    /// number. The label begins 90 units in, past the icon that ends at 65.
    /// </summary>
    private ITextLabel Row(Transform parent, Consumables kind)
    {
        var row = _kit.Rect("Row_" + kind, parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(400, 70));
        _kit.Image(_kit.Rect("Icon", row.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(35, 0)), UiPictures.Consumable(_kit.Host, kind));
        return new LabelText(_kit.Text(_kit.Rect("Count", row.Transform, Vector2.Zero, Vector2.One, new Vector2(-90, 0), new Vector2(45, 0)), null, TypeScale.Body, Palette.Ink, TextAlignment.MiddleLeft));
    }
}
