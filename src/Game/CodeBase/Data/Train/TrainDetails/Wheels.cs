using System.Text.Json.Serialization;
using CodeBase.Infostructure.Utils;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Train;

namespace CodeBase.Data.Train.TrainDetails;

/// <summary>
/// The driven wheels: wheel-joint motors, the grip of every wheel collider (per collider, never shared), wheel
/// health and its wear from wheel spin. The spin itself is measured by each wheel's <see cref="SparkOnSlide"/>.
/// </summary>
public partial class Wheels : IDetail
{
    private readonly Log? _log;
    private float allHpValue = 100;
    private ITrainBooster? solidityBooster;
    private CancellationTokenSource? cts;
    private float damageIntensity;

    /// <summary>The colour of worn and broken wheels.</summary>
    public static readonly Color BrokenTint = Color.FromHex("#D9502E");

    /// <summary>The objects holding the wheel joints (set by the template).</summary>
    [JsonIgnore] public Transform[] wheels_suspension = [];

    /// <summary>Spark iterations per second.</summary>
    public int CountIterationSpark = 10;

    /// <summary>Surface-speed excess (metres per second) above which a wheel's sparks fly.</summary>
    public float minDeltaVelocitySpark = 2;

    public WheelsFriction wheelsFriction = new();
    public int currentCostUpgrade;
    public Wheels_data_sm[] wheelsUpgrades;

    /// <summary>The last loss of health after scaling.</summary>
    public float hpDiff;

    public float DamagePerTick = 0.1f;

    [JsonIgnore] public TrainController? Train;

    /// <summary>Wheel surface speed (metres per second) at the top motor speed.</summary>
    public float maxVelocityForWheel;

    /// <summary>1, or 0.25 while the solidity booster runs.</summary>
    public float solidityBusterValue = 1;

    public bool isInit;

    [JsonIgnore] public List<Wheel> wheels = new();

    /// <summary>Mean wheel angular velocity in degrees per second at the last <see cref="GetRPM"/>.</summary>
    public float rpm;

    /// <summary>Recent wear, fading by 0.05 every 100 ms.</summary>
    public float dmgPeriod;

    /// <summary>How strongly the wheels' look shows recent wear, 0..1 (the broken-wheel shader's "_DamageIntensity").</summary>
    public float DamageIntensity
    {
        get => damageIntensity;
        private set
        {
            damageIntensity = value;
            ShowWear();
        }
    }

    /// <summary>The broken-wheel tint: the wheels' pictures lean to its colour by its alpha (1 once broken) or the recent wear.</summary>
    [JsonIgnore] public Color brokenColor = BrokenTint.WithAlpha(0);

    /// <summary>The last wear step.</summary>
    public float dmg;

    public Wheels(Wheels_data_sm[] rows, Log? log = null)
    {
        _log = log;
        wheelsUpgrades = rows;
        if (rows.Length == 0)
            return;
        wheelsFriction = rows[0].wheelsFriction;
        DamagePerTick = rows[0].DamagePerTick;
    }

    /// <summary>The last slide, 0..1 of the top surface speed.</summary>
    public float curSlide { get; private set; }

    /// <summary>
    /// Wheel health, 100 full, within 0..600. A loss is scaled by the solidity booster and the generator's
    /// solidity; reaching 0 breaks the wheels once.
    /// </summary>
    public float allHp
    {
        get => allHpValue;
        set
        {
            var next = value;
            if (value < allHpValue)
            {
                var loss = allHpValue - value;
                if (Train != null)
                    loss *= solidityBusterValue * Train.detailsData.generator.currentSolidity;
                hpDiff = loss;
                next = allHpValue - loss;
            }
            allHpValue = Math.Clamp(next, 0, 600);
            if (allHpValue <= 0 && Train != null && !Train.IsCrashed)
                BreakWheels();
        }
    }

    public int GetMaxDetailLevel() => wheelsUpgrades.Length - 1;

    public new Detail_type GetType() => Detail_type.wheels;

    public int GetUpdateCost(int currentLevel)
    {
        if (currentLevel < wheelsUpgrades.Length)
            return wheelsUpgrades[currentLevel].costToUpgrade;
        _log?.Error("Wheels->Level is greater that updateLength");
        return wheelsUpgrades[^1].costToUpgrade;
    }

    public void UpdateAllPerkValues()
    {
        // The wheels have no perks.
    }

    public void SetParams(Wheels whs, int currentLevel)
    {
        wheelsUpgrades = whs.wheelsUpgrades;
        allHp = whs.allHp;
        var row = wheelsUpgrades[Math.Min(currentLevel, wheelsUpgrades.Length - 1)];
        wheelsFriction = row.wheelsFriction;
        DamagePerTick = row.DamagePerTick;
    }

    /// <summary>Health from the stored fraction 0..1.</summary>
    public void SetStoredParams(WheelsStored stored) => allHp = stored.currentHpPercent * 100;

