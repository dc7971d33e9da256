using System.Text.Json.Serialization;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using Scripts.gameplay.Train;

namespace CodeBase.Data.Train.TrainDetails;

/// <summary>
/// The engine: motor torque in the normal and the low gear, brake torques, health, and the temperature model
/// with its zones (the heat loop and the cold generator are in the other half of this class). The Low heat,
/// cooling and damage values apply while the controller's gear is below Drive.
/// </summary>
public partial class Engine : IDetail
{
    private readonly Log? _log;
    private float currentHpValue = 100;
    private float temperatureValue;

    public float enginePower;
    public float enginePowerLow;
    public float maxHp;

    /// <summary>Brake torque of the wheel motors at full brake.</summary>
    public float breakForce;

    /// <summary>Motor torque holding the wheels in neutral.</summary>
    public float neutralBreakForce = 1;

    /// <summary>1 normally, 0 while the cold-generator booster runs (every heating term is switched off).</summary>
    public float coolValue = 1;

    public float maxSpeedReversPercent = 10;

    /// <summary>Step of the gear blend per 100 ms of the gear lag.</summary>
    public float lowFastChangeTick;

    public float temperaturePerTickLow;
    public float temperaturePerTick;
    public float coolChangeTick;
    public float coolChangeTickLow;

    /// <summary>Health lost per second at damage rate 1, in the Drive gear.</summary>
    public float damagePerTickTemp;

    /// <summary>Health lost per second at damage rate 1, in Reverse and Low.</summary>
    public float damagePerTickTempLow;

    public float coefDmgTempOrange;
    public float coefDmgTempRed;

    /// <summary>Zone bounds b0 &lt; b1 &lt; b2 in degrees: cold below b0, green to b1, orange to b2, red above.</summary>
    public float[] tempBounds = [50, 50, 50];

    public int currentCostUpdate;

    /// <summary>Whether the engine is in the cold (flooded) zone; re-evaluated only while below the orange zone.</summary>
    public bool isFlooded;

    /// <summary>Damage rate of the current zone: 0, the orange or the red coefficient.</summary>
    public float isOverheatingRate;

    public Engine_data_sm[] engineUpgrades;

    [JsonIgnore] public CrewMember? selectedCrewMember;
    [JsonIgnore] public TrainController? Train;
    [JsonIgnore] public Dictionary<Perk_Type, float> connectedPerks = new() { [Perk_Type.IceHeart] = 1, [Perk_Type.TurboCooling] = 1 };

    /// <summary>The last lever value, −1 (full brake) .. 1 (full power).</summary>
    public float forceTemp;

    /// <summary>The hill modifier of the current heat tick.</summary>
    public float modifier;

    /// <summary>The heat per tick of the current gear, taken at the current heat tick.</summary>
    public float temp;

    /// <summary>An engine with the first row's values (and its health at the row's maximum).</summary>
    public Engine(Engine_data_sm[] data, Log? log = null)
    {
        _log = log;
        engineUpgrades = data;
        if (data.Length == 0)
            return;
        maxHp = data[0].maxHP;
        currentHpValue = data[0].maxHP;
        TakeRow(data[0]);
    }

    /// <summary>Health 0..<see cref="maxHp"/>; reaching 0 explodes the engine once (the controller's crash).</summary>
    public float currentHp
    {
        get => currentHpValue;
        set
        {
            currentHpValue = Math.Clamp(value, 0, Math.Max(maxHp, 0));
            if (currentHpValue > 0 || Train == null || Train.IsCrashed)
                return;
            Train.CrashEvent(true);
            _log?.Info("Взрыв");
        }
    }

    /// <summary>Engine temperature in degrees, kept within 0..the train table's maximum; setting it re-evaluates the zone.</summary>
    public float CurrentTemperature
    {
        get => temperatureValue;
        set
        {
            temperatureValue = Math.Clamp(value, 0, Table.maxTemperature);
            if (tempBounds.Length == 0)
                return;
            if (temperatureValue >= tempBounds[2])
                isOverheatingRate = coefDmgTempRed;
            else if (temperatureValue >= tempBounds[1])
                isOverheatingRate = coefDmgTempOrange;
            else
            {
                isOverheatingRate = 0;
                isFlooded = temperatureValue < tempBounds[0];
            }
        }
    }

    /// <summary>The temperature a display reads (the same value).</summary>
    public float currentTemperatureValue => temperatureValue;

    /// <summary>The shared train table (heat point, temperature range), published at start-up.</summary>
    private static TrainTable Table =>
        TableService.TrainTable ?? throw new InvalidOperationException("Engine: TableService.TrainTable is not set.");

    private bool InLowGear => (Train?.currentTransmission ?? 1) < 2;

