namespace CodeBase.Infostructure.Services.Analytics;

/// <summary>
/// The analytics SDK: events with a name and parameters in insertion order. Event names and parameter keys are
/// an external protocol and are passed exactly as the callers spell them.
/// </summary>
public interface IAnalyticsService : IService
{
    /// <summary>Reports an event; without parameters it is reported by its name only.</summary>
    void SendEvent(string name, params AnalyticsParameter[] parameters);

    /// <summary>Sends the buffered events at once.</summary>
    void Flush();
}
