using CodeBase.UI.Windows;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;

namespace CodeBase.Shop;

/// <summary>
/// The store's busy overlay over the scene's windows while a purchase runs. A deferred purchase switches it to a
/// notice, and 5 s later (in real time, also while the game is paused) shows a close button that hides it.
/// </summary>
public class StoreLoading : CreatableWindow
{
    /// <summary>The notice of a deferred purchase.</summary>
    public GameObject? m_DeferredContainer;

    public GameObject? m_CloseButton;

    /// <summary>The running timer of the close button.</summary>
    public Sequence? m_Seq;

    /// <summary>Seconds from the deferred notice to the close button.</summary>
    public const float CloseButtonDelay = 5f;

    protected override void OnEnable()
    {
        m_Seq?.Kill();
        m_Seq = null;
        m_DeferredContainer?.SetActive(false);
        m_CloseButton?.SetActive(false);
    }

    protected override void OnDisable()
    {
        m_Seq?.Kill();
        m_Seq = null;
    }

    public void StartDeferredTimer()
    {
        m_DeferredContainer?.SetActive(true);
        m_Seq?.Kill();
        m_Seq = Host.Tweens.Sequence(this).SetUnscaled();
        m_Seq.AppendInterval(CloseButtonDelay).AppendCallback(() => m_CloseButton?.SetActive(true));
    }

    /// <summary>The close button's action: hide the overlay.</summary>
    public void Hide() => GameObject.SetActive(false);
}
