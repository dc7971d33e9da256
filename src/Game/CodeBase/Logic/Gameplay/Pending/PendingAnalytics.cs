// Stand-in, see README.md in this folder: analytics as far as the route generator uses it.

namespace CodeBase.Infostructure.Services.Analytics;

/// <summary>The analytics SDK, as far as the route generator uses it.</summary>
public interface IAnalyticsService : IService
{
    void SendEvent(string name, string parameter, int value);

    /// <summary>Sends the buffered events at once.</summary>
    void Flush();
}
