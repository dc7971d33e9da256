using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace TutorialEngine.Runtime.Animation;

/// <summary>
/// Hints over the controls a slide names, popping in one after another and pulsing until they close (last
/// first). A hint shows only while its control (the hint's grandparent) is shown; as it pops in it moves under
/// this object, keeping its place, so it is drawn with the slide. The target group takes no pointer input until
/// every hint is in. Pop-ins, pulses and closes run on unscaled time; the automatic close waits on game time.
/// </summary>
public class TutorialSlideControl : Component
{
    /// <summary>Seconds a hint rests between two pulses.</summary>
    public const float PulseRest = 2;

    /// <summary>A pulse's scale at its height.</summary>
    public const float PulseScale = 1.1f;

    public float TimeDelayStart = 2;

    /// <summary>Seconds between two hints popping in (or out).</summary>
    public float TimeDelay = 2;

    /// <summary>Seconds of a hint's scaling.</summary>
    public float TimeShow = 2;

    /// <summary>Seconds of game time after every hint is in before the automatic close.</summary>
    public float AutoCloseTimer = 2;

    public Func<float, float> CurveOpen = t => t;

    public Func<float, float> CurveClose = t => t;

    public List<RectTransform> m_Hint = new();

    public bool m_IsAutoClose;

    public CanvasGroup? m_TargetGroup;

    private Tween? seq;

    protected override void Start()
    {
        if (m_TargetGroup != null)
            m_TargetGroup.BlocksRaycasts = false;
        foreach (var hint in m_Hint)
            hint.Transform.LocalScale = Vector2.Zero;
    }

    protected override void OnEnable()
    {
        seq?.Kill();
        seq = Host.Tweens.Sequence(this).AppendInterval(TimeDelayStart).AppendCallback(AnimationOpen).SetUnscaled();
    }

    protected override void OnDisable()
    {
        seq?.Kill();
        foreach (var hint in m_Hint)
        {
            if (hint.IsDestroyed)
                continue;
            Host.Tweens.Kill(hint.Transform);
            hint.Transform.LocalScale = Vector2.Zero;
        }
    }

    /// <summary>Closes the hints (for authored events).</summary>
    public void Close() => AnimationClose();

    public void AnimationOpen()
    {
        for (var i = 0; i < m_Hint.Count; i++)
        {
            m_Hint[i].GameObject.SetActive(true);
            AnimationScaleOpen(m_Hint[i], TimeDelay * i);
        }
        var tweens = Host.Tweens;
        seq?.Kill();
        seq = tweens.Sequence(this)
            .AppendInterval(TimeDelay * (m_Hint.Count + 1))
            .AppendCallback(() =>
            {
                if (m_TargetGroup != null)
                    m_TargetGroup.BlocksRaycasts = true;
                if (m_IsAutoClose)
                    seq = tweens.Sequence(this).AppendInterval(AutoCloseTimer).AppendCallback(AnimationClose);
            })
            .SetUnscaled();
    }

    public void AnimationScaleOpen(RectTransform hint, float delay)
    {
        if (hint.Transform.Parent?.Parent?.GameObject is not { ActiveInHierarchy: true })
            return;
        var t = hint.Transform;
        var tweens = Host.Tweens;
        tweens.Sequence(t)
            .AppendInterval(delay)
            .AppendCallback(() => t.SetParent(Transform))
            .Append(tweens.To(t, () => t.LocalScale, s => t.LocalScale = s, Vector2.One, TimeShow).SetEase(CurveOpen))
            .AppendCallback(() => Animation(hint))
            .SetUnscaled();
    }

    public void AnimationScaleClose(RectTransform hint, float delay)
    {
        var t = hint.Transform;
        var tweens = Host.Tweens;
        tweens.Kill(t);
        tweens.Sequence(t)
            .AppendInterval(delay)
            .Append(tweens.To(t, () => t.LocalScale, s => t.LocalScale = s, Vector2.Zero, TimeShow).SetEase(CurveClose))
            .AppendCallback(() => hint.GameObject.SetActive(false))
            .SetUnscaled();
    }

    /// <summary>The hint's pulse: a rest, then up to <see cref="PulseScale"/> and back, forever.</summary>
    public void Animation(RectTransform hint)
    {
        var t = hint.Transform;
        var tweens = Host.Tweens;
        tweens.Sequence(t)
            .AppendInterval(PulseRest)
            .Append(tweens.To(t, () => t.LocalScale, s => t.LocalScale = s, new Vector2(PulseScale), TimeShow).SetEase(Ease.OutCubic).SetLoops(2, LoopType.Yoyo))
            .SetLoops(-1)
            .SetUnscaled();
    }

    public void AnimationClose()
    {
        for (var k = 0; k < m_Hint.Count; k++)
            AnimationScaleClose(m_Hint[m_Hint.Count - 1 - k], TimeDelay * k);
        seq?.Kill();
        seq = Host.Tweens.Sequence(this)
            .AppendInterval(TimeShow + TimeDelay * (m_Hint.Count + 1))
            .AppendCallback(() => GameObject.SetActive(false))
            .SetUnscaled();
    }
}