    /// <summary>Binds the wheels to the locomotive, builds the wheel list and follows the solidity booster.</summary>
    public void Initialize(TrainController train, ITrainBoosters boosters)
    {
        Train = train;
        InitializeWheels();
        solidityBooster = boosters.GetBooster(Data.TimerInfo.BustersTypes.SolidityBooster);
        solidityBooster.OnChangeActive += UpdateSolidity;
        isInit = true;
        UpdateSolidity(solidityBooster.IsActive);
    }

    public void UpdateSolidity(bool active) => solidityBusterValue = active ? 0.25f : 1;

    /// <summary>Builds the wheel list once, then readies every wheel's slide meter and its starting grip.</summary>
    public void InitializeWheels()
    {
        InitializeForCargo();
        var kb = Train?.detailsData.burnout.currentFrictionK ?? 1;
        foreach (var wheel in wheels)
        {
            wheel.spark?.Init(minDeltaVelocitySpark, Train);
            if (wheel.collider2D != null)
                wheel.collider2D.Friction = wheelsFriction.startFriction * kb;
        }
        StartCheck();
    }

    /// <summary>Builds the wheel list from the suspension objects when it is empty.</summary>
    public void InitializeForCargo()
    {
        if (wheels.Count > 0)
            return;
        foreach (var suspension in wheels_suspension)
            foreach (var joint in suspension.GameObject.GetComponents<WheelJoint2D>())
                wheels.Add(new Wheel(joint));
    }

    /// <summary>Motor speed (degrees per second) and maximum torque of every wheel, motors on.</summary>
    public void SetWheels(float speed, float force)
    {
        var motor = new JointMotor2D(speed, force);
        foreach (var wheel in wheels)
        {
            if (wheel.joint2D == null)
                continue;
            wheel.joint2D.Motor = motor;
            wheel.joint2D.UseMotor = true;
        }
    }

    /// <summary>
    /// Driving grip: from maxFriction at zero throttle to minFriction at full throttle, plus
    /// <paramref name="k_Friction"/> × <paramref name="pressure"/>, all times the boost's grip, plus the sand.
    /// </summary>
    public void SetFriction(float k_Friction, float pressure)
    {
        var kb = Train?.detailsData.burnout.currentFrictionK ?? 1;
        var sand = Train?.detailsData.sand.pressure ?? 0;
        var throttle = Train?.TargetSpeed ?? 0;
        var friction = Util.Remap(0, 1, wheelsFriction.maxFriction * kb, wheelsFriction.minFriction * kb, throttle)
                       + k_Friction * pressure * kb + sand;
        foreach (var wheel in wheels)
            if (wheel.collider2D != null)
                wheel.collider2D.Friction = friction;
    }

    /// <summary>Braking grip: brakeFriction plus the sand plus <paramref name="pressure"/>.</summary>
    public void SetFrictionToBreak(float pressure)
    {
        var friction = wheelsFriction.brakeFriction + (Train?.detailsData.sand.pressure ?? 0) + pressure;
        foreach (var wheel in wheels)
            if (wheel.collider2D != null)
                wheel.collider2D.Friction = friction;
    }

    /// <summary>Mean angular velocity of the wheels in degrees per second.</summary>
    public float GetRPM()
    {
        if (wheels.Count == 0)
            return rpm = 0;
        var sum = 0f;
        foreach (var wheel in wheels)
            sum += wheel.body?.AngularVelocity ?? 0;
        return rpm = sum / wheels.Count;
    }

    /// <summary>The first wheel's motor speed in degrees per second.</summary>
    public float GetSpeed() => wheels.Count > 0 && wheels[0].joint2D != null ? wheels[0].joint2D!.Motor.MotorSpeed : 0;

    /// <summary>The first wheel's radius in metres times the locomotive's world scale x; 0 without a collider.</summary>
    public float GetRadius()
    {
        var collider = wheels.Count > 0 ? wheels[0].collider2D : null;
        return collider == null ? 0 : collider.Radius * (Train?.Transform.LossyScale.X ?? 1);
    }

    /// <summary>The wheel surface speed at the motor speed <paramref name="maxSpeed"/> (degrees per second).</summary>
    public void CalculateMaxVelocity(float maxSpeed)
    {
        var collider = wheels.Count > 0 ? wheels[0].collider2D : null;
        if (collider != null)
            maxVelocityForWheel = maxSpeed / 360f * collider.Radius * 2 * MathF.PI;
    }

    public float GetCurrentHP() => allHp;

    public float GetCurrentHealthInPercent() => allHp / 100f;

    /// <summary>Shows the wheels broken and crashes the locomotive.</summary>
    public void BreakWheels()
    {
        brokenColor = brokenColor.WithAlpha(1);
        ShowWear();
        Train?.CrashEvent(false);
    }

    /// <summary>Cancels the wear look and drops the solidity booster's handler.</summary>
    public void Unsubscribe()
    {
        cts?.Cancel();
        if (solidityBooster != null)
            solidityBooster.OnChangeActive -= UpdateSolidity;
        solidityBooster = null;
    }
}
