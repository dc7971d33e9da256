/*
 * Turns a fixed table of sections into one wide strip inside a masked scroll view, with a tab for
 * each section. Build creates the shop first, then walks the table: CardsOf returns functions that
 * draw cards, and BuildSection makes an empty card rect for each and runs the function on it. A
 * running x offset passes from section to section and ends as the width of the scrolled content.
 * The exchange window is made after the sections and linked to the exchange buttons found among
 * them. Shop, Exchange and Confirmation are filled in by Build, so read them after it has run.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.Shop;
using CodeBase.StaticData;
using CodeBase.UI.NButton;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using Scripts.Store;

namespace Scenes.Shop;

/// <summary>
/// Builds the shop window under a scene's window selector: the tabs over a horizontally scrolling strip of six
/// sections (free gifts, specials, gold packs, boosters, the gold exchange, supplies), with the exchange
/// confirmation and the purchase confirmation beside it. The scenes and the tests build the shop through here.
/// </summary>
public sealed partial class ShopWindowBuilder
{
    /// <summary>Shop card ids of the free cards, the keys of their counters and timers in the shop data.</summary>
    public const int FreeGoldCardId = 1;
    public const int RandomGiftCardId = 3;

    public const int FreeGoldPerAd = 5;
    public const int SandPerAd = 1;

    public static readonly Vector2 PanelSize = new(1800, 900);
    public static readonly Vector2 CardSize = new(330, 520);
    private const float CardGap = 30;
    private const float SectionGap = 60;

    private readonly UiKit _kit;

    public ShopWindowBuilder(UiKit kit) => _kit = kit;

    /// <summary>
    /// Null until Build sets it, despite the non-nullable type. Build sets it before the sections,
    /// since the loop adds sections and tabs to its lists.
    /// </summary>
    public ShopUI Shop { get; private set; } = null!;

    public GoldToSilverConfirmWindow Exchange { get; private set; } = null!;

    public StoreQuestWindow Confirmation { get; private set; } = null!;

    /// <summary>The sections in strip order, with their tab terms.</summary>
    public static readonly (ShopElementType type, string term)[] Sections =
    {
        (ShopElementType.Gift, "shop_tab_gift"),
        (ShopElementType.Specials, "shop_tab_specials"),
        (ShopElementType.Gold, "shop_tab_gold"),
        (ShopElementType.Consumes, "shop_tab_consumes"),
        (ShopElementType.Silver, "shop_tab_silver"),
        (ShopElementType.Supplies, "shop_tab_supplies"),
    };

    /// <summary>Builds the shop and its two confirmation windows under the selector, all hidden.</summary>
    public ShopUI Build(WindowSelect selector)
    {
        var parent = selector.Transform;
        // Below the currency bar, so the counters the rewards fly to stay in sight.
        var (root, panel) = WindowFrame.Build(_kit, ShopUI.shopName, parent, PanelSize, new Vector2(0, -50), "shop_title");
        Shop = root.GameObject.AddComponent(new ShopUI { _thisRect = panel, sandCount = SandPerAd });
        var close = WindowFrame.CloseButton(_kit, panel);
        // The handler reads Shop and its selector when clicked, not now, so a selector assigned
        // later still works. With no selector the click does nothing.
        close.OnClick.AddListener(() => Shop.windowSelector?.CloseWindow(ShopUI.shopName));

        // Stretched over the panel, so the size is a difference: 1800 by 900 less 60 and 270
        // leaves 1740 by 630, enough for a section's height of 520 + 90 = 610. Its top lies 235
        // below the panel's top, and the tabs end at 200.
        var view = _kit.Rect("Scroll", panel.Transform, Vector2.Zero, Vector2.One, new Vector2(-60, -270), new Vector2(0, -100));
        view.GameObject.AddComponent<Mask>();
        _kit.Image(view, UiPictures.Well(_kit.Host), sliced: true, raycast: true);
        var scroll = view.GameObject.AddComponent(new ScrollView { Vertical = false, MovementType = ScrollMovement.Clamped });
        var content = _kit.Rect("Content", view.Transform, new Vector2(0, 0), new Vector2(0, 1), Vector2.Zero);
        // The pivot is on the left edge, so the width set after the loop extends the strip to the
        // right and leaves its start in place.
        content.Pivot = new Vector2(0, 0.5f);
        scroll.Content = content;
        Shop.shopRect = scroll;
        Shop.Content = content;

        var x = SectionGap / 2;
        var tabs = _kit.Rect("Tabs", panel.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(Sections.Length * 280, 90), new Vector2(0, -155));
        // One pass fills both lists, so a section and its tab share an index. Reordering the table
        // moves both together.
        for (var i = 0; i < Sections.Length; i++)
        {
            var (type, term) = Sections[i];
            var section = BuildSection(content, type, term, ref x);
            Shop.containers.Add(section);
            Shop.moveButtons.Add(BuildTab(tabs, i, type, term));
        }
        // The width is known once the last section has advanced x. Half a gap (30) lies before the
        // first section and a whole one (60) after the last.
        content.SizeDelta = new Vector2(x, 0);
        Exchange = BuildExchangeWindow(parent);
        // The search needs the finished sections, and the loop below needs Exchange, so both must
        // come first. Inactive buttons are included so that a hidden one is linked too.
        Shop.GoldToSilverButtons = Shop.containers.SelectMany(c => c.GameObject.GetComponentsInChildren<GoldToSilverButton>(includeInactive: true)).ToArray();
        foreach (var exchange in Shop.GoldToSilverButtons)
            exchange.ConfirmWindow = Exchange;
        Exchange.shopUI = Shop;
        Confirmation = BuildConfirmation(parent);
        root.GameObject.SetActive(false);
        return Shop;
    }

    private ShopMoveButton BuildTab(RectTransform tabs, int index, ShopElementType type, string term)
    {
        // Tabs are 260 wide at a step of 280, which leaves 20 between them. Centres run from 140
        // to 1540 in a bar of 6 × 280 = 1680.
        var rect = _kit.Rect("Tab_" + type, tabs.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(260, 84), new Vector2(140 + index * 280, 0));
        var selected = _kit.Image(_kit.Fill("Selected", rect.Transform), UiPictures.Button(_kit.Host, UiPictures.ButtonLook.Idle), sliced: true);
        var unselected = _kit.Image(_kit.Fill("Unselected", rect.Transform), UiPictures.Button(_kit.Host, UiPictures.ButtonLook.Inactive), sliced: true);
        var label = _kit.Text(_kit.Fill("Label", rect.Transform), term, TypeScale.Caption, Palette.TextLight);
        label.BestFit = true;
        label.MinSize = TypeScale.Small;
        label.MaxSize = TypeScale.Caption;
        // Invisible, but it takes the pointer over the whole tab, whichever of the two pictures is
        // showing.
        _kit.Image(rect, null, Color.Clear, raycast: true);
        var button = rect.GameObject.AddComponent(new NButton { setting = _kit.ButtonSettings() });
        var tab = rect.GameObject.AddComponent(new ShopMoveButton { type = type, button = button, selected = selected.GameObject, unselected = unselected.GameObject });
        tab.Select(index == 0);
        return tab;
    }

    /// <summary>
    /// Places the section with its left edge at x, then moves x past it and the gap. For three
    /// cards the width is 3 × 330 + 2 × 30 + 40 = 1090, so a start of 30 becomes 1180 for the next
    /// section.
    /// </summary>
    private ShopElement BuildSection(RectTransform content, ShopElementType type, string term, ref float x)
    {
        var cards = CardsOf(type);
        var width = cards.Count * CardSize.X + (cards.Count - 1) * CardGap + 40;
        var rect = _kit.Rect("Section_" + type, content.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(width, CardSize.Y + 90), new Vector2(x + width / 2, 0));
        var section = rect.GameObject.AddComponent(new ShopElement { elementType = type });
        _kit.Text(_kit.Rect("Heading", rect.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-40, 60), new Vector2(0, -30)), term, TypeScale.Heading, Palette.InkSoft, TextAlignment.MiddleLeft);
        for (var i = 0; i < cards.Count; i++)
        {
            // Cards stand on the section's bottom edge, leaving the top 90 for the heading.
            // Centres for three cards are 185, 545 and 905, with a margin of 20 at both ends.
            var card = _kit.Rect("Card_" + i, rect.Transform, new Vector2(0, 0), new Vector2(0, 0), CardSize, new Vector2(20 + CardSize.X / 2 + i * (CardSize.X + CardGap), CardSize.Y / 2));
            _kit.Panel(card);
            cards[i](card);
        }
        x += width + SectionGap;
        return section;
    }

    /// <summary>
    /// Nothing is drawn here: the count is needed for the section's width before its card rects
    /// exist. Supplies takes the last arm, and so would a type with no arm of its own.
    /// </summary>
    private List<Action<RectTransform>> CardsOf(ShopElementType type) => type switch
    {
        ShopElementType.Gift => new() { FreeGoldCard, SandCard, RandomGiftCard },
        ShopElementType.Specials => new()
        {
            c => StoreCard(c, ShopProducts.NoAds, Glyph.Film, PanelType.NoAds, confirm: false, showCount: false),
            c => StoreCard(c, ShopProducts.NoAdsDays, Glyph.Clock, PanelType.NoAds4Day, confirm: false, showCount: false),
            c => StoreCard(c, ShopProducts.BigSupplyPack, Glyph.Gift, PanelType.BigSupplyPack, confirm: true),
            c => StoreCard(c, ShopProducts.MechanicsKit, Glyph.Hook, PanelType.HideAfterPurchase, confirm: true),
        },
        ShopElementType.Gold => GoldPacks(),
        ShopElementType.Consumes => new()
        {
            c => StoreCard(c, ShopProducts.SandPack, Glyph.Sand),
            c => StoreCard(c, ShopProducts.ColdGenPack, Glyph.Snowflake),
            c => StoreCard(c, ShopProducts.AfterburnerPack, Glyph.Flame),
        },
        ShopElementType.Silver => ShopProducts.Exchanges.Select(e => (Action<RectTransform>)(c => ExchangeCard(c, e.gold, e.silver))).ToList(),
        _ => new()
        {
            c => StoreCard(c, ShopProducts.SilverPack, Glyph.Coins),
            c => StoreCard(c, ShopProducts.BlueprintPack, Glyph.Blueprints),
        },
    };

    private List<Action<RectTransform>> GoldPacks()
    {
        // Shared by the card functions below and still empty when this method returns. It fills as
        // BuildSection runs them.
        var panel = new List<GoldFirstPayItem>();
        var cards = ShopProducts.GoldPacks.Select((id, i) => (Action<RectTransform>)(card =>
        {
            var button = StoreCard(card, id, Glyph.GoldBars);
            // Centred 40 in from the card's top right corner and 100 wide, so it sticks out 10
            // past the side, within the gap of 30 between cards.
            var badge = _kit.Rect("Double", card.Transform, new Vector2(1, 1), new Vector2(1, 1), new Vector2(100, 54), new Vector2(-40, 0));
            _kit.Image(badge, UiPictures.Button(_kit.Host, UiPictures.ButtonLook.Idle, warning: true), sliced: true);
            _kit.Text(_kit.Fill("Label", badge.Transform), null, TypeScale.Caption, Palette.TextLight, text: "×2");
            panel.Add(new GoldFirstPayItem { Button = button, PanelObject = badge.GameObject });
            // The last pack's card adds the component to the section, once the list holds the
            // buttons and badges of all packs. This relies on the cards being built in order.
            if (i == ShopProducts.GoldPacks.Length - 1)
                card.ParentRect!.GameObject.AddComponent(new GoldPanelFirstPay { m_Buttons = panel });
        })).ToList();
        return cards;
    }
}
