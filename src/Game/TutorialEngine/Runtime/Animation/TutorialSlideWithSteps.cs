using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;

namespace TutorialEngine.Runtime.Animation;

/// <summary>
/// A slide message shared by a run of consecutive slides, one text step per slide: the first slide opens it,
/// each close but the last swaps the bubble to the next step and lets the engine go on with the view still up,
/// and the last close hides it. The step swap runs on game time; the step index is never reset.
/// </summary>
public class TutorialSlideWithSteps : TutorialSlide
{
    /// <summary>One text per step, in order; the first shown as authored, the others hidden.</summary>
    public List<GameObject> m_Steps = new();

    private int m_Index;

    /// <summary>The step shown now.</summary>
    public int Index => m_Index;

    protected override float PointerX => 204;

    /// <summary>Only the run's first slide opens the view; the later ones find it up.</summary>
    public override void Open(float delay)
    {
        if (m_Index == 0)
            base.Open(delay);
    }

    public override void Close(float delay, Action callBack)
    {
        m_CloseCallback = callBack;
        BeforeCloseAnimation.Invoke();
        if (m_Index < m_Steps.Count - 1)
            SwitchText();
        else
            AnimationClose();
    }

    /// <summary>Shrinks the bubble, shows the next step's text, grows it back, then lets the engine go on.</summary>
    public void SwitchText()
    {
        m_seq?.Kill();
        var seq = Host.Tweens.Sequence(this).Append(ScaleText(0, TimeShowText));
        if (CanvasGroupText != null)
            seq.Join(FadeGroup(CanvasGroupText, 0, TimeShowText));
        seq.AppendCallback(() =>
        {
            m_Steps[m_Index].SetActive(false);
            m_Index++;
            m_Steps[m_Index].SetActive(true);
        });
        seq.Append(ScaleText(1, TimeShowText));
        if (CanvasGroupText != null)
            seq.Join(FadeGroup(CanvasGroupText, 1, TimeShowText));
        seq.AppendCallback(() => m_CloseCallback?.Invoke());
        m_seq = seq;
    }
}
