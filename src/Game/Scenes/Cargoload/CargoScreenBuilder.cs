/*
 * Assembles the cargo loading screen from code and connects it to the yard's manager, supply and
 * crane. Build instantiates the canvas, takes the window selector from it, then builds the top
 * window and after it the offer, which needs the load button found under the top window. Labels
 * and the weight gauge are shared objects: the same instance goes to the panel and to the yard
 * part that holds it, so a value written by one shows in the other. Opening and closing the offer
 * goes through WindowButton components that name the window to the selector.
 */
using System.Numerics;
using Art.Cargo;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Factory;
using CodeBase.UI.Windows.CargoScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using Scripts.Store;

namespace Scenes;

/// <summary>
/// Builds the loading screen under the cargo window selector: the top window with the cargo info panel (cargo
/// name, loaded and requested tonnes, weight gauge), the automatic-loading button and its free form, the back
/// button of the exit hook and the fade; the automatic-loading offer; and the crane's dispense button.
/// </summary>
internal sealed class CargoScreenBuilder
{
    /// <summary>The store product that makes automatic loading free.</summary>
    public const string FreeAutoLoadProduct = "free_auto_load";

    private static readonly Vector2 InfoSize = new(620, 250);
    private static readonly Vector2 OfferSize = new(1000, 660);

    private readonly UiKit _kit;

    public CargoScreenBuilder(UiKit kit) => _kit = kit;

    /// <summary>
    /// Null until Build has run, like Top and Offer.
    /// </summary>
    public CargoWindowSelect Selector { get; private set; } = null!;

    public CargoUI Top { get; private set; } = null!;

    public CargoloadAutoWindowUI Offer { get; private set; } = null!;

    public void Build(CargoYard yard)
    {
        var root = _kit.Host.Instantiate(UIFactory.CargoRootPath);
        root.Name = "CargoCanvas";
        Selector = root.GetComponentInChildren<CargoWindowSelect>()!;
        // The selector must exist in the instantiated canvas; without it this assignment throws
        // before any window is built.
        Selector.trainCarManager = yard.Manager;
        var parent = Selector.Transform;
        BuildTop(parent, yard);
        // Must follow BuildTop, because it searches Top for the load button. Being the later
        // sibling, the offer is also drawn over the top window.
        BuildOffer(parent, yard);
        yard.Manager.cargoUI = Top;
    }

    private void BuildTop(Transform parent, CargoYard yard)
    {
        var window = _kit.Fill(nameof(CargoUI), parent);
        // Attached empty and filled in as the parts are built, so nothing it does on being
        // attached can rely on these fields.
        Top = window.GameObject.AddComponent<CargoUI>();
        Top.cargoInfo = BuildInfo(window.Transform, yard);

        var buttons = _kit.Rect("CargoButtons", window.Transform, Vector2.One, Vector2.One, new Vector2(420, 150), new Vector2(-250, -115));
        Top.cargoButtons = buttons.GameObject;
        Top.pauseRect = buttons.Transform;
        // Sits on the group object itself, so hiding the group through cargoButtons or baseButton,
        // which are the same object, hides this component with both forms of the button.
        var load = buttons.GameObject.AddComponent<CargoLoadButton>();
        var open = _kit.Button(_kit.Fill("AutoLoad", buttons.Transform), "cargo_auto_load");
        // The click listener is added only when a WindowSelect initialises the button. The
        // selector then looks the window up by exact name, so this string has to equal the offer's
        // windowName, or the click just logs that it is not found.
        open.GameObject.AddComponent(new WindowButton { button = open, WindowName = nameof(CargoloadAutoWindowUI), type = WindowTypeButton.Open });
        load.baseButton = open.GameObject;
        // Fills the same rectangle as the paid form, so it starts hidden and only one of the two
        // should be visible at a time.
        var free = _kit.Button(_kit.Fill("AutoLoadFree", buttons.Transform), "cargo_auto_load_free");
        free.GameObject.SetActive(false);
        load.autobtn = free;
        Top.baseButton = buttons.GameObject;
        var back = _kit.BackButton(_kit.Rect("Back", window.Transform, Vector2.One, Vector2.One, new Vector2(130, 130), new Vector2(-120, -115)));
        back.GameObject.SetActive(false);
        Top.backButton = back;

        Dispense(window, yard);
        // Made last so that it lies over the panel and the buttons. It starts fully transparent,
        // yet takes the pointer once active, so it blocks the controls beneath even before it
        // darkens.
        var fade = _kit.Image(_kit.Fill("Blocking", window.Transform), UiPictures.Flat(_kit.Host), Palette.Shadow.WithAlpha(0), raycast: true);
        fade.GameObject.SetActive(false);
        Top.blockingImage = fade;
    }

