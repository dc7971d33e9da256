using System.Numerics;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace Scenes;

/// <summary>The reward tiles every reward window shows: a well with the kind's icon over its count, and rows of them.</summary>
internal static class RewardTiles
{
    /// <summary>A tile centred in the parent: the well, the kind's icon (none for None) and the count label.</summary>
    public static (RectTransform tile, Image icon, Label count) Tile(UiKit kit, RectTransform parent, string name, Consumables kind, Vector2 size)
    {
        var tile = kit.Centered(name, parent.Transform, size);
        kit.Image(tile, UiPictures.Well(kit.Host), sliced: true);
        var side = size.Y * 0.5f;
        var icon = kit.Image(kit.Rect("Icon", tile.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(side), new Vector2(0, -18 - side / 2)), UiPictures.Consumable(kit.Host, kind));
        var count = kit.Text(kit.Rect("Count", tile.Transform, Vector2.Zero, new Vector2(1, 0), new Vector2(-20, size.Y * 0.36f), new Vector2(0, size.Y * 0.2f)), null, TypeScale.Heading, Palette.Ink);
        count.BestFit = true;
        count.MinSize = TypeScale.Caption;
        count.MaxSize = TypeScale.Heading;
        return (tile, icon, count);
    }

    /// <summary>A reward cell on a tile of that kind, hidden until its row shows it.</summary>
    public static RewardCell Cell(UiKit kit, RectTransform parent, string name, Consumables kind, Vector2 size, Vector2 at)
    {
        var (rect, icon, count) = Tile(kit, parent, name, kind, size);
        rect.AnchoredPosition = at;
        var cell = rect.GameObject.AddComponent(new RewardCell { picture = icon, type = kind, countText = new LabelText(count) });
        count.Text = "0";
        rect.GameObject.SetActive(false);
        return cell;
    }

    /// <summary>
    /// A centred row of reward cells, one per kind given, side by side with a gap; packed, the cells shown close up
    /// in the middle, else each keeps its place.
    /// </summary>
    public static RewardCells Row(UiKit kit, RectTransform parent, string name, IReadOnlyList<Consumables> kinds, Vector2 cellSize, Vector2 at, float gap = 20,
        bool packed = false)
    {
        var width = kinds.Count * cellSize.X + (kinds.Count - 1) * gap;
        var row = kit.Rect(name, parent.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(width, cellSize.Y), at);
        if (packed)
            row.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = gap, ChildAlignment = TextAlignment.MiddleCenter, ChildForceExpandWidth = false, ChildForceExpandHeight = false });
        var cells = row.GameObject.AddComponent<RewardCells>();
        cells.rewardCells = new RewardCell[kinds.Count];
        for (var i = 0; i < kinds.Count; i++)
            cells.rewardCells[i] = Cell(kit, row, "Cell" + i, kinds[i], cellSize, new Vector2(-width / 2 + cellSize.X / 2 + i * (cellSize.X + gap), 0));
        return cells;
    }
}
