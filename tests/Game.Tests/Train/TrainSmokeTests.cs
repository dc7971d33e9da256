/*
 * Checks how a locomotive's chimney effects answer to engine heat, running water, speed and the
 * smoke switch. A typical test builds a Chimney, binds its smoke with Initialize, lets Run set the
 * heat and then step the scene, and reads colours, sizes and emission flags off the particle
 * systems. TableService.TrainTable is static state shared with other test classes: the constructor
 * fills it, Dispose clears it, and the last test swaps in the shipped table before building its
 * locomotive.
 */
using System.Numerics;
using CodeBase.Data.Train;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Game.Tests.Infostructure;
using Scenes;
using Scripts.gameplay.Train;
using Scripts.VFX;

namespace RailHaul.Game.Tests.Train;

/// <summary>
/// xUnit runs the classes of one collection one after another, so no other class in "Statics" can
/// replace the train table while a test here depends on it.
/// </summary>
[Collection("Statics")]
public sealed class TrainSmokeTests : IDisposable
{
    private static readonly Color White = new(255, 255, 255);
    private static readonly Color Black = new(0, 0, 0);

    /// <summary>
    /// xUnit creates the class anew for each test case, so each starts with this table. The maximum
    /// of 120 is behind two expected numbers: overheating at 100 when the engine has no bounds (120
    /// − 20), and the temperature at which the fire is fully red.
    /// </summary>
    public TrainSmokeTests() => TableService.TrainTable = new TrainTable { minTemperature = 20, maxTemperature = 120 };

    public void Dispose() => TableService.TrainTable = null;

    /// <summary>A locomotive on autopilot with the four chimney effects; white (255) and black (0) smoke, fire from (255, 200, 0) to red.</summary>
    private sealed class Chimney
    {
        public Chimney(float[] bounds)
        {
            // Property initialisers run before the constructor body, so Headless already has a
            // host to take these objects.
            var go = new GameObject(Headless.Host, "Locomotive");
            Train = go.AddComponent<TrainController>();
            Train.AutoPilot = true;
            // The first bound is where the shading starts and the third is the overheat
            // temperature. An empty array makes the smoke fall back on 40 and the train table.
            Train.detailsData.engine.tempBounds = bounds;
            ParticleSystem Effect(string name) => new GameObject(Headless.Host, name, go.Transform).AddComponent<ParticleSystem>();
            // MIN_minMaxSizeParticle holds the smallest particle size at rest and at full speed,
            // MAX_minMaxSizeParticle the largest size at the same two speeds.
            Smoke = go.AddComponent(new TrainSmokeController
            {
                smokeBig = Effect("Big"), smokeSmall = Effect("Small"), Fire = Effect("Fire"), overheatSparks = Effect("Sparks"),
                whiteSmokeColor = White, blackSmokeColor = Black, whiteSmallSmokeColor = White, blackSmallSmokeColor = Black,
                MinTempColorFire = new Color(255, 200, 0), MaxTempColorFire = new Color(255, 0, 0),
                MIN_minMaxSizeParticle = new Vector2(0.4f, 0.8f), MAX_minMaxSizeParticle = new Vector2(0.6f, 1.2f),
            });
            Train.smokeControllers.Add(Smoke);
        }

        public HeadlessHost Headless { get; } = TestHost.WithScene();

        public TrainController Train { get; }

        public TrainSmokeController Smoke { get; }

        /// <summary>
        /// The order is big smoke, small smoke, sparks, fire, and the expected arrays rely on it: {
        /// true, true, false, false } means smoke without overheating.
        /// </summary>
        public bool[] Emissions => new[] { Smoke.smokeBig!, Smoke.smokeSmall!, Smoke.overheatSparks!, Smoke.Fire! }.Select(p => p.EmissionEnabled).ToArray();

        /// <summary>The engine at <paramref name="temperature"/> (water running when flooded) over a few physics steps.</summary>
        public void Run(float temperature, bool flooded = false)
        {
            // Heat and water are set together, so a later Run without flooded also turns the water
            // off again.
            Train.detailsData.engine.CurrentTemperature = temperature;
            Train.detailsData.water.ToggleWater(flooded, nosound: true);
            Headless.Frames(3, 0.02f);
        }
    }

