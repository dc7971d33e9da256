namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>The tops of the four locomotive detail scales, as the train limits table gives them for display.</summary>
public interface ITrainLimits
{
    float MaxSpeed { get; }

    float MaxSafety { get; }

    float MaxPower { get; }

    float MaxClutch { get; }
}
