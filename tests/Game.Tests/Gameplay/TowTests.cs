/*
 * Covers calling a tow through TowTrainUI: refusal, acceptance and the tow's departure. Each test
 * gets a fresh TrainRig with a GameplayFixture on the same headless host, which supplies the tow
 * and lose windows. Open is run through fixture.Await, and the outcome is read from the windows,
 * the autopilot flag and the log, where the analytics event also appears.
 */
using CodeBase.Infostructure.Services.Analytics;
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Game.Tests.Train;
using Scripts.gameplay.Train;

namespace RailHaul.Game.Tests.Gameplay;

[Collection("Statics")]
public sealed class TowTests : IDisposable
{
    private readonly TrainRig rig = new();
    private readonly GameplayFixture fixture;
    private readonly TowTrainUI tow;
    private readonly LoseWindowUI lose;

    public TowTests()
    {
        // The fixture shares the rig's host, so both windows and the train live in one scene. The
        // windows are requested before Initialize, and the tow window is given its train last,
        // before any test opens it.
        fixture = new GameplayFixture(rig.Headless);
        tow = fixture.Window<TowTrainUI>();
        lose = fixture.Window<LoseWindowUI>();
        fixture.Initialize();
        tow.Train = rig.Train;
    }

    public void Dispose() => fixture.Dispose();

    public static TheoryData<string> Refusals => new() { "autopilot", "tow exists" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_tow_closes_the_tow_window_and_reopens_the_lose_window(string why)
    {
        if (why == "autopilot")
            rig.Train.AutoPilot = true;
        else
            tow.TowTrainController = TrainBuilder.BuildLocomotive(rig.Host, TrainShape.Locomotive, new System.Numerics.Vector2(80, 2));
        // Counted before opening, so the later comparison shows that a refused call leaves no
        // extra routine running.
        var routines = rig.Host.Routines.Count;
        fixture.Await(tow.Open);
        rig.Run(0.2f);

        Assert.False(tow.GameObject.ActiveSelf);
        Assert.Equal(1, lose.Opened);
        Assert.True(lose.GameObject.ActiveSelf);
        Assert.Contains(rig.Headless.Logs.Entries, e => e.Message == "Нельзя вызвать эвакуатор");
        // A refusal must leave the autopilot as it was: still on when that was the reason, still
        // off when a tow already existed.
        Assert.Equal(why == "autopilot", rig.Train.AutoPilot);
        Assert.Equal(routines, rig.Host.Routines.Count);
        Assert.DoesNotContain(rig.Headless.Logs.Entries, e => e.Message.Contains("Call_tow", StringComparison.Ordinal));
    }

    [Fact]
    public void An_accepted_tow_reports_the_health_once_before_the_train_brakes()
    {
        var engine = rig.Train.detailsData.engine;
        engine.maxHp = 150;
        engine.currentHp = 130;
        rig.Train.detailsData.wheels.allHp = 42.5f;
        // Formatted with the invariant culture to match the JSON, which needs 42.5 with a point
        // even where the system's culture writes a comma.
        var wheels = rig.Train.detailsData.wheels.allHp.ToString(System.Globalization.CultureInfo.InvariantCulture);

        fixture.Await(tow.Open);

        var calls = rig.Headless.Logs.Entries.Where(e => e.Message.Contains("\"Call_tow\"", StringComparison.Ordinal)).ToList();
        // Single fails both when the event is missing and when it is sent twice.
        var call = Assert.Single(calls);
        // The whole message is compared, so a change in parameter names, order or number format
        // breaks the test. The wheels figure goes out as it stands, 42.5, while an engine at 130
        // of 150 is reported as 100.
        Assert.Equal(LogAnalyticsService.Prefix + "{\"event\":\"Call_tow\",\"parameters\":{\"engine\":100,\"wheels\":" + wheels + "}}", call.Message);
        Assert.True(rig.Train.AutoPilot);
    }

    [Fact]
    public void A_departed_tow_no_longer_counts()
    {
        var departed = TrainBuilder.BuildLocomotive(rig.Host, TrainShape.Locomotive, new System.Numerics.Vector2(80, 2));
        tow.TowTrainController = departed;
        Assert.True(tow.HasTow);
        // The test never clears TowTrainController, so HasTow must look at whether the locomotive
        // still exists and not just at whether the property was set.
        rig.Host.Destroy(departed.GameObject);
        Assert.False(tow.HasTow);
    }
}
