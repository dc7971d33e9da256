using System.Globalization;
using CodeBase.Infostructure.Extensions;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using NButtonType = CodeBase.UI.NButton.NButton;

namespace CodeBase.UI.Windows.DailyBonus;

/// <summary>One day of the daily bonus calendar: its reward, a mark once collected and an outline on today's cell.</summary>
public class DailyBonusCell : Component
{
    public ITextLabel? countOfBonus;
    public Image? imageBonus;
    public GameObject? collectedImage;
    public GameObject? outline;
    public NButtonType? button;

    public void Initialize(int count, Consumables type, UiSprite? sprite, bool isCollected)
    {
        countOfBonus!.Text = count.ToString(CultureInfo.InvariantCulture);
        collectedImage?.SetActive(isCollected);
        if (imageBonus != null)
            imageBonus.Sprite = sprite;
    }

    public void Collect() => collectedImage?.SetActive(true);
}