    /// <summary>The cargo info panel at the top left: the cargo's name, loaded of requested tonnes, the weight gauge.</summary>
    private CargoInfo BuildInfo(Transform parent, CargoYard yard)
    {
        // The position is the panel's middle, so half its size is added to the margin: 40 + 620 /
        // 2 = 350 across and -40 - 250 / 2 = -165 down put its edges 40 from the left and top.
        var panel = _kit.Rect(nameof(CargoInfo), parent, new Vector2(0, 1), new Vector2(0, 1), InfoSize, new Vector2(40 + InfoSize.X / 2, -40 - InfoSize.Y / 2));
        _kit.Panel(panel);
        var info = panel.GameObject.AddComponent<CargoInfo>();
        var name = _kit.Text(TopRow(panel, "GoodsType", -50, 70), null, TypeScale.Heading, Palette.Ink, TextAlignment.MiddleLeft);
        info.goodsType = new LabelText(name);
        var loaded = _kit.Text(TopRow(panel, "LoadedCount", -125, 70), null, TypeScale.Title, Palette.Ink, TextAlignment.MiddleLeft, "0");
        info.loadedCount = new LabelText(loaded);
        // Hands over the panel's own label object, so the manager's loaded tonnes appear here
        // without any copying.
        yard.Manager.loadedCargo_t = info.loadedCount;
        // The supply writes the mission's weight into the same label the panel shows as the amount to load.
        var request = _kit.Text(TopRow(panel, "CountToLoad", -125, 70), null, TypeScale.Body, Palette.InkSoft, TextAlignment.MiddleRight);
        info.countToLoad = new LabelText(request);
        yard.Supply.RequestCargo_t = info.countToLoad;

        var bar = _kit.Rect("Gauge", panel.Transform, new Vector2(0, 0), new Vector2(1, 0), new Vector2(-80, 34), new Vector2(0, 50));
        _kit.Image(bar, UiPictures.BarTrack(_kit.Host), sliced: true);
        // A negative size on stretched anchors is an inset: the bar is 620 - 80 = 540 wide, and
        // the fill loses 12 each way, leaving 528 by 22 with a border of 6.
        var fill = _kit.Image(_kit.Rect("Fill", bar.Transform, Vector2.Zero, Vector2.One, new Vector2(-12, -12)), UiPictures.Flat(_kit.Host), Palette.ActionLight);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        // The bar is the train's capacity; the mark shows how much of it the mission asks for.
        var mark = _kit.Rect("RequestMark", fill.Transform, new Vector2(1, 0), new Vector2(1, 1), new Vector2(8, 18), Vector2.Zero);
        // The mark starts at the fill's right end, which stands for full capacity. It is 22 + 18 =
        // 40 high against the bar's 34, so it sticks out 3 above and below.
        _kit.Image(mark, UiPictures.Flat(_kit.Host), Palette.Ink);
        // One gauge serves both the manager and the supply, so the loaded weight and the request
        // are shown on the same bar.
        var gauge = bar.GameObject.AddComponent(new WeightGauge { fill = fill, requestMark = mark, supply = yard.Supply });
        yard.Manager.TrainWeightArrow = gauge;
        yard.Supply.arrow = gauge;
        return info;
    }

