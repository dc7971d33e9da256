/*
 * Builds a hidden saves dialog and hands its list container, no-saves label and load button to a
 * SavesUI. Build leaves the list empty; cells put into it later are stacked by the layout group.
 */
using System.Numerics;
using Art.Ui;
using CodeBase.UI.Templates;
using CodeBase.UI.Windows.MapScreen.Settings;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace Scenes.Map;

/// <summary>
/// Builds the saves window: the list the UI factory creates the slot cells into, its load button and the
/// no-saves panel.
/// </summary>
public sealed class SavesWindowBuilder
{
    private static readonly Vector2 PanelSize = new(1200, 900);

    private readonly UiKit _kit;

    public SavesWindowBuilder(UiKit kit) => _kit = kit;

    public SavesUI Build(Transform selector)
    {
        var (root, panel) = DialogFrame.Build(_kit, selector, nameof(SavesUI), PanelSize, "saves_title");
        // The position is measured from the panel's top edge to the list's centre: 420 down and
        // 520 high, it covers 160 to 680 of the panel's 900.
        var list = _kit.Rect("Saves", panel.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(SaveCellTemplate.Size.X, 520), new Vector2(0, -420));
        var column = list.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 18;
        column.ChildAlignment = TextAlignment.UpperCenter;
        var none = DialogFrame.Label(_kit, DialogFrame.Place(_kit, panel, "NoSaves", new Vector2(0, 40), new Vector2(900, 300)), "saves_none",
            TypeScale.Caption, TypeScale.Body);
        none.Wrap = true;
        var load = _kit.Button(DialogFrame.Place(_kit, panel, "Load", new Vector2(0, -360), new Vector2(420, 110)), "saves_load");
        // The window receives the label's object rather than its text, so it can switch the whole
        // message on or off.
        var window = root.GameObject.AddComponent(new SavesUI { saveContainer = list.Transform, noSavesUI = none.GameObject, selectSave = load });
        root.GameObject.SetActive(false);
        return window;
    }
}