    [Theory]
    // Bounds 40 / 80 / 100: the smoke shades from 40 to the overheat temperature 100, truncating each channel.
    [InlineData(new float[] { 40, 80, 100 }, 40f, false, 255, false)]
    [InlineData(new float[] { 40, 80, 100 }, 70f, false, 127, false)]
    [InlineData(new float[] { 40, 80, 100 }, 100f, false, 0, false)]
    [InlineData(new float[] { 40, 80, 100 }, 110f, false, 0, true)]
    [InlineData(new float[] { 40, 80, 100 }, 110f, true, 255, false)]
    // A first bound equal to the overheat temperature keeps the cold colours, though sparks and fire run.
    [InlineData(new float[] { 100, 100, 100 }, 110f, false, 255, true)]
    // Without bounds: lower bound 40, overheat at the table's maximum − 20.
    [InlineData(new float[0], 70f, false, 127, false)]
    [InlineData(new float[0], 101f, false, 0, true)]
    public void The_smoke_shades_with_the_engine_heat_and_sparks_and_fire_run_only_above_the_overheat_temperature_unflooded(
        float[] bounds, float temperature, bool flooded, int channel, bool overheated)
    {
        var chimney = new Chimney(bounds);
        chimney.Smoke.Initialize(chimney.Train, smokeOff: false);

        chimney.Run(temperature, flooded);

        // At 70 with bounds 40 and 100 the share is (70 − 40) / 60 = 0.5, and 255 × 0.5 = 127.5 is
        // cut to 127.
        var grey = new Color((byte)channel, (byte)channel, (byte)channel);
        Assert.Equal((grey, grey), (chimney.Smoke.smokeBig!.StartColor, chimney.Smoke.smokeSmall!.StartColor));
        Assert.Equal(new[] { true, true, overheated, overheated }, chimney.Emissions);
        Assert.Equal(overheated, chimney.Smoke.overheat);
    }

    [Fact]
    public void Sparks_and_fire_follow_the_edges_of_the_overheat_and_the_fire_reddens_up_to_the_maximum_temperature()
    {
        var chimney = new Chimney([40, 80, 100]);
        chimney.Smoke.Initialize(chimney.Train, smokeOff: false);
        // The fire's range starts at the third bound and ends at the table's maximum.
        Assert.Equal(new Vector2(100, 120), chimney.Smoke.minMaxTempForColorFire);

        chimney.Run(110);
        // 110 is halfway from 100 to 120, so green has fallen from 200 to 100 while red stays at
        // 255.
        Assert.Equal(new Color(255, 100, 0), chimney.Smoke.Fire!.StartColor);
        chimney.Run(120);
        Assert.Equal(new Color(255, 0, 0), chimney.Smoke.Fire.StartColor);
        // The heat stays above 100 here; the water alone ends the overheat.
        chimney.Run(110, flooded: true);
        Assert.Equal(new[] { true, true, false, false }, chimney.Emissions);
        // 90 is below the overheat temperature with the water off, so going to 105 is a fresh
        // rising edge that has to light sparks and fire again.
        chimney.Run(90);
        chimney.Run(105);
        Assert.Equal(new[] { true, true, true, true }, chimney.Emissions);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(70f, 0.5f)]
    [InlineData(140f, 1f)]
    [InlineData(300f, 1f)]
    public void The_big_smoke_grows_from_its_resting_to_its_full_speed_size_at_140_kmh(float kmh, float share)
    {
        var chimney = new Chimney([40, 80, 100]);
        chimney.Smoke.Initialize(chimney.Train, smokeOff: false);
        chimney.Train.CurrentSpeedKMH = kmh;

        chimney.Run(40);

        // The share is the speed over 140, capped at 1: 70 km/h gives sizes from 0.6 to 0.9, and
        // 300 gives the same 0.8 to 1.2 as 140.
        var size = chimney.Smoke.smokeBig!.StartSize;
        Assert.Equal(0.4f + 0.4f * share, size.Min, 4);
        Assert.Equal(0.6f + 0.6f * share, size.Max, 4);
    }

