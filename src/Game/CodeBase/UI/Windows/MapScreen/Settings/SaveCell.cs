using CodeBase.Infostructure.Services.GPGSService;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace CodeBase.UI.Windows.MapScreen.Settings;

/// <summary>One cloud slot in the saves list: its file name, its selected and idle looks and its button.</summary>
public class SaveCell : CreatableWindow
{
    public Label? cellText;
    public GameObject? selected;
    public GameObject? unselected;
    public NButtonType? btn;

    /// <summary>The slot this cell stands for.</summary>
    public SavedGameMetadata? savedData { get; private set; }

    public bool IsSelected => selected?.ActiveSelf == true;

    public void Initialize(SavedGameMetadata metadata) => savedData = metadata;

    public string GetText() => cellText?.Text ?? "";

    public void SetText(string text)
    {
        if (cellText != null)
            cellText.Text = text;
    }

    public void ChangeSelect(bool isSelected)
    {
        selected?.SetActive(isSelected);
        unselected?.SetActive(!isSelected);
    }
}
