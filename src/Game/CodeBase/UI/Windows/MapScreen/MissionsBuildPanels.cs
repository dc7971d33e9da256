/*
 * Creates the four sub-panels that share the area under the missions panel's progress bar. Build
 * makes them in turn, and each builder attaches the component that will run the sub-panel, stores
 * in it the widgets it has to fill or switch, and returns it for MissionsUI to keep. Small helpers
 * hold the shared layout, so texts, price lines and main buttons keep the same size across
 * sub-panels. Offsets are in canvas units, and a negative y counts down from the panel's top edge.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// Builds the missions panel's build, during-build, special-object and income sub-panels under the panel's
/// header and progress bar; each fills the panel below the bar and starts hidden.
/// </summary>
public sealed class MissionsBuildPanels
{
    /// <summary>
    /// Build copies this term into missions.roadName; the other terms go straight to widgets made
    /// here.
    /// </summary>
    public const string RoadTerm = "RoadTitle";
    public const string BuildCityTerm = "BuildCityText";
    public const string BuildRoadTerm = "BuildRoadText";
    public const string BuildButtonTerm = "BuildStart";
    public const string DuringCityTerm = "DuringBuildCity";
    public const string FinishNowTerm = "BuildFinishNow";
    public const string FinishTerm = "BuildFinish";
    public const string RewardsTerm = "BuildRewards";
    public const string NeedRoadTerm = "SpecialNeedRoad";
    public const string NeedCityTerm = "SpecialNeedCity";
    public const string IncomeTakeTerm = "IncomeTake";

    /// <summary>Reward cells of the during-build panel; no build reward has more entries.</summary>
    public const int RewardCellCount = 3;

    private readonly UiKit _kit;

    public MissionsBuildPanels(UiKit kit) => _kit = kit;

    /// <summary>Builds the four sub-panels into the panel and hands them to the missions panel.</summary>
    public void Build(MissionsUI missions, RectTransform panel)
    {
        // The fields set here are how MissionsUI reaches the sub-panels, so a new sub-panel needs
        // its own field and assignment.
        missions.roadName = RoadTerm;
        missions.baseBuildUI = BeforeBuild(panel);
        missions.rewardBuildUI = DuringBuild(panel);
        missions.specialBuildUI = Special(panel);
        missions.bonusWindowUI = Income(panel);
    }

    private MissionsBaseBuildUI BeforeBuild(RectTransform panel)
    {
        var root = SubPanel("MissionsBaseBuildUI", panel);
        var ui = root.GameObject.AddComponent<MissionsBaseBuildUI>();
        // Both paragraphs sit at -330 on purpose: ChangeText in MissionsBaseBuildUI shows one and
        // hides the other.
        ui.BeforeBuildTextCity = Paragraph(root, "CityText", BuildCityTerm, -330);
        ui.BeforeBuildTextRoad = Paragraph(root, "RoadText", BuildRoadTerm, -330);
        ui.buildCost = Price(root, -540, Glyph.Coins);
        ui.selectButton = _kit.Button(ButtonRect(root, "Build"), BuildButtonTerm);
        return ui;
    }

    private MissionsRewardBuildUI DuringBuild(RectTransform panel)
    {
        var root = SubPanel("MissionsRewardBuildUI", panel);
        var ui = root.GameObject.AddComponent<MissionsRewardBuildUI>();
        // The component receives the paragraph's GameObject and not its label, because the wording
        // is fixed by the term.
        ui.missionExample = Paragraph(root, "CityGrows", DuringCityTerm, -270).GameObject;
        Caption(root, "RewardsCaption", RewardsTerm, -380);
        // The row lays out only the cells shown, so a single reward stands in the middle.
        var row = _kit.Centered("Rewards", root.Transform, new Vector2(RewardCellCount * 190, 170), new Vector2(0, 20));
        // Three cells of 170 and two gaps of 20 need 3 * 170 + 2 * 20 = 550 of the row's 570
        // units. A larger cell or gap has to be matched by the 190 used for the row's width.
        row.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = 20, ChildAlignment = TextAlignment.MiddleCenter, ChildForceExpandWidth = false, ChildForceExpandHeight = false });
        // Cells start with no consumable and at position zero, since the layout group places them.
        // They are added to rewardCells from left to right.
        for (var i = 0; i < RewardCellCount; i++)
            ui.rewardCells.Add(Scenes.RewardTiles.Cell(_kit, row, "Reward" + i, Consumables.None, new Vector2(170, 170), Vector2.Zero));

        var button = ButtonRect(root, "Finish");
        // The button gets no term because its face is one of two groups built below, SpeedUp or
        // Finished. Both fill the whole button, so they are meant to be shown one at a time.
        ui.btn = _kit.Button(button, null);
        var speedUp = _kit.Fill("SpeedUp", button.Transform);
        // The caption takes the left 62% of the button, about 322 of 520 units, and shrinks from
        // Body to Small when a translation is long.
        var label = _kit.Text(_kit.Rect("Label", speedUp.Transform, new Vector2(0, 0), new Vector2(0.62f, 1), Vector2.Zero), FinishNowTerm, TypeScale.Body, Palette.TextLight);
        label.BestFit = true;
        label.MinSize = TypeScale.Small;
        label.MaxSize = TypeScale.Body;
        // Anchored on the 62% line and moved right by half its width of 60, the icon begins just
        // where the caption ends.
        _kit.Image(_kit.Rect("Gold", speedUp.Transform, new Vector2(0.62f, 0.5f), new Vector2(0.62f, 0.5f), new Vector2(60, 60), new Vector2(30, 0)), UiPictures.Icon(_kit.Host, Glyph.GoldBars));
        // Cutting the width by 70 while moving the centre 35 to the right takes all 70 units off
        // the left side, which leaves room for the gold icon.
        ui.speedUpText = _kit.Text(_kit.Rect("Price", speedUp.Transform, new Vector2(0.62f, 0), new Vector2(1, 1), new Vector2(-70, 0), new Vector2(35, 0)), null, TypeScale.Heading, Palette.TextLight);
        ui.buttonSpeedUp = speedUp.GameObject;
        var finish = _kit.Fill("Finished", button.Transform);
        _kit.Text(finish, FinishTerm, TypeScale.Heading, Palette.TextLight);
        ui.buttonFinish = finish.GameObject;
        // SpeedUp is the face shown at first; the component holds both objects to swap them.
        finish.GameObject.SetActive(false);
        // The caption was made apart from the button, so it is added to GraphicElements by hand,
        // as Special does with its cost label.
        ui.btn.GraphicElements.Add(label);
        return ui;
    }

    private BuildSpecialStantionUI Special(RectTransform panel)
    {
        var root = SubPanel("BuildSpecialStantionUI", panel);
        var ui = root.GameObject.AddComponent<BuildSpecialStantionUI>();
        ui.BeforeBuildTextSpecial = Paragraph(root, "Description", "CityUniq01Close", -300);
        (ui.stantionText, ui.upgradeLock) = Requirement(root, "CityLine", NeedCityTerm, -470);
        (ui.roadText, ui.roadLock) = Requirement(root, "RoadLine", NeedRoadTerm, -560);

        // The locked face is a plain image without a click handler, and it occupies the same
        // rectangle as the real button below. The component holds both so that it can switch
        // between them.
        var locked = ButtonRect(root, "Locked");
        _kit.Image(locked, UiPictures.Button(_kit.Host, UiPictures.ButtonLook.Inactive), sliced: true);
        _kit.Image(_kit.Rect("Lock", locked.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(72, 72), new Vector2(70, 0)), UiPictures.Icon(_kit.Host, Glyph.Lock));
        // Each face has its own cost label, so a price must be written to the one that is visible.
        ui.costLockedText = CostOn(locked);
        ui.lockButton = locked.GameObject;
        var build = ButtonRect(root, "Build");
        // Term and text are left empty because CostOn adds the number as a separate label.
        ui.btn = _kit.Button(build, null, icon: Glyph.Coins, text: "");
        ui.costText = CostOn(build);
        ui.btn.GraphicElements.Add(ui.costText);
        return ui;
    }

    private MissionsPassiveIncomeUI Income(RectTransform panel)
    {
        var root = SubPanel("MissionsPassiveIncomeUI", panel);
        var ui = root.GameObject.AddComponent<MissionsPassiveIncomeUI>();
        ui.describeText = Paragraph(root, "Description", "cityUniq02Open", -320);
        var line = _kit.Rect("Collected", root.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(360, 110), new Vector2(0, -520));
        // This picture and the one on the button are created without a sprite; the component keeps
        // both images so the collected item's picture can be set later.
        ui.collectableImageTop = _kit.Image(_kit.Rect("Icon", line.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(60, 0)), null);
        ui.collectedText = _kit.Text(_kit.Rect("Count", line.Transform, new Vector2(0, 0), new Vector2(1, 1), new Vector2(-130, 0), new Vector2(65, 0)), null, TypeScale.Title, Palette.Ink, text: "0");
        var take = ButtonRect(root, "Take");
        ui.selectButton = _kit.Button(take, IncomeTakeTerm);
        ui.collectableImageBot = _kit.Image(_kit.Rect("Icon", take.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(64, 64), new Vector2(-60, 0)), null);
        return ui;
    }

    /// <summary>
    /// The sub-panel is switched off before children and components are added to it, so it stays
    /// hidden until its opener activates it.
    /// </summary>
    private RectTransform SubPanel(string name, RectTransform panel)
    {
        var root = _kit.Fill(name, panel.Transform);
        root.GameObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// The box is 720 by 190 and y places its centre: with -330 it reaches from -235 to -425. Text
    /// that does not fit is shrunk down to Small.
    /// </summary>
    private Label Paragraph(RectTransform root, string name, string term, float y)
    {
        var rect = _kit.Rect(name, root.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(720, 190), new Vector2(0, y));
        var label = _kit.Text(rect, term, TypeScale.Body, Palette.Ink);
        label.BestFit = true;
        label.MinSize = TypeScale.Small;
        label.MaxSize = TypeScale.Body;
        return label;
    }

    private void Caption(RectTransform root, string name, string term, float y) =>
        _kit.Text(_kit.Rect(name, root.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(720, 50), new Vector2(0, y)), term, TypeScale.Caption, Palette.InkSoft);

    /// <summary>A price line: the currency's icon and the count.</summary>
    private Label Price(RectTransform root, float y, Glyph icon)
    {
        // The icon covers 13 to 97 units from the line's left edge. The count loses 120 units of
        // width and moves 60 to the right, so it starts at 120, clear of the icon.
        var line = _kit.Rect("Price", root.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(360, 100), new Vector2(0, y));
        _kit.Image(_kit.Rect("Icon", line.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(55, 0)), UiPictures.Icon(_kit.Host, icon));
        return _kit.Text(_kit.Rect("Count", line.Transform, Vector2.Zero, Vector2.One, new Vector2(-120, 0), new Vector2(60, 0)), null, TypeScale.Title, Palette.Ink);
    }

    /// <summary>
    /// Width less 160 and centre moved by 50 give a margin of 130 on the left, for the coin or lock
    /// icon, and 30 on the right.
    /// </summary>
    private Label CostOn(RectTransform button) =>
        _kit.Text(_kit.Rect("Cost", button.Transform, Vector2.Zero, Vector2.One, new Vector2(-160, 0), new Vector2(50, 0)), null, TypeScale.Heading, Palette.TextLight);

    /// <summary>
    /// Main buttons share one rectangle, 700 below the top, so the button stays in place when
    /// sub-panels are swapped.
    /// </summary>
    private RectTransform ButtonRect(RectTransform root, string name) =>
        _kit.Rect(name, root.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(520, 120), new Vector2(0, -700));

    /// <summary>One requirement line: its text and, at the right, the tick shown once it is met.</summary>
    private (Label text, SpecialLockMissionUI lockLine) Requirement(RectTransform root, string name, string term, float y)
    {
        var line = _kit.Rect(name, root.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(720, 80), new Vector2(0, y));
        _kit.Image(line, UiPictures.Well(_kit.Host), sliced: true);
        // The text keeps 20 units free on the left and 110 on the right, where the 60 wide tick
        // stands.
        var text = _kit.Text(_kit.Rect("Text", line.Transform, Vector2.Zero, Vector2.One, new Vector2(-130, 0), new Vector2(-45, 0)), term, TypeScale.Caption, Palette.Ink, TextAlignment.MiddleLeft);
        text.BestFit = true;
        text.MinSize = TypeScale.Small;
        text.MaxSize = TypeScale.Caption;
        var tick = _kit.Image(_kit.Rect("Tick", line.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(60, 60), new Vector2(-50, 0)), UiPictures.Icon(_kit.Host, Glyph.Check));
        // The component gets the tick and the whole line as separate objects, so it can show the
        // tick or hide the line.
        var lockLine = line.GameObject.AddComponent(new SpecialLockMissionUI { completed = tick.GameObject, itSelf = line.GameObject });
        return (text, lockLine);
    }
}