    /// <summary>
    /// A row stretched across the panel's top, 40 in from each side, with y as its middle. At y =
    /// -125 and height 70 it covers 90 to 160 below the top edge; the loaded and requested labels
    /// share that row, aligned left and right.
    /// </summary>
    private RectTransform TopRow(RectTransform panel, string name, float y, float height) =>
        _kit.Rect(name, panel.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-80, height), new Vector2(0, y));

    /// <summary>The offer: gold or a rewarded film for loading now, and the store's "always free".</summary>
    private void BuildOffer(Transform parent, CargoYard yard)
    {
        var window = _kit.Fill(nameof(CargoloadAutoWindowUI), parent);
        _kit.Dim(window.Transform);
        var panel = _kit.Centered("Panel", window.Transform, OfferSize);
        _kit.Panel(panel);
        var title = _kit.Text(_kit.Rect("Title", panel.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-240, 90), new Vector2(0, -80)), "cargo_auto_title", TypeScale.Title, Palette.Ink);
        // Lets a long translation shrink from the title size down to the heading size within the
        // 760 units of width.
        title.BestFit = true;
        title.MinSize = TypeScale.Heading;
        title.MaxSize = TypeScale.Title;
        _kit.Text(_kit.Rect("Text", panel.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-160, 110), new Vector2(0, -200)), "cargo_auto_text", TypeScale.Body, Palette.InkSoft);

        // Created unattached and filled in below, so its buttons and texts are set by the time it
        // joins the window. The search includes inactive objects, so it finds the load button even
        // in a hidden group.
        var offer = new CargoloadAutoWindowUI { trainCarManager = yard.Manager, cargoLoadBtn = Top.GetComponentInChildren<CargoLoadButton>(includeInactive: true) };
        // No term is given, so the label starts without text and is kept as goldText for the price
        // to be written into; the film choice has a fixed caption and drops its label.
        offer.goldButton = ChoiceButton(panel, "GoldButton", new Vector2(-220, -40), Glyph.GoldBars, null, out var cost);
        offer.goldText = new LabelText(cost);
        offer.adsButton = ChoiceButton(panel, "AdsButton", new Vector2(220, -40), Glyph.Film, "cargo_auto_ad", out _);

        var storeRect = _kit.Rect("StoreButton", panel.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(660, 120), new Vector2(0, 110));
        var storeButton = _kit.Button(storeRect, null);
        var caption = _kit.Text(_kit.Rect("Caption", storeRect.Transform, Vector2.Zero, Vector2.One, new Vector2(-220, -20), new Vector2(-70, 0)), "cargo_auto_forever", TypeScale.Body, Palette.TextLight, TextAlignment.MiddleLeft);
        var price = _kit.Text(_kit.Rect("Price", storeRect.Transform, new Vector2(1, 0), new Vector2(1, 1), new Vector2(200, -20), new Vector2(-130, 0)), null, TypeScale.Heading, Palette.Gold, TextAlignment.MiddleRight);
        storeButton.GraphicElements.Add(caption);
        offer.adsBuy = storeRect.GameObject.AddComponent(new StoreButton { product_id = FreeAutoLoadProduct, isOnePay = true, Price = new LabelText(price) });

        var close = _kit.BackButton(_kit.Rect("Close", panel.Transform, Vector2.One, Vector2.One, new Vector2(110, 110), new Vector2(-75, -75)));
        close.GameObject.AddComponent(new WindowButton { button = close, WindowName = nameof(CargoloadAutoWindowUI), type = WindowTypeButton.Close });
        Offer = window.GameObject.AddComponent(offer);
        // Keeps the offer off the open list that WindowSelect fills from active windows when it
        // initialises.
        window.GameObject.SetActive(false);
    }

    /// <summary>A square choice: its icon above a caption (a term) or a number.</summary>
    private CodeBase.UI.NButton.NButton ChoiceButton(RectTransform panel, string name, Vector2 at, Glyph glyph, string? term, out Label text)
    {
        var rect = _kit.Centered(name, panel.Transform, new Vector2(340, 220), at);
        var button = _kit.Button(rect, null);
        var icon = _kit.Image(_kit.Centered("Icon", rect.Transform, new Vector2(110), new Vector2(0, 30)), UiPictures.Icon(_kit.Host, glyph));
        // The text strip covers 15 to 85 above the button's bottom edge and the icon 85 to 195, so
        // they meet without overlapping; enlarging either needs a shift of the other.
        text = _kit.Text(_kit.Rect("Text", rect.Transform, new Vector2(0, 0), new Vector2(1, 0), new Vector2(-30, 70), new Vector2(0, 50)), term, TypeScale.Heading, Palette.TextLight);
        button.GraphicElements.Add(icon);
        button.GraphicElements.Add(text);
        return button;
    }

    /// <summary>The crane's dispense button at the bottom right: a spout that turns into a stop sign while dispensing.</summary>
    private void Dispense(RectTransform window, CargoYard yard)
    {
        var dispense = _kit.Rect("DispenseButton", window.Transform, new Vector2(1, 0), new Vector2(1, 0), new Vector2(200, 200), new Vector2(-150, 150));
        _kit.Image(dispense, UiPictures.Flat(_kit.Host), CargoPictures.Crane, raycast: true);
        // The listener is bound to the crane the yard holds now; assigning another crane to the
        // yard later would not redirect the button. The same click both starts and stops
        // dispensing.
        dispense.GameObject.AddComponent<Button>().OnClick.AddListener(yard.Crane.ToggleCurrentType);
        _kit.Image(_kit.Centered("Spout", dispense.Transform, new Vector2(50, 120)), UiPictures.Flat(_kit.Host), CargoPictures.Outline);
        // Made after the spout so that it is drawn over it. The spout stays on underneath, and its
        // 120 height shows 10 above and below the 100 square.
        var cancel = _kit.Image(_kit.Centered("Cancel", dispense.Transform, new Vector2(100, 100)), UiPictures.Flat(_kit.Host), CargoPictures.CarRed);
        cancel.GameObject.SetActive(false);
        yard.DispenseButton.fluidBtnObject = dispense.GameObject;
        yard.DispenseButton.cancelFluidImg = cancel.GameObject;
    }
}
