using Art.Sound;
using RailHaul.Engine.Audio;
using Scripts.Sound;

namespace Art.Cargo;

/// <summary>The yard's sound sources over the sound set's clips, in the effects group so the sound switch reaches them.</summary>
public static class CargoSounds
{
    /// <summary>The crane motor's level at rest and at full speed.</summary>
    public static readonly System.Numerics.Vector2 CraneVolume = new(0.1f, 0.6f);

    /// <summary>The level of a pour and of a door.</summary>
    public const float Volume = 0.6f;

    /// <summary>The crane's motor hum, looping from the start; the crane sets its level and pitch as it moves.</summary>
    public static AudioSource CraneMotor(GameAudio audio)
    {
        var motor = Looping(audio, SoundSet.Crane);
        motor.PlayOnAwake = true;
        return motor;
    }

    /// <summary>A rushing pour, looping; it plays while a stream runs.</summary>
    public static AudioSource Pour(GameAudio audio) => Looping(audio, SoundSet.Pour);

    /// <summary>A door or hatch moving.</summary>
    public static AudioSource Door(GameAudio audio) =>
        new() { Clip = audio.Sounds.Get(SoundSet.CarDoor), Volume = Volume, OutputAudioMixerGroup = audio.EffectGroup };

    private static AudioSource Looping(GameAudio audio, string path) =>
        new() { Clip = audio.Sounds.Get(path), Loop = true, Volume = Volume, OutputAudioMixerGroup = audio.EffectGroup };
}
