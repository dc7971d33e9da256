using System.Text.Json.Serialization;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using Scripts.gameplay.Train;

namespace CodeBase.Data.Train.TrainDetails;

/// <summary>The gearbox: the km/h limits of the normal and the low gear, times the LordOfSpeed perk.</summary>
public class Gearbox : IDetail
{
    private readonly Log? _log;
    private float maxSpeedKHMValue;
    private float maxSpeedKHMLowValue;

    public int currentCostUpdate;
    public Gearbox_data_sm[] gearboxUpgrades;

    [JsonIgnore] public TrainController? controller;
    [JsonIgnore] public ICrewService? crewService;

    /// <summary>Perk factors; none before the first <see cref="UpdateAllPerkValues"/>, when the plain limits apply.</summary>
    [JsonIgnore] public Dictionary<Perk_Type, float>? connectedPerks;

    public Gearbox(Gearbox_data_sm[] data, Log? log = null)
    {
        _log = log;
        gearboxUpgrades = data;
        if (data.Length > 0)
        {
            maxSpeedKHMValue = data[0].maxSpeedKHM;
            maxSpeedKHMLowValue = data[0].maxSpeedLowKHM;
        }
        if (data.Length >= 2)
            currentCostUpdate = data[1].costToUpgrade;
    }

    /// <summary>Limit of the normal gear in km/h.</summary>
    public float maxSpeedKHM
    {
        get => maxSpeedKHMValue * SpeedPerk;
        set => maxSpeedKHMValue = value;
    }

    /// <summary>Limit of the low gear in km/h.</summary>
    public float maxSpeedKHMLow
    {
        get => maxSpeedKHMLowValue * SpeedPerk;
        set => maxSpeedKHMLowValue = value;
    }

    private float SpeedPerk => connectedPerks?[Perk_Type.LordOfSpeed] ?? 1;

    public int GetMaxDetailLevel() => gearboxUpgrades.Length - 1;

    public new Detail_type GetType() => Detail_type.gearbox;

    public int GetUpdateCost(int currentLevel)
    {
        if (currentLevel < gearboxUpgrades.Length)
            return gearboxUpgrades[currentLevel].costToUpgrade;
        _log?.Error("Gearbox->Level is greater that updateLength");
        return gearboxUpgrades[^1].costToUpgrade;
    }

    public void UpdateAllPerkValues() =>
        connectedPerks = new Dictionary<Perk_Type, float> { [Perk_Type.LordOfSpeed] = crewService?.GetCurrentCrewMember()?.GetPerkFactor(Perk_Type.LordOfSpeed) ?? 1 };

    public void SetParams(Gearbox e, int level)
    {
        gearboxUpgrades = e.gearboxUpgrades;
        var row = gearboxUpgrades[Math.Min(level, gearboxUpgrades.Length - 1)];
        maxSpeedKHMValue = row.maxSpeedKHM;
        maxSpeedKHMLowValue = row.maxSpeedLowKHM;
    }

    /// <summary>Remembers the locomotive and the crew service whose current member's perks the limits follow.</summary>
    public void Initialize(TrainController train, ICrewService? crew)
    {
        crewService = crew;
        controller = train;
    }

    /// <summary>The km/h limit at the gear blend k (0 normal .. 1 low), plus the boost's addition.</summary>
    public float GetMaxSpeed(float coefficient) =>
        maxSpeedKHM + Math.Clamp(coefficient, 0, 1) * (maxSpeedKHMLow - maxSpeedKHM)
        + (controller == null ? 0 : controller.detailsData.burnout.currentAddToKMHLimit);
}
