/*
 * Checks the train's sound controller against a headless train on a track of pieces running from x
 * -50: rail-joint knocks, the engine fade under pause, and silence once the engine is dead. The
 * constructor lets the rig run briefly, assigns the engine clip and only then calls InitTrain, so
 * each test starts with a controller already bound to the train. Tests change the train through
 * rig.Do, advance frames, then read the controller and its audio sources.
 */
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;
using RailHaul.Game.Tests.Train;
using Scripts.Sound;

namespace RailHaul.Game.Tests.Gameplay;

[Collection("Statics")]
public sealed class TrainSoundTests : IDisposable
{
    private readonly TrainRig rig = new(track: Scripts.gameplay.Train.TrackStretch.Pieces(-50, 5, (600, 0)));
    private readonly GameplayFixture fixture;
    private readonly Train_sound_controller sounds;
    private readonly AudioClip knock = AudioClip.Create("knock", new float[44100 * 30], 1, 44100);
    private readonly AudioClip engine = AudioClip.Create("engine", new float[4410], 1, 44100);

    public TrainSoundTests()
    {
        fixture = new GameplayFixture(rig.Headless);
        sounds = new GameObject(rig.Host, "Sounds").AddComponent(new Train_sound_controller
        {
            wheelsDelta = [4, -6, 0],
            WheelKnocks = [knock],
            volumeWheelKnocks = new System.Numerics.Vector2(0, 0),
        });
        rig.Run(0.2f);
        sounds.Power = engine;
        rig.Do(() => sounds.InitTrain(rig.Train));
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Matches on the clip, so the engine's own source is not counted.
    /// </summary>
    private int Knocks => rig.Host.Scenes.FindObjectsOfType<AudioSource>().Count(s => s.Clip == knock);

    [Fact]
    public void Each_wheel_knocks_once_as_it_passes_a_rail_joint_and_the_next_joint_is_fifty_metres_beyond_the_locomotive()
    {
        Assert.Equal(100, sounds.curDist);
        rig.Do(() =>
        {
            rig.Driver.ChangeTransmission(2);
            rig.Driver.ChangeForce(1);
        });
        var heard = new List<(float x, int knocks)>();
        // Stops at x 120 or after 7200 samples, so a stalled train ends the loop instead of
        // hanging it.
        while (rig.X < 120 && heard.Count < 60 * 120)
        {
            rig.Headless.Frame();
            heard.Add((rig.X, Knocks));
        }
        // With the joint at 100, the wheels at +4, 0 and -6 reach it when the locomotive is at 96,
        // 100 and 106. Below 95 none has arrived; just short of 107 all three have.
        Assert.Equal(0, heard.Last(h => h.x < 95).knocks);
        Assert.Equal(3, heard.Last(h => h.x < 107).knocks);
        Assert.Equal(3, heard[^1].knocks);
        // Set from where the locomotive stands when its last wheel knocks: 50 beyond x 106.
        Assert.InRange(sounds.curDist, 156, 157.5f);
    }

    [Fact]
    public void While_paused_the_engine_fades_out_and_comes_back_to_its_level_after()
    {
        rig.Do(() => rig.Train.SetTargetSpeed(1));
        rig.Run(2);
        var source = sounds.PowerSources!;
        var level = source.Volume;
        Assert.True(level > 0.2f);
        rig.Host.Time.TimeScale = 0;
        // Frames go on while scaled time stands still, so the fade cannot depend on scaled time.
        rig.Run(2);
        Assert.False(sounds.isPlaying);
        Assert.True(source.Volume < 0.01f, $"volume {source.Volume}");
        rig.Host.Time.TimeScale = 1;
        rig.Run(2);
        Assert.True(sounds.isPlaying);
        Assert.Equal(level, source.Volume, 2);
    }

    [Fact]
    public void A_dead_engine_stops_the_engine_sound()
    {
        rig.Do(() => rig.Train.SetTargetSpeed(1));
        rig.Run(1);
        Assert.True(sounds.PowerSources!.IsPlaying);
        rig.Train.detailsData.engine.currentHp = 0;
        // The sound is expected to stop on this call, made after health reaches zero; a missing
        // source counts as silent too.
        rig.Do(() => rig.Train.SetTargetSpeed(1));
        Assert.False(sounds.PowerSources?.IsPlaying ?? false);
    }
}
