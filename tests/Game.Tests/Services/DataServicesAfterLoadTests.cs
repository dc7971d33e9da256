/*
 * Saves a game in one session, loads it in another and checks that the crew and train services
 * hand back linked, reconciled objects. A Session wires real CrewService, TrainInfoService and
 * SaveLoadService instances to fakes for the factory, scenes, cloud and tutorial. The two sessions
 * share nothing but the preference store passed through Restart and the static
 * TableService.InfoTable, which the newer session replaces. The comparisons with the configuration
 * therefore use the second session's own records.
 */
using CodeBase.Data;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Game.Tests.SaveLoad;

namespace RailHaul.Game.Tests.Services;

/// <summary>The crew and train services over a real save and load: what a restart gives back linked and reconciled.</summary>
[Collection("Statics")]
public sealed class DataServicesAfterLoadTests : IDisposable
{
    /// <summary>
    /// Clears the table that the last session left in the static field.
    /// </summary>
    public void Dispose() => TableService.InfoTable = null;

    private sealed class Session
    {
        public Session(InMemoryPreferenceStore store)
        {
            // The Fixture and Headless initializers run before this body, so both can be used
            // here. The table is filled before the services are built.
            TableService.InfoTable = Fixture.Data.ForDailyTable();
            Crew = new CrewService(Fixture.Data, Fixture.Progress, Fixture.Log);
            Trains = new TrainInfoService(Fixture.Progress, Fixture.Data, new NoCars(), ServiceFixture.Localization(new()), Fixture.Log);
            var calls = new CallLog();
            // Sign-in to the fake cloud fails, so the progress has to travel through the
            // preference store. The same Crew and Trains objects are passed in that the test later
            // reads.
            Save = new SaveLoadService(Fixture.Progress, new FakeGameFactory(calls, Fixture.Progress, Headless.Host), new FakeSceneService(calls), new FakeCloud(calls) { SignInSucceeds = false },
                RecordingService.Create<ITrackService>(calls, new()), Crew, RecordingService.Create<IMissionService>(calls, new()), Trains,
                new FakeTutorial(calls), store, Headless.Host, new SaveLoadSettings());
        }

        public ServiceFixture Fixture { get; } = new();

        public HeadlessHost Headless { get; } = new();

        public CrewService Crew { get; }

        public TrainInfoService Trains { get; }

        public SaveLoadService Save { get; }
    }

    [Fact]
    public void A_restart_gives_back_the_current_locomotive_linked_and_the_active_driver_with_fresh_perk_icons()
    {
        var store = new InMemoryPreferenceStore();
        var before = new Session(store);
        before.Trains.OpenTrain(1);
        var bought = before.Trains.GetTrainCurrentData().currentTrain!;
        bought.UpgradeLevel(CodeBase.Data.Train.Detail_type.engine);
        before.Crew.AddCrewMember(1);
        // The driver is changed before experience is given, so the gain goes to driver 1 and not
        // to driver 0.
        before.Crew.ChangeActiveCrewMember(1);
        // The first three rows are exactly what level 3 costs, which is the level expected after
        // the load.
        before.Crew.UpLearnProgress(TableService.InfoTable!.levelExp.Take(3).Sum(r => r.NeedExp));
        before.Save.SaveProgress(false);

        // Everything of the first session except the store's contents is left behind, so what is
        // found below was either saved or rebuilt.
        var after = new Session(store.Restart());
        after.Save.LoadProgress("");

        var stored = after.Trains.GetTrainCurrentData().currentTrain!;
        Assert.Equal(1, stored.id);
        // Identity, not equality: the loaded train must point at the record of the new session's
        // service, not at a copy from the save.
        Assert.Same(after.Trains.Trains[1], stored.connectedData);
        Assert.Equal(bought.GetCurrentDetailLevelValue(CodeBase.Data.Train.Detail_type.engine, 0), stored.GetCurrentDetailLevelValue(CodeBase.Data.Train.Detail_type.engine, 0));
        // The two weights come from different services, so they are compared by their values
        // through WeightComparer.
        Assert.Equal(before.Trains.GetWeight(), after.Trains.GetWeight(), new WeightComparer());

        var member = after.Crew.GetCurrentCrewMember()!;
        Assert.Same(after.Crew.GetCrewInfo().crewMembers[1], member);
        Assert.Same(after.Crew.GetPerson(1), member.Person);
        Assert.All(member.perks, p => Assert.Equal(after.Crew.GetPerk(p.perkType).icon, p.perkItem.icon));
        Assert.Equal(3, member.CheckLevelDifference().reached.level);
        // Reconciling a healthy save must not log an error.
        Assert.Empty(after.Fixture.Sink.Errors);
    }

    private sealed class NoCars : ICarTemplateKinds
    {
        /// <summary>
        /// Null stands for an unknown wagon type; this scenario needs no cars.
        /// </summary>
        public WagonType? GetWagonType(string carTemplate) => null;
    }

    private sealed class WeightComparer : IEqualityComparer<Weight_data_sm>
    {
        /// <summary>
        /// Exact float or integer equality is enough, as both sides are computed from the same
        /// inputs; a null argument would throw.
        /// </summary>
        public bool Equals(Weight_data_sm? a, Weight_data_sm? b) =>
            a!.normal_weight == b!.normal_weight && a.max_weight == b.max_weight && a.min_k_all_friction == b.min_k_all_friction;

        /// <summary>
        /// A constant is a valid hash for any equality: equal objects must share a hash, and
        /// unequal ones may.
        /// </summary>
        public int GetHashCode(Weight_data_sm obj) => 0;
    }
}
