namespace CodeBase.Infostructure.Services.AdsServices.Mediation;

/// <summary>How the desktop's simulated ads end.</summary>
public enum SimulatedAdOutcome
{
    /// <summary>Loads, plays to the end and grants a rewarded ad's reward.</summary>
    Completes,
    /// <summary>Loads and plays, then fails to display: nothing is granted.</summary>
    FailsToDisplay,
    /// <summary>Every load fails with no fill.</summary>
    FailsToLoad,
}
