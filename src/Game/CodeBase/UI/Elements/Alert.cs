using CodeBase.Infostructure.Extensions;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Elements;

/// <summary>A simple alert box: a panel with a title and a description, put away by its OK.</summary>
public class Alert : Component
{
    public const string DefaultTitle = "Внимание!";

    public ITextLabel? title;
    public ITextLabel? desc;
    public GameObject? AlertPanel;

    public void AlertShow(string description, string caption)
    {
        AlertPanel?.SetActive(true);
        if (desc != null)
            desc.Text = description;
        if (title != null)
            title.Text = caption;
    }

    public void ok()
    {
        AlertPanel?.SetActive(false);
        if (desc != null)
            desc.Text = "";
        if (title != null)
            title.Text = DefaultTitle;
    }
}
