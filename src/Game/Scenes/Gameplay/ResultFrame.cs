using System.Numerics;
using Art.Ui;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace Scenes;

/// <summary>The frame the win and the lose windows share: a dimmed window with a paper panel, its rows' captions and the ways back.</summary>
internal static class ResultFrame
{
    private const string WorkshopTerm = "ResultWorkshop";
    private const string LocomotiveTerm = "ResultLocomotive";

    private static readonly Vector2 PanelSize = new(1240, 860);

    /// <summary>A dimmed full-screen window with a paper panel and its title.</summary>
    public static (RectTransform window, RectTransform panel) Build(HudParts parts, Transform parent, string name, string titleTerm, Color titleColor)
    {
        var kit = parts.Kit;
        var window = parts.Window(parent, name);
        kit.Dim(window.Transform);
        var panel = kit.Centered("Panel", window.Transform, PanelSize);
        kit.Panel(panel);
        kit.Text(kit.Rect("Title", panel.Transform, new Vector2(0, 1), Vector2.One, new Vector2(-120, 110), new Vector2(0, -90)), titleTerm, TypeScale.Display, titleColor);
        return (window, panel);
    }

    /// <summary>A row's caption on its left.</summary>
    public static void Caption(UiKit kit, RectTransform row, string term) =>
        kit.Text(kit.Rect("Caption", row.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(280, 60), new Vector2(140, 0)), term, TypeScale.Body, Palette.InkSoft, TextAlignment.MiddleLeft);

    /// <summary>
    /// The locomotive's health row at <paramref name="y"/>: its caption and a bar of 0..100, <paramref name="barWidth"/>
    /// wide with its centre <paramref name="barX"/> from the row's left.
    /// </summary>
    public static (RectTransform row, Slider bar) HealthRow(UiKit kit, RectTransform panel, float y, float barWidth, float barX)
    {
        var row = kit.Centered("LocomotiveHp", panel.Transform, new Vector2(1000, 60), new Vector2(0, y));
        Caption(kit, row, LocomotiveTerm);
        var bar = kit.Bar(kit.Rect("Bar", row.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(barWidth, 44), new Vector2(barX, 0)));
        bar.MaxValue = 100;
        return (row, bar);
    }

    /// <summary>The result buttons at the foot of the panel: the workshop on the left, the map on the right.</summary>
    public static GameplayButtons Buttons(UiKit kit, RectTransform panel, string mapTerm)
    {
        var rect = kit.Rect("GameplayButtons", panel.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(1100, 120), new Vector2(0, 130));
        var buttons = rect.GameObject.AddComponent<GameplayButtons>();
        buttons.goToLocomotive = kit.Button(kit.Rect("goToLocomotive", rect.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(330, 120), new Vector2(200, 0)), WorkshopTerm);
        buttons.goToMap = kit.Button(kit.Rect("goToMap", rect.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(330, 120), new Vector2(-200, 0)), mapTerm);
        return buttons;
    }
}
