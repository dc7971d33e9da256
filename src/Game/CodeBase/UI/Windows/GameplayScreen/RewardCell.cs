using System.Globalization;
using Art.Ui;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>One reward: a consumable's picture and its count. The count label is the only store of the count.</summary>
public class RewardCell : Component
{
    /// <summary>Seconds of the doubling count-up.</summary>
    public const float DoubleSeconds = 1f;

    public ITextLabel? countText;

    /// <summary>Name of the consumable's picture.</summary>
    public string image = "";

    public Consumables type;

    /// <summary>Shows the kind's drawn icon when set; hidden for a kind without one.</summary>
    public Image? picture;

    /// <summary>The count the label shows, read as a signed decimal integer ("+7" reads 7).</summary>
    public int Count => Parse(countText!.Text);

    public void Initialize(int count, Consumables kind)
    {
        if (TableService.InfoTable != null)
            image = TableService.InfoTable.GetConsumablesSprite(kind, true);
        type = kind;
        if (picture != null)
        {
            picture.Sprite = UiPictures.Consumable(Host, kind);
            picture.GameObject.SetActive(picture.Sprite != null);
        }
        InitializeOnlyCount(count);
    }

    public void InitializeOnlyCount(int count) => countText!.Text = count.ToString(CultureInfo.InvariantCulture);

    public void AddBonus(int count) => countText!.Text = "+" + (Count + count).ToString(CultureInfo.InvariantCulture);

    /// <summary>Counts the label up to twice its number over one second of unscaled time, ending without a "+".</summary>
    public Task DoubleReward()
    {
        var count = Count;
        return countText!.ChangeAsyncText(Host, count, count * 2, DoubleSeconds);
    }

    internal static int Parse(string text) => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
