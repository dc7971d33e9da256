using System.Text;
using System.Text.Json;
using RailHaul.Engine.Core;

namespace CodeBase.Infostructure.Services.Analytics;

/// <summary>
/// The desktop's analytics: every event becomes one line of the game's log, "Analytics: " followed by a JSON
/// object with the event's name and its parameters in the order they were given, so the log can be read back
/// by tools and tests. Lines are written as events are sent, so nothing waits in a buffer. It stands in for both
/// analytics SDKs: their events share the one log.
/// </summary>
public sealed class LogAnalyticsService : IAnalyticsService, IImpressionAnalytics
{
    public const string Prefix = "Analytics: ";

    private readonly Log _log;

    public LogAnalyticsService(Log log) => _log = log;

    public void SendEvent(string name, params AnalyticsParameter[] parameters) => _log.Info(Prefix + Format(name, parameters));

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => SendEvent(name, parameters);

    /// <summary>Nothing is held back: each event was written when it was sent.</summary>
    public void Flush()
    {
    }

    /// <summary>The JSON of an event: {"event": name, "parameters": {key: value, …}}.</summary>
    public static string Format(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("event", name);
            json.WriteStartObject("parameters");
            foreach (var parameter in parameters)
            {
                switch (parameter.Value)
                {
                    case string text:
                        json.WriteString(parameter.Key, text);
                        break;
                    case bool flag:
                        json.WriteBoolean(parameter.Key, flag);
                        break;
                    case int whole:
                        json.WriteNumber(parameter.Key, whole);
                        break;
                    case float number when float.IsFinite(number):
                        json.WriteNumber(parameter.Key, number);
                        break;
                    case double number when double.IsFinite(number):
                        json.WriteNumber(parameter.Key, number);
                        break;
                    default:
                        // JSON has no NaN or infinity; the value still reaches the line, as text.
                        json.WriteString(parameter.Key, Convert.ToString(parameter.Value, System.Globalization.CultureInfo.InvariantCulture));
                        break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
