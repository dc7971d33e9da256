/*
 * Crossfades two buttons by scale in one unscaled sequence that callers can await. AnimPlay
 * prepares the crew button and then hands over to Anim, which runs both scalings together and
 * switches the booster button off at the end. AnimReset returns to the booster button alone, and
 * either button may be unset.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace Scripts.Animation;

/// <summary>Swaps the gameplay booster button for the crew button: one grows in while the other shrinks away.</summary>
public class AnimGameplayCrewButton : Component
{
    /// <summary>Seconds, unscaled.</summary>
    public float timeAnim = 0.3f;

    public RectTransform? crewBut;
    public RectTransform? busterBut;
    public Func<float, float> crewButCurve = t => t;
    public Func<float, float> busterButCurve = t => t;

    /// <summary>Shows the crew button at scale 0 and completes when the swap has played.</summary>
    public async Task AnimPlay()
    {
        if (crewBut != null)
        {
            crewBut.GameObject.SetActive(true);
            crewBut.Transform.LocalScale = Vector2.Zero;
        }
        await Anim();
    }

    public void AnimReset()
    {
        if (crewBut != null)
        {
            crewBut.GameObject.SetActive(false);
            crewBut.Transform.LocalScale = Vector2.Zero;
        }
        if (busterBut != null)
        {
            busterBut.GameObject.SetActive(true);
            busterBut.Transform.LocalScale = Vector2.One;
        }
    }

    /// <summary>
    /// Expects the crew button to be active and at scale 0 already, which AnimPlay sees to; called
    /// alone, it scales from whatever state the button is in.
    /// </summary>
    public async Task Anim()
    {
        var sequence = Host.Tweens.Sequence(this);
        sequence.SetUnscaled();
        if (crewBut != null)
            sequence.Join(crewBut.Transform.ScaleTo(1f, timeAnim).SetEase(crewButCurve));
        // Joined rather than appended, so both buttons scale over the same timeAnim seconds.
        if (busterBut != null)
            sequence.Join(busterBut.Transform.ScaleTo(0f, timeAnim).SetEase(busterButCurve));
        var buster = busterBut;
        sequence.OnComplete(() => buster?.GameObject.SetActive(false));
        // Tied to this component's lifetime: destroying it cancels the wait, so an awaiting caller
        // isn't left hanging.
        await sequence.AwaitCompletion(DestroyCancellationToken);
    }
}
