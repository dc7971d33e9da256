/*
 * Builds the way-station window and the side-mission window and returns them as a pair. WayStation
 * makes a chest cell and a streak chest for each entry of the event bonus table, so that table has
 * to be loaded before Build is called. SideMission prepares hidden reward rows of several sizes,
 * whose contents are filled in later. Both place a day slider through DaySliderBuilder and record
 * their parts on the window's component.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using CodeBase.UI.Windows.MapScreen.WayStation;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace Scenes.Map;

/// <summary>
/// Builds the map's two way-station windows under its selector: the way-station window (the day's slider with the
/// side-quest chests, a cell per event chest with its contents, the streak chests) and the side-mission window
/// (the slider and chests, the reward rows, take and double-by-ad).
/// </summary>
public sealed class WayStationWindowsBuilder
{
    public const string WayTitleTerm = "WayStationTitle";
    public const string StreakTerm = "WayStationStreak";
    public const string SideTitleTerm = "SideMissionTitle";
    public const string TakeTerm = "IncomeTake";
    public const string DoubleTerm = "chest_double";

    /// <summary>The reward rows of the side-mission window by their cell count; the first with room is used.</summary>
    public static IReadOnlyList<int> RowSizes { get; } = [1, 2, SideMissionUI.LargestRewardRow];

    /// <summary>Every kind an event chest may hold, one cell each in a chest cell.</summary>
    private static readonly Consumables[] ChestKinds =
        [Consumables.Silver, Consumables.Gold, Consumables.Blueprints, Consumables.SandBooster, Consumables.ColdGenBooster, Consumables.AfterburnerBooster];

    private readonly UiKit _kit;

    public WayStationWindowsBuilder(UiKit kit) => _kit = kit;

    /// <summary>
    /// The tuple is evaluated from left to right, so the way-station window is created under the
    /// selector before the side-mission one.
    /// </summary>
    public (StantionMapUI way, SideMissionUI side) Build(Transform selector) => (WayStation(selector), SideMission(selector));

    private StantionMapUI WayStation(Transform selector)
    {
        var (root, panel) = DialogFrame.Build(_kit, selector, nameof(StantionMapUI), new Vector2(1500, 900), WayTitleTerm);
        var window = root.GameObject.AddComponent<StantionMapUI>();
        window.sliderMover = DaySliderBuilder.Build(_kit, panel.Transform, new Vector2(1000, 36), new Vector2(-60, 620));

        // Without a loaded table the list is empty, and the window has its slider but no chests.
        // The table is read once, so later changes to it add no rows.
        var table = TableService.InfoTable?.eventBonuses ?? new List<EventBonus>();
        for (var i = 0; i < table.Count; i++)
        {
            // Rows step down by 230: the first is at -40, the second at -270. With boxes 200 high
            // that leaves a gap of 30.
            var y = -40 - i * 230;
            var box = DialogFrame.Place(_kit, panel, "Box_" + table[i].id, new Vector2(-90, y), new Vector2(1100, 200));
            _kit.Image(box, UiPictures.Well(_kit.Host), sliced: true);
            var element = box.GameObject.AddComponent<BoxElement>();
            // Makes a tile for each kind in ChestKinds whatever the chest holds, as the contents
            // are not looked at here.
            element.rewardSells = RewardTiles.Row(_kit, box, "Rewards", ChestKinds, new Vector2(140, 160), new Vector2(-60, 0), 14, packed: true);
            var mark = _kit.Image(_kit.Rect("Completed", box.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(110, 110), new Vector2(-70, 0)), UiPictures.Icon(_kit.Host, Glyph.Check));
            element.completed = mark.GameObject;
            mark.GameObject.SetActive(false);
            // One box and, below, one streak chest are added per pass, so the same index in
            // boxElements and eventBonuses means the same table entry. Skipping one of them for an
            // entry would break that match.
            window.boxElements.Add(element);

            // Shares the box's y, which puts the streak chest to the right of its own row: the box
            // ends at 460 and the chest starts at 515.
            var chest = new ChestWindowBuilder(_kit).Marker(panel.Transform, "Streak_" + table[i].id, new Vector2(170), new Vector2(600, y));
            var days = _kit.Text(_kit.Rect("Days", chest.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(220, 50), new Vector2(0, -30)), StreakTerm, TypeScale.Caption, Palette.Ink);
            // Declared inside the loop, so each label's function below keeps its own number. With
            // a streak of 3, a text "%value% days" is shown as "3 days".
            var streak = table[i].requireStreak.ToString();
            CodeBase.UI.Logic.Localize.Show(days, "%value%", text => text.Replace("%value%", streak));
            window.eventBonuses.Add(chest);
        }

        return window;
    }

    /// <summary>
    /// Puts the dim, the panel and the title together by hand instead of calling DialogFrame.Build
    /// as the other window does.
    /// </summary>
    private SideMissionUI SideMission(Transform selector)
    {
        // No close button: the window goes when its reward is taken.
        var root = _kit.Fill(nameof(SideMissionUI), selector);
        _kit.Dim(root.Transform);
        var panel = _kit.Centered("Panel", root.Transform, new Vector2(1400, 820));
        _kit.Panel(panel);
        DialogFrame.Fit(_kit.Text(_kit.Rect("Title", panel.Transform, new Vector2(0, 1), Vector2.One, new Vector2(-200, 100), new Vector2(0, -75)), SideTitleTerm, TypeScale.Title, Palette.Ink),
            TypeScale.Heading, TypeScale.Title);
        var window = root.GameObject.AddComponent<SideMissionUI>();
        window.sliderMover = DaySliderBuilder.Build(_kit, panel.Transform, new Vector2(1000, 36), new Vector2(-60, 500));
        window.extraBonuses = DaySliderBuilder.Chests(_kit, window.sliderMover, 80);
        // The rows of all sizes lie at the same place, so each starts hidden and is stored with
        // its count for the window to choose from. They are added in the order of RowSizes,
        // smallest first, which a search for the first row with room relies on.
        foreach (var size in RowSizes)
        {
            // The tiles start with the kind None, since the rewards are unknown at this point; a
            // size of 2 gives a list of two None entries.
            var cells = RewardTiles.Row(_kit, panel, "Rewards_" + size, Enumerable.Repeat(Consumables.None, size).ToList(), new Vector2(190, 210), new Vector2(0, -80), packed: true);
            cells.GameObject.SetActive(false);
            window.rewardCells.Add(new Reward { count = size, connectedCells = cells });
        }

        window.takeReward = _kit.Button(DialogFrame.Place(_kit, panel, "Take", new Vector2(-230, -300), new Vector2(400, 120)), TakeTerm);
        window.rewardx2 = _kit.Button(DialogFrame.Place(_kit, panel, "Double", new Vector2(230, -300), new Vector2(400, 120)), DoubleTerm, icon: Glyph.Film);
        root.GameObject.SetActive(false);
        return window;
    }
}
