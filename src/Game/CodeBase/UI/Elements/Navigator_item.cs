/*
 * Writes a name and two sprites into the row in one call, skipping each target that is unset.
 */
using CodeBase.Infostructure.Extensions;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Elements;

/// <summary>A navigator row: a station's name between two icons.</summary>
public class Navigator_item : Component
{
    public Image? icon1;
    public Image? icon2;
    public ITextLabel? NameStantion;

    public void setItem(string name, UiSprite? first, UiSprite? second)
    {
        if (NameStantion != null)
            NameStantion.Text = name;
        // A null sprite is assigned too, replacing the one from an earlier call.
        if (icon1 != null)
            icon1.Sprite = first;
        if (icon2 != null)
            icon2.Sprite = second;
    }
}
