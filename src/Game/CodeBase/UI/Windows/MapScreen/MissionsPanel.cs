/*
 * Assembles the map's missions screen in code and returns the MissionsUI component that runs it.
 * Build makes the canvas, the currency bar and the side panel, then its header, progress bar,
 * mission list, no-missions view and, through MissionsBuildPanels, the construction sub-panels.
 * Each created widget that needs later changes is stored in a field of the component that owns it.
 * Nothing here calls Initialize, so services have to be given to the list and the sub-panels
 * afterwards. Translated texts are set once and paired with a Localize component for language
 * changes.
 */
using CodeBase.UI.Logic;
using CodeBase.Infostructure.Extensions;
using System.Numerics;
using CodeBase.Logic.Map;
using CodeBase.StaticData;
using Art.Ui;
using Scripts.Sound;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// Builds the missions panel: a screen canvas with a side panel 846 reference units wide on the right, its header,
/// progress bar, three mission rows and the start button, with the mission list and the no-missions view.
/// </summary>
public static class MissionsPanel
{
    public const float Width = 846;

    private static readonly Color PanelColor = Palette.Paper.WithAlpha(0.94f);
    private static readonly Color InkColor = Palette.Ink;
    private static readonly Color RowColor = Palette.PaperShade;
    private static readonly Color AccentColor = Palette.Action;

    /// <summary>
    /// Localization and audio may be null. Without localization, labels show their term or a
    /// fallback and get no Localize component.
    /// </summary>
    public static MissionsUI Build(GameHost host, MapController controller, MenuCamera camera, ILocalization? localization, GameAudio? audio = null)
    {
        var canvasObject = new GameObject(host, "MapCanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = 10;
        _ = canvas.RectTransform;

        BuildCurrencyBar(host, canvas.RectTransform);
        var holder = new GameObject(host, "MissionsUI", canvasObject.Transform);
        // The references are set on the object before it is attached, so they are in place from
        // the moment the component joins the GameObject.
        var missions = holder.AddComponent(new MissionsUI { mapController = controller, menuCamera = camera, localization = localization });
        var holderRect = holder.AddComponent<RectTransform>();
        holderRect.Stretch();

        var panel = Rect(host, "Panel", holderRect, new Vector2(1, 0), new Vector2(1, 1), new Vector2(Width, 0));
        // The anchors tie the panel to the canvas's right edge at full height. With a centre pivot
        // and no offset its middle lies on that edge, 423 units to each side; the rectangle is
        // kept in missions.missionsUI.
        panel.Pivot = new Vector2(0.5f, 0.5f);
        AddImage(panel.GameObject, PanelColor);
        missions.missionsUI = panel;

        missions.cityName = Text(host, "CityName", panel, new Vector2(0, -70), TypeScale.Title, InkColor, top: true);
        missions.cityLevel = Text(host, "CityLevel", panel, new Vector2(-300, -70), TypeScale.Body, AccentColor, top: true);
        // Text makes boxes 600 wide, which at -300 would run past the panel's left edge at -423.
        // At 180 the level covers -390 to -210.
        missions.cityLevel.RectTransform.SizeDelta = new Vector2(180, TypeScale.Body * 1.4f);
        // Without a translation the component keeps the format it was created with.
        missions.levelFormat = Term(localization, "CityLevel", missions.levelFormat);
        Follow(missions.cityLevel, localization, "CityLevel");

        // Narrow enough to clear the map HUD's corner button, which stands over the panel's top right.
        var bar = Rect(host, "ProgressBar", panel, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(480, 36));
        bar.AnchoredPosition = new Vector2(0, -160);
        AddImage(bar.GameObject, RowColor);
        // Both anchors are at x = 0 and the size is zero, so the fill starts with no width at the
        // bar's left end; the slider receives it as FillRect.
        var fill = Rect(host, "Fill", bar, Vector2.Zero, new Vector2(0, 1), Vector2.Zero);
        AddImage(fill.GameObject, AccentColor);
        var progress = bar.GameObject.AddComponent<MissionsProgressBar>();
        progress.slider = bar.GameObject.AddComponent<Slider>();
        progress.slider.FillRect = fill;
        // The slider only displays progress, so the player must not be able to drag it.
        progress.slider.Interactable = false;
        progress.sliderText = Text(host, "Text", bar, Vector2.Zero, TypeScale.Caption, InkColor);
        missions._progressBar = progress;

        var list = new GameObject(host, "MissionsObjectUI", panel.Transform);
        var listRect = list.AddComponent<RectTransform>();
        listRect.Stretch();
        var listUi = list.AddComponent<MissionsObjectUI>();
        // The rows and the start button stack under the progress bar, so hidden rows leave no gap above the button.
        var column = Rect(host, "Column", listRect, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 880));
        // With the pivot at the top, the position below sets the column's upper edge: 215 under
        // the panel's top, while the bar ends at 178. Three rows, the button and three gaps take 3
        // * 170 + 120 + 3 * 28 = 714 of the 880 units.
        column.Pivot = new Vector2(0.5f, 1);
        column.AnchoredPosition = new Vector2(0, -215);
        var stack = column.GameObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 28;
        stack.ChildAlignment = TextAlignment.UpperCenter;
        // The captions are translated once for all rows. The cargo fallback is the bare "%value%",
        // so the placeholder survives when no translation exists.
        var labels = new RowLabels(Term(localization, "MissionNumber"), Term(localization, "MissionCars"), Term(localization, "MissionCargo", "%value%"));
        // The column stacks its children in the order they are created, so the rows must be built
        // before the start button to stand above it.
        for (var i = 0; i < MissionsObjectUI.RowCount; i++)
            listUi.missionsElements.Add(BuildRow(host, column, i, labels, localization));
        var start = Rect(host, "StartButton", column, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(520, 120));
        var startImage = AddImage(start.GameObject, AccentColor);
        listUi.startButton = start.GameObject.AddComponent<Button>();
        // The image is the graphic the button tints for its states, so it has to exist before this
        // assignment.
        listUi.startButton.TargetGraphic = startImage;
        var startLabel = Text(host, "Label", start, Vector2.Zero, TypeScale.Heading, Palette.TextLight);
        startLabel.Text = Term(localization, "MissionStart");
        Follow(startLabel, localization, "MissionStart");
        missions.missionObjectUI = listUi;

        var none = new GameObject(host, "NoMissionUI", panel.Transform);
        var noneRect = none.AddComponent<RectTransform>();
        noneRect.Stretch();
        var noneText = Text(host, "Text", noneRect, Vector2.Zero, TypeScale.Body, InkColor);
        // A larger box with wrapping, because the sentence can need more than the single line that
        // Text allows for.
        noneText.RectTransform.SizeDelta = new Vector2(700, 200);
        noneText.Wrap = true;
        noneText.Text = Term(localization, "NoMissionsHere");
        Follow(noneText, localization, "NoMissionsHere");
        // The list stays active and this view starts hidden; MissionsUI holds the object to show
        // it when a station has nothing to offer.
        none.SetActive(false);
        missions.noMissionsUI = none;
        // Comes last, when the panel and the MissionsUI fields it adds to exist. The kit carries
        // localization and audio on to the sub-panels.
        new MissionsBuildPanels(new UiKit(host, localization, audio)).Build(missions, panel);
        return missions;
    }

