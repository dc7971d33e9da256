/*
 * Starts a yard with a GameAudio handed in through the fixture and checks that the audio sources
 * found in its scenes all put out through the effects mixer group.
 */
using RailHaul.Engine.Audio;
using RailHaul.Game.Tests.Sound;
using Scripts.Sound;

namespace RailHaul.Game.Tests.Cargo;

[Collection("Statics")]
public sealed class YardSoundTests
{
    [Theory]
    [InlineData(CargoYardFixture.Grain)]
    [InlineData(CargoYardFixture.Fuel)]
    public void Every_sound_of_the_yard_plays_in_the_effects_group_so_the_sound_switch_reaches_it(int cargoId)
    {
        var audio = new GameAudio(SoundFixture.Sounds.Value);
        using var yard = new CargoYardFixture(cargoId, 1f, audio: audio);
        yard.Start();

        var sources = yard.Host.Scenes.FindObjectsOfType<AudioSource>().ToList();

        // The crane's motor, its pours and the car's doors.
        Assert.Contains(sources, s => s.Clip == audio.Sounds.Get(Art.Sound.SoundSet.Crane));
        Assert.Contains(sources, s => s.Clip == audio.Sounds.Get(Art.Sound.SoundSet.Pour));
        Assert.Contains(sources, s => s.Clip == audio.Sounds.Get(Art.Sound.SoundSet.CarDoor));
        // Assert.All passes on an empty list, so the three checks above also prove that there is
        // something to test.
        Assert.All(sources, s => Assert.Same(audio.EffectGroup, s.OutputAudioMixerGroup));
    }
}
