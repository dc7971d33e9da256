using RailHaul.Engine.Audio;
using RailHaul.Engine.Audio.Synthesis;

namespace Art.Cargo;

/// <summary>The yard's synthesised loops: the crane's motor hum and the pour of a stream, both soft.</summary>
public static class CargoSounds
{
    private const int SampleRate = 22050;

    /// <summary>A low, filtered motor hum, looping.</summary>
    public static AudioSource CraneMotor()
    {
        var hum = SoundBuffer.Tone(Waveform.Saw, t => 62 + 3 * Math.Sin(t * Math.Tau * 2), 1.0, SampleRate, 0.5f)
            .Mix(SoundBuffer.Tone(Waveform.Square, 124, 1.0, SampleRate, 0.15f))
            .LowPass(420);
        var motor = Looping("crane-motor", hum);
        motor.PlayOnAwake = true;
        return motor;
    }

    /// <summary>A rushing pour, looping; it plays while a stream runs.</summary>
    public static AudioSource Pour()
    {
        var rush = SoundBuffer.Tone(Waveform.Noise, 1, 1.0, SampleRate, 0.6f, seed: 7).BandPass(900, 0.8);
        return Looping("pour", rush);
    }

    /// <summary>A door or hatch moving: a soft metal scrape ending in a thud.</summary>
    public static AudioSource Door()
    {
        var scrape = SoundBuffer.Tone(Waveform.Noise, 1, 0.6, SampleRate, 0.35f, seed: 3).BandPass(1400, 2).FadeIn(0.05).FadeOut(0.35);
        var thud = SoundBuffer.Tone(Waveform.Sine, t => 90 - 40 * t, 0.25, SampleRate, 0.7f).FadeOut(0.2);
        return new AudioSource { Clip = AudioClip.Create("car-door", scrape.Mix(thud, 0.3).Samples, 1, SampleRate), Volume = 0.35f };
    }

    private static AudioSource Looping(string name, SoundBuffer buffer) =>
        new() { Clip = AudioClip.Create(name, buffer.Samples, 1, SampleRate), Loop = true, Volume = 0.3f };
}
