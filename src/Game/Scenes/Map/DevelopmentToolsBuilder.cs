/*
 * Puts together a window of five control rows, attaches to each row the component that does its
 * work, and leaves the window hidden behind a button in the same selector. Build makes the frame
 * first and then calls the row methods in order, because the widgets row needs the component that
 * the route row returns. A callback ties those two rows, so stepping a route end also redraws the
 * navigator's text. The rows place their controls through the small helpers at the end; Stepper
 * and Note hand back the labels that the components write to.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.Logic.Map;
using CodeBase.Logic.TestElements;
using CodeBase.StaticData;
using CodeBase.UI.Elements;
using CodeBase.UI.Logic;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace Scenes.Map;

/// <summary>
/// Builds the development tools of the map, placed only with the development setting: a bolt button at the
/// top left opens a window with the route test, the city growth, the money tool, the time-price check and a row
/// of the map's small widgets, with the frame rate in its corner. Their texts are the developer's own, not the
/// tables'.
/// </summary>
public sealed class DevelopmentToolsBuilder
{
    /// <summary>
    /// Row takes its width from X, 1500 - 80 = 1420, so a change here moves the rows' left edge and
    /// every control measured from it.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1500, 1000);
    private static readonly Vector2 Small = new(90, 90);

    private readonly UiKit _kit;
    private readonly IReadOnlyList<City> _cities;

    /// <param name="cities">The city records, for the places' names.</param>
    public DevelopmentToolsBuilder(UiKit kit, IReadOnlyList<City> cities)
    {
        _kit = kit;
        _cities = cities;
    }

    /// <summary>
    /// Needs the map's stations in place beforehand: the id range is read once here, and stations
    /// added later do not widen it.
    /// </summary>
    public TestObjectsUI Build(Transform selector, MapController map, CityEnlargedWindowUI completion)
    {
        // The same name goes to DialogFrame.Opens below; the button opens the window by it, so the
        // two must stay equal.
        var (root, panel) = DialogFrame.Build(_kit, selector, nameof(TestObjectsUI), PanelSize, "Development");
        // The developer's own title, whatever the language.
        Localize.Show(panel.GetComponentsInChildren<Label>().First(l => l.GameObject.Name == "Title"), "Development", text => text);
        // Special stations are left out of the range. Ids 3 and 7 give the steppers 3 to 7; with
        // no ordinary station the single id 1 stands in, because Min and Max throw on an empty
        // list.
        var cities = map.stantions.Where(s => s is not SpecialStantion).Select(s => s.cityId).DefaultIfEmpty(1).ToList();
        // Breaks a circle: the route row needs the callback before the widgets row, which supplies
        // it, exists. The lambda captures the variable, not its value, so it finds the callback
        // assigned later, and until then the null check makes it do nothing.
        Action? routeChanged = null;
        var route = RouteRow(panel, map, cities.Min(), cities.Max(), () => routeChanged?.Invoke());
        GrowthRow(panel, map, completion, cities.Min(), cities.Max());
        var bank = MoneyRow(panel);
        PriceRow(panel);
        routeChanged = WidgetsRow(panel, route, map);
        var fps = _kit.Text(_kit.Rect("FPS", panel.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(220, 60), new Vector2(150, -50)), null, TypeScale.Body, Palette.InkSoft, TextAlignment.MiddleLeft);
        fps.GameObject.AddComponent(new FPSControl { fpsCounter = new LabelText(fps) });
        var window = root.GameObject.AddComponent<TestObjectsUI>();
        // Hidden only after the rows and their components are in place; the window stays closed
        // until the button opens it.
        root.GameObject.SetActive(false);

        // Under the currency bar, above the list: clear of the missions panel that covers the right of the screen.
        var entry = _kit.Button(_kit.Rect("DevelopmentButton", selector, new Vector2(0, 1), new Vector2(0, 1), new Vector2(100, 100), new Vector2(90, -170)), null, icon: Glyph.Bolt);
        entry.Transform.SetAsFirstSibling();
        // Bound to the press rather than called here, so Init runs each time this button is used,
        // not once while the map is being built.
        entry.OnClick.AddListener(bank.Init);
        DialogFrame.Opens(entry, nameof(TestObjectsUI));
        return window;
    }

    /// <param name="changed">Called after either end of the route steps.</param>
    private CityBuildPathTest RouteRow(RectTransform panel, MapController map, int min, int max, Action changed)
    {
        var row = Row(panel, "RouteTest", 330, "Route");
        // The component comes before its labels because the stepper lambdas call its methods; the
        // labels are assigned as each stepper is made.
        var test = row.GameObject.AddComponent(new CityBuildPathTest { _mapController = map, menuCam = map.Camera, minID = min, maxID = max });
        // The step runs before the callback, so the navigator reads the new id; the other way
        // round it would show the previous one.
        test.TextFrom = Stepper(row, 230, () => { test.ChangeLeftFrom(); changed(); }, () => { test.ChangeRightFrom(); changed(); });
        test.textTo = Stepper(row, 560, () => { test.ChangeLeftTo(); changed(); }, () => { test.ChangeRightTo(); changed(); });
        Action(row, 990, "Build", test.Build);
        test.debug = Note(row, 1250);
        return test;
    }

    private CityLevelUp GrowthRow(RectTransform panel, MapController map, CityEnlargedWindowUI completion, int min, int max)
    {
        var row = Row(panel, "CityGrowth", 170, "City");
        var growth = row.GameObject.AddComponent(new CityLevelUp { _mapController = map, city = completion, minID = min, maxID = max });
        // The step methods are bound directly, as no other row shows this city and no callback is
        // needed.
        growth.selectedCity = Stepper(row, 230, growth.ChangeLeftTo, growth.ChangeRightTo);
        growth.withAnim = _kit.Switch(_kit.Rect("WithAnim", row.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(130, 70), new Vector2(580, 0)));
        growth.withAnim.Initialize(true);
        Action(row, 800, "Level up", growth.LevelUp);
        Action(row, 1050, "Level down", growth.LevelDown);
        Action(row, 1300, "Available", growth.ChangeToTimer);
        return growth;
    }

    private DrawBank MoneyRow(RectTransform panel)
    {
        var row = Row(panel, "Money", 10, "Money");
        var bank = row.GameObject.AddComponent<DrawBank>();
        bank.silver = Note(row, 290);
        bank.gold = Note(row, 660);
        bank.blueprint = Note(row, 1030);
        var host = _kit.Host;
        // The operations are the currency bar's own; the newest bar on screen takes them.
        void On(Action<MoneyUpdate> operation)
        {
            // The bar is looked up on every press, so one created after this window is still
            // found. With no bar in the scenes the operation is skipped.
            if (host.Scenes.FindObjectsOfType<MoneyUpdate>().LastOrDefault() is { } bar)
                operation(bar);
            // Runs whether or not a bar was found, and after the operation, so the labels are set
            // from the state it leaves.
            bank.setValues();
        }

        // The flag picks the direction: false is bound to the plus button and true to the minus
        // button, here and in the two lines below.
        Pair(row, 450, () => On(b => b.AddSilverTest(false)), () => On(b => b.AddSilverTest(true)));
        Pair(row, 820, () => On(b => b.AddGoldTest(false)), () => On(b => b.AddGoldTest(true)));
        Pair(row, 1190, () => On(b => b.AddBluePrintsTest(false)), () => On(b => b.AddBluePrintsTest(true)));
        return bank;
    }

    private void PriceRow(RectTransform panel)
    {
        var row = Row(panel, "TimePrice", -150, "Time");
        var check = row.GameObject.AddComponent<TestFunction>();
        // The last argument limits the entry to 9 characters; nine digits reach at most 999999999,
        // below the int limit of 2147483647.
        check.inputField = _kit.Field(At(row, "Seconds", 380, new Vector2(300, 90)), "Seconds", 9);
        // Bound before debugText is set on the next line, which works because the handler runs
        // only on a press.
        Action(row, 700, "Price", check.CheckElement);
        check.debugText = Note(row, 980);
    }

    /// <summary>
    /// The map's small widgets: a toggle that highlights the route test's rails, a navigator row naming the route
    /// test's ends, an alert box, and the fog-mask switcher (its masks come with the map's look).
    /// </summary>
    /// <returns>What shows the route test's ends again after they change.</returns>
    private Action WidgetsRow(RectTransform panel, CityBuildPathTest route, MapController map)
    {
        var row = Row(panel, "Widgets", -310, "Widgets");
        var host = _kit.Host;
        var toggleRect = At(row, "Highlight", 230, Small);
        var toggle = toggleRect.GameObject.AddComponent(new SpriteToggle
        {
            Grapgic = _kit.Image(toggleRect, null, raycast: true),
            SpriteOn = UiPictures.Icon(host, Glyph.Check),
            SpriteOff = UiPictures.Icon(host, Glyph.Cross),
        });
        // Ties the toggle to the route row's component, which is why that row has to be built
        // first.
        toggle.onSwitch += route.SelectRoad;

        var navigatorRect = At(row, "Navigator", 560, new Vector2(440, 90));
        var navigator = navigatorRect.GameObject.AddComponent(new Navigator_item
        {
            icon1 = _kit.Image(_kit.Rect("Icon1", navigatorRect.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(60), new Vector2(30, 0)), null),
            NameStantion = new LabelText(_kit.Text(_kit.Rect("Name", navigatorRect.Transform, Vector2.Zero, Vector2.One, new Vector2(-140, 0)), null, TypeScale.Body, Palette.Ink)),
            icon2 = _kit.Image(_kit.Rect("Icon2", navigatorRect.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(60), new Vector2(-30, 0)), null),
        });
        // Reads both ids from the route component at each call, so the same function serves the
        // first display and every later step. An end with no station appears as its number.
        void ShowRoute() => navigator.setItem(Name(map, route.cityFrom) + " - " + Name(map, route.cityTo), UiPictures.Icon(host, Glyph.Star), UiPictures.Icon(host, Glyph.Hook));
        ShowRoute();

        var alert = AlertBox(panel);
        Action(row, 880, "Alert", () => alert.AlertShow("The development tools are on.", "Development"), 200);

        // The fog switcher steps through the map's masks: its one mask is the painted land, when the map is painted.
        var ground = map.Transform.Find(Art.Map.MapPainter.GroundName)?.GameObject.GetComponent<RailHaul.Engine.Rendering.SpriteRenderer>()?.Picture;
        // Holds one mask or none: a missing ground object, renderer or picture all end in an empty
        // list.
        var fog = row.GameObject.AddComponent(new FogMapSwitcher { masks = ground != null ? [ground] : [] });
        var mask = Note(row, 1320);
        void ShowMask() => mask.Text = "Mask " + fog.currentMaskId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowMask();
        Action(row, 1090, "Mask", () =>
        {
            fog.nextMask();
            // Follows nextMask so that the note reads the id the switcher has moved to.
            ShowMask();
        }, 200);
        return ShowRoute;
    }

    private Alert AlertBox(RectTransform panel)
    {
        // The box is a child of the panel, not of the widgets row, so it is centred on the whole
        // window.
        var box = _kit.Centered("Alert", panel.Transform, new Vector2(700, 380));
        _kit.Panel(box);
        var alert = box.GameObject.AddComponent(new Alert
        {
            AlertPanel = box.GameObject,
            title = new LabelText(_kit.Text(_kit.Rect("Title", box.Transform, new Vector2(0, 1), Vector2.One, new Vector2(-40, 80), new Vector2(0, -60)), null, TypeScale.Heading, Palette.Ink, text: Alert.DefaultTitle)),
            desc = new LabelText(_kit.Text(_kit.Rect("Description", box.Transform, Vector2.Zero, Vector2.One, new Vector2(-60, -200)), null, TypeScale.Body, Palette.InkSoft)),
        });
        _kit.Button(_kit.Rect("OK", box.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(240, 100), new Vector2(0, 80)), null, text: "OK").OnClick.AddListener(alert.ok);
        // The box serves as its own AlertPanel and starts hidden, until the alert is shown.
        box.GameObject.SetActive(false);
        return alert;
    }

    /// <summary>The place's name as the map shows it; its id when no place has it.</summary>
    private string Name(MapController map, int cityId) => map.stantions.FirstOrDefault(s => s.cityId == cityId) is { } station
        ? PlaceName.Of(_cities.FirstOrDefault(c => c.id == cityId), station.Name, _kit.Localization)
        : cityId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Here y is the row's centre relative to the panel's centre. Build's rows sit 160 apart and
    /// are 130 high, which leaves gaps of 30.
    /// </summary>
    private RectTransform Row(RectTransform panel, string name, float y, string caption)
    {
        var row = DialogFrame.Place(_kit, panel, name, new Vector2(0, y), new Vector2(PanelSize.X - 80, 130));
        // The caption covers 0 to 170 from the row's left edge, so a control of width w needs an x
        // of at least 170 + w / 2 to clear it.
        _kit.Text(_kit.Rect("Caption", row.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(170, 80), new Vector2(85, 0)), null, TypeScale.Heading, Palette.Ink, TextAlignment.MiddleLeft, caption);
        return row;
    }

    /// <summary>Left and right arrows around a number.</summary>
    private ITextLabel Stepper(RectTransform row, float x, Action left, Action right)
    {
        // Here x is the centre of the left arrow. With x = 230 the arrows are centred at 230 and
        // 430 with the number at 330, and the group covers 185 to 475.
        _kit.Button(At(row, "Left", x, Small), null, icon: Glyph.ArrowLeft).OnClick.AddListener(left);
        var value = _kit.Text(At(row, "Value", x + 100, new Vector2(100, 80)), null, TypeScale.Heading, Palette.Ink, text: "1");
        _kit.Button(At(row, "Right", x + 200, Small), null, icon: Glyph.ArrowRight).OnClick.AddListener(right);
        return new LabelText(value);
    }

    /// <summary>
    /// Shares its name with the delegate type: a call means this method, while a type position,
    /// such as the parameter here, means the delegate. The caption also names the button's object.
    /// </summary>
    private void Action(RectTransform row, float x, string caption, Action action, float width = 240) =>
        _kit.Button(At(row, caption, x, new Vector2(width, 100)), null, text: caption).OnClick.AddListener(action);

    /// <summary>
    /// Here x is the centre of the plus button; the minus button is 100 further right, which leaves
    /// 10 between two buttons 90 wide.
    /// </summary>
    private void Pair(RectTransform row, float x, Action add, Action remove)
    {
        _kit.Button(At(row, "Add", x, Small), null, text: "+").OnClick.AddListener(add);
        _kit.Button(At(row, "Remove", x + 100, Small), null, text: "-").OnClick.AddListener(remove);
    }

    /// <summary>
    /// Has no text of its own at first; the caller keeps the returned label and fills it later.
    /// </summary>
    private ITextLabel Note(RectTransform row, float x) =>
        new LabelText(_kit.Text(At(row, "Note", x, new Vector2(260, 80)), null, TypeScale.Body, Palette.InkSoft));

    /// <summary>
    /// Anchored to the middle of the row's left edge, so x runs from that edge to the control's
    /// centre, unlike Row, which measures from the panel's centre.
    /// </summary>
    private RectTransform At(RectTransform row, string name, float x, Vector2 size) =>
        _kit.Rect(name, row.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), size, new Vector2(x, 0));
}
