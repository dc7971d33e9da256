using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.Offers;

/// <summary>
/// Turns a horizontal scroll view of equally wide cards into a paged carousel: it snaps to one card at a time, a
/// fast flick moves one card, the cards away from the centre fade and shrink, a row of page toggles follows and
/// the arrows show only where there is a card to go to.
/// </summary>
public class ScrollRectSnapTo : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Makes one page toggle under the container.</summary>
    public Func<Transform, Toggle>? m_PaginationItemPrefab;

    public GameObject? m_PaginationContainer;

    /// <summary>Release speed above which a drag is a flick, canvas units per second.</summary>
    public float m_MinSwipePower = 150f;

    public GameObject? m_NextButton;
    public GameObject? m_PreviewButton;

    /// <summary>Opacity lost by normalised distance from the centre.</summary>
    public Func<float, float> m_FadeCurve = t => Math.Clamp(t, 0f, 1f) * 0.6f;

    /// <summary>Scale lost by normalised distance from the centre.</summary>
    public Func<float, float> m_ScaleCurve = t => Math.Clamp(t, 0f, 1f) * 0.25f;

    public ScrollView? m_Scroll;
    public RectTransform? m_Content;
    public ToggleGroup? m_PaginationGroup;
    public HorizontalLayoutGroup? m_Group;
    public List<Toggle> m_Toggles = new();
    public List<RectTransform> m_Items = new();
    public List<CanvasGroup> m_ItemsCG = new();
    public int m_CurrentItemIndex;
    public int m_SwipeDirection;
    public Tween? m_SnapSequence;
    public bool m_IsAnimateSnap = true;

    /// <summary>Seconds of a snap.</summary>
    public const float SnapSeconds = 0.25f;

    /// <summary>Distance from the centre within which a card keeps its full look; the curves' input grows over the next 750.</summary>
    public const float FullLookDistance = 350f;
    public const float FadeDistance = 750f;

    public void Init()
    {
        m_PaginationGroup = m_PaginationContainer?.GetComponent<ToggleGroup>();
        m_Scroll = GetComponent<ScrollView>();
        m_Content = m_Scroll?.Content;
        m_Group = m_Content?.GetComponent<HorizontalLayoutGroup>();
    }

    /// <summary>Rebuilds the cards and the page toggles from the content's active children.</summary>
    public void UpdatePagination()
    {
        m_Items.Clear();
        m_ItemsCG.Clear();
        if (m_Content != null)
        {
            for (var i = 0; i < m_Content.Transform.ChildCount; i++)
            {
                var child = m_Content.Transform.GetChild(i).GameObject;
                if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect)
                    continue;
                m_Items.Add(rect);
                m_ItemsCG.Add(child.GetComponent<CanvasGroup>() ?? child.AddComponent<CanvasGroup>());
            }
        }
        if (m_PaginationContainer != null)
        {
            var container = m_PaginationContainer.Transform;
            for (var i = container.ChildCount - 1; i >= 0; i--)
            {
                var old = container.GetChild(i).GameObject;
                // Destroying takes effect at the frame's end; hidden now, the old dot leaves the row's layout at once.
                old.SetActive(false);
                Host.Destroy(old);
            }
        }
        m_Toggles.Clear();
        if (m_Items.Count == 0)
            return;
        foreach (var _ in m_Items)
        {
            if (m_PaginationItemPrefab == null || m_PaginationContainer == null)
                break;
            var toggle = m_PaginationItemPrefab(m_PaginationContainer.Transform);
            toggle.Group = m_PaginationGroup;
            m_Toggles.Add(toggle);
        }
        if (m_Group != null && m_Scroll != null)
        {
            var inset = (int)((m_Scroll.Viewport.Size.X - m_Items[0].Size.X) * 0.5f);
            m_Group.Padding = m_Group.Padding with { Left = inset, Right = inset };
        }
        if (m_Scroll != null)
            m_Scroll.Horizontal = m_Items.Count > 1;
        m_PaginationContainer?.SetActive(m_Items.Count > 1);
        FadeItems();
    }

    /// <summary>Card i's offset from the first card: (spacing + card width) × i.</summary>
    public float ItemDistanceToCenter(RectTransform item, int index) => ((m_Group?.Spacing ?? 0f) + item.Size.X) * index;

    public void FadeItems()
    {
        var x = m_Content?.AnchoredPosition.X ?? 0f;
        for (var i = 0; i < m_Items.Count; i++)
        {
            var d = Math.Abs(ItemDistanceToCenter(m_Items[i], i) + x);
            var t = d < FullLookDistance ? 0f : (d - FullLookDistance) / FadeDistance;
            m_ItemsCG[i].Alpha = 1f - m_FadeCurve(t);
            var scale = 1f - m_ScaleCurve(t);
            m_Items[i].Transform.LocalScale = new Vector2(scale, scale);
        }
    }

    /// <summary>The card nearest the centre; the lower index on equal distances.</summary>
    public int GetNearestPanel()
    {
        var x = m_Content?.AnchoredPosition.X ?? 0f;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < m_Items.Count; i++)
        {
            var d = Math.Abs(ItemDistanceToCenter(m_Items[i], i) + x);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    public void Next()
    {
        m_CurrentItemIndex++;
        GoToItem();
    }

    public void Preview()
    {
        m_CurrentItemIndex--;
        GoToItem();
    }

    /// <summary>Jumps to a card without animation; the next snap animates again.</summary>
    public void OpenByIndex(int index)
    {
        m_IsAnimateSnap = false;
        m_CurrentItemIndex = index;
        GoToItem();
    }

    public void GoToItem()
    {
        if (m_Items.Count == 0)
            return;
        m_CurrentItemIndex = Math.Clamp(m_CurrentItemIndex, 0, m_Items.Count - 1);
        SnapToItem();
    }

    public void SnapToItem()
    {
        if (m_Content == null || m_Items.Count == 0)
            return;
        var x = ItemDistanceToCenter(m_Items[m_CurrentItemIndex], m_CurrentItemIndex);
        if (m_CurrentItemIndex < m_Toggles.Count)
            m_Toggles[m_CurrentItemIndex].IsOn = true;
        if (m_Scroll != null)
        {
            m_Scroll.Inertia = false;
            m_Scroll.Velocity = Vector2.Zero;
        }
        m_PreviewButton?.SetActive(m_CurrentItemIndex > 0);
        m_NextButton?.SetActive(m_CurrentItemIndex < m_Items.Count - 1);
        m_SnapSequence?.Kill();
        m_SnapSequence = null;
        var content = m_Content;
        if (!m_IsAnimateSnap)
        {
            m_IsAnimateSnap = true;
            RestoreInertia();
            content.AnchoredPosition = new Vector2(-x, 0);
            FadeItems();
            return;
        }
        m_SnapSequence = Host.Tweens.To(content, () => content.AnchoredPosition, p => content.AnchoredPosition = p, new Vector2(-x, 0), SnapSeconds)
            .OnUpdate(FadeItems)
            .OnComplete(RestoreInertia)
            .OnKill(RestoreInertia);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        m_SnapSequence?.Kill();
        m_SnapSequence = null;
    }

    public void OnDrag(PointerEventData eventData)
    {
        m_CurrentItemIndex = GetNearestPanel();
        if (m_CurrentItemIndex < m_Toggles.Count)
            m_Toggles[m_CurrentItemIndex].IsOn = true;
        FadeItems();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        var v = m_Scroll?.Velocity.X ?? 0f;
        m_SwipeDirection = Math.Abs(v) > m_MinSwipePower ? (v >= 0 ? 1 : -1) : 0;
        var nearest = GetNearestPanel();
        if (nearest == m_CurrentItemIndex)
            nearest -= m_SwipeDirection;
        m_CurrentItemIndex = nearest;
        m_SwipeDirection = 0;
        GoToItem();
    }

    // The view's elastic return may have built up speed while the snap held the strip; it must not coast on from the card.
    private void RestoreInertia()
    {
        if (m_Scroll == null)
            return;
        m_Scroll.Velocity = Vector2.Zero;
        m_Scroll.Inertia = true;
    }
}
