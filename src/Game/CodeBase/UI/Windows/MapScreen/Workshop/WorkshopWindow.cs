/*
 * Build makes the window's whole object tree in code and stores the parts that change later in
 * WorkshopUI's fields. It works from the outside in: root, locomotive group, panel, one card per
 * entry of ParamsUI.DetailOrder, bottom buttons, then the popups and the paint window. The private
 * builders each return the component they attached, and Build places it in the matching field.
 * Texts created with null instead of a term get their content at run time. The root, the repair
 * button and the cost button are left inactive, so whoever opens the window has to activate them.
 */
using System.Numerics;
using Art.Ui;
using Art.Workshop;
using CodeBase.Data.Train;
using CodeBase.Infostructure.Services.TrainSelectService;
using CodeBase.StaticData;
using CodeBase.UI.Logic;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using Scripts.Garage;
using Scripts.gameplay.Train;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// Builds the workshop window over the shed: the way back and the locomotive's name at the top left, the carousel
/// arrows beside the locomotive, and on the right one card per detail (its parameter bar and its upgrade row) above
/// the repair, paint and price buttons; the upgrade popup, the repair popup and the paint window beside it.
/// </summary>
public static class WorkshopWindow
{
    public const string TitleTerm = "WorkshopTitle";
    public const string ToMapTerm = "WorkshopToMap";
    public const string PaintTerm = "WorkshopPaint";
    public const string RepairTerm = "WorkshopRepair";
    public const string UpgradeTerm = "WorkshopUpgrade";
    /// <summary>
    /// Unlike the other terms, this one is a Cyrillic word, so any lookup by it has to match these
    /// exact characters.
    /// </summary>
    public const string LevelTerm = "Уровень";

    /// <summary>The term of a detail's name.</summary>
    public static string DetailTerm(Detail_type type) => "Detail_" + type;

    /// <summary>
    /// Three kinds have a glyph of their own and any other value gets the wheel. A kind added to
    /// Detail_type would therefore show a wheel until it has an arm here.
    /// </summary>
    public static Glyph DetailGlyph(Detail_type type) => type switch
    {
        Detail_type.engine => Glyph.Piston,
        Detail_type.gearbox => Glyph.Gear,
        Detail_type.generator => Glyph.Bolt,
        _ => Glyph.Wheel,
    };

    /// <summary>
    /// The panel's position, the width of the bottom row and the card spacing depend on this size.
    /// Changing it means checking the card offsets in Build, which are plain numbers.
    /// </summary>
    private static readonly Vector2 PanelSize = new(700, 1000);

    /// <summary>The paint button and the repair entry, side by side under the detail cards.</summary>
    private static readonly Vector2 BottomButtonSize = new(310, 110);

