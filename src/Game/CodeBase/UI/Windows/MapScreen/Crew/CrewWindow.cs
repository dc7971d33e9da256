/*
 * Lays out the crew window in code and returns a CrewUI component wired to the controls that
 * change later. Build makes the root and panel, then hands the same CrewUI to BuildList,
 * BuildDriver and BuildDescription; each fills its own column and stores the references it creates
 * on CrewUI. The static class keeps no state of its own, and texts and pictures created with null
 * are left blank here. BuildCrewButton is a separate entry point that makes the map button and
 * does not touch the window. Both paths use Badge for the level marker.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.StaticData;
using CodeBase.UI.Logic;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// Builds the crew window: a scrolling list of drivers on the left, each a portrait with its level badge; the
/// selected driver's portrait, name, level and experience bar or price in the middle over its skill tree; the perk
/// description with its price on the right. Also builds the map's crew button.
/// </summary>
public static class CrewWindow
{
    public const string TitleTerm = "CrewTitle";
    public const string SkillPointsTerm = "CrewSkillPoints";

    /// <summary>Cells of the skill tree: as many as a driver has perks at most.</summary>
    public const int SkillCells = 6;

    /// <summary>
    /// Distance between the centres of neighbouring drivers; it also sets the content height and,
    /// less a gap of 12, the height of the visible cell.
    /// </summary>
    private const float CellStep = 130;
    /// <summary>
    /// Height of a cell's outer rectangle, which has to stay above CellStep for the reason given at
    /// BuildList. At 170 against a step of 130, neighbouring rectangles overlap by 40.
    /// </summary>
    private const float CellRect = 170;
    private const float ListHeight = 560;
    /// <summary>
    /// Handle height, which also fixes the track at 520 - 80 = 440 and the resting handle at y 180.
    /// The thresholds in InfiniteScrollBar are plain numbers and do not follow a change made here.
    /// </summary>
    private const float BarHandle = 80;

    /// <summary>
    /// The driver count sets both the content height and the number of cells, and ids run from 0 to
    /// drivers - 1. The window comes back inactive, so the caller has to activate it to show it.
    /// </summary>
    public static CrewUI Build(UiKit kit, Transform selector, int drivers)
    {
        var host = kit.Host;
        var root = kit.Fill(nameof(CrewUI), selector);
        kit.Dim(root.Transform);
        var panel = kit.Centered("Panel", root.Transform, new Vector2(1760, 960));
        kit.Panel(panel);
        // The two picture functions capture the host and look a picture up only when called, so
        // CrewUI can ask for any perk or driver after the build. The component is created before
        // the columns because the helpers below write into it.
        var crew = root.GameObject.AddComponent(new CrewUI
        {
            localization = kit.Localization,
            perkSprite = type => UiPictures.Icon(host, CrewArt.PerkGlyph(type)),
            portraitOf = id => CrewArt.Portrait(host, id),
        });
        kit.Text(kit.Rect("Title", panel.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(500, 80), new Vector2(330, -70)), TitleTerm, TypeScale.Title, Palette.Ink, TextAlignment.MiddleLeft);
        // The panel nearly fills the screen: its back button keeps left of the map's menu button in the corner, which
        // is drawn over the windows and would take the tap; as a back button Esc presses it too.
        var close = kit.BackButton(kit.Rect("Close", panel.Transform, Vector2.One, Vector2.One, new Vector2(100, 100), new Vector2(-170, -70)));
        // The selector is read at the moment of the tap, so it may be assigned after Build
        // returns; while it is null the tap does nothing.
        close.OnClick.AddListener(() => crew.windowSelector?.CloseWindow(nameof(CrewUI)));

        var points = kit.Rect("SkillPoints", panel.Transform, new Vector2(1, 1), new Vector2(1, 1), new Vector2(420, 80), new Vector2(-520, -70));
        kit.Image(points, UiPictures.Well(host), sliced: true);
        kit.Image(kit.Rect("Icon", points.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(45, 0)), UiPictures.Consumable(host, Consumables.ExperiencePoints));
        // With stretched anchors the size is added to the parent's, so the caption is 420 - 200 =
        // 220 wide. Shifted by -10 it runs from 90 to 310, between the icon, which ends at 75, and
        // the count, which starts at 310.
        kit.Text(kit.Rect("Caption", points.Transform, Vector2.Zero, Vector2.One, new Vector2(-200, 0), new Vector2(-10, 0)), SkillPointsTerm, TypeScale.Caption, Palette.InkSoft, TextAlignment.MiddleLeft);
        crew.skillPointsText = kit.Text(kit.Rect("Count", points.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(100, 60), new Vector2(-60, 0)), null, TypeScale.Heading, Palette.Ink);

        BuildList(kit, panel, crew, drivers);
        BuildDriver(kit, panel, crew);
        BuildDescription(kit, panel, crew);
        // Switched off only after the whole tree has been built and wired.
        root.GameObject.SetActive(false);
        return crew;
    }

    /// <summary>The map's crew button: the active driver's portrait with its level badge, and its back-button face.</summary>
    public static CrewPrewiew BuildCrewButton(UiKit kit, RectTransform parent, Vector2 at)
    {
        var host = kit.Host;
        // Both anchors are zero, so the given position is measured from the parent's bottom left
        // corner to the centre of the holder.
        var holder = kit.Rect("CrewPrewiew", parent.Transform, Vector2.Zero, Vector2.Zero, new Vector2(150, 150), at);
        var button = kit.Button(kit.Fill("CrewButton", holder.Transform), null);
        var image = kit.Image(kit.Centered("Portrait", button.Transform, new Vector2(116, 116)), null);
        var badge = Badge(kit, button.Transform, new Vector2(0, -70), new Vector2(130, 40));
        // Fills the same holder as the crew button, so the two are alternative faces of one spot.
        // This one starts inactive, leaving the portrait showing first.
        var back = kit.Button(kit.Fill("BackButton", holder.Transform), null, warning: true, icon: Glyph.ArrowLeft);
        back.GameObject.SetActive(false);
        return holder.GameObject.AddComponent(new CrewPrewiew { crewButton = button, backButton = back, crewMemberImage = image, crewLevel = badge, iconOf = id => CrewArt.Portrait(host, id) });
    }

    /// <summary>
    /// The drivers as an endless carousel with its two-handle bar. A cell's rectangle is taller than the step between
    /// cells (the picture inside is smaller) so that the carousel's recycling keeps every cell still once it rests.
    /// </summary>
    private static void BuildList(UiKit kit, RectTransform panel, CrewUI crew, int drivers)
    {
        var host = kit.Host;
        // The three columns share the 1760 wide panel without overlapping: the list spans 50 to
        // 410, the driver area 420 to 1180 and the description 1200 to 1720. Widening one means
        // moving its neighbours.
        var area = kit.Rect("CrewList", panel.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(360, ListHeight + 40), new Vector2(230, -25));
        kit.Image(area, UiPictures.Well(host), sliced: true);
        var view = kit.Rect("Carousel", area.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(300, ListHeight), new Vector2(160, 0));
        kit.Image(view, UiPictures.Flat(host), raycast: true);
        // The flat picture gives the mask its shape and takes the pointer, but is not drawn
        // itself, so the well behind it stays visible.
        view.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        var content = kit.Centered("Content", view.Transform, new Vector2(300, drivers * CellStep));
        scroll.Content = content;
        // Built ahead of the carousel because the carousel receives it as its scrollbar on
        // construction.
        var bar = BuildBar(kit, area);
        var carousel = view.GameObject.AddComponent(new ScrollRectController { scrollbar = bar });
        for (var id = 0; id < drivers; id++)
        {
            // Positions count down from one step above the centre, whatever the number of drivers:
            // driver 0 sits at 130, driver 1 at 0, driver 2 at -130. Driver 1 is therefore the
            // middle one before any scrolling.
            var holder = kit.Centered("Driver_" + id, content.Transform, new Vector2(300, CellRect), new Vector2(0, CellStep - id * CellStep));
            // The visible cell is 118 high inside the 170 holder, which leaves 12 between
            // neighbours although their holders overlap.
            var rect = kit.Centered("Cell", holder.Transform, new Vector2(280, CellStep - 12));
            var button = kit.Button(rect, null);
            var selectedLook = kit.Image(kit.Fill("Selected", rect.Transform), UiPictures.Button(host, UiPictures.ButtonLook.Pressed), Palette.Gold, sliced: true);
            var unselectedLook = kit.Fill("Unselected", rect.Transform);
            // A child of the cell and not of either look, so one portrait serves both states. The
            // badges below belong to the looks instead, and each shows or hides with its own.
            kit.Image(kit.Rect("Portrait", rect.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(100, 100), new Vector2(65, 0)), CrewArt.Portrait(host, id));
            var un = Badge(kit, unselectedLook.Transform, new Vector2(60, 0), new Vector2(150, 46));
            var sel = Badge(kit, selectedLook.Transform, new Vector2(60, 0), new Vector2(150, 46));
            selectedLook.GameObject.SetActive(false);
            // Cells are added in id order, so the index in crewMembersList equals the driver id.
            // The holder carries both this component and the carousel element, which keeps
            // selection and scrolling on the same object.
            crew.crewMembersList.Add(holder.GameObject.AddComponent(new CrewMemberCell
            {
                id = id, button = button, lvlCtrlUn = un, lvlCtrlSel = sel, selectedObj = selectedLook.GameObject, unselectedObj = unselectedLook.GameObject,
            }));
            carousel.items.Add(holder.GameObject.AddComponent(new CrewChangerElement { crewMemberId = id, rectTransform = holder }));
        }
        // A lone driver has nothing to cycle through, so the carousel is left uninitialised.
        // Otherwise the call waits until the loop has put every element into items.
        if (drivers > 1)
            carousel.Initialize();
    }

    /// <summary>The bar: a track a wrap shorter than its two handles' spacing, so one handle enters as the other leaves.</summary>
    private static InfiniteScrollBar BuildBar(UiKit kit, RectTransform area)
    {
        var host = kit.Host;
        // Track plus handle makes exactly one wrap, 440 + 80 = 520. With one handle at 260 it has
        // just passed the top edge at 220, while the other, at -260, is just below the bottom
        // edge.
        var track = kit.Rect("ScrollBar", area.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(34, InfiniteScrollBar.Wrap - BarHandle), new Vector2(-30, 0));
        kit.Image(track, UiPictures.Well(host), sliced: true, raycast: true);
        // Cuts off the handle waiting outside the track, while the well itself stays drawn.
        track.GameObject.AddComponent<Mask>().ShowMaskGraphic = true;
        var bar = track.GameObject.AddComponent(new InfiniteScrollBar { container = track });
        for (var i = 0; i < 2; i++)
        {
            // Handle 0 starts at the top end, where the bar stands for the carousel at rest.
            var top = (InfiniteScrollBar.Wrap - 2 * BarHandle) / 2;
            // The top position is (520 - 160) / 2 = 180, so handle 0 covers 140 to 220, flush with
            // the track's end. Handle 1 lands at 180 - 520 = -340 and is fully clipped.
            // InfiniteScrollBar.Initialize derives the same 180 as endPosition, which
            // ConvertYToLocal returns for content y 0.
            var handle = kit.Centered("Handle_" + i, track.Transform, new Vector2(26, BarHandle), new Vector2(0, top - i * InfiniteScrollBar.Wrap));
            kit.Image(handle, UiPictures.BarFill(host), sliced: true);
            // The order counts: CheckVisibility judges by handle 0, and Initialize takes its
            // height to compute endPosition. The handles must therefore be in the list before
            // Initialize runs, or endPosition is not set.
            bar.handles.Add(handle);
        }
        return bar;
    }

    /// <summary>
    /// Fills the middle column: portrait, name and level at the top, the skill tree at the bottom.
    /// The area is 200 shorter than the panel and shifted down by 50, leaving 150 free above for
    /// the title row and 50 below.
    /// </summary>
    private static void BuildDriver(UiKit kit, RectTransform panel, CrewUI crew)
    {
        var host = kit.Host;
        var area = kit.Rect("Driver", panel.Transform, new Vector2(0, 0), new Vector2(0, 1), new Vector2(760, -200), new Vector2(800, -50));
        crew.portrait = kit.Image(kit.Rect("Portrait", area.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(220, 220), new Vector2(120, -120)), null);
        crew.crewMemberName = kit.Text(kit.Rect("Name", area.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-260, 70), new Vector2(130, -50)), null, TypeScale.Heading, Palette.Ink, TextAlignment.MiddleLeft);
        crew.crewMemberLevel = kit.Text(kit.Rect("Level", area.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-260, 50), new Vector2(130, -115)), null, TypeScale.Body, Palette.GoldDark, TextAlignment.MiddleLeft);
        // The experience bar and the two buy buttons occupy the same place beside the portrait.
        // None of them is switched off here, so the code that shows a driver has to keep just one
        // of them active.
        var slider = kit.Rect("Experience", area.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(440, 44), new Vector2(480, -180));
        var bar = kit.Bar(slider);
        var percent = kit.Text(kit.Fill("Percent", slider.Transform), null, TypeScale.Caption, Palette.TextLight);
        crew.sliderHandle = slider.GameObject.AddComponent(new SliderHandle { slider = bar, percent = percent });

        var gold = kit.Rect("BuyGold", area.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(380, 110), new Vector2(450, -175));
        // The placeholder text gives the button a caption, which is fetched on the next line so
        // that the price can be written into it later. The other buy button gets a separate text
        // for its price.
        crew.buyCrewMemberGold = kit.Button(gold, null, icon: Glyph.GoldBars, text: "0");
        crew.buyCrewMemberGoldCost = UiKit.Caption(crew.buyCrewMemberGold);
        var real = kit.Rect("BuyReal", area.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(380, 110), new Vector2(450, -175));
        crew.buyButtonReal = kit.Button(real, null, warning: true);
        crew.buyButtonRealPrice = kit.Text(kit.Fill("Price", real.Transform), null, TypeScale.Heading, Palette.TextLight);

        var tree = kit.Rect("SkillTree", area.Transform, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 440), new Vector2(0, 240));
        kit.Image(tree, UiPictures.Well(host), sliced: true);
        for (var i = 0; i < SkillCells; i++)
        {
            // Three columns and two rows, filled left to right: cell 0 goes to (-250, 100), cell 2
            // to (250, 100), cell 3 to (-250, -100). A seventh cell would fall at y -300, outside
            // the tree, whose lower edge is at -220.
            var at = new Vector2(-250 + (i % 3) * 250, 100 - (i / 3) * 200);
            // Added in index order, so cells[i] is the cell named Skill_i.
            crew.cells.Add(SkillCell(kit, tree, i, at));
        }
    }

    private static SkillTreeCell SkillCell(UiKit kit, RectTransform tree, int index, Vector2 at)
    {
        var host = kit.Host;
        var rect = kit.Centered("Skill_" + index, tree.Transform, new Vector2(170, 170), at);
        // Reaches 12 beyond the cell on each side, 194 in all, which still fits the row step of
        // 200. It starts hidden, as no skill is selected yet.
        var outline = kit.Image(kit.Rect("Outline", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(24, 24)), UiPictures.Button(host, UiPictures.ButtonLook.Idle), Palette.Gold, sliced: true);
        outline.GameObject.SetActive(false);
        var button = kit.Button(rect, null);
        var image = kit.Image(kit.Centered("Perk", rect.Transform, new Vector2(110, 110), new Vector2(0, 8)), null);
        var lockImage = kit.Image(kit.Rect("Lock", rect.Transform, Vector2.One, Vector2.One, new Vector2(64, 64), new Vector2(-16, -16)), UiPictures.Icon(host, Glyph.Lock));
        // A holder around the badge lets the skill cell show or hide it as a whole, apart from the
        // parts that CrewLevelCtrl holds inside it.
        var levelHolder = kit.Rect("LevelBadge", rect.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(70, 50), new Vector2(0, 10));
        var badge = Badge(kit, levelHolder.Transform, Vector2.Zero, new Vector2(70, 50));
        return rect.GameObject.AddComponent(new SkillTreeCell
        {
            closeImage = lockImage.GameObject, levelObj = levelHolder.GameObject, selectOutline = outline.GameObject, perkImage = image, button = button, levelText = badge,
        });
    }

    /// <summary>
    /// Fills the right column and gathers its parts in one SkillDescriptionWindow, so CrewUI needs
    /// a single reference to it.
    /// </summary>
    private static void BuildDescription(UiKit kit, RectTransform panel, CrewUI crew)
    {
        var host = kit.Host;
        var area = kit.Rect("SkillDescription", panel.Transform, new Vector2(1, 0), new Vector2(1, 1), new Vector2(520, -200), new Vector2(-300, -50));
        kit.Image(area, UiPictures.Well(host), sliced: true);
        var name = kit.Text(kit.Rect("Name", area.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-40, 90), new Vector2(0, -70)), null, TypeScale.Heading, Palette.Ink);
        var description = kit.Text(kit.Rect("Description", area.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-60, 160), new Vector2(0, -200)), null, TypeScale.Body, Palette.InkSoft);
        var improvement = kit.Rect("Improvement", area.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(440, 90), new Vector2(0, -40));
        var old = kit.Text(kit.Rect("Old", improvement.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(160, 80), new Vector2(90, 0)), null, TypeScale.Title, Palette.InkSoft);
        kit.Image(kit.Centered("Arrow", improvement.Transform, new Vector2(70, 70)), UiPictures.Icon(host, Glyph.ArrowRight));
        var next = kit.Text(kit.Rect("New", improvement.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(160, 80), new Vector2(-90, 0)), null, TypeScale.Title, Palette.ActionDark);
        // Lies at the same spot as the old and new values with their arrow, so the two are meant
        // to be shown in turn: a step between two values, or a single final one.
        var max = kit.Text(kit.Centered("Max", area.Transform, new Vector2(300, 90), new Vector2(0, -40)), null, TypeScale.Title, Palette.GoldDark);
        var buyRect = kit.Rect("BuySkillUp", area.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(380, 120), new Vector2(0, 110));
        var buy = kit.Button(buyRect, null);
        var icon = kit.Image(kit.Rect("PriceIcon", buyRect.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(70, 70), new Vector2(70, 0)), null);
        var cost = kit.Text(kit.Rect("Cost", buyRect.Transform, Vector2.Zero, Vector2.One, new Vector2(-150, -20), new Vector2(50, 0)), null, TypeScale.Heading, Palette.TextLight);
        // Holds both currency pictures and the one image that displays them. That image starts
        // empty, so the price has no icon until one of the two is put in.
        var priceButton = buyRect.GameObject.AddComponent(new DoubleButton
        {
            currentImage = icon,
            priceForGold = UiPictures.Consumable(host, Consumables.Gold),
            priceForSP = UiPictures.Consumable(host, Consumables.ExperiencePoints),
        });
        crew.skillDescriptionWindow = area.GameObject.AddComponent(new SkillDescriptionWindow
        {
            skillName = name, skillDescription = description, skillPercentOld = old, skillPercentNew = next, skillPercentMax = max,
            skillCostText = cost, buySkillUp = buy, skillDescImproment = improvement.GameObject, doubleButton = priceButton, localization = kit.Localization,
        });
    }

    /// <summary>A level badge: a brass bar with the level number over it, a lock and a level-up star.</summary>
    private static CrewLevelCtrl Badge(UiKit kit, Transform parent, Vector2 at, Vector2 size)
    {
        var host = kit.Host;
        var rect = kit.Centered("LevelBadge", parent, size, at);
        var level = kit.Fill("Level", rect.Transform);
        kit.Image(level, UiPictures.BarFill(host), sliced: true);
        var levelText = kit.Text(kit.Fill("Text", level.Transform), null, TypeScale.Caption, Palette.Ink);
        var progress = kit.Fill("Progress", rect.Transform);
        var bar = kit.Bar(progress);
        var progressText = kit.Text(kit.Fill("Text", progress.Transform), null, TypeScale.Caption, Palette.TextLight);
        // Lock and star are squares as high as the badge. On a 130 by 40 badge the lock covers 0
        // to 40, inside the left end, and the star 130 to 170, just past the right end.
        var lockMark = kit.Image(kit.Rect("Lock", rect.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(size.Y, size.Y), new Vector2(size.Y / 2, 0)), UiPictures.Icon(host, Glyph.Lock));
        var up = kit.Image(kit.Rect("LevelUp", rect.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(size.Y, size.Y), new Vector2(size.Y / 2, 0)), UiPictures.Icon(host, Glyph.Star));
        lockMark.GameObject.SetActive(false);
        up.GameObject.SetActive(false);
        progress.GameObject.SetActive(false);
        return rect.GameObject.AddComponent(new CrewLevelCtrl
        {
            levelObj = level.GameObject, levelProgressObj = progress.GameObject, levelText = levelText, progressLevelText = progressText,
            fillSlider = bar, levelLock = lockMark.GameObject, levelUp = up.GameObject,
        });
    }
}
