using System.Collections;
using RailHaul.Engine.Tasks;

namespace Scripts.gameplay.Train;

/// <summary>The drive states, the throttle, the speed limit and the per-frame update.</summary>
public sealed partial class TrainController
{
    /// <summary>x below which Reverse is cut, in metres.</summary>
    public const float MapLeftBound = -150;

    private float speedKmh;

    /// <summary>km/h from the speed of the previous frame; setting it runs the limit check.</summary>
    public float CurrentSpeedKMH
    {
        get => speedKmh;
        set
        {
            speedKmh = value;
            CheckKHM();
        }
    }

    private bool RefusedOnAutoPilot => AutoPilot && !isTow;

    private bool Broken => detailsData.engine.currentHp <= 0 || detailsData.wheels.allHp <= 0;

    /// <summary>Forward drive in the normal gear's grip, cars rolling free.</summary>
    public void Accelerate()
    {
        if (RefusedOnAutoPilot || Broken)
            return;
        State = stateType.Drive;
        detailsData.wheels.SetWheels(-(maxSpeed * TargetSpeed), currentPower);
        detailsData.wheels.SetFriction(detailsData.wheels.wheelsFriction.minFriction, 1);
        NeutralAllCars();
    }

    /// <summary>Forward drive in the low gear's grip; refused on autopilot even for a tow locomotive.</summary>
    public void LowAccelerate()
    {
        if (AutoPilot || Broken)
            return;
        State = stateType.LowDrive;
        detailsData.wheels.SetWheels(-(maxSpeed * TargetSpeed), currentPower);
        detailsData.wheels.SetFriction(detailsData.wheels.wheelsFriction.minFrictionForLow, 1);
        NeutralAllCars();
    }

    /// <summary>Backward drive at the engine's reverse share of the limit, with a torque of 10.</summary>
    public void ReverseAccelerate()
    {
        if (RefusedOnAutoPilot || Broken)
            return;
        State = stateType.Reverse;
        detailsData.wheels.SetWheels(TargetSpeed * maxSpeed * detailsData.engine.maxSpeedReversPercent / 100f, 10);
        NeutralAllCars();
        detailsData.wheels.SetFriction(detailsData.wheels.wheelsFriction.minFriction, 1);
    }

    /// <summary>
    /// Brakes with the share <paramref name="P"/> of the brake torque; with <paramref name="breakCars"/> the cars
    /// brake too and the state becomes Break, otherwise the wheels take the brake grip and the state stays.
    /// </summary>
    public void Break(float P, bool breakCars, bool force)
    {
        if (RefusedOnAutoPilot && !force)
            return;
        detailsData.wheels.SetWheels(0, detailsData.engine.breakForce * P);
        if (breakCars)
        {
            State = stateType.Break;
            foreach (var car in TrainCars)
                car.Break();
        }
        else
            detailsData.wheels.SetFrictionToBreak(1);
    }

    /// <summary>Motors stopped with the neutral holding torque, cars rolling free.</summary>
    public void Neutral(bool force)
    {
        if (RefusedOnAutoPilot && !force)
            return;
        State = stateType.Neutral;
        detailsData.wheels.SetWheels(0, detailsData.engine.neutralBreakForce);
        NeutralAllCars();
    }

    public void NeutralAllCars()
    {
        foreach (var car in TrainCars)
            car.Neutral();
    }

    public void AutoAccelerate() => Accelerate();

    public void AutoReverseAccelerate() => ReverseAccelerate();

    public void AutoBreak(float forceP, bool breakCars) => Break(forceP, breakCars, false);

    public void AutoNeutral() => Neutral(false);

    /// <summary>Stores the state only.</summary>
    public void SetState(stateType type) => State = type;

    /// <summary>
    /// Sets the throttle 0..1. With a dead engine a tow locomotive keeps it silently; any other raises
    /// <see cref="PowerEvent"/> with −1 and goes back to 0.
    /// </summary>
    public void SetTargetSpeed(float speed)
    {
        TargetSpeed = speed;
        if (detailsData.engine.currentHp > 0)
        {
            PowerEvent?.Invoke(speed);
            return;
        }
        if (isTow)
            return;
        PowerEvent?.Invoke(-1);
        TargetSpeed = 0;
    }

