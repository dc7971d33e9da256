using System.Globalization;
using CodeBase.Infostructure.Extensions;
using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>One reward cell of a result window; its label ("+16") is the only store of its total.</summary>
public class MissionRewardCell : Component
{
    public ITextLabel? countOfBonus;

    /// <summary>The label's total, parsed as a signed decimal integer.</summary>
    public int Total => int.Parse(countOfBonus!.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    public void AddBonus(int consumableCount) =>
        countOfBonus!.Text = "+" + (Total + consumableCount).ToString(CultureInfo.InvariantCulture);

    /// <summary>Hides the cell when its total is 0.</summary>
    public void CheckIfNull() => GameObject.SetActive(Total != 0);
}
