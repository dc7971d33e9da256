/*
 * Turns emission of the listed particle systems on or off together, through a copy of the list
 * first taken in Awake.
 */
using RailHaul.Engine.Rendering;

namespace Scripts.VFX;

/// <summary>A dust storm: its particle systems emit while it is shown.</summary>
public class DustStormController : Weather
{
    public List<ParticleSystem> particleSystems = new();

    private List<ParticleSystem> emissionModules = new();

    protected override void Awake() => Collect();

    public override void SmoothStart() => SetEmission(true);

    public override void SmoothStop() => SetEmission(false);

    private void Collect() => emissionModules = particleSystems.ToList();

    private void SetEmission(bool on)
    {
        // Systems listed after Awake are picked up here, but only while the copy is empty.
        if (emissionModules.Count == 0)
            Collect();
        foreach (var system in emissionModules)
            system.EmissionEnabled = on;
    }
}
