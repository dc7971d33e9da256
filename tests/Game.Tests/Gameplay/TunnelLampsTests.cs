/*
 * Drives a generated route through its first tunnel ahead and checks lamps and camera buttons
 * before, inside and after it. The scene rig supplies the train, the HUD and the generated chunks;
 * the two portals' SmokeTriggers give the x positions to wait for. Controls are set once, and the
 * same run then carries the train past both portals.
 */
using CodeBase.Logic.Gameplay;
using CodeBase.UI.Windows.GameplayScreen;
using Scripts.gameplay.Generator_random_location;
using Scripts.gameplay.UI;

namespace RailHaul.Game.Tests.Gameplay;

/// <summary>A generated route's tunnel switches the locomotive's lamps and the HUD's camera buttons.</summary>
[Collection("Statics")]
public class TunnelLampsTests
{
    [Fact]
    public void Driving_through_a_tunnel_lights_the_lamps_and_hides_the_camera_buttons_until_the_far_portal()
    {
        using var rig = new GameplaySceneRig([2]);
        var train = rig.Train;
        var lamps = train.Light;
        var buttons = rig.Find<ControllerUI>().leftRightBtn.Select(b => b.GameObject).ToList();
        Assert.Equal([rig.Manager.LeftCamBtn!, rig.Manager.RightCamBtn!], buttons);
        // Tunnel pieces behind the train are dropped, since it only drives towards larger x and
        // would never meet their triggers.
        var tunnels = rig.Find<RandomLocationGenerator>().LastsChunksSprits.OfType<Tonnel>()
            .Where(t => t.Transform.Position.X > train.ReferenceBody!.Position.X).ToList();
        var mouth = tunnels.First(t => t.Type_block == Tonnel.type.Start).GetComponentInChildren<SmokeTrigger>()!;
        var exit = tunnels.First(t => t.Type_block == Tonnel.type.End).GetComponentInChildren<SmokeTrigger>()!;
        // The flag on each trigger separates the portals: the entrance asks for light, the exit
        // does not.
        Assert.True(mouth.activeLight && !exit.activeLight);
        // A stretch in daylight fixes the starting state, so the later checks prove a switch and
        // not a constant.
        rig.Run(2);
        Assert.All(lamps, l => Assert.False(l.ActiveSelf, "off in daylight"));
        Assert.All(buttons, b => Assert.True(b.ActiveSelf));

        // In Drive at the heat point: quick, and only the hills warm the engine.
        rig.Headless.Host.Invoke(() =>
        {
            rig.Find<UI_train_controller>().ChangeTransmissionValue(2);
            rig.Find<UI_train_controller>().ChangeForce(HeatPoint());
        });
        // Five units past the trigger leaves room for the contact to take effect; the limit is
        // 18000 frames, and 3600 for the exit.
        Assert.True(rig.Headless.RunUntil(() => train.ReferenceBody!.Position.X > mouth.Transform.Position.X + 5, 60 * 300) > 0,
            $"the train stopped at x {train.ReferenceBody!.Position.X}, short of the tunnel at x {mouth.Transform.Position.X}, health {train.GetHP()}");
        Assert.All(lamps, l => Assert.True(l.ActiveSelf, "lit in the tunnel"));
        Assert.All(buttons, b => Assert.False(b.ActiveSelf));

        Assert.True(rig.Headless.RunUntil(() => train.ReferenceBody!.Position.X > exit.Transform.Position.X + 5, 60 * 60) > 0,
            $"the train never left the tunnel at x {exit.Transform.Position.X}");
        Assert.All(lamps, l => Assert.False(l.ActiveSelf, "off again outside"));
        Assert.All(buttons, b => Assert.True(b.ActiveSelf));
    }

    /// <summary>
    /// Needs the train table loaded, so it is called only once the rig exists.
    /// </summary>
    private static float HeatPoint() => CodeBase.Infostructure.Services.DataServices.TableService.TrainTable!.pointOfHeat;
}
