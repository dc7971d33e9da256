using System.Numerics;
using CodeBase.UI.NButton;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace Scripts.Animation;

/// <summary>The opening of a result panel: fade and grow the panel, then its first group one by one, then its buttons.</summary>
public class AnimFinish : Component
{
    /// <summary>Seconds: x the panel, y each of the first group, z the second group.</summary>
    public Vector3 timeAnim = new(0.3f, 0.2f, 0.2f);

    /// <summary>Seconds: x before the panel, y before the second group.</summary>
    public Vector2 timeDelay;

    public CanvasGroup? canvasGroup;
    public RectTransform? panel;
    public RectTransform[] m_scaleP = Array.Empty<RectTransform>();

    /// <summary>The second group: the buttons.</summary>
    public RectTransform[] m_scaleB = Array.Empty<RectTransform>();

    public Ease easeScaleP = Ease.Linear;
    public Ease easeScaleB = Ease.Linear;

    private Sequence? seq;

    public Sequence? Sequence => seq;

    /// <summary>Restarts the opening by switching the object off and on.</summary>
    public void AnimPlay()
    {
        GameObject.SetActive(false);
        GameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 0f;
            canvasGroup.Interactable = false;
        }
        foreach (var rect in All())
            rect.Transform.LocalScale = Vector2.Zero;

        seq = Host.Tweens.Sequence(this);
        seq.SetUnscaled();
        seq.AppendInterval(timeDelay.X);
        var group = canvasGroup;
        if (group != null)
            seq.Append(Host.Tweens.FromTo(group, a => group.Alpha = a, 0f, 1f, timeAnim.X));
        if (panel != null)
            seq.Join(panel.Transform.ScaleTo(1f, timeAnim.X));
        var firstStart = seq.Duration;
        for (var i = 0; i < m_scaleP.Length; i++)
            seq.Insert((float)firstStart + timeAnim.Y * i * 0.5f, m_scaleP[i].Transform.ScaleTo(1f, timeAnim.Y).SetEase(easeScaleP));
        seq.AppendInterval(timeDelay.Y);
        seq.AppendCallback(() =>
        {
            if (group != null)
                group.Interactable = true;
        });
        var secondStart = (float)seq.Duration;
        foreach (var rect in m_scaleB)
            seq.Insert(secondStart, rect.Transform.ScaleTo(1f, timeAnim.Z).SetEase(easeScaleB));
        seq.OnComplete(() =>
        {
            foreach (var rect in m_scaleB)
                rect.GameObject.GetComponent<NButton>()?.UpdateDefaultScale(1f, 1f, 1f);
        });
    }

    protected override void OnDisable() => seq?.Kill();

    private IEnumerable<RectTransform> All()
    {
        if (panel != null)
            yield return panel;
        foreach (var rect in m_scaleP)
            yield return rect;
        foreach (var rect in m_scaleB)
            yield return rect;
    }
}
