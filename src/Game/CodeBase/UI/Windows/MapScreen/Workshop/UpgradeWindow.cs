/*
 * Lays out the upgrade popup in code and connects its widgets to an UpgradeWindowUI component.
 * Build makes a dimmed full-size root with a centred panel, LevelRow makes the two level rows, and
 * the component on the root receives the references. The window is returned hidden and without
 * data; UpgradeWindowUI.Initialize later fills it and switches it on.
 */
using System.Numerics;
using Art.Ui;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>Builds the upgrade popup: the detail's picture and name, the current and next level rows and the blueprint button.</summary>
public static class UpgradeWindow
{
    public const string BuyTerm = "UpgradeBuy";

    public static UpgradeWindowUI Build(UiKit kit, RectTransform parent)
    {
        var host = kit.Host;
        var root = kit.Fill(nameof(UpgradeWindowUI), parent.Transform);
        kit.Dim(root.Transform);
        // The vertical offsets further down are planned for this height of 700. From the centre,
        // the rows sit at 60 and -60 with a height of 90, which leaves 30 between them, and the
        // button at -240 with a height of 130 reaches down to -305, inside the lower edge at -350.
        var panel = kit.Centered("Panel", root.Transform, new Vector2(980, 700));
        kit.Panel(panel);
        var detailImage = kit.Image(kit.Rect("DetailImage", panel.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(150, 150), new Vector2(130, -130)), null);
        // The anchors span the panel's width, so the size is relative to it: 980 - 420 leaves 560
        // for the name, room beside the picture. The levels label below uses the same width.
        var detailName = kit.Text(kit.Rect("DetailName", panel.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-420, 80), new Vector2(40, -90)), null, TypeScale.Title, Palette.Ink, TextAlignment.MiddleLeft);
        var levels = kit.Text(kit.Rect("LevelOfUpgrade", panel.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-420, 50), new Vector2(40, -160)), null, TypeScale.Body, Palette.InkSoft, TextAlignment.MiddleLeft);
        var small = kit.Image(kit.Rect("SmallIcon", panel.Transform, new Vector2(1, 1), new Vector2(1, 1), new Vector2(70, 70), new Vector2(-140, -120)), null);
        var old = LevelRow(kit, panel, "LevelOld", new Vector2(0, 60), Palette.InkSoft);
        var next = LevelRow(kit, panel, "LevelNew", new Vector2(0, -60), Palette.ActionDark);
        var exit = kit.Button(kit.Rect("Exit", panel.Transform, Vector2.One, Vector2.One, new Vector2(100, 100), new Vector2(-30, -30)), null, warning: true, icon: Glyph.Cross);
        var buyRect = kit.Centered("BuyBlueprint", panel.Transform, new Vector2(440, 130), new Vector2(0, -240));
        // The text "0" gives the button a caption label for the next line to fetch; SetButtonCost
        // replaces it with the real price.
        var buy = kit.Button(buyRect, null, icon: Glyph.Blueprints, text: "0");
        var cost = UiKit.Caption(buy);
        // The references are set in the initializer, before the component is added, because its
        // Awake attaches the exit listener to exitButton.
        var window = root.GameObject.AddComponent(new UpgradeWindowUI
        {
            levelOld = old, levelNew = next, buyBlueprintButton = buy, exitButton = exit, detailName = detailName,
            levelOfUpgrade = levels, detailImage = detailImage, smallDetailIcon = small, buyBlueprintCost = cost,
        });
        // Deactivates the root, the same object that UpdateData activates and OnExit deactivates,
        // so the popup stays out of sight until a detail is chosen.
        root.GameObject.SetActive(false);
        return window;
    }

    /// <summary>
    /// The colour applies to the level caption only. The gain keeps one colour in both rows, which
    /// does not show in the current level's row because InitializeField empties that label.
    /// </summary>
    private static UpdateTrainStat LevelRow(UiKit kit, RectTransform panel, string name, Vector2 at, RailHaul.Engine.Rendering.Color color)
    {
        var row = kit.Centered(name, panel.Transform, new Vector2(860, 90), at);
        kit.Image(row, UiPictures.Well(kit.Host), sliced: true);
        var level = kit.Text(kit.Rect("Level", row.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(220, 60), new Vector2(140, 0)), null, TypeScale.Body, color, TextAlignment.MiddleLeft);
        var bar = WorkshopWindow.StatBar(kit, kit.Rect("Bar", row.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(420, 34), new Vector2(480, 0)));
        var gain = kit.Text(kit.Rect("Gain", row.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(150, 60), new Vector2(-90, 0)), null, TypeScale.Heading, Palette.ActionDark);
        // The localization is passed along so that the row can translate its level word by itself.
        return row.GameObject.AddComponent(new UpdateTrainStat { levelText = level, addingPersent = gain, sliderValue = bar, localization = kit.Localization });
    }
}
