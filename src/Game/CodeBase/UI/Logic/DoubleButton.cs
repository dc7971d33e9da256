using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Logic;

/// <summary>A price button that shows the gold price picture or the skill-point price picture.</summary>
public class DoubleButton : Component
{
    public Image? currentImage;
    public UiSprite? priceForGold;
    public UiSprite? priceForSP;

    public void ChangePict(bool toGold)
    {
        if (currentImage != null)
            currentImage.Sprite = toGold ? priceForGold : priceForSP;
    }
}
