/*
 * Drives the segmented health bar through twelve image cells built by hand and checks which cells
 * are hidden, blinking or coloured. The first and last tests feed health fractions straight to
 * UpdateHP, while the middle one changes the engine's health, initialises the bar again and lets
 * physics steps empty it.
 */
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;
using RailHaul.Game.Tests.Train;
using Scripts.gameplay.UI;

namespace RailHaul.Game.Tests.Gameplay;

[Collection("Statics")]
public sealed class HealthCellsTests
{
    private readonly TrainRig rig = new();
    private readonly HpController bar;

    public HealthCellsTests()
    {
        var host = rig.Host;
        var canvas = new GameObject(host, "Canvas").AddComponent<Canvas>();
        bar = new GameObject(host, "Hp", canvas.Transform).AddComponent<HpController>();
        bar.hpImage = Enumerable.Range(0, 12).Select(i => new GameObject(host, "Cell" + i, bar.Transform).AddComponent<Image>()).ToArray();
        bar.Initialize(rig.Train);
        // Initialize sets the bar up with the train, yet the last test shows RepairTrain still
        // restores it after this reference is cleared.
        bar.connectedTrain = null;
    }

    private int Shown => bar.hpImage.Count(c => c.GameObject.ActiveSelf);

    [Fact]
    public void The_next_cell_blinks_from_six_tenths_of_a_cell_lost_and_goes_at_a_whole_one()
    {
        // One cell is 1/12 of health, so 0.95 loses 0.05 × 12 = 0.6 of a cell: it blinks but still
        // counts as shown. At 0.9 the loss is 1.2 cells and the first one goes.
        bar.UpdateHP(0.95f);
        Assert.Equal(12, Shown);
        Assert.True(bar.isBlinking);
        rig.Run(0.3f);
        Assert.True(bar.hpImage[0].Color.A < 255);

        bar.UpdateHP(0.9f);
        Assert.Equal(11, Shown);
        Assert.False(bar.hpImage[0].GameObject.ActiveSelf);
        Assert.Equal(1, bar.selectedBar);
    }

    [Fact]
    public void A_train_that_starts_at_half_health_loses_six_cells_over_six_physics_steps()
    {
        var engine = rig.Train.detailsData.engine;
        engine.currentHp = engine.maxHp / 2;
        bar.Initialize(rig.Train);
        Assert.Equal(12, Shown);
        var steps = rig.Host.MainLoop.PhysicsStepCount;
        var lost = new List<int>();
        while (rig.Host.MainLoop.PhysicsStepCount < steps + 8)
        {
            rig.Headless.Frame();
            lost.Add(12 - Shown);
        }
        Assert.Equal(6, 12 - Shown);
        // Samples are taken per frame, so the bound of two leaves room for a frame that runs two
        // physics steps.
        Assert.True(lost.Zip(lost.Skip(1)).All(p => p.Second - p.First <= 2), "at most one cell per physics step");
    }

    [Fact]
    public void The_last_cells_take_the_medium_then_the_heavy_colour_and_a_repair_restores_everything()
    {
        // The extra 0.001 puts each value just past a cell boundary, so rounding can't keep the
        // cell alive. Seven passes leave indices 7 to 11.
        for (var i = 1; i <= 7; i++)
            bar.UpdateHP(1 - i * bar.hpPerCell - 0.001f);
        rig.Run(0.6f);
        Assert.All(bar.hpImage.Skip(7), c => Assert.Equal(bar.mediumDamagedColor, c.Color));
        for (var i = 8; i <= 9; i++)
            bar.UpdateHP(1 - i * bar.hpPerCell - 0.001f);
        rig.Run(0.6f);
        Assert.All(bar.hpImage.Skip(9), c => Assert.Equal(bar.heavyDamageColor, c.Color));

        rig.Train.RepairTrain();
        Assert.Equal(12, Shown);
        Assert.Equal(0, bar.selectedBar);
        Assert.False(bar.isBlinking);
        Assert.All(bar.hpImage, c => Assert.Equal(bar.healthyColor, c.Color));
        bar.UpdateHP(0.95f);
        Assert.True(bar.isBlinking);
    }
}
