using CodeBase.Data;

namespace RailHaul.Game.Tests.EndToEnd;

/// <summary>What a run leaves in the progress that must survive a restart: the wallet, the completed missions and one city's growth.</summary>
internal sealed record ProgressSnapshot(float Silver, float Gold, int Experience, IReadOnlyList<int> CompletedMissions, int CityLevel, int CityProgress)
{
    public static ProgressSnapshot Of(PlayerProgress progress, int cityId)
    {
        progress.cityInfo.cityStatuses.TryGetValue(cityId, out var city);
        return new ProgressSnapshot(progress.money.safeSilver, progress.money.safeGold, progress.money.safeExperiencePoints,
            progress.missionInfo.completedMissions.ToList(), city?.cityLevel ?? -1, city?.currentToLevelUp ?? -1);
    }

    public bool SameAs(ProgressSnapshot other) =>
        Silver == other.Silver && Gold == other.Gold && Experience == other.Experience && CityLevel == other.CityLevel
        && CityProgress == other.CityProgress && CompletedMissions.SequenceEqual(other.CompletedMissions);
}
