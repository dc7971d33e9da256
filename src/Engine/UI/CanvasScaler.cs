using System.Numerics;

namespace RailHaul.Engine.UI;

/// <summary>How a canvas turns its reference size into a scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="CanvasScaler.ConstantScaleFactor"/> pixels whatever the window size.</summary>
    ConstantPixelSize,
    /// <summary>The reference resolution is fitted to the window, blending width and height by the match weight.</summary>
    ScaleWithScreenSize,
}

/// <summary>
/// The scale factor of a canvas: with <see cref="CanvasScaleMode.ScaleWithScreenSize"/> a 1920×1080 landscape
/// reference is fitted to the window by a logarithmic blend of the width ratio and the height ratio, so the same
/// layout reads the same on any window shape.
/// </summary>
public sealed class CanvasScaler
{
    /// <summary>The scaling rule; scaling with the screen by default.</summary>
    public CanvasScaleMode Mode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The layout's design size in canvas units (pixels at scale 1).</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>0 follows the width ratio, 1 the height ratio, between blends them logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Pixels per canvas unit in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    /// <summary>Pixels per canvas unit for a screen of the given size in pixels.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (Mode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0
            || screenWidth <= 0 || screenHeight <= 0)
            return Mode == CanvasScaleMode.ConstantPixelSize ? ConstantScaleFactor : 1f;
        var logWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
