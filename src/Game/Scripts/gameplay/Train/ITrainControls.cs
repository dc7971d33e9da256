namespace Scripts.gameplay.Train;

/// <summary>What the locomotive needs of the driver's controls that drive it.</summary>
public interface ITrainControls
{
    /// <summary>Raised with the new gear (Reverse 0, Low 1, Drive 2) when the gear lever moves.</summary>
    event Action<int>? ChangeTransmission;

    /// <summary>Drops every listener of the lever and the gear lever; called when the locomotive is destroyed.</summary>
    void Unsubcribe();

    /// <summary>Told when <paramref name="train"/>'s autopilot takes or hands back the driving.</summary>
    void AutoPilotChanged(TrainController train);
}
