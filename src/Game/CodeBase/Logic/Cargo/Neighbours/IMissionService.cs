using CodeBase.StaticData;

namespace CodeBase.Logic.Cargo.Neighbours;

/// <summary>What the loading scene uses of the mission service; declared here until that service lands with it.</summary>
public interface IMissionService : Infostructure.Services.IService
{
    /// <summary>The mission chosen for the run.</summary>
    MissionInfo GetSelectedMission();
}
