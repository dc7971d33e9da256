/*
 * Fills one parameter row in one of two looks: a pair of values, now and next, or a single highest
 * value. Each raw detail value goes through the same two steps: GetResult turns it into the number
 * the player reads, and GetRemaped turns that number into the bar's position. The row's type
 * drives both steps, so it must be set before any of the filling methods is called.
 */
using System.Globalization;
using CodeBase.Data.Train;
using CodeBase.Infostructure.Extensions;
using CodeBase.UI.Logic;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>One parameter row: a detail's value now and after the next upgrade, or its highest value.</summary>
public class TrainStat : Component
{
    public Label? statOld;
    public Label? statNew;
    public Label? statMax;
    public SliderAdd? sliderValue;
    public Detail_type type;
    /// <summary>
    /// Kept as display values, after GetResult, not as the raw input. Only the now-and-next look
    /// writes them; the highest-value look leaves them as they were.
    /// </summary>
    public float oldValue;
    public float newValue;

    /// <summary>Whole values without decimals, others with one.</summary>
    public static string Format(float value) =>
        value.ToString(value == MathF.Truncate(value) ? "F0" : "F1", CultureInfo.InvariantCulture);

    /// <summary>
    /// The pair and the single label exclude each other, so a row reused for another locomotive
    /// does not keep the labels of its former look.
    /// </summary>
    public void ChangeStats(bool isMax)
    {
        statOld?.GameObject.SetActive(!isMax);
        statNew?.GameObject.SetActive(!isMax);
        statMax?.GameObject.SetActive(isMax);
    }

    public void InitializeFieldsMax(float value) => InitializeMixFields(value);

    public void InitializeMixFields(float value)
    {
        ChangeStats(true);
        var shown = Extentions.GetResult(type, value);
        // The remapping takes the converted number, not the raw value, so the order of these two
        // calls matters.
        var mapped = Extentions.GetRemaped(shown, type);
        // Both ends of the bar get the same position, which leaves no gain between them.
        sliderValue?.setDataRaw(mapped, mapped);
        // Format gives 12 as "12" and 12.5 as "12.5"; 12.04 is not whole, so it becomes "12.0".
        if (statMax != null)
            statMax.Text = Format(shown);
    }

    /// <summary>The values at level 0 (unused), at the current level and one level higher.</summary>
    public void InitializeFieldsCurrent(float baseValue, float current, float next) => InitializeFieldsCurrentFromData((current, next));

    public void InitializeFieldsCurrentFromData((float now, float next) values)
    {
        ChangeStats(false);
        oldValue = Extentions.GetResult(type, values.now);
        newValue = Extentions.GetResult(type, values.next);
        sliderValue?.setDataRaw(Extentions.GetRemaped(oldValue, type), Extentions.GetRemaped(newValue, type));
        if (statOld != null)
            statOld.Text = Format(oldValue);
        if (statNew != null)
            statNew.Text = Format(newValue);
    }

    /// <summary>
    /// Passes ready numbers and strings straight to the bar, without conversion by type and without
    /// touching the labels or stored values.
    /// </summary>
    public void InitializeFields(float orig, string origString, float add, string addString) => sliderValue?.setData(orig, origString, add, addString);
}
