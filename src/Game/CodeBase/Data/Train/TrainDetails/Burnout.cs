/*
 * Copies the boost's settings from a static record and keeps them apart from the current values,
 * which stay neutral until ToggleBurnout(true) loads them. The engine's heat tick reads
 * currentTempPerTick, so switching off ends that heat. Initialize must link the locomotive first,
 * or a toggle raises no event.
 */
using System.Text.Json.Serialization;
using CodeBase.StaticData;
using Scripts.gameplay.Train;

namespace CodeBase.Data.Train.TrainDetails;

/// <summary>The boost: while on, more power, more grip, more heat and a higher km/h limit.</summary>
public class Burnout : ITimeComponent
{
    public float powerK;
    public float frictionK;
    public float tempPerTick;

    /// <summary>km/h added to the limit while on.</summary>
    public int addLimit;

    /// <summary>
    /// Neutral is 1 for the two factors and 0 for the added heat and limit.
    /// </summary>
    public float currentPowerK = 1;
    public float currentFrictionK = 1;
    public float currentTempPerTick;
    public int currentAddToKMHLimit;

    [JsonIgnore] public TrainController? connectedTrain;

    public Burnout(Burnout_data_sm data)
    {
        powerK = data.powerK;
        frictionK = data.frictionK;
        tempPerTick = data.tempPerTick;
        secondsToUse = data.secondsToUse;
        restoreTime = data.restoreTime;
        addLimit = data.addLimit;
    }

    public int secondsToUse { get; private set; }

    public int restoreTime { get; private set; }

    public float GetRestoreSeconds() => restoreTime;

    public float GetSeconds() => secondsToUse;

    /// <summary>
    /// Returns to neutral without raising the burnout event, unlike ToggleBurnout(false).
    /// </summary>
    public void SetForTow() => SetNeutral();

    /// <summary>
    /// Takes the settings of e, but not its current values or its connectedTrain.
    /// </summary>
    public void SetParams(Burnout e)
    {
        powerK = e.powerK;
        frictionK = e.frictionK;
        tempPerTick = e.tempPerTick;
        addLimit = e.addLimit;
        secondsToUse = e.secondsToUse;
        restoreTime = e.restoreTime;
        currentPowerK = 1;
        currentFrictionK = 1;
    }

    public void Initialize(TrainController train) => connectedTrain = train;

    /// <summary>Switches the boost; the locomotive recalculates its limit and power on the event.</summary>
    public void ToggleBurnout(bool toggle)
    {
        if (toggle)
        {
            currentPowerK = powerK;
            currentFrictionK = frictionK;
            currentTempPerTick = tempPerTick;
            currentAddToKMHLimit = addLimit;
        }
        else
            SetNeutral();
        // Raised after the values change, so a handler that recalculates reads the new ones.
        connectedTrain?.RaiseBurnoutEvent(toggle);
    }

    private void SetNeutral()
    {
        currentPowerK = 1;
        currentFrictionK = 1;
        currentTempPerTick = 0;
        currentAddToKMHLimit = 0;
    }
}
