/*
 * Polls a list of objects every frame and plays a scale and glow pulse when one goes from active
 * to inactive. OnEnable hides the images and records the starting states, Update compares against
 * them, and Anim builds the pulse, replacing one still running. AnimPlay triggers the same pulse
 * by hand.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace Scripts.Animation;

/// <summary>Pulses the HP panel and its glow each time one of the watched objects disappears.</summary>
public class AnimPanelHp : Component, IUpdatable
{
    public float timeAnim = 0.3f;
    public float scale = 1f;
    public Func<float, float> scaleCurve = t => t;
    public Func<float, float> glowCurve = t => t;
    public Image? hp;
    public Image? glow;

    /// <summary>The watched objects.</summary>
    public GameObject?[] triger = Array.Empty<GameObject?>();

    /// <summary>
    /// Last seen activity, index for index with triger. It is sized in OnEnable, so triger must not
    /// grow while the component is enabled.
    /// </summary>
    private bool[] state = Array.Empty<bool>();
    private Sequence? seq;

    /// <summary>The running pulse; null before the first.</summary>
    public Sequence? Sequence => seq;

    /// <summary>Pulses started so far.</summary>
    public int Pulses { get; private set; }

    public void AnimPlay() => Anim();

    protected override void OnEnable()
    {
        SetAlpha(hp, 0f);
        SetAlpha(glow, 0f);
        // Objects already hidden at this point are recorded as inactive, so they cause no pulse on
        // the first Update.
        state = triger.Select(t => t != null && t.ActiveInHierarchy).ToArray();
    }

    public void Update()
    {
        for (var i = 0; i < triger.Length; i++)
        {
            var watched = triger[i];
            // Empty slots and destroyed objects are passed over, so destroying a watched object
            // while it is active starts no pulse.
            if (watched == null || watched.IsDestroyed)
                continue;
            var active = watched.ActiveInHierarchy;
            if (state[i] && !active)
                Anim();
            state[i] = active;
        }
    }

    public void Anim()
    {
        Pulses++;
        seq?.Kill();
        seq = Host.Tweens.Sequence(this);
        seq.SetUnscaled();
        // A panel still enlarged from an earlier pulse first spends 0.1 s returning to normal, so
        // the new pulse has room to show; with timeAnim 0.3 the whole then lasts 0.4 s.
        if (Transform.LocalScale.X > 1f)
        {
            seq.Append(Transform.ScaleTo(1f, 0.1f));
            Join(Fade(hp, 0f, 0.1f));
            Join(Fade(glow, 0f, 0.1f));
        }
        seq.Append(Transform.ScaleTo(scale, timeAnim).SetEase(scaleCurve));
        // Joins the scale step just appended, not the start of the sequence, so the glow waits for
        // the return above. The end look depends on the curves: one that finishes at 1 leaves the
        // image at full alpha.
        Join(Fade(hp, 1f, timeAnim)?.SetEase(glowCurve));
        Join(Fade(glow, 1f, timeAnim)?.SetEase(glowCurve));
    }

    private void Join(Tween? tween)
    {
        if (tween != null)
            seq!.Join(tween);
    }

    private Tween? Fade(Image? image, float alpha, float seconds) =>
        image == null ? null : Host.Tweens.FadeTo(image, () => image.Color, c => image.Color = c, alpha, seconds);

    private static void SetAlpha(Image? image, float alpha)
    {
        if (image != null)
            image.Color = image.Color.WithAlpha(alpha);
    }
}
