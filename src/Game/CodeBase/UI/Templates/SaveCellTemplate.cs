using System.Numerics;
using Art.Ui;
using CodeBase.UI.Windows.MapScreen.Settings;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Templates;

/// <summary>The template of one slot in the saves list: an idle and a selected face, the slot's file name, the game's button.</summary>
public static class SaveCellTemplate
{
    /// <summary>The template's resource path, as the window configs name it.</summary>
    public const string Path = "Prefabs/Infostructure/UI/SaveCell";

    /// <summary>A cell's size in canvas units.</summary>
    public static readonly Vector2 Size = new(960, 100);

    public static void Build(GameObject root, UiKit kit)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = Size;
        var button = kit.Button(rect, null, text: "");
        var selected = kit.SelectedFace(button);
        root.AddComponent(new SaveCell { cellText = UiKit.Caption(button), selected = selected, unselected = button.IdleImage, btn = button });
    }
}
