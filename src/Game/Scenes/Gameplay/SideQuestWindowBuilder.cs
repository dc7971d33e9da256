/*
 * Assembles the side-quest window and fills the fields of one MissionUI with its parts. Build lays
 * out the frame, the tabs, four overlapping quest panels and the day slider, while the private
 * helpers each make one repeated or self-contained piece. The component sits on an outer root that
 * stays active; the dim layer, the window body and the quest panels inside it start hidden and are
 * switched through the stored references. StationWindowBuilder calls Build and nests the result in
 * its own window, which it then deactivates.
 */
using System.Numerics;
using Art.Train;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using Scripts.gameplay.Train;

namespace Scenes;

/// <summary>
/// Builds the side-quest window "MissionUI" of a way station: one tab per quest of the day, the ad and car quest
/// panels, the "soon" panel and the note when there are none, the day's slider and the close button.
/// </summary>
internal sealed class SideQuestWindowBuilder
{
    /// <summary>Quest tabs: a way station offers five quests a day.</summary>
    public const int QuestTabs = 5;

    /// <summary>Reward cells of a quest panel.</summary>
    public const int QuestRewardCells = 3;

    /// <summary>
    /// Public because StationWindowBuilder captions its side-quest button with the same term, so
    /// the button and the window title read alike.
    /// </summary>
    public const string TitleTerm = "StationQuests";
    private const string QuestWatchTerm = "QuestWatchAd";
    private const string QuestCarTerm = "QuestConnectCars";
    private const string QuestTakeTerm = "QuestTake";
    private const string QuestTakenTerm = "QuestTaken";
    private const string QuestDoneTerm = "QuestDone";
    private const string QuestSoonTerm = "QuestSoon";
    private const string QuestNoneTerm = "QuestNone";

    private readonly HudParts _parts;

    public SideQuestWindowBuilder(HudParts parts) => _parts = parts;

    private UiKit Kit => _parts.Kit;

    private GameHost Host => _parts.Host;

