using System.Text.Json.Serialization;
using CodeBase.StaticData;
using Scripts.gameplay.Train;

namespace CodeBase.Data.Train.TrainDetails;

/// <summary>Water: cools the engine while its button is held; a flooded engine loses health per second.</summary>
public class Water : ITimeComponent
{
    /// <summary>Degrees cooled per second of held water.</summary>
    public float coolPerSecond = 1;

    /// <summary>Health lost per second while the engine is flooded.</summary>
    public float damagePerSec = 1;

    [JsonIgnore] public TrainController? Train;

    public Water(Water_data_sm data)
    {
        coolPerSecond = data.coolPerTick;
        damagePerSec = data.damagePerTick;
        secondsToUse = data.secondsToUse;
        restoreTime = data.restoreTime;
    }

    /// <summary>1 while the water button is held, else 0.</summary>
    public float pressure { get; private set; }

    public int secondsToUse { get; private set; }

    public int restoreTime { get; private set; }

    public float GetRestoreSeconds() => restoreTime;

    public float GetSeconds() => secondsToUse;

    public void SetForTow() => pressure = 0;

    public void SetParams(Water e)
    {
        coolPerSecond = e.coolPerSecond;
        damagePerSec = e.damagePerSec;
        secondsToUse = e.secondsToUse;
        restoreTime = e.restoreTime;
    }

    public void Initialize(TrainController train) => Train = train;

    public void ToggleWater(bool p, bool nosound)
    {
        pressure = p ? 1 : 0;
        if (!nosound)
            Train?.RaiseWaterEvent(pressure, true);
    }

    /// <summary>Degrees of cooling over <paramref name="time"/> seconds.</summary>
    public float GetWater(float time) => coolPerSecond * pressure * time;
}
