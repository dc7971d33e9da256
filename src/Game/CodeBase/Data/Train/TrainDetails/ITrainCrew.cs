using CodeBase.StaticData;

namespace CodeBase.Data.Train.TrainDetails;

/// <summary>
/// What the locomotive asks of the current crew member: the factor of a perk, 1 + its percent / 100 while the
/// member has it open, else 1. The crew service answers it for the member it holds.
/// </summary>
public interface ITrainCrew
{
    float GetPerkFactor(Perk_Type perk);
}
