using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.Logic.Map;
using CodeBase.Logic.TestElements;
using CodeBase.UI.Logic;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace Scenes.Map;

/// <summary>
/// Builds the development tools of the map, placed only with the development setting: a bolt button at the
/// top left opens a window with the route test, the city growth and the money tool. Their texts are the
/// developer's own, not the tables'.
/// </summary>
public sealed class DevelopmentToolsBuilder
{
    private static readonly Vector2 PanelSize = new(1500, 820);
    private static readonly Vector2 Small = new(90, 90);

    private readonly UiKit _kit;

    public DevelopmentToolsBuilder(UiKit kit) => _kit = kit;

    public TestObjectsUI Build(Transform selector, MapController map, CityEnlargedWindowUI completion)
    {
        var (root, panel) = DialogFrame.Build(_kit, selector, nameof(TestObjectsUI), PanelSize, "Development");
        // The developer's own title, whatever the language.
        Localize.Show(panel.GetComponentsInChildren<Label>().First(l => l.GameObject.Name == "Title"), "Development", text => text);
        var cities = map.stantions.Where(s => s is not SpecialStantion).Select(s => s.cityId).DefaultIfEmpty(1).ToList();
        RouteRow(panel, map, cities.Min(), cities.Max());
        GrowthRow(panel, map, completion, cities.Min(), cities.Max());
        var bank = MoneyRow(panel);
        var window = root.GameObject.AddComponent<TestObjectsUI>();
        root.GameObject.SetActive(false);

        // Under the currency bar, above the list: clear of the missions panel that covers the right of the screen.
        var entry = _kit.Button(_kit.Rect("DevelopmentButton", selector, new Vector2(0, 1), new Vector2(0, 1), new Vector2(100, 100), new Vector2(90, -170)), null, icon: Glyph.Bolt);
        entry.Transform.SetAsFirstSibling();
        entry.OnClick.AddListener(bank.Init);
        DialogFrame.Opens(entry, nameof(TestObjectsUI));
        return window;
    }

    private CityBuildPathTest RouteRow(RectTransform panel, MapController map, int min, int max)
    {
        var row = Row(panel, "RouteTest", 230, "Route");
        var test = row.GameObject.AddComponent(new CityBuildPathTest { _mapController = map, menuCam = map.Camera, minID = min, maxID = max });
        test.TextFrom = Stepper(row, 230, test.ChangeLeftFrom, test.ChangeRightFrom);
        test.textTo = Stepper(row, 560, test.ChangeLeftTo, test.ChangeRightTo);
        Action(row, 990, "Build", test.Build);
        test.debug = Note(row, 1250);
        return test;
    }

    private CityLevelUp GrowthRow(RectTransform panel, MapController map, CityEnlargedWindowUI completion, int min, int max)
    {
        var row = Row(panel, "CityGrowth", 30, "City");
        var growth = row.GameObject.AddComponent(new CityLevelUp { _mapController = map, city = completion, minID = min, maxID = max });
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
        var row = Row(panel, "Money", -170, "Money");
        var bank = row.GameObject.AddComponent<DrawBank>();
        bank.silver = Note(row, 290);
        bank.gold = Note(row, 660);
        bank.blueprint = Note(row, 1030);
        var host = _kit.Host;
        // The operations are the currency bar's own; the newest bar on screen takes them.
        void On(Action<MoneyUpdate> operation)
        {
            if (host.Scenes.FindObjectsOfType<MoneyUpdate>().LastOrDefault() is { } bar)
                operation(bar);
            bank.setValues();
        }

        Pair(row, 450, () => On(b => b.AddSilverTest(false)), () => On(b => b.AddSilverTest(true)));
        Pair(row, 820, () => On(b => b.AddGoldTest(false)), () => On(b => b.AddGoldTest(true)));
        Pair(row, 1190, () => On(b => b.AddBluePrintsTest(false)), () => On(b => b.AddBluePrintsTest(true)));
        return bank;
    }

    private RectTransform Row(RectTransform panel, string name, float y, string caption)
    {
        var row = DialogFrame.Place(_kit, panel, name, new Vector2(0, y), new Vector2(PanelSize.X - 80, 130));
        _kit.Text(_kit.Rect("Caption", row.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(170, 80), new Vector2(85, 0)), null, TypeScale.Heading, Palette.Ink, TextAlignment.MiddleLeft, caption);
        return row;
    }

    /// <summary>Left and right arrows around a number.</summary>
    private ITextLabel Stepper(RectTransform row, float x, Action left, Action right)
    {
        _kit.Button(At(row, "Left", x, Small), null, icon: Glyph.ArrowLeft).OnClick.AddListener(left);
        var value = _kit.Text(At(row, "Value", x + 100, new Vector2(100, 80)), null, TypeScale.Heading, Palette.Ink, text: "1");
        _kit.Button(At(row, "Right", x + 200, Small), null, icon: Glyph.ArrowRight).OnClick.AddListener(right);
        return new LabelText(value);
    }

    private void Action(RectTransform row, float x, string caption, Action action) =>
        _kit.Button(At(row, caption, x, new Vector2(240, 100)), null, text: caption).OnClick.AddListener(action);

    private void Pair(RectTransform row, float x, Action add, Action remove)
    {
        _kit.Button(At(row, "Add", x, Small), null, text: "+").OnClick.AddListener(add);
        _kit.Button(At(row, "Remove", x + 100, Small), null, text: "-").OnClick.AddListener(remove);
    }

    private ITextLabel Note(RectTransform row, float x) =>
        new LabelText(_kit.Text(At(row, "Note", x, new Vector2(260, 80)), null, TypeScale.Body, Palette.InkSoft));

    private RectTransform At(RectTransform row, string name, float x, Vector2 size) =>
        _kit.Rect(name, row.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), size, new Vector2(x, 0));
}