    /// <summary>The currency bar at the top left: silver, gold and blueprints, each a pill with its icon.</summary>
    private static void BuildCurrencyBar(GameHost host, RectTransform canvas)
    {
        // This order fixes the indexes used for labels and rects below: 0 silver, 1 gold, 2
        // blueprints. Reordering it without changing MoneyUpdate's assignments would show counts
        // beside the wrong icons.
        var kinds = new[] { Consumables.Silver, Consumables.Gold, Consumables.Blueprints };
        var labels = new List<Label>();
        var rects = new List<RectTransform>();
        for (var i = 0; i < kinds.Length; i++)
        {
            var pill = Rect(host, kinds[i].ToString(), canvas, new Vector2(0, 1), new Vector2(0, 1), new Vector2(240, 64));
            // Centres fall at 150, 410 and 670; with pills 240 wide, that leaves 20 between
            // neighbours and 30 at the screen's left edge.
            pill.AnchoredPosition = new Vector2(150 + i * 260, -50);
            AddImage(pill.GameObject, PanelColor);
            var icon = Rect(host, "Icon", pill, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(48, 48));
            icon.AnchoredPosition = new Vector2(36, 0);
            // White leaves the sprite's own colours unchanged.
            AddImage(icon.GameObject, Color.White).Sprite = UiPictures.Consumable(host, kinds[i]);
            var label = Text(host, "Count", pill, new Vector2(30, 0), TypeScale.Body, InkColor);
            // The count spans -50 to 110 from the pill's centre, while the icon ends at -60, so
            // the two do not touch.
            label.RectTransform.SizeDelta = new Vector2(160, 50);
            label.Text = "0";
            labels.Add(label);
            rects.Add(pill);
        }

        var bar = new GameObject(host, "MoneyUpdate", canvas.Transform);
        // The labels are wrapped in LabelText, and each pill's transform goes along with its
        // label.
        bar.AddComponent(new MoneyUpdate
        {
            silver = new LabelText(labels[0]),
            gold = new LabelText(labels[1]),
            blueprints = new LabelText(labels[2]),
            silverRect = rects[0].Transform,
            goldRect = rects[1].Transform,
            blueprintsRect = rects[2].Transform,
        });
    }

    /// <summary>The translated captions every row shares.</summary>
    private sealed record RowLabels(string Number, string Cars, string Cargo);