    [Fact]
    public void Smoke_off_silences_all_four_effects_also_for_a_disabled_locomotive_and_smoke_on_brings_them_all_back()
    {
        var shown = new Chimney([40, 80, 100]);
        shown.Smoke.Initialize(shown.Train, smokeOff: true);
        shown.Run(40);
        Assert.Equal(new bool[4], shown.Emissions);

        var disabled = new Chimney([40, 80, 100]);
        // The train is disabled before Initialize and no frame runs before the check, so
        // Initialize itself has to leave the effects off.
        disabled.Train.Enabled = false;
        disabled.Smoke.Initialize(disabled.Train, smokeOff: false);
        Assert.Equal(new bool[4], disabled.Emissions);

        // Smoke on switches all four on; sparks and fire then change only on the overheat's edges.
        shown.Smoke.SmokeOn();
        shown.Run(40);
        Assert.Equal(new[] { true, true, true, true }, shown.Emissions);
        // Going to 110 and back to 40 crosses 100 twice, and the falling crossing is what puts
        // sparks and fire out.
        shown.Run(110);
        shown.Run(40);
        Assert.Equal(new[] { true, true, false, false }, shown.Emissions);
    }

    [Fact]
    public void A_controller_never_initialised_switches_safely_and_leaves_its_effects_alone()
    {
        var chimney = new Chimney([40, 80, 100]);
        var before = chimney.Smoke.smokeBig!.StartColor;

        // No train is bound when the smoke is switched off. The 110 degrees that follow would
        // blacken a bound smoke and light its sparks; here neither may happen, yet isInit ends up
        // true.
        chimney.Smoke.SmokeOff();
        chimney.Run(110);

        Assert.True(chimney.Smoke.isInit);
        Assert.Equal(new bool[4], chimney.Emissions);
        Assert.Equal(before, chimney.Smoke.smokeBig.StartColor);
    }

    [Fact]
    public void The_preview_heats_the_engine_with_the_smoke_on_and_its_end_leaves_the_engine_at_20_degrees()
    {
        var chimney = new Chimney([40, 80, 100]);
        var engine = chimney.Train.detailsData.engine;
        engine.CurrentTemperature = 30;

        // The test does not call Initialize, so the binding to the train checked below has to come
        // about without it.
        chimney.Train.SmokeTrue();
        chimney.Headless.Frames(300);
        Assert.InRange(engine.CurrentTemperature, 70, 80);
        Assert.Same(chimney.Train, chimney.Smoke.trainController);
        Assert.True(chimney.Emissions[0]);

        chimney.Train.SmokeFalse();
        chimney.Headless.Frames(600);
        // The engine ends at 20, not at the 30 it had before the preview.
        Assert.Equal(20, engine.CurrentTemperature);
        Assert.Equal(new bool[4], chimney.Emissions);
    }

    [Fact]
    public void A_configured_locomotive_wears_its_stored_paint_and_smoke_and_its_set_up_binds_the_smoke_to_it()
    {
        var headless = TestHost.WithScene();
        TableService.TrainTable = TrainRig.ShippedTrainTable;
        var train = TrainTemplates.BuildLocomotive(new GameObject(headless.Host, "Sparrow"), Art.Train.LocomotiveKind.Sparrow);
        var stored = new StoredTrain(TrainRig.Sparrow) { currentTrainColor = new Color(10, 20, 30), currentSmokeColor = new Color(40, 50, 60, 200) };

        train.SetValues(stored);
        headless.Host.Invoke(() => train.Initialize(TrainRig.Sparrow.id_data, new FakeCrewService(), new FakeBoosters()));

        Assert.All(train.ColorBodies, s => Assert.Equal(stored.currentTrainColor, s.Color));
        var smoke = Assert.Single(train.smokeControllers);
        // The stored colour goes to the hot end of both shades, so it comes through as the engine
        // heats up.
        Assert.Equal((stored.currentSmokeColor, stored.currentSmokeColor), (smoke.blackSmokeColor, smoke.blackSmallSmokeColor));
        Assert.Same(train, smoke.trainController);
        Assert.Equal(train.detailsData.engine.tempBounds[2], smoke.overheatTemp);
        Assert.True(smoke.smokeBig!.EmissionEnabled);
    }
}