    /// <summary>The workshop window under the selector, with its paint window as a sibling.</summary>
    public static WorkshopUI Build(UiKit kit, Transform selector, TrainSelect carousel)
    {
        var host = kit.Host;
        var root = kit.Fill(nameof(WorkshopUI), selector);
        var workshop = root.GameObject.AddComponent<WorkshopUI>();
        workshop._trainSelect = carousel;
        // Ads is the one kind drawn with the film glyph; the other kinds use their consumable
        // picture. The delegate captures the host, so WorkshopUI can ask for a sprite without the
        // kit.
        workshop.consumableSprite = kind => kind == Consumables.Ads ? UiPictures.Icon(host, Glyph.Film) : UiPictures.Consumable(host, kind);

                // The way back stands where the map's workshop button stood.
        workshop.goToMap = kit.Button(kit.Rect("GoToMap", root.Transform, Vector2.Zero, Vector2.Zero, new Vector2(330, 120), new Vector2(200, 90)), ToMapTerm, icon: Glyph.ArrowLeft);
        var title = kit.Rect("Title", root.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(400, 70), new Vector2(1040, -50));
        kit.Text(title, TitleTerm, TypeScale.Heading, Palette.Gold, TextAlignment.MiddleLeft);

        // The name, the arrows and the detail panel hang under this one object, so switching
        // locomotiveUI off hides them together while the way back and the title stay.
        var locomotive = kit.Fill("LocomotiveUI", root.Transform);
        workshop.locomotiveUI = locomotive.GameObject;
        workshop.trainNameUI = BuildName(kit, locomotive, carousel);
        // Both arrows are anchored to the left edge, at 110 and 1090, so they stay 980 apart at
        // any screen width, while the panel follows the right edge.
        workshop.chooseLeftTrain = kit.Button(kit.Rect("ChooseLeft", locomotive.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(130, 130), new Vector2(110, -20)), null, icon: Glyph.ArrowLeft);
        workshop.chooseRightTrain = kit.Button(kit.Rect("ChooseRight", locomotive.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(130, 130), new Vector2(1090, -20)), null, icon: Glyph.ArrowRight);

        // The offset is measured to the panel's centre: -700 / 2 - 30 = -380 from the right edge,
        // which leaves a margin of 30 beside the panel.
        var panel = kit.Rect("Panel", locomotive.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), PanelSize, new Vector2(-PanelSize.X / 2 - 30, -10));
        kit.Panel(panel);
        var stats = panel.GameObject.AddComponent<ParamsUI>();
        workshop.paramsUI = stats;
        var order = ParamsUI.DetailOrder.ToList();
        for (var i = 0; i < order.Count; i++)
        {
            // Cards are 170 high and stand 190 apart, leaving gaps of 20: four cards have their
            // centres at 370, 180, -10 and -200. The last then ends at -285, above the bottom
            // buttons, whose top is at -355. A fifth card at -390 would cover them.
            var (stat, row) = BuildDetailCard(kit, panel, order[i], new Vector2(0, 370 - i * 190));
            stats.trainStats.Add(stat);
            // The stat goes into a list in display order, but each row needs its own field. The
            // default arm takes every kind not named above it, so a second such kind in
            // DetailOrder would replace the wheels row.
            switch (order[i])
            {
                case Detail_type.engine: workshop.engineUpgrade = row; break;
                case Detail_type.gearbox: workshop.gearboxUpgrade = row; break;
                case Detail_type.generator: workshop.generatorUpgrade = row; break;
                default: workshop.wheelsUpgrade = row; break;
            }
        }

