/*
 * Assembles the offers window in code and hands it back inactive, with its parts wired to the
 * components that run it. Build makes the frame and the carousel first, then the map button, then
 * a card for each entry of Offers. That order matters, because BuildCard subscribes to Window and
 * hangs an icon on Button, and both are null until Build has set them. Cards, their icons and the
 * map button also start inactive, so they stay hidden until something activates them.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.StaticData;
using CodeBase.UI.Windows.Offers;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using Scripts.Store;

namespace Scenes.Shop;

/// <summary>
/// Builds the map's offers window (one card per offer kind in a snapping carousel with arrows and page dots, each
/// card bought with a store button) and the map's offer button that opens it and counts the shown offer down.
/// </summary>
public sealed class OffersWindowBuilder
{
    public static readonly Vector2 CardSize = new(620, 600);
    /// <summary>
    /// Moving on by one card means 620 + 60 = 680 units, so three cards side by side take 3 × 620 +
    /// 2 × 60 = 1980.
    /// </summary>
    private const float CardSpacing = 60;

    /// <summary>The offer kinds in carousel order, with their store products and pictures.</summary>
    public static readonly (OfferType type, string product, Glyph glyph)[] Offers =
    {
        (OfferType.Blueprints, "offer_blueprints", Glyph.Blueprints),
        (OfferType.Tractors, "offer_tractors", Glyph.Hook),
        (OfferType.HitsOfWeek, "offer_winter_hits", Glyph.Snowflake),
    };

    private readonly UiKit _kit;

    public OffersWindowBuilder(UiKit kit) => _kit = kit;

    /// <summary>
    /// Null until Build runs, which the null! initialiser hides from the compiler.
    /// </summary>
    public OffersUI Window { get; private set; } = null!;

    public OfferButton Button { get; private set; } = null!;

    /// <summary>Builds the window under the selector and the offer button at a place of the map's top bar.</summary>
    public OffersUI Build(WindowSelect selector, Vector2 buttonAt)
    {
        // The type name OffersUI serves as the window's name here and as WindowName on both the
        // close button and the map button, so the three must change together.
        var (root, panel) = WindowFrame.Build(_kit, nameof(OffersUI), selector.Transform, new Vector2(1500, 880), new Vector2(0, -50), "offers_title");
        Window = root.GameObject.AddComponent<OffersUI>();
        var close = WindowFrame.CloseButton(_kit, panel);
        close.GameObject.AddComponent(new WindowButton { button = close, type = WindowTypeButton.Close, WindowName = nameof(OffersUI) });

        // Stretched over the panel less 130 units at each side, which leaves room for the arrows:
        // 100 wide and centred 75 from the edge, they end at 125.
        var view = _kit.Rect("Carousel", panel.Transform, new Vector2(0, 0), new Vector2(1, 1), new Vector2(-260, -260), new Vector2(0, -10));
        view.GameObject.AddComponent<Mask>();
        // Color.Clear draws nothing; the image is needed for raycast, which lets the gaps between
        // cards take the pointer too.
        _kit.Image(view, null, Color.Clear, raycast: true);
        var scroll = view.GameObject.AddComponent(new ScrollView { Vertical = false });
        var content = _kit.Rect("Content", view.Transform, new Vector2(0, 0), new Vector2(0, 1), Vector2.Zero);
        // With the pivot on the left edge, the width that FitWidthToContent adds grows to the
        // right and the first card stays at the left of the view.
        content.Pivot = new Vector2(0, 0.5f);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = CardSpacing;
        row.FitWidthToContent = true;
        row.ChildAlignment = TextAlignment.MiddleLeft;
        scroll.Content = content;

        var dots = _kit.Rect("Pagination", panel.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(400, 40), new Vector2(0, 60));
        dots.GameObject.AddComponent<ToggleGroup>();
        var dotRow = dots.GameObject.AddComponent<HorizontalLayoutGroup>();
        dotRow.Spacing = 20;
        dotRow.ChildAlignment = TextAlignment.MiddleCenter;
        // Dot is passed as a method, so the script can make a toggle under a parent it supplies.
        // The script has to exist before the arrows, which bind to its Preview and Next, and it
        // receives their objects afterwards.
        var snap = view.GameObject.AddComponent(new ScrollRectSnapTo { m_PaginationContainer = dots.GameObject, m_PaginationItemPrefab = Dot });
        var previous = _kit.Button(_kit.Rect("Preview", panel.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(100, 100), new Vector2(75, 0)), null, icon: Glyph.ArrowLeft);
        previous.OnClick.AddListener(snap.Preview);
        var next = _kit.Button(_kit.Rect("Next", panel.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(100, 100), new Vector2(-75, 0)), null, icon: Glyph.ArrowRight);
        next.OnClick.AddListener(snap.Next);
        snap.m_PreviewButton = previous.GameObject;
        snap.m_NextButton = next.GameObject;
        Window.m_ScrollSnapScript = snap;

        // Must precede the loop below, since each card puts its icon on this button.
        Button = BuildMapButton(selector.Transform, buttonAt);
        Window.m_OfferButton = Button;
        foreach (var (type, product, glyph) in Offers)
            Window.m_Offers.Add(BuildCard(content, type, product, glyph));
        root.GameObject.SetActive(false);
        return Window;
    }

    /// <summary>
    /// The product id has two uses: it selects the store product and, prefixed, the title's term,
    /// so offer_tractors needs a text under product_offer_tractors.
    /// </summary>
    private OfferUIData BuildCard(RectTransform content, OfferType type, string product, Glyph glyph)
    {
        var card = _kit.Rect("Offer_" + type, content.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), CardSize);
        _kit.Panel(card);
        _kit.Text(_kit.Rect("Title", card.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-40, 80), new Vector2(0, -60)), "product_" + product, TypeScale.Heading, Palette.Ink);
        _kit.Image(_kit.Rect("Icon", card.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(200, 200), new Vector2(0, -220)), UiPictures.Icon(_kit.Host, glyph));
        var timer = _kit.Rect("Timer", card.Transform, new Vector2(0, 0), new Vector2(1, 0), new Vector2(-40, 60), new Vector2(0, 200));
        _kit.Image(_kit.Rect("Clock", timer.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(50, 50), new Vector2(150, 0)), UiPictures.Icon(_kit.Host, Glyph.Clock));
        var timerText = _kit.Text(_kit.Rect("Text", timer.Transform, Vector2.Zero, Vector2.One, new Vector2(-200, 0), new Vector2(40, 0)), null, TypeScale.Body, Palette.Warning);
        var item = card.GameObject.AddComponent(new OfferItem { m_Type = type, m_TimerText = new LabelText(timerText), m_TimerContainer = timer.GameObject });
        var buy = _kit.Button(_kit.Rect("Buy", card.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(320, 110), new Vector2(0, 90)), null, text: "…");
        // The button's caption doubles as the price label and reads "…" until a price is written.
        // The ! asserts that a caption exists without checking it.
        var store = buy.GameObject.AddComponent(new StoreButton { product_id = product, Price = new LabelText(UiKit.Caption(buy)!), isOnePay = true });
        // Handlers run in the order they are added: the card's item hears of the payment first,
        // then the window.
        store.OnPay += item.Payed;
        store.OnPay += Window.OfferPayed;
        card.GameObject.SetActive(false);
        // This icon sits on the map button, not on the card. The icons of all kinds share one
        // spot, so only one should be active at a time.
        var icon = _kit.Image(_kit.Centered("Icon_" + type, Button.Transform, new Vector2(70, 70), new Vector2(-70, 0)), UiPictures.Icon(_kit.Host, glyph));
        icon.GameObject.SetActive(false);
        return new OfferUIData { Type = type, UI = item, Icon = icon.GameObject };
    }

    private OfferButton BuildMapButton(Transform parent, Vector2 at)
    {
        // As wide as the shop button above it: the pair ends clear of the missions panel's edge.
        var rect = _kit.Rect("OfferButton", parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(240, 84), at);
        // The window was added to this parent earlier, so without this the button would be drawn
        // over it.
        rect.Transform.SetAsFirstSibling();
        var button = _kit.Button(rect, null, text: "");
        var caption = UiKit.Caption(button)!;
        // Shifts the countdown right to clear the offer icon, which is centred 70 units left of
        // the middle.
        caption.RectTransform.AnchoredPosition = new Vector2(40, 0);
        rect.GameObject.AddComponent(new WindowButton { button = button, type = WindowTypeButton.Open, WindowName = nameof(OffersUI) });
        var offerButton = rect.GameObject.AddComponent(new OfferButton { m_TimerText = new LabelText(caption) });
        rect.GameObject.SetActive(false);
        return offerButton;
    }

    /// <summary>
    /// The 20-unit disc is the checkmark over a 28-unit base, so a selected dot keeps a 4-unit rim.
    /// With the transition off, the checkmark alone shows the state.
    /// </summary>
    private Toggle Dot(Transform parent)
    {
        var rect = _kit.Rect("Dot", parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(28, 28));
        _kit.Image(rect, UiPictures.Knob(_kit.Host), Palette.PaperEdge);
        var on = _kit.Image(_kit.Centered("On", rect.Transform, new Vector2(20, 20)), UiPictures.Knob(_kit.Host), Palette.Action);
        return rect.GameObject.AddComponent(new Toggle { Checkmark = on, Transition = SelectableTransition.None });
    }
}
