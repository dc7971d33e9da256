namespace CodeBase.Data.Train.TrainDetails;

/// <summary>Something whose numbers depend on the current crew member's open perks.</summary>
public interface IPerkReliable
{
    /// <summary>Re-reads the perk factors; called when the object is initialised and when the crew changes.</summary>
    void UpdateAllPerkValues();
}
