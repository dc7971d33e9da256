namespace CodeBase.StaticData;

/// <summary>Engine values of one upgrade level.</summary>
[Serializable]
public class Engine_data_sm
{
    public int level;
    public float maxHP = 100;
    public float enginePower;
    public float enginePowerLow = 10;
    public float BreakForce;
    public float NeutralBreakForce = 1;
    public float LowFastChangeTick;
    public float MaxSpeedReversPercent = 10;
    public float TemperaturePerTick;
    public float TemperaturePerTickLow = 0.1f;
    public float coolingPerTick = 0.1f;
    public float coolingPerTickLow = 0.2f;
    public float damageTempPerSec = 1;
    public float damageTempPerSecLow = 1;
    public float coefDmgTempOrange = 1;
    public float coefDmgTempRed = 1;
    public int costToUpgrade;
}

/// <summary>Gearbox values of one upgrade level; speeds in km/h.</summary>
[Serializable]
public class Gearbox_data_sm
{
    public float maxSpeedKHM;
    public float maxSpeedLowKHM;
    public int costToUpgrade;
}

/// <summary>Generator values of one upgrade level; solidity in percent.</summary>
[Serializable]
public class Generator_data_sm
{
    public float solidity;
    public float percentToUp;
    public float leftPercent = 0.5f;
    public int costToUpgrade;
}

/// <summary>Wheel values of one upgrade level.</summary>
[Serializable]
public class Wheels_data_sm
{
    public int level;
    public WheelsFriction wheelsFriction = new();
    public float DamagePerTick = 0.1f;
    public int costToUpgrade;
}

/// <summary>Friction coefficients of the wheels in normal and low gear, braking and starting.</summary>
[Serializable]
public class WheelsFriction
{
    public float minFriction;
    public float maxFriction;
    public float minFrictionForLow;
    public float maxFrictionForLow;
    public float brakeFriction;
    public float startFriction;
}

/// <summary>The water button: cooling and damage per tick, seconds of use and of refill.</summary>
[Serializable]
public class Water_data_sm
{
    public float coolPerTick = 1;
    public float damagePerTick;
    public int secondsToUse = 15;
    public int restoreTime = 15;
}

/// <summary>The boost button: power, friction and heat factors, seconds of use and of refill.</summary>
[Serializable]
public class Burnout_data_sm
{
    public float powerK;
    public float frictionK;
    public float tempPerTick;
    public int secondsToUse = 10;
    public int restoreTime = 10;
    public int addLimit = 15;
}

/// <summary>Extra friction while sand pours.</summary>
[Serializable]
public class Sand_data_sm
{
    public float addFriction = 1;
}

/// <summary>Masses and the least friction factor of the least or the most upgraded locomotive.</summary>
[Serializable]
public class Weight_data_sm
{
    public int level;
    public float normal_weight = 10;
    public float max_weight = 20;
    public float min_k_all_friction = 0.001f;
}