    public MissionUI Build(Transform parent, Train_manager manager)
    {
        var root = Kit.Fill("MissionUI", parent);
        var missions = root.GameObject.AddComponent<MissionUI>();
        missions.trainManager = manager;
        missions.localization = Kit.Localization;
        // The dim layer is a sibling of the body, not its parent, so the two are hidden and shown
        // separately. It is created first, which puts it behind the body.
        var blocking = Kit.Dim(root.Transform);
        missions.blockingImage = blocking.GameObject;
        blocking.GameObject.SetActive(false);

        var body = Kit.Centered("MissionWindow", root.Transform, new Vector2(1240, 760));
        Kit.Panel(body);
        missions.missionWindow = body.GameObject;
        Kit.Text(Kit.Rect("Title", body.Transform, new Vector2(0, 1), Vector2.One, new Vector2(-240, 80), new Vector2(0, -60)), TitleTerm, TypeScale.Title, Palette.Ink);
        // Centred 30 units inside the top right corner, the 100 unit button overhangs both edges
        // by 20.
        missions.exitButton = Kit.BackButton(Kit.Rect("Close", body.Transform, Vector2.One, Vector2.One, new Vector2(100, 100), new Vector2(-30, -30)));

        // The row lays out only the tabs shown, so a day with fewer quests shows its tabs centred, with no blanks.
        var tabs = Kit.Rect("Tabs", body.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(1160, 110), new Vector2(0, -170));
        // A full day just fits the 1160 wide row: five tabs of 216 and four gaps of 14 take 1136.
        // A wider tab or a higher QuestTabs needs these sizes worked out again.
        tabs.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = 14, ChildAlignment = TextAlignment.MiddleCenter, ChildForceExpandWidth = false, ChildForceExpandHeight = false });
        for (var i = 0; i < QuestTabs; i++)
            missions.missionSwitchButtons.Add(QuestTab(tabs, i));

        // The four panels added below occupy this same area, so only one is meant to show at a
        // time.
        var panels = Kit.Rect("Panels", body.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(1140, 330), new Vector2(0, -40));
        Kit.Image(panels, UiPictures.Well(Host), sliced: true);
        missions.missionAdd = AdQuestPanel(panels);
        missions.missionConnect = CarQuestPanel(panels);
        var update = Kit.Fill("MissionUpdate", panels.Transform);
        Kit.Text(Kit.Rect("Text", update.Transform, Vector2.Zero, Vector2.One, new Vector2(-80, -80)), QuestSoonTerm, TypeScale.Heading, Palette.InkSoft);
        missions.missionUpdate = update.GameObject.AddComponent<MissionUpdate>();
        var none = Kit.Text(Kit.Rect("NoQuests", panels.Transform, Vector2.Zero, Vector2.One, new Vector2(-80, -80)), QuestNoneTerm, TypeScale.Heading, Palette.InkSoft);
        missions.noQuests = none.GameObject;
        // Hiding waits until all four exist. No default panel is chosen here, so the area stays
        // empty until one of them is activated.
        foreach (var panel in new GameObject[] { missions.missionAdd.GameObject, missions.missionConnect.GameObject, update.GameObject, none.GameObject })
            panel.SetActive(false);

        missions.sliderMover = DaySliderBuilder.Build(Kit, body.Transform, new Vector2(900, 36), new Vector2(-80, 70));
        // The chests are placed on the day slider, so the slider has to be built first.
        missions.extraBonuses = DaySliderBuilder.Chests(Kit, missions.sliderMover, 70);
        // Only the body is switched off. The root keeps its MissionUI active, so opening the
        // window means activating missionWindow.
        body.GameObject.SetActive(false);
        return missions;
    }

    /// <summary>
    /// Builds one tab with its state markers hidden. Creation order is the stacking order: the
    /// locked cover lies over the button's face, and the name comes last so that it stays readable
    /// on top of the cover.
    /// </summary>
    private MissionButton QuestTab(RectTransform row, int index)
    {
        var rect = Kit.Rect("Tab" + index, row.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(216, 110));
        var tab = rect.GameObject.AddComponent<MissionButton>();
        // The button gets no caption of its own, because one would lie under the locked cover; the
        // separate label below carries the quest's name.
        tab.btn = Kit.Button(rect, null);
        // An underline along the tab's bottom edge, 30 narrower than the tab: 216 - 30 = 186 wide
        // and 10 high.
        tab.selectedObj = Kit.Image(Kit.Rect("Selected", rect.Transform, Vector2.Zero, new Vector2(1, 0), new Vector2(-30, 10), new Vector2(0, 4)), UiPictures.Flat(Host), Palette.Gold).GameObject;
        tab.unavailableObj = Kit.Image(Kit.Fill("Locked", rect.Transform), UiPictures.Button(Host, UiPictures.ButtonLook.Inactive), sliced: true).GameObject;
        Kit.Image(Kit.Centered("Lock", tab.unavailableObj.Transform, new Vector2(44), new Vector2(80, 30)), UiPictures.Icon(Host, Glyph.Lock));
        // Has the same place and size as the gold underline, so a locked tab's selection mark
        // appears exactly where an open tab's would.
        tab.unavailableObjSelected = Kit.Image(Kit.Rect("LockedSelected", rect.Transform, Vector2.Zero, new Vector2(1, 0), new Vector2(-30, 10), new Vector2(0, 4)), UiPictures.Flat(Host), Palette.InactiveDark).GameObject;
        var label = Kit.Text(Kit.Rect("Name", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(-24, -20)), null, TypeScale.Small, Palette.TextLight);
        tab.missionText = new LabelText(label);
        tab.selectedObj.SetActive(false);
        tab.unavailableObj.SetActive(false);
        tab.unavailableObjSelected.SetActive(false);
        return tab;
    }

    /// <summary>
    /// Shares its layout with the car quest panel: the reward row, an apply button at the same spot
    /// on the right and the three state lines. A change to one usually belongs in both.
    /// </summary>
    private MissionAdd AdQuestPanel(RectTransform panels)
    {
        var root = Kit.Fill("MissionAdd", panels.Transform);
        var panel = root.GameObject.AddComponent<MissionAdd>();
        panel.rewardCells = RewardRow(root);
        // With a null term the button shows just the film icon; the wording about watching is in
        // the open state line.
        panel.onApplyButton = Kit.Button(Kit.Rect("Watch", root.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(300, 110), new Vector2(-190, 0)), null, icon: Glyph.Film);
        (panel.notTaken, panel.taken, panel.completed) = QuestStates(root, QuestWatchTerm);
        return panel;
    }

    private MissionConnect CarQuestPanel(RectTransform panels)
    {
        var root = Kit.Fill("MissionConnect", panels.Transform);
        var panel = root.GameObject.AddComponent<MissionConnect>();
        panel.rewardCells = RewardRow(root);
        var car = Kit.Rect("Car", root.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(200, 120), new Vector2(130, 10));
        Kit.Image(car, HudArt.Sprite(HudArt.RoundedPanel(_parts.Pictures), new Vector4(20)), Palette.Blueprint, sliced: true);
        // Steps from -1 to 1 by 2, so it runs twice and sets the wheels at x = -55 and 55 from the
        // car's middle.
        for (var side = -1; side <= 1; side += 2)
            Kit.Image(Kit.Rect("Wheel", car.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(44, 44), new Vector2(side * 55, -6)), HudArt.Sprite(HudArt.Disc(_parts.Pictures)), Palette.Ink);
        // Stretched over the car picture and left without a term, since the number of cars is set
        // later through panel.count.
        panel.count = new LabelText(Kit.Text(Kit.Rect("Count", car.Transform, Vector2.Zero, Vector2.One, Vector2.Zero), null, TypeScale.Title, Palette.TextLight));
        panel.onApplyButton = Kit.Button(Kit.Rect("Take", root.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(300, 110), new Vector2(-190, 0)), QuestTakeTerm);
        (panel.notTaken, panel.taken, panel.completed) = QuestStates(root, QuestCarTerm);
        return panel;
    }

    /// <summary>The three state lines under a panel's rewards: open, taken in this run, done today.</summary>
    private (GameObject open, GameObject taken, GameObject done) QuestStates(RectTransform root, string openTerm)
    {
        // The three lines get identical rectangles and are all left active, so whoever shows the
        // panel has to leave just one of them on.
        GameObject Line(string name, string term, Color color) =>
            Kit.Text(Kit.Rect(name, root.Transform, Vector2.Zero, new Vector2(1, 0), new Vector2(-80, 70), new Vector2(0, 50)), term, TypeScale.Body, color).GameObject;
        // Callers unpack this tuple by position into notTaken, taken and completed, so the order
        // must hold.
        return (Line("NotTaken", openTerm, Palette.InkSoft), Line("Taken", QuestTakenTerm, Palette.Blueprint), Line("Completed", QuestDoneTerm, Palette.ActionDark));
    }

    /// <summary>
    /// The list's length sets the number of cells: QuestRewardCells entries of None give three
    /// cells with no reward chosen yet.
    /// </summary>
    private RewardCells RewardRow(RectTransform root) =>
        RewardTiles.Row(Kit, root, "Rewards", Enumerable.Repeat(Consumables.None, QuestRewardCells).ToList(), new Vector2(140, 140), new Vector2(-40, 40));
}
