/*
 * Compares each call's pressed flag with the previous one to choose between Press, Move and
 * Release, after hover has been brought up to date. The methods share one PointerEventData, which
 * holds both what handlers read and the press, drag and hover targets that must last from one call
 * to the next. FindHandler picks the target by walking up the parents, and Execute then calls the
 * matching components on that one object. Route is meant to run once per frame, since movement and
 * press changes are measured against the last call.
 */
using System.Numerics;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.UI;

/// <summary>
/// Turns one frame of pointer state into UI events: enter and exit as the topmost object changes; down to the
/// nearest down handler; a drag once the press moves past the threshold (the pressed object gets up and loses
/// the click when the drag goes to another object); up to the pressed object; a click when the release is over
/// the same object; end-drag last.
/// </summary>
internal sealed class PointerRouter
{
    private readonly UiSystem _ui;
    private readonly Log _log;
    private bool _wasPressed;
    /// <summary>
    /// Set by a press, and cleared when a drag goes to another object or the pointer is released.
    /// </summary>
    private bool _eligibleForClick;
    private bool _hasPosition;

    public PointerRouter(UiSystem ui, Log log)
    {
        _ui = ui;
        _log = log;
    }

    public PointerEventData Data { get; } = new();

    public void Route(Vector2 position, bool pressed, float scroll)
    {
        var data = Data;
        // The first call has no earlier position to subtract, so it reports no movement instead of
        // a jump from the origin.
        data.Delta = _hasPosition ? position - data.Position : Vector2.Zero;
        data.Position = position;
        data.ScrollDelta = scroll;
        _hasPosition = true;
        var hit = _ui.RaycastTop(position)?.GameObject;
        UpdateHover(hit);

        if (pressed && !_wasPressed)
            Press(hit);
        else if (pressed)
            Move();
        else if (_wasPressed)
            Release(hit);
        // Updated only after the handlers have run, so a down handler still reads IsPressed as
        // false and an up handler reads it as true.
        data.IsPressed = pressed;
        _wasPressed = pressed;

        if (scroll != 0f && hit != null)
            Execute<IScrollHandler>(FindHandler<IScrollHandler>(hit), static (h, d) => h.OnScroll(d));
    }

    /// <summary>Clicks the object's click handlers as a tap on it would, without moving the pointer.</summary>
    public void Click(GameObject target) => Execute<IPointerClickHandler>(target, static (h, d) => h.OnPointerClick(d));

    private void Press(GameObject? hit)
    {
        var data = Data;
        data.PressPosition = data.Position;
        data.PressedOver = hit;
        data.Dragging = false;
        // Read before the down handlers run, because they may move the focus; the check below ends
        // editing only if this same field still has it.
        var focused = _ui.FocusedField;
        var down = FindHandler<IPointerDownHandler>(hit);
        Execute<IPointerDownHandler>(down, static (h, d) => h.OnPointerDown(d));
        data.PointerPress = down ?? FindHandler<IPointerClickHandler>(hit);
        _eligibleForClick = true;
        // IDragHandler alone decides the drag target, so begin, end and potential-drag handlers
        // are called only on an object that also has an enabled IDragHandler.
        data.PointerDrag = FindHandler<IDragHandler>(hit);
        Execute<IInitializePotentialDragHandler>(data.PointerDrag, static (h, d) => h.OnInitializePotentialDrag(d));
        // A press anywhere but on the focused field ends its editing.
        if (focused != null && _ui.FocusedField == focused && data.PointerPress != focused.GameObject)
            focused.DeactivateInput();
    }

    private void Move()
    {
        var data = Data;
        if (data.PointerDrag == null || data.PointerDrag.IsDestroyed)
            return;
        if (!data.Dragging)
        {
            // With a threshold of 10, a press at (100, 100) moved to (106, 108) is exactly 10 away
            // and starts the drag.
            if (Vector2.Distance(data.Position, data.PressPosition) < _ui.DragThreshold)
                return;
            data.Dragging = true;
            Execute<IBeginDragHandler>(data.PointerDrag, static (h, d) => h.OnBeginDrag(d));
            // When one object takes both press and drag, it keeps the press and can still be
            // clicked on release.
            if (data.PointerPress != data.PointerDrag)
            {
                Execute<IPointerUpHandler>(data.PointerPress, static (h, d) => h.OnPointerUp(d));
                _eligibleForClick = false;
                data.PointerPress = null;
            }
            Execute<IDragHandler>(data.PointerDrag, static (h, d) => h.OnDrag(d));
            return;
        }
        // A held but motionless pointer raises no drag event.
        if (data.Delta != Vector2.Zero)
            Execute<IDragHandler>(data.PointerDrag, static (h, d) => h.OnDrag(d));
    }

    private void Release(GameObject? hit)
    {
        var data = Data;
        var press = data.PointerPress;
        Execute<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
        // Runs before the drag state is cleared, so up and click handlers can still see Dragging
        // as true.
        if (press != null && _eligibleForClick && FindHandler<IPointerClickHandler>(hit) == press)
            Execute<IPointerClickHandler>(press, static (h, d) => h.OnPointerClick(d));
        if (data.Dragging)
            Execute<IEndDragHandler>(data.PointerDrag, static (h, d) => h.OnEndDrag(d));
        data.PointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
        _eligibleForClick = false;
    }

    private void UpdateHover(GameObject? hit)
    {
        var data = Data;
        var old = data.Hovered;
        if (old == hit)
            return;
        data.Hovered = hit;
        // Shared ancestors get neither event: moving between two buttons of one panel exits the
        // first and enters the second, while the panel stays entered.
        var common = CommonAncestor(old, hit);
        for (var t = old?.Transform; t != null && t.GameObject != common; t = t.Parent)
            Execute<IPointerExitHandler>(t.GameObject, static (h, d) => h.OnPointerExit(d));
        for (var t = hit?.Transform; t != null && t.GameObject != common; t = t.Parent)
            Execute<IPointerEnterHandler>(t.GameObject, static (h, d) => h.OnPointerEnter(d));
    }

    private static GameObject? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a == null || b == null)
            return null;
        // Climbing from b in the outer loop makes the first match the deepest shared object, which
        // may be a or b itself.
        for (var t = b.Transform; t != null; t = t.Parent)
            for (var s = a.Transform; s != null; s = s.Parent)
                if (s == t)
                    return t.GameObject;
        return null;
    }

    /// <summary>The object, from <paramref name="start"/> up through its parents, with an enabled component taking T.</summary>
    internal static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return t.GameObject;
        }
        return null;
    }

    private void Execute<T>(GameObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || target.IsDestroyed)
            return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Checked just before each call, so a component disabled by an earlier handler is
            // skipped.
            if (component is not T handler || !component.IsActiveAndEnabled)
                continue;
            // Catching per component lets the remaining handlers run and the router finish
            // updating its press and drag state.
            try
            {
                call(handler, Data);
            }
            catch (Exception e)
            {
                _log.Error($"{typeof(T).Name} of {component.GetType().Name} on '{component.Name}' failed: {e.Message}");
                _log.Exception(e, component);
            }
        }
    }
}
