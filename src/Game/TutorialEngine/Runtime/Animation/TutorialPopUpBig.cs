using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;
using TutorialEngine.Runtime.Core;

namespace TutorialEngine.Runtime.Animation;

/// <summary>One authored camera step of a big pop-up (kept with the scene data; the pop-up does not move the camera).</summary>
public class TutorialCamPosStep
{
    public float m_AnimTime;

    public Vector3 m_AnimPos;
}

/// <summary>
/// A cinematic message: bars slide in above and below the screen, the character comes in from the side and the
/// text grows; its button shows once it is all in. Closing plays it out and then lets the engine go on. Runs on
/// unscaled time. The delay the engine passes is shortened by the show times, so the whole comes in by then.
/// </summary>
public class TutorialPopUpBig : Component, ITutorialAnimation
{
    /// <summary>The character's x when shown and when hidden, and the bars' y when hidden.</summary>
    public const float CharacterShownX = 300;
    public const float CharacterHiddenX = -300;
    public const float BarsHiddenY = 220;

    public float m_TimeDelay = 2;

    public RectTransform? m_Character;

    public float m_TimeShowCharacter = 2;

    public RectTransform? m_TextArea;

    public CanvasGroup? m_CanvasGroupText;

    public float m_TimeShowText = 2;

    public RectTransform? m_LineUp;

    public RectTransform? m_LineDown;

    public float m_TimeShowLines = 2;

    /// <summary>The pop-up's button, shown once the opening is done.</summary>
    public GameObject? m_Buttom;

    /// <summary>Authored; nothing reads it.</summary>
    public List<TutorialCamPosStep> m_StepsMove = new();

    private Tween? m_seq;
    private float m_OpenDelay;
    private float m_CloseDelay;
    private Action? m_CloseCallback;

    /// <summary>Seconds waited before the opening (before the pop-up's own <see cref="m_TimeDelay"/>).</summary>
    public float OpenDelay => m_OpenDelay;

    /// <summary>Seconds waited before the closing.</summary>
    public float CloseDelay => m_CloseDelay;

    private float ShowTimes => m_TimeShowText + m_TimeShowCharacter + m_TimeShowLines;

    public void Open(float delay)
    {
        m_OpenDelay = delay > 0 ? Math.Clamp(delay - ShowTimes, 0, delay) : delay;
        GameObject.SetActive(true);
        Animation(1, m_TimeShowText, CharacterShownX, m_TimeShowCharacter, 0, m_TimeShowLines);
    }

    public void Close(float delay, Action callBack)
    {
        m_CloseCallback = callBack;
        m_CloseDelay = delay > 0 ? Math.Clamp(delay - ShowTimes, 0, m_OpenDelay) : delay;
        AnimationStartPos(0, m_TimeShowText, CharacterHiddenX, m_TimeShowCharacter, BarsHiddenY, m_TimeShowLines);
    }

    /// <summary>Brings the pop-up in: bars to ±<paramref name="barY"/>, the character to <paramref name="characterX"/>, the text grown and faded to <paramref name="textAlpha"/>.</summary>
    public void Animation(float textAlpha, float textTime, float characterX, float characterTime, float barY, float barTime)
    {
        m_seq?.Kill();
        var seq = Host.Tweens.Sequence(this).AppendInterval(Math.Max(0, m_OpenDelay)).AppendInterval(m_TimeDelay);
        Bars(seq, barY, barTime);
        if (m_Character != null)
            seq.Append(MoveX(m_Character, characterX, characterTime));
        Text(seq, 1, textAlpha, textTime);
        // Stopped early (closed before it was all in) the button shows all the same; not when the scene has gone.
        m_seq = seq.OnKill(() =>
        {
            if (m_Buttom is { IsDestroyed: false })
                m_Buttom.SetActive(true);
        }).SetUnscaled();
    }

    /// <summary>Takes the pop-up out: the text shrunk and faded to <paramref name="textAlpha"/>, the character to <paramref name="characterX"/>, the bars to ±<paramref name="barY"/>; then lets the engine go on and hides.</summary>
    public void AnimationStartPos(float textAlpha, float textTime, float characterX, float characterTime, float barY, float barTime)
    {
        m_seq?.Kill();
        var seq = Host.Tweens.Sequence(this).AppendInterval(Math.Max(0, m_CloseDelay));
        Text(seq, 0, textAlpha, textTime);
        if (m_Character != null)
            seq.Append(MoveX(m_Character, characterX, characterTime));
        Bars(seq, barY, barTime);
        seq.AppendCallback(() =>
        {
            m_CloseCallback?.Invoke();
            GameObject.SetActive(false);
            m_Buttom?.SetActive(false);
        });
        m_seq = seq.SetUnscaled();
    }

    private void Bars(Sequence seq, float y, float seconds)
    {
        var tweens = Host.Tweens;
        var first = true;
        foreach (var (bar, to) in new[] { (m_LineUp, y), (m_LineDown, -y) })
        {
            if (bar == null)
                continue;
            var tween = tweens.To(bar, () => bar.AnchoredPosition.Y, v => bar.AnchoredPosition = bar.AnchoredPosition with { Y = v }, to, seconds);
            if (first)
                seq.Append(tween);
            else
                seq.Join(tween);
            first = false;
        }
        if (first)
            seq.AppendInterval(seconds);
    }

    private void Text(Sequence seq, float scale, float alpha, float seconds)
    {
        var tweens = Host.Tweens;
        if (m_TextArea != null)
        {
            var t = m_TextArea.Transform;
            seq.Append(tweens.To(t, () => t.LocalScale, s => t.LocalScale = s, new Vector2(scale), seconds));
        }
        else
            seq.AppendInterval(seconds);
        if (m_CanvasGroupText != null)
        {
            var group = m_CanvasGroupText;
            seq.Join(tweens.To(group, () => group.Alpha, a => group.Alpha = a, alpha, seconds));
        }
    }

    private Tween MoveX(RectTransform rect, float x, float seconds) =>
        Host.Tweens.To(rect, () => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, seconds);
}