    private float LowerBound => tempBounds.Length > 0 ? tempBounds[0] : 0;

    public int GetMaxDetailLevel() => engineUpgrades.Length - 1;

    public new Detail_type GetType() => Detail_type.engine;

    public int GetUpdateCost(int currentLevel)
    {
        if (currentLevel < engineUpgrades.Length)
            return engineUpgrades[currentLevel].costToUpgrade;
        _log?.Error("Engine->Level is greater that updateLength");
        return engineUpgrades[^1].costToUpgrade;
    }

    public void UpdateAllPerkValues()
    {
        connectedPerks = new Dictionary<Perk_Type, float> { [Perk_Type.IceHeart] = 1, [Perk_Type.TurboCooling] = 1 };
        if (selectedCrewMember == null)
            return;
        foreach (var perk in connectedPerks.Keys.ToArray())
            connectedPerks[perk] = selectedCrewMember.GetPerkFactor(perk);
    }

    /// <summary>Takes the rows of the configuration engine and the values of the level (the last row beyond them).</summary>
    public void SetParams(Engine e, int level, float[] bounds)
    {
        engineUpgrades = e.engineUpgrades;
        tempBounds = bounds;
        temperatureValue = bounds[0];
        var row = engineUpgrades[Math.Min(level, engineUpgrades.Length - 1)];
        maxHp = row.maxHP;
        currentHp = e.currentHp;
        TakeRow(row);
    }

    /// <summary>Health from the stored fraction 0..1.</summary>
    public void SetStoredParams(EngineStored stored) => currentHp = maxHp * stored.currentHpPercent;

    /// <summary>Motor torque at the gear blend k (0 normal .. 1 low), times the boost's power factor.</summary>
    public float GetCurrentEnginePower(float coefficient)
    {
        var power = enginePower + Math.Clamp(coefficient, 0, 1) * (enginePowerLow - enginePower);
        return Train == null ? power : power * Train.detailsData.burnout.currentPowerK;
    }

    /// <summary>Health as 0..1 of the maximum.</summary>
    public float GetCurrentHealthInPercent() => Infostructure.Utils.Util.Remap(0, maxHp, 0, 1, currentHp);

    public void Repair() => currentHp = maxHp;

    /// <summary>Cools by the water given (degrees), times the TurboCooling factor.</summary>
    public void PourWater(float water) => CurrentTemperature -= connectedPerks[Perk_Type.TurboCooling] * water;

    public void SetForceTemp(float force) => forceTemp = force;

    /// <summary>
    /// The per-frame health check (<paramref name="time"/> in seconds): zone damage, flood damage and the water's
    /// cooling, which also re-evaluates the zone flags every frame.
    /// </summary>
    public void CheckHP(float time, bool waterActive)
    {
        currentHp -= GetTempDamage() * time * isOverheatingRate;
        var water = Train?.detailsData.water;
        if (isFlooded)
            currentHp -= (water?.damagePerSec ?? 0) * time;
        if (coolValue == 0 && CurrentTemperature > LowerBound && !waterActive)
            return;
        PourWater(water?.GetWater(time) ?? 0);
    }

    /// <summary>The hill modifier: the slope force's x / 20 (negative uphill); 1 without a controller.</summary>
    public float GetModifierFromHigh() => Train == null ? 1 : Train.addVelocity.X / 20f;

    /// <summary>Heat per tick of the current gear.</summary>
    public float GetTemperature() => InLowGear ? temperaturePerTickLow : temperaturePerTick;

    /// <summary>Cooling per tick of the current gear.</summary>
    public float GetCollingTemp() => InLowGear ? coolChangeTickLow : coolChangeTick;

    /// <summary>Health lost per second at rate 1 in the current gear.</summary>
    public float GetTempDamage() => InLowGear ? damagePerTickTempLow : damagePerTickTemp;

    private void TakeRow(Engine_data_sm row)
    {
        enginePower = row.enginePower;
        enginePowerLow = row.enginePowerLow;
        breakForce = row.BreakForce;
        neutralBreakForce = row.NeutralBreakForce;
        lowFastChangeTick = row.LowFastChangeTick;
        maxSpeedReversPercent = row.MaxSpeedReversPercent;
        temperaturePerTick = row.TemperaturePerTick;
        temperaturePerTickLow = row.TemperaturePerTickLow;
        coolChangeTick = row.coolingPerTick;
        coolChangeTickLow = row.coolingPerTickLow;
        damagePerTickTemp = row.damageTempPerSec;
        damagePerTickTempLow = row.damageTempPerSecLow;
        coefDmgTempOrange = row.coefDmgTempOrange;
        coefDmgTempRed = row.coefDmgTempRed;
    }
}
