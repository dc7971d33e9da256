using CodeBase.Infostructure.Services.DataServices;

namespace Scripts.gameplay.Train;

/// <summary>Temperature zones, health, crash and repair.</summary>
public sealed partial class TrainController
{
    /// <summary>
    /// Widens the green zone by the generator's growth, taking its left share from the cold zone and the rest
    /// from orange and red in proportion to their widths; <paramref name="f"/> holds the four widths in percent.
    /// </summary>
    public void InitTemperatures(float[] f)
    {
        var generator = detailsData.generator;
        var c = generator.greenAddPercent * f[1] / 100;
        var l = generator.leftPercent;
        var d = c * (1 - l) / (f[2] + f[3]);
        currentTemps = [f[0] - l * c, f[1] + c, f[2] - d * f[2], f[3] - d * f[3]];
    }

    /// <summary>The three zone bounds in degrees from the zone widths over the train table's temperature range.</summary>
    public float[] CalculateTempForZones()
    {
        var table = TableService.TrainTable ?? throw new InvalidOperationException("CalculateTempForZones: TableService.TrainTable is not set.");
        var widths = currentTemps ?? throw new InvalidOperationException("CalculateTempForZones: the zones have not been computed.");
        var u = (table.maxTemperature - table.minTemperature) / 100f;
        var b0 = widths[0] * u + table.minTemperature;
        var b1 = Math.Max(b0, 0) + widths[1] * u;
        var b2 = widths[2] * u + Math.Max(b1, 0);
        if (b0 <= 0)
            b0 = table.minTemperature;
        if (b1 <= 0)
            b1 = table.maxTemperature + 10;
        if (b2 <= 0)
            b2 = table.maxTemperature + 10;
        return [b0, b1, b2];
    }

    /// <summary>The lower of the engine's and the wheels' health fractions.</summary>
    public float GetHP() => Math.Min(detailsData.engine.GetCurrentHealthInPercent(), detailsData.wheels.GetCurrentHealthInPercent());

    /// <summary>The engine exploded (true) or the wheels broke (false); raised once until <see cref="RepairTrain"/>.</summary>
    public void CrashEvent(bool isEngineBang)
    {
        if (IsCrashed)
            return;
        IsCrashed = true;
        if (isEngineBang)
            EngineBangEvent?.Invoke();
        else
        {
            SpeedAtBreak = currentSpeed;
            WheelsBreakEvent?.Invoke();
        }
        OnCrushed?.Invoke();
    }

    /// <summary>No wheel wear shown.</summary>
    public void ResetBrokenWheels() => detailsData.wheels.ResetBrokenWheels();

    public void RepairTrain()
    {
        detailsData.engine.Repair();
        detailsData.wheels.Repair();
        IsCrashed = false;
        onRepair?.Invoke();
    }
}
