/*
 * Runs one table row per expected event: the sender text picks a scenario, the scenario drives
 * real game code, and the resulting log is searched for the event's name and parameter string.
 * `Send` routes the text to `Generate`, `Tow` or `Ads`, and each builds its own rig and returns
 * the events that `AnalyticsLog` reads from that rig's host. The sender texts act as keys, so the
 * wording in the table and in the switches must change together. The scenarios write to shared
 * statics, which is why the class belongs to the "Statics" collection, whose tests do not run in
 * parallel with each other.
 */
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Logic.Map;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Platform;
using RailHaul.Game.Tests.Gameplay;
using RailHaul.Game.Tests.Route;
using RailHaul.Game.Tests.Train;

namespace RailHaul.Game.Tests.Ads;

/// <summary>
/// Every analytics event the game sends, sent by the code that sends it in the game and read back from the log
/// with its parameters in their order.
/// </summary>
[Collection("Statics")]
public class AnalyticsEventTableTests
{
    /// <summary>
    /// Several rows may share one sender, because a scenario can send more than one event; each row
    /// looks for its own event and ignores the others.
    /// </summary>
    [Theory]
    [InlineData("route generator, a fresh install's run", "level_start", "level_count=0")]
    [InlineData("route generator, a stored start count", "level_start", "level_count=4")]
    [InlineData("route generator, failing before its first step", "generator_error", "error_id=0")]
    [InlineData("ad service, a rewarded ad ready", "video_ads_available", "ad_type=rewarded, placement=TowAdd, result=success, connection=true")]
    [InlineData("ad service, no rewarded ad ready", "video_ads_available", "ad_type=rewarded, placement=TowAdd, result=not_available, connection=true")]
    [InlineData("ad service, a rewarded ad ready", "video_ads_started", "ad_type=rewarded, placement=TowAdd, result=start")]
    [InlineData("ad service, a rewarded ad watched", "video_ads_watch", "ad_type=rewarded, placement=TowAdd, result=watched, connection=true, level_count=1")]
    [InlineData("ad service, an interstitial load failure", "video_ads_available", "ad_type=interstitial, result=not_available, error=NoFill, connection=true")]
    [InlineData("ad service, a revenue paid", "ad_impression", "ad_platform=AppLovin, ad_source=Scripted, ad_unit_name=unit, ad_format=REWARDED, value=0.5, currency=USD")]
    [InlineData("tow window, towing starts", "Call_tow", "engine=100, wheels={wheels}")]
    public void Each_event_is_one_log_line_with_its_parameters(string sender, string name, string parameters)
    {
        // `Send` has to run before the expected text is built, because the tow scenario fills
        // `_wheels` on the way. Rows without the placeholder pass through `Replace` unchanged.
        var events = Send(sender);
        Assert.Contains((name, parameters.Replace("{wheels}", _wheels, StringComparison.Ordinal)), events);
        Assert.DoesNotContain(events, e => e.Name == "driver");
    }

    // The wheels' health as the train reads it back after the test set it.
    private string _wheels = "";

    private List<(string Name, string Parameters)> Send(string sender)
    {
        // Tow and route senders are matched by their full text; any other text falls through to
        // `Ads`, which has a default case of its own.
        switch (sender)
        {
            case "route generator, a fresh install's run":
            case "route generator, a stored start count":
            case "route generator, failing before its first step":
                return Generate(sender);
            case "tow window, towing starts":
                return Tow();
            default:
                return Ads(sender);
        }
    }

    private static List<(string, string)> Generate(string sender)
    {
        var rig = new RouteRig();
        var preferences = new MemoryPreferenceStore();
        // A new in-memory store stands for a fresh install and leads to level_count=0; storing 4
        // under the key below leads to level_count=4.
        rig.Generator.preferences = preferences;
        if (sender.Contains("stored"))
            preferences.SetInt("level_start_count", 4);
        if (sender.Contains("failing"))
        {
            // The mission service throws as soon as the path is asked for, so `Initialize` fails
            // early and the generator reports error_id=0.
            AllServices.Container.RegisterSingle(Stub.Of<IMissionService>(new()
            {
                ["GetMissionPath"] = _ => throw new InvalidOperationException("no stored route"),
            }));
            rig.Generator.Initialize(null);
        }
        else
        {
            rig.Generate(RouteRig.Rail(2, 0, 10, 0, [RegionType.Forest], (RoadType.NormalRoad, 5, false)));
        }
        return AnalyticsLog.Read(rig.Headless);
    }

    private List<(string, string)> Tow()
    {
        var train = new TrainRig();
        // The window fixture shares the train's host, so the tow event lands in the log that is
        // read at the end.
        using var fixture = new GameplayFixture(train.Headless);
        var tow = fixture.Window<TowTrainUI>();
        fixture.Window<RailHaul.Game.Tests.Gameplay.LoseWindowUI>();
        fixture.Initialize();
        // The train and its health values must be in place before the window opens, since opening
        // it is what sends the event.
        tow.Train = train.Train;
        train.Train.detailsData.engine.maxHp = 150;
        // The table expects engine=100 from these numbers, so the event carries neither the raw
        // 130 nor the raw 150.
        train.Train.detailsData.engine.currentHp = 130;
        train.Train.detailsData.wheels.allHp = 42.5f;
        // Formatted with the invariant culture so that the decimal separator is a point on every
        // machine, as in the JSON log.
        _wheels = train.Train.detailsData.wheels.allHp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        fixture.Await(tow.Open);
        return AnalyticsLog.Read(train.Headless);
    }

    private static List<(string, string)> Ads(string sender)
    {
        using var rig = new AdsRig(scripted: true);
        var rewarded = rig.Scripted.Rewarded;
        switch (sender)
        {
            case "ad service, an interstitial load failure":
                // No show request is made here: a failed load reports by itself, which is why its
                // row has no placement.
                rig.Do(() => rig.Scripted.Interstitial.RaiseLoadFailed(new CodeBase.Infostructure.Services.AdsServices.Mediation.AdError(
                    CodeBase.Infostructure.Services.AdsServices.Mediation.AdErrorCode.NoFill, "No fill")));
                break;
            case "ad service, a revenue paid":
                rig.Do(rewarded.RaiseRevenue);
                break;
            case "ad service, no rewarded ad ready":
                // Nothing was loaded before this request, so it is answered with
                // result=not_available.
                rig.Do(() => rig.Ads.ShowRewardAd(() => { }, "TowAdd"));
                break;
            default:
                // Serves both the "ready" and the "watched" rows: load, show and reward in that
                // order give the available, started and watch events. No click is raised, so the
                // result is watched and not clicked.
                rig.Do(rewarded.RaiseLoaded);
                rig.Do(() => rig.Ads.ShowRewardAd(() => { }, "TowAdd"));
                rig.Do(rewarded.RaiseReward);
                break;
        }
        // The events are already copied into a list when the rig is disposed on return.
        return rig.Parsed();
    }
}
