using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace TutorialEngine.Runtime.Animation;

/// <summary>One picture of a <see cref="TutorialArrow"/> and the rotation it stands for, degrees.</summary>
public class ArrowSprite
{
    public float Angle;

    public UiSprite? Sprite;
}

/// <summary>
/// An arrow authored by its rotation: when created it takes the picture drawn for the nearest listed angle and
/// stands upright, so the arrow's picture (and its light and shadow) always points the way it was turned.
/// </summary>
public class TutorialArrow : Component
{
    public Image? m_ArrowIcon;

    /// <summary>At least one entry; angles in degrees, 0 .. 360.</summary>
    public List<ArrowSprite> m_ArrowSprites = new();

    protected override void Awake() => SetSprite();

    /// <summary>Picks the picture of the angle nearest the object's rotation (no wrap-around; the earlier entry wins a tie) and clears the icon's rotation.</summary>
    public void SetSprite()
    {
        var angle = Transform.LocalRotation;
        if (angle < 0)
            angle += 360;
        var chosen = m_ArrowSprites[0];
        foreach (var entry in m_ArrowSprites)
            if (MathF.Abs(entry.Angle - angle) < MathF.Abs(chosen.Angle - angle))
                chosen = entry;
        if (m_ArrowIcon == null)
            return;
        m_ArrowIcon.Transform.LocalRotation = 0;
        m_ArrowIcon.Sprite = chosen.Sprite;
    }
}
