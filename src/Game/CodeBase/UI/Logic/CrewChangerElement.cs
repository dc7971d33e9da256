using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Logic;

using NButton = CodeBase.UI.NButton.NButton;

/// <summary>One cell of the crew carousel: the member's picture and a lock while the member is closed.</summary>
public class CrewChangerElement : Component
{
    public int crewMemberId;
    public Image? crewImage;
    public Image? lockIcon;
    public RectTransform? rectTransform;
    public NButton? changeButton;

    public RectTransform Rect => rectTransform ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public void Initialize(UiSprite? sprite, bool isOpen)
    {
        if (crewImage != null)
            crewImage.Sprite = sprite;
        ChangeLock(!isOpen);
    }

    /// <summary>Shows the lock when true.</summary>
    public void ChangeLock(bool change) => lockIcon?.GameObject.SetActive(change);
}
