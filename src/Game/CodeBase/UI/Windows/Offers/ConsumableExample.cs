using System.Globalization;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.Offers;

/// <summary>The icon and count of one reward entry: a slot of the chest window or of a chest marker's pop-up.</summary>
public class ConsumableExample : Component
{
    public Image? consumableImage;

    public ITextLabel? countOfBonusText;

    /// <summary>The kind shown last.</summary>
    public Consumables Kind { get; private set; }

    /// <summary>Writes the count as a decimal number and shows the kind's single-item icon.</summary>
    public void Initialize(Consumables consumables, int countOfBonus)
    {
        Kind = consumables;
        countOfBonusText!.Text = countOfBonus.ToString(CultureInfo.InvariantCulture);
        if (consumableImage != null)
            consumableImage.Sprite = UiPictures.Consumable(Host, consumables);
    }

    /// <summary>
    /// Fills the slots from the first one with the list's entries of a non-zero count, in list order, and hides the
    /// slots left over; answers how many slots it filled. Entries past the last slot are not shown.
    /// </summary>
    public static int Fill(IReadOnlyList<ConsumableExample> slots, IEnumerable<ConsumablesToGive> rewards)
    {
        var i = 0;
        foreach (var reward in rewards)
        {
            if (reward.consumableCount == 0)
                continue;
            if (i == slots.Count)
                break;
            slots[i].GameObject.SetActive(true);
            slots[i].Initialize(reward.consumableType, reward.consumableCount);
            i++;
        }
        for (var hidden = i; hidden < slots.Count; hidden++)
            slots[hidden].GameObject.SetActive(false);
        return i;
    }
}
