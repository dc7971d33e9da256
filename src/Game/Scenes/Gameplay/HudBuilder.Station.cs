/*
 * Builds the station window as a tree of objects and hands the finished widgets to the components
 * that run it, mostly by filling their public fields. BuildStation makes the window, its two
 * buttons and the repair popup, then calls BuildSideQuests, which assembles the quest window from
 * the tab, panel, reward row and day slider helpers below. The results are left in Station and
 * Missions, while Tow is read at the start and so has to be set before. The window, the popup and
 * the quest window's body each end up inactive, so building shows nothing until something
 * activates them.
 */
using System.Numerics;
using Art.Train;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.StaticData;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using Scripts.gameplay.Train;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace Scenes;

internal sealed partial class HudBuilder
{
    /// <summary>Quest tabs of the side-quest window: a way station offers five quests a day.</summary>
    public const int QuestTabs = 5;

    /// <summary>Reward cells of a quest panel.</summary>
    public const int QuestRewardCells = 3;

    /// <summary>
    /// The station window: a strip under the route bar with the repair and side-quest buttons, the repair popup,
    /// and the side-quest window with its tabs, panels, day slider and close button.
    /// </summary>
    private void BuildStation(RectTransform parent, Train_manager manager)
    {
        var window = Window(parent, "StantionUI");
        Station = window.GameObject.AddComponent<StantionUI>();
        // The reference is copied here once, so Tow must already hold the tow window when this
        // method runs; assigning it later would not reach the station.
        Station.towTrainUI = Tow;
        // The buttons stand side by side under the route bar, centred whichever of them shows.
        var strip = _kit.Rect("Buttons", window.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(640, 110), new Vector2(0, -180));
        // With the force-expand flags off the row has no call to stretch the buttons: two of 280
        // and the gap of 40 take 600 of the strip's 640.
        strip.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = 40, ChildAlignment = TextAlignment.MiddleCenter, ChildForceExpandWidth = false, ChildForceExpandHeight = false });
        Station.repairButton = _kit.Button(_kit.Rect("Repair", strip.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(280, 100)), StationRepairTerm, warning: true);
        Station.missionButton = _kit.Button(_kit.Rect("Missions", strip.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(280, 100)), StationQuestsTerm);

        var repair = _kit.Centered("RepairStatusUI", window.Transform, new Vector2(620, 360));
        _kit.Panel(repair);
        _kit.Text(_kit.Rect("Title", repair.Transform, new Vector2(0, 1), Vector2.One, new Vector2(-60, 90), new Vector2(0, -70)), StationRepairTerm, TypeScale.Title, Palette.Ink);
        var popup = repair.GameObject;
        Station.repairStatusUI = popup.AddComponent<RepairStatusUI>();
        var close = _kit.BackButton(_kit.Rect("Close", repair.Transform, Vector2.One, Vector2.One, new Vector2(100, 100), new Vector2(-30, -30)));
        // Leaving the popup gives back the hold its opening took.
        close.OnClick.AddListener(() =>
        {
            popup.SetActive(false);
            // With no subscriber the null-conditional call does nothing and the popup still
            // closes. The call belongs to this button alone, so code that hides the popup another
            // way has to give the hold back itself.
            GameplayPauseUI.changeTime?.Invoke(1);
        });
        // The popup is switched off on its own, apart from the window, so that activating the
        // station window later does not bring the repair popup up with it.
        popup.SetActive(false);

        Missions = BuildSideQuests(window, manager);
        Station.missionUI = Missions;
        // Switched off last, once both child windows are attached and their references are stored.
        window.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the side-quest window inside the station window and returns its component with the
    /// fields filled. The root stays active under the station window, while the dimming layer and
    /// the body are switched off separately, so each can be shown without the other. The body
    /// carries the title, close button, tabs, panels and day slider, and all of them appear and
    /// vanish with it.
    /// </summary>
    private MissionUI BuildSideQuests(RectTransform stationWindow, Train_manager manager)
    {
        var root = _kit.Fill("MissionUI", stationWindow.Transform);
        var missions = root.GameObject.AddComponent<MissionUI>();
        missions.trainManager = manager;
        missions.localization = _localization;
        // The dimming layer is added before the body, which makes it the earlier sibling, and it
        // is a child of the root so that hiding the body leaves it alone.
        var blocking = _kit.Dim(root.Transform);
        missions.blockingImage = blocking.GameObject;
        blocking.GameObject.SetActive(false);

        var body = _kit.Centered("MissionWindow", root.Transform, new Vector2(1240, 760));
        _kit.Panel(body);
        missions.missionWindow = body.GameObject;
        _kit.Text(_kit.Rect("Title", body.Transform, new Vector2(0, 1), Vector2.One, new Vector2(-240, 80), new Vector2(0, -60)), StationQuestsTerm, TypeScale.Title, Palette.Ink);
        missions.exitButton = _kit.BackButton(_kit.Rect("Close", body.Transform, Vector2.One, Vector2.One, new Vector2(100, 100), new Vector2(-30, -30)));

        // The row lays out only the tabs shown, so a day with fewer quests shows its tabs centred, with no blanks.
        var tabs = _kit.Rect("Tabs", body.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(1160, 110), new Vector2(0, -170));
        // All five tabs fit when shown: 5 × 216 plus 4 gaps of 14 is 1136, within the row's 1160.
        // A sixth tab, or a wider one, needs this sum done again.
        tabs.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = 14, ChildAlignment = TextAlignment.MiddleCenter, ChildForceExpandWidth = false, ChildForceExpandHeight = false });
        // The list order is the tab order, left to right, so position i in missionSwitchButtons is
        // the object named "Tab" + i.
        for (var i = 0; i < QuestTabs; i++)
            missions.missionSwitchButtons.Add(QuestTab(tabs, i));

        var panels = _kit.Rect("Panels", body.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(1140, 330), new Vector2(0, -40));
        _kit.Image(panels, UiPictures.Well(Host), sliced: true);
        missions.missionAdd = AdQuestPanel(panels);
        missions.missionConnect = CarQuestPanel(panels);
        var update = _kit.Fill("MissionUpdate", panels.Transform);
        _kit.Text(_kit.Rect("Text", update.Transform, Vector2.Zero, Vector2.One, new Vector2(-80, -80)), QuestSoonTerm, TypeScale.Heading, Palette.InkSoft);
        missions.missionUpdate = update.GameObject.AddComponent<MissionUpdate>();
        var none = _kit.Text(_kit.Rect("NoQuests", panels.Transform, Vector2.Zero, Vector2.One, new Vector2(-80, -80)), QuestNoneTerm, TypeScale.Heading, Palette.InkSoft);
        missions.noQuests = none.GameObject;
        // The four contents lie over one another in the same well, so all start hidden and
        // whichever is wanted is switched on. A new kind of panel added to the well belongs in
        // this list too.
        foreach (var panel in new GameObject[] { missions.missionAdd.GameObject, missions.missionConnect.GameObject, update.GameObject, none.GameObject })
            panel.SetActive(false);

        missions.sliderMover = DaySlider(body);
        body.GameObject.SetActive(false);
        return missions;
    }

    /// <summary>
    /// Makes one tab: a button with overlays for its selected and locked states, all starting
    /// hidden. The index only goes into the object's name; the quest behind the tab is not chosen
    /// here.
    /// </summary>
    private MissionButton QuestTab(RectTransform row, int index)
    {
        var rect = _kit.Rect("Tab" + index, row.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(216, 110));
        var tab = rect.GameObject.AddComponent<MissionButton>();
        tab.btn = _kit.Button(rect, null);
        // The strip is anchored to the tab's whole bottom edge, so its width is the tab's less 30:
        // 216 gives 186. The gold strip and the grey LockedSelected one below share this rectangle
        // and mark selection for an open and a locked tab.
        tab.selectedObj = _kit.Image(_kit.Rect("Selected", rect.Transform, Vector2.Zero, new Vector2(1, 0), new Vector2(-30, 10), new Vector2(0, 4)), UiPictures.Flat(Host), Palette.Gold).GameObject;
        tab.unavailableObj = _kit.Image(_kit.Fill("Locked", rect.Transform), UiPictures.Button(Host, UiPictures.ButtonLook.Inactive), sliced: true).GameObject;
        _kit.Image(_kit.Centered("Lock", tab.unavailableObj.Transform, new Vector2(44), new Vector2(80, 30)), UiPictures.Icon(Host, Glyph.Lock));
        tab.unavailableObjSelected = _kit.Image(_kit.Rect("LockedSelected", rect.Transform, Vector2.Zero, new Vector2(1, 0), new Vector2(-30, 10), new Vector2(0, 4)), UiPictures.Flat(Host), Palette.InactiveDark).GameObject;
        // The label has no term because its text is written later through missionText. It is added
        // after the locked overlay and is not its child, so hiding the overlay leaves the name in
        // place.
        var label = _kit.Text(_kit.Rect("Name", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(-24, -20)), null, TypeScale.Small, Palette.TextLight);
        tab.missionText = new LabelText(label);
        tab.selectedObj.SetActive(false);
        tab.unavailableObj.SetActive(false);
        tab.unavailableObjSelected.SetActive(false);
        return tab;
    }

    /// <summary>
    /// Fills the panel for the quest done by watching an ad. The button carries just the film icon,
    /// with a null term, and the wording sits in the "not taken" line from QuestStates.
    /// </summary>
    private MissionAdd AdQuestPanel(RectTransform panels)
    {
        var root = _kit.Fill("MissionAdd", panels.Transform);
        var panel = root.GameObject.AddComponent<MissionAdd>();
        panel.rewardCells = RewardRow(root);
        panel.onApplyButton = _kit.Button(_kit.Rect("Watch", root.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(300, 110), new Vector2(-190, 0)), null, icon: Glyph.Film);
        (panel.notTaken, panel.taken, panel.completed) = QuestStates(root, QuestWatchTerm);
        return panel;
    }

    /// <summary>
    /// Fills the panel for the quest of taking cars: the same reward row and state lines as the ad
    /// panel, plus a drawn car with the number of cars written across it.
    /// </summary>
    private MissionConnect CarQuestPanel(RectTransform panels)
    {
        var root = _kit.Fill("MissionConnect", panels.Transform);
        var panel = root.GameObject.AddComponent<MissionConnect>();
        panel.rewardCells = RewardRow(root);
        var car = _kit.Rect("Car", root.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(200, 120), new Vector2(130, 10));
        _kit.Image(car, HudArt.Sprite(HudArt.RoundedPanel(_pictures), new Vector4(20)), Palette.Blueprint, sliced: true);
        // The step of 2 skips zero, so the loop runs for -1 and 1 and puts the wheels 55 to the
        // left and right of the car's bottom centre.
        for (var side = -1; side <= 1; side += 2)
            _kit.Image(_kit.Rect("Wheel", car.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(44, 44), new Vector2(side * 55, -6)), HudArt.Sprite(HudArt.Disc(_pictures)), Palette.Ink);
        panel.count = new LabelText(_kit.Text(_kit.Rect("Count", car.Transform, Vector2.Zero, Vector2.One, Vector2.Zero), null, TypeScale.Title, Palette.TextLight));
        panel.onApplyButton = _kit.Button(_kit.Rect("Take", root.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(300, 110), new Vector2(-190, 0)), QuestTakeTerm);
        (panel.notTaken, panel.taken, panel.completed) = QuestStates(root, QuestCarTerm);
        return panel;
    }

    /// <summary>The three state lines under a panel's rewards: open, taken in this run, done today.</summary>
    private (GameObject open, GameObject taken, GameObject done) QuestStates(RectTransform root, string openTerm)
    {
        // Every line gets the same rectangle, so the three overlap and are meant to be shown one
        // at a time. They are returned active; the tuple order open, taken, done must match the
        // fields the callers assign.
        GameObject Line(string name, string term, Color color) =>
            _kit.Text(_kit.Rect(name, root.Transform, Vector2.Zero, new Vector2(1, 0), new Vector2(-80, 70), new Vector2(0, 50)), term, TypeScale.Body, color).GameObject;
        return (Line("NotTaken", openTerm, Palette.InkSoft), Line("Taken", QuestTakenTerm, Palette.Blueprint), Line("Completed", QuestDoneTerm, Palette.ActionDark));
    }

    /// <summary>
    /// Makes the row of reward cells, all hidden, with empty counts ready to be filled. The array
    /// order is left to right.
    /// </summary>
    private RewardCells RewardRow(RectTransform root)
    {
        var row = _kit.Rect("Rewards", root.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(480, 150), new Vector2(-40, 40));
        var cells = row.GameObject.AddComponent<RewardCells>();
        cells.rewardCells = new RewardCell[QuestRewardCells];
        for (var i = 0; i < QuestRewardCells; i++)
        {
            var (rect, icon, count) = RewardTile(row, "Cell" + i, Consumables.None, new Vector2(140, 140));
            // RewardTile centres its tile, so the place is set afterwards: -160, 0 and 160,
            // leaving 20 between tiles of 140. The formula suits three cells; a fourth would land
            // at 320, outside the row's half-width of 240.
            rect.AnchoredPosition = new Vector2(-160 + 160 * i, 0);
            var cell = rect.GameObject.AddComponent<RewardCell>();
            cell.picture = icon;
            count.Text = "0";
            cell.countText = new LabelText(count);
            cells.rewardCells[i] = cell;
            rect.GameObject.SetActive(false);
        }
        return cells;
    }

    /// <summary>The day's progress towards the streak chests: one mark per streak, the bar counting the quests done today.</summary>
    private SliderMover DaySlider(RectTransform body)
    {
        // The bar is shifted 80 left to make room for the day text, which sits 20 past its right
        // end. Together they run from -530 to 530 about the body's centre.
        var rect = _kit.Rect("DaySlider", body.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(900, 36), new Vector2(-80, 70));
        var mover = rect.GameObject.AddComponent<SliderMover>();
        mover.Slider = _kit.Bar(rect);
        // Streaks of 1 or less get no mark, repeats collapse and the rest are sorted, so 1, 5, 3,
        // 3 becomes 3, 5. A missing table gives an empty list, and so no marks.
        var streaks = TableService.InfoTable?.missionEventBonuses.Select(b => b.requireStreak).Where(d => d > 1).Distinct().Order().ToList() ?? [];
        // Marks on their own day make the bar read the count of quests done, up to the last streak.
        foreach (var day in streaks)
            mover.eventPoints.Add(new EventPoint { dayPoint = day, connectedPoints = new Points { valueBefore = day - 1, valueOnDay = day, valueAfterDay = day + 1 } });
        // The sort makes the last streak the largest, here 5 for 3, 5. An empty list yields 0,
        // which is raised to 1 so the bar never has a zero range.
        mover.Slider.MaxValue = Math.Max(1, streaks.LastOrDefault());
        mover.DayText = new LabelText(_kit.Text(_kit.Rect("Day", rect.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(140, 50), new Vector2(90, 0)), null, TypeScale.Body, Palette.Ink));
        return mover;
    }
}
