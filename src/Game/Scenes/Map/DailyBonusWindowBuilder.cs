/*
 * Assembles the daily bonus dialog as a tree of UI objects and hands the parts that change at run
 * time to a DailyBonusUI component. Build makes the frame, the day row, the streak bar, the
 * collect button and the countdown in turn, then the chest window, and joins them in one
 * initializer. The streak bar reads the event-bonus table at that moment, so the table has to be
 * loaded before Build runs. Both windows are left inactive, and Chest is null until Build has run.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.UI.Windows.DailyBonus;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.Offers;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace Scenes.Map;

/// <summary>
/// Builds the daily bonus window (seven day cells, the collect button, the countdown, the streak bar with a chest
/// marker on each streak day of the event-bonus table) and the chest window it opens, under the map's selector.
/// </summary>
public sealed class DailyBonusWindowBuilder
{
    private const int Days = 7;
    private static readonly Vector2 PanelSize = new(1560, 940);
    private static readonly Vector2 CellSize = new(180, 240);
    private static readonly Vector2 MarkerSize = new(110, 110);
    /// <summary>
    /// Shared by the bar's rectangle and the marker positions in StreakBar; the two must agree or
    /// chests drift off their days.
    /// </summary>
    private const float BarWidth = 1200;

    private readonly UiKit _kit;

    public DailyBonusWindowBuilder(UiKit kit) => _kit = kit;

    /// <summary>The chest window built with the daily bonus window.</summary>
    public ChestWindowUI Chest { get; private set; } = null!;

    public DailyBonusUI Build(Transform selector)
    {
        var (root, panel) = DialogFrame.Build(_kit, selector, nameof(DailyBonusUI), PanelSize, "daily_title");
        var chests = new ChestWindowBuilder(_kit);

        // Seven cells of 180 with six gaps of 20 take 1380 of the row's 1400, so a wider cell or
        // gap needs a wider row.
        var row = DialogFrame.Place(_kit, panel, "Days", new Vector2(0, 140), new Vector2(Days * 200, CellSize.Y));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20;
        layout.ChildAlignment = TextAlignment.MiddleCenter;
        var cells = new List<DailyBonusCell>();
        for (var i = 0; i < Days; i++)
            cells.Add(Cell(row.Transform, i));

        var (slider, markers) = StreakBar(panel, chests);
        var collect = _kit.Button(DialogFrame.Place(_kit, panel, "Collect", new Vector2(0, -340), new Vector2(420, 120)), "daily_collect");
        var timer = Countdown(panel);

        // Built under the selector, not under this window's root, so hiding the daily window does
        // not hide the chest. It must exist before the initializer below refers to it.
        Chest = chests.Build(selector);
        var window = root.GameObject.AddComponent(new DailyBonusUI
        {
            dailyBonusCells = cells,
            extraBonus = markers,
            collect = collect,
            timer = timer,
            dailySlider = slider,
            chestWindowUI = Chest,
        });
        root.GameObject.SetActive(false);
        return window;
    }

    /// <summary>
    /// Takes a day counted from 0; the object's name and the printed number count from 1. Icon and
    /// count are placeholders, reached later through the returned component.
    /// </summary>
    private DailyBonusCell Cell(Transform parent, int day)
    {
        var rect = _kit.Rect("Day_" + (day + 1), parent, new Vector2(0.5f), new Vector2(0.5f), CellSize);
        // 22 larger than the cell and made before the button, so an 11-wide rim shows around the
        // button's face.
        var outline = _kit.Image(_kit.Centered("Outline", rect.Transform, CellSize + new Vector2(22)), UiPictures.BarFill(_kit.Host), sliced: true);
        var button = _kit.Button(_kit.Fill("Button", rect.Transform), null);
        var face = button.Transform;
        _kit.Text(_kit.Rect("Day", face, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 50), new Vector2(0, -36)), null, TypeScale.Caption, Palette.TextLight,
            text: (day + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var icon = _kit.Image(_kit.Centered("Icon", face, new Vector2(110), new Vector2(0, 5)), null);
        var count = _kit.Text(_kit.Rect("Count", face, Vector2.Zero, new Vector2(1, 0), new Vector2(0, 50), new Vector2(0, 40)), null, TypeScale.Body, Palette.TextLight, text: "0");
        // Made last on the face, so it covers the day number, icon and count when switched on.
        var collected = _kit.Fill("Collected", face);
        _kit.Image(collected, UiPictures.Button(_kit.Host, UiPictures.ButtonLook.Inactive), Palette.Dim, sliced: true);
        _kit.Image(_kit.Centered("Mark", collected.Transform, new Vector2(100)), UiPictures.Icon(_kit.Host, Glyph.Star), Palette.Gold);
        collected.GameObject.SetActive(false);
        outline.GameObject.SetActive(false);
        return rect.GameObject.AddComponent(new DailyBonusCell
        {
            countOfBonus = new LabelText(count),
            imageBonus = icon,
            collectedImage = collected.GameObject,
            outline = outline.GameObject,
            button = button,
        });
    }

    /// <summary>The streak bar from day 0 to the last chest's day, a marker at each chest's day and the day label.</summary>
    private (SliderMover slider, List<ExtraBonus> markers) StreakBar(RectTransform panel, ChestWindowBuilder chests)
    {
        var rect = DialogFrame.Place(_kit, panel, "Streak", new Vector2(-60, -140), new Vector2(BarWidth, 36));
        var mover = rect.GameObject.AddComponent<SliderMover>();
        mover.Slider = _kit.Bar(rect);
        // Without a loaded table the bar has no chests and a maximum of 1.
        var bonuses = TableService.InfoTable?.eventBonuses ?? [];
        // At least 1, because the marker positions below divide by it.
        var last = Math.Max(1, bonuses.Select(b => b.requireStreak).DefaultIfEmpty(1).Max());
        // A mark on each chest's own day keeps the bar's value equal to the streak up to the last chest.
        foreach (var day in bonuses.Select(b => b.requireStreak).Where(d => d > 1).Distinct().Order())
            mover.eventPoints.Add(new EventPoint { dayPoint = day, connectedPoints = new Points { valueBefore = day - 1, valueOnDay = day, valueAfterDay = day + 1 } });
        mover.Slider.MaxValue = last;
        mover.DayText = new LabelText(_kit.Text(_kit.Rect("Streak", rect.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(160, 50), new Vector2(100, 0)),
            null, TypeScale.Body, Palette.Ink));
        var markers = new List<ExtraBonus>();
        foreach (var bonus in bonuses)
        {
            // Offset from the bar's centre: with a last day of 20, day 5 gives 1200 * (0.25 - 0.5)
            // = -300, and day 20 gives 600. Markers follow table order, one per bonus, so two
            // bonuses on one day overlap although they share one event point.
            var x = BarWidth * (Math.Clamp(bonus.requireStreak, 0, last) / (float)last - 0.5f);
            markers.Add(chests.Marker(rect.Transform, "Chest_" + bonus.id, MarkerSize, new Vector2(x, 0)));
        }
        return (mover, markers);
    }

    /// <summary>
    /// Occupies the same spot as the collect button, so it starts hidden while the button shows.
    /// </summary>
    private DailyTimer Countdown(RectTransform panel)
    {
        var rect = DialogFrame.Place(_kit, panel, "Timer", new Vector2(0, -340), new Vector2(520, 90));
        _kit.Image(_kit.Rect("Clock", rect.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(70, 70), new Vector2(45, 0)), UiPictures.Icon(_kit.Host, Glyph.Clock));
        // The stretched width of -100 leaves 420 of 520, shifted right by 50 to start at 100, past
        // the clock that ends at 80.
        DialogFrame.Label(_kit, _kit.Rect("Next", rect.Transform, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(-100, 40), new Vector2(50, 22)), "daily_next", TypeScale.Small, TypeScale.Caption);
        var text = _kit.Text(_kit.Rect("Text", rect.Transform, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(-100, 50), new Vector2(50, -20)), null, TypeScale.Body, Palette.Ink);
        var timer = rect.GameObject.AddComponent(new DailyTimer { timerText = new LabelText(text), localization = _kit.Localization });
        rect.GameObject.SetActive(false);
        return timer;
    }
}
