using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.Logic.Map;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace Scenes.Map;

/// <summary>
/// Builds the completion window of finished builds: a dimmed screen, a panel with the caption of a grown city or
/// of finished works, a row of reward cells, and the take and double buttons. There is no close button: the
/// window ends only through the take.
/// </summary>
public sealed class CompletionWindowBuilder
{
    /// <summary>Cells the window holds: as many as the longest build reward.</summary>
    public const int CellCount = 4;

    public const string CityTerm = "CityEnlargedCity";
    public const string RoadTerm = "CityEnlargedRoad";
    private const string TakeTerm = "ResultTake";
    private const string DoubleTerm = "ResultDouble";

    private static readonly Vector2 PanelSize = new(1100, 700);
    private static readonly Vector2 CellSize = new(200, 200);

    private readonly UiKit _kit;

    public CompletionWindowBuilder(UiKit kit) => _kit = kit;

    public CityEnlargedWindowUI Build(Transform selector, MenuCamera? camera)
    {
        var root = _kit.Fill(nameof(CityEnlargedWindowUI), selector);
        _kit.Dim(root.Transform);
        var panel = _kit.Centered("Panel", root.Transform, PanelSize);
        _kit.Panel(panel);
        var window = root.GameObject.AddComponent(new CityEnlargedWindowUI
        {
            menuCamera = camera,
            cityText = Caption(panel, "CityText", CityTerm),
            roadText = Caption(panel, "RoadText", RoadTerm),
        });
        var row = _kit.Centered("Rewards", panel.Transform, new Vector2(CellCount * 230, CellSize.Y), new Vector2(0, 30));
        // The shown cells stand centred in the row, however many the reward has.
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30;
        layout.ChildAlignment = TextAlignment.MiddleCenter;
        for (var i = 0; i < CellCount; i++)
            window.rewardCells.Add(Cell(row, i));
        window.takeButton = _kit.Button(_kit.Centered("Take", panel.Transform, new Vector2(330, 120), new Vector2(190, -230)), TakeTerm);
        window.doubleAdsButton = _kit.Button(_kit.Centered("Double", panel.Transform, new Vector2(330, 120), new Vector2(-190, -230)), DoubleTerm, icon: Glyph.Film);
        root.GameObject.SetActive(false);
        return window;
    }

    private Label Caption(RectTransform panel, string name, string term)
    {
        var label = _kit.Text(_kit.Rect(name, panel.Transform, new Vector2(0, 1), Vector2.One, new Vector2(-160, 110), new Vector2(0, -100)), term, TypeScale.Title, Palette.Ink);
        DialogFrame.Fit(label, TypeScale.Heading, TypeScale.Title);
        return label;
    }

    /// <summary>A reward cell: the kind's icon over its count.</summary>
    private RewardCell Cell(RectTransform row, int index)
    {
        var tile = _kit.Centered("Cell" + index, row.Transform, CellSize);
        _kit.Image(tile, UiPictures.Well(_kit.Host), sliced: true);
        var icon = _kit.Image(_kit.Rect("Icon", tile.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(100), new Vector2(0, -68)), null);
        var count = _kit.Text(_kit.Rect("Count", tile.Transform, Vector2.Zero, new Vector2(1, 0), new Vector2(-20, 70), new Vector2(0, 45)), null, TypeScale.Heading, Palette.Ink, text: "0");
        DialogFrame.Fit(count, TypeScale.Caption, TypeScale.Heading);
        var cell = tile.GameObject.AddComponent(new RewardCell { picture = icon, countText = new LabelText(count), type = Consumables.None });
        tile.GameObject.SetActive(false);
        return cell;
    }
}
