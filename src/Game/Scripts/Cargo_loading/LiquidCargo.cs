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
