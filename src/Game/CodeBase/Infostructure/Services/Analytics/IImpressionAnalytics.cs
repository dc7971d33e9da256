namespace CodeBase.Infostructure.Services.Analytics;

/// <summary>The second analytics SDK, which takes the ad revenue: events with an ordered list of parameters (text or double values).</summary>
public interface IImpressionAnalytics
{
    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
