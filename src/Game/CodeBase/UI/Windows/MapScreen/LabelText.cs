using CodeBase.Infostructure.Extensions;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>An interface label seen as the text the number helpers rewrite.</summary>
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
