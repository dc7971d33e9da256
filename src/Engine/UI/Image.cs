using RailHaul.Engine.Rendering;

namespace RailHaul.Engine.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine pieces: corners keep their size, edges and centre stretch (rounded panels).</summary>
    Sliced,
    /// <summary>Only the part given by the fill amount and method is shown.</summary>
    Filled,
}

/// <summary>Which way a filled image grows.</summary>
public enum FillMethod
{
    /// <summary>Origin 0 grows from the left, 1 from the right.</summary>
    Horizontal,
    /// <summary>Origin 0 grows from the bottom, 1 from the top.</summary>
    Vertical,
    /// <summary>A sweep round the centre; origin 0 starts at the bottom, 1 right, 2 top, 3 left.</summary>
    Radial360,
}

/// <summary>A picture or a plain colour over the rectangle, optionally 9-sliced or partly filled.</summary>
public sealed class Image : Graphic
{
    private UiSprite? _sprite;
    private UiSprite? _overrideSprite;
    private ImageType _type;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private int _fillOrigin;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;

    /// <summary>The picture; null draws the plain <see cref="Graphic.Color"/>.</summary>
    public UiSprite? Sprite
    {
        get => _sprite;
        set => Set(ref _sprite, value);
    }

    /// <summary>A picture shown instead of <see cref="Sprite"/> while set (a button's pressed or disabled sprite swap).</summary>
    public UiSprite? OverrideSprite
    {
        get => _overrideSprite;
        set => Set(ref _overrideSprite, value);
    }

    /// <summary>The picture drawn now.</summary>
    public UiSprite? ActiveSprite => _overrideSprite ?? _sprite;

    /// <summary>How the picture covers the rectangle.</summary>
    public ImageType Type
    {
        get => _type;
        set => Set(ref _type, value);
    }

    /// <summary>Which way a filled image grows.</summary>
    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => Set(ref _fillMethod, value);
    }

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the meaning per method.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => Set(ref _fillOrigin, value);
    }

    /// <summary>Part shown of a filled image, 0..1 (clamped).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => Set(ref _fillAmount, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set => Set(ref _fillClockwise, value);
    }

    protected override TextureHandle MeshTexture => ActiveSprite?.Texture ?? TextureHandle.None;

    protected override void BuildMesh(UiMesh mesh, UiRect rect)
    {
        var sprite = ActiveSprite;
        switch (_type)
        {
            case ImageType.Sliced when sprite != null && sprite.Border != default:
                ImageGeometry.Sliced(mesh, rect, sprite);
                break;
            case ImageType.Filled when _fillMethod == FillMethod.Radial360:
                ImageGeometry.Radial(mesh, rect, sprite, _fillAmount, _fillOrigin, _fillClockwise);
                break;
            case ImageType.Filled:
                ImageGeometry.Linear(mesh, rect, sprite, _fillAmount, _fillMethod == FillMethod.Vertical, _fillOrigin == 1);
                break;
            default:
                ImageGeometry.Linear(mesh, rect, sprite, 1f, false, false);
                break;
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetMeshDirty();
    }
}
