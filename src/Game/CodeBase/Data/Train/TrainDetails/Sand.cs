using System.Text.Json.Serialization;
using CodeBase.StaticData;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Train;

namespace CodeBase.Data.Train.TrainDetails;

/// <summary>Sand: while the sand booster runs it pours and adds its friction to every wheel.</summary>
public class Sand
{
    /// <summary>A sand particle system and the rate it was made with, which the pressure scales.</summary>
    public sealed record sand_fx(ParticleSystem particles, float startEmission);

    private ITrainBooster? booster;

    /// <summary>The template's sand streams.</summary>
    [JsonIgnore] public List<ParticleSystem> particles = new();

    /// <summary>Every sand particle system with its rate from the template.</summary>
    [JsonIgnore] public List<sand_fx> sand_Fxes = new();

    /// <summary>Friction added to every wheel while sand pours.</summary>
    public float addFriction = 2;

    public bool IsPouring;
    public bool isBoosterActive;

    [JsonIgnore] public TrainController? Train;

    public Sand(Sand_data_sm data) => addFriction = data.addFriction;

    /// <summary><see cref="addFriction"/> while pouring, else 0.</summary>
    public float pressure { get; private set; }

    public void SetParams(Sand e) => addFriction = e.addFriction;

    /// <summary>
    /// Binds the sand to its locomotive, shows its streams and remembers their rates (every system on and beneath
    /// each stream's object too), and pours exactly while the sand booster is active.
    /// </summary>
    public void Initialize(TrainController train, ITrainBoosters boosters)
    {
        Train = train;
        pressure = 0;
        sand_Fxes = new List<sand_fx>();
        foreach (var system in particles.ToList())
        {
            system.GameObject.SetActive(true);
            // Emission is on from here; the rate alone says whether sand pours.
            system.EmissionEnabled = true;
            sand_Fxes.Add(new sand_fx(system, system.RateOverTime));
            foreach (var nested in system.GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
                sand_Fxes.Add(new sand_fx(nested, nested.RateOverTime));
        }
        booster = boosters.GetBooster(Data.TimerInfo.BustersTypes.SandBuster);
        booster.OnChangeActive += UpdateSand;
        isBoosterActive = booster.IsActive;
        ToggleSand(isBoosterActive);
    }

    public void ToggleSand(bool IsPour)
    {
        pressure = IsPour ? addFriction : 0;
        IsPouring = IsPour;
        Train?.RaiseSandEvent(pressure, true);
        foreach (var fx in sand_Fxes)
            fx.particles.RateOverTime = pressure * fx.startEmission;
    }

    /// <summary>The sand booster's handler.</summary>
    public void UpdateSand(bool isActive)
    {
        isBoosterActive = isActive;
        ToggleSand(isActive);
    }

    public bool IsSandPouring() => IsPouring;

    public void Unsubscribe()
    {
        if (booster != null)
            booster.OnChangeActive -= UpdateSand;
        booster = null;
    }
}