        // The detail cards stay in view while a damaged locomotive hides their upgrade buttons: the repair entry
        // stands below them, beside the paint button; the row centres the buttons shown.
        var bottom = kit.Centered("BottomButtons", panel.Transform, new Vector2(PanelSize.X - 50, BottomButtonSize.Y), new Vector2(0, -410));
        // The row is 700 - 50 = 650 wide, exactly two buttons of 310 and the spacing of 30.
        // Force-expand is off so that a button shown alone keeps its width and is centred.
        bottom.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = 30, ChildAlignment = TextAlignment.MiddleCenter, ChildForceExpandWidth = false, ChildForceExpandHeight = false });
        workshop.goToPaint = kit.Button(kit.Centered("GoToPaint", bottom.Transform, BottomButtonSize), PaintTerm, icon: Glyph.Brush);
        workshop.repairButton = kit.Button(kit.Centered("Repair", bottom.Transform, BottomButtonSize), RepairTerm, warning: true, icon: Glyph.Wrench);
        workshop.repairButton.GameObject.SetActive(false);
        workshop.costBtn = BuildCost(kit, panel);

        workshop.upgradeWindowUI = UpgradeWindow.Build(kit, root);
        workshop.repairStatusUI = RepairWindow.Build(kit, root.Transform);

        // The parent is the selector and not root, so deactivating the workshop does not hide the
        // paint window with it. It receives the workshop after the fields above have been filled.
        workshop.paintUI = PaintWindow.Build(kit, selector, workshop, carousel);
        root.GameObject.SetActive(false);
        return workshop;
    }

    private static TrainNameUI BuildName(UiKit kit, RectTransform parent, TrainSelect carousel)
    {
        var group = kit.Rect("TrainName", parent.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(900, 170), new Vector2(560, -230));
        var flag = kit.Image(kit.Rect("Flag", group.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(140, 140), new Vector2(60, 0)), null);
        // The anchors stretch across the group, so the size is relative: 900 - 150 = 750 wide. The
        // shift of 75 moves all the free space to the left, where the flag stands.
        var name = kit.Text(kit.Rect("Name", group.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-150, 90), new Vector2(75, -45)), null, TypeScale.Display, Palette.TextLight, TextAlignment.MiddleLeft);
        var level = kit.Text(kit.Rect("Level", group.Transform, new Vector2(0, 0), new Vector2(1, 0), new Vector2(-150, 60), new Vector2(75, 40)), null, TypeScale.Heading, Palette.Gold, TextAlignment.MiddleLeft);
        var badge = kit.Rect("X2", group.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(110, 110), new Vector2(-80, 0));
        var x2 = kit.Image(badge, UiPictures.Icon(kit.Host, Glyph.Crown));
        x2.GameObject.SetActive(false);
        // The two delegates are evaluated at each call, so the flag and the train controller are
        // looked up for the record given then, not fixed while building.
        return group.GameObject.AddComponent(new TrainNameUI
        {
            nameTrain = name,
            level_text = level,
            x2Train = x2,
            iconTrain = flag,
            flagOf = flagName => TrainFlags.Of(kit.Host, flagName),
            localization = kit.Localization,
            controllerOf = record => carousel.GetTrainControllerByIdData(record.id_data),
        });
    }

    /// <summary>One detail's card: icon and name, the parameter bar with its values, and the upgrade row's level and price.</summary>
    private static (TrainStat, item_detail_upgrade) BuildDetailCard(UiKit kit, RectTransform panel, Detail_type type, Vector2 at)
    {
        var host = kit.Host;
        var card = kit.Centered("Detail_" + type, panel.Transform, new Vector2(620, 170), at);
        kit.Image(card, UiPictures.Well(host), sliced: true);
        var iconRect = kit.Rect("Icon", card.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(66, 10));
        var icon = kit.Image(iconRect, UiPictures.Icon(host, DetailGlyph(type)));
        // The term is built from the enum member's name, for example "Detail_engine", so renaming
        // a member changes the key. The object name "Name" matters too, because the row finds this
        // label by it below.
        kit.Text(kit.Rect("Name", card.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(300, 46), new Vector2(280, -30)), DetailTerm(type), TypeScale.Body, Palette.Ink, TextAlignment.MiddleLeft);

        var stat = card.GameObject.AddComponent(new TrainStat { type = type });
        var bar = kit.Rect("Bar", card.Transform, new Vector2(0, 0), new Vector2(0, 0), new Vector2(300, 30), new Vector2(280, 50));
        stat.sliderValue = StatBar(kit, bar);
        stat.statOld = kit.Text(kit.Rect("Old", card.Transform, new Vector2(0, 0), new Vector2(0, 0), new Vector2(140, 40), new Vector2(200, 100)), null, TypeScale.Caption, Palette.Ink, TextAlignment.MiddleLeft);
        stat.statNew = kit.Text(kit.Rect("New", card.Transform, new Vector2(0, 0), new Vector2(0, 0), new Vector2(140, 40), new Vector2(370, 100)), null, TypeScale.Caption, Palette.ActionDark, TextAlignment.MiddleLeft);
        // This text spans 130 to 430 on the same line as Old (130 to 270) and New (300 to 440), so
        // it would overlap them if shown at the same time.
        stat.statMax = kit.Text(kit.Rect("Max", card.Transform, new Vector2(0, 0), new Vector2(0, 0), new Vector2(300, 40), new Vector2(280, 100)), null, TypeScale.Caption, Palette.GoldDark, TextAlignment.MiddleLeft);

        var buttonRect = kit.Rect("Upgrade", card.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(170, 130), new Vector2(-100, 0));
        var button = kit.Button(buttonRect, null);
        var details = kit.Fill("LevelDetails", buttonRect.Transform);
        var level = kit.Text(kit.Rect("Level", details.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-20, 50), new Vector2(0, -36)), null, TypeScale.Body, Palette.TextLight);
        kit.Image(kit.Rect("PriceIcon", details.Transform, new Vector2(0, 0), new Vector2(0, 0), new Vector2(48, 48), new Vector2(42, 38)), UiPictures.Consumable(host, Consumables.Blueprints));
        var price = kit.Text(kit.Rect("Price", details.Transform, new Vector2(0, 0), new Vector2(1, 0), new Vector2(-70, 50), new Vector2(30, 38)), null, TypeScale.Body, Palette.TextLight);
        var max = kit.Fill("Max", buttonRect.Transform);
        kit.Image(kit.Centered("Crown", max.Transform, new Vector2(80, 80)), UiPictures.Icon(host, Glyph.Crown));
        max.GameObject.SetActive(false);
        // Created after the level details and the crown, so the dimming layer is drawn over them.
        var off = kit.Image(kit.Fill("Off", buttonRect.Transform), UiPictures.Flat(host), Palette.Dim);
        off.GameObject.SetActive(false);
        // The card's single icon serves as both icon and smallIcon. If no child called "Name" is
        // found, Name stays null and getName answers an empty string.
        var row = buttonRect.GameObject.AddComponent(new item_detail_upgrade
        {
            type = type, button = button, Level = level, Price = price, icon = icon, smallIcon = icon,
            levelDetails = details.GameObject, button_Max = max.GameObject, Button_off = off.GameObject,
            Name = card.Transform.Find("Name")?.GameObject.GetComponent<Label>(),
        });
        return (stat, row);
    }

    /// <summary>A parameter bar: the value after the upgrade in green under the current value in brass.</summary>
    public static SliderAdd StatBar(UiKit kit, RectTransform rect)
    {
        kit.Image(rect, UiPictures.BarTrack(kit.Host), sliced: true);
        var area = kit.Rect("Fill Area", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(-8f, -8f));
        // Add has to be created before Orig, because later siblings are drawn on top. In the other
        // order the longer upgraded value would cover the current one.
        var add = Fill(kit, area, "Add", Palette.ActionLight);
        var orig = Fill(kit, area, "Orig", Color.White);
        return rect.GameObject.AddComponent(new SliderAdd { sliderOrig = orig, sliderAdd = add });
    }

    /// <summary>
    /// Each value gets its own slider over the same area, so the two fills move independently. The
    /// slider only displays: input is off, and without a transition the disabled state does not
    /// tint it.
    /// </summary>
    private static Slider Fill(UiKit kit, RectTransform area, string name, Color tint)
    {
        var holder = kit.Fill(name, area.Transform);
        var fill = kit.Fill("Fill", holder.Transform);
        kit.Image(fill, UiPictures.BarFill(kit.Host), tint, sliced: true);
        var slider = holder.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Transition = SelectableTransition.None;
        slider.FillRect = fill;
        return slider;
    }

    private static CostButton BuildCost(UiKit kit, RectTransform panel)
    {
        // It shares its centre, (0, -410), with the bottom button row, so it starts hidden and the
        // two should not be shown together.
        var rect = kit.Centered("CostButton", panel.Transform, new Vector2(460, 130), new Vector2(0, -410));
        var button = kit.Button(rect, null);
        var icon = kit.Image(kit.Rect("CostImage", rect.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(80, 80), new Vector2(70, 0)), null);
        var text = kit.Text(kit.Rect("Cost", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(-150, -20), new Vector2(40, 0)), null, TypeScale.Heading, Palette.TextLight);
        var cost = rect.GameObject.AddComponent(new CostButton
        {
            btn = button, costText = text, costImage = icon,
            costBackGround = button.IdleImage?.GetComponent<Image>(),
            spriteBase = UiPictures.Button(kit.Host, UiPictures.ButtonLook.Idle),
            spriteReal = UiPictures.Button(kit.Host, UiPictures.ButtonLook.Idle, warning: true),
        });
        rect.GameObject.SetActive(false);
        return cost;
    }
}