    /// <summary>
    /// One row: the mission's number and its count of cars on the left, each under its caption; the destination
    /// and the cargo sentence in the middle; the reward icons with their counts on the right.
    /// </summary>
    private static MissionElement BuildRow(GameHost host, RectTransform parent, int index, RowLabels labels, ILocalization? localization)
    {
        // Only the size matters here; the column's layout group sets the position.
        var row = Rect(host, "Mission_" + index, parent, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(740, 170));
        var image = AddImage(row.GameObject, RowColor);
        var element = row.GameObject.AddComponent<MissionElement>();
        element.btn = row.GameObject.AddComponent<Button>();
        element.btn.TargetGraphic = image;
        // The element keeps the raw format, and its label gets the finished sentence when a
        // mission is put into the row.
        element.cargoFormat = labels.Cargo;
        element.localization = localization;
        Follow(Caption(host, "NumberCaption", row, new Vector2(-300, 52), labels.Number), localization, "MissionNumber");
        element.missionNumTEST = Text(host, "Number", row, new Vector2(-300, 20), TypeScale.Body, AccentColor);
        // Narrowed from 600 to 120, so number and car count stay in the left column, from -360 to
        // -240.
        element.missionNumTEST.RectTransform.SizeDelta = new Vector2(120, TypeScale.Body * 1.4f);
        Follow(Caption(host, "CargoCountCaption", row, new Vector2(-300, -28), labels.Cars), localization, "MissionCars");
        element.cargoCount = Text(host, "CargoCount", row, new Vector2(-300, -60), TypeScale.Body, InkColor);
        element.cargoCount.RectTransform.SizeDelta = new Vector2(120, TypeScale.Body * 1.4f);
        element.cityToTravel = Text(host, "City", row, new Vector2(-70, 30), TypeScale.Heading, InkColor);
        element.cargoText = Text(host, "Cargo", row, new Vector2(-70, -36), TypeScale.Caption, InkColor);
        Follow(element.cargoText, localization, "MissionCargo");
        foreach (var label in new[] { element.cityToTravel, element.cargoText })
        {
            // Replaces the width and keeps the height that Text derived from the font size. At x =
            // -70 the box covers -220 to 80, between the left column and the first reward at 118.
            label.RectTransform.SizeDelta = label.RectTransform.SizeDelta with { X = 300 };
            label.BestFit = true;
            // The label's own font size becomes the upper limit, so fitting can shrink a long city
            // name but not enlarge a short one.
            label.MaxSize = label.FontSize;
            label.MinSize = TypeScale.Small;
        }

        for (var r = 0; r < 3; r++)
        {
            var cell = Rect(host, "Reward_" + r, row, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(64, 64));
            // Cells are centred at 150, 240 and 330. The last one ends at 362, just inside the
            // row's right edge at 370.
            cell.AnchoredPosition = new Vector2(150 + r * 90, 18);
            var icon = AddImage(cell.GameObject, Color.White);
            // The count is a child of its icon's cell and hangs 54 below the cell's centre; icon
            // and count are stored as one pair.
            element.rewards.Add((icon, Text(host, "Count", cell, new Vector2(0, -54), TypeScale.Caption, InkColor)));
        }

        return element;
    }

    private static Label Caption(GameHost host, string name, RectTransform row, Vector2 at, string text)
    {
        var caption = Text(host, name, row, at, TypeScale.Small, Palette.InkSoft);
        caption.RectTransform.SizeDelta = new Vector2(120, TypeScale.Small * 1.4f);
        caption.BestFit = true;
        caption.MaxSize = TypeScale.Small;
        // Captions are already at the Small size, so a long translation may shrink further, to 70%
        // of it.
        caption.MinSize = TypeScale.Small * 0.7f;
        caption.Text = text;
        return caption;
    }

    /// <summary>Keeps the label's text the term's translation (filled by its owner) after every language change.</summary>
    private static void Follow(Label? label, ILocalization? localization, string term)
    {
        // Does nothing when label or localization is missing; the label then keeps the text it was
        // given.
        if (label != null && localization != null)
            label.GameObject.AddComponent(new Localize { Term = term, Localization = localization });
    }

    /// <summary>The term's translation; the fallback (the term itself unless given) without one.</summary>
    private static string Term(ILocalization? localization, string term, string? fallback = null) =>
        localization?.TryGetTranslation(term, out var text) == true ? text : fallback ?? term;

    private static Image AddImage(GameObject go, Color color)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// The size is added to the span between the anchors. With equal anchors it is the real size;
    /// with anchors (1, 0) and (1, 1), a height of 0 means the parent's full height. The position
    /// is left for the caller to set.
    /// </summary>
    private static RectTransform Rect(GameHost host, string name, RectTransform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var go = new GameObject(host, name, parent.Transform);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = size;
        return rect;
    }

    private static Label Text(GameHost host, string name, RectTransform parent, Vector2 at, float size, Color color, bool top = false)
    {
        // With top set, the offset counts from the parent's top centre, otherwise from its middle.
        // The box is 1.4 times the font size high, so size 30 gives 42. The text itself is left to
        // the caller.
        var anchor = new Vector2(0.5f, top ? 1 : 0.5f);
        var rect = Rect(host, name, parent, anchor, anchor, new Vector2(600, size * 1.4f));
        rect.AnchoredPosition = at;
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAlignment.MiddleCenter;
        return label;
    }
}
