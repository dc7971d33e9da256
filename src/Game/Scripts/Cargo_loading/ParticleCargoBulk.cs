using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace Scripts.Cargo_loading;

/// <summary>A stream of small bulk whose particles take the picture of the cargo being loaded.</summary>
public class ParticleCargoBulk : Component
{
    public ParticleSystem? particle;

    protected override void Awake() => particle ??= GetComponent<ParticleSystem>();

    public void SetSprite(Picture sprite)
    {
        if (particle != null)
            particle.Picture = sprite;
    }
}
