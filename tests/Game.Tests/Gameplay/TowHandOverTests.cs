using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.Physics;
using Scripts.gameplay.UI;
using PlacedLoseWindow = CodeBase.UI.Windows.GameplayScreen.LoseWindowUI;

namespace RailHaul.Game.Tests.Gameplay;

[Collection("Statics")]
public sealed class TowHandOverTests
{
    [Fact]
    public void A_tow_stops_the_broken_train_couples_ahead_of_it_hands_the_controls_over_and_back_then_leaves()
    {
        using var rig = new GameplaySceneRig([2, 5]);
        var train = rig.Train;
        var hud = rig.Find<UI_train_controller>();
        var tow = rig.Find<TowTrainUI>();
        rig.Run(1);
        rig.Headless.Host.Invoke(() => hud.ChangeForce(1));
        rig.Run(6);
        // As frame code: the crash starts the lose window's stop wait, which must resume on the host's loop.
        rig.Headless.Host.Invoke(() => train.detailsData.engine.currentHp = 0);
        Assert.True(train.IsCrashed);

        // The crash brings the train to a stand and opens the lose window, whose tow offer hands over.
        var lose = rig.Find<PlacedLoseWindow>();
        Assert.True(rig.Headless.RunUntil(() => lose.GameObject.ActiveSelf, 60 * 30) >= 0, "the lose window never opened");
        rig.Headless.Host.Invoke(lose.StartTow);
        rig.Run(0.1f);
        Assert.True(train.AutoPilot);
        Assert.True(tow.connectingTable!.ActiveSelf);
        Assert.True(rig.Headless.RunUntil(() => train.IsTowed, 60 * 240) >= 0, $"the tow never coupled: the tow at {tow.TowTrainController?.ReferenceBody?.Position}, the train at {train.ReferenceBody!.Position}");

        var towTrain = tow.TowTrainController!;
        Assert.True(towTrain.isTow);
        Assert.True(ReferenceEquals(towTrain, rig.Manager.TowTrain));
        Assert.True(ReferenceEquals(towTrain, hud.Train), "the player drives the tow");
        Assert.False(towTrain.AutoPilot);
        Assert.NotNull(tow.spring);
        Assert.Equal(RigidbodyType2D.Dynamic, train.ReferenceBody!.BodyType);
        Assert.False(tow.connectingTable.ActiveSelf);
        Assert.True(towTrain.ReferenceBody!.Position.X > train.ReferenceBody.Position.X);

        // The player pulls the broken train with the tow.
        var x = train.ReferenceBody.Position.X;
        rig.Headless.Host.Invoke(() => hud.ChangeForce(1));
        rig.Run(8);
        Assert.True(train.ReferenceBody.Position.X > x + 5, $"towed from {x} to {train.ReferenceBody.Position.X}");

        Task? away = null;
        var pulling = towTrain.currentPower;
        rig.Headless.Host.Invoke(() => away = tow.DisconectAndAway(false));
        // Uncoupled, the tow is set to leave fast but keeps the power it pulled with until it recalculates.
        Assert.Equal(2000f, towTrain.maxSpeed);
        Assert.Equal(1000f, towTrain.detailsData.engine.enginePower);
        Assert.Equal(pulling, towTrain.currentPower);
        Assert.True(rig.Headless.RunUntil(() => away!.IsCompleted, 600) >= 0);
        Assert.True(away!.IsCompletedSuccessfully);
        Assert.Null(tow.spring);
        Assert.Null(rig.Manager.TowTrain);
        Assert.True(ReferenceEquals(train, hud.Train), "the controls are back on the train");
        Assert.True(rig.Headless.RunUntil(() => !tow.HasTow, 60 * 10) >= 0, "the tow never left");
    }
}
