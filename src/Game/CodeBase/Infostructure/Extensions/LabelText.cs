using RailHaul.Engine.UI;

namespace CodeBase.Infostructure.Extensions;

/// <summary>A UI label seen as the text the number and timer helpers rewrite.</summary>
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
