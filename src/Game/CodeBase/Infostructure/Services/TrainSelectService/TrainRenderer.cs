using System.Numerics;
using RailHaul.Engine.Rendering;

namespace CodeBase.Infostructure.Services.TrainSelectService;

/// <summary>One carousel entry's size when chosen and its sprites, gathered once when it is spawned.</summary>
public sealed record TrainRenderer(Vector2 baseScale, List<SpriteRenderer> renderers)
{
    /// <summary>Sets the alpha of every sprite of the entry, keeping its colour.</summary>
    public void SetAlpha(float alpha)
    {
        foreach (var sprite in renderers)
            sprite.Color = sprite.Color.WithAlpha(alpha);
    }
}
