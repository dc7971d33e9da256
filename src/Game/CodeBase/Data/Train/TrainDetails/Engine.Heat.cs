using CodeBase.Infostructure.Utils;
using CodeBase.StaticData;
using RailHaul.Engine.Tasks;
using Scripts.gameplay.Train;

namespace CodeBase.Data.Train.TrainDetails;

/// <summary>The engine's heat loop (one tick per 100 ms of game time) and the cold-generator booster.</summary>
public partial class Engine
{
    /// <summary>Seconds of game time between heat ticks.</summary>
    public const float HeatTickSeconds = 0.1f;

    private CancellationTokenSource? cts;
    private ITrainBooster? coldGenerator;

    /// <summary>True while a heat loop runs.</summary>
    public bool IsHeating => cts != null;

    /// <summary>Binds the engine to its locomotive, the crew member's perks and the cold-generator booster.</summary>
    public void Initialize(CrewMember? currentCrewmmate, TrainController Tr, ITrainBoosters boosters)
    {
        Train = Tr;
        coldGenerator = boosters.GetBooster(TimerInfo.BustersTypes.ColdGenBuster);
        coldGenerator.OnChangeActive += UpdateHeat;
        UpdateHeat(coldGenerator.IsActive);
        selectedCrewMember = currentCrewmmate;
        UpdateAllPerkValues();
    }

    /// <summary>Starts the heat loop, cancelling a running one first.</summary>
    public void StartUpdatingTemperature()
    {
        cts?.Cancel();
        var source = new CancellationTokenSource();
        cts = source;
        UpdateTemp(source).Forget(Train!.Log);
    }

    public void StopUpdatingTemperature() => cts?.Cancel();

    /// <summary>Removes the booster handler and cancels the heat loop.</summary>
    public void Unsubscribe()
    {
        if (coldGenerator != null)
            coldGenerator.OnChangeActive -= UpdateHeat;
        coldGenerator = null;
        StopUpdatingTemperature();
    }

    /// <summary>
    /// One heat tick: the lever heats above the heat point (0 at it, full at full throttle) and cools below it
    /// while the engine is above the cold zone (more with the lever toward full brake, more again downhill);
    /// the boost heats, and an uphill slope heats in proportion to its force.
    /// </summary>
    public void HeatTick()
    {
        var s = Math.Abs(Train?.TargetSpeed ?? 0);
        var point = Table.pointOfHeat;
        var iceHeart = 1f / connectedPerks[Perk_Type.IceHeart];
        if (s >= point)
            CurrentTemperature += Util.Remap(point, 1, 0, 1, s) * temp * iceHeart * coolValue;
        else if (CurrentTemperature > LowerBound)
        {
            CurrentTemperature -= GetCollingTemp() * Util.Remap(point, -1, 0, 1, forceTemp) * connectedPerks[Perk_Type.TurboCooling];
            if (modifier >= 0)
                CurrentTemperature -= modifier * temp;
        }
        CurrentTemperature += (Train?.detailsData.burnout.currentTempPerTick ?? 0) * coolValue * iceHeart;
        if (modifier < 0)
            CurrentTemperature += temp * -modifier * iceHeart * coolValue;
    }

    /// <summary>Reads the hill and the gear for the coming tick.</summary>
    public void PrepareHeatTick()
    {
        modifier = GetModifierFromHigh();
        temp = GetTemperature();
    }

    private async Task UpdateTemp(CancellationTokenSource source)
    {
        try
        {
            while (true)
            {
                PrepareHeatTick();
                if (source.IsCancellationRequested)
                    return;
                HeatTick();
                await Train!.MainLoop.Delay(HeatTickSeconds, DelayTime.Scaled, source.Token);
            }
        }
        finally
        {
            if (cts == source)
                cts = null;
            source.Dispose();
        }
    }

    /// <summary>The cold-generator booster's handler: no heating while it runs, and the temperature settles to b0.</summary>
    public void UpdateHeat(bool active)
    {
        coolValue = active ? 0 : 1;
        if (active && Train != null)
            StartWait().Forget(Train.Log);
    }

    private async Task StartWait()
    {
        try
        {
            while (coolValue == 0 && Math.Abs(temperatureValue - LowerBound) > 5)
            {
                temperatureValue += temperatureValue > LowerBound ? -3 : 3;
                await Train!.MainLoop.Delay(HeatTickSeconds);
            }
        }
        finally
        {
            temperatureValue = LowerBound;
        }
    }
}
