using System.Numerics;
using RailHaul.Engine.Core;

namespace RailHaul.Engine.Rendering;

/// <summary>
/// An orthographic 2D camera at its object's world position, looking at the world with y up; it does not
/// rotate. Of the enabled cameras without a target texture, the one with the lowest <see cref="Depth"/> draws
/// the screen (the main camera); a camera with a <see cref="TargetTexture"/> draws into that texture first.
/// </summary>
public sealed class Camera2D : Component
{
    private float _orthographicSize = 5f;
    private float? _aspect;

    /// <summary>Half the visible height in metres; must be positive.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The orthographic size must be positive.");
    }

    /// <summary>What the view is cleared to before drawing.</summary>
    public Color BackgroundColor { get; set; } = new(49, 77, 121);

    /// <summary>Order among cameras: lower draws first and wins the main-camera place.</summary>
    public int Depth { get; set; }

    /// <summary>Bit mask of object layers (0–31) this camera draws; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>
    /// When set, every renderer whose material uses <see cref="ReplacementTag"/>'s shader tag is drawn with this
    /// material instead, and renderers without a tagged material are left out.
    /// </summary>
    public Material? ReplacementMaterial { get; set; }

    /// <summary>The shader tag <see cref="ReplacementMaterial"/> replaces ("Mask").</summary>
    public string ReplacementTag { get; set; } = "";

    /// <summary>Width in pixels of what the camera draws into.</summary>
    public int PixelWidth => TargetTexture?.Width ?? Host.Renderer.Backend.ScreenWidth;

    /// <summary>Height in pixels of what the camera draws into.</summary>
    public int PixelHeight => TargetTexture?.Height ?? Host.Renderer.Backend.ScreenHeight;

    /// <summary>Width over height of the view; follows the drawn pixels unless set.</summary>
    public float Aspect
    {
        get => _aspect ?? (PixelHeight > 0 ? (float)PixelWidth / PixelHeight : 1f);
        set => _aspect = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The aspect must be positive.");
    }

    /// <summary>Goes back to the aspect of the drawn pixels.</summary>
    public void ResetAspect() => _aspect = null;

    /// <summary>Half the visible width and height in metres.</summary>
    public Vector2 HalfExtents => new(_orthographicSize * Aspect, _orthographicSize);

    /// <summary>The visible part of the world, in metres.</summary>
    public WorldRect ViewRect => WorldRect.FromCenter(Transform.Position, HalfExtents);

    /// <summary>Pixels per metre along x and y.</summary>
    public Vector2 PixelsPerMetre
    {
        get
        {
            var half = HalfExtents;
            return new Vector2(PixelWidth * 0.5f / half.X, PixelHeight * 0.5f / half.Y);
        }
    }

    /// <summary>World metres to screen pixels (origin top left, y down).</summary>
    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    /// <summary>Screen pixels (origin top left, y down) to world metres.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var scale = PixelsPerMetre;
        var position = Transform.Position;
        return new Vector2(
            position.X + (screen.X - PixelWidth * 0.5f) / scale.X,
            position.Y - (screen.Y - PixelHeight * 0.5f) / scale.Y);
    }

    /// <summary>The matrix taking world metres to screen pixels.</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var scale = PixelsPerMetre;
            var position = Transform.Position;
            return Matrix3x2.CreateTranslation(-position)
                   * Matrix3x2.CreateScale(scale.X, -scale.Y)
                   * Matrix3x2.CreateTranslation(PixelWidth * 0.5f, PixelHeight * 0.5f);
        }
    }

    /// <summary>True when the camera draws objects on a layer (0–31).</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    protected internal override void OnEnable() => Host.Renderer.AddCamera(this);

    protected internal override void OnDisable() => Host.Renderer.RemoveCamera(this);
}
