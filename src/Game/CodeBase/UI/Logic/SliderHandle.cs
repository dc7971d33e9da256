using System.Globalization;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Logic;

/// <summary>A slider with a text of its value and its maximum ("13/40").</summary>
public class SliderHandle : Component
{
    public Slider? slider;
    public Label? percent;

    /// <summary>Sets the maximum and the value and writes them; each call adds one more listener to the slider.</summary>
    public void Initialize(int experienceProgress, int maxValue)
    {
        if (slider == null)
            return;
        slider.MaxValue = maxValue;
        slider.Value = experienceProgress;
        slider.OnValueChanged.AddListener(ChangePercents);
        ChangePercents(experienceProgress);
    }

    public void ChangePercents(float value)
    {
        if (percent != null)
            percent.Text = value.ToString("0", CultureInfo.InvariantCulture) + "/" + (slider?.MaxValue ?? 0f).ToString("0", CultureInfo.InvariantCulture);
    }
}
