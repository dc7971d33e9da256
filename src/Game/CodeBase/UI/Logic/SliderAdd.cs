using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Logic;

/// <summary>A base slider with an optional overlay slider showing the value with an addition.</summary>
public class SliderAdd : Component
{
    public Slider? sliderOrig;
    public Slider? sliderAdd;
    public Label? PercentOrigText;
    public Label? PercentAddText;

    /// <summary>Base slider at orig, overlay at orig + add, and both texts.</summary>
    public void setData(float orig, string origString, float add, string addString)
    {
        if (sliderOrig != null)
            sliderOrig.Value = orig;
        if (sliderAdd != null)
            sliderAdd.Value = orig + add;
        if (PercentOrigText != null)
            PercentOrigText.Text = origString;
        if (PercentAddText != null)
            PercentAddText.Text = addString;
    }

    /// <summary>Base slider at orig, overlay at add itself; the texts stay.</summary>
    public void setDataRaw(float orig, float add)
    {
        if (sliderOrig != null)
            sliderOrig.Value = orig;
        if (sliderAdd != null)
            sliderAdd.Value = add;
    }
}
