/*
 * Fills one level row of the upgrade popup: a bar, a level caption and, for the row of the next
 * level, the rounded gain. InitializeField serves a single value and clears the gain, while
 * InitializeFields takes a pair and shows the difference. The detail type comes with each call, so
 * one row can serve different details in turn.
 */
using System.Globalization;
using CodeBase.Data.Train;
using CodeBase.Infostructure.Extensions;
using CodeBase.UI.Logic;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>A level row of the upgrade popup: the level number and, for the next level, the gain.</summary>
public class UpdateTrainStat : Component
{
    /// <summary>The term of the word shown before the level number.</summary>
    public string loc = "Уровень";

    public ILocalization? localization;
    public Label? levelText;
    public Label? addingPersent;
    public SliderAdd? sliderValue;
    public float oldValue;
    public float newValue;

    public void InitializeField(float result, int level, Detail_type type)
    {
        oldValue = Extentions.GetResult(type, result);
        var mapped = Extentions.GetRemaped(oldValue, type);
        // Equal ends draw the value alone, with no gain part.
        sliderValue?.setDataRaw(mapped, mapped);
        WriteLevel(level);
        // Cleared explicitly, because the label may still hold text from before.
        if (addingPersent != null)
            addingPersent.Text = "";
    }

    public void InitializeFields((float now, float next) values, int level, Detail_type type)
    {
        oldValue = Extentions.GetResult(type, values.now);
        newValue = Extentions.GetResult(type, values.next);
        sliderValue?.setDataRaw(Extentions.GetRemaped(oldValue, type), Extentions.GetRemaped(newValue, type));
        WriteLevel(level);
        // The gain is the difference of the displayed values, rounded to a whole number with
        // halves going to the even side: 2.5 gives "+2" and 3.5 gives "+4". The level is that of
        // the next step, so a detail at level 0 arrives here as 1 and does show its gain.
        if (addingPersent != null)
            addingPersent.Text = level > 0 ? "+" + Math.Round(newValue - oldValue, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) : "";
    }

    private void WriteLevel(int level)
    {
        if (levelText == null)
            return;
        // Without a translation the term itself is shown, so level 3 reads "Уровень 3".
        var word = localization != null && localization.TryGetTranslation(loc, out var text) ? text : loc;
        levelText.Text = word + " " + level.ToString(CultureInfo.InvariantCulture);
    }
}
