using RailHaul.Engine.Core;

namespace CodeBase.StaticData;

/// <summary>The base missions.</summary>
[Serializable]
public class MissionData
{
    public List<MissionInfo> missionsInfo = new();

    /// <summary>Replaces the list by one Base mission per imported row, in row order.</summary>
    public void InitializeFromJson(MissionConvertClass rows, Log log)
    {
        missionsInfo.Clear();
        foreach (var row in rows.missions)
            missionsInfo.Add(new MissionInfo(row, false, log));
    }
}

/// <summary>The special missions; the static data service marks every one Special when it loads them.</summary>
[Serializable]
public class SpecialMissionData
{
    public List<MissionInfo> specialMissions = new();

    /// <summary>Replaces the list by one Special mission per imported row, in row order.</summary>
    public void InitializeFromJson(MissionConvertClass rows, Log log)
    {
        specialMissions.Clear();
        foreach (var row in rows.missions)
            specialMissions.Add(new MissionInfo(row, true, log));
    }
}
