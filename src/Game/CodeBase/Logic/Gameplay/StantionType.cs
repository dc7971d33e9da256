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