    /// <summary>Stores the lever value −1..1 for the engine's cooling.</summary>
    public void SetForceToTemp(float speed) => detailsData.engine.SetForceTemp(speed);

    public void SetCurrentTransmission(int current)
    {
        currentTransmission = current;
        RecalculateLocalValues();
    }

    /// <summary>The km/h limit, the motor-speed limit, the torque and the wheels' top surface speed for the current gear blend and boost.</summary>
    public void RecalculateLocalValues()
    {
        var details = detailsData;
        CurrentMaxSpeedKHM = details.gearbox.GetMaxSpeed(currentLowCoefficient);
        var r = details.wheels.GetRadius();
        maxSpeed = CurrentMaxSpeedKHM / (r * 2 * MathF.PI) * 100;
        currentPower = details.engine.GetCurrentEnginePower(currentLowCoefficient);
        details.wheels.CalculateMaxVelocity(maxSpeed);
    }

    /// <summary>
    /// The limit: in Drive, Neutral and LowDrive the drive is cut to neutral at the throttle's share of the limit
    /// and re-engaged below it (a cut LowDrive re-engages as Drive).
    /// </summary>
    public void CheckKHM()
    {
        if (State is not (stateType.Drive or stateType.Neutral or stateType.LowDrive))
            return;
        var over = CurrentSpeedKMH - CurrentMaxSpeedKHM * TargetSpeed;
        if (over >= 0 || float.IsNaN(over))
            Neutral(false);
        else if (State == stateType.LowDrive)
            LowAccelerate();
        else
            Accelerate();
    }

    /// <summary>RPM, km/h from the previous frame's speed with the limit check, then this frame's speed.</summary>
    public void CalculateSpeed()
    {
        currentRPM = detailsData.wheels.GetRPM();
        CalculateEngineKHMSpeed();
        currentSpeed = ReferenceBody?.Velocity.Length() ?? 0;
    }

    public void CalculateEngineKHMSpeed() => CurrentSpeedKMH = currentSpeed * 3.6f;

    public void Update()
    {
        if (!isInit)
            return;
        CalculateSpeed();
        time = Time.DeltaTime;
        if (!AutoPilot && !isTow)
            detailsData.engine.CheckHP(time, detailsData.water.pressure > 0);
        MoveTrain();
        CheckBoundsOfMap();
        UpdateWind();
    }

    /// <summary>Spreads the slope and braking forces over the locomotive's bodies and the cars' bodies for this frame.</summary>
    private void MoveTrain()
    {
        var force = addVelocity + new System.Numerics.Vector2(brakingForce, 0);
        if (force == System.Numerics.Vector2.Zero || trainRigidbodies.Count == 0)
            return;
        var share = force * time / (TrainCars.Count + 1);
        var perBody = share / trainRigidbodies.Count;
        foreach (var body in trainRigidbodies)
            body.AddForce(perBody);
        foreach (var car in TrainCars)
            car.rb?.AddForce(share);
    }

    private void CheckBoundsOfMap()
    {
        if (State != stateType.Reverse || ReferenceBody == null || ReferenceBody.Position.X >= MapLeftBound)
            return;
        Neutral(false);
        Log.Info("Дальше ехать нельзя");
    }

    /// <summary>The wheels' spark loop: each wheel's slide meter and wear, 1 / CountIterationSpark seconds apart.</summary>
    private IEnumerator IteratorSpark()
    {
        var wheels = detailsData.wheels;
        while (true)
        {
            yield return new WaitForSeconds(1f / wheels.CountIterationSpark);
            foreach (var wheel in wheels.wheels)
            {
                if (wheel.spark == null)
                    continue;
                if (Time.TimeScale == 0 || AutoPilot)
                    wheel.spark.off();
                else
                    wheels.CheckSparkForWheels(wheel.spark.Iteration());
            }
        }
    }
}
