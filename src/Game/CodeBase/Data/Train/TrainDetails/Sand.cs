using System.Text.Json.Serialization;
using CodeBase.StaticData;
using Scripts.gameplay.Train;

namespace CodeBase.Data.Train.TrainDetails;

/// <summary>Sand: while the sand booster runs it pours and adds its friction to every wheel.</summary>
public class Sand
{
    private ITrainBooster? booster;

    /// <summary>Friction added to every wheel while sand pours.</summary>
    public float addFriction = 2;

    public bool IsPouring;
    public bool isBoosterActive;

    [JsonIgnore] public TrainController? Train;

    public Sand(Sand_data_sm data) => addFriction = data.addFriction;

    /// <summary><see cref="addFriction"/> while pouring, else 0.</summary>
    public float pressure { get; private set; }

    public void SetParams(Sand e) => addFriction = e.addFriction;

    /// <summary>Binds the sand to its locomotive and pours exactly while the sand booster is active.</summary>
    public void Initialize(TrainController train, ITrainBoosters boosters)
    {
        Train = train;
        pressure = 0;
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
