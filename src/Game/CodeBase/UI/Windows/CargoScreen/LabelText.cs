using CodeBase.Infostructure.Extensions;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.CargoScreen;

/// <summary>A UI label as the loading scene's weight texts write it.</summary>
public sealed class LabelText : ITextLabel
{
    private readonly Label _label;

    public LabelText(Label label) => _label = label;

    public string Text
    {
        get => _label.Text;
        set => _label.Text = value;
    }
}
