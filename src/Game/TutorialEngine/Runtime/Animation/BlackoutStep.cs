using RailHaul.Engine.UI;

namespace TutorialEngine.Runtime.Animation;

/// <summary>One step of the blackout: while its arrow is shown, the screen darkens around its target.</summary>
public class BlackoutStep
{
    public RectTransform? ArrowObject;

    /// <summary>The centre of the clear zone.</summary>
    public RectTransform? Target;

    public float SizeX = 0.2f;

    public float SizeY = 0.2f;

    public float Blur;

    /// <summary>Seconds of the fade and of the zone's animation.</summary>
    public float m_FadeAnimationTime = 0.3f;
}
