using System.Numerics;

namespace RailHaul.Engine.Rendering;

/// <summary>
/// One line of text in the world with the shipped font, at its object's position and z rotation, its height in
/// metres scaled by the object's y scale, placed around a pivot (0..1 from the bottom left of the text box).
/// </summary>
public sealed class TextRenderer : Renderer2D
{
    /// <summary>Reference size for measuring: widths scale linearly with size.</summary>
    private const float MeasureSize = 100f;

    private string _text = "";
    private Vector2 _measured = Vector2.Zero;
    private string? _measuredText;

    /// <summary>The line shown; null reads as empty.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Height of a line in metres before the object's scale.</summary>
    public float FontSize { get; set; } = 1f;

    /// <summary>The text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The point of the text box on the object's position; centre by default, (0, 0.5) for left aligned.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Width and height of the text box in metres, after the object's scale.</summary>
    public Vector2 Size
    {
        get
        {
            if (_measuredText != _text)
            {
                _measuredText = _text;
                _measured = Host.Renderer.Backend.MeasureText(_text, MeasureSize) / MeasureSize;
            }
            return _measured * FontSize * Vector2.Abs(Transform.LossyScale);
        }
    }

    /// <summary>A box in metres holding the text at any rotation.</summary>
    public override WorldRect Bounds
    {
        get
        {
            // A square around the box's reach holds the text at any rotation.
            var size = Size;
            var reach = size.Length();
            return WorldRect.FromCenter(Transform.Position, new Vector2(reach, reach));
        }
    }

    protected internal override void Draw(RenderContext context)
    {
        if (_text.Length == 0 || Color.A == 0)
            return;
        var size = Size;
        var pixelsPerMetre = context.Camera.PixelsPerMetre.Y;
        var rotation = Transform.Rotation;
        // Top left of the box in world space: from the pivot, left by pivot.x of the width, up by (1 - pivot.y) of the height.
        var local = new Vector2(-Pivot.X * size.X, (1f - Pivot.Y) * size.Y);
        var turn = Matrix3x2.CreateRotation(rotation * MathF.PI / 180f);
        var topLeft = Transform.Position + Vector2.Transform(local, turn);
        var screen = Vector2.Transform(topLeft, context.WorldToScreen);
        var pixelSize = FontSize * MathF.Abs(Transform.LossyScale.Y) * pixelsPerMetre;
        context.Backend.DrawText(_text, screen, pixelSize, Color, -rotation);
    }
}
