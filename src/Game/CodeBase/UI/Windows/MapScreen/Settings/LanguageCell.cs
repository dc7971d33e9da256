using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace CodeBase.UI.Windows.MapScreen.Settings;

/// <summary>One cell of the language list: its idle and selected looks, its button and its caption.</summary>
public class LanguageCell : Component
{
    public GameObject? bg;
    public GameObject? selectedBg;
    public NButtonType? btn;

    /// <summary>The language's name in the cell.</summary>
    public Label? text;

    /// <summary>Whether the cell shows as the selected one.</summary>
    public bool IsSelected { get; private set; }

    public void Select(bool selected)
    {
        IsSelected = selected;
        bg?.SetActive(!selected);
        selectedBg?.SetActive(selected);
    }
}
