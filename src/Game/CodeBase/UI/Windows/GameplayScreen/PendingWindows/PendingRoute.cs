// Stand-in, see README.md in this folder: the station kinds the route's station zones write into the scene info.

namespace CodeBase.Logic.Gameplay;

/// <summary>The kind of the gameplay station the locomotive stands in.</summary>
public enum StantionType
{
    NoType = 0,
    MidStantion = 1,
    StartStantion = 2,
    EndStantion = 3,
    MidWithoutMissions = 4,
}
