/*
 * Checks the text that LogAnalyticsService writes for its events. SendEvent turns a name and its
 * parameters into one prefixed log entry on the headless host, and Events picks those entries out
 * of the log and cuts the prefix, leaving bare JSON to compare.
 */
using CodeBase.Infostructure.Services.Analytics;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.Services;

[Collection("Statics")]
public class AnalyticsTests
{
    private static List<string> Events(HeadlessHost headless) => headless.Logs.Entries
        .Where(e => e.Message.StartsWith(LogAnalyticsService.Prefix, StringComparison.Ordinal))
        .Select(e => e.Message[LogAnalyticsService.Prefix.Length..]).ToList();

    [Fact]
    public void An_event_is_one_log_line_of_json_with_its_parameters_in_the_order_given()
    {
        var headless = new HeadlessHost();
        var analytics = new LogAnalyticsService(headless.Host.Log);

        analytics.SendEvent("cmp_button_click");
        analytics.SendEvent("rate_us", new("show_reason", "a \"quoted\" reason"), new("rate_result", 5));
        // JSON has no NaN literal, so that value is expected as the string "NaN".
        analytics.SendEvent("mixed", new("flag", false), new("ratio", 0.25f), new("bad", float.NaN));
        analytics.Flush();

        Assert.Equal(
        [
            "{\"event\":\"cmp_button_click\",\"parameters\":{}}",
            "{\"event\":\"rate_us\",\"parameters\":{\"show_reason\":\"a \\u0022quoted\\u0022 reason\",\"rate_result\":5}}",
            "{\"event\":\"mixed\",\"parameters\":{\"flag\":false,\"ratio\":0.25,\"bad\":\"NaN\"}}",
        ], Events(headless));
    }
}
