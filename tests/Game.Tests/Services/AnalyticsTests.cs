using CodeBase.Data;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.Analytics;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Map;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Game.Tests.Route;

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
        analytics.SendEvent("mixed", new("flag", false), new("ratio", 0.25f), new("bad", float.NaN));
        analytics.Flush();

        Assert.Equal(
        [
            "{\"event\":\"cmp_button_click\",\"parameters\":{}}",
            "{\"event\":\"rate_us\",\"parameters\":{\"show_reason\":\"a \\u0022quoted\\u0022 reason\",\"rate_result\":5}}",
            "{\"event\":\"mixed\",\"parameters\":{\"flag\":false,\"ratio\":0.25,\"bad\":\"NaN\"}}",
        ], Events(headless));
    }

    [Fact]
    public void A_run_reports_its_start_count_and_a_track_that_fails_before_its_first_step_reports_step_0()
    {
        var rig = new RouteRig();
        var preferences = new MemoryPreferenceStore();
        rig.Generator.preferences = preferences;
        rig.Generate(RouteRig.Rail(2, 0, 10, 0, [RegionType.Forest], (RoadType.NormalRoad, 5, false)));
        Assert.Equal(["{\"event\":\"level_start\",\"parameters\":{\"level_count\":0}}"], Events(rig.Headless));

        preferences.SetInt("level_start_count", 4);
        AllServices.Container.RegisterSingle(Stub.Of<IMissionService>(new()
        {
            ["GetMissionPath"] = _ => throw new InvalidOperationException("no stored route"),
        }));
        rig.Generator.Initialize(null);

        Assert.Equal(
        [
            "{\"event\":\"level_start\",\"parameters\":{\"level_count\":4}}",
            "{\"event\":\"generator_error\",\"parameters\":{\"error_id\":0}}",
        ], Events(rig.Headless).Skip(1));
    }
}
