using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.UI;

/// <summary>
/// A one-line text the player types into: a press focuses it (a press elsewhere ends the editing), typed
/// characters arrive through the UI system's <see cref="ITextInputSource"/>, the caret moves with the arrow
/// keys and blinks on unscaled time. The text shows in <see cref="TextComponent"/>, the
/// placeholder while it is empty.
/// </summary>
public sealed class InputField : Selectable, IUpdatable
{
    private const float BlinkSeconds = 0.5f;
    private string _text = "";
    private int _caret;
    private Image? _caretImage;
    private double _blinkStart;
    private bool _caretStale = true;

    /// <summary>Listeners run with the text after each change.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Listeners run with the text when editing ends (enter, a press elsewhere, or the field going away).</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>The label that shows the text, or null.</summary>
    public Label? TextComponent { get; set; }

    /// <summary>The graphic shown while the text is empty, or null.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The caret's colour.</summary>
    public Color CaretColor { get; set; } = new(50, 50, 50);

    /// <summary>True while the field takes typed characters.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The text; setting it cuts it to the limit, keeps the caret inside and raises <see cref="OnValueChanged"/> on a change.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value ?? "", notify: true);
    }

    /// <summary>Characters before the caret, 0..text length.</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            RestartBlink();
        }
    }

    /// <summary>Sets the text without raising the event.</summary>
    public void SetTextWithoutNotify(string text) => SetText(text ?? "", notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
            ActivateInput();
    }

    /// <summary>Takes the focus: typed characters come here, the caret goes to the end.</summary>
    public void ActivateInput()
    {
        var ui = Host.Ui;
        if (ui.FocusedField != null && ui.FocusedField != this)
            ui.FocusedField.DeactivateInput();
        ui.FocusedField = this;
        IsFocused = true;
        CaretPosition = _text.Length;
    }

    /// <summary>Ends editing and raises <see cref="OnEndEdit"/>; nothing when not focused.</summary>
    public void DeactivateInput()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        if (Host.Ui.FocusedField == this)
            Host.Ui.FocusedField = null;
        ShowCaret(false);
        OnEndEdit.Invoke(_text);
    }

    /// <summary>Applies one typed character: printable ones are inserted at the caret, '\b' and '\u007f' delete, '\n' and '\r' end editing.</summary>
    public void Type(char c)
    {
        if (!IsFocused)
            return;
        switch (c)
        {
            case '\b':
                if (_caret > 0)
                {
                    var at = _caret - 1;
                    SetText(_text.Remove(at, 1), notify: true);
                    CaretPosition = at;
                }
                break;
            case '\u007f':
                if (_caret < _text.Length)
                    SetText(_text.Remove(_caret, 1), notify: true);
                break;
            case '\n' or '\r':
                DeactivateInput();
                break;
            default:
                if (char.IsControl(c) || (CharacterLimit > 0 && _text.Length >= CharacterLimit))
                    return;
                var caret = _caret;
                SetText(_text.Insert(caret, c.ToString()), notify: true);
                CaretPosition = caret + 1;
                break;
        }
    }

    /// <summary>Moves the caret by a number of characters.</summary>
    public void MoveCaret(int by) => CaretPosition = _caret + by;

    /// <summary>Blinks and places the caret while focused; once per frame.</summary>
    public void Update()
    {
        if (!IsFocused)
            return;
        var on = (int)((Time.UnscaledTime - _blinkStart) / BlinkSeconds) % 2 == 0;
        ShowCaret(on);
        if (on && _caretStale)
            PlaceCaret();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected internal override void OnDisable()
    {
        DeactivateInput();
        base.OnDisable();
    }

    private void SetText(string text, bool notify)
    {
        if (CharacterLimit > 0 && text.Length > CharacterLimit)
            text = text[..CharacterLimit];
        if (text == _text)
            return;
        _text = text;
        _caret = Math.Min(_caret, _text.Length);
        _caretStale = true;
        Refresh();
        if (notify)
            OnValueChanged.Invoke(_text);
    }

    private void Refresh()
    {
        if (TextComponent != null && !TextComponent.IsDestroyed)
        {
            TextComponent.RichText = false;
            TextComponent.Text = _text;
        }
        if (Placeholder != null && !Placeholder.IsDestroyed)
            Placeholder.Enabled = _text.Length == 0;
    }

    private void RestartBlink()
    {
        _blinkStart = GameObject.Host.Time.UnscaledTime;
        _caretStale = true;
    }

    private void ShowCaret(bool on)
    {
        if (_caretImage != null && !_caretImage.IsDestroyed)
            _caretImage.GameObject.SetActive(on);
    }

    private void PlaceCaret()
    {
        var label = TextComponent;
        if (label == null || label.IsDestroyed)
            return;
        if (_caretImage == null || _caretImage.IsDestroyed)
        {
            var caret = new GameObject(Host, "Caret", label.Transform);
            _caretImage = caret.AddComponent<Image>();
            _caretImage.RaycastTarget = false;
        }
        _caretStale = false;
        _caretImage.Color = CaretColor;
        var size = label.ResolvedFontSize;
        var rect = label.RectTransform.Rect;
        var before = Host.Renderer.Backend.MeasureText(_text[.._caret], size).X;
        var lineStart = ((int)label.Alignment % 3) switch
        {
            1 => (rect.Width - label.TextSize.X) * 0.5f,
            2 => rect.Width - label.TextSize.X,
            _ => 0f,
        };
        var caretRect = _caretImage.RectTransform;
        caretRect.SizeDelta = new Vector2(MathF.Max(2f, size / 16f), size * 1.1f);
        caretRect.AnchoredPosition = new Vector2(rect.X + lineStart + before - rect.Center.X, 0f);
    }
}
