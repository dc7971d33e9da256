/*
 * Dresses one button for three kinds of price: each price setter picks the background, writes the
 * caption through SetCost and, except for a store price, replaces the picture.
 */
using CodeBase.Shop;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>The price button of a locomotive not owned yet: a plain price, an ad counter or a store price.</summary>
public class CostButton : Component
{
    public NButton.NButton? btn;
    public Label? costText;
    public Image? costImage;
    public Image? costBackGround;
    public UiSprite? spriteBase;
    public UiSprite? spriteReal;

    public void SetBaseCost(string text, UiSprite? picture)
    {
        SetBackground(spriteBase);
        SetCost(text);
        if (costImage != null)
            costImage.Sprite = picture;
    }

    public void SetADSCost(string text, UiSprite? picture)
    {
        SetBackground(spriteReal);
        SetCost(text);
        if (costImage != null)
            costImage.Sprite = picture;
    }

    /// <summary>
    /// Takes the caption as the store has already formatted it, and leaves costImage showing
    /// whatever an earlier call put there.
    /// </summary>
    public void SetRealCost(StoreProduct product)
    {
        SetBackground(spriteReal);
        SetCost(product.localizedPriceString);
    }

    public void SetCost(string text)
    {
        if (costText != null)
            costText.Text = text;
    }

    /// <summary>
    /// A null sprite keeps the background already shown, whereas the price setters pass a null
    /// picture on to costImage.
    /// </summary>
    private void SetBackground(UiSprite? sprite)
    {
        if (costBackGround != null && sprite != null)
            costBackGround.Sprite = sprite;
    }
}
