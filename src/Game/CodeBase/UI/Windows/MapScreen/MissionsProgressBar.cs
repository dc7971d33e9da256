/*
 * Turns mission counts or a build time into a maximum, a value and a caption, which Set writes to
 * one slider and label. The income and construction panels also write to both directly, so the
 * last writer decides what shows.
 */
using CodeBase.Logic.Map;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>The progress bar above the missions panel's sub-panels.</summary>
public class MissionsProgressBar : Component
{
    public Slider? slider;
    public Label? sliderText;

    public void InitializeSlider(Stantion stantion)
    {
        var max = stantion.GetMissionsToLevel(-1);
        // At the top level the bar is full with no caption; otherwise 10 missions with 3 still
        // needed show 7/10.
        var top = stantion.GetMaxLevel() == stantion.currentLevel;
        var value = top ? max : max - stantion.needToLevelUp;
        Set(max, value, top ? "" : value + "/" + max);
    }

    public void InitializeMissionSpecialSlider(int count, int countRemain) =>
        Set(count, count - countRemain, (count - countRemain) + "/" + count);

    /// <summary>
    /// The maximum of 1 with value 0 draws an empty bar; 3725 seconds read "01:02:05".
    /// </summary>
    public void SetSliderBeforeBuild(int seconds) => Set(1, 0, Duration(seconds));

    /// <summary>Whole seconds as hours, minutes and seconds of two digits each; the hours are not wrapped at 24.</summary>
    public static string Duration(int seconds) =>
        string.Format("{0:D2}:{1:D2}:{2:D2}", seconds / 3600, seconds % 3600 / 60, seconds % 60);

    public void SetSliderBeforeBuild(Stantion stantion)
    {
        var max = stantion.GetMissionsToLevel(-1);
        Set(max, max, max + "/" + max);
    }

    public void SetSliderToNoInternet() => Set(1, 0, "--:--");

    public string Text => sliderText?.Text ?? "";

    private void Set(float max, float value, string text)
    {
        // Slider and label are checked separately, so either may be absent.
        if (slider != null)
        {
            slider.MaxValue = max;
            slider.Value = value;
        }

        if (sliderText != null)
            sliderText.Text = text;
    }
}
