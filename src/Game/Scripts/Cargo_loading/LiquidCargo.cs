using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace Scripts.Cargo_loading;

/// <summary>A crane stream effect (the liquid of one cargo id, or small bulk): its particle systems emit while it is active.</summary>
public class LiquidCargo : Component
{
    /// <summary>The cargo id whose liquid this is; -1 for none.</summary>
    public int id_cargo = -1;

    public List<ParticleSystem> particleSystems = new();

    /// <summary>The pour's sound, played while the stream runs; may be absent.</summary>
    public AudioSource? sound;

    /// <summary>The stream ends where it reaches <paramref name="y"/> (metres): the rim of the car it pours into, or the ground.</summary>
    public void PourOnto(float y)
    {
        foreach (var stream in particleSystems)
            stream.SurfaceAt = _ => y;
    }

    public void setActive(bool active)
    {
        if (sound != null && active != sound.IsPlaying)
        {
            if (active)
                sound.Play();
            else
                sound.Stop();
        }
        foreach (var stream in particleSystems)
            stream.EmissionEnabled = active;
    }
}
