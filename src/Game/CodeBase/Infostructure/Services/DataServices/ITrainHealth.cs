namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>
/// What the train information service needs of the running locomotive's controller: whether its scene object
/// still exists and the health of its engine and wheels. The locomotive controller implements it.
/// </summary>
public interface ITrainHealth
{
    /// <summary>True once the controller or its scene object has been destroyed.</summary>
    bool IsDestroyed { get; }

    /// <summary>The run engine's current health mapped from 0..its maximum onto 0..1.</summary>
    float GetEngineHealthFraction();

    /// <summary>The run wheels' health as a fraction 0..1.</summary>
    float GetWheelsHealthFraction();
}
