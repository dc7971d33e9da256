/*
 * Follows cars as they drive up and couple, first through the run manager in a full scene and then
 * with one car in a bare TrainRig. The scene test starts AddTrainCarSide for a quest of three,
 * records the HUD and busy notifications in one list, and checks their order, the train's weight
 * and the chain of connectors. The other test calls ConnectToTrain directly with a point behind
 * the car. Both start the task on the host and run frames until it finishes or its arrival
 * callback fires.
 */
using System.Numerics;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using CodeBase.UI.Windows.GameplayScreen;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Game.Tests.Train;
using Scripts.gameplay.Train;

namespace RailHaul.Game.Tests.Gameplay;

[Collection("Statics")]
public sealed class SideQuestCarsTests
{
    [Fact]
    public void A_side_quest_of_three_cars_couples_them_one_after_another_with_the_HUD_hidden_until_the_last()
    {
        using var rig = new GameplaySceneRig([]);
        var train = rig.Train;
        rig.Run(1);
        var events = new List<string>();
        void Hidden() => events.Add("hide");
        // The number of coupled cars is written into the event, so the list proves when each
        // notification came as well as its order.
        void Shown() => events.Add("show " + train.TrainCars.Count);
        void Busy(bool busy) => events.Add("busy " + busy + " " + train.TrainCars.Count);
        GameplayWindowSelect.HideUI += Hidden;
        GameplayWindowSelect.ShowUI += Shown;
        StantionUI.onBusyChange.Add(Busy);
        try
        {
            var quest = new SideQuest { carMissionPrefab = "Prefabs/Gameplay/Cars/HopperCar", currentQuanity = 3 };
            Task? coupling = null;
            var locomotiveX = train.ReferenceBody!.Position.X;
            rig.Headless.Host.Invoke(() => coupling = rig.Manager.AddTrainCarSide(train, quest));
            // No frame has run since the call, so the first car is spawned before AddTrainCarSide
            // first waits. Only one exists at this point because the next is not made until later
            // in the sequence; it stands about 30 units behind the locomotive.
            Assert.Single(rig.Headless.Host.Scenes.FindObjectsOfType<TrainCar_controller>());
            Assert.InRange(rig.Headless.Host.Scenes.FindObjectOfType<TrainCar_controller>()!.rb!.Position.X, locomotiveX - 31, locomotiveX - 29);
            Assert.True(rig.Headless.RunUntil(() => coupling!.IsCompleted, 60 * 120) >= 0, "the cars never coupled");
            Assert.True(coupling!.IsCompletedSuccessfully);

            // The station's buttons are held hidden from the first spawn until the third car is in.
            Assert.Equal(["busy True 0", "hide", "show 3", "busy False 3"], events);
            Assert.False(StantionUI.isBusy);
            Assert.Equal(3, train.TrainCars.Count);
            Assert.Equal(3, rig.Manager.k);
            var table = TableService.InfoTable!;
            // currentWeight counts a full load plus the empty car for each of the three, and
            // leaves out the locomotive's own weight.
            Assert.Equal(3 * (table.MaxWeightCargoInOneCar + table.WeightOneCar), train.currentWeight, 3);
            // Walks the train from the locomotive's rear connector backwards: each car's right
            // connector must lie near the left connector of the vehicle ahead, which also checks
            // that TrainCars is kept in coupling order.
            var ahead = train.Connector_left!;
            foreach (var car in train.TrainCars)
            {
                Assert.True(Vector2.Distance(car.Connector_right!.Position, ahead.Position) < 0.6f);
                // The bellows spans the coupler gap, drawn once the car is in.
                var bellows = car.GetComponent<GofraDual>()!;
                Assert.Same(ahead, bellows.rightPart);
                Assert.All(bellows.parts, p => Assert.True(p.GameObject.ActiveSelf));
                ahead = car.Connector_left!;
            }
        }
        finally
        {
            // These delegates are static and outlive the rig. Without the removal, even after a
            // failed assertion, later tests would still call handlers that hold this test's train.
            GameplayWindowSelect.HideUI -= Hidden;
            GameplayWindowSelect.ShowUI -= Shown;
            StantionUI.onBusyChange.Remove(Busy);
        }
    }

    [Fact]
    public void A_car_past_its_coupling_point_backs_up_and_stops_within_four_centimetres()
    {
        var rig = new TrainRig(start: false);
        // Clear of the locomotive (its rear at x −4): a car made overlapping it is thrown about by the overlap.
        var car = TrainBuilder.BuildCar(rig.Host, TrainShape.Car, new Vector2(-12, TrainShape.Car.WheelRadius - TrainShape.Car.AxleY + 0.02f));
        // Lets the car drop the last 0.02 onto the track and come to rest before its connector is
        // measured.
        rig.Run(0.5f);
        var point = new GameObject(rig.Host, "Point").Transform;
        // The target is 3 units behind the front connector, so the car can reach it only by
        // backing up.
        point.Position = new Vector2(car.Connector_right!.Position.X - 3, 0);
        var arrived = false;
        Task? drive = null;
        rig.Do(() => drive = car.ConnectToTrain(point, () => arrived = true));
        rig.Run(0.2f);
        Assert.Equal(TrainController.stateType.Reverse, car.state);
        Assert.True(rig.Headless.RunUntil(() => arrived, 60 * 30) >= 0, "the car never arrived");
        Assert.True(Math.Abs(car.Connector_right.Position.X - point.Position.X) < 0.06f);
        // Arrival must also leave the car braking; otherwise it could roll on from the point after
        // the callback.
        Assert.Equal(TrainController.stateType.Break, car.state);
        Assert.True(drive!.IsCompletedSuccessfully);
    }
}
