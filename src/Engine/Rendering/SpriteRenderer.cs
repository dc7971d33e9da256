using System.Numerics;

namespace RailHaul.Engine.Rendering;

/// <summary>
/// Draws a picture as a rectangle in the world at its object's transform: tinted, optionally mirrored, sized
/// in metres (the picture's own size unless set) around a pivot.
/// </summary>
public sealed class SpriteRenderer : Renderer2D
{
    private readonly Vector2[] _corners = new Vector2[4];
    private readonly Vector2[] _uvs = new Vector2[4];
    private bool _boundsKept;
    private int _boundsStamp;
    private Vector2 _boundsSize;
    private Vector2 _boundsPivot;
    private WorldRect _bounds;

    /// <summary>The picture drawn; nothing is drawn without one.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Multiplies the picture's colours; with no picture, the rectangle's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture left to right, without moving the pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture top to bottom, without moving the pivot.</summary>
    public bool FlipY { get; set; }

    /// <summary>Size in metres before the object's scale; the picture's own size when null.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The point of the picture that sits on the object's position, 0..1 from the bottom left; centre by default.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The drawn size in metres before the object's scale.</summary>
    public Vector2 DrawnSize => Size ?? Picture?.Size ?? Vector2.Zero;

    /// <summary>The box around the turned and scaled rectangle, in metres.</summary>
    public override WorldRect Bounds
    {
        get
        {
            // Culling asks for the box every frame; it is kept while the pose, size and pivot read the same.
            var stamp = Transform.WorldStamp;
            var size = DrawnSize;
            var pivot = Pivot;
            if (_boundsKept && stamp == _boundsStamp && size == _boundsSize && pivot == _boundsPivot)
                return _bounds;
            FillCorners();
            var m = Transform.LocalToWorld;
            Span<Vector2> world = stackalloc Vector2[4];
            for (var i = 0; i < 4; i++)
                world[i] = Vector2.Transform(_corners[i], m);
            _bounds = WorldRect.Enclosing(world);
            (_boundsKept, _boundsStamp, _boundsSize, _boundsPivot) = (true, stamp, size, pivot);
            return _bounds;
        }
    }

    protected internal override void Draw(RenderContext context)
    {
        if (Picture == null || Color.A == 0)
            return;
        FillCorners();
        float u0 = FlipX ? 1f : 0f, u1 = 1f - u0;
        float v0 = FlipY ? 0f : 1f, v1 = 1f - v0; // v runs down the texture, y up the world
        _uvs[0] = Picture.Uv(u0, v0);
        _uvs[1] = Picture.Uv(u1, v0);
        _uvs[2] = Picture.Uv(u1, v1);
        _uvs[3] = Picture.Uv(u0, v1);
        context.DrawQuad(Transform.LocalToWorld, _corners, _uvs, Color, Picture.Texture, context.MaterialFor(Material));
    }

    private void FillCorners()
    {
        var size = DrawnSize;
        var min = -Pivot * size;
        var max = min + size;
        _corners[0] = min;
        _corners[1] = new Vector2(max.X, min.Y);
        _corners[2] = max;
        _corners[3] = new Vector2(min.X, max.Y);
    }
}
