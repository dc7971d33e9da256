/*
 * Checks which locomotives the train service takes as the current one. A second locomotive is
 * built on the rig's host and initialised with a real TrainInfoService, whereas the rig's own
 * train is initialised without one and so cannot be the one found.
 */
using CodeBase.Data.Train;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Game.Tests.Services;
using Scripts.gameplay.Train;

namespace RailHaul.Game.Tests.Train;

[Collection("Statics")]
public class RunRegistrationTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_runs_locomotive_registers_with_the_train_service_and_a_tow_locomotive_does_not(bool isTow, bool registered)
    {
        // The rig only lends its host, record, crew and boosters here.
        var rig = new TrainRig(start: false);
        var fixture = new ServiceFixture();
        var service = new TrainInfoService(fixture.Progress, fixture.Data, new NoCarKinds(), ServiceFixture.Localization(new()), fixture.Log);
        var train = TrainBuilder.BuildLocomotive(rig.Host, TrainShape.Locomotive, new System.Numerics.Vector2(30, 2));
        // The tow flag has to be set before Initialize, the call that receives the service and
        // decides on registration.
        train.isTow = isTow;
        train.SetValues(new StoredTrain(rig.Record) { trainDetails = new StoredTrainDetailsData(0.5f, 0.75f) });
        rig.Do(() => train.Initialize(rig.Record.id_data, rig.Crew, rig.Boosters, service));

        Assert.Equal(registered, service.TryGetCurrentTrainController(out var current));
        if (!registered)
            return;
        Assert.Same(train, current);
        // The stored fractions 0.5 and 0.75 differ, so swapped engine and wheel values would show.
        Assert.Equal(0.5f, current!.GetEngineHealthFraction(), 4);
        Assert.Equal(0.75f, current.GetWheelsHealthFraction(), 4);
    }

    private sealed class NoCarKinds : ICarTemplateKinds
    {
        public WagonType? GetWagonType(string carTemplate) => null;
    }
}
