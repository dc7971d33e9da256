using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.UI;

/// <summary>
/// The host's UI: the live root canvases in sort order, the routing of the pointer to UI elements (once per
/// frame, right after input is read and before updates), and typed characters for the focused input field.
/// </summary>
public sealed class UiSystem
{
    private readonly GameHost _host;
    private readonly List<Canvas> _canvases = new();
    private readonly List<char> _typed = new();
    private readonly PointerRouter _router;
    private Vertex[] _scratch = new Vertex[256];
    private int _nextCanvasSequence;

    internal UiSystem(GameHost host)
    {
        _host = host;
        _router = new PointerRouter(this, host.Log);
    }

    /// <summary>Screen pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Where typed characters come from (the desktop keyboard); null when nothing can type.</summary>
    public ITextInputSource? TextInput { get; set; }

    /// <summary>The key that clicks the topmost shown <see cref="BackButton"/>: Esc, the desktop's back button.</summary>
    public Key BackKey { get; set; } = Key.Escape;

    /// <summary>
    /// Whether the back key went down this frame and clicked a back button; set before the frame's updates, so a
    /// screen that gives the key a meaning of its own when no back button is shown can ask.
    /// </summary>
    public bool BackButtonPressed { get; private set; }

    /// <summary>The input field taking typed characters, or null.</summary>
    public InputField? FocusedField { get; internal set; }

    /// <summary>The pointer as last routed.</summary>
    public PointerEventData Pointer => _router.Data;

    /// <summary>Root canvases live now, lowest first.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal GameHost Host => _host;

    /// <summary>
    /// Whether a UI graphic that takes the pointer lies under a screen point (pixels, y down), as the canvases
    /// were laid out at the start of this frame (or last drawn).
    /// </summary>
    public bool IsPointerOverUi(Vector2 screen) => RaycastTop(screen) != null;

    /// <summary>Adds every graphic that takes the pointer at a screen point to <paramref name="results"/>, topmost first, as last laid out.</summary>
    public void RaycastAll(Vector2 screen, List<Graphic> results)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
            _canvases[i].RaycastAll(screen, results);
    }

    /// <summary>The topmost graphic under a screen point across the canvases as last laid out, or null.</summary>
    internal Graphic? RaycastTop(Vector2 screen)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var hit = _canvases[i].Raycast(screen);
            if (hit != null)
                return hit;
        }
        return null;
    }

    internal void AddCanvas(Canvas canvas)
    {
        canvas.Sequence = _nextCanvasSequence++;
        _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Called by the loop once per frame after input is read.</summary>
    internal void ProcessInput()
    {
        var pointer = _host.Input.Pointer;
        PrepareCanvases();
        _router.Route(pointer.Position, pointer.IsPressed, pointer.Scroll);
        FeedTypedCharacters();
        BackButtonPressed = false;
        if (_host.Input.Keyboard.WasPressed(BackKey) && TopBackButton() is { } back)
        {
            _router.Click(back);
            BackButtonPressed = true;
        }
    }

    /// <summary>The back button shown on top: on the highest canvas, the one drawn last; null when none is shown.</summary>
    public GameObject? TopBackButton()
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            if (!_canvases[i].IsActiveAndEnabled)
                continue;
            var found = LastShownBackButton(_canvases[i].Transform);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Children are drawn after their parent and in sibling order, so the walk goes the other way.</summary>
    private static GameObject? LastShownBackButton(Transform transform)
    {
        var go = transform.GameObject;
        if (!go.ActiveSelf)
            return null;
        var children = transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var found = LastShownBackButton(children[i]);
            if (found != null)
                return found;
        }
        return go.GetComponent<BackButton>() is { IsActiveAndEnabled: true } && CanvasGroup.AllowsInteraction(go) ? go : null;
    }

    /// <summary>Sorts the canvases (stable, by drawing order) and brings their layout up to date.</summary>
    internal void PrepareCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(item, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = item;
        }
        var backend = _host.Renderer.Backend;
        foreach (var canvas in _canvases)
            canvas.Prepare(backend.ScreenWidth, backend.ScreenHeight);
    }

    private static bool Before(Canvas a, Canvas b)
    {
        var orderA = ((IScreenDrawer)a).SortOrder;
        var orderB = ((IScreenDrawer)b).SortOrder;
        return orderA < orderB || (orderA == orderB && a.Sequence < b.Sequence);
    }

    private void FeedTypedCharacters()
    {
        _typed.Clear();
        TextInput?.ReadTyped(_typed);
        var field = FocusedField;
        if (field == null || field.IsDestroyed || !field.IsActiveAndEnabled)
        {
            FocusedField = null;
            return;
        }
        foreach (var c in _typed)
            field.Type(c);
        var keyboard = _host.Input.Keyboard;
        if (keyboard.WasPressed(Key.LeftArrow))
            field.MoveCaret(-1);
        if (keyboard.WasPressed(Key.RightArrow))
            field.MoveCaret(1);
    }

    /// <summary>A vertex buffer of at least the given length, reused between draws.</summary>
    internal Vertex[] Scratch(int count)
    {
        if (_scratch.Length < count)
            _scratch = new Vertex[Math.Max(count, _scratch.Length * 2)];
        return _scratch;
    }
}

/// <summary>Typed characters for the focused input field, fed by the platform's keyboard.</summary>
public interface ITextInputSource
{
    /// <summary>
    /// Appends the characters typed since the last call, with key repeat, once per frame. '\b' is backspace,
    /// '\u007f' delete, '\n' or '\r' the end of editing.
    /// </summary>
    void ReadTyped(List<char> into);
}
