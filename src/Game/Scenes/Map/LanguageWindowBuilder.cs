/*
 * Fills the shared dialog frame with a fixed set of language cells and gives them, with the
 * localization, to a LanguageUI component. The cells are all made up front, and a grid layout
 * places them, so Build sets only their size and order. The window is returned inactive.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.UI.Windows.MapScreen.Settings;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace Scenes.Map;

/// <summary>Builds the language window: a grid of 18 cells, of which the window shows one per language the tables have.</summary>
public sealed class LanguageWindowBuilder
{
    /// <summary>The cells the window holds, as many as the list was laid out for.</summary>
    public const int CellCount = 18;

    private const int Columns = 3;
    /// <summary>
    /// Three columns need 3 * 360 + 2 * 30 = 1140, within the grid's 1170. Eighteen cells make six
    /// rows, 6 * 96 + 5 * 16 = 656 high; starting 160 below the panel's top they end at 816, inside
    /// 900. Check these sums when changing the cell size or count.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1260, 900);
    private static readonly Vector2 CellSize = new(360, 96);

    private readonly UiKit _kit;

    public LanguageWindowBuilder(UiKit kit) => _kit = kit;

    public LanguageUI Build(Transform selector)
    {
        var (root, panel) = DialogFrame.Build(_kit, selector, nameof(LanguageUI), PanelSize, "language_title");
        var grid = _kit.Rect("Cells", panel.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(Columns * 390, 340), new Vector2(0, -330));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = CellSize;
        layout.Spacing = new Vector2(30, 16);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ChildAlignment = TextAlignment.UpperCenter;
        // Must match the Columns used for the grid's width, hence the shared constant.
        layout.ConstraintCount = Columns;
        // Array order equals creation order, so index i is also the cell's place in the grid,
        // counted from 0.
        var cells = new LanguageCell[CellCount];
        for (var i = 0; i < CellCount; i++)
            cells[i] = Cell(grid, i);
        root.GameObject.AddComponent(new LanguageUI { languageCells = cells, localization = _kit.Localization });
        root.GameObject.SetActive(false);
        return root.GameObject.GetComponent<LanguageUI>()!;
    }

    private LanguageCell Cell(RectTransform grid, int index)
    {
        // No position is given, because the grid layout places the cell; the index only keeps the
        // object names distinct.
        var rect = _kit.Rect("Language_" + index, grid.Transform, new Vector2(0.5f), new Vector2(0.5f), CellSize);
        var button = _kit.Button(rect, null, text: "");
        // Adds a second face to the same button, so the cell holds both the idle and the selected
        // picture.
        var selected = _kit.SelectedFace(button);
        return rect.GameObject.AddComponent(new LanguageCell { bg = button.IdleImage, selectedBg = selected, btn = button, text = UiKit.Caption(button) });
    }
}
