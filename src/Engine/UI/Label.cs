using System.Numerics;
using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.UI;

/// <summary>Where text sits in a label's rectangle.</summary>
public enum TextAlignment { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// Text in the shipped font over the rectangle: a size in canvas units, colour, alignment, word wrapping, a
/// rich-text subset (&lt;color=#hex&gt;, &lt;b&gt;, &lt;size=N&gt;) and best fit, which picks the largest whole size between
/// <see cref="MinSize"/> and <see cref="MaxSize"/> at which the text fits the rectangle. Laid out again only when
/// the text, a setting or the rectangle's size changes.
/// </summary>
public sealed class Label : Graphic
{
    private readonly List<TextSpan> _spans = new();
    private readonly TextLayout _layout = new();
    private string _text = "";
    private float _fontSize = 36f;
    private TextAlignment _alignment = TextAlignment.UpperLeft;
    private bool _wrap = true;
    private bool _richText = true;
    private bool _bestFit;
    private float _minSize = 10f;
    private float _maxSize = 40f;
    private float _lineSpacing = 1f;
    private bool _dirty = true;
    private int _sizeVersion = -1;
    private float _resolvedSize;

    /// <summary>The text, with rich-text tags when <see cref="RichText"/> is on.</summary>
    public string Text { get => _text; set => Set(ref _text, value ?? ""); }

    /// <summary>Size of the font in canvas units when best fit is off.</summary>
    public float FontSize { get => _fontSize; set => Set(ref _fontSize, value); }

    /// <summary>Where the text block sits in the rectangle, and how its lines align.</summary>
    public TextAlignment Alignment { get => _alignment; set => Set(ref _alignment, value); }

    /// <summary>Whether lines break at spaces to fit the rectangle's width.</summary>
    public bool Wrap { get => _wrap; set => Set(ref _wrap, value); }

    /// <summary>Whether the colour, bold and size tags are read; when not, they show as typed.</summary>
    public bool RichText { get => _richText; set => Set(ref _richText, value); }

    /// <summary>Whether the size is chosen to fit the rectangle.</summary>
    public bool BestFit { get => _bestFit; set => Set(ref _bestFit, value); }

    /// <summary>Smallest size best fit may choose, canvas units.</summary>
    public float MinSize { get => _minSize; set => Set(ref _minSize, value); }

    /// <summary>Largest size best fit may choose, canvas units.</summary>
    public float MaxSize { get => _maxSize; set => Set(ref _maxSize, value); }

    /// <summary>Line advance as a multiple of the line's height.</summary>
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or the best-fit choice.</summary>
    public float ResolvedFontSize
    {
        get
        {
            EnsureLayout();
            return _resolvedSize;
        }
    }

    /// <summary>Width and height of the laid-out text, canvas units.</summary>
    public Vector2 TextSize
    {
        get
        {
            EnsureLayout();
            return _layout.Size;
        }
    }

    /// <summary>The largest whole size in [min, max] at which the text fits the rectangle, or min when none does.</summary>
    public float ComputeBestFitSize(float min, float max)
    {
        RichTextParser.Parse(_text, _richText, _spans);
        var rect = RectTransform.Rect;
        var backend = Host.Renderer.Backend;
        var low = (int)MathF.Ceiling(min);
        var high = (int)MathF.Floor(max);
        var best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            _layout.Build(_spans, mid, rect, _wrap, _alignment, _lineSpacing, backend);
            var size = _layout.Size;
            if (size.X <= rect.Width + 0.01f && size.Y <= rect.Height + 0.01f)
            {
                best = mid;
                low = mid + 1;
            }
            else
                high = mid - 1;
        }
        _dirty = true;
        return best;
    }

    protected override void BuildMesh(UiMesh mesh, UiRect rect) { }

    internal override void Draw(IRenderBackend backend, in Matrix3x2 screen, float alpha, UiSystem ui)
    {
        EnsureLayout();
        var baseColor = DrawColor(alpha);
        if (baseColor.A == 0)
            return;
        var rect = RectTransform.Rect;
        var scale = new Vector2(screen.M21, screen.M22).Length();
        var rotation = MathF.Atan2(screen.M12, screen.M11) * 180f / MathF.PI;
        var runs = _layout.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var color = run.Color is { } c ? (c * StateTint) with { A = (byte)(c.A * baseColor.A / 255) } : baseColor;
            var local = new Vector2(rect.X + run.Offset.X, rect.Y + rect.Height - run.Offset.Y);
            var at = Vector2.Transform(local, screen);
            backend.DrawText(run.Text, at, run.Size * scale, color, rotation);
            if (run.Bold)
                backend.DrawText(run.Text, at + new Vector2(TextLayout.BoldOffset(run.Size) * scale, 0f), run.Size * scale, color, rotation);
        }
    }

    private void EnsureLayout()
    {
        var rectTransform = RectTransform;
        if (!_dirty && _sizeVersion == rectTransform.SizeVersion)
            return;
        _dirty = false;
        _sizeVersion = rectTransform.SizeVersion;
        _resolvedSize = _bestFit ? ComputeBestFitSize(_minSize, _maxSize) : _fontSize;
        _dirty = false;
        RichTextParser.Parse(_text, _richText, _spans);
        _layout.Build(_spans, _resolvedSize, rectTransform.Rect, _wrap, _alignment, _lineSpacing, Host.Renderer.Backend);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _dirty = true;
    }
}
