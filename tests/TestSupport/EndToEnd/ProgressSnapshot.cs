using CodeBase.Data;

namespace RailHaul.TestSupport.EndToEnd;

/// <summary>What a run leaves in the progress that must survive a restart: the wallet, the completed missions, one city's growth and every city's state.</summary>
public sealed record ProgressSnapshot(float Silver, float Gold, int Experience, IReadOnlyList<int> CompletedMissions, int CityLevel, int CityProgress,
    string Cities)
{
    public static ProgressSnapshot Of(PlayerProgress progress, int cityId)
    {
        progress.cityInfo.cityStatuses.TryGetValue(cityId, out var city);
        return new ProgressSnapshot(progress.money.safeSilver, progress.money.safeGold, progress.money.safeExperiencePoints,
            progress.missionInfo.completedMissions.ToList(), city?.cityLevel ?? -1, city?.currentToLevelUp ?? -1,
            string.Join(" ", progress.cityInfo.cityStatuses.OrderBy(c => c.Key).Select(c => $"{c.Key}:{c.Value.cityLevel}/{c.Value.currentToLevelUp}/{c.Value.cityUpdateStatus}")));
    }

    public bool SameAs(ProgressSnapshot other) =>
        Silver == other.Silver && Gold == other.Gold && Experience == other.Experience && CityLevel == other.CityLevel
        && CityProgress == other.CityProgress && Cities == other.Cities && CompletedMissions.SequenceEqual(other.CompletedMissions);
}
