using System.Text.Json;
using CodeBase.Infostructure.Services.Analytics;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.Ads;

/// <summary>Reads the analytics events back from a host's log.</summary>
internal static class AnalyticsLog
{
    /// <summary>Each event's name and its parameters in order, written "key=value, …" with texts unquoted.</summary>
    public static List<(string Name, string Parameters)> Read(HeadlessHost headless) => headless.Logs.Entries
        .Where(e => e.Message.StartsWith(LogAnalyticsService.Prefix, StringComparison.Ordinal))
        .Select(e =>
        {
            using var json = JsonDocument.Parse(e.Message[LogAnalyticsService.Prefix.Length..]);
            var parameters = json.RootElement.GetProperty("parameters");
            return (json.RootElement.GetProperty("event").GetString()!,
                string.Join(", ", parameters.EnumerateObject().Select(p => p.Name + "=" + p.Value.GetRawText().Trim('"'))));
        }).ToList();
}
