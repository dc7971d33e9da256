using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace Scripts.Cargo_loading;

/// <summary>A crane stream effect (the liquid of one cargo id, or small bulk): its particle systems emit while it is active.</summary>
public class LiquidCargo : Component
{
    /// <summary>The cargo id whose liquid this is; -1 for none.</summary>
    public int id_cargo = -1;

    public List<ParticleSystem> particleSystems = new();

    public void setActive(bool active)
    {
        foreach (var stream in particleSystems)
            stream.EmissionEnabled = active;
    }
}
